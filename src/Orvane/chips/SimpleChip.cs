/*
 * Removes a coloured chip, with an optional flight to its goal icon on the way. Destroying first
 * takes the chip off its cell and clears busy, so the flight and the closing clip run after the
 * board has let go of it. When no goal wants the colour or no icon is found, the clip plays on the
 * spot.
 */
using System.Collections;
using Orvane.Grid;
using Orvane.Session;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>The ordinary coloured chip. On a colour goal that still wants its colour it flies to the goal icon.</summary>
public class SimpleChip : PlainChipKind
{
    public override string GetChipType() => "SimpleChip";
    public override bool IsMatchable() => true;

    public override IEnumerator Destroying()
    {
        chip.busy = true;
        var sr = GetComponentInChildren<SpriteRenderer>();
        AudioAssistant.Shot("ChipCrush");
        yield return new WaitForSeconds(0.1f);
        chip.ParentRemove();
        chip.busy = false;

        var session = SessionAssistant.main;
        if (chip.IsColored() && session != null && session.countOfEachTargetCount[chip.id] > 0)
        {
            var icon = GameObject.Find("ColorTargetItem" + Chip.chipTypes[chip.id]);
            if (icon != null)
            {
                if (sr != null)
                {
                    sr.sortingLayerName = "UI";
                    sr.sortingOrder = 10;
                }
                float t = 0f;
                // Progress per second, so a flight lasts from about 0.56 s (1 / 1.8) to 1 s;
                // unscaled time keeps it independent of the time scale.
                float speed = Random.Range(1.0f, 1.8f);
                var start = transform.position;
                var end = icon.transform.position;
                while (true)
                {
                    // The icon may be destroyed in mid-flight; the chip then plays its clip
                    // wherever it has got to.
                    if (!icon)
                        break;
                    if (t >= 1f)
                    {
                        transform.position = icon.transform.position;
                        break;
                    }
                    transform.position = Vector3.Lerp(start, end, EasingFunctions.easeInOutQuad(t));
                    t += Time.unscaledDeltaTime * speed;
                    yield return null;
                }
            }
        }

        chip.Play("Destroying");
        while (chip.IsPlaying("Destroying")) yield return null;
        Destroy(gameObject);
    }
}

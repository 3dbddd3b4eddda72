/*
 * Breaks an obstacle chip: sound and clip start together, and 0.1 s later the chip scores, leaves
 * its cell and spawns the "StoneCrush" item at its position, while the object itself lives on
 * until the clip ends.
 */
using System.Collections;
using Orvane.Board;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>An obstacle chip: never matched, broken by explosions and by matches beside it.</summary>
public class StoneChip : PlainChipKind
{
    public override string GetChipType() => "Stone";
    public override bool IsMatchable() => false;

    public override IEnumerator Destroying()
    {
        chip.busy = true;
        AudioAssistant.Shot("StoneCrush");
        chip.Play("Destroying");
        yield return new WaitForSeconds(0.1f);
        chip.busy = false;
        chip.SetScore(1.0f);
        chip.ParentRemove();
        ContentAssistant.main?.GetItem("StoneCrush", transform.position);
        while (chip.IsPlaying("Destroying")) yield return null;
        Destroy(gameObject);
    }
}

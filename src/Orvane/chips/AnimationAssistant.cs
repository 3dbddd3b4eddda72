/*
 * Moves chips outside normal falling. Explode only adds to each chip's impulse, which the chip's
 * own physics routine then plays out, while TeleportChip runs a coroutine that shrinks the chip,
 * recentres it and grows it back.
 */
using System.Collections;
using Orvane.Board;

namespace Orvane.Chips;

/// <summary>Explosion pushes and the teleport animation.</summary>
public class AnimationAssistant : MonoBehaviour
{
    public static AnimationAssistant? main { get; private set; }

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>Pushes every chip within <paramref name="radius"/> away from <paramref name="center"/>.</summary>
    public void Explode(Vector3 center, float radius, float force)
    {
        foreach (var chip in FindObjectsOfType<Chip>())
        {
            var d = chip.transform.position - center;
            float length = d.Length();
            if (length > radius || radius <= 0) continue;
            // Falls from 1 at the centre to 0 at the rim and is squared below. Since d keeps its
            // length, a chip exactly at the centre gets no push.
            float k = (radius - length) / radius;
            chip.impulse += d * force * k * k;
        }
    }

    public void TeleportChip(Chip chip, Slot target) => StartCoroutine(TeleportChipRoutine(chip, target));

    IEnumerator TeleportChipRoutine(Chip chip, Slot target)
    {
        if (chip.slot == null || chip.destroying || target.chip != null || target.block != null) yield break;
        // Claims the target before the animation, so the cell is taken while the chip shrinks.
        target.chip = chip;
        chip.busy = true;
        while (chip && chip.transform.localScale.X != 0f)
        {
            chip.transform.localScale = Toward(chip.transform.localScale, new Vector3(0, 0, 1), 20f * Time.deltaTime);
            yield return null;
        }
        if (!chip) yield break;
        // Done at zero scale, so the jump to the cell centre is not seen.
        chip.transform.localPosition = Vector3.Zero;
        while (chip && chip.transform.localScale.X != 1f)
        {
            chip.transform.localScale = Toward(chip.transform.localScale, Vector3.One, 20f * Time.deltaTime);
            yield return null;
        }
        if (!chip) yield break;
        chip.busy = false;
    }

    static Vector3 Toward(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float length = d.Length();
        // Returns the exact target once within reach; the loops above compare scale with 0 and 1
        // exactly and would not end otherwise.
        return length <= maxDelta || length == 0f ? target : current + d / length * maxDelta;
    }
}

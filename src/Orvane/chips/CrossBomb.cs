using System.Collections;
using Orvane.Board;
using Orvane.Grid;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// Sends waves along its <see cref="sides"/> to the edges of the board: all four straight directions for a cross,
/// two opposite ones for a line bomb (a template variant with its own <see cref="type"/>).
/// </summary>
public class CrossBomb : PowerUp
{
    /// <summary>Kind name; line-bomb templates set their own.</summary>
    public string type = "CrossBomb";

    public Side[] sides = { Side.Left, Side.Right, Side.Top, Side.Bottom };

    /// <summary>Seconds between two wave steps of a plain blast.</summary>
    public const float WaveStep = 0.02f;

    protected override string CreationSound => "CreateCrossBomb";

    static readonly (Side side, string name)[] Arms =
    {
        (Side.Left, "SideLeft"), (Side.Right, "SideRight"), (Side.Top, "SideTop"), (Side.Bottom, "SideBottom"),
    };

    static readonly (Side side, string name)[] WaveChildren =
    {
        (Side.Left, "WaveLeft"), (Side.Right, "WaveRight"), (Side.Top, "WaveTop"), (Side.Bottom, "WaveBottom"),
    };

    public override string GetChipType() => type;
    // a bomb taken off the board mid-blast (replaced by a planted power-up, removed by the watchdog)
    // never reaches the end of its waves: what it holds must not stay held
    public override void OnDestroy() => Release(_held);

    public override int GetPotencial() => Width + Height - 1;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        var cell = chip.slot;
        if (stack.Contains(chip) || cell == null) return stack;
        stack.Add(chip);
        for (int d = 1; d <= 11; d++)
            foreach (var s in sides)
            {
                var near = Slot.GetSlot(cell.coord + Utils.SideOffset(s) * d);
                if (near?.chip != null) near.chip.GetDangeredChips(stack);
            }
        return stack;
    }

    /// <summary>Chips this bomb holds still for its waves; each is let go once the wave has passed it.</summary>
    readonly List<Chip> _held = new();

    /// <summary>
    /// Holds the chip at <paramref name="coord"/> still while a wave approaches; returns whether it is inside.
    /// A held chip goes into <paramref name="held"/> so that it can be let go if the wave does not take it.
    /// </summary>
    public static bool Freez(int2 coord, List<Chip>? held = null)
    {
        var cell = Slot.GetSlot(coord);
        var c = cell?.chip;
        if (c != null && !c.busy && c.destroyable && cell!.block is not Branch)
        {
            c.busy = true;
            held?.Add(c);
        }
        return Inside(coord);
    }

    /// <summary>
    /// Lets go of the held chips that are still on the board and not going off. The wave may leave one behind:
    /// a power-up made in this very event refuses to go off, and a blocker on its cell takes the hit instead.
    /// Busy for ever, such a chip would freeze the board until the watchdog removes it.
    /// </summary>
    static void Release(List<Chip> held, Chip? only = null)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var c = held[i];
            if (only != null && c != only) continue;
            held.RemoveAt(i);
            if (c && !c.destroying) c.busy = false;
        }
    }

    /// <summary>One wave position: a forced blocker hit, jelly, jam and the chip; returns whether it is inside.</summary>
    public static bool Crush(int2 coord, string jamType, List<Chip>? held = null)
    {
        FieldAssistant.main?.BlockCrush(coord, false, true);
        FieldAssistant.main?.JellyCrush(coord);
        var cell = Slot.GetSlot(coord);
        if (cell != null)
        {
            Jam.JamIt(cell, jamType);
            var c = cell.chip;
            if (c != null)
            {
                c.SetScore(0.3f);
                c.jamType = jamType;
                c.DestroyChip();
                if (held != null) Release(held, c);
                Push(cell.transform.position, 3, 20);
            }
        }
        return Inside(coord);
    }

    void FreezeRays(int2 origin, IReadOnlyList<Side> directions)
    {
        for (int g = 1; ; g++)
        {
            bool any = false;
            foreach (var s in directions) any |= Freez(origin + Utils.SideOffset(s) * g, _held);
            if (!any) break;
        }
    }

    IEnumerator Waves(int2 origin, IReadOnlyList<Side> directions, float step)
    {
        int path = 1;
        yield return new WaitForSeconds(step);
        while (true)
        {
            bool any = false;
            foreach (var s in directions) any |= Crush(origin + Utils.SideOffset(s) * path, chip.jamType, _held);
            path++;
            if (!any) break;
            yield return new WaitForSeconds(step);
        }
        Release(_held);
    }

    public override IEnumerator Destroying()
    {
        var origin = Origin();
        if (RefusedByBirth()) yield break;
        chip.busy = true;
        while (transform.localPosition != Vector3.Zero)
        {
            transform.localPosition = MoveTowards(transform.localPosition, Vector3.Zero, 10f * Time.deltaTime);
            yield return null;
        }
        foreach (var (side, name) in Arms)
        {
            if (Array.IndexOf(sides, side) >= 0) continue;
            var arm = transform.Find(name);
            if (arm != null) Destroy(arm.gameObject);
        }
        chip.Play("Destroying");
        AudioAssistant.Shot("CrossBombCrush");
        if (chip.slot != null && origin is int2 o)
        {
            CrushBlock(o, false, false);
            CrushJelly(o);
            FreezeRays(o, sides);
            yield return Waves(o, sides, WaveStep);
        }
        chip.ParentRemove();
        yield return new WaitForSeconds(0.1f);
        chip.busy = false;
        while (chip.IsPlaying("Destroying")) yield return null;
        Destroy(gameObject);
    }

    /// <summary>Mix with a line bomb: this bomb goes off as a full cross.</summary>
    public void LineMix(Chip secondary)
    {
        sides = Utils.straightSides.ToArray();
        chip.DestroyChip();
    }

    /// <summary>Mix of two cross bombs: waves in all eight directions.</summary>
    public void CrossMix(Chip secondary) => StartCoroutine(CrossMixRoutine());

    IEnumerator CrossMixRoutine()
    {
        var session = SessionAssistant.main;
        BeginMix("CrossMixEffect", "CrossBombCrush");
        chip.Minimize();
        if (Origin() is int2 o)
        {
            CrushBlock(o, false, false);
            CrushJelly(o);
            FreezeRays(o, Utils.allSides);
            var cell = chip.slot;
            if (cell?.jam != null) chip.jamType = cell.jam.type;
            yield return Waves(o, Utils.allSides, 0.05f);
        }
        chip.ParentRemove();
        yield return new WaitForSeconds(0.1f);
        chip.busy = false;
        chip.HideChip();
    }

    /// <summary>Mix with a simple bomb: bands three cells wide along this bomb's sides, and the square around it.</summary>
    public void CrossSimpleMix(Chip secondary) => StartCoroutine(CrossSimpleMixRoutine());

    IEnumerator CrossSimpleMixRoutine()
    {
        var session = SessionAssistant.main;
        var origin = Origin() ?? new int2(0, 0);
        chip.busy = true;
        chip.destroyable = false;
        session?.EventCounter();
        string jamType = chip.slot?.jam != null ? chip.slot.jam.type : "";

        var effect = Effect("SimpleCrossMixEffect");
        AudioAssistant.Shot("CrossBombCrush");
        if (effect != null)
            foreach (var (side, name) in WaveChildren)
            {
                if (Array.IndexOf(sides, side) >= 0) continue;
                var wave = effect.transform.Find(name);
                if (wave != null) Destroy(wave.gameObject);
            }
        chip.Minimize();
        yield return new WaitForSeconds(0.1f);

        CrushJelly(origin);
        CrushBlock(origin, false, false);
        for (int i = 0; i <= 11; i++)
            foreach (var s in sides)
            {
                var p = origin + Utils.SideOffset(s) * i;
                Freez(p, _held);
                Freez(p + Utils.SideOffset(Utils.RotateSide(s, 2)), _held);
                Freez(p + Utils.SideOffset(Utils.RotateSide(s, -2)), _held);
            }
        foreach (var side in Utils.allSides) Crush(origin + Utils.SideOffset(side), jamType, _held);
        WaveEffect(origin);
        yield return new WaitForSeconds(0.05f);
        for (int path = 2; path <= 11; path++)
        {
            foreach (var s in sides)
            {
                var p = origin + Utils.SideOffset(s) * path;
                Crush(p, jamType, _held);
                Crush(p + Utils.SideOffset(Utils.RotateSide(s, 2)), jamType, _held);
                Crush(p + Utils.SideOffset(Utils.RotateSide(s, -2)), jamType, _held);
                WaveEffect(p);
            }
            yield return new WaitForSeconds(0.05f);
        }
        Release(_held);
        chip.busy = false;
        chip.HideChip();
    }

    static void WaveEffect(int2 coord)
    {
        var cell = Slot.GetSlot(coord);
        if (cell != null) Push(cell.transform.position, 3, 20);
    }

    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float length = d.Length();
        return length <= maxDelta || length == 0f ? target : current + d / length * maxDelta;
    }
}

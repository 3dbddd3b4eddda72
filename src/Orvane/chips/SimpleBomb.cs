/*
 * Runs two blasts around one bomb. Destroying, the plain one, hits the surrounding cells through
 * NeighborMustDie; SimpleMix hits a larger diamond through Crush, which also spreads jam and
 * forces blockers. Both pass the bomb's jamType to the chips they strike, and both clear chip.busy
 * before waiting out the clip. GetDangeredChips follows the plain blast and asks each neighbouring
 * chip for its own list, so chains are included.
 */
using System.Collections;
using Orvane.Board;
using Orvane.Grid;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>A bomb that destroys the 3 × 3 square around itself; mixed with another it blasts a diamond.</summary>
public class SimpleBomb : PowerUp
{
    protected override string CreationSound => "CreateBomb";

    public override void Awake()
    {
        // The base call must come first: it sets the _chip field that the chip property returns.
        base.Awake();
        chip.chipType = "SimpleBomb";
    }

    public override string GetChipType() => "SimpleBomb";
    public override int GetPotencial() => 7;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        var cell = chip.slot;
        if (cell == null) return stack;
        foreach (var side in Utils.allSides)
        {
            var near = Slot.GetSlot(cell.coord + Utils.SideOffset(side));
            if (near?.chip != null) near.chip.GetDangeredChips(stack);
        }
        return stack;
    }

    /// <summary>One neighbour of a plain blast: its chip, then its blocker and jelly.</summary>
    public void NeighborMustDie(int2 coord)
    {
        var cell = Slot.GetSlot(coord);
        if (cell == null) return;
        var c = cell.chip;
        if (c != null)
        {
            c.SetScore(0.3f);
            c.jamType = chip.jamType;
            c.DestroyChip();
        }
        CrushBlock(coord, false, false);
        CrushJelly(coord);
    }

    /// <summary>One position of the diamond blast: a forced blocker hit, jelly, jam and the chip.</summary>
    public void Crush(int2 coord)
    {
        // Blocker and jelly are hit before the cell lookup, so they are tried even at a coordinate
        // without a slot.
        CrushBlock(coord, false, true);
        CrushJelly(coord);
        var cell = Slot.GetSlot(coord);
        if (cell == null) return;
        Jam.JamIt(cell, chip.jamType);
        var c = cell.chip;
        if (c == null) return;
        c.SetScore(0.3f);
        c.jamType = chip.jamType;
        c.DestroyChip();
    }

    public override IEnumerator Destroying()
    {
        if (RefusedByBirth()) yield break;
        chip.busy = true;
        yield return new WaitForSeconds(0.1f);
        chip.Play("Destroying");
        AudioAssistant.Shot("BombCrush");
        yield return new WaitForSeconds(0.05f);
        // Read after both waits, 0.15 s in, so the blast is centred where the bomb is by then.
        // With neither a slot nor a parent slot there is no blast, only the clip and the removal.
        var origin = Origin();
        if (origin is int2 o)
        {
            CrushJelly(o);
            Push(transform.position, 5, 10);
            yield return null;
            foreach (var side in Utils.allSides) NeighborMustDie(o + Utils.SideOffset(side));
        }
        yield return new WaitForSeconds(0.1f);
        chip.ParentRemove();
        chip.busy = false;
        while (chip.IsPlaying("Destroying")) yield return null;
        Destroy(gameObject);
    }

    /// <summary>Mix: a diamond of Manhattan radius 3 around the bomb.</summary>
    public void SimpleMix(Chip secondary) => StartCoroutine(SimpleMixRoutine());

    IEnumerator SimpleMixRoutine()
    {
        var session = SessionAssistant.main;
        BeginMix("SimpleMixEffect", "BombCrush");
        session?.EventCounter();
        var cell = chip.slot;
        // Must precede the loop below, because Crush spreads chip.jamType to every cell it
        // reaches.
        if (cell?.jam != null) chip.jamType = cell.jam.type;
        chip.Minimize();
        session?.EventCounter();

        var origin = Origin() ?? new int2(0, 0);
        // The centre counts too: offset (2, 1) sums to 3 and is hit, (2, 2) sums to 4 and is
        // spared. Away from the edges that makes 25 cells.
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (Math.Abs(x - origin.x) + Math.Abs(y - origin.y) < 4) Crush(new int2(x, y));

        Push(transform.position, 5, 30);
        yield return new WaitForSeconds(0.6f);
        chip.busy = false;
        while (chip.IsPlaying()) yield return null;
        CrushBlock(origin, false, false);
        chip.HideChip();
    }
}

/*
 * Scores a chip for move ranking: GetPotencial gathers the chips its destruction would endanger
 * and adds up what each is worth for the level's current target. The helpers look at the board
 * around each one: blocked neighbours, jelly, colours still wanted, or sugar drops waiting above.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Utils;

namespace Orvane.Chips;

public partial class Chip
{
    // The move search rates every chip of every found match: one walk list serves them all (walks never nest).
    static readonly List<Chip> s_dangered = new();

    /// <summary>How valuable destroying this chip would be for the level's goal.</summary>
    public int GetPotencial()
    {
        var target = LevelProfile.main.target;
        if (target is FieldTarget.Jam or FieldTarget.Duel or FieldTarget.CollectPicture) return 1;
        s_dangered.Clear();
        var dangered = GetDangeredChips(s_dangered);
        int p = 1;
        foreach (var d in dangered) p += PotencialOf(d, target);
        // Drops the references, so the static list does not hold on to chips between ratings.
        s_dangered.Clear();
        return p;
    }

    int PotencialOf(Chip d, FieldTarget target)
    {
        var cell = d.slot;
        switch (target)
        {
            case FieldTarget.None:
                return logic.GetPotencial() + 10 * BlockedNeighbours(cell);
            case FieldTarget.Jelly:
                // Jelly dominates: a chip on jelly beside two blocks scores 100 + 5 * 2 = 110.
                return (cell != null && cell.jelly != null ? 100 : 0) + 5 * BlockedNeighbours(cell);
            case FieldTarget.Block:
                return 10 * BlockedNeighbours(cell);
            case FieldTarget.Color:
                var session = SessionAssistant.main;
                // The colour test comes first because ids such as -1 for uncoloured chips cannot
                // index the counts.
                return d.IsColored() && session != null && session.countOfEachTargetCount[d.id] > 0 ? 10 : 0;
            case FieldTarget.SugarDrop:
                return SugarPotencial(d);
            default:
                return 0;
        }
    }

    static int BlockedNeighbours(Slot? cell)
    {
        if (cell == null) return 0;
        int n = 0;
        foreach (var side in Utils.straightSides)
        {
            var near = cell[side];
            if (near != null && near.block != null) n++;
        }
        return n;
    }

    // Sugar drops standing upstream of d come down when d goes; more if their way leads to an exit.
    static int SugarPotencial(Chip d)
    {
        if (d.chipType == "Sugar" || d.slot == null) return 0;
        // Caps both walks, so gravity directions that form a loop cannot hang the search.
        int limit = Slot.all.Count + 1;
        int sugar = 0;
        var cell = d.slot;
        for (int i = 0; i < limit; i++)
        {
            var next = cell[cell.slotGravity.fallingDirection];
            // A gap ends the count; sugar beyond an empty cell is ignored.
            if (next == null || next.chip == null) break;
            if (next.chip.chipType == "Sugar") sugar++;
            cell = next;
        }
        if (sugar < 1) return 0;
        int p = 10 * sugar;
        // Starts at the chip's own cell, so an exit right there counts. Two sugar drops with an
        // exit downstream score 10 * 2 + 100 = 120.
        Slot? walk = d.slot;
        for (int i = 0; i < limit && walk != null; i++)
        {
            if (walk.sugarDropSlot)
            {
                p += 100;
                break;
            }
            walk = walk[walk.slotGravity.gravityDirection];
        }
        return p;
    }
}

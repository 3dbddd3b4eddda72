/*
 * Resolves finished matches into scores, destroyed chips and new power-ups, carries out power-up
 * mixes, and plays the end-of-level bonus. FindingSolutionsRoutine watches for movement and passes
 * what FindSolutions returns to MatchSolutions, which calls CreatePowerup after each match it
 * destroys; MixChips is reached from the swap routine instead. The parts share session state:
 * lastMovementId signals new movement, and eventCount rises with each match, mix or detonation so
 * that the hint and shuffle routines see a changed board. BurnLastMovesToPowerups runs
 * CollapseAllPowerups before the first batch of bombs and after each one, and BurnMovesSkip cuts
 * both short.
 */
using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>Waits for chips to move, then resolves every match the board holds; runs for the whole level.</summary>
    IEnumerator FindingSolutionsRoutine()
    {
        int lastId = 0;
        // The lambda captures the local itself, so assigning lastId below re-arms this condition
        // for the next movement.
        Func<bool> moved = () => lastMovementId > lastId;
        Func<bool> still = () => Chip.busyList.Count == 0;
        var afterMove = new Utils.Hold(moved);
        var whileStill = new Utils.Hold(still);
        while (true)
        {
            if (!isPlaying)
            {
                yield return null;
                continue;
            }
            yield return afterMove.For(0.2f);
            // Recorded before the search, so a movement id issued while matches are being resolved
            // still counts as new and brings another pass.
            lastId = lastMovementId;
            var solutions = FindSolutions();
            if (solutions.Count > 0)
            {
                matchCount++;
                MatchSolutions(solutions);
                continue;
            }
            yield return whileStill.For(0.1f);
        }
    }

    bool[,] _free = new bool[0, 0];

    /// <summary>Resolves one pass: the richest non-overlapping matches are scored and destroyed, power-ups made.</summary>
    public void MatchSolutions(List<Solution> solutions)
    {
        if (!isPlaying) return;
        // Highest potential first: the selection below is greedy, so the richer match claims
        // shared chips.
        solutions.Sort((a, b) => b.potential.CompareTo(a.potential));

        var level = LevelProfile.main;
        int w = Math.Max(level.width, 1), hgt = Math.Max(level.height, 1);
        foreach (var cell in Slot.all.Keys)
        {
            // The grid is indexed by cell coordinates, so it must reach the furthest slot even
            // beyond the profile's size: a slot at x = 9 needs width 10.
            w = Math.Max(w, cell.x + 1);
            hgt = Math.Max(hgt, cell.y + 1);
        }
        if (_free.GetLength(0) < w || _free.GetLength(1) < hgt) _free = new bool[w, hgt];
        // The array is reused between passes and still holds the previous pass's marks.
        Array.Clear(_free);
        foreach (var slot in Slot.all.Values)
            if (slot.chip != null && slot.x >= 0 && slot.y >= 0) _free[slot.x, slot.y] = true;

        var accepted = new List<Solution>();
        foreach (var s in solutions)
        {
            // All chips are checked before any is claimed, so a rejected match blocks nobody. With
            // {A,B,C}, {C,D,E} and {D,E,F} in order of potential, the second fails on C, leaves D
            // and E free, and the third is accepted.
            bool free = true;
            foreach (var c in s.chips)
            {
                var cell = c.slot;
                if (cell == null || cell.x < 0 || cell.y < 0 || !_free[cell.x, cell.y]) { free = false; break; }
            }
            if (!free) continue;
            foreach (var c in s.chips) _free[c.slot!.x, c.slot.y] = false;
            accepted.Add(s);
        }

        foreach (var s in accepted)
        {
            eventCount++;
            // Worked out once before any chip is destroyed, so the whole match spreads the same
            // side.
            string jam = JamSideOf(s);
            // Checked ahead of the destruction loop so that a match is not half resolved; one
            // unmatchable chip ends the pass for the later matches too.
            foreach (var c in s.chips)
                if (!c.IsMatcheble()) return;

            foreach (var c in s.chips)
            {
                if (c.id != s.id && !c.IsUniversalColor()) continue;
                var cell = c.slot;
                if (cell == null) continue;
                // The share per chip makes a fully scored match total 2^(count-3): 1 for three
                // chips, 2 for four, 4 for five.
                c.SetScore(MathF.Pow(2, s.count - 3) / s.count);
                if (cell.block == null) FieldAssistant.main?.BlockCrush(cell.coord, true, false);
                c.jamType = jam;
                c.DestroyChip();
                cell.jelly?.JellyCrush();
            }
            CreatePowerup(s);
        }
    }

    static bool Touches(Solution s, string jamType)
    {
        foreach (var c in s.chips)
            if (Jam.GetType(c.slot) == jamType) return true;
        return false;
    }

    /// <summary>The jam side a match spreads: the player's jam in a jam level, the side whose turn it is in a duel.</summary>
    static string JamSideOf(Solution s)
    {
        switch (LevelProfile.main.target)
        {
            case FieldTarget.Jam:
                return Touches(s, "Jam A") ? "Jam A" : "";
            case FieldTarget.Duel:
                // On the player's turn Jam A wins when both sides are touched, and Jam B spreads
                // if only it is touched; on the other turn only Jam B counts.
                if (DuelTargetPanel.playerTurn)
                {
                    if (Touches(s, "Jam A")) return "Jam A";
                    return Touches(s, "Jam B") ? "Jam B" : "";
                }
                return Touches(s, "Jam B") ? "Jam B" : "";
            default:
                return "";
        }
    }

    /// <summary>Leaves the power-up the table asks for, at the match's most recently moved plain chip.</summary>
    void CreatePowerup(Solution s)
    {
        if (combinations.Count == 0) return;
        var sorted = new List<Chip>(s.chips);
        // stable: chips that moved together keep the match's own order
        var ordered = sorted.OrderByDescending(c => c.movementID).ToList();
        // Table order is priority: the first fitting entry that finds a plain chip with a cell
        // makes the power-up and ends the search. With movement ids 40, 57 and 41, the chip with
        // 57 is tried first, which puts the power-up where a swapped chip landed.
        foreach (var combination in combinations)
        {
            if (!combination.Fits(s)) continue;
            foreach (var c in ordered)
            {
                if (c.chipType != "SimpleChip") continue;
                var cell = c.slot;
                if (cell == null) continue;
                FieldAssistant.main?.GetNewBomb(cell.coord, combination.chip, c.transform.position, s.id);
                return;
            }
        }
    }

    /// <summary>Carries out the mix of two swapped power-ups: the target kind's mix operation runs with the other chip.</summary>
    public void MixChips(Chip a, Chip b)
    {
        var mix = Mix.FindMix(a.chipType, b.chipType);
        if (mix == null) return;
        Chip target, other;
        // FindMix accepts either order, so the target is identified here by kind; when both chips
        // are of that kind, b is the target.
        if (b.chipType == mix.pair.a) { target = b; other = a; }
        else if (a.chipType == mix.pair.a) { target = a; other = b; }
        else
        {
            Debug.LogError("It can't be mixed, because there is no target chip");
            return;
        }
        eventCount++;
        var cellB = b.slot;
        // The mix takes place in b's cell, where the swap animation has just brought a.
        if (cellB != null && target.slot != cellB) cellB.chip = target;
        other.HideChip(false);
        if (string.IsNullOrEmpty(target.jamType)) target.jamType = other.jamType;
        // The method is looked up by name, so renaming a mix method also means changing its table
        // entry.
        target.gameObject.SendMessage(mix.function, other);
        onGoodSwap?.Invoke();
    }

    /// <summary>Every power-up chip on the board.</summary>
    public List<Chip> FindPowerups()
    {
        var list = new List<Chip>();
        foreach (var slot in Slot.all.Values)
        {
            var c = slot.chip;
            if (c != null && c.logic is IBomb) list.Add(c);
        }
        return list;
    }

    /// <summary>The end-of-level bonus: the moves or seconds left become bombs, and every power-up goes off.</summary>
    public IEnumerator BurnLastMovesToPowerups()
    {
        FieldAssistant.main?.chipsRandom.ResetChances();
        Time.timeScale = 2f;
        BurnMovesStart = true;
        UIAssistant.main?.SetPanelVisible("SpeedupHintPopup", true, false);
        winMovesRemain = 0;
        winTimeRemain = 0;

        yield return CollapseAllPowerups();

        int newBombs = 0;
        if (IsTimeLevel)
        {
            // One bomb for each started three seconds: 10 seconds left give 4.
            newBombs = (int)MathF.Ceiling(timeLeft / 3f);
            winTimeRemain = timeLeft;
        }
        else if (IsMovesLevel)
        {
            newBombs = movesCount;
            winMovesRemain = movesCount;
        }

        while (newBombs > 0 && !BurnMovesSkip)
        {
            int batch = Math.Min(newBombs, MoveToBombMaxConvert);
            while (batch > 0 && !BurnMovesSkip)
            {
                newBombs--;
                batch--;
                // Both counters fall with each bomb, so a skip pays only for what has not been
                // converted yet.
                timeLeft = MathF.Max(timeLeft - 3f, 0f);
                movesCount--;
                FieldAssistant.main?.AddPowerup(Random.Range(0, 2) == 0 ? "SimpleBomb" : "CrossBomb");
                yield return new WaitForSeconds(0.1f);
            }
            yield return Utils.WaitFor(CanIWait, 0.5f);
            yield return CollapseAllPowerups();
        }

        // A skip turns the unconverted rest into score: in a moves level with 7 moves left, 7
        // times the product of the two factors. Clearing the flag keeps the next bonus from being
        // skipped.
        if (BurnMovesSkip)
        {
            int c = 0, d = 1;
            if (IsTimeLevel) { c = (int)MathF.Ceiling(timeLeft / 3f); d = 3; }
            else if (IsMovesLevel) c = movesCount;
            score += burnScoreMulty * scoreFor3ChipMix * (c / d);
            BurnMovesSkip = false;
        }
        BurnMovesStart = false;
        Time.timeScale = 1f;
    }

    /// <summary>Sets off the power-ups on the board one after another until none is left.</summary>
    public IEnumerator CollapseAllPowerups()
    {
        yield return Utils.WaitFor(CanIWait, 0.5f);
        while (true)
        {
            // Searched again each round, because a detonation can remove or create other
            // power-ups.
            var powerups = FindPowerups();
            if (powerups.Count == 0)
            {
                yield return Utils.WaitFor(CanIWait, 0.5f);
                yield break;
            }
            if (BurnMovesSkip) yield break;
            // Removed only after the emptiness test, so the loop keeps waiting while a power-up is
            // still being destroyed on the board.
            powerups.RemoveAll(p => p.destroying);
            if (powerups.Count > 0)
            {
                eventCount++;
                var chosen = powerups[Random.Range(0, powerups.Count)];
                chosen.jamType = Jam.GetType(chosen.slot);
                chosen.DestroyChip();
            }
            yield return Utils.WaitFor(CanIWait, 0.5f);
        }
    }
}

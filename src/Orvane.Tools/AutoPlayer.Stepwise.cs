using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Tools;

// The stepwise mode, for tests and benchmarks that drive the frames themselves.
public partial class AutoPlayer
{
    static readonly Side[] SugarSides = { Side.Left, Side.Right };

    /// <summary>
    /// One decision of the stepwise mode, made on the caller's frame: on a still board it swaps the best-rated
    /// move (preferring moves that carry a sugar drop toward an exit); at the out-of-moves offer it either takes
    /// more (five moves or fifteen seconds, for free) or gives up.
    /// </summary>
    /// <returns>False when the level has ended.</returns>
    public static bool Act(SessionAssistant session, bool acceptOffers)
    {
        if (session.wait)
        {
            if (acceptOffers)
            {
                if (LevelProfile.main.limitation == Limitation.Time) session.timeLeft += 15;
                else session.movesCount += 5;
            }
            session.Continue();
            return true;
        }
        if (!session.isPlaying) return !(session.targetRoutineIsOver || session.limitationRoutineIsOver) || session.BurnMovesStart;
        if (!session.iteraction || session.swaping || Chip.busyList.Count > 0 || session.reachedTheTarget) return true;
        // a kept swap's match is resolved a moment after the swap ends: wait for it, as a player would
        if (session.FindSolutions().Count > 0) return true;
        SessionAssistant.Move? best = null;
        int bestRating = int.MinValue;
        // the chosen move is played at once, so the session's reused list will do
        foreach (var move in session.FindMovesReused())
        {
            int rating = move.potencial + SugarBonus(move);
            if (rating <= bestRating) continue;
            best = move;
            bestRating = rating;
        }
        if (best != null && bestRating >= 1000)
        {
            session.SwapByPlayer(best, false, false);
            return true;
        }
        // a sugar drop that no matching swap moves is carried on as the switch booster does: a swap kept without a match
        var carry = SugarStep();
        if (carry != null) session.SwapByPlayer(carry, true, false);
        else if (best != null) session.SwapByPlayer(best, false, false);
        return true;
    }

    static SessionAssistant.Move? SugarStep()
    {
        if (LevelProfile.main.target != FieldTarget.SugarDrop) return null;
        foreach (var s in Slot.all.Values)
        {
            if (s.chip?.chipType != "Sugar" || s.sugarDropSlot || s.block != null) continue;
            // only drops at the end of their fall: with a cell below, matches bring them down
            var below = s[s.slotGravity.gravityDirection];
            if (below != null && below.block == null) continue;
            foreach (var side in SugarSides)
            {
                var n = s[side];
                if (n?.chip == null || n.block != null || DistanceToExit(n.coord) >= DistanceToExit(s.coord)) continue;
                return new SessionAssistant.Move { from = s.coord, to = n.coord };
            }
        }
        return null;
    }

    // A sugar drop off its exits only comes down by being swapped toward them.
    static int SugarBonus(SessionAssistant.Move move)
    {
        if (LevelProfile.main.target != FieldTarget.SugarDrop) return 0;
        int bonus = 0;
        if (Slot.GetSlot(move.from)?.chip?.chipType == "Sugar" && DistanceToExit(move.to) < DistanceToExit(move.from)) bonus += 1000;
        if (Slot.GetSlot(move.to)?.chip?.chipType == "Sugar" && DistanceToExit(move.from) < DistanceToExit(move.to)) bonus += 1000;
        return bonus;
    }

    static int DistanceToExit(int2 c)
    {
        int best = int.MaxValue;
        foreach (var s in Slot.all.Values)
            if (s.sugarDropSlot) best = Math.Min(best, Math.Abs(s.x - c.x) + Math.Abs(s.y - c.y));
        return best;
    }
}

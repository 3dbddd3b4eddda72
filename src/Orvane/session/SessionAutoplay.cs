using Orvane.Chips;
using Orvane.Levels;

namespace Orvane.Session;

/// <summary>
/// Plays a level by itself, one decision per frame: on a still board it swaps the best-rated move; at the
/// out-of-moves offer it either buys more (five moves or fifteen seconds, for free) or gives up.
/// Used by the level tests, the benchmarks and the debug panel.
/// </summary>
public static class SessionAutoplay
{
    /// <summary>Acts once; returns false when the level has ended.</summary>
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
        foreach (var move in session.FindMoves())
            if (best == null || move.potencial > best.potencial) best = move;
        if (best != null) session.SwapByPlayer(best, false, false);
        return true;
    }
}

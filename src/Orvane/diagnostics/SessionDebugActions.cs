/*
 * Puts three test actions for the given session on the debug panel. Each action does nothing
 * unless the session is playing. Complete and Fail only overwrite the session's state fields and
 * leave acting on them to the session, while AddBomb asks the field for a power-up.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Diagnostics;

/// <summary>The debug panel's actions on the running level: complete it, fail it, add a power-up.</summary>
public static class SessionDebugActions
{
    public static void Install(SessionAssistant session)
    {
        DebugPanel.AddDelegate("Complete the level", () => Complete(session));
        DebugPanel.AddDelegate("Fail the level", () => Fail(session));
        DebugPanel.AddDelegate("Add a bomb", () => AddBomb(session));
    }

    static void Complete(SessionAssistant s)
    {
        if (!s.isPlaying) return;
        s.movesCount = 0;
        s.reachedTheTarget = true;
        s.timeLeft = 0;
        // The third star's threshold is the score given, so a forced win counts as a three-star
        // result.
        s.score = LevelProfile.main.thirdStarScore;
    }

    static void Fail(SessionAssistant s)
    {
        if (!s.isPlaying) return;
        s.limitationRoutineIsOver = true;
        s.reachedTheTarget = false;
        s.movesCount = 0;
        s.timeLeft = 0;
    }

    static void AddBomb(SessionAssistant s)
    {
        if (!s.isPlaying) return;
        var names = s.chipInfos.Select(i => i.name).Where(n => n is not ("SimpleChip" or "Sugar" or "Stone")).ToList();
        if (names.Count == 0) return;
        // The upper bound is exclusive, so the index stays inside the list; the empty list was
        // turned away above.
        FieldAssistant.main?.AddPowerup(names[Random.Range(0, names.Count)]);
    }
}

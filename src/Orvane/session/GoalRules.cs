using System.Collections;
using Orvane.Board;
using Orvane.Levels;

namespace Orvane.Session;

/// <summary>
/// The goal of each kind in one table: what it counts when the level starts, when it is met and, for the
/// duel, when it is lost. A picture goal has no entry: nothing on the board completes it.
/// </summary>
public static class GoalRules
{
    public sealed record Goal(Action<SessionAssistant>? setUp, Func<SessionAssistant, bool> met, Func<SessionAssistant, bool>? lost = null);

    static readonly Dictionary<FieldTarget, Goal> Table = new()
    {
        [FieldTarget.None] = new(null, _ => true),
        [FieldTarget.Jelly] = new(s => s.jellyCountTotal = CountJelly(), _ => CountJelly() == 0),
        [FieldTarget.Block] = new(null, _ => CountBlocks() == 0),
        [FieldTarget.Color] = new(SetUpColors, s => s.countOfEachTargetCount.All(c => c <= 0)),
        [FieldTarget.SugarDrop] = new(SetUpSugar, s => s.targetSugarDropsCount <= 0 && !AnySugarOnBoard()),
        [FieldTarget.Jam] = new(null, _ => Slot.all.Values.All(c => c.jam != null)),
        [FieldTarget.Duel] = new(null, DuelWon, DuelLost),
    };

    /// <summary>The rules of <paramref name="kind"/>, or none for a goal the board cannot complete.</summary>
    public static Goal? For(FieldTarget kind) => Table.TryGetValue(kind, out var goal) ? goal : null;

    static void SetUpColors(SessionAssistant s)
    {
        var level = LevelProfile.main;
        for (int i = 0; i < level.countOfEachTargetCount.Length && i < s.colorMask.Length; i++)
        {
            int id = s.colorMask[i];
            if ((uint)id < (uint)s.countOfEachTargetCount.Length) s.countOfEachTargetCount[id] = level.countOfEachTargetCount[i];
        }
    }

    static void SetUpSugar(SessionAssistant s)
    {
        s.targetSugarDropsCount = LevelProfile.main.targetSugarDropsCount;
        s.creatingSugarDropsCount = LevelProfile.main.targetSugarDropsCount;
    }

    static bool DuelWon(SessionAssistant s)
    {
        DuelTargetPanel.Recount();
        return DuelTargetPanel.jamBcount == 0 || (DuelTargetPanel.jamBcount < DuelTargetPanel.jamAcount && s.movesCount == 0);
    }

    static bool DuelLost(SessionAssistant s)
    {
        DuelTargetPanel.Recount();
        return DuelTargetPanel.jamAcount == 0;
    }

    /// <summary>
    /// Watches the goal until the limit runs out, the goal and the first star's score are both reached, or the
    /// goal is lost; then says whether the target was reached.
    /// </summary>
    // carries no state of its own, so one object serves every wait
    static readonly WaitForSeconds Pause = new(0.33f);

    public static IEnumerator Watch(SessionAssistant s, Goal goal)
    {
        s.reachedTheTarget = false;
        yield return null;
        SessionAssistant.Status(SessionAssistant.StatusTarget, "Began.");
        int scoreTarget = LevelProfile.main.firstStarScore;
        while (!s.outOfLimit && (s.score < scoreTarget || !goal.met(s)) && (goal.lost == null || !goal.lost(s)))
        {
            SessionAssistant.Status(SessionAssistant.StatusTarget, "Playing.");
            yield return Pause;
        }
        if (s.score >= scoreTarget && goal.met(s) && (goal.lost == null || !goal.lost(s))) s.reachedTheTarget = true;
        s.targetRoutineIsOver = true;
        SessionAssistant.Status(SessionAssistant.StatusTarget, "Complete.");
    }

    public static int CountBlocks()
    {
        int n = 0;
        foreach (var slot in Slot.all.Values)
            if (slot.block is Block) n++;
        return n;
    }

    static int CountJelly()
    {
        int n = 0;
        foreach (var slot in Slot.all.Values)
            if (slot.jelly != null) n++;
        return n;
    }

    static bool AnySugarOnBoard()
    {
        foreach (var slot in Slot.all.Values)
            if (slot.chip != null && slot.chip.chipType == "Sugar") return true;
        return false;
    }
}

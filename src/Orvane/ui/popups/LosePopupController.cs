/*
 * Shows the outcome of a lost level. RefreshTexts builds the goal entries once and hands the same
 * list to ReasonTerm, which picks the cause, and Closeness, which works out the percentage. It
 * runs from Start and again on each enable, while the buttons are bound only in Start.
 */
using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The lose popup: why the level was lost, how close the player came, the life it cost; try again or the map.</summary>
public class LosePopupController : CPanel
{
    public Text? ScoreTitleParams;
    public Text? LevelParams;
    public Text? ReasonText;
    public Text? ClosenessText;
    public Text? LifeText;
    public GoalStrip? Goal;
    public Button? RestartButton;
    public Button? MapButton;
    public Button? CloseButton;

    public override void Start()
    {
        PopupLabels.Bind(RestartButton, () => SessionAssistant.main?.RestartLevel());
        PopupLabels.Bind(MapButton, () => SessionAssistant.main?.Quit());
        PopupLabels.Bind(CloseButton, () => SessionAssistant.main?.Quit());
        RefreshTexts();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
    }

    public override void RefreshTexts()
    {
        var level = LevelProfile.main;
        var session = SessionAssistant.main;
        var goal = GoalEntry.For(level, session, true);
        PopupLabels.Set(ScoreTitleParams, PopupLabels.Tr("Popup/Score", ("value", (session?.score ?? 0).ToString())));
        PopupLabels.Set(LevelParams, PopupLabels.Tr("Popup/Level", ("CurrentLevel", level.level.ToString())));
        PopupLabels.Set(ReasonText, PopupLabels.Tr(ReasonTerm(level, goal)));
        int percent = Closeness(goal);
        // A duel shows no percentage, since Closeness skips both duel counts.
        PopupLabels.Set(ClosenessText, level.target == FieldTarget.Duel ? "" : PopupLabels.Tr("Popup/Lose/Closeness", ("value", percent.ToString())));
        PopupLabels.Set(LifeText, PopupLabels.Tr("Popup/Lose/LifeLost"));
        Goal?.Refresh();
    }

    /// <summary>The term that says why the level was lost.</summary>
    public static string ReasonTerm(LevelProfile level, IReadOnlyList<GoalEntry> goal)
    {
        if (level.target == FieldTarget.Duel)
        {
            int mine = goal.FirstOrDefault(e => e.kind == GoalKind.DuelPlayer).left;
            int theirs = goal.FirstOrDefault(e => e.kind == GoalKind.DuelRival).left;
            var score = goal.FirstOrDefault(e => e.kind == GoalKind.Score);
            // Tested first because 0 against 4 would also pass the next check. A tie, such as 3
            // against 3, counts as the rival being ahead.
            if (mine == 0) return "Popup/Lose/Reason/DuelWipedOut";
            if (mine <= theirs) return "Popup/Lose/Reason/DuelRivalAhead";
            if (!score.reached) return "Popup/Lose/Reason/ScoreShort";
        }
        else if (level.target != FieldTarget.None && goal.Any(e => e.kind == GoalKind.Score && !e.reached)
                 && goal.All(e => e.kind == GoalKind.Score || e.reached))
            return "Popup/Lose/Reason/ScoreShort";
        // Also reached by a duel the player leads with the score met, and by a level where another
        // goal is unfinished besides the score.
        return level.limitation == Limitation.Time ? "Popup/Lose/Reason/OutOfTime" : "Popup/Lose/Reason/OutOfMoves";
    }

    /// <summary>How much of the goal was done, in whole percent (never 100 on a lost level).</summary>
    public static int Closeness(IReadOnlyList<GoalEntry> goal)
    {
        long done = 0, total = 0;
        // points and cells do not add up: the score counts only where it is the whole goal
        bool boardGoal = goal.Any(e => e.kind is not (GoalKind.Score or GoalKind.DuelPlayer or GoalKind.DuelRival));
        foreach (var e in goal)
        {
            if (e.kind is GoalKind.DuelPlayer or GoalKind.DuelRival || e.total <= 0) continue;
            if (boardGoal && e.kind == GoalKind.Score) continue;
            // Capped per entry so that a surplus cannot cover another goal: 12 of 10 and 0 of 10
            // give 10 of 20, which is 50 percent.
            done += Math.Min(e.done, e.total);
            total += e.total;
        }
        // Nothing was countable, as when the list is empty; this also avoids dividing by zero.
        if (total == 0) return 0;
        // The division rounds down, so 2 of 3 gives 66. The cap matters when the board goals are
        // complete but the score, left out above, fell short.
        return (int)Math.Min(99, done * 100 / total);
    }
}

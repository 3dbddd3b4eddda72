using System.Collections;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>One layout of the heads-up display; the scene gives one per screen orientation.</summary>
public class FieldUIView
{
    public Text? CurrentLevel;
    public Text? LimitText;
    public Text? LimitCaption;
    public GoalStrip? Goal;
    /// <summary>The duel's goal in words, shown instead of board goals (its mode mask shows it on duels only).</summary>
    public Text? DuelGoal;
    public Button? SettingsButton;
}

/// <summary>The heads-up display of a level: level number, moves or time left, the goal's icons counting down, the pause button.</summary>
public class FieldUIController : CPanel
{
    public readonly List<FieldUIView> fieldUIViews = new();

    public override void OnEnable()
    {
        base.OnEnable();
        foreach (var view in fieldUIViews) PopupLabels.Bind(view.SettingsButton, Settings);
        StartCoroutine(Refresh());
    }

    public override void OnDisable()
    {
        base.OnDisable();
        foreach (var view in fieldUIViews) view.SettingsButton?.onClick.RemoveAllListeners();
    }

    public void Settings() => UIAssistant.main?.ShowPage(PageNames.Pause);

    static readonly WaitForSeconds Pause = new(0.4f);

    // what the labels were last filled from; they are put together and translated again only when it changes
    (int level, bool time, int limit, bool duel)? _labelsFor;

    IEnumerator Refresh()
    {
        _labelsFor = null;
        while (gameObject.activeInHierarchy)
        {
            var key = LabelsKey();
            if (key != _labelsFor) RefreshNow();
            else RefreshGoals();
            yield return Pause;
        }
    }

    // the language changed: translate again
    public override void RefreshTexts() => RefreshNow();

    static (int level, bool time, int limit, bool duel) LabelsKey()
    {
        var level = LevelProfile.main;
        var session = SessionAssistant.main;
        bool time = level.limitation == Limitation.Time;
        // the timer shows whole seconds, rounded up
        int limit = time ? (int)MathF.Ceiling(session?.timeLeft ?? 0) : session?.movesCount ?? 0;
        return (level.level, time, limit, level.target == FieldTarget.Duel);
    }

    public void RefreshNow()
    {
        var level = LevelProfile.main;
        var session = SessionAssistant.main;
        _labelsFor = LabelsKey();
        bool time = level.limitation == Limitation.Time;
        bool duel = level.target == FieldTarget.Duel;
        foreach (var view in fieldUIViews)
        {
            PopupLabels.Set(view.CurrentLevel, level.level > 0 ? PopupLabels.Tr("Popup/Level", ("CurrentLevel", level.level.ToString())) : "");
            PopupLabels.Set(view.LimitCaption, PopupLabels.Tr(time ? "Hud/Time" : "Hud/Moves"));
            PopupLabels.Set(view.LimitText, time ? Vostra.Utils.Utils.ToTimerFormat(session?.timeLeft ?? 0) : (session?.movesCount ?? 0).ToString());
            PopupLabels.Set(view.DuelGoal, duel ? PopupLabels.Tr("Hud/Goal/Duel") : "");
            view.Goal?.Refresh();
        }
    }

    void RefreshGoals()
    {
        foreach (var view in fieldUIViews) view.Goal?.Refresh();
    }
}

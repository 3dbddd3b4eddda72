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

    IEnumerator Refresh()
    {
        while (gameObject.activeInHierarchy)
        {
            RefreshNow();
            yield return new WaitForSeconds(0.4f);
        }
    }

    public override void RefreshTexts() => RefreshNow();

    public void RefreshNow()
    {
        var level = LevelProfile.main;
        var session = SessionAssistant.main;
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
}

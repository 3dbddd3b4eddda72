using System.Collections;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The heads-up display of a level: level number, moves or time left, score and goal, the pause button.</summary>
public class FieldUIController : CPanel
{
    public Text? CurrentLevel;
    public Text? LimitText;
    public Text? LimitCaption;
    public Text? ScoreText;
    public Text? GoalText;
    public Button? SettingsButton;

    public override void OnEnable()
    {
        base.OnEnable();
        PopupLabels.Bind(SettingsButton, Settings);
        StartCoroutine(Refresh());
    }

    public override void OnDisable()
    {
        base.OnDisable();
        SettingsButton?.onClick.RemoveAllListeners();
    }

    public void Settings() => UIAssistant.main?.ShowPage("Pause");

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
        PopupLabels.Set(CurrentLevel, level.level > 0 ? PopupLabels.Tr("Popup/Level", ("CurrentLevel", level.level.ToString())) : "");
        if (level.limitation == Limitation.Time)
        {
            PopupLabels.Set(LimitCaption, PopupLabels.Tr("Hud/Time"));
            PopupLabels.Set(LimitText, Vostra.Utils.Utils.ToTimerFormat(session?.timeLeft ?? 0));
        }
        else
        {
            PopupLabels.Set(LimitCaption, PopupLabels.Tr("Hud/Moves"));
            PopupLabels.Set(LimitText, (session?.movesCount ?? 0).ToString());
        }
        PopupLabels.Set(ScoreText, (session?.score ?? 0).ToString());
        PopupLabels.Set(GoalText, LevelGoalText.Progress(level, session));
    }
}

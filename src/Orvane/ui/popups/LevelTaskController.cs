using System.Collections;
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The goal card shown as a level starts; it gives way by itself or on a tap, to the board or, on a level that
/// brings something new, to the card that introduces it.
/// </summary>
public class LevelTaskController : CPanel, IKeyboardPanel
{
    public Text? TaskText;
    public Button? ContinueButton;
    public float showSeconds = 2.2f;

    public override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
        PopupLabels.Bind(ContinueButton, Close);
        StartCoroutine(CloseLater());
    }

    public override void RefreshTexts() => PopupLabels.Set(TaskText, TargetDescriptionDisplay.Describe(LevelProfile.main));

    IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(showSeconds);
        while (uiAnimation > 0) yield return null;
        Close();
    }

    public Selectable? KeyboardDefault() => ContinueButton;

    public bool KeyboardCancel()
    {
        Close();
        return true;
    }

    void Close()
    {
        var ui = UIAssistant.main;
        if (ui != null && ui.GetCurrentPage() == PageNames.LevelTask) ui.ShowPage(FeatureIntroFlow.PageAfterGoal(Session.SessionAssistant.main?.isPlaying == true));
    }
}

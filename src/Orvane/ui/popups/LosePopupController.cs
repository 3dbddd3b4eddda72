using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The lose popup: the score, try again, or back to the map.</summary>
public class LosePopupController : CPanel
{
    public Text? ScoreTitleParams;
    public Button? RestartButton;
    public Button? MapButton;

    public override void Start()
    {
        PopupLabels.Bind(RestartButton, () => SessionAssistant.main?.RestartLevel());
        PopupLabels.Bind(MapButton, () => SessionAssistant.main?.Quit());
        Refresh();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    void Refresh() => PopupLabels.Set(ScoreTitleParams, PopupLabels.Tr("Popup/Score", ("value", (SessionAssistant.main?.score ?? 0).ToString())));

    public override void RefreshTexts() => Refresh();
}

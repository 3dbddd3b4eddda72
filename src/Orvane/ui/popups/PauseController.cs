/*
 * Binds three buttons in Start, each of which only switches the page; the quit button opens the
 * LoseLife page and does not end the session itself.
 */
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The pause popup: go on, settings, or leave the level.</summary>
public class PauseController : CPanel
{
    public Button? ContinueButton;
    public Button? SettingsButton;
    public Button? QuitButton;

    public override void Start()
    {
        PopupLabels.Bind(ContinueButton, () => UIAssistant.main?.ShowPage(PageNames.Field));
        PopupLabels.Bind(SettingsButton, () => UIAssistant.main?.ShowPage(PageNames.Settings));
        PopupLabels.Bind(QuitButton, () => UIAssistant.main?.ShowPage(PageNames.LoseLife));
    }
}

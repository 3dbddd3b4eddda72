using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The quit question: yes ends the game, no goes back to where the player was. Enter starts on no.</summary>
public class QuestionController : CPanel, IKeyboardPanel
{
    public Button? YesButton;
    public Button? NoButton;

    public override void Start()
    {
        PopupLabels.Bind(YesButton, Application.Quit);
        PopupLabels.Bind(NoButton, () => UIAssistant.main?.ShowPreviousPage());
    }

    public Selectable? KeyboardDefault() => NoButton;

    public bool KeyboardCancel()
    {
        UIAssistant.main?.ShowPreviousPage();
        return true;
    }
}

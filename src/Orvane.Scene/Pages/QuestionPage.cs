using Orvane.UI;

namespace Orvane.Scene.Pages;

/// <summary>The yes/no question popup; here it asks whether to quit the game.</summary>
public static class QuestionPage
{
    public const string PanelName = "Question";
    public const string QuitText = "Quit Orvane?", YesText = "Quit", NoText = "Keep playing";

    public static QuestionController Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<QuestionController>(canvas, PanelName, PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(560, 440)).transform;
        PanelKit.Title(w, QuitText, 60, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(500, 90));
        panel.NoButton = PanelKit.Button(w, NoText, new Vector2(340, 92), new Vector2(0.5f, 0f), new Vector2(0, 190), () => { }, PanelKit.Green, "NoButton");
        panel.YesButton = PanelKit.Button(w, YesText, new Vector2(240, 80), new Vector2(0.5f, 0f), new Vector2(0, 80), () => { }, PanelKit.Red, "YesButton");
        return panel;
    }
}

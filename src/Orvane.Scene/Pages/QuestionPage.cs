/*
 * Builds the quit confirmation as an inactive popup whose panel component is a QuestionController,
 * with a title and two buttons stacked at the bottom, the green stay button above the red quit
 * one.
 */
using Orvane.UI;

namespace Orvane.Scene.Pages;

/// <summary>The yes/no question popup; here it asks whether to quit the game.</summary>
public static class QuestionPage
{
    public const string PanelName = "Question";

    public static QuestionController Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<QuestionController>(canvas, PanelName, PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(560, 440)).transform;
        PanelKit.Title(w, "Question/QuitGame", 60, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(500, 90));
        // The click handlers given here do nothing; the controller receives both buttons through
        // NoButton and YesButton.
        panel.NoButton = PanelKit.Button(w, "Question/KeepPlaying", new Vector2(340, 92), new Vector2(0.5f, 0f), new Vector2(0, 190), () => { }, PanelKit.Green, "NoButton");
        panel.YesButton = PanelKit.Button(w, "Question/Quit", new Vector2(240, 80), new Vector2(0.5f, 0f), new Vector2(0, 80), () => { }, PanelKit.Red, "YesButton");
        return panel;
    }
}

using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The level map page. For now a heading and the way back; the map grows here.</summary>
public static class LevelListPage
{
    public const string PanelName = "LevelListPanel";

    public static CPanel Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, PanelName, PanelKit.Motion.Screen);
        var t = panel.transform;
        PanelKit.Title(t, "Levels", 90, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(600, 120));
        PanelKit.Button(t, "Back", new Vector2(220, 84), new Vector2(0.5f, 0f), new Vector2(0, 90),
            () => UIAssistant.main?.ShowPage("Intro"), PanelKit.Orange, "BackButton");
        return panel;
    }
}

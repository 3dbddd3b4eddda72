/*
 * Builds the title screen under the given canvas: two texts and two buttons that ask UIAssistant
 * for the level list or the settings page, returned as a plain CPanel.
 */
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The title page: the logo, play and settings.</summary>
public static class IntroPage
{
    public const string PanelName = "IntroPanel";

    public static CPanel Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, PanelName, PanelKit.Motion.Screen);
        var t = panel.transform;
        PanelKit.Title(t, "Intro/Title", 150, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(680, 200));
        var tagline = PanelKit.Title(t, "Intro/Tagline", 40, new Vector2(0.5f, 0.72f), new Vector2(0, -120), new Vector2(640, 60));
        tagline.color = Color.FromHex("#FFFFFF");
        tagline.gameObject.name = "Tagline";
        // UIAssistant.main is read at each tap, not at build time, so the page can be built before
        // it is set; while it is null a tap does nothing.
        PanelKit.Button(t, "Intro/Play", new Vector2(340, 110), new Vector2(0.5f, 0.3f), Vector2.Zero,
            () => UIAssistant.main?.ShowPage(PageNames.LevelList), PanelKit.Green, "PlayButton");
        PanelKit.Button(t, "Intro/Settings", new Vector2(260, 84), new Vector2(0.5f, 0.3f), new Vector2(0, -130),
            () => UIAssistant.main?.ShowPage(PageNames.Settings), PanelKit.Blue, "SettingsButton");
        return panel;
    }
}

using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The canvas with the page system, its panels and the page table.</summary>
public static class SceneUI
{
    public static readonly Template template = new("UI", BuildTree);

    public static UIAssistant Build() => EngineObject.Instantiate(template).GetComponent<UIAssistant>()!;

    static GameObject BuildTree()
    {
        var canvas = DefaultControls.CreateCanvas("UI", new Vector2(720, 1280), 0.5f);
        var orientation = canvas.gameObject.AddComponent<CanvasOrientationScaler>();
        orientation.Scaler = canvas.GetComponent<CanvasScaler>();
        orientation.ReferencePortraitResolution = new Vector2(720, 1280);
        orientation.ReferenceLandscapeResolution = new Vector2(1280, 720);
        var ui = canvas.gameObject.AddComponent<UIAssistant>();

        var intro = IntroPage.Build(canvas.transform);
        var levels = LevelListPage.Build(canvas.transform);
        var settings = SettingsPage.Build(canvas.transform);

        ui.pages.Add(new UIAssistant.Page { name = "Intro", panels = { intro }, soundtrack = "Menu", default_page = true });
        ui.pages.Add(new UIAssistant.Page { name = "LevelList", panels = { levels }, soundtrack = "Map" });
        ui.pages.Add(new UIAssistant.Page { name = "Settings", panels = { settings }, ignoring_panels = { intro, levels } });
        return canvas.gameObject;
    }
}

using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The level list: lives and coins on top, the levels in a scrolling grid, the way back.</summary>
public static class LevelListPage
{
    public const string PanelName = "LevelListPanel";

    public static LevelListController Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LevelListController>(canvas, PanelName, PanelKit.Motion.Screen);
        var t = panel.transform;
        PanelKit.Title(t, "LevelList/Title", 84, new Vector2(0.5f, 1f), new Vector2(0, -175), new Vector2(600, 110));

        var bar = DefaultControls.CreatePanel(t, new Vector2(660, 90), "TopBar");
        PanelKit.Place(bar, new Vector2(0.5f, 1f), new Vector2(0, -65));
        PanelKit.Icon(bar.transform, ArtLibrary.Get(SpriteNames.Heart), new Vector2(64, 64), new Vector2(0, 0.5f), new Vector2(50, 0));
        panel.LivesText = PanelKit.Body(bar.transform, "", 34, new Vector2(0, 0.5f), new Vector2(210, 0), new Vector2(240, 60), "Lives");
        panel.LivesText.alignment = TextAnchor.MiddleLeft;
        PanelKit.Icon(bar.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(60, 60), new Vector2(1, 0.5f), new Vector2(-200, 0));
        panel.CoinsText = PanelKit.Body(bar.transform, "", 36, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(160, 60), "Coins");
        panel.CoinsText.alignment = TextAnchor.MiddleLeft;
        // the counts sit beside their icons, which stay where they are in every language
        panel.LivesText.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
        panel.CoinsText.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;

        var scroll = DefaultControls.CreateScrollView(t, new Vector2(660, 860), 16f, "LevelScroll");
        PanelKit.Place(scroll, new Vector2(0.5f, 0.5f), new Vector2(0, -40));
        if (scroll.viewport?.GetComponent<Image>() is { } vp) vp.color = new Color(1, 1, 1, 0.18f);
        var content = scroll.content!;
        foreach (var layout in content.GetComponents<VerticalLayoutGroup>()) EngineObject.DestroyImmediate(layout);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(130, 160);
        grid.spacing = new Vector2(14, 18);
        grid.padding = new RectOffset(24, 24, 24, 24);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 4;
        panel.content = content;
        panel.nodeOpen = ArtLibrary.Get(SpriteNames.LevelNodeOpen);
        panel.nodeLocked = ArtLibrary.Get(SpriteNames.LevelNodeLocked);
        panel.nodeCurrent = ArtLibrary.Get(SpriteNames.LevelNodeCurrent);
        panel.starFilled = ArtLibrary.Get(SpriteNames.StarFilled);
        panel.starEmpty = ArtLibrary.Get(SpriteNames.StarEmpty);
        panel.lockIcon = ArtLibrary.Get(SpriteNames.Lock);

        PanelKit.Button(t, "LevelList/Back", new Vector2(220, 84), new Vector2(0.5f, 0f), new Vector2(0, 80),
            () => UIAssistant.main?.ShowPage(PageNames.Intro), PanelKit.Orange, "BackButton");
        return panel;
    }
}

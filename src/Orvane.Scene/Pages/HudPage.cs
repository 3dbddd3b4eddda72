/*
 * Builds the level display with both layouts at once, each under a root whose
 * ScreenOrientationMask ties it to one orientation. Build stores a FieldUIView per layout in the
 * panel, portrait first, then lets LevelWidgets attach to it and adds the layer for flying chips.
 * Portrait and Landscape fill the same view fields, so a part added to one usually needs its twin
 * in the other. Each also marks out the free area for the board, whose margins must match the bars
 * around it.
 */
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>
/// The heads-up display of a level, with one layout per screen orientation: a bar over the board in portrait,
/// a column beside it in landscape, so the board keeps the most room either way.
/// </summary>
public static class HudPage
{
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);

    public static FieldUIController Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<FieldUIController>(canvas, "FieldUI", PanelKit.Motion.Screen);
        panel.fieldUIViews.Add(Portrait(Orientation(panel.transform, ScreenOrientation.Portrait)));
        panel.fieldUIViews.Add(Landscape(Orientation(panel.transform, ScreenOrientation.Landscape)));
        LevelWidgets.Attach(panel);
        // over both layouts: collected chips fly to the goal icons of the layout shown
        var layer = new GameObject("ColorTargetFlight", panel.transform).AddComponent<RectTransform>();
        layer.Stretch();
        var flight = layer.gameObject.AddComponent<ColorTargetFlight>();
        // Both strips are registered, as the orientation can change during a level.
        foreach (var view in panel.fieldUIViews) if (view.Goal != null) flight.strips.Add(view.Goal);
        return panel;
    }

    /// <summary>
    /// Makes the full-screen root that the parts of one layout hang from, so that they are shown or
    /// hidden together.
    /// </summary>
    static Transform Orientation(Transform parent, ScreenOrientation orientation)
    {
        var rt = new GameObject(orientation == ScreenOrientation.Portrait ? "Portrait" : "Landscape", parent).AddComponent<RectTransform>();
        rt.Stretch();
        rt.gameObject.AddComponent<ScreenOrientationMask>().screenOrientation = orientation;
        return rt;
    }

    static FieldUIView Portrait(Transform t)
    {
        var view = new FieldUIView();
        var bar = DefaultControls.CreatePanel(t, new Vector2(700, 170), "TopBar");
        PanelKit.Place(bar, Top, new Vector2(0, -100));
        var b = bar.transform;
        view.CurrentLevel = PanelKit.Body(b, "", 24, new Vector2(0.15f, 1f), new Vector2(0, -26), new Vector2(190, 34), "CurrentLevel");
        view.LimitCaption = PanelKit.Body(b, "", 24, new Vector2(0.15f, 0.5f), new Vector2(0, 12), new Vector2(190, 30), "LimitCaption");
        // Title takes no name here, unlike Body, so the name is set on the next line.
        view.LimitText = PanelKit.Title(b, "", 56, new Vector2(0.15f, 0.5f), new Vector2(0, -38), new Vector2(190, 64));
        view.LimitText.name = "LimitText";
        LevelWidgets.ScoreRing(b, new Vector2(0.42f, 0.5f), new Vector2(0, -6));
        view.Goal = GoalStripKit.Build(b, GoalStrip.Mode.Left, new Vector2(0.77f, 0.5f), new Vector2(0, -8), 62, 28, 82);
        // Six slots at a spacing of 82 would take 492, so the strip is given a limit that keeps it
        // inside the bar.
        view.Goal.maxWidth = 300;
        view.Goal.hideDuelSides = true;
        // The duel goal has a text line of its own, which is why the strip above leaves the duel
        // sides out.
        view.DuelGoal = PanelKit.Body(b, "", 22, new Vector2(0.77f, 1f), new Vector2(0, -24), new Vector2(300, 30), "DuelGoal");
        DuelOnly(view.DuelGoal!);
        view.SettingsButton = PauseButton(t);
        DuelOnly(LevelWidgets.DuelPanel(t, new Vector2(500, 150), new Vector2(0.5f, 0f), new Vector2(-40, 95)));
        BoosterPages.Bar(t, portrait: true);
        // Margins are left 20, bottom 180, right 20 and top 200. The bar is 170 high and centred
        // 100 below the top, so it ends at 185 and leaves 15 free; the duel panel ends 170 above
        // the bottom.
        FieldArea(t, new Vector2(20, 180), new Vector2(-20, -200));
        return view;
    }

    static FieldUIView Landscape(Transform t)
    {
        var view = new FieldUIView();
        var column = DefaultControls.CreatePanel(t, new Vector2(280, 660), "SideBar");
        PanelKit.Place(column, new Vector2(0f, 0.5f), new Vector2(165, 0));
        var c = column.transform;
        view.CurrentLevel = PanelKit.Body(c, "", 30, Top, new Vector2(0, -40), new Vector2(240, 40), "CurrentLevel");
        view.LimitCaption = PanelKit.Body(c, "", 26, Top, new Vector2(0, -92), new Vector2(240, 34), "LimitCaption");
        view.LimitText = PanelKit.Title(c, "", 64, Top, new Vector2(0, -148), new Vector2(240, 72));
        view.LimitText.name = "LimitText";
        // Larger than in portrait by 1.3, as the column has more height to spare.
        LevelWidgets.ScoreRing(c, Top, new Vector2(0, -290), 1.3f);
        view.DuelGoal = PanelKit.Body(c, "", 24, Top, new Vector2(0, -430), new Vector2(250, 60), "DuelGoal");
        view.Goal = GoalStripKit.Build(c, GoalStrip.Mode.Left, Top, new Vector2(0, -540), 66, 30, 86);
        view.Goal.maxWidth = 260;
        view.Goal.hideDuelSides = true;
        DuelOnly(view.DuelGoal!);
        view.SettingsButton = PauseButton(t);
        DuelOnly(LevelWidgets.DuelPanel(t, new Vector2(300, 250), new Vector2(1f, 0.5f), new Vector2(-170, 80)));
        BoosterPages.Bar(t, portrait: false);
        // The column is 280 wide and centred at 165, so it ends at 305 and the board starts at
        // 320. On the right the duel panel reaches 320 inwards, and the board stops at 330.
        FieldArea(t, new Vector2(320, 20), new Vector2(-330, -20));
        return view;
    }

    /// <summary>Shown on duel levels only, following the level each page shows.</summary>
    static void DuelOnly(Component part) => part.gameObject.AddComponent<ModeMask>().visibleMask = new[] { Levels.FieldTarget.Duel };

    /// <summary>
    /// Shared by both layouts, in the lower right corner. The click handler is empty here; the
    /// button is passed on through the view's SettingsButton.
    /// </summary>
    static Button PauseButton(Transform t)
    {
        var button = PanelKit.Button(t, "", new Vector2(90, 90), new Vector2(1f, 0f), new Vector2(-70, 70), () => { }, PanelKit.Blue, "PauseButton");
        // the pause sign is a symbol, the same in every language
        button.GetComponentInChildren<Text>(true)!.text = "❚❚";
        return button;
    }

    /// <summary>Where the board is framed in this layout.</summary>
    static void FieldArea(Transform t, Vector2 offsetMin, Vector2 offsetMax)
    {
        var area = new GameObject("FieldArea", t).AddComponent<RectTransform>();
        // Stretched over the whole parent, so the offsets act as margins: offsetMin counts in from
        // the lower left, and offsetMax is negative because it counts from the upper right.
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        area.offsetMin = offsetMin;
        area.offsetMax = offsetMax;
        // Qualified with Board because the plain name would mean this method.
        area.gameObject.AddComponent<Board.FieldArea>();
    }
}

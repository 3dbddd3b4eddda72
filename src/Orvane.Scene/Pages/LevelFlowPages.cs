/*
 * Builds the popups around an attempt at a level: level start, no lives, loading, goal, pause,
 * leaving and the result ribbons. Each builder creates a panel, adds its widgets and, where there
 * is a specific controller to serve, stores the ones it needs in that controller's fields; the
 * button actions are empty here. GoalCard, StarsRow and CloseCorner make parts for a given window,
 * and LevelEndPages uses them too, so a change to them shows in both groups of popups.
 */
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The popups around one level attempt, in their plain layouts.</summary>
public static class LevelFlowPages
{
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static LevelSelectedController LevelSelected(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LevelSelectedController>(canvas, "LevelSelectedPopup", PanelKit.Motion.Popup);
        // the window fits a 720-high landscape screen: title, stars, goal card, start boosters, play
        var w = PanelKit.Window(panel, new Vector2(600, 700)).transform;
        panel.LevelParams = PanelKit.Title(w, "", 64, Top, new Vector2(0, -62), new Vector2(460, 84));
        panel.Stars = StarsRow(w, new Vector2(0, 175), 3, 84);
        var card = GoalCard(w, new Vector2(0, 14), new Vector2(520, 210));
        PanelKit.Title(card, "Popup/LevelTask/Title", 34, Top, new Vector2(0, -28), new Vector2(460, 44));
        // The strip is not stored in the controller; only its width is set here, 480, which leaves
        // 20 on each side of the 520 card.
        GoalStripKit.Build(card, GoalStrip.Mode.Asked, Center, new Vector2(0, 8), 66, 28, 96).maxWidth = 480;
        panel.TargetText = PanelKit.Body(card, "", 24, Bottom, new Vector2(0, 34), new Vector2(480, 56), "TargetText");
        BoosterPages.StartRow(w, Center, new Vector2(0, -160));
        panel.PlayLevelButton = PanelKit.Button(w, "Popup/Play", new Vector2(320, 92), Bottom, new Vector2(0, 64), () => { }, PanelKit.Green, "PlayLevelButton");
        panel.CloseButton = CloseCorner(w);
        return panel;
    }

    /// <summary>A darker inset card on a popup window, for the goal.</summary>
    internal static Transform GoalCard(Transform window, Vector2 position, Vector2 size)
    {
        // The position is measured from the window's centre, and the returned transform is the
        // parent for the card's contents, so they move with it. The card is decoration: it casts
        // no shadow and does not catch the pointer.
        var card = DefaultControls.CreatePanel(window, size, "GoalCard");
        card.color = Color.FromHex("#F3DDB8");
        card.outlineColor = Color.FromHex("#D9B98A");
        card.shadowColor = Color.clear;
        card.raycastTarget = false;
        PanelKit.Place(card, Center, position);
        return card.transform;
    }

    public static NotEnoughLifesController NoLives(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<NotEnoughLifesController>(canvas, "NotEnoughLifes", PanelKit.Motion.Popup);
        // The price parameter is set before the texts are made, so it is ready when they are
        // localized. It comes from the controller's own LivesPrice, which leaves no second copy to
        // keep in step.
        panel.gameObject.AddComponent<LocalizationParamsManager>().SetParameterValue("value", NotEnoughLifesController.LivesPrice.ToString(), false);
        // 640 high: in landscape the canvas is 720 high, and the close corner stands out above the window
        var w = PanelKit.Window(panel, new Vector2(600, 640)).transform;
        PanelKit.Title(w, "Popup/NoLives/Title", 60, Top, new Vector2(0, -70), new Vector2(540, 90));
        PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Heart), new Vector2(110, 110), Center, new Vector2(0, 130));
        panel.LevelParams = PanelKit.Body(w, "", 30, Center, new Vector2(0, 45), new Vector2(520, 50), "LevelParams");
        panel.TimerParams = PanelKit.Body(w, "", 34, Center, new Vector2(0, -5), new Vector2(520, 50), "TimerParams");
        panel.VideoButton = PanelKit.Button(w, "Ads/Watch", new Vector2(470, 84), Bottom, new Vector2(0, 185), () => { }, PanelKit.Blue, "VideoButton");
        panel.VideoLabel = panel.VideoButton.GetComponentInChildren<Text>(true);
        panel.BuyButton = PanelKit.Button(w, "Popup/NoLives/Buy", new Vector2(420, 84), Bottom, new Vector2(0, 80), () => { }, PanelKit.Green, "BuyButton");
        // Same place as BuyButton, 80 above the bottom, so only one of the two can be read at a
        // time.
        panel.NotEnoughCoins = PanelKit.Body(w, "", 30, Bottom, new Vector2(0, 80), new Vector2(520, 80), "NotEnoughCoins");
        panel.CloseButton = CloseCorner(w);
        return panel;
    }

    public static CPanel Loading(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, "Loading", PanelKit.Motion.Screen);
        // drawn over everything: fading out it would lie over the popup that follows it
        panel.hide = "";
        // The dim layer goes in before the title, since later children are drawn over earlier
        // ones.
        PanelKit.Dim(panel.transform, 0.25f);
        PanelKit.Title(panel.transform, "Popup/Loading", 64, Center, Vector2.Zero, new Vector2(600, 100));
        return panel;
    }

    public static LevelTaskController Task(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LevelTaskController>(canvas, "LevelTask", PanelKit.Motion.Popup);
        // Unlike GoalCard, this card keeps its raycastTarget as created, because it carries the
        // Button and has to receive the tap.
        var card = DefaultControls.CreatePanel(panel.transform, new Vector2(620, 400), "Card");
        card.color = card.color.WithAlpha(1f);
        PanelKit.Title(card.transform, "Popup/LevelTask/Title", 64, Top, new Vector2(0, -60), new Vector2(520, 90));
        GoalStripKit.Build(card.transform, GoalStrip.Mode.Task, Center, new Vector2(0, 10), 84, 32, 118).maxWidth = 560;
        panel.TaskText = PanelKit.Body(card.transform, "", 30, Bottom, new Vector2(0, 60), new Vector2(560, 80), "TaskText");
        // the whole card is the button: a tap goes straight to the board
        panel.ContinueButton = card.gameObject.AddComponent<Button>();
        return panel;
    }

    public static PauseController Pause(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<PauseController>(canvas, "Pause", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(560, 560)).transform;
        PanelKit.Title(w, "Popup/Pause/Title", 68, Top, new Vector2(0, -80), new Vector2(500, 100));
        panel.ContinueButton = PanelKit.Button(w, "Popup/Pause/Continue", new Vector2(340, 96), Center, new Vector2(0, 50), () => { }, PanelKit.Green, "ContinueButton");
        panel.SettingsButton = PanelKit.Button(w, "Popup/Pause/Settings", new Vector2(340, 84), Center, new Vector2(0, -70), () => { }, PanelKit.Blue, "SettingsButton");
        panel.QuitButton = PanelKit.Button(w, "Popup/Pause/Quit", new Vector2(340, 84), Center, new Vector2(0, -180), () => { }, PanelKit.Red, "QuitButton");
        return panel;
    }

    public static LoseLifeController LoseLife(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LoseLifeController>(canvas, "LoseLife", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(560, 480)).transform;
        PanelKit.Title(w, "Popup/LoseLife/Title", 60, Top, new Vector2(0, -80), new Vector2(500, 90));
        PanelKit.Body(w, "Popup/LoseLife/Body", 36, Center, new Vector2(0, 40), new Vector2(500, 60));
        // The larger green button keeps the player in the level; the red one below it leaves.
        panel.ReturnButton = PanelKit.Button(w, "Popup/LoseLife/Stay", new Vector2(340, 92), Bottom, new Vector2(0, 190), () => { }, PanelKit.Green, "ReturnButton");
        panel.ExitButton = PanelKit.Button(w, "Popup/LoseLife/Leave", new Vector2(240, 80), Bottom, new Vector2(0, 80), () => { }, PanelKit.Red, "ExitButton");
        return panel;
    }

    /// <summary>A ribbon over the board, for "goal reached" and "goal not reached".</summary>
    public static CPanel Banner<T>(Transform canvas, string name, string text, Color face) where T : CPanel, new()
    {
        // T chooses the controller class put on the panel, while the return type stays CPanel, so
        // one method serves ribbons with different controllers. The title is not stored, so the
        // caller settles its text at build time.
        var panel = PanelKit.CreatePanel<T>(canvas, name, PanelKit.Motion.Popup);
        var ribbon = DefaultControls.CreatePanel(panel.transform, new Vector2(700, 200), "Ribbon");
        ribbon.color = face;
        ribbon.outlineColor = new Color(1, 1, 1, 0.8f);
        PanelKit.Title(ribbon.transform, text, 70, Center, Vector2.Zero, new Vector2(660, 120));
        return panel;
    }

    /// <summary>
    /// Builds three stars in a shallow arch, the middle one raised and larger. With size 100 the
    /// offsets are (-110, 0), (0, 22) and (110, 0), and the middle star is 115 wide. The filled
    /// argument works as a switch, not a count: above 0 the array holds three filled stars,
    /// otherwise three nulls.
    /// </summary>
    internal static GameObject?[] StarsRow(Transform parent, Vector2 position, int filled, float size = 110)
    {
        var stars = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var offset = new Vector2((i - 1) * size * 1.1f, i == 1 ? size * 0.22f : 0);
            float s = i == 1 ? size * 1.15f : size;
            // The empty star is made first, at the same place and size, so it lies under the
            // filled one and shows when that is hidden.
            PanelKit.Icon(parent, ArtLibrary.Get(SpriteNames.StarEmpty), new Vector2(s, s), Center, position + offset, "StarEmpty" + i);
            if (filled > 0)
                stars[i] = PanelKit.Icon(parent, ArtLibrary.Get(SpriteNames.StarFilled), new Vector2(s, s), Center, position + offset, "Star" + i).gameObject;
        }
        return stars;
    }

    internal static Button CloseCorner(Transform window)
    {
        // The centre is 20 in from the window's top and right edges and the button is 80 wide, so
        // it stands out 20 beyond the window, which needs that much free canvas around it.
        var b = PanelKit.Button(window, "", new Vector2(80, 80), new Vector2(1f, 1f), new Vector2(-20, -20), () => { }, PanelKit.Red, "CloseButton");
        PanelKit.Icon(b.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(46, 46), Center, Vector2.Zero, "X");
        return b;
    }
}

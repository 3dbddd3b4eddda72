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
        var w = PanelKit.Window(panel, new Vector2(600, 620)).transform;
        panel.LevelParams = PanelKit.Title(w, "", 72, Top, new Vector2(0, -80), new Vector2(520, 100));
        panel.Stars = StarsRow(w, new Vector2(0, 150), 3);
        panel.TargetText = PanelKit.Body(w, "", 36, Center, new Vector2(0, 10), new Vector2(520, 160), "TargetText");
        panel.PlayLevelButton = PanelKit.Button(w, "Popup/Play", new Vector2(320, 100), Bottom, new Vector2(0, 100), () => { }, PanelKit.Green, "PlayLevelButton");
        panel.CloseButton = CloseCorner(w);
        return panel;
    }

    public static NotEnoughLifesController NoLives(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<NotEnoughLifesController>(canvas, "NotEnoughLifes", PanelKit.Motion.Popup);
        panel.gameObject.AddComponent<LocalizationParamsManager>().SetParameterValue("value", NotEnoughLifesController.LivesPrice.ToString(), false);
        var w = PanelKit.Window(panel, new Vector2(600, 600)).transform;
        PanelKit.Title(w, "Popup/NoLives/Title", 60, Top, new Vector2(0, -80), new Vector2(540, 90));
        PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Heart), new Vector2(150, 150), Center, new Vector2(0, 90));
        panel.LevelParams = PanelKit.Body(w, "", 30, Center, new Vector2(0, -20), new Vector2(520, 50), "LevelParams");
        panel.TimerParams = PanelKit.Body(w, "", 34, Center, new Vector2(0, -70), new Vector2(520, 50), "TimerParams");
        panel.BuyButton = PanelKit.Button(w, "Popup/NoLives/Buy", new Vector2(420, 96), Bottom, new Vector2(0, 90), () => { }, PanelKit.Green, "BuyButton");
        panel.CloseButton = CloseCorner(w);
        return panel;
    }

    public static CPanel Loading(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, "Loading", PanelKit.Motion.Screen);
        PanelKit.Dim(panel.transform, 0.25f);
        PanelKit.Title(panel.transform, "Popup/Loading", 64, Center, Vector2.Zero, new Vector2(600, 100));
        return panel;
    }

    public static FieldUIController Hud(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<FieldUIController>(canvas, "FieldUI", PanelKit.Motion.Screen);
        var t = panel.transform;
        var bar = DefaultControls.CreatePanel(t, new Vector2(680, 170), "TopBar");
        PanelKit.Place(bar, Top, new Vector2(0, -100));
        var b = bar.transform;
        panel.CurrentLevel = PanelKit.Body(b, "", 30, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(300, 40), "CurrentLevel");
        panel.LimitCaption = PanelKit.Body(b, "", 26, new Vector2(0.18f, 0.5f), new Vector2(0, 22), new Vector2(200, 36), "LimitCaption");
        panel.LimitText = PanelKit.Title(b, "", 58, new Vector2(0.18f, 0.5f), new Vector2(0, -28), new Vector2(200, 70));
        panel.LimitText.name = "LimitText";
        PanelKit.Body(b, "Hud/Score", 26, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(240, 36), "ScoreCaption");
        panel.ScoreText = PanelKit.Title(b, "", 50, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(260, 64));
        panel.ScoreText.name = "ScoreText";
        panel.GoalText = PanelKit.Body(b, "", 26, new Vector2(0.8f, 0.5f), new Vector2(-10, -10), new Vector2(190, 110), "GoalText");
        panel.SettingsButton = PanelKit.Button(t, "", new Vector2(90, 90), new Vector2(1f, 0f), new Vector2(-70, 70), () => { }, PanelKit.Blue, "PauseButton");
        // the pause sign is a symbol, the same in every language
        panel.SettingsButton.GetComponentInChildren<Text>(true)!.text = "❚❚";

        // where the board is framed: between the top bar and the pause button
        var area = new GameObject("FieldArea", t).AddComponent<RectTransform>();
        area.anchorMin = new Vector2(0, 0);
        area.anchorMax = new Vector2(1, 1);
        area.offsetMin = new Vector2(20, 150);
        area.offsetMax = new Vector2(-20, -200);
        area.gameObject.AddComponent<Board.FieldArea>();
        LevelWidgets.Attach(panel);
        return panel;
    }

    public static LevelTaskController Task(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LevelTaskController>(canvas, "LevelTask", PanelKit.Motion.Popup);
        var card = DefaultControls.CreatePanel(panel.transform, new Vector2(620, 320), "Card");
        card.color = card.color.WithAlpha(1f);
        PanelKit.Title(card.transform, "Popup/LevelTask/Title", 64, Top, new Vector2(0, -60), new Vector2(520, 90));
        panel.TaskText = PanelKit.Body(card.transform, "", 36, Center, new Vector2(0, -40), new Vector2(560, 150), "TaskText");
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
        panel.ReturnButton = PanelKit.Button(w, "Popup/LoseLife/Stay", new Vector2(340, 92), Bottom, new Vector2(0, 190), () => { }, PanelKit.Green, "ReturnButton");
        panel.ExitButton = PanelKit.Button(w, "Popup/LoseLife/Leave", new Vector2(240, 80), Bottom, new Vector2(0, 80), () => { }, PanelKit.Red, "ExitButton");
        return panel;
    }

    public static NoMoreMovesPopupController NoMoreMoves(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<NoMoreMovesPopupController>(canvas, "NoMoreMoves", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(600, 600)).transform;
        panel.Title = PanelKit.Title(w, "", 62, Top, new Vector2(0, -80), new Vector2(540, 90));
        panel.GoalText = PanelKit.Body(w, "", 32, Center, new Vector2(0, 90), new Vector2(540, 80), "GoalText");
        panel.OfferText = PanelKit.Body(w, "", 36, Center, new Vector2(0, 0), new Vector2(540, 60), "OfferText");
        panel.BuyButton = PanelKit.Button(w, "Popup/NoMoreMoves/Buy", new Vector2(340, 96), Bottom, new Vector2(0, 200), () => { }, PanelKit.Green, "BuyButton");
        panel.ExitButton = PanelKit.Button(w, "Popup/NoMoreMoves/GiveUp", new Vector2(240, 80), Bottom, new Vector2(0, 85), () => { }, PanelKit.Red, "ExitButton");
        return panel;
    }

    /// <summary>A ribbon over the board, for "goal reached" and "goal not reached".</summary>
    public static CPanel Banner(Transform canvas, string name, string text, Color face)
    {
        var panel = PanelKit.CreatePanel(canvas, name, PanelKit.Motion.Popup);
        var ribbon = DefaultControls.CreatePanel(panel.transform, new Vector2(700, 200), "Ribbon");
        ribbon.color = face;
        ribbon.outlineColor = new Color(1, 1, 1, 0.8f);
        PanelKit.Title(ribbon.transform, text, 70, Center, Vector2.Zero, new Vector2(660, 120));
        return panel;
    }

    public static WinPopupController Win(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<WinPopupController>(canvas, "YouWin", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(620, 700)).transform;
        PanelKit.Title(w, "Popup/Win/Title", 62, Top, new Vector2(0, -80), new Vector2(580, 90));
        panel.LevelParams = PanelKit.Body(w, "", 32, Top, new Vector2(0, -145), new Vector2(500, 44), "LevelParams");
        panel.Stars = StarsRow(w, new Vector2(0, 130), 3);
        panel.ScoreTitleParams = PanelKit.Body(w, "", 42, Center, new Vector2(0, 0), new Vector2(540, 60), "ScoreTitleParams");
        panel.BestScore = PanelKit.Title(w, "Popup/Win/BestScore", 36, Center, new Vector2(0, -55), new Vector2(540, 50));
        panel.RewardParams = PanelKit.Body(w, "", 36, Center, new Vector2(0, -110), new Vector2(540, 50), "RewardParams");
        panel.NextButton = PanelKit.Button(w, "Popup/Win/Next", new Vector2(320, 100), Bottom, new Vector2(0, 175), () => { }, PanelKit.Green, "NextButton");
        panel.BackButton = PanelKit.Button(w, "Popup/Win/Map", new Vector2(220, 80), Bottom, new Vector2(0, 70), () => { }, PanelKit.Blue, "BackButton");
        return panel;
    }

    public static LosePopupController Lose(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LosePopupController>(canvas, "YouLose", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(600, 560)).transform;
        PanelKit.Title(w, "Popup/Lose/Title", 64, Top, new Vector2(0, -80), new Vector2(560, 90));
        panel.ScoreTitleParams = PanelKit.Body(w, "", 40, Center, new Vector2(0, 60), new Vector2(540, 60), "ScoreTitleParams");
        panel.RestartButton = PanelKit.Button(w, "Popup/Lose/TryAgain", new Vector2(320, 100), Bottom, new Vector2(0, 180), () => { }, PanelKit.Green, "RestartButton");
        panel.MapButton = PanelKit.Button(w, "Popup/Lose/Map", new Vector2(220, 80), Bottom, new Vector2(0, 70), () => { }, PanelKit.Blue, "MapButton");
        return panel;
    }

    static GameObject?[] StarsRow(Transform parent, Vector2 position, int filled)
    {
        var stars = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var offset = new Vector2((i - 1) * 120, i == 1 ? 24 : 0);
            PanelKit.Icon(parent, ArtLibrary.Get(SpriteNames.StarEmpty), new Vector2(110, 110), Center, position + offset, "StarEmpty" + i);
            if (filled > 0)
                stars[i] = PanelKit.Icon(parent, ArtLibrary.Get(SpriteNames.StarFilled), new Vector2(110, 110), Center, position + offset, "Star" + i).gameObject;
        }
        return stars;
    }

    static Button CloseCorner(Transform window)
    {
        var b = PanelKit.Button(window, "", new Vector2(80, 80), new Vector2(1f, 1f), new Vector2(-20, -20), () => { }, PanelKit.Red, "CloseButton");
        PanelKit.Icon(b.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(46, 46), Center, Vector2.Zero, "X");
        return b;
    }
}

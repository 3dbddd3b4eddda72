using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The canvas with the page system, every panel and the page table.</summary>
public static class SceneUI
{
    public static readonly Template template = new("UI", BuildTree);

    /// <summary>The map the level-list page shows; set before the canvas is built.</summary>
    public static LevelMap? map;

    public static UIAssistant Build() => EngineObject.Instantiate(template).GetComponent<UIAssistant>()!;

    static GameObject BuildTree()
    {
        var canvas = DefaultControls.CreateCanvas("UI", new Vector2(720, 1280), 0.5f);
        var orientation = canvas.gameObject.AddComponent<CanvasOrientationScaler>();
        orientation.Scaler = canvas.GetComponent<CanvasScaler>();
        orientation.ReferencePortraitResolution = new Vector2(720, 1280);
        orientation.ReferenceLandscapeResolution = new Vector2(1280, 720);
        var ui = canvas.gameObject.AddComponent<UIAssistant>();
        var c = canvas.transform;

        // drawn in this order: screens first, popups over them
        var intro = IntroPage.Build(c);
        var levels = LevelListPage.Build(c, map);
        var hud = HudPage.Build(c);
        var task = LevelFlowPages.Task(c);
        var speedup = LevelEndPages.SpeedupHint(c);
        var reached = LevelFlowPages.Banner<TargetIsReachedController>(c, "TargetIsReached", "Popup/Banner/TargetIsReached", Color.FromHex("#5CC33C"));
        var failed = LevelFlowPages.Banner<CPanel>(c, "TargetDontReached", "Popup/Banner/TargetDontReached", Color.FromHex("#F0604D"));
        var selected = LevelFlowPages.LevelSelected(c);
        var noLives = LevelFlowPages.NoLives(c);
        var pause = LevelFlowPages.Pause(c);
        var loseLife = LevelFlowPages.LoseLife(c);
        var noMoves = LevelEndPages.NoMoreMoves(c);
        var win = LevelEndPages.Win(c);
        var lose = LevelEndPages.Lose(c);
        var settings = SettingsPage.Build(c);
        var question = QuestionPage.Build(c);
        var rateIt = RateItPage.Build(c);
        var store = StorePages.Store(c);
        var wheel = WheelPages.Wheel(c);
        var daily = WheelPages.Daily(c, Economy.DailyRewardAssistant.Instance?.model.rewardsTable ?? EconomyScene.DailyTable());
        var reward = WheelPages.Reward(c);
        var confirm = StorePages.Confirm(c);
        var boosterPanel = BoosterPages.AimPanel(c);
        var buyBooster = BoosterPages.BuyPopup(c);
        var loading = LevelFlowPages.Loading(c);
        var letter = Story.StoryPages.Letter(c);
        var gratitude = Story.StoryPages.Gratitude(c);
        var rewards = Story.StoryPages.Rewards(c);
        var tablet = Story.StoryPages.Tablet(c);
        var dialog = Story.StoryPages.Dialog(c);
        // the name, asked once after the greeting; a returning player without one meets the greeting again
        var enterName = Story.StoryPages.EnterName(c);
        ((Orvane.Story.IntroController)intro).nameCheck = intro.gameObject.AddComponent<Orvane.Story.NameCheck>();
        // what a level brings for the first time, over the board
        var featureIntro = FeatureIntroPage.Build(c);
        // the gift flies over every page
        Story.StoryPages.Flight(c);

        var all = new CPanel[] { intro, levels, hud, task, speedup, reached, failed, selected, noLives, pause, loseLife, noMoves, win, lose, loading, rateIt, store, wheel, daily, reward, confirm, boosterPanel, buyBooster, letter, gratitude, rewards, tablet, dialog, enterName, featureIntro };
        void Page(string name, string music, float timeScale, params CPanel[] panels)
            => ui.pages.Add(new UIAssistant.Page { name = name, panels = panels.ToList(), soundtrack = music, timeScale = timeScale });

        ui.pages.Add(new UIAssistant.Page { name = PageNames.Intro, panels = { intro }, soundtrack = "Menu", default_page = true });
        Page(PageNames.LevelList, "Map", 1, levels);
        Page(PageNames.LevelSelectedPopup, "Map", 1, levels, selected);
        Page(PageNames.NotEnoughLifes, "Map", 1, levels, noLives);
        Page(PageNames.RateIt, "Map", 1, levels, rateIt);
        Page(PageNames.Loading, "-", 1, loading);
        Page(PageNames.LevelTask, "Level", 1, hud, task);
        Page(PageNames.Field, "Level", 1, hud);
        Page(PageNames.Booster, "-", 1, hud, boosterPanel);
        Page(PageNames.Pause, "-", 0, hud, pause);
        Page(PageNames.LoseLife, "-", 0, hud, loseLife);
        Page(PageNames.NoMoreMoves, "-", 1, hud, noMoves);
        Page(PageNames.TargetIsReached, "-", 1, hud, reached);
        Page(PageNames.TargetDontReached, "-", 1, hud, failed);
        Page(PageNames.YouWin, "Map", 1, win);
        Page(PageNames.YouWinBestScore, "Map", 1, win);
        Page(PageNames.YouLose, "Map", 1, lose);
        Page(PageNames.Letter, "Map", 1, levels, letter);
        Page(PageNames.GratitudeLetter, "Map", 1, levels, gratitude);
        Page(PageNames.Rewards, "Map", 1, levels, rewards);
        Page(PageNames.TabletPopup, "Map", 1, levels, tablet);
        Page(PageNames.Dialog, "Menu", 1, dialog);
        Page(PageNames.EnterName, "Map", 1, levels, enterName);
        // the level's clock waits while the card is read
        Page(PageNames.FeatureIntro, "Level", 0, hud, featureIntro);
        Page(PageNames.SpinWheel, "Map", 1, wheel);
        Page(PageNames.SpinWheelReward, "Map", 1, levels, reward);
        Page(PageNames.DailyRewardsPopup, "Map", 1, levels, daily);
        // the store opens over the map and over a level's offers alike, and leaves the time scale alone
        ui.pages.Add(new UIAssistant.Page { name = PageNames.Store, panels = { store }, setTimeScale = false });
        ui.pages.Add(new UIAssistant.Page { name = PageNames.PurchaseConfirm, panels = { store, confirm }, setTimeScale = false });
        // over the level popup or the board, whichever it was opened from; the level's clock waits meanwhile
        ui.pages.Add(new UIAssistant.Page { name = PageNames.BuyBooster, panels = { buyBooster }, ignoring_panels = all.ToList(), timeScale = 0 });
        // settings opens over whatever is shown and leaves the time scale alone
        ui.pages.Add(new UIAssistant.Page { name = PageNames.Settings, panels = { settings }, ignoring_panels = all.ToList(), setTimeScale = false });
        // the quit question too, over the title or the map
        ui.pages.Add(new UIAssistant.Page { name = KeyboardNavigator.QuitPage, panels = { question }, ignoring_panels = all.ToList(), setTimeScale = false });
        canvas.gameObject.AddComponent<KeyboardNavigator>();
        canvas.gameObject.AddComponent<DesktopBehaviour>();
        return canvas.gameObject;
    }
}

/*
 * Builds the map page's overlay twice, for portrait and for landscape, and registers both views
 * with a single controller. Each copy sits in a full-size holder whose ScreenOrientationMask is
 * set to its orientation, so a widget reached through one view has a twin in the other, and a
 * change of state has to reach both. View creates the widgets and fills the view's fields, with
 * the helpers after it making the repeated kinds. Clicks do nothing yet and are left to be
 * attached through those fields.
 */
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;
using Orvane.Audio;

namespace Orvane.Scene.Pages;

/// <summary>
/// The map page's overlay, one view per orientation: lives with the next-life timer and the coins on top, the
/// settings and the way back to the title in the corners, and the buttons of the features still to come (hidden
/// until their pages exist). The map itself is drawn by its own camera under this canvas.
/// </summary>
public static class LevelListPage
{
    public const string PanelName = "LevelListPanel";

    public static LevelListUIController Build(Transform canvas, LevelMap? map)
    {
        var panel = PanelKit.CreatePanel<LevelListUIController>(canvas, PanelName, PanelKit.Motion.Screen);
        panel.map = map;
        foreach (var orientation in new[] { ScreenOrientation.Portrait, ScreenOrientation.Landscape })
        {
            var holder = new GameObject(orientation.ToString(), panel.transform);
            // The holder must fill the panel: the corner anchors in View count from its edges, so
            // a smaller one would pull the widgets inward.
            holder.AddComponent<RectTransform>().Stretch();
            holder.AddComponent<ScreenOrientationMask>().screenOrientation = orientation;
            panel.LevelListUIViews.Add(View(holder.transform, orientation));
        }
        return panel;
    }

    static LevelListUIView View(Transform parent, ScreenOrientation orientation)
    {
        var go = new GameObject("View", parent);
        go.AddComponent<RectTransform>().Stretch();
        var view = go.AddComponent<LevelListUIView>();
        view.orientation = orientation;
        var t = go.transform;
        bool portrait = orientation == ScreenOrientation.Portrait;

        // lives: the heart holds the count, the timer sits beside it; while unlimited, the heart holds ∞
        var lives = DefaultControls.CreatePanel(t, new Vector2(300, 96), "Lives");
        PanelKit.Place(lives, new Vector2(0, 1), new Vector2(portrait ? 180 : 190, -64));
        var mask = lives.gameObject.AddComponent<LifeMask>();
        // The heart belongs to neither group below, so it stays visible whether lives are counted
        // or unlimited.
        var heart = PanelKit.Icon(lives.transform, ArtLibrary.Get(SpriteNames.Heart), new Vector2(104, 104), new Vector2(0, 0.5f), new Vector2(34, 2), "Heart");
        var count = Figure(heart.transform, "", 44, "Count");
        var timer = PanelKit.Body(lives.transform, "", 34, new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(180, 64), "Timer");
        var normal = new GameObject("Normal", lives.transform);
        normal.AddComponent<RectTransform>().Stretch();
        // The count was made under the heart to be centred on it. Passing true keeps its place on
        // screen while it moves to the Normal group, which can then be hidden as a whole; as a
        // later sibling that group is drawn over the heart.
        count.transform.SetParent(normal.transform, true);
        timer.transform.SetParent(normal.transform, true);
        var unlimited = new GameObject("Unlimited", lives.transform);
        unlimited.AddComponent<RectTransform>().Stretch();
        var infinity = Figure(unlimited.transform, "", 58, "Infinity");
        infinity.text = "∞";
        // Figure centres its text in the parent, here the whole lives panel, so the sign is moved
        // onto the heart: the heart's (34, 2) plus the 2 that Figure adds upward gives (34, 4),
        // just where the count sits.
        PanelKit.Place(infinity, new Vector2(0, 0.5f), new Vector2(34, 4));
        var infinityTimer = PanelKit.Body(unlimited.transform, "", 34, new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(180, 64), "Timer");
        unlimited.SetActive(false);
        // Keeps these figures from being realigned in right-to-left languages, since the icons
        // beside them are not mirrored.
        foreach (var figure in new[] { count, timer, infinityTimer })
            figure.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
        mask.lifeObjects = normal;
        mask.infinityObjects = unlimited;
        mask.lifeCount = count;
        mask.lifeTimer = timer;
        mask.infinityTimer = infinityTimer;
        view.lifeMask = mask;
        view.LifesCount = count;
        view.TimerParams = timer;

        var coins = DefaultControls.CreatePanel(t, new Vector2(230, 96), "Coins");
        PanelKit.Place(coins, new Vector2(1, 1), new Vector2(portrait ? -140 : -150, -64));
        PanelKit.Icon(coins.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(84, 84), new Vector2(0, 0.5f), new Vector2(20, 2));
        view.CoinsCount = PanelKit.Body(coins.transform, "", 38, new Vector2(0, 0.5f), new Vector2(135, 0), new Vector2(150, 64), "Count");
        view.CoinsCount.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;

        // the settings and the way back: corners in a tall window, stacked on the right in a wide one
        view.SettingsButton = RoundIcon(t, ArtLibrary.Get(SpriteNames.Gear), new Vector2(1, 0), portrait ? new Vector2(-80, 80) : new Vector2(-80, 210), "SettingsButton");
        view.ExitButton = PanelKit.Button(t, "LevelList/Menu", new Vector2(190, 92), new Vector2(portrait ? 0 : 1, 0),
            portrait ? new Vector2(125, 80) : new Vector2(-125, 80), () => { }, PanelKit.Orange, "ExitButton");
        // Drops the empty action just passed, leaving the click list bare for real handlers.
        view.ExitButton.onClick.RemoveAllListeners();

        // features of later issues: present, hidden while their pages do not exist
        view.StoreButton = Hidden(t, "LevelList/Store", new Vector2(1, 1), new Vector2(-125, -150));
        view.StarsButton = Hidden(t, "LevelList/Stars", new Vector2(0, 1), new Vector2(180, -150));
        view.SpinWheelButton = Hidden(t, "LevelList/SpinWheel", new Vector2(0, 0.5f), new Vector2(100, 120));
        view.LetterButton = Hidden(t, "LevelList/Letter", new Vector2(0, 0.5f), new Vector2(100, 0));
        view.TabletButton = Hidden(t, "LevelList/Story", new Vector2(0, 0.5f), new Vector2(100, -120));
        view.RewardsButton = Hidden(t, "LevelList/Rewards", new Vector2(1, 0.5f), new Vector2(-100, 0));
        view.DailyRewardButton = Hidden(t, "LevelList/Daily", new Vector2(1, 0.5f), new Vector2(-100, 120));
        PanelKit.Icon(view.DailyRewardButton.transform, EconomyArt.Get(EconomyArt.Gift), new Vector2(60, 60), new Vector2(0, 0.5f), new Vector2(-12, 4), "GiftIcon");
        // The timer sits on the spin wheel button, which Hidden has already switched off, so its
        // fields are filled before it can run.
        var wheelTimer = view.SpinWheelButton.gameObject.AddComponent<Economy.SpinWheelTimer>();
        wheelTimer.spinWheelButton = view.SpinWheelButton;
        wheelTimer.freeMark = Mark(view.SpinWheelButton.transform);
        var frame = DefaultControls.CreatePanel(view.SpinWheelButton.transform, new Vector2(150, 40), "TimerFrame");
        PanelKit.Place(frame, new Vector2(0.5f, 0), new Vector2(0, -16));
        wheelTimer.timerText = PanelKit.Body(frame.transform, "", 24, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 36), "TimerText");
        wheelTimer.timerFrame = frame.gameObject;
        // The timer text is a child of the frame, so one switch shows or hides both.
        frame.gameObject.SetActive(false);
        view.LetterAttentionSign = Mark(view.LetterButton.transform);
        view.TabletAttentionSign = Mark(view.TabletButton.transform);
        view.RewardsProgress = PanelKit.ProgressBar(view.RewardsButton.transform, new Vector2(120, 20), "RewardsProgress");
        PanelKit.Place(view.RewardsProgress, new Vector2(0.5f, 0), new Vector2(0, -14));
        view.RewardGlow = PanelKit.Icon(view.RewardsButton.transform, ArtLibrary.Get(SpriteNames.Glow), new Vector2(150, 150), new Vector2(0.5f, 0.5f), Vector2.Zero, "RewardGlow");
        view.RewardGlow.gameObject.SetActive(false);
        return view;
    }

    static Text Figure(Transform parent, string text, int size, string name)
    {
        // The size argument is the font size; the box is fixed at 100 by 80, and the text sits 2
        // above the parent's centre.
        var t = DefaultControls.CreateText(parent, text, size, name);
        t.rectTransform.sizeDelta = new Vector2(100, 80);
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.white;
        t.outlineColor = Color.FromHex("#8A0A20");
        t.outlineWidth = 0.08f;
        PanelKit.Place(t, new Vector2(0.5f, 0.5f), new Vector2(0, 2));
        return t;
    }

    static Button RoundIcon(Transform parent, Sprite icon, Vector2 anchor, Vector2 position, string name)
    {
        var b = DefaultControls.CreateButton(parent, "", new Vector2(104, 104), name);
        b.gameObject.AddComponent<ButtonSound>();
        // The round sprite brings its own shape, so the plain button's corners, outline and shadow
        // are switched off, and white leaves the sprite untinted. If the target graphic is not an
        // Image, the button keeps its default look.
        if (b.targetGraphic is Image img)
        {
            img.sprite = ArtLibrary.Get(SpriteNames.RoundButton("Blue"));
            img.color = Color.white;
            img.cornerRadius = 0;
            img.outlineWidth = 0;
            img.shadowColor = Color.clear;
        }
        PanelKit.Icon(b.transform, icon, new Vector2(62, 62), new Vector2(0.5f, 0.5f), new Vector2(0, 4));
        PanelKit.Place(b, anchor, position);
        return b;
    }

    static Button Hidden(Transform parent, string term, Vector2 anchor, Vector2 position)
    {
        // The object name is the term after its first slash plus "Button": in "LevelList/Store"
        // the slash is at index 9, so the text from 10 on gives "StoreButton". Without a slash, -1
        // + 1 = 0 keeps the whole term. The name can differ from the view's field: TabletButton is
        // called "StoryButton".
        var b = PanelKit.Button(parent, term, new Vector2(170, 80), anchor, position, () => { }, PanelKit.Blue, term.Substring(term.IndexOf('/') + 1) + "Button");
        b.onClick.RemoveAllListeners();
        b.gameObject.SetActive(false);
        return b;
    }

    static GameObject Mark(Transform parent)
    {
        // Hangs on the parent's top right corner and starts hidden; showing it is up to the holder
        // of the returned object.
        var mark = PanelKit.Icon(parent, ArtLibrary.Get(SpriteNames.SparkStar), new Vector2(40, 40), new Vector2(1, 1), new Vector2(-8, -8), "Attention");
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}

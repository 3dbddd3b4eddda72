/*
 * Builds the popups that close a level, plus the ribbon shown while leftover moves are played out.
 * Each public method makes a panel with its controller through PanelKit, lays out the widgets, and
 * stores those the controller works with in its fields. Buttons get an empty click action here, so
 * what they do has to be attached through those fields. LevelFlowPages supplies the goal card, the
 * star row and the close corner, while IconRow and Tier serve the methods of this class.
 */
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The popups at the end of a level: the out-of-moves offer, win, lose, and the hint over the bonus.</summary>
public static class LevelEndPages
{
    /// <summary>
    /// Anchors are fractions of the parent, with y running up: offsets from Top are negative to go
    /// down into the window, offsets from Bottom positive to go up.
    /// </summary>
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static NoMoreMovesPopupController NoMoreMoves(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<NoMoreMovesPopupController>(canvas, "NoMoreMoves", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(620, 680)).transform;
        panel.Title = PanelKit.Title(w, "", 60, Top, new Vector2(0, -66), new Vector2(520, 84));
        panel.CloseButton = LevelFlowPages.CloseCorner(w);

        // what is still missing
        var card = LevelFlowPages.GoalCard(w, new Vector2(0, 140), new Vector2(540, 170));
        panel.targetColor = GoalStripKit.Build(card, GoalStrip.Mode.Progress, Center, new Vector2(0, 18), 64, 28, 104);
        panel.targetColor.maxWidth = 520;
        panel.targetColor.hideDuelSides = false;
        panel.targetUniversal = PanelKit.Body(card, "", 28, Bottom, new Vector2(0, 24), new Vector2(500, 36), "targetUniversal");

        // the offer: extra moves or seconds and the bonus boosters, centred as one row
        var offer = new GameObject("Offer", w).AddComponent<RectTransform>();
        offer.sizeDelta = new Vector2(560, 120);
        PanelKit.Place(offer, Center, new Vector2(0, -20));
        // The moves and time blocks share one spot at the centre of the offer, so they would cover
        // each other if both were visible; the masks set below keep them apart.
        var moves = new GameObject("Buy_MovesMask", offer).AddComponent<RectTransform>();
        moves.sizeDelta = new Vector2(200, 120);
        PanelKit.Place(moves, new Vector2(0.5f, 0.5f), Vector2.Zero);
        panel.extraMovesCount = PanelKit.Title(moves, "", 64, Center, new Vector2(0, 12), new Vector2(190, 76));
        panel.extraMovesCount.name = "extraMovesCount";
        PanelKit.Body(moves, "Hud/Moves", 26, Center, new Vector2(0, -44), new Vector2(190, 32), "MovesCaption");
        var time = new GameObject("Buy_TimeMask", offer).AddComponent<RectTransform>();
        time.sizeDelta = new Vector2(200, 120);
        PanelKit.Place(time, new Vector2(0.5f, 0.5f), Vector2.Zero);
        panel.extraTimesCount = PanelKit.Title(time, "", 64, Center, new Vector2(0, 12), new Vector2(190, 76));
        panel.extraTimesCount.name = "extraTimesCount";
        PanelKit.Body(time, "Popup/NoMoreMoves/Seconds", 26, Center, new Vector2(0, -44), new Vector2(190, 32), "SecondsCaption");
        // what a moves level and a time level are offered, each shown for its own limit
        moves.gameObject.AddComponent<LimitationMask>().visibleMask = new[] { Levels.Limitation.Moves };
        time.gameObject.AddComponent<LimitationMask>().visibleMask = new[] { Levels.Limitation.Time };
        panel.Buy_MovesMask_Button = moves.gameObject;
        panel.offerRow = offer;
        panel.extraBlocks.Add(moves);
        panel.extraBlocks.Add(time);
        panel.Buy_TimeMask_Button = time.gameObject;

        var strip = new GameObject("boosterParent", offer).AddComponent<RectTransform>();
        // Zero width is enough: the plus and the icons hang from the strip's centre at fixed
        // offsets, so moving the strip moves them all. The icons stand at 0, 95 and 190, which
        // leaves 11 between pictures 84 wide.
        strip.sizeDelta = new Vector2(0, 100);
        PanelKit.Place(strip, Center, Vector2.Zero);
        var plus = PanelKit.Title(strip, "", 60, Center, new Vector2(-95, 6), new Vector2(50, 70));
        // a sign, the same in every language
        plus.text = "+";
        plus.name = "boosterPlusIcon";
        panel.boosterPlusIcon = plus.gameObject;
        panel.boosterParent = strip;
        // No tier below lists more than three products, so three icons can give each its own. All
        // start with the bomb sprite; the sprites stored after the loop give the controller the
        // other pictures.
        for (int i = 0; i < 3; i++)
        {
            // with n items the strip sits at the x the controller gives it; the items run to the right from 0
            var icon = PanelKit.Icon(strip, ArtLibrary.Get(SpriteNames.SimpleBomb(0)), new Vector2(84, 84), Center, new Vector2(i * 95, 6), "Booster" + i);
            panel.boosterItems.Add(icon);
        }
        panel.bombs_petards = ArtLibrary.Get(SpriteNames.SimpleBomb(0));
        panel.magnet_colorbomb = ArtLibrary.Get(SpriteNames.ColorBomb);
        panel.multifruit_rainbow = ArtLibrary.Get(SpriteNames.RainbowHeart);
        panel.fireworks_crossbomb = ArtLibrary.Get(SpriteNames.CrossBomb(0));

        panel.BuyButton = PanelKit.Button(w, "", new Vector2(340, 104), Bottom, new Vector2(0, 190), () => { }, PanelKit.Green, "BuyButton");
        // The lookup includes inactive children. The ! relies on PanelKit.Button making a Text
        // even for an empty caption; with none, the next line would throw.
        var caption = panel.BuyButton.GetComponentInChildren<Text>(true)!;
        // With equal min and max anchors sizeDelta is the real size, not a margin against the
        // parent. Caption and coin, 230 and 64 wide, take 294 of the button's 340.
        caption.rectTransform.anchorMin = caption.rectTransform.anchorMax = Center;
        caption.rectTransform.sizeDelta = new Vector2(230, 90);
        caption.rectTransform.anchoredPosition = Vector2.Zero;
        panel.PriceText.Add(caption);
        var priceCoin = PanelKit.Icon(panel.BuyButton.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(64, 64), Center, new Vector2(0, 4), "Coin");
        IconRow(panel.BuyButton.transform, priceCoin, caption);
        // Shares the anchor and offset of BuyButton, so the two are alternatives: with both
        // visible the text would lie over the button.
        panel.NotEnoughCoins = PanelKit.Body(w, "", 30, Bottom, new Vector2(0, 190), new Vector2(520, 80), "NotEnoughCoins");
        panel.ExitButton = PanelKit.Button(w, "Popup/NoMoreMoves/GiveUp", new Vector2(260, 80), Bottom, new Vector2(0, 75), () => { }, PanelKit.Red, "ExitButton");

        // Both tables run through the same prices in the same order with the same boosters at
        // each; only this one has moves entries. A price or booster changed in one has to be
        // changed in the other to keep the offers alike.
        panel.productsForPurchaseMoves = new()
        {
            Tier(100, ("moves", 0)),
            Tier(200, ("moves", 3), ("bombs", 1)),
            Tier(300, ("moves", 5), ("colorbomb", 1), ("crossbomb", 1)),
        };
        panel.productsForPurchaseTimes = new()
        {
            Tier(100),
            Tier(200, ("bombs", 1)),
            Tier(300, ("colorbomb", 1), ("crossbomb", 1)),
        };
        return panel;
    }

    /// <summary>
    /// Turns a price and its id and count pairs into one offer, in the order given. Tier(200,
    /// ("bombs", 1)) gives price 200 with one product, while Tier(100) adds none. The list is not
    /// created here, so ProductsForPurchase must bring its own.
    /// </summary>
    static ProductsForPurchase Tier(int price, params (string id, int count)[] items)
    {
        var tier = new ProductsForPurchase { price = price };
        foreach (var (id, count) in items) tier.productList.Add(new ProductItem { productId = id, count = count });
        return tier;
    }

    public static WinPopupController Win(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<WinPopupController>(canvas, "YouWin", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(620, 680)).transform;
        PanelKit.Title(w, "Popup/Win/Title", 60, Top, new Vector2(0, -66), new Vector2(520, 84));
        panel.LevelParams = PanelKit.Body(w, "", 30, Top, new Vector2(0, -130), new Vector2(400, 40), "LevelParams");
        // The 3 makes StarsRow create a filled star at each place, whatever the result; how many
        // to show is left to the user of panel.Stars.
        panel.Stars = LevelFlowPages.StarsRow(w, new Vector2(0, 105), 3, 100);
        foreach (var star in panel.Stars)
        {
            if (star == null) continue;
            var anim = star.AddComponent<Vostra.Engine.Animation>();
            // Unscaled time lets the stars pop even while the game's time scale is 0.
            anim.updateMode = AnimationUpdateMode.UnscaledTime;
            // The star lands from 2.2 times its size, dips to 0.85 at 0.16 s, swells to 1.1 at
            // 0.26 s and rests at 1 at 0.36 s. X and Y share their keys so the shape is not
            // stretched. The last keys must stay at scale 1 and rotation 0, or the star would come
            // to rest distorted.
            var pop = new AnimationClip("StarPop")
                .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 2.2f), (0.16f, 0.85f), (0.26f, 1.1f), (0.36f, 1f)))
                .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 2.2f), (0.16f, 0.85f), (0.26f, 1.1f), (0.36f, 1f)))
                .SetCurve("", ClipProperty.Rotation, AnimationCurve.Smooth((0, -40f), (0.26f, 6f), (0.36f, 0f)))
                .SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.1f, 1));
            anim.AddClip(pop);
            anim.clip = pop;
        }
        panel.ScoreTitleParams = PanelKit.Title(w, "", 46, Center, new Vector2(0, 20), new Vector2(520, 60));
        panel.ScoreTitleParams.name = "ScoreTitleParams";
        panel.BestScore = PanelKit.Body(w, "Popup/Win/BestScore", 30, Center, new Vector2(0, -22), new Vector2(480, 36), "BestScore");
        panel.BestScore.color = Color.FromHex("#E0531E");
        var reward = new GameObject("RewardRow", w).AddComponent<RectTransform>();
        reward.sizeDelta = new Vector2(420, 56);
        PanelKit.Place(reward, Center, new Vector2(0, -66));
        // Coin and text are both placed at the centre, one over the other; setting them side by
        // side is left to the component that IconRow adds. Their widths, 52 and 340, fit the 420
        // row.
        var coin = PanelKit.Icon(reward, ArtLibrary.Get(SpriteNames.Coin), new Vector2(52, 52), Center, Vector2.Zero, "Coin");
        panel.RewardParams = PanelKit.Body(reward, "", 34, Center, Vector2.Zero, new Vector2(340, 50), "RewardParams");
        IconRow(reward, coin, panel.RewardParams);
        panel.RewardRow = reward.gameObject;
        panel.NextButton = PanelKit.Button(w, "Popup/Win/Next", new Vector2(320, 100), Bottom, new Vector2(0, 180), () => { }, PanelKit.Green, "NextButton");
        panel.BackButton = PanelKit.Button(w, "Popup/Win/Map", new Vector2(240, 80), Bottom, new Vector2(0, 70), () => { }, PanelKit.Blue, "BackButton");
        return panel;
    }

    /// <summary>
    /// Shows the goal strip in Progress mode, as NoMoreMoves does, where Win has its stars. The
    /// reason, closeness, score and life texts start empty and are reached through the controller's
    /// fields.
    /// </summary>
    public static LosePopupController Lose(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LosePopupController>(canvas, "YouLose", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(620, 700)).transform;
        PanelKit.Title(w, "Popup/Lose/Title", 60, Top, new Vector2(0, -62), new Vector2(520, 84));
        panel.LevelParams = PanelKit.Body(w, "", 30, Top, new Vector2(0, -120), new Vector2(400, 40), "LevelParams");
        panel.ReasonText = PanelKit.Body(w, "", 30, Top, new Vector2(0, -164), new Vector2(540, 44), "ReasonText");
        panel.ReasonText.color = Color.FromHex("#C4202B");
        var card = LevelFlowPages.GoalCard(w, new Vector2(0, 78), new Vector2(540, 150));
        panel.Goal = GoalStripKit.Build(card, GoalStrip.Mode.Progress, Center, new Vector2(0, 18), 64, 28, 104);
        panel.Goal.maxWidth = 520;
        panel.ClosenessText = PanelKit.Body(card, "", 26, Bottom, new Vector2(0, 20), new Vector2(500, 34), "ClosenessText");
        panel.ScoreTitleParams = PanelKit.Body(w, "", 30, Center, new Vector2(0, -26), new Vector2(500, 36), "ScoreTitleParams");
        var life = new GameObject("LifeRow", w).AddComponent<RectTransform>();
        life.sizeDelta = new Vector2(460, 48);
        PanelKit.Place(life, Center, new Vector2(0, -72));
        var heart = PanelKit.Icon(life, ArtLibrary.Get(SpriteNames.Heart), new Vector2(44, 44), Center, Vector2.Zero, "Heart");
        panel.LifeText = PanelKit.Body(life, "", 28, Center, Vector2.Zero, new Vector2(390, 44), "LifeText");
        IconRow(life, heart, panel.LifeText);
        panel.RestartButton = PanelKit.Button(w, "Popup/Lose/TryAgain", new Vector2(320, 100), Bottom, new Vector2(0, 180), () => { }, PanelKit.Green, "RestartButton");
        panel.MapButton = PanelKit.Button(w, "Popup/Lose/Map", new Vector2(240, 80), Bottom, new Vector2(0, 70), () => { }, PanelKit.Blue, "MapButton");
        return panel;
    }

    /// <summary>
    /// Adds the layout component to the row itself and tells it which icon and label to arrange, so
    /// both must exist before the call. The price, reward and life rows use it.
    /// </summary>
    static void IconRow(Transform row, Image icon, Text label)
    {
        var layout = row.gameObject.AddComponent<IconLabelRow>();
        layout.icon = icon.rectTransform;
        layout.label = label;
    }

    /// <summary>A ribbon at the bottom while the moves left turn into bombs: a tap skips it.</summary>
    public static SpeedupHintPopup SpeedupHint(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<SpeedupHintPopup>(canvas, "SpeedupHintPopup", PanelKit.Motion.Popup);
        var ribbon = DefaultControls.CreatePanel(panel.transform, new Vector2(460, 84), "Ribbon");
        ribbon.color = new Color(0.15f, 0.08f, 0.2f, 0.78f);
        ribbon.outlineColor = new Color(1, 1, 1, 0.6f);
        // The ribbon itself does not catch the pointer, so a tap on it can reach what lies
        // beneath.
        ribbon.raycastTarget = false;
        PanelKit.Place(ribbon, Bottom, new Vector2(0, 190));
        PanelKit.Title(ribbon.transform, "Popup/SpeedupHint", 36, Center, Vector2.Zero, new Vector2(420, 64));
        return panel;
    }
}

/*
 * Builds the wheel page, the prize page and the daily gifts popup, and passes their parts to the
 * controllers through view objects and fields. Wheel lays out the disk, its pointer and the spin,
 * buy, video and stop buttons, then ties them together in a SpinWheel component. Reward supplies a
 * template for prize elements, and Daily builds a full set of day cards for each orientation. The
 * buttons get empty handlers here, so clicks depend on the controllers. Creation order decides
 * what covers what, most of all on the day cards.
 */
using Orvane.Economy;
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The wheel page, the prize page that the wheel and the daily gifts share, and the daily gifts popup.</summary>
public static class WheelPages
{
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    const float WheelSize = 560f;

    public static SpinWheelController Wheel(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<SpinWheelController>(canvas, PageNames.SpinWheel, PanelKit.Motion.Screen);
        var t = panel.transform;
        StorePages.Backdrop(t);
        // The zero position is only provisional: OrientationPlace holds the real one for each
        // window shape.
        var title = PanelKit.Title(t, "SpinWheel/Title", 62, Top, Vector2.Zero, new Vector2(600, 84));
        title.name = "Title";
        // below the top bar in a tall window, between the coins and the close button in a wide one
        OrientationPlace.Add(title, Top, new Vector2(0, -150), Top, new Vector2(0, -64));
        StorePages.Coins(t);
        var view = new SpinWheelController.SpinWheelView();
        view.CloseButton = StorePages.CloseButton(t, () => { });

        var stage = new GameObject("Stage", t).AddComponent<RectTransform>();
        // The 60 of extra height makes room for the pointer. The wheel is centred 30 below the
        // stage's middle, so its lower edge meets the stage's at -310 and its rim ends at 250, 60
        // under the top.
        stage.sizeDelta = new Vector2(WheelSize, WheelSize + 60);
        OrientationPlace.Add(stage, Center, new Vector2(0, 80), Center, new Vector2(-250, -50), 1f, 0.9f);
        // Shares the wheel's offset of -30 so that both stay concentric, and is made before the
        // wheel so that it lies behind it.
        var glow = PanelKit.Icon(stage, ArtLibrary.Get(SpriteNames.Glow), new Vector2(WheelSize + 160, WheelSize + 160), Center, new Vector2(0, -30), "Glow");
        glow.color = new Color(1f, 0.95f, 0.6f, 0.7f);

        var wheelObject = new GameObject("Wheel", stage);
        // Icons and labels are children of this rect and turn with it, while the hub and the
        // pointer belong to the stage and stand still.
        var wheelRect = wheelObject.AddComponent<RectTransform>();
        wheelRect.sizeDelta = new Vector2(WheelSize, WheelSize);
        PanelKit.Place(wheelRect, Center, new Vector2(0, -30));
        var disk = wheelObject.AddComponent<Image>();
        disk.sprite = EconomyArt.Get(EconomyArt.Wheel);
        disk.raycastTarget = false;

        // Without project parameters the list is empty and each sector keeps the coin picture, so
        // the page can still be built.
        var sectors = Levels.ProjectParameters.main?.spinWheelRewards ?? new List<SpinWheelReward>();
        // Shares its index with the sectors, so a label must be stored under the number of the
        // sector it is drawn on.
        var labels = new Text?[SpinWheelMath.Sectors];
        for (int i = 0; i < SpinWheelMath.Sectors; i++)
        {
            // sector i sits 45·i degrees clockwise from the top while the wheel stands at 0
            float phi = (90f - i * 45f) * MathF.PI / 180f;
            // Sector 0 has phi 90 and points up at (0, 1); sector 2 has phi 0 and points right at
            // (1, 0), which puts its icon at (112, 0).
            var dir = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            // The count is checked before the list is read, since there may be fewer rewards than
            // sectors.
            var icon = PanelKit.Icon(wheelRect, i < sectors.Count && sectors[i].icon != null ? sectors[i].icon! : ArtLibrary.Get(SpriteNames.Coin),
                new Vector2(96, 96), Center, dir * 112, "Icon" + i);
            // Negative degrees turn clockwise, as the sectors are numbered, so each picture keeps
            // its top towards the rim.
            icon.rectTransform.localRotation = -i * 45f;
            // Along the radius the icons reach from 64 to 160 and the labels from about 159 to
            // 205, well inside the wheel's 280. Moving or enlarging one means checking the other.
            var label = PanelKit.Title(wheelRect, "", 34, Center, dir * 182, new Vector2(110, 46));
            label.name = "Label" + i;
            label.rectTransform.localRotation = -i * 45f;
            labels[i] = label;
        }
        PanelKit.Icon(stage, EconomyArt.Get(EconomyArt.Hub), new Vector2(120, 120), Center, new Vector2(0, -30), "Hub");
        var pointer = PanelKit.Icon(stage, EconomyArt.Get(EconomyArt.Pointer), new Vector2(120, 120), Center, new Vector2(0, WheelSize / 2 - 30 - 8), "Pointer");
        // Puts the turning point 92/256 of the picture's height below its top, about 43 of the 120
        // units. The tick clip swings the pointer round this point, which sits at y 242, 8 inside
        // the rim.
        pointer.rectTransform.pivot = new Vector2(0.5f, 1f - 92f / 256f);
        var pointerClips = pointer.gameObject.AddComponent<Vostra.Engine.Animation>();
        // a peg pushes the pointer aside as it passes, and it snaps back
        pointerClips.AddClip(new AnimationClip("Tick").SetCurve("", ClipProperty.Rotation, AnimationCurve.Polyline((0, 0f), (0.12f, -14f), (0.3f, -4f), (0.45f, 0f), (1f, 0f))));

        var info = PanelKit.Title(t, "", 32, Bottom, Vector2.Zero, new Vector2(620, 50));
        info.name = "FreeSpinText";
        OrientationPlace.Add(info, Bottom, new Vector2(0, 300), Center, new Vector2(330, 90));
        view.FreeSpinText = info;

        // Fully transparent and off at first. It is made after the close button and before the
        // action buttons, so when switched on it lies over the former and under the latter.
        var locker = PanelKit.Dim(t, 0f);
        locker.name = "Locker";
        locker.gameObject.SetActive(false);

        var spin = ActionButton(t, "SpinWheel/Spin", PanelKit.Green, "SpinButton");
        // the buy offer and the video offer stand side by side while the wheel waits
        var buy = ActionButton(t, "", PanelKit.Orange, "BuyButton", -1);
        // The caption is found as the button's first Text, so this belongs before any other label
        // is added to it.
        BuyCaption(buy);
        var video = ActionButton(t, "SpinWheel/Video", PanelKit.Blue, "VideoButton", 1);
        // Starts hidden, and SpinWheel receives the reference with which to show it.
        video.gameObject.SetActive(false);
        var stop = ActionButton(t, "SpinWheel/Stop", PanelKit.Red, "StopButton");
        // Swells to 1.1, then shrinks to nothing in a quarter of a second. The last key leaves the
        // scale at 0, so showing the button again takes a scale reset as well as activation.
        var hide = new AnimationClip("SWButtonHide")
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1f), (0.08f, 1.1f), (0.25f, 0f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1f), (0.08f, 1.1f), (0.25f, 0f)));
        spin.gameObject.AddComponent<Vostra.Engine.Animation>().AddClip(hide);
        // Runs from 0 past full size to 1.12 and ends exactly at 1, the button's normal scale.
        var show = new AnimationClip("SWButtonShow")
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 0f), (0.2f, 1.12f), (0.32f, 1f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 0f), (0.2f, 1.12f), (0.32f, 1f)));
        stop.gameObject.AddComponent<Vostra.Engine.Animation>().AddClip(show);
        // the stop button breathes while the wheel waits for it
        var pulse = new GameObject("Pulse", stop.transform).AddComponent<RectTransform>();
        // Must come before the children move in: they keep their local placement, which looks the
        // same only if their new parent has the button's own rect.
        pulse.Stretch();
        // Moves the button's contents under Pulse, so the endless pulse scales that child while
        // the show clip scales the button; on one object the two would overwrite each other's
        // scale. ToList takes a snapshot because SetParent changes the list being walked, and
        // pulse is skipped as it cannot be its own parent.
        foreach (Transform child in stop.transform.Children().ToList())
            if (child != pulse) child.SetParent(pulse, false);
        var animator = pulse.gameObject.AddComponent<Animator>();
        // The first and last keys are both 1, so the 0.8 second loop repeats without a jump.
        animator.AddState("Pulse", new AnimationClip("Pulse") { wrapMode = Vostra.Engine.WrapMode.Loop }
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1f), (0.4f, 1.06f), (0.8f, 1f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1f), (0.4f, 1.06f), (0.8f, 1f))));
        animator.defaultState = "Pulse";
        // Switched off only once its contents and clips are in place; the spin button is the one
        // left showing.
        stop.gameObject.SetActive(false);
        view.SpinButton = spin;
        view.StopButton = stop;

        // The component sits on the stage and gets its parts by reference, since the buttons and
        // the locker lie outside the stage's own tree.
        var wheel = stage.gameObject.AddComponent<SpinWheel>();
        wheel.wheel = wheelRect;
        wheel.spinButton = spin;
        wheel.stopButton = stop;
        wheel.buyButton = buy;
        wheel.videoButton = video;
        wheel.locker = locker.gameObject;
        wheel.cursor = pointerClips;
        // Has to match the name of the clip added to the pointer above.
        wheel.cursorClipName = "Tick";
        wheel.AddText = labels;
        wheel.stopAnimator = animator;
        // Fills the value parameter for the buy caption, with digits that do not vary with the
        // system's culture. The price is read once from the new component, so a later change to it
        // does not reach the caption by itself.
        buy.gameObject.AddComponent<LocalizationParamsManager>().SetParameterValue("value", wheel.price.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        panel.wheel = wheel;
        panel.SpinWheelViews.Add(view);
        return panel;
    }

    /// <summary>A big button under the wheel (beside it in a wide window); <paramref name="slot"/> −1/+1 puts it left/right of a pair.</summary>
    static Button ActionButton(Transform parent, string term, Color face, string name, int slot = 0)
    {
        var b = PanelKit.Button(parent, term, new Vector2(320, 104), Bottom, Vector2.Zero, () => { }, face, name);
        b.onClick.RemoveAllListeners();
        // In a tall window slots -1 and 1 sit at x -172 and 172, which leaves 24 between two 320
        // wide buttons. In a wide window they stack instead: slot 1 goes to y -170, while slots 0
        // and -1 share y -40, so spin, stop and buy occupy one spot and should not show together.
        OrientationPlace.Add(b, Bottom, new Vector2(slot * 172, 180), Center, new Vector2(330, slot > 0 ? -170 : -40));
        return b;
    }

    static void BuyCaption(Button buy)
    {
        var caption = buy.GetComponentInChildren<Text>(true)!;
        caption.rectTransform.sizeDelta = new Vector2(210, 80);
        PanelKit.Place(caption, Center, new Vector2(-30, 2));
        // Ties the caption to a term, having been narrowed and moved left to leave room for the
        // coin at the right edge.
        PanelKit.Term(caption, "SpinWheel/Buy");
        PanelKit.Icon(buy.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(56, 56), new Vector2(1, 0.5f), new Vector2(-46, 2), "CoinIcon");
    }

    /// <summary>A glory of light rays turning slowly behind a prize; on real time, so it turns on a stopped page too.</summary>
    static Image TurningRays(Transform parent, Vector2 size, Vector2 position, Color color, float secondsPerTurn, string name)
    {
        var rays = PanelKit.Icon(parent, EconomyArt.Get(EconomyArt.Rays), size, Center, position, name);
        rays.color = color;
        var anim = rays.gameObject.AddComponent<Vostra.Engine.Animation>();
        anim.updateMode = AnimationUpdateMode.UnscaledTime;
        // A full turn ends at the angle it began with, so the loop has no visible seam; 12 seconds
        // per turn means 30 degrees a second, clockwise.
        var turn = new AnimationClip("Turn") { wrapMode = Vostra.Engine.WrapMode.Loop }
            .SetCurve("", ClipProperty.Rotation, AnimationCurve.Linear(0, 0, secondsPerTurn, -360));
        anim.AddClip(turn);
        // AddClip only registers the clip; it must also be the default one for playAutomatically
        // to start it.
        anim.clip = turn;
        anim.playAutomatically = true;
        return rays;
    }

    // ---- the prize page ----

    public static SpinWheelRewardController Reward(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<SpinWheelRewardController>(canvas, PageNames.SpinWheelReward, PanelKit.Motion.Popup);
        var window = PanelKit.Window(panel, new Vector2(600, 560), 0.6f);
        var w = window.transform;
        // Made first so that the title and the prizes are drawn over the rays.
        TurningRays(w, new Vector2(520, 520), new Vector2(0, 20), new Color(1f, 0.85f, 0.35f, 0.55f), 12f, "Rays");
        PanelKit.Title(w, "SpinWheelReward/Title", 60, Top, new Vector2(0, -72), new Vector2(520, 90));
        var container = new GameObject("RewardsContainer", w).AddComponent<RectTransform>();
        // Elements are 140 wide with gaps of 16, so three prizes take 452 of the 540 units.
        container.sizeDelta = new Vector2(540, 200);
        PanelKit.Place(container, Center, new Vector2(0, 10));
        var layout = container.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var view = new SpinWheelRewardController.SpinWheelRewardView
        {
            RewardsContainer = container,
            PickUpButton = PanelKit.Button(w, "SpinWheelReward/PickUp", new Vector2(300, 100), Bottom, new Vector2(0, 80), () => { }, PanelKit.Green, "PickUpButton"),
            BackButton = StorePages.CloseButton(w, () => { }),
        };
        panel.SpinWheelRewardViews.Add(view);
        // Each element starts with a coin and a blank amount, to be replaced with the actual prize
        // when the template is used.
        panel.rewardElement = new Template("RewardElement", () =>
        {
            var go = new GameObject("RewardElement");
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(140, 190);
            go.AddComponent<LayoutElement>().preferredWidth = 140;
            PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(130, 130), Top, new Vector2(0, -66), "RewardImage");
            var amount = PanelKit.Title(go.transform, "", 44, Bottom, new Vector2(0, 24), new Vector2(140, 50));
            amount.name = "RewardAmount";
            amount.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
            return go;
        });
        return panel;
    }

    // ---- daily gifts ----

    public static DailyRewardsController Daily(Transform canvas, IReadOnlyList<DR_SettingDay> table)
    {
        var panel = PanelKit.CreatePanel<DailyRewardsController>(canvas, DailyRewardAssistant.PopupPage, PanelKit.Motion.Popup);
        panel.backgroundNormal = EconomyArt.Get(EconomyArt.DayCard);
        panel.backgroundShining = EconomyArt.Get(EconomyArt.DayCardLit);
        var dim = PanelKit.Dim(panel.transform, 0.55f);
        var bg = dim.gameObject.AddComponent<Button>();
        // The button covers the whole screen, so the tint and the press scale are turned off;
        // otherwise the dimming would flicker or shrink at each click.
        bg.transition = Selectable.Transition.None;
        bg.pressedScale = 1f;
        foreach (var orientation in new[] { ScreenOrientation.Portrait, ScreenOrientation.Landscape })
        {
            bool portrait = orientation == ScreenOrientation.Portrait;
            var holder = new GameObject(orientation.ToString(), panel.transform);
            holder.AddComponent<RectTransform>().Stretch();
            holder.AddComponent<ScreenOrientationMask>().screenOrientation = orientation;
            var size = portrait ? new Vector2(680, 900) : new Vector2(1220, 640);
            var window = DefaultControls.CreatePanel(holder.transform, size, "Window");
            window.color = window.color.WithAlpha(1f);
            var w = window.transform;
            var view = window.gameObject.AddComponent<DailyRewardsView>();
            // Both orientation views share this one background button.
            view.bgCloseButton = bg;
            PanelKit.Title(w, "DailyRewards/Title", 58, Top, new Vector2(0, -62), new Vector2(size.X - 60, 80));
            PanelKit.Body(w, "DailyRewards/Body", 28, Top, new Vector2(0, -122), new Vector2(size.X - 80, 40), "Hint");
            var card = portrait ? new Vector2(150, 214) : new Vector2(158, 250);
            for (int i = 0; i < DailyRewardModel.COUNT_REWARDS; i++)
            {
                // The arithmetic centres seven cards. Portrait puts days 0 to 3 at x -243, -81, 81
                // and 243, and days 4 to 6 below at -162, 0 and 162. Landscape makes one row from
                // -504 to 504.
                Vector2 at = portrait
                    ? (i < 4 ? new Vector2((i - 1.5f) * 162, 130) : new Vector2((i - 5) * 162, -100))
                    : new Vector2((i - 3) * 168, 10);
                // Days beyond the end of the table get one gift, so the card is built even when
                // the table is short.
                view.elements[i] = Day(w, i, card, at, i < table.Count ? table[i].countReward : 1);
            }
            view.giveButton = PanelKit.Button(w, "DailyRewards/Claim", new Vector2(320, 100), Bottom, new Vector2(0, portrait ? 90 : 76), () => { }, PanelKit.Green, "GiveButton");
            panel.views.Add(view);
        }
        return panel;
    }

    /// <summary>
    /// Stacks the card from back to front: rays, face, brown caption, gifts, cover, white caption
    /// and claimed mark. The controller can then change a day's look by switching layers, so
    /// reordering these steps changes what hides what.
    /// </summary>
    static DR_DayElementUI Day(Transform parent, int index, Vector2 size, Vector2 at, int gifts)
    {
        var go = new GameObject("Day" + (index + 1), parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        PanelKit.Place(rt, Center, at);
        var e = go.AddComponent<DR_DayElementUI>();
        // Half as large again as the card, so the rays show around its edges.
        e.backgroundShining = TurningRays(rt, size * 1.5f, Vector2.Zero, new Color(1f, 0.9f, 0.4f, 0.8f), 10f, "Shining");
        var bg = PanelKit.Icon(rt, EconomyArt.Get(EconomyArt.DayCard), size, Center, Vector2.Zero, "Background");
        bg.preserveAspect = false;
        e.background = bg;
        e.textDayBrown = DayCaption(rt, size, "#7A3B12", Color.clear, "DayBrown");
        // Icons shrink as gifts are added: 86 for one, 64 for two, 58 for three.
        float iconSize = gifts >= 3 ? 58 : gifts == 2 ? 64 : 86;
        var icons = new Image?[gifts];
        var counts = new Text?[gifts];
        for (int j = 0; j < gifts; j++)
        {
            // Two gifts stand one above the other at y 34 and -40; with three, the first is on top
            // at (0, 30) and the others below it at x -30 and 30.
            Vector2 p = gifts switch
            {
                1 => new Vector2(0, -10),
                2 => new Vector2(0, 34 - j * 74),
                _ => j == 0 ? new Vector2(0, 30) : new Vector2((j == 1 ? -1 : 1) * 30, -40),
            };
            icons[j] = PanelKit.Icon(rt, ArtLibrary.Get(SpriteNames.Coin), new Vector2(iconSize, iconSize), Center, p - new Vector2(0, 6), "Gift" + j);
            // Sets the count at the icon's lower right: a single gift of 86 gives an offset of
            // (21.5, -36.1) and a count at (21.5, -46.1).
            var count = PanelKit.Title(rt, "", 22, Center, p + new Vector2(iconSize * 0.25f, -iconSize * 0.42f), new Vector2(62, 30));
            count.name = "Count" + j;
            count.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
            counts[j] = count;
        }
        e.boosterIcons = icons;
        e.boosterCount = counts;
        // days to come are a wrapped gift: the card's face and its gifts stay hidden under it
        var cover = PanelKit.Icon(rt, EconomyArt.Get(EconomyArt.DayCard), size, Center, Vector2.Zero, "Cover");
        cover.preserveAspect = false;
        // Being a child of the cover, the gift picture appears and disappears with it.
        PanelKit.Icon(cover.transform, EconomyArt.Get(EconomyArt.Gift), new Vector2(size.X - 24, size.X - 24), Center, new Vector2(0, -14), "Gift");
        e.cover = cover;
        // Made after the cover so that the day's name stays readable on a wrapped card; the brown
        // caption lies beneath it.
        e.textDayWhite = DayCaption(rt, size, "#FFFFFF", Color.FromHex("#7A3B12"), "DayWhite");
        var mark = PanelKit.Icon(rt, ArtLibrary.Get(SpriteNames.Checkmark), new Vector2(56, 56), new Vector2(1, 0), new Vector2(-26, 26), "Claimed");
        e.claimedMark = mark.gameObject;
        return e;
    }

    static Text DayCaption(Transform parent, Vector2 size, string color, Color outline, string name)
    {
        var t = PanelKit.Title(parent, "", 26, Top, new Vector2(0, -24), new Vector2(size.X - 16, 34));
        t.name = name;
        t.color = Color.FromHex(color);
        t.outlineColor = outline;
        // A clear outline colour also sets the width to zero, as for the brown caption.
        t.outlineWidth = outline.a > 0 ? 0.08f : 0f;
        t.shadowColor = Color.clear;
        return t;
    }
}

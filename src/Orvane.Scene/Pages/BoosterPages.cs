/*
 * Builds the booster screens as object trees in code and wires them to the components that run
 * them. The tables at the top drive it: InLevel fills the bar, StartOfLevel the popup row, Prices
 * the shop, and IconOf joins them by inventory name. Bar, AimPanel, StartRow and BuyPopup are the
 * entry points, each given a parent transform; the private methods below them make single buttons,
 * badges and cards. The builders hold no booster counts or selection: they create the looks for
 * each state and hand references to the controllers. The one shared state written here is the
 * static sprites of BubbleExplosion, set by AimPanel.
 */
using Orvane.Boosters;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>
/// The booster bar under the board, the page "Booster" shown while one aims, the start-booster row of the level
/// popup and the popup "BuyBooster". Each is its own builder, so that the screens that hold them only place them.
/// </summary>
public static class BoosterPages
{
    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards. Offsets from Top are
    /// therefore negative and offsets from Bottom positive when a thing should lie inside its
    /// parent.
    /// </summary>
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Color Badge = Color.FromHex("#F0604D");
    static readonly Color PlusBadge = Color.FromHex("#5CC33C");

    /// <summary>The in-level boosters, in bar order: inventory id, icon, and the logic template (none: acts at once).</summary>
    static readonly (string id, string icon, string? logic)[] InLevel =
    {
        ("spoon", SpriteNames.BoosterSpoon, "BoosterCut"),
        ("finger", SpriteNames.BoosterFinger, "BoosterFinger"),
        ("hand", SpriteNames.BoosterHand, "BoosterSwitch"),
        ("shaker", SpriteNames.BoosterShaker, null),
    };

    /// <summary>The start-of-level boosters: inventory entry, icon, popup slot, first level they open at.</summary>
    static readonly (UserProfile.InventoryContent id, string icon, int bag, int unlockFrom)[] StartOfLevel =
    {
        (UserProfile.InventoryContent.bombs, SpriteNames.SimpleBomb(0), 0, 5),
        (UserProfile.InventoryContent.crossbomb, SpriteNames.CrossBomb(2), 1, 6),
        (UserProfile.InventoryContent.colorbomb, SpriteNames.ColorBomb, 2, 8),
        (UserProfile.InventoryContent.rainbow, SpriteNames.RainbowHeart, 2, 10),
    };

    /// <summary>The packs on sale: coins and items per purchase.</summary>
    public static readonly (UserProfile.InventoryContent id, int coins, int amount)[] Prices =
    {
        (UserProfile.InventoryContent.bombs, 250, 3),
        (UserProfile.InventoryContent.crossbomb, 300, 3),
        (UserProfile.InventoryContent.colorbomb, 450, 2),
        (UserProfile.InventoryContent.rainbow, 450, 2),
        (UserProfile.InventoryContent.spoon, 300, 3),
        (UserProfile.InventoryContent.finger, 250, 3),
        (UserProfile.InventoryContent.hand, 200, 3),
        (UserProfile.InventoryContent.shaker, 150, 3),
    };

    /// <summary>
    /// Looks through the bar's boosters first, then the start boosters by their inventory name. The
    /// comparison is exact, so an id that is in neither table, or differs in case, gets the coin
    /// rather than an error.
    /// </summary>
    public static string IconOf(string id)
    {
        foreach (var b in InLevel) if (b.id == id) return b.icon;
        foreach (var b in StartOfLevel) if (UserProfile.InventoryName(b.id) == id) return b.icon;
        return SpriteNames.Coin;
    }

    // ---- the bar ----

    /// <summary>
    /// The bar of booster buttons: a row under the board in portrait, a little left of the pause button; a column
    /// right of the board in landscape, above it. Duels keep that place for their panel, so the bar is not
    /// offered there.
    /// </summary>
    public static BoosterList Bar(Transform parent, bool portrait)
    {
        var go = new GameObject("BoosterBar", parent);
        var rt = go.AddComponent<RectTransform>();
        // Four buttons of 104 and three gaps of 14 take 458, which just fits the 470 width or the
        // 460 height. A fifth entry in InLevel would need 576, so both sizes would have to grow
        // with it.
        rt.sizeDelta = portrait ? new Vector2(470, 110) : new Vector2(110, 460);
        if (portrait) PanelKit.Place(rt, Bottom, new Vector2(-45, 75));
        else PanelKit.Place(rt, new Vector2(1f, 0.5f), new Vector2(-175, 50));
        HorizontalOrVerticalLayoutGroup layout = portrait ? go.AddComponent<HorizontalLayoutGroup>() : go.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 14;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The group only positions the buttons; with both flags off they keep the 104 by 104 size
        // that BarButton gives them.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        foreach (var (id, icon, logic) in InLevel) BarButton(go.transform, id, icon, logic);
        var list = go.AddComponent<BoosterList>();
        list.hiddenForTargets.Add(FieldTarget.Duel);
        return list;
    }

    /// <summary>
    /// Makes one bar button. A logic template makes it open the aiming page, null makes it act at
    /// once; the id must not be empty, because its first letter is read for the object name.
    /// </summary>
    static void BarButton(Transform bar, string id, string icon, string? logic)
    {
        // Only the first letter changes: "spoon" becomes "BoosterSpoon".
        var name = "Booster" + char.ToUpperInvariant(id[0]) + id[1..];
        var b = PanelKit.Button(bar, "", new Vector2(104, 104), Center, Vector2.Zero, () => { }, PanelKit.Blue, name);
        var img = (Image)b.targetGraphic!;
        img.cornerRadius = 30;
        // the ring that says "aiming: tap again to put it back"
        var ring = new GameObject("Aiming", b.transform).AddComponent<RectTransform>();
        // The ring is 118 wide around a button of 104, so 7 units show on each side.
        ring.sizeDelta = new Vector2(118, 118);
        PanelKit.Place(ring, Center, Vector2.Zero);
        var ringImage = ring.gameObject.AddComponent<Image>();
        ringImage.color = new Color(1f, 0.93f, 0.45f, 0.55f);
        ringImage.cornerRadius = 36;
        // With no pointer hits of its own, the ring does not widen the button's tap area by its
        // rim.
        ringImage.raycastTarget = false;
        // Later siblings are drawn on top, so the ring goes first to stay behind the icon and the
        // badge.
        ring.SetSiblingIndex(0);
        ring.gameObject.SetActive(false);
        PanelKit.Icon(b.transform, ArtLibrary.Get(icon), new Vector2(86, 86), Center, new Vector2(0, 2));
        CountBadge(b.transform, new Vector2(38, 38));

        var button = b.gameObject.AddComponent<BoosterButton>();
        button.boosterItemId = id;
        button.aimingLook = ring.gameObject;
        // The two kinds of booster differ in what BoosterButton is given: a page booster carries
        // the name of its logic template, a message booster the name of a method to call.
        if (logic != null)
        {
            button.type = BoosterButton.BoosterButtonType.Page;
            button.logic_content = logic;
            button.limitationMask = new List<Limitation> { Limitation.Moves, Limitation.Time };
        }
        else
        {
            button.type = BoosterButton.BoosterButtonType.Message;
            // nameof ties the string to the method, so renaming BoosterActivate cannot leave an
            // old name behind. The BoosterShake that has this method is added to the same object
            // and points back to the button.
            button.value = nameof(BoosterShake.BoosterActivate);
            b.gameObject.AddComponent<BoosterShake>().booster = button;
            button.limitationMask = new List<Limitation> { Limitation.Moves, Limitation.Time };
        }
        // the button's own click starts it; the template's listener only made the click sound
        b.onClick.RemoveAllListeners();
    }

    /// <summary>The count in a red dot at the corner, or a green "+" when none is left (a tap then offers a pack).</summary>
    static void CountBadge(Transform parent, Vector2 corner)
    {
        // Have and None carry opposite conditions, greater than 0 and at most 0, so exactly one of
        // them fits any count: 3 fits the red dot, 0 the green plus. No item id is set here; it is
        // set on the BoosterButton or SUBoosterButton higher up, so a badge belongs under one of
        // those.
        var have = new GameObject("Have", parent).AddComponent<RectTransform>();
        have.Stretch();
        var haveMask = have.gameObject.AddComponent<ItemMask>();
        haveMask.mustBe = ItemMask.ComparisonOperator.Greater;
        haveMask.value = 0;
        var dot = Dot(have, corner, Badge);
        var count = PanelKit.Title(dot.transform, "", 26, Center, Vector2.Zero, new Vector2(40, 34));
        count.name = "Count";
        count.gameObject.AddComponent<ItemCounter>().label = count;

        var none = new GameObject("None", parent).AddComponent<RectTransform>();
        none.Stretch();
        var noneMask = none.gameObject.AddComponent<ItemMask>();
        noneMask.mustBe = ItemMask.ComparisonOperator.EqualLess;
        noneMask.value = 0;
        var plus = Dot(none, corner, PlusBadge);
        // The sign is written straight to text. The string argument stays empty because other
        // calls use it for a term, such as Booster/Locked.
        PanelKit.Title(plus.transform, "", 32, Center, new Vector2(0, 2), new Vector2(40, 40)).text = "+";
    }

    /// <summary>
    /// A round badge at the parent's top right corner; the radius of 22 is half its size of 44. The
    /// corner value is divided by four to move it inwards, so (38, 38) gives an offset of (-9.5,
    /// -9.5) and the badge still hangs over the edge.
    /// </summary>
    static Image Dot(Transform parent, Vector2 corner, Color color)
    {
        var rt = new GameObject("Badge", parent).AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(44, 44);
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.anchoredPosition = new Vector2(-corner.X / 4, -corner.Y / 4);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = 22;
        img.outlineWidth = 3;
        img.outlineColor = Color.white;
        // The badge overlaps the button, so it must not catch the pointer itself.
        img.raycastTarget = false;
        return img;
    }

    // ---- the page "Booster" ----

    /// <summary>
    /// The panel of the page "Booster": the chosen tool in its bubble, what to do with it and the way back. In
    /// portrait it takes the place of the bar over the board; in landscape the side column, so that no cell is hidden.
    /// </summary>
    public static BoosterController AimPanel(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<BoosterController>(canvas, "BoosterPanel", PanelKit.Motion.Popup);
        // no clips: a page switch must never wait for this panel, or a quick second tap would be refused. The hide
        // clip is named but does not exist, so hiding is immediate and the keyboard still sees the panel as shown.
        panel.show = "";
        panel.hide = "HideAtOnce";
        // These sprites are static and so serve both views built below. There are three because
        // only boosters with a logic template open this page; the shaker has none.
        BubbleExplosion.slingshot = ArtLibrary.Get(SpriteNames.BoosterSpoon);
        BubbleExplosion.wand = ArtLibrary.Get(SpriteNames.BoosterFinger);
        BubbleExplosion.change = ArtLibrary.Get(SpriteNames.BoosterHand);

        // Both layouts are built up front, each under its own orientation mask, so turning the
        // screen needs no rebuilding. Both register with the one panel, portrait first.
        var portrait = Orientation(panel.transform, ScreenOrientation.Portrait);
        var card = HintCard(portrait, new Vector2(660, 150), Top, new Vector2(0, -100));
        // Taking positions as centres on the 660 wide card, the bubble covers 18 to 138, the hint
        // 140 to 540 and the cancel button 556 to 640. The hint has only 2 units to spare on the
        // left, so widening it means moving the bubble.
        AimView(panel, card, bubbleAt: (new Vector2(0, 0.5f), new Vector2(78, 0)), hintAt: (Center, new Vector2(10, 0), new Vector2(400, 120)),
            cancelAt: (new Vector2(1, 0.5f), new Vector2(-62, 0)));

        var landscape = Orientation(panel.transform, ScreenOrientation.Landscape);
        card = HintCard(landscape, new Vector2(280, 420), new Vector2(0, 0.5f), new Vector2(165, 60));
        // The same parts stacked on a card 420 high. Measured from the top and again by centres,
        // the bubble covers 30 to 150, the hint 162 to 302 and the cancel button 308 to 392.
        AimView(panel, card, bubbleAt: (Top, new Vector2(0, -90)), hintAt: (Center, new Vector2(0, -22), new Vector2(250, 140)),
            cancelAt: (Bottom, new Vector2(0, 70)));
        return panel;
    }

    /// <summary>
    /// Returns a full-size child that carries the orientation mask. Whatever belongs to one layout
    /// has to be parented to it, not to the panel, to follow the mask.
    /// </summary>
    static Transform Orientation(Transform parent, ScreenOrientation orientation)
    {
        var rt = new GameObject(orientation.ToString(), parent).AddComponent<RectTransform>();
        rt.Stretch();
        rt.gameObject.AddComponent<ScreenOrientationMask>().screenOrientation = orientation;
        return rt;
    }

    static Transform HintCard(Transform parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var card = DefaultControls.CreatePanel(parent, size, "HintCard");
        // The card lies over the game, so it is made opaque whatever alpha the template's colour
        // has.
        card.color = card.color.WithAlpha(1f);
        PanelKit.Place(card, anchor, position);
        return card.transform;
    }

    /// <summary>
    /// Fills one hint card with the bubble, the hint text and the cancel button, then registers
    /// them with the panel. It runs once per layout, and all positions are relative to the card,
    /// which is why the two layouts can share it.
    /// </summary>
    static void AimView(BoosterController panel, Transform c, (Vector2 anchor, Vector2 position) bubbleAt,
        (Vector2 anchor, Vector2 position, Vector2 box) hintAt, (Vector2 anchor, Vector2 position) cancelAt)
    {
        var root = new GameObject("Bubble", c).AddComponent<RectTransform>();
        root.sizeDelta = new Vector2(120, 120);
        PanelKit.Place(root, bubbleAt.anchor, bubbleAt.position);
        var bubbleExplosion = root.gameObject.AddComponent<BubbleExplosion>();
        // The skin is a separate child because the burst animation scales and fades it. The tool
        // icon sits inside the skin and grows along with it, while the root keeps its size and
        // place.
        var skin = new GameObject("Skin", root).AddComponent<RectTransform>();
        skin.Stretch();
        var skinImage = skin.gameObject.AddComponent<Image>();
        skinImage.sprite = ArtLibrary.Get(SpriteNames.Glow);
        skinImage.color = new Color(0.75f, 0.92f, 1f, 0.95f);
        skinImage.raycastTarget = false;
        var animator = skin.gameObject.AddComponent<Animator>();
        // Unscaled time lets the burst play even when the time scale is 0.
        animator.updateMode = AnimationUpdateMode.UnscaledTime;
        // The empty path aims the curves at the animator's own object, the skin. It grows from 1
        // to 1.7 in 0.35 s, that is from 120 to 204 units, and fades from 0.1 s on, so at 0.225 s
        // it is half transparent. State and clip both take their name from the BubbleExplosion
        // constant.
        animator.AddState(BubbleExplosion.ExplosionState, new AnimationClip(BubbleExplosion.ExplosionState)
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1f), (0.12f, 1.35f), (0.35f, 1.7f)))
            .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1f), (0.12f, 1.35f), (0.35f, 1.7f)))
            .SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0.1f, 1, 0.35f, 0)));
        var tool = PanelKit.Icon(skin, ArtLibrary.Get(SpriteNames.BoosterSpoon), new Vector2(92, 92), Center, Vector2.Zero, "Tool");
        // A filled image can be drawn in part, by its fill amount.
        tool.type = Image.Type.Filled;
        bubbleExplosion.bubble = animator;
        bubbleExplosion.bubbleImage = skinImage;
        bubbleExplosion.bubbleStartSprite = skinImage.sprite;
        bubbleExplosion.boosterImage = tool;

        var hint = PanelKit.Body(c, "", 32, hintAt.anchor, hintAt.position, hintAt.box, "Hint");
        var cancel = PanelKit.Button(c, "", new Vector2(84, 84), cancelAt.anchor, cancelAt.position, () => { }, PanelKit.Red, "CancelButton");
        PanelKit.Icon(cancel.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(46, 46), Center, Vector2.Zero, "X");

        // Each call adds one entry to each list, so the same index means the same layout in both.
        // Keep the two additions together.
        panel.boosterViews.Add(new BoosterController.BoosterView { CancelButton = cancel, TitleParams = hint, booster = root.gameObject });
        panel.bubblesExplosion.Add(bubbleExplosion);
    }

    // ---- the level popup's start boosters ----

    /// <summary>The row of start boosters; a tick takes one into the level, a locked one says where it opens.</summary>
    public static RectTransform StartRow(Transform parent, Vector2 anchor, Vector2 position)
    {
        var go = new GameObject("StartBoosters", parent);
        var rt = go.AddComponent<RectTransform>();
        // Four buttons of 100 and three gaps of 18 take 454 of the 520 width, so a fifth at 572
        // would not fit.
        rt.sizeDelta = new Vector2(520, 110);
        PanelKit.Place(rt, anchor, position);
        var layout = go.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 18;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        // The index is the place in the row and differs for every button, unlike the bag slot: the
        // colour bomb and the rainbow are at 2 and 3 but share bag 2.
        int index = 0;
        foreach (var (id, icon, bag, unlockFrom) in StartOfLevel) StartButton(go.transform, id, icon, bag, unlockFrom, index++);
        return rt;
    }

    /// <summary>
    /// Makes one start booster with the looks for its states as children: count badge, tick and
    /// locked note. None is switched off here; SUBoosterButton and SUBoosterLocker receive the
    /// references.
    /// </summary>
    static void StartButton(Transform row, UserProfile.InventoryContent id, string icon, int bag, int unlockFrom, int index)
    {
        string name = UserProfile.InventoryName(id);
        var b = PanelKit.Button(row, "", new Vector2(100, 100), Center, Vector2.Zero, () => { }, Color.FromHex("#FFE9B8"), "StartBooster_" + name);
        var face = (Image)b.targetGraphic!;
        face.cornerRadius = 28;
        face.outlineColor = Color.FromHex("#C98A3C");
        var iconImage = PanelKit.Icon(b.transform, ArtLibrary.Get(icon), new Vector2(76, 76), Center, new Vector2(0, 4));

        var unselected = new GameObject("Unselected", b.transform).AddComponent<RectTransform>();
        unselected.Stretch();
        // The badge hangs under Unselected and the tick under Selected with the same corner value,
        // so the tick takes the count's place.
        CountBadge(unselected, new Vector2(38, 38));
        var selected = new GameObject("Selected", b.transform).AddComponent<RectTransform>();
        selected.Stretch();
        var tick = Dot(selected, new Vector2(38, 38), PanelKit.Green);
        PanelKit.Icon(tick.transform, ArtLibrary.Get(SpriteNames.Checkmark), new Vector2(30, 30), Center, Vector2.Zero, "Tick");

        var note = new GameObject("LockedNote", b.transform).AddComponent<RectTransform>();
        note.Stretch();
        var level = PanelKit.Body(note, "Booster/Locked", 22, Bottom, new Vector2(0, 14), new Vector2(94, 26), "UnlockLevel");
        // Supplies the number for the "value" parameter of the locked text, for example "5" for
        // the bombs. The locker below gets the same unlockFrom, so the level shown and the level
        // used stay equal.
        note.gameObject.AddComponent<LocalizationParamsManager>().SetParameterValue("value", unlockFrom.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        level.color = Color.FromHex("#7A3B12");

        b.onClick.RemoveAllListeners();
        var sub = b.gameObject.AddComponent<SUBoosterButton>();
        sub.BoosterID = id;
        sub.boosterItemId = name;
        sub.selected = selected.gameObject;
        sub.unselected = unselected.gameObject;
        sub.index = index;
        sub.bagIndex = bag;
        sub.button = b;
        sub.limitationMask = new List<Limitation> { Limitation.Moves, Limitation.Time };
        var locker = b.gameObject.AddComponent<SUBoosterLocker>();
        locker.unlockFrom = unlockFrom;
        // The locker gets the button's own icon image together with the lock sprite, so one image
        // can serve both states.
        locker.icon = iconImage;
        locker.lockedIcon = ArtLibrary.Get(SpriteNames.Lock);
        locker.lockedNote = note.gameObject;
    }

    // ---- the popup "BuyBooster" ----

    public static BuyBoosterController BuyPopup(Transform canvas)
    {
        // Builds one view with empty name, amount, cost and description, since a single popup
        // serves every pack. The controller receives the view and the price list, and the texts
        // have to be filled in per booster.
        var panel = PanelKit.CreatePanel<BuyBoosterController>(canvas, "BuyBooster", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(600, 640)).transform;
        var view = new BuyBoosterController.BuyBoosterView();
        view.BoosterName = PanelKit.Title(w, "", 56, Top, new Vector2(0, -75), new Vector2(470, 86));
        view.BoosterName.name = "BoosterName";
        var plate = DefaultControls.CreatePanel(w, new Vector2(190, 190), "IconPlate");
        plate.color = Color.FromHex("#FFE9B8");
        plate.cornerRadius = 95;
        PanelKit.Place(plate, Center, new Vector2(0, 115));
        view.BoosterImage = PanelKit.Icon(plate.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(150, 150), Center, Vector2.Zero, "BoosterImage");
        view.BoosterAmount = PanelKit.Title(plate.transform, "", 46, new Vector2(1, 0), new Vector2(-10, 20), new Vector2(110, 60));
        view.BoosterAmount.name = "BoosterAmount";
        view.BoosterDescription = PanelKit.Body(w, "", 32, Center, new Vector2(0, -35), new Vector2(520, 80), "BoosterDescription");

        PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Coin), new Vector2(58, 58), Center, new Vector2(-58, -110), "CoinIcon");
        view.BoosterCostText = PanelKit.Title(w, "", 48, Center, new Vector2(30, -110), new Vector2(130, 64));
        view.BoosterCostText.name = "BoosterCost";
        view.StoreButton = PanelKit.Button(w, "", new Vector2(64, 64), Center, new Vector2(140, -110), () => { }, PanelKit.Green, "StoreButton");
        // The argument true includes inactive children in the search. The button must have a text
        // child even though its label is empty, or this line throws.
        view.StoreButton.GetComponentInChildren<Text>(true)!.text = "+";
        view.StoreButton.onClick.RemoveAllListeners();

        var notEnough = PanelKit.Body(w, "Booster/NotEnoughCoins", 28, Center, new Vector2(0, -160), new Vector2(520, 40), "NotEnoughCoins");
        notEnough.color = Color.FromHex("#C0392B");
        // The view takes the whole object and not the text, so that the message can be shown or
        // hidden as one.
        view.NotEnoughCoins = notEnough.gameObject;
        view.BuyButton = PanelKit.Button(w, "Booster/Buy", new Vector2(320, 100), Bottom, new Vector2(0, 85), () => { }, PanelKit.Green, "BuyButton");
        view.BuyButton.onClick.RemoveAllListeners();
        view.CloseButton = PanelKit.Button(w, "", new Vector2(80, 80), new Vector2(1f, 1f), new Vector2(-20, -20), () => { }, PanelKit.Red, "CloseButton");
        PanelKit.Icon(view.CloseButton.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(46, 46), Center, Vector2.Zero, "X");
        view.CloseButton.onClick.RemoveAllListeners();

        panel.BuyBoosterViews.Add(view);
        // Each price row becomes a cost entry and an icon stored under its inventory name: bombs
        // gives a cost of 250 and an amount of 3. A repeated id would add a second cost entry but
        // only overwrite the icon. A new booster must also be in InLevel or StartOfLevel, or
        // IconOf gives it the coin.
        foreach (var (id, coins, amount) in Prices)
        {
            panel.Boosters.Add(new BuyBoosterController.BoosterCost { Booster = id, CoinCost = coins, Amount = amount });
            string name = UserProfile.InventoryName(id);
            panel.inventoryImages[name] = ArtLibrary.Get(IconOf(name));
        }
        return panel;
    }
}

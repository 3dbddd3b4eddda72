/*
 * Builds the story's popups in code and returns each as its controller, with the references its
 * views need filled in. A popup builder creates the panel, then loops over Windows, which yields a
 * tall and a wide window; the loop body fills each one and adds its view to the controller's list.
 * Both windows exist side by side under orientation masks, so a change to a page usually has to be
 * made for both shapes. Buttons start with empty handlers, and the views or controllers receive
 * the references. Repeated items (chat messages, reward games, the flying gift) are handed over as
 * templates with a building function. Flight stands apart: one stretched layer without windows.
 */
using Orvane.Scene.Art;
using Orvane.Scene.Pages;
using Orvane.Story;
using Orvane.Audio;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Story;

/// <summary>
/// The story's pages: the letter, the thank-you letter, the tablet, the greeting dialog, the reward games and the
/// name entry. Each has a window for a tall screen and one for a wide screen; the screen's shape picks one.
/// </summary>
public static class StoryPages
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from Top are negative to
    /// go down and offsets from Bottom are positive.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), Center = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);
    /// <summary>
    /// The order matters: portrait comes first, so the tall view is at index 0 of each controller's
    /// list and the wide one at index 1, and the dialog takes its own skip button from the tall
    /// window.
    /// </summary>
    static readonly ScreenOrientation[] Orientations = [ScreenOrientation.Portrait, ScreenOrientation.Landscape];

    /// <summary>
    /// Reuses a Localize already on the text, so a second call doesn't stack another component. No
    /// key is set here; the caller gets the component to fill later.
    /// </summary>
    static Localize Term(Text t) => t.GetComponent<Localize>() ?? t.gameObject.AddComponent<Localize>();

    /// <summary>
    /// The text starts empty. Wrapping is turned on so that a long translation breaks into lines
    /// inside the box instead of running out of its sides.
    /// </summary>
    static Text Wrapped(Transform parent, int size, Vector2 anchor, Vector2 pos, Vector2 box, string name, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = PanelKit.Body(parent, "", size, anchor, pos, box, name);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        t.alignment = align;
        return t;
    }

    static Button CloseButton(Transform parent, string name = "Exit")
    {
        var b = DefaultControls.CreateButton(parent, "", new Vector2(84, 84), name);
        b.gameObject.AddComponent<ButtonSound>();
        // The cross icon replaces the caption, so every text the default button brought along is
        // hidden; passing true reaches inactive ones too.
        foreach (var caption in b.GetComponentsInChildren<Text>(true)) caption.gameObject.SetActive(false);
        if (b.targetGraphic is Image img) img.color = PanelKit.Red;
        PanelKit.Icon(b.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(52, 52), Center, Vector2.Zero);
        // Anchored to the window's top right corner and moved 20 units inwards on both axes, so it
        // stays at the corner whatever the window's size.
        PanelKit.Place(b, new Vector2(1, 1), new Vector2(-20, -20));
        return b;
    }

    /// <summary>The dim behind the popup (its first child, so a press beside the window can close it) and one window per screen shape.</summary>
    static IEnumerable<(Transform window, bool portrait)> Windows(CPanel panel, Vector2 portraitSize, Vector2 landscapeSize)
    {
        // The dim is made only while the panel is empty, which makes it child 0, the place
        // BackgroundButton looks at. As this is an iterator, nothing here runs until the caller's
        // loop asks for the first window.
        if (panel.transform.childCount == 0) PanelKit.Dim(panel.transform);
        foreach (var orientation in Orientations)
        {
            bool portrait = orientation == ScreenOrientation.Portrait;
            var holder = new GameObject(orientation.ToString(), panel.transform);
            // The holder fills the panel and carries the mask, while the window inside keeps its
            // fixed size. Masking the holder thus shows or hides a whole window with everything in
            // it.
            holder.AddComponent<RectTransform>().Stretch();
            holder.AddComponent<ScreenOrientationMask>().screenOrientation = orientation;
            var window = DefaultControls.CreatePanel(holder.transform, portrait ? portraitSize : landscapeSize, "Window");
            // GameLook gives panels an alpha of 0.97; a story window is made fully opaque so that
            // the page behind doesn't show through its text.
            window.color = window.color.WithAlpha(1f);
            yield return (window.transform, portrait);
        }
    }

    /// <summary>
    /// Must be called after the loop over Windows has begun, since only then is the dim there as
    /// child 0. A button already on the dim is reused, so repeated calls return the same one.
    /// </summary>
    static Button BackgroundButton(CPanel panel) =>
        panel.transform.GetChild(0).GetComponent<Button>() ?? panel.transform.GetChild(0).gameObject.AddComponent<Button>();

    public static LetterConroller Letter(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LetterConroller>(canvas, "LetterPanel", PanelKit.Motion.Popup);
        foreach (var (w, portrait) in Windows(panel, new Vector2(660, 900), new Vector2(1100, 620)))
        {
            var view = w.gameObject.AddComponent<LetterView>();
            // tall: the photo over the text; wide: the photo beside it
            var side = portrait ? Top : Center;
            // The wide window moves the text column right to clear the photo. Measured from the
            // window's centre, the 340 wide photo at -330 ends at -160, and the 640 wide text at
            // 180 starts at -140.
            float textX = portrait ? 0 : 180;
            view.TitleLocalize = Term(PanelKit.Title(w, "", 44, Top, new Vector2(textX, -70), new Vector2(portrait ? 540 : 620, 70)));
            view.Photo = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.LetterPhoto(1)), portrait ? new Vector2(300, 225) : new Vector2(340, 255),
                side, portrait ? new Vector2(0, -250) : new Vector2(-330, 30), "Photo");
            view.MainLocalize = Term(Wrapped(w, 28, Top, new Vector2(textX, portrait ? -500 : -250), new Vector2(portrait ? 590 : 640, 220), "Main"));
            view.SignatureLocalize = Term(Wrapped(w, 26, Top, new Vector2(textX + 130, portrait ? -650 : -400), new Vector2(360, 44), "Signature", TextAnchor.MiddleRight));
            // Button, star and price form one row around textX: the button spans -210 to 90, the
            // star 110 to 170 and the price 170 to 290. Widening one means moving its neighbours.
            view.ExecuteLetter = PanelKit.Button(w, "Letter/Read", new Vector2(300, 92), Bottom, new Vector2(textX - 60, 80), () => { }, PanelKit.Green, "ReadButton");
            view.PriceIcon = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.StarFilled), new Vector2(60, 60), Bottom, new Vector2(textX + 140, 82), "PriceIcon");
            view.PriceText = PanelKit.Body(w, "", 36, Bottom, new Vector2(textX + 230, 80), new Vector2(120, 60), "Price");
            // The price belongs right beside its star, so its alignment must not be mirrored when
            // the language runs right to left.
            view.PriceText.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
            view.Exit = CloseButton(w);
            panel.Letters.Add(view);
        }
        return panel;
    }

    public static GratitudeLetterConroller Gratitude(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<GratitudeLetterConroller>(canvas, "GratitudeLetterPanel", PanelKit.Motion.Popup);
        foreach (var (w, portrait) in Windows(panel, new Vector2(660, 860), new Vector2(1100, 600)))
        {
            var view = w.gameObject.AddComponent<GratitudeLetterView>();
            var side = portrait ? Top : Center;
            var giftAt = portrait ? new Vector2(0, -250) : new Vector2(-330, 20);
            float textX = portrait ? 0 : 180;
            view.TitleLocalize = Term(PanelKit.Title(w, "", 44, Top, new Vector2(textX, -70), new Vector2(portrait ? 540 : 620, 70)));
            // The glow is created before the gift at the same spot; later siblings draw on top, so
            // swapping the two lines would put the glow over the gift.
            PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Glow), new Vector2(300, 300), side, giftAt, "GiftGlow");
            view.Reward = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.LetterGift(1)), new Vector2(200, 200), side, giftAt, "Gift");
            view.MainLocalize = Term(Wrapped(w, 28, Top, new Vector2(textX, portrait ? -490 : -240), new Vector2(portrait ? 590 : 640, 190), "Main"));
            view.SignatureLocalize = Term(Wrapped(w, 26, Top, new Vector2(textX + 130, portrait ? -620 : -380), new Vector2(360, 44), "Signature", TextAnchor.MiddleRight));
            view.GetReward = PanelKit.Button(w, "Letter/TakeGift", new Vector2(320, 92), Bottom, new Vector2(textX, 80), () => { }, PanelKit.Green, "GetReward");
            view.Exit = CloseButton(w);
            panel.Letters.Add(view);
        }
        // Taken after the loop, because the dim that becomes the button is only created once
        // Windows starts running.
        panel.BackgroundButton = BackgroundButton(panel);
        return panel;
    }

    public static TabletPopupController Tablet(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<TabletPopupController>(canvas, "TabletPanel", PanelKit.Motion.Popup);
        // The order is shared by the tabs, the faction sprites and the category switch below, all
        // addressed by the same index. Reordering this array alone would put a tab's name over
        // another faction's letters.
        string[] factions = ["Tablet/Faction/Greenville", "Tablet/Faction/FunnyTails", "Tablet/Faction/Scouts"];
        foreach (var (w, portrait) in Windows(panel, new Vector2(680, 980), new Vector2(1160, 660)))
        {
            var view = w.gameObject.AddComponent<TabletPopupView>();
            // Both views receive the same button, since one dim lies behind both windows. The call
            // is valid inside the loop because Windows makes the dim before it yields the first
            // window.
            view.BackgroundCloseButton = BackgroundButton(panel);
            view.CloseButton = CloseButton(w, "CloseButton");
            // tall: the portrait and a row of tabs over the chat; wide: a column of them beside it
            view.picture = portrait
                ? PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(96, 96), new Vector2(0, 1), new Vector2(74, -70), "Picture")
                : PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(160, 160), Center, new Vector2(-420, 180), "Picture");
            var group = w.gameObject.AddComponent<ToggleGroup>();
            for (int i = 0; i < factions.Length; i++)
            {
                // Tall tabs are 200 wide and 210 apart, with centres at 130, 340 and 550, so they
                // span 30 to 650 of the 680 wide window. Wide tabs are 72 high and 90 apart, at
                // 20, -70 and -160.
                var b = portrait
                    ? PanelKit.Button(w, factions[i], new Vector2(200, 64), new Vector2(0, 1), new Vector2(130 + i * 210, -150), () => { }, Color.white, "Tab" + i)
                    : PanelKit.Button(w, factions[i], new Vector2(240, 72), Center, new Vector2(-420, 20 - i * 90), () => { }, Color.white, "Tab" + i);
                // The button supplies only the look of the tab. Its listeners are cleared and the
                // component is disabled, so that a press goes to the Toggle on the same object and
                // isn't handled twice.
                b.onClick.RemoveAllListeners();
                var toggle = b.gameObject.AddComponent<Toggle>();
                toggle.group = group;
                toggle.targetGraphic = b.targetGraphic;
                b.enabled = false;
                view.panels.Add(toggle);
                view.panelsTexts.Add(b.GetComponentInChildren<Text>(true)!);
            }
            // The first tab starts selected. The silent setter is used so that no change event is
            // raised while the view is still being built and lacks its content and template.
            view.panels[0].SetIsOnWithoutNotify(true);
            var chatSize = portrait ? new Vector2(620, 760) : new Vector2(720, 600);
            var scroll = DefaultControls.CreateScrollView(w, chatSize, 14f, "Chat");
            // tall: under the tabs' row; wide: right of the tabs' column, clear of the close button's corner
            if (portrait) PanelKit.Place(scroll, Bottom, new Vector2(0, 410));
            else PanelKit.Place(scroll, Center, new Vector2(100, -10));
            view.content = scroll.content;
            view.contentRect = scroll.content;
            view.contentSizeFitter = scroll.content!.GetComponent<ContentSizeFitter>();
            // The content is at least 20 units shorter than the chat box: 740 in the tall window
            // and 580 in the wide one.
            view.minHeightContent = chatSize.Y - 20;
            float width = chatSize.X - 40;
            // The width is a new local in each pass, so each template's function keeps the width
            // of its own window: 580 for the tall one, 680 for the wide one.
            view.tabletUIMessage = new Template("TabletUIMessage", () => BuildMessage(width));
            panel.views.Add(view);
        }
        panel.blue = null;
        panel.grey = null;
        // Index i picks the sprite, the name key and the category together. Every index above 1
        // falls into the Scouts arm, so a fourth faction needs a new arm and a higher bound
        // besides a new key.
        for (int i = 0; i < 3; i++)
            panel.factionDatas.Add(new TabletPopupController.FactionData
            {
                sprite = ArtLibrary.Get(SpriteNames.Faction(i)),
                keyName = factions[i],
                categoriy = i switch { 0 => LettersCategories.Greenville, 1 => LettersCategories.FunnyTails, _ => LettersCategories.Scouts },
            });
        return panel;
    }

    /// <summary>
    /// Builds one chat bubble without a parent; the width comes from the window whose template asks
    /// for it. The component gets both the texts and their Localize, plus the body's rectangle.
    /// </summary>
    static GameObject BuildMessage(float width)
    {
        var go = new GameObject("Message");
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(width, 160);
        var message = go.AddComponent<TabletUIMessage>();
        message.rect = rect;
        message.height = 70f;
        var bg = go.AddComponent<Image>();
        bg.color = Color.FromHex("#E8F1FF");
        bg.cornerRadius = 22f;
        message.background = bg;
        // as wide as the body: a right-to-left language puts the name at the bubble's right edge
        var header = PanelKit.Body(go.transform, "", 24, new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(width - 40, 36), "Header");
        header.alignment = TextAnchor.MiddleLeft;
        header.color = Color.FromHex("#2F7FD0");
        // the player's own messages carry the typed name: shown as typed, never as markup
        header.supportRichText = false;
        message.personHeader = Term(header);
        var body = Wrapped(go.transform, 26, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(width - 40, 60), "Body", TextAnchor.UpperLeft);
        // Best fit would shrink a long message to squeeze it into the 60 high box; with it off the
        // font stays at 26.
        body.resizeTextForBestFit = false;
        // With the pivot on the top edge, the body hangs 50 units below the bubble's top and a
        // change of height extends it downwards, away from the header.
        body.rectTransform.pivot = new Vector2(0.5f, 1f);
        message.bodyText = body;
        message.bodyRect = body.rectTransform;
        message.body = Term(body);
        return go;
    }

    public static DialogController Dialog(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<DialogController>(canvas, "DialogPanel", PanelKit.Motion.Popup);
        foreach (var (w, portrait) in Windows(panel, new Vector2(660, 560), new Vector2(1040, 440)))
        {
            // tall: the guide over her words; wide: beside them
            var face = portrait
                ? PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(160, 160), Top, new Vector2(0, -20), "Portrait")
                : PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(200, 200), Center, new Vector2(-360, 40), "Portrait");
            PanelKit.Title(w, "Popup/Dialog/Guide", 38, portrait ? Top : Center, portrait ? new Vector2(0, -134) : new Vector2(-360, -100), new Vector2(260, 54));
            var view = w.gameObject.AddComponent<DialogView>();
            view.text = Wrapped(w, 30, Center, portrait ? new Vector2(0, -40) : new Vector2(120, 40), portrait ? new Vector2(580, 200) : new Vector2(660, 230), "Text");
            // The font size stays at 30 for every line of dialog, rather than varying with the
            // length of the text.
            view.text.resizeTextForBestFit = false;
            view.LoalizeText = Term(view.text);
            panel.views.Add(view);
            var skip = PanelKit.Button(w, "Popup/Dialog/Next", new Vector2(260, 84), Bottom, new Vector2(portrait ? 0 : 120, portrait ? 70 : 60), () => { }, PanelKit.Green, "SkipButton");
            // the panel binds its own skip button; the other view's presses the same
            if (panel.SkipDialogButton == null) panel.SkipDialogButton = skip;
            else
            {
                // The empty handler given at creation is dropped first, leaving Advance as the
                // only listener on the wide window's button.
                skip.onClick.RemoveAllListeners();
                skip.onClick.AddListener(panel.Advance);
            }
        }
        return panel;
    }

    public static RewardsConroller Rewards(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<RewardsConroller>(canvas, "RewardsPanel", PanelKit.Motion.Popup);
        foreach (var (w, portrait) in Windows(panel, new Vector2(680, 740), new Vector2(1240, 660)))
        {
            var view = w.gameObject.AddComponent<RewardsView>();
            PanelKit.Title(w, "Rewards/Title", 46, Top, new Vector2(0, -64), new Vector2(500, 70));
            view.Exit = CloseButton(w);
            // tall: the games one under another, as rows; wide: side by side, as cards
            var list = new GameObject("Games", w).AddComponent<RectTransform>();
            // Sized for three games with a spacing of 12: three rows of 180 plus two gaps make
            // 564, and three cards of 384 plus two gaps make 1176, within 1180. A change to the
            // sizes in BuildElement must be carried over here.
            list.sizeDelta = portrait ? new Vector2(640, 564) : new Vector2(1180, 520);
            // The pivot on the top edge makes the -130 offset the list's upper border, so the list
            // ends at 694 of 740 in the tall window and at 650 of 660 in the wide one.
            list.pivot = new Vector2(0.5f, 1f);
            PanelKit.Place(list, Top, new Vector2(0, -130));
            // Both layout groups share this base type, so the spacing is set once for either
            // direction.
            HorizontalOrVerticalLayoutGroup layout = portrait ? list.gameObject.AddComponent<VerticalLayoutGroup>() : list.gameObject.AddComponent<HorizontalLayoutGroup>();
            layout.spacing = 12f;
            view.RewardsContainer = list;
            // Each shape has its own template name and building function, because a row and a card
            // differ in size and in the place of every part.
            view.ElementTemplate = portrait ? new Template("RewardElement", () => BuildElement(true)) : new Template("RewardCard", () => BuildElement(false));
            panel.RewardsViews.Add(view);
        }
        panel.BackgroundButton = BackgroundButton(panel);
        return panel;
    }

    /// <summary>One reward game: a row of six gifts, the bar and the chest (tall), or a card with the gifts in two rows (wide).</summary>
    static GameObject BuildElement(bool row)
    {
        var size = row ? new Vector2(640, 180) : new Vector2(384, 520);
        var go = new GameObject("RewardElement");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var element = go.AddComponent<RewardElementController>();
        var border = go.AddComponent<Image>();
        border.color = Color.FromHex("#FFF1D6");
        border.cornerRadius = 20f;
        border.outlineWidth = 3f;
        border.outlineColor = Color.FromHex("#E0B070");
        element.Border = border;
        for (int s = 0; s < RewardElementController.REWARD_COUN; s++)
        {
            var slotGo = new GameObject("Gift" + (s + 1), go.transform);
            var slotRt = slotGo.AddComponent<RectTransform>();
            slotRt.sizeDelta = row ? new Vector2(72, 72) : new Vector2(96, 96);
            if (row) PanelKit.Place(slotRt, new Vector2(0, 1), new Vector2(50 + s * 80, -50));
            else PanelKit.Place(slotRt, Top, new Vector2((s % 3 - 1) * 116, -70 - s / 3 * 126));
            // The half-transparent tile is both the slot's backing and the graphic its button
            // tints and is pressed on.
            var hit = slotGo.AddComponent<Image>();
            hit.color = Color.FromHex("#FFFFFF80");
            hit.cornerRadius = 16f;
            var slot = slotGo.AddComponent<RewardElementButton>();
            slot.RewardButton = slotGo.AddComponent<Button>();
            slot.RewardButton.targetGraphic = hit;
            float icon = row ? 64 : 86;
            slot.RewardSprite = PanelKit.Icon(slotGo.transform, ArtLibrary.Get(SpriteNames.LetterGift(s + 1)), new Vector2(icon, icon), Center, Vector2.Zero, "Gift");
            slot.Lock = PanelKit.Icon(slotGo.transform, ArtLibrary.Get(SpriteNames.Lock), new Vector2(44, 44), Center, Vector2.Zero, "Lock");
            // gift names run long in some languages: smaller rather than split mid-word (two lines in a row, one on
            // a card, whose next row of gifts is close below)
            var title = PanelKit.Body(slotGo.transform, "", row ? 14 : 16, Bottom, new Vector2(0, row ? -20 : -12), new Vector2(row ? 78 : 116, row ? 36 : 22), "Title");
            // Sets how far a long name may shrink; below 9 it gets no smaller.
            title.resizeTextMinSize = 9;
            slot.RewardTitleLocalize = Term(title);
            element.RewardElements.Add(slot);
        }
        // In a row the bar is 440 wide around x 236, so it runs from 16 to 456 under the gifts and
        // stays clear of the chest on the right.
        element.PrizeProgress = PanelKit.ProgressBar(go.transform, new Vector2(row ? 440 : 320, 28), "Progress");
        if (row) PanelKit.Place(element.PrizeProgress, new Vector2(0, 0), new Vector2(236, 40));
        else PanelKit.Place(element.PrizeProgress, Top, new Vector2(0, -290));
        // the chest: top right of a row, under the bar of a card
        var chestAnchor = row ? new Vector2(1, 1) : Top;
        var chestAt = row ? new Vector2(-80, -56) : new Vector2(0, -372);
        // Highlight, closed chest, checkmark and open chest are stacked on one spot, the highlight
        // first so that it lies behind. All four are left active here; the controller gets their
        // game objects to switch them.
        element.PrizeHighlight = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.Glow), row ? new Vector2(150, 150) : new Vector2(130, 130), chestAnchor, chestAt - new Vector2(0, 4), "Highlight").gameObject;
        element.PrizeIcon = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.ChestClosed), new Vector2(96, 86), chestAnchor, chestAt, "Prize").gameObject;
        element.PrizeCheckmark = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.Checkmark), new Vector2(56, 56), chestAnchor, chestAt, "Checkmark").gameObject;
        element.PrizeTaken = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.ChestOpen), new Vector2(96, 86), chestAnchor, chestAt, "Taken").gameObject;
        // In a row the button shares the chest's x of -80 and sits beneath it; on a card it is
        // centred at the bottom edge.
        element.PlayButton = row
            ? PanelKit.Button(go.transform, "Rewards/Play", new Vector2(140, 64), new Vector2(1, 0), new Vector2(-80, 40), () => { }, PanelKit.Green, "PlayButton")
            : PanelKit.Button(go.transform, "Rewards/Play", new Vector2(200, 68), Bottom, new Vector2(0, 44), () => { }, PanelKit.Green, "PlayButton");
        return go;
    }

    public static EnterNameController EnterName(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<EnterNameController>(canvas, "EnterNamePanel", PanelKit.Motion.Popup);
        foreach (var (w, portrait) in Windows(panel, new Vector2(640, 600), new Vector2(1000, 480)))
        {
            // tall: the guide over the question; wide: beside it
            float x = portrait ? 0 : 130;
            if (portrait) PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(130, 130), Top, new Vector2(0, -20), "Portrait");
            else PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(200, 200), Center, new Vector2(-340, 20), "Portrait");
            PanelKit.Title(w, "EnterName/Title", 46, Top, new Vector2(x, portrait ? -130 : -70), new Vector2(portrait ? 560 : 660, 64));
            var hint = Wrapped(w, 26, Top, new Vector2(x, portrait ? -210 : -150), new Vector2(portrait ? 560 : 640, 76), "Hint");
            PanelKit.Term(hint, "EnterName/Hint");
            var view = w.gameObject.AddComponent<EnterNameView>();
            // Each window has an input field of its own, stored in that window's view next to its
            // enter button.
            view.inputName_ForEnterButton = NameField(w, new Vector2(portrait ? 500 : 560, 84), Center, new Vector2(x, portrait ? -50 : -10));
            view.EnterButton = PanelKit.Button(w, "EnterName/Enter", new Vector2(320, 92), Bottom, new Vector2(x, portrait ? 70 : 64), () => { }, PanelKit.Green, "EnterButton");
            panel.views.Add(view);
        }
        return panel;
    }

    static InputField NameField(Transform parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var field = DefaultControls.CreateInputField(parent, size, "", "NameField");
        PanelKit.Place(field, anchor, position);
        // The frame can be styled only if the field's graphic is an Image; any other graphic keeps
        // its default look.
        if (field.targetGraphic is Image bg)
        {
            bg.color = Color.white;
            bg.cornerRadius = 20f;
            bg.outlineWidth = 3f;
            bg.outlineColor = Color.FromHex("#E0B070");
        }
        // Covers the typed text and the placeholder alike, so the text doesn't jump in size or
        // position when typing begins; passing true includes whichever is inactive.
        foreach (var t in field.GetComponentsInChildren<Text>(true))
        {
            t.fontSize = 36;
            t.alignment = TextAnchor.MiddleCenter;
        }
        if (field.placeholder is Text placeholder) PanelKit.Term(placeholder, "EnterName/Placeholder");
        // Runs last, so whatever it sets on the field takes precedence over the styling above.
        EnterNameController.Configure(field);
        return field;
    }

    /// <summary>The flying gift's layer over every page, and its template.</summary>
    public static LetterRewardAnimation Flight(Transform canvas)
    {
        var go = new GameObject("LetterRewardAnimation", canvas);
        go.AddComponent<RectTransform>().Stretch();
        var flight = go.AddComponent<LetterRewardAnimation>();
        // The function makes a gift without a sprite or a parent; both are left to whoever uses
        // the template.
        flight.template = new Template("FlyingGift", () =>
        {
            var gift = new GameObject("FlyingGift");
            gift.AddComponent<RectTransform>().sizeDelta = new Vector2(170, 170);
            var img = gift.AddComponent<Image>();
            // Keeps the gift picture's proportions inside the 170 by 170 square instead of
            // stretching it.
            img.preserveAspect = true;
            // The gift flies above the pages, so it must not catch presses meant for the buttons
            // under it.
            img.raycastTarget = false;
            gift.AddComponent<MoveScaleEffect>();
            return gift;
        });
        return flight;
    }
}

using Orvane.Scene.Art;
using Orvane.Scene.Pages;
using Orvane.Story;
using Orvane.Audio;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Story;

/// <summary>
/// The story's pages: the letter, the thank-you letter, the tablet, the greeting dialog and the reward games. Each
/// window is sized to fit the short side of a wide window too, so one layout serves both orientations.
/// </summary>
public static class StoryPages
{
    static readonly Vector2 Top = new(0.5f, 1f), Center = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    static Localize Term(Text t) => t.GetComponent<Localize>() ?? t.gameObject.AddComponent<Localize>();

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
        foreach (var caption in b.GetComponentsInChildren<Text>(true)) caption.gameObject.SetActive(false);
        if (b.targetGraphic is Image img) img.color = PanelKit.Red;
        PanelKit.Icon(b.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(52, 52), Center, Vector2.Zero);
        PanelKit.Place(b, new Vector2(1, 1), new Vector2(-20, -20));
        return b;
    }

    public static LetterConroller Letter(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<LetterConroller>(canvas, "LetterPanel", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(660, 680)).transform;
        var view = w.gameObject.AddComponent<LetterView>();
        view.TitleLocalize = Term(PanelKit.Title(w, "", 44, Top, new Vector2(0, -70), new Vector2(520, 70)));
        view.Photo = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.LetterPhoto(1)), new Vector2(240, 180), Top, new Vector2(0, -220), "Photo");
        view.MainLocalize = Term(Wrapped(w, 28, Top, new Vector2(0, -405), new Vector2(580, 150), "Main"));
        view.SignatureLocalize = Term(Wrapped(w, 26, Top, new Vector2(120, -505), new Vector2(340, 44), "Signature", TextAnchor.MiddleRight));
        view.ExecuteLetter = PanelKit.Button(w, "Letter/Read", new Vector2(300, 92), Bottom, new Vector2(-60, 80), () => { }, PanelKit.Green, "ReadButton");
        view.PriceIcon = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.StarFilled), new Vector2(60, 60), Bottom, new Vector2(140, 82), "PriceIcon");
        view.PriceText = PanelKit.Body(w, "", 36, Bottom, new Vector2(230, 80), new Vector2(120, 60), "Price");
        view.PriceText.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
        view.Exit = CloseButton(w);
        panel.Letters.Add(view);
        return panel;
    }

    public static GratitudeLetterConroller Gratitude(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<GratitudeLetterConroller>(canvas, "GratitudeLetterPanel", PanelKit.Motion.Popup);
        var dim = panel.transform.Find("Dim");
        var w = PanelKit.Window(panel, new Vector2(660, 660)).transform;
        panel.BackgroundButton = panel.transform.GetChild(0).gameObject.AddComponent<Button>();
        var view = w.gameObject.AddComponent<GratitudeLetterView>();
        view.TitleLocalize = Term(PanelKit.Title(w, "", 44, Top, new Vector2(0, -70), new Vector2(520, 70)));
        PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Glow), new Vector2(260, 260), Top, new Vector2(0, -220), "GiftGlow");
        view.Reward = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.LetterGift(1)), new Vector2(170, 170), Top, new Vector2(0, -220), "Gift");
        view.MainLocalize = Term(Wrapped(w, 28, Top, new Vector2(0, -390), new Vector2(580, 130), "Main"));
        view.SignatureLocalize = Term(Wrapped(w, 26, Top, new Vector2(120, -478), new Vector2(340, 44), "Signature", TextAnchor.MiddleRight));
        view.GetReward = PanelKit.Button(w, "Letter/TakeGift", new Vector2(320, 92), Bottom, new Vector2(0, 80), () => { }, PanelKit.Green, "GetReward");
        view.Exit = CloseButton(w);
        panel.Letters.Add(view);
        return panel;
    }

    public static TabletPopupController Tablet(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<TabletPopupController>(canvas, "TabletPanel", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(680, 690)).transform;
        var view = w.gameObject.AddComponent<TabletPopupView>();
        view.BackgroundCloseButton = panel.transform.GetChild(0).gameObject.AddComponent<Button>();
        view.CloseButton = CloseButton(w, "CloseButton");
        view.picture = PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(96, 96), new Vector2(0, 1), new Vector2(74, -70), "Picture");
        var group = w.gameObject.AddComponent<ToggleGroup>();
        string[] factions = ["Tablet/Faction/Greenville", "Tablet/Faction/FunnyTails", "Tablet/Faction/Scouts"];
        for (int i = 0; i < factions.Length; i++)
        {
            var b = PanelKit.Button(w, factions[i], new Vector2(200, 64), new Vector2(0, 1), new Vector2(130 + i * 210, -150), () => { }, Color.white, "Tab" + i);
            b.onClick.RemoveAllListeners();
            var toggle = b.gameObject.AddComponent<Toggle>();
            toggle.group = group;
            toggle.targetGraphic = b.targetGraphic;
            b.enabled = false;
            view.panels.Add(toggle);
            view.panelsTexts.Add(b.GetComponentInChildren<Text>(true)!);
        }
        view.panels[0].SetIsOnWithoutNotify(true);
        var scroll = DefaultControls.CreateScrollView(w, new Vector2(620, 480), 14f, "Chat");
        // the tabs take a row of their own under the portrait and the close button
        PanelKit.Place(scroll, Bottom, new Vector2(0, 260));
        view.content = scroll.content;
        view.contentRect = scroll.content;
        view.contentSizeFitter = scroll.content!.GetComponent<ContentSizeFitter>();
        view.minHeightContent = 460f;
        view.tabletUIMessage = new Template("TabletUIMessage", BuildMessage);
        panel.views.Add(view);
        panel.blue = null;
        panel.grey = null;
        for (int i = 0; i < 3; i++)
            panel.factionDatas.Add(new TabletPopupController.FactionData
            {
                sprite = ArtLibrary.Get(SpriteNames.Faction(i)),
                keyName = factions[i],
                categoriy = i switch { 0 => LettersCategories.Greenville, 1 => LettersCategories.FunnyTails, _ => LettersCategories.Scouts },
            });
        return panel;
    }

    static GameObject BuildMessage()
    {
        var go = new GameObject("Message");
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(580, 160);
        var message = go.AddComponent<TabletUIMessage>();
        message.rect = rect;
        message.height = 70f;
        var bg = go.AddComponent<Image>();
        bg.color = Color.FromHex("#E8F1FF");
        bg.cornerRadius = 22f;
        message.background = bg;
        var header = PanelKit.Body(go.transform, "", 24, new Vector2(0, 1), new Vector2(150, -26), new Vector2(260, 36), "Header");
        header.alignment = TextAnchor.MiddleLeft;
        header.color = Color.FromHex("#2F7FD0");
        message.personHeader = Term(header);
        var body = Wrapped(go.transform, 26, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(540, 60), "Body", TextAnchor.UpperLeft);
        body.resizeTextForBestFit = false;
        body.rectTransform.pivot = new Vector2(0.5f, 1f);
        message.bodyText = body;
        message.bodyRect = body.rectTransform;
        message.body = Term(body);
        return go;
    }

    public static DialogController Dialog(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<DialogController>(canvas, "DialogPanel", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(660, 420)).transform;
        PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.Faction(0)), new Vector2(140, 140), Top, new Vector2(0, -10), "Portrait");
        PanelKit.Title(w, "Popup/Dialog/Name", 38, Top, new Vector2(0, -110), new Vector2(400, 54));
        var view = w.gameObject.AddComponent<DialogView>();
        view.text = Wrapped(w, 30, Center, new Vector2(0, -10), new Vector2(580, 150), "Text");
        view.text.resizeTextForBestFit = false;
        view.LoalizeText = Term(view.text);
        panel.views.Add(view);
        panel.SkipDialogButton = PanelKit.Button(w, "Popup/Dialog/Next", new Vector2(260, 84), Bottom, new Vector2(0, 70), () => { }, PanelKit.Green, "SkipButton");
        return panel;
    }

    public static RewardsConroller Rewards(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<RewardsConroller>(canvas, "RewardsPanel", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(680, 690)).transform;
        panel.BackgroundButton = panel.transform.GetChild(0).gameObject.AddComponent<Button>();
        var view = w.gameObject.AddComponent<RewardsView>();
        PanelKit.Title(w, "Rewards/Title", 46, Top, new Vector2(0, -64), new Vector2(500, 70));
        view.Exit = CloseButton(w);
        var list = new GameObject("Games", w).AddComponent<RectTransform>();
        list.sizeDelta = new Vector2(640, 570);
        PanelKit.Place(list, Bottom, new Vector2(0, 300));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12f;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        view.RewardsContainer = list;
        view.ElementTemplate = new Template("RewardElement", BuildElement);
        panel.RewardsViews.Add(view);
        return panel;
    }

    static GameObject BuildElement()
    {
        var go = new GameObject("RewardElement");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(640, 180);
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
            slotRt.sizeDelta = new Vector2(72, 72);
            PanelKit.Place(slotRt, new Vector2(0, 1), new Vector2(50 + s * 80, -50));
            var hit = slotGo.AddComponent<Image>();
            hit.color = Color.FromHex("#FFFFFF80");
            hit.cornerRadius = 16f;
            var slot = slotGo.AddComponent<RewardElementButton>();
            slot.RewardButton = slotGo.AddComponent<Button>();
            slot.RewardButton.targetGraphic = hit;
            slot.RewardSprite = PanelKit.Icon(slotGo.transform, ArtLibrary.Get(SpriteNames.LetterGift(s + 1)), new Vector2(64, 64), Center, Vector2.Zero, "Gift");
            slot.Lock = PanelKit.Icon(slotGo.transform, ArtLibrary.Get(SpriteNames.Lock), new Vector2(44, 44), Center, Vector2.Zero, "Lock");
            var title = PanelKit.Body(slotGo.transform, "", 14, Bottom, new Vector2(0, -12), new Vector2(78, 22), "Title");
            slot.RewardTitleLocalize = Term(title);
            element.RewardElements.Add(slot);
        }
        element.PrizeProgress = DefaultControls.CreateSlider(go.transform, new Vector2(440, 28), "Progress");
        element.PrizeProgress.interactable = false;
        PanelKit.Place(element.PrizeProgress, new Vector2(0, 0), new Vector2(236, 40));
        element.PrizeHighlight = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.Glow), new Vector2(150, 150), new Vector2(1, 1), new Vector2(-80, -60), "Highlight").gameObject;
        element.PrizeIcon = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.ChestClosed), new Vector2(96, 86), new Vector2(1, 1), new Vector2(-80, -56), "Prize").gameObject;
        element.PrizeCheckmark = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.Checkmark), new Vector2(56, 56), new Vector2(1, 1), new Vector2(-80, -56), "Checkmark").gameObject;
        element.PrizeTaken = PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.ChestOpen), new Vector2(96, 86), new Vector2(1, 1), new Vector2(-80, -56), "Taken").gameObject;
        element.PlayButton = PanelKit.Button(go.transform, "Rewards/Play", new Vector2(140, 64), new Vector2(1, 0), new Vector2(-80, 40), () => { }, PanelKit.Green, "PlayButton");
        return go;
    }

    /// <summary>The flying gift's layer over every page, and its template.</summary>
    public static LetterRewardAnimation Flight(Transform canvas)
    {
        var go = new GameObject("LetterRewardAnimation", canvas);
        go.AddComponent<RectTransform>().Stretch();
        var flight = go.AddComponent<LetterRewardAnimation>();
        flight.template = new Template("FlyingGift", () =>
        {
            var gift = new GameObject("FlyingGift");
            gift.AddComponent<RectTransform>().sizeDelta = new Vector2(170, 170);
            var img = gift.AddComponent<Image>();
            img.preserveAspect = true;
            img.raycastTarget = false;
            gift.AddComponent<MoveScaleEffect>();
            return gift;
        });
        return flight;
    }
}

/*
 * Shows the story chat of the selected faction and plays the newest exchange as typed text. Open
 * picks the tab for a newly read letter, Rebuild recreates the message objects in each view from
 * the terms that Terms lists, and the Reveal coroutine then hides the last two and types them out.
 * The toggles themselves hold the selected tab; Rebuild reads it from the visible view and copies
 * it to the others. isAppearingText marks a running reveal and also stops it when cleared.
 * FitContent runs every frame, because the reveal changes which messages take up height.
 */
using Orvane.UI;
using Orvane.Profile;
using System.Collections;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>
/// The story tablet: a chat per faction, one exchange for each letter of that faction read. A new letter opens its
/// faction's tab and types its last two messages out; so does the very first opening.
/// </summary>
public class TabletPopupController : CPanel
{
    public const string FirstShowKey = "FirstShowTabletPopup";
    public const string PlayerNameTerm = "Popup/Dialog/Name";

    public class FactionData
    {
        public Sprite? sprite;
        public string keyName = "";
        public LettersCategories categoriy;
    }

    public Sprite? blue, grey;
    public Color blueColor = Color.FromHex("#2F7FD0"), greyColor = Color.FromHex("#8A8A8A");
    public List<FactionData> factionDatas = new();
    public List<TabletPopupView> views = new();
    public bool isAppearingText;

    /// <summary>
    /// _bound keeps the listeners from being added twice, as both Start and OnEnable call Bind.
    /// _building makes SwitchTab ignore tab changes raised during a rebuild, which would otherwise
    /// re-enter it.
    /// </summary>
    bool _bound, _building;

    public override void Start() => Bind();

    void Bind()
    {
        if (_bound) return;
        _bound = true;
        foreach (var view in views)
        {
            StoryText.Bind(view.CloseButton, Close);
            StoryText.Bind(view.BackgroundCloseButton, Close);
            for (int i = 0; i < view.panels.Count; i++)
            {
                // A copy per pass: the loop variable is shared by the lambdas, so without it they
                // would all see its final value.
                int tab = i;
                // Switching a tab on also turns another off, so only the "on" change is acted
                // upon.
                view.panels[i].onValueChanged.AddListener(on => { if (on) SwitchTab(tab); });
            }
        }
    }

    void Close() => StoryText.Show(PageNames.LevelList);

    public override void OnEnable()
    {
        base.OnEnable();
        Bind();
        Open();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        // Ends the typing loops of a running reveal and lets the next opening start a new one.
        isAppearingText = false;
    }

    public void Open()
    {
        bool newLetter = LettersHolder.NewLetterExecuted;
        // A missing key reads as 1, so the first opening counts as a reveal even without a new
        // letter.
        bool reveal = newLetter || PlayerPrefsExtend.GetInt(FirstShowKey, 1) > 0;
        if (newLetter)
        {
            // The flag is used up here, so opening the tablet again shows the chat without typing
            // it.
            LettersHolder.NewLetterExecuted = false;
            // Must precede Rebuild, which takes the faction from the toggles.
            SetTab(TabOf(LastReadCategory()));
        }
        Rebuild();
        if (!isAppearingText && reveal)
        {
            PlayerPrefsExtend.SetInt(FirstShowKey, 0);
            StartCoroutine(Reveal());
        }
    }

    static LettersCategories LastReadCategory()
    {
        int read = StoryText.Profile?.current_letter ?? 0;
        // The last letter read sits at read - 1. With none read, At(-1) gives null, hence None and
        // tab 0.
        return GameManager.Instance?.LettersContainer.At(read - 1)?.Categoie ?? LettersCategories.None;
    }

    /// <summary>
    /// Tab order differs from the enum's values: Scouts is 3 but sits on tab 2, while Greenville is
    /// 2 and falls, like None, to tab 0.
    /// </summary>
    public static int TabOf(LettersCategories c) => c switch
    {
        LettersCategories.FunnyTails => 1,
        LettersCategories.Scouts => 2,
        _ => 0,
    };

    /// <summary>The first tab that is on, in any view; 0 when none is.</summary>
    public int CurrentTab()
    {
        foreach (var view in views)
            for (int i = 0; i < view.panels.Count; i++)
                if (view.panels[i].isOn && view.panels[i].gameObject.activeInHierarchy) return i;
        return 0;
    }

    void SetTab(int tab)
    {
        foreach (var view in views)
        {
            // Set without notifying, so the onValueChanged listeners do not call SwitchTab in
            // turn.
            for (int i = 0; i < view.panels.Count; i++) view.panels[i].SetIsOnWithoutNotify(i == tab);
            for (int i = 0; i < view.panelsTexts.Count; i++) view.panelsTexts[i].color = i == tab ? blueColor : greyColor;
        }
    }

    void SwitchTab(int tab)
    {
        if (_building) return;
        SetTab(tab);
        Rebuild();
    }

    /// <summary>The chat of a faction: the opening exchange for Greenville, then one pair per read letter of it.</summary>
    public static List<string> Terms(LettersCategories faction, LettersHolder holder, int read)
    {
        // If letters 1 to 3 are by Scouts, Greenville and Scouts, the Scouts chat is Message1,
        // Answer1, Message3, Answer3, and Greenville's is pairs 0 and 2. Terms are added two at a
        // time, which Rebuild relies on to tell the speakers apart.
        var terms = new List<string>();
        if (faction == LettersCategories.Greenville) terms.AddRange(["Tablet/Message0", "Tablet/Answer0"]);
        for (int i = 1; i <= read; i++)
            if (holder.At(i - 1)?.Categoie == faction) terms.AddRange(["Tablet/Message" + i, "Tablet/Answer" + i]);
        return terms;
    }

    public void Rebuild()
    {
        var holder = GameManager.Instance?.LettersContainer;
        if (holder == null) return;
        _building = true;
        int t = CurrentTab();
        // Brings the toggles of the other views in line with the visible one, so a change of
        // orientation keeps the tab.
        SetTab(t);
        // A tab without faction data falls back to the Greenville chat, with no picture and an
        // empty header term.
        var fd = t < factionDatas.Count ? factionDatas[t] : new FactionData { categoriy = LettersCategories.Greenville };
        var terms = Terms(fd.categoriy, holder, StoryText.Profile?.current_letter ?? 0);
        var playerName = PlayerName.Shown(StoryText.Profile?.name);
        foreach (var view in views)
        {
            if (view.picture != null && fd.sprite != null) view.picture.sprite = fd.sprite;
            // Detached before being destroyed, so the old message leaves the content's children
            // whenever the destruction takes effect.
            foreach (var old in view.messages)
                if (old) { old.transform.SetParent(null, false); Destroy(old.gameObject); }
            view.messages.Clear();
            if (view.tabletUIMessage == null || view.content == null) continue;
            for (int i = 0; i < terms.Count; i++)
            {
                var go = Instantiate(view.tabletUIMessage, view.content);
                var message = go.GetComponent<TabletUIMessage>();
                if (message == null) continue;
                // Even positions are the player's messages and odd ones the faction's answers,
                // following the pairs in Terms.
                bool mine = i % 2 == 0;
                StoryText.SetTerm(message.personHeader, mine ? PlayerNameTerm : fd.keyName);
                // the player's own messages carry the player's name once there is one
                if (mine && playerName is { } shown && message.personHeader is { } header)
                {
                    // The name was typed by the player, so it is shown literally and not parsed as
                    // rich text.
                    if (header.target != null) header.target.supportRichText = false;
                    header.ShowText(shown);
                }
                if (message.background != null) message.background.sprite = mine ? grey : blue;
                StoryText.SetTerm(message.body, terms[i]);
                message.Fit();
                view.messages.Add(message);
            }
        }
        _building = false;
        FitContent();
    }

    public override void Update() => FitContent();

    void FitContent()
    {
        foreach (var view in views)
        {
            if (view.content == null) continue;
            // Two active messages 100 high give 2 * (100 + 16) = 232. Against a minimum of 300 the
            // fitter is switched off and 300 is set by hand, since an enabled fitter would size
            // the content itself. Hidden messages add nothing.
            float h = 0;
            foreach (var m in view.messages)
                if (m && m.gameObject.activeSelf && m.rect != null) h += m.rect.sizeDelta.Y + 16f;
            bool low = h < view.minHeightContent;
            if (view.contentSizeFitter != null) view.contentSizeFitter.enabled = !low;
            if (low) view.content.sizeDelta = new Vector2(view.content.sizeDelta.X, view.minHeightContent);
        }
    }

    IEnumerator Reveal()
    {
        isAppearingText = true;
        for (int i = 0; i < 3; i++) yield return null;
        foreach (var view in views)
        {
            // The reveal needs a full pair in each view, as the indexes from the end would
            // otherwise be out of range.
            if (view.messages.Count < 2)
            {
                isAppearingText = false;
                yield break;
            }
            view.messages[^1].gameObject.SetActive(false);
            view.messages[^2].gameObject.SetActive(false);
        }
        // Counts from the end: 2 is the player's message and 1 the answer, so the answer stays
        // hidden until the message is typed out.
        for (int back = 2; back >= 1 && isAppearingText; back--)
        {
            // typed in reading order: the text is cut before it is shaped, so Persian grows from the right
            var full = new List<(TabletUIMessage m, string text)>();
            foreach (var view in views)
            {
                var m = view.messages[^back];
                m.gameObject.SetActive(true);
                full.Add((m, StoryText.Translation(m.body)));
            }
            // The views type in step, one character per frame, until the longest text is done;
            // ShowPart caps the count, so a shorter text just stays complete.
            int longest = full.Max(f => f.text.Length);
            for (int c = 1; c <= longest && isAppearingText; c++)
            {
                foreach (var (m, text) in full)
                    if (m.bodyText != null) StoryText.ShowPart(m.bodyText, m.body, text, c);
                yield return null;
            }
        }
        // Reached both after full typing and after an early stop, so messages still hidden or cut
        // short are switched on and localized again. Those destroyed meanwhile are skipped.
        foreach (var view in views)
            foreach (var m in view.messages)
            {
                if (!m) continue;
                m.gameObject.SetActive(true);
                m.body?.OnLocalize(true);
            }
        isAppearingText = false;
    }
}

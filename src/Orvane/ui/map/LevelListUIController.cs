using System.Collections;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The map page's panel: the overlay buttons, the lives counter, the rewards progress and the popups that open by
/// themselves (a letter, the daily reward, the review request). A button whose page the game does not have yet is
/// hidden rather than left doing nothing.
/// </summary>
public class LevelListUIController : CPanel, IKeyboardPanel
{
    public const string RATE_APP_KEY = "RateAppKey";
    public const string FirstLetterShownKey = "FirstLetterShown";
    public const string LetterEnoughStarsShownKey = "LetterEnoughStarsShown";
    public const string LetterShownKey = "LetterShown";
    public const string LetterLevelStartCounterKey = "LetterLevelStartCounter";
    public const int RewardsRequiredForGame = 6;
    public const int RewardGames = 3;
    public const float PopupDelay = 1.5f;

    public List<LevelListUIView> LevelListUIViews = new();

    /// <summary>The map under this overlay: shown with the panel, and its segments gone while the panel is.</summary>
    public LevelMap? map;

    /// <summary>The letters table; none until the story is part of the game.</summary>
    public List<MapLetter>? Letters;

    // hooks of the features that open from the map; each is left empty until its feature exists
    public static Func<bool> newLetterExecuted = static () => false;
    public static Func<int, bool> rewardPrizeReceived = static _ => false;
    public static Func<bool>? dailyRewardTakenToday;
    public static Action? showDailyReward;

    public Selectable? KeyboardDefault() => null;

    public bool KeyboardCancel() => false;

    /// <summary>Enter on the map opens the level to play, as a click on its button does.</summary>
    public bool KeyboardSubmit()
    {
        int current = Math.Max(1, Profile?.CurrentLevel ?? 1);
        foreach (var button in FindObjectsOfType<LevelButton>())
        {
            if (button.level != current || !button.isActiveAndEnabled) continue;
            button.OnClick();
            return true;
        }
        return false;
    }

    internal static new void ResetStatics()
    {
        newLetterExecuted = static () => false;
        rewardPrizeReceived = static _ => false;
        dailyRewardTakenToday = null;
        showDailyReward = null;
    }

    bool _bound;

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public override void Start()
    {
        Bind();
        ProfileAssistant.inventoryChanged += UpdateTimer;
        Economy.EventManager.StartListening(Story.MoveScaleEffect.LetterRewardEvent, OnLetterUpdated);
    }

    public override void OnDestroy()
    {
        ProfileAssistant.inventoryChanged -= UpdateTimer;
        Economy.EventManager.StopListening(Story.MoveScaleEffect.LetterRewardEvent, OnLetterUpdated);
        foreach (var view in LevelListUIViews)
            foreach (var (button, _) in Buttons(view))
                button?.onClick.RemoveAllListeners();
    }

    static IEnumerable<(Button? button, string page)> Buttons(LevelListUIView v) =>
    [
        (v.StarsButton, PageNames.Store), (v.StoreButton, PageNames.Store), (v.SpinWheelButton, PageNames.SpinWheel), (v.LetterButton, PageNames.Letter),
        (v.TabletButton, PageNames.TabletPopup), (v.SettingsButton, PageNames.Settings), (v.RewardsButton, PageNames.Rewards), (v.ExitButton, PageNames.Intro),
        (v.DailyRewardButton, DailyRewardsPage),
    ];

    public const string DailyRewardsPage = PageNames.DailyRewardsPopup;

    void Bind()
    {
        if (_bound) return;
        _bound = true;
        foreach (var view in LevelListUIViews)
        {
            foreach (var (button, page) in Buttons(view))
            {
                if (button == null) continue;
                string target = page;
                if (button == view.LetterButton) button.onClick.AddListener(Letter);
                else if (button == view.DailyRewardButton) button.onClick.AddListener(ShowDailyReward);
                else button.onClick.AddListener(() => UIAssistant.main?.ShowPage(target));
            }
        }
        ShowOnlyLiveButtons();
    }

    /// <summary>
    /// Hides every button whose page is not in the page table. The stars button waits for the stars' own page
    /// (a button named after stars that opens the coin store would mislead); the gift button shows only while
    /// today's gift is there to claim.
    /// </summary>
    void ShowOnlyLiveButtons()
    {
        var ui = UIAssistant.main;
        foreach (var view in LevelListUIViews)
            foreach (var (button, page) in Buttons(view))
            {
                if (button == null || button == view.LetterButton) continue;
                bool live = ui != null && ui.HasPage(page) && button != view.StarsButton;
                // the story belongs to the main map; a reward map has its sign back to it
                if (button == view.TabletButton || button == view.RewardsButton) live &= OnMainMap;
                if (button == view.DailyRewardButton) live &= dailyRewardTakenToday?.Invoke() == false;
                button.gameObject.SetActive(live);
            }
    }

    public void Letter()
    {
        if (!PlayerPrefsExtend.HasKey(FirstLetterShownKey)) PlayerPrefsExtend.SetInt(FirstLetterShownKey, 1);
        UIAssistant.main?.ShowPage(PageNames.Letter);
    }

    public void ShowDailyReward() => showDailyReward?.Invoke();

    public override void OnEnable()
    {
        base.OnEnable();
        Bind();
        map?.gameObject.SetActive(true);
        // unlimited lives: a level started during them stopped the session's timer, and only this restarts it
        var session = SessionAssistant.main;
        if (session != null && session.deltaLife == 0) StartCoroutine(session.InfinityLifeTimer());
        _shownForMain = OnMainMap;
        _shownLetter = Profile?.current_letter ?? 0;
        _shownNewLetter = newLetterExecuted();
        ShowOnlyLiveButtons();
        if (Letters == null && GameManager.main is { } gm && gm.LettersContainer.LettersArray.Count > 0)
            Letters = gm.LettersContainer.LettersArray.Select(l => new MapLetter(l.ExecuteLevel, l.StarsCost)).ToList();
        UpdateLetters();
        UpdateTimer();
        AimGiftFlight();
        StartCoroutine(AutomaticPopups());
        OnLetterUpdated();
    }

    /// <summary>A thank-you gift flies to the rewards button of the view on screen.</summary>
    void AimGiftFlight()
    {
        var flight = Story.LetterRewardAnimation.Instance;
        if (flight == null) return;
        foreach (var view in LevelListUIViews)
            if (view.RewardsButton != null && view.gameObject.activeInHierarchy) flight.stop_pos = view.RewardsButton.transform.position;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (map) map!.gameObject.SetActive(false);
    }

    float _nextTimer;
    bool _shownForMain = true, _shownNewLetter;
    int _shownLetter;

    /// <summary>Shows the buttons that belong to the map of the active collection and to the story as it stands.</summary>
    public void RefreshButtons()
    {
        _shownForMain = OnMainMap;
        _shownLetter = Profile?.current_letter ?? 0;
        _shownNewLetter = newLetterExecuted();
        ShowOnlyLiveButtons();
        UpdateLetters();
    }

    public override void Update()
    {
        // the texts change once a second at most
        if (Time.unscaledTime < _nextTimer) return;
        _nextTimer = Time.unscaledTime + 0.25f;
        UpdateTimer();
        // a reward game is entered and left, and a letter read, over the map, which stays up meanwhile
        if (OnMainMap != _shownForMain || (Profile?.current_letter ?? 0) != _shownLetter || newLetterExecuted() != _shownNewLetter) RefreshButtons();
    }

    public void UpdateTimer()
    {
        string coins = (Profile?["Coin"] ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool gift = dailyRewardTakenToday?.Invoke() == false && HasPage(DailyRewardsPage);
        foreach (var view in LevelListUIViews)
        {
            view.lifeMask?.Refresh();
            PopupLabels.Set(view.CoinsCount, coins);
            if (view.DailyRewardButton != null && view.DailyRewardButton.gameObject.activeSelf != gift) view.DailyRewardButton.gameObject.SetActive(gift);
        }
    }

    bool HasPage(string name) => UIAssistant.main?.HasPage(name) == true;

    /// <summary>The greeting was met and the name it ends with not given yet: the name comes before any other popup.</summary>
    bool NamePending => HasPage(PageNames.EnterName) && PlayerPrefsExtend.HasKey(Story.IntroController.FIRST_START_KEY) && !Story.NameCheck.HasName;

    static bool OnMainMap => (Profile?.ActiveLevelCollection ?? UserProfile.LevelCollectionName.Main) == UserProfile.LevelCollectionName.Main;

    void UpdateLetters()
    {
        var profile = Profile;
        foreach (var view in LevelListUIViews)
        {
            bool show = false;
            if (profile != null && Letters != null && HasPage(PageNames.Letter) && OnMainMap && profile.current_letter < Letters.Count)
            {
                var letter = Letters[Math.Max(0, profile.current_letter)];
                if (profile.current_letter <= 0 || PlayerPrefsExtend.GetInt(LetterLevelStartCounterKey) > 4)
                {
                    show = profile.GetCurrentLevel(UserProfile.LevelCollectionName.Main) >= letter.ExecuteLevel;
                    if (show && !NamePending && profile["Star"] >= letter.StarsCost && !PlayerPrefsExtend.HasKey(LetterEnoughStarsShownKey))
                        StartCoroutine(ShowLater(PageNames.Letter, LetterEnoughStarsShownKey));
                }
            }
            view.LetterButton?.gameObject.SetActive(show);
            view.LetterAttentionSign?.SetActive(show && !PlayerPrefsExtend.HasKey(LetterShownKey));
            view.TabletAttentionSign?.SetActive(HasPage(PageNames.TabletPopup) && OnMainMap && newLetterExecuted());
        }
    }

    /// <summary>
    /// The name, asked once right after the greeting; else the first letter after the first star, else the daily
    /// reward once a level was opened; then the review request. The story's and the review's count on the main levels.
    /// </summary>
    IEnumerator AutomaticPopups()
    {
        var profile = Profile;
        if (profile == null) yield break;
        const UserProfile.LevelCollectionName main = UserProfile.LevelCollectionName.Main;
        if (NamePending) yield return AskName();
        else if (!PlayerPrefsExtend.HasKey(FirstLetterShownKey) && HasPage(PageNames.Letter) && OnMainMap && profile.GetStar(main, 1) > 0)
            yield return ShowLater(PageNames.Letter, FirstLetterShownKey);
        else if (LevelMap.OpenedLevel() != null && showDailyReward != null && dailyRewardTakenToday?.Invoke() == false)
        {
            yield return new WaitForSecondsRealtime(PopupDelay);
            showDailyReward();
        }

        // a reward game's level 10 is not the main journey's
        if (PlayerPrefsExtend.HasKey(RATE_APP_KEY) || profile.GetStar(main, 10) <= 0) yield break;
        var service = ServiceAssistant.main;
        if (service == null || !HasPage(PageNames.RateIt)) yield break;
        object? flow = null;
        bool failed = false, done = false;
        service.review.RequestReviewFlow((f, error) => { flow = f; failed = error != null || f == null; done = true; });
        while (!done) yield return null;
        if (failed) yield break;
        // the review waits until nothing else is over the map and no panel is moving (a page switch would be dropped)
        var ui = UIAssistant.main;
        do yield return null;
        while (ui != null && (uiAnimation > 0 || ui.GetCurrentPage() != PageNames.LevelList));
        service.review.LaunchReviewFlow(flow!);
        PlayerPrefsExtend.SetInt(RATE_APP_KEY, 1);
    }

    /// <summary>
    /// The name, a moment after the bare map is up: the tablet that ends the greeting opens over the map, so this
    /// waits (while the map's panel is up) for the tablet to close rather than looking once.
    /// </summary>
    IEnumerator AskName()
    {
        var ui = UIAssistant.main;
        while (ui != null && NamePending)
        {
            if (ui.GetCurrentPage() != PageNames.LevelList || uiAnimation > 0)
            {
                yield return null;
                continue;
            }
            yield return new WaitForSecondsRealtime(PopupDelay);
            if (ui.GetCurrentPage() == PageNames.LevelList && uiAnimation == 0 && NamePending)
            {
                ui.ShowPage(PageNames.EnterName);
                yield break;
            }
        }
    }

    /// <summary>
    /// Shows a popup once, a moment later, and only over the bare map: a page the player opened meanwhile (the
    /// tablet, the store) keeps the screen, and the popup waits for the next visit.
    /// </summary>
    IEnumerator ShowLater(string page, string onceKey)
    {
        yield return new WaitForSecondsRealtime(PopupDelay);
        var ui = UIAssistant.main;
        if (ui == null || PlayerPrefsExtend.HasKey(onceKey) || ui.GetCurrentPage() != PageNames.LevelList) yield break;
        PlayerPrefsExtend.SetInt(onceKey, 1);
        ui.ShowPage(page);
    }

    /// <summary>Progress towards the next reward game: a full, glowing bar once all its letters are read.</summary>
    public void OnLetterUpdated()
    {
        var (value, glow) = RewardsProgress(Profile?.current_letter ?? 0, rewardPrizeReceived);
        foreach (var view in LevelListUIViews)
        {
            if (view.RewardsProgress != null) view.RewardsProgress.value = value;
            view.RewardGlow?.gameObject.SetActive(glow);
        }
    }

    public static (float value, bool glow) RewardsProgress(int currentLetter, Func<int, bool> prizeReceived)
    {
        for (int c = 1; c <= RewardGames; c++)
        {
            if (prizeReceived(c)) continue;
            if (currentLetter >= RewardsRequiredForGame * c) return (1f, true);
            return (currentLetter % RewardsRequiredForGame / (float)RewardsRequiredForGame, false);
        }
        return (1f, false);
    }
}

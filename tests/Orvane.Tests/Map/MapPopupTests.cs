/*
 * Checks which pages LevelListUIController opens without being asked, and that its buttons follow
 * the pages that exist. A popup test registers pages with Pages, earns stars, calls OpenMap and
 * lets simulated time pass, while UIAssistant.onShowPage collects the pages shown in _pages. Pages
 * has to come before OpenMap, which looks up the LevelList page to attach its panel. A popup also
 * leaves a PlayerPrefsExtend key once shown, so the tests read those keys beside the page list.
 */
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Tests.Profile;
using Orvane.UI;

namespace Orvane.Tests.Map;

/// <summary>The popups the map opens by itself: which, in what order, and only once.</summary>
public class MapPopupTests : ProfileFixture
{
    readonly UIAssistant _ui;
    readonly List<string> _pages = new();
    readonly ProfileAssistant _profile;

    public MapPopupTests()
    {
        // Levels 1 to 10 are enough, because level 1 brings the letter popup and level 10 the
        // rating.
        for (int i = 1; i <= 10; i++) Level.all[i] = new LevelProfile { level = i, firstStarScore = 100, secondStarScore = 200, thirdStarScore = 300 };
        _profile = MakeAssistant("Life:5");
        host.Run(5);
        new GameObject("ServiceAssistant").AddComponent<ServiceAssistant>();
        _ui = new GameObject("UI").AddComponent<UIAssistant>();
        UIAssistant.onShowPage += _pages.Add;
    }

    public override void Dispose()
    {
        Level.all.Clear();
        base.Dispose();
    }

    void Pages(params string[] names)
    {
        foreach (var name in names) _ui.pages.Add(new UIAssistant.Page { name = name });
        host.Run(1);
    }

    /// <summary>
    /// One star is enough for the map to treat the level as reached when it picks its popups.
    /// </summary>
    void Star(int level) => _profile.local_profile!.SetStar(level, 1);

    /// <summary>The map's panel fades in as in the game: page switches are refused while it does.</summary>
    LevelListUIController OpenMap()
    {
        var go = new GameObject("LevelListPanel");
        // The object stays inactive until its clip and show name are set, so the panel is not
        // enabled half configured; ShowPage brings it up.
        go.SetActive(false);
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(new AnimationClip("Show").SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.3f, 1)));
        var panel = go.AddComponent<LevelListUIController>();
        panel.anim = anim;
        panel.show = "Show";
        _ui.panels.Add(panel);
        _ui.pages.Find(p => p.name == "LevelList")!.panels.Add(panel);
        _ui.ShowPage("LevelList");
        return panel;
    }

    [Fact]
    public void AStarOnLevelTenAsksForARatingOnce()
    {
        Pages("LevelList", "RateIt");
        Star(10);
        var panel = OpenMap();
        host.RunSeconds(1f);
        Assert.Equal("RateIt", _ui.GetCurrentPage());
        Assert.Equal(1, PlayerPrefsExtend.GetInt(LevelListUIController.RATE_APP_KEY));

        ServiceAssistant.main!.Later();
        host.RunSeconds(0.5f);
        // Switching the panel off and on gives the map another chance to ask. The first request
        // came within one second, so three seconds would reveal a second one in _pages.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        host.RunSeconds(3f);
        Assert.Single(_pages, "RateIt");
        Assert.True(ServiceAssistant.main.rate_it_showed);
    }

    [Fact]
    public void AStarOnARewardGamesLevelTenAsksForNoRating()
    {
        Pages("LevelList", "RateIt");
        var profile = _profile.local_profile!;
        // The reward collection is the active one, so a check that read the active collection
        // instead of Main would wrongly ask here.
        profile.ActiveLevelCollection = UserProfile.LevelCollectionName.Reward_1;
        profile.SetStar(UserProfile.LevelCollectionName.Reward_1, 10, 3);
        OpenMap();
        host.RunSeconds(3f);
        Assert.Equal(new[] { "LevelList" }, _pages);
        Assert.False(PlayerPrefsExtend.HasKey(LevelListUIController.RATE_APP_KEY));

        // the main journey's level 10 asks, whichever map is shown
        profile.SetStar(UserProfile.LevelCollectionName.Main, 10, 1);
        // Leaving for another page and coming back shows the map again. This call itself puts
        // RateIt in _pages, so the final check reads the current page and not the list.
        _ui.ShowPage("RateIt");
        _ui.ShowPage("LevelList");
        host.RunSeconds(1f);
        Assert.Equal("RateIt", _ui.GetCurrentPage());
    }

    [Fact]
    public void TheFirstLetterComesFirstAndTheRatingWaitsForTheMap()
    {
        Pages("LevelList", "RateIt", "Letter");
        Star(1);
        Star(10);
        OpenMap();
        // The rating alone opens within a second, but with the letter due the map is still showing
        // after one second. The letter follows by the next, and the rating only after the map has
        // returned.
        host.RunSeconds(1f);
        Assert.Equal("LevelList", _ui.GetCurrentPage());
        host.RunSeconds(1f);
        Assert.Equal("Letter", _ui.GetCurrentPage());
        Assert.Equal(1, PlayerPrefsExtend.GetInt(LevelListUIController.FirstLetterShownKey));

        _ui.ShowPage("LevelList");
        host.RunSeconds(0.5f);
        Assert.Equal("RateIt", _ui.GetCurrentPage());
    }

    [Fact]
    public void WithoutTheirPagesNoPopupOpensAndNoKeyIsSpent()
    {
        Pages("LevelList");
        Star(1);
        Star(10);
        OpenMap();
        host.RunSeconds(3f);
        Assert.Equal(new[] { "LevelList" }, _pages);
        // An unset key means the popup does not count as shown, so a missing page must not use up
        // its one showing.
        Assert.False(PlayerPrefsExtend.HasKey(LevelListUIController.FirstLetterShownKey));
        Assert.False(PlayerPrefsExtend.HasKey(LevelListUIController.RATE_APP_KEY));
    }

    [Fact]
    public void ButtonsOfMissingPagesAreHiddenAndTheOthersOpenTheirPages()
    {
        Pages("LevelList", "Settings", "Intro");
        var panelObject = new GameObject("LevelListPanel");
        // Inactive until the buttons are assigned and the view is listed, so the panel finds the
        // whole set when it is enabled.
        panelObject.SetActive(false);
        var panel = panelObject.AddComponent<LevelListUIController>();
        var view = new GameObject("View", panelObject.transform).AddComponent<LevelListUIView>();
        Vostra.Engine.UI.Button Make(string name) => new GameObject(name, view.transform).AddComponent<Vostra.Engine.UI.Button>();
        view.SettingsButton = Make("Settings");
        view.StoreButton = Make("Store");
        view.SpinWheelButton = Make("Spin");
        view.ExitButton = Make("Exit");
        panel.LevelListUIViews.Add(view);
        panelObject.SetActive(true);
        _ui.ShowPage("LevelList");
        host.Run(2);
        Assert.True(view.SettingsButton.gameObject.activeSelf);
        // No page is called Exit, yet with Intro registered the button is expected to stay, while
        // Store and Spin are hidden.
        Assert.True(view.ExitButton.gameObject.activeSelf);
        Assert.False(view.StoreButton.gameObject.activeSelf);
        Assert.False(view.SpinWheelButton.gameObject.activeSelf);
        view.SettingsButton.onClick.Invoke();
        Assert.Equal("Settings", _ui.GetCurrentPage());
    }
}

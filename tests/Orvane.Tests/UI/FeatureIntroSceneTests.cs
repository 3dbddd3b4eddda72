/*
 * Plays real levels in the whole scene and watches which pages come up around the card for new
 * features. Start picks a level and starts it, RunUntilPage steps the host and records the page
 * changes, and the tests then press a key or the button and wait for the board. What a player has
 * seen lives in the profile's featuresSeen, and what is still to be shown lives in the static
 * FeatureIntroFlow.pending. Levels 2, 5, 11 and 24 are used because they bring new features, level
 * 1 because it brings none.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Orvane.Tests.Keyboard;
using Orvane.Tools;
using Orvane.UI;
using Vostra.Engine.UI;
using static Orvane.Levels.LevelFeature;

namespace Orvane.Tests.UI;

/// <summary>The card that greets a level's new features, in the whole scene: where it comes, how it goes, once per player.</summary>
public class FeatureIntroSceneTests : SceneFixture
{
    /// <summary>
    /// Looked up anew at each use and with inactive objects included, so it is found while its page
    /// is hidden.
    /// </summary>
    static FeatureIntroController Card => UI.GetComponentInChildren<FeatureIntroController>(true)!;
    static UserProfile Profile => ProfileAssistant.main!.local_profile!;
    static SessionAssistant Session => SessionAssistant.main!;

    readonly List<string> _pages = new();

    void Start(int level)
    {
        _pages.Clear();
        // StartLevel takes no level, so the profile has to be chosen before the call.
        LevelProfile.main = Level.all[level];
        FieldAssistant.main!.StartLevel();
    }

    /// <summary>Runs until the page is up and still, noting every page on the way.</summary>
    bool RunUntilPage(string page, int frames = 60 * 15) => host.RunUntil(() =>
    {
        // A page is added when it differs from the last one noted, so the list holds the order of
        // changes and not one entry per frame. The run gives up after 900 frames by default and
        // returns false, which the callers turn into a failure naming the page reached.
        if (_pages.LastOrDefault() != Page) _pages.Add(Page);
        return Page == page && CPanel.uiAnimation == 0;
    }, frames);

    /// <summary>
    /// Unused rows stay in the card but inactive, so the active ones tell how many features it
    /// shows.
    /// </summary>
    static List<Text> ShownTexts => Card.rows.Where(r => r.root!.gameObject.activeSelf).Select(r => r.text!).ToList();
    /// <summary>
    /// A localized label is judged by the text its Localize last put there; one without that
    /// component, or not yet filled, by its raw text.
    /// </summary>
    static string Shown(Text text) => text.GetComponent<Localize>()?.lastShown ?? text.text;
    static string Tr(string term) => LocalizationManager.GetTermTranslation(term)!;

    void ToTheMap()
    {
        Session.Quit();
        Assert.True(host.RunUntil(() => Page == PageNames.LevelList && CPanel.uiAnimation == 0, 900), $"at {Page}");
    }

    [Fact]
    public void AFeaturesFirstLevelShowsItsCardAfterTheGoalCardAndTheBoardAfterIt()
    {
        Start(11);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        // Pages before the goal card are skipped, so the check covers the order from there on:
        // goal card, then feature card, with nothing between.
        Assert.Equal([PageNames.LevelTask, PageNames.FeatureIntro], _pages.SkipWhile(p => p != PageNames.LevelTask));
        LevelFeature[] fresh = [Teleports, RisingGravity, SidewaysGravity, GeneratorsInside];
        Assert.Equal(fresh.Select(f => Tr(FeatureIntro.TermOf(f))), ShownTexts.Select(Shown));
        Assert.Equal(fresh.Select(FeatureIntro.PictureName), Card.rows.Take(4).Select(r => r.picture!.sprite!.name));
        Assert.Equal(Tr("FeatureIntro/GotIt"), Shown(Card.GotItLabel!));
        // the level waits while the card is read, and the card is kept as seen at once
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(fresh.Select(f => f.ToString()), Profile.featuresSeen);
        // The storage holds the names joined by commas, in the order the card lists them, and
        // already has them before the card is closed.
        Assert.Equal(string.Join(",", fresh), storage.GetString(UserProfileUtils.KeyFeaturesSeen));

        Key(KeyCode.Return);
        Assert.True(RunUntilPage(PageNames.Field), $"at {Page}");
        Assert.True(Session.isPlaying);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Escape")]
    [InlineData("the pointer")]
    public void TheCardGoesWithEnterEscapeOrAPressOnItsButton(string how)
    {
        Start(24);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        Assert.Equal([TimeLimit], FeatureIntroFlow.pending);
        switch (how)
        {
            case "Enter": Key(KeyCode.Return); break;
            case "Escape": Key(KeyCode.Escape); break;
            default:
                // The press goes through the input system, not through onClick: the pointer moves
                // to the button's centre, and press and release each get a step of their own so
                // that the UI sees both.
                var at = ((RectTransform)Card.GotItButton!.transform).GetScreenCenter();
                Input.FeedMouseMove(at);
                Input.FeedMouseButton(0, true);
                host.Step();
                Input.FeedMouseButton(0, false);
                host.Step();
                break;
        }
        Assert.True(RunUntilPage(PageNames.Field, 120), $"{how}: at {Page}");
    }

    [Fact]
    public void TheClockOfATimedLevelWaitsWhileTheCardIsRead()
    {
        Start(24);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        float left = Session.timeLeft;
        // Ten seconds' worth of frames at 60 a second must leave the clock exactly equal, not just
        // close; after Enter, 300 frames must make it fall.
        host.Run(600);
        Assert.Equal(left, Session.timeLeft);
        Key(KeyCode.Return);
        host.Run(300);
        Assert.True(Session.timeLeft < left, $"{Session.timeLeft} of {left}");
    }

    [Fact]
    public void ACardIsShownOncePerPlayerKeptThroughASaveAndBackAfterTheDataIsCleared()
    {
        Start(5);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        Key(KeyCode.Return);
        Assert.True(RunUntilPage(PageNames.Field), $"at {Page}");
        ToTheMap();

        Start(5);
        Assert.True(RunUntilPage(PageNames.Field), $"at {Page}");
        // Start emptied the list, so it covers the second start alone.
        Assert.DoesNotContain(PageNames.FeatureIntro, _pages);
        // Read back from the device rather than from the profile in memory, which proves that the
        // save holds the four names.
        Assert.Equal(["Holes", "Walls", "Jelly", "Crates"], UserProfileUtils.ReadProfileFromDevice(true).featuresSeen);
        ToTheMap();

        // the debug panel's clearing of the data starts the player afresh, cards and all
        ProfileAssistant.main!.ClearData();
        Start(5);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        Assert.Equal([Holes, Walls, LevelFeature.Jelly, Crates], FeatureIntroFlow.pending);
    }

    [Fact]
    public void ATutorialsHintComesWithTheBoardAfterTheCard()
    {
        Start(2);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        // The hint is fetched with inactive objects included, since it has to be hidden while the
        // card is up.
        var hint = UI.GetComponentInChildren<TutorialHelper>(true)!.tutorialParent!;
        Assert.False(hint.activeInHierarchy);
        Key(KeyCode.Return);
        Assert.True(RunUntilPage(PageNames.Field), $"at {Page}");
        host.Run(5);
        Assert.True(hint.activeInHierarchy);
    }

    [Fact]
    public void MoreNewFeaturesThanACardHoldsComeOnCardsInTurn()
    {
        Start(1);
        Assert.True(RunUntilPage(PageNames.Field), $"at {Page}");
        Assert.DoesNotContain(PageNames.FeatureIntro, _pages);
        LevelFeature[] six = [Holes, Walls, LevelFeature.Jelly, Crates, Stones, Teleports];
        // Level 1 has brought the board up without a card, so the six pending features are exactly
        // those set here. A card holds four: the first shows 4 and says Next, the second shows the
        // other 2 and says GotIt.
        FeatureIntroFlow.SetPending(six);
        UI.ShowPage(PageNames.FeatureIntro);
        Assert.True(RunUntilPage(PageNames.FeatureIntro), $"at {Page}");
        Assert.Equal(4, ShownTexts.Count);
        Assert.Equal(Tr("FeatureIntro/Next"), Shown(Card.GotItLabel!));
        Key(KeyCode.Return);
        // Enter swaps the rows on the same page at once, so the page name alone would not tell the
        // two cards apart.
        Assert.Equal(PageNames.FeatureIntro, Page);
        Assert.Equal([Tr("FeatureIntro/Stones"), Tr("FeatureIntro/Teleports")], ShownTexts.Select(Shown));
        Assert.Equal(Tr("FeatureIntro/GotIt"), Shown(Card.GotItLabel!));
        Key(KeyCode.Return);
        Assert.True(RunUntilPage(PageNames.Field, 120), $"at {Page}");
        Assert.Equal(six.Select(f => f.ToString()), Profile.featuresSeen);
    }

    [Fact]
    public void TheAutoplayerPlaysWithoutTheCards()
    {
        // The bot is in the scene before the level starts, so it is already there when the flow
        // decides about the card.
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        Start(5);
        // The result of the run is not used here; the check on movesMade below fails with the page
        // reached if 3600 frames were not enough.
        host.RunUntil(() =>
        {
            if (_pages.LastOrDefault() != Page) _pages.Add(Page);
            return bot.movesMade > 3;
        }, 60 * 60);
        Assert.True(bot.movesMade > 3, $"at {Page}");
        Assert.DoesNotContain(PageNames.FeatureIntro, _pages);
        // Cards that were passed over do not count as seen, so a player who takes over later still
        // gets them.
        Assert.Empty(Profile.featuresSeen);
    }
}

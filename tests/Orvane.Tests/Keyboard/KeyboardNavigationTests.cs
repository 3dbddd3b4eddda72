/*
 * Feeds keys to the whole scene and checks which page, focused control or board cell results. Key
 * presses, releases and lets the page settle, so each assert sees a finished transition. The tests
 * share one rule of the navigator: while no ring is shown, the first Tab or arrow only shows it on
 * the page's main button, and the next one moves it. On the board page the arrows go to
 * BoardCursor instead, which treats its first key in the same way.
 */
using Orvane.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Keyboard;

/// <summary>Keys on the pages: where Escape and Enter lead, the focus ring, the order Tab takes on each popup.</summary>
public class KeyboardNavigationTests : SceneFixture
{
    [Theory]
    [InlineData("Intro", KeyCode.Escape, "Question")]
    // a new player meets the greeting dialog first
    [InlineData("Intro", KeyCode.Return, "Dialog")]
    [InlineData("Intro", KeyCode.Space, "Dialog")]
    [InlineData("LevelList", KeyCode.Escape, "Question")]
    [InlineData("LevelList", KeyCode.Return, "LevelSelectedPopup")]
    [InlineData("LevelSelectedPopup", KeyCode.Escape, "LevelList")]
    [InlineData("NotEnoughLifes", KeyCode.Escape, "LevelList")]
    [InlineData("YouWin", KeyCode.Escape, "LevelList")]
    public void MenuKeysLeadToTheirPage(string from, KeyCode key, string to)
    {
        // The fixture already leaves the scene on Intro, so only the other pages need to be
        // opened.
        if (from != "Intro") Go(from);
        Key(key);
        Assert.Equal(to, Page);
    }

    [Theory]
    [InlineData("Intro")]
    [InlineData("LevelList")]
    public void TheQuitQuestionGoesBackOnEscapeAndOnNoAndQuitsOnYes(string from)
    {
        if (from != "Intro") Go(from);
        Key(KeyCode.Escape);
        Assert.Equal("Question", Page);
        Key(KeyCode.Escape);
        Assert.Equal(from, Page);
        Assert.False(Application.quitRequested);

        Key(KeyCode.Escape);
        // Enter starts on "keep playing": a stray Enter never quits
        Key(KeyCode.Return);
        Assert.Equal(from, Page);
        Assert.False(Application.quitRequested);

        Key(KeyCode.Escape);
        // The first Tab just shows the ring on NoButton and the second moves it to YesButton, so
        // Enter now quits.
        Key(KeyCode.Tab);
        Key(KeyCode.Tab);
        Key(KeyCode.Return);
        Assert.True(Application.quitRequested);
    }

    [Theory]
    [InlineData("Field", KeyCode.Escape, "Pause")]
    [InlineData("Pause", KeyCode.Escape, "Field")]
    [InlineData("Pause", KeyCode.Return, "Field")]
    [InlineData("LoseLife", KeyCode.Escape, "Field")]
    [InlineData("LoseLife", KeyCode.Return, "Field")]
    public void LevelKeysLeadToTheirPage(string from, KeyCode key, string to)
    {
        // These pages lie over a running level; without one there would be no board to go back to.
        PlayLevel(1);
        if (from != "Field") Go(from);
        Key(key);
        Assert.Equal(to, Page);
    }

    [Fact]
    public void EscapeOnTheGoalCardGoesStraightToTheBoard()
    {
        Level_StartWithoutWaiting(1);
        // Waits for the card's animation to end as well, so that Escape meets a card that is fully
        // shown.
        Assert.True(host.RunUntil(() => Page == "LevelTask" && CPanel.uiAnimation == 0, 600));
        Key(KeyCode.Escape);
        Assert.Equal("Field", Page);
    }

    /// <summary>
    /// Returns at once, unlike PlayLevel, so the caller can catch the pages that come before the
    /// board.
    /// </summary>
    void Level_StartWithoutWaiting(int level)
    {
        Orvane.Levels.LevelProfile.main = Orvane.Levels.Level.all[level];
        Orvane.Board.FieldAssistant.main!.StartLevel();
    }

    [Fact]
    public void SettingsOverTheTitleCloseWithEscapeBackToTheTitle()
    {
        Go("Settings");
        Key(KeyCode.Escape);
        Assert.Equal("Intro", Page);
    }

    [Theory]
    [InlineData("Pause", new[] { "ContinueButton", "SettingsButton", "QuitButton" })]
    [InlineData("LoseLife", new[] { "ReturnButton", "ExitButton" })]
    [InlineData("Question", new[] { "NoButton", "YesButton" })]
    [InlineData("Settings", new[] { "MusicSlider", "EffectsSlider", "MuteToggle", "BatteryToggle", "ReducedMotionToggle", "LargeTextToggle", "HighContrastToggle", "LanguageMenu", "CloseButton" })]
    [InlineData("LevelSelectedPopup", new[] { "CloseButton", "PlayLevelButton" })]
    public void TabWalksEachPopupInReadingOrderAndWrapsAround(string page, string[] order)
    {
        Go(page);
        var seen = new List<string>();
        // Shows the ring on the main button, which need not be the first in reading order: on
        // Settings it is CloseButton, the last.
        Key(KeyCode.Tab);
        // Two rounds are always enough. If the ring starts just after order[0], that name first
        // turns up at index n - 1 of the 2n seen, which leaves exactly the n + 1 names compared
        // below.
        for (int i = 0; i < order.Length * 2; i++)
        {
            seen.Add(Navigator.focused!.gameObject.name);
            Key(KeyCode.Tab);
        }
        // Drops what was seen before the first control, then expects one full round plus the first
        // name again. For Question that is NoButton, YesButton, NoButton.
        Assert.Equal(order.Append(order[0]), seen.Skip(seen.IndexOf(order[0])).Take(order.Length + 1));
    }

    [Fact]
    public void ShiftTabGoesBackAndTheArrowsMoveByPlace()
    {
        Go("Pause");
        Key(KeyCode.DownArrow);
        Assert.Equal("ContinueButton", Navigator.focused!.gameObject.name);
        Key(KeyCode.DownArrow);
        Assert.Equal("SettingsButton", Navigator.focused!.gameObject.name);
        Key(KeyCode.DownArrow);
        Assert.Equal("QuitButton", Navigator.focused!.gameObject.name);
        // nothing further down: the focus stays
        Key(KeyCode.DownArrow);
        Assert.Equal("QuitButton", Navigator.focused!.gameObject.name);
        // Shift is fed apart from Key because it has to stay down for the whole press and release
        // of Tab.
        Input.FeedKey(KeyCode.LeftShift, true);
        Key(KeyCode.Tab);
        Input.FeedKey(KeyCode.LeftShift, false);
        Assert.Equal("SettingsButton", Navigator.focused!.gameObject.name);
        Key(KeyCode.Return);
        Assert.Equal("Settings", Page);
    }

    [Fact]
    public void TheRingIsDrawnOnTheFocusedControlAndGoesWithAMousePress()
    {
        Key(KeyCode.Tab);
        var focused = Navigator.focused!;
        Assert.True(Navigator.ringShown);
        var ring = focused.transform.Find("FocusRing");
        Assert.NotNull(ring);
        Assert.True(ring!.gameObject.activeInHierarchy);
        var image = ring.GetComponent<Image>()!;
        // The ring must have a visible outline, yet not be a raycast target, or it could catch
        // clicks meant for the control it surrounds.
        Assert.True(image.outlineWidth > 0 && !image.raycastTarget);

        Input.FeedMouseMove(new Vector2(5, 5));
        Input.FeedMouseButton(0, true);
        host.Step();
        Input.FeedMouseButton(0, false);
        host.Step();
        Assert.False(Navigator.ringShown);
        Assert.False(ring.gameObject.activeInHierarchy);
    }

    [Fact]
    public void OnTheMapEnterOpensTheLevelToPlayAndTabReachesTheCornerButtons()
    {
        var profile = Orvane.Profile.ProfileAssistant.main!.local_profile!;
        // Makes level 3 the current one, so the popup that Enter opens shows that Enter follows
        // the profile and not merely the first level.
        profile.SetCurrentLevel(profile.ActiveLevelCollection, 3);
        // the map's letter popup would come in between
        Orvane.Profile.PlayerPrefsExtend.SetInt(LevelListUIController.FirstLetterShownKey, 1);
        Orvane.Profile.PlayerPrefsExtend.SetInt(LevelListUIController.LetterEnoughStarsShownKey, 1);
        Go("LevelList");
        Key(KeyCode.Return);
        Assert.Equal("LevelSelectedPopup", Page);
        Assert.Equal(3, Orvane.Levels.LevelProfile.main.level);

        Key(KeyCode.Escape);
        Assert.Equal("LevelList", Page);
        var seen = new HashSet<string>();
        // the map's feature buttons (store, wheel, gift, letter, rewards, story) come first
        for (int i = 0; i < 12; i++)
        {
            Key(KeyCode.Tab);
            // A set is enough, because the test asks only whether the corner buttons are reached,
            // not in which order.
            seen.Add(Navigator.focused!.gameObject.name);
        }
        Assert.Contains("ExitButton", seen);
        Assert.Contains("SettingsButton", seen);
    }

    [Fact]
    public void ASliderTakesLeftAndRightAndAToggleTakesEnter()
    {
        Go("Settings");
        // the first key shows the ring on the main button, "Done"
        Key(KeyCode.Tab);
        Assert.Equal("CloseButton", Navigator.focused!.gameObject.name);
        Key(KeyCode.Tab);
        var music = Assert.IsType<Slider>(Navigator.focused);
        float before = music.value;
        Key(KeyCode.RightArrow);
        // One arrow press is a step of 0.1, capped at 1: from 0.95 the slider would end at 1.
        Assert.Equal(Math.Min(1f, before + 0.1f), music.value, 3);
        // The arrow was used up by the value, so the focus must not have moved to a neighbour.
        Assert.Same(music, Navigator.focused);

        while (Navigator.focused!.gameObject.name != "HighContrastToggle") Key(KeyCode.Tab);
        Key(KeyCode.Return);
        Assert.True(RenderSettings.highContrast);
        Assert.Equal(1, storage.GetInt(AccessibilitySettings.HighContrastKey));

        // the language menu steps through its choices with the arrows, and round
        Key(KeyCode.Tab);
        var menu = Assert.IsType<Dropdown>(Navigator.focused);
        int first = menu.value;
        Key(KeyCode.RightArrow);
        Assert.Equal((first + 1) % menu.options.Count, menu.value);
        Key(KeyCode.LeftArrow);
        Key(KeyCode.LeftArrow);
        // One step right and two left end one before the start, and adding Count keeps the
        // remainder from going negative. With three choices and a start at 0 the values run 1, 0,
        // 2, and (0 + 3 - 1) % 3 is 2.
        Assert.Equal((first + menu.options.Count - 1) % menu.options.Count, menu.value);
    }

    [Fact]
    public void OnTheBoardTheArrowsDriveTheCursorNotTheFocus()
    {
        PlayLevel(1);
        var cursor = BoardCursor.main!;
        Assert.False(cursor.shown);
        Key(KeyCode.RightArrow);
        Assert.True(cursor.shown);
        // Read only now, as the first arrow brings the cursor up without counting as a step; the
        // second must then move it by exactly one cell.
        var start = cursor.cell;
        Key(KeyCode.RightArrow);
        Assert.Equal(start.x + 1, cursor.cell.x);
        Key(KeyCode.Return);
        Assert.Equal(cursor.cell, cursor.picked);
        // Escape drops what is picked before it pauses
        Key(KeyCode.Escape);
        Assert.Null(cursor.picked);
        Assert.Equal("Field", Page);
        // With nothing picked any more, the same key now reaches the page and pauses.
        Key(KeyCode.Escape);
        Assert.Equal("Pause", Page);
    }
}

/*
 * Walks the story through the real pages of the start scene: greeting, letters and their star
 * price, thank-you letters, tablet, rewards and reward games. Reading a letter takes its stars,
 * moves current_letter on and raises LettersHolder.NewLetterExecuted, which the map shows as a
 * sign and the tablet uses up when it opens. Six letters read open a reward game, which is played
 * on its own map and has its own progress and prize. The tests write profile values first and open
 * pages afterwards, because a page reads the profile as it opens.
 */
using Orvane.Profile;
using Orvane.Story;
using Orvane.Tests.Keyboard;
using Orvane.UI;

namespace Orvane.Tests.Story;

/// <summary>The story in the whole start scene: letters and their price, the tablet, the greeting and the title's play.</summary>
public class StoryTests : SceneFixture
{
    /// <summary>
    /// Looked up anew on each use, so a test works with the profile that is current at that moment.
    /// </summary>
    static UserProfile Profile => ProfileAssistant.main!.local_profile!;
    static GameManager Gm => GameManager.Instance!;

    /// <summary>
    /// Fails at once if another page ends up on top, for example one that the map opens by itself.
    /// </summary>
    void Open(string page)
    {
        UI.ShowPage(page);
        Settle();
        Assert.Equal(page, Page);
    }

    static T Panel<T>() where T : Component => EngineObject.FindObjectOfType<T>(true) ?? throw new InvalidOperationException(typeof(T).Name);

    [Theory]
    // letter 2 costs 2 stars
    [InlineData(1, 3, true, 1)]
    [InlineData(1, 2, true, 0)]
    [InlineData(1, 1, false, 1)]
    // the first letter is free: read with no stars, none taken
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 5, true, 5)]
    public void ALetterIsReadOnlyWhenItsStarsArePaidAndThenLeadsToItsThankYou(int letter, int stars, bool read, int starsAfter)
    {
        // current_letter counts the letters already read, and so is also the index of the next
        // one: 1 stands for letter 2.
        Profile.current_letter = letter;
        Profile["Star"] = stars;
        Open(PageNames.Letter);
        var controller = Panel<LetterConroller>();
        var view = controller.Letters[0];
        Assert.Equal(read, view.ExecuteLetter!.interactable);
        bool free = Gm.LettersContainer.At(letter)!.IsFree;
        // The price icon is hidden for a free letter, whatever the player's stars are.
        Assert.Equal(!free, view.PriceIcon!.gameObject.activeSelf);

        // pressed anyway (a button enabled on an older count): the price is checked again
        controller.ReadLetter();
        Settle();

        Assert.Equal(starsAfter, Profile["Star"]);
        Assert.Equal(read ? letter + 1 : letter, Profile.current_letter);
        // This flag is how the tablet and the map learn of the new letter. It must stay down when
        // the stars were too few.
        Assert.Equal(read, LettersHolder.NewLetterExecuted);
        Assert.Equal(read ? PageNames.GratitudeLetter : PageNames.Letter, Page);
        // The thank-you letter is numbered from 1, so the letter at index 0 leads to number 1.
        if (read) Assert.Equal(letter + 1, Gm.GratitudeLetterToShow);
    }

    [Fact]
    public void ALetterReadOverTheMapMarksTheStoryButtonThere()
    {
        Profile.current_letter = 0;
        Open(PageNames.LevelList);
        var views = Panel<LevelListUIController>().LevelListUIViews;
        // Checked before the letter is read, so that the sign seen at the end must come from the
        // reading.
        Assert.All(views, v => Assert.False(v.TabletAttentionSign!.activeSelf));
        Open(PageNames.Letter);
        Panel<LetterConroller>().ReadLetter();
        Settle();
        // Taking the gift closes the thank-you page and brings the map back on top.
        Panel<GratitudeLetterConroller>().TakeGift();
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
        // the map stayed up under the letters: it notices the letter read by itself
        host.RunSeconds(0.5f);
        Assert.All(views, v => Assert.True(v.TabletAttentionSign!.activeSelf));
    }

    [Fact]
    public void ReadingTwiceInOneFrameReadsOneLetter()
    {
        Profile.current_letter = 1;
        Profile["Star"] = 3;
        Open(PageNames.Letter);
        var controller = Panel<LetterConroller>();
        controller.ReadLetter();
        // No frame runs between the calls, so the page has had no chance to close or disable its
        // button. The second call must refuse by itself: one letter read and 3 - 2 = 1 star left.
        controller.ReadLetter();
        Assert.Equal(2, Profile.current_letter);
        Assert.Equal(1, Profile["Star"]);
    }

    /// <summary>
    /// The tab follows the last letter read. With 4 read that is index 3, and 3 % 3 = 0 is
    /// Greenville again.
    /// </summary>
    [Theory]
    // letters go by turn Greenville, FunnyTails, Scouts
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    public void AfterALetterTheTabletOpensOnItsFactionAndTypesItsExchangeOnce(int read, int tab)
    {
        // Marks the tablet's first showing as done, so that the typing seen here can come only
        // from the new letter.
        PlayerPrefsExtend.SetInt(TabletPopupController.FirstShowKey, 0);
        Profile.current_letter = read;
        // Raised by hand in place of reading a letter. Opening the tablet must take it down again,
        // or the exchange would be typed a second time.
        LettersHolder.NewLetterExecuted = true;
        Open(PageNames.TabletPopup);
        var tablet = Panel<TabletPopupController>();
        Assert.Equal(tab, tablet.CurrentTab());
        Assert.False(LettersHolder.NewLetterExecuted);
        // read is a count, so the last letter read sits at index read - 1.
        var faction = Gm.LettersContainer.At(read - 1)!.Categoie;
        var terms = TabletPopupController.Terms(faction, Gm.LettersContainer, read);
        Assert.Equal(terms.Count, tablet.views[0].messages.Count);
        // The newest exchange comes last: the message and the answer with the number of letters
        // read.
        Assert.Equal(["Tablet/Message" + read, "Tablet/Answer" + read], terms[^2..]);
        Assert.True(tablet.isAppearingText);

        Assert.True(host.RunUntil(() => !tablet.isAppearingText, 60 * 60), "the typing never ended");

        // Leaving and coming back shows that the exchange is typed once. The second time the
        // messages must be there in full from the start.
        Open(PageNames.LevelList);
        Open(PageNames.TabletPopup);
        Assert.False(tablet.isAppearingText);
        Assert.Equal(tab, tablet.CurrentTab());
        Assert.All(tablet.views[0].messages, m => Assert.True(m.gameObject.activeSelf));
    }

    [Fact]
    public void TheFirstOpeningOfTheTabletTypesTheOpeningExchangeAndTheSecondDoesNot()
    {
        Profile.current_letter = 0;
        Open(PageNames.TabletPopup);
        var tablet = Panel<TabletPopupController>();
        Assert.Equal(0, tablet.CurrentTab());
        // With no letters read the list still holds the opening exchange, numbered 0.
        Assert.Equal(["Tablet/Message0", "Tablet/Answer0"], TabletPopupController.Terms(LettersCategories.Greenville, Gm.LettersContainer, 0));
        Assert.Equal(2, tablet.views[0].messages.Count);
        Assert.True(tablet.isAppearingText);
        // the typed message shows a part of its text before all of it
        host.Run(8);
        var first = tablet.views[0].messages[0];
        Assert.True(first.gameObject.activeSelf);
        // The answer stays hidden while the message before it is being typed.
        Assert.False(tablet.views[0].messages[1].gameObject.activeSelf);
        // Taken in the middle of the typing and compared below with the final length. It must be
        // at least 1 and short of the whole, which proves the text grew instead of appearing at
        // once.
        int typed = first.bodyText!.text.Length;
        Assert.True(host.RunUntil(() => !tablet.isAppearingText, 60 * 60));
        Assert.InRange(typed, 1, first.bodyText.text.Length - 1);

        // the map would offer the free first letter; the title page is a quiet way out
        Open(PageNames.Intro);
        Open(PageNames.TabletPopup);
        Assert.False(tablet.isAppearingText);
    }

    [Fact]
    public void TheGreetingsSkipsCompleteALineThenMoveOnAndTheFourthOpensTheTablet()
    {
        Open(PageNames.Dialog);
        var dialog = Panel<DialogController>();
        // The counter starts at 1, so it is also the number of the line on show.
        Assert.Equal(1, dialog.skipCounter);
        Assert.True(dialog.IsRevealing);

        // Three lines at two presses each: the first completes the line, the second moves on and
        // raises the counter. After the third line it stands at 4, which opens the tablet.
        for (int line = 1; line <= 3; line++)
        {
            Assert.Equal(line, dialog.skipCounter);
            Assert.True(dialog.IsRevealing);
            // the first press completes the line being typed; the page stays
            dialog.Advance();
            Assert.False(dialog.IsRevealing);
            Assert.Equal(line, dialog.skipCounter);
            Assert.Equal(PageNames.Dialog, Page);
            dialog.Advance();
            // The next line needs a moment to start typing before the loop checks IsRevealing
            // again.
            host.Run(2);
        }
        Settle();
        Assert.Equal(4, dialog.skipCounter);
        Assert.Equal(PageNames.TabletPopup, Page);
    }

    [Fact]
    public void ALineTypedToItsEndNeedsOnePressToMoveOn()
    {
        Open(PageNames.Dialog);
        var dialog = Panel<DialogController>();
        // Waits for the line to finish by itself; the press that would complete it then falls
        // away, and one Advance goes from 1 to 2.
        Assert.True(host.RunUntil(() => !dialog.IsRevealing, 60 * 120), "the line never finished typing");
        dialog.Advance();
        Assert.Equal(2, dialog.skipCounter);
        Assert.True(dialog.IsRevealing);
    }

    [Fact]
    public void TheTitlesPlayLeadsANewPlayerIntoTheGreetingAndThenAlwaysToTheMap()
    {
        var intro = Panel<IntroController>();
        Assert.False(PlayerPrefsExtend.HasKey(IntroController.FIRST_START_KEY));
        intro.Play();
        Settle();
        Assert.Equal(PageNames.Dialog, Page);
        // The key is written when the title's play is pressed, not when the greeting ends. That
        // alone does not lead to the map: without a name the player would meet the greeting again.
        Assert.True(PlayerPrefsExtend.HasKey(IntroController.FIRST_START_KEY));

        // the greeting ends with the name (see NameEntryTests)
        ProfileAssistant.main!.SetProfileName("Ann");
        Open(PageNames.Intro);
        intro.Play();
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
    }

    /// <summary>
    /// Eight letters read of 18 fill the first six slots and two of the next, a bar of 2 / 6. In
    /// the second case the last entry has only three letters, yet its two gifts also give 1/3, so
    /// the bar is measured against six slots and not against the letters there are.
    /// </summary>
    [Theory]
    // table size, letters read, per entry: gift slots open, bar, play button
    [InlineData(18, 8, new[] { 6, 2, 0 }, new[] { 1f, 1f / 3f, 0f }, new[] { true, false, false })]
    [InlineData(15, 14, new[] { 6, 6, 2 }, new[] { 1f, 1f, 1f / 3f }, new[] { true, true, false })]
    public void TheRewardsPageHasAnEntryPerSixLettersWithTheGiftsReceived(int letters, int read, int[] open, float[] bar, bool[] play)
    {
        // The test's own table replaces the shipped one, so the counts do not depend on the real
        // letters. It must be in place before the page opens and builds its entries.
        var table = new LettersHolder();
        for (int i = 0; i < letters; i++) table.LettersArray.Add(new LetterContainer { StarsCost = 1, ExecuteLevel = 99 });
        Gm.LettersContainer = table;
        Profile.current_letter = read;
        Open(PageNames.Rewards);
        var entries = Panel<RewardsConroller>().ViewRewardElements[0];
        Assert.Equal(open.Length, entries.Count);
        for (int k = 0; k < entries.Count; k++)
        {
            var e = entries[k];
            // The entries follow the order of the enum: entry 0 belongs to value 1, which is
            // Reward_1.
            Assert.Equal((UserProfile.LevelCollectionName)(k + 1), e.targetRewardLevel);
            Assert.Equal(open[k], e.RewardElements.Count(slot => slot.RewardButton!.interactable));
            // The lock and the button are checked apart, since a slot could drop its lock and
            // still refuse the press.
            Assert.Equal(open[k], e.RewardElements.Count(slot => !slot.Lock!.gameObject.activeSelf));
            Assert.Equal(bar[k], e.PrizeProgress!.value, 3);
            // The game can be started only when all six gifts of its entry are open; five are not
            // enough.
            Assert.Equal(play[k], e.PlayButton!.gameObject.activeSelf && e.PlayButton.interactable);
        }

        // an open gift reopens its thank-you letter, without the gift
        entries[0].RewardElements[2].RewardButton!.onClick.Invoke();
        Settle();
        Assert.Equal(PageNames.GratitudeLetter, Page);
        // The slot at index 2 of the first entry belongs to the third letter.
        Assert.Equal(3, Gm.GratitudeLetterToShow);
        Assert.False(Gm.ShowGratitudeLetterTakeButton);
    }

    [Fact]
    public void ARewardGamesPrizeIsAvailableOnceItsLastLevelIsWonAndIsGrantedOnce()
    {
        const UserProfile.LevelCollectionName game = UserProfile.LevelCollectionName.Reward_2;
        var chest = new GameObject("Chest").AddComponent<ClaimPrizeButton>();
        chest.PrizeRewardCollection = game;
        Assert.False(Gm.IsPrizeAvailable(game));
        // With nothing won the chest refuses the click and reports it by returning false.
        Assert.False(chest.OnClick());

        // Reaching level 10 is not enough: the prize needs a star on that level, which means it
        // was won.
        Profile.SetCurrentLevel(game, 10);
        Assert.False(Gm.IsPrizeAvailable(game));
        Profile.SetStar(game, 10, 1);
        Assert.True(Gm.IsPrizeAvailable(game));
        // the main map is no reward game
        Profile.SetStar(UserProfile.LevelCollectionName.Main, Profile.GetCurrentLevel(UserProfile.LevelCollectionName.Main), 3);
        Assert.False(Gm.IsPrizeAvailable(UserProfile.LevelCollectionName.Main));

        var prizes = Gm.RewardGamesContainer.Find(game)!.Rewards;
        // The amounts are noted before the claim, so the check below holds whatever the profile
        // started with.
        var before = prizes.ToDictionary(r => r.InventoryItem, r => Profile[r.InventoryItem.ToString()]);
        Dictionary<Sprite, int>? shown = null;
        // Takes the place of the reward window, so the test can see what the player would be
        // shown.
        ClaimPrizeButton.showReward = d => shown = d;
        Assert.True(chest.OnClick());
        // The second click must fail and grant nothing; otherwise the amounts below would be
        // raised twice.
        Assert.False(chest.OnClick());
        foreach (var r in prizes) Assert.Equal(before[r.InventoryItem] + r.amount, Profile[r.InventoryItem.ToString()]);
        Assert.True(Profile.GetPrizeReceivedState(game));
        Assert.NotNull(shown);
        Assert.Equal(prizes.Select(r => r.amount), shown!.Values);
    }

    [Fact]
    public void AReachedRewardGameIsPlayedOnItsOwnMapAndLeavingItReturnsToTheMainMap()
    {
        // Six letters read open the gifts of the first entry, and with them its game.
        Profile.current_letter = 6;
        // Leaves a level of the main map as the one opened last. Without it the check that the
        // reward map ignores that level would prove nothing.
        PlayLevel(3);
        Open(PageNames.Rewards);
        var entry = Panel<RewardsConroller>().ViewRewardElements[0][0];
        entry.PlayButton!.onClick.Invoke();
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
        // The active collection is kept in two places, the game manager and the profile assistant.
        // They must change together, on the way in and on the way back.
        Assert.Equal(UserProfile.LevelCollectionName.Reward_1, Gm.ActiveLevelsContainer!.CollectionName);
        Assert.Equal(UserProfile.LevelCollectionName.Reward_1, ProfileAssistant.main!.GetLevelCollectionContext());
        // A reward game has ten levels, so the map must have been rebuilt with just these.
        Assert.Equal(10, LevelMap.main!.dynamicLocations.Sum(l => l.levelCount));
        // centred on the game's own current level, not on the main map's level opened last
        Assert.Null(LevelMap.OpenedLevel());
        // the story's buttons belong to the main map
        var views = Panel<LevelListUIController>().LevelListUIViews;
        var story = views.SelectMany(v => new[] { v.TabletButton!, v.RewardsButton! }).ToList();
        Assert.All(story.Concat(views.Select(v => v.LetterButton!)), b => Assert.False(b.gameObject.activeSelf, b.name));

        // the way back sits on the reward map beside its first level: a tap on it leaves
        var leave = EngineObject.FindObjectOfType<LeaveButton>();
        Assert.NotNull(leave);
        var map = LevelMap.main;
        // The tap is given in screen coordinates, so the button's place in the world goes through
        // the map's own camera first.
        var at = map.mapCamera!.WorldToScreenPoint(leave.transform.position);
        map.Tap(new Vector2(at.X, at.Y));
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
        Assert.Equal(UserProfile.LevelCollectionName.Main, Gm.ActiveLevelsContainer!.CollectionName);
        Assert.Equal(UserProfile.LevelCollectionName.Main, ProfileAssistant.main.GetLevelCollectionContext());
        // More than ten levels means the main map's locations are back in place of the reward
        // game's.
        Assert.True(map.dynamicLocations.Sum(l => l.levelCount) > 10);
        Assert.All(story, b => Assert.True(b.gameObject.activeSelf, b.name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWinPageOfARewardGamesLastLevelLeadsToItsChestInsteadOfANextLevel(bool prizeTaken)
    {
        const UserProfile.LevelCollectionName game = UserProfile.LevelCollectionName.Reward_1;
        // Set before the level is played, because the win page decides by it whether its button is
        // offered.
        Profile.SetPrizeReceivedState(game, prizeTaken);
        Assert.True(RewardMaps.Switch(game, PageNames.LevelList));
        Settle();
        // Level 10 is made the current one, so the last level can be played without winning the
        // nine before it.
        Profile.SetCurrentLevel(game, 10);
        PlayLevel(10);
        global::Orvane.Diagnostics.DebugPanel.Run("Complete the level");
        // Only the start of the page name is compared, so a longer name that begins with YouWin is
        // accepted too.
        Assert.True(host.RunUntil(() => Page.StartsWith(PageNames.YouWin, StringComparison.Ordinal), 60 * 60), $"no win page, at {Page}");
        host.Run(120);
        var next = Panel<WinPopupController>().NextButton!;
        Assert.Equal(!prizeTaken, next.gameObject.activeInHierarchy);
        // With the prize already taken the button is hidden, so there is nothing left to press.
        if (prizeTaken) return;
        Assert.Equal(WinPopupController.ToPrizeTerm, next.GetComponentInChildren<Localize>()!.Term);
        next.onClick.Invoke();
        Settle();
        Assert.Equal(PageNames.LevelList, Page);
        // The button leads back to the reward game's own map, where the chest is, and not to the
        // main one.
        Assert.Equal(game, Gm.ActiveLevelsContainer!.CollectionName);
        Assert.True(Gm.IsPrizeAvailable(game));
    }

    [Fact]
    public void UnlockingAllLevelsOnARewardMapKeepsTheMainProgressAndTheGamesPrizeWithinReach()
    {
        const UserProfile.LevelCollectionName game = UserProfile.LevelCollectionName.Reward_1;
        // A value in the middle of the main map, so that a change up or down would show.
        Profile.SetCurrentLevel(UserProfile.LevelCollectionName.Main, 42);
        Assert.True(RewardMaps.Switch(game, PageNames.LevelList));
        Settle();
        // Called while a reward map is active, it raises that game to its last level, 10, and
        // leaves the main map at 42.
        ProfileAssistant.main!.UnlockAllLevels();
        Assert.Equal(42, Profile.GetCurrentLevel(UserProfile.LevelCollectionName.Main));
        Assert.Equal(10, Profile.GetCurrentLevel(game));
        Profile.SetStar(game, 10, 1);
        Assert.True(Gm.IsPrizeAvailable(game));
    }

    [Fact]
    public void EnterOnARewardMapOpensItsLevelToPlay()
    {
        // Called on the main map, it raises the reward games to level 10 as well, so 10 is the
        // level Enter has to open after the switch.
        ProfileAssistant.main!.UnlockAllLevels();
        Assert.True(RewardMaps.Switch(UserProfile.LevelCollectionName.Reward_1, PageNames.LevelList));
        Settle();
        Key(KeyCode.Return);
        Assert.Equal(PageNames.LevelSelectedPopup, Page);
        Assert.Equal(10, global::Orvane.Levels.LevelProfile.main.level);
    }

    [Fact]
    public void InPersianTheTabletTypesInReadingOrderFromTheRight()
    {
        LocalizationAssistant.main!.LearnLanguage(SystemLanguage.Persian);
        Profile.current_letter = 0;
        // watched from the first frame: the typing runs while the popup still opens
        UI.ShowPage(PageNames.TabletPopup);
        // One frame only, not Settle, which could let the first letters go by unseen.
        host.Step();
        var first = Panel<TabletPopupController>().views[0].messages[0];
        // The text in the order it is read. Persian turns it into the shaped form that is
        // displayed, where the beginning of the text is at the right.
        var logical = StoryText.Translation(first.body);
        Assert.True(LocalizeUtilities.HasRtl(logical));
        var whole = LocalizeUtilities.Persian(logical);
        // Stops while one to five characters are showing, short enough to tell the two ends of the
        // text apart.
        Assert.True(host.RunUntil(() => first.gameObject.activeSelf && first.bodyText!.text.Length is > 0 and < 6, 60), "no typing seen");
        var typed = first.bodyText!.text;
        // what shows is the start of the text as read, shaped: not the left end of the shaped whole
        Assert.Contains(Enumerable.Range(1, 6), k => LocalizeUtilities.Persian(logical[..k]) == typed);
        // Cutting the shaped text from the left would show the end of the message first, so what
        // is typed must not be a prefix of it.
        Assert.False(whole.StartsWith(typed, StringComparison.Ordinal), $"\"{typed}\" is the left end of the shaped text");
    }

    [Fact]
    public void TheTestersActionsReachTheRewardGames()
    {
        ProfileAssistant.main!.UnlockAllLevels();
        foreach (var game in new[] { UserProfile.LevelCollectionName.Reward_1, UserProfile.LevelCollectionName.Reward_2, UserProfile.LevelCollectionName.Reward_3 })
            Assert.Equal(10, Profile.GetCurrentLevel(game));

        int letters = Gm.LettersContainer.LettersArray.Count;
        // Five calls ask for up to thirty letters. The count has to end exactly at the size of the
        // table and not run past it.
        for (int i = 0; i < 5; i++) ProfileAssistant.main.ReadSixLetters();
        Assert.Equal(letters, Profile.current_letter);
    }
}

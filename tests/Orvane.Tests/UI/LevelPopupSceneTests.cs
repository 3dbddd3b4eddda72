/*
 * Runs the shipped scene with real levels and presses the buttons of the popups around them, then
 * checks pages, profile values and the texts on show. The fixture has a level running already;
 * StartLevel leaves it for the map and starts another, either from Level.all or from a small level
 * text parsed by Read. Show and Click wait for moving panels first and give the page 60 frames
 * afterwards. Goals and turns are often changed directly on the session or the slots, and the
 * display must follow after a few frames. The level, the session and the slots are static state,
 * so a test sets up its own level before it reads them.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Orvane.Tests.Texts;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.UI;

/// <summary>The popups and panels around a level, in the shipped scene, driven through their buttons.</summary>
public class LevelPopupSceneTests : ShippedSceneFixture
{
    static UserProfile Profile => ProfileAssistant.main!.local_profile!;

    public LevelPopupSceneTests()
    {
        // today's gift is taken, so the map opens no daily-gifts popup over the pages these tests walk
        var streak = Orvane.Economy.DailyRewardAssistant.Instance!.model.savedData!;
        streak.timeLastGaveReward = Orvane.Economy.DailyRewardModel.now();
    }

    /// <summary>
    /// Hidden objects count too, and Single throws on none or on two, so a popup that is doubled in
    /// the scene fails here.
    /// </summary>
    T Find<T>() where T : Component => ui.GetComponentsInChildren<T>(true).Single();

    /// <summary>Shows a page once no panel is moving, and lets its clips run out.</summary>
    void Show(string page)
    {
        Assert.True(host.RunUntil(() => CPanel.uiAnimation <= 0, 600), "a panel never stopped moving");
        ui.ShowPage(page);
        host.Run(60);
        // The page is checked after the 60 frames, so one that hands over to another page in that
        // time fails here and not later in the test.
        Assert.Equal(page, ui.GetCurrentPage());
    }

    void Click(Button? button)
    {
        Assert.NotNull(button);
        // The handler is invoked directly, with no pointer involved, so this check stands in for
        // the player being able to see the button.
        Assert.True(button!.gameObject.activeInHierarchy, $"{PathOf(button)} is hidden");
        Assert.True(host.RunUntil(() => CPanel.uiAnimation <= 0, 600), "a panel never stopped moving");
        button.onClick.Invoke();
        host.Run(60);
    }

    /// <summary>Leaves the level the fixture started for the map, then starts <paramref name="level"/> from there.</summary>
    void StartLevel(LevelProfile level)
    {
        ToTheMap();
        // these levels are about the goals; the cards that introduce features have tests of their own
        FeatureIntroFlow.cardsShown = false;
        // FieldAssistant.StartLevel takes no argument, so the level must be set before it is
        // called.
        LevelProfile.main = level;
        FieldAssistant.main!.StartLevel();
        // Waits for play to begin and for as many slots as the level has, so that callers may read
        // the board. The page is left open: the goal card may still be up, and a test that needs
        // the field waits for it by itself.
        Assert.True(host.RunUntil(() => SessionAssistant.main!.isPlaying && Slot.all.Count == level.slots.Count, 600), "the level never started");
    }

    void ToTheMap()
    {
        Assert.True(host.RunUntil(() => CPanel.uiAnimation <= 0, 600));
        // Quit is called once the panels stand still, and the wait then covers both the map page
        // and its own movement, up to 900 frames.
        SessionAssistant.main!.Quit();
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.LevelList && CPanel.uiAnimation <= 0, 900), $"at {ui.GetCurrentPage()}");
    }

    static LevelProfile Read(string text, int number)
    {
        var result = LevelFileReader.Read("test.level", text, null, null);
        // A level text that does not parse fails with the reader's own message instead of a null
        // reference further on.
        Assert.True(result.Profile != null, result.Error);
        result.Profile!.level = number;
        return result.Profile;
    }

    static Text TextUnder(Component root, string name) =>
        root.GetComponentsInChildren<Text>(true).First(t => t.gameObject.name == name);

    /// <summary>
    /// Localized labels are read from what Localize last showed, others from their raw text.
    /// </summary>
    static string Shown(Text text) => text.GetComponent<Localize>()?.lastShown ?? text.text;

    /// <summary>
    /// The price itself, 900, is enough, and 899 is one short. After a purchase 1500 leaves 600
    /// coins and the lives go from 0 to 5; without one, both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(1500, true)]
    [InlineData(899, false)]
    public void LivesAreBoughtForNineHundredCoinsAndNeverOnCredit(int coins, bool affordable)
    {
        Profile["Coin"] = coins;
        Profile["Life"] = 0;
        Show(PageNames.NotEnoughLifes);
        var popup = Find<NotEnoughLifesController>();
        host.Run(30);
        // with the store in the scene, too few coins still show the button: it leads to the store
        bool store = PopupLabels.StoreExists;
        Assert.Equal(affordable || store, popup.BuyButton!.gameObject.activeInHierarchy);
        Assert.Equal(!affordable && !store, popup.NotEnoughCoins!.gameObject.activeInHierarchy);
        // With too few coins Buy is called directly, because the button is hidden when the scene
        // has no store and Click would refuse it.
        if (affordable) Click(popup.BuyButton);
        else popup.Buy();
        host.Run(60);
        Assert.Equal(affordable ? coins - 900 : coins, Profile["Coin"]);
        Assert.Equal(affordable ? 5 : 0, Profile["Life"]);
        // Three ways out: a purchase goes to the map, a refusal goes to the store where there is
        // one, and otherwise the popup stays.
        Assert.Equal(affordable ? PageNames.LevelList : store ? PageNames.Store : PageNames.NotEnoughLifes, ui.GetCurrentPage());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextButtonOfTheWinPopupPlaysOnOrOnTheLastLevelGoesToTheMap(bool last)
    {
        // Levels are numbered from 1, so Count is the last one and Count - 1 still has a level
        // after it.
        int number = last ? Level.all.Count : Level.all.Count - 1;
        StartLevel(Level.all[number]);
        global::Orvane.Diagnostics.DebugPanel.Run("Complete the level");
        // The page is matched by its beginning, so any win page whose name starts with YouWin will
        // do. The wait is long, 3600 frames, because the win page comes some time after the
        // command.
        Assert.True(host.RunUntil(() => ui.GetCurrentPage().StartsWith(PageNames.YouWin, StringComparison.Ordinal), 60 * 60), $"no win page, at {ui.GetCurrentPage()}");
        host.Run(120);
        Click(Find<WinPopupController>().NextButton);
        if (last)
        {
            Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.LevelList, 600), $"at {ui.GetCurrentPage()}");
            // On the last level the chosen level stays as it was, while the other branch expects
            // it to have moved on by one.
            Assert.Equal(number, LevelProfile.main.level);
            Assert.False(SessionAssistant.main!.isPlaying);
        }
        else
        {
            // the next level's start popup, over the map
            Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.LevelSelectedPopup, 600), $"at {ui.GetCurrentPage()}");
            Assert.Equal(number + 1, LevelProfile.main.level);
        }
        Assert.Empty(errors);
    }

    // 8 x 5 cells, 12 of them under the player's jam
    const string JamLevel = """
        target: Jam
        limit: 30
        firstStarScore: 500
        colorCount: 5
        [cells]
        ........
        ........
        ........
        ........
        ........
        [jam]
        AAAAAAAA
        AAAA....
        ........
        ........
        ........
        """;

    [Fact]
    public void TheHeadsUpDisplayCountsTheJamStillToSpreadAndTheTaskPageWhatIsCovered()
    {
        StartLevel(Read(JamLevel, 12));
        Assert.Equal(40, Slot.all.Count);
        // The [jam] block covers a row of 8 and 4 more, 12 of the 40 cells.
        Assert.Equal(12, LevelGoalText.JamCells);
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.LevelTask, 300), $"at {ui.GetCurrentPage()}");
        host.Run(30);
        var task = Find<LevelTaskController>();
        var taskGoal = task.GetComponentInChildren<GoalStrip>()!;
        // The same board reads two ways: the task page gives covered over total, 12/40, and the
        // display on the field gives what remains, 40 - 12 = 28.
        Assert.Equal("12/40", Shown(taskGoal.items[0].counter!));

        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 600), $"at {ui.GetCurrentPage()}");
        host.Run(30);
        var hud = Find<FieldUIController>();
        // All layouts of the display are checked, hidden ones included, so a change of orientation
        // finds the right number waiting.
        foreach (var view in hud.fieldUIViews)
        {
            Assert.Equal(GoalKind.Jam, view.Goal!.shown.Single().kind);
            Assert.Equal("28", Shown(view.Goal.items[0].counter!));
        }
    }

    /// <summary>
    /// 8 x 5 cells refilled from the top row, with jelly on two cells of it: one can be taken away
    /// and the goal is still open. The first star needs 500 points.
    /// </summary>
    const string JellyLevel = """
        target: Jelly
        limit: 30
        firstStarScore: 500
        colorCount: 5
        [cells]
        ........
        ........
        ........
        ........
        ........
        [generators]
        GGGGGGGG
        ........
        ........
        ........
        ........
        [chips]
        00000000
        00000000
        00000000
        00000000
        00000000
        [jelly]
        11......
        ........
        ........
        ........
        ........
        """;

    [Fact]
    public void OnceTheBoardsGoalIsDoneShortOfTheFirstStarTheHeadsUpDisplayShowsTheScoreStillWanted()
    {
        StartLevel(Read(JellyLevel, 12));
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 600), $"at {ui.GetCurrentPage()}");
        host.Run(30);
        // Layouts that are not on show are left out, and the NotEmpty check keeps the loops below
        // from passing over an empty list.
        var views = Find<FieldUIController>().fieldUIViews.Where(v => v.Goal!.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(views);
        foreach (var view in views) Assert.Equal(GoalKind.Jelly, view.Goal!.shown.Single().kind);

        var session = SessionAssistant.main!;
        // The jelly is removed by hand and the score set to 120, which gives the case wanted
        // without playing: the board's goal done, the score below 500.
        foreach (var slot in Slot.all.Values) slot.jelly = null;
        session.score = 120;
        host.Run(30);
        // the level plays on: it is won only with the first star's score as well
        Assert.True(session.isPlaying, $"at {ui.GetCurrentPage()}");
        foreach (var view in views)
        {
            Assert.Equal(new[] { GoalKind.Jelly, GoalKind.Score }, view.Goal!.shown.Select(e => e.kind));
            Assert.True(view.Goal.items[0].mark!.gameObject.activeSelf, "the jelly is not ticked");
            // The counter carries the first star's full score of 500, not the 380 points still
            // missing.
            Assert.Equal("500", Shown(view.Goal.items[1].counter!));
        }
        var seen = GoalEntry.For(LevelProfile.main, session, true);
        Assert.Equal("Popup/Lose/Reason/ScoreShort", LosePopupController.ReasonTerm(LevelProfile.main, seen));
        // Beside a board goal the score is not counted in, so the jelly alone would make 100, and
        // the cap for a lost level brings it to 99.
        Assert.Equal(99, LosePopupController.Closeness(seen));
    }

    [Fact]
    public void OnceTheBoardIsGoneTheHeadsUpDisplayKeepsTheGoalAsItLastStood()
    {
        StartLevel(Read(JellyLevel, 12));
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 600), $"at {ui.GetCurrentPage()}");
        host.Run(30);
        var views = Find<FieldUIController>().fieldUIViews.Where(v => v.Goal!.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(views);
        // While the level plays, left is counted from the board, so clearing one cell must take it
        // from total to total - 1.
        int total = views[0].Goal!.shown.Single().left;
        // With at least 2 cells one can go without finishing the goal, which would bring the score
        // entry into the list and break Single.
        Assert.True(total >= 2, $"{total} jelly cells");
        Slot.all.Values.First(s => s.jelly != null).jelly = null;
        host.Run(30);
        foreach (var view in views) Assert.Equal(total - 1, view.Goal!.shown.Single().left);

        // the end of the level takes the board away before the win page: the count must not jump back to the total
        SessionAssistant.main!.isPlaying = false;
        host.Run(30);
        foreach (var view in views) Assert.Equal(total - 1, view.Goal!.shown.Single().left);
    }

    // 6 x 6 cells refilled from the top row, a score out of reach
    const string ScoreLevel = """
        limit: 30
        firstStarScore: 1000000
        colorCount: 5
        [cells]
        ......
        ......
        ......
        ......
        ......
        ......
        [generators]
        GGGGGG
        ......
        ......
        ......
        ......
        ......
        """;

    [Fact]
    public void TheHeadsUpDisplayFollowsTheMovesLeftAndTheLanguageButRebuildsNothingWhileTheyStand()
    {
        StartLevel(Read(ScoreLevel, 12));
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 900), $"at {ui.GetCurrentPage()}");
        host.Run(30);
        var hud = Find<FieldUIController>();
        var views = hud.fieldUIViews.Where(v => v.LimitText != null && v.LimitCaption != null).ToList();
        Assert.NotEmpty(views);
        foreach (var view in views) Assert.Equal("30", Shown(view.LimitText!));

        // nothing changes: the goal strip keeps the list it shows, the labels keep their texts
        var goals = views.Select(v => v.Goal?.shown).ToList();
        var texts = views.Select(v => Shown(v.LimitText!)).ToList();
        host.Run(60);
        // Same asks for the identical object: a new list with equal entries would pass Equal but
        // means the strip was rebuilt.
        for (int i = 0; i < views.Count; i++) Assert.Same(goals[i], views[i].Goal?.shown);
        // A string formatted anew as "30" would fail here as well, so the label may not produce
        // its text again while the number stands.
        for (int i = 0; i < views.Count; i++) Assert.Same(texts[i], Shown(views[i].LimitText!));

        // The count is written straight to the session, so the display has to notice the change by
        // itself, without a move being played.
        SessionAssistant.main!.movesCount = 17;
        host.Run(30);
        foreach (var view in views) Assert.Equal("17", Shown(view.LimitText!));

        // The language is shared by the whole process, so it is put back even when the check
        // fails; otherwise later tests would read Russian texts.
        try
        {
            LocalizationManager.SetLanguage(SystemLanguage.Russian);
            host.Run(2);
            foreach (var view in views) Assert.Equal("Ходы", Shown(view.LimitCaption!));
        }
        finally
        {
            LocalizationManager.SetLanguage(SystemLanguage.English);
        }
        // The caption has to come back in English as well, with no page change to help it.
        host.Run(2);
        foreach (var view in views) Assert.Equal("Moves", Shown(view.LimitCaption!));
    }

    [Fact]
    public void ModeMasksFollowTheLevelLoadedForTheNextPage()
    {
        // the layout of the orientation shown
        var duelOnly = ui.GetComponentsInChildren<ModeMask>(true)
            .Where(m => m.GetComponentInParent<FieldUIController>() != null && m.visibleMask.SequenceEqual(new[] { FieldTarget.Duel })
                && m.GetComponentInParent<ScreenOrientationMask>()!.isVisible)
            .ToList();
        // The layout on show has two objects that belong to duels alone, one of them the duel
        // panel. The count guards the loop below against an empty list.
        Assert.Equal(2, duelOnly.Count);
        Assert.Contains(duelOnly, m => m.GetComponent<DuelTargetPanel>() != null);
        int color = Enumerable.Range(1, Level.all.Count).First(n => Level.all[n].target == FieldTarget.Color);
        int duel = Enumerable.Range(1, Level.all.Count).First(n => Level.all[n].target == FieldTarget.Duel);

        // A colour level, a duel and a colour level again, so the masks have to open and to close
        // once more, not just start out right.
        foreach (var (number, shown) in new[] { (color, false), (duel, true), (color, false) })
        {
            LevelProfile.main = Level.all[number];
            // The level is set first and then a different page is shown, going back and forth
            // between Field and Pause, because the masks are expected to follow at a page change.
            Show(ui.GetCurrentPage() == PageNames.Field ? PageNames.Pause : PageNames.Field);
            foreach (var m in duelOnly)
            {
                Assert.Equal(shown, m.gameObject.activeSelf);
                // The children are checked as well as the object itself, since a mask may switch
                // them one by one.
                for (int i = 0; i < m.transform.childCount; i++) Assert.Equal(shown, m.transform.GetChild(i).gameObject.activeSelf);
            }
        }
    }

    [Theory]
    [InlineData(Limitation.Moves)]
    [InlineData(Limitation.Time)]
    public void TheOutOfMovesOfferShowsOnlyTheBlockOfTheLevelsLimit(Limitation limit)
    {
        // Puts a limitation line in front of the limit, such as "limitation: Time" followed by
        // "limit: 30"; the next check makes sure that the reader took it up.
        var level = Read(JamLevel.Replace("limit: 30", $"limitation: {limit}\nlimit: 30"), 12);
        Assert.Equal(limit, level.limitation);
        LevelProfile.main = level;
        var offer = Find<NoMoreMovesPopupController>();
        foreach (var mask in offer.GetComponentsInChildren<LimitationMask>(true))
        {
            // No level is started and the page is not opened, so each mask is told to read the
            // chosen level again.
            mask.Refresh();
            bool own = mask.visibleMask.Contains(limit);
            // A mask without children would pass the loop below without checking anything.
            Assert.True(mask.transform.childCount > 0);
            for (int i = 0; i < mask.transform.childCount; i++) Assert.Equal(own, mask.transform.GetChild(i).gameObject.activeSelf);
        }
    }

    [Fact]
    public void EveryOutOfMovesOfferShowsItsBonusBesideTheExtraMovesNotOverThem()
    {
        StartLevel(Read(JellyLevel, 12));
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 600), $"at {ui.GetCurrentPage()}");
        var offer = Find<NoMoreMovesPopupController>();
        int withBonus = 0;
        // The lose counter picks the offer: 1 is the first tier, and the number of tiers is the
        // last, so the loop sees each offer once.
        for (int loses = 1; loses <= offer.productsForPurchaseMoves.Count; loses++)
        {
            SessionAssistant.main!.loseCounter = loses;
            Show(PageNames.NoMoreMoves);
            host.Run(30);
            // Both rectangles are taken in screen space, as the number and the icons may have
            // different parents and their local positions could not be compared.
            var number = offer.extraMovesCount!.rectTransform.GetScreenRect();
            foreach (var icon in offer.boosterItems.Where(i => i.gameObject.activeInHierarchy))
            {
                withBonus++;
                var r = icon.rectTransform.GetScreenRect();
                Assert.False(r.Overlaps(number), $"offer {loses}: a bonus at {r} covers the extra moves at {number}");
            }
            // Going back to the field makes the next round open the offer afresh with the new lose
            // counter.
            Show(PageNames.Field);
        }
        // Offers without a bonus have nothing to overlap, so at least one icon must have been
        // measured for the test to mean anything.
        Assert.True(withBonus > 0, "no offer with a bonus");
    }

    [Fact]
    public void TheDuelPanelShowsWhoseTurnItIsAndBothSidesJamThroughATurnCycle()
    {
        int duel = Enumerable.Range(1, Level.all.Count).First(n => Level.all[n].target == FieldTarget.Duel);
        StartLevel(Level.all[duel]);
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 900), $"at {ui.GetCurrentPage()}");
        // Inactive panels are left out here, so exactly one remains: the panel of the layout on
        // show.
        var panels = Find<FieldUIController>().GetComponentsInChildren<DuelTargetPanel>(false).ToList();
        Assert.Single(panels);
        var panel = panels[0];
        string turn = LocalizationManager.GetTermTranslation("Duel/YourTurn")!;
        string rivalTurn = LocalizationManager.GetTermTranslation("Duel/RivalTurn")!;

        void CountsMatchTheBoard()
        {
            // The static counts are brought up to date first and the panel redrawn from them, so
            // both sides of the comparison describe the same board.
            DuelTargetPanel.Recount();
            panel.RefreshNow();
            Assert.Equal(DuelTargetPanel.jamAcount.ToString(), Shown(panel.playerCount!));
            Assert.Equal(DuelTargetPanel.jamBcount.ToString(), Shown(panel.rivalCount!));
        }

        host.Run(30);
        Assert.Equal(turn, Shown(panel.turnText!));
        Assert.True(panel.playerTurnMark!.activeSelf);
        Assert.False(panel.rivalTurnMark!.activeSelf);
        CountsMatchTheBoard();
        int before = DuelTargetPanel.jamAcount;

        var session = SessionAssistant.main!;
        var move = session.FindMoves().OrderByDescending(m => m.potencial).First();
        // A real move is played, the one with the highest potencial, because the turn passes to
        // the rival through the session and not by setting a flag.
        session.SwapByPlayer(move, false, false);
        Assert.True(host.RunUntil(() => !DuelTargetPanel.playerTurn, 900), "the rival never took its turn");
        host.Run(20);
        Assert.Equal(rivalTurn, Shown(panel.turnText!));
        Assert.False(panel.playerTurnMark.activeSelf);
        Assert.True(panel.rivalTurnMark.activeSelf);
        // Getting the turn back is not enough: the session must also take input again, which shows
        // that the board has settled and can be counted.
        Assert.True(host.RunUntil(() => DuelTargetPanel.playerTurn && session.iteraction, 1800), "the turn never came back");
        host.Run(20);
        Assert.Equal(turn, Shown(panel.turnText!));
        CountsMatchTheBoard();
        Assert.True(DuelTargetPanel.jamAcount + DuelTargetPanel.jamBcount > 0);
        // The rival may have taken some of the player's cells, so a smaller count is accepted as
        // long as the rival has jam to show for it.
        Assert.True(DuelTargetPanel.jamAcount >= before || DuelTargetPanel.jamBcount > 0);
        Assert.Empty(errors);
    }

    [Fact]
    public void ChipsTheColourGoalCollectsFlyToTheirGoalIconAndOthersDoNot()
    {
        int number = Enumerable.Range(1, Level.all.Count).First(n => Level.all[n].target == FieldTarget.Color);
        StartLevel(Level.all[number]);
        Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 900), $"at {ui.GetCurrentPage()}");
        host.Run(30);
        var session = SessionAssistant.main!;
        var flight = Find<ColorTargetFlight>();
        // The strips belong to different layouts, and the one on show is the one the icons must
        // fly to.
        var strip = flight.strips.Single(g => g.gameObject.activeInHierarchy);
        int wanted = strip.shown.First(e => e.kind == GoalKind.Color).color;
        // Looks for a colour that the goal does not want, or wants no more, and that has a chip
        // lying free on the board, so that destroying it later is possible.
        int other = Enumerable.Range(0, session.countOfEachTargetCount.Length).First(c => session.countOfEachTargetCount[c] <= 0
            && Slot.all.Values.Any(x => x.chip != null && x.chip.IsColored() && x.chip.id == c && x.block == null));

        // Takes a chip that is neither under a block nor busy, since the test destroys it
        // directly. First throws if the board has none of that colour.
        global::Orvane.Chips.Chip OnBoard(int color) => Slot.all.Values.First(x => x.chip != null && x.chip.IsColored() && x.chip.id == color && x.block == null && !x.chip.busy).chip!;
        int left = session.countOfEachTargetCount[wanted];
        OnBoard(wanted).DestroyChip();
        Assert.True(host.RunUntil(() => flight.inFlight == 1, 120), "nothing flew");
        var item = flight.transform.GetChild(0);
        Assert.Equal(ColorTargetFlight.ItemName, item.gameObject.name);
        Assert.Same(strip.colorIcons[wanted], item.GetComponent<Image>()!.sprite);
        // The goal counts the chip while its icon is still on the way; the flight is decoration
        // and does not hold the count back.
        Assert.Equal(left - 1, session.countOfEachTargetCount[wanted]);
        // Landing also has to remove the flying object, or the icons would pile up under the
        // flight over a level.
        Assert.True(host.RunUntil(() => flight.inFlight == 0 && flight.transform.childCount == 0, 120), "the flight never landed");

        OnBoard(other).DestroyChip();
        // Sixty frames give a flight time to start if one were going to; none may appear for a
        // colour outside the goal.
        host.Run(60);
        Assert.Equal(0, flight.inFlight);
        Assert.Equal(0, flight.transform.childCount);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(PageNames.LevelList)]
    [InlineData(PageNames.Pause)]
    public void SettingsCloseBackToTheirOpener(string opener)
    {
        // Pause is opened over the level that the fixture started, so the field has to be up
        // first. The map needs that level to be left.
        if (opener == PageNames.Pause)
        {
            Assert.True(host.RunUntil(() => ui.GetCurrentPage() == PageNames.Field, 900), $"at {ui.GetCurrentPage()}");
            Show(opener);
        }
        else
        {
            // the map's own letter popup would come in between
            PlayerPrefsExtend.SetInt(LevelListUIController.FirstLetterShownKey, 1);
            PlayerPrefsExtend.SetInt(LevelListUIController.LetterEnoughStarsShownKey, 1);
            ToTheMap();
        }
        // Both openers have a settings button. On the map it is found by name among the active
        // ones, because the inactive search would return hidden copies too.
        var openerButton = opener == PageNames.Pause
            ? Find<PauseController>().SettingsButton
            : Find<LevelListUIController>().GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == "SettingsButton" && b.gameObject.activeInHierarchy);
        Click(openerButton);
        Assert.Equal(PageNames.Settings, ui.GetCurrentPage());
        // Other popups may have a button of this name, so the one below the settings page's binder
        // is taken.
        var settings = ui.GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == "CloseButton" && b.GetComponentInParent<Orvane.Scene.Pages.SettingsBinder>() != null);
        Click(settings);
        Assert.Equal(opener, ui.GetCurrentPage());
        // and a second round still finds its way back
        Click(openerButton);
        Click(settings);
        Assert.Equal(opener, ui.GetCurrentPage());
    }

    [Fact]
    public void TheBatteryToggleSetsTheSavedModeAndShowsItWhenOpened()
    {
        Show(PageNames.Settings);
        var toggle = ui.GetComponentsInChildren<Toggle>(true).Single(t => t.gameObject.name == "BatteryToggle");
        Assert.False(toggle.isOn);
        // Setting isOn raises the toggle's change event just as a tap does, so the handler saves
        // the mode and sets the frame rate.
        toggle.isOn = true;
        host.Run(2);
        Assert.True(ProfileAssistant.SaveBatteryMode);
        Assert.Equal(ProfileAssistant.BatteryFrameRate, Application.targetFrameRate);
        Show(PageNames.LevelList);
        // The saved mode is changed behind the toggle's back while the page is closed. On opening,
        // the toggle has to read the saved value, not keep the state it was left in.
        ProfileAssistant.SaveBatteryMode = false;
        Show(PageNames.Settings);
        Assert.False(toggle.isOn);
    }
}

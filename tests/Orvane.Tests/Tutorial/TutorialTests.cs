/*
 * Tests when the level tutorial appears, what it shows and what ends it. A test builds a level
 * from text, lets MakeHelper put together a small HUD, and then activates that HUD, which is the
 * moment the tutorial decides whether to show. Swaps and taps then go through the session as in
 * play. The level must be built, and any stored score set, before the HUD is activated. The last
 * test leaves the HUD out and checks the shipped levels themselves.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;
using Orvane.Tests.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Tutorial;

public class TutorialTests : SessionFixture
{
    // 1 1 2 1 3: the marked swap of (2,0) and (3,0) lines up three 1s; (3,0) and (4,0) matches nothing
    const string SwapLevel = """
        typeTutorial: swapChip
        _tutorialHintKey: TutorialFirstSwap
        _tutorialCover: true
        limit: 10
        [cells]
        .....
        [gravity]
        xxxxx
        [chips]
        11213
        [tutorial_swap]
        ..SF.
        [tutorial_cutoff]
        ..XX.
        """;

    TutorialHelper MakeHelper(out Button booster, out GameObject parent)
    {
        var hud = new GameObject("FieldUI");
        // The HUD stays inactive while it is put together, so the helper does not start before its
        // fields are set. Each test activates it when its level and profile are ready.
        hud.SetActive(false);
        hud.AddComponent<RectTransform>();
        var controller = hud.AddComponent<FieldUIController>();
        booster = new GameObject("BoosterSpoon", hud.transform).AddComponent<Button>();
        new GameObject("PauseButton", hud.transform).AddComponent<Button>();
        var root = new GameObject("Tutorial", hud.transform);
        root.AddComponent<RectTransform>();
        parent = new GameObject("TutorialParent", root.transform);
        parent.AddComponent<RectTransform>();
        var handParent = new GameObject("HandParent", parent.transform).AddComponent<RectTransform>();
        var hand = new GameObject("Hand", handParent).AddComponent<RectTransform>();
        hand.gameObject.AddComponent<Animator>();
        var hint = new GameObject("Hint", parent.transform).AddComponent<Text>();
        var helper = root.AddComponent<TutorialHelper>();
        helper.fieldUIController = controller;
        helper.handRect = hand;
        helper.hintLocalize = hint;
        // Empty objects do for the cover and the cut-outs, as the tests look only at their number,
        // parent and position.
        helper.tutorialCover = new Template("Cover", () => new GameObject("Cover"));
        helper.tutorialCutOut = new Template("CutOut", () => new GameObject("CutOut"));
        hud.AddComponent<TutorialSwitch>().helper = helper;
        return helper;
    }

    [Fact]
    public void ASwapTutorialShowsItsHintCoverAndHandAndLocksTheBoosters()
    {
        Build(SwapLevel);
        var helper = MakeHelper(out var booster, out var parent);
        helper.fieldUIController!.gameObject.SetActive(true);
        Assert.True(helper.enabled);
        Assert.True(parent.activeSelf);
        Assert.Equal("TutorialFirstSwap", helper.hintLocalize!.text);
        // The S of the tutorial_swap row stands in column 2 and the F in column 3.
        Assert.Same(Cell(2, 0).gameObject, helper.startObject);
        Assert.Same(Cell(3, 0).gameObject, helper.finishObject);
        Assert.NotNull(helper.tutorialCoverInst);
        Assert.Same(FieldBuilder.SlotFolder!.transform, helper.tutorialCoverInst!.transform.parent);
        // One cut-out for each X in the tutorial_cutoff row. They come in column order, so index 1
        // belongs to (3,0).
        Assert.Equal(2, helper.tutorialCutOutInst.Count);
        Assert.Equal(Cell(3, 0).transform.position, helper.tutorialCutOutInst[1].transform.position);
        Assert.False(booster.interactable);
        Assert.True(helper.handRect!.gameObject.activeSelf);
        Assert.False(helper.handAnimator!.enabled);
    }

    [Fact]
    public void AFailedSwapLeavesTheTutorialAndTheFirstGoodSwapEndsIt()
    {
        Build(SwapLevel);
        var helper = MakeHelper(out var booster, out var parent);
        helper.fieldUIController!.gameObject.SetActive(true);
        // Kept here so that the object itself can be tested after the tutorial has ended, whatever
        // the helper's own field holds by then.
        var cover = helper.tutorialCoverInst!;

        // The row 1 1 2 1 3 would become 1 1 2 3 1, which has no three alike, so the swap fails
        // and the tutorial has to stay.
        Swap(3, 0, 4, 0);
        Seconds(1f);
        Assert.True(helper.enabled);
        Assert.True(parent.activeSelf);

        // Now the row becomes 1 1 1 2 3, a match, and this good swap ends the tutorial.
        Swap(2, 0, 3, 0);
        host.Run(14);
        Assert.False(helper.enabled);
        Assert.False(parent.activeSelf);
        Assert.True(booster.interactable);
        // Used as a bool, an object is false once it is destroyed, so the cover must be gone and
        // not just hidden.
        Assert.False(cover);
        Assert.Empty(helper.tutorialCutOutInst);
    }

    [Fact]
    public void AnAcceptedPowerUpTapEndsEvenASwapTutorial()
    {
        Build(SwapLevel);
        var helper = MakeHelper(out _, out var parent);
        helper.fieldUIController!.gameObject.SetActive(true);
        // The bomb lies away from the marked cells (2,0) and (3,0), so it is the accepted tap that
        // ends the tutorial and not the swap it asks for.
        PutPowerup(0, 0, "SimpleBomb", 4);
        Session.TapOnBooster(ChipAt(0, 0));
        Seconds(0.2f);
        Assert.False(helper.enabled);
        Assert.False(parent.activeSelf);
    }

    [Fact]
    public void NoTutorialIsShownOnceTheLevelHasAScore()
    {
        Build(SwapLevel);
        // an earlier attempt stored a score: the player has passed this level before
        MakeProfile().SetScore(LevelProfile.main.level, 120);
        // The helper comes after the score is stored, and the tutorial must then leave the
        // boosters usable and make no cover.
        var helper = MakeHelper(out var booster, out var parent);
        helper.fieldUIController!.gameObject.SetActive(true);
        Assert.False(helper.enabled);
        Assert.False(parent.activeSelf);
        Assert.True(booster.interactable);
        Assert.Null(helper.tutorialCoverInst);
    }

    /// <summary>
    /// The first row is the case that shows; the next three each change one thing, the session's
    /// score, the stored score or the type. The last shows that a type other than a swap counts as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(TypeTutorial.swapChip, 0, 0, true)]
    [InlineData(TypeTutorial.swapChip, 5, 0, false)]
    [InlineData(TypeTutorial.swapChip, 0, 5, false)]
    [InlineData(TypeTutorial.none, 0, 0, false)]
    [InlineData(TypeTutorial.infoPopup, 0, 0, true)]
    public void TheTutorialShowsOnlyOnATutorialLevelWithoutAnyScore(TypeTutorial type, int sessionScore, int storedScore, bool shown)
    {
        Build("limit: 10\n[cells]\n...\n[chips]\n123\n");
        var profile = MakeProfile();
        profile.SetScore(LevelProfile.main.level, storedScore);
        Session.score = sessionScore;
        // The type is set on a clone, which leaves the level now in play as it was built.
        var level = LevelProfile.main.GetClone();
        level.typeTutorial = type;
        Assert.Equal(shown, TutorialHelper.ShouldShow(level, Session, profile));
    }

    [Fact]
    public void ASwapTutorialWithoutAFinishCellShowsTheHintButNoHand()
    {
        // With only the start marked there is no second cell for the hand to point to, but the
        // hint must still appear.
        Build(SwapLevel.Replace("..SF.", "..S.."));
        var helper = MakeHelper(out _, out var parent);
        helper.fieldUIController!.gameObject.SetActive(true);
        Assert.True(parent.activeSelf);
        Assert.Null(helper.finishObject);
        Assert.False(helper.handRect!.gameObject.activeSelf);
    }

    [Fact]
    public void TheShippedTutorialsComeFirstAndTeachASwapAFourMatchAndATap()
    {
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, Orvane.Scene.Templates.ChipCatalogue.KnownChipNames,
            Orvane.Scene.Templates.ChipCatalogue.KnownBlockNames, null);
        // A level that failed to load could shift the order checked below, so errors are ruled out
        // first.
        Assert.Empty(loaded.Errors);
        var main = loaded.Get(Orvane.Profile.UserProfile.LevelCollectionName.Main);
        Assert.Equal(new[] { TypeTutorial.swapChip, TypeTutorial.swapChip, TypeTutorial.boosterClick }, main.Take(3).Select(l => l.typeTutorial));

        for (int i = 0; i < 2; i++)
        {
            // StartLevel builds from LevelProfile.main, so the level has to be set before it, and
            // the host makes one step before the slots are read.
            LevelProfile.main = main[i];
            FieldBuilder.StartLevel();
            host.Step();
            // Single also fails when a level marks no start or more than one.
            var start = Slot.all.Values.Single(s => s.tutorial == Orvane.Levels.SwapTutorialSlot.startSwap);
            var finish = Slot.all.Values.Single(s => s.tutorial == Orvane.Levels.SwapTutorialSlot.finishSwap);
            // No match may be waiting on the opening board; otherwise it could clear before the
            // player makes the taught swap.
            Assert.Empty(Session.FindSolutions());
            // The finder may list the pair from either end, so both directions are accepted, but
            // the pair has to appear exactly once.
            var move = Session.FindMoves().Single(m => m.from == start.coord && m.to == finish.coord || m.from == finish.coord && m.to == start.coord);
            // the second tutorial's swap makes four in a row
            Assert.Equal(i == 0 ? 3 : 4, move.solution!.count);
        }
        // The tap tutorial needs exactly one cell to point at.
        Assert.Single(main[2].slots, s => s.isTutorialClick);
    }
}

/*
 * Plays the boosters of the level bar from button to result. A typical test builds a board where
 * nothing falls, stocks the profile, clicks a button, waits some frames for aiming to begin, and
 * then taps or swaps. IBoosterLogic.current shows whether a tool is still aiming, and the profile
 * shows whether the item was spent. The last tests check which buttons the bar shows for a level.
 */
using Orvane.Board;
using Orvane.Boosters;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;

namespace Orvane.Tests.Boosters;

/// <summary>The booster bar's tools on a still board: what each accepts as a target, what it costs, and how it ends.</summary>
public class InLevelBoosterTests : BoosterFixture
{
    // top row 1121 has a move; the bottom row holds the targets; nothing falls
    static string Board(string bottom, string jelly = "....") =>
        (jelly == "...." ? "" : "target: Jelly\n") + $"limit: 10\n[cells]\n....\n....\n[gravity]\nxxxx\nxxxx\n[chips]\n1121\n{bottom}\n[jelly]\n....\n{jelly}\n";

    [Fact]
    public void ASpoonIgnoresASugarChipAndTakesOneJellyLayerFromAnEmptyCell()
    {
        // Puts sugar on (0, 0) and leaves (1, 0) empty with two layers of jelly; passing a jelly
        // row also makes jelly the level's target.
        Build(Board("U.34", ".2.."));
        Profile("spoon:1");
        Assert.Equal(2, Cell(1, 0).jelly!.level);
        var spoon = BarButton("spoon", "BoosterCut");
        spoon.OnClick();
        host.Run(10);
        Assert.IsType<BoosterCut>(IBoosterLogic.current);
        Assert.Equal("Booster", ui.GetCurrentPage());
        // the sugar is dimmed, the empty jelly cell is not
        Assert.True(Covered(0, 0));
        Assert.False(Covered(1, 0));

        // A refused target costs nothing: the logic stays current and uncommitted, and the item is
        // still there for the next tap.
        Tap(0, 0);
        host.Run(10);
        Assert.False(IBoosterLogic.current!.committed);
        Assert.Equal("Sugar", Cell(0, 0).chip!.chipType);
        Assert.Equal(1, profile["spoon"]);

        Tap(1, 0);
        // Long enough for the tool to finish. It must then take one layer, from 2 to 1, spend the
        // item, return to the Field page, enable normal control and remove the covers.
        host.RunSeconds(2.5f);
        Assert.Null(IBoosterLogic.current);
        Assert.Equal(1, Cell(1, 0).jelly!.level);
        Assert.Equal(0, profile["spoon"]);
        Assert.Equal("Field", ui.GetCurrentPage());
        Assert.True(ControlAssistant().enabled);
        Assert.Contains("activated spoon", services.calls);
        Assert.False(Covered(0, 0));
    }

    [Fact]
    public void ASpoonSmashesTheChipOfACellAndTheCrateOverIt()
    {
        Build("limit: 10\n[cells]\n....\n....\n[gravity]\nxxxx\nxxxx\n[chips]\n1121\n3.34\n[blocks]\n....\n.B..\n[block_levels]\n....\n.0..\n");
        Profile("spoon:2");
        BarButton("spoon", "BoosterCut").OnClick();
        host.Run(10);
        Tap(2, 0);
        host.RunSeconds(2.5f);
        Assert.Null(Cell(2, 0).chip);
        // The crate stands right beside the smashed chip and must survive: the spoon hits the
        // tapped cell without damaging its neighbour.
        Assert.NotNull(Cell(1, 0).block);

        // The first use has ended, so a fresh button starts a second aim with the remaining item,
        // this time on the crate.
        BarButton("spoon", "BoosterCut").OnClick();
        host.Run(10);
        Tap(1, 0);
        host.RunSeconds(2.5f);
        Assert.Null(Cell(1, 0).block);
        Assert.Equal(0, profile["spoon"]);
    }

    [Theory]
    [InlineData('B')]
    [InlineData('S')]
    [InlineData('U')]
    public void AFingerIgnoresAnythingButAPlainChip(char refused)
    {
        // The refused chip goes to (0, 0), while (2, 0) keeps a plain chip of colour 3 as the
        // valid target for later.
        Build(Board(refused + ".34"));
        Profile("finger:1");
        BarButton("finger", "BoosterFinger").OnClick();
        host.Run(10);
        var before = Cell(0, 0).chip!.chipType;
        Tap(0, 0);
        host.Run(30);
        // The tool is still aiming after the refusal, which is why the next tap works without
        // another click on the button.
        Assert.NotNull(IBoosterLogic.current);
        Assert.Equal(before, Cell(0, 0).chip!.chipType);
        Assert.Equal(1, profile["finger"]);

        // Read before the tap, because the bomb that appears in this cell has to keep the colour
        // of the chip it replaces.
        int color = Cell(2, 0).chip!.id;
        Tap(2, 0);
        host.RunSeconds(4f);
        Assert.Equal("SimpleBomb", Cell(2, 0).chip!.chipType);
        Assert.Equal(color, Cell(2, 0).chip!.id);
        Assert.Equal(0, profile["finger"]);
        Assert.Null(IBoosterLogic.current);
    }

    [Fact]
    public void TheHandIgnoresGesturesTowardAMissingCellOrAnEmptyOneAndSwapsForFree()
    {
        // after the swap the top row reads 31211, which still has a move: no shuffle comes in between
        Build("limit: 10\n[cells]\n.....\n..#..\n[gravity]\nxxxxx\nxx.xx\n[chips]\n11211\n34.4.\n");
        Profile("hand:1");
        BarButton("hand", "BoosterSwitch").OnClick();
        host.Run(10);
        // The two chips are held by reference, since the test has to show that they changed places
        // and not merely that the colours look right.
        var a = ChipAt(0, 1);
        var b = ChipAt(0, 0);

        Orvane.Session.ControlAssistant.Swap(ChipAt(1, 0), Side.Right);  // towards the hole
        Orvane.Session.ControlAssistant.Swap(ChipAt(3, 0), Side.Right);  // towards an empty cell
        // Leaves time for a wrongly accepted swap to play out before the asserts.
        host.Run(40);
        Assert.Same(b, Cell(0, 0).chip);
        Assert.Equal(1, profile["hand"]);
        Assert.False(IBoosterLogic.current!.committed);

        // The partner below exists and holds a chip, so this gesture is accepted through the same
        // Swap call that was refused twice.
        Orvane.Session.ControlAssistant.Swap(a, Side.Bottom);
        host.RunSeconds(3f);
        // no match, still carried out; neither a move nor a player swap
        Assert.Same(a, Cell(0, 0).chip);
        Assert.Same(b, Cell(0, 1).chip);
        Assert.Equal(10, Session.movesCount);
        Assert.Equal(0, Session.swapEvent);
        Assert.Equal(0, profile["hand"]);
        Assert.Null(IBoosterLogic.current);
        // the normal swap is back
        Assert.Null(Orvane.Session.ControlAssistant.takeOverDrag);
    }

    [Theory]
    [InlineData("BoosterCut", "spoon")]
    [InlineData("BoosterFinger", "finger")]
    [InlineData("BoosterSwitch", "hand")]
    public void WithNoItemAPageButtonOpensThePurchaseAndCreatesNoLogic(string logic, string id)
    {
        Build(Board("3434"));
        Profile(id + ":0");
        BarButton(id, logic).OnClick();
        host.Step();
        Assert.Equal("BuyBooster", ui.GetCurrentPage());
        // The purchase page learns from this static field which booster was asked for.
        Assert.Equal(id, BuyBoosterController.selectedBoosterId);
        Assert.Null(IBoosterLogic.current);
        // The argument true includes inactive objects, so a logic object that was created but left
        // disabled would be found too.
        Assert.Null(EngineObject.FindObjectOfType<IBoosterLogic>(true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TappingTheButtonAgainOrEscapeCancelsWithoutSpending(bool escape)
    {
        Build(Board("3434"));
        Profile("spoon:1");
        new GameObject("BoosterPanel").AddComponent<BoosterController>();
        var spoon = BarButton("spoon", "BoosterCut");
        spoon.OnClick();
        host.Run(10);
        // While a tool aims, the normal control is switched off, so that a tap picks a target
        // instead of starting a swap; the cancel has to switch it on again.
        Assert.False(ControlAssistant().enabled);
        Assert.True(spoon.IsAiming);

        if (escape)
        {
            Input.FeedKey(KeyCode.Escape, true);
            host.Step();
            // The key is released after one frame, so that the frames that follow do not see it as
            // still held.
            Input.FeedKey(KeyCode.Escape, false);
        }
        else spoon.OnClick();
        host.Run(5);

        Assert.Null(IBoosterLogic.current);
        Assert.Equal("Field", ui.GetCurrentPage());
        Assert.Equal(1, profile["spoon"]);
        Assert.True(ControlAssistant().enabled);
        Assert.False(Covered(0, 0));
        // and a tap on the board is a tap again, not an aim
        Tap(0, 0);
        host.RunSeconds(2f);
        Assert.NotNull(Cell(0, 0).chip);
    }

    [Fact]
    public void TheShakerTakesOneItemAndShufflesOnceHoweverOftenItIsTapped()
    {
        Build(Board("3434"));
        Profile("shaker:3");
        var shaker = BarButton("shaker", null);
        shaker.OnClick();
        // The second click comes in the same frame, while the first shake is still busy, and must
        // be ignored: 3 items become 2, not 1.
        shaker.OnClick();
        Assert.True(BoosterShake.busy);
        host.RunSeconds(3f);
        // The flag is static and outlives this button, so it has to be cleared when the shake
        // ends.
        Assert.False(BoosterShake.busy);
        Assert.Equal(2, profile["shaker"]);
        Assert.True(Session.isPlaying);
    }

    [Theory]
    [InlineData(Limitation.Moves, true)]
    [InlineData(Limitation.Time, false)]
    public void ButtonsAreOfferedOnlyInLevelsOfTheirLimitKind(Limitation level, bool movesOnlyShown)
    {
        var bar = new GameObject("Bar");
        // The bar stays inactive while it is put together, so that BoosterList does its work at
        // SetActive(true), when the buttons, their masks and the level are in place.
        bar.SetActive(false);
        var movesOnly = BarButton("hand", "BoosterSwitch");
        movesOnly.limitationMask = new List<Limitation> { Limitation.Moves };
        movesOnly.transform.SetParent(bar.transform, false);
        var both = BarButton("spoon", "BoosterCut");
        both.limitationMask = new List<Limitation> { Limitation.Moves, Limitation.Time };
        both.transform.SetParent(bar.transform, false);
        var list = bar.AddComponent<BoosterList>();
        LevelProfile.main = new LevelProfile { level = 7, limitation = level };

        bar.SetActive(true);

        Assert.Equal(movesOnlyShown, movesOnly.gameObject.activeSelf);
        Assert.True(both.gameObject.activeSelf);
        // One pair for each button and limit kind: hand has one and spoon has two, which makes 3.
        Assert.Equal(3, list.limitationPairs.Count);
    }

    [Theory]
    [InlineData(FieldTarget.Duel, TypeTutorial.none)]
    [InlineData(FieldTarget.None, TypeTutorial.swapChip)]
    public void DuelsAndTutorialsShowNoBar(FieldTarget target, TypeTutorial tutorial)
    {
        var bar = new GameObject("Bar");
        bar.SetActive(false);
        var spoon = BarButton("spoon", "BoosterCut");
        // The mask admits both limit kinds, so the limit cannot be what hides the button.
        spoon.limitationMask = new List<Limitation> { Limitation.Moves, Limitation.Time };
        spoon.transform.SetParent(bar.transform, false);
        // Duels are hidden through this list; the tutorial case has target None, which is not in
        // it, so there the tutorial itself must hide the bar.
        bar.AddComponent<BoosterList>().hiddenForTargets.Add(FieldTarget.Duel);
        LevelProfile.main = new LevelProfile { level = 7, target = target, typeTutorial = tutorial };

        bar.SetActive(true);

        Assert.False(spoon.gameObject.activeSelf);
    }

    /// <summary>
    /// The type is written in full because this method has the same name and the fixture's Session
    /// property hides the namespace. It reads main on each call and so does not hold on to an old
    /// instance.
    /// </summary>
    static Orvane.Session.ControlAssistant ControlAssistant() => Orvane.Session.ControlAssistant.main!;
}

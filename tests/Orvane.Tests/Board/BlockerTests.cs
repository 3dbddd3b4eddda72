/*
 * Covers what stands on or under the chips of a board: blocks, branches, stones, weeds, jelly and
 * jam, and how hits wear them down. Each test builds a small board from text, whose top row has
 * the highest y, then hits cells directly or through FieldBuilder. Session.EventCounter opens a
 * new event, and an unforced hit counts once per event for a blocker, so tests call it before the
 * hits they want to land. Destruction is spread over time, so the host must run before a test can
 * see that an object is gone.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.Board;

public class BlockerTests : BoardFixture
{
    [Fact]
    public void ABlockOfLevelTwoBreaksOnTheThirdHitInThreeEvents()
    {
        Build("[cells]\n.\n[blocks]\nB\n[block_levels]\n2\n");
        var block = (Block)Cell(0, 0).block!;
        // Three calls in one event take off one level, so two rounds bring the block from 2 to 0.
        // At level 0 it still stands, and only the hit of a third event destroys it.
        for (int hit = 0; hit < 2; hit++)
        {
            Session.EventCounter();
            block.BlockCrush(false);
            block.BlockCrush(false);
            block.BlockCrush(false);
        }
        Assert.Equal(0, block.level);
        Assert.Same(block, Cell(0, 0).block);
        Assert.Same(block.sprites[0], block.sr!.sprite);

        Session.EventCounter();
        block.BlockCrush(false);
        Assert.Null(Cell(0, 0).block);
        Assert.True(block.destroying);
        Assert.Equal(10, Session.score);
    }

    [Fact]
    public void AForcedHitLandsEvenInTheEventThatAlreadyHitTheBlock()
    {
        Build("[cells]\n.\n[blocks]\nB\n[block_levels]\n2\n");
        var block = Cell(0, 0).block!;
        Session.EventCounter();
        block.BlockCrush(false);
        block.BlockCrush(false);
        Assert.Equal(1, block.level);
        // The unforced second hit was ignored and left the level at 1. Passing true skips the
        // once-per-event check and brings it to 0.
        block.BlockCrush(true);
        Assert.Equal(0, block.level);
    }

    [Fact]
    public void ABlockerIsNotHitInTheEventItWasCreatedIn()
    {
        Build("[cells]\n.\n[blocks]\nB\n");
        var block = Cell(0, 0).block!;
        // Running Initialize again ties the block's creation to the current event, so the unforced
        // hit that follows is ignored and the level stays at 1.
        block.Initialize();
        block.BlockCrush(false);
        Assert.Equal(1, block.level);
    }

    [Fact]
    public void AMatchBesideABlockHitsItAndBreaksStonesButNotABranch()
    {
        Build("[cells]\n...\n...\n[chips]\n.S.\n0.0\n[blocks]\n...\nB.R\n");
        Session.EventCounter();
        // The hit cell (1, 0) has the block on its left, the branch on its right and the stone
        // above. The block drops from 1 to 0, the stone starts to break, and the branch is left
        // standing.
        FieldBuilder.BlockCrush(new int2(1, 0), true, false);
        Assert.Equal(0, Cell(0, 0).block!.level);
        Assert.NotNull(Cell(2, 0).block);
        Assert.True(Cell(1, 1).chip!.destroying);
    }

    [Fact]
    public void HitsOnCellsOutsideTheBoardDoNothing()
    {
        // a crate and a stone on jelly stand at the edges, right beside the coordinates that are hit
        Build("target: Jelly\n[cells]\n..\n[gravity]\nxx\n[chips]\n.S\n[blocks]\nB.\n[jelly]\n.2\n");
        host.Step();
        var block = Cell(0, 0).block!;
        var stone = Cell(1, 0).chip!;
        var jelly = Cell(1, 0).jelly!;
        Session.EventCounter();
        // The first four points lie one step beyond the left, right, top and bottom edges, next to
        // real cells, so a wrapped or clamped coordinate would hit the crate or the stone. The
        // last is far outside.
        foreach (var outside in new[] { new int2(-1, 0), new int2(2, 0), new int2(0, 1), new int2(1, -1), new int2(5, 5) })
        {
            FieldBuilder.BlockCrush(outside, true, true);
            FieldBuilder.JellyCrush(outside);
        }
        // A wrongly started destruction would take some frames to finish, so the board runs on
        // before it is checked.
        host.Run(30);
        Assert.Same(block, Cell(0, 0).block);
        Assert.Equal(1, block.level);
        Assert.Same(stone, Cell(1, 0).chip);
        Assert.False(stone.destroying);
        Assert.Same(jelly, Cell(1, 0).jelly);
        Assert.Equal(2, jelly.level);
        Assert.Equal(0, Session.score);
        Assert.Empty(errors);
    }

    [Fact]
    public void JellyOfThreeLayersNeedsThreeHitsAndShowsLayerOneAfterTheSecond()
    {
        Build("target: Jelly\n[cells]\n.\n[jelly]\n3\n");
        host.Step();
        var jelly = Cell(0, 0).jelly!;
        // The sprite index is the level minus one: 3 to 2 shows sprites[1], and 2 to 1 shows
        // sprites[0].
        FieldBuilder.JellyCrush(new int2(0, 0));
        Assert.Same(jelly.sprites[1], jelly.sr!.sprite);
        FieldBuilder.JellyCrush(new int2(0, 0));
        Assert.Equal(1, jelly.level);
        Assert.Same(jelly.sprites[0], jelly.sr.sprite);
        FieldBuilder.JellyCrush(new int2(0, 0));
        Assert.True(jelly.destroying);
        // This extra hit lands while the jelly is already being destroyed, and must neither fail
        // nor keep it alive.
        FieldBuilder.JellyCrush(new int2(0, 0));
        host.Run(30);
        Assert.Null(Cell(0, 0).jelly);
        Assert.True(jelly.destroyed);
    }

    [Fact]
    public void JamOfTheOtherTypeReplacesJamAndTheSameTypeChangesNothing()
    {
        Build("target: Jam\n[cells]\n..\n[jam]\nA.\n");
        var first = Cell(0, 0).jam!;
        Assert.Equal("Jam A", Jam.GetType(Cell(0, 0)));
        Jam.JamIt(Cell(0, 0), "Jam A");
        Assert.Same(first, Cell(0, 0).jam);
        Jam.JamIt(Cell(0, 0), "Jam B");
        Assert.Equal("Jam B", Jam.GetType(Cell(0, 0)));
        Assert.Equal("Jam_0x0", Cell(0, 0).jam!.gameObject.name);
        Jam.JamIt(Cell(1, 0), "");
        Assert.Equal("", Jam.GetType(Cell(1, 0)));
        Assert.Equal("", Jam.GetType(null));
        // A step lets the removal of the replaced jam complete. Counting before it could still
        // find the old component beside the new one.
        host.Step();
        Assert.Single(Cell(0, 0).GetComponentsInChildren<Jam>());
    }

    [Fact]
    public void WeedGrowsOnePerSeedOntoNeighbouringChipsOnly()
    {
        // (1, 1) weed; neighbours: (0, 1) sugar, (2, 1) block, (1, 0) chip, (1, 2) empty
        Build("[cells]\n...\n...\n...\n[gravity]\nxxx\nxxx\nxxx\n[chips]\n...\nU.0\n.0.\n[blocks]\n...\n.WB\n...\n");
        Assert.Single(Weed.all);
        // Three seeds are available but only (1, 0) can be overgrown, as the sugar, the block and
        // the empty cell do not qualify. One call uses one seed, leaving 2, and the chip gives way
        // to the new weed.
        Weed.seed = 3;
        Session.EventCounter();
        Weed.Grow();
        Assert.Equal(2, Weed.seed);
        var grown = Cell(1, 0).block as Weed;
        Assert.NotNull(grown);
        Assert.Equal("New_Weed", grown!.gameObject.name);
        Assert.Null(Cell(1, 0).chip);
        Assert.Null(Cell(0, 1).block);
        Assert.Null(Cell(1, 2).block);
        Assert.Equal(2, Weed.all.Count);
        // a weed that grew in this event cannot be hit in it
        grown.BlockCrush(false);
        Assert.False(grown.destroying);
        Assert.Equal(0, Session.score);
    }

    [Fact]
    public void CrushingAWeedRecordsTheSwapAndOpensItsCell()
    {
        Build("[cells]\n.\n.\n[generators]\nG\n.\n[blocks]\n.\nW\n");
        // The crush must store the number of the current swap, not of the event, so a recognisable
        // 4 is set first.
        Session.swapEvent = 4;
        Session.EventCounter();
        Cell(0, 0).block!.BlockCrush(false);
        Assert.Equal(4, Weed.lastWeedCrush);
        // The generator sits in the cell above. The wait covers both the removal of the weed and
        // the fall of a new chip into the opened cell.
        host.Run(120);
        Assert.Null(Cell(0, 0).block);
        Assert.Empty(Weed.all);
        Assert.NotNull(Cell(0, 0).chip);
    }
}

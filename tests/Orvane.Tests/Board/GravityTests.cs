/*
 * Checks how chips fall, slide and stop on small boards written as level text, whose first row is
 * the top one while y counts up from the bottom. Most tests build a board, let the host run some
 * frames and look at which cell holds which chip. Others call GravityReaction or SlideRight
 * themselves right after the build, so that a single decision is tested before other movement can
 * interfere. Chips are compared by reference, which tells a moved chip from a new one.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.Board;

public class GravityTests : BoardFixture
{
    [Fact]
    public void AColumnUnderAGeneratorFillsBottomFirstWithoutStopping()
    {
        Build("[cells]\n.\n.\n.\n[generators]\nG\n.\n.\n");
        // Notes each row once, when its chip first comes to rest, so the list gives the order in
        // which the column filled up.
        var order = new List<int>();
        float topSpeed = 0;
        for (int frame = 0; frame < 300 && order.Count < 3; frame++)
        {
            host.Step();
            foreach (var s in Slot.all.Values)
            {
                if (s.chip != null) topSpeed = MathF.Max(topSpeed, s.chip.velocity);
                if (Resting(s) && !order.Contains(s.y)) order.Add(s.y);
            }
        }
        Assert.Equal(new[] { 0, 1, 2 }, order);
        Assert.InRange(topSpeed, 1f, 17f);
    }

    [Fact]
    public void AChipDoesNotMoveIntoACellWhoseChipIsBusy()
    {
        Build("[cells]\n.\n.\n[chips]\n0\n0\n");
        host.Run(5);
        var top = Cell(0, 1).chip!;
        var below = Cell(0, 0).chip!;
        // Detaching the lower chip frees its cell for the blocker. No frame runs from here to the
        // asserts, so nothing but the direct GravityReaction call could move the top chip.
        below.ParentRemove();
        var blocker = FieldBuilder.GetNewSimpleChip(new int2(0, 0), Cell(0, 0).transform.position, 1)!;
        blocker.busy = true;
        Cell(0, 1).slotGravity.GravityReaction();
        Assert.Same(top, Cell(0, 1).chip);
        Assert.Same(blocker, Cell(0, 0).chip);
        Assert.Null(below.slot);
    }

    [Fact]
    public void CellsInShadowAreFilledByDiagonalSlides()
    {
        // the middle column has a block on top: no generator reaches (1, 1) and (1, 0) straight down
        Build("[cells]\n...\n...\n...\n[generators]\nG.G\n...\n...\n[blocks]\n.B.\n...\n...\n");
        // Column 1 is cut off from above by its block, while columns 0 and 2 each have a generator
        // on top.
        Assert.True(Cell(1, 0).GetShadow());
        Assert.True(Cell(1, 1).GetShadow());
        Assert.False(Cell(0, 0).GetShadow());
        Assert.False(Cell(2, 1).GetShadow());
        // The blocked cell (1, 2) holds no resting chip, so the strict form of Settle would never
        // succeed here.
        Assert.True(Settle(strictlyAllCells: false));
        Assert.True(Resting(Cell(1, 0)) && Resting(Cell(1, 1)), "a shadow cell stayed empty");
    }

    [Fact]
    public void ADiagonalSlideGoesOnlyIntoAnEmptyShadowCellThatNoChipIsFallingInto()
    {
        // no generators: every cell is in shadow; nothing has moved yet right after the build
        Build("[cells]\n...\n...\n[chips]\n0.0\n0..\n");
        // Both cells are in shadow, but (2, 0) has a chip above it at (2, 1) that can drop in,
        // while nothing stands above (1, 0).
        Assert.True(Cell(1, 0).GetShadow());
        Assert.False(Cell(1, 0).GetChipShadow());
        Assert.True(Cell(2, 0).GetChipShadow());
        // (0, 1) → (1, 0): empty, in shadow, nothing above it
        var sliding = Cell(0, 1).chip!;
        Assert.True(Cell(0, 1).slotGravity.SlideRight());
        Assert.Same(sliding, Cell(1, 0).chip);
        Assert.Null(Cell(0, 1).chip);

        // Clears the first board so that a second can be built in the same test. Here a generator
        // feeds column 1, so (1, 0) is out of shadow and the same slide must be refused.
        GameStatics.ResetBoard();
        Build("[cells]\n..\n..\n[generators]\n.G\n..\n[chips]\n0.\n0.\n");
        Assert.False(Cell(1, 0).GetShadow());
        Assert.False(Cell(0, 1).slotGravity.SlideRight());
        Assert.Null(Cell(1, 0).chip);
    }

    [Fact]
    public void ADiagonalSlideNeedsACornerPathFreeOfWalls()
    {
        Build("[cells]\n..\n..\n[chips]\n0.\n0.\n");
        // cut (0, 1)–(0, 0) and (1, 1)–(1, 0): both ways round the corner are closed, the diagonal link is not
        Cell(0, 1).SetWall(Side.Bottom);
        Cell(0, 0).SetWall(Side.Top);
        Cell(1, 1).SetWall(Side.Bottom);
        Cell(1, 0).SetWall(Side.Top);
        // The link itself is still there, so the refusal below comes from the closed ways round
        // the corner.
        Assert.Same(Cell(1, 0), Cell(0, 1)[Side.BottomRight]);
        Assert.False(Cell(0, 1).slotGravity.SlideRight());
        Assert.Null(Cell(1, 0).chip);
    }

    [Fact]
    public void AWallUnderACellStopsFallingThere()
    {
        Build("[cells]\n.\n.\n[chips]\n0\n.\n[walls]\n_\n.\n");
        host.Run(120);
        Assert.Null(Cell(0, 0).chip);
        Assert.True(Resting(Cell(0, 1)));
    }

    [Theory]
    [InlineData("[cells]\n...\n[gravity]\n>>.\n[chips]\n0..\n", 2, 0)]
    [InlineData("[cells]\n.\n.\n.\n[gravity]\n^\n^\n^\n[chips]\n.\n.\n0\n", 0, 2)]
    [InlineData("[cells]\n...\n[gravity]\n.<<\n[chips]\n..0\n", 0, 0)]
    public void ChipsFallAlongEachCellsGravityToTheEndOfTheirPath(string level, int x, int y)
    {
        // In the first case the chip starts at (0, 0), is pushed right by two cells and ends at
        // (2, 0); in the second it climbs from y = 0 to y = 2.
        Build(level);
        host.Run(240);
        Assert.True(Resting(Cell(x, y)));
        Assert.Single(Slot.all.Values, s => s.chip != null);
    }

    [Fact]
    public void ABranchHoldsItsChipWhileTheCellsAroundItEmptyAndReleasesItWhenBroken()
    {
        Build("[cells]\n..\n..\n[chips]\n00\n..\n[blocks]\nR.\n..\n");
        Session.StopAllCoroutines(); // the board alone, without the session's shuffles
        var held = Cell(0, 1).chip!;
        var beside = Cell(1, 1).chip!;
        host.Run(90);
        Assert.Same(held, Cell(0, 1).chip);
        Assert.Null(Cell(0, 0).chip);
        Assert.Same(beside, Cell(1, 0).chip);

        Session.EventCounter();
        // The hit is spent on the branch and not on the chip: the same instance must survive and
        // then fall to (0, 0).
        held.DestroyChip();
        Assert.Null(Cell(0, 1).block);
        host.Run(90);
        Assert.Same(held, Cell(0, 0).chip);
        Assert.Null(Cell(0, 1).chip);
    }
}

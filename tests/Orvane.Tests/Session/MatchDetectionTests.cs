/*
 * Runs the match analyses directly on small drawn boards. MatchAnaliz looks for lines through one
 * cell and MatchSquareAnaliz for squares around it, both giving null when there is none;
 * FindSolutions collects the results for the whole board, and AnalizSwap makes the trial swaps of
 * the move search. They work on the board as it stands, so no frames are run. Board text is drawn
 * top row first while y counts from the bottom, and the digit '1' is colour id 0.
 */
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;

namespace Orvane.Tests.Session;

public class MatchDetectionTests : SessionFixture
{
    const string StillRow = "[gravity]\nxxxxx\n";

    [Fact]
    public void ARowOfThreeListsTheCentreFirstThenRightThenLeft()
    {
        Build("[cells]\n.....\n" + StillRow + "[chips]\n21112\n");
        var middle = Session.MatchAnaliz(Cell(2, 0))!;
        Assert.True(middle.h);
        Assert.False(middle.v);
        Assert.Equal(3, middle.count);
        Assert.Equal(new[] { ChipAt(2, 0), ChipAt(3, 0), ChipAt(1, 0) }, middle.chips);
        // The potential is a rating, not the count: three plain chips give 6.
        Assert.Equal(6, middle.potential);
        Assert.Equal((2, 0, 0), (middle.x, middle.y, middle.id));

        var leftEnd = Session.MatchAnaliz(Cell(1, 0))!;
        // Seen from the left end, both other chips lie to the right and are listed from near to
        // far.
        Assert.Equal(new[] { ChipAt(1, 0), ChipAt(2, 0), ChipAt(3, 0) }, leftEnd.chips);
        Assert.Null(Session.MatchAnaliz(Cell(0, 0)));
    }

    [Fact]
    public void AnAxisTooShortIsLeftOut()
    {
        // two reds to the right of the corner and one above: a horizontal three, the chip above is not in it
        Build("[cells]\n...\n...\n[gravity]\nxxx\nxxx\n[chips]\n12.\n111\n");
        // The column holds only two reds, below the minimum of three, so its upper chip must not
        // be counted or destroyed with the row.
        var s = Session.MatchAnaliz(Cell(0, 0))!;
        Assert.True(s.h);
        Assert.False(s.v);
        Assert.Equal(3, s.count);
        Assert.DoesNotContain(ChipAt(0, 1), s.chips);
    }

    [Fact]
    public void AnLShapeOfFiveIsOneSolutionWithBothLines()
    {
        Build("[cells]\n...\n...\n...\n[gravity]\nxxx\nxxx\nxxx\n[chips]\n122\n122\n111\n");
        var s = Session.MatchAnaliz(Cell(0, 0))!;
        Assert.True(s.h && s.v);
        // Each line has three chips and the corner belongs to both, so it is counted once: 3 + 3 -
        // 1 = 5.
        Assert.Equal(5, s.count);
        Assert.Equal(new[] { ChipAt(0, 0), ChipAt(1, 0), ChipAt(2, 0), ChipAt(0, 1), ChipAt(0, 2) }, s.chips);
    }

    [Theory]
    [InlineData(false, 0)] // equal potentials: the lower colour id wins
    [InlineData(true, 2)]  // a crate beside a blue chip makes the blue line richer
    public void AUniversalChipTakesTheRichestColourAndKeepsItsOwnId(bool crateBesideBlue, int expectedId)
    {
        // Two reds lie left of (2, 0) and two blues above it, so the universal chip completes a
        // three in either colour. The crate at (3, 2) touches the blue at (2, 2), which raises
        // that line's rating.
        string blocks = crateBesideBlue ? "...B\n....\n....\n" : "....\n....\n....\n";
        Build("[cells]\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\n[chips]\n..3.\n..3.\n115.\n[blocks]\n" + blocks);
        var universal = ChipAt(2, 0);
        universal.id = Chip.universalColorId;
        var s = Session.MatchAnaliz(Cell(2, 0))!;
        Assert.Equal(expectedId, s.id);
        Assert.Equal(3, s.count);
        // The solution carries the chosen colour; the chip itself must still be universal after
        // the analysis.
        Assert.Equal(Chip.universalColorId, universal.id);
    }

    [Fact]
    public void SquaresAreFoundFromEachCellAndMergeAroundACentre()
    {
        Build("[cells]\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\n[chips]\n1112\n1113\n1114\n");
        var centre = Session.MatchSquareAnaliz(Cell(1, 1))!;
        Assert.True(centre.q);
        Assert.False(centre.h || centre.v);
        // The centre is part of four 2 × 2 squares, which together cover nine different chips. The
        // corner below is in just one, hence 4.
        Assert.Equal(9, centre.count);
        var corner = Session.MatchSquareAnaliz(Cell(0, 0))!;
        Assert.Equal(4, corner.count);
        Assert.Equal(new[] { ChipAt(0, 0), ChipAt(1, 0), ChipAt(1, 1), ChipAt(0, 1) }.ToHashSet(), corner.chips.ToHashSet());
        Assert.Null(Session.MatchSquareAnaliz(Cell(3, 1)));
    }

    [Fact]
    public void AMissingCellStopsALineAndAWallDoesNot()
    {
        Build("[cells]\n...#...\n[gravity]\nxxx#xxx\n[chips]\n111#111\n[walls]\n.....|.\n");
        var left = Session.MatchAnaliz(Cell(1, 0))!;
        Assert.Equal(3, left.count);
        var right = Session.MatchAnaliz(Cell(5, 0))!;
        // A count of 3 from the middle cell needs both of its neighbours, so a wall on either side
        // of it would have shortened the line.
        Assert.Equal(3, right.count);
        Assert.Contains(ChipAt(4, 0), right.chips);
    }

    [Fact]
    public void AChipBeingDestroyedNeitherStartsNorExtendsAMatch()
    {
        Build("[cells]\n....\n[gravity]\nxxxx\n[chips]\n1111\n");
        ChipAt(3, 0).destroying = true;
        Assert.Null(Session.MatchAnaliz(Cell(3, 0)));
        // Four equal chips lie in the row, but the one being destroyed ends the line at three.
        // Losing (1, 0) as well leaves (0, 0) with no neighbour to match.
        Assert.Equal(3, Session.MatchAnaliz(Cell(0, 0))!.count);
        ChipAt(1, 0).destroying = true;
        Assert.Null(Session.MatchAnaliz(Cell(0, 0)));
    }

    [Fact]
    public void TheTestSwapUndoesItselfAndIgnoresAnEmptyCell()
    {
        Build("[cells]\n...\n[gravity]\nxxx\n[chips]\n12.\n");
        var a = ChipAt(0, 0);
        var b = ChipAt(1, 0);
        var move = new SessionAssistant.Move { from = new int2(0, 0), to = new int2(1, 0) };
        // The swap is done on the board itself without asking for a match, so a caller must repeat
        // the same move to restore it.
        Session.AnalizSwap(move);
        Assert.Same(b, Cell(0, 0).chip);
        Assert.Same(a, Cell(1, 0).chip);
        Session.AnalizSwap(move);
        Assert.Same(a, Cell(0, 0).chip);
        Assert.Same(b, Cell(1, 0).chip);
        // Cell (2, 0) holds no chip, so nothing moves and there is nothing to undo.
        Session.AnalizSwap(new SessionAssistant.Move { from = new int2(1, 0), to = new int2(2, 0) });
        Assert.Same(b, Cell(1, 0).chip);
        Assert.Null(Cell(2, 0).chip);
    }

    [Fact]
    public void TheBoardScanFindsTheSameLineFromEachOfItsCells()
    {
        Build("[cells]\n.....\n" + StillRow + "[chips]\n21112\n");
        var all = Session.FindSolutions();
        // The scan does not merge duplicates: one line of three gives three solutions, one for
        // each cell it was found from.
        Assert.Equal(3, all.Count);
        Assert.All(all, s => Assert.Equal(3, s.count));
    }
}

/*
 * Checks how a text description becomes a board: cell positions and links, the first fill of
 * colours, goal-dependent parts, and the two-way tie between a cell and its chip. Tests build a
 * board through the fixture's Build and look cells up by coordinate, with (0, 0) at the bottom
 * left although the text lists the top row first. Slot.all is static and holds the cells of the
 * current board, so a test that builds twice resets the board in between.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Tests.Board;

public class BoardConstructionTests : BoardFixture
{
    /// <summary>
    /// Makes a full w by h board with the same chip text in each cell. Rect(2, 2) gives two rows of
    /// ".." and two rows of "00". The header goes first, so settings such as colorCount precede the
    /// sections.
    /// </summary>
    static string Rect(int w, int h, string chips = "0", string header = "") =>
        header + "\n[cells]\n" + string.Join("\n", Enumerable.Repeat(new string('.', w), h)) +
        "\n[chips]\n" + string.Join("\n", Enumerable.Repeat(string.Concat(Enumerable.Repeat(chips, w)), h)) + "\n";

    /// <summary>
    /// The expected positions follow (index - (size - 1) / 2) * 0.7. On a 9-wide board x = 0 gives
    /// -4 * 0.7 = -2.8, and on the 4 by 2 board (3, 0) gives 1.5 * 0.7 = 1.05 and -0.5 * 0.7 =
    /// -0.35.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0, 0, -2.8f, -2.8f)]
    [InlineData(9, 9, 8, 8, 2.8f, 2.8f)]
    [InlineData(9, 9, 4, 4, 0f, 0f)]
    [InlineData(1, 1, 0, 0, 0f, 0f)]
    [InlineData(4, 2, 3, 0, 1.05f, -0.35f)]
    public void CellsAreSlotOffsetApartAndTheBoardIsCentred(int w, int h, int x, int y, float wx, float wy)
    {
        Build(Rect(w, h));
        var p = Cell(x, y).transform.position;
        Assert.Equal(wx, p.X, 4);
        Assert.Equal(wy, p.Y, 4);
        Assert.Equal("Slot_" + x + "x" + y, Cell(x, y).gameObject.name);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(6, 4)]
    public void FirstFillWithFiveOrMoreColoursHasNoEqualNeighbours(int colours, int seed)
    {
        // The fill is random, so a fixed seed set before the build makes a failing board
        // repeatable.
        Random.InitState(seed);
        Build(Rect(12, 12, header: $"colorCount: {colours}"));
        foreach (var s in Slot.all.Values)
        {
            Assert.NotNull(s.chip);
            Assert.InRange(s.chip!.id, 0, colours - 1);
            foreach (var side in Utils.straightSides)
            {
                // The indexer gives null beyond the edge of the board, so border cells are
                // compared only with the neighbours they have.
                var n = s[side];
                if (n != null) Assert.NotEqual(s.chip.id, n.chip!.id);
            }
        }
    }

    [Fact]
    public void AFixedColourInLevelDataIsKeptAndAvoidedByItsNeighbours()
    {
        // '3' is colour 3 in level data: index 2, blue
        Build("colorCount: 5\n[cells]\n...\n...\n[chips]\n000\n030\n");
        var middle = Cell(1, 0).chip!;
        Assert.Equal(2, middle.id);
        Assert.Equal("SimpleChipBlue", middle.gameObject.name);
        foreach (var side in Utils.straightSides)
            if (Cell(1, 0)[side] is { } n) Assert.NotEqual(2, n.chip!.id);
    }

    [Fact]
    public void HolesHaveNoCellsAndLinksStopAtThem()
    {
        Build("[cells]\n...\n.#.\n...\n[chips]\n000\n0#0\n000\n");
        Assert.Null(Slot.GetSlot(new int2(1, 1)));
        // Nine positions less one hole leave eight cells. The hole cuts the link upwards from (1,
        // 0), but the diagonal to (2, 1) passes beside it and remains.
        Assert.Equal(8, Slot.all.Count);
        Assert.Null(Cell(1, 0)[Side.Top]);
        Assert.Same(Cell(2, 1), Cell(1, 0)[Side.TopRight]);
    }

    [Fact]
    public void ACornerCellLinksOnlyToItsThreeNeighboursAndNullIsAlwaysNone()
    {
        Build(Rect(3, 3));
        var corner = Cell(0, 0);
        foreach (var side in Utils.allSides)
        {
            bool expected = side is Side.Top or Side.TopRight or Side.Right;
            Assert.Equal(expected, corner[side] != null);
        }
        Assert.Null(corner[Side.Null]);
    }

    [Fact]
    public void JellyAndExitsAreBuiltOnlyForTheirGoals()
    {
        // The same cells are built under different goals, so only the target line can explain a
        // difference. The jelly row "12" is the top one, at y = 1, and the exit lies at (0, 0).
        const string cells = "[cells]\n..\n..\n[jelly]\n12\n..\n[exits]\n..\nE.\n";
        Build("target: None\n" + cells);
        Assert.All(Slot.all.Values, s => Assert.Null(s.jelly));
        Assert.All(Slot.all.Values, s => Assert.False(s.sugarDropSlot));

        // The first board has to be cleared before another is built within the same test.
        GameStatics.ResetBoard();
        Build("target: Jelly\n" + cells);
        Assert.Equal(1, Cell(0, 1).jelly!.level);
        Assert.Equal(2, Cell(1, 1).jelly!.level);
        Assert.Equal("Jelly_1x1", Cell(1, 1).jelly!.gameObject.name);
        Assert.False(Cell(0, 0).sugarDropSlot);
    }

    [Fact]
    public void ABlockSuppressesTheStartingChipButABranchHoldsOne()
    {
        Build("[cells]\n..\n[chips]\n00\n[blocks]\nBR\n");
        Assert.IsType<Block>(Cell(0, 0).block);
        Assert.Null(Cell(0, 0).chip);
        Assert.IsType<Branch>(Cell(1, 0).block);
        Assert.NotNull(Cell(1, 0).chip);
        Assert.Equal("Block_0x0", Cell(0, 0).block!.gameObject.name);
    }

    [Fact]
    public void GetNewSimpleChipOnAnOccupiedCellTakesTheOldChipsPlaceAndDetachesIt()
    {
        Build(Rect(1, 1));
        var cell = Cell(0, 0);
        var old = cell.chip!;
        // The start position (5, 5) is overruled because the cell is occupied: the new chip
        // appears where the old one stood. Colour index 4 gives the name Chip_Purple.
        var chip = FieldBuilder.GetNewSimpleChip(cell.coord, new Vector3(5, 5, 0), 4)!;
        Assert.Same(chip, cell.chip);
        Assert.Same(cell, chip.slot);
        Assert.Null(old.slot);
        Assert.Equal(old.transform.position, chip.transform.position);
        Assert.Equal("Chip_Purple", chip.gameObject.name);
    }

    [Fact]
    public void MovingAChipBetweenCellsLeavesTheFirstEmpty()
    {
        Build("[cells]\n..\n[chips]\n0.\n");
        var a = Cell(0, 0);
        var b = Cell(1, 0);
        var chip = a.chip!;
        // Assigning a chip to a cell moves it: the setter also empties the cell it came from and
        // updates chip.slot.
        b.chip = a.chip;
        Assert.Null(a.chip);
        Assert.Same(b, chip.slot);
        // Assigning the chip a cell already holds must change nothing. A setter that first
        // detached the old chip would lose it here.
        b.chip = chip;
        Assert.Same(chip, b.chip);
        Assert.Same(b, chip.slot);
    }

    [Fact]
    public void AChipWhoseCellIsTakenFromItRemovesItself()
    {
        Build(Rect(1, 1));
        var old = Cell(0, 0).chip!;
        FieldBuilder.GetNewSimpleChip(new int2(0, 0), Cell(0, 0).transform.position, 1);
        // The replaced chip has lost its cell but still exists. It removes itself only as the host
        // runs, so the check needs these frames.
        host.Run(30);
        Assert.True(old.destroyed);
    }

    [Fact]
    public void TwoCellsPointingIntoOneLeaveTheFallingDirectionOfTheLastProcessed()
    {
        Build("[cells]\n...\n[gravity]\n>v<\n");
        // Both outer cells point into the middle one, and its own arrow leads off the one-row
        // board. The property holds a single direction, so the result depends on the order in
        // which the cells are processed, and this pins that order.
        Assert.Equal(Side.Right, Cell(1, 0).slotGravity.fallingDirection);
    }
}

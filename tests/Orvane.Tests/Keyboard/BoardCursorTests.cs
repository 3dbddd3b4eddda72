/*
 * Drives BoardCursor on boards of a few cells built from text, so that expected positions can be
 * written as plain coordinates. The constructor puts a cursor on a new game object; each test then
 * builds its board and works the cursor through Reveal, Move, Press and Drop, or sets its cell
 * directly. Results are read from the cursor (cell, picked, shown) and from the shared Session,
 * which holds the swap, the move count and the tap routine.
 */
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;
using Orvane.Tests.Session;

namespace Orvane.Tests.Keyboard;

/// <summary>The board cursor on small text boards: where the arrows take it, and what picking, swapping and Space do.</summary>
public class BoardCursorTests : SessionFixture
{
    // top row first: holes at (1, 2) and (2, 0)
    const string Holey = "limit: 10\n[cells]\n.#..\n....\n..#.\n";
    /// <summary>
    /// A single row, y = 0. Swapping x = 2 with x = 3 turns 1121 into 1112, a line of three, and no
    /// other neighbouring swap makes one; the swap and hint tests rest on this.
    /// </summary>
    const string Row = "limit: 10\n[cells]\n....\n[gravity]\nxxxx\n[chips]\n1121\n";

    readonly BoardCursor _cursor;

    public BoardCursorTests()
    {
        _cursor = new GameObject("BoardCursor").AddComponent<BoardCursor>();
    }

    /// <summary>
    /// Top raises y, so the first text row of Holey is y = 2. From (0, 2) to the right, (1, 2) is a
    /// hole and the step lands on (2, 2). From (2, 1) downwards, (2, 0) is a hole with nothing
    /// beyond it, so the cell comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 2, Side.Right, 2, 2)] // over the hole
    [InlineData(3, 2, Side.Right, 3, 2)] // the edge stops it
    [InlineData(3, 2, Side.Top, 3, 2)]
    [InlineData(1, 0, Side.Right, 3, 0)] // over the hole
    [InlineData(2, 1, Side.Bottom, 2, 1)] // a hole at the edge: nowhere to go
    [InlineData(1, 1, Side.Top, 1, 1)]
    [InlineData(0, 0, Side.Left, 0, 0)]
    [InlineData(3, 0, Side.Top, 3, 1)]
    public void ArrowsSkipHolesAndStopAtTheEdge(int x, int y, Side side, int ex, int ey)
    {
        Build(Holey);
        Assert.Null(Orvane.Board.Slot.GetSlot(new int2(1, 2)));
        Assert.Equal(new int2(ex, ey), BoardCursor.Step(new int2(x, y), side));
    }

    [Fact]
    public void TheCursorNeverLeavesTheBoard()
    {
        Build(Holey);
        var sides = new[] { Side.Top, Side.Right, Side.Bottom, Side.Left };
        // The fixed seed gives the same walk on each run, so a failure can be repeated.
        var rng = new System.Random(7);
        _cursor.Reveal();
        for (int i = 0; i < 300; i++)
        {
            _cursor.Move(sides[rng.Next(4)]);
            Assert.NotNull(Orvane.Board.Slot.GetSlot(_cursor.cell));
        }
    }

    [Fact]
    public void TheFirstKeyShowsTheCursorInTheMiddleWithoutMovingIt()
    {
        Build("limit: 10\n[cells]\n...\n...\n...\n");
        _cursor.Move(Side.Right);
        Assert.True(_cursor.shown);
        Assert.Equal(new int2(1, 1), _cursor.cell);
        _cursor.Move(Side.Right);
        Assert.Equal(new int2(2, 1), _cursor.cell);
    }

    [Fact]
    public void APickedChipSwapsThroughTheSameEntryAsADrag()
    {
        Build(Row);
        var calls = new List<(Chip, Side)>();
        // the hook a drag goes through too; it hands the swap on to the session as a drag would
        ControlAssistant.takeOverDrag = (c, s) => { calls.Add((c, s)); Session.SwapToward(c, s); };
        var chip = ChipAt(2, 0);
        _cursor.Reveal();
        _cursor.cell = new int2(2, 0);
        _cursor.Press(fire: false);
        Assert.Equal(new int2(2, 0), _cursor.picked);
        _cursor.Move(Side.Right);
        Assert.Equal(new[] { (chip, Side.Right) }, calls);
        Assert.True(Session.swaping);
        Assert.Null(_cursor.picked);
        // the cursor goes with the chip
        Assert.Equal(new int2(3, 0), _cursor.cell);
        // Half a second of play lets the swap finish; the limit of 10 less this one move leaves 9.
        Seconds(0.5f);
        Assert.Equal(9, Session.movesCount);
    }

    [Fact]
    public void AnArrowOffTheBoardWithAPickedChipDropsItAndSwapsNothing()
    {
        Build(Row);
        int moves = Session.movesCount;
        _cursor.Reveal();
        _cursor.cell = new int2(3, 0);
        _cursor.Press(fire: false);
        _cursor.Move(Side.Right);
        Assert.Null(_cursor.picked);
        Assert.False(Session.swaping);
        Assert.Equal(moves, Session.movesCount);
    }

    [Fact]
    public void EscapeOrASecondPressDropsThePickedChip()
    {
        Build(Row);
        _cursor.Reveal();
        _cursor.Press(fire: false);
        Assert.NotNull(_cursor.picked);
        // Drop returns whether there was a chip to let go, hence true and then false.
        Assert.True(_cursor.Drop());
        Assert.False(_cursor.Drop());
        _cursor.Press(fire: true);
        Assert.NotNull(_cursor.picked);
        _cursor.Press(fire: false);
        Assert.Null(_cursor.picked);
    }

    [Fact]
    public void SpaceSetsAPowerUpOffAndEnterPicksItUp()
    {
        Build(Row);
        PutPowerup(1, 0, "SimpleBomb");
        _cursor.Reveal();
        _cursor.cell = new int2(1, 0);
        _cursor.Press(fire: false);
        Assert.Equal(new int2(1, 0), _cursor.picked);
        Assert.False(Session.tapRoutineStart);
        // A press with a chip already picked up would only drop it, so the bomb is put down before
        // Space is tried.
        _cursor.Drop();
        _cursor.Press(fire: true);
        Assert.Null(_cursor.picked);
        Assert.True(Session.tapRoutineStart);
    }

    [Fact]
    public void AMousePressHidesTheCursorAndDropsTheChip()
    {
        Build(Row);
        _cursor.Reveal();
        _cursor.Press(fire: false);
        Input.FeedMouseButton(0, true);
        host.Step();
        Input.FeedMouseButton(0, false);
        host.Step();
        Assert.False(_cursor.shown);
        Assert.Null(_cursor.picked);
    }

    [Fact]
    public void TheHintPointsTheCursorAtItsMove()
    {
        Build(Row);
        _cursor.Reveal();
        // Starts away from the only move, so reaching (2, 0) must be the hint's doing.
        _cursor.cell = new int2(0, 0);
        Session.ShowHint();
        Assert.Equal(new int2(2, 0), _cursor.cell);
    }
}

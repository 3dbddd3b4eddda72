/*
 * Drives the session with fed mouse input on small boards. A test builds a board, converts a cell
 * to a screen point with ScreenOf, then calls Press, MoveTo and Release in that order; each of
 * them runs one frame, so the controls see every input change on its own. Swap results need
 * further frames through host.Run, while flags such as Session.swaping can be checked right after
 * the step. The camera made in the constructor has to match the numbers in ScreenOf.
 */
using Orvane.Chips;

namespace Orvane.Tests.Session;

/// <summary>Mouse input on a board seen by a camera of 5 units half-height on a 600 × 1000 screen: 100 pixels per unit.</summary>
public class ControlTests : SessionFixture
{
    /// <summary>
    /// Dragging the last chip left turns 1121 into 1112, a line of three, so that swap stands and
    /// costs one of the 10 moves.
    /// </summary>
    const string Row = "limit: 10\n[cells]\n....\n[gravity]\nxxxx\n[chips]\n1121\n";

    public ControlTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().orthographicSize = 5f;
        go.transform.position = new Vector3(0, 0, -10);
    }

    /// <summary>
    /// Inverts the camera's view: it looks at the world origin, which is the screen centre (300,
    /// 500). A cell at world (-1.5, 0) gives (150, 500).
    /// </summary>
    static Vector2 ScreenOf(int x, int y)
    {
        var p = Cell(x, y).transform.position;
        return new Vector2(300 + p.X * 100, 500 + p.Y * 100);
    }

    void Press(Vector2 at)
    {
        // The pointer goes first, so the frame that sees the button down already has the right
        // position.
        Input.FeedMouseMove(at);
        Input.FeedMouseButton(0, true);
        host.Step();
    }

    void MoveTo(Vector2 at)
    {
        Input.FeedMouseMove(at);
        host.Step();
    }

    void Release()
    {
        Input.FeedMouseButton(0, false);
        host.Step();
    }

    [Fact]
    public void ADragLongerThanThreePercentOfTheScreenSwapsTowardItsSide()
    {
        Build(Row);
        var dragged = ChipAt(3, 0);
        var start = ScreenOf(3, 0);
        Press(start);
        // This offset is about 25.2 pixels long and the next about 40.3. The limit lies between
        // them, as 3% of the height (30) does and 3% of the width (18) does not.
        MoveTo(start + new Vector2(-25, 3));
        Assert.False(Session.swaping);
        MoveTo(start + new Vector2(-40, 5));
        Assert.True(Session.swaping);
        Release();
        host.Run(20);
        Assert.Same(dragged, Cell(2, 0).chip);
        Assert.Equal(9, Session.movesCount);
    }

    [Fact]
    public void ABoosterThatTakesTheDragOverGetsItInsteadOfTheSession()
    {
        Build(Row);
        var taken = new List<(Chip chip, Orvane.Grid.Side side)>();
        Orvane.Session.ControlAssistant.takeOverDrag = (chip, side) => taken.Add((chip, side));
        var dragged = ChipAt(3, 0);
        var start = ScreenOf(3, 0);
        Press(start);
        MoveTo(start + new Vector2(-40, 5));
        Release();
        host.Run(20);
        // The handler gets the pressed chip and the side once. The same drag would have made a
        // match, so the unmoved chip and the full 10 moves show that the session did not act on
        // it.
        Assert.Equal([(dragged, Orvane.Grid.Side.Left)], taken);
        Assert.False(Session.swaping);
        Assert.Same(dragged, Cell(3, 0).chip);
        Assert.Equal(10, Session.movesCount);
    }

    [Fact]
    public void AShortDragIsATapOnThePressedChip()
    {
        Build(Row);
        var bomb = PutPowerup(0, 0, "SimpleBomb", 2);
        var start = ScreenOf(0, 0);
        Press(start);
        MoveTo(start + new Vector2(20, 0));
        Release();
        Assert.True(Session.tapRoutineStart);
        host.Run(8);
        Assert.True(bomb.destroying);
        Assert.False(Session.swaping);
    }

    [Fact]
    public void AReleaseDuringTheBonusAsksToSkipIt()
    {
        Build(Row);
        Session.BurnMovesStart = true;
        Press(new Vector2(10, 10));
        // The press alone must not skip; only letting the button go does.
        Assert.False(Session.BurnMovesSkip);
        Release();
        Assert.True(Session.BurnMovesSkip);
    }

    [Theory]
    [InlineData(22.5f, false)] // halfway between two sides: 22.5° from each, outside both 20° cones
    [InlineData(30f, true)]    // 15° from the diagonal
    [InlineData(45f, true)]
    public void WithTheDiagonalBoosterOnlyDragsNearADiagonalSwap(float degrees, bool swaps)
    {
        // Four different colours rule out a match, so the swap is undone later and Session.swaping
        // has to be read right after the drag.
        Build("limit: 10\n[cells]\n..\n..\n[gravity]\nxx\nxx\n[chips]\n12\n34\n");
        Session.diagonalBoosterActivate = true;
        var a = ChipAt(0, 0);
        var start = ScreenOf(0, 0);
        float r = degrees * MathF.PI / 180f;
        Press(start);
        // 50 pixels is well past the drag limit, leaving the angle alone to decide.
        MoveTo(start + 50 * new Vector2(MathF.Cos(r), MathF.Sin(r)));
        Assert.Equal(swaps, Session.swaping);
        Release();
        host.Run(40);
        Assert.Same(a, Cell(0, 0).chip); // no match either way: a diagonal swap goes back
    }

    [Fact]
    public void NothingHappensWhileTheGameIsPaused()
    {
        Build(Row);
        Time.timeScale = 0f;
        var start = ScreenOf(3, 0);
        Press(start);
        MoveTo(start + new Vector2(-40, 0));
        Assert.False(Session.swaping);
        // No pressed slot means the press itself was ignored, not just the drag after it.
        Assert.Null(Orvane.Session.ControlAssistant.main!.pressedSlot);
        // The time scale is static, so it is put back for the tests that follow.
        Time.timeScale = 1f;
    }
}

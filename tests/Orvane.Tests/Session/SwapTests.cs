/*
 * Checks what a swap or a tap does to the cells, the move count and the event counters, and when.
 * Most tests build a single row, start the action and then run an exact number of frames. A swap
 * takes twelve frames and a failed one twelve more to return, so a run of 13 stops just after the
 * first leg and one of 30 after both. Counters are read before the action and compared afterwards,
 * because a refused, failed or abandoned swap differs from a good one mainly in what it counts.
 */
using Orvane.Board;
using Orvane.Chips;

namespace Orvane.Tests.Session;

public class SwapTests : SessionFixture
{
    /// <summary>
    /// One row of four cells and ten moves. A test appends its own chip line, so this text has to
    /// end with the chips heading.
    /// </summary>
    const string Row = "limit: 10\n[cells]\n....\n[gravity]\nxxxx\n[chips]\n";

    [Fact]
    public void AMatchingSwapKeepsItsPlacesCostsAMoveAndIsResolvedAfterItEnds()
    {
        // Dragging the last chip one cell to the left turns 1121 into 1112, three equal chips in
        // cells 0 to 2.
        Build(Row + "1121\n");
        int goodSwaps = 0;
        Session.onGoodSwap += () => goodSwaps++;
        var dragged = ChipAt(3, 0);
        var other = ChipAt(2, 0);
        int events = Session.eventCount;
        Swap(3, 0, 2, 0);
        Assert.True(Session.swaping);
        Assert.True(dragged.busy && other.busy);

        // 0.2 s of animation: twelve frames, the chips bowing out on opposite sides
        host.Run(6);
        // Both chips are compared with the same cell, which works because the row is level: one
        // must be above it and the other below.
        Assert.True(dragged.transform.position.Y > Cell(3, 0).transform.position.Y + 0.1f);
        Assert.True(other.transform.position.Y < Cell(3, 0).transform.position.Y - 0.1f);
        host.Run(7);
        Assert.False(Session.swaping);
        Assert.Same(dragged, Cell(2, 0).chip);
        Assert.Same(other, Cell(3, 0).chip);
        // The move, the swap and the event are counted as the animation ends, while the score is
        // still 0. The match is resolved later, which the next wait shows.
        Assert.Equal((9, 1, events + 1, 1), (Session.movesCount, Session.swapEvent, Session.eventCount, goodSwaps));
        Assert.Equal(0, Session.score);

        Seconds(0.3f);
        Assert.Equal(9, Session.score);
        Assert.True(dragged.destroying);
    }

    // a swap of the first two chips of a row that makes no match
    (Chip a, Chip b, int events) StartASwapWithoutAMatch()
    {
        // Swapping the first two chips gives 2113, with only two equal neighbours.
        Build(Row + "1213\n");
        var a = ChipAt(0, 0);
        var b = ChipAt(1, 0);
        int events = Session.eventCount;
        Swap(0, 0, 1, 0);
        return (a, b, events);
    }

    [Fact]
    public void AFailedSwapAnimatesBackAndCostsNoMove()
    {
        var (a, b, events) = StartASwapWithoutAMatch();
        // Twelve frames out and two of the way back; the next 14 make 28, past the 24 of the whole
        // trip.
        host.Run(14);
        // on its way back, not yet home
        Assert.True(Session.swaping);
        Assert.NotEqual(Cell(0, 0).transform.position, a.transform.position);
        host.Run(14);
        Assert.False(Session.swaping);
        Assert.Same(a, Cell(0, 0).chip);
        Assert.Same(b, Cell(1, 0).chip);
        Assert.Equal(Cell(0, 0).transform.position, a.transform.position);
        // A failed swap still counts as an event, though it costs no move and is not counted in
        // swapEvent.
        Assert.Equal((10, 0, events + 1), (Session.movesCount, Session.swapEvent, Session.eventCount));
        Assert.False(a.busy || b.busy);
    }

    [Theory]
    [InlineData("not playing")]
    [InlineData("no interaction")]
    [InlineData("a chip busy")]
    [InlineData("a blocker")]
    [InlineData("no moves left")]
    [InlineData("a swap running")]
    [InlineData("a chip being destroyed")]
    public void ARefusedSwapChangesNothing(string reason)
    {
        // The blocker has to be part of the level text, under the chip the swap aims at. The other
        // reasons are set on the running session below.
        Build("limit: 10\n[cells]\n....\n[gravity]\nxxxx\n[chips]\n1121\n[blocks]\n" + (reason == "a blocker" ? "..R.\n" : "....\n"));
        switch (reason)
        {
            case "not playing": Session.isPlaying = false; break;
            case "no interaction": Session.iteraction = false; break;
            // This chip takes no part in the swap: one busy chip anywhere on the board is enough
            // to refuse it.
            case "a chip busy": ChipAt(0, 0).busy = true; break;
            case "no moves left": Session.movesCount = 0; break;
            case "a swap running": Session.swaping = true; break;
            case "a chip being destroyed": ChipAt(2, 0).destroying = true; break;
        }
        var a = ChipAt(3, 0);
        var b = ChipAt(2, 0);
        // Read after the switch, because one of the cases has just set the move count to 0.
        int events = Session.eventCount, moves = Session.movesCount;
        Swap(3, 0, 2, 0);
        // Checked before a frame has run: the refusal comes at the call itself, not later in a
        // routine.
        Assert.False(a.busy);
        host.Run(30);
        Assert.Same(a, Cell(3, 0).chip);
        Assert.Same(b, Cell(2, 0).chip);
        Assert.Equal((moves, events, 0), (Session.movesCount, Session.eventCount, Session.swapEvent));
        // The flag is still up only where the test raised it; a refused swap neither sets nor
        // clears it.
        Assert.Equal(reason == "a swap running", Session.swaping);
    }

    [Fact]
    public void TheOpponentsSwapCostsNoMoveAndASwitchSwapStaysWithoutAMatch()
    {
        Build(Row + "1121\n");
        // The last argument marks the opponent's swap. It makes a match like the first test's, yet
        // the count stays at 10.
        Session.SwapByPlayer(ChipAt(3, 0), ChipAt(2, 0), false, true);
        host.Run(13);
        Assert.Equal(10, Session.movesCount);

        Build(Row + "1213\n");
        var a = ChipAt(0, 0);
        Session.SwapByPlayer(a, ChipAt(1, 0), true, false);
        // Thirty frames would be enough to swing back, so a chip still in cell 1 has stayed there
        // for good. This swap does cost its move, 10 - 1 = 9.
        host.Run(30);
        Assert.Same(a, Cell(1, 0).chip);
        Assert.Equal(9, Session.movesCount);
    }

    [Fact]
    public void AChipDestroyedInTheMiddleOfASwapAbandonsIt()
    {
        var (a, b, events) = StartASwapWithoutAMatch();
        host.Run(5);
        b.ParentRemove();
        // Destroyed at once rather than at the end of the frame, so the swap's next step meets a
        // chip that no longer exists.
        EngineObject.DestroyImmediate(b.gameObject);
        host.Step();
        Assert.False(Session.swaping);
        Assert.False(a.busy);
        // Unlike a failed swap, an abandoned one does not even count as an event.
        Assert.Equal((10, events), (Session.movesCount, Session.eventCount));
        Assert.Same(a, Cell(0, 0).chip);
        // The surviving chip was left between two cells and needs this time to glide back to the
        // centre of its own.
        host.Run(60);
        Assert.Equal(Vector3.Zero, a.transform.localPosition);
    }

    [Fact]
    public void SwappedPowerUpsThatMixCostAMoveOnlyAfterThePause()
    {
        Build(Row + "1234\n");
        var target = PutPowerup(1, 0, "SimpleBomb", 1);
        var dragged = PutPowerup(0, 0, "SimpleBomb", 0);
        Swap(0, 0, 1, 0);
        host.Run(13);
        Assert.False(Session.swaping);
        Assert.Equal(10, Session.movesCount);
        // Either of the two may be the one that goes off first, so the test accepts both. The move
        // is still unpaid at this point and is taken during the next 0.32 s.
        Assert.True(target.destroying || dragged.destroying);
        Seconds(0.32f);
        Assert.Equal((9, 1), (Session.movesCount, Session.swapEvent));
    }

    [Fact]
    public void PowerUpsWithoutAMixEntrySwapLikePlainChips()
    {
        Build(Row + "1234\n");
        // Without an entry for the pair the swap falls back to the plain rule: there is no match
        // in the row, so both return and no move is spent.
        Session.mixes.Clear();
        var a = PutPowerup(0, 0, "SimpleBomb", 0);
        var b = PutPowerup(1, 0, "CrossBomb", 1);
        Swap(0, 0, 1, 0);
        host.Run(30);
        Assert.Same(a, Cell(0, 0).chip);
        Assert.Same(b, Cell(1, 0).chip);
        Assert.False(a.destroying || b.destroying);
        Assert.Equal(10, Session.movesCount);
    }

    [Fact]
    public void ATapSetsAPowerUpOffAfterADelayAndTapsOnPlainChipsAreIgnored()
    {
        Build(Row + "1234\n");
        int clicks = 0;
        Session.onClickBooster += () => clicks++;
        var bomb = PutPowerup(0, 0, "SimpleBomb", 0);
        Session.TapOnBooster(ChipAt(3, 0));
        Assert.False(Session.tapRoutineStart);
        Session.TapOnBooster(bomb);
        Assert.True(Session.tapRoutineStart);
        // This second tap falls while the first one's routine is waiting and is ignored, as the
        // single click and single move at the end show.
        Session.TapOnBooster(bomb);
        // Nothing after five frames, destroyed after seven: the delay is about a tenth of a
        // second.
        host.Run(5);
        Assert.False(bomb.destroying);
        host.Run(2);
        Assert.True(bomb.destroying);
        Assert.Equal((9, 1), (Session.movesCount, clicks));
    }

    [Theory]
    [InlineData("no moves left")]
    [InlineData("no interaction")]
    [InlineData("a plain chip")]
    public void ARefusedTapSetsNothingOff(string reason)
    {
        Build(Row + "1234\n");
        int clicks = 0;
        Session.onClickBooster += () => clicks++;
        var target = reason == "a plain chip" ? ChipAt(3, 0) : PutPowerup(0, 0, "SimpleBomb", 0);
        if (reason == "no moves left") Session.movesCount = 0;
        if (reason == "no interaction") Session.iteraction = false;
        // Read after the set-up, since one case empties the count itself.
        int moves = Session.movesCount;
        Session.TapOnBooster(target);
        host.Run(10);
        Assert.False(target.destroying);
        Assert.False(Session.tapRoutineStart);
        Assert.Equal((moves, 0), (Session.movesCount, clicks));
    }

    [Fact]
    public void TheInstantSwapExchangesCellsWithNewMovementIds()
    {
        Build(Row + "1234\n");
        var a = ChipAt(0, 0);
        var b = ChipAt(3, 0);
        Session.Swap(a, b);
        Assert.Same(b, Cell(0, 0).chip);
        Assert.Same(a, Cell(3, 0).chip);
        // The ids grow with each placement, and a is placed before b, so b ends up with the higher
        // one.
        Assert.True(b.movementID > a.movementID && a.movementID > 0);
        Assert.False(a.busy);
    }
}

/*
 * Checks the search for possible moves and what the session does with a resting board: it hints at
 * a move, reshuffles when there is none, gives up when shuffling cannot help, and grows weeds
 * after a swap. FindMoves answers at once, while the rest runs over time, so those tests advance
 * frames and then look at the board. EventCounter marks a board change, which ends a running hint.
 * During a shuffle isPlaying is false and the board is shrunk.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.Session;

public class MovesAndShuffleTests : SessionFixture
{
    [Fact]
    public void AMoveIsRatedByThePotentialsOfTheMatchesItMakes()
    {
        // swapping (3, 0) and (2, 0) makes a red three on the left
        Build("[cells]\n....\n[gravity]\nxxxx\n[chips]\n1121\n");
        var moves = Session.FindMoves();
        var move = Assert.Single(moves);
        // The pair is listed once, from its left cell to its right one. The chip that goes right
        // matches nothing, so the rating is just the 6 of the red three.
        Assert.Equal((new int2(2, 0), new int2(3, 0)), (move.from, move.to));
        Assert.Equal(6, move.potencial);
        Assert.Equal(3, move.solution!.count);
    }

    [Fact]
    public void PowerUpsOfOneColourAreNeverAMoveAndOfTwoColoursAMixIsWorthAHundred()
    {
        Build("[cells]\n...\n[gravity]\nxxx\n[chips]\n123\n");
        PutPowerup(0, 0, "SimpleBomb", 2);
        PutPowerup(1, 0, "SimpleBomb", 2);
        // A pair with equal colour ids is passed over before its mix is considered. With ids 2 and
        // 4 below, it counts and gets 100 although it makes no line.
        Assert.Empty(Session.FindMoves());
        PutPowerup(1, 0, "SimpleBomb", 4);
        var move = Assert.Single(Session.FindMoves());
        Assert.Null(move.solution);
        Assert.Equal(100, move.potencial);
    }

    [Fact]
    public void AHintFlashesTheWholeMatchAndComesOncePerBoardState()
    {
        // the one move: (2, 1) down into (2, 0) completes the red row; the hint shows all three reds
        Build("[cells]\n...\n...\n...\n[gravity]\nxxx\nxxx\nxxx\n[chips]\n345\n451\n112\n");
        Assert.Single(Session.FindMoves());
        Seconds(6.2f);
        HashSet<int2> Flashing() => Slot.all.Values.Where(s => s.chip != null && s.chip.IsPlaying("Flashing")).Select(s => s.coord).ToHashSet();
        // The third red flashes at (2, 1), where it is now, not at (2, 0), where the move would
        // take it.
        Assert.Equal(new HashSet<int2> { new(0, 0), new(1, 0), new(2, 1) }, Flashing());
        int events = Session.eventCount;
        Seconds(12f);
        // The hint is not an event itself; if it were, it would count as a board change and could
        // set off another one.
        Assert.Equal(events, Session.eventCount);
        Assert.Equal(3, Flashing().Count);
        // the board changes: the flash ends
        Session.EventCounter();
        Seconds(1f);
        Assert.Empty(Flashing());
    }

    [Fact]
    public void ABoardWithoutAMoveIsReshuffledIntoOneWithAMoveAndNoMatch()
    {
        Build("[cells]\n....\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\nxxxx\n[chips]\n1234\n3412\n1234\n3412\n");
        Assert.Empty(Session.FindMoves());
        Seconds(1.1f);
        // The shuffle has started by 1.1 seconds. Play must stay off until the new layout has a
        // move and no ready match.
        Assert.False(Session.isPlaying);
        Assert.True(Slot.folder!.transform.localScale.X < 1f);
        Assert.True(host.RunUntil(() => Session.isPlaying, 120));
        Assert.NotEmpty(Session.FindMoves());
        Assert.Empty(Session.FindSolutions());
        Assert.Equal(Vector3.One, Slot.folder!.transform.localScale);
    }

    [Fact]
    public void ABoardWhoseOnlyMoveIsAMixIsNotReshuffled()
    {
        Build("[cells]\n....\n....\n[gravity]\nxxxx\nxxxx\n[chips]\n1234\n3412\n");
        PutPowerup(0, 0, "SimpleBomb", 0);
        PutPowerup(1, 0, "CrossBomb", 1);
        var before = Slot.all.Values.Select(s => s.chip).ToList();
        // Three seconds is well past the point where a board without moves starts to shuffle, so
        // the same chips in the same cells show that the mix counted as a move.
        Seconds(3f);
        Assert.True(Session.isPlaying);
        Assert.Equal(before, Slot.all.Values.Select(s => s.chip).ToList());
    }

    [Fact]
    public void AForcedShuffleReshufflesABoardThatHasMoves()
    {
        Build("[cells]\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\n[chips]\n1121\n3434\n2323\n");
        Assert.NotEmpty(Session.FindMoves());
        var before = Slot.all.Values.Select(s => s.chip).ToList();
        Session.StartCoroutine(Session.Shuffle(true));
        // The shuffle stops play before its first wait, so this holds without running a frame.
        Assert.False(Session.isPlaying);
        Assert.True(host.RunUntil(() => Session.isPlaying, 120));
        Assert.NotEqual(before, Slot.all.Values.Select(s => s.chip).ToList());
    }

    [Fact]
    public void ABoardThatCanNeverHaveAMoveIsLostAfterAHundredAndOneAttempts()
    {
        // Two chips of one colour and one of another cannot form a three in any order, so every
        // attempt fails.
        Build("[cells]\n...\n[gravity]\nxxx\n[chips]\n121\n");
        Seconds(1.1f);
        host.Run(120);
        Assert.False(Session.isPlaying);
        host.Run(200);
        // lost: play never resumes and the board stays shrunk
        Assert.False(Session.isPlaying);
        Assert.Equal(0.6f, Slot.folder!.transform.localScale.X, 3);
    }

    [Fact]
    public void WeedsGrowAfterASwapThatCrushedNoWeed()
    {
        Build("limit: 10\n[cells]\n......\n......\n[gravity]\nxxxxxx\nxxxxxx\n[chips]\n.34343\n341121\n[blocks]\nW.....\n......\n");
        Seconds(1.2f);
        // Waiting alone grows nothing: there is still one weed before the swap.
        Assert.Single(Weed.all);
        // Makes a red three at x = 2 to 4 in the bottom row, which does not touch the weed at (0,
        // 1), so none is crushed and a second one grows.
        Swap(4, 0, 5, 0);
        Seconds(1.5f);
        Assert.Equal(1, Weed.lastWeedCrush);
        Assert.Equal(2, Weed.all.Count);
    }
}

using Orvane.Board;
using Orvane.Session;
using Orvane.Tests.Session;

namespace Orvane.Tests.Duel;

public class DuelTurnTests : SessionFixture
{
    // Rows from the top. The player's swap of (2,3) and (3,3) lines up the top row's 1s over the player's jam; the
    // opponent's best answer is (3,1) with (4,1), a column that climbs from its jam in the bottom row.
    const string Duel = """
        target: Duel
        limit: 20
        firstStarScore: 0
        ai_difficult: 1
        [cells]
        .....
        .....
        .....
        .....
        [gravity]
        xxxxx
        xxxxx
        xxxxx
        xxxxx
        [chips]
        11213
        34254
        42345
        23425
        [jam]
        AAAAA
        .....
        .....
        BBBBB
        """;

    public DuelTurnTests() => DuelModeAI.Install();

    [Fact]
    public void TheOpponentAnswersEachCountedSwapAfterTheBoardHasSettled()
    {
        Build(Duel);
        Assert.True(DuelTargetPanel.playerTurn);
        Assert.True(Session.iteraction);

        Swap(2, 3, 3, 3);
        host.Run(13);
        Assert.Equal(1, Session.swapEvent);
        // settling: still the player's turn (its matches spread the player's jam), but no more input
        Assert.False(Session.iteraction);
        Assert.True(DuelTargetPanel.playerTurn);

        Assert.True(host.RunUntil(() => !DuelTargetPanel.playerTurn, 300), "the opponent never took its turn");
        Assert.False(Session.iteraction);
        var hand = EngineObject.FindObjectOfType<TedsHand>();
        Assert.NotNull(hand);

        Assert.True(host.RunUntil(() => DuelTargetPanel.playerTurn, 600), "the turn never came back");
        Assert.True(Session.iteraction);
        Assert.Equal(2, Session.swapEvent);
        // the opponent's swap is free
        Assert.Equal(19, Session.movesCount);
        Assert.Null(EngineObject.FindObjectOfType<TedsHand>());
    }

    [Fact]
    public void AFailedPlayerSwapIsNotAnswered()
    {
        Build(Duel);
        Swap(0, 0, 1, 0);
        Seconds(3f);
        Assert.Equal(0, Session.swapEvent);
        Assert.True(DuelTargetPanel.playerTurn);
        Assert.True(Session.iteraction);
        Assert.Null(EngineObject.FindObjectOfType<TedsHand>());
    }

    [Fact]
    public void TheOpponentsMatchesSpreadItsJam()
    {
        Build(Duel);
        int before = Slot.all.Values.Count(s => Jam.GetType(s) == "Jam B");
        Swap(2, 3, 3, 3);
        Assert.True(host.RunUntil(() => Session.swapEvent == 2 && DuelTargetPanel.playerTurn, 900));
        DuelTargetPanel.Recount();
        Assert.True(DuelTargetPanel.jamBcount > before, $"Jam B stayed at {DuelTargetPanel.jamBcount}");
    }

    [Fact]
    public void AnOpponentWithoutAMovePassesAndAnswersAfterTheNextSwap()
    {
        // after the player's match only a mix of two bombs is left, outside the opponent's jam
        Build(Duel.Replace("42345", "42341"));
        PutPowerup(0, 1, "SimpleBomb", 5);
        PutPowerup(1, 1, "SimpleBomb", 1);
        Swap(2, 3, 3, 3);
        Seconds(2f);
        var left = Session.FindMoves();
        Assert.NotEmpty(left);
        Assert.All(left, m => Assert.Null(m.solution));
        Assert.True(DuelTargetPanel.playerTurn);
        Assert.True(Session.iteraction);
        Assert.Equal(1, Session.swapEvent);
        Assert.Null(EngineObject.FindObjectOfType<TedsHand>());
    }

    [Theory]
    // no opponent jam: won; no player jam: lost
    [InlineData("AAAAA", ".....", true)]
    [InlineData("BBBBB", ".....", false)]
    public void TheDuelIsDecidedByTheFreshJamCountsAtTheFirstCheck(string top, string bottom, bool won)
    {
        Build(Duel.Replace("AAAAA\n.....\n.....\nBBBBB", $"{top}\n.....\n.....\n{bottom}"));
        // the counts were last taken by nothing: a stale zero must not decide the duel
        Assert.True(host.RunUntil(() => Session.targetRoutineIsOver, 60), "the target watcher did not decide at once");
        Assert.Equal(won, Session.reachedTheTarget);
        // the opponent stops after its settling wait, whatever the result
        Assert.True(host.RunUntil(() => logs.Contains("AI Complete"), 60));
    }

    [Fact]
    public void AWonDuelFloodsTheBoardWithThePlayersJam()
    {
        Build(Duel.Replace("BBBBB", "....."));
        Assert.True(host.RunUntil(() => logs.Contains("AI Complete"), 120));
        host.Step();
        Assert.All(Slot.all.Values, s => Assert.Equal("Jam A", Jam.GetType(s)));
    }

    [Fact]
    public void RunningOutOfMovesBehindTheOpponentLoses()
    {
        Build(Duel.Replace("limit: 20", "limit: 1"));
        DuelTargetPanel.Recount();
        Assert.Equal((5, 5), (DuelTargetPanel.jamAcount, DuelTargetPanel.jamBcount));
        // the player's row lies in its own jam and takes nothing; the opponent's column takes two cells
        Swap(2, 3, 3, 3);
        Assert.True(host.RunUntil(() => Session.wait || Session.targetRoutineIsOver, 1800), "the moves never ran out");
        Assert.False(Session.reachedTheTarget);
        // the player declines the offer of more moves
        Session.Continue();
        Assert.True(host.RunUntil(() => Session.targetRoutineIsOver, 600), "the duel never ended");
        Assert.False(Session.reachedTheTarget);
        Assert.Equal((5, 7), (DuelTargetPanel.jamAcount, DuelTargetPanel.jamBcount));
    }
}

using Orvane.Grid;
using Orvane.Session;
using Orvane.Tests.Session;

namespace Orvane.Tests.Duel;

public class DuelMoveChoiceTests : SessionFixture
{
    [Theory]
    // the strongest opponent always takes the last, best-rated move
    [InlineData(3, 1f, 0f, 2)]
    [InlineData(3, 1f, 1f, 2)]
    [InlineData(10, 1f, 0.37f, 9)]
    // the weakest spreads over the upper 70 %: 0.3 × 10 = 3 at the low end, the last move at the high end
    [InlineData(11, 0f, 0f, 3)]
    [InlineData(11, 0f, 1f, 10)]
    [InlineData(11, 0f, 0.5f, 7)]
    // halfway: spread 0.35, (0.65 + 0.35 × 0) × 4 = 2.6
    [InlineData(5, 0.5f, 0f, 3)]
    // 0.3 × 5 = 1.5 → 2
    [InlineData(6, 0f, 0f, 2)]
    // strengths outside 0..1 are clamped
    [InlineData(11, 2f, 0f, 10)]
    [InlineData(11, -1f, 0f, 3)]
    [InlineData(1, 0f, 0.9f, 0)]
    public void TheChosenIndexFollowsTheStrength(int count, float difficulty, float r, int expected)
    {
        Assert.Equal(expected, DuelModeAI.PickIndex(count, difficulty, r));
    }

    [Fact]
    public void TheWeakestOpponentNeverPicksFromTheLowerThirtyPercent()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i <= 1000; i++) seen.Add(DuelModeAI.PickIndex(21, 0f, i / 1000f));
        Assert.Equal(Enumerable.Range(6, 15), seen.OrderBy(x => x));
    }

    [Theory]
    // one opponent cell, two player cells and one free cell: 2 × 2 + 1 + 1
    [InlineData(2, 1, 1, 6)]
    [InlineData(0, 3, 0, 1)]
    [InlineData(0, 1, 2, 3)]
    // only the player's jam: nothing spreads, the move is marked down by the free cells it wastes
    [InlineData(3, 0, 0, -1)]
    [InlineData(2, 0, 2, -3)]
    [InlineData(0, 0, 4, 0)]
    public void AMatchIsValuedByTheCellsItsJamWouldTake(int a, int b, int n, int expected)
    {
        Assert.Equal(expected, DuelModeAI.MatchValue(a, b, n));
    }

    // A row of five: the opponent's jam on the left cell, the player's on the two right ones.
    const string Board = "target: Duel\nlimit: 10\nfirstStarScore: 0\n[cells]\n.....\n[gravity]\nxxxxx\n[chips]\n";

    [Fact]
    public void AMoveIsRatedOnTopOfItsMatchPotentialByTheJamUnderTheMatchedChips()
    {
        // 1 1 2 1 3: swapping (2,0) and (3,0) lines up 1 1 1 over B . .
        Build(Board + "11213\n[jam]\nB..AA\n");
        var moves = Session.FindMoves();
        var move = Assert.Single(moves, m => m.solution != null && m.solution.chips.Count == 3);
        int potential = move.potencial;
        var rated = DuelModeAI.RateMoves(Session, moves);
        // B = 1, A = 0, N = 2 → 3
        Assert.Equal(potential + 3000, Assert.Single(rated, m => ReferenceEquals(m, move)).potencial);
        // the test swap is undone
        Assert.Equal(1, ChipAt(2, 0).id);
    }

    [Fact]
    public void TheMovesComeBackSortedLowestFirstAndTheStrongestOpponentTakesTheBest()
    {
        Build(Board + "12131\n");
        var moves = new List<SessionAssistant.Move>
        {
            Mix(0, 0, 1, 0, 3000),
            Mix(1, 0, 2, 0, 5000),
            Mix(2, 0, 3, 0, 1000),
        };
        foreach (var slot in Orvane.Board.Slot.all.Values) Orvane.Board.Jam.JamIt(slot, "Jam B");
        var rated = DuelModeAI.RateMoves(Session, moves);
        Assert.Equal(new[] { 11000, 13000, 15000 }, rated.Select(m => m.potencial));
        Assert.Equal(15000, rated[DuelModeAI.PickIndex(rated.Count, 1f, 0.5f)].potencial);
    }

    [Fact]
    public void APowerUpMixCountsOnlyInTheOpponentsJamAndIsTurnedToGoOffThere()
    {
        Build(Board + "12131\n[jam]\nB....\n");
        var intoOpponent = Mix(1, 0, 0, 0, 100);
        var outOfOpponent = Mix(0, 0, 1, 0, 100);
        var elsewhere = Mix(3, 0, 4, 0, 100);
        var rated = DuelModeAI.RateMoves(Session, new() { intoOpponent, outOfOpponent, elsewhere });
        Assert.Equal(2, rated.Count);
        Assert.All(rated, m =>
        {
            Assert.Equal(new int2(0, 0), m.to);
            Assert.Equal(new int2(1, 0), m.from);
            Assert.Equal(10100, m.potencial);
        });
    }

    [Fact]
    public void WithNoMoveWorthPlayingThereIsNoChoice()
    {
        Build(Board + "12345\n");
        Assert.Null(DuelModeAI.ChooseMove(Session, 1f, 0.5f));
    }

    static SessionAssistant.Move Mix(int fx, int fy, int tx, int ty, int potencial) =>
        new() { from = new int2(fx, fy), to = new int2(tx, ty), potencial = potencial };
}

using System.Text;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;

namespace Orvane.Tests.Session;

/// <summary>
/// The move search skips trial swaps that its colour grid rules out; it must list exactly the swaps after which
/// the line or square analysis finds a match at either cell, or which mix two power-ups.
/// </summary>
public class MoveSearchTests : SessionFixture
{
    static string RandomBoard(int seed, int size)
    {
        var rng = new System.Random(seed);
        const string Kinds = "1111222233334444RSBXC";
        var cells = new StringBuilder();
        var chips = new StringBuilder();
        var gravity = new StringBuilder();
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool hole = rng.Next(12) == 0;
                cells.Append(hole ? '#' : '.');
                chips.Append(hole ? '.' : Kinds[rng.Next(Kinds.Length)]);
                gravity.Append(hole ? '.' : 'x');
            }
            cells.Append('\n');
            chips.Append('\n');
            gravity.Append('\n');
        }
        return "colorCount: 4\n[cells]\n" + cells + "[gravity]\n" + gravity + "[chips]\n" + chips;
    }

    SessionAssistant.Solution? BestAt(Slot cell)
    {
        var line = Session.MatchAnaliz(cell);
        var square = Session.MatchSquareAnaliz(cell);
        return square != null && (line == null || square.potential > line.potential) ? square : line;
    }

    // the move the search should list for the pair, by running every analysis on the swapped board; null: none
    SessionAssistant.Move? Expected(Slot a, Slot b)
    {
        var move = new SessionAssistant.Move { from = a.coord, to = b.coord };
        Session.AnalizSwap(move);
        var sa = BestAt(a);
        var sb = BestAt(b);
        Session.AnalizSwap(move);
        move.potencial = (sa?.potential ?? 0) + (sb?.potential ?? 0);
        move.solution = sa != null && sb != null ? (sa.potential > sb.potential ? sa : sb) : sa ?? sb;
        if (SessionAssistant.Mix.ContainsThisMix(a.chip!.chipType, b.chip!.chipType)) move.potencial += 100;
        return move.potencial > 0 ? move : null;
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 8)]
    [InlineData(6, 8)]
    [InlineData(7, 12)]
    [InlineData(8, 12)]
    public void TheListedMovesAreExactlyTheSwapsThatMatchOrMixWithTheirRatingsAndMatches(int seed, int size)
    {
        Build(RandomBoard(seed, size));
        var expected = new List<string>();
        foreach (var direction in new[] { Side.Right, Side.Top })
        {
            foreach (var cell in Slot.all.Values)
            {
                var near = cell[direction];
                if (near == null || cell.block != null || near.block != null) continue;
                var a = cell.chip;
                var b = near.chip;
                if (a == null || b == null || a.id == b.id) continue;
                var move = Expected(cell, near);
                if (move != null) expected.Add(Describe(move));
            }
        }

        var listed = Session.FindMoves().Select(Describe).ToList();

        Assert.Equal(expected, listed);
        Assert.NotEmpty(listed);
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    [InlineData(7, 12)]
    public void TheBoardScanListsExactlyWhatTheAnalysesOfEveryCellFind(int seed, int size)
    {
        Build(RandomBoard(seed, size));
        var expected = new List<string>();
        foreach (var cell in Slot.all.Values)
        {
            if (Session.MatchAnaliz(cell) is { } line) expected.Add(line + Chips(line));
            if (Session.MatchSquareAnaliz(cell) is { } square) expected.Add(square + Chips(square));
        }

        Assert.Equal(expected, Session.FindSolutions().Select(s => s + Chips(s)));
        Assert.NotEmpty(expected);
    }

    static string Chips(SessionAssistant.Solution s) => " chips " + string.Join(",", s.chips.Select(c => c.slot?.coord.ToString()));

    static string Describe(SessionAssistant.Move m)
    {
        var s = m.solution;
        string sol = s == null ? "none" : $"{s} chips {string.Join(",", s.chips.Select(c => c.slot?.coord.ToString()))}";
        return $"{m} {sol}";
    }

    /// <summary>
    /// The reused results are the fresh ones, also when the pool still holds richer moves and solutions of an
    /// earlier board: a pooled object starts clean.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    public void ReusedMovesEqualFreshOnesAfterAnEarlierSearch(int firstSeed, int secondSeed)
    {
        Build(RandomBoard(firstSeed, 8));
        Assert.Equal(Session.FindMoves().Select(Describe), Session.FindMovesReused().Select(Describe));

        // same session, other chips: every pooled move and solution is handed out again
        var generator = new System.Random(secondSeed);
        foreach (var cell in Slot.all.Values)
            if (cell.chip != null && cell.chip.chipType == "SimpleChip") cell.chip.id = generator.Next(3);
        var fresh = Session.FindMoves().Select(Describe).ToList();
        Assert.Equal(fresh, Session.FindMovesReused().Select(Describe));
        Assert.Equal(fresh, Session.FindMovesReused().Select(Describe));
    }
}

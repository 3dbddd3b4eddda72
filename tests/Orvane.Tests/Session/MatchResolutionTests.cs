/*
 * Passes found solutions to MatchSolutions and checks what is left: destroyed chips, score,
 * power-ups, spread jam and damaged obstacles. FindSolutions reports one shape from several cells,
 * so resolving has to accept it once and drop the overlapping finds. The power-up comes from the
 * session's combinations table, by lines, chip count and the square flag, and is placed at the
 * chip of the match with the highest movementID. Chips are marked and power-ups made during the
 * call, but jam and jelly need frames afterwards.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Session;

namespace Orvane.Tests.Session;

public class MatchResolutionTests : SessionFixture
{
    [Theory]
    [InlineData(3, 9)]
    [InlineData(4, 20)]
    [InlineData(5, 40)]
    [InlineData(6, 78)]
    [InlineData(7, 161)]
    [InlineData(8, 320)]
    [InlineData(9, 639)]
    public void ALineFoundFromEveryCellIsResolvedOnceAndScoredBySize(int length, int points)
    {
        string row = new string('.', length);
        Build($"[cells]\n{row}\n[gravity]\n{new string('x', length)}\n[chips]\n{new string('1', length)}\n");
        // The chips are collected before resolving, because their cells may hold a power-up or
        // nothing afterwards.
        var chips = Slot.all.Values.Select(s => s.chip!).ToList();
        var solutions = Session.FindSolutions();
        Assert.Equal(length, solutions.Count);
        Session.MatchSolutions(solutions);
        Assert.Equal(points, Session.score);
        Assert.All(chips, c => Assert.True(c.destroying));
        Assert.Equal(2, Session.eventCount); // the level start, then one accepted solution
    }

    [Fact]
    public void AFourLeavesALineBombAtTheChipThatMovedLast()
    {
        Build("[cells]\n....\n[gravity]\nxxxx\n[chips]\n1111\n");
        ChipAt(0, 0).movementID = 3;
        // 7 is the highest movementID in the line, so the bomb belongs at (2, 0) and not at the
        // first cell or at the other moved chip.
        ChipAt(2, 0).movementID = 7;
        Session.MatchSolutions(Session.FindSolutions());
        var bomb = Cell(2, 0).chip!;
        Assert.Equal("LineBombHorizontal", bomb.chipType);
        Assert.Equal(0, bomb.id);
        // Destruction may still be playing out, so an empty cell and a chip marked as destroying
        // both count as gone.
        Assert.All(new[] { 0, 1, 3 }, x => Assert.True(Cell(x, 0).chip == null || Cell(x, 0).chip!.destroying));
    }

    [Fact]
    public void ATShapeLeavesASimpleBomb()
    {
        Build("[cells]\n...\n...\n...\n[gravity]\nxxx\nxxx\nxxx\n[chips]\n111\n212\n313\n");
        var t = Session.MatchAnaliz(Cell(1, 2))!;
        Assert.True(t.h && t.v);
        Assert.Equal(5, t.count);
        // The marked chip is the foot of the T, while the lines cross at (1, 2); this shows that
        // the last move, not the crossing, places the bomb.
        ChipAt(1, 0).movementID = 5;
        Session.MatchSolutions(Session.FindSolutions());
        Assert.Equal("SimpleBomb", Cell(1, 0).chip!.chipType);
    }

    // Each shape is drawn top row first: '1' is a chip of the match, '*' the one of them that moved last, '.' a chip
    // of another colour. Together the rows reach every entry of the shipped combinations table.
    public static TheoryData<string, string[], string?> Shapes => new()
    {
        { "a line of three", ["111"], null },
        { "a horizontal line of four", ["1*11"], "LineBombHorizontal" },
        { "a vertical line of four", ["1", "*", "1", "1"], "LineBombVertical" },
        { "a horizontal line of five", ["11*11"], "ColorBomb" },
        { "a vertical line of five", ["1", "1", "1", "*", "1"], "ColorBomb" },
        { "a horizontal line of six", ["*11111"], "CrossBomb" },
        { "a vertical line of six", ["1", "1", "1", "1", "1", "*"], "CrossBomb" },
        { "a horizontal line of seven", ["111*111"], "CrossBomb" },
        { "an L of five", ["1..", "1..", "11*"], "SimpleBomb" },
        { "a T of five", ["111", ".*.", ".1."], "SimpleBomb" },
        { "a plus of five", [".1.", "1*1", ".1."], "SimpleBomb" },
        { "an L of six", ["*...", "1...", "1111"], "RainbowHeart" },
        { "a T of six", [".1..", ".1..", "1*11"], "RainbowHeart" },
        { "an L of seven", ["1...", "1...", "1...", "111*"], "UltraColorBomb" },
        { "a T of seven", ["11*11", "..1..", "..1.."], "UltraColorBomb" },
        { "a 2 × 2 square", ["11", "*1"], "Ladybird" },
        { "a 2 × 3 block", ["111", "1*1"], "Ladybird" },
        { "a 3 × 3 block", ["111", "1*1", "111"], "Ladybird" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachMatchShapeLeavesItsPowerUpWhereTheLastMovedChipWas(string shape, string[] rows, string? expected)
    {
        const int size = 7;
        var grid = new char[size, size]; // [x, y], y from the bottom
        // The digit goes up by 1 along a row and by 2 up a column, modulo 4, so direct neighbours
        // always differ: the bottom row reads 2345234 and the next 4523452. The filler has no '1'
        // and cannot lengthen a shape.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                grid[x, y] = (char)('2' + (x + 2 * y) % 4); // never three of one colour in a line, never a square
        (int x, int y) marked = (-1, -1);
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
            {
                // Shapes are drawn from the top but stored from the bottom: in a shape of three
                // rows, the first one lands at y = 2.
                int y = rows.Length - 1 - r;
                if (rows[r][x] == '.') continue;
                grid[x, y] = '1';
                if (rows[r][x] == '*') marked = (x, y);
            }
        // Turns the grid back into text with the top row first, so the first line is y = 6.
        var lines = Enumerable.Range(0, size).Select(r => new string(Enumerable.Range(0, size).Select(x => grid[x, size - 1 - r]).ToArray()));
        Build("[cells]\n" + string.Join("\n", Enumerable.Repeat(new string('.', size), size)) +
              "\n[gravity]\n" + string.Join("\n", Enumerable.Repeat(new string('x', size), size)) +
              "\n[chips]\n" + string.Join("\n", lines) + "\n");
        // A shape without '*' keeps marked at (-1, -1), and then no chip is given a movementID.
        if (marked.x >= 0) ChipAt(marked.x, marked.y).movementID = 50;

        Session.MatchSolutions(Session.FindSolutions());

        // Chips still being destroyed are skipped, so what remains besides plain chips is what the
        // match has created.
        var left = Slot.all.Values.Where(c => c.chip != null && !c.chip.destroying && c.chip.chipType != "SimpleChip").ToList();
        if (expected == null)
        {
            Assert.Empty(left);
            return;
        }
        // Exactly one is required: overlapping finds of the same shape must not each leave a
        // power-up.
        var made = Assert.Single(left);
        Assert.True(expected == made.chip!.chipType, $"{shape} left a {made.chip.chipType}, not a {expected}");
        Assert.Equal(marked, (made.x, made.y));
        // every chip of the shape went: none of colour 1 is left standing
        Assert.DoesNotContain(Slot.all.Values, c => c.chip is { chipType: "SimpleChip", id: 0, destroying: false });
    }

    [Theory]
    [InlineData(true, "SimpleBomb")]
    [InlineData(false, null)]
    public void OnlyASquareEntryFitsASquareMatch(bool squareEntry, string? expected)
    {
        Build("[cells]\n..\n..\n[gravity]\nxx\nxx\n[chips]\n11\n11\n");
        Session.combinations = new()
        {
            new SessionAssistant.Combinations { chip = "SimpleBomb", horizontal = false, vertical = false, minCount = 0, square = squareEntry },
        };
        var s = Session.MatchSquareAnaliz(Cell(0, 0))!;
        Session.MatchSolutions(new List<SessionAssistant.Solution> { s });
        var kinds = Slot.all.Values.Where(c => c.chip != null && !c.chip.destroying).Select(c => c.chip!.chipType).ToList();
        // Without a fitting entry the match is still resolved: all four chips go and nothing
        // replaces them.
        if (expected == null) Assert.Empty(kinds);
        else Assert.Equal(new[] { expected }, kinds);
    }

    /// <summary>
    /// In a Jam level a match touching A spreads A. In a duel, the player's turn prefers A over B
    /// but spreads B when it is alone, and on the other turn A stays put while B spreads. An empty
    /// result means that no cell changes.
    /// </summary>
    [Theory]
    [InlineData("target: Jam\n", "A..", true, "Jam A")]
    [InlineData("target: Jam\n", "...", true, "")]
    [InlineData("target: Duel\n", "B..", true, "Jam B")]
    [InlineData("target: Duel\n", "AB.", true, "Jam A")]
    [InlineData("target: Duel\n", "A..", false, "")]
    [InlineData("target: Duel\n", "B..", false, "Jam B")]
    public void AMatchSpreadsTheJamSideOfItsLevelAndTurn(string header, string jam, bool playerTurn, string spread)
    {
        Build(header + "[cells]\n...\n[gravity]\nxxx\n[chips]\n111\n[jam]\n" + jam + "\n");
        DuelTargetPanel.playerTurn = playerTurn;
        Session.MatchSolutions(Session.FindSolutions());
        host.Run(30);
        for (int x = 0; x < 3; x++)
        {
            string had = jam[x] == '.' ? "" : "Jam " + jam[x];
            // When nothing spreads, each cell must keep the jam it had, so a lone A stays in its
            // own cell.
            Assert.Equal(spread == "" ? had : spread, Jam.GetType(Cell(x, 0)));
        }
    }

    [Fact]
    public void AMatchHitsTheCratesBesideItAndTheJellyUnderIt()
    {
        // The crate at (1, 1) sits above the middle of the red row and has level 0, so one hit
        // removes it; the jelly lies under the red chip at (0, 0).
        Build("target: Jelly\n[cells]\n...\n...\n[gravity]\nxxx\nxxx\n[chips]\n...\n111\n[blocks]\n.B.\n...\n[block_levels]\n.0.\n...\n[jelly]\n...\n1..\n");
        Session.MatchSolutions(Session.FindSolutions());
        Assert.Null(Cell(1, 1).block);
        // The crate is gone as soon as the call returns, but the jelly takes some frames to
        // disappear.
        host.Run(30);
        Assert.Null(Cell(0, 0).jelly);
    }
}

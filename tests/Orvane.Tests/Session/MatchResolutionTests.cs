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
        ChipAt(2, 0).movementID = 7;
        Session.MatchSolutions(Session.FindSolutions());
        var bomb = Cell(2, 0).chip!;
        Assert.Equal("LineBombHorizontal", bomb.chipType);
        Assert.Equal(0, bomb.id);
        Assert.All(new[] { 0, 1, 3 }, x => Assert.True(Cell(x, 0).chip == null || Cell(x, 0).chip!.destroying));
    }

    [Fact]
    public void ATShapeLeavesASimpleBomb()
    {
        Build("[cells]\n...\n...\n...\n[gravity]\nxxx\nxxx\nxxx\n[chips]\n111\n212\n313\n");
        var t = Session.MatchAnaliz(Cell(1, 2))!;
        Assert.True(t.h && t.v);
        Assert.Equal(5, t.count);
        ChipAt(1, 0).movementID = 5;
        Session.MatchSolutions(Session.FindSolutions());
        Assert.Equal("SimpleBomb", Cell(1, 0).chip!.chipType);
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
        if (expected == null) Assert.Empty(kinds);
        else Assert.Equal(new[] { expected }, kinds);
    }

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
            Assert.Equal(spread == "" ? had : spread, Jam.GetType(Cell(x, 0)));
        }
    }

    [Fact]
    public void AMatchHitsTheCratesBesideItAndTheJellyUnderIt()
    {
        Build("target: Jelly\n[cells]\n...\n...\n[gravity]\nxxx\nxxx\n[chips]\n...\n111\n[blocks]\n.B.\n...\n[block_levels]\n.0.\n...\n[jelly]\n...\n1..\n");
        Session.MatchSolutions(Session.FindSolutions());
        Assert.Null(Cell(1, 1).block);
        host.Run(30);
        Assert.Null(Cell(0, 0).jelly);
    }
}

using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;
using Orvane.Tests.Session;

namespace Orvane.Tests.Chips;

public class BombTests : SessionFixture
{
    static string Grid(int w, int h, char c) => string.Join("\n", Enumerable.Repeat(new string(c, w), h)) + "\n";

    /// <summary>A still board of w × h plain chips in a pattern with no match.</summary>
    static string Board(int w, int h, string extra = "")
    {
        var rows = new List<string>();
        for (int y = 0; y < h; y++)
            rows.Add(new string(Enumerable.Range(0, w).Select(x => (char)('1' + (x + 2 * y) % 4)).ToArray()));
        return "[cells]\n" + Grid(w, h, '.') + "[gravity]\n" + Grid(w, h, 'x') + "[chips]\n" + string.Join("\n", rows) + "\n" + extra;
    }

    int Alive() => Slot.all.Values.Count(s => s.chip != null && !s.chip.destroying);

    [Fact]
    public void ASimpleBombInACornerDestroysItsExistingNeighboursOnly()
    {
        Build("[cells]\n...\n#..\n...\n[gravity]\nxxx\n#xx\nxxx\n[chips]\n123\n#41\n234\n");
        var bomb = PutPowerup(0, 0, "SimpleBomb", 0);
        bomb.DestroyChip();
        host.Run(30);
        Assert.True(bomb.destroyed);
        Assert.Null(Cell(1, 0).chip);
        Assert.Null(Cell(1, 1).chip);
        Assert.NotNull(Cell(2, 0).chip);
        Assert.NotNull(Cell(0, 2).chip);
        Assert.Equal(6, Session.score); // two neighbours at 3 points each
    }

    [Fact]
    public void ASimpleBombSurroundedByEightChipsIsWorthSixtyFour()
    {
        Build(Board(3, 3));
        var bomb = PutPowerup(1, 1, "SimpleBomb", 0);
        Assert.Equal(64, bomb.GetPotencial());
    }

    [Fact]
    public void ALineBombInTheLeftColumnRunsItsRightWaveThroughHolesToTheEdge()
    {
        Build("[cells]\n......\n...#..\n......\n[gravity]\nxxxxxx\nxxx#xx\nxxxxxx\n[chips]\n123412\n341#34\n123412\n");
        var bomb = PutPowerup(0, 1, "LineBombHorizontal", 0);
        bomb.DestroyChip();
        // every chip ahead of the wave is held still as soon as the bomb goes off
        Assert.True(ChipAt(5, 1).busy);
        Assert.False(ChipAt(0, 0).busy);
        host.Step();
        Assert.Null(bomb.transform.Find("SideTop"));
        Assert.NotNull(bomb.transform.Find("SideRight"));
        host.Run(60);
        for (int x = 1; x < 6; x++) if (x != 3) Assert.True(Cell(x, 1).chip == null || Cell(x, 1).chip!.destroying, $"({x}, 1)");
        Assert.Equal(12, Alive());
    }

    [Fact]
    public void ACrossBombWaveTakesOneStepPerFiftiethOfASecond()
    {
        Build(Board(7, 7));
        var bomb = PutPowerup(3, 3, "CrossBomb", 0);
        bomb.DestroyChip();
        int before = Alive();
        // the first step is due 0.02 s after the blast: two frames
        host.Step();
        Assert.Equal(before, Alive());
        host.Run(2);
        Assert.True(ChipAt(3, 4).destroying && ChipAt(2, 3).destroying);
        Assert.False(ChipAt(3, 6).destroying);
        host.Run(30);
        Assert.Equal(49 - 13, Alive());
    }

    [Fact]
    public void TheDiamondMixCoversTwentyFivePositionsAndScoresTheBombItself()
    {
        Build(Board(9, 9));
        var a = PutPowerup(4, 4, "SimpleBomb", 0);
        var b = PutPowerup(4, 3, "SimpleBomb", 1);
        Session.MixChips(b, a);
        host.Run(90);
        Assert.Equal(81 - 25, Alive());
        // the other bomb left its cell when it was hidden: 23 chips at 3 points and the bomb's own 3
        Assert.Equal(72, Session.score);
        Assert.True(a.destroyed && b.destroyed);
    }

    [Fact]
    public void ThreeWideWavesRunAllTenStepsOnASmallBoard()
    {
        Build(Board(5, 5));
        var cross = PutPowerup(2, 2, "CrossBomb", 0);
        var simple = PutPowerup(2, 1, "SimpleBomb", 1);
        Session.MixChips(simple, cross);
        Assert.True(cross.busy);
        // 0.1 s, then the square, then ten steps 0.05 s apart
        Seconds(0.1f + 0.05f * 9.5f);
        Assert.True(cross.busy);
        Seconds(0.1f);
        Assert.False(cross.busy);
        host.Run(60);
        // bands x = 1…3 and y = 1…3 cover all but the four corners
        Assert.Equal(4, Alive());
        Assert.All(new[] { (0, 0), (0, 4), (4, 0), (4, 4) }, c => Assert.False(ChipAt(c.Item1, c.Item2).destroying));
    }

    [Theory]
    // two cross bombs: row, column and both diagonals through the centre (the second bomb is hidden, not blasted)
    [InlineData(7, "CrossBomb", "CrossBomb", 25)]
    // a horizontal and a vertical line bomb: a full cross
    [InlineData(5, "LineBombHorizontal", "LineBombVertical", 9)]
    public void TwoBombsSwappedTogetherBlastTheirMixedShape(int size, string centre, string below, int destroyed)
    {
        Build(Board(size, size));
        int c = size / 2;
        var a = PutPowerup(c, c, centre, 0);
        var b = PutPowerup(c, c - 1, below, 1);
        Session.MixChips(b, a);
        host.Run(120);
        Assert.Equal(size * size - destroyed, Alive());
    }

    [Fact]
    public void APowerUpMadeInTheCurrentEventSurvivesABlastUntilTheNextEvent()
    {
        Build(Board(3, 1));
        var bomb = PutPowerup(1, 0, "SimpleBomb", 0);
        var fresh = FieldBuilder.GetNewBomb(new int2(2, 0), "SimpleBomb", Cell(2, 0).transform.position, 1)!;
        fresh.transform.localPosition = Vector3.Zero;
        Assert.Equal(Session.eventCount, ((IBomb)fresh.logic).birth);
        bomb.DestroyChip();
        host.Run(30);
        Assert.False(fresh.destroying);
        Assert.Same(fresh, Cell(2, 0).chip);
        Session.EventCounter();
        fresh.DestroyChip();
        Assert.True(fresh.destroying);
    }

    // A wave holds every chip ahead of it; one that then refuses the hit must be let go, or the board stays
    // busy until the watchdog removes the chip (and the player loses the power-up after a three-second freeze).
    [Theory]
    [InlineData("LineBombHorizontal")]
    [InlineData("CrossBomb")]
    public void APowerUpBornInTheBlastsEventIsLetGoByTheWave(string bombKind)
    {
        Build(Board(5, 3));
        var bomb = PutPowerup(0, 1, bombKind, 0);
        var fresh = FieldBuilder.GetNewBomb(new int2(3, 1), "SimpleBomb", Cell(3, 1).transform.position, 1)!;
        fresh.transform.localPosition = Vector3.Zero;
        bomb.DestroyChip();
        Assert.True(fresh.busy); // held for the wave
        host.Run(60);
        Assert.Same(fresh, Cell(3, 1).chip);
        Assert.False(fresh.destroying);
        Assert.False(fresh.busy);
        Seconds(SessionAssistant.AntifreezeDelay + 1f);
        Assert.DoesNotContain(logs, l => l.Contains("Antifreeze"));
        Assert.True(fresh);
    }

    [Fact]
    public void ABombTakenOffTheBoardMidBlastLetsGoOfTheChipsItHeld()
    {
        Build(Board(6, 1));
        var bomb = PutPowerup(0, 0, "LineBombHorizontal", 0);
        bomb.DestroyChip();
        var ahead = ChipAt(5, 0);
        Assert.True(ahead.busy);
        // a ladybird planting its seed replaces the cell's chip at once, whatever it is doing
        EngineObject.DestroyImmediate(bomb.gameObject);
        Assert.False(ahead.busy);
    }

    [Fact]
    public void AFrozenChipCannotBeSwapped()
    {
        Build(Board(6, 2));
        var bomb = PutPowerup(0, 0, "LineBombHorizontal", 0);
        Assert.True(CrossBomb.Freez(new int2(3, 0)));
        Assert.True(ChipAt(3, 0).busy);
        Assert.False(CrossBomb.Freez(new int2(6, 0)));
        Assert.False(bomb.busy);
    }
}

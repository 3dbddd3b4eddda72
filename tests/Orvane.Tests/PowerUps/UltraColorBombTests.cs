/*
 * Checks what the ultra colour bomb destroys, alone and mixed with another chip. The tests build a
 * board with known colours, trigger the bomb and step until it is gone and the board is still.
 * They then compare the surviving chips, and for the bomb alone also the target counters. The mix
 * calls UltraColorMix directly, so its result does not depend on how pairs are routed.
 */
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.PowerUps;

public class UltraColorBombTests : PowerUpFixture
{
    [Theory]
    [InlineData('2', 1)]
    [InlineData('5', 4)]
    public void AloneItTakesAPlainChipsColourAndCountsForIt(char digit, int id)
    {
        // plain chips of one colour only, and a stone out of reach of their cells
        string row = new string(digit, 3);
        // For digit '2' the rows are "222.." and ".P2.S": four plain chips with id 1, which is the
        // digit less one. The stone at (4,0) is two columns from the nearest of them.
        BuildAlone($"[cells]\n.....\n.....\n[gravity]\nxxxxx\nxxxxx\n[chips]\n{row}..\n.P{digit}.S\n");
        var ultra = Cell(1, 0).chip!;
        // Cloned because the counters go down during the run, and a shared array would hide the
        // difference.
        var before = (int[])Session.countOfEachTargetCount.Clone();
        Session.EventCounter();
        ultra.DestroyChip();
        Assert.Equal(id, ultra.id);
        Assert.Equal("SimpleChip", ultra.chipType);
        Watch(() => ultra.destroyed && Still(), 400);
        // four plain chips and the bomb itself
        Assert.Equal(before[id] - 5, Session.countOfEachTargetCount[id]);
        // The total over all six colours is also 5, so no other colour was counted.
        Assert.Equal(5, Enumerable.Range(0, 6).Sum(i => before[i] - Session.countOfEachTargetCount[i]));
        Assert.NotNull(Cell(4, 0).chip);
        Assert.Empty(errors);
    }

    [Fact]
    public void AloneOnABoardWithoutPlainChipsItIsSimplyRemoved()
    {
        BuildAlone("[cells]\n...\n[gravity]\nxxx\n[chips]\nSPS\n");
        var ultra = Cell(1, 0).chip!;
        Session.EventCounter();
        ultra.DestroyChip();
        Watch(() => ultra.destroyed, 60);
        Assert.NotNull(Cell(0, 0).chip);
        Assert.NotNull(Cell(2, 0).chip);
        // With no plain chip to take a colour from, the bomb stays uncoloured, unlike in the test
        // above.
        Assert.Equal(Chip.uncoloredId, ultra.id);
    }

    // Red '1' and blue '3' plain chips around the ultra bomb at (2,1); the other chip of the mix goes to (0,0).
    const string Board = "[cells]\n.....\n.....\n.....\n[gravity]\nxxxxx\nxxxxx\nxxxxx\n[chips]\n13131\n31P31\n13131\n";

    /// <summary>
    /// What a mix must leave behind: an empty board, the reds gone with the blues untouched, or
    /// each red turned into a copy of the other chip that has gone off.
    /// </summary>
    public enum Outcome { Everything, ColourDestroyed, ColourConvertedAndSetOff }

    [Theory]
    [InlineData("UltraColorBomb", Outcome.Everything)]
    [InlineData("SimpleChip", Outcome.ColourDestroyed)]
    [InlineData("SimpleBomb", Outcome.ColourConvertedAndSetOff)]
    [InlineData("LineBombVertical", Outcome.ColourConvertedAndSetOff)]
    [InlineData("Ladybird", Outcome.ColourConvertedAndSetOff)]
    [InlineData("ColorBomb", Outcome.ColourConvertedAndSetOff)]
    public void TheUltraMixStrikesByTheOtherChipsKind(string kind, Outcome outcome)
    {
        BuildAlone(Board);
        var ultra = Cell(2, 1).chip!;
        // the other chip is red (it replaces the red at (0,0))
        var other = kind == "SimpleChip" ? Cell(0, 0).chip! : FieldBuilder.AddPowerup(new int2(0, 0), kind)!;
        // The struck colour is expected to be that of the other chip, so the red checks below only
        // hold if it has id 0.
        if (kind != "UltraColorBomb") Assert.Equal(0, other.id);
        // Taken before the mix, while the chips can still be found by colour. The board has eight
        // reds, and leaving out the one at (0,0) gives seven.
        var reds = BoardChips().Where(c => c.id == 0 && c != other).ToList();
        var blues = BoardChips().Where(c => c.id == 2).ToList();
        var converted = new HashSet<Chip>();
        // straight to the routine, whatever pair the mix table sends elsewhere
        other.HideChip();
        ((UltraColorBomb)ultra.logic).UltraColorMix(other);
        Watch(() =>
        {
            // Copies are collected while they stand, since they are destroyed by the end. The
            // IBomb test keeps the surviving blue chips from counting as converted when the kind
            // is SimpleChip.
            foreach (var c in BoardChips())
                if (c.chipType == kind && c != other && c.logic is IBomb) converted.Add(c);
            return ultra.destroyed && Still();
        }, 2000);

        // Holds for each outcome: a converted red counts as destroyed too, and its copy is a
        // different chip.
        Assert.All(reds, r => Assert.True(r.destroyed, $"{r.name} {r.slot?.coord} {r.chipType} {r.destroying}"));
        switch (outcome)
        {
            case Outcome.Everything:
                Assert.Empty(BoardChips());
                break;
            case Outcome.ColourDestroyed:
                Assert.All(blues, b => Assert.False(b.destroyed));
                Assert.Empty(converted);
                break;
            case Outcome.ColourConvertedAndSetOff:
                Assert.Equal(reds.Count, converted.Count);
                Assert.All(converted, c => Assert.True(c.destroyed));
                break;
        }
        Assert.Empty(errors);
    }
}

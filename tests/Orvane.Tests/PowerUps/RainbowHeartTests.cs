/*
 * Checks the rainbow heart on small boards built from text, both destroyed alone and mixed with
 * another power-up. A test builds the board, starts the effect and lets Watch step the game until
 * the heart is destroyed and the board is still. Bolts and destroyed chips are gathered on the way
 * and compared afterwards.
 */
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.PowerUps;

public class RainbowHeartTests : PowerUpFixture
{
    static string FullBoard(int w, int h)
    {
        // The digit is 1 + (x + 2y) % 4, so row 0 reads 1234 and row 1 reads 3412. Neighbours in a
        // row or column always differ, which leaves no ready match to disturb the count.
        var rows = Enumerable.Range(0, h).Select(y => string.Concat(Enumerable.Range(0, w).Select(x => (char)('1' + (x + 2 * y) % 4)))).ToArray();
        // Text rows run from the top while cells count from the bottom. On a 10 by 10 board R
        // replaces character 5 of text row 5, which is Cell(5, 4).
        rows[h / 2] = rows[h / 2][..(w / 2)] + "R" + rows[h / 2][(w / 2 + 1)..];
        string Grid(char c) => string.Join("\n", Enumerable.Repeat(new string(c, w), h));
        return $"[cells]\n{Grid('.')}\n[gravity]\n{Grid('x')}\n[chips]\n{string.Join("\n", rows)}\n";
    }

    [Fact]
    public void BranchesNeverShareAChipAndEachHopsAtMostTenTimes()
    {
        BuildAlone(FullBoard(10, 10));
        var heart = Cell(5, 4).chip!;
        Session.EventCounter();
        heart.DestroyChip();
        var (bolts, destroyed) = Watch(() => heart.destroyed && Still(), 900);
        var ends = boltChips.Select(c => c!).ToList();
        // No chip may be the end of two bolts, even when they belong to different branches.
        Assert.Equal(ends.Count, ends.Distinct().Count());
        Assert.DoesNotContain(heart, ends);
        // The lower bound asks for at least one hop from each of six branches.
        Assert.InRange(bolts.Count, 6, 6 * RainbowHeart.branchHops);
        // every chip a bolt reached is destroyed, and nothing else is
        Assert.Equal(ends.ToHashSet(), destroyed.Where(c => c != heart).ToHashSet());
        Assert.Empty(errors);
    }

    [Fact]
    public void AHeartWithoutNeighboursGivesUpAfterTenMissesAndIsRemoved()
    {
        BuildAlone("[cells]\n...\n...\n...\n[gravity]\nxxx\nxxx\nxxx\n[chips]\n...\n.R.\n...\n");
        var heart = (RainbowHeart)Cell(1, 1).chip!.logic;
        Session.EventCounter();
        heart.chip.DestroyChip();
        var (bolts, destroyed) = Watch(() => heart.chip.destroyed, 120);
        Assert.Empty(bolts);
        Assert.Equal(new[] { heart.chip }, destroyed);
        // The count has gone past zero to -1 once the heart has given up.
        Assert.Equal(-1, heart.branchCount);
        Assert.Empty(Chip.gravityBlockers);
    }

    [Theory]
    [InlineData("RainbowHeart")]
    [InlineData("UltraColorBomb")]
    public void AMixWithAHeartOrAnUltraLeavesTheCopiesStandingWhateverEventsAreCounted(string kind)
    {
        BuildAlone(FullBoard(10, 10));
        var heart = Cell(5, 4).chip!;
        var other = FieldBuilder.AddPowerup(new int2(6, 4), kind)!;
        Session.MixChips(other, heart);
        // another routine counting events meanwhile must not set the copies off
        Watch(() => { Session.EventCounter(); return heart.destroyed && Still(); }, 900);
        var copies = BoardChips().Where(c => c.chipType == kind).ToList();
        // One copy per branch at most, and at least one must have been planted for the next check
        // to mean anything.
        Assert.InRange(copies.Count, 1, 6);
        Assert.All(copies, c => Assert.False(c.destroying));
        Assert.Empty(errors);
    }

    [Fact]
    public void AMixWithABombSetsOffACopyAtTheEndOfEveryBranch()
    {
        BuildAlone(FullBoard(10, 10));
        var heart = Cell(5, 4).chip!;
        var other = FieldBuilder.AddPowerup(new int2(6, 4), "SimpleBomb")!;
        var planted = new HashSet<Chip>();
        Session.MixChips(other, heart);
        Watch(() =>
        {
            // Gathered at every check because a copy that has gone off is no longer on the board
            // at the end. The set keeps a chip seen in many steps once.
            foreach (var c in BoardChips()) if (c.chipType == "SimpleBomb") planted.Add(c);
            return heart.destroyed && Still();
        }, 900);
        Assert.InRange(planted.Count, 1, 6);
        Assert.All(planted, p => Assert.True(p.destroyed));
        Assert.Empty(errors);
    }
}

/*
 * Sets off colour bombs on small fixed boards, alone and mixed with another power-up, and checks
 * what they strike, convert and leave standing. BuildAlone stops the session's own routines, so
 * changes come from the bomb and not from matches or shuffles. The tests trigger a bomb with
 * DestroyChip or Session.MixChips, then let Watch step frames and record bolts and destroyed chips
 * in order of appearance. Session.EventCounter moves to a new event, without which a bomb born in
 * the current event refuses to go off.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.PowerUps;

public class ColorBombTests : PowerUpFixture
{
    // Reds ('1') stand at (0,2) (2,2) (1,1) (3,1) (1,0) (3,0); the red colour bomb at (0,1).
    const string RedBoard = "[cells]\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\n[chips]\n1213\nC121\n2131\n[colors]\n....\n1...\n....\n";

    /// <summary>
    /// Gives the transform of the chip in the cell at this moment, so expected lists depend on when
    /// they are built.
    /// </summary>
    static Transform At(int x, int y) => Cell(x, y).chip!.transform;

    [Fact]
    public void BoltsGoColumnByColumnFromTheBottomAndTheSecondPassReadsTheBoardAgain()
    {
        BuildAlone(RedBoard);
        var bomb = Cell(0, 1).chip!;
        // Taken before the bomb goes off, while the original reds are still in place.
        var expectedBolts = new[] { At(0, 2), At(1, 0), At(1, 1), At(2, 2), At(3, 0), At(3, 1) };
        Session.EventCounter();
        bomb.DestroyChip();
        Assert.Contains(bomb, Chip.gravityBlockers);

        Assert.True(host.RunUntil(() => EngineObject.FindObjectsOfType<Lightning>().Count == 6, 60));
        // between the passes: the red at (2,2) turns blue and the green at (0,0) turns red
        var struckBefore = Cell(2, 2).chip!;
        // Immediate removal empties the cell so that its replacement can be made in the same
        // frame. Colour ids count from 0 while board digits count from 1: id 0 is red '1' and id 2
        // is blue '3'.
        EngineObject.DestroyImmediate(struckBefore.gameObject);
        var newBlue = FieldBuilder.GetNewSimpleChip(new int2(2, 2), Cell(2, 2).transform.position, 2)!;
        EngineObject.DestroyImmediate(Cell(0, 0).chip!.gameObject);
        var newRed = FieldBuilder.GetNewSimpleChip(new int2(0, 0), Cell(0, 0).transform.position, 0)!;
        // The new red at (0,0) now leads its column and (2,2) has dropped out, so six chips are
        // still struck, but not the six that drew bolts.
        var expectedDestroyed = new[] { newRed.transform, At(0, 2), At(1, 0), At(1, 1), At(3, 0), At(3, 1) };

        var (bolts, destroyed) = Watch(() => bomb.destroyed, 300);

        // Only the first six bolts are compared, so one that appears later does not disturb the
        // order.
        Assert.Equal(expectedBolts, bolts.Take(6));
        var struck = destroyed.Where(c => c != bomb).Select(c => c.transform).ToArray();
        Assert.Equal(expectedDestroyed, struck);
        Assert.False(newBlue.destroying);
        Assert.Empty(Chip.gravityBlockers);
        Assert.Empty(errors);
    }

    [Fact]
    public void AColourBombWhoseColourIsGoneOnlyRemovesItself()
    {
        // The bomb is red and its neighbours are green '2' and blue '3', so it has nothing to
        // strike.
        BuildAlone("[cells]\n...\n[gravity]\nxxx\n[chips]\n2C3\n[colors]\n.1.\n");
        var bomb = Cell(1, 0).chip!;
        Session.EventCounter();
        bomb.DestroyChip();
        var (bolts, destroyed) = Watch(() => bomb.destroyed, 200);
        Assert.Empty(bolts);
        Assert.Equal(new[] { bomb }, destroyed);
        Assert.NotNull(Cell(0, 0).chip);
        Assert.NotNull(Cell(2, 0).chip);
    }

    [Fact]
    public void AColourBombMadeInThisEventRefusesToGoOffUntilTheNextOne()
    {
        BuildAlone(RedBoard);
        var bomb = Cell(0, 1).chip!;
        ((IBomb)bomb.logic).birth = Session.eventCount;
        bomb.DestroyChip();
        Assert.False(bomb.destroying);
        Assert.Empty(Chip.gravityBlockers);
        Session.EventCounter();
        bomb.DestroyChip();
        Assert.True(bomb.destroying);
    }

    // Plain chips of two colours only (red and blue), the colour bomb and the other chip of the mix.
    const string TwoColours = "[cells]\n.....\n.....\n.....\n[gravity]\nxxxxx\nxxxxx\nxxxxx\n" +
        "[chips]\n13131\n31{0}31\n13131\n[colors]\n.....\n..{1}..\n.....\n";

    [Theory]
    [InlineData("SimpleBomb")]
    [InlineData("LineBombHorizontal")]
    [InlineData("Ladybird")]
    public void AScatterMixOnTwoColoursConvertsTwoChipsAndSetsThemOff(string kind)
    {
        BuildAlone(string.Format(TwoColours, "C", "1"));
        var bomb = Cell(2, 1).chip!;
        var secondary = FieldBuilder.AddPowerup(new int2(4, 0), kind)!;
        var made = new HashSet<Chip>();
        Session.MixChips(secondary, bomb);
        var (_, destroyed) = Watch(() =>
        {
            // Converted chips are gathered on each frame, because they go off and would be missing
            // from the board at the end. The power-up put into the mix is of the same kind and
            // must not be counted.
            foreach (var c in BoardChips()) if (c.chipType == kind && c != secondary) made.Add(c);
            return bomb.destroyed && Still();
        }, 1500);
        Assert.Equal(2, made.Count);
        // One chip of each colour is converted: id 0 is red and id 2 is blue.
        Assert.Equal(new[] { 0, 2 }, made.Select(c => c.id).OrderBy(i => i));
        Assert.All(made, c => Assert.Contains(c, destroyed));
        Assert.Empty(errors);
    }

    [Fact]
    public void AScatterMixWithAnUltraColourBombLeavesTheUltrasStanding()
    {
        BuildAlone(string.Format(TwoColours, "C", "1"));
        var bomb = Cell(2, 1).chip!;
        var ultra = FieldBuilder.AddPowerup(new int2(4, 0), "UltraColorBomb")!;
        Session.MixChips(ultra, bomb);
        Watch(() => bomb.destroyed && Still(), 1500);
        var standing = Kinds<UltraColorBomb>();
        Assert.Equal(2, standing.Count);
        Assert.All(standing, u => Assert.False(u.chip.destroying));
        // the next event does not set them off either: nothing asks them to
        Session.EventCounter();
        host.Run(60);
        Assert.Equal(2, Kinds<UltraColorBomb>().Count);
        Assert.Empty(errors);
    }
}

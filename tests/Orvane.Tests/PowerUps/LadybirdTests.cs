/*
 * Checks how a ladybird chooses its target, flies to it and releases a swarm when mixed.
 * FindTarget reserves its choice in the static Ladybird.targetStack, so successive calls stand in
 * for ladybirds in flight together and see each other's choices. The level's goal decides which
 * cells are preferred, hence the different target lines in the boards. Flight and swarm tests step
 * frames with Watch until Still, which also requires that no reservation is left.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.PowerUps;

public class LadybirdTests : PowerUpFixture
{
    /// <summary>
    /// The cast throws if another kind of chip stands there, so a wrongly drawn board fails at
    /// once.
    /// </summary>
    Ladybird BirdAt(int x, int y) => (Ladybird)Cell(x, y).chip!.logic;

    [Fact]
    public void OnABlockLevelLadybirdsTakeDistinctCratesThenFallBackToOtherCells()
    {
        BuildAlone("target: Block\n[cells]\n....\n....\n[gravity]\nxxxx\nxxxx\n[chips]\nL...\n.1..\n[blocks]\n..B.\n...B\n");
        var bird = BirdAt(0, 1);
        var crates = new[] { Cell(2, 1), Cell(3, 0) };
        var first = bird.FindTarget();
        var second = bird.FindTarget();
        // Which crate is taken first is left open, so both sides are sorted by column, 2 and then
        // 3.
        Assert.Equal(crates.OrderBy(c => c.x), new[] { first, second }.OrderBy(c => c!.x));
        var third = bird.FindTarget();
        Assert.DoesNotContain(third, crates);
        // Three calls leave three different cells reserved, so the fallback respects earlier
        // choices too.
        Assert.Equal(3, Ladybird.targetStack.Distinct().Count());
    }

    [Fact]
    public void SimultaneousLadybirdsPickDistinctCellsOfTheBestChips()
    {
        // the two chips beside the crate are worth most on a score level: 1 + 1 + 10
        BuildAlone("[cells]\n.....\n.....\n[gravity]\nxxxxx\nxxxxx\n[chips]\nLL.1.\nL1.12\n[blocks]\n.....\n..B..\n");
        var picks = new[] { BirdAt(0, 1).FindTarget(), BirdAt(1, 1).FindTarget() };
        Assert.Equal(new[] { Cell(1, 0), Cell(3, 0) }, picks.OrderBy(c => c!.x));
        // the ladybirds themselves are never targets
        var third = BirdAt(0, 0).FindTarget()!;
        Assert.NotNull(third.chip);
        Assert.IsNotType<Ladybird>(third.chip!.logic);
        Assert.DoesNotContain(third, picks);
    }

    [Fact]
    public void ALadybirdCarryingJamSkipsCellsAlreadyJammedWithIt()
    {
        BuildAlone("target: Jam\n[cells]\n....\n[gravity]\nxxxx\n[chips]\nL111\n[jam]\n.AA.\n");
        var bird = BirdAt(0, 0);
        // Cells (1,0) and (2,0) already hold this jam and (0,0) is the bird's own, which leaves
        // only (3,0).
        bird.chip.jamType = "Jam A";
        Assert.Same(Cell(3, 0), bird.FindTarget());
        // with every chip's cell jammed the choice falls back to any cell not yet taken
        Jam.JamIt(Cell(3, 0), "Jam A");
        var fallback = bird.FindTarget();
        Assert.NotNull(fallback);
        // Cell (3,0) is still reserved by the first call, so the fallback has to be another cell.
        Assert.NotSame(Cell(3, 0), fallback);
    }

    [Fact]
    public void OnOtherGoalsTheTargetIsARandomCellAndWhenNoneIsLeftLadybirdsShare()
    {
        BuildAlone("target: CollectPicture\n[cells]\n..\n[gravity]\nxx\n[chips]\nL.\n");
        var bird = BirdAt(0, 0);
        var picks = new[] { bird.FindTarget(), bird.FindTarget() };
        // The bird's own cell counts as a target here, so two calls use up the whole board.
        Assert.Equal(new[] { Cell(0, 0), Cell(1, 0) }, picks.OrderBy(c => c!.x));
        Assert.NotNull(bird.FindTarget());
        // Counted without Distinct: the third entry repeats one of the two cells.
        Assert.Equal(3, Ladybird.targetStack.Count);
    }

    [Fact]
    public void MoreLadybirdsThanCellsAllLandAndTheBoardSettles()
    {
        BuildAlone("[cells]\n..\n[gravity]\nxx\n[chips]\nLL\n");
        // Two ladybirds release a swarm of six, as the swarm test shows, so six birds must share
        // two cells.
        Session.MixChips(Cell(0, 0).chip!, Cell(1, 0).chip!);
        Watch(Still, 900);
        Assert.Empty(Ladybird.targetStack);
        Assert.Empty(EngineObject.FindObjectsOfType<Ladybird>());
        Assert.Empty(errors);
    }

    [Fact]
    public void ALadybirdFliesToItsTargetAndDestroysWhatItLandsOn()
    {
        BuildAlone("[cells]\n.....\n[gravity]\nxxxxx\n[chips]\nL...1\n");
        var bird = BirdAt(0, 0);
        var prey = Cell(4, 0).chip!;
        // Setting the target by hand keeps the flight length known instead of leaving it to
        // FindTarget.
        bird.target = Cell(4, 0);
        Session.EventCounter();
        bird.chip.DestroyChip();
        // While the bird is in the air it holds gravity back although its cell is already empty.
        Assert.Contains(bird.chip, Chip.gravityBlockers);
        Assert.Null(Cell(0, 0).chip);
        // 4 cells of 0.7 at 3.5 units a second: about 0.8 s in the air
        host.RunSeconds(0.5f);
        // At that speed half a second covers 1.75 of the 2.8 units, so the bird must be between
        // the two cells and the prey untouched.
        Assert.False(prey.destroying);
        float x = bird.transform.position.X;
        Assert.True(x > Cell(0, 0).transform.position.X && x < Cell(4, 0).transform.position.X);
        Watch(Still, 300);
        Assert.True(prey.destroyed);
        Assert.Empty(Chip.gravityBlockers);
    }

    [Theory]
    [InlineData("Ladybird", 6, "")]
    [InlineData("SimpleBomb", 4, "SimpleBomb")]
    [InlineData("CrossBomb", 4, "CrossBomb")]
    public void ASwarmReleasesSixWithALadybirdAndFourPlantingTheOtherKind(string kind, int size, string seed)
    {
        BuildAlone("[cells]\n......\n......\n......\n[gravity]\nxxxxxx\nxxxxxx\nxxxxxx\n[chips]\n123123\n312312\n231231\n");
        var mixer = FieldBuilder.AddPowerup(new int2(2, 1), "Ladybird")!;
        var other = FieldBuilder.AddPowerup(new int2(3, 1), kind)!;
        Session.MixChips(other, mixer);
        host.Step();
        host.Step();
        // The two mixed chips may still exist as objects, so they are left out of the swarm.
        var released = EngineObject.FindObjectsOfType<Ladybird>().Where(b => b.chip != mixer && b.chip != other).ToList();
        Assert.Equal(size, released.Count);
        Assert.All(released, b => Assert.Equal(seed, b.seed));
        Assert.All(released, b => Assert.Null(b.chip.slot));
        // they were never chips of the board: no colour goal counts them
        Assert.All(released, b => Assert.Equal(Chip.uncoloredId, b.chip.id));

        var planted = new HashSet<Chip>();
        Watch(() =>
        {
            // Planted bombs go off before the board is still, so they are collected frame by
            // frame. The other mixed chip is not filtered out here, so a count of four also
            // requires that it has left its cell.
            foreach (var c in BoardChips()) if (seed.Length > 0 && c.chipType == seed) planted.Add(c);
            return mixer.destroyed && Still();
        }, 1500);
        // Two ladybirds plant nothing: their seed is empty, nothing is collected and the expected
        // count is 0.
        Assert.Equal(seed.Length > 0 ? size : 0, planted.Count);
        Assert.All(planted, p => Assert.True(p.destroyed));
        Assert.Empty(errors);
    }
}

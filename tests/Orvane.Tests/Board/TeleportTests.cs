/*
 * Checks the teleport that carries a chip from one cell to a distant one: when it fires, how long
 * it waits, when it refuses, and what it does without a target. The tests build a level, run a few
 * frames and compare the chip's slot, its busy flag and the teleport's own state.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;

namespace Orvane.Tests.Board;

public class TeleportTests : BoardFixture
{
    /// <summary>
    /// The hole at (1, 0) separates the cells, which leaves the teleport as the chip's way across.
    /// </summary>
    const string TwoCells = "[cells]\n.#.\n[gravity]\nx.x\n[chips]\n0#.\n[teleports]\n(0, 0) -> (2, 0)\n";

    [Fact]
    public void ATeleportPassesARestingChipToItsTargetWithTheShrinkAndGrowAnimation()
    {
        Build(TwoCells);
        var chip = Cell(0, 0).chip!;
        Assert.True(Cell(2, 0).teleportTarget);
        host.Step();
        // The chip belongs to the target cell at once and stays busy while the animation catches
        // up.
        Assert.Same(Cell(2, 0), chip.slot);
        Assert.True(chip.busy);
        host.Run(30);
        Assert.False(chip.busy);
        Assert.Equal(Vector3.Zero, chip.transform.localPosition);
        Assert.Equal(Vector3.One, chip.transform.localScale);
    }

    [Fact]
    public void ATeleportWaitsItsDelayBetweenTransfers()
    {
        Build(TwoCells);
        var teleport = Cell(0, 0).slotTeleport!;
        // Restarts the delay from now: the chip must still be there after 8 frames and gone after
        // 11.
        teleport.lastTime = Time.time;
        host.Run(8);
        Assert.NotNull(Cell(0, 0).chip);
        host.Run(3);
        Assert.Null(Cell(0, 0).chip);
    }

    [Fact]
    public void ATeleportNeverSendsAChipIntoAnOccupiedOrBlockedTarget()
    {
        Build("[cells]\n.#.\n[gravity]\nx.x\n[chips]\n0#0\n[teleports]\n(0, 0) -> (2, 0)\n");
        var chip = Cell(0, 0).chip!;
        host.Run(30);
        Assert.Same(Cell(0, 0), chip.slot);

        // Calls the transfer directly, past the teleport's own waiting, to show that TeleportChip
        // itself refuses an occupied cell.
        AnimationAssistant.main!.TeleportChip(chip, Cell(2, 0));
        Assert.Same(Cell(0, 0), chip.slot);
        Assert.False(chip.busy);
    }

    [Fact]
    public void ATeleportToACellThatDoesNotExistRemovesItself()
    {
        Build("[cells]\n..\n[chips]\n0.\n");
        var teleport = Cell(0, 0).gameObject.AddComponent<SlotTeleport>();
        teleport.target_postion = new int2(9, 9);
        Cell(0, 0).slotTeleport = teleport;
        teleport.Initialize();
        Assert.Null(Cell(0, 0).slotTeleport);
        Assert.Null(teleport.target);
        // the queued removal runs after the teleport's first frame: it must stay out of the cell
        host.Run(3);
        Assert.Null(Cell(0, 0).slotTeleport);
        // The reference is not null; a destroyed engine object converts to false.
        Assert.False(teleport);
    }
}

/*
 * Takes single chips through destruction, hiding and removal on tiny boards and checks what each
 * path leaves behind: the cell, the score, the colour counters and the shared busy and gravity
 * lists. DestroyChip is the full path with score and counters, HideChip empties the cell without
 * either, and destroying the object directly must still clean up the lists. The last tests cover
 * the values that matching and hints can ask a chip for. Many boards switch gravity off with x so
 * that nothing moves during the check.
 */
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Tests.Board;

namespace Orvane.Tests.Chips;

public class ChipPipelineTests : BoardFixture
{
    [Fact]
    public void DestroyingAChipOnABlockerHitsTheBlockerOnceAndLeavesTheChip()
    {
        Build("[cells]\n.\n[chips]\n0\n[blocks]\nR\n");
        var chip = Cell(0, 0).chip!;
        Session.EventCounter();
        // The blocker takes the hit in place of the chip, so the chip stays in its cell and is not
        // marked as destroying.
        chip.DestroyChip();
        Assert.False(chip.destroying);
        Assert.Null(Cell(0, 0).block);
        Assert.Same(chip, Cell(0, 0).chip);
        Assert.Equal(10, Session.score);
    }

    [Fact]
    public void AColouredChipLowersItsColourCounterEvenBelowZero()
    {
        Build("[cells]\n..\n[gravity]\nxx\n[chips]\n10\n");
        var chip = Cell(0, 0).chip!;
        // The character 1 in the layout gives colour id 0, which is why counter 0 is read below.
        Assert.Equal(0, chip.id);
        chip.DestroyChip();
        host.Run(60);
        Assert.True(chip.destroyed);
        // The counter started at 0 and is not clamped, so one destroyed chip takes it to -1.
        Assert.Equal(-1, Session.countOfEachTargetCount[0]);
    }

    [Fact]
    public void StonesNeverTouchTheColourCountersAndScoreWhenBroken()
    {
        Build("[cells]\n.\n[gravity]\nx\n[chips]\nS\n");
        Cell(0, 0).chip!.DestroyChip();
        host.Run(60);
        Assert.Null(Cell(0, 0).chip);
        Assert.All(Session.countOfEachTargetCount, c => Assert.Equal(0, c));
        Assert.Equal(10, Session.score);
    }

    [Fact]
    public void HidingAChipScoresNothingAndCountsNothing()
    {
        Build("[cells]\n.\n[gravity]\nx\n[chips]\n2\n");
        var chip = Cell(0, 0).chip!;
        chip.HideChip();
        // The cell is free at once, before any frame has run, while the chip object itself goes
        // away later.
        Assert.Null(Cell(0, 0).chip);
        host.Run(30);
        Assert.True(chip.destroyed);
        Assert.Equal(0, Session.score);
        Assert.All(Session.countOfEachTargetCount, c => Assert.Equal(0, c));
    }

    [Fact]
    public void AChipThatIsNotDestroyableOrAlreadyDestroyingIgnoresRequests()
    {
        Build("[cells]\n.\n[chips]\n0\n");
        var chip = Cell(0, 0).chip!;
        chip.destroyable = false;
        chip.DestroyChip();
        Assert.False(chip.destroying);
        chip.destroyable = true;
        chip.DestroyChip();
        // The second request finds the chip already destroying and is ignored. Otherwise the
        // counter would end at -2 instead of -1.
        chip.DestroyChip();
        host.Run(60);
        Assert.Equal(-1, Session.countOfEachTargetCount[chip.id]);
    }

    [Fact]
    public void ADestroyedChipSpreadsTheJamOfItsCell()
    {
        Build("target: Jam\n[cells]\n..\n[gravity]\nxx\n[chips]\n00\n[jam]\nA.\n");
        var chip = Cell(1, 0).chip!;
        // The cell has no jam of its own, since the A in the layout lies on the cell to its left.
        // The type found afterwards can only come from the chip.
        chip.jamType = "Jam B";
        chip.DestroyChip();
        Assert.Equal("Jam B", Jam.GetType(Cell(1, 0)));
    }

    [Fact]
    public void ARemovedChipLeavesTheBusyAndGravityLists()
    {
        Build("[cells]\n.\n[chips]\n0\n");
        var chip = Cell(0, 0).chip!;
        chip.busy = true;
        // Repeating the assignment must not list the chip twice, or removing it once would leave a
        // stale entry.
        chip.busy = true;
        chip.gravity = false;
        Assert.Single(Chip.busyList);
        Assert.Single(Chip.gravityBlockers);
        // Removal skips the normal destroy path, yet the chip must still leave both static lists
        // and its slot. An entry left behind would keep the board looking busy or blocked.
        EngineObject.DestroyImmediate(chip.gameObject);
        Assert.Empty(Chip.busyList);
        Assert.Empty(Chip.gravityBlockers);
        Assert.Null(Cell(0, 0).chip);
    }

    [Fact]
    public void ASugarDropIsCollectedOnlyOnAStillBoard()
    {
        Build("target: SugarDrop\ntargetSugarDropsCount: 1\n[cells]\n.\n.\n[chips]\nU\n.\n[exits]\n.\nE\n");
        // The first text row is the top one, so the sugar starts at y = 1, above the exit at y =
        // 0.
        var sugar = Cell(0, 1).chip!;
        Assert.False(sugar.destroyable);
        var other = FieldBuilder.GetNewSimpleChip(new int2(0, 0), Cell(0, 0).transform.position, 0);
        // Detached from its cell, this chip leaves the way to the exit free but still counts as
        // busy, so the board is not still.
        other!.ParentRemove();
        other.busy = true;
        host.Run(5);
        sugar.DestroyChip();
        Assert.False(sugar.destroying);
        other.busy = false;
        EngineObject.DestroyImmediate(other.gameObject);
        // With nothing else busy the sugar can drop to the exit and be collected, which takes the
        // target from 1 to 0.
        host.Run(120);
        Assert.Equal(0, Session.targetSugarDropsCount);
        Assert.Equal(0, SugarChip.live_count);
    }

    [Theory]
    // goal, blocks beside the chip, jelly under it, colour counter of its colour, expected potential
    [InlineData(FieldTarget.None, 0, false, 0, 2)]
    [InlineData(FieldTarget.None, 2, false, 0, 22)]
    [InlineData(FieldTarget.Jelly, 1, true, 0, 106)]
    [InlineData(FieldTarget.Jelly, 0, false, 0, 1)]
    [InlineData(FieldTarget.Block, 2, false, 0, 21)]
    [InlineData(FieldTarget.Color, 0, false, 3, 11)]
    [InlineData(FieldTarget.Color, 0, false, 0, 1)]
    [InlineData(FieldTarget.Jam, 2, false, 3, 1)]
    [InlineData(FieldTarget.Duel, 2, false, 3, 1)]
    [InlineData(FieldTarget.CollectPicture, 2, false, 3, 1)]
    public void PotentialFollowsTheGoalTable(FieldTarget goal, int blocks, bool jelly, int counter, int expected)
    {
        // Blocks stand only to the left and right of the chip at x = 1: one block fills the left
        // side, two fill both.
        string blockRow = blocks switch { 0 => "...", 1 => "B..", _ => "B.B" };
        Build($"target: {(goal == FieldTarget.Jelly ? "Jelly" : "None")}\n[cells]\n...\n[gravity]\nxxx\n[chips]\n.1.\n[blocks]\n{blockRow}\n[jelly]\n{(jelly ? ".1." : "...")}\n");
        // The goal is swapped in after building, so the level text needs no targets of its own for
        // goals such as Jam or Duel.
        LevelProfile.main.target = goal;
        Session.countOfEachTargetCount[0] = counter;
        // Without a goal the base is 2 and each block adds 10, so two blocks give 22. Under the
        // Block goal the base is 1, giving 21. Under the Color goal 10 is added only while the
        // counter is above zero: 11 with 3 left, 1 with none.
        Assert.Equal(expected, Cell(1, 0).chip!.GetPotencial());
    }

    [Fact]
    public void IsMatchebleWaitsForAChipStillSlidingIntoItsCellWhileAnythingIsBusy()
    {
        Build("[cells]\n..\n[chips]\n00\n");
        var chip = Cell(0, 0).chip!;
        chip.transform.localPosition = new Vector3(0, 0.2f, 0);
        Cell(1, 0).chip!.busy = true;
        Assert.False(chip.IsMatcheble());
        // No frame runs in between, so the chip is still 0.2 off centre. Only the busy neighbour
        // made the difference.
        Cell(1, 0).chip!.busy = false;
        Assert.True(chip.IsMatcheble());
    }
}

using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Tests.Board;

public class GeneratorTests : BoardFixture
{
    [Fact]
    public void AGeneratorCreatesAtOnceAndThenAtMostOneChipPerDelay()
    {
        Build("[cells]\n.\n[generators]\nG\n");
        // the board alone: a one-cell board has no move, and the session would reshuffle and end it
        Session.StopAllCoroutines();
        var generator = Cell(0, 0).GetComponent<SlotGenerator>()!;
        var times = new List<float>();
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            var chip = Cell(0, 0).chip;
            if (chip == null) continue;
            times.Add(generator.lastTime);
            // take it away at once so that the cell is empty again
            chip.ParentRemove();
            EngineObject.DestroyImmediate(chip.gameObject);
        }
        Assert.True(times[0] < 0.05f, $"first creation at {times[0]}");
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= 0.15f - 1e-4f);
        Assert.InRange(times.Count, 9, 11);
    }

    [Fact]
    public void TwoGeneratorsAboveOneColumnDoNotDoubleFillIt()
    {
        Build("[cells]\n.\n.\n.\n[generators]\nG\nG\n.\n");
        Assert.True(Settle());
        Assert.Equal(3, EngineObject.FindObjectsOfType<Chip>().Count(c => !c.destroying));
    }

    [Fact]
    public void AGeneratorMakesStonesAtTheLevelsStonePortion()
    {
        Build("stonePortion: 1\n[cells]\n.\n.\n[generators]\nG\n.\n");
        Assert.True(Settle());
        Assert.All(Slot.all.Values, s => Assert.Equal("Stone", s.chip!.chipType));
    }

    [Theory]
    // drops still to make, drops in all, share of the limit left, due
    [InlineData(3, 3, 1.0f, true)]
    [InlineData(2, 3, 0.81f, false)]
    [InlineData(2, 3, 0.8f, true)]
    [InlineData(1, 3, 0.61f, false)]
    [InlineData(1, 3, 0.6f, true)]
    [InlineData(0, 3, 0.0f, false)]
    [InlineData(1, 1, 1.0f, true)]
    [InlineData(7, 7, 1.0f, true)]
    public void SugarDropsArePacedByTheShareOfTheLimitLeft(int toMake, int total, float resource, bool due)
    {
        LevelProfile.main = new LevelProfile { limit = 100, limitation = Limitation.Moves, targetSugarDropsCount = total, target = FieldTarget.SugarDrop };
        var session = SessionAssistant.main!;
        session.creatingSugarDropsCount = toMake;
        session.targetSugarDropsCount = Math.Max(1, toMake);
        session.movesCount = (int)MathF.Round(resource * 100);
        Assert.Equal(due, SlotGenerator.SugarDue(session, LevelProfile.main));
    }

    [Fact]
    public void TheFirstSugarDropComesAtOnceAndTheNextOnlyAfterItLeftTheBoard()
    {
        Build("target: SugarDrop\ntargetSugarDropsCount: 3\nlimit: 10\n[cells]\n.\n.\n[generators]\nG\n.\n[exits]\n.\nE\n");
        Session.StopAllCoroutines(); // the board alone, without the session's shuffles
        host.Step();
        Assert.Equal(1, SugarChip.live_count);
        Assert.Equal(2, Session.creatingSugarDropsCount);
        Assert.Equal("Sugar", Cell(0, 1).chip!.chipType);

        // with all the moves left the second drop is not due, even after the first is collected
        host.Run(240);
        Assert.Equal(2, Session.targetSugarDropsCount);
        Assert.Equal(0, SugarChip.live_count);
        Assert.Equal(2, Session.creatingSugarDropsCount);

        // the generator refills its cell with plain chips meanwhile; empty the column to see what it makes next
        Session.movesCount = 8;
        foreach (var s in Slot.all.Values)
        {
            var c = s.chip!;
            c.ParentRemove();
            EngineObject.DestroyImmediate(c.gameObject);
        }
        host.Run(2);
        Assert.Equal(1, Session.creatingSugarDropsCount);
    }
}

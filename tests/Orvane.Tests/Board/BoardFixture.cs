using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Scene.Templates;
using Orvane.Session;

namespace Orvane.Tests.Board;

/// <summary>A fresh scene with the board's singletons; builds a board from an inline level text.</summary>
public abstract class BoardFixture : GameFixture
{
    protected BoardFixture(int seed = 12345) : base(seed)
    {
        GameStatics.ResetBoard();
        new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        BoardScene.BuildBoard();
    }

    protected static SessionAssistant Session => SessionAssistant.main!;
    protected static FieldAssistant FieldBuilder => FieldAssistant.main!;

    /// <summary>Reads the level text, builds it and runs the frame in which the session starts.</summary>
    protected LevelProfile Build(string levelText)
    {
        var result = LevelFileReader.Read("test.level", levelText, null, null);
        Assert.True(result.Profile != null, result.Error);
        LevelProfile.main = result.Profile!;
        FieldBuilder.StartLevel();
        host.Step();
        Assert.True(Session.isPlaying);
        return result.Profile!;
    }

    protected static Slot Cell(int x, int y) => Slot.GetSlot(new int2(x, y)) ?? throw new InvalidOperationException($"no cell ({x}, {y})");

    protected static bool Resting(Slot s) => s.chip != null && !s.chip.busy && s.chip.transform.localPosition == Vector3.Zero;

    /// <summary>Runs until no chip is busy and every cell holds a chip at rest.</summary>
    protected bool Settle(int maxFrames = 900, bool strictlyAllCells = true) =>
        host.RunUntil(() => Chip.busyList.Count == 0 && Slot.all.Values.All(s => Resting(s) || !strictlyAllCells && s.block != null), maxFrames);
}

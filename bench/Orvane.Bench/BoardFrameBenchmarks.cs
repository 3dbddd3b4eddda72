using BenchmarkDotNet.Attributes;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Scene.Templates;
using Vostra.Engine;

namespace Orvane.Bench;

/// <summary>
/// One frame of a full 12 × 12 board: while it settles (every column refilling from its generator, a cascade)
/// and once it is still, which must allocate nothing. The level's score target is out of reach, so the board
/// stays in play instead of being cleared by a win.
/// </summary>
[MemoryDiagnoser]
public class BoardFrameBenchmarks
{
    const string Board = """
        limit: 100
        firstStarScore: 1000000
        secondStarScore: 2000000
        thirdStarScore: 3000000
        colorCount: 6
        [cells]
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        [generators]
        GGGGGGGGGGGG
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        ............
        """;

    HeadlessHost _host = null!;

    void Build()
    {
        World.Reset();
        Debug.writeToConsole = false;
        Vostra.Engine.Random.InitState(7);
        GameStatics.ResetBoard();
        new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        BoardScene.BuildBoard();
        LevelProfile.main = LevelFileReader.Read("bench.level", Board, null, null).Profile!;
        _host = new HeadlessHost();
        FieldAssistant.main!.StartLevel();
        _host.Step();
    }

    [IterationSetup(Target = nameof(SettlingFrame))]
    public void EmptyBoard() => Build();

    const int CascadeFrames = 20;

    /// <summary>The board starts empty; the first frames of its fill are measured, reported per frame.</summary>
    [Benchmark(Description = "frame: 12 × 12 board mid-cascade", OperationsPerInvoke = CascadeFrames)]
    public void SettlingFrame()
    {
        for (int i = 0; i < CascadeFrames; i++) _host.Step();
    }

    [GlobalSetup(Target = nameof(StillFrame))]
    public void SettledBoard()
    {
        Build();
        _host.RunUntil(() => Chip.busyList.Count == 0 && Time.time > 3f, 3000);
    }

    [Benchmark(Description = "frame: still 12 × 12 board")]
    public void StillFrame() => _host.Step();
}

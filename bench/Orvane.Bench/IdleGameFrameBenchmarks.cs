using BenchmarkDotNet.Attributes;
using Orvane.Chips;
using Orvane.Scene.Start;
using Orvane.Session;
using Vostra.Engine;

namespace Orvane.Bench;

/// <summary>
/// One frame of the whole game (board, level page, UI) waiting for the player's move on the 12 × 12 level, headless:
/// nothing moves, so nothing should be allocated.
/// </summary>
[MemoryDiagnoser]
public class IdleGameFrameBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        Debug.writeToConsole = false;
        Vostra.Engine.Random.InitState(5);
        PlayerPrefs.storage = new MemoryStorage();
        GameBootstrap.Build(new GameStartOptions { level = 13, headless = true });
        _host = new HeadlessHost();
        _host.RunUntil(() => SessionAssistant.main is { isPlaying: true } && Chip.busyList.Count == 0 && Time.time > 5f, 6000);
    }

    [Benchmark(Description = "frame: the game waiting for a move, 12 × 12 level")]
    public void IdleFrame() => _host.Step();
}

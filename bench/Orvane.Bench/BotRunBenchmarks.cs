using BenchmarkDotNet.Attributes;
using Orvane.Scene.Start;
using Orvane.Tools;
using Vostra.Engine;

namespace Orvane.Bench;

/// <summary>
/// Ten seconds of game time of a level played by the autoplayer, headless with the fixed step: game seconds per
/// real second = 10 / the mean time.
/// </summary>
[MemoryDiagnoser]
public class BotRunBenchmarks
{
    const int Frames = 600;
    HeadlessHost _host = null!;

    /// <summary>Level numbers are places in file order: 1 is the first tutorial (7 × 7), 13 (file 010) the 12 × 12 board.</summary>
    [Params(1, 13)]
    public int level;

    [IterationSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        Debug.writeToConsole = false;
        Vostra.Engine.Random.InitState(11);
        PlayerPrefs.storage = new MemoryStorage();
        GameBootstrap.Build(new GameStartOptions { level = level, headless = true });
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot.seed = 11;
        _host = new HeadlessHost();
        // past the level start, so the measured frames are play
        _host.Run(240);
    }

    [Benchmark(Description = "10 game seconds of bot play")]
    public void Play() => _host.Run(Frames);
}

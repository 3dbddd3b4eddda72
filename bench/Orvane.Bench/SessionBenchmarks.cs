using BenchmarkDotNet.Attributes;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Templates;
using Orvane.Session;
using Vostra.Engine;

namespace Orvane.Bench;

/// <summary>
/// The session's board scans on full, settled 9 × 9 and 12 × 12 boards of five colours: every match
/// (FindSolutions) and every useful swap with its rating (FindMoves).
/// </summary>
[MemoryDiagnoser]
public class SessionScanBenchmarks
{
    [Params(9, 12)]
    public int Size;

    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        World.Reset();
        Debug.writeToConsole = false;
        Vostra.Engine.Random.InitState(11);
        GameStatics.ResetBoard();
        new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        BoardScene.BuildBoard();
        string row = new('.', Size), gen = new('G', Size), chips = new('0', Size);
        string Grid(string first, string rest) => first + "\n" + string.Concat(Enumerable.Repeat(rest + "\n", Size - 1));
        string text = "limit: 100\nfirstStarScore: 1000000\ncolorCount: 5\ncountOfEachTargetCount: 0 0 0 0 0\n"
            + "[cells]\n" + Grid(row, row) + "[generators]\n" + Grid(gen, row) + "[chips]\n" + Grid(chips, chips);
        LevelProfile.main = LevelFileReader.Read("bench.level", text, null, null).Profile!;
        _host = new HeadlessHost();
        FieldAssistant.main!.StartLevel();
        _host.Step();
        // settle: no chip moving, no match left, and a move on the board (the session reshuffles otherwise)
        _host.RunUntil(() => Chip.busyList.Count == 0 && Time.time > 3f && SessionAssistant.main!.isPlaying
            && SessionAssistant.main.FindSolutions().Count == 0, 6000);
        SessionAssistant.main!.StopAllCoroutines();
    }

    [Benchmark(Description = "FindSolutions on a full still board")]
    public int FindSolutions() => SessionAssistant.main!.FindSolutions().Count;

    [Benchmark(Description = "FindMoves on a full still board")]
    public int FindMoves() => SessionAssistant.main!.FindMoves().Count;

    [Benchmark(Description = "FindMoves on a full still board, reusing its results")]
    public int FindMovesReused() => SessionAssistant.main!.FindMovesReused().Count;
}

/// <summary>
/// Main level 1 played headless from its start to its end by repeated swaps of the best-rated move, declining the
/// out-of-moves offer. The simulated length of one play is printed once; simulated seconds per real second is that
/// length divided by the measured time.
/// </summary>
public class HeadlessLevelBenchmarks
{
    HeadlessHost _host = null!;
    LevelProfile _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null);
        _level = loaded.Get(UserProfile.LevelCollectionName.Main)[0];
        float simulated = PlayOnce();
        Console.WriteLine($"// Main level 1, one headless play: {simulated:F1} simulated seconds");
    }

    float PlayOnce()
    {
        World.Reset();
        Debug.writeToConsole = false;
        Vostra.Engine.Random.InitState(3);
        GameStatics.ResetBoard();
        new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        BoardScene.BuildBoard();
        LevelProfile.main = _level;
        _host = new HeadlessHost();
        FieldAssistant.main!.StartLevel();
        _host.Step();
        var session = SessionAssistant.main!;
        for (int frame = 0; frame < 60 * 60 * 20; frame++)
        {
            if (!Orvane.Tools.AutoPlayer.Act(session, acceptOffers: false)) break;
            _host.Step();
        }
        return Time.time;
    }

    [Benchmark(Description = "Main level 1 played start to end")]
    public float PlayLevel() => PlayOnce();
}

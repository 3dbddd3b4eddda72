using Orvane.Board;
using Orvane.Desktop;
using Orvane.Profile;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;
using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;

namespace Orvane.Tests.Tools;

/// <summary>Whole headless runs of the program, in process: dumps, seeds, recordings and replays.</summary>
public class RunToolsTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-tools-" + Guid.NewGuid().ToString("N"));

    public RunToolsTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.writeToConsole = false;
    }

    public void Dispose()
    {
        Debug.SetLogFile(null);
        GameStatics.ResetAll();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    string PathOf(string name) => Path.Combine(_dir, name);

    int Run(params string[] args) => Program.Main(args);

    [Fact]
    public void TwoRunsWithOneSeedGiveIdenticalDumps()
    {
        string[] common = { "--headless", "--seed", "42", "--level", "3", "--frames", "240" };
        Assert.Equal(0, Run(common.Concat(new[] { "--data-dir", PathOf("a"), "--dump", PathOf("a.json") }).ToArray()));
        Assert.Equal(0, Run(common.Concat(new[] { "--data-dir", PathOf("b"), "--dump", PathOf("b.json") }).ToArray()));
        var a = File.ReadAllText(PathOf("a.json"));
        Assert.Equal(a, File.ReadAllText(PathOf("b.json")));
        Assert.Contains("\"level\": 3", a);
        Assert.Contains("\"cells\"", a);
    }

    [Fact]
    public void ARecordedRunReplaysToAnIdenticalDump()
    {
        File.WriteAllText(PathOf("script.txt"), "150 swap 4,4 right\n200 swap 2,3 up\n260 tap 3,3\n");
        Assert.Equal(0, Run("--headless", "--seed", "9", "--level", "2", "--frames", "360", "--data-dir", PathOf("rec"),
            "--input", PathOf("script.txt"), "--record", PathOf("run.json"), "--dump", PathOf("recorded.json")));
        Assert.Equal(0, Run("--headless", "--replay", PathOf("run.json"), "--data-dir", PathOf("play"), "--dump", PathOf("replayed.json")));
        Assert.Equal(File.ReadAllText(PathOf("recorded.json")), File.ReadAllText(PathOf("replayed.json")));
    }

    [Fact]
    public void DumpAtAFrameCapturesThatFrame()
    {
        Assert.Equal(0, Run("--headless", "--seed", "1", "--level", "1", "--frames", "200", "--dump-at", "50", "--dump", PathOf("d.json"), "--data-dir", PathOf("d")));
        Assert.Contains("\"frame\": 50", File.ReadAllText(PathOf("d.json")));
    }

    [Theory]
    [InlineData("--input")]
    [InlineData("--replay")]
    public void AMissingFileIsAOneLineErrorWithCode2(string flag)
    {
        Assert.Equal(2, Run("--headless", flag, PathOf("no-such-file")));
    }

    [Fact]
    public void AFileThatIsNoRecordingIsRefused()
    {
        File.WriteAllText(PathOf("bad.json"), "{\"format\": \"something else\"}");
        Assert.Equal(2, Run("--headless", "--replay", PathOf("bad.json")));
    }

    static string[] BotRun(int level, int seed, string dataDir, string dump) =>
        ["--headless", "--bot", "--level", level.ToString(), "--seed", seed.ToString(), "--data-dir", dataDir, "--dump", dump];

    [Theory]
    [InlineData(4, 14, 2)]  // a board feature, then a power-up level
    [InlineData(21, 9, 1)]  // a duel, then jelly
    // nothing of the first run, and none of the seams a test may have changed, reaches the second
    public void ALevelAfterAnotherPlaysAsInAFreshProcess(int first, int second, int seed)
    {
        Assert.Equal(0, Program.Main(BotRun(first, seed + 1, PathOf("a"), PathOf("first.json"))));
        // what tests and tools change by hand must not leak either
        SessionAssistant.scoreC = 99;
        ChipsRandom.restartCount = _ => 40;
        Utils.randomIndex = _ => 0;
        CPanel.uiAnimation = 3;
        FieldArea.size = new Vector2(5, 5);
        GameManager.offsetTime = 86400;
        LevelSelectedController.boostersSelected = ["bombs", "", ""];
        Assert.Equal(0, Program.Main(BotRun(second, seed, PathOf("b"), PathOf("second.json"))));

        var fresh = FreshProcess(BotRun(second, seed, PathOf("c"), PathOf("fresh.json")));
        Assert.True(fresh == 0, $"the fresh process exited with {fresh}");
        Assert.Equal(File.ReadAllText(PathOf("fresh.json")), File.ReadAllText(PathOf("second.json")));
    }

    static int FreshProcess(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Orvane.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // read both streams to their ends so that neither pipe fills and stalls the child
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        stderr.Wait();
        return process.ExitCode;
    }
}

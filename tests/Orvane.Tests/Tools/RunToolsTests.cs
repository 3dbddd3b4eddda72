using Orvane.Desktop;

namespace Orvane.Tests.Tools;

/// <summary>Whole headless runs of the program, in process: dumps, seeds, recordings and replays.</summary>
public class RunToolsTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-tools-" + Guid.NewGuid().ToString("N"));

    public RunToolsTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.writeToConsole = false;
        // in-process runs must not write into the user's cache folder
        Orvane.Scene.Art.ArtLibrary.cacheFolder = Path.Combine(_dir, "cache");
    }

    public void Dispose()
    {
        Debug.SetLogFile(null);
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

    [Fact]
    public void TheLevelReportInWorkerProcessesEqualsTheOneOfASingleProcess()
    {
        string[] common = { "--levels", "1-3", "--runs", "1", "--seed", "5" };
        Assert.Equal(0, Run(common.Concat(new[] { "--jobs", "1", "--report", PathOf("one.csv") }).ToArray()));
        Assert.Equal(0, Run(common.Concat(new[] { "--jobs", "2", "--report", PathOf("two.csv") }).ToArray()));
        var one = File.ReadAllText(PathOf("one.csv"));
        Assert.Equal(4, one.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(one, File.ReadAllText(PathOf("two.csv")));
        Assert.Equal(File.ReadAllText(PathOf("one.txt")), File.ReadAllText(PathOf("two.txt")));
    }
}

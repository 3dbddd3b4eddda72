using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Orvane.Board;
using Orvane.Desktop;
using Orvane.Profile;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Tests.Tools;

/// <summary>
/// A level played after another one in the same process ends exactly as in a process of its own: nothing of the
/// first run, and none of the seams a test may have changed, reaches the second.
/// </summary>
public class ProcessResetTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-reset-" + Guid.NewGuid().ToString("N"));

    public ProcessResetTests()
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

    static string[] BotRun(int level, int seed, string dataDir, string dump) =>
        ["--headless", "--bot", "--level", level.ToString(), "--seed", seed.ToString(), "--data-dir", dataDir, "--dump", dump];

    [Theory]
    [InlineData(4, 14, 2)]  // a board feature, then a power-up level
    [InlineData(21, 9, 1)]  // a duel, then jelly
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

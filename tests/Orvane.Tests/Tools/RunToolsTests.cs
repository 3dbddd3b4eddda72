/*
 * Runs the whole program through its command line and judges it by exit codes and by the files it
 * writes. Most tests make two runs that must agree and compare their output as text: same seed,
 * recording and replay, used and fresh process, one job and two. Each run gets its own data folder
 * where a saved profile could otherwise carry over. The static hooks and fields of the game are
 * shared by all runs in the process, so a test that sets one must clear it or rely on the next run
 * to do so.
 */
using System.Text.Json;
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
public class RunToolsTests : ProgramRunFixture
{
    [Fact]
    public void TwoRunsWithOneSeedGiveIdenticalDumps()
    {
        string[] common = { "--headless", "--seed", "42", "--level", "3", "--frames", "240" };
        // The two runs differ only in their data folder and dump path, so the second cannot pick
        // up a profile saved by the first.
        Assert.Equal(0, Run(common.Concat(new[] { "--data-dir", PathOf("a"), "--dump", PathOf("a.json") }).ToArray()));
        Assert.Equal(0, Run(common.Concat(new[] { "--data-dir", PathOf("b"), "--dump", PathOf("b.json") }).ToArray()));
        var a = File.ReadAllText(PathOf("a.json"));
        Assert.Equal(a, File.ReadAllText(PathOf("b.json")));
        Assert.Contains("\"level\": 3", a);
        Assert.Contains("\"cells\"", a);
    }

    /// <summary>A swap of two plain chips on the dumped board that lines up three of one colour, as a script action.</summary>
    static string SwapThatMatches(string dumpPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dumpPath));
        // Holds plain chips only. Any other cell is missing from the map, so it ends a line of
        // equal colours and is never offered for a swap.
        var colours = new Dictionary<(int x, int y), int>();
        foreach (var c in doc.RootElement.GetProperty("board").GetProperty("cells").EnumerateArray())
            if (c.GetProperty("chip").ValueKind == JsonValueKind.String && c.GetProperty("chip").GetString() == "SimpleChip")
                colours[(c.GetProperty("x").GetInt32(), c.GetProperty("y").GetInt32())] = c.GetProperty("color").GetInt32();
        // Counts the chips of the same colour next to a cell in one direction, without the cell
        // itself; a gap, another colour or the board's edge stops it.
        int Run((int x, int y) at, int dx, int dy)
        {
            int n = 0;
            for (var p = (x: at.x + dx, y: at.y + dy); colours.TryGetValue(p, out var c) && c == colours[at]; p = (p.x + dx, p.y + dy)) n++;
            return n;
        }
        // Two equal neighbours on one axis make three with the cell itself. One to the left and
        // one to the right are enough, but one beside and one above are not.
        bool Lines((int x, int y) at) => Run(at, 1, 0) + Run(at, -1, 0) >= 2 || Run(at, 0, 1) + Run(at, 0, -1) >= 2;
        // The fixed order, by row and then by column, makes the choice the same for the same
        // board. Right and up suffice, because a swap to the left or down is the same pair seen
        // from its other cell. Sorting copies the keys first, so the trial swaps below do not
        // disturb the loop.
        foreach (var a in colours.Keys.OrderBy(k => k.y).ThenBy(k => k.x))
            foreach (var (dx, dy, side) in new[] { (1, 0, "right"), (0, 1, "up") })
            {
                var b = (x: a.x + dx, y: a.y + dy);
                // A swap of two equal colours would leave the board as it was.
                if (!colours.ContainsKey(b) || colours[a] == colours[b]) continue;
                (colours[a], colours[b]) = (colours[b], colours[a]);
                // Either chip may complete the line, so both cells are tested while the colours
                // are exchanged. The exchange is undone before returning, so the next pair is
                // tried on the true board.
                bool match = Lines(a) || Lines(b);
                (colours[a], colours[b]) = (colours[b], colours[a]);
                if (match) return $"{a.x},{a.y} {side}";
            }
        // Stops the test here, since a script without a matching swap would prove little.
        throw new InvalidOperationException("the dumped board has no swap that makes a match");
    }

    [Fact]
    public void ARecordedRunReplaysToAnIdenticalDump()
    {
        // two swaps that each make a match, chosen on the board as it stands just before each
        string[] common = { "--headless", "--seed", "9", "--level", "4" };
        // Grows by one swap per pass. The first pass looks at the board with an empty script; the
        // second plays the first swap again, so it sees the board that swap left behind.
        var script = "";
        foreach (int frame in new[] { 220, 420 })
        {
            File.WriteAllText(PathOf("script.txt"), script);
            // Ends 20 frames before the swap is due: frame 200 for the swap at 220, and frame 400
            // for the one at 420.
            Assert.Equal(0, Run(common.Concat(new[] { "--frames", (frame - 20).ToString(), "--data-dir", PathOf("look" + frame), "--input", PathOf("script.txt"), "--dump", PathOf("look.json") }).ToArray()));
            script += $"{frame} swap {SwapThatMatches(PathOf("look.json"))}\n";
        }
        File.WriteAllText(PathOf("script.txt"), script + "480 tap 3,3\n");

        Assert.Equal(0, Run(common.Concat(new[] { "--frames", "600", "--data-dir", PathOf("rec"),
            "--input", PathOf("script.txt"), "--record", PathOf("run.json"), "--dump", PathOf("recorded.json") }).ToArray()));
        // No seed, level, script or frame count is passed, so the replay has to take them from the
        // recording.
        Assert.Equal(0, Run("--headless", "--replay", PathOf("run.json"), "--data-dir", PathOf("play"), "--dump", PathOf("replayed.json")));

        var recorded = File.ReadAllText(PathOf("recorded.json"));
        // Shows that both swaps counted. Without this, two runs in which nothing happened would
        // also give equal dumps.
        using (var doc = JsonDocument.Parse(recorded))
            Assert.Equal(2, doc.RootElement.GetProperty("session").GetProperty("swapCount").GetInt32());
        Assert.Equal(recorded, File.ReadAllText(PathOf("replayed.json")));
    }

    sealed class FailsToStart : MonoBehaviour
    {
        public override void Start() => throw new InvalidOperationException("a fault in the scene");
    }

    [Theory]
    [InlineData("--headless", "--frames", "30")]
    [InlineData("--headless", "--bot", "--frames", "30")]
    [InlineData("--headless")] // the headless default of 600 frames
    public void AnUnhandledErrorInARunEndsItWithCode3(params string[] flags)
    {
        // The hook adds a component that throws in Start, so the error arises while the run is
        // going and not while arguments are read.
        GameRun.afterSceneBuilt = () => new GameObject("Faulty").AddComponent<FailsToStart>();
        try
        {
            Assert.Equal(3, Run(flags.Concat(new[] { "--level", "1", "--data-dir", PathOf("fault") }).ToArray()));
        }
        finally
        {
            // The hook is static and would break later runs too, so it is cleared even when the
            // assertion fails.
            GameRun.afterSceneBuilt = null;
        }
        // the next run is clean again
        Assert.Equal(0, Run("--headless", "--level", "1", "--frames", "30", "--data-dir", PathOf("clean")));
    }

    [Fact]
    public void DumpAtAFrameCapturesThatFrame()
    {
        // The run goes on to frame 200, so a dump taken at the end would show another frame
        // number.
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
        // The text is valid JSON, so it is the format name that has to be refused.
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
        // Another level and another seed, so that anything left over would differ from what the
        // second run sets up itself.
        Assert.Equal(0, Program.Main(BotRun(first, seed + 1, PathOf("a"), PathOf("first.json"))));
        // what tests and tools change by hand must not leak either
        SessionAssistant.scoreC = 99;
        // These replace sources of chance with constants; if one survived, the second board would
        // come out differently from the fresh one.
        ChipsRandom.restartCount = _ => 40;
        Utils.randomIndex = _ => 0;
        CPanel.uiAnimation = 3;
        FieldArea.size = new Vector2(5, 5);
        GameManager.offsetTime = 86400;
        LevelSelectedController.boostersSelected = ["bombs", "", ""];
        Assert.Equal(0, Program.Main(BotRun(second, seed, PathOf("b"), PathOf("second.json"))));

        // The reference run has a process of its own, where none of the values set above exist.
        var fresh = FreshProcess(BotRun(second, seed, PathOf("c"), PathOf("fresh.json")));
        Assert.True(fresh == 0, $"the fresh process exited with {fresh}");
        Assert.Equal(File.ReadAllText(PathOf("fresh.json")), File.ReadAllText(PathOf("second.json")));
    }

    static int FreshProcess(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Orvane.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        // Passing arguments one by one leaves the quoting to the runtime, so a temporary path with
        // spaces stays one argument.
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // read both streams to their ends so that neither pipe fills and stalls the child
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        stderr.Wait();
        return process.ExitCode;
    }

    [Fact]
    public void TheLevelReportInWorkerProcessesEqualsTheOneOfASingleProcess()
    {
        string[] common = { "--levels", "1-3", "--runs", "1", "--seed", "5" };
        Assert.Equal(0, Run(common.Concat(new[] { "--jobs", "1", "--report", PathOf("one.csv") }).ToArray()));
        // Two workers may finish in any order, so equal files also mean that the order of the rows
        // does not depend on timing.
        Assert.Equal(0, Run(common.Concat(new[] { "--jobs", "2", "--report", PathOf("two.csv") }).ToArray()));
        var one = File.ReadAllText(PathOf("one.csv"));
        // a header, then three levels at skill 0 and at skill 1
        Assert.Equal(7, one.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(one, File.ReadAllText(PathOf("two.csv")));
        // The report also writes a text file beside the CSV, under the same name with another
        // ending.
        Assert.Equal(File.ReadAllText(PathOf("one.txt")), File.ReadAllText(PathOf("two.txt")));
    }
}

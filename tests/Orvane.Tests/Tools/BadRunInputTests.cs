/*
 * Drives the program with input it must refuse and checks both the exit code and what is left on
 * disk. Recording cases start from one small valid recording, damage a single spot in its JSON,
 * and go first to the parser and then through a whole replay. The other cases pass flags straight
 * to the parser or to a run. A few tests take good input instead, so that a refusal elsewhere can
 * be put down to the damage alone.
 */
using System.Text.Json.Nodes;
using Orvane.Desktop;
using Orvane.Tools;

namespace Orvane.Tests.Tools;

/// <summary>Bad flags, recordings and output paths: each is one message and exit code 2, before any work.</summary>
public class BadRunInputTests : ProgramRunFixture
{
    static string Recording() => new RunRecording
    {
        seed = 1, level = 1, width = 600, height = 1000,
        frameTimes = Enumerable.Repeat(1f / 60f, 30).ToList(),
        storage = [new RunRecording.StoredEntry { key = "k", kind = "Int", intValue = 1 }],
        events = [new RunRecording.RecordedEvent { frame = 5, kind = "MouseDown", x = 10, y = 10 }],
    }.ToJson();

    /// <summary>
    /// The indexes lean on what Recording() builds: one stored entry, one event and 30 frame times,
    /// so shrinking it can break a case before the parser is reached. NaN and Infinity are written
    /// as strings because JSON has no number literal for them.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> BrokenRecordings => new()
    {
        { "null storage", r => r["storage"] = null },
        { "null events", r => r["events"] = null },
        { "a null event", r => r["events"]!.AsArray().Add(null) },
        { "null frame times", r => r["frameTimes"] = null },
        { "a null stored key", r => r["storage"]![0]!["key"] = null },
        { "a null stored entry", r => r["storage"]!.AsArray().Add(null) },
        { "an event's null character", r => r["events"]![0]!["character"] = null },
        { "an event's null kind", r => r["events"]![0]!["kind"] = null },
        { "a NaN frame time", r => r["frameTimes"]![3] = "NaN" },
        { "an infinite frame time", r => r["frameTimes"]![3] = "Infinity" },
        { "a negative frame time", r => r["frameTimes"]![3] = -0.016 },
        { "an absurd frame time", r => r["frameTimes"]![3] = 1e30 },
        { "no window size", r => r["width"] = 0 },
    };

    [Theory]
    [MemberData(nameof(BrokenRecordings))]
    public void ABrokenRecordingIsRefusedWithCode2(string @case, Action<JsonObject> breakIt)
    {
        // Parsed anew for each case, so one case's damage cannot leak into the next.
        var json = JsonNode.Parse(Recording())!.AsObject();
        breakIt(json);
        Assert.Null(RunRecording.FromJson(json.ToJsonString(), out var why));
        Assert.False(string.IsNullOrEmpty(why), @case);
        File.WriteAllText(PathOf("r.json"), json.ToJsonString());
        Assert.Equal(2, Run("--headless", "--replay", PathOf("r.json"), "--data-dir", PathOf("d")));
    }

    /// <summary>
    /// The control for the broken cases: if the base recording were itself refused, they would all
    /// pass without testing their own damage.
    /// </summary>
    [Fact]
    public void TheUnbrokenRecordingOfTheseCasesPlays()
    {
        Assert.NotNull(RunRecording.FromJson(Recording(), out var why));
        Assert.Equal("", why);
    }

    [Theory]
    [InlineData("--dump", "a folder")]
    [InlineData("--record", "a folder")]
    [InlineData("--report", "a folder")]
    [InlineData("--dump", "under a file")]
    [InlineData("--record", "under a file")]
    [InlineData("--report", "under a file")]
    public void AnOutputThatCannotBeWrittenIsRefusedBeforeTheRunStarts(string flag, string where)
    {
        string folder = PathOf("folder");
        Directory.CreateDirectory(folder);
        string file = PathOf("plain.txt");
        File.WriteAllText(file, "x");
        // A path below plain.txt can never be created, since its parent is a file and not a
        // folder.
        string target = where == "a folder" ? folder : Path.Combine(file, "out.json");
        string data = PathOf("data");
        var args = new List<string> { "--headless", "--frames", "10", "--data-dir", data, flag, target };
        if (flag == "--report") args.AddRange(["--levels", "1-1"]);
        else args.AddRange(["--level", "1"]);

        Assert.Equal(2, Run([.. args]));
        // refused before any work: the run did not even make its data folder
        Assert.False(Directory.Exists(data));
        // Checking whether the target is writable must not alter the file that stands in its way.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void AWritableOutputLeavesNoProbeBehind()
    {
        Assert.True(OutputFile.CanWrite(PathOf("sub/new.json"), out _));
        Assert.False(File.Exists(PathOf("sub/new.json")));
    }

    /// <summary>
    /// NaN is false in every ordered comparison, so a check for "below 0 or above 1" alone would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData("--bot-skill", "NaN")]
    [InlineData("--bot-skill", "Infinity")]
    [InlineData("--bot-skill", "-0.5")]
    public void ABotSkillOutsideZeroToOneIsRefused(string flag, string value)
    {
        Assert.Null(CommandLine.Parse([flag, value], out var error));
        Assert.Contains("--bot-skill", error);
    }

    /// <summary>
    /// The range 1-999 starts at a real level, so both ends have to be checked.
    /// </summary>
    [Theory]
    [InlineData("--level", "9999")]
    [InlineData("--levels", "999-999")]
    [InlineData("--levels", "1-999")]
    public void AnUnknownLevelIsRefusedWithCode2(string flag, string value)
    {
        var args = new List<string> { "--headless", flag, value, "--data-dir", PathOf("d") };
        if (flag == "--levels") args.AddRange(["--report", PathOf("r.csv")]);
        var error = new StringWriter();
        // Console.Error is shared by the whole process, so it is put back even when the assertion
        // throws.
        var previous = Console.Error;
        Console.SetError(error);
        try { Assert.Equal(2, Run([.. args])); }
        finally { Console.SetError(previous); }
        Assert.Matches(@"does not exist; the levels are 1 to \d+", error.ToString());
        Assert.False(File.Exists(PathOf("r.csv")));
    }

    [Fact]
    public void ARecordingOfALevelThatDoesNotExistIsRefused()
    {
        var json = JsonNode.Parse(Recording())!.AsObject();
        json["level"] = 9999;
        File.WriteAllText(PathOf("r.json"), json.ToJsonString());
        Assert.Equal(2, Run("--headless", "--replay", PathOf("r.json"), "--data-dir", PathOf("d")));
    }

    [Fact]
    public void TheFirstWinReadsOnlyItemsTheStartingInventoryHolds()
    {
        Assert.Equal(0, Run("--headless", "--level", "1", "--bot", "--seed", "1", "--data-dir", PathOf("win")));
        // Detaches the log file before it is read below.
        Debug.SetLogFile(null);
        var log = File.ReadAllText(PathOf("win/orvane.log"));
        Assert.Contains("won", log);
        // The spelling has to match the logged text exactly; a corrected one could pass whatever
        // the log holds.
        Assert.DoesNotContain("Unknow key", log);
    }
}

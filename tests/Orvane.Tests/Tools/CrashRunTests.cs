using Orvane.Desktop;

namespace Orvane.Tests.Tools;

/// <summary>Whole runs with the platform stand-ins: a crash through the debug panel, a first start with the cloud, and their replays.</summary>
public class CrashRunTests : ProgramRunFixture
{
    [Fact]
    public void ACrashFromTheDebugPanelLeavesAReportWhoseRecordingReplaysToTheSameCrash()
    {
        // F1 opens the panel; "Crash now" is its first button, at the top left of the action grid
        File.WriteAllText(PathOf("crash.txt"), "20 key F1\n40 click 155,679\n");
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        int crashed, replayed;
        try
        {
            crashed = Run(["--headless", "--seed", "5", "--frames", "300", "--input", PathOf("crash.txt"), "--data-dir", PathOf("data")]);
            replayed = Run(["--headless", "--replay", Directory.GetFiles(Path.Combine(PathOf("data"), "crashes"), "*.recording.json").Single()]);
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Equal(CrashReports.ExitCode, crashed);
        Assert.Equal(CrashReports.ExitCode, replayed);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var report = Directory.GetFiles(Path.Combine(PathOf("data"), "crashes"), "crash-*.txt").Single();
        Assert.Equal($"Orvane crashed (FatalException: crash asked for from the debug panel). Report: {report}", lines[0].TrimEnd());
        Assert.StartsWith("Orvane: the replay crashed at frame 42 (FatalException: crash asked for from the debug panel)", lines[1]);
        Assert.Contains("Frame: 42", File.ReadAllText(report));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstStartWithTheCloudReplaysToAnIdenticalDump(bool cloudHoldsAGame)
    {
        var cloud = PathOf("cloud");
        if (cloudHoldsAGame)
        {
            // another device's game: level 5 reached, level 4 won with 1383 points
            var game = new Orvane.Profile.DataPlayerPerfs { finishedLevels = 5, timeOfSave = 1 };
            game.listString["Profile_current_levels"] = "Main:5";
            game.listString["Profile_score_Main"] = "4:1383";
            game.listString["Profile_star_Main"] = "4:1";
            game.listInt["NEW_LEVEL_STRUCTURE"] = 1;
            game.listInt["FirstPass"] = 1;
            Directory.CreateDirectory(cloud);
            File.WriteAllText(Path.Combine(cloud, "OrvaneSaveSlot3.sav"), game.SerializeToXML());
        }

        // a new player: the first start waits for the cloud, whose answers come when the threads get to them (headless
        // frames are not tied to real time: the run is long enough for a loaded machine)
        Assert.Equal(0, Run(["--headless", "--seed", "8", "--frames", "3000", "--data-dir", PathOf("new"), "--cloud-dir", cloud,
            "--record", PathOf("run.json"), "--dump", PathOf("recorded.json")]));
        Assert.Equal(0, Run(["--headless", "--replay", PathOf("run.json"), "--dump", PathOf("replayed.json")]));

        var recorded = File.ReadAllText(PathOf("recorded.json"));
        Assert.Equal(recorded, File.ReadAllText(PathOf("replayed.json")));
        // restored: the other game's score is there; not restored: the tour has started level 1
        Assert.Equal(cloudHoldsAGame, recorded.Contains("\"bestScore\": 1383"));
    }
}

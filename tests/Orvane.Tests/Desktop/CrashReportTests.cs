/*
 * Writes crash reports to a real temporary folder and reads them back from disk, each text report
 * lying beside a recording of the run that crashed. The longest test records a headless run until
 * a component throws, then builds a second world from the saved recording and expects the same
 * exception. The shorter ones cover the number of reports kept, a recording that fails to write,
 * the notice given at the next start and the shortening of the home folder in the text.
 */
using Orvane.Desktop;
using Orvane.Tools;

namespace Orvane.Tests.Desktop;

public class CrashReportTests : GameFixture
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with an empty
    /// folder and the file counts below can't mix.
    /// </summary>
    readonly string dataFolder = Directory.CreateTempSubdirectory("orvane-crash-").FullName;

    public override void Dispose()
    {
        Directory.Delete(dataFolder, true);
        base.Dispose();
    }

    /// <summary>Crashes the run on the frame the space key is pressed.</summary>
    sealed class CrashOnSpace : MonoBehaviour
    {
        public override void Update()
        {
            // The frame number is part of the message, so comparing two messages later also
            // compares the frame of the crash.
            if (Input.GetKeyDown(KeyCode.Space)) throw new FatalException($"space at frame {Time.frameCount}");
        }
    }

    [Fact]
    public void TheRecordingInTheReportReplaysToTheSameCrash()
    {
        PlayerPrefs.storage = new MemoryStorage();
        // Nothing in the run changes this value, so reading 5 from BuildStorage below shows that
        // the recording carries stored preferences as well as input.
        PlayerPrefs.SetInt("Coin", 5);
        FatalException crash;
        string report;
        using (var recorder = new RunRecorder(seed: 7, level: null))
        {
            new GameObject("crasher").AddComponent<CrashOnSpace>();
            // The key is fed before frame 37 runs, so that frame's Update sees it and throws; the
            // 100 frames asked for are only a ceiling.
            host.beforeFrame += frame => { if (frame == 37) Input.FeedKey(KeyCode.Space, true); };
            crash = Assert.Throws<FatalException>(() => host.Run(100));
            Debug.Log("the last thing before the crash");
            report = CrashReports.Write(dataFolder, crash, recorder.recording, Debug.RecentLines(10), new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc))!;
        }

        var text = File.ReadAllText(report);
        Assert.Contains("space at frame 37", text);
        Assert.Contains("Version: " + Application.version, text);
        Assert.Contains("the last thing before the crash", text);
        // The method's name gets into the text through the stack trace, which includes the lambda
        // handed to Assert.Throws.
        Assert.Contains(nameof(TheRecordingInTheReportReplaysToTheSameCrash), text);
        var recordingFile = Path.Combine(Path.GetDirectoryName(report)!, Path.GetFileName(report).Replace(".txt", ".recording.json"));
        Assert.Contains(Path.GetFileName(recordingFile), text);
        Assert.Contains(report, CrashReports.Message(crash, report));

        var recording = RunRecording.FromJson(File.ReadAllText(recordingFile), out var why);
        Assert.True(recording != null, why);
        // The crashing frame counts too: a throw in frame 37 leaves 37 frame times, not 36.
        Assert.Equal(37, recording!.frameTimes.Count);
        Assert.Equal(5, recording.BuildStorage().GetInt("Coin"));

        // the replay: a fresh world fed from the recording alone
        GameStatics.ResetAll();
        var replayer = new RunReplayer(recording);
        var replayHost = new HeadlessHost { frameTimes = replayer.FrameTime };
        // The key press now comes from the replayer alone; only the crashing component is added by
        // hand again.
        replayHost.beforeFrame += replayer.BeforeFrame;
        new GameObject("crasher").AddComponent<CrashOnSpace>();
        var again = Assert.Throws<FatalException>(() => replayHost.Run(replayer.frameCount));
        Assert.Equal(crash.Message, again.Message);
    }

    [Fact]
    public void TheFolderKeepsTheNewestTenReportsWithTheirRecordings()
    {
        var start = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);
        // Twelve reports one minute apart, 09:00 to 09:11, lose the two oldest, so the first one
        // left is from 09:02.
        for (int i = 0; i < 12; i++)
            CrashReports.Write(dataFolder, new InvalidOperationException("crash " + i), new RunRecording(), [], start.AddMinutes(i));

        var folder = CrashReports.Folder(dataFolder);
        // The names hold date and time at fixed width, so ordinal order is also order of time.
        var reports = Directory.GetFiles(folder, "crash-*.txt").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(CrashReports.Keep, reports.Count);
        Assert.Equal("crash-20261224-090200-000.txt", reports[0]);
        Assert.Equal(CrashReports.Keep, Directory.GetFiles(folder, "*.recording.json").Length);
    }

    [Fact]
    public void ARecordingThatCannotBeWrittenStillLeavesTheReport()
    {
        // a folder standing where the recording goes: the recording fails, the exception must still be told
        var when = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);
        // The name has to match the one Write derives from the time below; with any other, the
        // recording would succeed and the test would prove nothing.
        Directory.CreateDirectory(Path.Combine(CrashReports.Folder(dataFolder), "crash-20261224-090000-000.recording.json"));
        var report = CrashReports.Write(dataFolder, new InvalidOperationException("the crash"), new RunRecording(), [], when);

        Assert.NotNull(report);
        var text = File.ReadAllText(report!);
        Assert.Contains("the crash", text);
        Assert.Contains("Recording: none", text);
    }

    [Fact]
    public void TheNextStartIsToldOnceWhereTheLastReportIs()
    {
        Assert.Null(CrashReports.TakeNotice(dataFolder));
        var report = CrashReports.Write(dataFolder, new InvalidOperationException("x"), null, [], DateTime.UtcNow);
        // Taking the notice uses it up: the first call returns the path, the second null, as
        // before any crash.
        Assert.Equal(report, CrashReports.TakeNotice(dataFolder));
        Assert.Null(CrashReports.TakeNotice(dataFolder));
    }

    [Fact]
    public void TheReportShortensTheHomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var report = CrashReports.Write(dataFolder, new InvalidOperationException("cannot open " + Path.Combine(home, "secret-project")), null, [], DateTime.UtcNow)!;
        var text = File.ReadAllText(report);
        // The separator is included so that a longer folder name beginning with the same
        // characters doesn't count as a hit.
        Assert.DoesNotContain(home + Path.DirectorySeparatorChar, text);
        Assert.Contains("~" + Path.DirectorySeparatorChar + "secret-project", text);
    }
}

using System.Globalization;
using System.Text;
using Orvane.Tools;
using Vostra.Engine;

namespace Orvane.Desktop;

/// <summary>
/// Crash reports in "crashes/" of the data folder: the exception with its stack, the last lines of the log, the
/// game's version, and beside the report the recording of the run up to the crash, which --replay plays back
/// to the same crash. The folder keeps the newest ten; the next start says once where the last one is.
/// </summary>
public static class CrashReports
{
    /// <summary>The exit code of a run that crashed (3 is a bounded run that only logged errors).</summary>
    public const int ExitCode = 4;

    public const string FolderName = "crashes";
    public const int Keep = 10;
    public const int LogLines = 60;
    const string ReportPrefix = "crash-";
    const string ReportExtension = ".txt";
    const string RecordingExtension = ".recording.json";
    const string NoticeFile = "last-crash.txt";

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>Writes the report and its recording; returns the report's path, or null when nothing could be written.</summary>
    public static string? Write(string dataFolder, Exception crash, RunRecording? recording, IReadOnlyList<string> logLines, DateTime utcNow)
    {
        try
        {
            var folder = Folder(dataFolder);
            Directory.CreateDirectory(folder);
            var stamp = utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var report = UniquePath(folder, ReportPrefix + stamp);
            var recordingPath = Path.ChangeExtension(report, null) + RecordingExtension;

            var recorded = recording != null && TryWriteRecording(recordingPath, recording);
            var text = new StringBuilder()
                .AppendLine("Orvane crash report")
                .AppendLine("Version: " + Application.version)
                .AppendLine("Time (UTC): " + utcNow.ToString("u", CultureInfo.InvariantCulture))
                .AppendLine("Frame: " + Time.frameCount.ToString(CultureInfo.InvariantCulture))
                .AppendLine("Recording: " + (recorded ? Path.GetFileName(recordingPath) + " (play it with --replay)" : "none"))
                .AppendLine()
                .AppendLine("Exception:")
                .AppendLine(crash.ToString())
                .AppendLine()
                .AppendLine("Last log lines:");
            foreach (var line in logLines) text.AppendLine(line);
            Services.AtomicFile.Write(report, Encoding.UTF8.GetBytes(Scrub(text.ToString())));

            File.WriteAllText(Path.Combine(folder, NoticeFile), report);
            Prune(folder);
            return report;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// The recording is worth having but not worth the report: a crash on another thread reads it while the game
    /// thread may still be adding to it, and a recording that cannot be written must not cost the exception text.
    static bool TryWriteRecording(string path, RunRecording recording)
    {
        try
        {
            Services.AtomicFile.Write(path, Encoding.UTF8.GetBytes(recording.ToJson()));
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>The one line the program ends with.</summary>
    public static string Message(Exception crash, string? report) =>
        $"Orvane crashed ({crash.GetType().Name}: {FirstLine(crash.Message)}). " +
        (report != null ? $"Report: {report}" : "No report could be written.");

    /// <summary>The report written by an earlier run that nobody has been told about yet, told once: null otherwise.</summary>
    public static string? TakeNotice(string dataFolder)
    {
        var notice = Path.Combine(Folder(dataFolder), NoticeFile);
        try
        {
            if (!File.Exists(notice)) return null;
            var report = File.ReadAllText(notice).Trim();
            File.Delete(notice);
            return report.Length > 0 ? report : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the newest <see cref="Keep"/> reports, each with its recording.</summary>
    static void Prune(string folder)
    {
        var reports = Directory.GetFiles(folder, ReportPrefix + "*" + ReportExtension)
            .OrderByDescending(Path.GetFileName, StringComparer.Ordinal)
            .Skip(Keep);
        foreach (var old in reports)
        {
            File.Delete(old);
            File.Delete(Path.ChangeExtension(old, null) + RecordingExtension);
        }
    }

    static string UniquePath(string folder, string name)
    {
        var path = Path.Combine(folder, name + ReportExtension);
        for (int i = 1; File.Exists(path); i++) path = Path.Combine(folder, $"{name}-{i}{ReportExtension}");
        return path;
    }

    // The report says nothing about the player beyond what the recording holds: the home folder (which names the
    // account) is shortened to "~".
    static string Scrub(string text)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 ? text.Replace(home, "~", StringComparison.Ordinal) : text;
    }

    static string FirstLine(string text)
    {
        int n = text.IndexOfAny(['\r', '\n']);
        return n < 0 ? text : text[..n];
    }
}

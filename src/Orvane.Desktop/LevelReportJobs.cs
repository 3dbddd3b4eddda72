using System.Diagnostics;
using Orvane.Levels;
using Orvane.Tools;

namespace Orvane.Desktop;

/// <summary>
/// A level report shared out between processes of this program: each plays a run of consecutive levels and writes
/// its runs as JSON; the runs are gathered into one report. Every run keeps its own seed, so the report is the one a
/// single process would make.
/// </summary>
internal static class LevelReportJobs
{
    public static LevelReport? Run(int first, int last, int jobs, Action<List<string>> addFlags, Action<string> progress)
    {
        jobs = Math.Min(jobs, last - first + 1);
        var dir = Path.Combine(Path.GetTempPath(), "orvane-report-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var parts = new List<(Process process, string file, int a, int b)>();
            int count = last - first + 1;
            for (int j = 0; j < jobs; j++)
            {
                int a = first + count * j / jobs, b = first + count * (j + 1) / jobs - 1;
                var file = Path.Combine(dir, $"runs-{j}.json");
                var args = new List<string> { "--levels", $"{a}-{b}", "--report", Path.Combine(dir, $"part-{j}.csv"), "--runs-out", file };
                addFlags(args);
                var start = SelfStart();
                foreach (var arg in args) start.ArgumentList.Add(arg);
                start.RedirectStandardOutput = true;
                var process = Process.Start(start) ?? throw new InvalidOperationException("the report's process did not start");
                process.OutputDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line && line.StartsWith("level ", StringComparison.Ordinal)) progress(line); };
                process.BeginOutputReadLine();
                parts.Add((process, file, a, b));
            }
            var report = new LevelReport();
            bool ok = true;
            foreach (var (process, file, a, b) in parts)
            {
                process.WaitForExit();
                if (process.ExitCode != 0 || !File.Exists(file) || !report.AddRunsFromJson(File.ReadAllText(file)))
                {
                    Console.Error.WriteLine($"Orvane: the process that played levels {a}-{b} failed (exit code {process.ExitCode})");
                    ok = false;
                }
                process.Dispose();
            }
            if (!ok) return null;
            LevelReportRunner.NameFiles(report, first, last);
            return report;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>This program again: its apphost, or the runtime with its assembly.</summary>
    static ProcessStartInfo SelfStart()
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") start.ArgumentList.Add(typeof(LevelReportJobs).Assembly.Location);
        return start;
    }
}

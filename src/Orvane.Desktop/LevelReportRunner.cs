
using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Stopwatch = System.Diagnostics.Stopwatch;
using Orvane.Profile;
using Orvane.Scene.Start;
using Orvane.Session;
using Orvane.Tools;
using Vostra.Engine;

namespace Orvane.Desktop;

/// <summary>Plays levels with the bot, several seeds each, headless and unthrottled, and writes the report.</summary>
internal static class LevelReportRunner
{
    /// <summary>A run that has not ended after this much game time counts as unfinished.</summary>
    const float MaxGameSeconds = 900f;

    /// <summary>The hidden flag that makes a process a worker: it plays the listed levels and prints one line per run.</summary>
    public const string WorkerFlag = "--report-worker";

    const string RunLinePrefix = "run ";

    /// <summary>The seed of one run: the same whichever process plays it.</summary>
    static int SeedOf(int baseSeed, int run, int level) => baseSeed + run * 7919 + level;

    public static LevelReport Run(int first, int last, int runs, int baseSeed, float skill, Action<string>? progress = null)
    {
        var report = new LevelReport();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double gameSeconds = 0;
        for (int level = first; level <= last; level++)
        {
            for (int run = 0; run < runs; run++)
            {
                var result = PlayOnce(level, SeedOf(baseSeed, run, level), skill);
                gameSeconds += result.gameSeconds;
                report.Add(result);
            }
            progress?.Invoke($"level {level}, skill {skill:0.##}: {report.runs.Count(r => r.level == level && r.won)}/{runs} won");
        }
        double real = clock.Elapsed.TotalSeconds;
        progress?.Invoke($"simulated {gameSeconds:0} game seconds in {real:0.0} s: {(real > 0 ? gameSeconds / real : 0):0} game seconds per second");
        return report;
    }

    /// <summary>
    /// Names each level's file in the report with a hash of its text, so a report older than its levels can be told.
    /// Level numbers follow the files when every file reads, which the level check makes sure of.
    /// </summary>
    public static void NameFiles(LevelReport report, int first, int last)
    {
        var files = Orvane.Levels.LevelLibrary.LevelFiles(Path.Combine(ContentPaths.Levels, "Main"), null);
        for (int level = first; level <= last && level <= files.Length; level++)
            if (TryRead(files[level - 1]) is { } text) report.SetFile(level, Path.GetFileName(files[level - 1]), text);
    }

    static string? TryRead(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The worker's side: plays every run of the given levels and prints each result as one line.</summary>
    public static void RunWorker(IReadOnlyList<int> levels, int runs, int baseSeed, float skill, TextWriter output)
    {
        foreach (int level in levels)
            for (int run = 0; run < runs; run++)
                output.WriteLine(RunLinePrefix + PlayOnce(level, SeedOf(baseSeed, run, level), skill).ToLine());
        output.Flush();
    }

    /// <summary>
    /// Plays the levels in <paramref name="jobs"/> worker processes of this program, levels dealt out in turn, and
    /// gathers the results in level and run order: the report is the one a single process makes. Null when a
    /// worker fails; <paramref name="error"/> says how.
    /// </summary>
    public static LevelReport? RunInWorkers(int first, int last, int runs, int baseSeed, float skill, int jobs,
        out string error, Action<string>? progress = null)
    {
        error = "";
        int count = last - first + 1;
        jobs = Math.Clamp(jobs, 1, count);
        var clock = Stopwatch.StartNew();
        var workers = new List<(Process process, Task<string> output, Task<string> errors)>();
        for (int w = 0; w < jobs; w++)
        {
            var levels = new List<int>();
            for (int level = first + w; level <= last; level += jobs) levels.Add(level);
            var start = SelfStart();
            foreach (var a in new[]
            {
                WorkerFlag, string.Join(",", levels), "--runs", runs.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--seed", baseSeed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--bot-skill", skill.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            }) start.ArgumentList.Add(a);
            var process = Process.Start(start) ?? throw new InvalidOperationException("A report worker did not start.");
            workers.Add((process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync()));
        }

        var results = new List<LevelReport.RunResult>();
        try
        {
            foreach (var (process, output, errors) in workers)
            {
                process.WaitForExit();
                string text = output.Result;
                if (process.ExitCode != 0)
                {
                    error = $"a report worker failed with exit code {process.ExitCode}: {errors.Result.Trim()}";
                    return null;
                }
                foreach (var line in text.Split('\n'))
                {
                    if (!line.StartsWith(RunLinePrefix, StringComparison.Ordinal)) continue;
                    var r = LevelReport.RunResult.TryParse(line[RunLinePrefix.Length..].TrimEnd('\r'));
                    if (r == null)
                    {
                        error = $"a report worker wrote a line that does not parse: {line}";
                        return null;
                    }
                    results.Add(r);
                }
            }
        }
        finally
        {
            // after a failure the other workers are not waited for
            foreach (var (process, _, _) in workers)
            {
                try
                {
                    if (!process.HasExited) process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException) { }
                process.Dispose();
            }
        }
        if (results.Count != count * runs)
        {
            error = $"the report workers gave {results.Count} results instead of {count * runs}";
            return null;
        }

        // the order one process would have played them in: each level comes from one worker, its runs in order,
        // and the sort is stable
        var report = new LevelReport();
        double gameSeconds = 0;
        foreach (var r in results.OrderBy(r => r.level))
        {
            report.Add(r);
            gameSeconds += r.gameSeconds;
        }
        for (int level = first; level <= last; level++)
            progress?.Invoke($"level {level}, skill {skill:0.##}: {report.runs.Count(r => r.level == level && r.won)}/{runs} won");
        double real = clock.Elapsed.TotalSeconds;
        progress?.Invoke($"simulated {gameSeconds:0} game seconds in {real:0.0} s with {jobs} workers: {(real > 0 ? gameSeconds / real : 0):0} game seconds per second");
        return report;
    }

    /// <summary>How to start this program again: its own app host, or dotnet with this assembly (also from a test host).</summary>
    static ProcessStartInfo SelfStart()
    {
        var assembly = typeof(LevelReportRunner).Assembly;
        var host = Environment.ProcessPath;
        bool ownHost = host != null && Path.GetFileNameWithoutExtension(host).Equals(assembly.GetName().Name, StringComparison.OrdinalIgnoreCase);
        bool dotnetHost = host != null && Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(ownHost || dotnetHost ? host! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!ownHost) start.ArgumentList.Add(assembly.Location);
        return start;
    }

    public static LevelReport.RunResult PlayOnce(int level, int seed, float skill)
    {
        GameStatics.ResetAll();
        Vostra.Engine.Random.InitState(seed);
        Screen.SetSize(600, 1000);
        PlayerPrefs.storage = new MemoryStorage();
        var result = new LevelReport.RunResult { level = level, seed = seed, skill = skill };
        void Listen(LogLevel l, string m)
        {
            if (m.Contains("Antifreeze! ;-)")) result.watchdogResets++;
            else if (l == LogLevel.Error && m.Contains("Exception")) result.exceptions++;
        }
        Debug.logged += Listen;
        try
        {
            GameBootstrap.Build(new GameStartOptions { level = level, headless = true });
            var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            bot.skill = skill;
            bot.seed = seed;
            var host = new HeadlessHost();
            int maxFrames = (int)(MaxGameSeconds / host.fixedStep);
            for (int i = 0; i < maxFrames && !bot.finished; i++) host.Step();
            var session = SessionAssistant.main;
            result.finished = bot.finished;
            result.won = bot.won;
            result.score = session?.score ?? 0;
            result.stars = ProfileAssistant.main?.local_profile?.GetStar(level) ?? 0;
            result.movesOrTimeLeft = session == null ? 0 : Levels.LevelProfile.main.limitation == Levels.Limitation.Time ? session.winTimeRemain : session.winMovesRemain;
            result.gameSeconds = Time.time;
        }
        finally
        {
            Debug.logged -= Listen;
        }
        return result;
    }
}


using Orvane.Levels;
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

    public static LevelReport Run(int first, int last, int runs, int baseSeed, IReadOnlyList<float> skills, Action<string>? progress = null)
    {
        var report = new LevelReport();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double gameSeconds = 0;
        for (int level = first; level <= last; level++)
        {
            foreach (float skill in skills)
            {
                for (int run = 0; run < runs; run++)
                {
                    var result = PlayOnce(level, baseSeed + run * 7919 + level, skill);
                    gameSeconds += result.gameSeconds;
                    report.Add(result);
                }
                progress?.Invoke($"level {level}, skill {skill:0.##}: {report.runs.Count(r => r.level == level && r.skill == skill && r.won)}/{runs} won");
            }
        }
        NameFiles(report, first, last);
        double real = clock.Elapsed.TotalSeconds;
        progress?.Invoke($"simulated {gameSeconds:0} game seconds in {real:0.0} s: {(real > 0 ? gameSeconds / real : 0):0} game seconds per second");
        return report;
    }

    /// <summary>Names each level's file in the report; level numbers follow the files when every file reads, which the level check makes sure of.</summary>
    public static void NameFiles(LevelReport report, int first, int last)
    {
        var files = LevelLibrary.LevelFiles(Path.Combine(ContentPaths.Levels, "Main"), null);
        for (int level = first; level <= last && level <= files.Length; level++)
            if (TryRead(files[level - 1]) is { } text) report.SetFile(level, Path.GetFileName(files[level - 1]), text);
    }

    static string? TryRead(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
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

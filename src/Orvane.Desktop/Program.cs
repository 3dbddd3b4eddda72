using Orvane.Levels;
using Orvane.Scene.Start;
using Orvane.Tools;
using Vostra.Engine;
using Vostra.Engine.RaylibHost;

namespace Orvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"Orvane: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (cl.headless && cl.screenshot != null)
        {
            Console.Error.WriteLine("Orvane: --screenshot needs the window; leave out --headless.");
            return 2;
        }
        if (cl.dumpAt != null && cl.dump == null)
        {
            Console.Error.WriteLine("Orvane: --dump-at needs --dump FILE.");
            return 2;
        }

        if ((cl.levels == null) != (cl.report == null))
        {
            Console.Error.WriteLine("Orvane: --levels and --report go together.");
            return 2;
        }

        if (cl.exportSounds != null) return ExportSounds(cl.exportSounds);

        // the designer's tools work on the level files being edited, not on the copy beside the program
        if ((cl.checkLevels || cl.watch || cl.renderLevel != null || cl.levels != null) && Environment.GetEnvironmentVariable("ORVANE_CONTENT") == null
            && Directory.Exists(Path.Combine("content", "levels")))
            ContentPaths.root = Path.GetFullPath("content");

        if (cl.checkLevels) return CheckLevels(Console.Out, Console.Error);
        if (cl.renderLevel != null && (cl.screenshot == null || cl.headless))
        {
            Console.Error.WriteLine("Orvane: --render-level N needs --screenshot FILE and the window (no --headless).");
            return 2;
        }
        if (cl.renderLevel != null && (cl.level != null || cl.bot || cl.replay != null || cl.input != null))
        {
            Console.Error.WriteLine("Orvane: --render-level only draws a level: leave out --level, --bot, --input and --replay.");
            return 2;
        }

        // files named on the command line are read before anything else, so a mistake costs nothing
        List<ScriptAction>? script = null;
        if (cl.input != null)
        {
            if (!TryRead(cl.input, "--input", out var text)) return 2;
            try { script = InputScript.Parse(text); }
            catch (InputScript.ParseException e)
            {
                Console.Error.WriteLine($"Orvane: {cl.input}: {e.Message}");
                return 2;
            }
        }
        RunRecording? replay = null;
        if (cl.replay != null)
        {
            if (!TryRead(cl.replay, "--replay", out var text)) return 2;
            replay = RunRecording.FromJson(text, out var why);
            if (replay == null)
            {
                Console.Error.WriteLine($"Orvane: {cl.replay}: {why}");
                return 2;
            }
        }

        // the level report always runs headless
        if (cl.levels is { } range)
        {
            Debug.writeToConsole = false;
            return RunReport(cl, range.first, range.last);
        }

        if (!cl.headless && !DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"Orvane: {reason}; run it in a desktop session, under xvfb-run (xvfb-run -a dotnet run --project src/Orvane.Desktop), or with --headless.");
            return 1;
        }

        var dataDir = Path.GetFullPath(cl.dataDir ?? Application.DefaultDataPath());
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvane: the data folder {dataDir} cannot be created: {e.Message}");
            return 1;
        }
        Application.persistentDataPath = dataDir;
        Debug.SetLogFile(Path.Combine(dataDir, "orvane.log"));

        return new GameRun(cl, script, replay).Run();
    }

    /// <summary>Lists every mistake in the level files; 0 when there is none, 1 otherwise.</summary>
    internal static int CheckLevels(TextWriter output, TextWriter errors)
    {
        var outcome = Orvane.Scene.Levels.LevelCheck.Run(ContentPaths.Levels);
        foreach (var problem in outcome.problems) errors.WriteLine(problem);
        if (outcome.problems.Count == 0)
        {
            output.WriteLine($"{outcome.files} level files in {ContentPaths.Levels}: no mistakes.");
            return 0;
        }
        output.WriteLine($"{outcome.files} level files in {ContentPaths.Levels}: {outcome.problems.Count} mistake(s).");
        return 1;
    }

    static int ExportSounds(string directory)
    {
        var full = Path.GetFullPath(directory);
        try
        {
            var files = Orvane.Scene.Audio.SoundExport.Write(full);
            Console.WriteLine($"Wrote {files.Count} files to {full}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvane: the sounds cannot be written to {full}: {e.Message}");
            return 1;
        }
    }

    static int RunReport(CommandLine cl, int first, int last)
    {
        // the curve is judged on both skills; one given on the command line is played alone
        float[] skills = cl.botSkillGiven ? [cl.botSkill] : [1f, 0f];
        var report = LevelReportRunner.Run(first, last, cl.runs, cl.seed ?? 1, skills, Console.WriteLine);
        var csv = Path.GetFullPath(cl.report!);
        var dir = Path.GetDirectoryName(csv);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(csv, report.ToCsv());
        File.WriteAllText(Beside(csv, ".txt"), report.ToText());
        var bandsPath = Path.Combine(ContentPaths.Levels, DifficultyBands.FileName);
        DifficultyBands? bands = null;
        try { bands = File.Exists(bandsPath) ? DifficultyBands.Load(bandsPath) : null; }
        catch (FormatException e) { Console.Error.WriteLine($"Orvane: {e.Message}; the chart shows no bands"); }
        var chart = Beside(csv, ".png");
        LevelReportChart.Write(report, bands, chart, Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf"));
        Console.WriteLine(report.ToText());
        if (bands != null) Console.WriteLine(BandVerdict(report, bands));
        Console.WriteLine($"Wrote {csv}, {Beside(csv, ".txt")} and the chart {chart}");
        return 0;
    }

    /// <summary>The file next to <paramref name="path"/> with another extension (never the same file).</summary>
    static string Beside(string path, string extension)
    {
        var other = Path.ChangeExtension(path, extension);
        return other == path ? path + extension : other;
    }

    /// <summary>One line per level outside its band, or that every level is in its band.</summary>
    internal static string BandVerdict(LevelReport report, DifficultyBands bands)
    {
        var lines = new List<string>();
        foreach (int level in report.levels)
        {
            if (report.WinRate(level, 1f) is not double w1 || report.WinRate(level, 0f) is not double w0) continue;
            var band = bands.For(level);
            if (band == null) { lines.Add($"level {level}: no band in the table"); continue; }
            var fault = band.Check(w1, w0);
            if (fault != "") lines.Add($"level {level} ({band.stage}): {fault}");
        }
        return lines.Count == 0 ? "every level is in its band" : string.Join(Environment.NewLine, lines);
    }

    static bool TryRead(string path, string flag, out string text)
    {
        text = "";
        try
        {
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Orvane: {flag} {path}: {(e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message)}");
            return false;
        }
    }
}

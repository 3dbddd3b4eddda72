using Orvane.Scene.Start;
using Orvane.Scene.Templates;
using Orvane.Tools;
using Vostra.Engine;
using Vostra.Engine.RaylibHost;

namespace Orvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        GameLook.Apply();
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

        // files the run will write are checked before any work, so a wrong path costs nothing
        if (!CanWrite(cl.dump, "--dump") || !CanWrite(cl.record, "--record")) return 2;
        if (cl.report != null && (!CanWrite(cl.report, "--report") || !CanWrite(ReportTextPath(cl.report), "--report"))) return 2;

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

        // the painted art is kept between runs in the user's cache folder (unless a host chose another)
        Orvane.Scene.Art.ArtLibrary.cacheFolder ??= Orvane.Scene.Art.AtlasCache.DefaultFolder();

        if (cl.reportWorkerLevels is { } workerLevels)
        {
            Debug.writeToConsole = false;
            LevelReportRunner.RunWorker(workerLevels, cl.runs, cl.seed ?? 1, cl.botSkill, Console.Out);
            return 0;
        }

        // a level number that does not exist is a mistake on the command line, not a run on the title page
        if (cl.levels != null || replay?.level != null || cl.level != null)
        {
            int count = MainLevelCount();
            foreach (var (n, flag) in new[] { (cl.levels?.first, "--levels"), (cl.levels?.last, "--levels"), (replay?.level, "--replay"), (cl.level, "--level") })
            {
                if (n is not int number || (number >= 1 && number <= count)) continue;
                Console.Error.WriteLine(count == 0
                    ? $"Orvane: {flag}: level {number} does not exist; no level of the Main collection loads"
                    : $"Orvane: {flag}: level {number} does not exist; the levels are 1 to {count}");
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
        Debug.echoToConsole = cl.verbose;
        // a replay leaves the player's data alone, so it may run beside the game
        string lockReason = "";
        using var folderLock = replay == null ? DataFolderLock.TryAcquire(dataDir, out lockReason) : null;
        if (replay == null && folderLock == null)
        {
            Console.Error.WriteLine($"Orvane: {lockReason}");
            return 1;
        }
        Application.persistentDataPath = dataDir;
        Debug.SetLogFile(Path.Combine(dataDir, "orvane.log"));

        return new GameRun(cl, script, replay).Run();
    }

    static int MainLevelCount() =>
        Levels.LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null)
            .Get(Profile.UserProfile.LevelCollectionName.Main).Count;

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
        int jobs = cl.jobs ?? Environment.ProcessorCount;
        LevelReport report;
        if (jobs <= 1 || first == last) report = LevelReportRunner.Run(first, last, cl.runs, cl.seed ?? 1, cl.botSkill, Console.WriteLine);
        else
        {
            var gathered = LevelReportRunner.RunInWorkers(first, last, cl.runs, cl.seed ?? 1, cl.botSkill, jobs, out var failure, Console.WriteLine);
            if (gathered == null)
            {
                Console.Error.WriteLine($"Orvane: {failure}");
                return 1;
            }
            report = gathered;
        }
        Console.WriteLine(report.ToText());
        if (!OutputFile.TryWrite(cl.report!, report.ToCsv(), out var why) || !OutputFile.TryWrite(ReportTextPath(cl.report!), report.ToText(), out why))
        {
            Console.Error.WriteLine($"Orvane: --report {cl.report}: could not be written: {why}");
            return 1;
        }
        return 0;
    }

    /// <summary>The text table goes next to the CSV file.</summary>
    static string ReportTextPath(string report)
    {
        var csv = Path.GetFullPath(report);
        var text = Path.ChangeExtension(csv, ".txt");
        return text == csv ? csv + ".txt" : text;
    }

    static bool CanWrite(string? path, string flag)
    {
        if (path == null || OutputFile.CanWrite(path, out var reason)) return true;
        Console.Error.WriteLine($"Orvane: {flag} {path}: {reason}");
        return false;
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

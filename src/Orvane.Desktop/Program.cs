/*
 * Turns a command line into one job and the process's exit code. Main parses the arguments,
 * refuses combinations that make no sense, reads the input files, and then hands over to the first
 * mode that applies: sound export, level check, report worker, level report or the game itself.
 * The order matters, because the content root must be settled before a mode reads levels, and the
 * data folder is claimed only for a game run. The level report plays a range of levels with the
 * bot, in this process or in worker copies of it, then writes a CSV, a text and a chart. Most
 * helpers print their own error and return a bool or an exit code, so Main only has to pass the
 * result on.
 */
using Orvane.Levels;
using Orvane.Scene.Start;
using Orvane.Scene.Templates;
using Orvane.Tools;
using Vostra.Engine;
using Vostra.Engine.RaylibHost;

namespace Orvane.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 2 for a mistake on the command line, including a named file that cannot be read or a
    /// level that does not exist, and 1 when the job itself fails or the level check finds
    /// mistakes. A game run returns its own code.
    /// </summary>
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

        // Each side is true when its option is missing, so the test catches exactly one of the two
        // being given. RunReport depends on this: it uses cl.report without a null check.
        if ((cl.levels == null) != (cl.report == null))
        {
            Console.Error.WriteLine("Orvane: --levels and --report go together.");
            return 2;
        }

        if (cl.exportSounds != null) return ExportSounds(cl.exportSounds);

        // the designer's tools work on the level files being edited, not on the copy beside the program
        if ((cl.checkLevels || cl.watch || cl.renderLevel != null || cl.levels != null || cl.reportWorkerLevels != null) && Environment.GetEnvironmentVariable("ORVANE_CONTENT") == null
            && Directory.Exists(Path.Combine("content", "levels")))
            ContentPaths.root = Path.GetFullPath("content");

        // This has to come after the content root is chosen above, since the check reads
        // ContentPaths.Levels.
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

        // files the run will write are checked before any work, so a wrong path costs nothing
        if (!CanWrite(cl.dump, "--dump") || !CanWrite(cl.record, "--record")) return 2;
        // One report makes three files, so all three paths are tried here, before the levels are
        // played.
        if (cl.report != null && (!CanWrite(cl.report, "--report") || !CanWrite(Beside(cl.report, ".txt"), "--report") || !CanWrite(Beside(cl.report, ".png"), "--report"))) return 2;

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
        // Stays null for an ordinary run. Further down, null also means that the data folder must
        // be locked.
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

        // A worker is started by RunInWorkers, which reads its standard output line by line, hence
        // the silenced debug log. It returns before the level count, the display probe and the
        // folder lock: the parent has already checked the range, and several workers can run at
        // once without competing for the lock.
        if (cl.reportWorkerLevels is { } workerLevels)
        {
            Debug.writeToConsole = false;
            LevelReportRunner.RunWorker(workerLevels, cl.runs, cl.seed ?? 1, cl.botSkill, Console.Out);
            return 0;
        }

        // a level number that does not exist is a mistake on the command line, not a run on the title page
        if (cl.levels != null || replay?.level != null || cl.level != null)
        {
            // Counting loads the level collections, so it is done only when some option names a
            // level.
            int count = MainLevelCount();
            foreach (var (n, flag) in new[] { (cl.levels?.first, "--levels"), (cl.levels?.last, "--levels"), (replay?.level, "--replay"), (cl.level, "--level") })
            {
                // Options that were not given are null and are passed over. With a count of 0,
                // every number that was given is refused, and the message then says that nothing
                // loads.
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

        // The probe is skipped for headless runs, which need no display.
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
        // The using declaration holds the lock until Main returns, which covers the whole game run
        // below. TryAcquire is not called for a replay, so lockReason needs its value from the
        // line above.
        using var folderLock = replay == null ? DataFolderLock.TryAcquire(dataDir, out lockReason) : null;
        if (replay == null && folderLock == null)
        {
            Console.Error.WriteLine($"Orvane: {lockReason}");
            return 1;
        }
        // Set only once the lock is settled, so a process that was refused has not pointed its log
        // at a folder another run is using.
        Application.persistentDataPath = dataDir;
        Debug.SetLogFile(Path.Combine(dataDir, "orvane.log"));

        return new GameRun(cl, script, replay).Run();
    }

    /// <summary>Lists every mistake in the level files; 0 when there is none, 1 otherwise.</summary>
    internal static int CheckLevels(TextWriter output, TextWriter errors)
    {
        // Problems go to the error writer one per line and the summary to the output writer, so
        // the two can be read apart.
        var outcome = Orvane.Scene.Designer.LevelCheck.Run(ContentPaths.Levels);
        foreach (var problem in outcome.problems) errors.WriteLine(problem);
        if (outcome.problems.Count == 0)
        {
            output.WriteLine($"{outcome.files} level files in {ContentPaths.Levels}: no mistakes.");
            return 0;
        }
        output.WriteLine($"{outcome.files} level files in {ContentPaths.Levels}: {outcome.problems.Count} mistake(s).");
        return 1;
    }

    /// <summary>
    /// The count of levels that load from the Main collection under the current content root, used
    /// as the highest valid level number.
    /// </summary>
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

    /// <summary>
    /// Plays the whole range once per skill and gathers all the runs in one report. Nothing is
    /// written until every skill has finished, so a failed worker leaves no partial report.
    /// </summary>
    static int RunReport(CommandLine cl, int first, int last)
    {
        // the curve is judged on both skills; one given on the command line is played alone
        float[] skills = cl.botSkillGiven ? [cl.botSkill] : [1f, 0f];
        int jobs = cl.jobs ?? Environment.ProcessorCount;
        var report = new LevelReport();
        foreach (float skill in skills)
        {
            // One job or one level leaves nothing to share out, so it is played in this process.
            // Otherwise levels are dealt in turn: levels 1 to 5 with 2 jobs give one worker 1, 3,
            // 5 and the other 2, 4. Both paths derive a run's seed from base seed, run and level
            // (seed 1, run 2, level 3 gives 1 + 15838 + 3 = 15842), so the number of jobs does not
            // change the seeds.
            if (jobs <= 1 || first == last)
            {
                foreach (var r in LevelReportRunner.Run(first, last, cl.runs, cl.seed ?? 1, skill, Console.WriteLine).runs) report.Add(r);
                continue;
            }
            var gathered = LevelReportRunner.RunInWorkers(first, last, cl.runs, cl.seed ?? 1, skill, jobs, out var failure, Console.WriteLine);
            if (gathered == null)
            {
                Console.Error.WriteLine($"Orvane: {failure}");
                return 1;
            }
            foreach (var r in gathered.runs) report.Add(r);
        }
        LevelReportRunner.NameFiles(report, first, last);
        Console.WriteLine(report.ToText());
        string text = Beside(cl.report!, ".txt"), chart = Beside(cl.report!, ".png");
        // The text is tried only after the CSV succeeds, so why holds the reason for whichever
        // write failed.
        if (!OutputFile.TryWrite(cl.report!, report.ToCsv(), out var why) || !OutputFile.TryWrite(text, report.ToText(), out why))
        {
            Console.Error.WriteLine($"Orvane: --report {cl.report}: could not be written: {why}");
            return 1;
        }
        // The bands are optional. A missing table is passed over silently and an unreadable one is
        // reported, and in both cases the chart is still drawn and the verdict left out.
        var bandsPath = Path.Combine(ContentPaths.Levels, DifficultyBands.FileName);
        DifficultyBands? bands = null;
        try { bands = File.Exists(bandsPath) ? DifficultyBands.Load(bandsPath) : null; }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvane: {e.Message}; the chart shows no bands");
        }
        try
        {
            // A failure here still returns 1, although the CSV and the text are already on disk.
            LevelReportChart.Write(report, bands, chart, Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvane: --report {chart}: the chart could not be written: {e.Message}");
            return 1;
        }
        if (bands != null) Console.WriteLine(BandVerdict(report, bands));
        Console.WriteLine($"Wrote {Path.GetFullPath(cl.report!)}, {text} and the chart {chart}");
        return 0;
    }

    /// <summary>The file next to the report's CSV with another extension (never the CSV itself).</summary>
    static string Beside(string report, string extension)
    {
        var csv = Path.GetFullPath(report);
        var other = Path.ChangeExtension(csv, extension);
        // For runs.csv the text goes to runs.txt. A report itself named runs.txt would collide
        // with that, so its text goes to runs.txt.txt.
        return other == csv ? csv + extension : other;
    }

    /// <summary>One line per level outside its band, or that every level is in its band.</summary>
    internal static string BandVerdict(LevelReport report, DifficultyBands bands)
    {
        var lines = new List<string>();
        foreach (int level in report.levels)
        {
            // A band is checked against the win rates at skill 1 and skill 0 together, so a level
            // lacking either is passed over.
            if (report.WinRate(level, 1f) is not double w1 || report.WinRate(level, 0f) is not double w0) continue;
            var band = bands.For(level);
            if (band == null) { lines.Add($"level {level}: no band in the table"); continue; }
            var fault = band.Check(w1, w0);
            if (fault != "") lines.Add($"level {level} ({band.stage}): {fault}");
        }
        return lines.Count == 0 ? "every level is in its band" : string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// A null path means the option was not given, which counts as fine. Otherwise the reason is
    /// printed here and the caller only returns its code.
    /// </summary>
    static bool CanWrite(string? path, string flag)
    {
        if (path == null || OutputFile.CanWrite(path, out var reason)) return true;
        Console.Error.WriteLine($"Orvane: {flag} {path}: {reason}");
        return false;
    }

    /// <summary>
    /// On failure the message is already printed and text is left empty. The filter also covers
    /// paths that are malformed, not just files that are missing or locked.
    /// </summary>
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

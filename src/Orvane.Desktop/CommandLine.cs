/*
 * Turns the argument list into a CommandLine object whose fields the rest of the program reads,
 * GameRun among them. Parse walks the arguments once, left to right, and a flag with a value also
 * consumes the argument after it. The first mistake ends the parse with null and a message, so a
 * caller never sees a half-filled object. When a flag is repeated the last one wins. Each flag is
 * checked on its own here; how flags combine and which wins is settled by the code that reads the
 * fields.
 */
using System.Globalization;

namespace Orvane.Desktop;

/// <summary>The program's flags.</summary>
public sealed class CommandLine
{
    public bool headless;
    /// <summary>
    /// Null means the flag was not given, which differs from any number. GameRun then takes the
    /// replay's length, the bot's bound or the render bound, and failing those 600 frames when
    /// headless or no limit in a window.
    /// </summary>
    public int? frames;
    public string? screenshot;
    public int? level;
    /// <summary>
    /// Null makes GameRun seed from the system tick count, unless a replay supplies its recorded
    /// seed.
    /// </summary>
    public int? seed;
    public string? dataDir;
    public string? cloudDir;
    public int width = 600;
    public int height = 1000;
    /// <summary>True when --size was given: the window then opens at that size, not where it was last time.</summary>
    public bool sizeGiven;
    public bool verbose;
    public bool mute;
    public bool help;
    public string? dump;
    public int? dumpAt;
    public string? input;
    public string? record;
    public string? replay;
    public bool bot;
    public float botSkill = 1f;
    public (int first, int last)? levels;
    public int runs = 3;
    public string? report;
    public string? exportSounds;
    /// <summary>
    /// Tells an explicit "--bot-skill 1" from the default of 1, which botSkill alone cannot show;
    /// per the usage text, the report plays both skills when this is false.
    /// </summary>
    public bool botSkillGiven;
    public bool checkLevels;
    /// <summary>
    /// GameRun prefers this over level when both are given, and a replay's recorded level over
    /// either.
    /// </summary>
    public int? renderLevel;
    public bool watch;

    /// <summary>Worker processes of the level report; null: one per core.</summary>
    public int? jobs;

    /// <summary>Set in a worker process of the level report: the levels it plays (the parent passes them).</summary>
    public List<int>? reportWorkerLevels;

    /// <summary>
    /// Kept by hand apart from the switch in Parse, so a new flag needs an entry in both. The
    /// worker flag of the level report is accepted by Parse but not listed here.
    /// </summary>
    public const string Usage =
        """
        Usage: Orvane.Desktop [options]
          --headless          run without a window (no drawing, no sound)
          --frames N          run N frames, then exit (headless default: 600)
          --screenshot FILE   save the last frame as a PNG file (needs the window)
          --level N           start level N at once
          --seed N            seed the game's random source (repeatable runs)
          --data-dir DIR      folder of the player's data (default: the user's data folder)
          --cloud-dir DIR     folder of the cloud saves (default: "cloud" beside the data folder)
          --size WxH          window size in pixels (default 600x1000)
          --mute              no sound
          --verbose           echo the log (orvane.log) on the console
          --dump FILE         write the game's state as JSON when the run ends
          --dump-at N         ... or at frame N instead
          --input FILE        play a script of timed actions (see README)
          --record FILE       record seed, level and every input event for a replay
          --replay FILE       play a recording back frame for frame
          --bot               let the autoplayer play the level
          --bot-skill X       0 picks a random listed move, 1 the best-rated (default 1)
          --levels A-B        with --report: play levels A to B with the bot
          --runs N            runs per level for the report (default 3)
          --report FILE       write the level report as CSV, as text and as a PNG chart next to it
                              (both skills 1 and 0 unless --bot-skill is given)
          --jobs N            play the report's levels in N worker processes (default: one per core)
          --check-levels      load every level file, list every mistake (path, line, reason); exit 1 on any
          --render-level N    draw level N's first board without playing it (with --screenshot FILE)
          --watch             reload a level file when it changes on disk and restart the level in place
          --export-sounds DIR write every effect and track as WAV (at their in-game level) into DIR, then exit
          --help              show this text
        """;

    /// <summary>Parses the flags; on a mistake returns null and says what was wrong.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string error)
    {
        var cl = new CommandLine();
        error = "";
        // Set by Named, which as a nested function cannot return from Parse itself; the check
        // after the switch turns it into the error.
        string? fault = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Moves i onto the value, so the loop does not read it again as a flag. It returns
            // null at the end of the list, and otherwise the next argument as it stands, even one
            // that begins with dashes.
            string? Value()
            {
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }
            // a flag that names a file or folder: a missing or blank name is a mistake
            string? Named(string what)
            {
                var name = Value();
                if (string.IsNullOrWhiteSpace(name)) fault = $"{flag} needs {what}";
                return name;
            }
            switch (flag)
            {
                case "--headless": cl.headless = true; break;
                case "--mute": cl.mute = true; break;
                case "--verbose": cl.verbose = true; break;
                case "--help" or "-h": cl.help = true; break;
                case "--frames":
                    // A missing value arrives as null and fails the parse like a malformed number,
                    // so one message covers both.
                    if (!PositiveInt(Value(), out var f)) { error = "--frames needs a positive whole number"; return null; }
                    cl.frames = f;
                    break;
                case "--level":
                    if (!PositiveInt(Value(), out var l)) { error = "--level needs a positive level number"; return null; }
                    cl.level = l;
                    break;
                case "--seed":
                    // Zero and negative seeds are accepted, hence a plain TryParse instead of
                    // PositiveInt.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) { error = "--seed needs a whole number"; return null; }
                    cl.seed = s;
                    break;
                case "--screenshot": cl.screenshot = Named("a file name"); break;
                case "--data-dir": cl.dataDir = Named("a folder"); break;
                case "--cloud-dir": cl.cloudDir = Named("a folder"); break;
                case "--size":
                    // The out arguments write straight into the fields, even on failure; that does
                    // no harm because the object is then dropped.
                    if (!TryParseSize(Value(), out cl.width, out cl.height)) { error = "--size needs WIDTHxHEIGHT, for example 600x1000"; return null; }
                    cl.sizeGiven = true;
                    break;
                case "--dump": cl.dump = Named("a file name"); break;
                case "--dump-at":
                    if (!PositiveInt(Value(), out var d)) { error = "--dump-at needs a positive frame number"; return null; }
                    cl.dumpAt = d;
                    break;
                case "--input": cl.input = Named("a file name"); break;
                case "--record": cl.record = Named("a file name"); break;
                case "--replay": cl.replay = Named("a file name"); break;
                case "--bot": cl.bot = true; break;
                case "--bot-skill":
                    // The range test is written as a negated "inside" so that NaN, which parses as
                    // a float but fails every comparison, is refused too.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var skill) || !(skill >= 0 && skill <= 1))
                    { error = "--bot-skill needs a number from 0 to 1"; return null; }
                    cl.botSkill = skill;
                    cl.botSkillGiven = true;
                    break;
                case "--check-levels": cl.checkLevels = true; break;
                case "--watch": cl.watch = true; break;
                case "--render-level":
                    if (!PositiveInt(Value(), out var rl)) { error = "--render-level needs a positive level number"; return null; }
                    cl.renderLevel = rl;
                    break;
                case "--levels":
                    var range = Value()?.Split('-');
                    // A single number is a range of one: "5" splits into one part, which is both
                    // range[0] and range[^1], giving (5, 5). "10-1" is refused because the end
                    // lies below the start, and "-5" because its first part is empty.
                    if (range == null || range.Length is < 1 or > 2 || !PositiveInt(range[0], out var a) || !PositiveInt(range[^1], out var b) || b < a)
                    { error = "--levels needs A-B, for example 1-10"; return null; }
                    cl.levels = (a, b);
                    break;
                case "--runs":
                    if (!PositiveInt(Value(), out var runs)) { error = "--runs needs a positive whole number"; return null; }
                    cl.runs = runs;
                    break;
                case "--report": cl.report = Named("a file name"); break;
                case "--jobs":
                    if (!PositiveInt(Value(), out var jobs)) { error = "--jobs needs a positive whole number"; return null; }
                    cl.jobs = jobs;
                    break;
                case LevelReportRunner.WorkerFlag:
                    var list = Value()?.Split(',');
                    var levels = new List<int>();
                    if (list != null)
                        foreach (var item in list)
                            if (PositiveInt(item, out var n)) levels.Add(n);
                    // Bad items were skipped above, so a shorter result exposes them: "3,x,5"
                    // yields two levels from three items and is refused whole.
                    if (list == null || levels.Count != list.Length) { error = $"{LevelReportRunner.WorkerFlag} needs a list of level numbers"; return null; }
                    cl.reportWorkerLevels = levels;
                    break;
                case "--export-sounds": cl.exportSounds = Named("a folder"); break;
                default:
                    error = $"unknown option: {flag}";
                    return null;
            }
            // Runs after every flag, so a blank name stops the parse before the next argument is
            // looked at.
            if (fault != null)
            {
                error = fault;
                return null;
            }
        }
        return cl;
    }

    /// <summary>
    /// False for null, non-numbers, values too large for an int, zero and negatives. The invariant
    /// culture keeps the result independent of the user's locale.
    /// </summary>
    static bool PositiveInt(string? s, out int value)
        => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    static bool TryParseSize(string? s, out int w, out int h)
    {
        // Both out values must be set before the early return for a missing value.
        w = h = 0;
        if (s == null) return false;
        var parts = s.ToLowerInvariant().Split('x');
        // Lower-casing above lets "600X1000" through as well. Each side must lie from 200 to 8192
        // inclusive, so "199x1000" fails, and so does "600x1000x2" with its three parts.
        return parts.Length == 2 && PositiveInt(parts[0], out w) && PositiveInt(parts[1], out h) && w >= 200 && h >= 200 && w <= 8192 && h <= 8192;
    }
}

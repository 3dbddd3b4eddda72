/*
 * Collects single bot runs and boils them down to one row per pair of level and skill. Runs come
 * in through Add, either built by the caller or read back from a text line by RunResult.TryParse.
 * Rows does the grouping and averaging for both ToCsv and ToText, so the two outputs show the same
 * figures. WinRate and AverageLeft scan the raw runs again for a caller that wants unrounded
 * numbers. Nothing is cached, so a run added later shows up in the next call.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Tools;

/// <summary>The outcome of bot runs per level, as CSV and as an aligned text table.</summary>
public sealed class LevelReport
{
    public sealed class RunResult
    {
        public int level;
        public int seed;
        /// <summary>The autoplayer's skill, 0 to 1.</summary>
        public float skill = 1f;
        public bool won;
        /// <summary>
        /// Independent of won: neither ToLine nor TryParse checks one against the other, and Rows
        /// counts runs where this is false as "unfinished".
        /// </summary>
        public bool finished;
        public int stars;
        public int score;
        public float movesOrTimeLeft;
        public float gameSeconds;
        public int exceptions;
        public int watchdogResets;

        /// <summary>One line of text that <see cref="TryParse"/> reads back exactly (floats round-trip).</summary>
        public string ToLine() => string.Join(" ",
            level.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture),
            skill.ToString("R", CultureInfo.InvariantCulture), won ? "1" : "0", finished ? "1" : "0", stars.ToString(CultureInfo.InvariantCulture),
            score.ToString(CultureInfo.InvariantCulture), movesOrTimeLeft.ToString("R", CultureInfo.InvariantCulture),
            gameSeconds.ToString("R", CultureInfo.InvariantCulture), exceptions.ToString(CultureInfo.InvariantCulture),
            watchdogResets.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Returns null for a line that does not fit, rather than throwing. The split is on single
        /// spaces, so a doubled or trailing space makes an empty part and fails the count of 11.
        /// The order of parts must stay the same as in ToLine.
        /// </summary>
        public static RunResult? TryParse(string line)
        {
            var p = line.Split(' ');
            if (p.Length != 11) return null;
            var inv = CultureInfo.InvariantCulture;
            var r = new RunResult();
            // The numbers are parsed straight into the fields through out arguments, which works
            // for fields but not for properties. The chain stops at the first bad part, and the
            // half-filled result is then dropped.
            bool ok = int.TryParse(p[0], NumberStyles.Integer, inv, out r.level)
                && int.TryParse(p[1], NumberStyles.Integer, inv, out r.seed)
                && float.TryParse(p[2], NumberStyles.Float, inv, out r.skill)
                && p[3] is "0" or "1" && p[4] is "0" or "1"
                && int.TryParse(p[5], NumberStyles.Integer, inv, out r.stars)
                && int.TryParse(p[6], NumberStyles.Integer, inv, out r.score)
                && float.TryParse(p[7], NumberStyles.Float, inv, out r.movesOrTimeLeft)
                && float.TryParse(p[8], NumberStyles.Float, inv, out r.gameSeconds)
                && int.TryParse(p[9], NumberStyles.Integer, inv, out r.exceptions)
                && int.TryParse(p[10], NumberStyles.Integer, inv, out r.watchdogResets);
            if (!ok) return null;
            r.won = p[3] == "1";
            r.finished = p[4] == "1";
            return r;
        }
    }

    readonly List<RunResult> _runs = new();
    /// <summary>
    /// Filled by SetFile, where a second call for a level replaces the first, and read by ToCsv.
    /// </summary>
    readonly Dictionary<int, (string file, string hash)> _files = new();

    /// <summary>Names the file a level was read from, and a hash of its text, so a stale report can be told.</summary>
    public void SetFile(int level, string file, string text) => _files[level] = (file, Hash(text));

    /// <summary>
    /// Line endings are made equal first, so a level text saved with CRLF hashes the same as with
    /// LF. The first 12 hex digits are kept, which is 48 bits: enough to notice a change while
    /// keeping the column short.
    /// </summary>
    public static string Hash(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text.Replace("\r\n", "\n"))))[..12];

    public IReadOnlyList<RunResult> runs => _runs;

    public void Add(RunResult r) => _runs.Add(r);

    /// <summary>
    /// The order must match the cells built in Rows; ToText also uses a cell's index to look up its
    /// column width.
    /// </summary>
    static readonly string[] Columns =
    {
        "level", "skill", "runs", "win_rate", "avg_stars", "avg_score", "avg_left", "avg_seconds", "exceptions", "watchdog_resets", "unfinished",
    };

    IEnumerable<string[]> Rows()
    {
        foreach (var list in Groups())
        {
            // At most two decimals, with trailing zeros dropped: 2 wins in 3 runs give "0.67", 1
            // in 2 gives "0.5". Groups are keyed by the exact skill, so skills 0.501 and 0.502
            // make two rows that both show "0.5".
            string F(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
            // A group holds at least one run, so list[0] and the averages cannot fail. The
            // averages take in lost and unfinished runs too: a win with 6 left and a loss with 0
            // give avg_left 3, where AverageLeft gives 6.
            yield return new[]
            {
                list[0].level.ToString(CultureInfo.InvariantCulture),
                F(list[0].skill),
                list.Count.ToString(CultureInfo.InvariantCulture),
                F(list.Count(r => r.won) / (double)list.Count),
                F(list.Average(r => r.stars)),
                F(list.Average(r => r.score)),
                F(list.Average(r => r.movesOrTimeLeft)),
                F(list.Average(r => r.gameSeconds)),
                list.Sum(r => r.exceptions).ToString(CultureInfo.InvariantCulture),
                list.Sum(r => r.watchdogResets).ToString(CultureInfo.InvariantCulture),
                list.Count(r => !r.finished).ToString(CultureInfo.InvariantCulture),
            };
        }
    }

    /// <summary>The runs of each level and skill, by level, then skill.</summary>
    public IEnumerable<List<RunResult>> Groups() =>
        _runs.GroupBy(r => (r.level, r.skill)).OrderBy(g => g.Key.level).ThenBy(g => g.Key.skill).Select(g => g.ToList());

    /// <summary>Share of the runs of <paramref name="level"/> at <paramref name="skill"/> that were won; null without runs.</summary>
    public double? WinRate(int level, float skill)
    {
        // Skill is compared as an exact float, so pass a value taken from skills or the same
        // constant the runs were made with.
        var list = _runs.Where(r => r.level == level && r.skill == skill).ToList();
        return list.Count == 0 ? null : list.Count(r => r.won) / (double)list.Count;
    }

    /// <summary>Average moves or seconds left over the won runs of <paramref name="level"/> at <paramref name="skill"/>; null without a win.</summary>
    public double? AverageLeft(int level, float skill)
    {
        var won = _runs.Where(r => r.level == level && r.skill == skill && r.won).ToList();
        return won.Count == 0 ? null : won.Average(r => r.movesOrTimeLeft);
    }

    /// <summary>
    /// Ascending and without duplicates, built anew on each access; keep the result in a local when
    /// looping.
    /// </summary>
    public IReadOnlyList<float> skills => _runs.Select(r => r.skill).Distinct().Order().ToList();

    public IReadOnlyList<int> levels => _runs.Select(r => r.level).Distinct().Order().ToList();

    /// <summary>Each run that froze or threw, with the command that plays it again.</summary>
    void AppendTroubledRuns(StringBuilder sb)
    {
        var troubled = _runs.Where(r => r.watchdogResets > 0 || r.exceptions > 0).ToList();
        if (troubled.Count == 0) return;
        sb.AppendLine();
        sb.AppendLine("runs with watchdog resets or exceptions:");
        // The skill is printed in full here, not cut to two decimals as in the table, so that the
        // command repeats the same run.
        foreach (var r in troubled)
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture,
                "  level {0} seed {1}: {2} watchdog resets, {3} exceptions (again: --headless --level {0} --bot --seed {1} --bot-skill {4})",
                r.level, r.seed, r.watchdogResets, r.exceptions, r.skill));
    }

    public string ToCsv()
    {
        var sb = new StringBuilder();
        sb.AppendLine(string.Join(",", Columns.Append("file").Append("file_hash")));
        foreach (var row in Rows())
        {
            // The level is read back from the row's first cell, so that cell must stay a plain
            // invariant integer. A level without a SetFile call gets two empty cells.
            var (file, hash) = _files.TryGetValue(int.Parse(row[0], CultureInfo.InvariantCulture), out var f) ? f : ("", "");
            sb.AppendLine(string.Join(",", row.Append(file).Append(hash)));
        }
        return sb.ToString();
    }

    public string ToText()
    {
        var rows = Rows().ToList();
        // Each column is as wide as its longest cell or its heading. Max throws on an empty
        // sequence, hence the check for no rows; a report without runs still prints its heading
        // and rule.
        var widths = Columns.Select((c, i) => Math.Max(c.Length, rows.Count == 0 ? 0 : rows.Max(r => r[i].Length))).ToArray();
        var sb = new StringBuilder();
        sb.AppendLine(string.Join(" | ", Columns.Select((c, i) => c.PadLeft(widths[i]))));
        // "-|-" is as long as " | ", which keeps the rule's bars under those of the heading.
        sb.AppendLine(string.Join("-|-", widths.Select(w => new string('-', w))));
        foreach (var row in rows) sb.AppendLine(string.Join(" | ", row.Select((v, i) => v.PadLeft(widths[i]))));
        AppendTroubledRuns(sb);
        return sb.ToString();
    }
}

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
        public float skill;
        public bool won;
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

        public static RunResult? TryParse(string line)
        {
            var p = line.Split(' ');
            if (p.Length != 11) return null;
            var inv = CultureInfo.InvariantCulture;
            var r = new RunResult();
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

    public IReadOnlyList<RunResult> runs => _runs;

    public void Add(RunResult r) => _runs.Add(r);

    static readonly string[] Columns =
    {
        "level", "runs", "win_rate", "avg_stars", "avg_score", "avg_left", "avg_seconds", "exceptions", "watchdog_resets", "unfinished",
    };

    IEnumerable<string[]> Rows()
    {
        foreach (var g in _runs.GroupBy(r => r.level).OrderBy(g => g.Key))
        {
            var list = g.ToList();
            string F(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
            yield return new[]
            {
                g.Key.ToString(CultureInfo.InvariantCulture),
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

    /// <summary>Each run that froze or threw, with the command that plays it again.</summary>
    void AppendTroubledRuns(StringBuilder sb)
    {
        var troubled = _runs.Where(r => r.watchdogResets > 0 || r.exceptions > 0).ToList();
        if (troubled.Count == 0) return;
        sb.AppendLine();
        sb.AppendLine("runs with watchdog resets or exceptions:");
        foreach (var r in troubled)
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture,
                "  level {0} seed {1}: {2} watchdog resets, {3} exceptions (again: --headless --level {0} --bot --seed {1} --bot-skill {4})",
                r.level, r.seed, r.watchdogResets, r.exceptions, r.skill));
    }

    public string ToCsv()
    {
        var sb = new StringBuilder();
        sb.AppendLine(string.Join(",", Columns));
        foreach (var row in Rows()) sb.AppendLine(string.Join(",", row));
        return sb.ToString();
    }

    public string ToText()
    {
        var rows = Rows().ToList();
        var widths = Columns.Select((c, i) => Math.Max(c.Length, rows.Count == 0 ? 0 : rows.Max(r => r[i].Length))).ToArray();
        var sb = new StringBuilder();
        sb.AppendLine(string.Join(" | ", Columns.Select((c, i) => c.PadLeft(widths[i]))));
        sb.AppendLine(string.Join("-|-", widths.Select(w => new string('-', w))));
        foreach (var row in rows) sb.AppendLine(string.Join(" | ", row.Select((v, i) => v.PadLeft(widths[i]))));
        AppendTroubledRuns(sb);
        return sb.ToString();
    }
}

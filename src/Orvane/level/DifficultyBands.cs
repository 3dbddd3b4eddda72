using System.Globalization;

namespace Orvane.Levels;

/// <summary>
/// The intended difficulty of each stage of a collection: the share of runs the autoplayer should win at skill 1
/// (best-rated move) and at skill 0 (a random listed move). Read from a Markdown table whose rows are
/// <c>| first-last | stage | skill 1 at least | skill 1 at most | skill 0 at least | skill 0 at most |</c>.
/// </summary>
public sealed class DifficultyBands
{
    public const string FileName = "bands.md";

    public sealed record Band(int first, int last, string stage, double min1, double max1, double min0, double max0)
    {
        public bool Holds(int level) => level >= first && level <= last;

        /// <summary>Empty when both win rates fall in the band, else what is wrong.</summary>
        public string Check(double win1, double win0)
        {
            var faults = new List<string>();
            if (win1 < min1 - 1e-9 || win1 > max1 + 1e-9) faults.Add($"skill 1 wins {win1:0.##}, the band is {min1:0.##}–{max1:0.##}");
            if (win0 < min0 - 1e-9 || win0 > max0 + 1e-9) faults.Add($"skill 0 wins {win0:0.##}, the band is {min0:0.##}–{max0:0.##}");
            return string.Join("; ", faults);
        }
    }

    public IReadOnlyList<Band> bands { get; }

    DifficultyBands(List<Band> bands) => this.bands = bands;

    public Band? For(int level) => bands.FirstOrDefault(b => b.Holds(level));

    public static DifficultyBands Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads the table; a row that does not read is an error naming the line.</summary>
    public static DifficultyBands Parse(string text, string path = "bands")
    {
        var list = new List<Band>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        bool header = true;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (!line.StartsWith('|')) continue;
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            // the first table row names the columns, the second is the rule under it
            if (header) { header = false; continue; }
            if (cells.All(c => c.Length > 0 && c.All(ch => ch is '-' or ':'))) continue;
            string Where(string why) => $"{path}: line {i + 1}: {why}";
            if (cells.Length != 6) throw new FormatException(Where($"expected 6 columns, found {cells.Length}"));
            var range = cells[0].Split('-', StringSplitOptions.TrimEntries);
            if (range.Length is < 1 or > 2 || !int.TryParse(range[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
                || !int.TryParse(range[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last) || first < 1 || last < first)
                throw new FormatException(Where($"levels '{cells[0]}' is not FIRST-LAST"));
            double Rate(int column)
            {
                var cell = cells[column].TrimEnd('%').Trim();
                if (!double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) throw new FormatException(Where($"'{cells[column]}' is not a win rate"));
                if (cells[column].EndsWith('%')) v /= 100;
                if (v < 0 || v > 1) throw new FormatException(Where($"'{cells[column]}' is not a win rate from 0 to 1"));
                return v;
            }
            var band = new Band(first, last, cells[1], Rate(2), Rate(3), Rate(4), Rate(5));
            if (band.min1 > band.max1 || band.min0 > band.max0) throw new FormatException(Where("a band's least rate is above its most"));
            if (list.FirstOrDefault(b => b.first <= last && first <= b.last) is { } other)
                throw new FormatException(Where($"levels {first}-{last} overlap the row of {other.first}-{other.last}"));
            list.Add(band);
        }
        return new DifficultyBands(list.OrderBy(b => b.first).ToList());
    }
}

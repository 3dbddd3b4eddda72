/*
 * Ties three shipped things together: the table of difficulty bands, the level files of the Main
 * folder and the report of simulated runs. Small tables given as text pin down how bands are
 * parsed and checked. The shipped report is then held against the bands and the current level
 * files, and finally each level is played once more. A level's number is its place in the file
 * list, counted from 1.
 */
using System.Globalization;
using Orvane.Desktop;
using Orvane.Levels;
using Orvane.Tools;

namespace Orvane.Tests.Levels;

/// <summary>The intended difficulty per stage, and the shipped level report measured against it.</summary>
public class DifficultyCurveTests
{
    static readonly string MainFolder = Path.Combine(ContentPaths.Levels, "Main");

    static DifficultyBands ShippedBands() => DifficultyBands.Load(Path.Combine(ContentPaths.Levels, DifficultyBands.FileName));

    static string[] MainFiles() => LevelLibrary.LevelFiles(MainFolder, null);

    /// <summary>
    /// Climbs from the folder of the test program until a folder holds Orvane.slnx, because the
    /// report is read from the repository's docs. Throws when the drive's root is passed without
    /// finding it.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Orvane.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository is not above the test program");
    }

    [Fact]
    public void EveryMainLevelHasExactlyOneBandAndTheTableEndsWithTheLastLevel()
    {
        var bands = ShippedBands();
        int count = MainFiles().Length;
        // This finds levels with no band; a level with two cannot get here, since Parse refuses
        // overlapping rows.
        for (int level = 1; level <= count; level++)
            Assert.True(bands.For(level) != null, $"level {level} has no band");
        Assert.Equal(count, bands.bands.Max(b => b.last));
        // after the first thirty no level may be a walk-over for a random player nor a wall for a good one
        foreach (var band in bands.bands.Where(b => b.first > 30))
        {
            Assert.True(band.min1 >= 0.25, $"levels {band.first}-{band.last}: skill 1 may fall below 25 %");
            Assert.True(band.max0 <= 0.6, $"levels {band.first}-{band.last}: skill 0 may win above 60 %");
        }
    }

    [Theory]
    [InlineData("| 1-3 | a | 0.9 | 1 | 0 |", "expected 6 columns")]
    [InlineData("| 3-1 | a | 0.9 | 1 | 0 | 1 |", "is not FIRST-LAST")]
    [InlineData("| x | a | 0.9 | 1 | 0 | 1 |", "is not FIRST-LAST")]
    [InlineData("| 1-3 | a | lots | 1 | 0 | 1 |", "is not a win rate")]
    [InlineData("| 1-3 | a | 1.5 | 1 | 0 | 1 |", "from 0 to 1")]
    [InlineData("| 1-3 | a | 0.9 | 0.5 | 0 | 1 |", "least rate is above its most")]
    [InlineData("| 2-5 | a | 0.9 | 1 | 0 | 1 |", "overlap the row of 1-3")]
    public void ABadRowIsRefusedWithItsLine(string row, string reason)
    {
        string text = "| levels | stage | a | b | c | d |\n|---|---|---|---|---|---|\n| 1-3 | t | 95% | 100% | 0 | 1 |\n" + row + "\n";
        var e = Assert.Throws<FormatException>(() => DifficultyBands.Parse(text, "bands.md"));
        Assert.StartsWith("bands.md: line 4: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void ABandChecksBothSkills()
    {
        // The four rates are least and most for skill 1, then least and most for skill 0, as
        // percentages or fractions. Check takes the skill 1 rate first and its limits are
        // inclusive: 0.5 and 0.4 lie right on them and pass.
        var band = DifficultyBands.Parse("| l | s | a | b | c | d |\n|-|-|-|-|-|-|\n| 1-9 | s | 50% | 90% | 0 | 0.4 |").bands[0];
        Assert.Equal("", band.Check(0.5, 0.4));
        Assert.Contains("skill 1 wins 0.95", band.Check(0.95, 0.1));
        Assert.Contains("skill 0 wins 0.45", band.Check(0.6, 0.45));
    }

    sealed record Row(int level, float skill, int runs, double winRate, string file, string hash);

    /// <summary>
    /// Columns are found by name, so their order may change, but a missing one throws. Lines are
    /// split at each comma, so no field may contain one.
    /// </summary>
    static List<Row> ShippedReport()
    {
        var path = Path.Combine(RepositoryRoot(), "docs", "level-report", "levels.csv");
        var lines = File.ReadAllLines(path);
        var head = lines[0].Split(',').ToList();
        int Col(string name) => head.IndexOf(name) is var i and >= 0 ? i : throw new InvalidOperationException($"no column {name}");
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split(',')).Select(c => new Row(
            int.Parse(c[Col("level")], CultureInfo.InvariantCulture),
            float.Parse(c[Col("skill")], CultureInfo.InvariantCulture),
            int.Parse(c[Col("runs")], CultureInfo.InvariantCulture),
            double.Parse(c[Col("win_rate")], CultureInfo.InvariantCulture),
            c[Col("file")], c[Col("file_hash")])).ToList();
    }

    [Fact]
    public void TheShippedReportIsOfTheShippedLevelsAndEveryLevelIsInItsBand()
    {
        var rows = ShippedReport();
        var bands = ShippedBands();
        var files = MainFiles();
        // Faults are collected instead of asserted one by one, so a single run names every level
        // that needs work.
        var faults = new List<string>();
        for (int level = 1; level <= files.Length; level++)
        {
            var file = files[level - 1];
            // Gives null when the row is missing, but throws if the report holds the same level
            // and skill twice.
            var at1 = rows.SingleOrDefault(r => r.level == level && r.skill == 1f);
            var at0 = rows.SingleOrDefault(r => r.level == level && r.skill == 0f);
            if (at1 == null || at0 == null) { faults.Add($"level {level}: not in the report at both skills"); continue; }
            if (at1.runs < 20 || at0.runs < 20) faults.Add($"level {level}: fewer than 20 runs a skill");
            // The hash is taken from the level's present text, so any edit to a level calls for a
            // new report.
            if (at1.file != Path.GetFileName(file) || at1.hash != LevelReport.Hash(File.ReadAllText(file)))
                faults.Add($"level {level}: {Path.GetFileName(file)} changed since the report was made (run the report again)");
            var fault = bands.For(level)!.Check(at1.winRate, at0.winRate);
            if (fault != "") faults.Add($"level {level}: {fault}");
        }
        Assert.Empty(faults);
        // Catches rows left over for levels beyond the last file, which the loop never looks at.
        Assert.Equal(files.Length, rows.Max(r => r.level));
    }

    public static TheoryData<int> MainLevelNumbers() => Orvane.Tests.Session.ShippedLevelPlayTests.MainLevelNumbers();

    /// <summary>
    /// One seed of the report a level, played again: every level ends without a fault, and a level meant to be won
    /// nearly always by a good player is won on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(MainLevelNumbers))]
    public void EveryLevelPlaysToItsEndAndAnEasyOneIsWon(int level)
    {
        Debug.writeToConsole = false;
        // The seed follows from the level, so level 4 is always played with seed 5, at skill 1.
        var result = LevelReportRunner.PlayOnce(level, 1 + level, 1f);
        try
        {
            Assert.True(result.finished, $"level {level} did not end");
            Assert.Equal(0, result.exceptions);
            // A win is demanded only where the band's least rate for skill 1 is 0.9 or more;
            // elsewhere a loss on this one seed is allowed.
            if (ShippedBands().For(level)!.min1 >= 0.9) Assert.True(result.won, $"level {level} was lost at skill 1");
        }
        finally
        {
            // Runs even when an assert fails, so the game's static state does not carry over into
            // the next level's test.
            GameStatics.ResetAll();
        }
    }
}

/*
 * Draws a LevelReport into a PNG in one pass through Write. Plottables are added from back to
 * front: the bands, then the bars, then one win-rate line per skill. Bands and lines are measured
 * on the left axis and bars on the right, and both ranges are fixed by hand once the data is in.
 * All figures come from the report's WinRate and AverageLeft, where null means there is nothing to
 * draw for that level.
 */
using Orvane.Levels;
using ScottPlot;
using PlotColor = ScottPlot.Color;

namespace Orvane.Tools;

/// <summary>
/// The level report as a picture: win rate per level at each skill as lines over the intended bands, and the
/// moves (or seconds) left in won runs as bars on the right-hand axis.
/// </summary>
public static class LevelReportChart
{
    public const int DefaultWidth = 1600;
    public const int DefaultHeight = 720;

    /// <summary>
    /// Shared by a skill's band and its line, so that the two can be matched by eye.
    /// </summary>
    static readonly PlotColor Skill1 = PlotColor.FromHex("#1F6FD1");
    static readonly PlotColor Skill0 = PlotColor.FromHex("#E0792B");

    /// <summary>
    /// Without bands the chart shows only the results, and without a font file the library's
    /// default font stays. File errors are not caught here and reach the caller.
    /// </summary>
    public static void Write(LevelReport report, DifficultyBands? bands, string path, string? fontPath,
        int width = DefaultWidth, int height = DefaultHeight)
    {
        var plot = new Plot();
        if (fontPath != null && File.Exists(fontPath))
        {
            // the plotting library would look for system fonts, which a bare machine does not have
            Fonts.AddFontFile("Report", fontPath);
            plot.Font.Set("Report");
        }
        var levels = report.levels;
        // A report without runs still gives a picture: one made-up level keeps the indexing below
        // valid.
        if (levels.Count == 0) levels = [1];
        double left = levels[0] - 0.6, right = levels[^1] + 0.6;

        bool legendDone = false;
        if (bands != null)
            foreach (var band in bands.bands.Where(b => b.last >= levels[0] && b.first <= levels[^1]))
            {
                // The band is cut to the reported levels: with levels 3 to 12, a band for 1 to 5
                // spans 2.55 to 5.45. The 0.45 leaves a gap of 0.1 between neighbouring bands.
                double x0 = Math.Max(band.first, levels[0]) - 0.45, x1 = Math.Min(band.last, levels[^1]) + 0.45;
                var r1 = plot.Add.Rectangle(x0, x1, band.min1, band.max1);
                r1.FillColor = Skill1.WithAlpha(0.16f);
                r1.LineColor = Skill1.WithAlpha(0.45f);
                r1.LineWidth = 1;
                var r0 = plot.Add.Rectangle(x0, x1, band.min0, band.max0);
                r0.FillColor = Skill0.WithAlpha(0.10f);
                r0.LineColor = Skill0.WithAlpha(0.55f);
                r0.LinePattern = LinePattern.Dashed;
                r0.LineWidth = 1;
                // One pair of legend entries stands for all bands; otherwise each band would add
                // its own.
                if (!legendDone)
                {
                    r1.LegendText = "band at skill 1";
                    r0.LegendText = "band at skill 0";
                    legendDone = true;
                }
            }

        // moves left, behind the lines, on their own axis
        var bars = new List<Bar>();
        foreach (int level in levels)
            if (report.AverageLeft(level, 1f) is double leftAt1)
                bars.Add(new Bar { Position = level, Value = leftAt1, FillColor = Colors.Gray.WithAlpha(0.35f), LineWidth = 0, Size = 0.5 });
        if (bars.Count > 0)
        {
            var barPlot = plot.Add.Bars(bars);
            // On the left axis, which ends at 1.05, bars counting moves or seconds would run off
            // the top.
            barPlot.Axes.YAxis = plot.Axes.Right;
            barPlot.LegendText = "moves or seconds left (skill 1, won runs)";
        }

        foreach (float skill in report.skills.OrderByDescending(s => s))
        {
            var xs = new List<double>();
            var ys = new List<double>();
            // A level without runs at this skill is left out rather than drawn as 0, so the line
            // runs straight on to the next level that has some.
            foreach (int level in levels)
                if (report.WinRate(level, skill) is double rate)
                {
                    xs.Add(level);
                    ys.Add(rate);
                }
            var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray());
            line.Color = skill >= 0.5f ? Skill1 : Skill0;
            line.LineWidth = 2.5f;
            line.MarkerSize = 6;
            line.LegendText = $"win rate at skill {skill:0.##}";
        }

        plot.Title("Level report: win rate per level, with the intended bands");
        plot.XLabel("level");
        plot.YLabel("win rate");
        plot.Axes.Right.Label.Text = "moves or seconds left";
        plot.Axes.SetLimitsX(left, right);
        // The extra 0.05 keeps markers at a win rate of 1 clear of the top edge.
        plot.Axes.SetLimitsY(0, 1.05, plot.Axes.Left);
        double most = bars.Count > 0 ? bars.Max(b => b.Value) : 10;
        // The factor keeps the bars in the lower half: a tallest bar of 20 gives an axis to 44.
        // The axis never ends below 10, and without bars it runs to 22.
        plot.Axes.SetLimitsY(0, Math.Max(10, most * 2.2), plot.Axes.Right);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(levels.Count <= 30 ? 1 : 5);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(0.1);
        plot.ShowLegend(Edge.Bottom);

        // The full path is taken first so that a bare file name also yields a folder, which must
        // exist before SavePng writes.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        plot.SavePng(path, width, height);
    }
}

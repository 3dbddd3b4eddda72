/*
 * Draws a chart from an invented report and checks the written file as a picture. Report supplies
 * the runs and Bands the allowed win rates; LevelReportChart.Write turns both into a PNG, which is
 * decoded again to check its size and look for the colours of the two skill lines. Each test works
 * in its own temporary folder, removed in Dispose.
 */
using Orvane.Levels;
using Orvane.Tools;
using SkiaSharp;

namespace Orvane.Tests.Tools;

public class LevelReportChartTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-chart-" + Guid.NewGuid().ToString("N"));

    public LevelReportChartTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failure during cleanup.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    static LevelReport Report(int levels)
    {
        var report = new LevelReport();
        // At skill 1 all four seeds win; at skill 0 only level % 4 of them do, so level 5 wins 1
        // of 4 and level 4 none. The two lines therefore stay apart and both can be found by
        // colour.
        for (int level = 1; level <= levels; level++)
            for (int seed = 0; seed < 4; seed++)
                foreach (float skill in new[] { 0f, 1f })
                    report.Add(new LevelReport.RunResult
                    {
                        level = level, seed = seed, skill = skill, finished = true,
                        won = seed < (skill > 0 ? 4 : level % 4), movesOrTimeLeft = 3 + level % 5,
                    });
        return report;
    }

    /// <summary>
    /// The first row gives its limits as fractions and the second as percentages, so the parser has
    /// to take both.
    /// </summary>
    const string Bands = """
        | levels | stage | skill 1 at least | skill 1 at most | skill 0 at least | skill 0 at most |
        |---|---|---|---|---|---|
        | 1-3 | tutorials | 0.95 | 1 | 0 | 1 |
        | 4-40 | the rest | 25% | 100% | 0% | 60% |
        """;

    [Theory]
    [InlineData(4, LevelReportChart.DefaultWidth, LevelReportChart.DefaultHeight)]
    [InlineData(100, 900, 500)]
    public void TheChartIsAPngOfTheAskedSizeWithSomethingDrawn(int levels, int width, int height)
    {
        // The folder "sub" is not created here, so Write has to make it.
        var path = Path.Combine(_dir, "sub", "chart.png");
        LevelReportChart.Write(Report(levels), DifficultyBands.Parse(Bands), path, Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf"), width, height);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        using var bitmap = SKBitmap.Decode(bytes);
        Assert.NotNull(bitmap);
        Assert.Equal(width, bitmap.Width);
        Assert.Equal(height, bitmap.Height);
        // the lines of both skills are there: their blue and their orange
        bool Has(Func<SKColor, bool> test)
        {
            // Looks at every second pixel in each direction, a quarter of the picture, which is
            // enough for a drawn line and saves time.
            for (int y = 0; y < height; y += 2)
                for (int x = 0; x < width; x += 2)
                    if (test(bitmap.GetPixel(x, y))) return true;
            return false;
        }
        Assert.True(Has(c => c.Blue > 180 && c.Red < 60 && c.Green is > 90 and < 130), "no line of skill 1");
        Assert.True(Has(c => c.Red > 200 && c.Green is > 100 and < 140 && c.Blue < 70), "no line of skill 0");
    }
}

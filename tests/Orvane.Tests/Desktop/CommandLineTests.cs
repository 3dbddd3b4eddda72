/*
 * Checks how command-line flags are read and refused. CommandLine.Parse returns null and a reason
 * for a flag it cannot accept, while combinations that make no sense together are checked through
 * Program.Main, which answers with exit code 2.
 */
using Orvane.Desktop;

namespace Orvane.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void AllFlagsParse()
    {
        // The seed of -7 shows that a value beginning with a minus is taken as a number, not as
        // another flag.
        var cl = CommandLine.Parse(new[] { "--headless", "--frames", "120", "--level", "3", "--seed", "-7", "--data-dir", "/tmp/x", "--size", "720x1280", "--mute" }, out var error);
        Assert.NotNull(cl);
        Assert.Equal("", error);
        Assert.True(cl!.headless);
        Assert.Equal(120, cl.frames);
        Assert.Equal(3, cl.level);
        Assert.Equal(-7, cl.seed);
        Assert.Equal("/tmp/x", cl.dataDir);
        Assert.Equal((720, 1280), (cl.width, cl.height));
        Assert.True(cl.mute);
    }

    /// <summary>
    /// The cases cover an unknown flag, a missing value, a value that is no number and one out of
    /// range. A size of 10x10 is well formed but too small, and one bad entry spoils a whole worker
    /// list.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--level", "-1")]
    [InlineData("--size", "600")]
    [InlineData("--size", "10x10")]
    [InlineData("--screenshot")]
    [InlineData("--render-level")]
    [InlineData("--render-level", "0")]
    [InlineData("--jobs", "0")]
    [InlineData("--report-worker", "3,x")]
    [InlineData("--report-worker")]
    public void MistakesAreRefusedWithAReason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.NotEqual("", error);
    }

    /// <summary>
    /// The first case names no picture file. The other two do, but also ask for a headless or bot
    /// run, which cannot be combined with rendering a level.
    /// </summary>
    [Theory]
    [InlineData("--render-level", "3")]
    [InlineData("--render-level", "3", "--headless", "--screenshot", "x.png")]
    [InlineData("--render-level", "3", "--bot", "--screenshot", "x.png")]
    public void RenderingALevelWithoutAPictureOrWhilePlayingIsRefused(params string[] args)
    {
        Debug.writeToConsole = false;
        Assert.Equal(2, Program.Main(args));
    }

    [Fact]
    public void TheReportsWorkerFlagsParse()
    {
        var cl = CommandLine.Parse(new[] { "--levels", "2-9", "--report", "r.csv", "--jobs", "4" }, out _);
        Assert.Equal(4, cl!.jobs);
        // Without the flag jobs stays null, so a caller can tell "not given" from a chosen number.
        Assert.Null(CommandLine.Parse(new[] { "--levels", "2-9" }, out _)!.jobs);
        var worker = CommandLine.Parse(new[] { "--report-worker", "2,6,10", "--runs", "2" }, out _);
        // The worker gets an explicit list of levels, kept in the order given, rather than a range
        // such as 2-9.
        Assert.Equal(new[] { 2, 6, 10 }, worker!.reportWorkerLevels);
    }

    [Fact]
    public void UnknownFlagExitsWithCode2()
    {
        Assert.Equal(2, Program.Main(new[] { "--no-such-flag" }));
    }
}

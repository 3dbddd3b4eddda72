using Orvane.Desktop;

namespace Orvane.Tests.Tools;

/// <summary>
/// Bot runs of shipped levels that once ended in a watchdog reset. A wave holds the chips ahead of it; a power-up
/// made in the blast's own event refused the hit and stayed held, and a bomb removed mid-blast never let go.
/// </summary>
public class FrozenSeedTests : IDisposable
{
    public FrozenSeedTests() => Debug.writeToConsole = false;

    public void Dispose()
    {
        GameStatics.ResetAll();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(4, 63357, 0f)]
    [InlineData(5, 6, 0f)]
    [InlineData(9, 47524, 1f)]
    [InlineData(10, 31687, 0f)]
    [InlineData(10, 71282, 1f)]
    [InlineData(12, 13, 1f)]
    [InlineData(13, 293017, 1f)] // a ladybird planted its seed over a cross bomb in mid-blast
    [InlineData(20, 15859, 0f)]
    [InlineData(22, 23, 0f)]
    public void ASeedThatFrozePlaysThroughWithoutAWatchdogReset(int level, int seed, float skill)
    {
        var run = LevelReportRunner.PlayOnce(level, seed, skill);
        Assert.True(run.finished, "the run did not end");
        Assert.Equal(0, run.watchdogResets);
        Assert.Equal(0, run.exceptions);
    }
}

/*
 * Checks that units times SessionAssistant.scoreC become points with halves rounded to the even
 * neighbour, both in ScorePoints.For and when chips and cells pay into Session.score.
 */
using Orvane.Session;
using Orvane.Tests.Session;

namespace Orvane.Tests.Score;

public class ScorePointsTests : SessionFixture
{
    [Theory]
    // points per unit, units, points: halves go to the even neighbour, in both directions
    [InlineData(10, 0.3f, 3)]
    [InlineData(10, 1f / 3f, 3)]
    [InlineData(10, 0.25f, 2)]
    [InlineData(10, 0.75f, 8)]
    [InlineData(10, 1.25f, 12)]
    [InlineData(1, 2.5f, 2)]
    [InlineData(1, 3.5f, 4)]
    [InlineData(10, 0f, 0)]
    public void UnitsBecomePointsWithHalvesToEven(int perUnit, float units, int expected)
    {
        SessionAssistant.scoreC = perUnit;
        Assert.Equal(expected, ScorePoints.For(units));
    }

    /// <summary>
    /// Each award is rounded by itself: 2.5, 2.5 and 3.5 give 2 + 2 + 4 = 8, where rounding halves
    /// up would give 10.
    /// </summary>
    [Fact]
    public void ChipsAndCellsAwardIntoTheLevelScoreWithTheSameRounding()
    {
        Build("limit: 10\n[cells]\n...\n[chips]\n123\n");
        SessionAssistant.scoreC = 1;
        ChipAt(0, 0).SetScore(2.5f);
        Cell(1, 0).SetScore(2.5f);
        ChipAt(2, 0).SetScore(3.5f);
        Assert.Equal(2 + 2 + 4, Session.score);
    }
}

using Orvane.UI;

namespace Orvane.Tests.Map;

public class MapMathTests
{
    [Fact]
    public void LevelsAreNumberedOnAcrossSegments()
    {
        Assert.Equal(new[] { 0, 20, 40 }, MapMath.LevelNumbers([20, 20, 15]));
        Assert.Equal(new[] { 0 }, MapMath.LevelNumbers([7]));
    }

    [Theory]
    [InlineData(10, 0, 0.5f)]  // half-way up the first segment
    [InlineData(20, 1, 0f)]    // the top of segment 0 is the bottom of segment 1
    [InlineData(21, 1, 0.05f)]
    [InlineData(45, 2, 0.25f)] // beyond the last segment's first level
    [InlineData(1, 0, 0.05f)]
    public void TheCameraOpensAtTheFocusLevelsFractionOfItsSegment(int focus, int segment, float fraction)
    {
        int[] numbers = MapMath.LevelNumbers([20, 20, 15]);
        Assert.Equal(segment, MapMath.FocusSegment(numbers, focus));
        Assert.Equal(fraction, MapMath.FocusFraction(numbers, focus), 4);
    }

    [Fact]
    public void ASingleSegmentOpensAtItsBottom() => Assert.Equal(0f, MapMath.FocusFraction([0], 7));

    [Theory]
    [InlineData(0.2f, 10f, true)]
    [InlineData(0.3f, 30f, true)]   // 5 % of the smaller side of 600 × 1000 is 30 px
    [InlineData(0.4f, 0f, false)]   // too slow, however short
    [InlineData(0.1f, 31f, false)]  // too far, however quick
    public void APressIsATapOnlyWhenQuickAndShort(float seconds, float pixels, bool tap) =>
        Assert.Equal(tap, MapMath.IsTap(new Vector2(100, 100), 1f, new Vector2(100 + pixels, 100), 1f + seconds, 600, 1000));

    [Fact]
    public void AFlingSlowsDownWithoutTurning()
    {
        var v = MapMath.Decay(new Vector2(30, 40), 10f, 1f);
        Assert.Equal(40f, v.Length(), 3);
        Assert.Equal(4f / 3f, v.Y / v.X, 3);
        Assert.Equal(Vector2.Zero, MapMath.Decay(new Vector2(3, 4), 10f, 1f));
    }

    [Theory]
    [InlineData(0, false, 0f, false)]
    [InlineData(3, false, 0.5f, false)]
    [InlineData(6, false, 1f, true)]   // every letter of the first game read, its prize not taken
    [InlineData(7, true, 1f / 6f, false)] // after the first prize the second game shows 1 of 6
    [InlineData(20, true, 1f, false)]  // every prize taken
    public void TheRewardsBarShowsTheNextGamesLetters(int letter, bool firstTaken, float value, bool glow)
    {
        Func<int, bool> taken = game => game == 1 ? firstTaken : letter >= 20;
        var (v, g) = LevelListUIController.RewardsProgress(letter, taken);
        Assert.Equal(value, v, 4);
        Assert.Equal(glow, g);
    }

    [Theory]
    [InlineData(95.2, "01:36")]
    [InlineData(59.01, "01:00")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    [InlineData(7265, "121:05")]
    public void TheUnlimitedLivesTimerRoundsSecondsUp(double seconds, string text) =>
        Assert.Equal(text, LifeMask.UnlimitedTimerText(TimeSpan.FromSeconds(seconds)));
}

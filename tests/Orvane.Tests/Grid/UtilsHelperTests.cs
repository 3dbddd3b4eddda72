/*
 * Checks small helpers that need no running game: timer text, random picks, an easing curve and a
 * vector conversion. The random pick draws its index through a replaceable static hook, which one
 * test swaps to make the result predictable.
 */
using System.Numerics;
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Tests.Grid;

public class UtilsHelperTests
{
    /// <summary>
    /// Seconds are rounded up before the split: 65.2 becomes 66, shown as 01:06, and 3599.5 becomes
    /// 60:00. Minutes are not carried into hours.
    /// </summary>
    [Theory]
    [InlineData(65.2f, "01:06")]
    [InlineData(5f, "00:05")]
    [InlineData(0f, "00:00")]
    [InlineData(6000f, "100:00")]
    [InlineData(59.01f, "01:00")]
    [InlineData(0.2f, "00:01")]
    [InlineData(600f, "10:00")]
    [InlineData(3599.5f, "60:00")]
    public void ToTimerFormatRoundsUpAndPadsMinutesAndSeconds(float seconds, string expected)
    {
        Assert.Equal(expected, Utils.ToTimerFormat(seconds));
    }

    /// <summary>
    /// For value types the result is the default, so an empty int collection gives the same 0 as a
    /// picked zero.
    /// </summary>
    [Fact]
    public void GetRandomOfAnEmptyOrAbsentCollectionIsNone()
    {
        Assert.Null(Utils.GetRandom(new List<string>()));
        Assert.Null(Utils.GetRandom<string>(null));
        Assert.Equal(0, Utils.GetRandom(Array.Empty<int>()));
        Assert.Equal(0, Utils.GetRandom(Enumerable.Empty<int>()));
    }

    [Fact]
    public void GetRandomPicksTheElementAtTheDrawnIndex()
    {
        var counts = new List<int>();
        try
        {
            // Picks the last index and records each collection size it was asked for.
            Utils.randomIndex = n => { counts.Add(n); return n - 1; };
            Assert.Equal("c", Utils.GetRandom(new List<string> { "a", "b", "c" }));
            Assert.Equal(7, Utils.GetRandom(new[] { 5, 6, 7 }.Where(_ => true)));
            Assert.Equal(new int2(1, 1), Utils.GetRandom(new HashSet<int2> { new(1, 1) }));
        }
        finally
        {
            // This class has no fixture to reset statics, so the hook is put back even when an
            // assertion fails.
            Utils.ResetStatics();
        }
        Assert.Equal([3, 3, 1], counts);
    }

    /// <summary>
    /// The halves mirror each other: 2 * 0.25² = 0.125, and 1 - 2 * 0.25² = 0.875 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void EaseInOutQuadFollowsItsCurve(float t, float expected)
    {
        Assert.Equal(expected, EasingFunctions.easeInOutQuad(t), 5);
    }

    [Fact]
    public void Vector3to2DropsTheDepth()
    {
        Assert.Equal(new Vector2(1.5f, -2f), Utils.Vector3to2(new Vector3(1.5f, -2f, 9f)));
    }
}

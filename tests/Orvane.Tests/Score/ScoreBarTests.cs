/*
 * Checks how the score is shown and turned into stars. ScoreBar and ScoreCounter let a displayed
 * value chase Session.score at a fixed pace, and the bar awards a star when that value passes a
 * threshold. ScoreBarNotch places the threshold marks on the bar's circle, and ScoreStarFromMemory
 * works out stars from a stored score and the Level.all registry. The live tests build a level,
 * set the score and run frames of one sixtieth of a second.
 */
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Orvane.Tests.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Score;

public class ScoreBarTests : SessionFixture
{
    const string Plain = "limit: 10\nfirstStarScore: 1000\nsecondStarScore: 2000\nthirdStarScore: 3000\n[cells]\n....\n[gravity]\nxxxx\n[chips]\n1234\n";

    readonly List<(StarType star, int frame)> _awarded = new();

    /// <summary>
    /// The callback is static; plain assignment replaces a handler left by an earlier test, so
    /// awards reach only this instance's list. The frame number is kept to measure the gaps between
    /// stars.
    /// </summary>
    public ScoreBarTests() => ScoreBar.onStarGet = star => _awarded.Add((star, Time.frameCount));

    [Fact]
    public void AScoreJumpFillsTheBarAtThirtyPercentPerSecondAndAwardsTheStarsOneAfterAnother()
    {
        Build(Plain);
        var bar = new GameObject("Bar").AddComponent<ScoreBar>();
        bar.slider = bar.gameObject.AddComponent<Image>();
        host.Step();
        Assert.Equal(ScoreBar.FillStart, bar.value, 4);

        Session.score = 5000;
        host.Step();
        // 3000 × 0.3 per second, one sixtieth of a second
        Assert.Equal(15f, bar.current, 3);
        Assert.Equal(ScoreBar.FillStart + ScoreBar.FillSpan / 3000f * 15f, bar.value, 4);

        // At 900 points per second the full 3000 take about 3.3 seconds, so four seconds are
        // enough to reach the stop.
        host.RunSeconds(4f);
        // the displayed value stops at the third-star score, the fill at 0.9
        Assert.Equal(3000f, bar.current);
        Assert.Equal(0.9f, bar.value, 4);
        Assert.Equal(3, Session.stars);
        Assert.Equal(new[] { StarType.First, StarType.Second, StarType.Third }, _awarded.Select(a => a.star));
        // about 1000 / 15 frames apart: each star when the shown value passes its threshold
        var gaps = _awarded.Zip(_awarded.Skip(1), (a, b) => b.frame - a.frame).ToList();
        // 1000 / 15 is 66.7 frames, so a gap is 66 or 67; 68 leaves room for rounding in the float
        // sum.
        Assert.All(gaps, g => Assert.InRange(g, 66, 68));
    }

    /// <summary>
    /// Two seconds at 900 points could cover 1800, so the bar reaches 1500 and stops there, past
    /// the first threshold only. The bar has no slider here and must work without one.
    /// </summary>
    [Fact]
    public void TheBarRunsOnRealTimeWhileGameTimeStandsStill()
    {
        Build(Plain);
        var bar = new GameObject("Bar").AddComponent<ScoreBar>();
        Session.score = 1500;
        Time.timeScale = 0f;
        try
        {
            host.Run(120);
        }
        finally
        {
            // The time scale is static, so it is restored even if a frame throws; otherwise later
            // tests would run with time stopped.
            Time.timeScale = 1f;
        }
        Assert.Equal(1500f, bar.current);
        Assert.Equal(1, Session.stars);
    }

    [Fact]
    public void SeveralStarsCanBeAwardedInOneFrame()
    {
        Build(Plain);
        Session.score = 2500;
        // shown after the score exists: the bar starts at the score and awards what it already passed
        new GameObject("Bar").AddComponent<ScoreBar>();
        host.Step();
        // 2500 has passed 1000 and 2000 but not 3000.
        Assert.Equal(2, Session.stars);
        Assert.Equal(2, _awarded.Count);
        Assert.Equal(_awarded[0].frame, _awarded[1].frame);
    }

    /// <summary>
    /// The first frame shows 15. The next 60 could add 900 but only 585 are missing, so the counter
    /// must stop at 600 without overshooting.
    /// </summary>
    [Fact]
    public void TheCounterCatchesUpAtTheSamePace()
    {
        Build(Plain);
        var label = new GameObject("Score").AddComponent<Text>();
        var counter = label.gameObject.AddComponent<ScoreCounter>();
        Session.score = 600;
        host.Step();
        Assert.Equal("15", label.text);
        host.RunSeconds(1f);
        Assert.Equal("600", label.text);
    }

    [Theory]
    // on the circle of centre (0, 0) with the fill starting at (0, -50): no angle for no score, the whole sweep for the third star
    [InlineData(0, 0f)]
    [InlineData(1500, 0.5f)]
    [InlineData(3000, 1f)]
    public void ANotchSitsWhereTheFillStandsAtItsThreshold(int threshold, float shareOfSweep)
    {
        // The radius of 50 comes from the distance between centre and start point. A share of 0
        // gives -90 degrees and so (0, -50), the start itself; 1500 of 3000 is half the sweep.
        var p = ScoreBarNotch.Place(Vector2.Zero, new Vector2(0, -50), threshold, 3000);
        float a = (shareOfSweep * ScoreBarNotch.Sweep - 90f) * MathF.PI / 180f;
        Assert.Equal(50f * MathF.Cos(a), p.X, 3);
        Assert.Equal(50f * MathF.Sin(a), p.Y, 3);
    }

    [Theory]
    [InlineData(0, 100, 200, 300, 0)]
    [InlineData(150, 100, 200, 300, 1)]
    [InlineData(299, 100, 200, 300, 2)]
    [InlineData(300, 100, 200, 300, 3)]
    // thresholds are counted one by one: the second reached without the first is one star
    [InlineData(300, 500, 200, 900, 1)]
    public void StarsFromMemoryCountEveryThresholdTheStoredScoreReaches(int stored, int first, int second, int third, int expected)
    {
        var profile = MakeProfile();
        // The registry is static, so it is emptied to leave level 4 as the only entry.
        Level.all.Clear();
        Level.all[4] = new LevelProfile { level = 4, firstStarScore = first, secondStarScore = second, thirdStarScore = third };
        profile.SetScore(4, stored);
        Assert.Equal(expected, ScoreStarFromMemory.HowManyStars(4));
    }

    /// <summary>
    /// Without a registry entry there are no thresholds, so even a score of 99999 gives 0 stars.
    /// Once level 7 is registered, the same score reaches 10 and 20 but not 100000.
    /// </summary>
    [Fact]
    public void ALevelOutsideTheRegistryHasNoStarsAndItsObjectsStayHidden()
    {
        var profile = MakeProfile();
        Level.all.Clear();
        profile.SetScore(7, 99999);
        Assert.Equal(0, ScoreStarFromMemory.HowManyStars(7));

        Level.all[7] = new LevelProfile { level = 7, firstStarScore = 10, secondStarScore = 20, thirdStarScore = 100000 };
        var stars = Enumerable.Range(0, 3).Select(i => new GameObject("Star" + i)).ToArray();
        var go = new GameObject("Stars");
        go.SetActive(false);
        var memory = go.AddComponent<ScoreStarFromMemory>();
        memory.Stars = stars;
        memory.level = 7;
        // Activation applies the stars at once, with no frame run, so Stars and level have to be
        // set before it.
        go.SetActive(true);
        Assert.Equal(new[] { true, true, false }, stars.Select(s => s.activeSelf));
    }
}

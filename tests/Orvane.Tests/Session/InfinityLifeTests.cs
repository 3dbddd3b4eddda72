/*
 * Checks periods of unlimited lives against a clock that the test moves by hand. While a period
 * runs, deltaLife is 0, and otherwise it is 1; the end time is kept as scrambled text in the
 * preferences. Time passes in two ways here: _now decides whether the period is over, and Seconds
 * runs the frames in which the session or the map gets to notice it. The start-up tests store an
 * end first and then create a second session that reads it.
 */
using System.Globalization;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.Tests.Session;

public class InfinityLifeTests : SessionFixture
{
    DateTime _now = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lambda reads the field at each call, so assigning _now later moves the device clock too.
    /// </summary>
    public InfinityLifeTests() => GameManager.deviceUtcClock = () => _now;

    [Fact]
    public void APeriodStoresItsEndScrambledAndEndsOnTheClock()
    {
        var session = Session;
        session.InfinityLife(100);
        Assert.Equal(0, session.deltaLife);
        string stored = PlayerPrefsExtend.GetString(SessionAssistant.InfinityLifesKey);
        Assert.DoesNotContain("2026", stored);
        // A shift of 1 undoes the -1 used for storing. AdjustToUniversal keeps the result in UTC;
        // otherwise a text with a zone would become local time and differ from _now.
        var end = DateTime.Parse(SessionAssistant.CheapCrypt(stored, 1), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        Assert.Equal(_now.AddSeconds(100), end);

        // 99 of the 100 seconds are gone here, and 101 after the next change, so the end is
        // bracketed from both sides.
        _now = _now.AddSeconds(99);
        Seconds(1.5f);
        Assert.Equal(0, session.deltaLife);
        _now = _now.AddSeconds(2);
        Seconds(1.5f);
        Assert.Equal(1, session.deltaLife);
    }

    [Fact]
    public void APeriodThatEndsWhileThePlayerIsOnTheMapEnds()
    {
        var session = Session;
        session.InfinityLife(100);
        // a level started during the period: the session stops every routine of its own, the timer too
        session.StopAllCoroutines();
        _now = _now.AddSeconds(200);
        Seconds(2f);
        // The period is long over, but with its routines stopped the session does not notice. The
        // map screen added next has to end it.
        Assert.Equal(0, session.deltaLife);

        var map = new GameObject("LevelListPanel").AddComponent<Orvane.UI.LevelListUIController>();
        Seconds(2f);
        Assert.Equal(1, session.deltaLife);
        Assert.True(map);
    }

    [Fact]
    public void WithoutLivesALevelOpensOnlyWhileLivesAreUnlimited()
    {
        var profile = MakeProfile();
        profile.inventory["Life"] = 0;
        GameWiring.Install();
        Assert.False(Orvane.Levels.Level.livesAvailable());
        Session.InfinityLife(60);
        Assert.True(Orvane.Levels.Level.livesAvailable());
    }

    [Theory]
    [InlineData(3600.0, 0)]
    [InlineData(21 * 3600.0, 1)]
    [InlineData(-10.0, 1)]
    public void OnlyARunningPeriodOfAtMostTwentyHoursIsResumedAtStartUp(double secondsAhead, int deltaLife)
    {
        string text = _now.AddSeconds(secondsAhead).ToString("o", CultureInfo.InvariantCulture);
        PlayerPrefsExtend.SetString(SessionAssistant.InfinityLifesKey, SessionAssistant.CheapCrypt(text, -1));
        // The stored end is read while the component is being added, so it must be written before
        // this, and no frame is needed after it.
        var restored = new GameObject("Session 2").AddComponent<SessionAssistant>();
        Assert.Equal(deltaLife, restored.deltaLife);
    }

    [Fact]
    public void ADamagedStoredEndMeansNormalLives()
    {
        PlayerPrefsExtend.SetString(SessionAssistant.InfinityLifesKey, "not a date at all");
        var restored = new GameObject("Session 2").AddComponent<SessionAssistant>();
        Assert.Equal(1, restored.deltaLife);
        // The unreadable text is handled quietly: no error is logged either.
        Assert.Empty(errors);
    }
}

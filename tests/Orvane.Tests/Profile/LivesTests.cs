using Orvane.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Profile;

public class LivesTests : ProfileFixture
{
    static readonly DateTime Now = new(2026, 12, 22, 12, 0, 0);
    static readonly TimeSpan Period = TimeSpan.FromMinutes(30);

    static UserProfile WithLives(int lives, DateTime due)
    {
        var p = new UserProfile { next_life_time = due };
        p[InventoryContent.Life] = lives;
        return p;
    }

    [Theory]
    // lives, due (minutes from now) -> lives, new due (minutes from now)
    [InlineData(2, -95, 5, 30)]  // a long absence: three lives at -95, -65, -35, then full
    [InlineData(2, -10, 3, 20)]  // one life; the next is due one period after the last
    [InlineData(0, -59, 2, 1)]
    [InlineData(2, 0, 3, 30)]    // due exactly now: granted
    [InlineData(0, -60, 3, 30)]  // the third life falls due exactly now
    [InlineData(3, 5, 3, 5)]     // not due yet: nothing changes
    [InlineData(4, -10, 5, 30)]  // the last life fills up: the due time moves to a period from now
    [InlineData(5, -1000, 5, 30)] // full: the due time keeps moving
    [InlineData(5, 12, 5, 30)]
    [InlineData(7, -95, 7, 30)]  // above the limit: kept, never lowered
    public void OnePassGrantsEveryDueLifeUpToTheLimit(int lives, int dueMinutes, int expectedLives, int expectedDueMinutes)
    {
        var p = WithLives(lives, Now.AddMinutes(dueMinutes));

        bool granted = ProfileAssistant.RefillLives(p, 5, Period, Now);

        Assert.Equal(expectedLives, p[InventoryContent.Life]);
        Assert.Equal(Now.AddMinutes(expectedDueMinutes), p.next_life_time);
        Assert.Equal(expectedLives != lives, granted);
    }

    [Fact]
    public void NewPlayerWithoutADueTimeGetsFullLives()
    {
        var p = new UserProfile();
        ProfileAssistant.RefillLives(p, 5, Period, Now);
        Assert.Equal(5, p[InventoryContent.Life]);
        Assert.Equal(Now + Period, p.next_life_time);
    }

    [Theory]
    [InlineData(4, 61, "01:01")]
    [InlineData(4, 9, "00:09")]
    [InlineData(4, 1800, "30:00")]
    [InlineData(1, 4500, "75:00")]
    [InlineData(4, 0, "00:00")]
    [InlineData(4, -5, "00:00")]
    [InlineData(5, 61, "full")]
    [InlineData(7, 61, "full")]
    public void TimerTextShowsMinutesAndSecondsLeftOrFull(int lives, int secondsAhead, string expected)
    {
        var p = WithLives(lives, Now.AddSeconds(secondsAhead));
        Assert.Equal(expected, ProfileAssistant.NextLifeTimerText(p, 5, Now, "full"));
    }

    [Fact]
    public void RoutineRefillsOnTheTrustedClockWithTheProjectTuning()
    {
        parameters.lifes_limit = 4;
        parameters.refilling_time = 10;
        GameManager.offsetTime = 120;
        var trustedNow = GameManager.DateTimeNow;
        PlayerPrefsExtend.SetInt(ProfileAssistant.FirstPassKey, 1);
        UserProfileUtils.WriteProfileOnDevice(WithLives(1, trustedNow.AddMinutes(-15)));
        int refreshes = 0;
        ProfileAssistant.inventoryChanged = () => refreshes++;

        var assistant = MakeAssistant();
        Assert.True(host.RunUntil(() => assistant.local_profile?[InventoryContent.Life] == 3, 200));

        Assert.Equal(trustedNow.AddMinutes(5), assistant.local_profile!.next_life_time);
        Assert.Equal(1, refreshes);

        // Lives bought above the limit stay while the routine keeps running.
        assistant.local_profile[InventoryContent.Life] = 9;
        host.RunSeconds(3);
        Assert.Equal(9, assistant.local_profile[InventoryContent.Life]);
        Assert.Equal(trustedNow.AddMinutes(10), assistant.local_profile.next_life_time);
        Assert.Equal("full", assistant.NextLifeTimerText("full"));
    }
}

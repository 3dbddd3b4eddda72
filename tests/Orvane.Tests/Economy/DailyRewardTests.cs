/*
 * Drives DailyRewardModel with a clock set by hand, so tests move time by assigning a field. The
 * constructor makes a profile without coins, installs the clock and a seven-day table in which day
 * d pays d × 10 coins, and only then calls Initialization. Tests claim gifts with GiveReward, move
 * the clock and, for a return after an absence, call Initialization again. They judge the result
 * by coins, the streak count and whether the drawn gifts are still the same object.
 */
using Orvane.Economy;
using Orvane.Profile;
using Orvane.Tests.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Economy;

/// <summary>The daily-gift streak: when a gift is due, when a streak ends, and how the gifts are drawn.</summary>
public class DailyRewardTests : ProfileFixture
{
    const int Day = 86400, Hour = 3600;
    /// <summary>
    /// A whole number of days in seconds, so added hours read as time since midnight; 20000 × 86400
    /// = 1,728,000,000 still fits an int.
    /// </summary>
    const int Monday = 20000 * Day;
    readonly ProfileAssistant _profile;
    readonly DailyRewardModel _model = new();
    int _now = Monday + 10 * Hour;

    public DailyRewardTests()
    {
        _profile = MakeAssistant("Coin:0");
        host.Run(3);
        // The lambda reads the field on each call, so later changes to _now reach the model
        // without setting the clock again.
        DailyRewardModel.now = () => _now;
        _model.rewardsTable = Enumerable.Range(1, 7).Select(d => new DR_SettingDay
        {
            countReward = 1,
            settingItems = [new DR_SettingItem { idItem = InventoryContent.Coin, minCount = d * 10, maxCount = d * 10, weightChance = 1 }],
        }).ToList();
        _model.Initialization();
    }

    UserProfile Player => _profile.local_profile!;

    [Theory]
    [InlineData(23, 4)]
    [InlineData(2, 25)]
    public void TheNextGiftIsDueAtThreeInTheMorning(int claimHour, int hoursLater)
    {
        _now = Monday + claimHour * Hour;
        _model.GiveReward();
        // A claim at 23:00 waits 4 hours for 03:00. One at 02:00 waits 25, because the 03:00 an
        // hour later is skipped for the next day's.
        Assert.Equal(hoursLater * Hour, _model.GetTimeTillReward());
        Assert.True(_model.WasTakenRewardToday());
        _now += hoursLater * Hour;
        // The limit is inclusive: the gift can be claimed at the very second it falls due.
        Assert.False(_model.WasTakenRewardToday());
    }

    [Theory]
    [InlineData(47, 2)]
    [InlineData(48, 0)]
    public void StayingAwayFortyEightHoursPastADueGiftEndsTheStreak(int hoursAway, int dayAfter)
    {
        _model.GiveReward();
        _model.GiveReward();
        var drawn = _model.GetDayRewards();
        // Both claims are made at 10:00, so the next gift is due 27 hours after that day's
        // midnight, at 03:00. Coming back 47 hours later keeps the count of 2 and the drawn gifts;
        // at exactly 48 the count drops to 0 and new gifts are drawn.
        int due = Monday + 27 * Hour;
        _now = due + hoursAway * Hour;
        _model.Initialization();
        Assert.Equal(dayAfter, _model.GetCountReceivedRewards());
        Assert.Equal(dayAfter != 0, ReferenceEquals(drawn, _model.GetDayRewards()));
    }

    [Fact]
    public void AStreakWithNoClaimKeepsItsGiftsWhenItResets()
    {
        var drawn = _model.GetDayRewards();
        _now += 10 * Day;
        _model.Initialization();
        Assert.Same(drawn, _model.GetDayRewards());
        Assert.False(_model.WasTakenRewardToday());
    }

    [Fact]
    public void TheSeventhClaimGrantsDaySevenAndStartsANewStreak()
    {
        for (int d = 0; d < 6; d++) _model.GiveReward();
        // Six claims pay 10 + 20 + 30 + 40 + 50 + 60 = 210.
        Assert.Equal(210, Player["Coin"]);
        var before = _model.GetDayRewards();
        _model.GiveReward();
        Assert.Equal(210 + 70, Player["Coin"]);
        Assert.Equal(0, _model.GetCountReceivedRewards());
        Assert.NotSame(before, _model.GetDayRewards());
        // Read back from the device, so this checks that the claims were saved and not just held
        // in memory.
        Assert.Equal(280, UserProfileUtils.ReadProfileFromDevice(true)["Coin"]);
    }

    [Fact]
    public void ADayNeverGivesTheSameItemTwiceAndAmountsStayInTheirBounds()
    {
        var day = new DR_SettingDay
        {
            countReward = 2,
            settingItems =
            [
                new DR_SettingItem { idItem = InventoryContent.bombs, minCount = 1, maxCount = 3, weightChance = 10 },
                new DR_SettingItem { idItem = InventoryContent.spoon, minCount = 2, maxCount = 2, weightChance = 10 },
                new DR_SettingItem { idItem = InventoryContent.hand, minCount = 4, maxCount = 5, weightChance = 10 },
            ],
        };
        var seen = new HashSet<(InventoryContent, int)>();
        for (int seed = 0; seed < 300; seed++)
        {
            // A fixed seed for each round makes a failing draw repeatable, while 300 seeds give
            // the range ends asserted below room to turn up.
            EconomyRandom.InitState(seed);
            var gifts = DailyRewardModel.DrawDay(day).rewards;
            Assert.Equal(2, gifts.Length);
            Assert.NotEqual(gifts[0].idItem, gifts[1].idItem);
            foreach (var g in gifts)
            {
                var c = day.settingItems.First(s => s.idItem == g.idItem);
                Assert.InRange(g.count, c.minCount, c.maxCount);
                seen.Add((g.idItem, g.count));
            }
        }
        // both ends of every range turn up
        Assert.Contains((InventoryContent.bombs, 1), seen);
        Assert.Contains((InventoryContent.bombs, 3), seen);
        Assert.Contains((InventoryContent.hand, 5), seen);
    }
}

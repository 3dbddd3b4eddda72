/*
 * Tests the wheel on two levels: SpinWheelMath as plain functions, and the SpinWheel component in
 * a world stepped by hand. The player's profile links the tests to the component:
 * rewarded_video_restart holds the time of the next free spin, and Coin pays for a bought one.
 * Both are set before MakeWheel, because the button states are checked right after it without a
 * frame being run. The last component test follows a whole spin from start through stop to the
 * granted prize.
 */
using Orvane.Economy;
using Orvane.Profile;
using Orvane.Tests.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Economy;

/// <summary>The wheel: when it is free, what a spin costs, how a sector is drawn and what it grants.</summary>
public class SpinWheelTests : ProfileFixture
{
    readonly ProfileAssistant _profile;
    readonly UIAssistant _ui;

    public SpinWheelTests()
    {
        _profile = MakeAssistant("Coin:0");
        host.Run(3);
        // Fixes the draws, so the spin test lands on the same sector in each run; its weights
        // alone make that likely, not certain.
        EconomyRandom.InitState(7);
        _ui = new GameObject("UI").AddComponent<UIAssistant>();
        _ui.pages.Add(new UIAssistant.Page { name = "SpinWheelReward" });
    }

    UserProfile Player => _profile.local_profile!;

    SpinWheel MakeWheel()
    {
        var go = new GameObject("Wheel");
        // The object stays inactive until the buttons, locker and disk are assigned, so the wheel
        // finds them all set when it is activated.
        go.SetActive(false);
        Button B(string name) => new GameObject(name, go.transform).AddComponent<Button>();
        var wheel = go.AddComponent<SpinWheel>();
        wheel.buyButton = B("Buy");
        wheel.spinButton = B("Spin");
        wheel.stopButton = B("Stop");
        wheel.videoButton = B("Video");
        wheel.locker = new GameObject("Locker", go.transform);
        wheel.wheel = new GameObject("Disk", go.transform).transform;
        go.SetActive(true);
        return wheel;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheFreeSpinComesBackOneDayAfterTheStop(int secondsEarly, bool free)
    {
        // Works out to a restart time of now plus secondsEarly: at 0 the spin is already free,
        // with one second left it is not.
        int stop = GameManager.CurrentDate - GameManager.SECONDS_IN_DAY + secondsEarly;
        Player.rewarded_video_restart = stop + GameManager.SECONDS_IN_DAY;
        var wheel = MakeWheel();
        Assert.Equal(free, wheel.spinButton!.gameObject.activeSelf);
        Assert.Equal(!free, wheel.buyButton!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void TheBuyButtonNeedsFifteenCoinsAndABuyReadiesTheWheel(int coins, bool pressable)
    {
        // A restart time in the future rules out the free spin, which leaves the buy button as the
        // only way in.
        Player.rewarded_video_restart = GameManager.CurrentDate + 100;
        Player["Coin"] = coins;
        var wheel = MakeWheel();
        Assert.True(wheel.buyButton!.gameObject.activeSelf);
        Assert.Equal(pressable, wheel.buyButton.interactable);
        Assert.False(wheel.spinButton!.gameObject.activeSelf);
        if (!pressable) return;
        wheel.OnBuyButton();
        Assert.Equal(0, Player["Coin"]);
        Assert.True(wheel.spinButton.gameObject.activeSelf);
        Assert.False(wheel.buyButton.gameObject.activeSelf);
    }

    /// <summary>
    /// Each row is weights, draw, expected sector. The draw counts along the weights laid end to
    /// end: with 3 and seven 1s, 10 in all, draws 0 to 2 hit sector 0, 3 hits sector 1 and 9 hits
    /// sector 7.
    /// </summary>
    public static TheoryData<int[], int, int> Draws => new()
    {
        { [1, 1, 1, 1, 1, 1, 1, 1], 0, 0 },
        { [1, 1, 1, 1, 1, 1, 1, 1], 5, 5 },
        { [1, 1, 1, 1, 1, 1, 1, 1], 7, 7 },
        { [3, 1, 1, 1, 1, 1, 1, 1], 0, 0 },
        { [3, 1, 1, 1, 1, 1, 1, 1], 2, 0 },
        { [3, 1, 1, 1, 1, 1, 1, 1], 3, 1 },
        { [3, 1, 1, 1, 1, 1, 1, 1], 9, 7 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void ASectorIsDrawnByItsWeight(int[] weights, int draw, int sector) =>
        Assert.Equal(sector, SpinWheelMath.ChooseSector(weights, draw));

    [Fact]
    public void ASpinEndsExactlyOnItsSectorAndGrantsItsPrize()
    {
        // Sector 5 has 1000 of the 1007 weight and is the only one to pay coins and a bomb, so the
        // prize also identifies the sector.
        parameters.spinWheelRewards = Enumerable.Range(0, 8)
            .Select(i => new SpinWheelReward { text = "", items = i == 5 ? ["Coin:50", "bombs:1"] : ["spoon:1"], probability = i == 5 ? 1000 : 1 })
            .ToList();
        var wheel = MakeWheel();
        wheel.Spin();
        host.RunSeconds(5f);
        // A second call before any stop must leave the wheel turning with its stop button shown.
        wheel.Spin();
        Assert.True(wheel.isRotating);
        Assert.True(wheel.stopButton!.gameObject.activeSelf);
        wheel.stopButton.onClick.Invoke();
        // The day's wait is set by pressing stop, before the wheel has come to rest.
        Assert.Equal(GameManager.CurrentDate + GameManager.SECONDS_IN_DAY, Player.rewarded_video_restart);

        var passed = new List<float>();
        // The limit of 1800 steps turns a wheel that never settles into a failed assert instead of
        // an endless loop.
        for (int i = 0; i < 60 * 30 && wheel.isRotating; i++)
        {
            host.Step();
            passed.Add(wheel.Angle);
        }
        Assert.False(wheel.isRotating);
        Assert.Equal(5, wheel.target);
        // Eight sectors of 45° each put sector 5 at 225° once Normalize has taken out the full
        // turns.
        Assert.Equal(5 * 45f, SpinWheelMath.Normalize(wheel.Angle), 3);
        // it runs past the sector (or stops short) by the intrigue before it settles
        float aim = wheel.target_angle;
        Assert.Contains(passed, a => Math.Abs(Math.Abs(a - aim) - SpinWheel.Intrigue) < 0.01f);
        Assert.Equal((50, 1), (Player["Coin"], Player["bombs"]));
        // A count of 50 is written as (x50), while a count of 1 gets no suffix.
        Assert.Equal("item_Coin_name(x50), item_bombs_name", SpinWheel.lastReward);
        Assert.Equal("SpinWheelReward", _ui.GetCurrentPage());
    }

    /// <summary>
    /// 545 is 9 × 60 + 5. The 59.6 is rounded to 60 before the split, which gives 01 and 00 rather
    /// than 00 and 60.
    /// </summary>
    [Theory]
    [InlineData(545f, "09", "05")]
    [InlineData(59.6f, "01", "00")]
    [InlineData(0f, "00", "00")]
    public void TheTimerShowsMinutesAndSeconds(float t, string minutes, string seconds) =>
        Assert.Equal((minutes, seconds), SpinWheelMath.TimerParts(t));
}

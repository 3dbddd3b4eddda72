/*
 * Follows a rewarded video from the request through the overlay's countdown to what the player is
 * given. The constructor sets the analytics, overlay and profile before it adds the controllers
 * that use them, then runs a few frames and sets the lives to zero so that each life counted later
 * was granted. Tests ask for a video through the shared IronSourceStart instance, advance the
 * clock past its length and compare lives, counters and reports.
 */
using Orvane.Profile;
using Orvane.Services;
using Orvane.Tests.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Services;

public class RewardedVideoTests : ProfileFixture
{
    readonly RecordingAnalytics analytics = new();
    readonly RewardedVideoOverlay overlay;
    readonly ProfileAssistant assistant;

    public RewardedVideoTests()
    {
        PlatformServices.analytics = analytics;
        // no refills: every life counted here comes from a video
        parameters.lifes_limit = 0;
        // The overlay component sits on the canvas and only its child view is hidden, so the
        // component stays active while nothing is shown.
        var canvas = new GameObject("VideoCanvas");
        overlay = canvas.AddComponent<RewardedVideoOverlay>();
        overlay.view = new GameObject("RewardedVideo", canvas.transform);
        overlay.view.SetActive(false);
        overlay.countdown = new GameObject("Countdown", canvas.transform).AddComponent<Text>();
        PlatformServices.rewardedVideo = overlay;
        assistant = MakeAssistant(skipMenu: false);
        new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        new GameObject("IronSourceStart").AddComponent<IronSourceStart>();
        host.Run(3);
        assistant.local_profile!["Life"] = 0;
    }

    public override void Dispose()
    {
        PlatformServices.ResetStatics();
        base.Dispose();
    }

    int Lives => assistant.local_profile!["Life"];

    void WatchOneVideo()
    {
        IronSourceStart.Instance!.ShowRewardedVideo(Reward.Life);
        Assert.True(overlay.isPlaying);
        // A tenth of a second beyond the length, so that frame rounding can't leave the video just
        // short of its end.
        host.RunSeconds(RewardedVideoOverlay.VideoSeconds + 0.1f);
        Assert.False(overlay.isPlaying);
    }

    [Fact]
    public void AVideoPlaysTenSecondsWithACountdownThenGrantsItsReward()
    {
        IronSourceStart.Instance!.ShowRewardedVideo(Reward.Life);
        Assert.Equal("Your reward in 10 s", overlay.countdown!.text);
        host.RunSeconds(4.5f);
        // The countdown rounds up: after 4.5 of 10 seconds 5.5 remain, shown as 6.
        Assert.Equal("Your reward in 6 s", overlay.countdown.text);
        // a second request while one plays changes nothing
        IronSourceStart.Instance.ShowRewardedVideo(Reward.Life);
        host.RunSeconds(5.4f);
        // 4.5 + 5.4 = 9.9 seconds, so the video is still running and nothing is granted; the next
        // 0.2 seconds take it past ten. Had the second request restarted it, it would still be
        // playing then.
        Assert.True(overlay.isPlaying);
        Assert.Equal(0, Lives);

        host.RunSeconds(0.2f);
        Assert.False(overlay.isPlaying);
        Assert.Equal(1, Lives);
        Assert.Single(analytics.reports, r => r.StartsWith("Watch video"));
    }

    [Fact]
    public void TheTenthVideoOfADayGrantsItsLifeAndStartsAPauseInWhichTheEleventhGrantsNothing()
    {
        for (int i = 1; i <= 9; i++) WatchOneVideo();
        Assert.Equal(9, Lives);
        Assert.Equal(9, NotEnoughLifesController.VideoNumber);

        WatchOneVideo();
        // The tenth video still pays, but it also sets the counter back to 0 and the restart time
        // to one day from now.
        Assert.Equal(10, Lives);
        Assert.Equal(0, NotEnoughLifesController.VideoNumber);
        Assert.Equal(GameManager.CurrentDate + GameManager.SECONDS_IN_DAY, NotEnoughLifesController.VideoRestart);

        WatchOneVideo();
        Assert.Equal(10, Lives);
        // The eleventh video plays and is reported like the others; only its life is withheld.
        Assert.Equal(11, analytics.reports.Count(r => r.StartsWith("Watch video")));

        // a day later the videos grant lives again
        GameManager.deviceUtcClock = () => DeviceNow.AddDays(1).AddSeconds(1);
        // The clock is now one second past the restart time, so the pause is over.
        WatchOneVideo();
        Assert.Equal(11, Lives);
    }

    [Fact]
    public void AVideoForASpinStartsTheWheel()
    {
        int spins = 0;
        // The wheel is started through a static hook, replaced here by a counter; the lives
        // staying at zero show that the reward kind decides what is given.
        IronSourceStart.startSpinWheel = () => spins++;
        IronSourceStart.Instance!.ShowRewardedVideo(Reward.SpinWheel);
        host.RunSeconds(RewardedVideoOverlay.VideoSeconds + 0.1f);
        Assert.Equal(1, spins);
        Assert.Equal(0, Lives);
    }

    [Fact]
    public void WithoutANetworkNothingIsShownAndNothingGranted()
    {
        // Swapped after the controllers have started, so the request has to use the service that
        // is set at that moment.
        PlatformServices.rewardedVideo = new NoRewardedVideo();
        IronSourceStart.Instance!.ShowRewardedVideo(Reward.Life);
        // Longer than a full video, so a reward that was merely late would be seen.
        host.RunSeconds(11);
        Assert.Equal(0, Lives);
        Assert.Contains(logs, l => l.message == "No rewarded video is ready.");
    }

    [Fact]
    public void ASecondAdvertisingObjectRemovesItself()
    {
        var first = IronSourceStart.Instance;
        var second = new GameObject("IronSourceStart").AddComponent<IronSourceStart>();
        // The duplicate needs frames to remove itself, and the shared instance must still be the
        // first one afterwards.
        host.Run(2);
        Assert.Same(first, IronSourceStart.Instance);
        Assert.True(second.destroyed);
    }

    [Fact]
    public void TheRewardActionAddsSeed()
    {
        var ads = new GameObject("AdManager").AddComponent<AdManager>();
        // The profile may already hold some seed, so the change is checked rather than the total.
        int before = assistant.local_profile!["seed"];
        ads.Reward();
        Assert.Equal(before + ProfileAssistant.SEED_REWARDED_VIDEO, assistant.local_profile["seed"]);
    }
}

namespace Orvane.Services;

/// <summary>
/// The platform services the game talks to, each behind its interface. The defaults do nothing and reach nothing
/// (tests, tools, replays); the program puts the stand-ins that keep files in the data folder in their place.
/// </summary>
public static class PlatformServices
{
    public static ISavedGamesService savedGames = new OfflineSavedGames();
    public static IAnalyticsService analytics = new NoAnalytics();
    public static IRewardedVideoService rewardedVideo = new NoRewardedVideo();
    public static INotificationService notifications = new MemoryNotifications();

    /// <summary>Back to the defaults; a service that holds files or threads is closed first.</summary>
    public static void ResetStatics()
    {
        (analytics as IDisposable)?.Dispose();
        savedGames = new OfflineSavedGames();
        analytics = new NoAnalytics();
        rewardedVideo = new NoRewardedVideo();
        notifications = new MemoryNotifications();
    }
}

namespace Orvane.Services;

/// <summary>The platform's local notifications: one channel, and notifications scheduled for a given time.</summary>
public interface INotificationService
{
    bool isInitialized { get; }

    void Initialize(string channelId, string channelName, string description);

    void Schedule(GameNotification notification);
}

/// <summary>
/// A stand-in that cannot reach the device's notification tray: it hands the notifications that came due
/// while the game was away back to the game, once each, to show in the game.
/// </summary>
public interface IDeliveredNotifications
{
    /// <summary>Every notification due at <paramref name="now"/>, oldest first; they are forgotten from then on.</summary>
    IReadOnlyList<GameNotification> TakeDue(DateTime now);
}

using System.Globalization;
using Orvane.Profile;

namespace Orvane.Services;

/// <summary>
/// Schedules the local reminders whenever the app goes to the background: the first session's series (once per
/// installation), the absence series (every time) and, with lives missing, the one that says they are full again.
/// </summary>
public class NotificationManager : MonoBehaviour
{
    public const string Title = "Orvane Match 3";
    public const string ChannelId = "ChannelId";
    public const string FirstSessionPushKey = "FirstSessionPush";
    public const string LargeIcon = "app_default_icon";
    public const string SmallIcon = "app_default_icon_small";

    static readonly (int minutes, string body)[] FirstSession =
    {
        (15, "PushNotifications/Push_First_Session_15"),
        (30, "PushNotifications/Push_First_Session_30"),
        (60, "PushNotifications/Push_First_Session_60"),
        (120, "PushNotifications/Push_First_Session_120"),
    };

    static readonly (int hours, string body)[] NoPlay =
    {
        (24, "PushNotifications/Push_NoPlay_24"),
        (48, "PushNotifications/Push_NoPlay_48"),
        (72, "PushNotifications/Push_NoPlay_72"),
        (96, "PushNotifications/Push_NoPlay_96"),
    };

    /// <summary>The notification service; the platform's by default.</summary>
    public INotificationService? notificationsManager;

    public int notificationDelay;

    public override void Awake() => notificationsManager ??= PlatformServices.notifications;

    public override void Start()
    {
        var service = notificationsManager;
        if (service == null || service.isInitialized) return;
        service.Initialize(ChannelId, "Default Game Channel", "Generic notifications");
    }

    public void OnTimeInput(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) notificationDelay = value;
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) ScheduleAll();
    }

    /// <summary>What leaving the app schedules, in this order.</summary>
    public void ScheduleAll()
    {
        if (notificationsManager == null) return;
        // the device's own clock: a reminder is about the player's day, not about a reward to protect
        var now = GameManager.deviceUtcClock().ToLocalTime();
        if (!PlayerPrefsExtend.HasKey(FirstSessionPushKey))
        {
            foreach (var (minutes, body) in FirstSession) Send(body, now.AddMinutes(minutes));
            PlayerPrefsExtend.SetInt(FirstSessionPushKey, 1);
        }
        foreach (var (hours, body) in NoPlay) Send(body, now.AddHours(hours));
        var profile = ProfileAssistant.main?.local_profile;
        if (profile != null && profile["Life"] <= 4)
            Send("PushNotifications/Push_Lifes_Restored", now.AddMinutes(150 - 30 * profile["Life"]));
    }

    void Send(string bodyTerm, DateTime fireTime) =>
        notificationsManager!.Schedule(new GameNotification(Title, ServiceTexts.Get(bodyTerm), fireTime, LargeIcon, SmallIcon, ChannelId));
}

namespace Orvane.Services;

/// <summary>A schedule kept in memory only: for tests, tools and replays.</summary>
public class MemoryNotifications : INotificationService, IDeliveredNotifications
{
    /// <summary>Beyond this many, the earliest scheduled are dropped: the schedule only ever grows otherwise.</summary>
    public const int MaxPending = 100;

    protected readonly List<GameNotification> pending = new();

    public IReadOnlyList<GameNotification> scheduled => pending;

    public bool isInitialized { get; private set; }

    public string channelId { get; private set; } = "";

    public void Initialize(string channelId, string channelName, string description)
    {
        isInitialized = true;
        this.channelId = channelId;
    }

    public void Schedule(GameNotification notification)
    {
        pending.Add(notification);
        if (pending.Count > MaxPending) pending.RemoveRange(0, pending.Count - MaxPending);
        Changed();
    }

    public IReadOnlyList<GameNotification> TakeDue(DateTime now)
    {
        var due = pending.Where(n => n.fireTime <= now).OrderBy(n => n.fireTime).ToList();
        if (due.Count == 0) return due;
        pending.RemoveAll(n => n.fireTime <= now);
        Changed();
        return due;
    }

    protected virtual void Changed() { }
}

/*
 * Checks which notifications are planned when the game goes to the background, and how a plan is
 * kept on disk between runs. The first class places an in-memory service in PlatformServices,
 * starts the manager and then sends it pause events, reading the resulting schedule. The second
 * uses the stores directly, creating a new one on the same folder to play the part of a later run.
 */
using Orvane.Profile;
using Orvane.Services;
using Orvane.Tests.Profile;

namespace Orvane.Tests.Services;

public class NotificationTests : ProfileFixture
{
    readonly MemoryNotifications service = new();
    readonly NotificationManager manager;
    readonly ProfileAssistant assistant;

    public NotificationTests()
    {
        // The service has to be in place before the manager is added, because the manager sets up
        // its channel as it starts during the frames below.
        PlatformServices.notifications = service;
        assistant = MakeAssistant(skipMenu: false);
        manager = new GameObject("NotificationManager").AddComponent<NotificationManager>();
        host.Run(3);
    }

    public override void Dispose()
    {
        PlatformServices.ResetStatics();
        base.Dispose();
    }

    /// <summary>
    /// Fire times are in local time while the test clock is in UTC, so comparisons need this
    /// conversion.
    /// </summary>
    static DateTime LocalNow => DeviceNow.ToLocalTime();

    [Fact]
    public void TheServiceGetsOneChannelOnce()
    {
        Assert.True(service.isInitialized);
        Assert.Equal("ChannelId", service.channelId);
    }

    /// <summary>
    /// Each life missing from five adds 30 minutes: 4 lives give 30, 1 life gives 4 × 30 = 120,
    /// none gives 150. With five or more nothing is missing and nothing is planned.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(7, null)]
    [InlineData(4, 30)]
    [InlineData(1, 120)]
    [InlineData(0, 150)]
    public void LivesRestoredIsScheduledByTheLivesMissing(int lives, int? minutes)
    {
        assistant.local_profile!["Life"] = lives;
        manager.OnApplicationPause(true);

        // The same pause also plans other reminders, so the list is narrowed to this text first.
        var restored = service.scheduled.Where(n => n.body == ServiceTexts.Get("PushNotifications/Push_Lifes_Restored")).ToList();
        if (minutes is int m) Assert.Equal(LocalNow.AddMinutes(m), Assert.Single(restored).fireTime);
        else Assert.Empty(restored);
    }

    [Fact]
    public void TwoTripsToTheBackgroundScheduleTheFirstSessionSeriesOnceAndTheAbsenceSeriesTwice()
    {
        // Full lives keep the lives reminder out of the list, leaving only the two series.
        assistant.local_profile!["Life"] = 5;
        manager.OnApplicationPause(true);
        manager.OnApplicationPause(false);
        manager.OnApplicationPause(true);

        var offsets = service.scheduled.Select(n => (int)(n.fireTime - LocalNow).TotalMinutes).ToList();
        // The first pause plans 15, 30, 60 and 120 minutes, then one to four days (1440 to 5760).
        // The second adds only the days, since the stored key marks the first-session series as
        // done.
        Assert.Equal([15, 30, 60, 120, 1440, 2880, 4320, 5760, 1440, 2880, 4320, 5760], offsets);
        Assert.Equal(1, storage.GetInt(NotificationManager.FirstSessionPushKey));
        Assert.All(service.scheduled, n =>
        {
            Assert.Equal("Orvane Match 3", n.title);
            Assert.Equal("app_default_icon", n.largeIcon);
            Assert.Equal("app_default_icon_small", n.smallIcon);
        });
    }

    /// <summary>
    /// Text that isn't a whole number, empty text included, leaves the earlier delay of 12 in
    /// place.
    /// </summary>
    [Theory]
    [InlineData("45", 45)]
    [InlineData("soon", 12)]
    [InlineData("", 12)]
    public void TheDelayTakesOnlyWholeNumbers(string text, int expected)
    {
        manager.notificationDelay = 12;
        manager.OnTimeInput(text);
        Assert.Equal(expected, manager.notificationDelay);
    }
}

public class StoredNotificationsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-notifications-").FullName;
    static readonly DateTime Now = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);

    public void Dispose() => Directory.Delete(folder, true);

    static GameNotification At(DateTime time, string body) => new("Orvane Match 3", body, time, "l", "s", "ChannelId");

    [Fact]
    public void TheScheduleOutlivesTheRunAndEachDueNotificationIsHandedBackOnce()
    {
        var first = new StoredNotifications(folder);
        first.Schedule(At(Now.AddMinutes(15), "soon"));
        first.Schedule(At(Now.AddHours(24), "tomorrow"));

        // A new instance on the same folder sees only what was written to disk. One hour on, the
        // 15-minute entry is due and the 24-hour one is not; taking it also removes it, so a
        // second call returns nothing.
        var next = new StoredNotifications(folder);
        Assert.Equal(["soon"], next.TakeDue(Now.AddHours(1)).Select(n => n.body));
        Assert.Empty(next.TakeDue(Now.AddHours(1)));

        var later = new StoredNotifications(folder);
        Assert.Equal(["tomorrow"], later.TakeDue(Now.AddDays(2)).Select(n => n.body));
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp"));
    }

    [Fact]
    public void ADamagedScheduleStartsEmpty()
    {
        File.WriteAllText(Path.Combine(folder, StoredNotifications.FileName), "{ not json");
        var service = new StoredNotifications(folder);
        Assert.Empty(service.scheduled);
        // The store must stay usable after the damage: this write replaces the broken file, and a
        // fresh instance reads the one entry back.
        service.Schedule(At(Now, "x"));
        Assert.Single(new StoredNotifications(folder).scheduled);
    }

    [Fact]
    public void TheScheduleStaysBounded()
    {
        var service = new MemoryNotifications();
        for (int i = 0; i < MemoryNotifications.MaxPending + 20; i++) service.Schedule(At(Now.AddMinutes(i), i.ToString()));
        Assert.Equal(MemoryNotifications.MaxPending, service.scheduled.Count);
        // When the limit is passed the earliest added entries go: with 20 too many, 0 to 19 are
        // dropped and "20" comes first.
        Assert.Equal("20", service.scheduled[0].body);
    }
}

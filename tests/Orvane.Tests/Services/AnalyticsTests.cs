/*
 * Checks the analytics reports from the game call down to the written line. In the first class
 * AnalyticsController sends to a recording service held in the static PlatformServices.analytics,
 * and the tests compare the recorded names, parameters and order; a service that throws takes its
 * place to show that failures stay contained. The second class runs JsonLinesAnalytics on a real
 * temporary folder and reads back the file it wrote. Reports may be lost when a service fails, but
 * the caller must not notice.
 */
using System.Text.Json;
using Orvane.Profile;
using Orvane.Services;
using Orvane.Tests.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Services;

public class AnalyticsTests : ProfileFixture
{
    readonly RecordingAnalytics service = new();
    readonly AnalyticsController analytics;

    /// <summary>
    /// The recorder is in place before the controller exists, so whatever the controller sends
    /// early is recorded too.
    /// </summary>
    public AnalyticsTests()
    {
        PlatformServices.analytics = service;
        analytics = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
    }

    public override void Dispose()
    {
        // The service is static and would otherwise stay in place for the next test.
        PlatformServices.ResetStatics();
        base.Dispose();
    }

    /// <summary>
    /// Each row holds the event name, the call that sends it and the full recorded text, with the
    /// parameters in sending order. An empty session id is still sent, as the Buy time row shows.
    /// The booster activation starts with a Cyrillic letter in the name, the text and the method
    /// itself, so typing it with a Latin A breaks the row.
    /// </summary>
    public static TheoryData<string, Action<AnalyticsController>, string> Events => new()
    {
        { "Start level", a => a.StartLevel(12, 1, 0, 2, 0, "S", LevelCollectionName.Main),
            "Start level(levelContext=Main, levelSessionID=S, level=12, bombs=1, colorbomb=0, rainbow=2, crossbomb=0)" },
        { "Buy moves", a => a.BuyMoves("S", 3, 2, LevelCollectionName.Reward_1), "Buy moves(levelContext=Reward_1, levelSessionID=S, level=3, tier=2)" },
        { "Buy time", a => a.BuyTime("", 3, 1, LevelCollectionName.Main), "Buy time(levelContext=Main, levelSessionID=, level=3, tier=1)" },
        { "Buy booster", a => a.BuyBooster("S", 4, "spoon", 150, LevelCollectionName.Reward_3),
            "Buy booster(levelContext=Reward_3, levelSessionID=S, level=4, booster=spoon, coinsCost=150)" },
        { "Аctivation booster", a => a.АctivationBooster("S", 4, "hand", LevelCollectionName.Main),
            "Аctivation booster(levelContext=Main, levelSessionID=S, level=4, booster=hand)" },
        { "Fail level", a => a.FailLevel("S", 5, LevelCollectionName.Main), "Fail level(levelContext=Main, levelSessionID=S, level=5)" },
        { "Win level", a => a.WinLevel("S", 5, 4200, 3, 12.5f, LevelCollectionName.Main),
            "Win level(levelContext=Main, levelSessionID=S, level=5, score=4200, moves=3, time=12.5)" },
        { "Drop level", a => a.DropLevel("S", 6, LevelCollectionName.Reward_2), "Drop level(levelContext=Reward_2, levelSessionID=S, level=6)" },
        { "Task done", a => a.TaskDone(9, 2), "Task done(level=9, task=2)" },
        { "App launch", a => a.AppLaunch(), "App launch()" },
    };

    /// <summary>
    /// Single also fails on a second report, so one call must send exactly one event.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void EveryEventGoesOutWithItsExactNameAndParametersInOrder(string name, Action<AnalyticsController> send, string expected)
    {
        send(analytics);
        Assert.Equal(name, service.events.Single().name);
        Assert.Equal(expected, service.reports.Single());
    }

    /// <summary>
    /// The Cyrillic and Latin capitals look alike on screen, so the first letter is compared by its
    /// code. Changing it to the Latin letter would send an event with a different name.
    /// </summary>
    [Fact]
    public void TheBoosterActivationIsSpelledWithACyrillicCapitalA()
    {
        analytics.АctivationBooster("S", 1, "finger", LevelCollectionName.Main);
        var name = service.events.Single().name;
        Assert.Equal('\u0410', name[0]);
        Assert.Equal("ctivation booster", name[1..]);
    }

    /// <summary>
    /// The recorded text would look the same for the number 4200 and the string "4200", so the
    /// value's type is checked here. The time is sent as text, and a whole number of seconds has no
    /// decimals: 7f becomes "7".
    /// </summary>
    [Fact]
    public void IntegersGoAsIntegersAndTheTimeLeftAsText()
    {
        analytics.WinLevel("S", 5, 4200, 3, 7f, LevelCollectionName.Main);
        var parameters = service.events.Single().parameters;
        Assert.IsType<int>(parameters.Single(p => p.Key == "score").Value);
        Assert.Equal("7", parameters.Single(p => p.Key == "time").Value);
    }

    [Fact]
    public void WatchVideoReportsTheCurrentLevelUnderACapitalKey()
    {
        var assistant = MakeAssistant(skipMenu: false);
        // Two frames bring up the local profile, whose current level the report reads. Reports
        // sent during that start are cleared below, so that Single sees only the video.
        host.Run(2);
        assistant.local_profile!.CurrentLevel = 8;
        service.events.Clear();
        service.reports.Clear();

        analytics.WatchVideo();
        Assert.Equal("Watch video(Level=8)", service.reports.Single());
    }

    /// <summary>
    /// Spending counts only between start and end: the bomb added before StartProgression is
    /// dropped, and the two added later sum to 2. The 70 passed to WinProgression appears as earned
    /// Coin, and True marks the success.
    /// </summary>
    [Fact]
    public void AProgressionCarriesWhatWasSpentAndTheCoinsEarned()
    {
        analytics.AddSpentThroughProgression("bombs", 1);
        analytics.StartProgression(12, LevelCollectionName.Main);
        analytics.AddSpentThroughProgression("bombs", 1);
        analytics.AddSpentThroughProgression("rainbow", 2);
        analytics.AddSpentThroughProgression("bombs", 1);
        analytics.WinProgression(12, 70, LevelCollectionName.Main);

        Assert.Equal(["Start Main Level 12", "End Main Level 12 True spent[bombs:2,rainbow:2] earned[Coin:70]"], service.reports);
    }

    /// <summary>
    /// The sent mark is kept in storage under KeyAppLunch, so it outlives the objects and static
    /// state discarded between the two starts. The recorder is not cleared, so the second Single
    /// covers both starts together.
    /// </summary>
    [Fact]
    public void AppLaunchIsSentOncePerProfile()
    {
        MakeAssistant(skipMenu: false);
        host.Run(5);
        Assert.Single(service.reports, "App launch()");
        Assert.Equal(1, storage.GetInt(UserProfileUtils.KeyAppLunch));

        // the next start of the game, on the same storage
        World.Reset();
        ProfileAssistant.ResetStatics();
        PlayerPrefsExtend.ResetStatics();
        MakeAssistant(skipMenu: false);
        new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        host.Run(5);
        Assert.Single(service.reports, "App launch()");
    }

    /// <summary>
    /// findPack turns a product id into the pack's name and coins, or null if it is unknown. A
    /// known pack gives two reports, the payment and the coins. An unknown one gives neither, only
    /// an error that names the product.
    /// </summary>
    [Fact]
    public void APurchaseReportsThePaymentAndTheCoinsOfItsPack()
    {
        AnalyticsController.findPack = id => id == "com.vostra.orvane.pack2" ? ("Bag of coins", 1200) : null;
        analytics.SendPurchaseIAPToAnalytics(new PurchasedProduct("com.vostra.orvane.pack2", 4.99m, "EUR"), "T-1");
        analytics.SendPurchaseIAPToAnalytics(new PurchasedProduct("com.vostra.orvane.nothing", 1m, "EUR"), "T-2");

        Assert.Equal(["Payment T-1 4.99 Bag of coins EUR", "Accrual 1200 Coin purchased"], service.reports);
        Assert.Contains(errors, e => e.Contains("com.vostra.orvane.nothing"));
    }

    /// <summary>
    /// The controller has to catch the service's exception itself; Record.Exception returns null
    /// when nothing escapes the call.
    /// </summary>
    [Fact]
    public void AReportThatThrowsIsDroppedWithoutFailingTheCaller()
    {
        PlatformServices.analytics = new ThrowingAnalytics();
        var ex = Record.Exception(() => analytics.FailLevel("S", 1, LevelCollectionName.Main));
        Assert.Null(ex);
    }

    /// <summary>
    /// Every member throws, so a test can reach any report, and the initialisation too, without
    /// choosing which one fails.
    /// </summary>
    sealed class ThrowingAnalytics : IAnalyticsService
    {
        public void Initialize(string appId, string secret) => throw new InvalidOperationException("down");
        public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => throw new InvalidOperationException("down");
        public void LevelUp(int level) => throw new InvalidOperationException("down");
        public void StartProgressionEvent(string sourceId) => throw new InvalidOperationException("down");
        public void EndProgressionEvent(string sourceId, bool successfulCompletion, IReadOnlyDictionary<string, int> spent, IReadOnlyDictionary<string, int> earned) => throw new InvalidOperationException("down");
        public void RealPayment(string transactionId, float price, string productName, string currencyCode) => throw new InvalidOperationException("down");
        public void CurrencyAccrual(int amount, string currencyName, string accrualType) => throw new InvalidOperationException("down");
    }

    /// <summary>
    /// A failed start is logged, and the game goes on through its frames. The log must contain
    /// neither the app id nor the secret, at any level, so the message may not quote the arguments
    /// of the failed call.
    /// </summary>
    [Fact]
    public void AStartThatFailsLeavesTheGameRunningAndNamesNoCredential()
    {
        PlatformServices.analytics = new ThrowingAnalytics();
        var init = new GameObject("DevtodevInit").AddComponent<DevtodevInit>();
        init.androidAppId = "0f8fad5b-d9cb-469f-a165-70867728950e";
        init.androidSecret = "S3cr3tS3cr3tS3cr3tS3cr3tS3cr3t12";
        host.Run(3);
        Assert.Contains(logs, l => l.message.StartsWith("Analytics did not start"));
        Assert.DoesNotContain(logs, l => l.message.Contains(init.androidSecret) || l.message.Contains(init.androidAppId));
    }
}

/// <summary>
/// Checks the file writer without any game objects. xUnit creates a new instance for each test, so
/// each one gets its own temporary folder, deleted with its contents in Dispose.
/// </summary>
public class JsonLinesAnalyticsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void EachReportIsOneJsonLineInTheOrderSentWithoutTheCredentials()
    {
        const string secret = "S3cr3tS3cr3tS3cr3tS3cr3tS3cr3t12";
        // A fixed clock makes the time stamp predictable, so a line can be compared whole. The
        // block closes the writer before the file is read and the folder deleted.
        using (var writer = new JsonLinesAnalytics(folder, () => new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc)))
        {
            writer.Initialize("0f8fad5b-d9cb-469f-a165-70867728950e", secret);
            writer.CustomEvent("\u0410ctivation booster", [new("levelContext", "Main"), new("level", 4), new("booster", "hand")]);
            writer.LevelUp(5);
            writer.EndProgressionEvent("Main Level 4", true, new Dictionary<string, int> { ["bombs"] = 1 }, new Dictionary<string, int> { ["Coin"] = 55 });
            // Flush has to succeed within its five seconds, or the file read below could lack
            // lines.
            Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));
        }

        var text = File.ReadAllText(Path.Combine(folder, JsonLinesAnalytics.FileName));
        Assert.DoesNotContain(secret, text);
        Assert.DoesNotContain("0f8fad5b", text);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Four calls give four lines: Initialize writes one too, which is why the custom event is
        // at index 1. That first line is where a credential could slip in, hence the two checks
        // above.
        Assert.Equal(4, lines.Length);
        // The Cyrillic letter must appear as itself. System.Text.Json would by default write it as
        // an escape sequence, and this comparison would then fail.
        Assert.Equal(
            """{"time":"2026-12-24T08:00:00.000Z","kind":"CustomEvent","event":"Аctivation booster","parameters":{"levelContext":"Main","level":4,"booster":"hand"}}""",
            lines[1]);
        Assert.Equal(5, JsonDocument.Parse(lines[2]).RootElement.GetProperty("level").GetInt32());
        Assert.Equal(55, JsonDocument.Parse(lines[3]).RootElement.GetProperty("earned").GetProperty("Coin").GetInt32());
    }

    /// <summary>
    /// The folder's parent does not exist, so nothing can be saved, yet neither the constructor nor
    /// LevelUp may throw. Flush still returns true: that means no report is left waiting, not that
    /// one reached the disk, so written has to be read for that.
    /// </summary>
    [Fact]
    public void AFolderThatCannotBeWrittenCostsTheReportsNotTheGame()
    {
        using var writer = new JsonLinesAnalytics(Path.Combine(folder, "missing", "deeper"));
        writer.LevelUp(1);
        Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(0, writer.written);
    }
}

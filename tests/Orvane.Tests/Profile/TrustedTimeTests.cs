/*
 * Checks that GlobalTime asks an HTTP server for the time and stores how far the device clock runs
 * ahead as GameManager.offsetTime, which the GameManager clocks then subtract. A test sets the
 * static switches and the server first, builds the component with MakeGlobalTime, and calls
 * FinishMeasurement before it reads the offset. Activating the component starts the measurement,
 * so anything it depends on must be in place by then. Offsets of 42 or 0 are planted as markers,
 * to tell an untouched offset from a measured one.
 */
using Orvane.Profile;

namespace Orvane.Tests.Profile;

public class TrustedTimeTests : ProfileFixture
{
    /// <summary>
    /// The measurement is a task that runs in real time, outside the simulated frames, so a hang
    /// has to be cut off by a real time limit.
    /// </summary>
    static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Two hours behind the device, so device minus server gives the 7200 seconds that the tests
    /// expect as offset.
    /// </summary>
    static readonly DateTime ServerNow = DeviceNow.AddHours(-2);

    // The time server's address may also come from the environment; every test here starts without it, so
    // that a developer's own setting neither skips a case nor sends a request off the machine.
    const string TimeUrlVariable = "ORVANE_TIME_URL";
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// constructor clears the variable.
    /// </summary>
    readonly string? _timeUrlBefore = Environment.GetEnvironmentVariable(TimeUrlVariable);

    public TrustedTimeTests()
    {
        Environment.SetEnvironmentVariable(TimeUrlVariable, null);
        GlobalTime.allowPlainHttpOnLoopback = true;
        GameManager.networkReachability = () => true;
    }

    public override void Dispose()
    {
        // Setting a null value deletes the variable, so one that was absent before the test is
        // absent again afterwards.
        Environment.SetEnvironmentVariable(TimeUrlVariable, _timeUrlBefore);
        base.Dispose();
    }

    /// <summary>
    /// The object stays inactive until the address is set, because activation already starts the
    /// measurement; with the component added to an active object the address would come too late. A
    /// null address becomes the empty string, which counts as not configured.
    /// </summary>
    GlobalTime MakeGlobalTime(Uri? address)
    {
        var go = new GameObject("GlobalTime");
        go.SetActive(false);
        var clock = go.AddComponent<GlobalTime>();
        clock.timeServerUrl = address?.ToString() ?? "";
        go.SetActive(true);
        return clock;
    }

    /// <summary>
    /// Needs a measurement that has already begun. Wait would rethrow the exception of a faulted
    /// task, so a failed request has to end its task normally to pass here. The two frames
    /// afterwards give the component time to take over the result before the caller reads it.
    /// </summary>
    void FinishMeasurement(GlobalTime clock)
    {
        Assert.NotNull(clock.lastMeasurement);
        Assert.True(clock.lastMeasurement.Wait(HangGuard), "the clock check never ended");
        host.Run(2);
    }

    /// <summary>
    /// The device clock stands one tick short of the next second. The second counters must drop
    /// that fraction instead of rounding up, while the DateTime accessors must keep it to the tick.
    /// </summary>
    [Fact]
    public void AccessorsSubtractTheOffsetFromTheDeviceClock()
    {
        GameManager.deviceUtcClock = () => DeviceNow.AddTicks(9_999_999);
        GameManager.offsetTime = 7200;

        long deviceSeconds = (long)(DeviceNow - GameManager.UnixEpoch).TotalSeconds;
        Assert.Equal(deviceSeconds - 7200, GameManager.CurrentDate);
        // Local wall-clock ticks are measured from the UTC epoch without converting back, so the
        // result includes the time zone's shift; the integer division drops the fraction.
        long localSeconds = (DeviceNow.AddTicks(9_999_999).ToLocalTime().Ticks - GameManager.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        Assert.Equal(localSeconds - 7200, GameManager.CurrentDateLocal);
        Assert.Equal(DeviceNow.AddTicks(9_999_999).AddHours(-2), GameManager.DateTimeUtcNow);
        Assert.Equal(DateTimeKind.Utc, GameManager.DateTimeUtcNow.Kind);
        Assert.Equal(DeviceNow.AddTicks(9_999_999).ToLocalTime().AddHours(-2), GameManager.DateTimeNow);
        Assert.Equal(DateTimeKind.Local, GameManager.DateTimeNow.Kind);
    }

    [Fact]
    public void ServerDateSetsTheOffsetSoTrustedTimeIsTheServersTime()
    {
        using var server = LoopbackHttpServer.WithDate(ServerNow);
        var clock = MakeGlobalTime(server.uri);

        FinishMeasurement(clock);

        Assert.Equal(7200, GameManager.offsetTime);
        Assert.Equal((int)(ServerNow - GameManager.UnixEpoch).TotalSeconds, GameManager.CurrentDate);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The server holds its answer back, so the measurement must still be open after 30 frames,
    /// with the offset untouched.
    /// </summary>
    [Fact]
    public void FramesRunOnWhileTheServerHasNotAnswered()
    {
        using var server = LoopbackHttpServer.WithDate(ServerNow, holdAnswers: true);
        var clock = MakeGlobalTime(server.uri);

        host.Run(30);
        Assert.False(clock.lastMeasurement!.IsCompleted);
        Assert.Equal(0, GameManager.offsetTime);

        // Must come before FinishMeasurement, which would otherwise wait out the whole HangGuard
        // and fail.
        server.Release();
        FinishMeasurement(clock);
        Assert.Equal(7200, GameManager.offsetTime);
    }

    /// <summary>
    /// The cases are no Date header, one that cannot be parsed, a good date under an error status,
    /// and two dates too far off. The third shows that the status counts as well as the date; the
    /// last lies eleven years ahead, one past the limit.
    /// </summary>
    public static TheoryData<string, string[]> AnswersWithoutAUsableDate => new()
    {
        { "200 OK", [] },
        { "200 OK", ["Date: yesterday, around noon"] },
        { "500 Internal Server Error", ["Date: " + ServerNow.ToString("R")] },
        // a date decades away once gave an offset of 2.1e9 s and a trusted clock that wrapped
        { "200 OK", ["Date: " + new DateTime(1960, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToString("R")] },
        { "200 OK", ["Date: " + DeviceNow.AddYears(11).ToString("R")] },
    };

    /// <summary>
    /// Plausible returns either an offset or a problem. 2035-06-01 is about eight and a half years
    /// from the device date and passes, while 2016-01-01 is almost eleven years away and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("2026-12-22", "2019-06-01", true)]
    [InlineData("2026-12-22", "2035-06-01", true)]
    [InlineData("2026-12-22", "2016-01-01", false)]
    [InlineData("2026-12-22", "2040-01-01", false)]
    [InlineData("2026-12-22", "1960-01-01", false)]
    [InlineData("2035-01-01", "2038-06-01", false)] // within ten years, but past what CurrentDate holds
    [InlineData("1975-01-01", "1969-06-01", false)] // before 1970
    public void AnOffsetIsTrustedOnlyWithinTenYearsAndTheRangeOfTheTrustedClock(string device, string server, bool trusted)
    {
        // Parse yields a date of unspecified kind; SpecifyKind marks it as UTC without shifting
        // the hours.
        var d = DateTime.SpecifyKind(DateTime.Parse(device, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var srv = DateTime.SpecifyKind(DateTime.Parse(server, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var m = GlobalTime.Plausible(d, srv);
        Assert.Equal(trusted, m.offset != null);
        if (m.offset is int offset)
        {
            // Feeds an accepted offset back into the clock, which must then show the server's time
            // to the second.
            GameManager.deviceUtcClock = () => d;
            GameManager.offsetTime = offset;
            Assert.Equal((long)(srv - DateTime.UnixEpoch).TotalSeconds, GameManager.CurrentDate);
        }
        else Assert.NotNull(m.problem);
    }

    [Theory]
    [MemberData(nameof(AnswersWithoutAUsableDate))]
    public void AnswerWithoutAUsableDateLeavesTheOffset(string status, string[] headers)
    {
        GameManager.offsetTime = 42;
        using var server = new LoopbackHttpServer(status, headers);
        var clock = MakeGlobalTime(server.uri);

        FinishMeasurement(clock);

        Assert.Equal(1, server.requests);
        Assert.Equal(42, GameManager.offsetTime);
        Assert.Contains(logs, l => l.level == LogLevel.Warning && l.message.StartsWith("Clock check failed"));
    }

    /// <summary>
    /// A refused connection must end the measurement like any other failure, without an error in
    /// the log.
    /// </summary>
    [Fact]
    public void NoServerAtTheAddressLeavesTheOffset()
    {
        GameManager.offsetTime = 42;
        var clock = MakeGlobalTime(LoopbackHttpServer.ClosedAddress());

        FinishMeasurement(clock);

        Assert.Equal(42, GameManager.offsetTime);
        Assert.Empty(errors);
    }

    /// <summary>
    /// FinishMeasurement cannot be used here, since it demands a measurement and none may begin;
    /// five frames pass instead.
    /// </summary>
    [Fact]
    public void NoNetworkMeansNoRequest()
    {
        GameManager.networkReachability = () => false;
        GameManager.offsetTime = 42;
        using var server = LoopbackHttpServer.WithDate(ServerNow);
        var clock = MakeGlobalTime(server.uri);
        host.Run(5);

        Assert.Null(clock.lastMeasurement);
        Assert.Equal(0, server.requests);
        Assert.Equal(42, GameManager.offsetTime);
    }

    /// <summary>
    /// A missing address is a normal setup and leaves the log empty, whereas an unusable one earns
    /// a warning.
    /// </summary>
    [Fact]
    public void NoAddressConfiguredMeansOffline()
    {
        var clock = MakeGlobalTime(null);
        host.Run(5);
        Assert.Null(clock.lastMeasurement);
        Assert.Equal(0, GameManager.offsetTime);
        Assert.Empty(logs);
    }

    [Fact]
    public void WithoutASceneAddressTheEnvironmentVariableNamesTheServer()
    {
        using var server = LoopbackHttpServer.WithDate(ServerNow);
        // Set before the component is built, because activation looks the address up.
        Environment.SetEnvironmentVariable(TimeUrlVariable, server.uri.ToString());
        var clock = MakeGlobalTime(null);

        FinishMeasurement(clock);

        Assert.Equal(1, server.requests);
        Assert.Equal(7200, GameManager.offsetTime);
    }

    /// <summary>
    /// The flag sets the loopback switch. Plain HTTP fails on loopback with the switch off and on
    /// another host even with it on; a different scheme or unreadable text fails as well.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/", false)]
    [InlineData("http://time.example/", true)]
    [InlineData("ftp://127.0.0.1/", true)]
    [InlineData("not an address", true)]
    public void OnlyHttpsAddressesAreUsed(string address, bool loopbackHttpAllowed)
    {
        GlobalTime.allowPlainHttpOnLoopback = loopbackHttpAllowed;
        // Built without an address so that activation logs nothing; the bad address is set
        // afterwards. Two refusals in a row must then leave a single warning.
        var clock = MakeGlobalTime(null);
        clock.timeServerUrl = address;

        Assert.False(clock.TryGetServerUri(out _));
        Assert.False(clock.TryGetServerUri(out _));
        Assert.Single(logs, l => l.level == LogLevel.Warning);
        clock.timeServerUrl = "https://time.example/";
        Assert.True(clock.TryGetServerUri(out var https));
        Assert.Equal("https", https.Scheme);
    }

    [Fact]
    public void ComingBackFromTheBackgroundMeasuresAgain()
    {
        using var server = LoopbackHttpServer.WithDate(ServerNow);
        var clock = MakeGlobalTime(server.uri);
        FinishMeasurement(clock);
        var first = clock.lastMeasurement;
        // Cleared so that the 7200 at the end can only come from the second measurement.
        GameManager.offsetTime = 0;

        clock.OnApplicationPause(true);
        Assert.Same(first, clock.lastMeasurement);
        clock.OnApplicationPause(false);
        FinishMeasurement(clock);

        Assert.NotSame(first, clock.lastMeasurement);
        Assert.Equal(2, server.requests);
        Assert.Equal(7200, GameManager.offsetTime);
    }

    /// <summary>
    /// Going by CheckPeriod, the first run stops 5 seconds early and the next ends about 5 seconds
    /// past it, so exactly one further request is due.
    /// </summary>
    [Fact]
    public void ClockIsCheckedAgainEveryThreeMinutes()
    {
        using var server = LoopbackHttpServer.WithDate(ServerNow);
        var clock = MakeGlobalTime(server.uri);
        FinishMeasurement(clock);

        host.RunSeconds(GlobalTime.CheckPeriod - 5);
        Assert.Equal(1, server.requests);
        host.RunSeconds(10);
        FinishMeasurement(clock);
        Assert.Equal(2, server.requests);
    }
}

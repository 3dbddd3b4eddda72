using System.Collections;

namespace Orvane.Profile;

/// <summary>
/// Measures <see cref="GameManager.offsetTime"/> against the "Date" header of a web server: at once when
/// created, then every <see cref="CheckPeriod"/> seconds while the network is reachable, and once more
/// whenever the app comes back from the background. The request runs in the background; its routine only
/// looks once per frame whether it is done. Any failure leaves the offset as it was.
/// </summary>
public class GlobalTime : MonoBehaviour
{
    /// <summary>Environment variable with the time server's address, used when the scene sets none.</summary>
    public const string TimeUrlVariable = "ORVANE_TIME_URL";

    public const float CheckPeriod = 180f;

    // immutable, so one instance serves every pause
    static readonly WaitForSecondsRealtime CheckPause = new(CheckPeriod);

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);
    static readonly Lazy<HttpClient> Client = new(CreateClient);

    /// <summary>The time server's https address (scene setting). Empty: the environment variable; neither: offline.</summary>
    public string timeServerUrl = "";

    /// <summary>
    /// Lets plain http reach a loopback address, for tests against a local server. Everything else must be
    /// https: the game must not take its clock from a response anybody on the way could have written.
    /// </summary>
    public static bool allowPlainHttpOnLoopback;

    public static void ResetStatics() => allowPlainHttpOnLoopback = false;

    bool _warnedAboutAddress;

    /// <summary>The last request started, if any; tests wait on it.</summary>
    public Task<OffsetMeasurement>? lastMeasurement { get; private set; }

    public override void Awake() => StartCoroutine(CheckingTime());

    public override void OnApplicationPause(bool paused)
    {
        // Overlaps with the periodic check are fine: the last one to finish wins.
        if (!paused && HasServerAddress && GameManager.IsInternetConnection) StartCoroutine(SetOffset());
    }

    public IEnumerator CheckingTime()
    {
        while (true)
        {
            // asking the platform about the network is costly: only worth it with a server to ask
            if (HasServerAddress && GameManager.IsInternetConnection) yield return SetOffset();
            // Real time: pages may stop game time for as long as they are shown.
            yield return CheckPause;
        }
    }

    public IEnumerator SetOffset()
    {
        if (!TryGetServerUri(out var uri)) yield break;
        var task = MeasureOffsetAsync(Client.Value, uri);
        lastMeasurement = task;
        while (!task.IsCompleted) yield return null;
        Apply(task.Result);
    }

    internal static void Apply(OffsetMeasurement result)
    {
        if (result.offset is int offset) GameManager.offsetTime = offset;
        else Debug.LogWarning($"Clock check failed ({result.problem}); the clock offset stays {GameManager.offsetTime} s.");
    }

    string? ServerAddress => timeServerUrl.Length > 0 ? timeServerUrl : Environment.GetEnvironmentVariable(TimeUrlVariable);

    bool HasServerAddress => !string.IsNullOrWhiteSpace(ServerAddress);

    /// <summary>The configured address when it is usable; an unusable one is reported once.</summary>
    internal bool TryGetServerUri(out Uri uri)
    {
        uri = null!;
        var text = ServerAddress;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed) && IsAllowed(parsed))
        {
            uri = parsed;
            return true;
        }
        if (!_warnedAboutAddress)
        {
            _warnedAboutAddress = true;
            Debug.LogWarning("The time server address is no https address; the clock stays uncorrected.");
        }
        return false;
    }

    static bool IsAllowed(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps
        || (uri.Scheme == Uri.UriSchemeHttp && allowPlainHttpOnLoopback && uri.IsLoopback);

    /// <summary>Largest correction trusted: a device clock off by more is as likely as a server that lies.</summary>
    public static readonly TimeSpan MaxOffset = TimeSpan.FromDays(3653);

    /// <summary>
    /// The offset between the device clock and a server's date, refused when it is beyond <see cref="MaxOffset"/>
    /// or when the corrected clock would leave the seconds-since-1970 range that <see cref="GameManager.CurrentDate"/> holds.
    /// </summary>
    public static OffsetMeasurement Plausible(DateTime deviceUtc, DateTime serverUtc)
    {
        double seconds = Math.Truncate((deviceUtc - serverUtc).TotalSeconds);
        if (Math.Abs(seconds) > MaxOffset.TotalSeconds)
            return OffsetMeasurement.Failed($"the server's date {serverUtc.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)} is more than ten years from the device clock");
        double corrected = Math.Truncate((deviceUtc - DateTime.UnixEpoch).TotalSeconds) - seconds;
        if (corrected < 0 || corrected > int.MaxValue) return OffsetMeasurement.Failed("implausible server date");
        return OffsetMeasurement.Measured((int)seconds);
    }

    /// <summary>
    /// One request; never throws. The offset is the device's UTC clock when the answer arrived minus the
    /// server's date, cut to whole seconds.
    /// </summary>
    public static async Task<OffsetMeasurement> MeasureOffsetAsync(HttpClient client, Uri uri)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            var deviceNow = GameManager.deviceUtcClock();
            if (!response.IsSuccessStatusCode) return OffsetMeasurement.Failed($"the server answered {(int)response.StatusCode}");
            if (response.Headers.Date is not { } serverDate) return OffsetMeasurement.Failed("no readable Date header");
            return Plausible(deviceNow, serverDate.UtcDateTime);
        }
        catch (HttpRequestException e)
        {
            return OffsetMeasurement.Failed(e.Message);
        }
        catch (TaskCanceledException)
        {
            return OffsetMeasurement.Failed("no answer in time");
        }
        catch (InvalidOperationException e)
        {
            return OffsetMeasurement.Failed(e.Message);
        }
    }

    static HttpClient CreateClient() => new(new SocketsHttpHandler
    {
        ConnectTimeout = RequestTimeout,
        // Picks up address changes of the server behind a long-lived client.
        PooledConnectionLifetime = TimeSpan.FromMinutes(10),
    })
    {
        Timeout = RequestTimeout,
    };
}

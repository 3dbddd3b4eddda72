using System.Net.NetworkInformation;

namespace Orvane.Profile;

/// <summary>
/// The trusted clock. Every timer the player could profit from reads time here, never from the device
/// clock directly: the device clock corrected by <see cref="offsetTime"/>, which <see cref="GlobalTime"/>
/// measures against a web server's clock.
/// </summary>
public partial class GameManager
{
    public const int SECONDS_IN_DAY = 86400;
    public const int SECONDS_IN_HOUR = 3600;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Device UTC clock minus server UTC clock in whole seconds (positive when the device runs ahead).
    /// 0 at every start; changed only by a successful measurement; never stored.
    /// </summary>
    public static int offsetTime;

    /// <summary>The device's UTC clock (a UTC date-time). Tests put a fixed clock here; it is also read off the main thread.</summary>
    public static Func<DateTime> deviceUtcClock = static () => DateTime.UtcNow;

    /// <summary>Whether the platform reports any network reachability. Tests replace it.</summary>
    public static Func<bool> networkReachability = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Back to the device clock, no measured offset and the platform's reachability.</summary>
    public static void ResetStatics()
    {
        offsetTime = 0;
        deviceUtcClock = static () => DateTime.UtcNow;
        networkReachability = NetworkInterface.GetIsNetworkAvailable;
    }

    /// <summary>Trusted whole seconds since 1970 (UTC).</summary>
    public static int CurrentDate => (int)(WholeSeconds(DeviceUtc.Ticks - UnixEpoch.Ticks) - offsetTime);

    /// <summary>The same count from the local wall clock, for rewards that follow the player's local day.</summary>
    public static int CurrentDateLocal => (int)(WholeSeconds(DeviceUtc.ToLocalTime().Ticks - UnixEpoch.Ticks) - offsetTime);

    public static DateTime DateTimeUtcNow => DeviceUtc.AddSeconds(-offsetTime);

    public static DateTime DateTimeNow => DeviceUtc.ToLocalTime().AddSeconds(-offsetTime);

    public static bool IsInternetConnection
    {
        get
        {
            try { return networkReachability(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    static DateTime DeviceUtc
    {
        get
        {
            var now = deviceUtcClock();
            return now.Kind == DateTimeKind.Utc ? now : DateTime.SpecifyKind(now, DateTimeKind.Utc);
        }
    }

    // The fraction is cut off before the offset is subtracted.
    static long WholeSeconds(long ticks) => ticks / TimeSpan.TicksPerSecond;
}

/*
 * Decides from environment variables and a trial connection whether a window can be opened, and
 * hands back a reason text that is empty on success. Windows and macOS pass at once; elsewhere a
 * Wayland socket file is looked for first, then the X11 display is contacted.
 */
using System.Net.Sockets;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// Tells whether a display answers. Opening a window without one kills the process in native code,
/// so the host asks first.
/// </summary>
public static class DisplayProbe
{
    public static bool IsAvailable(out string reason)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            reason = "";
            return true;
        }
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        // Only the socket file's existence is checked, without connecting; DISPLAY must be set as
        // well, or the probe falls through to the X11 checks.
        if (!string.IsNullOrEmpty(wayland) && !string.IsNullOrEmpty(runtimeDir) && File.Exists(Path.Combine(runtimeDir, wayland))
            && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "";
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display (DISPLAY is not set)";
            return false;
        }
        if (X11Answers(display))
        {
            reason = "";
            return true;
        }
        reason = $"the display {display} does not answer";
        return false;
    }

    static bool X11Answers(string display)
    {
        // forms: ":N", ":N.S", "host:N", "unix:N"
        int colon = display.LastIndexOf(':');
        // Splitting at the last colon keeps colons inside the host part; "host:10.0" gives host
        // "host" and, once the screen suffix is cut, display 10.
        if (colon < 0) return false;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, out int number)) return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                var path = $"/tmp/.X11-unix/X{number}";
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            using var tcp = new TcpClient();
            // X11 over TCP listens on port 6000 plus the display number, so display 10 means 6010.
            var task = tcp.ConnectAsync(host, 6000 + number);
            // A timeout makes Wait return false, while a refused connection surfaces as the
            // AggregateException caught below.
            return task.Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (SocketException)
        {
            return false;
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}

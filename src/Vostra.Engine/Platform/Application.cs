using System.Diagnostics;

namespace Vostra.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer, Headless }

/// <summary>The running application: platform, data folder, quitting, links.</summary>
public static class Application
{
    public static RuntimePlatform platform { get; set; } = DetectPlatform();
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public static string version { get; set; } = "1.0.0";
    /// <summary>The product's name; the game sets it before the data folder is first asked for.</summary>
    public static string productName { get; set; } = "Vostra";
    public static string identifier { get; set; } = "com.vostra.app";
    public static int targetFrameRate { get; set; } = 60;
    public static bool isFocused { get; internal set; } = true;

    /// <summary>The folder for the player's data; the host sets it from the command line or the user's data folder.</summary>
    public static string persistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath();
        set => _persistentDataPath = value;
    }

    static string? _persistentDataPath;

    /// <summary>True once Quit was called; the host ends the loop.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Opens a link in the user's browser. The host may replace this; only http and https links are opened.</summary>
    public static Action<string> urlOpener = OpenWithDesktop;

    /// <summary>Every link asked for, in order (tools and tests read it).</summary>
    public static readonly List<string> openedUrls = new();

    public static void Quit() => quitRequested = true;

    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Debug.LogWarning($"Refused to open a link that is not http(s): {url}");
            return;
        }
        openedUrls.Add(uri.AbsoluteUri);
        urlOpener(uri.AbsoluteUri);
    }

    static void OpenWithDesktop(string url)
    {
        if (platform == RuntimePlatform.Headless) { Debug.Log($"Open link: {url}"); return; }
        try
        {
            var psi = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { psi.FileName = "explorer"; }
            else if (OperatingSystem.IsMacOS()) { psi.FileName = "open"; }
            else { psi.FileName = "xdg-open"; }
            // The link is one argument, never shell text.
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open link {url}: {e.Message}");
        }
    }

    static RuntimePlatform DetectPlatform()
    {
        if (OperatingSystem.IsWindows()) return RuntimePlatform.WindowsPlayer;
        if (OperatingSystem.IsMacOS()) return RuntimePlatform.OSXPlayer;
        return RuntimePlatform.LinuxPlayer;
    }

    public static string DefaultDataPath()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), productName.ToLowerInvariant() + "-data");
        return Path.Combine(baseDir, productName);
    }

    internal static void Reset()
    {
        quitRequested = false;
        isFocused = true;
        openedUrls.Clear();
    }
}

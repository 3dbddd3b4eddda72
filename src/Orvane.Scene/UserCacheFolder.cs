namespace Orvane.Scene;

/// <summary>The user's cache folder for the game: what is kept there can always be made again.</summary>
public static class UserCacheFolder
{
    /// <summary>
    /// $XDG_CACHE_HOME/Orvane (an absolute $XDG_CACHE_HOME only) or ~/.cache/Orvane; %LOCALAPPDATA%\Orvane\cache on
    /// Windows. Null when the platform names no such folder.
    /// </summary>
    public static string? Root()
    {
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return local == "" ? null : Path.Combine(local, "Orvane", "cache");
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? Path.Combine(xdg, "Orvane")
            : home != "" ? Path.Combine(home, ".cache", "Orvane") : null;
    }
}

/*
 * Finds the data folder on the first read of root and keeps the result; assigning root earlier
 * skips the search, and the subfolder paths follow its current value.
 */
namespace Orvane;

/// <summary>Where the game's data files are: the "content" folder next to the program, or found upward from it.</summary>
public static class ContentPaths
{
    static string? _root;

    public static string root
    {
        get => _root ??= Locate();
        set => _root = value;
    }

    public static string Levels => Path.Combine(root, "levels");
    public static string Fonts => Path.Combine(root, "fonts");
    public static string Languages => Path.Combine(root, "Languages");

    static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("ORVANE_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // A folder merely named "content" is not enough: without levels or the font inside,
            // the climb goes on to the parent directory.
            if (Directory.Exists(Path.Combine(candidate, "levels")) || File.Exists(Path.Combine(candidate, "fonts", "DejaVuSans-Bold.ttf")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}

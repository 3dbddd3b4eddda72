using Orvane.Profile;

namespace Orvane.Levels;

/// <summary>
/// Loads the level files under content/levels: one folder per collection, named after
/// <see cref="UserProfile.LevelCollectionName"/>, holding *.level files whose ordinal name order is the level order.
/// A file that does not load is reported and left out; the others still load.
/// </summary>
public static class LevelLibrary
{
    public static LevelCollections LoadCollections(
        string levelsRoot,
        ISet<string>? knownChipNames,
        ISet<string>? knownBlockNames,
        Action<string>? logError)
    {
        var errors = new List<string>();
        void Report(string message)
        {
            errors.Add(message);
            logError?.Invoke(message);
        }

        var collections = new Dictionary<UserProfile.LevelCollectionName, IReadOnlyList<LevelProfile>>();
        if (!Directory.Exists(levelsRoot))
        {
            Report($"{levelsRoot}: the levels folder does not exist");
            return new LevelCollections(collections, errors);
        }

        string[] folders;
        try
        {
            folders = Directory.GetDirectories(levelsRoot);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Report(LogText.Escape($"{levelsRoot}: cannot list the levels folder: {e.Message}"));
            return new LevelCollections(collections, errors);
        }
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (string folder in folders)
        {
            string name = Path.GetFileName(folder);
            if (!Enum.GetNames<UserProfile.LevelCollectionName>().Contains(name))
            {
                Report($"{folder}: not a level collection (expected a folder named {string.Join(", ", Enum.GetNames<UserProfile.LevelCollectionName>())})");
                continue;
            }
            collections[Enum.Parse<UserProfile.LevelCollectionName>(name)] =
                LoadCollection(folder, knownChipNames, knownBlockNames, Report);
        }
        return new LevelCollections(collections, errors);
    }

    /// <summary>The *.level files of one folder in level order (ordinal file-name order); none when it cannot be listed.</summary>
    public static string[] LevelFiles(string folder, Action<string>? logError)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*" + LevelFileFormat.Extension);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            logError?.Invoke(LogText.Escape($"{folder}: cannot list the folder: {e.Message}"));
            return [];
        }
        // GetFiles' pattern also matches longer extensions such as ".levelx".
        files = files.Where(f => Path.GetExtension(f) == LevelFileFormat.Extension).ToArray();
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>
    /// Loads the *.level files of one folder in ordinal file-name order, so 001.level, 002.level, ...
    /// <see cref="LevelProfile.level"/> is set to each record's place among the levels that loaded, from 1.
    /// </summary>
    public static IReadOnlyList<LevelProfile> LoadCollection(
        string folder,
        ISet<string>? knownChipNames,
        ISet<string>? knownBlockNames,
        Action<string>? logError)
    {
        var levels = new List<LevelProfile>();
        var files = LevelFiles(folder, logError);
        foreach (string file in files)
        {
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (IsFileFault(e))
            {
                logError?.Invoke(LogText.Escape($"{file}: cannot read the file: {e.Message}"));
                continue;
            }
            var result = LevelFileReader.Read(file, text, knownChipNames, knownBlockNames);
            if (result.Profile is { } profile)
            {
                profile.level = levels.Count + 1;
                levels.Add(profile);
            }
            else
            {
                logError?.Invoke(result.Error!);
            }
        }
        return levels;
    }

    static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}

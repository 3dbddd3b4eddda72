namespace Orvane.Levels;

/// <summary>Reads the level file format described in content/levels/FORMAT.md.</summary>
public static class LevelFileReader
{
    /// <summary>
    /// Parses one level. <paramref name="path"/> is only used in error messages. When a set of known
    /// names is given, every chip kind or blocker template the level uses must be in it; null accepts any name.
    /// Never throws for bad input: the error names the path, the line and what is wrong.
    /// </summary>
    public static LevelReadResult Read(string path, string text, ISet<string>? knownChipNames, ISet<string>? knownBlockNames)
    {
        try
        {
            return LevelReadResult.Ok(new LevelFileParser(path, knownChipNames, knownBlockNames).Parse(text));
        }
        catch (LevelFormatException e)
        {
            return LevelReadResult.Fail(e.Message);
        }
        catch (Exception e)
        {
            // a fault of the reader itself still costs only this one file
            return LevelReadResult.Fail(LogText.Escape($"{path}: cannot be read: {e.GetType().Name}: {e.Message}"));
        }
    }
}

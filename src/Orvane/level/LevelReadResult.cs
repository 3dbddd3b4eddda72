namespace Orvane.Levels;

/// <summary>Either the level read from a file or the reason it could not be read (with the file's path).</summary>
public sealed class LevelReadResult
{
    public LevelProfile? Profile { get; }
    public string? Error { get; }
    public bool IsOk => Profile != null;

    LevelReadResult(LevelProfile? profile, string? error)
    {
        Profile = profile;
        Error = error;
    }

    public static LevelReadResult Ok(LevelProfile profile) => new(profile, null);
    public static LevelReadResult Fail(string error) => new(null, error);
}

using Orvane.Profile;

namespace Orvane.Levels;

/// <summary>What <see cref="LevelLibrary.LoadCollections"/> found: the levels of each collection folder, and every fault.</summary>
public sealed class LevelCollections
{
    static readonly IReadOnlyList<LevelProfile> None = [];

    /// <summary>Per collection, its levels in file-name order. A collection without a folder has no entry.</summary>
    public IReadOnlyDictionary<UserProfile.LevelCollectionName, IReadOnlyList<LevelProfile>> Collections { get; }

    /// <summary>One message per file or folder that was left out, each naming its path and the reason.</summary>
    public IReadOnlyList<string> Errors { get; }

    public LevelCollections(
        IReadOnlyDictionary<UserProfile.LevelCollectionName, IReadOnlyList<LevelProfile>> collections,
        IReadOnlyList<string> errors)
    {
        Collections = collections;
        Errors = errors;
    }

    /// <summary>The levels of one collection; empty when it has no folder.</summary>
    public IReadOnlyList<LevelProfile> Get(UserProfile.LevelCollectionName name) =>
        Collections.TryGetValue(name, out var levels) ? levels : None;
}

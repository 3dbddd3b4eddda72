namespace Orvane.Scene.Start;

public sealed class GameStartOptions
{
    /// <summary>Start this level at once instead of the title.</summary>
    public int? level { get; init; }
    public bool headless { get; init; }
    /// <summary>With <see cref="level"/>: build the level's first board and show it, but start no play on it.</summary>
    public bool renderOnly { get; init; }
    /// <summary>No sound at all: nothing is synthesised or loaded.</summary>
    public bool mute { get; init; }
    /// <summary>Folder of the rendered-sound cache (default: the user's cache folder).</summary>
    public string? soundCacheDirectory { get; init; }
    /// <summary>Deployment settings of the platform services (credentials); defaults when none.</summary>
    public Services.ServiceSettings? serviceSettings { get; init; }
}

namespace Orvane.Scene.Audio;

/// <summary>
/// Music track names for the pages' soundtracks: a calm theme for the intro and dialogs, a
/// cheerful one for the level map and its popups, a bouncy one while a level is played.
/// </summary>
public static class MusicTracks
{
    public const string Menu = "Menu";
    public const string Map = "Map";
    public const string Level = "Level";

    public static IReadOnlyList<string> All { get; } = [Menu, Map, Level];
}

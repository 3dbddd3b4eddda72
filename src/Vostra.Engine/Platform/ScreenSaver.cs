namespace Vostra.Engine;

/// <summary>
/// Whether the game wants the screen kept awake (while a level is played). The host plugs in its system's
/// inhibitor; without one (headless, tests) only the wish is kept, so it can be checked.
/// </summary>
public static class ScreenSaver
{
    static IScreenSaverInhibitor? _inhibitor;

    /// <summary>True while the game holds the screen awake.</summary>
    public static bool held { get; private set; }

    public static IScreenSaverInhibitor? inhibitor
    {
        get => _inhibitor;
        set
        {
            if (_inhibitor == value) return;
            if (held) _inhibitor?.Release();
            _inhibitor = value;
            if (held) _inhibitor?.Inhibit();
        }
    }

    public static void Hold(bool keepAwake)
    {
        if (held == keepAwake) return;
        held = keepAwake;
        if (keepAwake) _inhibitor?.Inhibit();
        else _inhibitor?.Release();
    }

    internal static void Reset()
    {
        Hold(false);
        _inhibitor = null;
    }
}

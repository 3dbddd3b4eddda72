using Vostra.Engine;
using Vostra.Engine.RaylibHost;

namespace Orvane.Desktop;

/// <summary>Where the window was when the game closed, kept in the player's storage for the next start.</summary>
internal static class WindowMemory
{
    const string X = "WindowX", Y = "WindowY", Width = "WindowWidth", Height = "WindowHeight", Fullscreen = "WindowFullscreen";

    public static WindowPlacement? Load()
    {
        if (!PlayerPrefs.HasKey(Width) || !PlayerPrefs.HasKey(Height)) return null;
        int w = PlayerPrefs.GetInt(Width), h = PlayerPrefs.GetInt(Height);
        // a size from a damaged or foreign store is not trusted
        if (w < 320 || h < 480 || w > 8192 || h > 8192) return null;
        return new WindowPlacement(PlayerPrefs.GetInt(X), PlayerPrefs.GetInt(Y), w, h, PlayerPrefs.GetInt(Fullscreen) == 1);
    }

    public static void Save(WindowPlacement p)
    {
        PlayerPrefs.SetInt(X, p.x);
        PlayerPrefs.SetInt(Y, p.y);
        PlayerPrefs.SetInt(Width, p.width);
        PlayerPrefs.SetInt(Height, p.height);
        PlayerPrefs.SetInt(Fullscreen, p.fullscreen ? 1 : 0);
    }
}

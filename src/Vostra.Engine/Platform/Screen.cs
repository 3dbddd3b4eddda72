namespace Vostra.Engine;

public enum ScreenOrientation { Portrait = 0, Landscape = 1 }

/// <summary>The drawing surface in pixels. The host sets it; screen y grows upward from the bottom edge.</summary>
public static class Screen
{
    public static int width { get; private set; } = 600;
    public static int height { get; private set; } = 1000;
    public static float dpi { get; set; } = 96f;

    public static ScreenOrientation orientation => width > height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Raised after the size changed, before the next frame's updates.</summary>
    public static event Action? resized;

    public static void SetSize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == width && h == height) return;
        if (width != w || height != h) UI.LayoutInputs.Touch();
        width = w;
        height = h;
        resized?.Invoke();
    }

    internal static void Reset()
    {
        width = 600;
        height = 1000;
        UI.LayoutInputs.Touch();
        resized = null;
    }
}

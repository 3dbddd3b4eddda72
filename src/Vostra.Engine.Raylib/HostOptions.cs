namespace Vostra.Engine.RaylibHost;

public sealed class HostOptions
{
    public int width { get; set; } = 600;
    public int height { get; set; } = 1000;
    /// <summary>The window title; the product name unless set.</summary>
    public string title { get; set; } = Application.productName;
    public string fontPath { get; set; } = "";
    /// <summary>Where the font's rasterised glyphs are kept between runs; null rasterises them at every start.</summary>
    public string? fontCacheFolder { get; set; }
    /// <summary>The font's glyphs when a caller started reading them early (<see cref="GameFont.Prepare"/>).</summary>
    public Task<FontAtlas?>? preparedFont { get; set; }

    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? frames { get; set; }

    /// <summary>Save the last frame as PNG here.</summary>
    public string? screenshotPath { get; set; }

    /// <summary>A fixed frame step instead of the real frame time (repeatable runs in the window).</summary>
    public float? fixedStep { get; set; }

    public bool sound { get; set; } = true;

    /// <summary>Where the window was when the game last closed; used instead of the size above when set.</summary>
    public WindowPlacement? restorePlacement { get; set; }

    /// <summary>Told where the window is (windowed size and position, and full screen) when the game closes.</summary>
    public Action<WindowPlacement>? placementClosing { get; set; }

    /// <summary>When set, gives the frame time of each frame by number (replaying a recorded run in the window).</summary>
    public Func<int, float?>? frameTimes { get; set; }
}

using System.Numerics;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>The game's TTF font, loaded once with the glyphs of every script the game shows.</summary>
public sealed class GameFont : IDisposable
{
    public const int BaseSize = 96;

    static readonly (int from, int to)[] Ranges =
    {
        (0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x2000, 0x206F), (0x400, 0x4FF), (0x600, 0x6FF),
        (0x6F0, 0x6F9), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF), (0x2190, 0x21FF), (0x2600, 0x26FF), (0x2700, 0x27BF),
        (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2713, 0x2717),
    };

    Font _font;

    public Font font => _font;
    public bool loaded { get; }

    /// <summary>Bytes of glyph pixels uploaded, garbage now.</summary>
    public long uploadedBytes { get; }

    /// <param name="path">The TTF file.</param>
    /// <param name="atlas">Its glyphs, being read or rasterised (see <see cref="Prepare"/>).</param>
    public GameFont(string path, Task<FontAtlas?> atlas)
    {
        if (atlas.Result is { } glyphs)
        {
            _font = glyphs.Upload();
            uploadedBytes = glyphs.pixels.Length;
            loaded = _font.GlyphCount > 0;
        }
        if (!loaded)
        {
            Debug.LogError($"Font not found or unreadable: {path}; using the built-in font.");
            _font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
    }

    /// <summary>
    /// Starts reading (or rasterising) the glyphs on another thread, so that the window's start need not wait for
    /// them. <paramref name="cacheFolder"/> keeps them between runs; null rasterises them every time.
    /// </summary>
    public static Task<FontAtlas?> Prepare(string path, string? cacheFolder) => Task.Run(() =>
    {
        var codepoints = new List<int>();
        foreach (var (from, to) in Ranges)
            for (int c = from; c <= to; c++) codepoints.Add(c);
        try { return File.Exists(path) ? FontAtlas.LoadOrRasterise(path, BaseSize, codepoints.ToArray(), cacheFolder) : null; }
        catch (Exception e)
        {
            Debug.LogError($"The font {path} could not be loaded: {e.Message}");
            return null;
        }
    });

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, Spacing(size));

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(_font);
    }
}

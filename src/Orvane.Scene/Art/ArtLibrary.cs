namespace Orvane.Scene.Art;

/// <summary>
/// The painted atlas as engine sprites, by name. Painting happens once, on first use; a name that was never
/// painted is logged once and answered with a plain white square so that a missing sprite never breaks a scene.
/// </summary>
public static class ArtLibrary
{
    static readonly object Gate = new();
    static Dictionary<string, Sprite>? _sprites;
    static Texture2D? _texture;
    static Sprite? _fallback;
    static readonly HashSet<string> Missing = new();

    public static Texture2D texture
    {
        get { EnsureLoaded(); return _texture!; }
    }

    public static float pixelsPerUnit { get; private set; } = 200f;

    /// <summary>
    /// Where the painted atlas is kept between runs; null (tests, tools) paints every time. The program sets it
    /// before the first sprite is asked for.
    /// </summary>
    public static string? cacheFolder { get; set; }

    public static Sprite Get(string name)
    {
        if (TryGet(name, out var sprite)) return sprite;
        lock (Gate)
        {
            if (Missing.Add(name)) Debug.LogError($"Sprite \"{name}\" is not painted.");
        }
        return _fallback!;
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        EnsureLoaded();
        if (_sprites!.TryGetValue(name, out var s))
        {
            sprite = s;
            return true;
        }
        sprite = _fallback!;
        return false;
    }

    public static IEnumerable<string> names
    {
        get { EnsureLoaded(); return _sprites!.Keys; }
    }

    /// <summary>Reads (or paints) the atlas on another thread; the first sprite asked for waits for it.</summary>
    public static void PreloadInBackground() => Task.Run(() =>
    {
        try { EnsureLoaded(); }
        catch (Exception e) { Debug.LogError("Loading the painted atlas failed: " + e.Message); }
    });

    static void EnsureLoaded()
    {
        if (_sprites != null) return;
        lock (Gate)
        {
            if (_sprites != null) return;
            var atlas = cacheFolder != null ? AtlasCache.LoadOrPaint(cacheFolder, ArtPainter.PaintAll) : ArtPainter.PaintAll();
            pixelsPerUnit = atlas.PixelsPerUnit;
            var pixels = atlas.Pixels;
            var tex = new Texture2D("atlas", atlas.Width, atlas.Height, pixels);
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var (name, r) in atlas.Regions)
            {
                var border = r.Border is { } b ? new Vector4(b.L, b.B, b.R, b.T) : Vector4.Zero;
                sprites[name] = new Sprite(name, tex, new RectInt(r.X, r.Y, r.Width, r.Height), new Vector2(r.PivotX, r.PivotY), atlas.PixelsPerUnit, border);
            }
            // the high-contrast board outlines every piece and darkens the tiles under them
            foreach (var name in SpriteNames.Pieces)
                if (sprites.TryGetValue(name, out var piece)) piece.contrastRole = ContrastRole.Outline;
            foreach (var name in SpriteNames.Tiles)
                if (sprites.TryGetValue(name, out var tile)) tile.contrastRole = ContrastRole.Darken;
            _texture = tex;
            _fallback = MakeFallback();
            _sprites = sprites;
        }
    }

    static Sprite MakeFallback()
    {
        const int size = 8;
        var px = new byte[size * size * 4];
        Array.Fill(px, (byte)255);
        var tex = new Texture2D("fallback", size, size, px);
        return new Sprite("fallback", tex, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), size / 0.6f);
    }
}

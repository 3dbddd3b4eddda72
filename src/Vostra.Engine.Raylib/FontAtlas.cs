using System.Security.Cryptography;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// The font's glyphs rasterised into one gray-alpha atlas, as Raylib's own TTF loader makes it (same rasteriser,
/// same packing, same padding), held in managed memory until it is uploaded. Rasterising two thousand glyphs at a
/// large size is a good part of the start-up, so the atlas is kept on disk, keyed by the font file's content, the
/// code points, the size and the version of this code and of Raylib.
/// </summary>
public sealed class FontAtlas
{
    /// <summary>
    /// Space around each glyph in the atlas. Small text is drawn from the atlas's smaller mipmap levels, where
    /// Raylib's usual 4 pixels shrink below one and the neighbouring glyph bleeds in (a stem of "B" beside an "A").
    /// </summary>
    public const int GlyphPadding = 8;

    const string Kind = "OrvaneFontAtlas/1";
    const string FileName = "font-atlas.bin";

    public int baseSize { get; private init; }
    /// <summary>Code point, offset and advance of each glyph, in the order of the code points asked for.</summary>
    public GlyphMetrics[] glyphs { get; private init; } = [];
    /// <summary>Where each glyph lies in the atlas, in pixels.</summary>
    public Rectangle[] recs { get; private init; } = [];
    public int width { get; private init; }
    public int height { get; private init; }
    /// <summary>Gray-alpha, two bytes a pixel, row 0 at the top.</summary>
    public byte[] pixels { get; private init; } = [];

    public readonly record struct GlyphMetrics(int value, int offsetX, int offsetY, int advanceX);

    /// <summary>The atlas from <paramref name="cacheFolder"/>, or rasterised (and stored there); null when the font cannot be read.</summary>
    public static FontAtlas? LoadOrRasterise(string fontPath, int size, int[] codepoints, string? cacheFolder)
    {
        byte[] file;
        try { file = File.ReadAllBytes(fontPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (cacheFolder == null) return Rasterise(file, size, codepoints);
        string path = Path.Combine(cacheFolder, FileName), version = Version(file, size, codepoints);
        var cached = TryLoad(path, version);
        if (cached != null) return cached;
        var atlas = Rasterise(file, size, codepoints);
        if (atlas != null) TryStore(path, atlas, version);
        return atlas;
    }

    /// <summary>What the cached atlas depends on: the font's bytes, the glyphs asked for, and the code that rasterises.</summary>
    public static string Version(byte[] fontFile, int size, int[] codepoints)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontFile);
        hash.AppendData(BitConverter.GetBytes(size));
        foreach (int c in codepoints) hash.AppendData(BitConverter.GetBytes(c));
        hash.AppendData(typeof(FontAtlas).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        hash.AppendData(typeof(Raylib).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Rasterises the glyphs with Raylib's loader (no window needed); null when the font holds none of them.</summary>
    public static unsafe FontAtlas? Rasterise(byte[] fontFile, int size, int[] codepoints)
    {
        // this may run before the window sets the log level: a first start would print a line per oversized glyph
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        try
        {
            if (image.Data == null || recs == null || image.Format != PixelFormat.UncompressedGrayAlpha) return null;
            var metrics = new GlyphMetrics[codepoints.Length];
            var rects = new Rectangle[codepoints.Length];
            int used = 1;
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                metrics[i] = new GlyphMetrics(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX);
                rects[i] = recs[i];
                used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
            }
            // Raylib sizes the atlas from an estimate; only the rows the glyphs use are kept (a power of two, as the
            // mipmaps like, so every texel and every mip level of those rows stay as they were)
            int height = Math.Min(image.Height, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)used));
            var pixels = GC.AllocateUninitializedArray<byte>(image.Width * height * 2);
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new FontAtlas { baseSize = size, glyphs = metrics, recs = rects, width = image.Width, height = height, pixels = pixels };
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (recs != null) Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    public static FontAtlas? TryLoad(string path, string version) =>
        CheckedFile.TryRead(path, Kind, version, reader =>
        {
            int size = reader.ReadInt32(), count = reader.ReadInt32(), width = reader.ReadInt32(), height = reader.ReadInt32();
            if (count < 0 || count > 1 << 20 || width <= 0 || height <= 0 || width > 16384 || height > 16384) return null;
            var metrics = new GlyphMetrics[count];
            var rects = new Rectangle[count];
            for (int i = 0; i < count; i++)
            {
                metrics[i] = new GlyphMetrics(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                rects[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
            if (reader.ReadInt32() != width * height * 2) return null;
            var pixels = GC.AllocateUninitializedArray<byte>(width * height * 2);
            reader.BaseStream.ReadExactly(pixels);
            return new FontAtlas { baseSize = size, glyphs = metrics, recs = rects, width = width, height = height, pixels = pixels };
        });

    public static bool TryStore(string path, FontAtlas atlas, string version)
    {
        bool stored = CheckedFile.TryWrite(path, Kind, version, writer =>
        {
            writer.Write(atlas.baseSize);
            writer.Write(atlas.glyphs.Length);
            writer.Write(atlas.width);
            writer.Write(atlas.height);
            for (int i = 0; i < atlas.glyphs.Length; i++)
            {
                var (value, ox, oy, advance) = atlas.glyphs[i];
                writer.Write(value); writer.Write(ox); writer.Write(oy); writer.Write(advance);
                var r = atlas.recs[i];
                writer.Write(r.X); writer.Write(r.Y); writer.Write(r.Width); writer.Write(r.Height);
            }
            writer.Write(atlas.pixels.Length);
            writer.Write(atlas.pixels);
        }, out var error);
        if (!stored) Debug.LogWarning($"The font atlas could not be cached in {path}: {error}");
        return stored;
    }

    /// <summary>
    /// A Raylib font over this atlas: the texture is uploaded (needs the window) and the glyph tables live in Raylib's
    /// memory, so <see cref="Raylib.UnloadFont"/> frees it as it frees one of its own. The glyphs carry no images of
    /// their own (only image text drawing needs them, and the game draws text on the screen).
    /// </summary>
    public unsafe Font Upload()
    {
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = glyphs.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphs.Length * sizeof(GlyphInfo))),
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(glyphs.Length * sizeof(Rectangle))),
        };
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (value, ox, oy, advance) = glyphs[i];
            font.Glyphs[i] = new GlyphInfo { Value = value, OffsetX = ox, OffsetY = oy, AdvanceX = advance };
            font.Recs[i] = recs[i];
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            font.Texture = Raylib.LoadTextureFromImage(image);
        }
        return font;
    }
}

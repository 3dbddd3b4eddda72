/*
 * Compares the font atlas with the output of Raylib's font loader and tests the cache file that
 * stores it. Rasterise builds an atlas from font bytes, while LoadOrRasterise goes through
 * font-atlas.bin in a given directory, and TryLoad reads that file only if it matches a version.
 * The version comes from the font's bytes, the size and the code points, so a change in any of
 * them makes the file stale. Every test has its own temporary directory, which Dispose removes.
 */
using Raylib_cs;
using Vostra.Engine.RaylibHost;

namespace Orvane.Tests.Host;

/// <summary>The font atlas is Raylib's own, glyph for glyph, whether rasterised now or read back from the cache.</summary>
public sealed class FontAtlasTests : IDisposable
{
    static readonly string FontPath = Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf");
    const int Size = 40;

    // Latin, Cyrillic, Arabic forms, symbols, and code points the font does not have
    static readonly int[] Codepoints = Enumerable.Range(0x20, 0x5F).Concat(Enumerable.Range(0x410, 0x40))
        .Concat(Enumerable.Range(0xFE70, 0x30)).Concat([0x2605, 0x2665, 0x20AC, 0x4E00, 0xE000]).ToArray();

    /// <summary>
    /// xUnit creates a new instance for each test, so no test finds a cache written by another.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-font-" + Guid.NewGuid().ToString("N"));

    public FontAtlasTests() => Debug.writeToConsole = false;

    public void Dispose()
    {
        // Tests that never write a cache have no directory, and the exception for a missing
        // directory is an IOException.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    static void AssertSameAtlas(FontAtlas expected, FontAtlas actual)
    {
        Assert.Equal((expected.baseSize, expected.width, expected.height), (actual.baseSize, actual.width, actual.height));
        Assert.Equal(expected.glyphs, actual.glyphs);
        Assert.Equal(expected.recs, actual.recs);
        Assert.True(expected.pixels.AsSpan().SequenceEqual(actual.pixels), "pixels differ");
    }

    [Fact]
    public unsafe void TheAtlasHoldsTheGlyphsOfRaylibsOwnLoader()
    {
        var atlas = FontAtlas.Rasterise(File.ReadAllBytes(FontPath), Size, Codepoints)!;
        // without a window Raylib's loader still rasterises and packs, and keeps each glyph's piece of its atlas
        var font = Raylib.LoadFontEx(FontPath, Size, Codepoints, Codepoints.Length);
        try
        {
            // the same glyphs, packed with more room between them than Raylib's loader leaves
            Assert.Equal((font.BaseSize, font.GlyphCount), (atlas.baseSize, atlas.glyphs.Length));
            // The padding differs, so glyph positions do too; below, only sizes, metrics and
            // pixels are compared, never X and Y.
            Assert.True(FontAtlas.GlyphPadding > font.GlyphPadding);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                Assert.Equal(new FontAtlas.GlyphMetrics(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX), atlas.glyphs[i]);
                var r = atlas.recs[i];
                Assert.Equal((font.Recs[i].Width, font.Recs[i].Height), (r.Width, r.Height));
                Assert.Equal(PixelFormat.UncompressedGrayAlpha, g.Image.Format);
                // Gray with alpha takes two bytes a pixel, hence the factor 2 here and in the
                // offsets below.
                var piece = new ReadOnlySpan<byte>(g.Image.Data, g.Image.Width * g.Image.Height * 2);
                for (int y = 0; y < (int)r.Height; y++)
                {
                    // The piece is packed tightly, but a row in the atlas is as wide as the whole
                    // atlas. For a glyph at (10, 4) in an atlas 512 wide, row 1 starts at byte ((4
                    // + 1) * 512 + 10) * 2 = 5140.
                    var row = atlas.pixels.AsSpan((((int)r.Y + y) * atlas.width + (int)r.X) * 2, (int)r.Width * 2);
                    Assert.True(row.SequenceEqual(piece.Slice(y * (int)r.Width * 2, (int)r.Width * 2)), $"glyph {g.Value:X4}, row {y}");
                }
            }
        }
        finally
        {
            // The font lives in unmanaged memory, so it is released even when an assertion fails.
            Raylib.UnloadFont(font);
        }
    }

    [Fact]
    public void TheAtlasKeepsOnlyTheRowsTheGlyphsUseInAPowerOfTwo()
    {
        var atlas = FontAtlas.Rasterise(File.ReadAllBytes(FontPath), Size, Codepoints)!;
        // The lowest edge of any glyph, plus the padding below it.
        int used = atlas.recs.Max(r => (int)MathF.Ceiling(r.Y + r.Height)) + FontAtlas.GlyphPadding;
        // The smallest power of two that fits is always below twice the need: 300 used rows give
        // 512, within 300 to 599. A larger one would waste rows.
        Assert.InRange(atlas.height, used, 2 * used - 1);
        // A power of two has a single bit set, so it shares none with the number below it: 512 &
        // 511 is 0.
        Assert.Equal(0, atlas.height & (atlas.height - 1));
        Assert.Equal(atlas.width * atlas.height * 2, atlas.pixels.Length);
    }

    [Fact]
    public void TheCachedAtlasEqualsAFreshlyRasterisedOne()
    {
        var fresh = FontAtlas.Rasterise(File.ReadAllBytes(FontPath), Size, Codepoints)!;
        var first = FontAtlas.LoadOrRasterise(FontPath, Size, Codepoints, _dir)!;
        Assert.True(File.Exists(Path.Combine(_dir, "font-atlas.bin")));
        // The second call finds the file that the first one wrote.
        var cached = FontAtlas.LoadOrRasterise(FontPath, Size, Codepoints, _dir)!;
        AssertSameAtlas(fresh, first);
        AssertSameAtlas(fresh, cached);
    }

    public static TheoryData<string> Damages => new() { "flipped byte", "truncated", "empty", "other glyphs", "other size" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrStaleCacheIsRasterisedAgainAndRepaired(string damage)
    {
        // Writes a good cache first, so that each case damages a file that was valid.
        var fresh = FontAtlas.LoadOrRasterise(FontPath, Size, Codepoints, _dir)!;
        var path = Path.Combine(_dir, "font-atlas.bin");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // One changed bit leaves the length as it was, so a check of the size alone would not
            // notice it.
            case "flipped byte": bytes[bytes.Length / 2] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length - 100)]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // a cache written for another set of glyphs or another size is of another version
            case "other glyphs": FontAtlas.LoadOrRasterise(FontPath, Size, Codepoints[..20], _dir); break;
            // The same directory means the same file name, so this replaces the good cache with an
            // intact one of another version.
            case "other size": FontAtlas.LoadOrRasterise(FontPath, Size + 1, Codepoints, _dir); break;
        }
        var version = FontAtlas.Version(File.ReadAllBytes(FontPath), Size, Codepoints);
        // This has to come before the next call, which writes the file anew; the last check then
        // shows that the repaired file loads.
        Assert.Null(FontAtlas.TryLoad(path, version));
        AssertSameAtlas(fresh, FontAtlas.LoadOrRasterise(FontPath, Size, Codepoints, _dir)!);
        AssertSameAtlas(fresh, FontAtlas.TryLoad(path, version)!);
    }

    /// <summary>
    /// A missing file and a readable file that is no font both give null instead of an exception.
    /// </summary>
    [Fact]
    public void AFontThatCannotBeReadGivesNoAtlas()
    {
        Assert.Null(FontAtlas.LoadOrRasterise(Path.Combine(_dir, "missing.ttf"), Size, Codepoints, _dir));
        Directory.CreateDirectory(_dir);
        var notAFont = Path.Combine(_dir, "not-a-font.ttf");
        File.WriteAllText(notAFont, "not a font at all");
        Assert.Null(FontAtlas.LoadOrRasterise(notAFont, Size, Codepoints, _dir));
    }
}

/*
 * Exercises the disk cache through real files, using a count of paint calls to tell a cache hit
 * from a repaint. xUnit builds a new instance for each test case, so the temporary folder and the
 * counter start fresh, while the painted atlas comes from the shared fixture. Tests hand a paint
 * callback to the cache, then spoil or replace the stored file and look at what the next load
 * returns. Dispose removes the folder afterwards.
 */
using Orvane.Scene.Art;

namespace Orvane.Tests.Art;

/// <summary>The atlas read back from the disk cache is the painted one, and a bad cache is painted again.</summary>
public sealed class AtlasCacheTests : IClassFixture<PaintedAtlasFixture>, IDisposable
{
    readonly PaintedAtlas _painted;
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-atlas-" + Guid.NewGuid().ToString("N"));
    string CachePath => Path.Combine(_dir, "atlas.bin");

    public AtlasCacheTests(PaintedAtlasFixture fixture)
    {
        _painted = fixture.Atlas;
        Debug.writeToConsole = false;
    }

    public void Dispose()
    {
        // A test that never made the folder lands in the catch too, since
        // DirectoryNotFoundException is an IOException.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    static void AssertSameAtlas(PaintedAtlas expected, PaintedAtlas actual)
    {
        Assert.Equal((expected.Width, expected.Height, expected.PixelsPerUnit), (actual.Width, actual.Height, actual.PixelsPerUnit));
        // same regions in the same order: the sprite list is built in that order
        Assert.Equal(expected.Regions.Values, actual.Regions.Values);
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels), "pixels differ");
    }

    int _paints;

    /// <summary>
    /// Returns the shared instance, so Assert.Same can tell a result handed straight through from
    /// one rebuilt from disk.
    /// </summary>
    PaintedAtlas Paint()
    {
        _paints++;
        return _painted;
    }

    [Fact]
    public void TheCachedAtlasEqualsAFreshlyPaintedOneAndSkipsThePainting()
    {
        var first = AtlasCache.LoadOrPaint(_dir, Paint);
        Assert.Equal(1, _paints);
        Assert.Same(_painted, first);

        var cached = AtlasCache.LoadOrPaint(_dir, Paint);
        Assert.Equal(1, _paints);
        // Compares with a new paint rather than the fixture's atlas, which only works while
        // painting gives the same result each time.
        AssertSameAtlas(ArtPainter.PaintAll(), cached);
    }

    /// <summary>
    /// These names are also the switch labels in the test below; a name without a case would leave
    /// the file intact and fail the null check.
    /// </summary>
    public static TheoryData<string> Damages => new() { "flipped byte", "truncated", "empty", "garbage" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCacheIsPaintedAgainAndRepaired(string damage)
    {
        Assert.True(AtlasCache.TryStore(CachePath, _painted, AtlasCache.CodeVersion));
        var bytes = File.ReadAllBytes(CachePath);
        switch (damage)
        {
            // XOR with a non-zero mask is certain to change the byte, whatever it held.
            case "flipped byte": bytes[bytes.Length / 2] ^= 0x40; break;
            case "truncated": bytes = bytes[..(bytes.Length - 1000)]; break;
            case "empty": bytes = Array.Empty<byte>(); break;
            case "garbage": bytes = System.Text.Encoding.UTF8.GetBytes("not an atlas at all, but long enough to hold a hash of thirty-two bytes"); break;
        }
        File.WriteAllBytes(CachePath, bytes);

        Assert.Null(AtlasCache.TryLoad(CachePath, AtlasCache.CodeVersion));
        var atlas = AtlasCache.LoadOrPaint(_dir, Paint);
        // One paint, not two: TryStore above wrote the fixture's atlas directly, without the
        // callback.
        Assert.Equal(1, _paints);
        Assert.Same(_painted, atlas);
        AssertSameAtlas(_painted, AtlasCache.TryLoad(CachePath, AtlasCache.CodeVersion)!);
    }

    [Fact]
    public void ACacheOfAnotherVersionOfThePaintingCodeIsNotUsed()
    {
        Assert.True(AtlasCache.TryStore(CachePath, _painted, "an older build"));
        Assert.Null(AtlasCache.TryLoad(CachePath, AtlasCache.CodeVersion));
        // The file loads under its own version, which shows that the null above comes from the
        // version and not from a broken file.
        Assert.NotNull(AtlasCache.TryLoad(CachePath, "an older build"));
        AtlasCache.LoadOrPaint(_dir, Paint);
        Assert.Equal(1, _paints);
        Assert.NotNull(AtlasCache.TryLoad(CachePath, AtlasCache.CodeVersion));
    }

    [Fact]
    public void ACacheFolderThatCannotBeMadeStillGivesTheAtlas()
    {
        Directory.CreateDirectory(_dir);
        var blocked = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocked, "in the way");
        // A directory cannot be created beneath a regular file, so storing must fail here without
        // losing the painted result.
        var atlas = AtlasCache.LoadOrPaint(Path.Combine(blocked, "cache"), Paint);
        Assert.Same(_painted, atlas);
        Assert.Equal(1, _paints);
    }

    [Theory]
    [InlineData("fresh")]
    [InlineData("flipped byte")]
    [InlineData("other size")]
    [InlineData("other version")]
    public void APictureIsPaintedOnceAndThenReadBackUnlessItsCacheIsBad(string state)
    {
        const int w = 32, h = 16;
        // Four bytes for each of 32 x 16 pixels gives 2048; the cast wraps, so index 37 holds 259
        // - 256 = 3.
        var painted = Enumerable.Range(0, w * h * 4).Select(i => (byte)(i * 7)).ToArray();
        int paints = 0;
        byte[] Paint() { paints++; return painted; }
        var path = Path.Combine(_dir, "picture.bin");
        AtlasCache.LoadOrPaintPixels(_dir, "picture", w, h, Paint);
        switch (state)
        {
            case "flipped byte": var bytes = File.ReadAllBytes(path); bytes[bytes.Length / 3] ^= 1; File.WriteAllBytes(path, bytes); break;
            // Swapping width and height keeps the byte count at 2048, so the length alone cannot
            // expose the mismatch. This case and the next end here, without a second paint.
            case "other size": Assert.Null(AtlasCache.TryLoadPixels(path, h, w, AtlasCache.CodeVersion)); return;
            case "other version": Assert.Null(AtlasCache.TryLoadPixels(path, w, h, "an older build")); return;
        }
        var again = AtlasCache.LoadOrPaintPixels(_dir, "picture", w, h, Paint);
        Assert.Equal(painted, again);
        Assert.Equal(state == "fresh" ? 1 : 2, paints);
        Assert.Equal(painted, AtlasCache.TryLoadPixels(path, w, h, AtlasCache.CodeVersion));
    }

    /// <summary>
    /// A null expectation stands for the fallback under the user's home, used when the variable is
    /// empty or holds a relative path.
    /// </summary>
    [Theory]
    [InlineData("/home/u/.xdg", "/home/u/.xdg/Orvane/art")]
    [InlineData("", null)]
    [InlineData("relative/dir", null)]
    public void TheCacheFolderFollowsXdgCacheHome(string xdg, string? expected)
    {
        if (OperatingSystem.IsWindows()) return;
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".cache", "Orvane", "art"), AtlasCache.DefaultFolder());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails; a null here removes it again.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
        }
    }
}

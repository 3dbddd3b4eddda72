/*
 * Exercises the disk cache of rendered sounds: storing and reading back a take, refusing files
 * that are damaged or stale, and still giving the sound when nothing can be written. Each test
 * works in a temporary folder of its own, which Dispose removes. The expected samples come from
 * Fresh, which synthesises directly and so does not depend on the cache under test.
 */
using Orvane.Scene.Audio;

namespace Orvane.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own random folder
    /// name and starts without stored files.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-sound-cache-" + Guid.NewGuid().ToString("N"));
    const string Name = SoundNames.UIButton;

    public void Dispose()
    {
        // The folder may not exist, since the tests leave its creation to the cache and one of
        // them never uses it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    static short[] Fresh(int take = 0) => SoundBank.Synthesize(Name, take).ToPcm16();

    [Fact]
    public void ARenderedTakeIsStoredAndReadBackTheSame()
    {
        var cache = new SoundCache(_dir);
        var (first, channels) = cache.GetOrRender(Name, 1);
        Assert.Equal(1, channels);
        Assert.Equal(Fresh(1), first);
        Assert.True(File.Exists(cache.PathOf(Name, 1)));
        Assert.True(cache.TryLoad(Name, 1, out var again, out _));
        Assert.Equal(first, again);
    }

    public static TheoryData<string> Damage => new() { "flip a sample", "cut short", "empty", "garbage header", "longer" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsRenderedAgainAndReplaced(string damage)
    {
        var cache = new SoundCache(_dir);
        cache.GetOrRender(Name);
        string path = cache.PathOf(Name, 0);
        byte[] bytes = File.ReadAllBytes(path);
        // The damage touches the middle of the file, its length in both directions, and its first
        // bytes. The last arm, "longer", appends two bytes, the size of one 16-bit sample.
        bytes = damage switch
        {
            "flip a sample" => Flip(bytes, bytes.Length / 2),
            "cut short" => bytes[..(bytes.Length - 100)],
            "empty" => [],
            "garbage header" => Flip(bytes, 1),
            _ => [.. bytes, 0, 0],
        };
        File.WriteAllBytes(path, bytes);

        Assert.False(cache.TryLoad(Name, 0, out _, out _));
        var (pcm, _) = cache.GetOrRender(Name);
        Assert.Equal(Fresh(), pcm);
        // Correct samples alone could come from rendering without saving. This load shows that the
        // bad file was also replaced.
        Assert.True(cache.TryLoad(Name, 0, out _, out _));
    }

    [Fact]
    public void AFileOfOtherCodeIsStaleAndRenderedAgain()
    {
        // Both caches share the folder and differ in the second constructor argument. Each must
        // refuse what the other stored, so the last check also shows that the three-sample entry
        // was overwritten.
        var older = new SoundCache(_dir, new byte[32]);
        older.Store(Name, 0, 1, new short[] { 1, 2, 3 });
        var cache = new SoundCache(_dir);
        Assert.False(cache.TryLoad(Name, 0, out _, out _));
        Assert.Equal(Fresh(), cache.GetOrRender(Name).Pcm);
        Assert.False(older.TryLoad(Name, 0, out _, out _));
    }

    [Fact]
    public void AnUnwritableCacheStillGivesTheSound()
    {
        // a file where the folder should be: nothing can be stored, the sound is rendered all the same
        File.WriteAllText(_dir, "not a folder");
        try
        {
            Assert.Equal(Fresh(), new SoundCache(_dir).GetOrRender(Name).Pcm);
        }
        finally
        {
            // Dispose deletes only a directory, so the plain file standing at that path has to be
            // removed here.
            File.Delete(_dir);
        }
    }

    [Fact]
    public void TheCacheFolderFollowsTheUsersCacheSetting()
    {
        // Environment variables belong to the whole process, so the old value, null included, is
        // put back in the finally block.
        string? before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "/tmp/xdg-test");
            if (!OperatingSystem.IsWindows())
                Assert.Equal(Path.Combine("/tmp/xdg-test", "Orvane", "sounds"), SoundCache.DefaultDirectory());
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "relative/ignored");
            if (!OperatingSystem.IsWindows())
                Assert.EndsWith(Path.Combine(".cache", "Orvane", "sounds"), SoundCache.DefaultDirectory());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
        }
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it held, so the damage cannot be a
        // no-op.
        copy[at] ^= 0x5A;
        return copy;
    }
}

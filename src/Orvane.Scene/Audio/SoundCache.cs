using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Orvane.Scene.Audio;

/// <summary>
/// Rendered sounds kept on disk as 16-bit PCM, so that only the first run pays for synthesis. Each file
/// carries the key of the code that rendered it and a checksum: a file from other code, a damaged or
/// a cut-off one is rendered again and replaced.
/// </summary>
public sealed class SoundCache
{
    const int FormatVersion = 1;
    static ReadOnlySpan<byte> Magic => "ORVS"u8;
    const int HeaderBytes = 4 + 4 + 32 + 4 + 4 + 4;

    readonly string _directory;
    readonly byte[] _key;

    /// <param name="directory">The folder of the sound files; made when first written.</param>
    /// <param name="key">The code's key (default: <see cref="CodeKey"/>).</param>
    public SoundCache(string directory, byte[]? key = null)
    {
        _directory = directory;
        _key = key ?? CodeKey;
        if (_key.Length != 32) throw new ArgumentException("The key is a 32-byte hash.", nameof(key));
    }

    public string directory => _directory;

    /// <summary>
    /// A hash of the build of the synthesis code: the assembly's module id changes with any change to it
    /// (builds are deterministic, so the same code keeps its key).
    /// </summary>
    public static byte[] CodeKey { get; } = SHA256.HashData(
        System.Text.Encoding.UTF8.GetBytes($"{typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId:N}/{FormatVersion}/{SoundBank.SampleRate}"));

    /// <summary>The user's cache folder for the game's sounds, or null when the platform names none.</summary>
    public static string? DefaultDirectory() => UserCacheFolder.Root() is { } root ? Path.Combine(root, "sounds") : null;

    /// <summary>The take as 16-bit PCM: from the cache when it holds a sound file of this code, else rendered and stored.</summary>
    public (short[] Pcm, int Channels) GetOrRender(string name, int take = 0)
    {
        if (TryLoad(name, take, out var pcm, out int channels))
            return (pcm, channels);
        SynthSound sound = SoundBank.Synthesize(name, take);
        pcm = sound.ToPcm16();
        Store(name, take, sound.Channels, pcm);
        return (pcm, sound.Channels);
    }

    public string PathOf(string name, int take) => Path.Combine(_directory, $"{name}.{take}.pcm");

    public bool TryLoad(string name, int take, out short[] pcm, out int channels)
    {
        pcm = [];
        channels = 0;
        byte[] bytes;
        try
        {
            string path = PathOf(name, take);
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var span = bytes.AsSpan();
        if (span.Length < HeaderBytes + 8 || !span[..4].SequenceEqual(Magic)) return false;
        if (BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != FormatVersion) return false;
        if (!span.Slice(8, 32).SequenceEqual(_key)) return false;
        channels = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(span[44..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[48..]);
        if (channels is < 1 or > 2 || rate != SoundBank.SampleRate || count <= 0 || count % channels != 0) return false;
        if ((long)HeaderBytes + 2L * count + 8 != span.Length) return false;
        var data = span.Slice(HeaderBytes, 2 * count);
        if (BinaryPrimitives.ReadUInt64LittleEndian(span[(HeaderBytes + 2 * count)..]) != Checksum(data)) return false;
        pcm = new short[count];
        for (int i = 0; i < count; i++)
            pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
        return true;
    }

    /// <summary>Writes the take; a cache that cannot be written is logged and otherwise ignored.</summary>
    public void Store(string name, int take, int channels, short[] pcm)
    {
        var bytes = new byte[HeaderBytes + 2 * pcm.Length + 8];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], FormatVersion);
        _key.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[44..], SoundBank.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[48..], pcm.Length);
        var data = span.Slice(HeaderBytes, 2 * pcm.Length);
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], pcm[i]);
        BinaryPrimitives.WriteUInt64LittleEndian(span[(HeaderBytes + 2 * pcm.Length)..], Checksum(data));
        string path = PathOf(name, take);
        string temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(_directory);
            // written aside, then moved over: a reader never sees half a file
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Sound cache not written ({e.Message}); the sound is rendered again next time.");
            try { File.Delete(temp); } catch (Exception) { /* nothing left to clean */ }
        }
    }

    // FNV-1a over the samples: cheap, and enough to tell a damaged file from a good one.
    static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in data)
        {
            h ^= b;
            h *= 1099511628211UL;
        }
        return h;
    }
}

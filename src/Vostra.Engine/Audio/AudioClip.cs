namespace Vostra.Engine;

/// <summary>PCM samples, interleaved: 16-bit (as the game keeps its sounds) or float in −1..1.</summary>
public sealed class AudioClip
{
    const float FromPcm16 = 1f / 32768f;

    readonly float[]? _float;
    readonly short[]? _pcm16;

    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency)
    {
        _float = samples;
        sampleCount = samples.Length;
    }

    public AudioClip(string name, short[] samples, int channels, int frequency)
        : this(name, channels, frequency)
    {
        _pcm16 = samples;
        sampleCount = samples.Length;
    }

    AudioClip(string name, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public int channels { get; }
    public int frequency { get; }

    /// <summary>Interleaved samples over all channels.</summary>
    public int sampleCount { get; }

    /// <summary>Bytes the samples take.</summary>
    public long sizeInBytes => _pcm16 != null ? 2L * sampleCount : 4L * sampleCount;

    /// <summary>Frames (samples per channel).</summary>
    public int samplesCount => sampleCount / channels;
    public float length => (float)samplesCount / frequency;

    /// <summary>One interleaved sample in −1..1.</summary>
    public float this[int index] => _pcm16 != null ? _pcm16[index] * FromPcm16 : _float![index];

    public override string ToString() => name;
}

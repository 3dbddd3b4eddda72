namespace Orvane.Scene.Audio.Dsp;

/// <summary>Xorshift noise: the same seed gives the same samples on every machine.</summary>
internal struct NoiseRng
{
    private uint _state;

    public NoiseRng(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in −1 … 1.</summary>
    public float NextSigned() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Uniform in 0 … 1.</summary>
    public float NextUnit() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A stable seed from a text; string.GetHashCode changes from run to run.</summary>
    public static uint SeedFrom(string text)
    {
        uint h = 2166136261u;
        foreach (char c in text)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h == 0 ? 1u : h;
    }
}

namespace Orvane.Scene.Audio;

/// <summary>A synthesised sound: interleaved samples in −1 … 1.</summary>
public sealed record SynthSound(string Name, float[] Samples, int Channels, int SampleRate, bool IsMusic)
{
    /// <summary>Frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    public double Seconds => (double)FrameCount / SampleRate;
}

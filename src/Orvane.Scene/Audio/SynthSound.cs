namespace Orvane.Scene.Audio;

/// <summary>A synthesised sound: interleaved samples in −1 … 1; <paramref name="Take"/> tells the takes of one effect apart.</summary>
public sealed record SynthSound(string Name, float[] Samples, int Channels, int SampleRate, bool IsMusic, int Take = 0)
{
    /// <summary>Frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>The samples rounded to 16 bits, as the game keeps them.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * 32767f);
        return pcm;
    }
}

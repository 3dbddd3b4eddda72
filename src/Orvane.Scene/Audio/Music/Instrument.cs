using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>Turns one note into mono samples, its release tail included.</summary>
internal abstract class Instrument
{
    public abstract float[] Render(double midi, double seconds, float velocity, ref NoiseRng rng);

    protected static float[] Alloc(double seconds) => new float[Math.Max(1, (int)(seconds * Osc.SampleRate))];

    /// <summary>Ramps the last few milliseconds to zero so a note never ends in a step.</summary>
    protected static void CloseEnd(float[] samples, double seconds = 0.01)
    {
        int n = Math.Min(samples.Length, (int)(seconds * Osc.SampleRate));
        for (int i = 0; i < n; i++)
            samples[samples.Length - 1 - i] *= (float)i / n;
    }
}

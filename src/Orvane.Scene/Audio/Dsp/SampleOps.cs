namespace Orvane.Scene.Audio.Dsp;

/// <summary>Finishing steps shared by effects and music.</summary>
internal static class SampleOps
{
    /// <summary>Peak target: about −3 dBFS.</summary>
    public const float TargetPeak = 0.708f;

    public static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            float a = MathF.Abs(s);
            if (a > peak)
                peak = a;
        }
        return peak;
    }

    public static void Normalize(float[] samples, float target = TargetPeak)
    {
        float peak = Peak(samples);
        if (peak <= 1e-9f)
            return;
        float g = target / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= g;
    }

    /// <summary>One-pole high-pass near 20 Hz: removes the offset that pitch drops and envelopes leave.</summary>
    public static void RemoveDc(float[] mono)
    {
        const float r = 0.9972f;
        float x1 = 0f, y1 = 0f;
        for (int i = 0; i < mono.Length; i++)
        {
            float x = mono[i];
            float y = x - x1 + r * y1;
            x1 = x;
            y1 = y;
            mono[i] = y;
        }
    }

    /// <summary>Linear ramps at both ends so that playback never starts or stops with a click.</summary>
    public static void FadeEdges(float[] mono, double fadeInSeconds, double fadeOutSeconds)
    {
        int n = mono.Length;
        int fin = Math.Min(n, (int)(fadeInSeconds * Osc.SampleRate));
        for (int i = 0; i < fin; i++)
            mono[i] *= (float)i / fin;
        int fout = Math.Min(n, (int)(fadeOutSeconds * Osc.SampleRate));
        for (int i = 0; i < fout; i++)
            mono[n - 1 - i] *= (float)i / fout;
    }

    /// <summary>Cuts the inaudible tail: everything after the last sample above −66 dB of the peak.</summary>
    public static float[] TrimTail(float[] mono, double minSeconds)
    {
        float threshold = Peak(mono) * 0.0005f;
        int last = mono.Length - 1;
        while (last > 0 && MathF.Abs(mono[last]) < threshold)
            last--;
        int keep = Math.Max(last + 1 + (int)(0.01 * Osc.SampleRate), (int)(minSeconds * Osc.SampleRate));
        if (keep >= mono.Length)
            return mono;
        return mono[..keep];
    }
}

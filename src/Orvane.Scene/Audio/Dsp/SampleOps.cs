namespace Orvane.Scene.Audio.Dsp;

/// <summary>Finishing steps shared by effects and music.</summary>
internal static class SampleOps
{
    /// <summary>Every sound stays under this true peak, with room for the rounding to 16 bits.</summary>
    public const double CeilingDbtp = -1.0;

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

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>
    /// Brings a sound to an integrated loudness without letting its true peak pass the ceiling: the few
    /// transients in the way are limited, the loudness measured again and made up, until both hold.
    /// </summary>
    public static void NormalizeLoudness(float[] samples, int channels, double targetLufs, double ceilingDb = CeilingDbtp)
    {
        float ceiling = Osc.DbToGain(ceilingDb - 0.1);
        for (int pass = 0; pass < 4; pass++)
        {
            double lufs = Loudness.Integrated(samples, channels);
            if (double.IsNegativeInfinity(lufs))
                return;
            Scale(samples, Osc.DbToGain(targetLufs - lufs));
            if (Loudness.TruePeak(samples, channels) <= ceiling)
                return;
            Limit(samples, channels, ceiling);
        }
        float peak = Loudness.TruePeak(samples, channels);
        if (peak > ceiling)
            Scale(samples, ceiling / peak);
    }

    /// <summary>
    /// An offline look-ahead limiter: the gain starts falling 1.5 ms before a peak, so that no sample passes
    /// <paramref name="ceiling"/> (less a margin for the peaks between samples), and recovers over about 60 ms.
    /// </summary>
    public static void Limit(float[] samples, int channels, float ceiling)
    {
        int frames = samples.Length / channels;
        int look = (int)(0.0015 * Osc.SampleRate);
        float target = ceiling * 0.94f;
        var need = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
                peak = MathF.Max(peak, MathF.Abs(samples[i * channels + c]));
            need[i] = peak > target ? target / peak : 1f;
        }
        // Lowest need over the look-ahead window, then an instant fall and a slow rise.
        var gain = new float[frames];
        float release = 1f - MathF.Exp(-1f / (0.06f * Osc.SampleRate));
        float held = 1f;
        for (int i = 0; i < frames; i++)
        {
            float m = 1f;
            for (int j = i; j < Math.Min(frames, i + look + 1); j++)
                m = MathF.Min(m, need[j]);
            held = MathF.Min(m, held + (1f - held) * release);
            gain[i] = held;
        }
        // A moving average over the look-ahead turns each fall into a ramp that still reaches the peak's need.
        double sum = 0;
        for (int i = 0; i < frames; i++)
        {
            sum += gain[i];
            if (i > look)
                sum -= gain[i - look - 1];
            float g = (float)(sum / Math.Min(i + 1, look + 1));
            for (int c = 0; c < channels; c++)
                samples[i * channels + c] *= g;
        }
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

namespace Orvane.Scene.Audio.Dsp;

/// <summary>Oscillator shapes read by phase in cycles (any real value; only the fraction counts).</summary>
internal static class Osc
{
    public const int SampleRate = 44100;
    public const double Dt = 1.0 / SampleRate;

    private const int TableSize = 4096;

    // A table with one guard entry so that interpolation never wraps; fast and identical on every run.
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }

    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float f = (float)(p - i);
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * f;
    }

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p);
    }

    /// <summary>A square with rounded edges: few high harmonics, so no audible aliasing.</summary>
    public static float SoftSquare(double phase)
    {
        float s = Sine(phase);
        return MathF.Tanh(4f * s) * 1.0007f;
    }

    /// <summary>A saw built from the harmonics that stay below about 9 kHz (at most 12).</summary>
    public static float SoftSaw(double phase, double freq)
    {
        int n = Math.Clamp((int)(9000.0 / Math.Max(freq, 1.0)), 1, 12);
        float sum = 0f;
        for (int k = 1; k <= n; k++)
            sum += Sine(phase * k) / k;
        return sum * 0.55f;
    }

    /// <summary>A saw with its step smoothed over one sample (PolyBLEP): cheap and nearly alias-free.</summary>
    public static float BlepSaw(double phase, double freq)
    {
        double t = phase - Math.Floor(phase);
        double dt = freq * Dt;
        double v = 2.0 * t - 1.0;
        if (t < dt)
        {
            double x = t / dt;
            v -= x + x - x * x - 1.0;
        }
        else if (t > 1.0 - dt)
        {
            double x = (t - 1.0) / dt;
            v -= x * x + x + x + 1.0;
        }
        return (float)v;
    }

    public static float Shape(Wave wave, double phase, double freq) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => Triangle(phase),
        Wave.Square => SoftSquare(phase),
        Wave.Saw => SoftSaw(phase, freq),
        _ => 0f,
    };

    /// <summary>
    /// The largest FM index whose sidebands (Carson's rule) stay below 17 kHz, so high bells do not alias.
    /// </summary>
    public static double SafeFmIndex(double freq, double ratio, double index)
    {
        double limit = (17000.0 - freq) / (ratio * freq) - 1.0;
        return Math.Clamp(limit, 0.0, index);
    }

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static float DbToGain(double db) => (float)Math.Pow(10.0, db / 20.0);
}

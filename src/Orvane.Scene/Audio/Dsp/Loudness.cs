/*
 * Measures how loud a sound is and how high its peaks reach. Integrated runs each channel through
 * KWeighting, gathers power in 100 ms steps, joins the steps into overlapping blocks and averages
 * the blocks that pass two gates. TruePeak works on the unfiltered samples instead, using Between
 * and the precomputed Kernel to estimate levels between them. No measuring state outlives a call,
 * so the methods can be called in any order.
 */
namespace Orvane.Scene.Audio.Dsp;

/// <summary>
/// Loudness as broadcasters measure it: K-weighted, gated integrated loudness in LUFS (400 ms blocks,
/// 75 % overlap, −70 LUFS absolute and −10 LU relative gates) and true peak by 4× oversampling.
/// Mono sounds are measured as the mixer plays them: the same signal on both speakers.
/// </summary>
internal static class Loudness
{
    public const double Silence = -70.0;

    /// <summary>Integrated loudness of interleaved samples; a sound shorter than one block is one block.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int channels, int sampleRate = Osc.SampleRate)
    {
        int frames = samples.Length / channels;
        if (frames == 0)
            return double.NegativeInfinity;
        // Channel power summed per 100 ms step: a block is four consecutive steps.
        int step = sampleRate / 10;
        // Rounds up so that a partial last step still counts: at 44100 Hz a step is 4410 frames,
        // and 10000 frames make 3 steps.
        int steps = Math.Max(1, (frames + step - 1) / step);
        var power = new double[steps];
        var stepFrames = new int[steps];
        // Two speakers playing the same signal double the power, which adds about 3 LU to a mono
        // sound.
        double weight = channels == 1 ? 2.0 : 1.0;
        for (int c = 0; c < channels; c++)
        {
            // A fresh filter for each channel, because its history must not carry over from the
            // previous one.
            var k = new KWeighting(sampleRate);
            for (int i = 0; i < frames; i++)
            {
                double y = k.Process(samples[i * channels + c]);
                power[i / step] += weight * y * y;
            }
        }
        for (int i = 0; i < frames; i++)
            stepFrames[i / step]++;

        // A new block starts at every step that has three more after it: 10 steps give 7 blocks,
        // while 1 to 4 steps give a single block.
        int blocks = Math.Max(1, steps - 3);
        var blockPower = new double[blocks];
        for (int b = 0; b < blocks; b++)
        {
            double sum = 0;
            int n = 0;
            for (int s = b; s < Math.Min(steps, b + 4); s++)
            {
                sum += power[s];
                n += stepFrames[s];
            }
            // Divides by the frames really present, so a short last step does not dilute the mean.
            blockPower[b] = sum / n;
        }

        double absGate = FromLufs(Silence);
        double mean = MeanAbove(blockPower, absGate);
        // NaN means that no block passed the absolute gate. Past this check the second mean always
        // has a block, since the loudest one lies above both gates.
        if (double.IsNaN(mean))
            return double.NegativeInfinity;
        double relGate = mean * 0.1; // 10 LU under the loudness of the blocks above the absolute gate
        double gated = MeanAbove(blockPower, Math.Max(absGate, relGate));
        return ToLufs(gated);
    }

    /// <summary>The highest level between and on the samples, in dBTP.</summary>
    public static double TruePeakDb(ReadOnlySpan<float> samples, int channels)
    {
        float peak = TruePeak(samples, channels);
        return peak <= 0 ? double.NegativeInfinity : 20.0 * Math.Log10(peak);
    }

    /// <summary>
    /// Returns a linear level, not decibels; 1 is full scale.
    /// </summary>
    public static float TruePeak(ReadOnlySpan<float> samples, int channels)
    {
        int frames = samples.Length / channels;
        float peak = 0f;
        for (int c = 0; c < channels; c++)
        {
            for (int i = 0; i < frames; i++)
            {
                float x = MathF.Abs(samples[i * channels + c]);
                if (x > peak)
                    peak = x;
                // Phase 0 is the sample itself, already read above, so only the three points
                // between samples are interpolated.
                for (int phase = 1; phase < Oversample; phase++)
                {
                    float y = MathF.Abs(Between(samples, channels, c, frames, i, phase));
                    if (y > peak)
                        peak = y;
                }
            }
        }
        return peak;
    }

    private const int Oversample = 4;
    private const int Taps = 12;
    private static readonly float[][] Kernel = BuildKernel();

    // Windowed-sinc interpolation at phase/4 past sample i, from the Taps samples on either side.
    private static float Between(ReadOnlySpan<float> samples, int channels, int c, int frames, int i, int phase)
    {
        float[] k = Kernel[phase];
        float sum = 0f;
        for (int t = 0; t < 2 * Taps; t++)
        {
            // The taps run from i - 11 to i + 12, so t = 11 lands on sample i.
            int j = i - Taps + 1 + t;
            // The unsigned cast turns a negative j into a huge number, so one comparison rejects
            // both ends; samples outside the sound count as zero.
            if ((uint)j < (uint)frames)
                sum += k[t] * samples[j * channels + c];
        }
        return sum;
    }

    private static float[][] BuildKernel()
    {
        var kernel = new float[Oversample][];
        for (int phase = 0; phase < Oversample; phase++)
        {
            kernel[phase] = new float[2 * Taps];
            double frac = (double)phase / Oversample;
            for (int t = 0; t < 2 * Taps; t++)
            {
                // Distance from the tap to the wanted point, in samples: at phase 2, taps 11 and
                // 12 lie at -0.5 and 0.5.
                double x = t - (Taps - 1) - frac;
                double sinc = Math.Abs(x) < 1e-12 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
                // A raised cosine that reaches zero at 12.5 samples, just beyond the farthest tap
                // at 12.
                double w = 0.5 + 0.5 * Math.Cos(Math.PI * x / (Taps + 0.5));
                kernel[phase][t] = (float)(sinc * w);
            }
        }
        return kernel;
    }

    private static double MeanAbove(double[] blocks, double gate)
    {
        double sum = 0;
        int n = 0;
        foreach (double p in blocks)
            if (p > gate)
            {
                sum += p;
                n++;
            }
        return n == 0 ? double.NaN : sum / n;
    }

    /// <summary>
    /// Inverse of ToLufs; -70 LUFS becomes a mean power of about 1.17e-7.
    /// </summary>
    private static double FromLufs(double lufs) => Math.Pow(10.0, (lufs + 0.691) / 10.0);

    private static double ToLufs(double power) => power <= 0 ? double.NegativeInfinity : -0.691 + 10.0 * Math.Log10(power);

    /// <summary>The two-stage K filter (head shelf, then high-pass), designed for the given rate.</summary>
    private struct KWeighting
    {
        private readonly double _b0, _b1, _b2, _a1, _a2;
        private readonly double _c1, _c2;
        private double _x1, _x2, _y1, _y2, _z1, _z2;

        public KWeighting(int rate)
        {
            double f0 = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / rate);
            double vh = Math.Pow(10.0, gain / 20.0);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1.0 + k / q + k * k;
            _b0 = (vh + vb * k / q + k * k) / a0;
            _b1 = 2.0 * (k * k - vh) / a0;
            _b2 = (vh - vb * k / q + k * k) / a0;
            _a1 = 2.0 * (k * k - 1.0) / a0;
            _a2 = (1.0 - k / q + k * k) / a0;

            f0 = 38.13547087602444;
            q = 0.5003270373238773;
            k = Math.Tan(Math.PI * f0 / rate);
            double d = 1.0 + k / q + k * k;
            _c1 = 2.0 * (k * k - 1.0) / d;
            _c2 = (1.0 - k / q + k * k) / d;
            _x1 = _x2 = _y1 = _y2 = _z1 = _z2 = 0;
        }

        public double Process(double x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            // The high-pass reads the shelf's two previous outputs as its own input history, so
            // _y1 and _y2 may only shift after this line.
            double z = y - 2.0 * _y1 + _y2 - _c1 * _z1 - _c2 * _z2;
            _y2 = _y1;
            _y1 = y;
            _z2 = _z1;
            _z1 = z;
            return z;
        }
    }
}

using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>Soft drums picked by note number: kick, snare, clap, hats and shaker.</summary>
internal sealed class DrumKit : Instrument
{
    public const int Kick = 36;
    public const int Snare = 38;
    public const int Clap = 39;
    public const int ClosedHat = 42;
    public const int OpenHat = 46;
    public const int Shaker = 70;

    public override float[] Render(double midi, double seconds, float velocity, ref NoiseRng rng) => (int)midi switch
    {
        Kick => KickDrum(velocity),
        Snare => SnareDrum(velocity, ref rng),
        Clap => HandClap(velocity, ref rng),
        ClosedHat => Hat(velocity, 0.028, 7500, ref rng),
        OpenHat => Hat(velocity, 0.12, 6500, ref rng),
        Shaker => ShakerHit(velocity, ref rng),
        _ => new float[1],
    };

    private static float[] KickDrum(float velocity)
    {
        float[] s = Alloc(0.32);
        double p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Osc.Dt;
            double f = 48 + 110 * Math.Exp(-t / 0.03);
            p += f * Osc.Dt;
            double env = Math.Min(1.0, t / 0.001) * Math.Exp(-t / 0.12);
            s[i] = velocity * (float)env * Osc.Sine(p);
        }
        CloseEnd(s, 0.03);
        return s;
    }

    private static float[] SnareDrum(float velocity, ref NoiseRng rng)
    {
        float[] s = Alloc(0.25);
        var band = new Svf();
        band.Set(2200, 0.7);
        double p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Osc.Dt;
            p += 185 * Osc.Dt;
            float noise = band.Process(rng.NextSigned(), FilterKind.Bandpass) * (float)Math.Exp(-t / 0.06);
            float body = Osc.Sine(p) * (float)Math.Exp(-t / 0.035) * 0.6f;
            s[i] = velocity * (float)Math.Min(1.0, t / 0.001) * (noise + body);
        }
        CloseEnd(s, 0.02);
        return s;
    }

    // Three quick bursts and a tail, the way several hands never clap at once.
    private static float[] HandClap(float velocity, ref NoiseRng rng)
    {
        float[] s = Alloc(0.25);
        var band = new Svf();
        band.Set(1400, 1.2);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Osc.Dt;
            double burst = t < 0.03 ? Math.Exp(-(t % 0.01) / 0.003) : Math.Exp(-(t - 0.03) / 0.06);
            s[i] = velocity * (float)(Math.Min(1.0, t / 0.0005) * burst) * band.Process(rng.NextSigned(), FilterKind.Bandpass);
        }
        CloseEnd(s, 0.02);
        return s;
    }

    private static float[] Hat(float velocity, double decay, double cutoff, ref NoiseRng rng)
    {
        float[] s = Alloc(decay * 5);
        var high = new Svf();
        high.Set(cutoff, 0.8);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Osc.Dt;
            s[i] = velocity * (float)(Math.Min(1.0, t / 0.0005) * Math.Exp(-t / decay)) * high.Process(rng.NextSigned(), FilterKind.Highpass);
        }
        CloseEnd(s, 0.01);
        return s;
    }

    private static float[] ShakerHit(float velocity, ref NoiseRng rng)
    {
        float[] s = Alloc(0.09);
        var band = new Svf();
        band.Set(6000, 1.0);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Osc.Dt;
            double env = Math.Min(1.0, t / 0.012) * Math.Exp(-Math.Max(0.0, t - 0.012) / 0.025);
            s[i] = velocity * (float)env * band.Process(rng.NextSigned(), FilterKind.Bandpass);
        }
        CloseEnd(s, 0.01);
        return s;
    }
}

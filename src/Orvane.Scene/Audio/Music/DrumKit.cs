/*
 * Adds one drum hit, choosing the voice by the note number and synthesizing it from a sine,
 * filtered noise or both. Each voice opens its own fixed length, so the requested seconds have no
 * effect. Noise is drawn from the caller's generator, passed by reference so its state advances,
 * and each hit starts with a fresh filter.
 */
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

    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        // The number is truncated, so 36.9 still plays the kick; a number without a case adds
        // nothing.
        switch ((int)midi)
        {
            case Kick: KickDrum(velocity, into); break;
            case Snare: SnareDrum(velocity, ref rng, into); break;
            case Clap: HandClap(velocity, ref rng, into); break;
            case ClosedHat: Hat(velocity, 0.028, 7500, ref rng, into); break;
            case OpenHat: Hat(velocity, 0.12, 6500, ref rng, into); break;
            case Shaker: ShakerHit(velocity, ref rng, into); break;
        }
    }

    private static void KickDrum(float velocity, NoteTarget into)
    {
        var o = into.Open(0.32, 0.03);
        double p = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            // The pitch drops from 158 Hz towards 48 Hz, passing about 88 Hz after 30 ms. Summing
            // it into the phase keeps the wave continuous while it falls.
            double f = 48 + 110 * Math.Exp(-t / 0.03);
            p += f * Osc.Dt;
            double env = Math.Min(1.0, t / 0.001) * Math.Exp(-t / 0.12);
            o.Put(i, velocity * (float)env * Osc.Sine(p));
        }
    }

    private static void SnareDrum(float velocity, ref NoiseRng rng, NoteTarget into)
    {
        var o = into.Open(0.25, 0.02);
        var band = new Svf();
        band.Set(2200, 0.7);
        double p = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            p += 185 * Osc.Dt;
            // The noise outlasts the 185 Hz body: time constants of 60 ms against 35 ms.
            float noise = band.Process(rng.NextSigned(), FilterKind.Bandpass) * (float)Math.Exp(-t / 0.06);
            float body = Osc.Sine(p) * (float)Math.Exp(-t / 0.035) * 0.6f;
            o.Put(i, velocity * (float)Math.Min(1.0, t / 0.001) * (noise + body));
        }
    }

    // Three quick bursts and a tail, the way several hands never clap at once.
    private static void HandClap(float velocity, ref NoiseRng rng, NoteTarget into)
    {
        var o = into.Open(0.25, 0.02);
        var band = new Svf();
        band.Set(1400, 1.2);
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            // The remainder restarts the decay at 0, 10 and 20 ms, each burst falling to about 4%
            // before the next; from 30 ms the slower tail takes over at full level.
            double burst = t < 0.03 ? Math.Exp(-(t % 0.01) / 0.003) : Math.Exp(-(t - 0.03) / 0.06);
            o.Put(i, velocity * (float)(Math.Min(1.0, t / 0.0005) * burst) * band.Process(rng.NextSigned(), FilterKind.Bandpass));
        }
    }

    private static void Hat(float velocity, double decay, double cutoff, ref NoiseRng rng, NoteTarget into)
    {
        // Five time constants bring the level below 1%, so the closed hat lasts 0.14 s and the
        // open one 0.6 s.
        var o = into.Open(decay * 5, 0.01);
        var high = new Svf();
        high.Set(cutoff, 0.8);
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            o.Put(i, velocity * (float)(Math.Min(1.0, t / 0.0005) * Math.Exp(-t / decay)) * high.Process(rng.NextSigned(), FilterKind.Highpass));
        }
    }

    private static void ShakerHit(float velocity, ref NoiseRng rng, NoteTarget into)
    {
        var o = into.Open(0.09, 0.01);
        var band = new Svf();
        band.Set(6000, 1.0);
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            // Max holds the decay at 1 during the 12 ms rise, so the fall starts from the peak.
            double env = Math.Min(1.0, t / 0.012) * Math.Exp(-Math.Max(0.0, t - 0.012) / 0.025);
            o.Put(i, velocity * (float)env * band.Process(rng.NextSigned(), FilterKind.Bandpass));
        }
    }
}

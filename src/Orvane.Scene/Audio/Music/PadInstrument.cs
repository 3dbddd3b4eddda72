/*
 * Adds one sustained note from two saws tuned 0.4% above and below the pitch, so at 440 Hz they
 * beat about 3.5 times a second.
 */
using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>A warm pad: two slightly detuned saws through a gentle low-pass, slow in and out.</summary>
internal sealed class PadInstrument(double cutoff = 1400, double attack = 0.25, double release = 0.5) : Instrument
{
    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        double f = Osc.MidiToHz(midi);
        var o = into.Open(seconds + release);
        var filter = new Svf();
        filter.Set(cutoff, 0.6);
        // Random starting phases vary how the saws line up, yet repeat for the same generator
        // seed.
        double pa = rng.NextUnit(), pb = rng.NextUnit();
        double fa = f * 1.004, fb = f * 0.996;
        int held = (int)(seconds * Osc.SampleRate);
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            pa += fa * Osc.Dt;
            pb += fb * Osc.Dt;
            float x = 0.5f * (Osc.BlepSaw(pa, fa) + Osc.BlepSaw(pb, fb));
            // A note shorter than the attack is still rising when its release begins, so it never
            // reaches full level.
            double env = Math.Min(1.0, t / attack);
            if (i >= held)
                env *= Math.Max(0.0, 1.0 - (t - seconds) / release);
            o.Put(i, velocity * (float)env * filter.Process(x, FilterKind.Lowpass));
        }
    }
}

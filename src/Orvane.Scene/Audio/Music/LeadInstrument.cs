/*
 * Adds one sustained note: an oscillator with a quieter sine an octave up, low-passed and shaped
 * by an envelope that fades over 90 ms past the requested length.
 */
using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>A soft, flute-like lead whose vibrato comes in after the note has settled.</summary>
internal sealed class LeadInstrument(Wave wave = Wave.Triangle, double cutoff = 3500) : Instrument
{
    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        double f = Osc.MidiToHz(midi);
        const double release = 0.09;
        var o = into.Open(seconds + release);
        var filter = new Svf();
        filter.Set(cutoff, 0.7);
        double p = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            // Vibrato is absent until 0.18 s and full from 0.43 s, at 0.12 semitone: 440 Hz then
            // swings up to about 443 Hz, 5.2 times a second.
            double vib = Math.Min(1.0, Math.Max(0.0, (t - 0.18) / 0.25)) * 0.12;
            double fi = f * Math.Pow(2.0, vib / 12.0 * Osc.Sine(t * 5.2));
            p += fi * Osc.Dt;
            double env = Math.Min(1.0, t / 0.018) * (0.8 + 0.2 * Math.Exp(-t / 0.15));
            if (t > seconds)
                env *= Math.Max(0.0, 1.0 - (t - seconds) / release);
            float x = Osc.Shape(wave, p, fi) + 0.25f * Osc.Sine(2 * p);
            o.Put(i, velocity * (float)env * filter.Process(x, FilterKind.Lowpass));
        }
    }
}

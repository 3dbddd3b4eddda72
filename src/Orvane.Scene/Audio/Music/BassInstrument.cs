/*
 * Adds one bass note by advancing a phase counted in cycles, mixing waves from it and softly
 * limiting the sum with Tanh before the envelope.
 */
using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>A round bass: sine with some triangle and octave for definition on small speakers.</summary>
internal sealed class BassInstrument : Instrument
{
    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        double f = Osc.MidiToHz(midi);
        const double release = 0.06;
        var o = into.Open(seconds + release);
        double p = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i * Osc.Dt;
            p += f * Osc.Dt;
            // Rises over 4 ms, then sinks from full level towards 0.65, which the release fades
            // out from there.
            double env = Math.Min(1.0, t / 0.004) * (0.65 + 0.35 * Math.Exp(-t / 0.12));
            if (t > seconds)
                env *= Math.Max(0.0, 1.0 - (t - seconds) / release);
            float x = Osc.Sine(p) + 0.3f * Osc.Triangle(p) + 0.18f * Osc.Sine(2 * p);
            o.Put(i, velocity * (float)env * MathF.Tanh(x * 1.2f));
        }
    }
}

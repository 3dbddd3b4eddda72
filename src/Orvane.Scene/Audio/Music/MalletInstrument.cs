/*
 * Adds one struck note as three sine partials, each with its own exponential decay, the higher the
 * faster. The requested seconds lengthen the ring only up to 1.5 times decay, so with the default
 * a note lasts at most about 2.03 s.
 */
using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>A marimba-like bar: the fundamental plus the bar's inharmonic partials, which die away first.</summary>
internal sealed class MalletInstrument(double decay = 0.45) : Instrument
{
    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        double f = Osc.MidiToHz(midi);
        var o = into.Open(Math.Min(seconds, decay * 1.5) + decay * 3);
        double p1 = 0, p2 = 0, p3 = 0;
        float k1 = (float)Math.Exp(-Osc.Dt / decay);
        float k2 = (float)Math.Exp(-Osc.Dt / 0.07);
        float k3 = (float)Math.Exp(-Osc.Dt / 0.015);
        float e1 = velocity, e2 = velocity * 0.3f, e3 = velocity * 0.08f;
        // Leaves out the top partial for fundamentals above about 1630 Hz, where it would reach 15
        // kHz.
        bool third = f * 9.2 < 15000;
        int attack = (int)(0.002 * Osc.SampleRate);
        for (int i = 0; i < o.Length; i++)
        {
            p1 += f * Osc.Dt;
            p2 += f * 3.93 * Osc.Dt;
            p3 += f * 9.2 * Osc.Dt;
            float v = e1 * Osc.Sine(p1) + e2 * Osc.Sine(p2) + (third ? e3 * Osc.Sine(p3) : 0f);
            if (i < attack)
                v *= (float)i / attack;
            o.Put(i, v);
            e1 *= k1;
            e2 *= k2;
            e3 *= k3;
        }
    }
}

/*
 * Adds one struck FM note whose length comes from decay, not from the requested seconds: the
 * default 0.6 rings for 2.4 s, by which time the level is down to about 2%.
 */
using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>An FM bell or glockenspiel; the brightness fades faster than the ring.</summary>
internal sealed class BellInstrument(double ratio = 3.5, double index = 1.4, double decay = 0.6) : Instrument
{
    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        double f = Osc.MidiToHz(midi);
        var o = into.Open(decay * 4);
        double pc = 0, pm = 0;
        float e = velocity, ke = (float)Math.Exp(-Osc.Dt / decay);
        // Velocity scales the modulation as well as the level, so soft notes are also duller.
        double idx = Osc.SafeFmIndex(f, ratio, index) * velocity, ki = Math.Exp(-Osc.Dt / (decay * 0.3));
        int attack = (int)(0.0015 * Osc.SampleRate);
        for (int i = 0; i < o.Length; i++)
        {
            pc += f * Osc.Dt;
            pm += f * ratio * Osc.Dt;
            float v = e * Osc.Sine(pc + idx * Osc.Sine(pm) / (2 * Math.PI));
            if (i < attack)
                v *= (float)i / attack;
            o.Put(i, v);
            e *= ke;
            idx *= ki;
        }
    }
}

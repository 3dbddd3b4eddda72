/*
 * Renders one plucked note by filling a delay line one period long with filtered noise, then
 * reading it in a circle while each sample is averaged with its neighbour. The loss per pass
 * switches when the held time ends, and the high-pass shapes only the output, not the loop.
 */
using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>A plucked string (Karplus-Strong), muted quickly once the note is over.</summary>
internal sealed class PluckInstrument(float brightness = 0.5f, double ring = 0.8) : Instrument
{
    public override void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into)
    {
        double f = Osc.MidiToHz(midi);
        const double mute = 0.08;
        var o = into.Open(seconds + mute * 4);
        // Whole samples only, so the pitch is rounded: at 44100 Hz, 440 Hz gives 100. The upper
        // bound also limits the stack buffer.
        int period = Math.Clamp((int)Math.Round(Osc.SampleRate / f), 2, 2048);
        Span<float> line = stackalloc float[period];
        var pre = new Svf();
        pre.Set(800 + 7000 * brightness * velocity, 0.6);
        for (int i = 0; i < period; i++)
            line[i] = pre.Process(rng.NextSigned(), FilterKind.Lowpass) * velocity;
        // Half for the two-sample average, times a decay per pass that scales with the period, so
        // ring means seconds at any pitch.
        float ringLoss = 0.5f * (float)Math.Exp(-period / (Osc.SampleRate * ring));
        float muteLoss = 0.5f * (float)Math.Exp(-period / (Osc.SampleRate * mute));
        int held = (int)(seconds * Osc.SampleRate);
        int p = 0;
        // The string's noise burst carries an offset: a one-pole high-pass near 20 Hz takes it out.
        const float r = 0.9972f;
        float x1 = 0f, y1 = 0f;
        for (int i = 0; i < o.Length; i++)
        {
            int next = p + 1 == period ? 0 : p + 1;
            float y = line[p];
            line[p] = (y + line[next]) * (i < held ? ringLoss : muteLoss);
            p = next;
            float hp = y - x1 + r * y1;
            x1 = y;
            y1 = hp;
            o.Put(i, hp);
        }
    }
}

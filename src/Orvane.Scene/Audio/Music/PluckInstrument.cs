using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>A plucked string (Karplus-Strong), muted quickly once the note is over.</summary>
internal sealed class PluckInstrument(float brightness = 0.5f, double ring = 0.8) : Instrument
{
    public override float[] Render(double midi, double seconds, float velocity, ref NoiseRng rng)
    {
        double f = Osc.MidiToHz(midi);
        const double mute = 0.08;
        float[] s = Alloc(seconds + mute * 4);
        int period = Math.Max(2, (int)Math.Round(Osc.SampleRate / f));
        var line = new float[period];
        var pre = new Svf();
        pre.Set(800 + 7000 * brightness * velocity, 0.6);
        for (int i = 0; i < period; i++)
            line[i] = pre.Process(rng.NextSigned(), FilterKind.Lowpass) * velocity;
        float ringLoss = 0.5f * (float)Math.Exp(-period / (Osc.SampleRate * ring));
        float muteLoss = 0.5f * (float)Math.Exp(-period / (Osc.SampleRate * mute));
        int held = (int)(seconds * Osc.SampleRate);
        int p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            int next = p + 1 == period ? 0 : p + 1;
            float y = line[p];
            line[p] = (y + line[next]) * (i < held ? ringLoss : muteLoss);
            s[i] = y;
            p = next;
        }
        SampleOps.RemoveDc(s);
        CloseEnd(s);
        return s;
    }
}

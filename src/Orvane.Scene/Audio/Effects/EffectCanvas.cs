using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Effects;

/// <summary>
/// A mono buffer that an effect recipe paints layer by layer (tones, noise, bells, plucks), then
/// finishes: offset removed, tail trimmed, edges faded, brought to its loudness under the peak ceiling.
/// Later takes of an effect sit a little higher or lower, ring a little shorter or longer and have their
/// own noise grain, so repeats of one sound are never the same clip.
/// </summary>
internal sealed class EffectCanvas
{
    // Per take: pitch shift in semitones and a factor on every decay.
    private static readonly (double Semitones, double Decay)[] TakeShape = [(0, 1), (0.9, 0.9), (-0.8, 1.12), (1.7, 0.95)];

    private readonly float[] _buffer;
    private readonly Take _take;
    private readonly double _pitch;
    private readonly double _decay;
    private NoiseRng _rng;

    public EffectCanvas(Take take, double seconds)
    {
        if ((uint)take.Number >= TakeShape.Length)
            throw new ArgumentOutOfRangeException(nameof(take), $"An effect has at most {TakeShape.Length} takes.");
        _take = take;
        var shape = TakeShape[take.Number];
        _pitch = Math.Pow(2.0, shape.Semitones / 12.0);
        _decay = shape.Decay;
        _buffer = new float[(int)Math.Ceiling(seconds * Osc.SampleRate)];
        _rng = new NoiseRng(NoiseRng.SeedFrom(take.Number == 0 ? take.Name : take.Name + "#" + take.Number));
    }

    /// <summary>Attack ramp, exponential decay (time constant; 0 holds), and a short release at the end.</summary>
    private float Envelope(double t, double dur, double attack, double decay)
    {
        decay *= _decay;
        double a = attack > 0 && t < attack ? t / attack : 1.0;
        double d = decay > 0 && t > attack ? Math.Exp(-(t - attack) / decay) : 1.0;
        double release = Math.Min(0.012, dur * 0.25);
        double r = t > dur - release ? Math.Max(0.0, (dur - t) / release) : 1.0;
        return (float)(a * d * r);
    }

    private (int Start, int Count) Span(double at, double dur)
    {
        int start = Math.Max(0, (int)(at * Osc.SampleRate));
        int count = Math.Min(_buffer.Length - start, (int)(dur * Osc.SampleRate));
        return (start, Math.Max(0, count));
    }

    /// <summary>A tone gliding exponentially from f0 to f1 over <paramref name="sweep"/> seconds (default: the whole tone).</summary>
    public EffectCanvas Tone(double at, double dur, double f0, double f1, Wave wave = Wave.Sine, float gain = 1f,
        double attack = 0.003, double decay = 0, double sweep = 0, double vibratoSemitones = 0, double vibratoRate = 0)
    {
        var (start, count) = Span(at, dur);
        f0 *= _pitch;
        f1 *= _pitch;
        double sweepTime = sweep > 0 ? sweep : dur;
        double ratio = f1 / f0;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i * Osc.Dt;
            double u = Math.Min(1.0, t / sweepTime);
            double f = f0 * Math.Pow(ratio, u);
            if (vibratoSemitones != 0)
                f *= Math.Pow(2.0, vibratoSemitones / 12.0 * Osc.Sine(t * vibratoRate));
            phase += f * Osc.Dt;
            _buffer[start + i] += gain * Envelope(t, dur, attack, decay) * Osc.Shape(wave, phase, f);
        }
        return this;
    }

    /// <summary>Filtered noise whose cutoff glides exponentially from fc0 to fc1.</summary>
    public EffectCanvas Noise(double at, double dur, FilterKind kind, double fc0, double fc1, double q = 0.7,
        float gain = 1f, double attack = 0.002, double decay = 0)
    {
        var (start, count) = Span(at, dur);
        var filter = new Svf();
        fc0 = Math.Min(fc0 * _pitch, 16000);
        fc1 = Math.Min(fc1 * _pitch, 16000);
        double ratio = fc1 / fc0;
        for (int i = 0; i < count; i++)
        {
            double t = i * Osc.Dt;
            if ((i & 15) == 0)
                filter.Set(fc0 * Math.Pow(ratio, t / dur), q);
            float x = filter.Process(_rng.NextSigned(), kind);
            _buffer[start + i] += gain * Envelope(t, dur, attack, decay) * x;
        }
        return this;
    }

    /// <summary>A two-operator FM bell: the modulation index fades faster than the tone, so it mellows as it rings.</summary>
    public EffectCanvas Bell(double at, double dur, double freq, double ratio = 3.5, double index = 2.0,
        float gain = 1f, double decay = 0.3)
    {
        var (start, count) = Span(at, dur);
        freq *= _pitch;
        decay *= _decay;
        index = Osc.SafeFmIndex(freq, ratio, index);
        double pc = 0, pm = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i * Osc.Dt;
            pm += freq * ratio * Osc.Dt;
            pc += freq * Osc.Dt;
            double idx = index * Math.Exp(-t / (decay * 0.5));
            float s = Osc.Sine(pc + idx * Osc.Sine(pm) / (2 * Math.PI));
            _buffer[start + i] += gain * Envelope(t, dur, 0.001, decay / _decay) * s;
        }
        return this;
    }

    /// <summary>A plucked string (Karplus-Strong); brightness 0 … 1, ring = seconds to fall by about 9 dB.</summary>
    public EffectCanvas Pluck(double at, double dur, double freq, float gain = 1f, float brightness = 0.5f, double ring = 0.5)
    {
        var (start, count) = Span(at, dur);
        freq *= _pitch;
        ring *= _decay;
        int period = Math.Max(2, (int)Math.Round(Osc.SampleRate / freq));
        var line = new float[period];
        var pre = new Svf();
        pre.Set(1500 + 9000 * brightness, 0.6);
        for (int i = 0; i < period; i++)
            line[i] = pre.Process(_rng.NextSigned(), FilterKind.Lowpass);
        float loss = 0.5f * (float)Math.Exp(-period / (Osc.SampleRate * ring));
        int p = 0;
        for (int i = 0; i < count; i++)
        {
            int next = p + 1 == period ? 0 : p + 1;
            float y = line[p];
            line[p] = (y + line[next]) * loss;
            _buffer[start + i] += gain * Envelope(i * Osc.Dt, dur, 0.001, 0) * y;
            p = next;
        }
        return this;
    }

    /// <summary>Repeats with feedback, done in place.</summary>
    public EffectCanvas Echo(double delay, float feedback)
    {
        int d = (int)(delay * Osc.SampleRate);
        for (int i = d; i < _buffer.Length; i++)
            _buffer[i] += feedback * _buffer[i - d];
        return this;
    }

    public EffectCanvas Room(float size, float mix, float damping = 0.5f)
    {
        var reverb = new SmallReverb(size, damping);
        for (int i = 0; i < _buffer.Length; i++)
            _buffer[i] += mix * reverb.Process(_buffer[i]);
        return this;
    }

    /// <summary>Soft saturation for weight (booms, crunches).</summary>
    public EffectCanvas Drive(float amount)
    {
        float norm = 1f / MathF.Tanh(amount);
        for (int i = 0; i < _buffer.Length; i++)
            _buffer[i] = MathF.Tanh(_buffer[i] * amount) * norm;
        return this;
    }

    public SynthSound Finish()
    {
        SampleOps.RemoveDc(_buffer);
        float[] samples = SampleOps.TrimTail(_buffer, 0.03);
        // A longer fade for longer sounds lets a reverb tail die away instead of stopping.
        double seconds = (double)samples.Length / Osc.SampleRate;
        SampleOps.FadeEdges(samples, 0.002, Math.Clamp(seconds * 0.12, 0.006, 0.2));
        SampleOps.NormalizeLoudness(samples, 1, EffectLevels.TargetLufs(_take.Name));
        return new SynthSound(_take.Name, samples, 1, Osc.SampleRate, false, _take.Number);
    }
}

using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>
/// Renders a song as a seamless stereo loop. Everything is written modulo the loop length, so note
/// tails that run past the end land at the start, exactly as they would when the loop plays again;
/// the reverb runs over the loop twice and keeps only the second, settled pass.
/// </summary>
internal static class LoopRenderer
{
    public static int FramesPerBeat(int bpm)
    {
        int numerator = Osc.SampleRate * 60;
        if (numerator % bpm != 0)
            throw new ArgumentException($"At {bpm} bpm a beat is not a whole number of samples.", nameof(bpm));
        return numerator / bpm;
    }

    /// <summary>Integrated loudness of every loop, in LUFS.</summary>
    public const double TargetLufs = -18.0;

    public static SynthSound Render(Song song)
    {
        int fpb = FramesPerBeat(song.Bpm);
        int frames = song.Beats * fpb;
        var left = new float[frames];
        var right = new float[frames];
        var send = new float[frames];
        // One buffer serves every part in turn: notes are added straight into it, then it is panned into the mix.
        var mono = new float[frames];
        for (int p = 0; p < song.Parts.Count; p++)
        {
            Part part = song.Parts[p];
            if (p > 0)
                Array.Clear(mono);
            RenderPart(song, part, p, fpb, mono);
            // Equal-power pan.
            double angle = (Math.Clamp(part.Pan, -1f, 1f) + 1.0) * Math.PI / 4.0;
            float gl = (float)Math.Cos(angle) * part.Gain * 1.4142f;
            float gr = (float)Math.Sin(angle) * part.Gain * 1.4142f;
            float gs = part.Gain * part.ReverbSend;
            for (int i = 0; i < frames; i++)
            {
                float x = mono[i];
                left[i] += x * gl;
                right[i] += x * gr;
                send[i] += x * gs;
            }
        }
        mono = null;

        AddReverb(send, left, right);
        send = null;
        RemoveMean(left);
        RemoveMean(right);

        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            samples[2 * i] = left[i];
            samples[2 * i + 1] = right[i];
        }
        SampleOps.NormalizeLoudness(samples, 2, TargetLufs);
        return new SynthSound(song.Name, samples, 2, Osc.SampleRate, true);
    }

    private static void RenderPart(Song song, Part part, int index, int fpb, float[] mono)
    {
        int frames = mono.Length;
        uint partSeed = NoiseRng.SeedFrom(song.Name + "/" + part.Name) + (uint)index;
        int stepsPerBar = song.BeatsPerBar * 4;
        double secondsPerBeat = (double)fpb / Osc.SampleRate;
        foreach (var note in part.Notes)
        {
            // Each note's grain and velocity spread come from its pitch and place in the bar, not from a running
            // stream: the same note in the next pass sounds the same, so the loop equals continuous play.
            int step = (int)Math.Round(note.Beat * 4) % stepsPerBar;
            uint noteSeed = (partSeed ^ (uint)(step * 131 + (int)Math.Round(note.Midi * 8))) * 2654435761u;
            var rng = new NoiseRng(noteSeed);
            rng.NextUInt();
            float velocity = note.Velocity * (0.94f + 0.12f * rng.NextUnit());
            int start = (int)Math.Round(note.Beat * fpb) % frames;
            part.Instrument.Render(note.Midi, note.Length * secondsPerBeat, velocity, ref rng, new NoteTarget(mono, start));
        }
    }

    private static void AddReverb(float[] send, float[] left, float[] right)
    {
        var rl = new SmallReverb(0.75f, 0.45f);
        var rr = new SmallReverb(0.75f, 0.45f, spread: 23);
        int frames = send.Length;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < frames; i++)
            {
                float wl = rl.Process(send[i]);
                float wr = rr.Process(send[i]);
                if (pass == 1)
                {
                    left[i] += wl;
                    right[i] += wr;
                }
            }
        }
    }

    private static void RemoveMean(float[] channel)
    {
        double sum = 0;
        foreach (float x in channel)
            sum += x;
        float mean = (float)(sum / channel.Length);
        for (int i = 0; i < channel.Length; i++)
            channel[i] -= mean;
    }
}

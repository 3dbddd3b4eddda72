using Orvane.Scene.Audio.Dsp;

namespace Orvane.Scene.Audio.Music;

/// <summary>Adds one note, its release tail included, straight into its part's buffer.</summary>
internal abstract class Instrument
{
    public abstract void Render(double midi, double seconds, float velocity, ref NoiseRng rng, NoteTarget into);
}

/// <summary>Where a note starts in its part's loop buffer.</summary>
internal readonly struct NoteTarget(float[] part, int start)
{
    /// <summary>A note of <paramref name="seconds"/>, its last <paramref name="close"/> seconds ramped to zero so it never ends in a step.</summary>
    public NoteWriter Open(double seconds, double close = 0.01)
    {
        int length = Math.Max(1, (int)(seconds * Osc.SampleRate));
        return new NoteWriter(part, start, length, Math.Max(1, Math.Min(length, (int)(close * Osc.SampleRate))));
    }
}

/// <summary>Adds a note's samples into the loop buffer; what runs past the loop end lands at its start.</summary>
internal readonly struct NoteWriter(float[] part, int start, int length, int close)
{
    public int Length => length;

    public void Put(int i, float value)
    {
        int fromEnd = length - 1 - i;
        if (fromEnd < close)
            value *= (float)fromEnd / close;
        int j = start + i;
        if (j >= part.Length)
            j %= part.Length;
        part[j] += value;
    }
}

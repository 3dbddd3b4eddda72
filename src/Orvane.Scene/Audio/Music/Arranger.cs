namespace Orvane.Scene.Audio.Music;

/// <summary>Turns a chord progression and a few patterns into the notes of accompaniment parts.</summary>
internal static class Arranger
{
    /// <summary>One token per bar ("G Em C D"); a token "C,D" splits its bar evenly.</summary>
    public static IReadOnlyList<ChordSegment> Progression(string text, int beatsPerBar)
    {
        var segments = new List<ChordSegment>();
        double beat = 0;
        foreach (string bar in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = bar.Split(',');
            double length = (double)beatsPerBar / parts.Length;
            foreach (string symbol in parts)
            {
                segments.Add(new ChordSegment(beat, length, Chord.Parse(symbol)));
                beat += length;
            }
        }
        return segments;
    }

    public static List<NoteEvent> Pad(IReadOnlyList<ChordSegment> chords, int low, float velocity = 1f)
    {
        var notes = new List<NoteEvent>();
        foreach (var seg in chords)
            foreach (int tone in seg.Chord.TonesFrom(low))
                notes.Add(new NoteEvent(seg.Beat, seg.Length, tone, velocity));
        return notes;
    }

    /// <summary>Each step: beat offset in the chord, semitones above the root, length in beats.</summary>
    public static List<NoteEvent> Bass(IReadOnlyList<ChordSegment> chords, int low, (double Offset, int Semitones, double Length)[] pattern)
    {
        var notes = new List<NoteEvent>();
        foreach (var seg in chords)
        {
            int root = seg.Chord.RootAtOrAbove(low);
            foreach (var step in pattern)
            {
                if (step.Offset >= seg.Length)
                    continue;
                float velocity = step.Offset == 0 ? 1f : 0.8f;
                notes.Add(new NoteEvent(seg.Beat + step.Offset, Math.Min(step.Length, seg.Length - step.Offset), root + step.Semitones, velocity));
            }
        }
        return notes;
    }

    /// <summary>Broken chords: <paramref name="order"/> indexes the chord tones, 3 and up reaching into higher octaves.</summary>
    public static List<NoteEvent> Arpeggio(IReadOnlyList<ChordSegment> chords, int low, double step, int[] order, double gate = 0.9)
    {
        var notes = new List<NoteEvent>();
        foreach (var seg in chords)
        {
            int[] tones = seg.Chord.TonesFrom(low);
            int count = (int)Math.Round(seg.Length / step);
            for (int i = 0; i < count; i++)
            {
                int k = order[i % order.Length];
                int midi = tones[k % 3] + 12 * (k / 3);
                float velocity = i % 2 == 0 ? 1f : 0.75f;
                notes.Add(new NoteEvent(seg.Beat + i * step, step * gate, midi, velocity));
            }
        }
        return notes;
    }

    /// <summary>The whole chord struck at each offset of every chord segment.</summary>
    public static List<NoteEvent> Stabs(IReadOnlyList<ChordSegment> chords, int low, double[] offsets, double length)
    {
        var notes = new List<NoteEvent>();
        foreach (var seg in chords)
            foreach (double offset in offsets)
            {
                if (offset >= seg.Length)
                    continue;
                foreach (int tone in seg.Chord.TonesFrom(low))
                    notes.Add(new NoteEvent(seg.Beat + offset, length, tone, 0.8f));
            }
        return notes;
    }

    /// <summary>
    /// A drum line in sixteenths: 'X' accent, 'x' normal, 'o' ghost, '.' rest. The pattern repeats through
    /// the song; <paramref name="lastBar"/>, when given, replaces it in the final bar (a fill into the loop).
    /// </summary>
    public static List<NoteEvent> Drum(int drum, int bars, int beatsPerBar, string pattern, string? lastBar = null)
    {
        var notes = new List<NoteEvent>();
        int stepsPerBar = beatsPerBar * 4;
        for (int step = 0; step < bars * stepsPerBar; step++)
        {
            bool inLastBar = step >= (bars - 1) * stepsPerBar;
            char c = inLastBar && lastBar is not null
                ? lastBar[(step - (bars - 1) * stepsPerBar) % lastBar.Length]
                : pattern[step % pattern.Length];
            float velocity = c switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, _ => 0f };
            if (velocity > 0)
                notes.Add(new NoteEvent(step * 0.25, 0.25, drum, velocity));
        }
        return notes;
    }

    /// <summary>
    /// A melody written as "C5:1 A4:0.5 r:1": note and length in beats, "r" for a rest.
    /// <paramref name="gate"/> shortens each note so repeated pitches stay distinct.
    /// </summary>
    public static List<NoteEvent> Melody(string text, double gate = 0.92, int transpose = 0)
    {
        var notes = new List<NoteEvent>();
        double beat = 0;
        foreach (string token in text.Split([' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            double length = double.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            string name = token[..colon];
            if (name != "r")
                notes.Add(new NoteEvent(beat, length * gate, Pitch.Parse(name) + transpose, 1f));
            beat += length;
        }
        return notes;
    }

    /// <summary>Beats covered by a melody text, rests included.</summary>
    public static double MelodyBeats(string text) =>
        text.Split([' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => double.Parse(t.AsSpan(t.IndexOf(':') + 1), System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// A variation of a tune: every note of a beat or more gives its second half to the next tone of the
    /// chord above it, so the line moves more while staying in the harmony.
    /// </summary>
    public static List<NoteEvent> Embellish(IReadOnlyList<NoteEvent> tune, IReadOnlyList<ChordSegment> chords)
    {
        var notes = new List<NoteEvent>();
        foreach (var n in tune)
        {
            if (n.Length < 0.9)
            {
                notes.Add(n);
                continue;
            }
            double at = n.Beat + 0.5;
            Chord chord = chords[0].Chord;
            foreach (var c in chords)
                if (c.Beat <= at + 1e-9)
                    chord = c.Chord;
            int midi = (int)Math.Round(n.Midi);
            int above = Enumerable.Range(midi + 1, 12).First(m => chord.Intervals.Contains(((m - chord.Root) % 12 + 12) % 12));
            notes.Add(n with { Length = 0.46 });
            notes.Add(new NoteEvent(at, n.Length - 0.5, above + (n.Midi - midi), n.Velocity * 0.85f));
        }
        return notes;
    }
}

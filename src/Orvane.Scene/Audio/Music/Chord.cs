namespace Orvane.Scene.Audio.Music;

/// <summary>A triad from a symbol such as "F", "Dm" or "F#m".</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    public static Chord Parse(string symbol)
    {
        int pc = Pitch.ClassOf(symbol[0]);
        int i = 1;
        if (i < symbol.Length && symbol[i] == '#') { pc++; i++; }
        else if (i < symbol.Length && symbol[i] == 'b') { pc--; i++; }
        bool minor = i < symbol.Length && symbol[i] == 'm';
        return new Chord((pc + 12) % 12, minor);
    }

    /// <summary>Semitones of the triad above the root.</summary>
    public int[] Intervals => Minor ? [0, 3, 7] : [0, 4, 7];

    /// <summary>The root in the octave that starts at <paramref name="low"/>.</summary>
    public int RootAtOrAbove(int low) => low + ((Root - low) % 12 + 12) % 12;

    /// <summary>The three tones, each placed in [low, low + 12): close voicings that move little between chords.</summary>
    public int[] TonesFrom(int low)
    {
        int root = Root;
        var tones = Intervals.Select(iv => low + ((root + iv - low) % 12 + 12) % 12).ToArray();
        Array.Sort(tones);
        return tones;
    }
}

/*
 * Turns a note name into a MIDI number from its letter, an optional sharp or flat, and its octave.
 */
namespace Orvane.Scene.Audio.Music;

/// <summary>Note names ("C5", "F#4", "Bb3") to MIDI numbers.</summary>
internal static class Pitch
{
    public static int ClassOf(char letter) => char.ToUpperInvariant(letter) switch
    {
        'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
        _ => throw new FormatException($"Not a note letter: {letter}"),
    };

    public static int Parse(string name)
    {
        int pc = ClassOf(name[0]);
        int i = 1;
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        int octave = int.Parse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        // An accidental may carry pc outside 0 to 11 and still land right: Cb4 gives 5 * 12 - 1 =
        // 59, the same as B3.
        return (octave + 1) * 12 + pc;
    }
}

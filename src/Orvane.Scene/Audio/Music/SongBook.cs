/*
 * Holds the scores of the three music loops and turns a track name into a finished Song. Each song
 * method writes a chord progression and a melody as text, derives its parts from them through the
 * Arranger helpers, and hands everything to Build. Build checks the melody's length and appends a
 * second, altered pass to each part. It picks the parts to alter by name, so the names given to
 * parts decide how they are treated. SoundBank passes the result on to LoopRenderer.
 */
using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Music.Arranger;

namespace Orvane.Scene.Audio.Music;

/// <summary>The game's three loops. Tempos are chosen so that a beat is a whole number of samples.</summary>
internal static class SongBook
{
    /// <summary>
    /// Each call composes the song again. SoundBank.Synthesize looks a name up in MusicTracks.All
    /// before it comes here, so a new track needs an entry there as well as an arm in this switch.
    /// </summary>
    public static Song Get(string track) => track switch
    {
        MusicTracks.Menu => Menu(),
        MusicTracks.Map => Map(),
        MusicTracks.Level => Level(),
        _ => throw new ArgumentException($"No such music track: {track}", nameof(track)),
    };

    // Calm and warm: plucked arpeggios under a soft lead, barely any drums.
    private static Song Menu()
    {
        // Bars of one pass, as written below; Build doubles them. The melody has to fill exactly 8
        // * 4 = 32 beats, rests included.
        const int bars = 8, bpb = 4;
        // One symbol for each of the eight bars. Pad, arpeggio and bass are derived from these
        // chords, and the second pass of the tune is embellished against them, but the melody is
        // written separately and does not follow a changed chord.
        var chords = Progression("F Dm Bb C F Dm Gm C", bpb);
        const string melody = """
            C5:1 A4:0.5 C5:0.5 F5:1.5 E5:0.5 | D5:1 A4:0.5 D5:0.5 F5:1 E5:1 | D5:1.5 C5:0.5 Bb4:1 D5:1 | C5:3 r:1
            C5:1 A4:0.5 C5:0.5 F5:1 G5:0.5 A5:0.5 | A5:1 G5:0.5 F5:0.5 D5:2 | Bb4:1 D5:1 G5:1 F5:0.5 E5:0.5 | G5:1 E5:1 C5:1 r:1
            """;
        // At 44100 samples a second, 98 beats a minute make a beat of 44100 * 60 / 98 = 27000
        // samples. Lead and bell play the same melody, the bell an octave higher.
        return Build(MusicTracks.Menu, chords, 98, bars, bpb, melody,
        [
            new Part("pad", new PadInstrument(1100, 0.4, 0.8), Pad(chords, 53), 0.1f, 0f, 0.5f),
            new Part("arp", new PluckInstrument(0.45f, 0.9), Arpeggio(chords, 60, 0.5, [0, 1, 2, 3, 4, 3, 2, 1]), 0.55f, -0.35f, 0.35f),
            new Part("bass", new BassInstrument(), Bass(chords, 36, [(0, 0, 1.8), (2, 7, 0.9), (3, 12, 0.8)]), 0.3f, 0f, 0.05f),
            new Part("lead", new LeadInstrument(Wave.Triangle, 3000), Melody(melody), 0.3f, 0.1f, 0.4f),
            new Part("bell", new BellInstrument(3.5, 1.0, 0.6), Melody(melody, transpose: 12), 0.09f, 0.35f, 0.5f),
            new Part("kick", new DrumKit(), Drum(DrumKit.Kick, bars, bpb, "X.........o....."), 0.42f, 0f, 0f),
            new Part("clap", new DrumKit(), Drum(DrumKit.Clap, bars, bpb, "....o.......o..."), 1.6f, -0.1f, 0.3f),
            new Part("shaker", new DrumKit(), Drum(DrumKit.Shaker, bars, bpb, "x.o.x.o.x.o.x.o."), 0.35f, 0.4f, 0.1f),
        ]);
    }

    // The level map: a bouncy marimba tune over offbeat chords and a walking bass.
    private static Song Map()
    {
        // Twelve bars of four beats, so the six melody rows of two bars each must add up to 48
        // beats.
        const int bars = 12, bpb = 4;
        // Twelve symbols for twelve bars; adding a bar means extending this text, the melody and
        // the bar count together, and only the melody is checked against the count.
        var chords = Progression("C G Am F C G F G Am Em F G", bpb);
        const string melody = """
            E5:0.5 G5:0.5 C6:1 B5:0.5 G5:0.5 E5:1 | D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1
            C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 | A4:0.5 C5:0.5 F5:1 E5:1 D5:1
            E5:0.5 G5:0.5 C6:1 D6:0.5 C6:0.5 G5:1 | B5:0.5 A5:0.5 G5:1 D5:1 G5:1
            A5:1.5 G5:0.5 F5:0.5 E5:0.5 D5:1 | B4:0.5 D5:0.5 G5:2 r:1
            A5:1 E5:0.5 A5:0.5 C6:1 B5:1 | G5:1 E5:0.5 G5:0.5 B5:2
            A5:0.5 G5:0.5 F5:0.5 A5:0.5 C6:1 A5:1 | G5:1 F5:0.5 D5:0.5 B4:1 D5:1
            """;
        // A beat at 112 is 44100 * 60 / 112 = 23625 samples; 110, for example, would not divide
        // evenly. Marimba and lead share the tune, and both names are in TuneParts, so both are
        // embellished in the second pass.
        return Build(MusicTracks.Map, chords, 112, bars, bpb, melody,
        [
            new Part("pad", new PadInstrument(900, 0.3, 0.6), Pad(chords, 55), 0.1f, 0f, 0.5f),
            new Part("stabs", new MalletInstrument(0.3), Stabs(chords, 60, [0.5, 1.5, 2.5, 3.5], 0.3), 0.16f, -0.35f, 0.3f),
            new Part("bass", new BassInstrument(), Bass(chords, 36, [(0, 0, 0.8), (1, 0, 0.4), (1.5, 12, 0.4), (2, 7, 0.8), (3, 7, 0.4), (3.5, 12, 0.4)]), 0.45f, 0f, 0.05f),
            new Part("marimba", new MalletInstrument(0.5), Melody(melody), 0.42f, 0.15f, 0.35f),
            new Part("lead", new LeadInstrument(Wave.Square, 2200), Melody(melody, 0.8), 0.07f, 0.25f, 0.3f),
            new Part("kick", new DrumKit(), Drum(DrumKit.Kick, bars, bpb, "X.....x.X......."), 0.6f, 0f, 0f),
            new Part("clap", new DrumKit(), Drum(DrumKit.Clap, bars, bpb, "....X.......X...", "....X.......X.xx"), 1.8f, -0.1f, 0.3f),
            new Part("hat", new DrumKit(), Drum(DrumKit.ClosedHat, bars, bpb, "..x...x...x...x."), 0.4f, 0.3f, 0.05f),
            new Part("shaker", new DrumKit(), Drum(DrumKit.Shaker, bars, bpb, "xoxoxoxoxoxoxoxo"), 0.24f, -0.4f, 0.05f),
        ]);
    }

    // Playing a level: light and driving, a sixteenth-note pluck carries it so the tune can stay sparse.
    private static Song Level()
    {
        const int bars = 12, bpb = 4;
        // These chords also feed the sixteenth-note pluck, which steps by 0.25 beat.
        var chords = Progression("G Em C D G Em Am D C D Em D", bpb);
        const string melody = """
            D5:1 B4:0.5 D5:0.5 G5:1 r:1 | E5:1 G5:0.5 E5:0.5 B4:1 r:1
            C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 C6:1 | A5:1.5 F#5:0.5 D5:1 r:1
            D5:1 B4:0.5 D5:0.5 G5:1 A5:1 | B5:1 G5:0.5 E5:0.5 G5:1 r:1
            A5:0.5 G5:0.5 E5:0.5 C5:0.5 E5:1 A5:1 | F#5:1 E5:0.5 D5:0.5 A4:1 r:1
            E5:1 G5:1 C6:1.5 B5:0.5 | A5:1 F#5:1 D5:1.5 E5:0.5
            G5:1 B5:1 E6:1 D6:0.5 B5:0.5 | A5:1 F#5:0.5 A5:0.5 D5:1 r:1
            """;
        // A beat at 120 is 22050 samples. The pluck is named "arp", which is not in TuneParts, so
        // it repeats unchanged while bell and lead are embellished.
        return Build(MusicTracks.Level, chords, 120, bars, bpb, melody,
        [
            new Part("pad", new PadInstrument(1000, 0.3, 0.6), Pad(chords, 55), 0.09f, 0f, 0.5f),
            new Part("arp", new PluckInstrument(0.5f, 0.4), Arpeggio(chords, 55, 0.25, [0, 2, 1, 2, 3, 2, 1, 2]), 0.41f, 0.35f, 0.25f),
            new Part("bass", new BassInstrument(), Bass(chords, 36, [(0, 0, 0.6), (0.75, 0, 0.25), (1.5, 7, 0.5), (2.5, 0, 0.5), (3, 12, 0.4), (3.5, 7, 0.4)]), 0.36f, 0f, 0.05f),
            new Part("bell", new BellInstrument(3.5, 1.0, 0.5), Melody(melody), 0.26f, -0.15f, 0.4f),
            new Part("lead", new LeadInstrument(Wave.Triangle, 3000), Melody(melody, 0.85), 0.2f, -0.05f, 0.35f),
            new Part("kick", new DrumKit(), Drum(DrumKit.Kick, bars, bpb, "X.......X.x....."), 0.5f, 0f, 0f),
            new Part("snare", new DrumKit(), Drum(DrumKit.Snare, bars, bpb, "....X.......X...", "....X.......XoXx"), 0.6f, 0.05f, 0.25f),
            new Part("hat", new DrumKit(), Drum(DrumKit.ClosedHat, bars, bpb, "x.x.x.x.x.x.x.o."), 0.27f, 0.3f, 0.05f),
            new Part("openhat", new DrumKit(), Drum(DrumKit.OpenHat, bars, bpb, "..............x."), 0.2f, 0.3f, 0.1f),
        ]);
    }

    // Parts that carry the tune: the second pass plays them embellished.
    private static readonly string[] TuneParts = ["lead", "bell", "marimba"];

    /// <summary>
    /// Two passes of the written bars: the second opens without the kick for a bar and plays the tune
    /// embellished, so the loop is twice as long and no half of it repeats the other bit for bit.
    /// </summary>
    private static Song Build(string name, IReadOnlyList<ChordSegment> chords, int bpm, int bars, int bpb, string melody, Part[] parts)
    {
        // Rests count as time here: the bar "C5:3 r:1" fills its four beats only with the rest
        // included.
        double written = MelodyBeats(melody);
        // A melody of the wrong length would leave a gap before the second pass or run into it,
        // since that pass starts at a fixed beat. The small tolerance allows for rounding in the
        // sum of note lengths.
        if (Math.Abs(written - bars * bpb) > 1e-9)
            throw new InvalidOperationException($"Melody of {name} covers {written} beats, not {bars * bpb}.");
        double passBeats = bars * bpb;
        var joined = new Part[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            Part a = parts[i];
            // Parts that match neither case below repeat unchanged. The kick filter compares beats
            // before they are shifted, so it drops beats 0 to 3 of the second pass: in Menu the
            // kick is out from beat 32 until beat 36.
            IEnumerable<NoteEvent> second = a.Notes;
            if (TuneParts.Contains(a.Name))
                second = Embellish(a.Notes, chords);
            else if (a.Name == "kick")
                second = a.Notes.Where(n => n.Beat >= bpb);
            // Shifted notes are copies, so the first pass keeps its own beats: in Map, a note at
            // beat 2 comes again at 2 + 48 = 50.
            var notes = a.Notes.Concat(second.Select(n => n with { Beat = n.Beat + passBeats })).ToList();
            joined[i] = a with { Notes = notes };
        }
        // The bar count doubles along with the notes so that Song.Beats spans both passes: Map's
        // 12 bars become 24, or 96 beats.
        return new Song(name, bpm, bars * 2, bpb, joined);
    }
}

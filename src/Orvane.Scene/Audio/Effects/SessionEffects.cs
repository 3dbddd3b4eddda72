/*
 * Builds the sounds of a level's moments: each recipe opens an EffectCanvas for its take, adds
 * tones, noise, bells and plucks, and returns the finished clip. Register ties the recipes to
 * sound names. Layers sum into one buffer and Finish sets the loudness by name, so gains mainly
 * balance layers against each other. Room processes what is already painted, so it follows the
 * layers, and Finish comes last. Brass and Horn are shared voices that paint onto the caller's
 * canvas and leave finishing to it.
 */
using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Dsp.Osc;

namespace Orvane.Scene.Audio.Effects;

/// <summary>Moments of a level: swaps, shuffles, warnings and the win and lose moments.</summary>
internal static class SessionEffects
{
    /// <summary>
    /// Finish looks up the take's name in EffectLevels and throws if it is absent, so a sound added
    /// here also needs a row in that table.
    /// </summary>
    public static void Register(IDictionary<string, Recipe> recipes)
    {
        recipes[SoundNames.NoMoreMoves] = NoMoreMoves;
        recipes[SoundNames.TimeWarrning] = TimeWarrning;
        recipes[SoundNames.TargetIsReached] = TargetIsReached;
        recipes[SoundNames.YouWin] = YouWin;
        recipes[SoundNames.YouLose] = YouLose;
        recipes[SoundNames.Shuffle] = Shuffle;
        recipes[SoundNames.SwapSuccess] = SwapSuccess;
        recipes[SoundNames.SwapFailed] = SwapFailed;
        recipes[SoundNames.MagicFinger] = MagicFinger;
    }

    // "Uh-oh": a falling minor third.
    private static SynthSound NoMoreMoves(Take take) => new EffectCanvas(take, 1.0)
        .Tone(0.00, 0.24, MidiToHz(76), MidiToHz(76), Wave.Triangle, attack: 0.01, decay: 0.2)
        .Tone(0.00, 0.24, MidiToHz(76), MidiToHz(76), Wave.Square, gain: 0.12f, attack: 0.01, decay: 0.15)
        .Tone(0.26, 0.45, MidiToHz(73), MidiToHz(72), Wave.Triangle, attack: 0.01, decay: 0.25, vibratoSemitones: 0.25, vibratoRate: 5)
        .Tone(0.26, 0.45, MidiToHz(73), MidiToHz(72), Wave.Square, gain: 0.12f, attack: 0.01, decay: 0.2)
        .Room(0.35f, 0.15f)
        .Finish();

    // A clock tick with a short alert beep; it repeats once a second near the end.
    private static SynthSound TimeWarrning(Take take) => new EffectCanvas(take, 0.25)
        .Noise(0, 0.02, FilterKind.Bandpass, 2500, 2500, q: 4, gain: 0.6f, decay: 0.005)
        .Tone(0, 0.05, 1100, 900, gain: 0.5f, decay: 0.012, attack: 0.001)
        .Tone(0.02, 0.14, 1760, 1760, Wave.Square, gain: 0.22f, attack: 0.003, decay: 0.05)
        .Finish();

    // The goal is met: a rising chime, plucked and rung together.
    private static SynthSound TargetIsReached(Take take)
    {
        // The last bell starts at 0.255 s and rings for 0.8 s, ending at 1.055 s; the rest of the
        // 1.4 s is room for the reverb tail.
        var c = new EffectCanvas(take, 1.4);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = i * 0.085;
            // The fourth and highest note decays more slowly, so the chime comes to rest on it.
            c.Bell(at, 0.8, MidiToHz(notes[i]), ratio: 3.0, index: 1.3, gain: 0.45f, decay: i == 3 ? 0.35 : 0.2);
            // Twelve semitones down puts the pluck an octave under its bell: 84 is doubled by 72.
            c.Pluck(at, 0.6, MidiToHz(notes[i] - 12), gain: 0.35f, brightness: 0.5f, ring: 0.4);
        }
        return c.Room(0.55f, 0.3f).Finish();
    }

    // The win fanfare: a brassy pickup into a held major chord, a drum hit and sparkles.
    private static SynthSound YouWin(Take take)
    {
        var c = new EffectCanvas(take, 2.4);
        int[] pickup = [67, 72, 76];
        for (int i = 0; i < pickup.Length; i++)
            Brass(c, i * 0.13, 0.12, pickup[i], 0.55f);
        // The lead enters at 3 * 0.13 = 0.39 s, where a fourth pickup note would fall. The chord
        // and drum below repeat that 0.39, so a change to the pickup spacing must be carried to
        // all of them.
        Brass(c, 0.39, 1.1, 79, 0.6f, vibrato: true);
        // Each chord note has gain 0.17 against the lead's 0.6, which keeps the melody on top of
        // the four.
        foreach (int n in new[] { 60, 64, 67, 72 })
            Brass(c, 0.39, 1.1, n, 0.17f);
        c.Tone(0.39, 0.8, 110, 80, gain: 0.35f, decay: 0.18, attack: 0.001)
            .Noise(0.39, 0.5, FilterKind.Lowpass, 3000, 800, gain: 0.25f, decay: 0.1);
        int[] sparkle = [91, 96, 100, 103, 100, 96, 103];
        for (int i = 0; i < sparkle.Length; i++)
            c.Bell(0.5 + i * 0.1, 0.5, MidiToHz(sparkle[i]), ratio: 3.0, index: 1.2, gain: 0.16f, decay: 0.12);
        return c.Room(0.6f, 0.3f).Finish();
    }

    // "Wah wah wah waaah": a sagging descent on a muted horn.
    private static SynthSound YouLose(Take take)
    {
        var c = new EffectCanvas(take, 2.8);
        int[] notes = [67, 66, 65];
        // A step of 0.36 s with notes of 0.34 s leaves a 0.02 s gap, so the notes are heard as
        // separate.
        for (int i = 0; i < notes.Length; i++)
            Horn(c, i * 0.36, 0.34, notes[i], notes[i], 0f);
        // The fourth step, 3 * 0.36 = 1.08 s, is held longer and sags 0.6 of a semitone; the
        // fractional end note is why Horn takes its pitches as doubles.
        Horn(c, 1.08, 0.95, 64, 63.4, 0.4f);
        return c.Room(0.45f, 0.2f).Finish();
    }

    // The board shuffling: a swirl of air up and down with a glint at the end.
    private static SynthSound Shuffle(Take take) => new EffectCanvas(take, 1.05)
        .Noise(0.00, 0.32, FilterKind.Bandpass, 500, 2800, q: 1.8, gain: 0.7f, attack: 0.06)
        .Tone(0, 0.08, 350, 700, Wave.Triangle, gain: 0.3f, decay: 0.03, attack: 0.002)
        .Noise(0.28, 0.34, FilterKind.Bandpass, 2800, 400, q: 1.8, gain: 0.7f, attack: 0.02, decay: 0.15)
        .Tone(0, 0.6, 300, 900, Wave.Triangle, gain: 0.1f, attack: 0.2, decay: 0.25, vibratoSemitones: 1, vibratoRate: 9)
        .Bell(0.5, 0.3, MidiToHz(96), ratio: 3.0, index: 1.0, gain: 0.25f, decay: 0.1)
        .Room(0.4f, 0.2f)
        .Finish();

    // Two chips trading places.
    private static SynthSound SwapSuccess(Take take) => new EffectCanvas(take, 0.25)
        .Noise(0, 0.17, FilterKind.Bandpass, 800, 2600, q: 1.2, gain: 0.8f, attack: 0.05, decay: 0.05)
        .Tone(0, 0.14, 600, 900, gain: 0.22f, attack: 0.02, decay: 0.05)
        .Finish();

    // A swap that makes no match: two dull bumps as the chips return.
    private static SynthSound SwapFailed(Take take) => new EffectCanvas(take, 0.36)
        .Tone(0.00, 0.12, 320, 260, Wave.Triangle, decay: 0.04, attack: 0.002)
        .Tone(0.00, 0.09, 160, 130, gain: 0.4f, decay: 0.03, attack: 0.002)
        .Tone(0.13, 0.14, 260, 210, Wave.Triangle, decay: 0.045, attack: 0.002)
        .Tone(0.13, 0.1, 130, 105, gain: 0.4f, decay: 0.03, attack: 0.002)
        .Finish();

    // The magic finger booster: a wand sweep trailing sparkles.
    private static SynthSound MagicFinger(Take take)
    {
        var c = new EffectCanvas(take, 1.1)
            .Tone(0, 0.55, 800, 2400, gain: 0.18f, attack: 0.05, decay: 0.25)
            .Noise(0, 0.6, FilterKind.Highpass, 5000, 9000, gain: 0.15f, attack: 0.1, decay: 0.25);
        int[] notes = [86, 91, 93, 98, 100, 103, 105, 110, 107, 112];
        // Bells start 0.055 s apart but last 0.4 s, so they overlap; the tenth ends at 0.895 s,
        // inside the 1.1 s canvas.
        for (int i = 0; i < notes.Length; i++)
            c.Bell(i * 0.055, 0.4, MidiToHz(notes[i]), ratio: 3.0, index: 1.3, gain: 0.28f, decay: 0.1);
        return c.Room(0.55f, 0.3f).Finish();
    }

    /// <summary>
    /// Layers a saw for the edge and a triangle for the body at one fixed pitch. Notes over 0.5 s
    /// fade with a 0.9 s time constant; shorter ones pass decay 0, which the canvas envelope treats
    /// as holding level until the release.
    /// </summary>
    private static void Brass(EffectCanvas c, double at, double dur, int midi, float gain, bool vibrato = false)
    {
        double f = MidiToHz(midi);
        c.Tone(at, dur, f, f, Wave.Saw, gain: gain * 0.5f, attack: 0.025, decay: dur > 0.5 ? 0.9 : 0,
            vibratoSemitones: vibrato ? 0.18 : 0, vibratoRate: 5.5);
        // This layer takes no vibrato, so with vibrato on the saw wavers against a steady
        // triangle.
        c.Tone(at, dur, f, f, Wave.Triangle, gain: gain * 0.6f, attack: 0.02, decay: dur > 0.5 ? 0.9 : 0);
    }

    /// <summary>
    /// Glides from midi0 to midi1 over the whole note, since no sweep time is given; equal values
    /// hold the pitch. A wobble of 0 turns the vibrato off whatever its rate.
    /// </summary>
    private static void Horn(EffectCanvas c, double at, double dur, double midi0, double midi1, float wobble)
    {
        double f0 = MidiToHz(midi0), f1 = MidiToHz(midi1);
        c.Tone(at, dur, f0, f1, Wave.Saw, gain: 0.25f, attack: 0.04, decay: 1.2,
            vibratoSemitones: wobble, vibratoRate: 5);
        // Uses the same glide and wobble as the saw, so both layers bend together; its higher gain
        // makes the tone darker than Brass.
        c.Tone(at, dur, f0, f1, Wave.Triangle, gain: 0.6f, attack: 0.04, decay: 1.2,
            vibratoSemitones: wobble, vibratoRate: 5);
    }
}

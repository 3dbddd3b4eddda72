/*
 * Builds interface sounds as recipes, functions that turn a Take into a finished SynthSound.
 * Register stores them in the caller's dictionary under their SoundNames keys, and nothing is
 * synthesized until a recipe is invoked. A recipe opens an EffectCanvas with a length in seconds,
 * layers tones, bells, plucks or noise on it at chosen start times, and ends with Finish. The
 * three combo recipes share Praise and differ in notes, length and the grand flag.
 */
using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Dsp.Osc;

namespace Orvane.Scene.Audio.Effects;

/// <summary>Interface sounds: buttons, purchases and the combo praise.</summary>
internal static class UiEffects
{
    /// <summary>
    /// Assigning through the indexer replaces a recipe already stored under the same name, so a
    /// later registration wins.
    /// </summary>
    public static void Register(IDictionary<string, Recipe> recipes)
    {
        recipes[SoundNames.UIButton] = UIButton;
        recipes[SoundNames.Buy] = Buy;
        recipes[SoundNames.WheelTick] = WheelTick;
        recipes[SoundNames.Reward] = Reward;
        recipes[SoundNames.ComboGood] = ComboGood;
        recipes[SoundNames.ComboGreat] = ComboGreat;
        recipes[SoundNames.ComboAmazing] = ComboAmazing;
    }

    // A crisp, round click.
    private static SynthSound UIButton(Take take) => new EffectCanvas(take, 0.08)
        .Tone(0, 0.035, 1500, 1100, decay: 0.008, attack: 0.0005)
        .Tone(0, 0.05, 620, 560, gain: 0.45f, decay: 0.014, attack: 0.0005)
        .Noise(0, 0.01, FilterKind.Bandpass, 4000, 4000, q: 1.5, gain: 0.3f, decay: 0.003)
        .Finish();

    // Coins: the classic two-step ding, then a jingle of small coins.
    private static SynthSound Buy(Take take)
    {
        // Note 83 (about 988 Hz) stops at 0.08 s, just where 88 (about 1319 Hz) starts, so the two
        // steps follow without overlap; the bell doubles the second.
        var c = new EffectCanvas(take, 0.9)
            .Tone(0.00, 0.08, MidiToHz(83), MidiToHz(83), Wave.Square, gain: 0.35f, attack: 0.002)
            .Tone(0.08, 0.45, MidiToHz(88), MidiToHz(88), Wave.Square, gain: 0.35f, attack: 0.002, decay: 0.15)
            .Bell(0.08, 0.5, MidiToHz(88), ratio: 2.0, index: 1.0, gain: 0.3f, decay: 0.2);
        double[] coins = [3520, 4186, 3951, 4699, 3729, 4435];
        // Starts run from 0.12 to 0.37 s and the last coin ends at 0.62 s, inside the 0.9 s
        // canvas.
        for (int i = 0; i < coins.Length; i++)
            c.Bell(0.12 + i * 0.05, 0.25, coins[i], ratio: 2.76, index: 2.0, gain: 0.14f, decay: 0.06);
        return c.Room(0.35f, 0.15f).Finish();
    }

    // A peg of the wheel flicking the pointer: a short woody knock with a bright click on top.
    private static SynthSound WheelTick(Take take) => new EffectCanvas(take, 0.06)
        .Tone(0, 0.03, 2400 + take.Number * 120, 1800, decay: 0.006, attack: 0.0003)
        .Tone(0, 0.045, 420, 300, Wave.Triangle, gain: 0.5f, decay: 0.012, attack: 0.0005)
        .Noise(0, 0.008, FilterKind.Bandpass, 5000, 5000, q: 2, gain: 0.25f, decay: 0.002)
        .Finish();

    // A prize: a bright rising arpeggio over a soft chord, with sparkles.
    private static SynthSound Reward(Take take)
    {
        var c = new EffectCanvas(take, 1.3);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
            c.Bell(i * 0.09, 0.6, MidiToHz(notes[i]), ratio: 2.0, index: 1.1, gain: 0.35f, decay: 0.22);
        // Enters just after the last arpeggio note, which starts at 3 * 0.09 = 0.27 s, and ends at
        // 1.1 s of the 1.3.
        foreach (int n in new[] { 60, 64, 67 })
            c.Tone(0.3, 0.8, MidiToHz(n), MidiToHz(n), Wave.Triangle, gain: 0.16f, attack: 0.02, decay: 0.35);
        for (int i = 0; i < 5; i++)
            c.Bell(0.4 + i * 0.07, 0.3, 3000 + i * 400, ratio: 2.76, index: 1.5, gain: 0.08f, decay: 0.08);
        return c.Room(0.45f, 0.25f).Finish();
    }

    private static SynthSound ComboGood(Take take) => Praise(take, [79, 84], 0.7, false);

    private static SynthSound ComboGreat(Take take) => Praise(take, [76, 79, 84, 88], 0.9, false);

    private static SynthSound ComboAmazing(Take take) => Praise(take, [72, 76, 79, 84, 88, 91, 96], 1.3, true);

    // Rising chimes; the bigger the praise, the more notes, and the largest gets a sweep and a chord.
    private static SynthSound Praise(Take take, int[] notes, double seconds, bool grand)
    {
        var c = new EffectCanvas(take, seconds + 0.3);
        double step = 0.07;
        for (int i = 0; i < notes.Length; i++)
        {
            double f = MidiToHz(notes[i]);
            c.Bell(i * step, 0.6, f, ratio: 3.0, index: 1.3, gain: 0.4f, decay: 0.18);
            // Doubles the chime an octave lower.
            c.Pluck(i * step, 0.5, f / 2, gain: 0.3f, brightness: 0.55f, ring: 0.35);
        }
        if (grand)
        {
            // One step after the last chime starts: seven notes give 0.49 s, where the sweep stops
            // and the chord enters.
            double end = notes.Length * step;
            c.Tone(0, end, 500, 2500, gain: 0.1f, attack: 0.1, decay: 0.3);
            foreach (int n in new[] { 72, 76, 79 })
                c.Tone(end, 0.6, MidiToHz(n), MidiToHz(n), Wave.Triangle, gain: 0.2f, attack: 0.01, decay: 0.3);
        }
        return c.Room(0.55f, 0.3f).Finish();
    }
}

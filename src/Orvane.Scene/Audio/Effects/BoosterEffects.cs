using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Dsp.Osc;

namespace Orvane.Scene.Audio.Effects;

/// <summary>The boosters: the spoon's smash, the hand's push, the shaker's rattle, the bubble and placed power-ups.</summary>
internal static class BoosterEffects
{
    public static void Register(IDictionary<string, Recipe> recipes)
    {
        recipes[SoundNames.BoosterSpoon] = BoosterSpoon;
        recipes[SoundNames.BoosterHand] = BoosterHand;
        recipes[SoundNames.BoosterShaker] = BoosterShaker;
        recipes[SoundNames.BubblePop] = BubblePop;
        recipes[SoundNames.BoosterPlace] = BoosterPlace;
    }

    // A silver spoon striking: a bright clink over a crunchy thud.
    private static SynthSound BoosterSpoon(Take take) => new EffectCanvas(take, 0.8)
        .Bell(0, 0.5, 2200, ratio: 2.76, index: 1.6, gain: 0.45f, decay: 0.12)
        .Bell(0, 0.4, 3300, ratio: 2.1, index: 1.1, gain: 0.2f, decay: 0.08)
        .Tone(0, 0.18, 180, 70, gain: 0.7f, decay: 0.06, attack: 0.001)
        .Noise(0, 0.22, FilterKind.Bandpass, 1800, 700, q: 1.2, gain: 0.55f, decay: 0.05)
        .Room(0.35f, 0.2f)
        .Finish();

    // The hand sliding a candy across: a soft whoosh that lifts, then a light tap as it settles.
    private static SynthSound BoosterHand(Take take) => new EffectCanvas(take, 0.6)
        .Noise(0, 0.32, FilterKind.Bandpass, 600, 2400, q: 1.4, gain: 0.6f, attack: 0.08, decay: 0.08)
        .Tone(0.02, 0.26, 420, 760, Wave.Triangle, gain: 0.25f, attack: 0.05, decay: 0.08)
        .Tone(0.3, 0.1, 900, 700, gain: 0.3f, decay: 0.03, attack: 0.001)
        .Room(0.3f, 0.15f)
        .Finish();

    // Candies rattling in a shaker: three shakes of filtered grains.
    private static SynthSound BoosterShaker(Take take)
    {
        var c = new EffectCanvas(take, 0.75);
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.17;
            c.Noise(at, 0.12, FilterKind.Highpass, 3500, 5000, gain: 0.6f, attack: 0.01, decay: 0.04);
            c.Noise(at, 0.1, FilterKind.Bandpass, 1500, 1200, q: 2, gain: 0.3f, decay: 0.03);
        }
        return c.Bell(0.5, 0.25, MidiToHz(96), ratio: 3.0, index: 1.0, gain: 0.2f, decay: 0.08)
            .Room(0.3f, 0.15f)
            .Finish();
    }

    // A soap bubble bursting: a tiny upward blip and a puff.
    private static SynthSound BubblePop(Take take) => new EffectCanvas(take, 0.2)
        .Tone(0, 0.06, 700, 1700, gain: 0.6f, attack: 0.002, decay: 0.02)
        .Noise(0.01, 0.05, FilterKind.Bandpass, 3000, 3000, q: 1.5, gain: 0.35f, decay: 0.012)
        .Finish();

    // Power-ups chosen before the level landing on the board: a quick magic arpeggio.
    private static SynthSound BoosterPlace(Take take)
    {
        var c = new EffectCanvas(take, 0.9);
        int[] notes = [79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
            c.Bell(i * 0.06, 0.45, MidiToHz(notes[i]), ratio: 3.0, index: 1.2, gain: 0.35f, decay: 0.14);
        c.Noise(0, 0.4, FilterKind.Highpass, 6000, 9000, gain: 0.12f, attack: 0.05, decay: 0.15);
        return c.Room(0.5f, 0.25f).Finish();
    }
}

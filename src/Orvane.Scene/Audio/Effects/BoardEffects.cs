using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Dsp.Osc;

namespace Orvane.Scene.Audio.Effects;

/// <summary>Board obstacles: jelly, blocks and weed.</summary>
internal static class BoardEffects
{
    public static void Register(IDictionary<string, Recipe> recipes)
    {
        recipes[SoundNames.JellyCrush] = JellyCrush;
        recipes[SoundNames.JellyrHit] = JellyrHit;
        recipes[SoundNames.BlockHit] = BlockHit;
        recipes[SoundNames.BlockCrush] = BlockCrush;
        recipes[SoundNames.WeedCrush] = WeedCrush;
        recipes[SoundNames.WeedCreate] = WeedCreate;
    }

    // A squelchy splat: a wobbling drop in pitch over soft mush, closed by a bubble.
    private static SynthSound JellyCrush(Take take) => new EffectCanvas(take, 0.45)
        .Tone(0, 0.26, 320, 90, decay: 0.08, attack: 0.002, vibratoSemitones: 1.5, vibratoRate: 18)
        .Noise(0, 0.2, FilterKind.Lowpass, 1800, 300, gain: 0.45f, decay: 0.05)
        .Tone(0.05, 0.07, 600, 1250, gain: 0.45f, decay: 0.02, attack: 0.001)
        .Room(0.25f, 0.1f)
        .Finish();

    // Jelly losing a layer: a short rubbery wobble.
    private static SynthSound JellyrHit(Take take) => new EffectCanvas(take, 0.3)
        .Tone(0, 0.2, 280, 200, decay: 0.06, attack: 0.002, vibratoSemitones: 2, vibratoRate: 22)
        .Tone(0, 0.15, 560, 400, Wave.Triangle, gain: 0.2f, decay: 0.04, attack: 0.002)
        .Finish();

    // A knock on a solid block.
    private static SynthSound BlockHit(Take take) => new EffectCanvas(take, 0.16)
        .Tone(0, 0.1, 700, 520, decay: 0.022, attack: 0.001)
        .Tone(0, 0.06, 1300, 1250, gain: 0.35f, decay: 0.012, attack: 0.001)
        .Noise(0, 0.03, FilterKind.Bandpass, 1800, 1600, q: 2, gain: 0.5f, decay: 0.008)
        .Finish();

    // A block breaking apart: crunch, low body and debris.
    private static SynthSound BlockCrush(Take take)
    {
        var c = new EffectCanvas(take, 0.65)
            .Noise(0, 0.4, FilterKind.Lowpass, 5000, 700, gain: 0.9f, decay: 0.1)
            .Tone(0, 0.26, 180, 60, gain: 0.8f, decay: 0.07, attack: 0.001);
        for (int i = 0; i < 8; i++)
        {
            double at = 0.03 + i * 0.035 + (i % 3) * 0.008;
            double f = 2000 + (i * 1300) % 3000;
            c.Noise(at, 0.03, FilterKind.Bandpass, f, f * 0.9, q: 3, gain: 0.3f - i * 0.02f, decay: 0.008);
        }
        return c.Drive(1.3f).Room(0.3f, 0.15f).Finish();
    }

    // Leaves snapped: rustling bursts and a short twig pluck.
    private static SynthSound WeedCrush(Take take) => new EffectCanvas(take, 0.45)
        .Noise(0.00, 0.09, FilterKind.Bandpass, 3200, 4200, q: 1.5, gain: 0.7f, decay: 0.03)
        .Noise(0.07, 0.09, FilterKind.Bandpass, 4200, 3000, q: 1.5, gain: 0.55f, decay: 0.03)
        .Noise(0.15, 0.1, FilterKind.Bandpass, 3600, 2800, q: 1.5, gain: 0.4f, decay: 0.03)
        .Pluck(0, 0.25, 330, gain: 0.7f, brightness: 0.7f, ring: 0.08)
        .Tone(0, 0.1, 160, 90, gain: 0.5f, decay: 0.03, attack: 0.001)
        .Finish();

    // A sprout growing: a soft upward glide ending on a plucked note.
    private static SynthSound WeedCreate(Take take) => new EffectCanvas(take, 0.75)
        .Tone(0, 0.32, 200, 700, attack: 0.03, decay: 0.15, vibratoSemitones: 0.3, vibratoRate: 12)
        .Tone(0, 0.3, 400, 1400, Wave.Triangle, gain: 0.15f, attack: 0.03, decay: 0.12)
        .Pluck(0.2, 0.35, MidiToHz(72), gain: 0.6f, brightness: 0.6f, ring: 0.2)
        .Room(0.3f, 0.15f)
        .Finish();
}

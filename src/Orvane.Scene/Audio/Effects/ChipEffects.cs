using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Dsp.Osc;

namespace Orvane.Scene.Audio.Effects;

/// <summary>Chips landing and breaking: the sounds heard most, so short and soft-edged.</summary>
internal static class ChipEffects
{
    public static void Register(IDictionary<string, Recipe> recipes)
    {
        recipes[SoundNames.ChipHit] = ChipHit;
        recipes[SoundNames.ChipCrush] = ChipCrush;
        recipes[SoundNames.StoneCrush] = StoneCrush;
        recipes[SoundNames.SugarCreate] = SugarCreate;
        recipes[SoundNames.SugarCrush] = SugarCrush;
    }

    // A soft tap of a chip settling into its cell.
    private static SynthSound ChipHit(Take take) => new EffectCanvas(take, 0.1)
        .Tone(0, 0.08, 520, 300, decay: 0.018, attack: 0.001)
        .Tone(0, 0.05, 1040, 800, Wave.Triangle, gain: 0.15f, decay: 0.01, attack: 0.001)
        .Noise(0, 0.02, FilterKind.Bandpass, 2600, 2200, q: 1.5, gain: 0.25f, decay: 0.006)
        .Finish();

    // The match pop: a bubble that jumps up in pitch, with a small bell glint.
    private static SynthSound ChipCrush(Take take) => new EffectCanvas(take, 0.4)
        .Tone(0, 0.12, 380, 1100, sweep: 0.05, decay: 0.035, attack: 0.001)
        .Tone(0, 0.09, 760, 2000, Wave.Triangle, gain: 0.2f, sweep: 0.05, decay: 0.025, attack: 0.001)
        .Noise(0, 0.012, FilterKind.Highpass, 3000, 3000, gain: 0.2f, decay: 0.004)
        .Bell(0.025, 0.3, MidiToHz(91), ratio: 3.0, index: 1.2, gain: 0.22f, decay: 0.08)
        .Room(0.3f, 0.12f)
        .Finish();

    // Stone breaking: a dull thump, a crack and a few falling grains.
    private static SynthSound StoneCrush(Take take)
    {
        var c = new EffectCanvas(take, 0.55)
            .Tone(0, 0.22, 150, 65, decay: 0.06, attack: 0.001)
            .Noise(0, 0.35, FilterKind.Lowpass, 3200, 500, gain: 0.9f, decay: 0.08)
            .Noise(0, 0.04, FilterKind.Bandpass, 1400, 1000, q: 1.2, gain: 0.8f, decay: 0.01);
        double[] grains = [0.06, 0.11, 0.15, 0.21, 0.27];
        for (int i = 0; i < grains.Length; i++)
            c.Noise(grains[i], 0.03, FilterKind.Bandpass, 3400 - 350 * i, 3000 - 350 * i, q: 3, gain: 0.35f, decay: 0.008);
        return c.Drive(1.5f).Room(0.25f, 0.1f).Finish();
    }

    // Sugar forming: three rising twinkles.
    private static SynthSound SugarCreate(Take take) => new EffectCanvas(take, 0.95)
        .Bell(0.00, 0.5, MidiToHz(88), ratio: 3.0, index: 1.2, gain: 0.5f, decay: 0.15)
        .Bell(0.06, 0.5, MidiToHz(91), ratio: 3.0, index: 1.2, gain: 0.5f, decay: 0.15)
        .Bell(0.12, 0.6, MidiToHz(96), ratio: 3.0, index: 1.2, gain: 0.55f, decay: 0.2)
        .Tone(0, 0.3, 1200, 2400, gain: 0.08f, attack: 0.05, decay: 0.1)
        .Room(0.4f, 0.25f)
        .Finish();

    // Sugar shattering: a shower of high glassy partials over a quick hiss.
    private static SynthSound SugarCrush(Take take)
    {
        var c = new EffectCanvas(take, 0.65)
            .Tone(0, 0.09, 500, 1300, sweep: 0.04, gain: 0.5f, decay: 0.03, attack: 0.001)
            .Noise(0, 0.25, FilterKind.Highpass, 5000, 7000, gain: 0.35f, decay: 0.06);
        double[] freqs = [2637, 3136, 3520, 4186, 3729];
        double[] starts = [0.0, 0.02, 0.045, 0.07, 0.1];
        for (int i = 0; i < freqs.Length; i++)
            c.Bell(starts[i], 0.35, freqs[i], ratio: 2.76, index: 1.8, gain: 0.28f, decay: 0.1);
        return c.Room(0.35f, 0.2f).Finish();
    }
}

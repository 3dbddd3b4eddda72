using Orvane.Scene.Audio.Dsp;
using static Orvane.Scene.Audio.Dsp.Osc;

namespace Orvane.Scene.Audio.Effects;

/// <summary>Power-ups being made and set off: the rewarding sounds, larger than the chip sounds.</summary>
internal static class PowerUpEffects
{
    public static void Register(IDictionary<string, Recipe> recipes)
    {
        recipes[SoundNames.CreateBomb] = CreateBomb;
        recipes[SoundNames.CreateCrossBomb] = CreateCrossBomb;
        recipes[SoundNames.CreateColorBomb] = CreateColorBomb;
        recipes[SoundNames.BombCrush] = BombCrush;
        recipes[SoundNames.CrossBombCrush] = CrossBombCrush;
        recipes[SoundNames.ColorBombCrush] = ColorBombCrush;
        recipes[SoundNames.LadybirdCreate] = LadybirdCreate;
        recipes[SoundNames.LadybirdCrush] = LadybirdCrush;
        recipes[SoundNames.RainbowHeartCreate] = RainbowHeartCreate;
        recipes[SoundNames.RainbowHeartCrush] = RainbowHeartCrush;
    }

    // Charging up, then a bright chord: a bomb is ready.
    private static SynthSound CreateBomb(Take take) => new EffectCanvas(take, 1.1)
        .Pluck(0, 0.3, MidiToHz(60), gain: 0.5f, brightness: 0.5f, ring: 0.15)
        .Noise(0, 0.32, FilterKind.Bandpass, 400, 3000, q: 2, gain: 0.45f, attack: 0.25)
        .Tone(0, 0.3, 260, 520, Wave.Triangle, gain: 0.25f, attack: 0.2)
        .Tone(0.28, 0.1, 500, 1050, sweep: 0.03, gain: 0.5f, decay: 0.03)
        .Bell(0.3, 0.5, MidiToHz(84), ratio: 2.0, index: 1.5, gain: 0.45f, decay: 0.2)
        .Bell(0.3, 0.5, MidiToHz(91), ratio: 2.0, index: 1.5, gain: 0.35f, decay: 0.2)
        .Room(0.45f, 0.25f)
        .Finish();

    // Two quick charges (one per arm) and a wider chord.
    private static SynthSound CreateCrossBomb(Take take) => new EffectCanvas(take, 1.25)
        .Pluck(0, 0.3, MidiToHz(64), gain: 0.5f, brightness: 0.5f, ring: 0.15)
        .Noise(0, 0.2, FilterKind.Bandpass, 500, 3500, q: 2, gain: 0.4f, attack: 0.15)
        .Noise(0.16, 0.2, FilterKind.Bandpass, 700, 4500, q: 2, gain: 0.4f, attack: 0.15)
        .Tone(0.34, 0.1, 600, 1300, sweep: 0.03, gain: 0.5f, decay: 0.03)
        .Bell(0.36, 0.55, MidiToHz(88), ratio: 2.0, index: 1.5, gain: 0.4f, decay: 0.22)
        .Bell(0.36, 0.55, MidiToHz(95), ratio: 2.0, index: 1.5, gain: 0.35f, decay: 0.22)
        .Room(0.45f, 0.25f)
        .Finish();

    // A colour bomb forming: a quick magical arpeggio over a shimmering pad.
    private static SynthSound CreateColorBomb(Take take)
    {
        var c = new EffectCanvas(take, 1.2)
            .Tone(0, 0.7, MidiToHz(72), MidiToHz(72), Wave.Triangle, gain: 0.18f, attack: 0.1, decay: 0.3, vibratoSemitones: 0.15, vibratoRate: 6)
            .Tone(0, 0.7, MidiToHz(76), MidiToHz(76), Wave.Triangle, gain: 0.15f, attack: 0.1, decay: 0.3, vibratoSemitones: 0.15, vibratoRate: 6.5);
        int[] notes = [84, 88, 91, 96, 100, 103];
        for (int i = 0; i < notes.Length; i++)
            c.Bell(i * 0.045, 0.5, MidiToHz(notes[i]), ratio: 3.0, index: 1.5, gain: 0.35f, decay: 0.15);
        return c.Room(0.6f, 0.35f).Finish();
    }

    // The bomb blast: a crack that small speakers play, a growling body in the low mids, the deep boom
    // under it for the speakers that reach it, and a rush of debris.
    private static SynthSound BombCrush(Take take) => new EffectCanvas(take, 1.3)
        .Noise(0, 0.015, FilterKind.Bandpass, 3200, 1800, q: 0.8, gain: 0.9f, decay: 0.004, attack: 0.0005)
        .Tone(0, 0.05, 1400, 300, Wave.Triangle, gain: 0.45f, decay: 0.012, attack: 0.0005)
        .Tone(0, 0.6, 280, 130, Wave.Saw, gain: 0.6f, sweep: 0.3, decay: 0.14, attack: 0.001)
        .Noise(0, 0.5, FilterKind.Bandpass, 420, 170, q: 1.2, gain: 0.9f, decay: 0.12)
        .Tone(0, 0.9, 110, 38, sweep: 0.35, gain: 0.3f, decay: 0.25, attack: 0.001)
        .Noise(0, 0.8, FilterKind.Lowpass, 4000, 300, gain: 0.5f, decay: 0.15)
        .Drive(2f)
        .Room(0.5f, 0.2f)
        .Finish();

    // Beams shooting along a row and a column: a falling zap over a lighter blast.
    private static SynthSound CrossBombCrush(Take take) => new EffectCanvas(take, 0.9)
        .Tone(0, 0.35, 1800, 200, Wave.Square, gain: 0.3f, decay: 0.12, attack: 0.001)
        .Noise(0, 0.45, FilterKind.Bandpass, 6000, 500, q: 1.2, gain: 0.8f, decay: 0.15)
        .Noise(0, 0.012, FilterKind.Bandpass, 2800, 2000, q: 0.8, gain: 0.7f, decay: 0.004, attack: 0.0005)
        .Tone(0, 0.35, 320, 150, Wave.Saw, gain: 0.4f, decay: 0.09, attack: 0.001)
        .Tone(0, 0.4, 90, 45, gain: 0.5f, decay: 0.12, attack: 0.001)
        .Drive(1.5f)
        .Room(0.45f, 0.2f)
        .Finish();

    // A colour bomb going off: a soft boom and a rising spray of sparkles.
    private static SynthSound ColorBombCrush(Take take)
    {
        var c = new EffectCanvas(take, 1.5)
            .Tone(0, 0.7, 95, 40, sweep: 0.3, gain: 0.45f, decay: 0.2, attack: 0.001)
            .Noise(0, 0.012, FilterKind.Bandpass, 2600, 1800, q: 0.8, gain: 0.5f, decay: 0.004, attack: 0.0005)
            .Tone(0, 0.45, 300, 140, Wave.Triangle, gain: 0.5f, sweep: 0.25, decay: 0.1, attack: 0.001)
            .Noise(0, 0.6, FilterKind.Highpass, 3000, 9000, gain: 0.25f, decay: 0.2)
            .Tone(0, 0.5, 400, 2400, gain: 0.15f, attack: 0.02, decay: 0.2);
        int[] pentatonic = [84, 86, 88, 91, 93, 96, 98, 100, 103, 105, 108, 103];
        for (int i = 0; i < pentatonic.Length; i++)
            c.Bell(0.03 + i * 0.04, 0.45, MidiToHz(pentatonic[i]), ratio: 3.0, index: 1.6, gain: 0.3f, decay: 0.12);
        return c.Room(0.6f, 0.3f).Finish();
    }

    // Wings fluttering into flight, closed by a little chirp.
    private static SynthSound LadybirdCreate(Take take)
    {
        var c = new EffectCanvas(take, 0.75);
        for (int k = 0; k < 14; k++)
        {
            double f = 900 + k * 30;
            c.Noise(k / 32.0, 0.022, FilterKind.Bandpass, f, f * 1.2, q: 1.5, gain: 0.5f + 0.02f * k, decay: 0.006);
        }
        return c
            .Tone(0, 0.44, 180, 240, Wave.Saw, gain: 0.08f, attack: 0.05, vibratoSemitones: 0.5, vibratoRate: 32)
            .Tone(0.42, 0.1, 1200, 1900, gain: 0.4f, decay: 0.04, attack: 0.002)
            .Room(0.3f, 0.15f)
            .Finish();
    }

    // The ladybird lands on its target: pop and ding.
    private static SynthSound LadybirdCrush(Take take) => new EffectCanvas(take, 0.7)
        .Tone(0, 0.1, 400, 1000, sweep: 0.04, decay: 0.03, attack: 0.001)
        .Noise(0, 0.015, FilterKind.Highpass, 3000, 3000, gain: 0.25f, decay: 0.005)
        .Bell(0.02, 0.45, MidiToHz(93), ratio: 3.5, index: 1.4, gain: 0.5f, decay: 0.15)
        .Room(0.35f, 0.15f)
        .Finish();

    // A harp glissando up to a bell: a rainbow heart appears.
    private static SynthSound RainbowHeartCreate(Take take)
    {
        var c = new EffectCanvas(take, 1.1);
        int[] notes = [72, 76, 79, 83, 86, 88, 91];
        for (int i = 0; i < notes.Length; i++)
            c.Pluck(i * 0.035, 0.6, MidiToHz(notes[i]), gain: 0.45f, brightness: 0.65f, ring: 0.5);
        return c.Bell(0.25, 0.6, MidiToHz(96), ratio: 3.0, index: 1.2, gain: 0.35f, decay: 0.2)
            .Room(0.5f, 0.3f)
            .Finish();
    }

    // Lightning branches: crackle and a falling zap under sparkles.
    private static SynthSound RainbowHeartCrush(Take take)
    {
        var c = new EffectCanvas(take, 1.1)
            .Tone(0, 0.45, 2400, 300, Wave.Square, gain: 0.22f, decay: 0.15, attack: 0.001)
            .Tone(0, 0.3, 120, 60, gain: 0.6f, decay: 0.08, attack: 0.001);
        double[] cracks = [0.0, 0.03, 0.07, 0.1, 0.16, 0.21, 0.28, 0.36];
        for (int i = 0; i < cracks.Length; i++)
            c.Noise(cracks[i], 0.04, FilterKind.Highpass, 2000 + 400 * (i % 4), 2500, gain: 0.6f - 0.05f * i, decay: 0.01);
        int[] notes = [91, 96, 100, 103];
        for (int i = 0; i < notes.Length; i++)
            c.Bell(0.08 + i * 0.06, 0.45, MidiToHz(notes[i]), ratio: 3.0, index: 1.5, gain: 0.25f, decay: 0.12);
        return c.Room(0.55f, 0.25f).Finish();
    }
}

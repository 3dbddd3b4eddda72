/*
 * Measures the rendered bank with the loudness meter and holds it to the mixing plan: category
 * levels, peak ceilings, and which sound must be louder than which. Levels are compared in LUFS,
 * so a difference of two readings is in LU. Other tests compare takes, or the two halves of a
 * loop, by the energy of their difference. The samples come from the shared fixture and are only
 * read; HighPass writes its result to a new array.
 */
using Orvane.Scene.Audio;
using Orvane.Scene.Audio.Dsp;
using Orvane.Scene.Audio.Effects;
using Orvane.Scene.Audio.Music;

namespace Orvane.Tests.Audio;

/// <summary>The loudness plan: every take at its category's level under the peak ceiling, and what that plan is for.</summary>
public sealed class SoundLevelTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    public static TheoryData<string> EffectNames => new(SoundNames.All);

    public static TheoryData<string> TrackNames => new(MusicTracks.All);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryTakeSitsAtItsCategoryLevelUnderTheCeiling(string name)
    {
        double category = EffectLevels.TargetOf(EffectLevels.CategoryOf(name));
        // The peak is checked twice, as true peak on the floats and again on the rounded samples,
        // where 0.891 is about 1 dB below full scale. The cast to int comes before Math.Abs
        // because the absolute value of -32768 does not fit in a short and would throw.
        foreach (var s in bank.TakesOf(name))
        {
            double lufs = Loudness.Integrated(s.Samples, 1);
            Assert.InRange(lufs, category - 2, category + 2);
            Assert.True(Loudness.TruePeakDb(s.Samples, 1) <= SampleOps.CeilingDbtp, $"{name} take {s.Take} passes the ceiling.");
            // as the game keeps it, rounded to 16 bits
            Assert.True(s.ToPcm16().Max(x => Math.Abs((int)x)) / 32768.0 < 0.891);
        }
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void LoopsPlayAtTheMusicLevelUnderTheCeiling(string name)
    {
        var s = bank[name];
        // The third argument is a double, so it is a tolerance of 0.5 LU and not a number of
        // decimal places.
        Assert.Equal(LoopRenderer.TargetLufs, Loudness.Integrated(s.Samples, 2), 0.5);
        Assert.True(Loudness.TruePeakDb(s.Samples, 2) <= SampleOps.CeilingDbtp);
    }

    [Fact]
    public void ComboPraiseRisesWithItsGrade()
    {
        double good = Loudness.Integrated(bank[SoundNames.ComboGood].Samples, 1);
        double great = Loudness.Integrated(bank[SoundNames.ComboGreat].Samples, 1);
        double amazing = Loudness.Integrated(bank[SoundNames.ComboAmazing].Samples, 1);
        Assert.True(great - good >= 1 && amazing - great >= 1, $"Good {good:F1}, Great {great:F1}, Amazing {amazing:F1} LUFS.");
    }

    [Theory]
    [InlineData(SoundNames.UIButton, SoundNames.Buy)]
    [InlineData(SoundNames.ChipCrush, SoundNames.BombCrush)]
    [InlineData(SoundNames.CreateBomb, SoundNames.BombCrush)]
    [InlineData(SoundNames.YouLose, SoundNames.YouWin)]
    [InlineData(SoundNames.NoMoreMoves, SoundNames.YouWin)]
    [InlineData(SoundNames.ChipHit, SoundNames.ChipCrush)]
    public void TheBiggerMomentIsTheLouder(string smaller, string bigger)
    {
        double a = Loudness.Integrated(bank[smaller].Samples, 1);
        double b = Loudness.Integrated(bank[bigger].Samples, 1);
        // The bigger sound must lead by 1.5 LU: -20 against -18 passes, -20 against -19 does not.
        Assert.True(b - a >= 1.5, $"{smaller} {a:F1} LUFS, {bigger} {b:F1} LUFS.");
    }

    [Theory]
    [InlineData(SoundNames.BombCrush)]
    [InlineData(SoundNames.CrossBombCrush)]
    [InlineData(SoundNames.ColorBombCrush)]
    [InlineData(SoundNames.RainbowHeartCrush)]
    public void BlastsKeepTheirWeightOnASmallSpeaker(string name)
    {
        // A laptop speaker plays little under 150 Hz: a blast must not live down there.
        float[] full = bank[name].Samples;
        double before = Loudness.Integrated(full, 1);
        double after = Loudness.Integrated(HighPass(full, 150), 1);
        // The chip crush goes through the same filter, so both sounds are compared as the small
        // speaker would play them. A blast at -14 that drops to -16 loses 2 LU and passes the
        // first check, and then needs the filtered chip at -20 or lower.
        double chip = Loudness.Integrated(HighPass(bank[SoundNames.ChipCrush].Samples, 150), 1);
        Assert.True(before - after <= 3, $"{name} loses {before - after:F1} LU through a 150 Hz high-pass.");
        Assert.True(after - chip >= 4, $"{name} is only {after - chip:F1} LU over a chip crush on a small speaker.");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void TakesOfOneEffectDifferFromEachOther(string name)
    {
        // Each pair is compared once. An effect with a single take has no pairs and passes.
        var takes = bank.TakesOf(name).ToList();
        for (int a = 0; a < takes.Count; a++)
            for (int b = a + 1; b < takes.Count; b++)
            {
                float[] x = takes[a].Samples, y = takes[b].Samples;
                // Takes may differ in length, so only the part they share is compared, from the
                // first sample on.
                int n = Math.Min(x.Length, y.Length);
                double diff = 0, energy = 0;
                for (int i = 0; i < n; i++)
                {
                    diff += (x[i] - y[i]) * (double)(x[i] - y[i]);
                    energy += x[i] * (double)x[i];
                }
                // A mere change of volume is not enough. If y were 0.9 * x, the difference would
                // hold 0.1 squared, or 0.01, of the energy, far below the 0.2 asked for. The
                // strict comparison also fails two silent takes.
                Assert.True(diff > 0.2 * energy, $"{name} takes {a} and {b} are nearly the same clip.");
            }
    }

    [Fact]
    public void TheFrequentSoundsHaveSeveralTakes()
    {
        foreach (var name in new[] { SoundNames.ChipHit, SoundNames.ChipCrush, SoundNames.SwapSuccess, SoundNames.BlockHit, SoundNames.JellyrHit, SoundNames.UIButton })
            Assert.InRange(SoundBank.TakesOf(name), 3, 4);
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void TheSecondPassOfALoopIsNotARepeatOfTheFirst(string name)
    {
        var s = bank[name];
        // The half is counted in interleaved samples. For stereo it equals the frame count, so an
        // even frame count keeps left compared with left.
        int half = s.Samples.Length / 2;
        double diff = 0, energy = 0;
        for (int i = 0; i < half; i++)
        {
            double d = s.Samples[i] - s.Samples[half + i];
            diff += d * d;
            energy += s.Samples[i] * (double)s.Samples[i];
        }
        // A loop whose second half copied the first would give a difference of 0. The division in
        // the message only reports the share and does not decide the result.
        Assert.True(diff > 0.05 * energy, $"The halves of {name} differ by only {diff / energy:P1} of its energy.");
    }

    static float[] HighPass(float[] mono, double hz)
    {
        // The filter carries state from sample to sample, so each call needs a new one and must
        // feed the samples in order. The input has to be mono, because interleaved channels would
        // run through the same state.
        var f = new Svf();
        f.Set(hz, 0.7071);
        var output = new float[mono.Length];
        for (int i = 0; i < mono.Length; i++)
            output[i] = f.Process(mono[i], FilterKind.Highpass);
        return output;
    }
}

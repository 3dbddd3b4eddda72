/*
 * Checks the synthesised sound bank: its lists of names, the order and number of takes, and the
 * shape of the samples themselves. Most tests only read the sounds that the class fixture rendered
 * once, while the determinism test and the unknown-name test call SoundBank.Synthesize themselves.
 * The name lists feed the theories, so a new constant that is added to its list is covered without
 * touching this class.
 */
using System.Reflection;
using Orvane.Scene.Audio;
using Orvane.Scene.Audio.Music;

namespace Orvane.Tests.Audio;

public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    public static TheoryData<string> EffectNames => new(SoundNames.All);

    public static TheoryData<string> TrackNames => new(MusicTracks.All);

    public static TheoryData<string> AllNames => new(SoundNames.All.Concat(MusicTracks.All));

    [Fact]
    public void EveryNameConstantIsListedOnceAndNothingElseIsListed()
    {
        // IsLiteral keeps only const fields, which leaves out a static readonly field. The cast
        // requires each public constant of these classes to be a string.
        static string[] Constants(Type t) => t.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();

        // Both sides are sorted but not made distinct, so a constant missing from the list, an
        // extra entry and a name listed twice all fail.
        Assert.Equal(Constants(typeof(SoundNames)).Order(), SoundNames.All.Order());
        Assert.Equal(Constants(typeof(MusicTracks)).Order(), MusicTracks.All.Order());
        Assert.Empty(SoundNames.All.Intersect(MusicTracks.All));
    }

    [Theory]
    [InlineData("ChipCrush")]
    [InlineData("JellyrHit")]
    [InlineData("TimeWarrning")]
    [InlineData("UIButton")]
    [InlineData("Buy")]
    [InlineData("RainbowHeartCreate")]
    public void NamesKeepTheGamesExactSpelling(string name) => Assert.Contains(name, SoundBank.EffectNames);

    [Fact]
    public void SynthesizeAllReturnsEveryTakeOfTheEffectsThenTracksInListOrder()
    {
        // Distinct yields names in order of first appearance, so this compares the order of the
        // lists too. The loop then requires takes numbered from 0 without gaps, for example 0, 1,
        // 2 for three takes.
        Assert.Equal(SoundBank.EffectNames.Concat(SoundBank.MusicNames), bank.Sounds.Select(s => s.Name).Distinct());
        foreach (var group in bank.Sounds.GroupBy(s => s.Name))
            Assert.Equal(Enumerable.Range(0, SoundBank.TakesOf(group.Key)), group.Select(s => s.Take));
    }

    [Theory]
    [InlineData("")]
    [InlineData("chipcrush")]
    [InlineData("NoSuchSound")]
    public void UnknownNameIsRefused(string name) => Assert.Throws<ArgumentException>(() => SoundBank.Synthesize(name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundIsAudibleFiniteAndWithinFullScale(string name)
    {
        SynthSound s = bank[name];
        Assert.Equal(44100, s.SampleRate);
        // A whole number of frames: stereo data with an odd sample count would shift the channels
        // against each other.
        Assert.Equal(0, s.Samples.Length % s.Channels);
        Assert.All(s.Samples, x => Assert.True(float.IsFinite(x)));
        float peak = s.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.89f);
        double rms = Math.Sqrt(s.Samples.Average(x => (double)x * x));
        Assert.True(rms > 0.01, $"{name} is nearly silent (RMS {rms:F4}).");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void NoSoundCarriesADcOffset(string name)
    {
        SynthSound s = bank[name];
        for (int c = 0; c < s.Channels; c++)
        {
            double mean = 0;
            // Samples are interleaved, so channel 1 of a stereo track is read at 1, 3, 5 and so
            // on, and the sum is divided by frames, not samples.
            for (int i = c; i < s.Samples.Length; i += s.Channels)
                mean += s.Samples[i];
            mean /= s.FrameCount;
            Assert.True(Math.Abs(mean) < 0.005, $"{name} channel {c} has mean {mean:F4}.");
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectsAreShortMonoAndStartAndEndInSilence(string name)
    {
        SynthSound s = bank[name];
        Assert.False(s.IsMusic);
        Assert.Equal(1, s.Channels);
        Assert.InRange(s.Seconds, 0.03, 3.0);
        Assert.True(MathF.Abs(s.Samples[0]) < 1e-3f, $"{name} starts with a step.");
        Assert.True(MathF.Abs(s.Samples[^1]) < 1e-3f, $"{name} ends with a step.");
        // Sound must be there from the start: no leading gap that would make it feel late.
        int firstLoud = Array.FindIndex(s.Samples, x => MathF.Abs(x) > 0.05f);
        // At 44100 Hz the limit is frame 1323. FindIndex returns -1 when no sample exceeds 0.05,
        // and the lower bound of 0 turns that into a failure.
        Assert.InRange(firstLoud, 0, (int)(0.03 * s.SampleRate));
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void MusicLoopsAreStereoWholeBeatsAndJoinWithoutAStep(string name)
    {
        SynthSound s = bank[name];
        Song song = SongBook.Get(name);
        Assert.True(s.IsMusic);
        Assert.Equal(2, s.Channels);
        Assert.InRange(s.Seconds, 38.0, 60.0);

        // This is an integer division, and the next line proves it lost nothing. A tempo of 120
        // gives 22050 frames per beat, but 110 gives 24054, and 24054 * 110 is 2645940 instead of
        // 2646000, so such a song would be refused.
        int framesPerBeat = s.SampleRate * 60 / song.Bpm;
        Assert.Equal(s.SampleRate * 60, framesPerBeat * song.Bpm);
        Assert.Equal(song.Beats * framesPerBeat, s.FrameCount);
        Assert.Equal(0, song.Beats % song.BeatsPerBar);

        for (int c = 0; c < 2; c++)
        {
            // The jump from the last frame back to the first must look like any other step of the music.
            float seam = MathF.Abs(s.Samples[c] - s.Samples[s.Samples.Length - 2 + c]);
            var steps = new float[s.FrameCount - 1];
            for (int i = 1; i < s.FrameCount; i++)
                steps[i - 1] = MathF.Abs(s.Samples[2 * i + c] - s.Samples[2 * (i - 1) + c]);
            Array.Sort(steps);
            // The limit comes from the track itself, so a loud, bright song may have a larger seam
            // than a soft one. In a 38 second loop about 1,675 steps lie above this value.
            float typical = steps[(int)(steps.Length * 0.999)];
            Assert.True(seam <= typical, $"{name} channel {c}: seam step {seam:F4} above the 99.9th percentile {typical:F4}.");
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void SynthesisGivesTheSameSamplesEveryTime(string name)
    {
        // Rendered anew and compared sample by sample without tolerance, so synthesis must not
        // depend on the clock, unseeded randomness or what was rendered before.
        SynthSound again = SoundBank.Synthesize(name);
        Assert.Equal(bank[name].Samples, again.Samples);
        Assert.Equal(bank[name].Channels, again.Channels);
    }
}

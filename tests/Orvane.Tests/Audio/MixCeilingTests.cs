/*
 * Plays prepared moments of the game through the engine's audio mixer and checks the peak of what
 * comes out. The constructor gives PlayerPrefs an empty in-memory store, builds the game's audio
 * object, steps the host once and only then takes the music and effect sources from it. A test
 * sets the volumes, starts clips made from the shared bank, and pulls frames with AudioSystem.Mix.
 * PlayerPrefs and AudioSystem are reached through static members, so that setup must come before
 * any clip is played.
 */
using Orvane.Scene.Audio;
using Orvane.Audio;
using Vostra.Engine.Audio;

namespace Orvane.Tests.Audio;

/// <summary>The loudest moments of the game through the real mixer, its groups and limiter, at every slider setting.</summary>
public sealed class MixCeilingTests : GameFixture, IClassFixture<SoundBankFixture>
{
    readonly SoundBankFixture _bank;
    readonly AudioAssistant _audio;
    readonly AudioSource _music;
    readonly AudioSource _sfx;

    public MixCeilingTests(SoundBankFixture bank)
    {
        _bank = bank;
        PlayerPrefs.storage = new MemoryStorage();
        // the game's own audio object, its groups and volume parameters; the clips come from the bank
        _audio = SceneAudio.Build(sound: false);
        host.Step();
        _music = _audio.music!;
        _sfx = _audio.sfx!;
    }

    /// <summary>
    /// Single makes a take that is absent, or present twice, fail here instead of playing the wrong
    /// sound. The clip is built from the 16-bit samples, so rounding is part of what gets mixed.
    /// </summary>
    AudioClip Clip(string name, int take = 0)
    {
        var s = _bank.TakesOf(name).Single(x => x.Take == take);
        return new AudioClip(name, s.ToPcm16(), s.Channels, s.SampleRate);
    }

    // (seconds from the start, sound, take): a cascade into the praise, a bomb among its crushes, the end of a won level
    static readonly Dictionary<string, (double At, string Name, int Take)[]> Moments = new()
    {
        ["combo"] = [.. Enumerable.Range(0, 12).Select(i => (i * 0.05, SoundNames.ChipCrush, i % 4)), (0.3, SoundNames.ComboAmazing, 0), (0.1, SoundNames.CreateColorBomb, 0)],
        ["bomb"] = [(0, SoundNames.BombCrush, 0), (0, SoundNames.CrossBombCrush, 0), (0.02, SoundNames.ColorBombCrush, 0), .. Enumerable.Range(0, 10).Select(i => (i * 0.03, SoundNames.ChipCrush, i % 4)), (0.05, SoundNames.BlockCrush, 0)],
        ["win"] = [(0, SoundNames.TargetIsReached, 0), (0.2, SoundNames.YouWin, 0), (0.25, SoundNames.ComboAmazing, 0), (0.3, SoundNames.RainbowHeartCrush, 0)],
    };

    /// <summary>
    /// Three moments, three music levels and two effect levels give 18 cases. Effects are not tried
    /// at 0, because the test also demands an audible peak.
    /// </summary>
    public static TheoryData<string, float, float> Settings()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var moment in new[] { "combo", "bomb", "win" })
            foreach (float music in new[] { 0f, 0.5f, 1f })
                foreach (float effects in new[] { 0.5f, 1f })
                    data.Add(moment, music, effects);
        return data;
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void NoSamplePassesTheCeiling(string moment, float musicVolume, float effectsVolume)
    {
        _audio.ChangeMusicVolume(musicVolume);
        _audio.ChangeSFXVolume(effectsVolume);
        _music.clip = Clip(MusicTracks.Level);
        _music.loop = true;
        _music.Play();

        var events = Moments[moment].OrderBy(e => e.At).ToList();
        const int chunk = 512;
        var buffer = new float[chunk * 2];
        float peak = 0f;
        int next = 0;
        for (int done = 0; done < 3 * AudioSystem.OutputRate; done += chunk)
        {
            // Events start on chunk borders: one due at frame 600 waits until done is 1024. The
            // list is sorted by time, so one moving index is enough, and several due events start
            // together.
            while (next < events.Count && events[next].At * AudioSystem.OutputRate <= done)
            {
                // a slightly sharp, full-level take: the worst the spread can do
                _sfx.PlayOneShot(Clip(events[next].Name, events[next].Take), 1f, 1.02f);
                next++;
            }
            AudioSystem.Mix(buffer, chunk);
            foreach (float x in buffer)
                peak = MathF.Max(peak, MathF.Abs(x));
        }
        Assert.True(peak <= AudioSystem.Ceiling, $"{moment}: peak {peak:F3} over the ceiling.");
        // Without this lower bound a mixer that played nothing would pass the ceiling check.
        Assert.True(peak > 0.05f, "The moment is silent.");
    }

    [Fact]
    public void TheLimiterLeavesAQuietMixAlone()
    {
        _audio.ChangeSFXVolume(0.5f);
        var clip = Clip(SoundNames.ChipCrush);
        _sfx.PlayOneShot(clip);
        // The output is interleaved stereo, two floats per frame, so the comparison below reads
        // index 2 * i, the left channel, against the mono clip.
        var buffer = new float[clip.samplesCount * 2];
        AudioSystem.Mix(buffer, clip.samplesCount);
        float gain = AudioMixer.DbToLinear(AudioAssistant.SoundDb(0.5f));
        for (int i = 0; i < clip.samplesCount; i++)
            Assert.Equal(clip[i] * gain, buffer[2 * i], 5);
    }
}

/*
 * Drives an AudioAssistant on a bare GameObject with two audio sources and a real mixer, then
 * reads the results back from the mixer, the storage and the music source. The constructor builds
 * that rig for each test and steps the host once, so a test begins with volumes already stored.
 * Effects are checked through the static lists AudioSystem.recentlyStarted and
 * AudioAssistant.mixBuffer, which tests empty where older entries would spoil a count. Time moves
 * on through the host, so fades and mix windows are measured in simulated seconds.
 */
using Orvane.UI;
using Vostra.Engine.Audio;
using Orvane.Audio;

namespace Orvane.Tests.UI;

public class AudioAssistantTests : GameFixture
{
    readonly AudioAssistant _audio;
    readonly AudioMixer _mixer = new();
    readonly MemoryStorage _storage = new();

    /// <summary>
    /// Builds a silent mono clip, since the tests look at names and lengths: 0.2 s at 44100 Hz
    /// gives 8820 zero samples.
    /// </summary>
    static AudioClip Tone(string name, float seconds = 0.2f) => new(name, new float[(int)(44100 * seconds)], 1, 44100);

    public AudioAssistantTests()
    {
        // The storage, sources, groups, exposed parameters and clips are in place before the step
        // at the end, because the first test expects stored volumes and mixer levels with no
        // further call.
        PlayerPrefs.storage = _storage;
        var go = new GameObject("Audio");
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>();
        _audio = go.AddComponent<AudioAssistant>();
        _audio.musicGroup = _mixer.AddGroup("Music");
        _audio.soundGroup = _mixer.AddGroup("Sound");
        _mixer.ExposeVolume(AudioAssistant.AUDIOMIXER_PARAM_VOLUME_MUSIC, _audio.musicGroup);
        _mixer.ExposeVolume(AudioAssistant.AUDIOMIXER_PARAM_VOLUME_SOUND, _audio.soundGroup);
        _audio.sounds.Add(new Sound { name = "ChipCrush", clips = { Tone("crush") } });
        _audio.tracks.Add(new Sound { name = "Map", clips = { Tone("map", 30) } });
        _audio.tracks.Add(new Sound { name = "Level", clips = { Tone("level", 30) } });
        host.Step();
    }

    /// <summary>
    /// A parameter that is not exposed gives NaN, which equals no expected level, so a missing
    /// parameter fails the test instead of passing for 0 dB.
    /// </summary>
    float Db(string parameter) => _mixer.GetFloat(parameter, out var v) ? v : float.NaN;

    [Fact]
    public void FirstStartStoresHalfVolumesAndSetsTheMixer()
    {
        Assert.Equal(0.5f, _storage.GetFloat("Music Volume"));
        Assert.Equal(0.5f, _storage.GetFloat("SFX Volume"));
        // Half volume in decibels: 20 * log10(0.5) = -6.02.
        Assert.Equal(-6.02f, Db("VolumeMusic"), 2);
        Assert.Equal(-6.02f, Db("VolumeSound"), 2);
        Assert.False(_audio.mute);
    }

    [Theory]
    [InlineData(0f, -80f, -80f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.25f, -12.04f, -12.04f)]
    [InlineData(0.1f, -20f, -20f)]
    [InlineData(0.001f, -40f, -40f)]
    [InlineData(1.5f, 0f, 0f)]
    public void VolumeMapsToDecibels(float volume, float musicDb, float soundDb)
    {
        // The level is 20 * log10(volume), so 0.25 gives -12.04. Zero goes to -80, 0.001 stops at
        // -40 where the formula would give -60, and 1.5 is held at 0 dB although storage keeps 1.5
        // as given.
        _audio.ChangeMusicVolume(volume);
        _audio.ChangeSFXVolume(volume);
        Assert.Equal(musicDb, Db("VolumeMusic"), 2);
        Assert.Equal(soundDb, Db("VolumeSound"), 2);
        Assert.Equal(volume, _storage.GetFloat("Music Volume"));
    }

    [Fact]
    public void OneNameSoundsOncePerMixWindow()
    {
        AudioSystem.recentlyStarted.Clear();
        // Ten calls with no step between them fall at one moment and start one clip; 0.06 s later
        // the same name may sound again.
        for (int i = 0; i < 10; i++) AudioAssistant.Shot("ChipCrush");
        Assert.Single(AudioSystem.recentlyStarted);
        host.RunSeconds(0.06f);
        AudioAssistant.Shot("ChipCrush");
        Assert.Equal(2, AudioSystem.recentlyStarted.Count);
    }

    [Fact]
    public void UnknownEffectPlaysNothingAndIsNotRecorded()
    {
        AudioAssistant.Shot("NoSuchSound");
        Assert.DoesNotContain("NoSuchSound", AudioAssistant.mixBuffer);
    }

    [Fact]
    public void MuteFadesTheMusicOutKeepsTheTrackAndUnmutePlaysTheCurrentPageTrack()
    {
        _audio.PlayMusic("Map");
        host.RunSeconds(1.2f);
        Assert.True(_audio.music!.isPlaying);

        _audio.MuteButton();
        Assert.Equal(1, _storage.GetInt("Mute"));
        // The fade is caught halfway: still playing after 0.5 s, stopped after 1.1 s, with
        // currentTrack kept.
        host.RunSeconds(0.5f);
        Assert.True(_audio.music.isPlaying);
        host.RunSeconds(0.6f);
        Assert.False(_audio.music.isPlaying);
        Assert.Equal("Map", _audio.currentTrack);

        _audio.PlayMusic("Level"); // a page change while muted
        host.RunSeconds(0.1f);
        Assert.False(_audio.music.isPlaying);
        _audio.MuteButton();
        host.RunSeconds(1.1f);
        Assert.True(_audio.music.isPlaying);
        Assert.Equal("level", _audio.music.clip!.name);
        Assert.Equal(1f, _audio.music.volume);

        AudioSystem.recentlyStarted.Clear();
        // This third press mutes again, and the effect still starts: mute holds back the music,
        // not the start of effects.
        _audio.MuteButton();
        AudioAssistant.Shot("ChipCrush");
        Assert.Contains("crush", AudioSystem.recentlyStarted);
    }

    [Fact]
    public void TakesAndSpreadsNeverDrawFromTheGamesRandom()
    {
        _audio.sounds.Add(new Sound { name = "ChipHit", clips = { Tone("hit-a"), Tone("hit-b"), Tone("hit-c"), Tone("hit-d") } });
        Random.InitState(77);
        // The first number after seed 77 is noted and the seed set again; one draw by the forty
        // shots would shift the sequence and change the next number.
        uint expected = Random.NextUInt();
        Random.InitState(77);
        AudioSystem.recentlyStarted.Clear();
        for (int i = 0; i < 40; i++)
        {
            AudioAssistant.Shot("ChipHit");
            // Emptying the buffer lets the same name sound again without time passing.
            AudioAssistant.mixBuffer.Clear();
        }
        Assert.Equal(expected, Random.NextUInt());
        Assert.True(AudioSystem.recentlyStarted.Distinct().Count() >= 3, "A cascade should hear several takes.");
    }

    [Fact]
    public void ATrackWithoutItsClipIsLoadedWhileTheCurrentOneGoesOn()
    {
        var asked = new List<string>();
        _audio.loadTrack = asked.Add;
        _audio.tracks.Add(new Sound { name = "Menu" });
        _audio.PlayMusic("Map");
        host.RunSeconds(1.2f);

        _audio.PlayMusic("Menu");
        host.RunSeconds(0.5f);
        Assert.Equal(["Menu"], asked);
        Assert.Equal("Menu", _audio.currentTrack);
        Assert.True(_audio.music!.isPlaying);
        Assert.Equal("map", _audio.music.clip!.name);

        // Once the clip is there, the same PlayMusic call has to switch over, even though
        // currentTrack already says "Menu".
        _audio.tracks.Find(t => t.name == "Menu")!.clips.Add(Tone("menu", 30));
        _audio.PlayMusic("Menu");
        host.RunSeconds(2.1f);
        Assert.Equal("menu", _audio.music.clip!.name);
        Assert.True(_audio.music.isPlaying);
    }
}

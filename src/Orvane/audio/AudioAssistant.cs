using Orvane.Profile;

using System.Collections;
using Vostra.Engine.Audio;

namespace Orvane.Audio;

/// <summary>
/// The game's audio manager: music by track name with one-second cross-fades on real time, effects by
/// sound name (each name at most once per short window, a take picked and spread a little in pitch and
/// level each time), stored volumes and the music mute.
/// </summary>
public class AudioAssistant : MonoBehaviour
{
    public const float MUTE_DB = -80f;
    /// <summary>The quietest a slider goes before it is off.</summary>
    public const float MIN_Db = -40f;
    /// <summary>Full volume: the sounds as rendered, never louder.</summary>
    public const float MAX_DB = 0f;
    /// <summary>Spread of each effect play: up to this many semitones either way, up to this many decibels under the take.</summary>
    public const float PITCH_SPREAD_SEMITONES = 0.35f;
    public const float GAIN_SPREAD_DB = 1.5f;
    public const string AUDIOMIXER_PARAM_VOLUME_MUSIC = "VolumeMusic";
    public const string AUDIOMIXER_PARAM_VOLUME_SOUND = "VolumeSound";

    const string MusicVolumeKey = "Music Volume";
    const string SfxVolumeKey = "SFX Volume";
    const string MuteKey = "Mute";

    public static AudioAssistant? main { get; private set; }

    public static readonly List<string> mixBuffer = new();
    public static float mixBufferClearDelay = 0.05f;

    public static void ResetStatics()
    {
        mixBuffer.Clear();
        mixBufferClearDelay = 0.05f;
    }

    public AudioSource? music;
    public AudioSource? sfx;
    public AudioMixerGroup? soundGroup;
    public AudioMixerGroup? musicGroup;
    public List<Sound> tracks = new();
    public List<Sound> sounds = new();
    public bool mute;
    public string? currentTrack;

    /// <summary>Asked for a track that has no clip yet; the clip arrives in the track's entry later.</summary>
    public Action<string>? loadTrack;

    /// <summary>
    /// Picks takes and spreads: a source of its own, never the game's seeded random, so that sound never
    /// changes a seeded run.
    /// </summary>
    public static System.Random variety = new(0x50D);

    public float musicVolume
    {
        get => PlayerPrefsExtend.GetFloat(MusicVolumeKey, 0.5f);
        set => PlayerPrefsExtend.SetFloat(MusicVolumeKey, value);
    }

    public float sfxVolume
    {
        get => PlayerPrefsExtend.GetFloat(SfxVolumeKey, 0.5f);
        set => PlayerPrefsExtend.SetFloat(SfxVolumeKey, value);
    }

    public override void Awake()
    {
        main = this;
        var sources = GetComponents<AudioSource>();
        if (sources.Length > 0) music ??= sources[0];
        if (sources.Length > 1) sfx ??= sources[1];
    }

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public override void Start()
    {
        sfxVolume = sfxVolume;
        musicVolume = musicVolume;
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        mixBuffer.Clear();
        StartCoroutine(MixBufferRoutine());
        mute = PlayerPrefsExtend.GetInt(MuteKey, 0) == 1;
    }

    /// <summary>Mixer level for a music volume 0..1: 20·log10 of it (half is −6 dB), at least −40 dB, silence at 0.</summary>
    public static float MusicDb(float v) => SliderDb(v);

    /// <summary>Mixer level for an effects volume 0..1, mapped as the music's: full volume is 0 dB, never more.</summary>
    public static float SoundDb(float v) => SliderDb(v);

    static float SliderDb(float v)
    {
        if (!(v > 0)) return MUTE_DB;
        return Math.Clamp(20f * MathF.Log10(v), MIN_Db, MAX_DB);
    }

    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        musicGroup?.audioMixer.SetFloat(AUDIOMIXER_PARAM_VOLUME_MUSIC, MusicDb(v));
    }

    public void ChangeSFXVolume(float v)
    {
        sfxVolume = v;
        soundGroup?.audioMixer.SetFloat(AUDIOMIXER_PARAM_VOLUME_SOUND, SoundDb(v));
    }

    public void PlayMusic(string trackName)
    {
        if (trackName != "") currentTrack = trackName;
        AudioClip? clip = null;
        var track = tracks.FindLast(t => t.name == trackName);
        if (track != null && track.clips.Count > 0) clip = Pick(track.clips);
        else if (track != null && !mute && loadTrack != null)
        {
            // the playing track goes on until the new one is loaded, then cross-fades into it
            loadTrack(trackName);
            return;
        }
        (main ?? this).StartCoroutine(CrossFade(clip));
    }

    IEnumerator CrossFade(AudioClip? clip)
    {
        if (music == null) yield break;
        float d = 1f;
        // a stopped source (muted, or nothing played yet) has nothing to fade out: skip the silent second
        if (music.clip != null && music.isPlaying)
        {
            while (d > 0)
            {
                music.volume = d;
                d -= Time.unscaledDeltaTime;
                yield return null;
            }
        }
        music.clip = clip;
        if (clip == null || mute)
        {
            music.Stop();
            yield break;
        }
        d = 0f;
        if (!music.isPlaying)
        {
            music.loop = true;
            music.Play();
        }
        while (d < 1)
        {
            music.volume = d;
            d += Time.unscaledDeltaTime;
            yield return null;
        }
        music.volume = 1f;
    }

    public static void Shot(string name)
    {
        var m = main;
        if (m == null || m.sfx == null) return;
        var s = m.GetSoundByName(name);
        if (s == null || s.clips.Count == 0 || mixBuffer.Contains(name)) return;
        mixBuffer.Add(name);
        float pitch = MathF.Pow(2f, Spread(PITCH_SPREAD_SEMITONES) / 12f);
        // only ever under the take's own level: full volume stays full volume
        float gain = MathF.Pow(10f, -(float)variety.NextDouble() * GAIN_SPREAD_DB / 20f);
        m.sfx.PlayOneShot(Pick(s.clips), gain, pitch);
    }

    static float Spread(float range) => (float)(variety.NextDouble() * 2 - 1) * range;

    static AudioClip Pick(List<AudioClip> clips) => clips.Count == 1 ? clips[0] : clips[variety.Next(clips.Count)];

    public void MuteButton()
    {
        mute = !mute;
        PlayerPrefsExtend.SetInt(MuteKey, mute ? 1 : 0);
        PlayerPrefsExtend.Save();
        PlayMusic(mute ? "" : currentTrack ?? "");
    }

    public Sound? GetSoundByName(string name) => sounds.Find(s => s.name == name);

    IEnumerator MixBufferRoutine()
    {
        float counter = 0f;
        while (true)
        {
            counter += Time.unscaledDeltaTime;
            if (counter >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                counter = 0f;
            }
            yield return null;
        }
    }
}

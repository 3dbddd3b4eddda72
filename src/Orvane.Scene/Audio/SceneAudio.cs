using Orvane.UI;
using Vostra.Engine.Audio;
using Orvane.Audio;

namespace Orvane.Scene.Audio;

/// <summary>
/// The audio manager's scene object: a music and an effects source, the mixer with its two volume parameters,
/// and the synthesised tracks and effects. Synthesis runs in the background; the sounds join when ready.
/// </summary>
public static class SceneAudio
{
    // Frequent board sounds sit under the rarer, bigger moments.
    static readonly Dictionary<string, float> EffectGain = new()
    {
        [SoundNames.ChipHit] = 0.35f,
        [SoundNames.ChipCrush] = 0.55f,
        [SoundNames.JellyrHit] = 0.6f,
        [SoundNames.BlockHit] = 0.7f,
        [SoundNames.SwapSuccess] = 0.6f,
        [SoundNames.SwapFailed] = 0.6f,
        [SoundNames.UIButton] = 0.6f,
    };

    static IReadOnlyList<SynthSound>? _cache;
    static readonly object Gate = new();

    public static AudioAssistant Build(bool synthesise)
    {
        var go = new GameObject("AudioAssistant");
        var music = go.AddComponent<AudioSource>();
        var sfx = go.AddComponent<AudioSource>();
        music.loop = true;
        var mixer = new AudioMixer("Orvane");
        var musicGroup = mixer.AddGroup("Music");
        var soundGroup = mixer.AddGroup("Sound");
        mixer.ExposeVolume(AudioAssistant.AUDIOMIXER_PARAM_VOLUME_MUSIC, musicGroup);
        mixer.ExposeVolume(AudioAssistant.AUDIOMIXER_PARAM_VOLUME_SOUND, soundGroup);
        music.outputAudioMixerGroup = musicGroup;
        sfx.outputAudioMixerGroup = soundGroup;

        var audio = go.AddComponent<AudioAssistant>();
        audio.musicGroup = musicGroup;
        audio.soundGroup = soundGroup;
        // the names exist from the start; clips arrive when synthesised
        foreach (var name in SoundBank.MusicNames) audio.tracks.Add(new Sound { name = name });
        foreach (var name in SoundBank.EffectNames) audio.sounds.Add(new Sound { name = name });

        if (synthesise)
        {
            Task.Run(() =>
            {
                IReadOnlyList<SynthSound> all;
                try { all = Synthesize(); }
                catch (Exception e) { MainThread.Post(() => Debug.LogException(e)); return; }
                MainThread.Post(() => Attach(audio, all));
            });
        }
        return audio;
    }

    static IReadOnlyList<SynthSound> Synthesize()
    {
        lock (Gate) return _cache ??= SoundBank.SynthesizeAll();
    }

    static void Attach(AudioAssistant audio, IReadOnlyList<SynthSound> all)
    {
        if (!audio) return;
        foreach (var s in all)
        {
            var samples = s.Samples;
            if (!s.IsMusic && EffectGain.TryGetValue(s.Name, out var gain))
            {
                samples = (float[])samples.Clone();
                for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
            }
            var clip = new AudioClip(s.Name, samples, s.Channels, s.SampleRate);
            var list = s.IsMusic ? audio.tracks : audio.sounds;
            var entry = list.Find(x => x.name == s.Name);
            if (entry == null) list.Add(entry = new Sound { name = s.Name });
            entry.clips.Clear();
            entry.clips.Add(clip);
        }
        // the page that asked for music before the clips existed gets it now
        if (!audio.mute && audio.currentTrack != null && audio.music != null && !audio.music.isPlaying)
            audio.PlayMusic(audio.currentTrack);
    }
}

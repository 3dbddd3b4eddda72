using Orvane.UI;
using Vostra.Engine.Audio;
using Orvane.Audio;

namespace Orvane.Scene.Audio;

/// <summary>
/// The audio manager's scene object: a music and an effects source, the mixer with its two volume parameters,
/// and the sounds. Effects load (from the sound cache, or synthesised into it) in the background at start-up;
/// a track loads only when a page asks for it, and the tracks not playing are let go.
/// </summary>
public static class SceneAudio
{
    /// <param name="sound">False headless or muted: nothing is loaded or synthesised, the names stay silent.</param>
    /// <param name="cacheDirectory">Folder of the sound cache; null renders every sound anew.</param>
    public static AudioAssistant Build(bool sound, string? cacheDirectory = null)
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
        // the names exist from the start; clips arrive when loaded
        foreach (var name in SoundBank.MusicNames) audio.tracks.Add(new Sound { name = name });
        foreach (var name in SoundBank.EffectNames) audio.sounds.Add(new Sound { name = name });
        if (!sound) return audio;

        var loader = new Loader(audio, cacheDirectory);
        audio.loadTrack = loader.LoadTrack;
        loader.LoadEffects();
        return audio;
    }

    /// <summary>Takes as clips: from the cache when it has them, else synthesised (and cached).</summary>
    public static AudioClip LoadClip(SoundCache? cache, string name, int take = 0)
    {
        if (cache != null)
        {
            var (pcm, channels) = cache.GetOrRender(name, take);
            return new AudioClip(name, pcm, channels, SoundBank.SampleRate);
        }
        var s = SoundBank.Synthesize(name, take);
        return new AudioClip(name, s.ToPcm16(), s.Channels, s.SampleRate);
    }

    sealed class Loader(AudioAssistant audio, string? cacheDirectory)
    {
        readonly SoundCache? _cache = cacheDirectory != null ? new SoundCache(cacheDirectory) : null;
        readonly HashSet<string> _loading = new();

        public void LoadEffects()
        {
            Task.Run(() =>
            {
                var clips = new List<AudioClip>[SoundBank.EffectNames.Count];
                try
                {
                    Parallel.For(0, clips.Length, i =>
                    {
                        string name = SoundBank.EffectNames[i];
                        clips[i] = Enumerable.Range(0, SoundBank.TakesOf(name)).Select(t => LoadClip(_cache, name, t)).ToList();
                    });
                }
                catch (Exception e)
                {
                    MainThread.Post(() => Debug.LogException(e));
                    return;
                }
                ReleaseSynthesisGarbage();
                MainThread.Post(() =>
                {
                    if (!audio) return;
                    for (int i = 0; i < clips.Length; i++)
                    {
                        var entry = audio.sounds.Find(x => x.name == SoundBank.EffectNames[i]);
                        if (entry == null) continue;
                        entry.clips.Clear();
                        entry.clips.AddRange(clips[i]);
                    }
                });
            });
        }

        public void LoadTrack(string name)
        {
            if (!_loading.Add(name)) return;
            Task.Run(() =>
            {
                AudioClip clip;
                try { clip = LoadClip(_cache, name); }
                catch (Exception e)
                {
                    MainThread.Post(() => { _loading.Remove(name); Debug.LogException(e); });
                    return;
                }
                ReleaseSynthesisGarbage();
                MainThread.Post(() => AttachTrack(name, clip));
            });
        }

        void AttachTrack(string name, AudioClip clip)
        {
            _loading.Remove(name);
            if (!audio) return;
            foreach (var track in audio.tracks)
            {
                track.clips.Clear();
                if (track.name == name) track.clips.Add(clip);
            }
            // the track fading out keeps playing from the source until the new one replaces it
            if (!audio.mute && audio.currentTrack == name && audio.music?.clip != clip)
                audio.PlayMusic(name);
        }
    }

    // Synthesis leaves large buffers behind; hand them back to the system instead of keeping them resident.
    static void ReleaseSynthesisGarbage()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}

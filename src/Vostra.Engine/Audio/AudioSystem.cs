namespace Vostra.Engine.Audio;

/// <summary>
/// The software mixer. Sources start voices here; the host pulls stereo frames from <see cref="Mix"/>
/// when it has a sound device, otherwise voices only advance in time so that play states stay true.
/// </summary>
public static class AudioSystem
{
    internal sealed class Voice
    {
        public AudioSource source = null!;
        public AudioClip clip = null!;
        public double position;
        public float volumeScale;
        public bool oneShot;
        public bool finished;
        public bool paused;
    }

    static readonly List<Voice> Voices = new();

    public const int OutputRate = 44100;

    /// <summary>Overall gain after the mixer, 0..1.</summary>
    public static float masterVolume { get; set; } = 1f;

    public static int voiceCount => Voices.Count(v => !v.finished);

    /// <summary>Names of clips started, newest last (tools and tests read it; bounded).</summary>
    public static readonly List<string> recentlyStarted = new();

    internal static Voice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var v = new Voice { source = source, clip = clip, volumeScale = volumeScale, oneShot = oneShot };
        Voices.Add(v);
        recentlyStarted.Add(clip.name);
        if (recentlyStarted.Count > 256) recentlyStarted.RemoveRange(0, 128);
        return v;
    }

    internal static void StopAll(AudioSource source)
    {
        foreach (var v in Voices)
            if (v.source == source) v.finished = true;
    }

    /// <summary>Advances every voice by real time without producing sound.</summary>
    public static void AdvanceSilently(float seconds)
    {
        if (Voices.Count == 0) return;
        foreach (var v in Voices)
        {
            if (v.finished || v.paused) continue;
            v.position += seconds * v.clip.frequency * v.source.pitch;
            WrapOrFinish(v);
        }
        Voices.RemoveAll(static v => v.finished);
    }

    static void WrapOrFinish(Voice v)
    {
        int frames = v.clip.samplesCount;
        if (v.position < frames) return;
        if (!v.oneShot && v.source.loop && frames > 0) v.position %= frames;
        else v.finished = true;
    }

    /// <summary>Mixes <paramref name="frames"/> stereo frames at <see cref="OutputRate"/> into <paramref name="output"/>.</summary>
    public static void Mix(float[] output, int frames)
    {
        Array.Clear(output, 0, frames * 2);
        foreach (var v in Voices)
        {
            if (v.finished || v.paused) continue;
            var src = v.source;
            float gain = src.mute ? 0f : src.volume * v.volumeScale * (src.outputAudioMixerGroup?.gain ?? 1f) * masterVolume;
            double step = (double)v.clip.frequency / OutputRate * src.pitch;
            var data = v.clip.samples;
            int ch = v.clip.channels;
            int total = v.clip.samplesCount;
            for (int i = 0; i < frames; i++)
            {
                int idx = (int)v.position;
                if (idx >= total)
                {
                    if (!v.oneShot && src.loop && total > 0) { v.position -= total; idx = (int)v.position; }
                    else { v.finished = true; break; }
                }
                float l, r;
                if (ch == 1) { l = r = data[idx]; }
                else { l = data[idx * 2]; r = data[idx * 2 + 1]; }
                output[i * 2] += l * gain;
                output[i * 2 + 1] += r * gain;
                v.position += step;
            }
        }
        for (int i = 0; i < frames * 2; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
        Voices.RemoveAll(static v => v.finished);
    }

    internal static void Reset()
    {
        Voices.Clear();
        recentlyStarted.Clear();
        masterVolume = 1f;
    }
}

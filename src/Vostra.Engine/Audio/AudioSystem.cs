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
        public float pitchScale = 1f;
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

    internal static Voice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float pitchScale = 1f)
    {
        var v = new Voice { source = source, clip = clip, volumeScale = volumeScale, oneShot = oneShot, pitchScale = pitchScale };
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
            v.position += seconds * v.clip.frequency * v.source.pitch * v.pitchScale;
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

    /// <summary>The output never goes past this level (−1 dBFS): the limiter bends the loudest moments under it.</summary>
    public const float Ceiling = 0.891f;

    // The limiter leaves everything under its threshold alone and bends what is above it smoothly under the ceiling.
    const float LimiterThreshold = 0.6f;
    static readonly float LimiterRelease = MathF.Exp(-1f / (0.08f * OutputRate));
    static float _limiterLevel;

    /// <summary>Mixes <paramref name="frames"/> stereo frames at <see cref="OutputRate"/> into <paramref name="output"/>.</summary>
    public static void Mix(float[] output, int frames)
    {
        Array.Clear(output, 0, frames * 2);
        foreach (var v in Voices)
        {
            if (v.finished || v.paused) continue;
            var src = v.source;
            float gain = src.mute ? 0f : src.volume * v.volumeScale * (src.outputAudioMixerGroup?.gain ?? 1f) * masterVolume;
            double step = (double)v.clip.frequency / OutputRate * src.pitch * v.pitchScale;
            var clip = v.clip;
            int ch = clip.channels;
            int total = clip.samplesCount;
            for (int i = 0; i < frames; i++)
            {
                int idx = (int)v.position;
                if (idx >= total)
                {
                    if (!v.oneShot && src.loop && total > 0) { v.position -= total; idx = (int)v.position; }
                    else { v.finished = true; break; }
                }
                float l, r;
                if (ch == 1) { l = r = clip[idx]; }
                else { l = clip[idx * 2]; r = clip[idx * 2 + 1]; }
                output[i * 2] += l * gain;
                output[i * 2 + 1] += r * gain;
                v.position += step;
            }
        }
        Limit(output, frames);
        Voices.RemoveAll(static v => v.finished);
    }

    /// <summary>
    /// A soft limiter on the summed output: a peak follower that rises at once and falls over about 80 ms
    /// sets one gain for both channels, so a blast over the music ducks the mix instead of clipping it.
    /// </summary>
    static void Limit(float[] output, int frames)
    {
        float level = _limiterLevel;
        for (int i = 0; i < frames; i++)
        {
            float l = output[i * 2], r = output[i * 2 + 1];
            if (!float.IsFinite(l)) l = 0f;
            if (!float.IsFinite(r)) r = 0f;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            level = MathF.Max(peak, level * LimiterRelease);
            float gain = level > LimiterThreshold ? Knee(level) / level : 1f;
            output[i * 2] = l * gain;
            output[i * 2 + 1] = r * gain;
        }
        _limiterLevel = level;
    }

    // Unity up to the threshold, then a curve that approaches the ceiling and never reaches it.
    static float Knee(float x)
    {
        const float room = Ceiling - LimiterThreshold;
        return LimiterThreshold + room * MathF.Tanh((x - LimiterThreshold) / room);
    }

    internal static void Reset()
    {
        Voices.Clear();
        recentlyStarted.Clear();
        masterVolume = 1f;
        _limiterLevel = 0f;
    }
}

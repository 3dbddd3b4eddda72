/*
 * Controls what one object plays, while AudioSystem does the mixing. Play starts a voice and keeps
 * it as mainVoice, through which pausing, seeking and stopping work. One-shots start voices that
 * are not kept, so only StopAll reaches them.
 */
using Vostra.Engine.Audio;

namespace Vostra.Engine;

/// <summary>Plays a clip (or one-shots over it) through a mixer group.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; }
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    internal AudioSystem.Voice? mainVoice;

    /// <summary>
    /// Also turns false when the mixer marks the voice finished at the clip's end.
    /// </summary>
    public bool isPlaying => mainVoice is { finished: false, paused: false };

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float time
    {
        get => mainVoice == null || mainVoice.finished ? 0 : (float)(mainVoice.position / mainVoice.clip.frequency);
        // The voice counts position in frames of its clip, so 0.5 seconds at 44100 Hz is frame
        // 22050. Without a main voice the value is dropped.
        set { if (mainVoice != null) mainVoice.position = Math.Max(0, value) * mainVoice.clip.frequency; }
    }

    public void Play()
    {
        // Ends the previous main voice first, so a source has at most one.
        Stop();
        if (clip == null) return;
        mainVoice = AudioSystem.Start(this, clip, 1f, oneShot: false);
    }

    public void Stop()
    {
        // The flag makes AudioSystem skip the voice and remove it on its next pass; clearing the
        // reference alone would leave it sounding.
        if (mainVoice != null) mainVoice.finished = true;
        mainVoice = null;
    }

    public void Pause()
    {
        if (mainVoice != null) mainVoice.paused = true;
    }

    public void UnPause()
    {
        if (mainVoice != null) mainVoice.paused = false;
    }

    /// <summary>Plays a clip once over whatever this source plays; volume and pitch scale this play only.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (oneShot == null) return;
        AudioSystem.Start(this, oneShot, volumeScale, oneShot: true, pitchScale);
    }

    internal override void OnBecameActive()
    {
        if (playOnAwake && clip != null && !isPlaying) Play();
    }

    internal override void OnBecameInactive()
    {
        Stop();
        // Stop ends only the main voice; this also ends one-shots still sounding.
        AudioSystem.StopAll(this);
    }

    internal override void OnRemoved() => AudioSystem.StopAll(this);
}

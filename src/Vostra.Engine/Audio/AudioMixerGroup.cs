namespace Vostra.Engine.Audio;

/// <summary>A bus of the mixer with a volume in decibels; groups nest under the master.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    public AudioMixer audioMixer { get; }
    public string name { get; }
    public AudioMixerGroup? parent { get; }

    /// <summary>Volume in dB; 0 is unity, −80 is silence.</summary>
    public float volumeDb { get; set; }

    /// <summary>Linear gain of this group and all above it.</summary>
    public float gain
    {
        get
        {
            float g = AudioMixer.DbToLinear(volumeDb);
            return parent == null ? g : g * parent.gain;
        }
    }
}

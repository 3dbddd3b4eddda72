/*
 * Keeps named groups under one master and maps parameter names to their volumes. SetFloat and
 * GetFloat go to a group's volumeDb when the name was exposed, and to a plain table otherwise.
 * AudioMixerGroup uses DbToLinear to turn its decibels into gain.
 */
namespace Vostra.Engine.Audio;

/// <summary>A mixer of groups with named float parameters in decibels bound to group volumes.</summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerGroup> _exposed = new();
    readonly Dictionary<string, float> _free = new();

    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        master = new AudioMixerGroup(this, "Master", null);
        _groups["Master"] = master;
    }

    public string name { get; }
    public AudioMixerGroup master { get; }

    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        // A group without a parent hangs under the master, so the master's volume scales it too.
        var g = new AudioMixerGroup(this, groupName, parent ?? master);
        // Reusing a name redirects FindGroup to the new group; parameters exposed earlier stay
        // bound to the old one.
        _groups[groupName] = g;
        return g;
    }

    public AudioMixerGroup? FindGroup(string groupName) => _groups.GetValueOrDefault(groupName);

    /// <summary>Binds a parameter name to a group's volume.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    public bool SetFloat(string parameter, float value)
    {
        if (_exposed.TryGetValue(parameter, out var g))
        {
            g.volumeDb = Math.Clamp(value, -80f, 20f);
            return true;
        }
        // An unexposed value is stored unclamped and affects no group.
        _free[parameter] = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value)
    {
        if (_exposed.TryGetValue(parameter, out var g)) { value = g.volumeDb; return true; }
        return _free.TryGetValue(parameter, out value);
    }

    /// <summary>
    /// 0 dB gives 1 and -20 dB gives 0.1. At -80 and below the result is exactly 0, where the
    /// formula would leave a faint 0.0001.
    /// </summary>
    public static float DbToLinear(float db) => db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
}

/*
 * Holds the time, weight, speed and fade of one clip for its player. Animation advances these
 * values and passes WrappedTime to ClipSampler, while time itself keeps growing unwrapped so that
 * events can be counted across loops.
 */
namespace Vostra.Engine;

/// <summary>The playback state of one clip in a clip player.</summary>
public sealed class AnimationState
{
    internal readonly Transform?[] targets;
    /// <summary>
    /// Weight change per second; 0 means no fade is running.
    /// </summary>
    internal float fadeSpeed;

    readonly Animation? _owner;
    bool _enabled;

    internal AnimationState(string name, AnimationClip clip, Animation? owner = null)
    {
        _owner = owner;
        this.name = name;
        this.clip = clip;
        // Copied once, so a later change of the clip's mode does not reach this state.
        wrapMode = clip.wrapMode;
        // One slot per curve, then one per sprite curve, counted now: the clip needs all its
        // curves before it is added.
        targets = new Transform?[clip.curves.Count + clip.spriteCurves.Count];
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float time { get; set; }
    public float speed { get; set; } = 1f;
    public bool enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            // a clip that starts playing wakes its player
            if (value) _owner?.Wake();
        }
    }
    public float weight { get; set; } = 1f;
    public WrapMode wrapMode { get; set; }
    public float length => clip.length;

    public float normalizedTime
    {
        get => length <= 0 ? 0 : time / length;
        set => time = value * length;
    }

    /// <summary>The clip time to sample, after wrapping.</summary>
    internal float WrappedTime()
    {
        // With length 2 and time 3.5, Loop gives 1.5, PingPong 0.5 and the other modes 2.
        float l = length;
        if (l <= 0) return 0;
        return wrapMode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, l),
            WrapMode.PingPong => Mathf.PingPong(time, l),
            _ => Math.Clamp(time, 0, l),
        };
    }
}

/*
 * Plays one clip at a time, chosen by state name, without blending or firing clip events. Play
 * switches the clip and poses it at once; each tick then advances the time and poses again through
 * ClipSampler. Parameters are only stored and read back, except that a trigger named like a state
 * also plays it.
 */
namespace Vostra.Engine;

/// <summary>Plays clips by named state at a speed; for the few objects that animate by states.</summary>
public sealed class Animator : Behaviour, IEngineTick
{
    readonly Dictionary<string, AnimationClip> _states = new();
    /// <summary>
    /// Bools, integers, floats and triggers share this one table, so a key set with SetBool(true)
    /// also reads as 1 from GetInteger.
    /// </summary>
    readonly Dictionary<string, float> _parameters = new();
    Transform?[]? _targets;
    AnimationClip? _current;
    float _time;

    public float speed { get; set; } = 1f;
    public AnimationUpdateMode updateMode { get; set; }
    public string? defaultState { get; set; }
    public string? currentState { get; private set; }
    /// <summary>
    /// Not wrapped: a looping 2-second clip at 5 seconds gives 2.5.
    /// </summary>
    public float normalizedTime => _current == null || _current.length <= 0 ? 0 : _time / _current.length;

    public void AddState(string stateName, AnimationClip clip)
    {
        _states[stateName] = clip;
        // The first state added becomes the default unless one was set.
        defaultState ??= stateName;
    }

    public bool HasState(string stateName) => _states.ContainsKey(stateName);

    public void Play(string stateName, float normalized = 0f)
    {
        // An unknown name leaves the current state playing.
        if (!_states.TryGetValue(stateName, out var clip)) return;
        _current = clip;
        currentState = stateName;
        // Slots belong to the curves of one clip, so a switch needs a new array; the old one would
        // point at the wrong objects.
        _targets = new Transform?[clip.curves.Count + clip.spriteCurves.Count];
        _time = normalized * clip.length;
        ClipSampler.Sample(clip, transform, _time, 1f, _targets);
    }

    /// <summary>Triggers go to the state of the same name when there is one.</summary>
    public void SetTrigger(string triggerName)
    {
        // The value stays 1 until another setter changes it.
        _parameters[triggerName] = 1;
        if (_states.ContainsKey(triggerName)) Play(triggerName);
    }

    public void SetBool(string key, bool value) => _parameters[key] = value ? 1 : 0;
    public bool GetBool(string key) => _parameters.TryGetValue(key, out var v) && v != 0;
    public void SetFloat(string key, float value) => _parameters[key] = value;
    public float GetFloat(string key) => _parameters.TryGetValue(key, out var v) ? v : 0;
    public void SetInteger(string key, int value) => _parameters[key] = value;
    /// <summary>
    /// The cast drops the fraction: 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string key) => (int)GetFloat(key);

    internal override void OnBecameActive()
    {
        // After a reactivation the current state goes on from its time; the default plays only
        // when no state was ever played.
        if (_current == null && defaultState != null) Play(defaultState);
    }

    void IEngineTick.EngineTick()
    {
        if (!enabled || _current == null) return;
        float dt = updateMode == AnimationUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        // Kept unwrapped, since normalizedTime reads it; only the sampled time is wrapped below.
        _time += dt * speed;
        // Once and ClampForever both hold the last pose here, and the clip stays current and is
        // sampled on every tick.
        float l = _current.length;
        float t = _current.wrapMode switch
        {
            WrapMode.Loop => l > 0 ? Mathf.Repeat(_time, l) : 0,
            WrapMode.PingPong => l > 0 ? Mathf.PingPong(_time, l) : 0,
            _ => Math.Clamp(_time, 0, l),
        };
        ClipSampler.Sample(_current, transform, t, 1f, _targets);
    }
}

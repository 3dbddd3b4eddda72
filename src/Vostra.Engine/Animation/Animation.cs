/*
 * Plays named clips on one object and can blend several at once. AddClip wraps each clip in an
 * AnimationState, and Play or CrossFade enable states; enabling one wakes the player so that
 * EngineTick runs. Each tick moves fades and times on, poses the object through ClipSampler, then
 * fires the events passed. States are applied in list order, so a later one blends over what the
 * earlier ones wrote.
 */
namespace Vostra.Engine;

/// <summary>
/// Picks the delta a tick adds: UnscaledTime reads Time.unscaledDeltaTime, Normal reads
/// Time.deltaTime.
/// </summary>
public enum AnimationUpdateMode { Normal, UnscaledTime }

/// <summary>
/// A clip player. Playing clips advance after LateUpdate and pose the object; "Once" clips stop at their end,
/// looping clips wrap. Events fire as the time passes them.
/// </summary>
public sealed class Animation : Behaviour, IEngineTick
{
    readonly List<AnimationState> _states = new();

    public AnimationClip? clip { get; set; }
    public bool playAutomatically { get; set; }
    public AnimationUpdateMode updateMode { get; set; }

    public void AddClip(AnimationClip c) => AddClip(c, c.name);

    public void AddClip(AnimationClip c, string clipName)
    {
        // Names stay unique because Find returns the first match. The replacement starts as a new,
        // disabled state.
        _states.RemoveAll(s => s.name == clipName);
        _states.Add(new AnimationState(clipName, c, this));
        // The first clip added becomes the default unless one was set before.
        clip ??= c;
    }

    public AnimationClip? GetClip(string clipName) => Find(clipName)?.clip;

    public int GetClipCount() => _states.Count;

    public AnimationState? this[string clipName] => Find(clipName);

    public IReadOnlyList<AnimationState> states => _states;

    AnimationState? Find(string clipName)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].name == clipName) return _states[i];
        return null;
    }

    public bool isPlaying
    {
        get
        {
            for (int i = 0; i < _states.Count; i++) if (_states[i].enabled) return true;
            return false;
        }
    }

    public bool IsPlaying(string clipName) => Find(clipName)?.enabled == true;

    /// <summary>
    /// Looks the default clip up by its own name, so it returns false when no state carries that
    /// name.
    /// </summary>
    public bool Play() => clip != null && Play(clip.name);

    /// <summary>Plays a clip from its start and stops the others.</summary>
    public bool Play(string clipName)
    {
        var state = Find(clipName);
        if (state == null) return false;
        foreach (var s in _states)
        {
            if (s != state) s.enabled = false;
        }
        // The setter also calls Wake, which the player needs because it sleeps while no state is
        // enabled.
        state.enabled = true;
        state.time = 0;
        state.weight = 1;
        state.fadeSpeed = 0;
        // Poses at once, so the first frame of the clip shows without waiting for a tick.
        ClipSampler.Sample(state.clip, transform, state.WrappedTime(), 1f, state.targets);
        // Starting from -1 lets events at time 0 fire, since the lower bound is exclusive. The
        // next tick starts from 0 and so does not fire them again.
        FireEvents(state, -1f, 0f);
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others fade out.</summary>
    public void CrossFade(string clipName, float fadeLength = 0.3f)
    {
        var state = Find(clipName);
        if (state == null) return;
        // With nothing to fade from, or no fade time, the clip starts at full weight.
        if (fadeLength <= 0 || !isPlaying)
        {
            Play(clipName);
            return;
        }
        foreach (var s in _states)
        {
            if (s == state || !s.enabled) continue;
            // Weight lost per second: from full weight the fade takes fadeLength, from a lower
            // weight it ends sooner.
            s.fadeSpeed = -1f / fadeLength;
        }
        // A clip that is already playing keeps its time and weight and only rises from there.
        if (!state.enabled)
        {
            state.enabled = true;
            state.time = 0;
            state.weight = 0;
        }
        state.fadeSpeed = 1f / fadeLength;
    }

    public void Stop()
    {
        foreach (var s in _states) { s.enabled = false; s.time = 0; }
    }

    public void Stop(string clipName)
    {
        var s = Find(clipName);
        if (s != null) { s.enabled = false; s.time = 0; }
    }

    /// <summary>Poses the object from every playing clip at its current time.</summary>
    public void Sample()
    {
        foreach (var s in _states)
        {
            if (s.enabled) ClipSampler.Sample(s.clip, transform, s.WrappedTime(), s.weight, s.targets);
        }
    }

    internal override void OnBecameActive()
    {
        if (playAutomatically && clip != null && !isPlaying) Play(clip.name);
    }

    /// <summary>
    /// Stopping also rewinds, so a clip played again on activation begins at its start.
    /// </summary>
    internal override void OnBecameInactive() => Stop();

    internal void Wake() => ticking = true;

    // nothing plays: a tick would change nothing
    bool IEngineTick.asleep => !isPlaying;

    void IEngineTick.EngineTick()
    {
        if (!enabled || _states.Count == 0) return;
        float dt = updateMode == AnimationUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        // Events call into other code that may add or replace clips; indexing survives a changed
        // list where foreach would throw.
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.enabled) continue;
            if (s.fadeSpeed != 0)
            {
                s.weight = Mathf.Clamp01(s.weight + s.fadeSpeed * dt);
                // A finished fade-out disables the state before it is posed or fires events. The
                // time is left where it was.
                if (s.weight <= 0 && s.fadeSpeed < 0) { s.enabled = false; s.fadeSpeed = 0; continue; }
                if (s.weight >= 1 && s.fadeSpeed > 0) s.fadeSpeed = 0;
            }
            float before = s.time;
            s.time += dt * s.speed;
            // Only Once clips end by themselves; one without length ends on its first tick.
            bool ended = s.wrapMode == WrapMode.Once && s.length > 0 && s.time >= s.length || s.wrapMode == WrapMode.Once && s.length <= 0;
            // Pose and events come before the state is disabled, so the last pose and events at
            // the very end are still delivered.
            ClipSampler.Sample(s.clip, transform, s.WrappedTime(), s.weight, s.targets);
            FireEvents(s, before, s.time);
            // An event may have stopped the clip already, hence the second look at enabled.
            if (ended && s.enabled)
            {
                s.enabled = false;
                s.time = 0;
            }
        }
    }

    void FireEvents(AnimationState s, float from, float to)
    {
        var events = s.clip.events;
        // Time that stands still or runs backwards fires nothing.
        if (events.Count == 0 || to <= from) return;
        float l = s.length;
        if (s.wrapMode == WrapMode.Loop && l > 0)
        {
            // fire each crossing of every event time, across wraps
            int startLoop = (int)MathF.Floor(MathF.Max(from, 0) / l);
            int endLoop = (int)MathF.Floor(to / l);
            for (int loop = startLoop; loop <= endLoop; loop++)
            {
                foreach (var e in events)
                {
                    // Event time on the unwrapped time line. With length 1, an event at 0.25 and a
                    // step from 0.9 to 1.3, loop 0 gives 0.25 (passed before) and loop 1 gives
                    // 1.25, which fires.
                    float at = loop * l + e.time;
                    if (at > from && at <= to) gameObject.SendMessage(e.functionName, e.parameter);
                }
            }
            return;
        }
        // The other modes compare the unwrapped time directly, so PingPong fires events on its
        // first forward pass only.
        foreach (var e in events)
        {
            if (e.time > from && e.time <= to) gameObject.SendMessage(e.functionName, e.parameter);
        }
    }
}

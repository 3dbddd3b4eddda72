using System.Numerics;

namespace Vostra.Engine;

public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>What a clip curve drives on its target object.</summary>
public enum ClipProperty
{
    PositionX, PositionY, PositionZ, ScaleX, ScaleY, Rotation,
    ColorR, ColorG, ColorB, Alpha,
    /// <summary>The object's active flag: on above 0.5.</summary>
    Active,
}

public sealed record ClipCurve(string path, ClipProperty property, AnimationCurve curve);

public sealed record SpriteKey(float time, Sprite sprite);

public sealed record SpriteCurve(string path, SpriteKey[] keys);

/// <summary>A call by method name on the animated object at a time of the clip.</summary>
public sealed record ClipEvent(float time, string functionName, object? parameter = null);

/// <summary>
/// Keyframed curves on the transform, colour, alpha, active flag and sprite of an object and its named children
/// (a path of child names, "" for the object itself), plus events.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> _curves = new();
    readonly List<SpriteCurve> _spriteCurves = new();
    readonly List<ClipEvent> _events = new();
    float? _length;

    public AnimationClip(string name) => this.name = name;

    public string name { get; }
    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    public float length
    {
        get
        {
            if (_length.HasValue) return _length.Value;
            float l = 0;
            foreach (var c in _curves) l = MathF.Max(l, c.curve.duration);
            foreach (var s in _spriteCurves) if (s.keys.Length > 0) l = MathF.Max(l, s.keys[^1].time);
            foreach (var e in _events) l = MathF.Max(l, e.time);
            return l;
        }
        set => _length = value;
    }

    public IReadOnlyList<ClipCurve> curves => _curves;
    public IReadOnlyList<SpriteCurve> spriteCurves => _spriteCurves;
    public IReadOnlyList<ClipEvent> events => _events;

    public AnimationClip SetCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        _curves.RemoveAll(c => c.path == path && c.property == property);
        _curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip SetSprites(string path, params SpriteKey[] keys)
    {
        _spriteCurves.RemoveAll(c => c.path == path);
        _spriteCurves.Add(new SpriteCurve(path, keys.OrderBy(k => k.time).ToArray()));
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object? parameter = null)
    {
        _events.Add(new ClipEvent(time, functionName, parameter));
        _events.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>Poses <paramref name="root"/> as the clip is at <paramref name="time"/>.</summary>
    public void SampleAnimation(GameObject root, float time) => ClipSampler.Sample(this, root.transform, time, 1f, null);
}

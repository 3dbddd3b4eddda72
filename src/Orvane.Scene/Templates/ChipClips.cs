namespace Orvane.Scene.Templates;

/// <summary>
/// The clips of the board's templates. Chip clips move the child "Body", so the chip's own scale stays free.
/// A clip is built once and shared by every object that plays it: clips are never changed after they are built, and
/// each player keeps its own time and weight.
/// </summary>
internal static class ChipClips
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AnimationClip> s_shared = new();

    static AnimationClip Shared(string key, Func<AnimationClip> build) => s_shared.GetOrAdd(key, _ => build());

    static AnimationCurve P(params (float, float)[] points) => AnimationCurve.Smooth(points);

    /// <summary>Pop in with a small overshoot.</summary>
    public static AnimationClip Awake() => Shared("Awake", static () => new AnimationClip("Awake")
        .SetCurve("Body", ClipProperty.ScaleX, P((0f, 0f), (0.14f, 1.14f), (0.24f, 1f)))
        .SetCurve("Body", ClipProperty.ScaleY, P((0f, 0f), (0.14f, 1.14f), (0.24f, 1f))));

    /// <summary>Squash on landing, then a little rebound.</summary>
    public static AnimationClip Hit() => Shared("Hit", static () => new AnimationClip("Hit")
        .SetCurve("Body", ClipProperty.ScaleX, P((0f, 1f), (0.06f, 1.14f), (0.15f, 0.95f), (0.24f, 1f)))
        .SetCurve("Body", ClipProperty.ScaleY, P((0f, 1f), (0.06f, 0.8f), (0.15f, 1.06f), (0.24f, 1f)))
        .SetCurve("Body", ClipProperty.PositionY, P((0f, 0f), (0.06f, -0.06f), (0.15f, 0.015f), (0.24f, 0f))));

    /// <summary>Swell, burst into particles and vanish.</summary>
    public static AnimationClip Destroying() => Shared("Destroying", static () => new AnimationClip("Destroying")
        .SetCurve("Body", ClipProperty.ScaleX, P((0f, 1f), (0.07f, 1.28f), (0.2f, 0f)))
        .SetCurve("Body", ClipProperty.ScaleY, P((0f, 1f), (0.07f, 1.28f), (0.2f, 0f)))
        .SetCurve("Body", ClipProperty.Alpha, AnimationCurve.Polyline((0f, 1f), (0.1f, 1f), (0.2f, 0f)))
        .AddEvent(0.06f, "Burst"));

    /// <summary>The hint pulse, looping until it is completed.</summary>
    public static AnimationClip Flashing() => Shared("Flashing", static () =>
    {
        var clip = new AnimationClip("Flashing") { wrapMode = WrapMode.Loop };
        clip.SetCurve("Body", ClipProperty.ScaleX, P((0f, 1f), (0.4f, 1.13f), (0.8f, 1f)))
            .SetCurve("Body", ClipProperty.ScaleY, P((0f, 1f), (0.4f, 1.13f), (0.8f, 1f)))
            .SetCurve("Glow", ClipProperty.Alpha, P((0f, 0f), (0.4f, 0.75f), (0.8f, 0f)));
        return clip;
    });

    public static AnimationClip Shake(string name) => Shared("Shake:" + name, () => new AnimationClip(name)
        .SetCurve("", ClipProperty.Rotation, P((0f, 0f), (0.05f, 8f), (0.1f, -7f), (0.15f, 4f), (0.22f, 0f)))
        .SetCurve("", ClipProperty.ScaleX, P((0f, 1f), (0.06f, 1.1f), (0.22f, 1f)))
        .SetCurve("", ClipProperty.ScaleY, P((0f, 1f), (0.06f, 1.1f), (0.22f, 1f))));

    public static AnimationClip Vanish(string name) => Shared("Vanish:" + name, () => new AnimationClip(name)
        .SetCurve("", ClipProperty.ScaleX, P((0f, 1f), (0.08f, 1.2f), (0.25f, 0.2f)))
        .SetCurve("", ClipProperty.ScaleY, P((0f, 1f), (0.08f, 1.2f), (0.25f, 0.2f)))
        .SetCurve("", ClipProperty.Alpha, AnimationCurve.Polyline((0f, 1f), (0.25f, 0f))));

    public static AnimationClip Squash(string name) => Shared("Squash:" + name, () => new AnimationClip(name)
        .SetCurve("", ClipProperty.ScaleX, P((0f, 1f), (0.08f, 1.12f), (0.18f, 0.94f), (0.28f, 1f)))
        .SetCurve("", ClipProperty.ScaleY, P((0f, 1f), (0.08f, 0.88f), (0.18f, 1.06f), (0.28f, 1f))));

    /// <summary>The jelly's slow wobble, looping.</summary>
    public static AnimationClip Wobble() => Shared("Wobble", static () =>
    {
        var clip = new AnimationClip("Wobble") { wrapMode = WrapMode.Loop };
        clip.SetCurve("", ClipProperty.ScaleX, P((0f, 1f), (0.5f, 1.035f), (1f, 0.975f), (1.5f, 1f)))
            .SetCurve("", ClipProperty.ScaleY, P((0f, 1f), (0.5f, 0.97f), (1f, 1.03f), (1.5f, 1f)));
        return clip;
    });

    /// <summary>The score number rises, pops and fades.</summary>
    public static AnimationClip ScoreRise() => Shared("ScoreRise", static () => new AnimationClip("ScoreRise")
        .SetCurve("Text", ClipProperty.PositionY, P((0f, 0f), (0.9f, 0.75f)))
        .SetCurve("Text", ClipProperty.ScaleX, P((0f, 0.5f), (0.12f, 1.2f), (0.25f, 1f)))
        .SetCurve("Text", ClipProperty.ScaleY, P((0f, 0.5f), (0.12f, 1.2f), (0.25f, 1f)))
        .SetCurve("Text", ClipProperty.Alpha, AnimationCurve.Polyline((0f, 1f), (0.55f, 1f), (0.9f, 0f))));
}

namespace Orvane.Scene.Templates;

/// <summary>
/// Clips of the colour bombs, the ladybird, the rainbow heart and the bolt. Each moves a named child, so the chip's
/// own scale stays free for shrinking and the ladybird's body stays free to turn.
/// </summary>
internal static class PowerUpClips
{
    /// <summary>Resting alpha of a power-up's coloured aura (the templates set it; blasts fade it from there).</summary>
    public const float AuraAlpha = 0.75f;

    static AnimationCurve P(params (float, float)[] points) => AnimationCurve.Smooth(points);
    static AnimationCurve L(params (float, float)[] points) => AnimationCurve.Polyline(points);

    static AnimationClip Scale(this AnimationClip clip, string path, AnimationCurve curve) =>
        clip.SetCurve(path, ClipProperty.ScaleX, curve).SetCurve(path, ClipProperty.ScaleY, curve);

    public static AnimationClip Awake(string body) => new AnimationClip("Awake")
        .Scale(body, P((0f, 0f), (0.16f, 1.22f), (0.3f, 0.94f), (0.4f, 1f)));

    public static AnimationClip Hit(string body) => new AnimationClip("Hit")
        .SetCurve(body, ClipProperty.ScaleX, P((0f, 1f), (0.06f, 1.14f), (0.15f, 0.95f), (0.24f, 1f)))
        .SetCurve(body, ClipProperty.ScaleY, P((0f, 1f), (0.06f, 0.8f), (0.15f, 1.06f), (0.24f, 1f)));

    /// <summary>The hint pulse, looping until completed.</summary>
    public static AnimationClip Flashing(string body)
    {
        var clip = new AnimationClip("Flashing") { wrapMode = WrapMode.Loop };
        return clip.Scale(body, P((0f, 1f), (0.4f, 1.15f), (0.8f, 1f)))
            .SetCurve("Glow", ClipProperty.Alpha, P((0f, 0f), (0.4f, 0.8f), (0.8f, 0f)));
    }

    /// <summary>A short swell, a burst and gone.</summary>
    public static AnimationClip Pop(string body) => new AnimationClip("Destroying")
        .Scale(body, P((0f, 1f), (0.08f, 1.35f), (0.22f, 0f)))
        .SetCurve(body, ClipProperty.Alpha, L((0f, 1f), (0.12f, 1f), (0.22f, 0f)))
        .Scale("Halo", P((0f, 0.8f), (0.1f, 1.6f), (0.22f, 2f)))
        .SetCurve("Halo", ClipProperty.Alpha, L((0f, 0f), (0.08f, 0.9f), (0.22f, 0f)))
        .SetCurve("Aura", ClipProperty.Alpha, L((0f, AuraAlpha), (0.15f, 0f)))
        .AddEvent(0.07f, "Burst");

    /// <summary>
    /// The colour bomb going off: it swells, spins up while its bolts fly and its halo flares, then bursts. Long
    /// enough to cover the strikes on a crowded board.
    /// </summary>
    public static AnimationClip ColorBombBlast() => new AnimationClip("Destroying")
        .Scale("Body", P((0f, 1f), (0.15f, 1.3f), (0.75f, 1.2f), (0.88f, 1.45f), (1f, 0f)))
        .SetCurve("Body", ClipProperty.Rotation, P((0f, 0f), (0.9f, -540f)))
        .SetCurve("Body", ClipProperty.Alpha, L((0f, 1f), (0.9f, 1f), (1f, 0f)))
        .Scale("Halo", P((0f, 1f), (0.2f, 1.7f), (0.8f, 1.5f), (1f, 2.4f)))
        .SetCurve("Halo", ClipProperty.Alpha, L((0f, 0f), (0.2f, 0.9f), (0.85f, 0.8f), (1f, 0f)))
        .SetCurve("Aura", ClipProperty.Alpha, L((0f, AuraAlpha), (0.9f, AuraAlpha), (1f, 0f)))
        .AddEvent(0.9f, "Burst");

    /// <summary>The ultra colour bomb's last flash after its strikes.</summary>
    public static AnimationClip PrismBlast() => new AnimationClip("Destroying")
        .Scale("Body", P((0f, 1f), (0.1f, 1.4f), (0.3f, 0f)))
        .SetCurve("Body", ClipProperty.Rotation, P((0f, 0f), (0.3f, 180f)))
        .Scale("Halo", P((0f, 1.2f), (0.15f, 2.6f), (0.3f, 3f)))
        .SetCurve("Halo", ClipProperty.Alpha, L((0f, 0.8f), (0.15f, 1f), (0.3f, 0f)))
        .SetCurve("Aura", ClipProperty.Alpha, L((0f, AuraAlpha), (0.15f, 0f)))
        .AddEvent(0.1f, "Burst");

    /// <summary>
    /// The prism's "Hit": a glinting shiver. It plays on landing and when the bomb goes off, before its bolts fly,
    /// so it comes back to rest.
    /// </summary>
    public static AnimationClip PrismCharge() => new AnimationClip("Hit")
        .Scale("Body", P((0f, 1f), (0.1f, 1.22f), (0.22f, 0.96f), (0.32f, 1f)))
        .SetCurve("Body", ClipProperty.Rotation, P((0f, 0f), (0.08f, 9f), (0.16f, -7f), (0.24f, 3f), (0.32f, 0f)))
        .Scale("Halo", P((0f, 1f), (0.12f, 1.9f), (0.32f, 1.4f)))
        .SetCurve("Halo", ClipProperty.Alpha, L((0f, 0f), (0.1f, 0.85f), (0.32f, 0f)));

    /// <summary>The heart's beat while its branches run; it ends held large and bright.</summary>
    public static AnimationClip HeartBeat() => new AnimationClip("Match")
        .Scale("Body", P((0f, 1f), (0.1f, 1.35f), (0.2f, 1.1f), (0.3f, 1.4f), (0.45f, 1.2f)))
        .Scale("Halo", P((0f, 1f), (0.1f, 2f), (0.2f, 1.5f), (0.3f, 2.3f), (0.45f, 1.8f)))
        .SetCurve("Halo", ClipProperty.Alpha, L((0f, 0f), (0.1f, 1f), (0.45f, 0.85f)));

    public static AnimationClip HeartBurst() => new AnimationClip("Destroying")
        .Scale("Body", P((0f, 1.2f), (0.08f, 1.5f), (0.22f, 0f)))
        .Scale("Halo", P((0f, 1.8f), (0.12f, 2.8f), (0.25f, 3.2f)))
        .SetCurve("Halo", ClipProperty.Alpha, L((0f, 0.85f), (0.1f, 1f), (0.25f, 0f)))
        .SetCurve("Aura", ClipProperty.Alpha, L((0f, AuraAlpha), (0.12f, 0f)))
        .AddEvent(0.06f, "Burst");

    /// <summary>Wings a-buzz: the lifted body trembles and its shadow drops away below it. Looping.</summary>
    public static AnimationClip Flying()
    {
        var clip = new AnimationClip("Flying") { wrapMode = WrapMode.Loop };
        return clip
            .SetCurve("LadybirdBody", ClipProperty.ScaleX, L((0f, 1.28f), (0.04f, 1.36f), (0.08f, 1.28f)))
            .SetCurve("LadybirdBody", ClipProperty.ScaleY, L((0f, 1.3f), (0.04f, 1.25f), (0.08f, 1.3f)))
            .SetCurve("Shadow", ClipProperty.Alpha, L((0f, 0.3f), (0.08f, 0.3f)))
            .SetCurve("Shadow", ClipProperty.PositionX, L((0f, 0.16f), (0.08f, 0.16f)))
            .SetCurve("Shadow", ClipProperty.PositionY, L((0f, -0.22f), (0.08f, -0.22f)));
    }

    /// <summary>Landing: the body drops onto the cell with a squash, then pops into sparks.</summary>
    public static AnimationClip LadybirdLand() => new AnimationClip("Destroying")
        .Scale("LadybirdBody", P((0f, 1.3f), (0.08f, 0.9f), (0.16f, 1.2f), (0.3f, 0f)))
        .SetCurve("LadybirdBody", ClipProperty.Alpha, L((0f, 1f), (0.2f, 1f), (0.3f, 0f)))
        .SetCurve("Shadow", ClipProperty.Alpha, L((0f, 0.3f), (0.1f, 0f)))
        .AddEvent(0.16f, "Burst");

    /// <summary>Slow breathing of a power-up's halo, on its own player so that chip clips never stop it.</summary>
    public static AnimationClip HaloBreath(float low, float high, float period)
    {
        var clip = new AnimationClip("Breath") { wrapMode = WrapMode.Loop };
        return clip.Scale("", P((0f, low), (period / 2f, high), (period, low)));
    }

    /// <summary>Slow turn of a sparkle ring, looping.</summary>
    public static AnimationClip Spin(float degreesPerSecond)
    {
        var clip = new AnimationClip("Spin") { wrapMode = WrapMode.Loop };
        return clip.SetCurve("", ClipProperty.Rotation, L((0f, 0f), (360f / MathF.Abs(degreesPerSecond), 360f * MathF.Sign(degreesPerSecond))));
    }

    /// <summary>Twinkle of one sparkle: grows, shines and vanishes, with a pause, looping.</summary>
    public static AnimationClip Twinkle(float delay)
    {
        var clip = new AnimationClip("Twinkle") { wrapMode = WrapMode.Loop };
        float t = delay;
        return clip.Scale("", L((0f, 0f), (t, 0f), (t + 0.25f, 1f), (t + 0.5f, 0f), (1.6f, 0f)));
    }

    public static AnimationClip LightningFadeOut() => new AnimationClip("LightningFadeOut")
        .SetCurve("", ClipProperty.Alpha, L((0f, 1f), (0.08f, 0.8f), (0.1f, 1f), (0.28f, 0f)));
}

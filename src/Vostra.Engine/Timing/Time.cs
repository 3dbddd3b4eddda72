namespace Vostra.Engine;

/// <summary>The engine's clock. Only the frame runner writes it.</summary>
public static class Time
{
    /// <summary>Game time in seconds since start; stands still while <see cref="timeScale"/> is 0.</summary>
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble { get; internal set; }
    public static float deltaTime { get; internal set; }
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double unscaledTimeAsDouble { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static int frameCount { get; internal set; }
    public static float realtimeSinceStartup => unscaledTime;

    static float _timeScale = 1f;
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>The longest real frame time the game sees; slower frames are cut to this.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    internal static void Advance(float realDelta)
    {
        float unscaled = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        unscaledDeltaTime = unscaled;
        deltaTime = unscaled * _timeScale;
        unscaledTimeAsDouble += unscaled;
        timeAsDouble += deltaTime;
        frameCount++;
    }

    internal static void Reset()
    {
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        deltaTime = 0;
        unscaledDeltaTime = 0;
        frameCount = 0;
        _timeScale = 1f;
        maximumDeltaTime = 1f / 3f;
    }
}

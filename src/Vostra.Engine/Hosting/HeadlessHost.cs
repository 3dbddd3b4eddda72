namespace Vostra.Engine;

/// <summary>Runs frames with a fixed step and no window: what tests, tools and --headless use.</summary>
public sealed class HeadlessHost
{
    public float fixedStep { get; set; }

    public HeadlessHost(float fixedStep = 1f / 60f)
    {
        this.fixedStep = fixedStep;
        Application.platform = RuntimePlatform.Headless;
    }

    /// <summary>Raised before each frame; scripted input is fed here.</summary>
    public event Action<int>? beforeFrame;

    /// <summary>When set, gives the real frame time of each frame by number (replays of window runs); else the fixed step.</summary>
    public Func<int, float?>? frameTimes { get; set; }

    public void Step()
    {
        int next = Time.frameCount + 1;
        beforeFrame?.Invoke(next);
        World.current.Frame(frameTimes?.Invoke(next) ?? fixedStep);
        Audio.AudioSystem.AdvanceSilently(Time.unscaledDeltaTime);
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames && !Application.quitRequested; i++) Step();
    }

    /// <summary>Runs until the condition holds or the frame budget is spent; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames covering the given seconds of real time.</summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / fixedStep - 1e-4f));
}

namespace Orvane.Tests;

/// <summary>
/// A fresh world, clock and seeded random source for each test; errors logged are collected. Every process-wide
/// value is reset before the test and again after it, so a test may change any hook or seam without restoring it.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly List<string> errors = new();
    readonly Action<LogLevel, string> _listener;

    protected GameFixture(int seed = 12345)
    {
        GameStatics.ResetAll();
        Debug.writeToConsole = false;
        Random.InitState(seed);
        host = new HeadlessHost(1f / 60f);
        _listener = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        Debug.logged += _listener;
    }

    public virtual void Dispose()
    {
        Debug.logged -= _listener;
        GameStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}

namespace Vostra.Engine.Tests.Storage;

/// <summary>
/// Collects log lines that mention <c>filter</c> (a temp path), so tests running in parallel
/// do not see each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    readonly string _filter;
    readonly List<(LogLevel level, string message)> _lines = [];

    public LogCapture(string filter)
    {
        _filter = filter;
        Debug.logged += OnLogged;
    }

    public IReadOnlyList<(LogLevel level, string message)> lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public IEnumerable<string> errors => lines.Where(l => l.level == LogLevel.Error).Select(l => l.message);
    public IEnumerable<string> warnings => lines.Where(l => l.level == LogLevel.Warning).Select(l => l.message);

    void OnLogged(LogLevel level, string message)
    {
        if (!message.Contains(_filter, StringComparison.Ordinal)) return;
        lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Debug.logged -= OnLogged;
}

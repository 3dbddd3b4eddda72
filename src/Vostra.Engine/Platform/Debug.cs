using System.Text;

namespace Vostra.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The diagnostic log: console plus a bounded log file in the data folder.
/// A line repeated back to back (typically once per frame) is written once and
/// followed by a count when something else is logged.
/// </summary>
public static class Debug
{
    const long MaxFileBytes = 1 << 20;
    const int RecentCapacity = 200;
    static readonly object Gate = new();
    static readonly Queue<string> Recent = new();
    static string? _filePath;
    static string? _lastLine;
    static int _repeats;

    /// <summary>Messages also go here; tests read it.</summary>
    public static event Action<LogLevel, string>? logged;

    /// <summary>Off: nothing goes to the console at all (tools that print their own output).</summary>
    public static bool writeToConsole = true;

    /// <summary>
    /// On: every line is echoed to the console (the --verbose flag). Off (the default), the console shows only
    /// errors and the log lives in the file.
    /// </summary>
    public static bool echoToConsole;

    static int _exceptionsLogged;

    /// <summary>Exceptions logged since the process started: each one an error that nothing handled.</summary>
    public static int exceptionsLogged => Volatile.Read(ref _exceptionsLogged);

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null");
    public static void LogException(Exception e)
    {
        Interlocked.Increment(ref _exceptionsLogged);
        Write(LogLevel.Error, e.ToString());
    }

    /// <summary>Starts writing to a log file; the previous file is kept as ".1" once it grows too big.</summary>
    public static void SetLogFile(string? path)
    {
        lock (Gate)
        {
            FlushRepeats();
            _filePath = path;
            if (path != null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    static void Write(LogLevel level, string message)
    {
        logged?.Invoke(level, message);
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        lock (Gate)
        {
            if (line == _lastLine)
            {
                _repeats++;
                return;
            }
            FlushRepeats();
            _lastLine = line;
            Emit(level, line);
        }
    }

    /// <summary>The last lines logged (up to <paramref name="count"/>, oldest first), for crash reports.</summary>
    public static string[] RecentLines(int count)
    {
        lock (Gate)
        {
            var lines = Recent.ToArray();
            var tail = lines.Length <= count ? lines : lines[^count..];
            return _repeats > 0 ? [.. tail, $"  (last line repeated {_repeats} more times)"] : tail;
        }
    }

    /// <summary>Writes the pending repeat count, if any.</summary>
    public static void Flush()
    {
        lock (Gate) FlushRepeats();
    }

    static void FlushRepeats()
    {
        if (_repeats > 0)
        {
            Emit(LogLevel.Info, $"  (last line repeated {_repeats} more times)");
            _repeats = 0;
        }
    }

    static void Emit(LogLevel level, string line)
    {
        Recent.Enqueue(line);
        if (Recent.Count > RecentCapacity) Recent.Dequeue();
        if (writeToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else if (echoToConsole) Console.WriteLine(line);
        }
        if (_filePath == null) return;
        try
        {
            var info = new FileInfo(_filePath);
            if (info.Exists && info.Length > MaxFileBytes)
                File.Move(_filePath, _filePath + ".1", overwrite: true);
            File.AppendAllText(_filePath, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}\n", Encoding.UTF8);
        }
        catch (IOException)
        {
            // A log that cannot be written must never take the game down.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

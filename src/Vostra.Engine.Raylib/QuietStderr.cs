using System.Runtime.InteropServices;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// Runs an action with the process's standard error pointed at /dev/null (Linux and macOS). The sound library's
/// device probe prints dozens of lines there on a machine without sound; they say nothing the player needs.
/// </summary>
internal static partial class QuietStderr
{
    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    const int StderrFd = 2;
    const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (OperatingSystem.IsWindows()) { action(); return; }
        int saved = -1, devNull = -1;
        try
        {
            saved = dup(StderrFd);
            devNull = open("/dev/null", WriteOnly);
            if (saved < 0 || devNull < 0 || dup2(devNull, StderrFd) < 0)
            {
                Restore(saved, devNull);
                action();
                return;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            action();
            return;
        }
        try { action(); }
        finally { Restore(saved, devNull); }
    }

    static void Restore(int saved, int devNull)
    {
        if (saved >= 0)
        {
            dup2(saved, StderrFd);
            close(saved);
        }
        if (devNull >= 0) close(devNull);
    }
}

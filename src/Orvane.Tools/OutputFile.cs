namespace Orvane.Tools;

/// <summary>
/// Files a run writes at its end (dumps, recordings, reports). They are checked before the run starts, so that
/// a wrong path costs nothing, and written so that a failure is a message rather than a crash.
/// </summary>
public static class OutputFile
{
    /// <summary>Whether <paramref name="path"/> can be created or replaced; otherwise says why.</summary>
    public static bool CanWrite(string path, out string reason)
    {
        reason = "";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            reason = "not a usable file name";
            return false;
        }
        if (Directory.Exists(full))
        {
            reason = "is a folder, not a file";
            return false;
        }
        bool existed = File.Exists(full);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // opening for writing without truncating is the one honest test: permissions, read-only
            // mounts and a file standing where a folder should be all show here
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            reason = e is UnauthorizedAccessException ? "cannot be written here (permission denied)" : "cannot be written: " + e.Message;
            return false;
        }
    }

    /// <summary>Writes <paramref name="text"/>, creating the folder; false (with the reason) when that fails.</summary>
    public static bool TryWrite(string path, string text, out string reason)
    {
        reason = "";
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(full, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            reason = e.Message;
            return false;
        }
    }
}

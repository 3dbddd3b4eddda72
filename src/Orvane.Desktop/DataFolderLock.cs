using System.Globalization;

namespace Orvane.Desktop;

/// <summary>
/// One running game per data folder: a lock file ("orvane.lock") held open without sharing for the whole run, with
/// the owner's process id in it. A second start finds it held and is refused, so two games never write the same
/// storage. After a crash the file stays behind but nobody holds it (the system drops a dead process's handles and
/// locks), so the next start takes it over; a process id alone would be fooled by a reused id.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "orvane.lock";

    readonly FileStream _stream;
    readonly string _path;

    DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        _path = path;
    }

    /// <summary>Takes the folder's lock; null with the reason when another running game holds it.</summary>
    public static DataFolderLock? TryAcquire(string dataDir, out string reason)
    {
        reason = "";
        var path = Path.Combine(dataDir, FileName);
        // the open itself is the test: a file left by a crashed game opens, one held by a running game does not
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            int? previous = ReadOwner(stream);
            if (previous is int dead && dead != Environment.ProcessId)
                Vostra.Engine.Debug.Log($"Took over the lock of a game that did not close (process {dead}).");
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            return new DataFolderLock(stream, path);
        }
        catch (IOException)
        {
            reason = $"Orvane is already running with the data folder {dataDir}; close that game first.";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = $"The data folder {dataDir} cannot be locked: {e.Message}";
            return null;
        }
    }

    static int? ReadOwner(FileStream stream)
    {
        var bytes = new byte[32];
        int n = stream.Read(bytes, 0, bytes.Length);
        stream.Position = 0;
        var text = System.Text.Encoding.ASCII.GetString(bytes, 0, n).Trim();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid) && pid > 0 ? pid : null;
    }

    public void Dispose()
    {
        _stream.Dispose();
        try { File.Delete(_path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

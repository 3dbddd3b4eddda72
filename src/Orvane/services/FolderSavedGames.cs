namespace Orvane.Services;

/// <summary>
/// Saved games kept as files in one folder: a slot is "&lt;name&gt;.sav". Two data folders pointed at the same
/// folder share one cloud, and a folder kept in step by a file-sync service carries the saves across machines.
/// The file work runs on the thread pool and every answer is posted to the main thread, like a network service.
/// </summary>
public sealed class FolderSavedGames : ISavedGamesService
{
    public const string Extension = ".sav";

    readonly string _folder;
    bool _signedIn;
    int _pending;

    public FolderSavedGames(string folder) => _folder = Path.GetFullPath(folder);

    public string folder => _folder;

    public bool reachable => Directory.Exists(_folder);

    /// <summary>Requests whose answer has not been posted yet.</summary>
    public int pendingRequests => Volatile.Read(ref _pending);

    public void Authenticate(Action<bool, string> answer) => Run(() =>
    {
        try
        {
            Directory.CreateDirectory(_folder);
            return (true, "cloud folder " + _folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return (false, "the cloud folder cannot be used: " + e.Message);
        }
    }, r => { _signedIn = r.Item1; answer(r.Item1, r.Item2); });

    public void FetchAll(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> answer)
    {
        if (!_signedIn) { Answer(() => answer(SavedGameRequestStatus.AuthenticationError, Array.Empty<SavedGameMetadata>())); return; }
        Run(() =>
        {
            var list = new List<SavedGameMetadata>();
            foreach (var file in Directory.EnumerateFiles(_folder, "*" + Extension))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if (IsValidName(name)) list.Add(new SavedGameMetadata(name, File.GetLastWriteTimeUtc(file), false));
            }
            return list;
        }, (status, list) => answer(status, list ?? new List<SavedGameMetadata>()));
    }

    public void Open(string name, Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        if (!_signedIn) { Answer(() => answer(SavedGameRequestStatus.AuthenticationError, null)); return; }
        if (!IsValidName(name)) { Answer(() => answer(SavedGameRequestStatus.BadInputError, null)); return; }
        Run(() =>
        {
            var path = PathOf(name);
            var time = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.UtcNow;
            return new SavedGameMetadata(name, time, true);
        }, answer);
    }

    public void Read(SavedGameMetadata slot, Action<SavedGameRequestStatus, byte[]> answer)
    {
        if (!CanUse(slot, out var refusal)) { Answer(() => answer(refusal, Array.Empty<byte>())); return; }
        Run(() =>
        {
            var path = PathOf(slot.name);
            // a slot opened but never written reads as empty, as a new slot of the platform does
            return File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
        }, (status, bytes) => answer(status, bytes ?? Array.Empty<byte>()));
    }

    public void Commit(SavedGameMetadata slot, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        if (!CanUse(slot, out var refusal)) { Answer(() => answer(refusal, null)); return; }
        var copy = (byte[])data.Clone();
        Run(() =>
        {
            AtomicFile.Write(PathOf(slot.name), copy);
            return slot with { lastModifiedUtc = File.GetLastWriteTimeUtc(PathOf(slot.name)) };
        }, answer);
    }

    public void Delete(SavedGameMetadata slot, Action<SavedGameRequestStatus> answer)
    {
        if (!CanUse(slot, out var refusal)) { Answer(() => answer(refusal)); return; }
        Run(() =>
        {
            File.Delete(PathOf(slot.name));
            return true;
        }, (status, _) => answer(status));
    }

    /// <summary>Slot names become file names: letters, digits, '-' and '_' only, so no name can leave the folder.</summary>
    public static bool IsValidName(string name)
    {
        if (name.Length is 0 or > 100) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) return false;
        return true;
    }

    bool CanUse(SavedGameMetadata slot, out SavedGameRequestStatus refusal)
    {
        refusal = !_signedIn ? SavedGameRequestStatus.AuthenticationError
            : !slot.isOpen || !IsValidName(slot.name) ? SavedGameRequestStatus.BadInputError
            : SavedGameRequestStatus.Success;
        return refusal == SavedGameRequestStatus.Success;
    }

    string PathOf(string name) => Path.Combine(_folder, name + Extension);

    static void Answer(Action answer) => MainThread.Post(answer);

    void Run<T>(Func<T> work, Action<T> answer)
    {
        Interlocked.Increment(ref _pending);
        Task.Run(() =>
        {
            var result = work();
            MainThread.Post(() => answer(result));
            Interlocked.Decrement(ref _pending);
        });
    }

    /// <summary>Runs file work in the background; a file error answers <see cref="SavedGameRequestStatus.InternalError"/>.</summary>
    void Run<T>(Func<T> work, Action<SavedGameRequestStatus, T?> answer)
    {
        Interlocked.Increment(ref _pending);
        Task.Run(() =>
        {
            T? result = default;
            var status = SavedGameRequestStatus.Success;
            try { result = work(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                status = SavedGameRequestStatus.InternalError;
            }
            MainThread.Post(() => answer(status, result));
            Interlocked.Decrement(ref _pending);
        });
    }
}

using System.Text;
using System.Text.Json;

namespace Orvane.Services;

/// <summary>
/// The notification stand-in: the schedule lives in a file in the data folder, so that what came due while the
/// game was closed is shown in the game when it next runs. A damaged file counts as an empty schedule.
/// </summary>
public sealed class StoredNotifications : MemoryNotifications
{
    public const string FileName = "notifications.json";

    readonly string _path;

    public StoredNotifications(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Load();
    }

    void Load()
    {
        try
        {
            if (!File.Exists(_path)) return;
            var list = JsonSerializer.Deserialize<List<GameNotification>>(File.ReadAllText(_path, Encoding.UTF8));
            if (list != null) pending.AddRange(list.Where(n => n != null && n.body != null && n.title != null));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Debug.LogWarning($"The notification schedule {_path} cannot be read ({e.GetType().Name}); it starts empty.");
        }
    }

    // small and rare (when the app goes to the background): written at once, so that quitting cannot lose it
    protected override void Changed()
    {
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(pending));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The notification schedule cannot be written: {e.Message}");
        }
    }
}

using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.Tests.Profile;

/// <summary>
/// A fresh world with empty in-memory storage, default tuning values, a fixed device clock and every
/// profile static back at its start value. All log lines are collected, not only errors.
/// </summary>
public abstract class ProfileFixture : GameFixture
{
    /// <summary>The device clock of every test: a UTC instant with no fraction of a second.</summary>
    protected static readonly DateTime DeviceNow = new(2026, 12, 22, 10, 30, 0, DateTimeKind.Utc);

    protected readonly MemoryStorage storage = new();
    protected readonly List<(LogLevel level, string message)> logs = new();
    protected readonly ProjectParameters parameters;
    readonly Action<LogLevel, string> _logListener;
    readonly IKeyValueStorage _previousStorage;

    protected ProfileFixture()
    {
        _previousStorage = PlayerPrefs.storage;
        PlayerPrefs.storage = storage;
        ResetStatics();
        parameters = new GameObject("ProjectParameters").AddComponent<ProjectParameters>();
        _logListener = (level, message) => { lock (logs) logs.Add((level, message)); };
        Debug.logged += _logListener;
    }

    public override void Dispose()
    {
        Debug.logged -= _logListener;
        PlayerPrefs.storage = _previousStorage;
        base.Dispose();
    }

    // the fixed clock and no network; everything else was reset by the base fixture
    static void ResetStatics()
    {
        PlayerPrefsExtend.ResetStatics();
        GameManager.deviceUtcClock = () => DeviceNow;
        GameManager.networkReachability = () => false;
    }

    protected List<string> ErrorsAbout(string key) => errors.Where(e => e.Contains('"' + key + '"')).ToList();

    protected static ProfileAssistant MakeAssistant(string firstStartInventory = "", bool skipMenu = true)
    {
        var go = new GameObject("ProfileAssistant");
        var assistant = go.AddComponent<ProfileAssistant>();
        assistant.firstStartInventory = firstStartInventory;
        assistant.firstStartMenuSkiping = skipMenu;
        return assistant;
    }
}

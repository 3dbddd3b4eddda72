namespace Vostra.Engine;

/// <summary>
/// The familiar static gateway to the device storage. The host points <see cref="storage"/>
/// at a <see cref="SqliteStorage"/>; until then (and in tests) values live in memory.
/// </summary>
public static class PlayerPrefs
{
    static IKeyValueStorage _storage = new MemoryStorage();

    public static IKeyValueStorage storage
    {
        get => _storage;
        set => _storage = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool HasKey(string key) => _storage.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => _storage.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => _storage.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => _storage.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => _storage.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => _storage.GetString(key, defaultValue);
    public static void SetString(string key, string value) => _storage.SetString(key, value);

    public static void DeleteKey(string key) => _storage.DeleteKey(key);
    public static void DeleteAll() => _storage.DeleteAll();

    public static void Save() => _storage.Save();
}

/*
 * Answers reads from the in-memory map and sends the three typed setters through one abstract Set,
 * so a subclass handles a change in a single place. The getters look the key up with TryGet, then
 * leave the type check to StoredValue.
 */
namespace Vostra.Engine;

/// <summary>
/// The typed surface shared by the storages: values live in one map of typed entries; a storage decides what
/// a write and a delete mean for its medium.
/// </summary>
public abstract class KeyValueStorageBase : IKeyValueStorage
{
    /// <summary>
    /// Ordinal comparison makes "Score" and "score" two separate keys.
    /// </summary>
    private protected readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>
    /// After SetFloat("a", 2f), GetInt("a", 7) finds the entry, but AsInt sees the Float kind and
    /// returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => TryGet(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
    public string GetString(string key, string defaultValue = "") => TryGet(key, out var v) ? v.AsString(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));
    public void SetString(string key, string value) => Set(key, StoredValue.FromString(value));

    public abstract void DeleteKey(string key);
    public abstract void DeleteAll();
    public abstract void Save();

    /// <summary>
    /// ToList copies the entries, so later writes do not change a list already handed out.
    /// </summary>
    public IReadOnlyList<KeyValueEntry> Entries() =>
        _values.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => new KeyValueEntry(kv.Key, kv.Value.kind, kv.Value.intValue, kv.Value.floatValue, kv.Value.text ?? ""))
            .ToList();

    bool TryGet(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    /// <summary>
    /// Overrides must reject a null key themselves, because the setters pass it on unchecked.
    /// </summary>
    private protected abstract void Set(string key, StoredValue value);
}

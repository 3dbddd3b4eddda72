namespace Vostra.Engine;

/// <summary>Key-value storage that lives only in memory; for tests and tools.</summary>
public sealed class MemoryStorage : IKeyValueStorage
{
    readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> was called; lets a test check that a flush happened.</summary>
    public int saveCount { get; private set; }

    public int count => _values.Count;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => TryGet(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
    public string GetString(string key, string defaultValue = "") => TryGet(key, out var v) ? v.AsString(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));
    public void SetString(string key, string value) => Set(key, StoredValue.FromString(value));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    public void DeleteAll() => _values.Clear();

    public void Save() => saveCount++;

    bool TryGet(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    public IReadOnlyList<KeyValueEntry> Entries() =>
        _values.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => new KeyValueEntry(kv.Key, kv.Value.kind, kv.Value.intValue, kv.Value.floatValue, kv.Value.text ?? ""))
            .ToList();
}

namespace Vostra.Engine;

/// <summary>Key-value storage that lives only in memory; for tests and tools.</summary>
public sealed class MemoryStorage : KeyValueStorageBase
{

    /// <summary>How many times <see cref="Save"/> was called; lets a test check that a flush happened.</summary>
    public int saveCount { get; private set; }

    public int count => _values.Count;

    public override void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    public override void DeleteAll() => _values.Clear();

    public override void Save() => saveCount++;

    private protected override void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }
}

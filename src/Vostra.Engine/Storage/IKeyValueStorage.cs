namespace Vostra.Engine;

/// <summary>
/// The device's key-value storage: 32-bit integers, floats and texts under text keys.
/// Reading a key that holds another type returns the default, as if the key were absent.
/// Changes become durable only with <see cref="Save"/>.
/// </summary>
public interface IKeyValueStorage
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0);
    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every change since the last save to durable storage.</summary>
    void Save();

    /// <summary>Every key and value now held, in key order (tools snapshot a storage with it).</summary>
    IReadOnlyList<KeyValueEntry> Entries();
}

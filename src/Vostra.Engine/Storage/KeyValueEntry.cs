namespace Vostra.Engine;

/// <summary>One stored key with its type and value, as tools copy a whole storage.</summary>
public sealed record KeyValueEntry(string key, StoredValueKind kind, int intValue, float floatValue, string text);

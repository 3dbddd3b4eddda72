using System.Globalization;
using System.Text;

namespace Orvane.Profile;

/// <summary>
/// The text forms of stored profile values: entry lists ("key:value" joined by ";") and date numbers
/// (the 64-bit binary form of a date-time as decimal text). Readers skip what does not parse and
/// report it once per key, so a damaged value costs only its broken parts.
/// </summary>
internal static class StoredText
{
    const char EntrySeparator = ';';
    const char KeyValueSeparator = ':';

    static readonly Dictionary<string, UserProfile.LevelCollectionName> CollectionsByName =
        Enum.GetValues<UserProfile.LevelCollectionName>().ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    // ---- writing ----

    public static string Join<TKey, TValue>(OrderedDictionary<TKey, TValue> map, Func<TKey, string> key, Func<TValue, string> value)
        where TKey : notnull
    {
        if (map.Count == 0) return "";
        var text = new StringBuilder();
        foreach (var (k, v) in map)
        {
            if (text.Length > 0) text.Append(EntrySeparator);
            text.Append(key(k)).Append(KeyValueSeparator).Append(value(v));
        }
        return text.ToString();
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
    public static string Collection(UserProfile.LevelCollectionName c) => c.ToString();
    public static string Flag(bool value) => value ? "True" : "False";

    /// <summary>The date number of a date-time; a date-time never set (the minimum date) is "0".</summary>
    public static string DateNumber(DateTime value) =>
        value.Ticks == 0 ? "0" : value.ToBinary().ToString(CultureInfo.InvariantCulture);

    // ---- reading ----

    delegate bool TryParse<T>(string text, out T value);

    public static OrderedDictionary<string, int> ParseInventory(string key, string text) =>
        Parse<string, int>(key, text, TryName, TryCount);

    /// <summary>Stars, scores and restart counts by level: none of them is ever negative.</summary>
    public static OrderedDictionary<int, int> ParseLevelMap(string key, string text) =>
        Parse<int, int>(key, text, TryInt, TryCount);

    public static OrderedDictionary<UserProfile.LevelCollectionName, int> ParseCollectionLevels(string key, string text) =>
        Parse<UserProfile.LevelCollectionName, int>(key, text, CollectionsByName.TryGetValue, TryInt);

    /// <summary>Flags read case-insensitively.</summary>
    public static OrderedDictionary<UserProfile.LevelCollectionName, bool> ParseCollectionFlags(string key, string text) =>
        Parse<UserProfile.LevelCollectionName, bool>(key, text, CollectionsByName.TryGetValue, bool.TryParse);

    /// <summary>The date-time of a stored date number, or null (logged) when the text is none.</summary>
    public static DateTime? ParseDateNumber(string key, string text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            StoredValueLog.Broken(key, "not a date number");
            return null;
        }
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            StoredValueLog.Broken(key, "date out of range");
            return null;
        }
    }

    static OrderedDictionary<TKey, TValue> Parse<TKey, TValue>(string key, string text, TryParse<TKey> parseKey, TryParse<TValue> parseValue)
        where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, TValue>();
        int broken = 0;
        string? firstReason = null;
        foreach (var entry in text.Split(EntrySeparator))
        {
            // Empty entries (a trailing ";") hold nothing to lose.
            if (entry.Length == 0) continue;
            // The last colon separates, so the value is always a plain number or flag.
            int colon = entry.LastIndexOf(KeyValueSeparator);
            string? reason = null;
            if (colon < 0) reason = "an entry without ':'";
            else
            {
                if (!parseKey(entry[..colon], out var k)) reason = "an entry with an unknown name";
                else if (!parseValue(entry[(colon + 1)..], out var v)) reason = "an entry whose value does not parse";
                else map[k] = v;
            }
            if (reason == null) continue;
            broken++;
            firstReason ??= reason;
        }
        if (broken > 0) StoredValueLog.Broken(key, broken == 1 ? firstReason! : $"{broken} entries skipped, first: {firstReason}");
        return map;
    }

    static bool TryName(string s, out string name)
    {
        name = s;
        return s.Length > 0;
    }

    static bool TryInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    // Counts are never negative; a negative one is as broken as a missing one.
    static bool TryCount(string s, out int value) => TryInt(s, out value) && value >= 0;
}

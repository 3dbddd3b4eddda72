namespace Orvane.Profile;

/// <summary>
/// A snapshot of the whole device storage for the cloud: every key of the three type registries with its value,
/// the progress it belongs to and when it was taken.
/// </summary>
public class DataPlayerPerfs
{
    public const string TimeLastSaveOnCloudKey = "TimeLastSaveOnCloud";

    public int finishedLevels;
    public int timeOfSave;
    public OrderedDictionary<string, float> listFloat = new(StringComparer.Ordinal);
    public OrderedDictionary<string, string> listString = new(StringComparer.Ordinal);
    public OrderedDictionary<string, int> listInt = new(StringComparer.Ordinal);

    /// <summary>Writes the profile, flushes, and copies every registered key in registry order.</summary>
    public static DataPlayerPerfs CreateCurrentState()
    {
        ProfileAssistant.main?.SaveUserInventory();
        PlayerPrefsExtend.Save();
        var data = new DataPlayerPerfs
        {
            finishedLevels = CloudSaveController.GetFinishedLevels(),
            timeOfSave = GameManager.CurrentDate,
        };
        PlayerPrefsExtend.SetInt(TimeLastSaveOnCloudKey, data.timeOfSave);
        foreach (var key in PlayerPrefsExtend.ListOfKeyFloat) data.listFloat[key] = PlayerPrefsExtend.GetFloat(key);
        foreach (var key in PlayerPrefsExtend.ListOfKeyString) data.listString[key] = PlayerPrefsExtend.GetString(key);
        foreach (var key in PlayerPrefsExtend.ListOfKeyInt) data.listInt[key] = PlayerPrefsExtend.GetInt(key);
        return data;
    }

    public string SerializeToXML() => XmlStore.Serialize(ToDocument());

    /// <summary>
    /// The snapshot in <paramref name="text"/>, or none: for empty text, for a document that does not parse
    /// (a DTD included), and for one that parses but is not a sound snapshot.
    /// </summary>
    public static DataPlayerPerfs? CreateFromXML(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (!XmlStore.TryDeserialize<Data_PlayerPerfs>(text, out var document, strict: true))
        {
            LogRefused("not a snapshot document");
            return null;
        }
        var data = FromDocument(document, out var problem);
        if (data == null) LogRefused(problem);
        return data;
    }

    /// <summary>
    /// Replaces the device storage with the snapshot. The snapshot is checked first: one that fails the check
    /// leaves the storage as it was, instead of clearing it and then stopping half way.
    /// </summary>
    public bool RewritePlayerPerfs()
    {
        if (Validate() is { } problem)
        {
            Debug.LogError("### RewritePlayerPerfs() [ " + problem + "]");
            return false;
        }
        try
        {
            PlayerPrefsExtend.DeleteAll();
            foreach (var (key, value) in listFloat) PlayerPrefsExtend.SetFloat(key, value);
            foreach (var (key, value) in listString) PlayerPrefsExtend.SetString(key, value);
            foreach (var (key, value) in listInt) PlayerPrefsExtend.SetInt(key, value);
            PlayerPrefsExtend.Save();
            return true;
        }
        catch (Exception e) when (e is not FatalException)
        {
            Debug.LogError("### RewritePlayerPerfs() [ " + e.Message + "]");
            return false;
        }
    }

    /// <summary>What makes the snapshot unusable, or null: empty or bookkeeping keys, or a key stored under two types.</summary>
    public string? Validate()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in listFloat.Keys.Concat(listString.Keys).Concat(listInt.Keys))
        {
            if (string.IsNullOrEmpty(key)) return "an empty key";
            if (PlayerPrefsExtend.IsRegistryKey(key)) return "a key-registry entry among the values";
            if (!seen.Add(key)) return "a key stored under two types";
        }
        foreach (var value in listString.Values)
            if (value == null) return "a text value without text";
        return null;
    }

    Data_PlayerPerfs ToDocument() => new()
    {
        finishedLevels = finishedLevels,
        timeOfSave = timeOfSave,
        listFloat = ToPair(listFloat),
        listString = ToPair(listString),
        listInt = ToPair(listInt),
    };

    static Data_Dictionary<T> ToPair<T>(OrderedDictionary<string, T> map) => new() { keys = map.Keys.ToList(), values = map.Values.ToList() };

    static DataPlayerPerfs? FromDocument(Data_PlayerPerfs document, out string problem)
    {
        var data = new DataPlayerPerfs { finishedLevels = document.finishedLevels, timeOfSave = document.timeOfSave };
        if (!FromPair(document.listFloat, data.listFloat, out problem)
            || !FromPair(document.listString, data.listString, out problem)
            || !FromPair(document.listInt, data.listInt, out problem))
            return null;
        problem = data.Validate() ?? "";
        return problem.Length == 0 ? data : null;
    }

    static bool FromPair<T>(Data_Dictionary<T>? pair, OrderedDictionary<string, T> map, out string problem)
    {
        problem = "";
        if (pair == null) return true;
        // a value of another type is an element the list does not know, so it is missing here
        if (pair.keys.Count != pair.values.Count) { problem = "keys and values do not pair up"; return false; }
        for (int i = 0; i < pair.keys.Count; i++)
        {
            var key = pair.keys[i];
            if (string.IsNullOrEmpty(key)) { problem = "an empty key"; return false; }
            if (!map.TryAdd(key, pair.values[i])) { problem = "a key listed twice"; return false; }
        }
        return true;
    }

    // The reason only: the document holds the player's data.
    static void LogRefused(string reason) => Debug.LogError("### CreateFromXML() [ " + reason + "]");
}

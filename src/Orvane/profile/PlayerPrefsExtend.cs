namespace Orvane.Profile;

/// <summary>
/// The only gateway the game uses to the device storage. Besides forwarding, it keeps one registry per
/// value type of the keys ever written, and stores those registries in the storage itself, so that the
/// cloud save can enumerate every stored value with its type. Main thread only.
/// </summary>
public static class PlayerPrefsExtend
{
    public const string KeyListFloat = "_listOfKeyFloat";
    public const string KeyListInt = "_listOfKeyInt";
    public const string KeyListString = "_listOfKeyString";

    /// <summary>True once the registries have been loaded from storage.</summary>
    public static bool isInitialization;

    static List<string>? _listOfKeyFloat;
    static List<string>? _listOfKeyInt;
    static List<string>? _listOfKeyString;

    public static List<string> ListOfKeyFloat => _listOfKeyFloat ??= new();
    public static List<string> ListOfKeyInt => _listOfKeyInt ??= new();
    public static List<string> ListOfKeyString => _listOfKeyString ??= new();

    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0)
    {
        RegisterIfStored(key, ListOfKeyInt);
        return PlayerPrefs.GetInt(key, defaultValue);
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        RegisterIfStored(key, ListOfKeyFloat);
        return PlayerPrefs.GetFloat(key, defaultValue);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        RegisterIfStored(key, ListOfKeyString);
        return PlayerPrefs.GetString(key, defaultValue);
    }

    public static void SetInt(string key, int value)
    {
        Register(key, ListOfKeyInt);
        PlayerPrefs.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        Register(key, ListOfKeyFloat);
        PlayerPrefs.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        Register(key, ListOfKeyString);
        PlayerPrefs.SetString(key, value);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        ListOfKeyFloat.Remove(key);
        ListOfKeyInt.Remove(key);
        ListOfKeyString.Remove(key);
        PlayerPrefs.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        // Nothing stored is left to load, so the (now empty) registries count as loaded.
        isInitialization = true;
        ListOfKeyFloat.Clear();
        ListOfKeyInt.Clear();
        ListOfKeyString.Clear();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Writes the registries and flushes. The registries go in before the flush, so they become durable
    /// in the same write as the values they list.
    /// </summary>
    public static void Save()
    {
        EnsureLoaded();
        PlayerPrefs.SetString(KeyListFloat, XmlStore.Serialize(ListOfKeyFloat.ToArray()));
        PlayerPrefs.SetString(KeyListInt, XmlStore.Serialize(ListOfKeyInt.ToArray()));
        PlayerPrefs.SetString(KeyListString, XmlStore.Serialize(ListOfKeyString.ToArray()));
        PlayerPrefs.Save();
    }

    /// <summary>Forgets the registries in memory; the next access loads them from storage again.</summary>
    public static void ResetStatics()
    {
        isInitialization = false;
        _listOfKeyFloat = null;
        _listOfKeyInt = null;
        _listOfKeyString = null;
    }

    static void RegisterIfStored(string key, List<string> registry)
    {
        if (PlayerPrefs.HasKey(key)) Register(key, registry);
    }

    static void Register(string key, List<string> registry)
    {
        EnsureLoaded();
        // The registries' own keys are bookkeeping, not values to copy anywhere.
        if (IsRegistryKey(key)) return;
        if (!registry.Contains(key)) registry.Add(key);
    }

    internal static bool IsRegistryKey(string key) => key is KeyListFloat or KeyListInt or KeyListString;

    static void EnsureLoaded()
    {
        if (isInitialization) return;
        isInitialization = true;
        Load(KeyListFloat, ListOfKeyFloat);
        Load(KeyListInt, ListOfKeyInt);
        Load(KeyListString, ListOfKeyString);
    }

    static void Load(string storageKey, List<string> registry)
    {
        if (!PlayerPrefs.HasKey(storageKey)) return;
        var xml = PlayerPrefs.GetString(storageKey);
        if (!XmlStore.TryDeserialize<string[]>(xml, out var keys))
        {
            // Every profile key is written again at the next save, which registers it anew.
            StoredValueLog.Broken(storageKey, "not a readable key list");
            return;
        }
        foreach (var key in keys)
        {
            if (key != null && !IsRegistryKey(key) && PlayerPrefs.HasKey(key) && !registry.Contains(key)) registry.Add(key);
        }
    }
}

using System.Globalization;

namespace Orvane.Profile;

/// <summary>
/// The player's whole progress in memory. It does no storage itself (<see cref="UserProfileUtils"/> does);
/// every accessor tolerates missing data, so a fresh profile and one read from an older save behave the same.
/// Maps keep insertion order because the writer stores entries in that order.
/// </summary>
public partial class UserProfile
{
    /// <summary>Storage marker that tells the per-collection layout from the older single-collection one.</summary>
    public static readonly string NEW_LEVEL_STRUCTURE = "NEW_LEVEL_STRUCTURE";

    /// <summary>The collection every accessor without a collection argument uses. Not stored.</summary>
    public LevelCollectionName ActiveLevelCollection = LevelCollectionName.Main;

    /// <summary>Trusted UTC time of the last write; set by the writer.</summary>
    public DateTime lastSave = DateTime.MinValue;

    public string name = "";
    public int counter_rewarded_video;

    /// <summary>Trusted seconds since 1970 until which the wheel's video button waits; 0 when no wait runs.</summary>
    public int rewarded_video_timer;

    /// <summary>Trusted seconds since 1970 at which the wheel becomes available again.</summary>
    public int rewarded_video_restart;

    public int current_letter;

    /// <summary>0 until the first-launch report has been sent, then 1.</summary>
    public int app_lunch;

    /// <summary>Local trusted time at which the next life is granted.</summary>
    public DateTime next_life_time = DateTime.MinValue;

    /// <summary>Item counts by name; never negative when written through the indexer.</summary>
    public OrderedDictionary<string, int> inventory = new(StringComparer.Ordinal);

    /// <summary>Best scores of the older single-collection layout; filled only by a migration, never stored.</summary>
    public OrderedDictionary<int, int> score = new();
    public OrderedDictionary<int, int> star = new();
    public OrderedDictionary<int, int> restart = new();

    public OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> _stars = new();
    public OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> _scores = new();

    /// <summary>Starts of a level since it was last won.</summary>
    public OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> _restarts = new();

    /// <summary>Highest playable level per collection.</summary>
    public OrderedDictionary<LevelCollectionName, int> _currentLevel = new();

    public OrderedDictionary<LevelCollectionName, bool> _prizeReceived = new();

    /// <summary>Absent until the daily reward first stores its state.</summary>
    public DailyRewardData? dailyRewardData;

    /// <summary>Installation identity: a lower-case GUID text, made when a read finds none.</summary>
    public string? Key;

    /// <summary>Names of the level features whose introduction card the player has been shown, in the order seen.</summary>
    public List<string> featuresSeen = new();

    public bool HasSeenFeature(string feature) => featuresSeen.Contains(feature);

    public void SetFeatureSeen(string feature)
    {
        if (!featuresSeen.Contains(feature)) featuresSeen.Add(feature);
    }

    // ---- levels ----

    public int CurrentLevel
    {
        get => GetCurrentLevel(ActiveLevelCollection);
        set => _currentLevel[ActiveLevelCollection] = value;
    }

    public int GetCurrentLevel(LevelCollectionName collection) =>
        _currentLevel.TryGetValue(collection, out int level) ? level : 1;

    public void SetCurrentLevel(LevelCollectionName collection, int level) => _currentLevel[collection] = level;

    public int GetScore(LevelCollectionName collection, int level) => Get(_scores, collection, level);
    public int GetStar(LevelCollectionName collection, int level) => Get(_stars, collection, level);
    public int GetRestartsCount(LevelCollectionName collection, int level) => Get(_restarts, collection, level);

    /// <summary>Stores the value as given: callers apply the best-value rule before writing.</summary>
    public void SetScore(LevelCollectionName collection, int level, int value) => Set(_scores, collection, level, value);
    public void SetStar(LevelCollectionName collection, int level, int value) => Set(_stars, collection, level, value);
    public void SetRestartsCount(LevelCollectionName collection, int level, int value) => Set(_restarts, collection, level, value);

    public int GetScore(int level) => GetScore(ActiveLevelCollection, level);
    public void SetScore(int level, int value) => SetScore(ActiveLevelCollection, level, value);
    public int GetStar(int level) => GetStar(ActiveLevelCollection, level);
    public void SetStar(int level, int value) => SetStar(ActiveLevelCollection, level, value);
    public int GetRestartCount(int level) => GetRestartsCount(ActiveLevelCollection, level);

    public void IncreaseRestartCount(int level, bool reset) =>
        SetRestartsCount(ActiveLevelCollection, level, reset ? 0 : GetRestartCount(level) + 1);

    public bool GetPrizeReceivedState(LevelCollectionName collection) =>
        _prizeReceived.TryGetValue(collection, out bool state) && state;

    public void SetPrizeReceivedState(LevelCollectionName collection, bool state) => _prizeReceived[collection] = state;

    static int Get(OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> maps, LevelCollectionName collection, int level) =>
        maps.TryGetValue(collection, out var map) && map.TryGetValue(level, out int value) ? value : 0;

    static void Set(OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> maps, LevelCollectionName collection, int level, int value)
    {
        if (!maps.TryGetValue(collection, out var map))
        {
            map = new OrderedDictionary<int, int>();
            maps[collection] = map;
        }
        map[level] = value;
    }

    // ---- inventory ----

    /// <summary>
    /// An absent key reads as its starting count (logged, not stored) or, failing that, as 0 with an error.
    /// Writes clamp at 0, so an overdrawing purchase or use leaves 0.
    /// </summary>
    public int this[string key]
    {
        get
        {
            if (inventory.TryGetValue(key, out int count)) return count;
            var assistant = ProfileAssistant.main;
            if (assistant != null && assistant.startInventoryDic.TryGetValue(key, out int start))
            {
                Debug.Log("Uninitialized key " + key);
                return start;
            }
            Debug.LogError("Unknow key " + key);
            return 0;
        }
        set => inventory[key] = Math.Max(0, value);
    }

    /// <summary>
    /// Adds <paramref name="amount"/> (negative to take) to an item's count, saturating at the int range:
    /// a full purse stays full instead of wrapping round to a negative count that the setter would wipe to 0.
    /// </summary>
    public void AddItems(string key, int amount) => this[key] = SaturatingAdd(this[key], amount);

    public void AddItems(InventoryContent key, int amount) => AddItems(InventoryName(key), amount);

    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public int this[InventoryContent key]
    {
        get => this[InventoryName(key)];
        set => this[InventoryName(key)] = value;
    }

    // Enum.ToString allocates and reflects; the inventory is read by labels every frame.
    static readonly string[] InventoryNames = BuildInventoryNames();

    static string[] BuildInventoryNames()
    {
        var values = Enum.GetValues<InventoryContent>();
        var names = new string[values.Max(v => (int)v) + 1];
        foreach (var v in values) names[(int)v] = v.ToString();
        return names;
    }

    public static string InventoryName(InventoryContent item)
    {
        int i = (int)item;
        return i >= 0 && i < InventoryNames.Length && InventoryNames[i] != null ? InventoryNames[i] : item.ToString();
    }

    // ---- storage ----

    /// <summary>Re-reads the stored profile into this instance, after the cloud save replaced the storage.</summary>
    public void Reinitialize() => UserProfileUtils.ReadProfileInto(this);

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return "Name: " + name + ", "
            + "Current letter: " + current_letter.ToString(c) + ","
            + "Score count: " + score.Count.ToString(c) + ", "
            + "Star count: " + star.Count.ToString(c) + ", "
            + "Restart count: " + restart.Count.ToString(c) + ", "
            + "Last save: " + lastSave.ToString("G", c) + ", "
            + "Next life time: " + next_life_time.ToString("d", c) + ", "
            + "Counter rewarded video: " + counter_rewarded_video.ToString(c)
            + "Rewarded video timer: " + rewarded_video_timer.ToString(c)
            + "Rewarded video restart: " + rewarded_video_restart.ToString(c);
    }
}

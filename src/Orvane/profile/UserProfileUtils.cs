/*
 * Moves a player's profile between memory and key-value device storage. Writing turns each stored
 * field into an int or a text, with StoredText and XmlStore doing the formatting, and ends with a
 * single save. Reading fills a given profile in place, then takes one of two paths for level data:
 * a one-time migration from the older layout when the layout marker is absent, or the
 * per-collection keys when it is present. Both paths end in the same per-collection maps, which
 * the profile's accessors use. Key texts and formats must match between the two directions.
 */
using static Orvane.Profile.UserProfile;

namespace Orvane.Profile;

/// <summary>
/// Stores a <see cref="UserProfile"/> in the device storage, one key per field, in clear text, and reads it
/// back. Reading never fails: absent keys leave defaults, damaged values lose only their broken parts.
/// </summary>
public static class UserProfileUtils
{
    /// <summary>
    /// These texts are the names under which existing saves are stored; changing one makes the old
    /// value read as absent.
    /// </summary>
    public const string KeyKey = "Key";
    public const string KeyName = "Profile_name";
    public const string KeyCurrentLetter = "Profile_current_letter";
    public const string KeyCounterRewardedVideo = "Profile_counter_rewarded_video";
    public const string KeyRewardedVideoTimer = "Profile_rewarded_video_timer";
    public const string KeyRewardedVideoRestart = "Profile_rewarded_video_restart";
    public const string KeyAppLunch = "Profile_app_lunch";
    public const string KeyLastSave = "Profile_last_save";
    public const string KeyNextLifeTime = "Profile_next_life_time";
    public const string KeyInventory = "Profile_inventory";
    public const string KeyPrizeState = "Profile_RewardGamesPrizeState";
    public const string KeyCurrentLevels = "Profile_current_levels";
    /// <summary>
    /// The three prefixes are completed with a collection's text, giving one key per collection and
    /// kind of value.
    /// </summary>
    public const string KeyScorePrefix = "Profile_score_";
    public const string KeyStarPrefix = "Profile_star_";
    public const string KeyRestartPrefix = "Profile_restart_";
    public const string KeyDailyReward = "DailyRewardSaveKey";
    public const string KeyFeaturesSeen = "Profile_features_seen";

    // The older single-collection layout; read during migration only.
    public const string KeyLegacyCurrentLevel = "Profile_current_level";
    /// <summary>
    /// Differs from KeyScorePrefix only by the missing final underscore, so old and new values
    /// occupy separate keys.
    /// </summary>
    public const string KeyLegacyScore = "Profile_score";
    public const string KeyLegacyStar = "Profile_star";
    public const string KeyLegacyRestart = "Profile_restart";

    /// <summary>
    /// Cached because Enum.GetValues builds a new array on each call; a collection added to the
    /// enum is read without changes here.
    /// </summary>
    static readonly LevelCollectionName[] Collections = Enum.GetValues<LevelCollectionName>();

    public static void WriteProfileOnDevice(UserProfile profile)
    {
        // A profile made from scratch (after clearing the data) still needs an identity.
        profile.Key ??= NewKey();
        PlayerPrefsExtend.SetString(KeyKey, profile.Key);
        PlayerPrefsExtend.SetString(KeyName, profile.name);
        PlayerPrefsExtend.SetInt(KeyCurrentLetter, profile.current_letter);
        PlayerPrefsExtend.SetInt(KeyCounterRewardedVideo, profile.counter_rewarded_video);
        PlayerPrefsExtend.SetInt(KeyRewardedVideoTimer, profile.rewarded_video_timer);
        PlayerPrefsExtend.SetInt(KeyRewardedVideoRestart, profile.rewarded_video_restart);
        PlayerPrefsExtend.SetInt(KeyAppLunch, profile.app_lunch);

        // Stamps the caller's profile too, not just the stored copy, and must come before the next
        // line, which stores the stamp.
        profile.lastSave = GameManager.DateTimeUtcNow;
        PlayerPrefsExtend.SetString(KeyLastSave, StoredText.DateNumber(profile.lastSave));
        PlayerPrefsExtend.SetString(KeyNextLifeTime, StoredText.DateNumber(profile.next_life_time));

        PlayerPrefsExtend.SetString(KeyInventory, StoredText.Join(profile.inventory, static k => k, StoredText.Number));
        PlayerPrefsExtend.SetString(KeyPrizeState, StoredText.Join(profile._prizeReceived, StoredText.Collection, StoredText.Flag));
        PlayerPrefsExtend.SetString(KeyCurrentLevels, StoredText.Join(profile._currentLevel, StoredText.Collection, StoredText.Number));

        WriteLevelMaps(KeyScorePrefix, profile._scores);
        WriteLevelMaps(KeyStarPrefix, profile._stars);
        WriteLevelMaps(KeyRestartPrefix, profile._restarts);

        // No streak yet is stored as the empty text, which reads back as no streak.
        PlayerPrefsExtend.SetString(KeyDailyReward, profile.dailyRewardData == null ? "" : XmlStore.Serialize(profile.dailyRewardData));
        // The comma is the separator, so a feature name must not contain one: "a,b" would come
        // back as two features, "a" and "b".
        PlayerPrefsExtend.SetString(KeyFeaturesSeen, string.Join(",", profile.featuresSeen));

        // Comes last so that one save covers all the values set above.
        PlayerPrefsExtend.Save();
    }

    /// <summary>
    /// Reads into a new profile, or (<paramref name="createNewProfile"/> false) into the live one. Without a
    /// live profile the read goes into a new one, which becomes the live profile when the assistant exists.
    /// </summary>
    public static UserProfile ReadProfileFromDevice(bool createNewProfile)
    {
        if (createNewProfile) return ReadProfileInto(new UserProfile());
        var assistant = ProfileAssistant.main;
        // The pattern matches only a non-null profile, so a missing assistant and an assistant
        // without a profile both fall through to a new one. Filling the live instance keeps
        // references held elsewhere valid.
        if (assistant?.local_profile is { } live) return ReadProfileInto(live);
        var profile = ReadProfileInto(new UserProfile());
        if (assistant != null) assistant.local_profile = profile;
        return profile;
    }

    /// <summary>
    /// Returns the same instance it fills. Dates, inventory and level maps keep the target's
    /// present values when their stored text is empty, while the daily reward and the seen features
    /// are replaced regardless; this matters when the target is a live profile.
    /// </summary>
    internal static UserProfile ReadProfileInto(UserProfile target)
    {
        var key = PlayerPrefsExtend.GetString(KeyKey);
        // A generated identity exists only in memory until WriteProfileOnDevice stores it.
        target.Key = key.Length > 0 ? key : NewKey();
        target.name = PlayerPrefsExtend.GetString(KeyName);
        target.current_letter = PlayerPrefsExtend.GetInt(KeyCurrentLetter);
        target.counter_rewarded_video = PlayerPrefsExtend.GetInt(KeyCounterRewardedVideo);
        target.rewarded_video_timer = PlayerPrefsExtend.GetInt(KeyRewardedVideoTimer);
        target.rewarded_video_restart = PlayerPrefsExtend.GetInt(KeyRewardedVideoRestart);
        target.app_lunch = PlayerPrefsExtend.GetInt(KeyAppLunch);

        if (ReadDate(KeyLastSave) is { } lastSave) target.lastSave = lastSave;
        if (ReadDate(KeyNextLifeTime) is { } nextLife) target.next_life_time = nextLife;

        var inventory = PlayerPrefsExtend.GetString(KeyInventory);
        if (inventory.Length > 0) target.inventory = StoredText.ParseInventory(KeyInventory, inventory);

        // Must be tested before Migrate runs, since Migrate sets this marker.
        if (!PlayerPrefsExtend.HasKey(NEW_LEVEL_STRUCTURE)) Migrate(target);
        else ReadCollections(target);

        var daily = PlayerPrefsExtend.GetString(KeyDailyReward);
        // Cleared first so that a live profile does not keep its former streak when the stored
        // text is empty or unreadable.
        target.dailyRewardData = null;
        if (daily.Length > 0)
        {
            if (XmlStore.TryDeserialize<DailyRewardData>(daily, out var data)) target.dailyRewardData = data;
            else StoredValueLog.Broken(KeyDailyReward, "not a readable daily-reward document");
        }
        // absent in a profile saved before the cards existed: none seen
        target.featuresSeen = PlayerPrefsExtend.GetString(KeyFeaturesSeen)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct(StringComparer.Ordinal).ToList();
        return target;
    }

    static void Migrate(UserProfile target)
    {
        // The older layout knew one collection, which becomes Main. The fallback of 1 matches what
        // GetCurrentLevel returns for a collection without an entry.
        target._currentLevel[LevelCollectionName.Main] = PlayerPrefsExtend.GetInt(KeyLegacyCurrentLevel, 1);
        target.score = ReadLegacy(KeyLegacyScore) ?? target.score;
        target.star = ReadLegacy(KeyLegacyStar) ?? target.star;
        target.restart = ReadLegacy(KeyLegacyRestart) ?? target.restart;
        // The per-collection layout is the only one written from now on: without a copy, the old
        // stars, scores and restart counts would be gone with the next save.
        CopyLegacy(target.score, target._scores);
        CopyLegacy(target.star, target._stars);
        CopyLegacy(target.restart, target._restarts);
        // Only the key's presence is tested, not its value; from here on reads take the
        // ReadCollections path.
        PlayerPrefsExtend.SetInt(NEW_LEVEL_STRUCTURE, 1);
    }

    /// <summary>
    /// Null means nothing was stored, which lets Migrate keep the map the target already has.
    /// </summary>
    static OrderedDictionary<int, int>? ReadLegacy(string key)
    {
        var text = PlayerPrefsExtend.GetString(key);
        return text.Length > 0 ? StoredText.ParseLevelMap(key, text) : null;
    }

    static void CopyLegacy(OrderedDictionary<int, int> legacy, OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> maps)
    {
        // Makes a separate dictionary, so later changes to the Main map leave the legacy one
        // alone. Legacy stars {1: 3, 2: 1} make GetStar(Main, 2) return 1. An empty legacy map
        // leaves any existing Main entry untouched.
        if (legacy.Count > 0) maps[LevelCollectionName.Main] = new OrderedDictionary<int, int>(legacy);
    }

    static void ReadCollections(UserProfile target)
    {
        var levels = PlayerPrefsExtend.GetString(KeyCurrentLevels);
        // Replaces the whole map, so a collection missing from the text reads as level 1 through
        // GetCurrentLevel.
        if (levels.Length > 0) target._currentLevel = StoredText.ParseCollectionLevels(KeyCurrentLevels, levels);

        var prizes = PlayerPrefsExtend.GetString(KeyPrizeState);
        if (prizes.Length > 0) target._prizeReceived = StoredText.ParseCollectionFlags(KeyPrizeState, prizes);

        foreach (var collection in Collections)
        {
            ReadLevelMap(KeyStarPrefix, collection, target._stars);
            ReadLevelMap(KeyScorePrefix, collection, target._scores);
            ReadLevelMap(KeyRestartPrefix, collection, target._restarts);
        }
    }

    /// <summary>
    /// Replaces one collection's map as a whole rather than merging levels into it; without stored
    /// text the existing map stays.
    /// </summary>
    static void ReadLevelMap(string prefix, LevelCollectionName collection, OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> maps)
    {
        var key = prefix + StoredText.Collection(collection);
        var text = PlayerPrefsExtend.GetString(key);
        if (text.Length > 0) maps[collection] = StoredText.ParseLevelMap(key, text);
    }

    static void WriteLevelMaps(string prefix, OrderedDictionary<LevelCollectionName, OrderedDictionary<int, int>> maps)
    {
        // Writes only collections that have a map; for the others, whatever is already stored
        // under their key stays.
        foreach (var (collection, map) in maps)
            PlayerPrefsExtend.SetString(prefix + StoredText.Collection(collection), StoredText.Join(map, StoredText.Number, StoredText.Number));
    }

    /// <summary>
    /// Null for an absent date lets the caller leave the target's own date in place.
    /// </summary>
    static DateTime? ReadDate(string key)
    {
        var text = PlayerPrefsExtend.GetString(key);
        return text.Length > 0 ? StoredText.ParseDateNumber(key, text) : null;
    }

    static string NewKey() => Guid.NewGuid().ToString("D");
}

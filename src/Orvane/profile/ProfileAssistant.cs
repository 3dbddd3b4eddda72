using System.Collections;
using Orvane.Levels;

namespace Orvane.Profile;

/// <summary>
/// Owns the live <see cref="UserProfile"/>: reads it when the game starts, runs the first-start set-up once,
/// saves it on every page shown, keeps the active level collection and runs the lives clock.
/// The static hooks below connect it to the page system, the board, the level map and the counters.
/// </summary>
public partial class ProfileAssistant : MonoBehaviour
{
    public const string FirstPassKey = "FirstPass";
    public const string SaveBatteryModeKey = "SaveBatteryModeEnabled";
    public const int BatteryFrameRate = 30;
    public const int NormalFrameRate = 60;

    public static ProfileAssistant? main { get; private set; }

    /// <summary>Most spin-wheel videos per period.</summary>
    public static int NUM_REWARDED_VIDEO = 20;

    /// <summary>Amount granted by the advertising reward action.</summary>
    public static int SEED_REWARDED_VIDEO = 1;

    // ---- hooks, wired once by the scene ----

    /// <summary>Makes level 1 of the registry the current level and starts it (first start, menu skipped).</summary>
    public static Action? startFirstLevel;

    /// <summary>Refreshes every inventory counter on screen.</summary>
    public static Action? inventoryChanged;

    /// <summary>Every level container: its collection and its number of levels (for unlocking all levels).</summary>
    public static Func<IEnumerable<(UserProfile.LevelCollectionName collection, int levelCount)>>? levelContainers;

    /// <summary>Lets the level map recompute its parameters after the data was cleared.</summary>
    public static Action? updateMapParameters;

    /// <summary>Redraws the level map after levels were unlocked.</summary>
    public static Action? refreshLevelMap;

    /// <summary>True while the start-up restore may still replace the storage: the first-start set-up waits for it.</summary>
    public static Func<bool>? startupRestorePending;

    // ---- scene data ----

    /// <summary>The live profile; none until the object starts.</summary>
    public UserProfile? local_profile;

    /// <summary>On the first start, begin level 1 at once instead of showing the map.</summary>
    public bool firstStartMenuSkiping = true;

    /// <summary>The starting inventory: "name:count" entries joined by ";".</summary>
    public string firstStartInventory = "";

    /// <summary>
    /// <see cref="firstStartInventory"/> parsed; also what inventory reads of absent keys fall back to.
    /// </summary>
    public OrderedDictionary<string, int> startInventoryDic = new(StringComparer.Ordinal);

    string? _parsedInventory;

    public static bool SaveBatteryMode
    {
        get => PlayerPrefsExtend.GetInt(SaveBatteryModeKey) == 1;
        set
        {
            PlayerPrefsExtend.SetInt(SaveBatteryModeKey, value ? 1 : 0);
            Application.targetFrameRate = value ? BatteryFrameRate : NormalFrameRate;
        }
    }

    static int LifesLimit => ProjectParameters.main?.lifes_limit ?? 5;
    static int RefillingMinutes => ProjectParameters.main?.refilling_time ?? 30;

    public override void Awake()
    {
        main = this;
        Diagnostics.DebugPanel.AddDelegate("Clear Data", ClearData);
        Diagnostics.DebugPanel.AddDelegate("Unlock all levels", UnlockAllLevels);
        Diagnostics.DebugPanel.AddDelegate("Read six letters", ReadSixLetters);
        UI.UIAssistant.onShowPage += TryToSaveProfile;
        Application.targetFrameRate = SaveBatteryMode ? BatteryFrameRate : NormalFrameRate;
        ParseStartInventory();
    }

    public override void Start()
    {
        // The scene may have set the starting inventory after the object was created.
        ParseStartInventory();
        local_profile = UserProfileUtils.ReadProfileFromDevice(true);
        if (PlayerPrefsExtend.GetInt(FirstPassKey) != 1) StartCoroutine(FirstPass());
        StartCoroutine(LifeSystemRoutine());
    }

    public override void OnApplicationPause(bool paused)
    {
        // Leaving the app (also just before quitting): keep the lives granted since the last page.
        if (paused && local_profile != null) UserProfileUtils.WriteProfileOnDevice(local_profile);
    }

    public override void OnDestroy()
    {
        UI.UIAssistant.onShowPage -= TryToSaveProfile;
        if (main == this) main = null;
    }

    // ---- collection context ----

    public void SetLevelCollectionContext(UserProfile.LevelCollectionName collection)
    {
        if (local_profile != null) local_profile.ActiveLevelCollection = collection;
    }

    public UserProfile.LevelCollectionName GetLevelCollectionContext() =>
        local_profile?.ActiveLevelCollection ?? UserProfile.LevelCollectionName.Main;

    // ---- saving ----

    /// <summary>Handler of the page-shown event: every page shown writes the profile. The page name is not used.</summary>
    public void TryToSaveProfile(string page)
    {
        if (local_profile != null) UserProfileUtils.WriteProfileOnDevice(local_profile);
    }

    public void SaveUserInventory()
    {
        if (local_profile != null) UserProfileUtils.WriteProfileOnDevice(local_profile);
    }

    public IEnumerator SaveUserInventoryRoutine()
    {
        yield return null;
        SaveUserInventory();
    }

    /// <summary>Sets the player's name, cleaned ("Guest" when nothing is left), and writes the profile.</summary>
    public void SetProfileName(string text)
    {
        if (local_profile == null) return;
        var name = PlayerName.Clean(text);
        local_profile.name = name.Length == 0 ? PlayerName.Guest : name;
        UserProfileUtils.WriteProfileOnDevice(local_profile);
    }

    // ---- first start ----

    public IEnumerator FirstPass()
    {
        do yield return null;
        while (UI.CPanel.uiAnimation > 0 || (startupRestorePending?.Invoke() ?? false));
        // a game restored from the cloud has had its first start already
        if (PlayerPrefsExtend.GetInt(FirstPassKey) == 1) yield break;

        var profile = local_profile!;
        foreach (var (item, count) in startInventoryDic) profile[item] = count;
        profile[UserProfile.InventoryContent.Life] = LifesLimit;
        inventoryChanged?.Invoke();

        if (firstStartMenuSkiping)
        {
            if (startFirstLevel != null) startFirstLevel();
            else Debug.LogWarning("First start: no level starter is wired; the map is shown instead.");
        }
        PlayerPrefsExtend.SetInt(FirstPassKey, 1);
        // Make the set-up durable with its marker, so that it neither repeats nor gets lost.
        UserProfileUtils.WriteProfileOnDevice(profile);
    }

    void ParseStartInventory()
    {
        if (_parsedInventory == firstStartInventory) return;
        _parsedInventory = firstStartInventory;
        startInventoryDic = firstStartInventory.Length == 0
            ? new OrderedDictionary<string, int>(StringComparer.Ordinal)
            : StoredText.ParseInventory(nameof(firstStartInventory), firstStartInventory);
    }

    // ---- maintenance ----

    public void ClearData()
    {
        ParseStartInventory();
        var profile = new UserProfile();
        foreach (var (item, count) in startInventoryDic) profile[item] = count;
        local_profile = profile;
        PlayerPrefsExtend.DeleteAll();
        UserProfileUtils.WriteProfileOnDevice(profile);
        updateMapParameters?.Invoke();
        inventoryChanged?.Invoke();
    }

    public void UnlockAllLevels()
    {
        local_profile ??= UserProfileUtils.ReadProfileFromDevice(true);
        var active = local_profile.ActiveLevelCollection;
        int activeCount = 0;
        if (levelContainers != null)
        {
            // a collection whose size is not known now (the main levels while a reward game is played) counts 0:
            // it is left as it is rather than sent back to its start
            foreach (var (collection, levelCount) in levelContainers())
            {
                if (levelCount <= 0) continue;
                if (collection == active) activeCount = levelCount;
                local_profile.SetCurrentLevel(collection, levelCount);
            }
        }
        // a reward game ends at its last level: past it, the prize (read from that level's stars) could not be had
        if (active == UserProfile.LevelCollectionName.Main) local_profile.CurrentLevel = 999;
        else local_profile.SetCurrentLevel(active, Math.Max(local_profile.GetCurrentLevel(active), activeCount));
        UserProfileUtils.WriteProfileOnDevice(local_profile);
        refreshLevelMap?.Invoke();
    }

    /// <summary>Moves the story on by a reward game's worth of letters, no further than the letters table.</summary>
    public void ReadSixLetters()
    {
        local_profile ??= UserProfileUtils.ReadProfileFromDevice(true);
        int letters = GameManager.main?.LettersContainer.LettersArray.Count ?? 0;
        local_profile.current_letter = Math.Min(letters, local_profile.current_letter + Story.RewardGamesHolder.RewardsRequiredForGame);
        UserProfileUtils.WriteProfileOnDevice(local_profile);
        refreshLevelMap?.Invoke();
    }

    /// <summary>Starts from the stored profile: changes of the live one not yet written are dropped.</summary>
    public void UnlockLevel(int level)
    {
        local_profile = UserProfileUtils.ReadProfileFromDevice(true);
        local_profile.CurrentLevel = level;
        UserProfileUtils.WriteProfileOnDevice(local_profile);
        refreshLevelMap?.Invoke();
    }

    public static void ResetStatics()
    {
        main = null;
        NUM_REWARDED_VIDEO = 20;
        SEED_REWARDED_VIDEO = 1;
        startFirstLevel = null;
        inventoryChanged = null;
        levelContainers = null;
        updateMapParameters = null;
        refreshLevelMap = null;
        startupRestorePending = null;
    }
}

/*
 * Checks the life of the profile assistant, from the first start through saving and wiping to the
 * debug unlocks. MakeAssistant only creates it: the profile is loaded and the first set-up made
 * while the host steps, so most tests run a few steps before touching local_profile. The effects
 * on the rest of the game go through static hooks, which the tests replace with counters. Storage
 * is read directly to tell what was saved from what is only in memory.
 */
using Orvane.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Profile;

public class ProfileAssistantTests : ProfileFixture
{
    [Fact]
    public void FirstStartGivesStartingInventoryFullLivesAndStartsLevelOne()
    {
        var startedWith = new List<int>();
        // Notes the lives at the moment the level starts. The inventory gives 3, so a recorded 5
        // shows that the refill came first, and a single entry shows that the level was started
        // once.
        ProfileAssistant.startFirstLevel = () => startedWith.Add(ProfileAssistant.main!.local_profile![InventoryContent.Life]);
        var assistant = MakeAssistant("Coin:100;Life:3");

        Assert.True(host.RunUntil(() => storage.GetInt(ProfileAssistant.FirstPassKey) == 1, 10));

        var p = assistant.local_profile!;
        Assert.Equal(100, p[InventoryContent.Coin]);
        Assert.Equal(5, p[InventoryContent.Life]);
        Assert.Equal([5], startedWith);
        // The set-up is durable together with its marker.
        Assert.Equal("Coin:100;Life:5", storage.GetString(UserProfileUtils.KeyInventory));
        Assert.Empty(errors);
    }

    [Fact]
    public void FirstStartSetUpRunsOnlyOnce()
    {
        int starts = 0;
        ProfileAssistant.startFirstLevel = () => starts++;
        MakeAssistant("Coin:100");
        host.Run(5);
        // Changed from the starting 100, so a repeated set-up would be seen in the amount as well
        // as in the counter.
        ProfileAssistant.main!.local_profile![InventoryContent.Coin] = 30;
        ProfileAssistant.main.TryToSaveProfile("LevelList");

        // The next start of the game, on the same storage.
        World.Reset();
        // The reset also clears the hooks, so the counter has to be attached again. Without it a
        // second start would go unnoticed.
        ProfileAssistant.ResetStatics();
        ProfileAssistant.startFirstLevel = () => starts++;
        PlayerPrefsExtend.ResetStatics();
        var again = MakeAssistant("Coin:100");
        host.Run(5);

        Assert.Equal(1, starts);
        Assert.Equal(30, again.local_profile![InventoryContent.Coin]);
    }

    [Fact]
    public void FirstStartWaitsForPanelAnimationsToEnd()
    {
        int starts = 0;
        // Stands for one panel animation still running, which has to hold back the whole first
        // set-up.
        Orvane.UI.CPanel.uiAnimation = 1;
        ProfileAssistant.startFirstLevel = () => starts++;
        MakeAssistant();

        host.Run(20);
        Assert.Equal(0, starts);
        // The marker must wait too. Written early, it would make the game skip the set-up if it
        // were closed during the animation.
        Assert.False(storage.HasKey(ProfileAssistant.FirstPassKey));

        Orvane.UI.CPanel.uiAnimation = 0;
        host.Run(2);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void FirstStartWithTheMapShownStartsNoLevel()
    {
        int starts = 0;
        ProfileAssistant.startFirstLevel = () => starts++;
        // With the menu not skipped, the set-up still fills the lives and writes its marker. Only
        // the level start is left out.
        var assistant = MakeAssistant(skipMenu: false);
        host.Run(5);
        Assert.Equal(0, starts);
        Assert.Equal(1, storage.GetInt(ProfileAssistant.FirstPassKey));
        Assert.Equal(5, assistant.local_profile![InventoryContent.Life]);
    }

    [Fact]
    public void EveryPageShownWritesTheProfile()
    {
        var assistant = MakeAssistant();
        // No step has run, so there is no profile yet and the call must write nothing. Saving here
        // could put an empty profile over the stored one.
        assistant.TryToSaveProfile("LevelList");
        Assert.False(storage.HasKey(UserProfileUtils.KeyName));

        host.Step();
        assistant.local_profile![InventoryContent.Coin] = 42;
        int saves = storage.saveCount;
        assistant.TryToSaveProfile("Store");
        assistant.TryToSaveProfile("Store");

        // The second call writes again although nothing has changed since the first.
        Assert.Equal(saves + 2, storage.saveCount);
        Assert.Contains("Coin:42", storage.GetString(UserProfileUtils.KeyInventory));
    }

    [Fact]
    public void LeavingTheAppWritesTheProfile()
    {
        var assistant = MakeAssistant();
        host.Step();
        // Changed in memory only, so the stored 3 can come only from the pause.
        assistant.local_profile!.current_letter = 3;
        assistant.OnApplicationPause(true);
        Assert.Equal(3, storage.GetInt(UserProfileUtils.KeyCurrentLetter));
    }

    [Fact]
    public void CollectionContextIsMainUntilTheProfileExists()
    {
        var assistant = MakeAssistant();
        // Without a profile there is nowhere to keep the choice, so it is dropped and not applied
        // later.
        assistant.SetLevelCollectionContext(LevelCollectionName.Reward_1);
        Assert.Equal(LevelCollectionName.Main, assistant.GetLevelCollectionContext());

        host.Step();
        assistant.SetLevelCollectionContext(LevelCollectionName.Reward_1);
        Assert.Equal(LevelCollectionName.Reward_1, assistant.GetLevelCollectionContext());
        Assert.Equal(LevelCollectionName.Reward_1, assistant.local_profile!.ActiveLevelCollection);
    }

    [Fact]
    public void ClearDataStartsOverWithTheStartingInventory()
    {
        int mapUpdates = 0, refreshes = 0;
        ProfileAssistant.updateMapParameters = () => mapUpdates++;
        var assistant = MakeAssistant("Coin:100;bombs:2");
        host.Run(5);
        assistant.local_profile!.SetStar(LevelCollectionName.Main, 1, 3);
        assistant.local_profile.CurrentLevel = 9;
        assistant.TryToSaveProfile("LevelList");
        // A setting outside the profile, to show that the wipe covers the whole storage.
        PlayerPrefsExtend.SetInt("Mute", 1);
        // Attached only now, so that refreshes made during the first start are not counted.
        ProfileAssistant.inventoryChanged = () => refreshes++;

        assistant.ClearData();

        var p = assistant.local_profile!;
        Assert.Equal(1, p.CurrentLevel);
        Assert.Equal(0, p.GetStar(LevelCollectionName.Main, 1));
        // There is no Life entry, unlike after a first start: the wipe restores the starting
        // inventory as it is and does not fill the lives.
        Assert.Equal(["Coin", "bombs"], p.inventory.Keys);
        Assert.False(storage.HasKey("Mute"));
        // With the marker gone, the next start counts as a first one again.
        Assert.False(storage.HasKey(ProfileAssistant.FirstPassKey));
        Assert.False(storage.HasKey("Profile_star_Main"));
        Assert.Equal("Coin:100;bombs:2", storage.GetString(UserProfileUtils.KeyInventory));
        // The wiped profile is written back at once, with a new non-empty value under this key.
        Assert.False(string.IsNullOrEmpty(storage.GetString(UserProfileUtils.KeyKey)));
        Assert.Equal((1, 1), (mapUpdates, refreshes));
    }

    [Fact]
    public void UnlockAllLevelsOpensEveryContainerAndTheActiveCollection()
    {
        int mapRefreshes = 0;
        ProfileAssistant.refreshLevelMap = () => mapRefreshes++;
        ProfileAssistant.levelContainers = () => [(LevelCollectionName.Main, 40), (LevelCollectionName.Reward_1, 12), (LevelCollectionName.Reward_2, 10)];
        var assistant = MakeAssistant();
        // Called before any step, so the unlock itself has to see to it that a profile is there.
        assistant.UnlockAllLevels();

        var p = assistant.local_profile!;
        // Main is the active collection here and goes to 999, past its 40 levels, while Reward_1
        // stops at its own count of 12.
        Assert.Equal(999, p.CurrentLevel);
        Assert.Equal(12, p.GetCurrentLevel(LevelCollectionName.Reward_1));

        p.ActiveLevelCollection = LevelCollectionName.Reward_2;
        assistant.UnlockAllLevels();
        // Main drops from 999 to 40 now that it is not active, so the level is set to the count
        // and not merely raised to it.
        Assert.Equal(40, p.GetCurrentLevel(LevelCollectionName.Main));
        // a reward game stops at its last level, where its prize is read from
        Assert.Equal(10, p.GetCurrentLevel(LevelCollectionName.Reward_2));
        Assert.Equal("Main:40;Reward_1:12;Reward_2:10", storage.GetString(UserProfileUtils.KeyCurrentLevels));
        Assert.Equal(2, mapRefreshes);

        // a collection of unknown size (counted 0) keeps its progress
        ProfileAssistant.levelContainers = () => [(LevelCollectionName.Main, 0), (LevelCollectionName.Reward_2, 10)];
        // Main is not active and counts 0. Taking that count as it stands would throw its progress
        // back from 40 to 0.
        assistant.UnlockAllLevels();
        Assert.Equal(40, p.GetCurrentLevel(LevelCollectionName.Main));
    }

    [Fact]
    public void UnlockLevelStartsFromTheStoredProfile()
    {
        var assistant = MakeAssistant();
        host.Step();
        assistant.local_profile![InventoryContent.Coin] = 10;
        assistant.TryToSaveProfile("LevelList");
        // Never saved, so it has to vanish when the unlock reads the stored profile again.
        assistant.local_profile[InventoryContent.Coin] = 999;

        assistant.UnlockLevel(8);

        Assert.Equal(10, assistant.local_profile[InventoryContent.Coin]);
        Assert.Equal(8, assistant.local_profile.CurrentLevel);
        // Read back from storage to show that the new level was saved and not only set in memory.
        Assert.Equal(8, UserProfileUtils.ReadProfileFromDevice(true).CurrentLevel);
    }

    [Fact]
    public void BatteryModeIsStoredAndSetsTheFrameRate()
    {
        Assert.False(ProfileAssistant.SaveBatteryMode);
        ProfileAssistant.SaveBatteryMode = true;
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(1, storage.GetInt(ProfileAssistant.SaveBatteryModeKey));

        // Put back to 60 by hand, so the 30 below can come only from the new assistant applying
        // the stored mode.
        Application.targetFrameRate = 60;
        MakeAssistant();
        Assert.Equal(30, Application.targetFrameRate);

        ProfileAssistant.SaveBatteryMode = false;
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Theory]
    [InlineData("", "Guest")]
    [InlineData("   ", "Guest")]
    [InlineData("Ann", "Ann")]
    public void EnteredNameIsStoredAndAnEmptyOneBecomesGuest(string entered, string expected)
    {
        var assistant = MakeAssistant();
        host.Step();
        // A name of spaces only counts as empty. The result must reach both the profile and
        // storage without a separate save.
        assistant.SetProfileName(entered);
        Assert.Equal(expected, assistant.local_profile!.name);
        Assert.Equal(expected, storage.GetString(UserProfileUtils.KeyName));
    }

    [Fact]
    public void DebugActionsAreRegisteredWhenCreated()
    {
        // Clears actions left by earlier assistants, since the whole list is compared, order
        // included.
        Orvane.Diagnostics.DebugPanel.ResetStatics();
        MakeAssistant();
        Assert.Equal(["Clear Data", "Unlock all levels", "Read six letters"], Orvane.Diagnostics.DebugPanel.actions.Select(a => a.name));
    }
}

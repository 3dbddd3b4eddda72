/*
 * Checks that a player profile written to the key-value storage comes back with the same content,
 * and how a read treats empty, older or partly filled storage. FullProfile builds a filled
 * profile, UserProfileUtils writes and reads it through PlayerPrefs.storage, and
 * AssertSameStoredFields compares the two. Other tests put raw text straight into the storage and
 * then read it. Reads depend on the NEW_LEVEL_STRUCTURE mark: while it is missing, legacy keys are
 * migrated and the mark is set, so a test that must not migrate gets the mark in place first.
 * Passing false makes the read work on the assistant's live profile when there is an assistant.
 */
using Orvane.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Profile;

public class ProfileStorageTests : ProfileFixture
{
    /// <summary>
    /// Fills the stored fields with values other than their defaults, so a field that is skipped on
    /// write or read shows up as a difference. lastSave is left out because the write itself sets
    /// it.
    /// </summary>
    static UserProfile FullProfile()
    {
        var p = new UserProfile
        {
            name = "Ann",
            counter_rewarded_video = 3,
            rewarded_video_timer = 1_766_400_100,
            rewarded_video_restart = 1_766_400_200,
            current_letter = 4,
            app_lunch = 1,
            next_life_time = new DateTime(2026, 12, 22, 11, 0, 0, DateTimeKind.Local),
            Key = "0f8fad5b-d9cb-469f-a165-70867728950e",
            dailyRewardData = new DailyRewardData
            {
                countReceivedRewards = 1,
                timeLastGaveReward = 1_766_300_000,
                dataDays = [new DR_DataDay { rewards = [new DR_StackItem { idItem = InventoryContent.hand, count = 1 }] }],
            },
        };
        // The order of these entries counts: FullProfileSurvivesAWriteAndARead expects the
        // inventory keys back in the order they were added.
        p["Coin"] = 120;
        p["Life"] = 5;
        p["com.vostra.orvane.pack_1"] = 2;
        p.SetCurrentLevel(LevelCollectionName.Main, 14);
        p.SetCurrentLevel(LevelCollectionName.Reward_2, 3);
        p.SetPrizeReceivedState(LevelCollectionName.Reward_1, true);
        // A stored false has to come back as an entry of its own, as the whole prize map is
        // compared, not just the prizes that were received.
        p.SetPrizeReceivedState(LevelCollectionName.Reward_2, false);
        // Every collection gets a score, a star and a restart map, which AssertSameStoredFields
        // relies on when it looks up all three by the keys of the score map.
        foreach (var c in Enum.GetValues<LevelCollectionName>())
        {
            // Adding the collection's number to the score makes a map read back under another
            // collection's key fail the comparison. Level 2 is set before level 1, so the levels
            // are not added in sorted order.
            p.SetScore(c, 2, 1000 + (int)c);
            p.SetScore(c, 1, 500);
            p.SetStar(c, 1, 3);
            p.SetRestartsCount(c, 7, (int)c);
        }
        return p;
    }

    /// <summary>
    /// Call it only after expected has been written, since the write sets expected.lastSave. Fields
    /// that are not stored, such as ActiveLevelCollection and star, are left out on purpose;
    /// UnstoredFieldsDoNotSurvive covers them.
    /// </summary>
    static void AssertSameStoredFields(UserProfile expected, UserProfile actual)
    {
        Assert.Equal(expected.Key, actual.Key);
        Assert.Equal(expected.name, actual.name);
        Assert.Equal(expected.counter_rewarded_video, actual.counter_rewarded_video);
        Assert.Equal(expected.rewarded_video_timer, actual.rewarded_video_timer);
        Assert.Equal(expected.rewarded_video_restart, actual.rewarded_video_restart);
        Assert.Equal(expected.current_letter, actual.current_letter);
        Assert.Equal(expected.app_lunch, actual.app_lunch);
        Assert.Equal(expected.lastSave, actual.lastSave);
        // DateTime equality compares ticks and ignores the kind, so the line above would pass with
        // a wrong kind; this one pins it to UTC.
        Assert.Equal(DateTimeKind.Utc, actual.lastSave.Kind);
        Assert.Equal(expected.next_life_time, actual.next_life_time);
        Assert.Equal(expected.inventory, actual.inventory);
        Assert.Equal(expected._currentLevel, actual._currentLevel);
        Assert.Equal(expected._prizeReceived, actual._prizeReceived);
        // The expected keys were added in enum order, so sorting the keys that were read makes the
        // check independent of the order in which the collections were loaded.
        Assert.Equal(expected._scores.Keys, actual._scores.Keys.Order());
        foreach (var c in expected._scores.Keys)
        {
            Assert.Equal(expected._scores[c], actual._scores[c]);
            Assert.Equal(expected._stars[c], actual._stars[c]);
            Assert.Equal(expected._restarts[c], actual._restarts[c]);
        }
        // Comparing the serialized text covers the nested days and rewards by content, without
        // needing value equality on those classes.
        Assert.Equal(XmlStore.Serialize(expected.dailyRewardData), XmlStore.Serialize(actual.dailyRewardData));
    }

    [Fact]
    public void FullProfileSurvivesAWriteAndARead()
    {
        // With the mark set, the read takes the stored maps and levels as they are and does not go
        // through the migration of legacy keys.
        PlayerPrefsExtend.SetInt(NEW_LEVEL_STRUCTURE, 1);
        var written = FullProfile();
        UserProfileUtils.WriteProfileOnDevice(written);
        Assert.Equal(DeviceNow, written.lastSave);

        var read = UserProfileUtils.ReadProfileFromDevice(true);

        AssertSameStoredFields(written, read);
        Assert.Equal(["Coin", "Life", "com.vostra.orvane.pack_1"], read.inventory.Keys);
        Assert.Empty(errors);
    }

    [Fact]
    public void RoundTripThroughSqliteStorageAfterReopening()
    {
        // A new GUID gives each run its own folder, so no database from an earlier run can be
        // picked up.
        var path = Path.Combine(Path.GetTempPath(), "orvane-profile-" + Guid.NewGuid().ToString("N"), "prefs.db");
        try
        {
            var written = FullProfile();
            using (var sqlite = new SqliteStorage(path))
            {
                PlayerPrefs.storage = sqlite;
                // The key registries are static, so they are cleared after the storage is swapped;
                // otherwise keys collected for the in-memory storage would mix with those of the
                // database.
                PlayerPrefsExtend.ResetStatics();
                // Reading the empty database sets the NEW_LEVEL_STRUCTURE mark in it, so the read
                // after reopening does not migrate. The returned profile is not needed.
                UserProfileUtils.ReadProfileFromDevice(true);
                UserProfileUtils.WriteProfileOnDevice(written);
            }
            using (var reopened = new SqliteStorage(path))
            {
                PlayerPrefs.storage = reopened;
                // Clearing the registries again makes the two checks on the key lists below rest
                // on the reopened database, not on what the first half left in memory.
                PlayerPrefsExtend.ResetStatics();
                AssertSameStoredFields(written, UserProfileUtils.ReadProfileFromDevice(true));
                Assert.Contains(UserProfileUtils.KeyInventory, PlayerPrefsExtend.ListOfKeyString);
                Assert.Contains(NEW_LEVEL_STRUCTURE, PlayerPrefsExtend.ListOfKeyInt);
            }
        }
        finally
        {
            // Both using blocks have closed the database by now, so the whole folder can go. The
            // fixture's Dispose puts the earlier PlayerPrefs.storage back.
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void UnstoredFieldsDoNotSurvive()
    {
        PlayerPrefsExtend.SetInt(NEW_LEVEL_STRUCTURE, 1);
        var written = new UserProfile { ActiveLevelCollection = LevelCollectionName.Reward_3 };
        // star is the flat map that migration fills from the legacy key. The writer does not store
        // it, and with the mark set the read has nothing to fill it from.
        written.star[1] = 3;
        UserProfileUtils.WriteProfileOnDevice(written);

        var read = UserProfileUtils.ReadProfileFromDevice(true);
        Assert.Equal(LevelCollectionName.Main, read.ActiveLevelCollection);
        Assert.Empty(read.star);
    }

    [Fact]
    public void FreshStorageReadsAsANewPlayerAndMarksTheNewLayout()
    {
        var p = UserProfileUtils.ReadProfileFromDevice(true);

        Assert.Equal(1, p.CurrentLevel);
        Assert.Empty(p.inventory);
        Assert.Null(p.dailyRewardData);
        Assert.Equal(DateTime.MinValue, p.next_life_time);
        // The pattern is the lowercase, hyphenated text form of a GUID: with no key in the
        // storage, the read makes a new one.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", p.Key);
        // The read alone sets the mark; nothing in this test writes the profile.
        Assert.Equal(1, storage.GetInt(NEW_LEVEL_STRUCTURE));
        Assert.Empty(errors);
    }

    [Fact]
    public void InstallationKeyIsKeptOnceWrittenAndNewUntilThen()
    {
        // A read does not store the key it makes, so two reads of unwritten storage give two
        // different keys. Only the write fixes one, here the second.
        var first = UserProfileUtils.ReadProfileFromDevice(true);
        var second = UserProfileUtils.ReadProfileFromDevice(true);
        Assert.NotEqual(first.Key, second.Key);

        UserProfileUtils.WriteProfileOnDevice(second);
        Assert.Equal(second.Key, UserProfileUtils.ReadProfileFromDevice(true).Key);
    }

    [Fact]
    public void OlderLayoutIsMigratedIntoTheMainCollection()
    {
        // These go straight to the storage and the mark stays unset, which is the state that
        // starts a migration. The text is level:value joined by semicolons, so "1:3;2:2" means 3
        // for level 1 and 2 for level 2.
        storage.SetInt(UserProfileUtils.KeyLegacyCurrentLevel, 14);
        storage.SetString(UserProfileUtils.KeyLegacyStar, "1:3;2:2");
        storage.SetString(UserProfileUtils.KeyLegacyScore, "1:1200;2:800");
        storage.SetString(UserProfileUtils.KeyLegacyRestart, "2:4");

        var p = UserProfileUtils.ReadProfileFromDevice(true);

        Assert.Equal(14, p.GetCurrentLevel(LevelCollectionName.Main));
        Assert.Equal(new OrderedDictionary<int, int> { [1] = 3, [2] = 2 }, p.star);
        Assert.Equal(new OrderedDictionary<int, int> { [1] = 1200, [2] = 800 }, p.score);
        Assert.Equal(new OrderedDictionary<int, int> { [2] = 4 }, p.restart);
        Assert.Equal(1, storage.GetInt(NEW_LEVEL_STRUCTURE));
        // The old progress moves on into the layout that is written from now on.
        Assert.Equal(3, p.GetStar(LevelCollectionName.Main, 1));
        Assert.Equal(800, p.GetScore(LevelCollectionName.Main, 2));
        Assert.Equal(4, p.GetRestartsCount(LevelCollectionName.Main, 2));
        // Migration makes a star map for Main alone; the reward collections get none.
        Assert.Equal([LevelCollectionName.Main], p._stars.Keys);
    }

    [Fact]
    public void MigratedProgressSurvivesTheNextSaveAndRead()
    {
        storage.SetInt(UserProfileUtils.KeyLegacyCurrentLevel, 14);
        storage.SetString(UserProfileUtils.KeyLegacyStar, "1:3;2:2");
        // The read migrates and sets the mark, and the write then stores the result under the
        // per-collection keys. The later read therefore finds level 2 with 2 stars there, while
        // its flat star map stays empty.
        UserProfileUtils.WriteProfileOnDevice(UserProfileUtils.ReadProfileFromDevice(true));

        var later = UserProfileUtils.ReadProfileFromDevice(true);
        Assert.Equal(14, later.CurrentLevel);
        Assert.Equal(2, later.GetStar(LevelCollectionName.Main, 2));
        Assert.Empty(later.star);
        // Legacy keys are left as they were.
        Assert.Equal("1:3;2:2", storage.GetString(UserProfileUtils.KeyLegacyStar));
    }

    [Fact]
    public void OlderLayoutIsIgnoredOnceTheNewLayoutIsMarked()
    {
        storage.SetInt(NEW_LEVEL_STRUCTURE, 1);
        storage.SetInt(UserProfileUtils.KeyLegacyCurrentLevel, 14);
        storage.SetString(UserProfileUtils.KeyLegacyStar, "1:3");

        var p = UserProfileUtils.ReadProfileFromDevice(true);
        // 1 is the level of a new player, so the legacy 14 was not taken over.
        Assert.Equal(1, p.CurrentLevel);
        Assert.Empty(p.star);
        Assert.Empty(p._stars);
    }

    [Fact]
    public void RereadIntoTheLiveProfileTakesStoredMapsAndKeepsOthers()
    {
        PlayerPrefsExtend.SetInt(NEW_LEVEL_STRUCTURE, 1);
        var assistant = MakeAssistant();
        var live = new UserProfile();
        live.SetStar(LevelCollectionName.Main, 1, 1);
        live.SetStar(LevelCollectionName.Reward_1, 1, 1);
        live.SetScore(LevelCollectionName.Reward_3, 1, 10);
        // The read below finds its target here. Main and Reward_1 stars are about to change in the
        // storage, while the Reward_3 score has no stored key.
        assistant.local_profile = live;
        // As after a cloud copy replaced the device storage.
        storage.SetString("Profile_star_Main", "1:3;2:3");
        storage.SetString("Profile_star_Reward_1", "1:2");
        storage.SetString("Profile_restart_Reward_1", "1:6");

        var read = UserProfileUtils.ReadProfileFromDevice(false);

        Assert.Same(live, read);
        Assert.Equal(3, live.GetStar(LevelCollectionName.Main, 2));
        Assert.Equal(2, live.GetStar(LevelCollectionName.Reward_1, 1));
        Assert.Equal(6, live.GetRestartsCount(LevelCollectionName.Reward_1, 1));
        // No score text is stored for Reward_3, so the live map is kept instead of being emptied.
        Assert.Equal(10, live.GetScore(LevelCollectionName.Reward_3, 1));

        // A stored map replaces the live one and is not merged into it: level 2 is missing from
        // the new text, so its 3 stars fall back to 0.
        storage.SetString("Profile_star_Main", "1:2");
        live.Reinitialize();
        Assert.Equal(2, live.GetStar(LevelCollectionName.Main, 1));
        Assert.Equal(0, live.GetStar(LevelCollectionName.Main, 2));
    }

    [Fact]
    public void ReadIntoTheLiveProfileWithoutOneMakesIt()
    {
        storage.SetString("Profile_name", "Ann");
        var assistant = MakeAssistant();
        var read = UserProfileUtils.ReadProfileFromDevice(false);
        // The assistant had no profile yet, so the read made one and handed it over as
        // local_profile.
        Assert.Same(read, assistant.local_profile);
        Assert.Equal("Ann", read.name);

        // without an assistant at all: a profile of its own, read from the storage
        ProfileAssistant.ResetStatics();
        // The name changes between the reads, so "Bea" proves that the second profile came from
        // the storage and "Ann" that the first was not touched.
        storage.SetString("Profile_name", "Bea");
        var alone = UserProfileUtils.ReadProfileFromDevice(false);
        Assert.NotSame(read, alone);
        Assert.Equal("Bea", alone.name);
        Assert.Equal("Ann", read.name);
    }
}

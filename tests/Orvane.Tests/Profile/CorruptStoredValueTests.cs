/*
 * Feeds damaged texts into storage and checks what reading the profile, the key registry or the
 * starting inventory makes of them. Values are written straight to storage, past the code that
 * would normally produce them, and then read back through the usual entry points. The tests
 * compare both the surviving data and the reported errors, so a silent loss fails as well as a
 * wrong value.
 */
using Orvane.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Profile;

/// <summary>
/// Stored texts the writer never produces. The profile is always read; only the broken parts fall back
/// to their defaults, and each damaged key is reported once by name.
/// </summary>
public class CorruptStoredValueTests : ProfileFixture
{
    /// <summary>
    /// Well-formed XML whose count comes from an entity declared in its DOCTYPE. Expanding it would
    /// give 7, but the case expects the whole record to be refused.
    /// </summary>
    const string Doctype = "<?xml version=\"1.0\"?><!DOCTYPE d [<!ENTITY e \"7\">]><DailyRewardData><countReceivedRewards>&e;</countReceivedRewards></DailyRewardData>";

    /// <summary>
    /// Each row holds the key, the stored text and the text Describe must give. In lists only the
    /// bad entry goes: "Coin:abc;Life:3" keeps Life:3. 99999999999 does not fit an int, and
    /// 4611686018427387903 fits a long but lies beyond the largest DateTime tick count. Collection
    /// names must match exactly, so "main" and the bare number "1" are dropped. A damaged daily
    /// reward is lost whole.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { UserProfileUtils.KeyInventory, "Coin:12;Life", "Coin:12" },
        { UserProfileUtils.KeyInventory, "Coin:abc;Life:3", "Life:3" },
        { UserProfileUtils.KeyInventory, "Coin:-4;Life:3", "Life:3" },
        { UserProfileUtils.KeyInventory, "Coin:99999999999", "" },
        { UserProfileUtils.KeyInventory, ":5;Coin:1", "Coin:1" },
        { UserProfileUtils.KeyCurrentLevels, "Main:3;Bonus:4", "Main:3" },
        { UserProfileUtils.KeyCurrentLevels, "1:3", "" },
        { UserProfileUtils.KeyCurrentLevels, "main:3;Reward_2:2", "Reward_2:2" },
        { UserProfileUtils.KeyPrizeState, "Main:maybe;Reward_1:true", "Reward_1:True" },
        { "Profile_star_Main", "1:3;x:2;3", "1:3" },
        { "Profile_score_Reward_2", "1:1.5;2:40", "2:40" },
        // a negative star count or score was read back as valid and then wrapped the win's payment
        { "Profile_star_Main", "1:-3;2:2", "2:2" },
        { "Profile_score_Reward_2", "1:-100;2:40", "2:40" },
        { UserProfileUtils.KeyLastSave, "yesterday", "0" },
        { UserProfileUtils.KeyNextLifeTime, "12x", "0" },
        { UserProfileUtils.KeyNextLifeTime, "4611686018427387903", "0" },
        { UserProfileUtils.KeyDailyReward, "<DailyRewardData><countReceivedRewards>", "none" },
        { UserProfileUtils.KeyDailyReward, Doctype, "none" },
        { UserProfileUtils.KeyDailyReward, "<DailyRewardData><dataDays><DR_DataDay><rewards><DR_StackItem><idItem>laser</idItem></DR_StackItem></rewards></DR_DataDay></dataDays></DailyRewardData>", "none" },
        { UserProfileUtils.KeyDailyReward, "<ArrayOfString><string>x</string></ArrayOfString>", "none" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamagedValueFallsBackAndIsReportedOnceByKey(string key, string stored, string expected)
    {
        // Marks the storage as already migrated, so that the keys are read in their present form
        // and not through the legacy path.
        storage.SetInt(NEW_LEVEL_STRUCTURE, 1);
        // An undamaged value beside the broken one, to show that the rest of the profile is still
        // read.
        storage.SetString(UserProfileUtils.KeyName, "Ann");
        storage.SetString(key, stored);

        var p = UserProfileUtils.ReadProfileFromDevice(true);

        Assert.Equal(expected, Describe(p, key));
        Assert.Equal("Ann", p.name);
        // Together with the next check this says that the only error is the one about this key.
        Assert.Single(errors);
        Assert.Single(ErrorsAbout(key));
    }

    /// <summary>
    /// Turns the part of the profile behind a key into text, so one test can compare lists, times
    /// and records alike. Times are given as ticks, so "0" is the default DateTime. An unknown key
    /// throws, so a new case cannot pass without its own arm.
    /// </summary>
    static string Describe(UserProfile p, string key) => key switch
    {
        UserProfileUtils.KeyInventory => string.Join(";", p.inventory.Select(e => $"{e.Key}:{e.Value}")),
        UserProfileUtils.KeyCurrentLevels => string.Join(";", p._currentLevel.Select(e => $"{e.Key}:{e.Value}")),
        UserProfileUtils.KeyPrizeState => string.Join(";", p._prizeReceived.Select(e => $"{e.Key}:{e.Value}")),
        "Profile_star_Main" => string.Join(";", p._stars[LevelCollectionName.Main].Select(e => $"{e.Key}:{e.Value}")),
        "Profile_score_Reward_2" => string.Join(";", p._scores[LevelCollectionName.Reward_2].Select(e => $"{e.Key}:{e.Value}")),
        UserProfileUtils.KeyLastSave => p.lastSave.Ticks.ToString(),
        UserProfileUtils.KeyNextLifeTime => p.next_life_time.Ticks.ToString(),
        UserProfileUtils.KeyDailyReward => p.dailyRewardData == null ? "none" : "present",
        _ => throw new ArgumentException(key),
    };

    [Fact]
    public void EveryBrokenKeyIsReportedAndTheRestIsRead()
    {
        storage.SetInt(NEW_LEVEL_STRUCTURE, 1);
        // Three entries without a count, which must give one message naming the number of entries,
        // not three messages.
        storage.SetString(UserProfileUtils.KeyInventory, "Coin;Life;Star");
        storage.SetString(UserProfileUtils.KeyCurrentLevels, "Nowhere:1");
        storage.SetString("Profile_restart_Main", "2:4");

        var p = UserProfileUtils.ReadProfileFromDevice(true);

        Assert.Equal(2, errors.Count);
        Assert.Contains("3 entries", Assert.Single(ErrorsAbout(UserProfileUtils.KeyInventory)));
        Assert.Single(ErrorsAbout(UserProfileUtils.KeyCurrentLevels));
        Assert.Equal(4, p.GetRestartsCount(LevelCollectionName.Main, 2));
        // "Nowhere" is no known collection, so its entry is dropped and the level falls back to 1.
        Assert.Equal(1, p.CurrentLevel);
    }

    [Fact]
    public void BrokenLegacyValueStillCompletesTheMigration()
    {
        // The migration marker is left unset here, which sends the read through the legacy keys.
        storage.SetInt(UserProfileUtils.KeyLegacyCurrentLevel, 6);
        storage.SetString(UserProfileUtils.KeyLegacyScore, "1:100;oops");

        var p = UserProfileUtils.ReadProfileFromDevice(true);

        Assert.Equal(6, p.CurrentLevel);
        Assert.Equal(100, p.GetScore(LevelCollectionName.Main, 1));
        Assert.Single(ErrorsAbout(UserProfileUtils.KeyLegacyScore));
        // The marker is written in spite of the damaged score, so the next read does not take the
        // legacy path again.
        Assert.Equal(1, storage.GetInt(NEW_LEVEL_STRUCTURE));
    }

    [Theory]
    [InlineData("<ArrayOfString><string>Mute</string>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY k \"Mute\">]><ArrayOfString><string>&k;</string></ArrayOfString>")]
    [InlineData("Mute;FirstPass")]
    public void BrokenKeyRegistryStartsEmptyAndIsReportedOnce(string stored)
    {
        // Mute really is stored, so its absence from the list below comes from the broken registry
        // and not from the removal of keys that no longer exist.
        storage.SetInt("Mute", 1);
        storage.SetString(PlayerPrefsExtend.KeyListInt, stored);

        // The first call meets the broken registry and reports it. The second shows that the
        // report is not repeated.
        PlayerPrefsExtend.SetInt("FirstPass", 1);
        PlayerPrefsExtend.SetInt("Rated", 1);

        Assert.Equal(["FirstPass", "Rated"], PlayerPrefsExtend.ListOfKeyInt);
        Assert.Single(ErrorsAbout(PlayerPrefsExtend.KeyListInt));
        Assert.Single(errors);

        // The next save repairs the stored registry.
        PlayerPrefsExtend.Save();
        Assert.Contains("<string>Rated</string>", storage.GetString(PlayerPrefsExtend.KeyListInt));
    }

    [Fact]
    public void BrokenStartingInventoryKeepsItsGoodEntries()
    {
        // "bombs" has no count, so it alone is dropped from between two good entries.
        var assistant = MakeAssistant("Coin:100;bombs;Life:3");
        host.Step();
        Assert.Equal(["Coin", "Life"], assistant.startInventoryDic.Keys);
        Assert.Single(ErrorsAbout("firstStartInventory"));
    }
}

/*
 * Pins the exact keys and texts of a stored profile, in both directions. Writer tests prepare a
 * UserProfile, pass it to UserProfileUtils.WriteProfileOnDevice and look at the raw entries in the
 * in-memory storage; reader tests put raw entries there and check the profile that
 * ReadProfileFromDevice returns. Keys appear as literals rather than through the constants of
 * UserProfileUtils, so a renamed key fails here even when writer and reader still agree. The
 * expected times rest on the fixture's fixed device clock.
 */
using Orvane.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Profile;

/// <summary>The exact keys and texts the writer leaves in the storage; keys are written out, as other builds read them.</summary>
public class StoredFormTests : ProfileFixture
{
    /// <summary>
    /// The serialized documents break lines the way the platform does, so the expected texts are
    /// built with the same line break.
    /// </summary>
    static readonly string NL = Environment.NewLine;
    /// <summary>
    /// The documents are compared character by character, so the order of the two declarations
    /// matters as well.
    /// </summary>
    const string Namespaces = "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    /// <summary>
    /// Preparations looked up by name. The theory rows carry only the name, which keeps them plain
    /// text that a test runner can list, where a delegate could not be shown. A name in TextCases
    /// that is missing here makes the lookup throw.
    /// </summary>
    static readonly Dictionary<string, Action<UserProfile>> Setups = new()
    {
        ["nothing"] = _ => { },
        ["Coin 120 then Life 5"] = p => { p["Coin"] = 120; p["Life"] = 5; },
        ["Life 5 then Coin 120"] = p => { p["Life"] = 5; p["Coin"] = 120; },
        ["a store item id"] = p => p["com.vostra.orvane.coins_2"] = 2,
        ["prizes Main true, Reward_2 false"] = p =>
        {
            p.SetPrizeReceivedState(LevelCollectionName.Main, true);
            p.SetPrizeReceivedState(LevelCollectionName.Reward_2, false);
        },
        ["levels Reward_1 7 then Main 14"] = p =>
        {
            p.SetCurrentLevel(LevelCollectionName.Reward_1, 7);
            p.SetCurrentLevel(LevelCollectionName.Main, 14);
        },
        ["Main scores of levels 3 and 1"] = p =>
        {
            p.SetScore(LevelCollectionName.Main, 3, 1500);
            p.SetScore(LevelCollectionName.Main, 1, 200);
        },
        ["Reward_3 stars"] = p => p.SetStar(LevelCollectionName.Reward_3, 2, 3),
        ["a negative restart count"] = p => p.SetRestartsCount(LevelCollectionName.Main, 5, -1),
        ["a name"] = p => p.name = "Ann Lee",
        ["an installation key"] = p => p.Key = "0f8fad5b-d9cb-469f-a165-70867728950e",
        ["the jelly card then the holes card"] = p => { p.SetFeatureSeen("Jelly"); p.SetFeatureSeen("Holes"); p.SetFeatureSeen("Jelly"); },
    };

    /// <summary>
    /// Each row gives a setup name, a storage key and the exact text expected there. Maps are
    /// written as key:value joined by semicolons in the order the entries were added, so levels 3
    /// and 1 give "3:1500;1:200", unsorted. Booleans use the .NET spelling True and False. The seen
    /// feature cards are joined by commas, and marking Jelly a second time neither repeats nor
    /// moves it.
    /// </summary>
    public static TheoryData<string, string, string> TextCases => new()
    {
        { "nothing", "Profile_inventory", "" },
        { "nothing", "Profile_RewardGamesPrizeState", "" },
        { "nothing", "Profile_current_levels", "" },
        { "nothing", "Profile_next_life_time", "0" },
        { "nothing", "DailyRewardSaveKey", "" },
        { "nothing", "Profile_name", "" },
        { "Coin 120 then Life 5", "Profile_inventory", "Coin:120;Life:5" },
        { "Life 5 then Coin 120", "Profile_inventory", "Life:5;Coin:120" },
        { "a store item id", "Profile_inventory", "com.vostra.orvane.coins_2:2" },
        { "prizes Main true, Reward_2 false", "Profile_RewardGamesPrizeState", "Main:True;Reward_2:False" },
        { "levels Reward_1 7 then Main 14", "Profile_current_levels", "Reward_1:7;Main:14" },
        { "Main scores of levels 3 and 1", "Profile_score_Main", "3:1500;1:200" },
        { "Reward_3 stars", "Profile_star_Reward_3", "2:3" },
        { "a negative restart count", "Profile_restart_Main", "5:-1" },
        { "a name", "Profile_name", "Ann Lee" },
        { "an installation key", "Key", "0f8fad5b-d9cb-469f-a165-70867728950e" },
        { "nothing", "Profile_features_seen", "" },
        { "the jelly card then the holes card", "Profile_features_seen", "Jelly,Holes" },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void ProfileIsStoredInItsTextForms(string setup, string key, string expected)
    {
        var p = new UserProfile();
        Setups[setup](p);
        UserProfileUtils.WriteProfileOnDevice(p);
        // The fallback text tells a missing key from an empty value: the rows that expect "" pass
        // only if the writer really stored an empty text.
        Assert.Equal(expected, storage.GetString(key, "<absent>"));
    }

    /// <summary>
    /// Unlike the inventory, which is stored as an empty text, a score, star or restart map that
    /// does not exist leaves no key at all. A later read into a live profile can then keep its own
    /// map for that collection.
    /// </summary>
    [Theory]
    [InlineData("Profile_score_Main")]
    [InlineData("Profile_star_Reward_1")]
    [InlineData("Profile_restart_Reward_3")]
    public void CollectionWithoutAMapWritesNoKey(string key)
    {
        UserProfileUtils.WriteProfileOnDevice(new UserProfile());
        Assert.False(storage.HasKey(key));
    }

    [Fact]
    public void NumbersAreStoredAsIntegers()
    {
        var p = new UserProfile { current_letter = 3, counter_rewarded_video = 4, rewarded_video_timer = 1_766_400_000, rewarded_video_restart = -2, app_lunch = 1 };
        UserProfileUtils.WriteProfileOnDevice(p);
        // -99 is none of the expected values, so a key that is missing or stored as text cannot
        // pass by way of the fallback.
        Assert.Equal(3, storage.GetInt("Profile_current_letter", -99));
        Assert.Equal(4, storage.GetInt("Profile_counter_rewarded_video", -99));
        Assert.Equal(1_766_400_000, storage.GetInt("Profile_rewarded_video_timer", -99));
        Assert.Equal(-2, storage.GetInt("Profile_rewarded_video_restart", -99));
        Assert.Equal(1, storage.GetInt("Profile_app_lunch", -99));
    }

    /// <summary>
    /// Counterpart of the writer tests: the entries are put in by hand, so the reader is checked
    /// without help from the writer.
    /// </summary>
    [Fact]
    public void EachFieldIsReadFromItsStoredKey()
    {
        var due = new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc);
        var saved = new DateTime(2026, 12, 21, 9, 0, 0, DateTimeKind.Utc);
        // With the mark set, the levels and maps come from the per-collection keys below and no
        // legacy migration runs.
        storage.SetInt("NEW_LEVEL_STRUCTURE", 1);
        storage.SetString("Key", "0f8fad5b-d9cb-469f-a165-70867728950e");
        storage.SetString("Profile_name", "Ann Lee");
        storage.SetInt("Profile_current_letter", 3);
        storage.SetInt("Profile_counter_rewarded_video", 4);
        storage.SetInt("Profile_rewarded_video_timer", 1_766_400_000);
        storage.SetInt("Profile_rewarded_video_restart", -2);
        storage.SetInt("Profile_app_lunch", 1);
        // A date is stored as one decimal number in the form of DateTime.ToBinary: the ticks fill
        // the lower 62 bits and the top two hold the kind. Bit 62 stands for UTC.
        storage.SetString("Profile_last_save", (saved.Ticks | 1L << 62).ToString());
        storage.SetString("Profile_next_life_time", (due.Ticks | 1L << 62).ToString());
        storage.SetString("Profile_inventory", "Coin:120;Life:5");
        storage.SetString("Profile_RewardGamesPrizeState", "Reward_1:True");
        storage.SetString("Profile_current_levels", "Main:14;Reward_2:3");
        storage.SetString("Profile_score_Main", "3:1500");
        storage.SetString("Profile_star_Reward_2", "2:3");
        storage.SetString("Profile_restart_Reward_3", "5:2");
        // Only one of the elements is present, which the reader has to accept; those missing from
        // the document leave their fields at the defaults.
        storage.SetString("DailyRewardSaveKey",
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>" + NL + "<DailyRewardData " + Namespaces + ">" + NL
            + "  <countReceivedRewards>2</countReceivedRewards>" + NL + "</DailyRewardData>");

        var p = UserProfileUtils.ReadProfileFromDevice(true);

        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", p.Key);
        Assert.Equal("Ann Lee", p.name);
        // The five numbers all differ, so two fields read from each other's keys would be noticed.
        Assert.Equal((3, 4, 1_766_400_000, -2, 1), (p.current_letter, p.counter_rewarded_video, p.rewarded_video_timer, p.rewarded_video_restart, p.app_lunch));
        Assert.Equal(saved, p.lastSave);
        Assert.Equal(due, p.next_life_time);
        Assert.Equal((120, 5), (p["Coin"], p["Life"]));
        Assert.True(p.GetPrizeReceivedState(LevelCollectionName.Reward_1));
        Assert.Equal((14, 3), (p.GetCurrentLevel(LevelCollectionName.Main), p.GetCurrentLevel(LevelCollectionName.Reward_2)));
        Assert.Equal(1500, p.GetScore(LevelCollectionName.Main, 3));
        Assert.Equal(3, p.GetStar(LevelCollectionName.Reward_2, 2));
        Assert.Equal(2, p.GetRestartsCount(LevelCollectionName.Reward_3, 5));
        Assert.Equal(2, p.dailyRewardData!.countReceivedRewards);
        // saved before the feature cards existed: none seen
        Assert.Empty(p.featuresSeen);
    }

    /// <summary>
    /// Reading splits the text at commas, trims each part and drops blanks and repeats, keeping the
    /// first place of each name. " Jelly, ,Jelly,,Walls " therefore gives Jelly and then Walls, and
    /// an empty text gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("Jelly,Holes", new[] { "Jelly", "Holes" })]
    [InlineData(" Jelly, ,Jelly,,Walls ", new[] { "Jelly", "Walls" })]
    [InlineData("", new string[0])]
    public void TheFeatureCardsSeenAreReadBackInTheirOrder(string stored, string[] expected)
    {
        storage.SetString("Profile_features_seen", stored);
        var p = UserProfileUtils.ReadProfileFromDevice(true);
        Assert.Equal(expected, p.featuresSeen);
        Assert.All(expected, f => Assert.True(p.HasSeenFeature(f)));
    }

    [Fact]
    public void LastSaveIsTheTrustedUtcTimeWithTheUtcKindBit()
    {
        // The offset is in seconds and is subtracted from the device clock: 10:30:00 on the device
        // is saved as 10:29:00.
        GameManager.offsetTime = 60;
        var p = new UserProfile();
        UserProfileUtils.WriteProfileOnDevice(p);

        var expected = DeviceNow.AddSeconds(-60);
        // The write also sets lastSave on the profile it was given, so the object in memory and
        // the storage hold the same time.
        Assert.Equal(expected, p.lastSave);
        Assert.Equal((expected.Ticks | 1L << 62).ToString(), storage.GetString("Profile_last_save"));
    }

    [Fact]
    public void LocalNextLifeTimeIsStoredAsUtcTicksWithTheLocalKindBit()
    {
        var local = new DateTime(2026, 12, 22, 18, 15, 30, DateTimeKind.Local);
        UserProfileUtils.WriteProfileOnDevice(new UserProfile { next_life_time = local });

        // For a local time the ticks are first converted to UTC and then the top bit is set, which
        // makes the stored number negative. Converting here as well keeps the test independent of
        // the machine's time zone.
        long expected = local.ToUniversalTime().Ticks | long.MinValue;
        Assert.Equal(expected.ToString(), storage.GetString("Profile_next_life_time"));
    }

    /// <summary>
    /// One row for each form of the number: zero is the earliest date with no kind, bit 62 gives
    /// UTC, no kind bits give Unspecified, and the top bit gives UTC ticks that are turned back
    /// into local time on reading. The texts are computed, so the last row holds in any time zone.
    /// </summary>
    public static TheoryData<string, DateTime, DateTimeKind> DateNumberCases => new()
    {
        { "0", DateTime.MinValue, DateTimeKind.Unspecified },
        { (new DateTime(2026, 12, 22, 10, 0, 0).Ticks | 1L << 62).ToString(), new DateTime(2026, 12, 22, 10, 0, 0), DateTimeKind.Utc },
        { new DateTime(2020, 5, 6, 7, 8, 9).Ticks.ToString(), new DateTime(2020, 5, 6, 7, 8, 9), DateTimeKind.Unspecified },
        { (new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc).Ticks | long.MinValue).ToString(),
          new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc).ToLocalTime(), DateTimeKind.Local },
    };

    [Theory]
    [MemberData(nameof(DateNumberCases))]
    public void DateNumbersReadBackByTheirKindBits(string stored, DateTime expected, DateTimeKind kind)
    {
        storage.SetString("Profile_next_life_time", stored);
        var p = UserProfileUtils.ReadProfileFromDevice(true);
        Assert.Equal(expected, p.next_life_time);
        // Needs its own check, because DateTime equality looks at the ticks alone and would accept
        // the right time with the wrong kind.
        Assert.Equal(kind, p.next_life_time.Kind);
    }

    /// <summary>
    /// The whole document is compared, so element names, their order and the indentation are all
    /// part of the stored form. Item ids appear as the enum member's name, such as bombs, not as
    /// its number. The second day is left at its defaults and still gives an empty rewards element,
    /// since its list is empty and not null; the serializer would leave a null list out.
    /// </summary>
    [Fact]
    public void DailyRewardIsStoredAsItsXmlDocument()
    {
        var p = new UserProfile
        {
            dailyRewardData = new DailyRewardData
            {
                countReceivedRewards = 2,
                timeLastGaveReward = 1_766_400_000,
                dataDays =
                [
                    new DR_DataDay { rewards = [new DR_StackItem { idItem = InventoryContent.bombs, count = 2 }, new DR_StackItem { idItem = InventoryContent.Coin, count = 50 }] },
                    new DR_DataDay(),
                ],
            },
        };
        UserProfileUtils.WriteProfileOnDevice(p);

        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>" + NL
            + "<DailyRewardData " + Namespaces + ">" + NL
            + "  <countReceivedRewards>2</countReceivedRewards>" + NL
            + "  <timeLastGaveReward>1766400000</timeLastGaveReward>" + NL
            + "  <dataDays>" + NL
            + "    <DR_DataDay>" + NL
            + "      <rewards>" + NL
            + "        <DR_StackItem>" + NL
            + "          <idItem>bombs</idItem>" + NL
            + "          <count>2</count>" + NL
            + "        </DR_StackItem>" + NL
            + "        <DR_StackItem>" + NL
            + "          <idItem>Coin</idItem>" + NL
            + "          <count>50</count>" + NL
            + "        </DR_StackItem>" + NL
            + "      </rewards>" + NL
            + "    </DR_DataDay>" + NL
            + "    <DR_DataDay>" + NL
            + "      <rewards />" + NL
            + "    </DR_DataDay>" + NL
            + "  </dataDays>" + NL
            + "</DailyRewardData>",
            storage.GetString("DailyRewardSaveKey"));
    }

    /// <summary>
    /// Each setter records its key in the registry of its own type, and after Save each registry is
    /// an XML list of strings in the order the keys were first set: Profile_name, then Language.
    /// </summary>
    [Fact]
    public void KeyRegistriesAreStoredAsTextArrayDocuments()
    {
        PlayerPrefsExtend.SetFloat("Music Volume", 0.5f);
        PlayerPrefsExtend.SetString("Profile_name", "Ann");
        PlayerPrefsExtend.SetString("Language", "English");
        PlayerPrefsExtend.Save();

        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>" + NL
            + "<ArrayOfString " + Namespaces + ">" + NL
            + "  <string>Profile_name</string>" + NL
            + "  <string>Language</string>" + NL
            + "</ArrayOfString>",
            storage.GetString("_listOfKeyString"));
        // No integer is set in this test, and an empty list is written as one self-closing
        // element. Reading a profile first would break this, because a read of unmarked storage
        // sets NEW_LEVEL_STRUCTURE, an integer key.
        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>" + NL + "<ArrayOfString " + Namespaces + " />",
            storage.GetString("_listOfKeyInt"));
        Assert.Contains("<string>Music Volume</string>", storage.GetString("_listOfKeyFloat"));
    }
}

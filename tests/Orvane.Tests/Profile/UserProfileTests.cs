/*
 * Checks the player's profile: progress kept per level collection, the inventory, restart counts
 * and the debug text. The tests work on a bare UserProfile in memory, and only the starting-count
 * test also needs an assistant. Reading something absent gives a default and stores nothing;
 * writes without a collection go to ActiveLevelCollection.
 */
using Orvane.Profile;
using static Orvane.Profile.UserProfile;

namespace Orvane.Tests.Profile;

public class UserProfileTests : ProfileFixture
{
    /// <summary>
    /// The dictionaries are checked after the reads, so a getter that stored its default on the way
    /// would fail here.
    /// </summary>
    [Fact]
    public void FreshProfileReadsDefaultsWithoutCreatingEntries()
    {
        var p = new UserProfile();

        Assert.Equal(LevelCollectionName.Main, p.ActiveLevelCollection);
        Assert.Equal(1, p.CurrentLevel);
        Assert.Equal(1, p.GetCurrentLevel(LevelCollectionName.Reward_3));
        Assert.Equal(0, p.GetStar(LevelCollectionName.Main, 1));
        Assert.Equal(0, p.GetScore(LevelCollectionName.Reward_1, 4));
        Assert.Equal(0, p.GetRestartCount(2));
        Assert.False(p.GetPrizeReceivedState(LevelCollectionName.Reward_2));
        Assert.Equal(DateTime.MinValue, p.lastSave);
        Assert.Equal(DateTime.MinValue, p.next_life_time);
        Assert.Equal("", p.name);
        Assert.Null(p.Key);
        Assert.Null(p.dailyRewardData);
        Assert.Empty(p._currentLevel);
        Assert.Empty(p._stars);
        Assert.Empty(p._scores);
        Assert.Empty(p._restarts);
        Assert.Empty(p._prizeReceived);
    }

    /// <summary>
    /// The clamp sits in the indexer's write, so the raw dictionary already holds the corrected
    /// count: -5 is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    public void InventoryWritesNeverGoBelowZero(int written, int stored)
    {
        var p = new UserProfile();
        p["Coin"] = written;
        Assert.Equal(stored, p.inventory["Coin"]);
        Assert.Equal(stored, p[InventoryContent.Coin]);
    }

    /// <summary>
    /// In the first case 2147483637 + 50 is 40 more than an int can hold. Plain int addition would
    /// wrap to a negative number, which the clamp at zero would then turn into an empty stock.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, int.MinValue, 0)]
    [InlineData(10, -3, 7)]
    [InlineData(10, -30, 0)]
    public void InventoryAdditionsSaturateInsteadOfWrapping(int start, int added, int stored)
    {
        var p = new UserProfile();
        p["Coin"] = start;
        p.AddItems(InventoryContent.Coin, added);
        Assert.Equal(stored, p["Coin"]);
    }

    /// <summary>
    /// The key is the enum member's name with its case unchanged, so the enum and string indexers
    /// reach the same entry. A string key need not be an enum member, as the dotted pack name
    /// shows.
    /// </summary>
    [Fact]
    public void EnumeratorIndexerUsesTheExactName()
    {
        var p = new UserProfile();
        p[InventoryContent.colorbomb] = 3;
        p["com.vostra.orvane.pack_2"] = 1;
        Assert.Equal(["colorbomb", "com.vostra.orvane.pack_2"], p.inventory.Keys);
        Assert.Equal(3, p["colorbomb"]);
    }

    /// <summary>
    /// The fallback comes from the assistant's startInventoryDic and is logged as information, not
    /// as an error. The inventory stays empty, so reading does not turn the starting count into a
    /// stored one.
    /// </summary>
    [Fact]
    public void AbsentItemReadsAsStartingCountWithoutStoringIt()
    {
        var assistant = MakeAssistant();
        assistant.startInventoryDic["Life"] = 5;
        var p = new UserProfile();

        Assert.Equal(5, p[InventoryContent.Life]);
        Assert.Empty(p.inventory);
        Assert.Contains((LogLevel.Info, "Uninitialized key Life"), logs);
        Assert.Empty(errors);
    }

    /// <summary>
    /// With no starting count to fall back on, the read still returns 0 instead of throwing. The
    /// message is compared whole, so its spelling is part of the check.
    /// </summary>
    [Fact]
    public void AbsentItemWithoutStartingCountReadsZeroAndLogsAnError()
    {
        var p = new UserProfile();
        Assert.Equal(0, p["shaker"]);
        Assert.Equal(["Unknow key shaker"], errors);
        Assert.Empty(p.inventory);
    }

    /// <summary>
    /// The second argument chooses a reset over an increase: two calls with false give 2, then true
    /// gives 0, not 3.
    /// </summary>
    [Fact]
    public void RestartCountGrowsByOneAndResetsToZero()
    {
        var p = new UserProfile();
        p.IncreaseRestartCount(4, false);
        p.IncreaseRestartCount(4, false);
        Assert.Equal(2, p.GetRestartCount(4));
        p.IncreaseRestartCount(4, true);
        Assert.Equal(0, p.GetRestartCount(4));
    }

    [Fact]
    public void ActiveCollectionKeepsProgressApartFromOtherCollections()
    {
        var p = new UserProfile { ActiveLevelCollection = LevelCollectionName.Reward_2 };
        p.SetStar(3, 2);
        p.SetScore(3, 900);
        p.CurrentLevel = 4;

        Assert.Equal(2, p.GetStar(LevelCollectionName.Reward_2, 3));
        Assert.Equal(0, p.GetStar(LevelCollectionName.Main, 3));
        Assert.Equal(0, p.GetScore(LevelCollectionName.Main, 3));
        Assert.Equal(4, p.GetCurrentLevel(LevelCollectionName.Reward_2));
        Assert.Equal(1, p.GetCurrentLevel(LevelCollectionName.Main));
        // The reads from Main above must not have added a key for it.
        Assert.Equal([LevelCollectionName.Reward_2], p._stars.Keys);
    }

    /// <summary>
    /// The setters keep no best result and apply no upper limit: 100 replaces 500, and 7 stars are
    /// stored as given. A caller that wants to keep the higher score has to compare first.
    /// </summary>
    [Fact]
    public void SettersStoreValuesUnchanged()
    {
        var p = new UserProfile();
        p.SetScore(LevelCollectionName.Main, 1, 500);
        p.SetScore(LevelCollectionName.Main, 1, 100);
        p.SetStar(LevelCollectionName.Main, 1, 7);
        Assert.Equal(100, p.GetScore(LevelCollectionName.Main, 1));
        Assert.Equal(7, p.GetStar(LevelCollectionName.Main, 1));
    }

    /// <summary>
    /// The text is compared character by character, including the missing separators between the
    /// last fields. Star count is the number of levels with an entry, so three stars on level 1
    /// count as 1. The last save is printed with its time, the next life with its date only.
    /// </summary>
    [Fact]
    public void DebugTextListsTheFieldsInOrder()
    {
        var p = new UserProfile { name = "Ann", current_letter = 2, counter_rewarded_video = 3, rewarded_video_timer = 4, rewarded_video_restart = 5 };
        p.star[1] = 3;
        p.lastSave = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        p.next_life_time = new DateTime(2026, 1, 2, 3, 4, 5);

        Assert.Equal(
            "Name: Ann, Current letter: 2,Score count: 0, Star count: 1, Restart count: 0, "
            + "Last save: 01/02/2026 03:04:05, Next life time: 01/02/2026, "
            + "Counter rewarded video: 3Rewarded video timer: 4Rewarded video restart: 5",
            p.ToString());
    }
}

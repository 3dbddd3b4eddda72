using Orvane.Profile;

namespace Orvane.Economy;

/// <summary>One day of the designer table: how many different gifts it gives, drawn from its candidates.</summary>
public class DR_SettingDay
{
    public int countReward = 1;
    public DR_SettingItem[] settingItems = [];
}

/// <summary>A candidate gift: the item, the bounds of its amount (both included) and its weight.</summary>
public class DR_SettingItem
{
    public UserProfile.InventoryContent idItem;
    public int minCount = 1;
    public int maxCount = 1;
    public int weightChance = 1;
}

/// <summary>
/// The seven-day streak of daily gifts: the gifts are drawn when a streak begins and stay until it ends, one day's
/// gifts may be claimed per local day (the day turns at 03:00), and a streak ends after the seventh gift or when
/// the player stays away for 48 hours past a due gift.
/// </summary>
public class DailyRewardModel
{
    public const int COUNT_REWARDS = 7;
    public const int DayStartSeconds = 27 * 3600;
    public const int StreakBreakSeconds = 48 * 3600;

    public List<DR_SettingDay> rewardsTable = new();

    /// <summary>Trusted local seconds since 1970.</summary>
    public static Func<int> now = () => GameManager.CurrentDateLocal;

    internal static void ResetStatics() => now = () => GameManager.CurrentDateLocal;

    public DailyRewardData? savedData
    {
        get => ProfileAssistant.main?.local_profile?.dailyRewardData;
        set
        {
            if (ProfileAssistant.main?.local_profile is { } profile) profile.dailyRewardData = value;
        }
    }

    public void Initialization()
    {
        var data = savedData;
        if (data == null)
        {
            savedData = new DailyRewardData { countReceivedRewards = 0, timeLastGaveReward = 0, dataDays = DrawSet() };
            return;
        }
        int c = data.countReceivedRewards;
        int w = GetTimeTillReward();
        if (c <= COUNT_REWARDS - 1 && -(long)w < StreakBreakSeconds && data.dataDays.Length == rewardsTable.Count) return;
        // the streak is over: the first day's gift is due at once, from a new draw unless none was claimed
        if (c != 0 || data.dataDays.Length != rewardsTable.Count) data.dataDays = DrawSet();
        data.countReceivedRewards = 0;
    }

    /// <summary>Seconds until the next gift is due (03:00 of the day after the last claim); 0 or less when it is.</summary>
    public int GetTimeTillReward()
    {
        long t = savedData?.timeLastGaveReward ?? 0;
        long due = t - t % GameManager.SECONDS_IN_DAY + DayStartSeconds;
        return (int)Math.Clamp(due - now(), int.MinValue, int.MaxValue);
    }

    public bool WasTakenRewardToday() => GetTimeTillReward() > 0;

    public DR_DataDay[] GetDayRewards() => savedData?.dataDays ?? [];

    public int GetCountReceivedRewards() => savedData?.countReceivedRewards ?? 0;

    public int GetTimeLastGaveReward() => savedData?.timeLastGaveReward ?? 0;

    /// <summary>Claims the next day's gifts.</summary>
    public void GiveReward()
    {
        var data = savedData;
        var profile = ProfileAssistant.main?.local_profile;
        if (data == null || profile == null) return;
        data.timeLastGaveReward = now();
        int d = data.countReceivedRewards;
        data.countReceivedRewards = d + 1;
        if (d >= 0 && d < data.dataDays.Length)
            foreach (var gift in data.dataDays[d].rewards) profile.AddItems(gift.idItem, gift.count);
        if (data.countReceivedRewards > COUNT_REWARDS - 1)
        {
            data.countReceivedRewards = 0;
            data.dataDays = DrawSet();
        }
        Debug.Log("Daily reward claimed; gifts received in this streak: " + data.countReceivedRewards);
        UserProfileUtils.WriteProfileOnDevice(profile);
        EconomySaves.SaveToCloud();
        EconomySaves.RefreshCounters();
    }

    /// <summary>One day's gifts per day of the table, each day's drawn without repeating an item.</summary>
    public DR_DataDay[] DrawSet() => rewardsTable.Select(DrawDay).ToArray();

    public static DR_DataDay DrawDay(DR_SettingDay day)
    {
        var pool = day.settingItems.ToList();
        var gifts = new List<DR_StackItem>();
        for (int n = 0; n < day.countReward && pool.Count > 0; n++)
        {
            int total = pool.Sum(p => p.weightChance);
            int r = EconomyRandom.Range(0, total + 1);
            int pick = pool.Count - 1;
            for (int i = 0; i < pool.Count; i++)
            {
                r -= pool[i].weightChance;
                if (r <= 0)
                {
                    pick = i;
                    break;
                }
            }
            var chosen = pool[pick];
            pool.RemoveAt(pick);
            gifts.Add(new DR_StackItem { idItem = chosen.idItem, count = EconomyRandom.Range(chosen.minCount, chosen.maxCount + 1) });
        }
        return new DR_DataDay { rewards = gifts.ToArray() };
    }
}

using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.Economy;

/// <summary>What a won level pays into the profile: the life back, the next level, the best score, coins and stars.</summary>
public static class WinPayment
{
    /// <summary>Coins for the first completion of a level.</summary>
    public const int BaseLevelReward = 50;

    /// <summary>Coins for each star earned above the stars already held.</summary>
    public const int BaseStarReward = 5;

    /// <summary>Pays the win of the running level into <paramref name="profile"/>; adds the coins to the session's win amount.</summary>
    public static void Pay(SessionAssistant session, UserProfile profile)
    {
        int level = LevelProfile.main.level;
        profile.AddItems("Life", session.deltaLife);
        if (profile.CurrentLevel == level && Level.all.ContainsKey(level + 1)) profile.CurrentLevel += 1;

        // the best score is kept: a weaker replay must not lower the score (and the stars) shown on the map
        session.previousBestScore = profile.GetScore(level);
        profile.SetScore(level, Math.Max(session.previousBestScore, session.score));

        int newStars = SessionAssistant.howManyStars(level);
        int oldStars = profile.GetStar(level);
        if (oldStars < newStars)
        {
            if (oldStars == 0)
            {
                session.WinGoldAmount += BaseLevelReward;
                if (ProfileAssistant.main?.GetLevelCollectionContext() == UserProfile.LevelCollectionName.Main) SessionAssistant.reportLevelProgress(level + 1);
            }
            session.WinGoldAmount += (newStars - oldStars) * BaseStarReward;
            profile.AddItems("Star", newStars - oldStars);
            profile.AddItems("Coin", session.WinGoldAmount);
            profile.SetStar(level, newStars);
        }
        profile.IncreaseRestartCount(level, true);
    }

    /// <summary>Stars the stored score of <paramref name="level"/> reaches against that level's star scores.</summary>
    public static int StarsFromMemory(UserProfile? profile, int level)
    {
        if (profile == null) return 0;
        var record = Level.all.TryGetValue(level, out var r) ? r : LevelProfile.main;
        int stored = profile.GetScore(level);
        if (stored >= record.thirdStarScore) return 3;
        if (stored >= record.secondStarScore) return 2;
        if (stored >= record.firstStarScore) return 1;
        return 0;
    }
}

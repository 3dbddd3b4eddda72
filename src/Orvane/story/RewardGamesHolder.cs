using Orvane.UI;
using Orvane.Profile;

namespace Orvane.Story;

/// <summary>The reward games, one per six story letters read.</summary>
public class RewardGamesHolder
{
    /// <summary>Letters to read for each reward game.</summary>
    public const int RewardsRequiredForGame = 6;

    public List<RewardGameSettings> RewardGames = new();

    public RewardGameSettings? Find(UserProfile.LevelCollectionName collection) =>
        RewardGames.FirstOrDefault(g => g.RewardCollectionName == collection);
}

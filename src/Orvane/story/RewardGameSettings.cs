using Orvane.UI;
using Orvane.Profile;

namespace Orvane.Story;

/// <summary>One reward game: its level collection, its size and the prize its last level earns.</summary>
public class RewardGameSettings
{
    public class Reward
    {
        public UserProfile.InventoryContent InventoryItem;
        public int amount;
    }

    public UserProfile.LevelCollectionName RewardCollectionName = UserProfile.LevelCollectionName.Reward_1;
    public int LevelsCount = 10;
    public List<Reward> Rewards = new();

    /// <summary>The inventory images of the items; the scene supplies them.</summary>
    public static Func<UserProfile.InventoryContent, Sprite?> inventoryImage = static _ => null;

    internal static void ResetStatics() => inventoryImage = static _ => null;

    Dictionary<Sprite, int>? _dictionary;

    /// <summary>Each reward's inventory image → amount, built once. Items without an image are left out of the picture, not the prize.</summary>
    public Dictionary<Sprite, int> GetRewardDictionary()
    {
        if (_dictionary != null) return _dictionary;
        _dictionary = new Dictionary<Sprite, int>();
        foreach (var reward in Rewards)
        {
            var image = inventoryImage(reward.InventoryItem);
            if (image == null) continue;
            _dictionary[image] = _dictionary.TryGetValue(image, out var n) ? n + reward.amount : reward.amount;
        }
        return _dictionary;
    }
}

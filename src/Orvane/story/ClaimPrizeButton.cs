using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>
/// The chest at the top of a reward map: closed until the game's last level is won, then pressed once for its
/// prize, open from then on.
/// </summary>
public class ClaimPrizeButton : MonoBehaviour
{
    public const string RewardPage = PageNames.SpinWheelReward;

    public UserProfile.LevelCollectionName PrizeRewardCollection = UserProfile.LevelCollectionName.Reward_1;
    public Sprite? OpenPrizeSprite, ClosePrizeSprite;
    public GameObject? Glow;

    /// <summary>Fills the shared prize page with what was granted; the prize page's owner sets it.</summary>
    public static Action<Dictionary<Sprite, int>>? showReward;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        bool received = StoryText.Profile?.GetPrizeReceivedState(PrizeRewardCollection) == true;
        var renderer = GetComponent<SpriteRenderer>();
        var sprite = received ? OpenPrizeSprite : ClosePrizeSprite;
        if (renderer != null && sprite != null) renderer.sprite = sprite;
        Glow?.SetActive(!received && GameManager.Instance?.IsPrizeAvailable(PrizeRewardCollection) == true);
    }

    /// <summary>True when the prize was granted by this press.</summary>
    public bool OnClick()
    {
        var gm = GameManager.Instance;
        var profile = StoryText.Profile;
        if (gm == null || profile == null) return false;
        var game = gm.RewardGamesContainer.Find(PrizeRewardCollection);
        if (game == null || !gm.IsPrizeAvailable(PrizeRewardCollection) || profile.GetPrizeReceivedState(PrizeRewardCollection)) return false;
        profile.SetPrizeReceivedState(PrizeRewardCollection, true);
        showReward?.Invoke(game.GetRewardDictionary());
        foreach (var reward in game.Rewards) profile.AddItems(reward.InventoryItem, reward.amount);
        UserProfileUtils.WriteProfileOnDevice(profile);
        CloudSaveController.SaveGame(true);
        ItemCounter.RefreshAll();
        Refresh();
        if (UIAssistant.main?.HasPage(RewardPage) == true)
        {
            // one element per prize, even when two share a picture (the image map would fold them)
            Economy.SpinWheelRewardController.Instance?.ShowReward(game.Rewards
                .Select(r => (RewardGameSettings.inventoryImage(r.InventoryItem) ?? Economy.StoreManager.main?.inventoryImages.Get(r.InventoryItem.ToString()), r.amount))
                .ToList());
            StoryText.Show(RewardPage);
        }
        return true;
    }

    internal static void ResetStatics() => showReward = null;
}

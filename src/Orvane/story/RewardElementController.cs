/*
 * Draws one reward-game entry from a count of letters read within its group of six.
 * InitializeElements sets the prize area first, then goes through the gift slots, opening the
 * first ones up to the count and locking the rest. It can be called again on the same entry, since
 * StoryText.Bind replaces listeners instead of stacking them. An open slot leads to its letter's
 * thank-you page, and the play button switches to the game's own map.
 */
using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>
/// One entry of the reward-games page: the six thank-you gifts of its letters, the progress towards its game, the
/// prize and the play button.
/// </summary>
public class RewardElementController : MonoBehaviour
{
    public const int REWARD_COUN = 6;

    public List<Sprite> BorderVariants = new();
    public Image? Border;
    public Slider? PrizeProgress;
    public GameObject? PrizeHighlight, PrizeIcon, PrizeCheckmark, PrizeTaken;
    public Button? PlayButton;
    public List<RewardElementButton> RewardElements = new();
    public UserProfile.LevelCollectionName targetRewardLevel = UserProfile.LevelCollectionName.Reward_1;

    /// <summary>
    /// startingNum is the number of letters before this entry's group, and count is how many of its
    /// own letters are read. The count may be zero or negative for a group not reached yet, which
    /// leaves the slots locked and the progress at 0.
    /// </summary>
    public void InitializeElements(int borderVariant, bool prizeTaken, int startingNum, int count, UserProfile.LevelCollectionName targetRewardLevels)
    {
        // An index outside BorderVariants keeps the border as it is.
        if (Border != null && borderVariant >= 0 && borderVariant < BorderVariants.Count) Border.sprite = BorderVariants[borderVariant];
        targetRewardLevel = targetRewardLevels;
        if (prizeTaken)
        {
            if (PrizeProgress != null) PrizeProgress.value = 1f;
            PrizeHighlight?.SetActive(true);
            PrizeCheckmark?.SetActive(true);
            PrizeIcon?.SetActive(false);
            PlayButton?.gameObject.SetActive(false);
            PrizeTaken?.SetActive(true);
        }
        else
        {
            // Two letters read give 2 / 6, about 0.33; the cast keeps the division from truncating
            // to 0.
            if (PrizeProgress != null) PrizeProgress.value = count <= 0 ? 0f : Math.Min(1f, count / (float)REWARD_COUN);
            PrizeHighlight?.SetActive(false);
            PrizeCheckmark?.SetActive(false);
            PrizeIcon?.SetActive(true);
            if (PlayButton != null)
            {
                // Needs exactly six, so the caller must cap the count, as RewardsConroller does.
                bool open = count == REWARD_COUN;
                // a game still locked shows no play button at all rather than a dead one
                PlayButton.gameObject.SetActive(open);
                PlayButton.interactable = open;
                if (open) StoryText.Bind(PlayButton, StartRewardLevel);
            }
            PrizeTaken?.SetActive(false);
        }

        for (int s = 0; s < RewardElements.Count; s++)
        {
            var slot = RewardElements[s];
            // The 1-based letter number: with startingNum 6, the slot at index 1 belongs to letter
            // 8. Being declared inside the loop, it gives each click handler its own number.
            int n = startingNum + s + 1;
            bool open = s < count;
            if (slot.RewardButton != null)
            {
                slot.RewardButton.interactable = open;
                // A slot that is locked drops any listener left from an earlier call.
                if (open) StoryText.Bind(slot.RewardButton, () => OpenGratitudeLetter(n));
                else slot.RewardButton.onClick.RemoveAllListeners();
            }
            slot.Lock?.gameObject.SetActive(!open);
            slot.RewardSprite?.gameObject.SetActive(open);
            if (open)
            {
                StoryText.SetTerm(slot.RewardTitleLocalize, LettersHolder.RewardTerm + n);
                StoryText.SetPicture(slot.RewardSprite, LettersHolder.RewardsResFolder + n);
            }
            else slot.RewardTitleLocalize?.gameObject.SetActive(false);
        }
    }

    static void OpenGratitudeLetter(int n)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.GratitudeLetterToShow = n;
        // With the flag off, the letter hides its take button, and closing it goes back to the
        // previous page without a gift flight.
        gm.ShowGratitudeLetterTakeButton = false;
        StoryText.Show(PageNames.GratitudeLetter);
    }

    /// <summary>
    /// The page changes only if the switch succeeds; when the collection has no levels, the player
    /// stays here.
    /// </summary>
    public void StartRewardLevel() => RewardMaps.Switch(targetRewardLevel, "LevelList");
}

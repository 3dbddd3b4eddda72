/*
 * Fills the prize page with one element per prize in each layout and leads back to the level list.
 * A caller hands the prizes to ShowReward, which clears what the previous call made and builds new
 * elements from the template; tmpRewardObjects carries them from one call to the next. Opening the
 * page only plays a sound, and the amounts are display only: no item is granted here.
 */
using Orvane.Audio;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>The prize page of the wheel, which the daily rewards use too: one element per prize picture and amount.</summary>
public class SpinWheelRewardController : CPanel
{
    public class SpinWheelRewardView
    {
        public Transform? RewardsContainer;
        public Button? PickUpButton, BackButton;
    }

    /// <summary>A reward element: an image named "RewardImage" and a text named "RewardAmount".</summary>
    public Template? rewardElement;
    public List<SpinWheelRewardView> SpinWheelRewardViews = new();
    /// <summary>
    /// Elements made by the last ShowReward call over all views, so two containers and three prizes
    /// give six entries.
    /// </summary>
    public List<GameObject> tmpRewardObjects = new();

    /// <summary>The panel of this kind among the page system's panels.</summary>
    public static SpinWheelRewardController? Instance =>
        UIAssistant.main?.panels.OfType<SpinWheelRewardController>().FirstOrDefault();

    public override void Start()
    {
        foreach (var view in SpinWheelRewardViews)
        {
            PopupLabels.Bind(view.PickUpButton, Close);
            PopupLabels.Bind(view.BackButton, Close);
        }
    }

    public override void OnEnable()
    {
        base.OnEnable();
        // Tied to enabling the page, so calling ShowReward again while it is open makes no sound.
        AudioAssistant.Shot(RewardSound);
    }

    public const string RewardSound = "Reward";

    static void Close() => UIAssistant.main?.ShowPage(PageNames.LevelList);

    public void ShowReward(Sprite? icon, int amount) => ShowReward(new List<(Sprite?, int)> { (icon, amount) });

    public void ShowReward(IReadOnlyList<(Sprite? image, int amount)> rewards)
    {
        // Clearing comes before the template check, so a missing template leaves no prizes of an
        // earlier call on the page.
        foreach (var old in tmpRewardObjects)
            if (old) Destroy(old);
        tmpRewardObjects.Clear();
        if (rewardElement == null) return;
        foreach (var view in SpinWheelRewardViews)
        {
            if (view.RewardsContainer == null) continue;
            foreach (var (image, amount) in rewards)
            {
                var element = Instantiate(rewardElement);
                element.transform.SetParent(view.RewardsContainer, false);
                // A null image still overwrites the template's own sprite; an element without this
                // child keeps its place in the row.
                if (element.transform.Find("RewardImage")?.GetComponent<Image>() is { } img) img.sprite = image;
                PopupLabels.Set(element.transform.Find("RewardAmount")?.GetComponent<Text>(), amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
                tmpRewardObjects.Add(element);
            }
        }
    }
}

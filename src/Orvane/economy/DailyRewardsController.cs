/*
 * Draws the streak held by DailyRewardModel onto each configured layout of the popup, and turns a
 * tap into a claim. Fill runs on opening and on a text refresh; it reads the model afresh each
 * time and also hands the current day's gifts to the prize page. GiveReward then claims through
 * the model, announces the change and opens that prize page.
 */
using Orvane.UI;

namespace Orvane.Economy;

/// <summary>
/// The daily-rewards popup: the seven days with today's gift lit, the days to come covered. Both the claim button
/// and a tap on the background claim today's gift and show it on the prize page.
/// </summary>
public class DailyRewardsController : CPanel
{
    public List<DailyRewardsView> views = new();
    public Sprite? backgroundShining, backgroundNormal;

    static DailyRewardModel? Model => DailyRewardAssistant.Instance?.model;

    public override void OnEnable()
    {
        base.OnEnable();
        foreach (var view in views)
        {
            PopupLabels.Bind(view.giveButton, GiveReward);
            PopupLabels.Bind(view.bgCloseButton, GiveReward);
        }
        Fill();
    }

    public override void OnDisable()
    {
        // Takes off the listeners that OnEnable bound, so a closed popup keeps no handlers on its
        // buttons.
        foreach (var view in views)
        {
            view.giveButton?.onClick.RemoveAllListeners();
            view.bgCloseButton?.onClick.RemoveAllListeners();
        }
        base.OnDisable();
    }

    public override void RefreshTexts() => Fill();

    void Fill()
    {
        var model = Model;
        var images = StoreManager.main?.inventoryImages;
        if (model == null) return;
        // The number of gifts claimed is also the zero-based index of the next day to claim. With
        // 2 claimed, elements 0 and 1 carry the claimed mark, element 2 is lit, and elements 3 to
        // 6 are covered.
        int a = model.GetCountReceivedRewards();
        var days = model.GetDayRewards();
        foreach (var view in views)
        {
            for (int i = 0; i < view.elements.Length; i++)
            {
                var e = view.elements[i];
                if (e == null) continue;
                e.cover?.gameObject.SetActive(i > a);
                e.claimedMark?.SetActive(i < a);
                e.textDayWhite?.gameObject.SetActive(i > a);
                e.textDayBrown?.gameObject.SetActive(i <= a);
                var caption = PopupLabels.Tr("DailyRewards/Day", ("value", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
                PopupLabels.Set(e.textDayWhite, caption);
                PopupLabels.Set(e.textDayBrown, caption);
                if (e.background != null) e.background.sprite = i == a ? backgroundShining : backgroundNormal;
                e.backgroundShining?.gameObject.SetActive(i == a);
                // A day beyond the drawn set counts as having no gifts, so its icons and counts
                // are hidden instead of the index running past the array.
                var gifts = i < days.Length ? days[i].rewards : [];
                for (int j = 0; j < e.boosterIcons.Length; j++)
                {
                    bool has = j < gifts.Length;
                    var icon = e.boosterIcons[j];
                    icon?.gameObject.SetActive(has);
                    if (has && icon != null) icon.sprite = images?.Get(gifts[j].idItem);
                    if (j < e.boosterCount.Length && e.boosterCount[j] is { } count)
                    {
                        count.gameObject.SetActive(has);
                        // A single gift shows its icon without a number; two or more read like
                        // "×2".
                        PopupLabels.Set(count, has && gifts[j].count >= 2 ? "×" + gifts[j].count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
                    }
                }
            }
        }
        // The prize page is filled here, while the count still points at the unclaimed day.
        // Claiming moves the count on, and the seventh claim also replaces the drawn set, so the
        // same lookup after a claim would give other gifts.
        if (a < days.Length && SpinWheelRewardController.Instance is { } reward)
            reward.ShowReward(days[a].rewards.Select(g => (images?.Get(g.idItem), g.count)).ToList());
    }

    /// <summary>Claims today's gift; a second claim on the same day only closes the popup.</summary>
    public void GiveReward()
    {
        var model = Model;
        // The model reports the gift as taken while the next one is not yet due, so a second tap
        // grants nothing and only leads back to the level list.
        if (model == null || model.WasTakenRewardToday())
        {
            UIAssistant.main?.ShowPage(PageNames.LevelList);
            return;
        }
        model.GiveReward();
        DailyRewardAssistant.RaiseChanged();
        UIAssistant.main?.ShowPage(PageNames.SpinWheelReward);
    }
}

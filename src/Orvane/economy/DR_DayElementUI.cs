using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>One day of the daily-rewards strip.</summary>
public class DR_DayElementUI : MonoBehaviour
{
    public Image? background, backgroundShining, cover;

    /// <summary>Shown on the days already claimed.</summary>
    public GameObject? claimedMark;

    public Image?[] boosterIcons = [];
    public Text?[] boosterCount = [];
    public Text? textDayBrown, textDayWhite;
}

/// <summary>One layout of the daily-rewards popup.</summary>
public class DailyRewardsView : MonoBehaviour
{
    public Vostra.Engine.UI.Button? giveButton, bgCloseButton;
    public DR_DayElementUI?[] elements = new DR_DayElementUI?[DailyRewardModel.COUNT_REWARDS];
}

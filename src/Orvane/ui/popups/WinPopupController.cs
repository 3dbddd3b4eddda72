using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The win popup: score, stars, the coins won; next level or back to the map.</summary>
public class WinPopupController : CPanel
{
    public Text? ScoreTitleParams;
    public Text? LevelParams;
    public Text? RewardParams;
    public Text? BestScore;
    public GameObject?[] Stars = new GameObject?[3];
    public Button? NextButton;
    public Button? BackButton;

    public override void Start() => PopupLabels.Bind(BackButton, () => UIAssistant.main?.ShowPage(PageNames.LevelList));

    public override void OnEnable()
    {
        base.OnEnable();
        var session = SessionAssistant.main;
        int level = LevelProfile.main.level;
        PopupLabels.Set(ScoreTitleParams, $"Score {session?.score ?? 0}");
        PopupLabels.Set(LevelParams, $"Level {level}");
        int coins = session?.WinGoldAmount ?? 0;
        PopupLabels.Set(RewardParams, coins > 0 ? $"+{coins} coins" : "");
        if (BestScore != null) BestScore.gameObject.SetActive(UIAssistant.main?.GetCurrentPage() == PageNames.YouWinBestScore);
        int stars = Profile.ProfileAssistant.main?.local_profile?.GetStar(level) ?? 0;
        for (int i = 0; i < Stars.Length; i++) Stars[i]?.SetActive(i < stars);
        bool last = level >= Level.all.Count;
        PopupLabels.Bind(NextButton, last ? () => UIAssistant.main?.ShowPage(PageNames.LevelList) : (Action)(() => SessionAssistant.main?.PlayNextLevel()));
    }
}

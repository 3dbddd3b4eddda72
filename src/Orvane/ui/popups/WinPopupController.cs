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

    public override void Start() => PopupLabels.Bind(BackButton, () => UIAssistant.main?.ShowPage("LevelList"));

    public override void RefreshTexts()
    {
        var session = SessionAssistant.main;
        PopupLabels.Set(ScoreTitleParams, PopupLabels.Tr("Popup/Score", ("value", (session?.score ?? 0).ToString())));
        PopupLabels.Set(LevelParams, PopupLabels.Tr("Popup/Level", ("CurrentLevel", LevelProfile.main.level.ToString())));
        int coins = session?.WinGoldAmount ?? 0;
        PopupLabels.Set(RewardParams, coins > 0 ? PopupLabels.Tr("Popup/Win/Reward", ("value", coins.ToString())) : "");
    }

    public override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
        var session = SessionAssistant.main;
        int level = LevelProfile.main.level;
        if (BestScore != null) BestScore.gameObject.SetActive(UIAssistant.main?.GetCurrentPage() == "YouWinBestScore");
        int stars = Profile.ProfileAssistant.main?.local_profile?.GetStar(level) ?? 0;
        for (int i = 0; i < Stars.Length; i++) Stars[i]?.SetActive(i < stars);
        bool last = level >= Level.all.Count;
        PopupLabels.Bind(NextButton, last ? () => UIAssistant.main?.ShowPage("LevelList") : (Action)(() => SessionAssistant.main?.PlayNextLevel()));
    }
}

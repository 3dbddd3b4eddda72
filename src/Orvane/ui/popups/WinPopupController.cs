using System.Collections;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;
using Orvane.Audio;

namespace Orvane.UI;

/// <summary>The win popup: the stars pop in one by one, the score counts up, then the coins won; next level or the map.</summary>
public class WinPopupController : CPanel
{
    public Text? ScoreTitleParams;
    public Text? LevelParams;
    public Text? RewardParams;
    public GameObject? RewardRow;
    public Text? BestScore;
    /// <summary>The lit stars over the empty ones; each pops in with its clip.</summary>
    public GameObject?[] Stars = new GameObject?[3];
    public Button? NextButton;
    public Button? BackButton;
    public Button? CloseButton;

    /// <summary>Seconds the score takes to count up, and between two stars, in real time.</summary>
    public float countSeconds = 0.9f;
    public float starInterval = 0.32f;

    /// <summary>The score shown now (it counts up to the session's).</summary>
    public int shownScore { get; private set; }

    public override void Start()
    {
        PopupLabels.Bind(BackButton, () => UIAssistant.main?.ShowPage(PageNames.LevelList));
        PopupLabels.Bind(CloseButton, () => UIAssistant.main?.ShowPage(PageNames.LevelList));
    }

    static int Score => SessionAssistant.main?.score ?? 0;

    public override void RefreshTexts()
    {
        PopupLabels.Set(ScoreTitleParams, PopupLabels.Tr("Popup/Score", ("value", shownScore.ToString())));
        PopupLabels.Set(LevelParams, PopupLabels.Tr("Popup/Level", ("CurrentLevel", LevelProfile.main.level.ToString())));
        int coins = SessionAssistant.main?.WinGoldAmount ?? 0;
        RewardRow?.SetActive(coins > 0);
        PopupLabels.Set(RewardParams, coins > 0 ? PopupLabels.Tr("Popup/Win/Reward", ("value", coins.ToString())) : "");
    }

    public override void OnEnable()
    {
        base.OnEnable();
        int level = LevelProfile.main.level;
        if (BestScore != null) BestScore.gameObject.SetActive(UIAssistant.main?.GetCurrentPage() == PageNames.YouWinBestScore);
        foreach (var star in Stars) star?.SetActive(false);
        shownScore = 0;
        RefreshTexts();
        bool last = IsLastLevel(level);
        PopupLabels.Bind(NextButton, last ? () => UIAssistant.main?.ShowPage(PageNames.LevelList) : (Action)(() => SessionAssistant.main?.PlayNextLevel()));
        ShowNextAs(last);
        StartCoroutine(Celebrate(Profile.ProfileAssistant.main?.local_profile?.GetStar(level) ?? 0));
    }

    public const string NextTerm = "Popup/Win/Next", ToPrizeTerm = "Popup/Win/ToPrize";

    /// <summary>
    /// A reward game's last level has no next one: the button leads to the reward map's chest while its prize
    /// waits, and is hidden once it was taken (the map button is there).
    /// </summary>
    void ShowNextAs(bool last)
    {
        if (NextButton == null) return;
        var collection = Profile.ProfileAssistant.main?.local_profile?.ActiveLevelCollection ?? Profile.UserProfile.LevelCollectionName.Main;
        bool reward = last && collection != Profile.UserProfile.LevelCollectionName.Main;
        bool prize = reward && Profile.ProfileAssistant.main?.local_profile?.GetPrizeReceivedState(collection) == false;
        NextButton.gameObject.SetActive(!reward || prize);
        NextButton.GetComponentInChildren<Localize>(true)?.SetTerm(prize ? ToPrizeTerm : NextTerm);
    }

    /// <summary>The registry's last level has no next one: its next button goes back to the map.</summary>
    public static bool IsLastLevel(int level) => level >= Level.all.Count;

    IEnumerator Celebrate(int stars)
    {
        // waits for the popup's own clip, so that the first star is seen landing
        while (isPlaying) yield return null;
        int target = Score;
        stars = Math.Clamp(stars, 0, Stars.Length);
        float t = 0f, nextStar = 0f;
        int popped = 0;
        while (t < countSeconds || popped < stars)
        {
            t += Time.unscaledDeltaTime;
            shownScore = (int)(target * Math.Min(1f, t / countSeconds));
            PopupLabels.Set(ScoreTitleParams, PopupLabels.Tr("Popup/Score", ("value", shownScore.ToString())));
            if (popped < stars && t >= nextStar)
            {
                PopStar(popped++);
                nextStar = t + starInterval;
            }
            yield return null;
        }
        shownScore = target;
        PopupLabels.Set(ScoreTitleParams, PopupLabels.Tr("Popup/Score", ("value", shownScore.ToString())));
    }

    void PopStar(int i)
    {
        var star = Stars[i];
        if (star == null) return;
        star.SetActive(true);
        star.GetComponent<Vostra.Engine.Animation>()?.Play();
        AudioAssistant.Shot("SwapSuccess");
    }
}

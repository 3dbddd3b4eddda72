using Orvane.Board;
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The level-start popup: the level's number and goal, and play.</summary>
public class LevelSelectedController : CPanel
{
    /// <summary>Start boosters chosen in the popup, and the copy handed to the board when the level starts.</summary>
    public static string[] boostersSelected = { "", "", "" };
    public static string[] boostersSelectedForField = { "", "", "" };

    public static new void ResetStatics()
    {
        boostersSelected = new[] { "", "", "" };
        boostersSelectedForField = new[] { "", "", "" };
    }

    public Text? LevelParams;
    public Text? TargetText;

    /// <summary>The stars already earned on this level, lit.</summary>
    public GameObject?[] Stars = new GameObject?[3];
    public Button? PlayLevelButton;
    public Button? CloseButton;

    public override void Start()
    {
        PopupLabels.Bind(PlayLevelButton, PlayLevel);
        PopupLabels.Bind(CloseButton, () =>
        {
            UIAssistant.main?.ShowPage(PageNames.LevelList);
            ResetPopup();
        });
    }

    public override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
        var level = LevelProfile.main;
        int stars = Profile.ProfileAssistant.main?.local_profile?.GetStar(level.level) ?? 0;
        for (int i = 0; i < Stars.Length; i++) Stars[i]?.SetActive(i < stars);
    }

    public override void RefreshTexts()
    {
        var level = LevelProfile.main;
        PopupLabels.Set(LevelParams, PopupLabels.Tr("Popup/Level", ("CurrentLevel", level.level.ToString())));
        PopupLabels.Set(TargetText, TargetDescriptionDisplay.Describe(level));
    }

    public void PlayLevel()
    {
        var profile = Profile.ProfileAssistant.main?.local_profile;
        profile?.IncreaseRestartCount(LevelProfile.main.level, false);
        if (uiAnimation <= 0)
        {
            ReportStart();
            FieldAssistant.main?.StartLevel();
        }
        ResetPopup();
    }

    void ReportStart()
    {
        var analytics = Services.AnalyticsController.instance;
        if (analytics == null) return;
        int level = LevelProfile.main.level;
        var collection = Profile.ProfileAssistant.main?.GetLevelCollectionContext() ?? Profile.UserProfile.LevelCollectionName.Main;
        int Chosen(string booster) => boostersSelected.Count(b => b == booster);
        analytics.StartProgression(level, collection);
        analytics.StartLevel(level, Chosen("bombs"), Chosen("colorbomb"), Chosen("rainbow"), Chosen("crossbomb"),
            Session.SessionAssistant.PrepareSessionHash(), collection);
    }

    void ResetPopup()
    {
        for (int i = 0; i < boostersSelected.Length; i++)
        {
            boostersSelectedForField[i] = boostersSelected[i];
            boostersSelected[i] = "";
        }
    }
}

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
            // a closed popup starts nothing: its ticks must not reach a level started some other way
            Array.Fill(boostersSelectedForField, "");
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

    // Playing and closing both hand the ticks over and clear them; only a level start places them (Generate).
    void ResetPopup()
    {
        for (int i = 0; i < boostersSelected.Length; i++)
        {
            boostersSelectedForField[i] = boostersSelected[i];
            boostersSelected[i] = "";
        }
        foreach (var button in GetComponentsInChildren<Boosters.SUBoosterButton>(true)) button.ShowUnticked();
        ItemCounter.RefreshAll();
    }

    /// <summary>The template that places each start booster, and how many items the level's spending record counts.</summary>
    static (string template, int spent)? PlacedBooster(string name) => name switch
    {
        "bombs" => ("SUBoosterBombs", 2),
        "rainbow" => ("SUBoosterRainbow", 1),
        "colorbomb" => ("SUBoosterColorbomb", 1),
        "crossbomb" => ("SUBoosterCrossbomb", 1),
        "ladybird" => ("SUBoosterLadybird", 0),
        _ => null,
    };

    /// <summary>Places the boosters handed to the level onto the new board, once it is complete, and forgets them.</summary>
    public static void Generate(GameObject parent)
    {
        for (int i = 0; i < boostersSelectedForField.Length; i++)
        {
            string name = boostersSelectedForField[i];
            boostersSelectedForField[i] = "";
            if (PlacedBooster(name) is not { } placed) continue;
            var go = ContentAssistant.main?.GetItem(placed.template);
            if (go == null) continue;
            go.transform.SetParent(parent.transform, false);
            if (placed.spent > 0) Boosters.BoosterStatics.services.SpentThroughProgression(name, placed.spent);
        }
    }
}

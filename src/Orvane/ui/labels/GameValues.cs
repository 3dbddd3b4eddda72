using System.Globalization;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.UI;

/// <summary>
/// Where every <see cref="GameParam"/> value comes from, read live at each call. Session values are not guarded:
/// labels that show them live on in-level panels, which exist only while a session does.
/// </summary>
public static class GameValues
{
    /// <summary>Prize text of the last spin of the wheel, and the wheel's current cost (the wheel sets them).</summary>
    public static string lastReward = "";
    public static int spinCost;

    /// <summary>The store id of the booster chosen in the booster popups: the one the bar or the level popup chose.</summary>
    public static string boosterSelectedId
    {
        get => Boosters.BoosterButton.boosterSelectedId;
        set => Boosters.BoosterButton.boosterSelectedId = value;
    }

    public static void ResetStatics()
    {
        lastReward = "";
        spinCost = 0;
        boosterSelectedId = "";
    }

    static SessionAssistant Session => SessionAssistant.main!;
    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public static int CurrentLevel => LevelProfile.main.level;
    public static int CurrentScore => Session.score;
    public static int FirstStarScore => LevelProfile.main.firstStarScore;
    public static int SecondStarScore => LevelProfile.main.secondStarScore;
    public static int ThirdStarScore => LevelProfile.main.thirdStarScore;
    public static int BestScore => Profile?.GetScore(LevelProfile.main.level) ?? 0;
    public static int BlockCount => LevelGoalText.Blocks;
    public static int BlockCountTotal => Session.blockCountTotal;
    public static int JellyCount => LevelGoalText.JellyCells;
    public static int JellyCountTotal => Session.jellyCountTotal;
    public static int JamCount => LevelGoalText.JamCells;
    public static int JamCountTotal => Board.Slot.all.Count;
    public static int SugarCount => Session.targetSugarDropsCount;
    public static int SugarCountTotal => LevelProfile.main.targetSugarDropsCount;
    public static int CurrentMoves => Session.movesCount;
    public static string CurrentTime => Vostra.Utils.Utils.ToTimerFormat(Session.timeLeft);
    public static int LifesCount => Profile?[UserProfile.InventoryContent.Life] ?? 0;
    public static string PlayerName => Profile?.name ?? "";

    public static string TargetModeName
    {
        get
        {
            var key = "targetmodename_" + LevelProfile.main.target;
            return LocalizationAssistant.main is { } p ? p[key] : key;
        }
    }

    public static string BoosterSelectedName => boosterSelectedId.Length == 0 ? "" : Phrase("item_" + boosterSelectedId + "_name");
    public static string BoosterSelectedPackDescription => boosterSelectedId.Length == 0 ? "" : Phrase("item_" + boosterSelectedId + "_description");

    static string Phrase(string key) => LocalizationAssistant.main is { } p ? p[key] : key;

    /// <summary>The colour goal's remaining counts from colour 1 on (0 is not a goal colour), clamped at 0: "3,0,0".</summary>
    public static string ColorCollections(int[] counts)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 1; i < counts.Length; i++)
        {
            if (i > 1) sb.Append(',');
            sb.Append(Math.Max(0, counts[i]).ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>The next-life timer, or <paramref name="fullText"/> while the lives are full.</summary>
    public static string NextLifeTimer(string fullText) => ProfileAssistant.main?.NextLifeTimerText(fullText) ?? fullText;

    /// <summary>The "full" text of the localisation package.</summary>
    public static string FullTerm => LocalizationManager.GetTranslation("DefaultPattern/Full");
}

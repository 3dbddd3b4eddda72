using Orvane.Audio;
using Orvane.Board;
using Orvane.Boosters;
using Orvane.Chips;
using Orvane.Diagnostics;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane;

/// <summary>
/// The one registry of process-wide state. Every class that keeps state in static fields (lists, counters,
/// hooks, test seams) has a <c>ResetStatics()</c> that puts them back to their start values, and is listed
/// here, so that a new scene starts as if the process were new: tests, repeated tool runs and level reports
/// rely on it. A class that gains a static field adds it to its own <c>ResetStatics()</c>; a new owner adds
/// a line below. Singletons (<c>main</c>) are set by their object's <c>Awake</c> and are not listed.
/// </summary>
public static class GameStatics
{
    // The board's registries: also cleared between two boards built in one scene.
    static readonly Action[] Board =
    {
        Slot.ResetStatics,
        Chip.ResetStatics,
        SugarChip.ResetStatics,
        Weed.ResetStatics,
        Level.ResetStatics,
        LevelProfile.ResetStatics,
    };

    static readonly Action[] Rest =
    {
        FieldAssistant.ResetStatics,
        FieldArea.ResetStatics,
        FieldBackground.ResetStatics,
        ChipsRandom.ResetStatics,
        Utils.ResetStatics,
        UIAssistant.ResetStatics,
        CPanel.ResetStatics,
        DebugPanel.ResetStatics,
        AudioAssistant.ResetStatics,
        PlayerPrefsExtend.ResetStatics,
        Ladybird.ResetStatics,
        DuelTargetPanel.ResetStatics,
        TutorialHelper.ResetStatics,
        ComboFeedback.ResetStatics,
        ScoreBar.ResetStatics,
        LevelSelectedController.ResetStatics,
        FeatureIntroFlow.ResetStatics,
        ControlAssistant.ResetStatics,
        SessionAssistant.ResetStatics,
        ProfileAssistant.ResetStatics,
        GameManager.ResetStatics,
        GlobalTime.ResetStatics,
        ItemCounter.ResetStatics,
        LocalizationManager.ResetStatics,
        LocalizationAssistant.ResetStatics,
        DinaLabel.ResetStatics,
        GameValues.ResetStatics,
        LevelListUIController.ResetStatics,
        GoalEntry.ResetStatics,
        AccessibilitySettings.ResetStatics,
        KeyboardNavigator.ResetStatics,
        BoardCursor.ResetStatics,
        Story.LettersHolder.ResetStatics,
        Story.RewardGameSettings.ResetStatics,
        Story.LetterConroller.ResetStatics,
        Story.LetterRewardAnimation.ResetStatics,
        Story.MoveScaleEffect.ResetStatics,
        Story.ClaimPrizeButton.ResetStatics,
        Story.IntroController.ResetStatics,
        Services.PlatformServices.ResetStatics,
        GPG_LoadSaveController.ResetStatics,
        InitLoad.ResetStatics,
        Services.AnalyticsController.ResetStatics,
        Services.DevtodevInit.ResetStatics,
        Services.IronSourceStart.ResetStatics,
        Services.AdManager.ResetStatics,
        Services.NotificationToast.ResetStatics,
        BoosterStatics.ResetStatics,
        BoosterButton.ResetStatics,
        IBoosterLogic.ResetStatics,
        BoosterShake.ResetStatics,
        BoosterController.ResetStatics,
        BubbleExplosion.ResetStatics,
        BuyBoosterController.ResetStatics,
        Economy.EventManager.ResetStatics,
        Economy.EconomyRandom.ResetStatics,
        Economy.EconomySaves.ResetStatics,
        Economy.VostraStoreAssistant.ResetStatics,
        Economy.StoreTile.ResetStatics,
        Economy.SpinWheel.ResetStatics,
        Economy.SpinWheelTimer.ResetStatics,
        Economy.DailyRewardModel.ResetStatics,
        Economy.DailyRewardAssistant.ResetStatics,
    };

    /// <summary>The classes whose <c>ResetStatics()</c> the registry calls.</summary>
    internal static IEnumerable<Type> Owners => Board.Concat(Rest).Select(reset => reset.Method.DeclaringType!);

    /// <summary>The engine's world and clock, then every owner of the game's process-wide state.</summary>
    public static void ResetAll()
    {
        World.Reset();
        ResetBoard();
        foreach (var reset in Rest) reset();
    }

    /// <summary>Only the board's registries: the scene stays (a second board built in the same scene).</summary>
    public static void ResetBoard()
    {
        foreach (var reset in Board) reset();
    }
}

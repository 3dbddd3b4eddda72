namespace Orvane.UI;

/// <summary>
/// The names of the pages the page system knows. Code that shows or asks for a page names it through this
/// table; a new page adds its name here and its entry to the scene's page table.
/// </summary>
public static class PageNames
{
    public const string Intro = "Intro";
    public const string LevelList = "LevelList";
    public const string LevelSelectedPopup = "LevelSelectedPopup";
    public const string NotEnoughLifes = "NotEnoughLifes";
    public const string RateIt = "RateIt";
    public const string Loading = "Loading";
    public const string LevelTask = "LevelTask";
    public const string Field = "Field";
    public const string Booster = "Booster";
    public const string BuyBooster = "BuyBooster";
    public const string Pause = "Pause";
    public const string LoseLife = "LoseLife";
    public const string NoMoreMoves = "NoMoreMoves";
    public const string TargetIsReached = "TargetIsReached";
    public const string TargetDontReached = "TargetDontReached";
    public const string YouWin = "YouWin";
    public const string YouWinBestScore = "YouWinBestScore";
    public const string YouLose = "YouLose";
    public const string Settings = "Settings";
    public const string Store = "Store";
    public const string SpinWheel = "SpinWheel";
    public const string SpinWheelReward = "SpinWheelReward";
    public const string DailyRewardsPopup = "DailyRewardsPopup";
    public const string PurchaseConfirm = "PurchaseConfirm";
    public const string Letter = "Letter";
    public const string TabletPopup = "TabletPopup";
    public const string Rewards = "Rewards";
    public const string GratitudeLetter = "GratitudeLetter";
    public const string Dialog = "Dialog";
    public const string EnterName = "EnterName";

    // what a level brings for the first time
    public const string FeatureIntro = "FeatureIntro";
}

using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Diagnostics;
using Orvane.Economy;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Session;

// How a level ends: the win with its bonus and payment, the loss, the offers in between and the ways out.
public partial class SessionAssistant
{
    IEnumerator BaseSession()
    {
        Status(StatusBase, "Began.");
        while (!limitationRoutineIsOver && !targetRoutineIsOver) yield return null;
        Status(StatusBase, "Waiting is over.");
        Func<bool> pagesStill = () => CPanel.uiAnimation == 0;

        if (!reachedTheTarget)
        {
            Status(StatusBase, "Session failed. Clearing.");
            yield return HideBoard();
            UIAssistant.main?.ShowPage(PageNames.TargetDontReached);
            yield return Utils.WaitFor(pagesStill, 0.4f);
            FieldAssistant.main?.RemoveField();
            ShowLosePopup();
            Status(StatusBase, "Session failed. End.");
            yield break;
        }

        iteraction = false;
        Status(StatusBase, "Session completed. Waiting the cutscene.");
        yield return new WaitForSeconds(0.2f);
        Debug.Log("TargetIsReached should play");
        yield return Utils.WaitFor(pagesStill, 0.4f);
        UIAssistant.main?.ShowPage(PageNames.TargetIsReached);
        AudioAssistant.Shot("TargetIsReached");
        yield return Utils.WaitFor(pagesStill, 0.4f);
        UIAssistant.main?.ShowPage(PageNames.Field);
        Status(StatusBase, "Session completed. Bonus matching.");
        yield return BurnLastMovesToPowerups();
        yield return Utils.WaitFor(CanIWait, 0.5f);
        Status(StatusBase, "Session completed. Clearing.");
        yield return HideBoard();
        FieldAssistant.main?.RemoveField();
        StartCoroutine(YouWin());
        Status(StatusBase, "Session completed. End.");
    }

    static IEnumerator HideBoard()
    {
        var camera = GameCamera.main;
        if (camera != null) yield return camera.HideFieldRoutine();
    }

    IEnumerator YouWin()
    {
        AudioAssistant.Shot("YouWin");
        PlayerPrefsExtend.SetInt("FirstPass", 1);
        isPlaying = false;
        WinGoldAmount = 0;
        PayWin();
        reportWin(this);

        GameCamera.main?.HideField();
        yield return null;
        while (CPanel.uiAnimation > 0) yield return null;
        yield return null;
        UIAssistant.main?.ShowPage(PageNames.YouWin);
        var profile = Profile;
        if (profile != null) UserProfileUtils.WriteProfileOnDevice(profile);
        saveGame();
    }

    /// <summary>Gives back the life, opens the next level and pays coins and stars for newly earned stars.</summary>
    internal void PayWin()
    {
        var profile = Profile;
        if (profile != null) WinPayment.Pay(this, profile);
    }

    /// <summary>Stars the stored score of <paramref name="level"/> reaches against that level's star scores.</summary>
    public static int StarsFromMemory(int level) => WinPayment.StarsFromMemory(Profile, level);

    /// <summary>Shows the board again and lets the limit watcher go on.</summary>
    public void Continue()
    {
        UIAssistant.main?.ShowPage(PageNames.Field);
        wait = false;
    }

    /// <summary>Spends one "move" item of the inventory on five more moves.</summary>
    public void AddExtraMoves() => SpendExtra("move", () => movesCount += 5);

    /// <summary>Spends one "time" item of the inventory on fifteen more seconds.</summary>
    public void AddExtraTime() => SpendExtra("time", () => timeLeft += 15);

    void SpendExtra(string item, Action grant)
    {
        var profile = Profile;
        if (!isPlaying || profile == null || profile[item] <= 0) return;
        profile.AddItems(item, -1);
        ProfileAssistant.inventoryChanged?.Invoke();
        grant();
        Continue();
    }

    public void PlayNextLevel()
    {
        if (CPanel.uiAnimation > 0) return;
        StartCoroutine(LevelNavigation.PlayLevel(LevelProfile.main.level + 1));
    }

    public void RestartLevel()
    {
        if (CPanel.uiAnimation > 0) return;
        int level = LevelProfile.main.level;
        StartCoroutine(LevelNavigation.PlayLevel(level));
        Profile?.IncreaseRestartCount(level, false);
    }

    /// <summary>Hides and removes the board if one is shown.</summary>
    public IEnumerator RemoveField() => LevelNavigation.RemoveField();

    /// <summary>Leaves the level for the map.</summary>
    public void Quit()
    {
        StopAllCoroutines();
        // nothing may go on matching or generating on a board that is being taken away
        isPlaying = false;
        StartCoroutine(LevelNavigation.ToLevelList());
    }

    public void ShowLosePopup()
    {
        AudioAssistant.Shot("YouLose");
        isPlaying = false;
        GameCamera.main?.HideField();
        UIAssistant.main?.ShowPage(PageNames.YouLose);
    }

    public void ShowYouWinPopup()
    {
        var profile = Profile;
        int level = LevelProfile.main.level;
        if (profile != null && previousBestScore < score)
        {
            if (profile.GetScore(level) < score) profile.SetScore(level, score);
            UIAssistant.main?.ShowPage(PageNames.YouWinBestScore);
        }
        else UIAssistant.main?.ShowPage(PageNames.YouWin);
    }
}

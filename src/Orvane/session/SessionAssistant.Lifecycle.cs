using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Diagnostics;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>Asks the cloud save to save the game; the cloud save wires it.</summary>
    public static Action saveGame = () => { };

    /// <summary>Stars that the stored score of a level earns; the score display may replace it.</summary>
    public static Func<int, int> howManyStars = StarsFromMemory;

    /// <summary>Reports level progress (the next level number) on a first completion in the main collection.</summary>
    public static Action<int> reportLevelProgress = _ => { };

    /// <summary>Reports a win to analytics: the session with its hash, level, score and what was left.</summary>
    public static Action<SessionAssistant> reportWin = _ => { };

    /// <summary>Applies the map background of the location that holds a level; the level map wires it.</summary>
    public static Action<int> applyMapBackground = _ => { };

    /// <summary>The duel opponent's routine, started with every duel level; the duel wires it.</summary>
    public static Func<SessionAssistant, IEnumerator>? duelOpponent;

    /// <summary>Puts the wiring hooks back to their defaults (tests, tools).</summary>
    internal static void ResetStatics()
    {
        saveGame = () => { };
        howManyStars = StarsFromMemory;
        reportLevelProgress = _ => { };
        reportWin = _ => { };
        applyMapBackground = _ => { };
        duelOpponent = null;
        DuelTargetPanel.ResetStatics();
    }

    /// <summary>The level's best score before the last win stored this one.</summary>
    public int previousBestScore;

    /// <summary>Starts the level's routines on the built board.</summary>
    public virtual void StartSession(FieldTarget sessionType, Limitation limitationType)
    {
        levelSessionHash = Guid.NewGuid().ToString("D");
        StopAllCoroutines();
        var camera = GameCamera.main;
        if (camera != null)
        {
            camera.transform.position = new Vector3(0, 10, -10);
            if (GameCamera.cam != null) GameCamera.cam.orthographicSize = 5f;
        }
        isPlaying = true;
        blockCountTotal = CountBlocks();

        StartCoroutine(limitationType == Limitation.Time ? TimeLimitation() : MovesLimitation());

        var level = LevelProfile.main;
        Func<bool>? success = null;
        Func<bool>? failed = null;
        switch (sessionType)
        {
            case FieldTarget.None:
                success = () => true;
                break;
            case FieldTarget.Jelly:
                jellyCountTotal = CountJelly();
                success = () => CountJelly() == 0;
                break;
            case FieldTarget.Block:
                success = () => CountBlocks() == 0;
                break;
            case FieldTarget.Color:
                for (int i = 0; i < level.countOfEachTargetCount.Length && i < colorMask.Length; i++)
                {
                    int id = colorMask[i];
                    if ((uint)id < (uint)countOfEachTargetCount.Length) countOfEachTargetCount[id] = level.countOfEachTargetCount[i];
                }
                success = () => countOfEachTargetCount.All(c => c <= 0);
                break;
            case FieldTarget.SugarDrop:
                targetSugarDropsCount = level.targetSugarDropsCount;
                creatingSugarDropsCount = level.targetSugarDropsCount;
                success = () => targetSugarDropsCount <= 0 && !AnySugarOnBoard();
                break;
            case FieldTarget.Jam:
                success = () => Slot.all.Values.All(s => s.jam != null);
                break;
            case FieldTarget.Duel:
                success = () =>
                {
                    DuelTargetPanel.Recount();
                    return DuelTargetPanel.jamBcount == 0 || (DuelTargetPanel.jamBcount < DuelTargetPanel.jamAcount && movesCount == 0);
                };
                failed = () =>
                {
                    DuelTargetPanel.Recount();
                    return DuelTargetPanel.jamAcount == 0;
                };
                break;
        }
        if (sessionType != FieldTarget.CollectPicture && success != null) StartCoroutine(TargetSession(success, failed));
        if (sessionType == FieldTarget.Duel && duelOpponent != null) StartCoroutine(duelOpponent(this));

        StartCoroutine(AntifreezeRoutine());
        StartCoroutine(BaseSession());
        StartCoroutine(ShowingHintRoutine());
        StartCoroutine(ShuffleRoutine());
        StartCoroutine(FindingSolutionsRoutine());
        StartCoroutine(IllnessRoutine());

        camera?.ShowField();
        UIAssistant.main?.ShowPage("LevelTask");
        saveGame();
    }

    static int CountBlocks()
    {
        int n = 0;
        foreach (var slot in Slot.all.Values)
            if (slot.block is Block) n++;
        return n;
    }

    static int CountJelly()
    {
        int n = 0;
        foreach (var slot in Slot.all.Values)
            if (slot.jelly != null) n++;
        return n;
    }

    static bool AnySugarOnBoard()
    {
        foreach (var slot in Slot.all.Values)
            if (slot.chip != null && slot.chip.chipType == "Sugar") return true;
        return false;
    }

    static bool AnyChipDestroying()
    {
        foreach (var chip in FindObjectsOfType<Chip>())
            if (chip.destroying) return true;
        return false;
    }

    static void Status(string routine, string text) => DebugPanel.Log(routine, "Session", text);

    const string StatusBase = "Status (Base)", StatusTarget = "Status (Target)", StatusLimit = "Status (Limitation)";

    IEnumerator TargetSession(Func<bool> success, Func<bool>? failed)
    {
        reachedTheTarget = false;
        yield return null;
        Status(StatusTarget, "Began.");
        int scoreTarget = LevelProfile.main.firstStarScore;
        while (!outOfLimit && (score < scoreTarget || !success()) && (failed == null || !failed()))
        {
            Status(StatusTarget, "Playing.");
            yield return new WaitForSeconds(0.33f);
        }
        if (score >= scoreTarget && success() && (failed == null || !failed())) reachedTheTarget = true;
        targetRoutineIsOver = true;
        Status(StatusTarget, "Complete.");
    }

    IEnumerator MovesLimitation()
    {
        Status(StatusLimit, "Began.");
        outOfLimit = false;
        while (movesCount > 0)
        {
            Status(StatusLimit, "Began.");
            yield return new WaitForSeconds(1f);
            if (movesCount > 0) continue;
            yield return OutOfLimitOffer();
        }
        yield return EndOfLimit();
        outOfLimit = true;
        limitationRoutineIsOver = true;
        Status(StatusLimit, "End. Out of limit: True");
    }

    IEnumerator TimeLimitation()
    {
        Status(StatusLimit, "Began.");
        outOfLimit = false;
        while (timeLeft > 0 && !targetRoutineIsOver)
        {
            Status(StatusLimit, "Began.");
            if (Time.timeScale == 1f) timeLeft -= 1f;
            if (timeLeft < 0) timeLeft = 0;
            if (timeLeft <= 5) AudioAssistant.Shot("TimeWarrning");
            yield return new WaitForSeconds(1f);
            if (timeLeft > 0) continue;
            yield return OutOfLimitOffer();
        }
        yield return EndOfLimit();
        if (timeLeft <= 0) outOfLimit = true;
        limitationRoutineIsOver = true;
        Status(StatusLimit, outOfLimit ? "End. Out of limit: True" : "End. Out of limit: False");
    }

    /// <summary>The limit ran out: let the board settle, then offer more moves or time unless the goal was met.</summary>
    IEnumerator OutOfLimitOffer()
    {
        Status(StatusLimit, "Out of limit. Waiting for destoying.");
        Func<bool> still = () => CanIWait() && iteraction;
        yield return Utils.WaitFor(still, 1f);
        while (AnyChipDestroying()) yield return Utils.WaitFor(still, 1f);
        if (reachedTheTarget) yield break;
        loseCounter++;
        UIAssistant.main?.ShowPage("NoMoreMoves");
        AudioAssistant.Shot("NoMoreMoves");
        wait = true;
        Status(StatusLimit, "Out of limit. Extra resources offer.");
        while (wait) yield return new WaitForSeconds(0.5f);
    }

    IEnumerator EndOfLimit()
    {
        Status(StatusLimit, "Waiting is over.");
        yield return Utils.WaitFor(CanIWait, 1f);
    }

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
            UIAssistant.main?.ShowPage("TargetDontReached");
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
        UIAssistant.main?.ShowPage("TargetIsReached");
        AudioAssistant.Shot("TargetIsReached");
        yield return Utils.WaitFor(pagesStill, 0.4f);
        UIAssistant.main?.ShowPage("Field");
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
        UIAssistant.main?.ShowPage("YouWin");
        var profile = Profile;
        if (profile != null) UserProfileUtils.WriteProfileOnDevice(profile);
        saveGame();
    }

    /// <summary>Gives back the life, opens the next level and pays coins and stars for newly earned stars.</summary>
    internal void PayWin()
    {
        var profile = Profile;
        if (profile == null) return;
        int level = LevelProfile.main.level;
        profile.AddItems("Life", deltaLife);
        if (profile.CurrentLevel == level && Level.all.ContainsKey(level + 1)) profile.CurrentLevel += 1;

        // the best score is kept: a weaker replay must not lower the score (and the stars) shown on the map
        previousBestScore = profile.GetScore(level);
        profile.SetScore(level, Math.Max(previousBestScore, score));

        int newStars = howManyStars(level);
        int oldStars = profile.GetStar(level);
        if (oldStars < newStars)
        {
            if (oldStars == 0)
            {
                WinGoldAmount += BaseLevelReward;
                if (ProfileAssistant.main?.GetLevelCollectionContext() == UserProfile.LevelCollectionName.Main) reportLevelProgress(level + 1);
            }
            WinGoldAmount += (newStars - oldStars) * BaseStarReward;
            profile.AddItems("Star", newStars - oldStars);
            profile.AddItems("Coin", WinGoldAmount);
            profile.SetStar(level, newStars);
        }
        profile.IncreaseRestartCount(level, true);
    }

    /// <summary>Stars the stored score of <paramref name="level"/> reaches against that level's star scores.</summary>
    public static int StarsFromMemory(int level)
    {
        var profile = Profile;
        if (profile == null) return 0;
        var record = Level.all.TryGetValue(level, out var r) ? r : LevelProfile.main;
        int stored = profile.GetScore(level);
        if (stored >= record.thirdStarScore) return 3;
        if (stored >= record.secondStarScore) return 2;
        if (stored >= record.firstStarScore) return 1;
        return 0;
    }

    /// <summary>Shows the board again and lets the limit watcher go on.</summary>
    public void Continue()
    {
        UIAssistant.main?.ShowPage("Field");
        wait = false;
    }

    public void AddExtraMoves()
    {
        var profile = Profile;
        if (!isPlaying || profile == null || profile["move"] <= 0) return;
        profile.AddItems("move", -1);
        ProfileAssistant.inventoryChanged?.Invoke();
        movesCount += 5;
        Continue();
    }

    public void AddExtraTime()
    {
        var profile = Profile;
        if (!isPlaying || profile == null || profile["time"] <= 0) return;
        profile.AddItems("time", -1);
        ProfileAssistant.inventoryChanged?.Invoke();
        timeLeft += 15;
        Continue();
    }

    public void PlayNextLevel()
    {
        if (CPanel.uiAnimation > 0) return;
        StartCoroutine(PlayLevelRoutine(LevelProfile.main.level + 1));
    }

    public void RestartLevel()
    {
        if (CPanel.uiAnimation > 0) return;
        int level = LevelProfile.main.level;
        StartCoroutine(PlayLevelRoutine(level));
        Profile?.IncreaseRestartCount(level, false);
    }

    IEnumerator PlayLevelRoutine(int level)
    {
        yield return RemoveField();
        while (CPanel.uiAnimation > 0) yield return null;
        applyMapBackground(level);
        Level.LoadLevel(level);
    }

    /// <summary>Hides and removes the board if one is shown.</summary>
    public IEnumerator RemoveField()
    {
        while (CPanel.uiAnimation > 0) yield return null;
        var camera = GameCamera.main;
        if (camera == null || !camera.playing) yield break;
        UIAssistant.main?.ShowPage("Field");
        yield return camera.HideFieldRoutine();
        FieldAssistant.main?.RemoveField();
        while (CPanel.uiAnimation > 0) yield return null;
    }

    /// <summary>Leaves the level for the map.</summary>
    public void Quit()
    {
        StopAllCoroutines();
        // nothing may go on matching or generating on a board that is being taken away
        isPlaying = false;
        StartCoroutine(QuitRoutine());
    }

    IEnumerator QuitRoutine()
    {
        yield return RemoveField();
        UIAssistant.main?.ShowPage("Loading");
        while (CPanel.uiAnimation > 0) yield return null;
        UIAssistant.main?.ShowPage("LevelList");
    }

    public void ShowLosePopup()
    {
        AudioAssistant.Shot("YouLose");
        isPlaying = false;
        GameCamera.main?.HideField();
        UIAssistant.main?.ShowPage("YouLose");
    }

    public void ShowYouWinPopup()
    {
        var profile = Profile;
        int level = LevelProfile.main.level;
        if (profile != null && previousBestScore < score)
        {
            if (profile.GetScore(level) < score) profile.SetScore(level, score);
            UIAssistant.main?.ShowPage("YouWinBestScore");
        }
        else UIAssistant.main?.ShowPage("YouWin");
    }
}

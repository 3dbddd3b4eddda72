using System.Collections;
using Orvane.Board;
using Orvane.Diagnostics;
using Orvane.Levels;
using Orvane.UI;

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
    public static void ResetStatics()
    {
        saveGame = () => { };
        _nextLevelSessionHash = null;
        howManyStars = StarsFromMemory;
        reportLevelProgress = _ => { };
        reportWin = _ => { };
        applyMapBackground = _ => { };
        duelOpponent = null;
        scoreC = 10;
    }

    static string? _nextLevelSessionHash;

    /// <summary>
    /// The hash the next session will carry, made now: the level-start popup reports the start before the board
    /// is built, and its report must name the session that is starting, not the one before.
    /// </summary>
    public static string PrepareSessionHash() => _nextLevelSessionHash ??= Guid.NewGuid().ToString("D");

    /// <summary>The level's best score before the last win stored this one.</summary>
    public int previousBestScore;

    /// <summary>Starts the level's routines on the built board.</summary>
    public virtual void StartSession(FieldTarget sessionType, Limitation limitationType)
    {
        levelSessionHash = _nextLevelSessionHash ?? Guid.NewGuid().ToString("D");
        _nextLevelSessionHash = null;
        UI.GoalEntry.lastLive = null;
        StopAllCoroutines();
        PlaceCameraForTheStart();
        isPlaying = true;
        blockCountTotal = GoalRules.CountBlocks();
        StartCoroutine(LimitWatcher.Watch(this, limitationType));
        StartGoal(sessionType);
        StartCoroutine(AntifreezeRoutine());
        StartCoroutine(BaseSession());
        StartCoroutine(ShowingHintRoutine());
        StartCoroutine(ShuffleRoutine());
        StartCoroutine(FindingSolutionsRoutine());
        StartCoroutine(IllnessRoutine());
        GameCamera.main?.ShowField();
        FeatureIntroFlow.Prepare(LevelProfile.main, Level.all, Orvane.Profile.ProfileAssistant.main?.local_profile);
        UIAssistant.main?.ShowPage(PageNames.LevelTask);
        saveGame();
    }

    static void PlaceCameraForTheStart()
    {
        var camera = GameCamera.main;
        if (camera == null) return;
        camera.transform.position = new Vector3(0, 10, -10);
        if (GameCamera.cam != null) GameCamera.cam.orthographicSize = 5f;
    }

    // the goal's counters, its watcher, and the duel opponent on a duel
    void StartGoal(FieldTarget kind)
    {
        var goal = GoalRules.For(kind);
        if (goal == null) return;
        goal.setUp?.Invoke(this);
        StartCoroutine(GoalRules.Watch(this, goal));
        if (kind == FieldTarget.Duel && duelOpponent != null) StartCoroutine(duelOpponent(this));
    }

    internal static void Status(string routine, string text) => DebugPanel.Log(routine, "Session", text);

    internal const string StatusBase = "Status (Base)", StatusTarget = "Status (Target)", StatusLimit = "Status (Limitation)";
}

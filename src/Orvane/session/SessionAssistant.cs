using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Diagnostics;
using Orvane.Economy;
using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.Session;

/// <summary>
/// Runs one level: its counters, flags and the routines that drive it (goal and limit watchers, the end flow,
/// match loop, hints, shuffles, weed growth, the anti-freeze watchdog). The rules behind its public members live
/// in pieces of their own: <see cref="GoalRules"/>, <see cref="LimitWatcher"/>, <see cref="WinPayment"/>,
/// <see cref="LevelNavigation"/>, <see cref="SessionDebugActions"/>. The routines coordinate only through the fields below.
/// </summary>
public partial class SessionAssistant : MonoBehaviour
{
    public static SessionAssistant? main { get; private set; }

    /// <summary>Points per unit of chip score.</summary>
    public static int scoreC = 10;

    public const int BaseLevelReward = WinPayment.BaseLevelReward;
    public const int BaseStarReward = WinPayment.BaseStarReward;

    // Catalogues (scene data)
    public List<Combinations> combinations = new();
    public List<ChipInfo> chipInfos = new();
    public List<Mix> mixes = new();

    // Level counters
    public bool isPlaying;
    public int movesCount;
    public float timeLeft;
    public int score;
    public int stars;
    public int blockCountTotal;
    public int jellyCountTotal;
    public int[] countOfEachTargetCount = new int[6];
    public int[] colorMask = new int[6];
    public int targetSugarDropsCount;
    public int creatingSugarDropsCount;

    // Flags of the running level
    public bool reachedTheTarget;
    public bool targetRoutineIsOver;
    public bool outOfLimit;
    public bool limitationRoutineIsOver;
    public bool wait;
    public bool iteraction;
    public bool swaping;
    public bool tapRoutineStart;
    public bool BurnMovesStart;
    public bool BurnMovesSkip;
    public bool diagonalBoosterActivate;

    // Counters that order events
    public int eventCount;
    public int swapEvent;
    public int lastMovementId;
    public int matchCount;
    public int loseCounter;

    // Rewards, lives and reporting
    public int WinGoldAmount;
    public int deltaLife = 1;
    public DateTime timeOfEndInfinityLifes = DateTime.MinValue;
    public int maxSecondsInfinityLifes = 72000;
    public string levelSessionHash = "";
    public int winMovesRemain;
    public float winTimeRemain;

    // Tuning
    public int MoveToBombMaxConvert = 16;
    public int burnScoreMulty = 17;
    public int scoreFor3ChipMix = 9;

    /// <summary>Raised after every swap that makes a match and after every mix.</summary>
    public Action? onGoodSwap;

    /// <summary>Raised after every accepted power-up tap.</summary>
    public Action? onClickBooster;

    /// <summary>A chip of a colour the goal still asks for is collected: its id and where it was, in world space.</summary>
    public Action<int, Vector3>? onGoalColorCollected;

    /// <summary>Takes one collected chip of <paramref name="id"/> off the colour goal; says so while the goal still wants it.</summary>
    internal void CollectColor(int id, Vector3 position)
    {
        if ((uint)id >= (uint)countOfEachTargetCount.Length) return;
        if (countOfEachTargetCount[id] > 0 && LevelProfile.main.target == FieldTarget.Color) onGoalColorCollected?.Invoke(id, position);
        countOfEachTargetCount[id]--;
    }

    public override void Awake()
    {
        main = this;
        // a stable sort: entries of equal priority keep the order the scene gives them
        var sorted = combinations.OrderBy(c => c.priority).ToList();
        combinations.Clear();
        combinations.AddRange(sorted);
        RestoreInfinityLife();
    }

    public override void Start() => SessionDebugActions.Install(this);

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    int _loggedEvents = int.MinValue, _loggedBusy = int.MinValue, _loggedWait = -1, _loggedTurn = -1;

    // Written only when a value changes, so that a still board allocates nothing.
    public override void Update()
    {
        if (_loggedEvents != eventCount) DebugPanel.Log("EventCounter", "Session", _loggedEvents = eventCount);
        if (_loggedBusy != Chip.busyList.Count) DebugPanel.Log("Busy", "Session", _loggedBusy = Chip.busyList.Count);
        int canWait = CanIWait() ? 1 : 0;
        if (_loggedWait != canWait) DebugPanel.Log("Can I Wait", "Session", (_loggedWait = canWait) == 1 ? "True" : "False");
        int turn = DuelTargetPanel.playerTurn ? 1 : 0;
        if (_loggedTurn != turn) DebugPanel.Log("Player Turn", "Session", (_loggedTurn = turn) == 1 ? "True" : "False");
    }

    /// <summary>Clears the running state before a board is built.</summary>
    public static void Reset()
    {
        var m = main;
        if (m == null) return;
        m.stars = 0;
        m.eventCount = 0;
        m.matchCount = 0;
        m.lastMovementId = 0;
        m.swapEvent = 0;
        m.score = 0;
        m.loseCounter = 0;
        m.isPlaying = false;
        m.reachedTheTarget = false;
        m.outOfLimit = false;
        m.targetRoutineIsOver = false;
        m.limitationRoutineIsOver = false;
        m.diagonalBoosterActivate = false;
        m.iteraction = true;
        m.movesCount = LevelProfile.main.limit;
        m.timeLeft = LevelProfile.main.limit;
        m.countOfEachTargetCount = new int[6];
        m.targetSugarDropsCount = 0;
        m.creatingSugarDropsCount = 0;
        // a level left in the middle of a swap, a tap, an offer or the bonus must not carry these into the next one
        m.swaping = false;
        m.tapRoutineStart = false;
        m.wait = false;
        m.BurnMovesStart = false;
        m.BurnMovesSkip = false;
        if (Time.timeScale == 2f) Time.timeScale = 1f;
    }

    /// <summary>Something happened that may change the board.</summary>
    public void EventCounter() => eventCount++;

    /// <summary>The level is playing and no chip is busy: the board is still.</summary>
    public bool CanIWait() => isPlaying && Chip.busyList.Count == 0;

    /// <summary>Share of the limit left: 1 at the start, 0 when it is used up.</summary>
    public float GetResource()
    {
        var level = LevelProfile.main;
        if (level.limit <= 0) return 1f;
        return level.limitation switch
        {
            Limitation.Time => timeLeft / level.limit,
            Limitation.Moves => (float)movesCount / level.limit,
            _ => 1f,
        };
    }

    public int GetMovementID() => ++lastMovementId;

    static bool IsMovesLevel => LevelProfile.main.limitation == Limitation.Moves;
    static bool IsTimeLevel => LevelProfile.main.limitation == Limitation.Time;

    /// <summary>The moves or seconds are used up.</summary>
    bool LimitUsedUp => IsTimeLevel ? timeLeft <= 0 : movesCount < 1;

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;
}

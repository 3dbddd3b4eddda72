using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;

namespace Orvane.Session;

/// <summary>
/// Runs one level: its counters, flags and the shared tests by which the board's routines coordinate.
/// This part holds the state and the simple operations the board reads; the level's routines
/// (watchers, match loop, hints, shuffle, weed growth) are added beside it.
/// </summary>
public partial class SessionAssistant : MonoBehaviour
{
    public static SessionAssistant? main { get; private set; }

    /// <summary>Points per unit of chip score.</summary>
    public static int scoreC = 10;

    public List<ChipInfo> chipInfos = new();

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

    // Rewards and reporting
    public int deltaLife = 1;
    public string levelSessionHash = "";

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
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
    }

    /// <summary>
    /// Starts the level on the built board: play begins and the goal's counters are set up.
    /// </summary>
    public virtual void StartSession(FieldTarget sessionType, Limitation limitationType)
    {
        levelSessionHash = Guid.NewGuid().ToString("D");
        StopAllCoroutines();
        isPlaying = true;
        blockCountTotal = CountBlocks();
        var level = LevelProfile.main;
        switch (sessionType)
        {
            case FieldTarget.Jelly:
                jellyCountTotal = 0;
                foreach (var slot in Slot.all.Values)
                    if (slot.jelly != null) jellyCountTotal++;
                break;
            case FieldTarget.Color:
                for (int i = 0; i < level.countOfEachTargetCount.Length && i < colorMask.Length; i++)
                {
                    int id = colorMask[i];
                    if ((uint)id < (uint)countOfEachTargetCount.Length) countOfEachTargetCount[id] = level.countOfEachTargetCount[i];
                }
                break;
            case FieldTarget.SugarDrop:
                targetSugarDropsCount = level.targetSugarDropsCount;
                creatingSugarDropsCount = level.targetSugarDropsCount;
                break;
        }
    }

    static int CountBlocks()
    {
        int n = 0;
        foreach (var slot in Slot.all.Values)
            if (slot.block is Block) n++;
        return n;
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
}

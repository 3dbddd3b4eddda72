using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.UI;

/// <summary>What a goal icon stands for.</summary>
public enum GoalKind { Score, Color, Jelly, Block, Sugar, Jam, DuelPlayer, DuelRival }

/// <summary>
/// One part of a level's goal as the panels show it: an icon, how much is left and how much there was.
/// For the duel the two sides' jam cells; for a score goal the score against the first star.
/// </summary>
public readonly record struct GoalEntry(GoalKind kind, int color, int left, int total)
{
    /// <summary>How much of the part is done; for a score the score itself.</summary>
    public int done => kind == GoalKind.Score ? left : Math.Max(0, total - left);

    public bool reached => kind switch
    {
        GoalKind.Score => left >= total,
        GoalKind.DuelPlayer or GoalKind.DuelRival => false,
        _ => left <= 0,
    };

    /// <summary>
    /// The goal as it stood when the board was last seen: the lose page comes after the board is taken away.
    /// Cleared when a session starts.
    /// </summary>
    public static List<GoalEntry>? lastLive;

    // the list lastLive points to once the board has been seen; refilled, not replaced, so a refresh allocates nothing
    static readonly List<GoalEntry> s_live = new();

    public static void ResetStatics() => lastLive = null;

    /// <summary>
    /// The parts of the loaded level's goal, from the running session when there is one, else (with
    /// <paramref name="lastSeen"/>) as the board last showed them, else from the record.
    /// </summary>
    public static List<GoalEntry> For(LevelProfile level, SessionAssistant? session, bool lastSeen = false)
    {
        var list = new List<GoalEntry>();
        Fill(list, level, session, lastSeen);
        return list;
    }

    /// <summary>The same as <see cref="For"/>, into the caller's list (cleared first).</summary>
    public static void Fill(List<GoalEntry> into, LevelProfile level, SessionAssistant? session, bool lastSeen = false)
    {
        into.Clear();
        bool live = session != null && session.isPlaying && Slot.all.Count > 0;
        if (!live && lastSeen && lastLive != null)
        {
            into.AddRange(lastLive);
            return;
        }
        Compute(into, level, session, live);
        if (!live) return;
        s_live.Clear();
        s_live.AddRange(into);
        lastLive = s_live;
    }

    // a loop, not LINQ: the heads-up display counts every refresh
    static int CountSlots(LevelProfile level, Func<SlotSettings, bool> which)
    {
        int n = 0;
        foreach (var s in level.slots)
            if (which(s)) n++;
        return n;
    }

    static void Compute(List<GoalEntry> list, LevelProfile level, SessionAssistant? session, bool live)
    {
        switch (level.target)
        {
            case FieldTarget.Jelly:
            {
                int total = CountSlots(level, s => s.jelly_level > 0);
                int left = live ? LevelGoalText.JellyCells : total;
                list.Add(new GoalEntry(GoalKind.Jelly, 0, left, Math.Max(total, left)));
                break;
            }
            case FieldTarget.Block:
            {
                int total = live && session!.blockCountTotal > 0 ? session.blockCountTotal : CountSlots(level, s => s.block_type == "Block");
                int left = live ? LevelGoalText.Blocks : total;
                list.Add(new GoalEntry(GoalKind.Block, 0, left, Math.Max(total, left)));
                break;
            }
            case FieldTarget.SugarDrop:
            {
                int total = level.targetSugarDropsCount;
                int left = live ? Math.Max(0, session!.targetSugarDropsCount) : total;
                list.Add(new GoalEntry(GoalKind.Sugar, 0, left, total));
                break;
            }
            case FieldTarget.Jam:
            {
                int total = level.slots.Count;
                int left = total - (live ? LevelGoalText.JamCells : CountSlots(level, s => !string.IsNullOrEmpty(s.jam)));
                list.Add(new GoalEntry(GoalKind.Jam, 0, Math.Max(0, left), total));
                break;
            }
            case FieldTarget.Color:
                for (int i = 0; i < level.countOfEachTargetCount.Length; i++)
                {
                    int required = level.countOfEachTargetCount[i];
                    if (required <= 0) continue;
                    // the level names colour slots; the board maps each to a chip colour
                    int color = live && i < session!.colorMask.Length ? session.colorMask[i] : i;
                    int left = live && (uint)color < (uint)session!.countOfEachTargetCount.Length
                        ? Math.Max(0, session.countOfEachTargetCount[color]) : required;
                    list.Add(new GoalEntry(GoalKind.Color, color, left, required));
                }
                break;
            case FieldTarget.Duel:
                if (live) DuelTargetPanel.Recount();
                list.Add(new GoalEntry(GoalKind.DuelPlayer, 0, live ? DuelTargetPanel.jamAcount : CountSlots(level, s => s.jam == "Jam A"), 0));
                list.Add(new GoalEntry(GoalKind.DuelRival, 0, live ? DuelTargetPanel.jamBcount : CountSlots(level, s => s.jam == "Jam B"), 0));
                // a duel is only won with the first star's score as well
                list.Add(new GoalEntry(GoalKind.Score, 0, session?.score ?? 0, level.firstStarScore));
                break;
            default:
                list.Add(new GoalEntry(GoalKind.Score, 0, session?.score ?? 0, level.firstStarScore));
                break;
        }
        // a level is only won with the first star's score as well: once the board's part is done, that score is
        // what is left, and the display says so (else the level plays on under a ticked goal with no word why)
        if (live && level.target is not (FieldTarget.None or FieldTarget.Duel) && session!.score < level.firstStarScore
            && AllReached(list))
            list.Add(new GoalEntry(GoalKind.Score, 0, session.score, level.firstStarScore));
    }

    // a loop, not LINQ: the heads-up display asks every refresh
    static bool AllReached(List<GoalEntry> list)
    {
        foreach (var e in list)
            if (!e.reached) return false;
        return true;
    }

    /// <summary>"done/total", the first number red while short of the second and green once it is reached.</summary>
    public static string ColoredCounter(int done, int total)
        => string.Format("<color={2}>{0}</color>/{1}", done, total, done < total ? "#fc2c3b" : "#93b30d");
}

using Orvane.Levels;
using Orvane.Session;

namespace Orvane.UI;

/// <summary>Plain-language texts for a level's goal and limit, and the running goal progress.</summary>
public static class LevelGoalText
{
    public static string Goal(LevelProfile level) => level.target switch
    {
        FieldTarget.None => $"Score {level.firstStarScore} points",
        FieldTarget.Jelly => $"Clear the jelly from {level.slots.Count(s => s.jelly_level > 0)} cells",
        FieldTarget.Block => $"Break {level.slots.Count(s => s.block_type == "Block")} crates",
        FieldTarget.Color => "Collect " + string.Join(", ", level.countOfEachTargetCount
            .Select((n, i) => (n, i)).Where(x => x.n > 0).Select(x => $"{x.n} {ColorName(x.i)}")),
        FieldTarget.SugarDrop => $"Bring {level.targetSugarDropsCount} sugar drops down",
        FieldTarget.Jam => "Spread jam over the whole board",
        FieldTarget.Duel => "Out-jam your rival",
        _ => "Reach the goal",
    };

    public static string Limit(LevelProfile level) => level.limitation == Limitation.Time
        ? $"in {Vostra.Utils.Utils.ToTimerFormat(level.limit)}"
        : $"in {level.limit} moves";

    public static int JellyCells => Board.Slot.all.Values.Count(s => s && s.jelly != null && s.jelly);
    public static int Blocks => Board.Slot.all.Values.Count(s => s && s.block is Board.Block);
    public static int JamCells => Board.Slot.all.Values.Count(s => s && Board.Jam.GetType(s) == "Jam A");

    public static string ColorName(int index) => index switch
    {
        0 => "red", 1 => "green", 2 => "blue", 3 => "yellow", 4 => "purple", 5 => "orange", _ => "chips",
    };

    /// <summary>What is left of the goal right now, for the heads-up display.</summary>
    public static string Progress(LevelProfile level, SessionAssistant? session)
    {
        if (session == null) return "";
        switch (level.target)
        {
            case FieldTarget.Jelly: return $"Jelly {JellyCells}";
            case FieldTarget.Block: return $"Crates {Blocks}";
            case FieldTarget.SugarDrop: return $"Drops {session.targetSugarDropsCount}";
            case FieldTarget.Color:
                return string.Join("  ", session.countOfEachTargetCount.Select((n, i) => (n, i)).Where(x => x.n > 0)
                    .Select(x => $"{ColorName(x.i)} {x.n}"));
            case FieldTarget.Jam: return $"Jam {level.slots.Count - JamCells}";
            default: return $"Goal {level.firstStarScore}";
        }
    }
}

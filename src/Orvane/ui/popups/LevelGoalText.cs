using Orvane.Levels;
using Orvane.Session;

namespace Orvane.UI;

/// <summary>The running goal progress for the heads-up display, in the current language.</summary>
public static class LevelGoalText
{
    public static int JellyCells => CountCells(static s => s && s.jelly != null && s.jelly);
    public static int Blocks => CountCells(static s => s && s.block is Board.Block);
    public static int JamCells => CountCells(static s => s && Board.Jam.GetType(s) == "Jam A");

    // a loop over the map's own enumerator: the display counts on every refresh, and LINQ would box it
    static int CountCells(Func<Board.Slot, bool> which)
    {
        int n = 0;
        foreach (var s in Board.Slot.all.Values)
            if (which(s)) n++;
        return n;
    }

    static readonly string[] ColorTerms = { "Color/Red", "Color/Green", "Color/Blue", "Color/Yellow", "Color/Purple", "Color/Orange" };

    public static string ColorName(int index) =>
        index >= 0 && index < ColorTerms.Length ? PopupLabels.Tr(ColorTerms[index]) : "";

    /// <summary>What is left of the goal right now.</summary>
    public static string Progress(LevelProfile level, SessionAssistant? session)
    {
        if (session == null) return "";
        static string Count(string term, int n) => PopupLabels.Tr(term, ("value", n.ToString()));
        switch (level.target)
        {
            case FieldTarget.Jelly: return Count("Hud/Goal/Jelly", JellyCells);
            case FieldTarget.Block: return Count("Hud/Goal/Block", Blocks);
            case FieldTarget.SugarDrop: return Count("Hud/Goal/SugarDrop", session.targetSugarDropsCount);
            case FieldTarget.Color:
                return string.Join("  ", session.countOfEachTargetCount.Select((n, i) => (n, i)).Where(x => x.n > 0)
                    .Select(x => PopupLabels.Tr("Hud/Goal/Color", ("color", ColorName(x.i)), ("value", x.n.ToString()))));
            case FieldTarget.Jam: return Count("Hud/Goal/Jam", level.slots.Count - JamCells);
            default: return Count("Hud/Goal/Score", level.firstStarScore);
        }
    }
}

using Orvane.Grid;

namespace Orvane.Levels;

/// <summary>
/// Which features a level uses, read from its record, and which of them a level introduces: those that no earlier
/// level of its collection uses. Nothing here names a level number, so a new or reordered level file gets its
/// introductions by itself. Each feature's line is the term "FeatureIntro/" + its name; its picture is painted by
/// the scene under <see cref="PictureName"/>.
/// </summary>
public static class FeatureIntro
{
    public readonly record struct Entry(LevelFeature feature, Func<LevelProfile, bool> uses);

    /// <summary>The table: one detector per feature, in <see cref="LevelFeature"/> order.</summary>
    public static readonly IReadOnlyList<Entry> table =
    [
        new(LevelFeature.Holes, HasHole),
        new(LevelFeature.Walls, l => l.wall_vertical.Count > 0 || l.wall_horizontal.Count > 0),
        new(LevelFeature.Jelly, l => l.slots.Any(s => s.jelly_level > 0)),
        new(LevelFeature.Crates, l => l.slots.Any(s => s.block_type == "Block")),
        new(LevelFeature.Stones, l => l.stonePortion > 0 || l.slots.Any(s => s.chip == "Stone")),
        new(LevelFeature.Branches, l => l.slots.Any(s => s.block_type == "Branch")),
        new(LevelFeature.Weeds, l => l.slots.Any(s => s.block_type == "Weed")),
        new(LevelFeature.SugarDrops, l => l.target == FieldTarget.SugarDrop || l.slots.Any(s => s.chip == "Sugar")),
        // a duel's jam is the duel's own: the card for the duel says what it is for
        new(LevelFeature.Jam, l => l.target == FieldTarget.Jam || (l.target != FieldTarget.Duel && l.slots.Any(s => s.jam.Length > 0))),
        new(LevelFeature.Duel, l => l.target == FieldTarget.Duel),
        new(LevelFeature.Teleports, l => l.slots.Any(s => s.teleport != int2.Null)),
        new(LevelFeature.RisingGravity, l => l.slots.Any(s => s.gravity is Side.Top or Side.TopLeft or Side.TopRight)),
        new(LevelFeature.SidewaysGravity, l => l.slots.Any(s => s.gravity is Side.Left or Side.Right)),
        new(LevelFeature.GeneratorsInside, HasGeneratorUnderCells),
        new(LevelFeature.TimeLimit, l => l.limitation == Limitation.Time),
        new(LevelFeature.LineBombs, l => StartsWith(l, "LineBombHorizontal", "LineBombVertical") || TutorialSwapRun(l) == 4),
        new(LevelFeature.CrossBomb, l => StartsWith(l, "CrossBomb")),
        new(LevelFeature.ParcelBomb, l => StartsWith(l, "SimpleBomb")),
        new(LevelFeature.ColorBomb, l => StartsWith(l, "ColorBomb") || TutorialSwapRun(l) >= 5),
        new(LevelFeature.UltraColorBomb, l => StartsWith(l, "UltraColorBomb")),
        new(LevelFeature.Ladybird, l => StartsWith(l, "Ladybird")),
        new(LevelFeature.RainbowHeart, l => StartsWith(l, "RainbowHeart")),
        new(LevelFeature.Mixes, PowerUpsSideBySide),
    ];

    /// <summary>The chip kinds that go off: every one of them mixes with every other when swapped together.</summary>
    public static readonly IReadOnlySet<string> PowerUpKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "SimpleBomb", "CrossBomb", "LineBombHorizontal", "LineBombVertical", "ColorBomb", "UltraColorBomb", "Ladybird", "RainbowHeart",
    };

    public static string TermOf(LevelFeature feature) => "FeatureIntro/" + feature;
    public static string PictureName(LevelFeature feature) => "FeatureIntro" + feature;

    /// <summary>Every feature the level uses, in table order.</summary>
    public static List<LevelFeature> Uses(LevelProfile level)
    {
        var used = new List<LevelFeature>();
        foreach (var entry in table)
            if (entry.uses(level)) used.Add(entry.feature);
        return used;
    }

    /// <summary>
    /// The features <paramref name="level"/> uses that none of the levels before it in <paramref name="collection"/>
    /// (level number → record) uses.
    /// </summary>
    public static List<LevelFeature> Introduced(IReadOnlyDictionary<int, LevelProfile> collection, LevelProfile level)
    {
        var fresh = Uses(level);
        foreach (var (number, earlier) in collection)
        {
            if (fresh.Count == 0) break;
            if (number >= level.level || ReferenceEquals(earlier, level)) continue;
            fresh.RemoveAll(f => table[(int)f].uses(earlier));
        }
        return fresh;
    }

    /// <summary>For each feature, the first level of the collection that uses it (the level that introduces it).</summary>
    public static SortedDictionary<LevelFeature, int> FirstLevels(IReadOnlyDictionary<int, LevelProfile> collection)
    {
        var first = new SortedDictionary<LevelFeature, int>();
        foreach (var (number, level) in collection.OrderBy(kv => kv.Key))
            foreach (var feature in Uses(level))
                first.TryAdd(feature, number);
        return first;
    }

    // a missing cell inside the board's rectangle
    static bool HasHole(LevelProfile l)
    {
        var cells = Cells(l);
        for (int x = 0; x < l.width; x++)
            for (int y = 0; y < l.height; y++)
                if (!cells.ContainsKey(new int2(x, y))) return true;
        return false;
    }

    // a generator with cells of the board above it: new chips come in from inside the board, or from the bottom or a side
    static bool HasGeneratorUnderCells(LevelProfile l)
    {
        var cells = Cells(l);
        foreach (var s in l.slots)
        {
            if (!s.generator) continue;
            for (int y = s.position.y + 1; y < l.height; y++)
                if (cells.ContainsKey(new int2(s.position.x, y))) return true;
        }
        return false;
    }

    static bool StartsWith(LevelProfile l, params string[] kinds) => l.slots.Any(s => Array.IndexOf(kinds, s.chip) >= 0);

    static bool PowerUpsSideBySide(LevelProfile l)
    {
        var cells = Cells(l);
        foreach (var s in l.slots)
        {
            if (!PowerUpKinds.Contains(s.chip)) continue;
            // right and up: every pair is looked at once
            if (cells.TryGetValue(s.position + int2.right, out var r) && PowerUpKinds.Contains(r.chip)) return true;
            if (cells.TryGetValue(s.position + int2.up, out var u) && PowerUpKinds.Contains(u.chip)) return true;
        }
        return false;
    }

    /// <summary>
    /// The longest straight line of one colour that the swap of a swap tutorial makes (0 when the level has none):
    /// four in a line leave a line bomb, five a colour bomb. Only chips of fixed colours count.
    /// </summary>
    public static int TutorialSwapRun(LevelProfile l)
    {
        if (l.typeTutorial != TypeTutorial.swapChip) return 0;
        var start = l.slots.FirstOrDefault(s => s.swapTutorial == SwapTutorialSlot.startSwap);
        var finish = l.slots.FirstOrDefault(s => s.swapTutorial == SwapTutorialSlot.finishSwap);
        if (start == null || finish == null) return 0;
        var colour = new Dictionary<int2, int>();
        foreach (var s in l.slots)
            if (s.chip == LevelFileFormat.SimpleChip && s.color_id > 0) colour[s.position] = s.color_id;
        if (!colour.TryGetValue(start.position, out int a) || !colour.TryGetValue(finish.position, out int b)) return 0;
        colour[start.position] = b;
        colour[finish.position] = a;
        return Math.Max(LongestLineThrough(colour, finish.position), LongestLineThrough(colour, start.position));
    }

    static int LongestLineThrough(Dictionary<int2, int> colour, int2 at)
    {
        int id = colour[at], best = 0;
        foreach (var step in new[] { int2.right, int2.up })
        {
            int run = 1;
            for (var p = at + step; colour.TryGetValue(p, out int c) && c == id; p += step) run++;
            for (var p = at - step; colour.TryGetValue(p, out int c) && c == id; p -= step) run++;
            best = Math.Max(best, run);
        }
        return best;
    }

    static Dictionary<int2, SlotSettings> Cells(LevelProfile l)
    {
        var cells = new Dictionary<int2, SlotSettings>();
        foreach (var s in l.slots) cells.TryAdd(s.position, s);
        return cells;
    }
}

/*
 * Turns a level record into level-file text without changing the record. Write first places the
 * slots in an array indexed [x, y], where null is a hole, and picks a letter for each chip and
 * block name that needs one. It then appends the header, the extra legend lines and the sections
 * to one StringBuilder in a fixed order. Grid, WriteWalls, WriteTeleports and WriteTags each leave
 * out a section that has nothing to tell, except for the cells grid. A value the format has no
 * mark for throws, so the caller never gets partial text.
 */
using System.Globalization;
using System.Text;
using Orvane.Grid;

namespace Orvane.Levels;

/// <summary>
/// Writes a level in the format of content/levels/FORMAT.md, for tools. Reading the text back gives the same
/// record, except for <see cref="LevelProfile.level"/>, which comes from the file's place in its folder.
/// Slots and walls come back in the reader's order (bottom row first, left to right); a second slot on
/// the same cell and a repeated wall are dropped.
/// </summary>
public static class LevelFileWriter
{
    /// <exception cref="ArgumentException">The record holds something the format cannot express
    /// (a board over 12 × 12, a slot outside the board, a colour over 6, a jam other than "Jam A"/"Jam B", ...).</exception>
    public static string Write(LevelProfile profile)
    {
        int w = profile.width, h = profile.height;
        if (w < 1 || h < 1 || w > LevelProfile.maxSize || h > LevelProfile.maxSize)
            throw new ArgumentException($"board {w} × {h} is outside 1 × 1 to {LevelProfile.maxSize} × {LevelProfile.maxSize}", nameof(profile));

        // A cell that no slot covers stays null, and the code below writes it as a hole.
        var cells = new SlotSettings?[w, h];
        foreach (var slot in profile.slots)
        {
            if (!slot.position.IsItHit(0, 0, w - 1, h - 1))
                throw new ArgumentException($"slot {slot.position} is outside the {w} × {h} board", nameof(profile));
            // The first slot on a cell wins. The bounds check has to come before this, because the
            // position is used directly as an array index.
            cells[slot.position.x, slot.position.y] ??= slot;
        }

        // An empty name means no chip, and the simple chip needs no letter because the chips grid
        // shows it as its colour digit. ChipMark indexes this legend without a check, so the
        // filter must let through every name that ChipMark looks up.
        var chipLegend = Legend(profile.slots.Select(s => s.chip).Where(c => c.Length > 0 && c != LevelFileFormat.SimpleChip),
            LevelFileFormat.ChipLetters);
        var blockLegend = Legend(profile.slots.Select(s => s.block_type).Where(b => b.Length > 0), LevelFileFormat.BlockLetters);

        var text = new StringBuilder();
        WriteHeader(text, profile);
        // A letter from the default table gets no line; one that Legend picked for another name is
        // declared here, ahead of the grids that use it.
        foreach (var (name, letter) in chipLegend.Where(e => !LevelFileFormat.ChipLetters.ContainsKey(e.Value)))
            Line(text, $"{LevelFileFormat.ChipLegendKey}: {letter} = {name}");
        foreach (var (name, letter) in blockLegend.Where(e => !LevelFileFormat.BlockLetters.ContainsKey(e.Value)))
            Line(text, $"{LevelFileFormat.BlockLegendKey}: {letter} = {name}");

        // The format's table goes from mark to side, but writing needs side to mark. ToDictionary
        // throws if two marks share a side.
        var gravityMarks = LevelFileFormat.GravityMarks.ToDictionary(e => e.Value, e => e.Key);

        text.Append('\n');
        // The header holds no width or height, so this grid is written even when all its marks are
        // plain: its rows and columns carry the board size.
        Grid(text, LevelFileFormat.Cells, cells, true, _ => LevelFileFormat.CellMark);
        // Bottom is the unmarked default, so a board whose slots all have it gets no gravity
        // section.
        Grid(text, LevelFileFormat.Gravity, cells, false, s => s.gravity == Side.Bottom ? LevelFileFormat.CellMark
            : gravityMarks.TryGetValue(s.gravity, out char g) ? g : throw Bad(s, $"gravity {(int)s.gravity}"));
        Grid(text, LevelFileFormat.Generators, cells, false, s => s.generator ? LevelFileFormat.GeneratorMark : LevelFileFormat.CellMark);
        Grid(text, LevelFileFormat.Chips, cells, false, s => ChipMark(s, chipLegend));
        // A simple chip already has its colour in the chips grid. With color_id 3, a simple chip
        // gives '3' there and a plain mark here, while a named chip gives its letter there and '3'
        // here.
        Grid(text, LevelFileFormat.Colors, cells, false, s =>
            s.chip == LevelFileFormat.SimpleChip || s.color_id == 0 ? LevelFileFormat.CellMark : ColourDigit(s));
        // Level 0 means no jelly and stays unmarked. Levels 1 to 9 give one digit; 10 or a
        // negative level throws, since a cell has room for one character.
        Grid(text, LevelFileFormat.Jelly, cells, false, s => s.jelly_level == 0 ? LevelFileFormat.CellMark : DigitOf(s, s.jelly_level, 1, 9, "jelly level"));
        Grid(text, LevelFileFormat.Blocks, cells, false, s => s.block_type.Length == 0 ? LevelFileFormat.CellMark : blockLegend[s.block_type]);
        // For a block, level 1 is the unmarked default, so level 0 has to be written as '0' and
        // level 3 as '3'. Without a block only level 0 is accepted, as there is nothing a digit
        // could belong to.
        Grid(text, LevelFileFormat.BlockLevels, cells, false, s =>
            s.block_type.Length == 0
                ? (s.block_level == 0 ? LevelFileFormat.CellMark : throw Bad(s, "a block level without a block"))
                : s.block_level == 1 ? LevelFileFormat.CellMark : DigitOf(s, s.block_level, 0, 9, "block level"));
        Grid(text, LevelFileFormat.Jam, cells, false, s => s.jam switch
        {
            "" => LevelFileFormat.CellMark,
            LevelFileFormat.JamA => 'A',
            LevelFileFormat.JamB => 'B',
            _ => throw Bad(s, $"jam '{s.jam}'"),
        });
        // The mark replaces the leading tag only. WriteTags uses the same ExitFirst test to skip
        // that tag, so the two must change together or the tag is lost or written twice.
        Grid(text, LevelFileFormat.Exits, cells, false, s => ExitFirst(s) ? LevelFileFormat.ExitMark : LevelFileFormat.CellMark);
        WriteWalls(text, profile, cells);
        WriteTeleports(text, cells);
        WriteTags(text, cells);
        Grid(text, LevelFileFormat.TutorialSwap, cells, false, s => s.swapTutorial switch
        {
            SwapTutorialSlot.none => LevelFileFormat.CellMark,
            SwapTutorialSlot.startSwap => LevelFileFormat.SwapStart,
            SwapTutorialSlot.finishSwap => LevelFileFormat.SwapFinish,
            _ => throw Bad(s, $"swap tutorial role {(int)s.swapTutorial}"),
        });
        Grid(text, LevelFileFormat.TutorialClick, cells, false, s => s.isTutorialClick ? LevelFileFormat.FlagMark : LevelFileFormat.CellMark);
        Grid(text, LevelFileFormat.TutorialCutOff, cells, false, s => s.isTutorialCutOff ? LevelFileFormat.FlagMark : LevelFileFormat.CellMark);
        return text.ToString();
    }

    /// <summary>
    /// Refuses a hint or a count list that the format cannot hold, then writes one key per line.
    /// Numbers use the invariant culture, so 0.7 never comes out with a decimal comma.
    /// </summary>
    static void WriteHeader(StringBuilder text, LevelProfile p)
    {
        // The hint is written raw after its key, so a line break would start a new line and outer
        // spaces would blur into the space after the colon.
        if (p._tutorialHintKey != p._tutorialHintKey.Trim() || p._tutorialHintKey.Contains('\n'))
            throw new ArgumentException("_tutorialHintKey has surrounding spaces or a line break", nameof(p));
        if (p.countOfEachTargetCount.Length < LevelFileFormat.MinNewChipColors || p.countOfEachTargetCount.Length > LevelFileFormat.MaxColor)
            throw new ArgumentException($"countOfEachTargetCount needs {LevelFileFormat.MinNewChipColors} to {LevelFileFormat.MaxColor} entries", nameof(p));

        Line(text, $"levelID: {Num(p.levelID)}");
        Line(text, $"colorCount: {Num(p.colorCount)}");
        Line(text, $"targetColorCount: {Num(p.targetColorCount)}");
        Line(text, $"targetSugarDropsCount: {Num(p.targetSugarDropsCount)}");
        Line(text, $"firstStarScore: {Num(p.firstStarScore)}");
        Line(text, $"secondStarScore: {Num(p.secondStarScore)}");
        Line(text, $"thirdStarScore: {Num(p.thirdStarScore)}");
        Line(text, $"levelDifficulty: {EnumName(p.levelDifficulty)}");
        Line(text, $"stonePortion: {p.stonePortion.ToString(CultureInfo.InvariantCulture)}");
        Line(text, $"target: {EnumName(p.target)}");
        Line(text, $"limitation: {EnumName(p.limitation)}");
        Line(text, $"limit: {Num(p.limit)}");
        Line(text, $"ai_difficult: {p.ai_difficult.ToString(CultureInfo.InvariantCulture)}");
        Line(text, $"countOfEachTargetCount: {string.Join(" ", p.countOfEachTargetCount.Select(Num))}");
        Line(text, $"_tutorialHintKey: {p._tutorialHintKey}");
        Line(text, $"_tutorialCover: {(p._tutorialCover ? "true" : "false")}");
        Line(text, $"typeTutorial: {EnumName(p.typeTutorial)}");
    }

    /// <summary>
    /// ToString gives an undefined value as its number, such as "5" for (Limitation)5, so such a
    /// value is refused instead of written.
    /// </summary>
    static string EnumName<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : throw new ArgumentException($"{typeof(T).Name} {value} has no name");

    /// <summary>Letters for every name: the default table's letter when it has one, else a free letter.</summary>
    static Dictionary<string, char> Legend(IEnumerable<string> names, IReadOnlyDictionary<char, string> defaults)
    {
        // The default table turned round, from name to letter; when two letters share a name,
        // TryAdd keeps the first.
        var byName = new Dictionary<string, char>();
        foreach (var (letter, name) in defaults) byName.TryAdd(name, letter);
        // Default letters count as taken even when this level uses none of them, so a new letter
        // cannot clash with a default meaning.
        var used = new HashSet<char>(defaults.Keys);
        // Candidates run from A to Z, then a to z, without the taken letters. The enumerator moves
        // one step for each new name, so no letter is handed out twice.
        var free = Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Select(c => (char)c)
            .Where(c => !used.Contains(c)).GetEnumerator();
        var result = new Dictionary<string, char>();
        foreach (string name in names.Distinct())
        {
            if (byName.TryGetValue(name, out char known))
            {
                result[name] = known;
                continue;
            }
            // The name becomes part of a legend line, which a line break would split and where
            // outer spaces would blur into the separator.
            if (name != name.Trim() || name.Contains('\n'))
                throw new ArgumentException($"name '{name}' has surrounding spaces or a line break");
            if (!free.MoveNext()) throw new ArgumentException("more distinct names than legend letters");
            result[name] = free.Current;
        }
        return result;
    }

    static char ChipMark(SlotSettings s, Dictionary<string, char> legend) =>
        s.chip.Length == 0 ? LevelFileFormat.CellMark
        : s.chip == LevelFileFormat.SimpleChip ? ColourDigit(s)
        : legend[s.chip];

    /// <summary>
    /// Colour 0 is allowed here, so a simple chip of colour 0 is written as '0' and not as the
    /// plain mark.
    /// </summary>
    static char ColourDigit(SlotSettings s) => DigitOf(s, s.color_id, 0, LevelFileFormat.MaxColor, "colour");

    /// <summary>
    /// Adds the value to '0', so 4 gives '4'. Callers must keep max at 9 or below, or the result
    /// would not be a digit.
    /// </summary>
    static char DigitOf(SlotSettings s, int value, int min, int max, string what) =>
        value >= min && value <= max ? (char)('0' + value) : throw Bad(s, $"{what} {value} (the format holds {min} to {max})");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions inside lambdas and switch arms.
    /// </summary>
    static ArgumentException Bad(SlotSettings s, string what) => new($"slot {s.position}: {what} cannot be written");

    // The exit mark stands for a leading "SugarDrop" tag; any other arrangement of tags goes to [tags] as it is.
    static bool ExitFirst(SlotSettings s) =>
        s.tags.Count > 0 && s.tags[0] == LevelFileFormat.SugarDropTag && s.tags.IndexOf(LevelFileFormat.SugarDropTag, 1) < 0;

    /// <summary>
    /// Builds the rows first and appends them only if some slot has a mark other than the plain
    /// one; holes alone do not count. The mark function therefore runs, and may throw, for each
    /// slot even when the section ends up left out.
    /// </summary>
    static void Grid(StringBuilder text, string section, SlotSettings?[,] cells, bool always, Func<SlotSettings, char> mark)
    {
        int w = cells.GetLength(0), h = cells.GetLength(1);
        var rows = new string[h];
        bool any = always;
        var row = new char[w];
        // Text runs from the top row down while y grows upwards: with h = 3, y = 2 lands in
        // rows[0] and y = 0 in rows[2].
        for (int y = h - 1; y >= 0; y--)
        {
            for (int x = 0; x < w; x++)
            {
                row[x] = cells[x, y] is { } s ? mark(s) : LevelFileFormat.HoleMark;
                if (cells[x, y] != null && row[x] != LevelFileFormat.CellMark) any = true;
            }
            rows[h - 1 - y] = new string(row);
        }
        if (!any) return;
        Line(text, $"[{section}]");
        foreach (string r in rows) Line(text, r);
        text.Append('\n');
    }

    static void WriteWalls(StringBuilder text, LevelProfile p, SlotSettings?[,] cells)
    {
        if (p.wall_vertical.Count == 0 && p.wall_horizontal.Count == 0) return;
        int w = p.width, h = p.height;
        var marks = new char[w, h];
        // Bit 1 is a left wall and bit 2 a bottom wall. A cell in both lists gets 1 | 2 = 3, and a
        // repeated wall sets the same bit again without effect.
        foreach (var (list, bit) in new[] { (p.wall_vertical, 1), (p.wall_horizontal, 2) })
            foreach (var c in list)
            {
                if (!c.IsItHit(0, 0, w - 1, h - 1)) throw new ArgumentException($"wall at {c} is outside the {w} × {h} board", nameof(p));
                marks[c.x, c.y] |= (char)bit;
            }
        Line(text, $"[{LevelFileFormat.Walls}]");
        for (int y = h - 1; y >= 0; y--)
        {
            // A wall mark takes precedence over the hole mark, so a wall on a cell without a slot
            // is still written.
            var row = new char[w];
            for (int x = 0; x < w; x++)
                row[x] = marks[x, y] switch
                {
                    (char)1 => LevelFileFormat.WallLeft,
                    (char)2 => LevelFileFormat.WallBottom,
                    (char)3 => LevelFileFormat.WallBoth,
                    _ => cells[x, y] == null ? LevelFileFormat.HoleMark : LevelFileFormat.CellMark,
                };
            Line(text, new string(row));
        }
        text.Append('\n');
    }

    /// <summary>
    /// Writes one line for each slot with a teleport, int2.Null meaning none.
    /// </summary>
    static void WriteTeleports(StringBuilder text, SlotSettings?[,] cells)
    {
        var lines = Canonical(cells).Where(s => s.teleport != int2.Null).Select(s => $"{s.position} -> {s.teleport}").ToList();
        if (lines.Count == 0) return;
        Line(text, $"[{LevelFileFormat.Teleports}]");
        foreach (string l in lines) Line(text, l);
        text.Append('\n');
    }

    static void WriteTags(StringBuilder text, SlotSettings?[,] cells)
    {
        var lines = new List<string>();
        foreach (var s in Canonical(cells))
        {
            // When the exits grid already shows the leading tag, only the rest is listed. Tags
            // "SugarDrop", "a" give an exit mark and "a" here; "a", "SugarDrop" give no mark and
            // both tags here.
            var rest = ExitFirst(s) ? s.tags.Skip(1).ToList() : s.tags;
            if (rest.Count == 0) continue;
            // The tags share one comma-separated line, so an empty tag, a comma, a line break or
            // outer spaces would blur where one tag ends and the next begins.
            foreach (string tag in rest)
                if (tag.Length == 0 || tag != tag.Trim() || tag.Contains(',') || tag.Contains('\n'))
                    throw Bad(s, $"tag '{tag}'");
            lines.Add($"{s.position}: {string.Join(", ", rest)}");
        }
        if (lines.Count == 0) return;
        Line(text, $"[{LevelFileFormat.Tags}]");
        foreach (string l in lines) Line(text, l);
        text.Append('\n');
    }

    /// <summary>
    /// Yields the slots that remain after duplicates were dropped. Rows go from the bottom up, the
    /// opposite of the grids.
    /// </summary>
    static IEnumerable<SlotSettings> Canonical(SlotSettings?[,] cells)
    {
        for (int y = 0; y < cells.GetLength(1); y++)
            for (int x = 0; x < cells.GetLength(0); x++)
                if (cells[x, y] is { } s) yield return s;
    }

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Appends '\n' instead of using AppendLine, so the text is the same on each platform.
    /// </summary>
    static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}

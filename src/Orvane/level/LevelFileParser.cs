/*
 * Turns the text of one level into a LevelProfile in three passes that share the parser's fields.
 * ReadLines fills the header values and letter tables and stores the rows of each section unread,
 * BuildCells makes the board from [cells], and ReadLayers writes the other sections onto its
 * cells. Sections are looked up by name once the whole text is split, so their order in the text
 * does not matter. An instance serves a single Parse call: the fields are not reset, and a second
 * text would find [cells] already registered.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Grid;

namespace Orvane.Levels;

/// <summary>
/// Reads one level file: header lines first, then the grid and list sections.
/// Throws <see cref="LevelFormatException"/> at the first fault; <see cref="LevelFileReader"/> catches it.
/// </summary>
sealed partial class LevelFileParser
{
    /// <summary>
    /// The heading's line number is kept so that faults of a section as a whole, such as too few
    /// rows, can point at it.
    /// </summary>
    sealed class Section(string name, int line)
    {
        public readonly string name = name;
        public readonly int line = line;
        /// <summary>
        /// Rows keep their leading spaces, because a character's index is its x on the board. Blank
        /// lines and // lines are not stored, so in a grid the index in this list is the board row
        /// counted from the top, and each row has to carry its own line number for messages.
        /// </summary>
        public readonly List<(int line, string text)> rows = new();
    }

    readonly string _path;
    /// <summary>
    /// Null switches the name check off; otherwise a name outside the set is a fault. The set for
    /// blocks works the same way.
    /// </summary>
    readonly ISet<string>? _knownChips;
    readonly ISet<string>? _knownBlocks;
    readonly LevelProfile _profile = new();
    /// <summary>
    /// A copy of the default table, so that a legend line changes letters for this level only and
    /// leaves the shared table as it is.
    /// </summary>
    readonly Dictionary<char, string> _chipLetters = new(LevelFileFormat.ChipLetters);
    readonly Dictionary<char, string> _blockLetters = new(LevelFileFormat.BlockLetters);
    /// <summary>
    /// Letters defined by legend lines so far. They are held apart from the letter table because
    /// that one starts with the defaults: 'S' may be redefined once, and only a second chipLegend
    /// line for it counts as a duplicate.
    /// </summary>
    readonly HashSet<char> _chipLegend = new();
    readonly HashSet<char> _blockLegend = new();
    readonly HashSet<string> _seenKeys = new();
    readonly Dictionary<string, Section> _sections = new();
    /// <summary>
    /// Indexed [x, y] with y = 0 at the bottom; null is a hole. It stays empty until BuildCells
    /// gives it the board's size.
    /// </summary>
    SlotSettings?[,] _cells = new SlotSettings?[0, 0];
    int _width;
    int _height;

    public LevelFileParser(string path, ISet<string>? knownChips, ISet<string>? knownBlocks)
    {
        _path = path;
        _knownChips = knownChips;
        _knownBlocks = knownBlocks;
    }

    public LevelProfile Parse(string text)
    {
        // The order is fixed: the layers need cells to write on, and both later steps need the
        // rows and legend letters collected here.
        ReadLines(text);
        BuildCells();
        ReadLayers();
        // Canonical order: rows from the bottom (y = 0) up, left to right within a row.
        for (int y = 0; y < _height; y++)
            for (int x = 0; x < _width; x++)
                if (_cells[x, y] is { } slot) _profile.slots.Add(slot);
        return _profile;
    }

    // the reason quotes text from the file, which goes into the log as one readable line
    LevelFormatException Fail(int line, string reason) =>
        new(LogText.Escape(line > 0 ? $"{_path}: line {line}: {reason}" : $"{_path}: {reason}"));

    static bool IsComment(string trimmed) => trimmed.StartsWith("//", StringComparison.Ordinal);

    /// <summary>
    /// Lines before the first section heading are header lines; after it, each line belongs to the
    /// latest heading. A key written too late is therefore read as a row: 'limit: 20' below [cells]
    /// fails in BuildCells as an unknown cell character 'l'.
    /// </summary>
    void ReadLines(string text)
    {
        // The pair \r\n has to be replaced before the lone \r, or each Windows line end would turn
        // into two and the line numbers in messages would be wrong.
        string[] lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        Section? current = null;
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            // Only the right end is cut, because leading spaces in a grid are columns. The fully
            // trimmed copy serves for recognising the kind of line and for the header.
            string raw = lines[i].TrimEnd();
            string trimmed = raw.Trim();
            // A line of spaces is dropped even inside a grid, so a row without cells or marks must
            // be written with '#' or '.' to be counted.
            if (trimmed.Length == 0 || IsComment(trimmed)) continue;

            if (trimmed.StartsWith('[') && trimmed.EndsWith(']'))
            {
                string name = trimmed[1..^1].Trim();
                if (!LevelFileFormat.SectionNames.Contains(name))
                    throw Fail(line, $"unknown section [{name}] (known: {string.Join(", ", LevelFileFormat.SectionNames.Select(n => "[" + n + "]"))})");
                if (_sections.ContainsKey(name)) throw Fail(line, $"section [{name}] appears twice");
                current = new Section(name, line);
                _sections.Add(name, current);
                continue;
            }

            if (current == null) ReadHeaderLine(line, trimmed);
            else current.rows.Add((line, raw));
        }
    }

    // ---- Header ------------------------------------------------------------------------------

    void ReadHeaderLine(int line, string text)
    {
        int colon = text.IndexOf(':');
        // An index of −1 means no colon and 0 an empty key. The first colon splits the line, so a
        // value may contain further colons.
        if (colon <= 0) throw Fail(line, $"expected 'key: value' or a [section], found '{text}'");
        string key = text[..colon].Trim();
        string value = text[(colon + 1)..].Trim();

        // Legend keys return before the duplicate check below, because they appear once per letter
        // and ReadLegend looks for duplicates by letter.
        if (key == LevelFileFormat.ChipLegendKey)
        {
            ReadLegend(line, value, _chipLetters, _chipLegend, _knownChips, "chip");
            return;
        }
        if (key == LevelFileFormat.BlockLegendKey)
        {
            ReadLegend(line, value, _blockLetters, _blockLegend, _knownBlocks, "block");
            return;
        }
        if (!_seenKeys.Add(key)) throw Fail(line, $"key '{key}' appears twice");

        var p = _profile;
        switch (key)
        {
            case "levelID": p.levelID = Int(line, key, value, int.MinValue); break;
            case "colorCount":
                // The range starts at 1 so that a 1 gets past Int and receives the explanation
                // below; 0 and 7 already fail in Int with the plain range message.
                p.colorCount = Int(line, key, value, 1, LevelFileFormat.MaxColor);
                if (p.colorCount < LevelFileFormat.MinFirstFillColors)
                    throw Fail(line, $"colorCount: {p.colorCount} is too few: a board of one colour is one big match and the level is lost at once (use {LevelFileFormat.MinFirstFillColors} to {LevelFileFormat.MaxColor})");
                break;
            case "targetColorCount": p.targetColorCount = Int(line, key, value, 0); break;
            case "targetSugarDropsCount": p.targetSugarDropsCount = Int(line, key, value, 0); break;
            case "firstStarScore": p.firstStarScore = Int(line, key, value, 0); break;
            case "secondStarScore": p.secondStarScore = Int(line, key, value, 0); break;
            case "thirdStarScore": p.thirdStarScore = Int(line, key, value, 0); break;
            case "levelDifficulty": p.levelDifficulty = EnumValue<Level.Difficulty>(line, key, value); break;
            case "stonePortion": p.stonePortion = Fraction(line, key, value); break;
            case "target": p.target = EnumValue<FieldTarget>(line, key, value); break;
            case "limitation": p.limitation = EnumValue<Limitation>(line, key, value); break;
            case "limit": p.limit = Int(line, key, value, 1); break;
            case "ai_difficult": p.ai_difficult = Fraction(line, key, value); break;
            case "countOfEachTargetCount": p.countOfEachTargetCount = Counts(line, key, value); break;
            case "_tutorialHintKey": p._tutorialHintKey = value; break;
            case "_tutorialCover": p._tutorialCover = Bool(line, key, value); break;
            case "typeTutorial": p.typeTutorial = EnumValue<TypeTutorial>(line, key, value); break;
            // These names get a message of their own instead of "unknown key", since BuildCells
            // sets both values from the grid.
            case "width" or "height":
                throw Fail(line, $"'{key}' is not written in the file: the board size comes from the [cells] grid");
            case "level":
                throw Fail(line, "'level' is not written in the file: the level number comes from the file's place in its folder");
            default:
                throw Fail(line, $"unknown key '{key}'");
        }
    }

    /// <summary>
    /// Adds a letter to the table or replaces its default. Digits are refused as legend letters,
    /// which keeps them free to stand for colours in [chips].
    /// </summary>
    void ReadLegend(int line, string value, Dictionary<char, string> letters, HashSet<char> defined, ISet<string>? known, string kind)
    {
        var m = LegendPattern().Match(value);
        if (!m.Success) throw Fail(line, $"expected '{kind}Legend: <letter> = <name>', found '{value}'");
        char letter = m.Groups[1].Value[0];
        string name = m.Groups[2].Value.Trim();
        if (!LevelFileFormat.IsLegendLetter(letter)) throw Fail(line, $"a {kind} legend needs a letter A-Z or a-z, found '{letter}'");
        if (!defined.Add(letter)) throw Fail(line, $"{kind} letter '{letter}' is defined twice");
        CheckName(line, name, known, kind);
        letters[letter] = name;
    }

    /// <summary>
    /// Called where a name is defined and again where a mark uses it, because a default letter can
    /// also lead to a name that is not in the known set.
    /// </summary>
    void CheckName(int line, string name, ISet<string>? known, string kind)
    {
        if (known != null && !known.Contains(name)) throw Fail(line, $"unknown {kind} name '{name}'");
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the system's culture. A number too
    /// large for an int fails to parse and is reported as not a whole number. Both bounds are
    /// inclusive, and a max left at its default shortens the message to the lower bound.
    /// </summary>
    int Int(int line, string key, string value, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int result))
            throw Fail(line, $"{key}: '{value}' is not a whole number");
        if (result < min || result > max)
            throw Fail(line, max == int.MaxValue ? $"{key}: {result} is less than {min}" : $"{key}: {result} is outside {min} to {max}");
        return result;
    }

    float Fraction(int line, string key, string value)
    {
        // The finite check is needed for NaN, which would pass the range test below because both
        // of its comparisons are false.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float result) || !float.IsFinite(result))
            throw Fail(line, $"{key}: '{value}' is not a number");
        if (result < 0f || result > 1f) throw Fail(line, $"{key}: {value} is outside 0 to 1");
        return result;
    }

    /// <summary>
    /// Case matters: 'True' or '1' is a fault.
    /// </summary>
    bool Bool(int line, string key, string value) => value switch
    {
        "true" => true,
        "false" => false,
        _ => throw Fail(line, $"{key}: expected true or false, found '{value}'"),
    };

    /// <summary>
    /// Reads one number of 0 or more per colour, separated by spaces, commas or tabs in any mix:
    /// '10, 10 5 0' gives four entries. Four to six are accepted.
    /// </summary>
    int[] Counts(int line, string key, string value)
    {
        string[] parts = value.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 1 || parts.Length > LevelFileFormat.MaxColor)
            throw Fail(line, $"{key}: expected {LevelFileFormat.MinNewChipColors} to {LevelFileFormat.MaxColor} numbers, one per colour, found {parts.Length}");
        // One to three numbers get past the check above and end here, so that the message can give
        // the reason.
        if (parts.Length < LevelFileFormat.MinNewChipColors)
            throw Fail(line, $"{key}: {parts.Length} numbers let new chips come in only {parts.Length} colours, which keep matching by themselves so the board never settles (write {LevelFileFormat.MinNewChipColors} to {LevelFileFormat.MaxColor} numbers)");
        return parts.Select(part => Int(line, key, part, 0)).ToArray();
    }

    /// <summary>
    /// The match is exact, including case: for levelDifficulty 'Hard' is accepted, while 'hard' and
    /// '2' are faults.
    /// </summary>
    T EnumValue<T>(int line, string key, string value) where T : struct, Enum
    {
        // Names only: a number would slip past Enum.TryParse and hide a typo.
        foreach (string name in Enum.GetNames<T>())
            if (name == value) return Enum.Parse<T>(name);
        throw Fail(line, $"{key}: unknown value '{value}' (expected one of {string.Join(", ", Enum.GetNames<T>())})");
    }

    // ---- Board -------------------------------------------------------------------------------

    void BuildCells()
    {
        if (!_sections.TryGetValue(LevelFileFormat.Cells, out var cells))
            throw Fail(0, "the file has no [cells] grid");
        _height = cells.rows.Count;
        // The longest row sets the width. Trailing spaces were cut in ReadLines and do not widen
        // the board, but a trailing '#' does.
        _width = cells.rows.Count == 0 ? 0 : cells.rows.Max(r => r.text.Length);
        if (_width == 0 || _height == 0) throw Fail(cells.line, "the [cells] grid is empty");
        // Checked before the array is allocated, so an oversized grid costs no more than its text.
        if (_width > LevelProfile.maxSize || _height > LevelProfile.maxSize)
            throw Fail(cells.line, $"the board is {_width} × {_height}, larger than {LevelProfile.maxSize} × {LevelProfile.maxSize}");

        _profile.width = _width;
        _profile.height = _height;
        _cells = new SlotSettings?[_width, _height];
        for (int row = 0; row < _height; row++)
        {
            var (line, text) = cells.rows[row];
            // The first row in the text is the top of the board, but y counts from the bottom:
            // with 3 rows, row 0 becomes y = 2 and row 2 becomes y = 0.
            int y = _height - 1 - row;
            // The loop ends at the row's own length, so the rest of a shorter row stays null and
            // becomes holes.
            for (int x = 0; x < text.Length; x++)
            {
                char c = text[x];
                if (c == LevelFileFormat.CellMark) _cells[x, y] = new SlotSettings(x, y);
                else if (c != LevelFileFormat.HoleMark && c != ' ')
                    throw Fail(line, $"column {x + 1}: unknown cell character '{c}' (use '.' for a cell, '#' for a hole)");
            }
        }
    }

    /// <summary>
    /// Visits every non-blank mark of a layer grid, after checking that the grid has the board's shape
    /// and that the mark sits on a cell.
    /// </summary>
    void ForEachMark(string sectionName, Action<SlotSettings, char, int> visit)
    {
        // Layers are optional: without the section each cell keeps the values it was created with.
        if (!_sections.TryGetValue(sectionName, out var section)) return;
        // Surplus rows are reported at the first one too many, missing rows at the section's
        // heading, as there is no row to point at.
        if (section.rows.Count > _height)
            throw Fail(section.rows[_height].line, $"[{sectionName}]: this row is outside the board, which is {_height} rows high");
        if (section.rows.Count < _height)
            throw Fail(section.line, $"[{sectionName}] has {section.rows.Count} rows; the board has {_height}");
        for (int row = 0; row < _height; row++)
        {
            var (line, text) = section.rows[row];
            int y = _height - 1 - row;
            for (int x = 0; x < text.Length; x++)
            {
                char c = text[x];
                // Blanks are skipped before the width test, so '.', '#' or spaces beyond the right
                // edge do no harm. A real mark there must be stopped before it is used as an index
                // into the cells.
                if (LevelFileFormat.IsBlank(c)) continue;
                if (x >= _width)
                    throw Fail(line, $"[{sectionName}]: '{c}' at ({x}, {y}) is outside the board, which is {_width} cells wide");
                var slot = _cells[x, y] ?? throw Fail(line, $"[{sectionName}]: '{c}' at ({x}, {y}) is on a hole, not on a cell of the board");
                visit(slot, c, line);
            }
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write 'throw Unknown(...)'
    /// inside a conditional or switch expression.
    /// </summary>
    LevelFormatException Unknown(string section, char c, SlotSettings slot, int line, string expected) =>
        Fail(line, $"[{section}]: unknown mark '{c}' at {slot.position} (expected {expected})");

    /// <summary>
    /// Valid only for '0' to '9'; callers test with IsAsciiDigit first, since any other character
    /// would yield a meaningless number.
    /// </summary>
    static int Digit(char c) => c - '0';

    /// <summary>
    /// Two pairs of layers depend on their order here: [chips] comes before [colors], which must
    /// know the cells already coloured by a digit, and [blocks] comes before [block_levels], which
    /// needs the block it applies to.
    /// </summary>
    void ReadLayers()
    {
        ForEachMark(LevelFileFormat.Gravity, (slot, c, line) =>
            slot.gravity = LevelFileFormat.GravityMarks.TryGetValue(c, out var side)
                ? side
                : throw Unknown(LevelFileFormat.Gravity, c, slot, line, "v ^ < > 7 9 1 3 x"));

        ForEachMark(LevelFileFormat.Generators, (slot, c, line) =>
            slot.generator = c == LevelFileFormat.GeneratorMark
                ? true
                : throw Unknown(LevelFileFormat.Generators, c, slot, line, "G"));

        // Positions whose colour came from a digit in [chips]. color_id alone could not show this,
        // because the digit may be 0.
        var colourFromChip = new HashSet<int2>();
        ForEachMark(LevelFileFormat.Chips, (slot, c, line) =>
        {
            // A digit sets chip and colour together: '3' gives a SimpleChip with color_id 3, and
            // '7' is a fault. A letter sets only the chip and leaves its colour to [colors].
            if (char.IsAsciiDigit(c))
            {
                if (Digit(c) > LevelFileFormat.MaxColor)
                    throw Fail(line, $"[chips]: colour {c} at {slot.position} is outside 0 to {LevelFileFormat.MaxColor}");
                CheckName(line, LevelFileFormat.SimpleChip, _knownChips, "chip");
                slot.chip = LevelFileFormat.SimpleChip;
                slot.color_id = Digit(c);
                colourFromChip.Add(slot.position);
                return;
            }
            if (!_chipLetters.TryGetValue(c, out var name))
                throw Fail(line, $"[chips]: unknown chip letter '{c}' at {slot.position}; define it with '{LevelFileFormat.ChipLegendKey}: {c} = <chip name>'");
            CheckName(line, name, _knownChips, "chip");
            slot.chip = name;
        });

        ForEachMark(LevelFileFormat.Colors, (slot, c, line) =>
        {
            if (!char.IsAsciiDigit(c) || Digit(c) > LevelFileFormat.MaxColor)
                throw Unknown(LevelFileFormat.Colors, c, slot, line, $"a colour digit 0 to {LevelFileFormat.MaxColor}");
            // A second colour is refused even when both digits agree, so each cell's colour has
            // one source.
            if (colourFromChip.Contains(slot.position))
                throw Fail(line, $"[colors]: {slot.position} already has its colour from the digit in [chips]");
            slot.color_id = Digit(c);
        });

        ForEachMark(LevelFileFormat.Jelly, (slot, c, line) =>
            slot.jelly_level = char.IsAsciiDigit(c) ? Digit(c) : throw Unknown(LevelFileFormat.Jelly, c, slot, line, "a jelly level 1 to 9"));

        ForEachMark(LevelFileFormat.Blocks, (slot, c, line) =>
        {
            if (!_blockLetters.TryGetValue(c, out var name))
                throw Fail(line, $"[blocks]: unknown block letter '{c}' at {slot.position}; define it with '{LevelFileFormat.BlockLegendKey}: {c} = <template name>'");
            CheckName(line, name, _knownBlocks, "block");
            slot.block_type = name;
            // The level used when [block_levels] has no digit for this cell.
            slot.block_level = 1;
        });

        ForEachMark(LevelFileFormat.BlockLevels, (slot, c, line) =>
        {
            if (!char.IsAsciiDigit(c)) throw Unknown(LevelFileFormat.BlockLevels, c, slot, line, "a block level 0 to 9");
            // An empty block_type means that [blocks] put nothing here, so the level would have
            // nothing to apply to.
            if (slot.block_type.Length == 0) throw Fail(line, $"[block_levels]: {slot.position} has a level but no block in [blocks]");
            slot.block_level = Digit(c);
        });

        ForEachMark(LevelFileFormat.Jam, (slot, c, line) => slot.jam = c switch
        {
            'A' => LevelFileFormat.JamA,
            'B' => LevelFileFormat.JamB,
            _ => throw Unknown(LevelFileFormat.Jam, c, slot, line, "A or B"),
        });

        ForEachMark(LevelFileFormat.Exits, (slot, c, line) =>
        {
            if (c != LevelFileFormat.ExitMark) throw Unknown(LevelFileFormat.Exits, c, slot, line, "E");
            slot.tags.Add(LevelFileFormat.SugarDropTag);
        });

        ReadWalls();
        ReadTeleports();
        ReadTags();

        ForEachMark(LevelFileFormat.TutorialSwap, (slot, c, line) => slot.swapTutorial = c switch
        {
            LevelFileFormat.SwapStart => SwapTutorialSlot.startSwap,
            LevelFileFormat.SwapFinish => SwapTutorialSlot.finishSwap,
            _ => throw Unknown(LevelFileFormat.TutorialSwap, c, slot, line, "S or F"),
        });

        ForEachMark(LevelFileFormat.TutorialClick, (slot, c, line) =>
            slot.isTutorialClick = c == LevelFileFormat.FlagMark ? true : throw Unknown(LevelFileFormat.TutorialClick, c, slot, line, "X"));

        ForEachMark(LevelFileFormat.TutorialCutOff, (slot, c, line) =>
            slot.isTutorialCutOff = c == LevelFileFormat.FlagMark ? true : throw Unknown(LevelFileFormat.TutorialCutOff, c, slot, line, "X"));
    }

    /// <summary>
    /// A cell can only be marked for its left and bottom sides, so a wall on its right is written
    /// as the left wall of the cell to the right, and one on top as the bottom wall of the cell
    /// above.
    /// </summary>
    void ReadWalls()
    {
        var left = new bool[_width, _height];
        var bottom = new bool[_width, _height];
        ForEachMark(LevelFileFormat.Walls, (slot, c, line) =>
        {
            var (x, y) = (slot.position.x, slot.position.y);
            switch (c)
            {
                case LevelFileFormat.WallLeft: left[x, y] = true; break;
                case LevelFileFormat.WallBottom: bottom[x, y] = true; break;
                case LevelFileFormat.WallBoth: left[x, y] = bottom[x, y] = true; break;
                default: throw Unknown(LevelFileFormat.Walls, c, slot, line, "| for a left wall, _ for a bottom wall, L for both");
            }
        });
        // ForEachMark visits the top row first. Collecting the marks and adding them here puts
        // both lists in the same order as the slots, from y = 0 up and left to right. An 'L' at
        // (2, 1) adds (2, 1) to both lists.
        for (int y = 0; y < _height; y++)
            for (int x = 0; x < _width; x++)
            {
                if (left[x, y]) _profile.wall_vertical.Add(new int2(x, y));
                if (bottom[x, y]) _profile.wall_horizontal.Add(new int2(x, y));
            }
    }

    /// <summary>
    /// Each row links a start cell to a target, and both must be cells of the board. Several starts
    /// may share a target, but a start has only one.
    /// </summary>
    void ReadTeleports()
    {
        if (!_sections.TryGetValue(LevelFileFormat.Teleports, out var section)) return;
        foreach (var (line, text) in section.rows)
        {
            var m = TeleportPattern().Match(text.Trim());
            if (!m.Success) throw Fail(line, $"[teleports]: expected '(x, y) -> (x, y)', found '{text.Trim()}'");
            var from = CellAt(line, "[teleports]", Coordinate(m, 1), "the teleport's start");
            var to = Coordinate(m, 3);
            // Called for its checks alone; the teleport stores the coordinate, not the target
            // cell.
            CellAt(line, "[teleports]", to, "the teleport's target");
            if (from.teleport != int2.Null) throw Fail(line, $"[teleports]: {from.position} already has a teleport");
            from.teleport = to;
        }
    }

    /// <summary>
    /// A cell may be named on several rows, whose tags add up, together with the tag that [exits]
    /// gave it.
    /// </summary>
    void ReadTags()
    {
        if (!_sections.TryGetValue(LevelFileFormat.Tags, out var section)) return;
        foreach (var (line, text) in section.rows)
        {
            var m = TagsPattern().Match(text.Trim());
            if (!m.Success) throw Fail(line, $"[tags]: expected '(x, y): Tag, Tag', found '{text.Trim()}'");
            var slot = CellAt(line, "[tags]", Coordinate(m, 1), "the tagged cell");
            foreach (string tag in m.Groups[3].Value.Split(','))
            {
                string t = tag.Trim();
                // Splitting keeps empty parts, so a stray comma as in '(1, 2): A,' is reported
                // instead of ignored.
                if (t.Length == 0) throw Fail(line, "[tags]: empty tag");
                slot.tags.Add(t);
            }
        }
    }

    /// <summary>
    /// Reads x from the given group and y from the next. The patterns allow at most nine digits,
    /// and 999999999 fits in an int, so the parse cannot overflow.
    /// </summary>
    static int2 Coordinate(Match m, int group) =>
        new(int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture),
            int.Parse(m.Groups[group + 1].Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// Used by the list sections, whose coordinates are free text. The bounds are tested before the
    /// array is indexed, so a bad position ends as a level format fault with its line and not as an
    /// index error.
    /// </summary>
    SlotSettings CellAt(int line, string section, int2 p, string what)
    {
        if (!p.IsItHit(0, 0, _width - 1, _height - 1))
            throw Fail(line, $"{section}: {what} {p} is outside the board, which is {_width} × {_height}");
        return _cells[p.x, p.y] ?? throw Fail(line, $"{section}: {what} {p} is on a hole, not on a cell of the board");
    }

    /// <summary>
    /// Group 1 is a single character and group 2 the name, which may contain spaces: 'K = Big
    /// Stone' gives 'K' and 'Big Stone', while 'KK = Stone' does not match.
    /// </summary>
    [GeneratedRegex(@"^(\S)\s*=\s*(\S.*)$")]
    private static partial Regex LegendPattern();

    /// <summary>
    /// Groups 1 and 2 are the start, 3 and 4 the target. Parentheses are optional, so '1,2 -&gt;
    /// 3,4' matches too. Minus signs are let through so that CellAt can report such a position as
    /// outside the board.
    /// </summary>
    [GeneratedRegex(@"^\(?\s*(-?[0-9]{1,9})\s*,\s*(-?[0-9]{1,9})\s*\)?\s*->\s*\(?\s*(-?[0-9]{1,9})\s*,\s*(-?[0-9]{1,9})\s*\)?$")]
    private static partial Regex TeleportPattern();

    /// <summary>
    /// Groups 1 and 2 are the cell, group 3 the whole tag list, which ReadTags splits at commas.
    /// </summary>
    [GeneratedRegex(@"^\(?\s*(-?[0-9]{1,9})\s*,\s*(-?[0-9]{1,9})\s*\)?\s*:\s*(.+)$")]
    private static partial Regex TagsPattern();
}

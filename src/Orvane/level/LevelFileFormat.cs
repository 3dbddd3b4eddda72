using Orvane.Grid;

namespace Orvane.Levels;

/// <summary>
/// The letters and section names of the level file format (content/levels/FORMAT.md).
/// Reader and writer share these tables so that they cannot drift apart.
/// </summary>
public static class LevelFileFormat
{
    public const string Extension = ".level";

    /// <summary>The plain chip; a colour digit in [chips] stands for it.</summary>
    public const string SimpleChip = "SimpleChip";

    /// <summary>The tag that an exit mark in [exits] puts on a cell.</summary>
    public const string SugarDropTag = "SugarDrop";

    public const string JamA = "Jam A";
    public const string JamB = "Jam B";

    /// <summary>Highest colour digit: colour k is colour index k − 1 of the six chip colours.</summary>
    public const int MaxColor = 6;

    /// <summary>Fewest colours of the first fill: one colour makes the whole board a single match.</summary>
    public const int MinFirstFillColors = 2;

    /// <summary>Fewest colours new chips come in: with three or fewer the refills keep matching and never settle.</summary>
    public const int MinNewChipColors = 4;

    // Section names.
    public const string Cells = "cells";
    public const string Gravity = "gravity";
    public const string Generators = "generators";
    public const string Chips = "chips";
    public const string Colors = "colors";
    public const string Jelly = "jelly";
    public const string Blocks = "blocks";
    public const string BlockLevels = "block_levels";
    public const string Jam = "jam";
    public const string Exits = "exits";
    public const string Walls = "walls";
    public const string Teleports = "teleports";
    public const string Tags = "tags";
    public const string TutorialSwap = "tutorial_swap";
    public const string TutorialClick = "tutorial_click";
    public const string TutorialCutOff = "tutorial_cutoff";

    // Header keys that are not record fields.
    public const string ChipLegendKey = "chipLegend";
    public const string BlockLegendKey = "blockLegend";

    public const char CellMark = '.';
    public const char HoleMark = '#';
    public const char GeneratorMark = 'G';
    public const char ExitMark = 'E';
    public const char FlagMark = 'X';
    public const char WallLeft = '|';
    public const char WallBottom = '_';
    public const char WallBoth = 'L';
    public const char SwapStart = 'S';
    public const char SwapFinish = 'F';

    /// <summary>Default chip letters of [chips]; a file may add or override letters with chipLegend lines.</summary>
    public static readonly IReadOnlyDictionary<char, string> ChipLetters = new Dictionary<char, string>
    {
        ['S'] = "Stone",
        ['U'] = "Sugar",
        ['B'] = "SimpleBomb",
        ['X'] = "CrossBomb",
        ['C'] = "ColorBomb",
        ['P'] = "UltraColorBomb",
        ['L'] = "Ladybird",
        ['R'] = "RainbowHeart",
    };

    /// <summary>Default blocker letters of [blocks]; a file may add or override letters with blockLegend lines.</summary>
    public static readonly IReadOnlyDictionary<char, string> BlockLetters = new Dictionary<char, string>
    {
        ['B'] = "Block",
        ['R'] = "Branch",
        ['W'] = "Weed",
    };

    /// <summary>Gravity arrows; the diagonals follow a numeric keypad (7 = top left, 3 = bottom right).</summary>
    public static readonly IReadOnlyDictionary<char, Side> GravityMarks = new Dictionary<char, Side>
    {
        ['v'] = Side.Bottom,
        ['^'] = Side.Top,
        ['<'] = Side.Left,
        ['>'] = Side.Right,
        ['7'] = Side.TopLeft,
        ['9'] = Side.TopRight,
        ['1'] = Side.BottomLeft,
        ['3'] = Side.BottomRight,
        ['x'] = Side.Null,
    };

    public static readonly IReadOnlyList<string> SectionNames =
    [
        Cells, Gravity, Generators, Chips, Colors, Jelly, Blocks, BlockLevels, Jam, Exits, Walls,
        Teleports, Tags, TutorialSwap, TutorialClick, TutorialCutOff,
    ];

    /// <summary>Characters that mean "nothing here" in every layer grid; '#' and space also keep a hole's place.</summary>
    public static bool IsBlank(char c) => c is CellMark or HoleMark or ' ';

    /// <summary>Letters a legend line may define.</summary>
    public static bool IsLegendLetter(char c) => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z');
}

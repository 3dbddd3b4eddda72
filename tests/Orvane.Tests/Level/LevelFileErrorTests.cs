/*
 * Feeds faulty level text to LevelFileReader.Read and checks that the result carries no profile
 * and an error with path, line and reason. Most texts are built by Lines and WithBoard around one
 * small board, which keeps the expected line numbers easy to work out. The table covers known
 * mistakes one by one, and the seeded random damage looks for faults that nobody listed. Further
 * tests cover control characters in messages, a block name the game lacks and the largest board
 * allowed.
 */
using Orvane.Levels;
using static Orvane.Tests.Levels.LevelFixtures;

namespace Orvane.Tests.Levels;

public class LevelFileErrorTests
{
    /// <summary>
    /// The text is passed in directly, so here the path is what the messages must begin with.
    /// Inside this class the name hides System.IO.Path.
    /// </summary>
    const string Path = "content/levels/Main/007.level";

    static string Lines(params string[] lines) => string.Join("\n", lines) + "\n";

    /// <summary>
    /// The hole in the middle, at (1, 1), is what the cases with a mark or teleport on a hole aim
    /// at.
    /// </summary>
    static readonly string[] Board3 = ["[cells]", "...", ".#.", "..."];

    static string WithBoard(string[] header, params string[] sections) => Lines([.. header, .. Board3, .. sections]);

    public static TheoryData<string, string, int, string> BadFiles => new()
    {
        // case, file text, line of the fault, what the message says
        { "not key-value", Lines("target None", "[cells]", "..."), 1, "expected 'key: value' or a [section]" },
        { "unknown key", WithBoard(["moves: 20"]), 1, "unknown key 'moves'" },
        { "size written", WithBoard(["width: 9"]), 1, "board size comes from the [cells] grid" },
        { "duplicate key", WithBoard(["limit: 3", "limit: 4"]), 2, "'limit' appears twice" },
        { "not a number", WithBoard(["limit: many"]), 1, "limit: 'many' is not a whole number" },
        { "fraction over one", WithBoard(["stonePortion: 1.5"]), 1, "stonePortion: 1.5 is outside 0 to 1" },
        { "too many colours", WithBoard(["countOfEachTargetCount: 1 2 3 4 5 6 7"]), 1, "expected 4 to 6 numbers" },
        { "unknown section", WithBoard([], "[chip]", "000", "000", "000"), 5, "unknown section [chip]" },
        { "no cells", Lines("limit: 5", "[jelly]", "1"), 0, "the file has no [cells] grid" },
        { "too wide", Lines("[cells]", ".............", "."), 1, "the board is 13 × 2, larger than 12 × 12" },
        { "too tall", Lines(["// tall", "[cells]", .. Enumerable.Repeat(".", 13)]), 2, "the board is 1 × 13, larger than 12 × 12" },
        { "unknown cell character", Lines("[cells]", "..o"), 2, "unknown cell character 'o'" },
        { "mark past the right edge", WithBoard([], "[jelly]", "...", "...", "...1"), 8, "'1' at (3, 0) is outside the board" },
        { "extra layer row", WithBoard([], "[jelly]", "...", "...", "...", "..."), 9, "this row is outside the board" },
        { "missing layer row", WithBoard([], "[jelly]", "...", "..."), 5, "[jelly] has 2 rows; the board has 3" },
        { "teleport target outside", WithBoard([], "[teleports]", "(0, 0) -> (0, 3)"), 6, "the teleport's target (0, 3) is outside the board" },
        { "teleport start outside", WithBoard([], "[teleports]", "(-1, 0) -> (0, 2)"), 6, "the teleport's start (-1, 0) is outside the board" },
        { "tag outside", WithBoard([], "[tags]", "(5, 5): Here"), 6, "(5, 5) is outside the board" },
        { "mark on a hole", WithBoard([], "[chips]", "000", "0S0", "000"), 7, "'S' at (1, 1) is on a hole" },
        { "teleport into a hole", WithBoard([], "[teleports]", "(0, 0) -> (1, 1)"), 6, "(1, 1) is on a hole" },
        { "unknown target", WithBoard(["target: Jellyy"]), 1, "target: unknown value 'Jellyy'" },
        { "enum name case", WithBoard(["limitation: moves"]), 1, "limitation: unknown value 'moves' (expected one of Moves, Time)" },
        { "enum by number", WithBoard(["target: 3"]), 1, "target: unknown value '3'" },
        { "unknown tutorial", WithBoard(["typeTutorial: None"]), 1, "typeTutorial: unknown value 'None'" },
        { "unknown block template", WithBoard(["blockLegend: Q = Barrel"]), 1, "unknown block name 'Barrel'" },
        { "unknown chip kind", WithBoard(["chipLegend: H = LineBomb"]), 1, "unknown chip name 'LineBomb'" },
        { "unknown chip letter", WithBoard([], "[chips]", "00Z", "0.0", "000"), 6, "unknown chip letter 'Z' at (2, 2)" },
        { "unknown block letter", WithBoard([], "[blocks]", "...", ".#.", "..K"), 8, "unknown block letter 'K' at (2, 0)" },
        { "colour out of range", WithBoard([], "[chips]", "007", "0.0", "000"), 6, "colour 7 at (2, 2) is outside 0 to 6" },
        { "colour twice", WithBoard([], "[chips]", "001", "0.0", "000", "[colors]", "..2", "...", "..."), 10, "already has its colour" },
        { "block level without block", WithBoard([], "[block_levels]", "2..", "...", "..."), 6, "has a level but no block" },
        { "bad gravity", WithBoard([], "[gravity]", "v?v", "...", "..."), 6, "unknown mark '?' at (1, 2)" },
        { "bad teleport line", WithBoard([], "[teleports]", "0 0 to 1 2"), 6, "expected '(x, y) -> (x, y)'" },
        { "legend letter twice", WithBoard(["chipLegend: H = SimpleBombH", "chipLegend: H = SimpleBombV"]), 2, "chip letter 'H' is defined twice" },
        { "section twice", WithBoard([], "[jelly]", "...", "...", "...", "[jelly]"), 9, "section [jelly] appears twice" },
        // numbers are ASCII digits only: other Unicode digits once passed the pattern and then broke the number reader
        { "Arabic-Indic digit in a tag", WithBoard([], "[tags]", "(\u0663, 0): Target"), 6, "[tags]: expected '(x, y): Tag, Tag'" },
        { "Arabic-Indic digit in a teleport", WithBoard([], "[teleports]", "(0, 0) -> (\u0662, 0)"), 6, "[teleports]: expected '(x, y) -> (x, y)'" },
        { "full-width digit in a number", WithBoard(["limit: \uFF13"]), 1, "is not a whole number" },
        { "Persian digit in a layer", WithBoard([], "[jelly]", "\u06F1..", "...", "..."), 6, "unknown mark" },
        { "one colour on the first board", WithBoard(["colorCount: 1"]), 1, "colorCount: 1 is too few" },
        { "three colours for new chips", WithBoard(["countOfEachTargetCount: 0 0 0"]), 1, "3 numbers let new chips come in only 3 colours" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadInputIsReportedWithThePathTheLineAndTheReason(string @case, string text, int line, string reason)
    {
        // The block names are limited to these three, so a legend that asks for Barrel must be
        // refused.
        var result = LevelFileReader.Read(Path, text, KnownChips, new HashSet<string> { "Block", "Branch", "Weed" });

        Assert.False(result.IsOk, @case);
        // A faulty file gives no half-filled profile, so callers can tell failure by the null as
        // well.
        Assert.Null(result.Profile);
        string prefix = line > 0 ? $"{Path}: line {line}: " : $"{Path}: ";
        Assert.StartsWith(prefix, result.Error);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// The samples hold a bell, an escape sequence and a null character. Copied as they are, such
    /// characters would act on a console that prints the message.
    /// </summary>
    [Theory]
    [InlineData("target: Jel\u0007ly")]
    [InlineData("target: Jelly\u001b[2J")]
    [InlineData("[cells]\n..\u0000")]
    public void ControlCharactersCopiedFromTheFileAreEscapedInTheMessage(string text)
    {
        var result = LevelFileReader.Read(Path, text + "\n", KnownChips, null);
        Assert.False(result.IsOk);
        // Line breaks are control characters too, so this also keeps the message on one line.
        Assert.DoesNotContain(result.Error!, char.IsControl);
        // The pattern wants a literal backslash and u, which shows that the character was written
        // out and not just dropped.
        Assert.Matches(@"\\u00(07|1b|00)", result.Error);
    }

    // Seeded mutations of a valid file: whatever the damage, the parser itself names the fault. A message of the
    // reader's last-resort catch ("cannot be read") would mean the parser threw something of its own.
    [Fact]
    public void DamagedFilesAreAlwaysReportedByTheParserItself()
    {
        string valid = WithBoard(["target: Jelly", "limit: 20", "countOfEachTargetCount: 1 0 2 0"],
            "[jelly]", "1.2", ".#.", "3..", "[teleports]", "(0, 0) -> (2, 2)", "[tags]", "(1, 0): Target, Spawn");
        // The undamaged text has to load first; otherwise each round could fail for the same old
        // reason and the loop would prove nothing.
        Assert.True(LevelFileReader.Read(Path, valid, KnownChips, null).IsOk);
        // Mixes the format's own digits and marks with line breaks, control characters and digits
        // outside ASCII, so damage hits both the structure and the number parsing.
        const string Noise = "0123456789.#[]():,->=vGxX \n\t\u0663\u06F1\uFF13\u0000\u001b\u00e9-";
        // A fixed seed repeats the same 3000 texts on each run, so a failure can be reproduced.
        var random = new System.Random(20261224);
        for (int i = 0; i < 3000; i++)
        {
            var text = valid.ToCharArray();
            // Replaces one to three characters, as the upper bound of Next is exclusive. The
            // length stays the same, and one place may be hit twice.
            for (int k = random.Next(1, 4); k > 0; k--) text[random.Next(text.Length)] = Noise[random.Next(Noise.Length)];
            var result = LevelFileReader.Read(Path, new string(text), KnownChips, null);
            // Some damage still leaves a valid file, for example one digit turned into another, so
            // a successful read is accepted here.
            if (!result.IsOk) Assert.DoesNotContain("cannot be read", result.Error);
        }
    }

    [Fact]
    public void ADefaultLetterWhoseTemplateTheGameLacksIsReported()
    {
        var result = LevelFileReader.Read(Path, WithBoard([], "[blocks]", "..W", "...", "..."), KnownChips, new HashSet<string> { "Block" });
        Assert.Equal($"{Path}: line 6: unknown block name 'Weed'", result.Error);
    }

    [Fact]
    public void TwelveByTwelveIsTheLargestBoardThatLoads()
    {
        // Twelve rows of twelve cells give the 144 slots expected below; the table above has the
        // matching refusals at 13 in either direction.
        var rows = Enumerable.Repeat(new string('.', 12), 12);
        var result = LevelFileReader.Read(Path, Lines(["[cells]", .. rows]), KnownChips, null);
        Assert.True(result.IsOk, result.Error);
        Assert.Equal(144, result.Profile!.slots.Count);
    }
}

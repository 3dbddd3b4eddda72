/*
 * Checks the level writer mainly by round trip: a profile is written to text, read back and
 * compared through LevelAssert. The profiles come from the shared fixture, from code and from the
 * shipped level folder. Further tests look at the text itself and at records that must be refused
 * with an ArgumentException. The reader returns slots and walls bottom row first, so a record
 * built in another order has to be sorted before the comparison.
 */
using Orvane.Grid;
using Orvane.Levels;
using static Orvane.Tests.Levels.LevelFixtures;

namespace Orvane.Tests.Levels;

public class LevelFileWriterTests
{
    /// <summary>
    /// Passes null for the name sets so that made-up names such as "Weird Kind" survive the trip.
    /// When reading fails, the message includes the written text, which shows the line the reader
    /// refused.
    /// </summary>
    static LevelProfile RoundTrip(LevelProfile profile)
    {
        string text = LevelFileWriter.Write(profile);
        var result = LevelFileReader.Read("written.level", text, null, null);
        Assert.True(result.IsOk, result.Error + "\n" + text);
        return result.Profile!;
    }

    [Fact]
    public void AFileReadWrittenAndReadAgainGivesTheSameRecord()
    {
        var original = Read(Everything);
        LevelAssert.Equal(original, RoundTrip(original));
    }

    [Fact]
    public void RecordsBuiltInCodeRoundTripIncludingLegendsAndOddTags()
    {
        // The values are picked to strain the format: a negative id, fractions that must come back
        // as the same float, and a hint with a colon inside, which must not be split a second
        // time.
        var p = new LevelProfile
        {
            width = 4,
            height = 3,
            levelID = -7,
            colorCount = 3,
            countOfEachTargetCount = [1, 2, 3, 0],
            stonePortion = 0.1f,
            ai_difficult = 0.33f,
            _tutorialHintKey = "hint: swap these",
        };
        // Rightmost column and top row stay holes; the writer must keep the size anyway.
        p.slots.Add(new SlotSettings(1, 1) { chip = "SimpleBombV", color_id = 6, gravity = Side.Null, tags = ["Foo", "SugarDrop"] });
        // The chip name has no built-in letter and contains a space, so it needs a legend line.
        // Block level 0 must be written out, because the reader gives a block without a level mark
        // level 1.
        p.slots.Add(new SlotSettings(0, 0) { chip = "Weird Kind", block_type = "Crate", block_level = 0, gravity = Side.BottomLeft });
        // The colour has no chip beside it, so it belongs in [colors]; a 2 in [chips] would read
        // back as a SimpleChip.
        p.slots.Add(new SlotSettings(2, 0) { color_id = 2, jam = "Jam B", teleport = new int2(0, 0), tags = ["SugarDrop", "Bar"] });
        p.slots.Add(new SlotSettings(0, 1) { chip = "SimpleChip", color_id = 0, block_type = "Weed", block_level = 4, jelly_level = 9 });
        p.wall_vertical.Add(new int2(1, 1));
        // The same square is in both wall lists, which takes the combined mark L, as a grid holds
        // one character per square.
        p.wall_horizontal.Add(new int2(1, 1));
        p.wall_horizontal.Add(new int2(2, 0));

        var back = RoundTrip(p);

        // The reader returns slots and walls bottom row first.
        var expected = p.GetClone();
        // GetClone sets levelID to -1, so the id is put back before comparing.
        expected.levelID = p.levelID;
        // Assigning new lists leaves p untouched, although the shallow clone shared its lists
        // until here.
        expected.slots = p.slots.OrderBy(s => s.position.y).ThenBy(s => s.position.x).ToList();
        expected.wall_horizontal = [new int2(2, 0), new int2(1, 1)];
        LevelAssert.Equal(expected, back);
    }

    [Fact]
    public void ShippedLevelsRoundTrip()
    {
        var levels = LevelLibrary.LoadCollection(System.IO.Path.Combine(LevelLibraryTests.ContentLevels, "Main"), KnownChips, KnownBlocks,
            e => Assert.Fail(e));
        Assert.NotEmpty(levels);
        // The library has numbered these levels by file order, but a lone read leaves level at 0,
        // so that field is left out of the comparison.
        foreach (var level in levels) LevelAssert.Equal(level, RoundTrip(level), compareLevelNumber: false);
    }

    [Fact]
    public void OnlyLayersThatHoldSomethingAreWritten()
    {
        var p = new LevelProfile { width = 2, height = 1 };
        p.slots.Add(new SlotSettings(0, 0) { chip = "SimpleChip" });
        string text = LevelFileWriter.Write(p);
        // The one slot leaves (1, 0) as a hole, and '#' repeats that hole in the chip grid.
        Assert.Contains("[cells]\n.#\n", text);
        Assert.Contains("[chips]\n0#\n", text);
        Assert.DoesNotContain("[jelly]", text);
        Assert.DoesNotContain("[walls]", text);
        // The level number follows from file order and has no place in the text. The colon keeps
        // levelID: from matching.
        Assert.DoesNotContain("level:", text);
    }

    /// <summary>
    /// Each entry breaks one rule of a 2 × 2 record. Width 13 is one above LevelProfile.maxSize,
    /// and a comma inside a tag would split it in two, since commas separate the names in [tags].
    /// </summary>
    public static TheoryData<string, Action<LevelProfile>> Unwritable => new()
    {
        { "board too big", p => p.width = 13 },
        { "slot outside", p => p.slots.Add(new SlotSettings(5, 0)) },
        { "colour over six", p => p.slots[0].color_id = 7 },
        { "unknown jam", p => p.slots[0].jam = "Jam C" },
        { "block level alone", p => p.slots[0].block_level = 2 },
        { "tag with comma", p => p.slots[0].tags.Add("a,b") },
        { "wall outside", p => p.wall_vertical.Add(new int2(0, 9)) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void RecordsTheFormatCannotHoldAreRefused(string @case, Action<LevelProfile> spoil)
    {
        var p = new LevelProfile { width = 2, height = 2 };
        p.slots.Add(new SlotSettings(0, 0));
        // Must run after the slot is added, because several cases change p.slots[0].
        spoil(p);
        Assert.True(Assert.Throws<ArgumentException>(() => LevelFileWriter.Write(p)).Message.Length > 0, @case);
    }
}

/*
 * Reads small level texts and compares the resulting LevelProfile with exact expected values.
 * Apart from the test without name sets, the tests go through Read in LevelFixtures, which fails
 * on a reader error and hands back the profile; Slot then picks one square by coordinates. Several
 * tests share the Everything text, so their expected numbers must change together with it. Grids
 * are drawn top row first while y counts from the bottom, so in its four-line grids the first line
 * is y = 3 and the last is y = 0.
 */
using Orvane.Grid;
using Orvane.Levels;
using static Orvane.Tests.Levels.LevelFixtures;

namespace Orvane.Tests.Levels;

public class LevelFileReaderTests
{
    [Fact]
    public void HeaderFillsTheRecordFieldsByName()
    {
        var p = Read(Everything);
        Assert.Equal(42, p.levelID);
        // The text sets no level, so the field keeps its default of 0; LevelLibrary numbers the
        // levels later from their place in the folder.
        Assert.Equal(0, p.level);
        Assert.Equal(FieldTarget.SugarDrop, p.target);
        Assert.Equal(Limitation.Time, p.limitation);
        Assert.Equal(90, p.limit);
        Assert.Equal((500, 900, 1500), (p.firstStarScore, p.secondStarScore, p.thirdStarScore));
        Assert.Equal(4, p.colorCount);
        // The array takes its length from the line, four numbers here, and not from the record's
        // default of six.
        Assert.Equal([3, 0, 7, 0], p.countOfEachTargetCount);
        Assert.Equal(12, p.targetColorCount);
        Assert.Equal(2, p.targetSugarDropsCount);
        Assert.Equal(0.25f, p.stonePortion);
        Assert.Equal(0.5f, p.ai_difficult);
        Assert.Equal(Level.Difficulty.Hard, p.levelDifficulty);
        Assert.Equal(TypeTutorial.swapChip, p.typeTutorial);
        Assert.Equal("tut_swap", p._tutorialHintKey);
        Assert.True(p._tutorialCover);
    }

    [Fact]
    public void SizeComesFromTheCellsGridAndHolesHaveNoSlot()
    {
        var p = Read(Everything);
        Assert.Equal(5, p.width);
        Assert.Equal(4, p.height);
        // 5 × 4 gives 20 squares, and the three '#' marks leave 17 slots.
        Assert.Equal(17, p.slots.Count);
        var holes = new[] { new int2(2, 3), new int2(0, 0), new int2(4, 0) };
        foreach (var hole in holes) Assert.DoesNotContain(p.slots, s => s.position == hole);
        // Bottom row first, left to right.
        Assert.Equal(new int2(1, 0), p.slots[0].position);
        // Slots run along x inside a row and then go up a row, so the last one is the right end of
        // the top row.
        Assert.Equal(new int2(4, 3), p.slots[^1].position);
    }

    [Fact]
    public void TopGridLineIsTheHighestRowBecauseYGrowsUpward()
    {
        var p = Read(Everything);
        // "12#H0" is the first line: y = 3.
        Assert.Equal(("SimpleChip", 1), (Slot(p, 0, 3).chip, Slot(p, 0, 3).color_id));
        Assert.Equal(("SimpleChip", 2), (Slot(p, 1, 3).chip, Slot(p, 1, 3).color_id));
        // "#C.X#" is the last line: y = 0.
        Assert.Equal("ColorBomb", Slot(p, 1, 0).chip);
    }

    [Fact]
    public void EveryLayerLandsInTheExactSlotSettings()
    {
        var p = Read(Everything);

        // Arrow marks give the straight directions and '.' leaves the default, Bottom, as at (4,
        // 3). The digits 9 and 3 give TopRight and BottomRight, matching their places on a numeric
        // keypad.
        Assert.Equal(Side.Right, Slot(p, 0, 3).gravity);
        Assert.Equal(Side.Bottom, Slot(p, 1, 3).gravity);
        Assert.Equal(Side.Left, Slot(p, 3, 3).gravity);
        Assert.Equal(Side.Bottom, Slot(p, 4, 3).gravity);
        Assert.Equal(Side.Top, Slot(p, 2, 1).gravity);
        Assert.Equal(Side.TopRight, Slot(p, 1, 0).gravity);
        Assert.Equal(Side.BottomRight, Slot(p, 3, 0).gravity);

        // The expected order is the slot order, so this also fails if slots of the top row are no
        // longer listed left to right.
        Assert.Equal(
            [new int2(0, 3), new int2(1, 3), new int2(3, 3), new int2(4, 3)],
            p.slots.Where(s => s.generator).Select(s => s.position));

        // A digit in [chips] means a SimpleChip of that colour, while a letter names only the
        // kind. The colour of a lettered chip comes from the same square in [colors]: H at (3, 3)
        // meets a 4 there.
        Assert.Equal(("SimpleBombH", 4), (Slot(p, 3, 3).chip, Slot(p, 3, 3).color_id));
        Assert.Equal(("SimpleChip", 0), (Slot(p, 4, 3).chip, Slot(p, 4, 3).color_id));
        Assert.Equal("Stone", Slot(p, 1, 2).chip);
        Assert.Equal("Sugar", Slot(p, 2, 1).chip);
        Assert.Equal(("ColorBomb", 3), (Slot(p, 1, 0).chip, Slot(p, 1, 0).color_id));
        Assert.Equal(("CrossBomb", 5), (Slot(p, 3, 0).chip, Slot(p, 3, 0).color_id));
        Assert.Equal("", Slot(p, 0, 2).chip);

        Assert.Equal([1, 2, 3], new[] { Slot(p, 1, 2), Slot(p, 2, 2), Slot(p, 3, 2) }.Select(s => s.jelly_level));
        Assert.Equal(0, Slot(p, 0, 2).jelly_level);

        // Q becomes Crate through the blockLegend line and takes level 3 from [block_levels]. B at
        // (0, 1) has '.' in that grid and gets level 1, while a square without a block stays at
        // level 0.
        Assert.Equal(("Crate", 3), (Slot(p, 4, 2).block_type, Slot(p, 4, 2).block_level));
        Assert.Equal(("Block", 1), (Slot(p, 0, 1).block_type, Slot(p, 0, 1).block_level));
        Assert.Equal(("", 0), (Slot(p, 1, 1).block_type, Slot(p, 1, 1).block_level));

        Assert.Equal("Jam A", Slot(p, 3, 1).jam);
        Assert.Equal("Jam B", Slot(p, 4, 1).jam);
        Assert.Equal("", Slot(p, 2, 1).jam);

        // The E mark in [exits] adds the SugarDrop tag, and the [tags] line adds Finish behind it,
        // so one slot collects tags from two sections in that order.
        Assert.Equal(["SugarDrop", "Finish"], Slot(p, 2, 0).tags);
        Assert.Equal(["Marker", "Other"], Slot(p, 0, 2).tags);
        Assert.Empty(Slot(p, 1, 1).tags);

        // Both spellings of a teleport line are covered: (2, 0) is written with brackets and (1,
        // 1) without. A slot that no line names keeps int2.Null.
        Assert.Equal(new int2(0, 3), Slot(p, 2, 0).teleport);
        Assert.Equal(new int2(4, 3), Slot(p, 1, 1).teleport);
        Assert.Equal(int2.Null, Slot(p, 3, 1).teleport);

        Assert.Equal(SwapTutorialSlot.startSwap, Slot(p, 1, 1).swapTutorial);
        Assert.Equal(SwapTutorialSlot.finishSwap, Slot(p, 2, 1).swapTutorial);
        Assert.Equal(SwapTutorialSlot.none, Slot(p, 3, 1).swapTutorial);
        Assert.Equal([new int2(2, 1)], p.slots.Where(s => s.isTutorialClick).Select(s => s.position));
        Assert.Equal([new int2(1, 1), new int2(2, 1)], p.slots.Where(s => s.isTutorialCutOff).Select(s => s.position));
    }

    [Fact]
    public void WallMarksGoToTheLeftAndBottomWallLists()
    {
        var p = Read(Everything);
        // '|' = wall on the cell's left side, '_' = on its bottom side, 'L' = both.
        Assert.Equal([new int2(2, 0), new int2(2, 2)], p.wall_vertical);
        // The L at (2, 0) appears in both lists. Walls come bottom row first too, so (2, 0) stands
        // before (3, 1) although its grid line is drawn lower.
        Assert.Equal([new int2(2, 0), new int2(3, 1)], p.wall_horizontal);
    }

    [Fact]
    public void LeftOutSettingsKeepTheRecordDefaults()
    {
        // Indentation up to the closing quotes is stripped from a raw string, so the grid lines
        // start in column 0 and gain no leading holes.
        var p = Read("""
            [cells]
            ...
            .#.
            """);
        // Comparing with a fresh record, instead of repeating its numbers, keeps this test valid
        // when a default changes.
        var defaults = new LevelProfile();
        Assert.Equal((3, 2), (p.width, p.height));
        Assert.Equal(5, p.slots.Count);
        Assert.DoesNotContain(p.slots, s => s.position == new int2(1, 0));
        Assert.Equal(defaults.limit, p.limit);
        Assert.Equal(defaults.ai_difficult, p.ai_difficult);
        Assert.Equal(defaults.countOfEachTargetCount, p.countOfEachTargetCount);
        Assert.Equal(defaults._tutorialHintKey, p._tutorialHintKey);
        // A bare '.' must add nothing but the position, so the expected slot is built from the
        // position alone.
        Assert.All(p.slots, s => LevelAssert.Equal(new SlotSettings(s.position), s));
    }

    [Fact]
    public void SpacesAreHolesAndTrailingSpacesDoNotWidenTheBoard()
    {
        // A leading space counts as a hole and keeps its column, so the dot in " . " is at x = 1.
        // The three spaces after "..." would make the board six wide if they counted, and the
        // blank line and comment must not add rows.
        var p = Read("[cells]\n . \n...   \n. .\n\n// done\n");
        Assert.Equal((3, 3), (p.width, p.height));
        Assert.Equal([new int2(0, 0), new int2(2, 0), new int2(0, 1), new int2(1, 1), new int2(2, 1), new int2(1, 2)],
            p.slots.Select(s => s.position));
    }

    [Fact]
    public void WindowsLineEndsReadTheSame()
    {
        var unix = Read(Everything);
        var windows = Read(Everything.Replace("\n", "\r\n"));
        LevelAssert.Equal(unix, windows);
    }

    [Fact]
    public void WithoutKnownNameSetsAnyNameIsAccepted()
    {
        // Calls the reader directly because the Read helper passes the known name sets. With null
        // for both sets, names found in no list are accepted, yet the letters still have to be
        // declared in a legend.
        var result = LevelFileReader.Read("x.level", "chipLegend: Z = Anything\nblockLegend: Q = Whatever\n[cells]\n..\n[chips]\nZ.\n[blocks]\n.Q\n", null, null);
        Assert.True(result.IsOk, result.Error);
        Assert.Equal("Anything", result.Profile!.slots.Single(s => s.position == new int2(0, 0)).chip);
        Assert.Equal("Whatever", result.Profile.slots.Single(s => s.position == new int2(1, 0)).block_type);
    }

    [Fact]
    public void ALegendLineCanRedefineADefaultLetter()
    {
        // SimpleBombV has to be in KnownChips, since Read checks legend names against that set.
        var p = Read("chipLegend: B = SimpleBombV\n[cells]\n.\n[chips]\nB\n");
        Assert.Equal("SimpleBombV", p.slots[0].chip);
    }
}

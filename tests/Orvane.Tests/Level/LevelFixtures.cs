/*
 * Supplies the shared test data for level files: the accepted chip and block names, one text that
 * uses the format's sections, and helpers to read a text and look up a slot. Reader tests compare
 * exact squares of Everything and writer tests send it through a round trip, so moving a mark
 * there means updating their expectations. Its top grid line is y = 3 and its holes are repeated
 * as '#' in the later grids.
 */
using Orvane.Levels;

namespace Orvane.Tests.Levels;

static class LevelFixtures
{
    /// <summary>
    /// One set instance is shared by the tests, so a test that needs other names should build its
    /// own set and not change this one.
    /// </summary>
    public static readonly HashSet<string> KnownChips =
    [
        "SimpleChip", "Stone", "Sugar", "SimpleBomb", "CrossBomb", "ColorBomb", "UltraColorBomb",
        "Ladybird", "RainbowHeart", "SimpleBombH", "SimpleBombV", "LineBombHorizontal", "LineBombVertical",
    ];

    /// <summary>
    /// Crate must stay listed, because Everything maps the letter Q to it and Read checks that
    /// name.
    /// </summary>
    public static readonly HashSet<string> KnownBlocks = ["Block", "Branch", "Weed", "Crate"];

    /// <summary>A 5 × 4 board with three holes that uses every section of the format.</summary>
    public const string Everything = """
        // every layer on one small board
        levelID: 42
        target: SugarDrop
        limitation: Time
        limit: 90
        firstStarScore: 500
        secondStarScore: 900
        thirdStarScore: 1500
        colorCount: 4
        countOfEachTargetCount: 3 0 7 0
        targetColorCount: 12
        targetSugarDropsCount: 2
        stonePortion: 0.25
        ai_difficult: 0.5
        levelDifficulty: Hard
        typeTutorial: swapChip
        _tutorialHintKey: tut_swap
        _tutorialCover: true
        chipLegend: H = SimpleBombH
        blockLegend: Q = Crate

        [cells]
        ..#..
        .....
        .....
        #...#

        [gravity]
        >v#<.
        .....
        ..^..
        #9.3#

        [generators]
        GG#GG
        .....
        .....
        #...#

        [chips]
        12#H0
        .S...
        ..U..
        #C.X#

        [colors]
        ...4.
        .....
        .....
        #3.5#

        [jelly]
        ..#..
        .123.
        .....
        #...#

        [blocks]
        ..#..
        ....Q
        B....
        #...#

        [block_levels]
        ..#..
        ....3
        .....
        #...#

        [jam]
        ..#..
        .....
        ...AB
        #...#

        [exits]
        ..#..
        .....
        .....
        #.E.#

        [walls]
        ..#..
        ..|..
        ..._.
        #.L.#

        [teleports]
        (2, 0) -> (0, 3)
        1, 1 -> 4, 3

        [tags]
        (2, 0): Finish
        (0, 2): Marker, Other

        [tutorial_swap]
        ..#..
        .....
        .SF..
        #...#

        [tutorial_click]
        ..#..
        .....
        ..X..
        #...#

        [tutorial_cutoff]
        ..#..
        .....
        .XX..
        #...#
        """;

    /// <summary>
    /// Fails the calling test with the reader's own message, so callers can use the profile without
    /// a null check. For texts that should fail, or for other name sets, call LevelFileReader.Read
    /// directly.
    /// </summary>
    public static LevelProfile Read(string text, string path = "fixture.level")
    {
        var result = LevelFileReader.Read(path, text, KnownChips, KnownBlocks);
        Assert.True(result.IsOk, result.Error);
        return result.Profile!;
    }

    /// <summary>
    /// Single throws when no slot matches, so asking for a hole such as (2, 3) in Everything fails
    /// the test, as would two slots on one square.
    /// </summary>
    public static SlotSettings Slot(LevelProfile profile, int x, int y) =>
        profile.slots.Single(s => s.position.x == x && s.position.y == y);
}

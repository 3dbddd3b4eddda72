/*
 * Checks how a level's content is turned into the features it uses, and how a collection then
 * settles which level introduces each one. Small boards written as level text go through Read to
 * FeatureIntro.Uses, while the shipped collections go through Shipped to FeatureIntro.FirstLevels
 * and FeatureIntroFlow.Prepare. Prepare leaves its result in the static FeatureIntroFlow.pending,
 * so a test reads it right after the call and resets the statics at its end. Lists of features are
 * compared in order, so an expectation has to name them in the order the code yields them.
 */
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using static Orvane.Levels.LevelFeature;

namespace Orvane.Tests.Levels;

/// <summary>Which features a level uses, read from its content, and which level of a collection introduces each.</summary>
public class FeatureIntroTests : GameFixture
{
    /// <summary>
    /// Keyed by the number stored in each profile, not by its place in the list; two levels with
    /// the same number would make ToDictionary throw.
    /// </summary>
    static Dictionary<int, LevelProfile> Shipped(string collection) =>
        LevelLibrary.LoadCollection(Path.Combine(ContentPaths.Levels, collection), null, null, null).ToDictionary(l => l.level);

    // The journey as the level files lay it out: a changed or inserted level that moves an introduction shows here.
    static readonly Dictionary<LevelFeature, int> MainIntroductions = new()
    {
        [LineBombs] = 2, [ParcelBomb] = 3,
        [Holes] = 5, [Walls] = 5, [Jelly] = 5, [Crates] = 5,
        [Stones] = 7, [Branches] = 9, [Weeds] = 9, [SugarDrops] = 10,
        [Teleports] = 11, [RisingGravity] = 11, [SidewaysGravity] = 11, [GeneratorsInside] = 11,
        [Jam] = 12, [ColorBomb] = 14, [Ladybird] = 15, [RainbowHeart] = 16, [UltraColorBomb] = 17,
        [CrossBomb] = 18, [Mixes] = 18, [LevelFeature.Duel] = 20, [TimeLimit] = 24,
    };

    [Fact]
    public void TheShippedJourneyIntroducesEveryFeatureOnTheseLevels()
    {
        var main = Shipped("Main");
        // The table is sorted by enum value and compared pair by pair, so FirstLevels has to yield
        // its pairs in enum order too.
        Assert.Equal(MainIntroductions.OrderBy(kv => kv.Key), FeatureIntro.FirstLevels(main));
        // every feature of the table is met somewhere on the journey, so every card is reachable
        Assert.Equal(Enum.GetValues<LevelFeature>().Length, MainIntroductions.Count);
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("Reward_1")]
    [InlineData("Reward_2")]
    [InlineData("Reward_3")]
    public void ANewPlayerGetsACardOnAFeaturesFirstLevelOnlyAndNeverOnALaterOne(string collection)
    {
        var levels = Shipped(collection);
        var first = FeatureIntro.FirstLevels(levels);
        foreach (var (number, level) in levels)
        {
            // A fresh profile for each level means nothing counts as seen, so an empty list can
            // come only from the level itself.
            FeatureIntroFlow.Prepare(level, levels, new UserProfile());
            // A level that introduces nothing expects an empty list; level 5 of Main expects four
            // features: Holes, Walls, Jelly and Crates.
            var expected = first.Where(kv => kv.Value == number).Select(kv => kv.Key).ToList();
            Assert.True(expected.SequenceEqual(FeatureIntroFlow.pending), $"{collection} level {number}: [{string.Join(", ", FeatureIntroFlow.pending)}], expected [{string.Join(", ", expected)}]");
        }
        FeatureIntroFlow.ResetStatics();
    }

    [Fact]
    public void AFeatureAlreadySeenGetsNoCardAndTheOthersOfItsLevelStill()
    {
        var main = Shipped("Main");
        var profile = new UserProfile();
        // Seen features are stored by name, so renaming an enum member would bring its card back
        // for players who have already seen it.
        profile.SetFeatureSeen(nameof(Walls));
        profile.SetFeatureSeen("SomethingAnOlderBuildKnew");
        // Level 5 introduces four features; with Walls seen, three cards are left, and the unknown
        // name must not disturb them.
        FeatureIntroFlow.Prepare(main[5], main, profile);
        Assert.Equal([Holes, Jelly, Crates], FeatureIntroFlow.pending);
        // the autoplayer's runs start no card at all
        FeatureIntroFlow.cardsShown = false;
        // The new profile has seen nothing and would get all four cards, so the empty list below
        // is due to cardsShown alone.
        FeatureIntroFlow.Prepare(main[5], main, new UserProfile());
        Assert.Empty(FeatureIntroFlow.pending);
        FeatureIntroFlow.ResetStatics();
    }

    [Fact]
    public void ALevelPutInFrontOfTheJourneyTakesOverTheIntroduction()
    {
        var main = Shipped("Main");
        // the sugar-drop level moved to the front: it introduces sugar drops, and its old place no longer does
        var moved = main.Values.OrderBy(l => l.level == 10 ? 0 : l.level).Select((l, i) => (number: i + 1, l)).ToDictionary(p => p.number, p => Renumbered(p.l, p.number));
        // With shipped numbers running from 1 without gaps, old level 10 is now 1, old levels 1 to
        // 9 are 2 to 10, and those from 11 on keep their numbers.
        var first = FeatureIntro.FirstLevels(moved);
        Assert.Equal(1, first[SugarDrops]);
        Assert.Contains(SugarDrops, FeatureIntro.Introduced(moved, moved[1]));
        // The shipped set still gives level 10, which would fail if the renumbering had written to
        // the shared profiles.
        Assert.Equal(MainIntroductions[SugarDrops], FeatureIntro.FirstLevels(main)[SugarDrops]);
    }

    /// <summary>
    /// Works on a clone because the caller still needs the shipped level with its old number; the
    /// stored number has to match the dictionary key.
    /// </summary>
    static LevelProfile Renumbered(LevelProfile level, int number)
    {
        var copy = level.GetClone();
        copy.level = number;
        return copy;
    }

    // A plain 4 × 3 board, generators on top, falling down: it uses nothing a card would introduce.
    const string Plain = """
        {0}
        [cells]
        ....
        ....
        ....
        [generators]
        GGGG
        ....
        ....
        {1}
        """;

    /// <summary>
    /// Each row gives a name, the header text for {0}, the section text for {1} and the expected
    /// features. A letter's meaning depends on its section: R is a branch in [blocks] but a rainbow
    /// heart in [chips]. Mixes needs two power-ups that touch, side by side or one above the other,
    /// so the pair with an empty row between them yields just its two power-ups. Jam under a Duel
    /// target counts as Duel and not as Jam.
    /// </summary>
    public static TheoryData<string, string, string, LevelFeature[]> Detections => new()
    {
        { "the plain board", "", "", [] },
        { "an interior wall", "", "[walls]\n....\n.|..\n....", [Walls] },
        { "two-layer jelly", "", "[jelly]\n....\n.2..\n....", [Jelly] },
        { "a crate", "", "[blocks]\n....\n.B..\n....", [Crates] },
        { "a branch", "", "[blocks]\n....\n.R..\n....", [Branches] },
        { "a weed", "", "[blocks]\n....\n.W..\n....", [Weeds] },
        { "stones falling in", "stonePortion: 0.1", "", [Stones] },
        { "a stone on the board", "", "[chips]\n....\n.S..\n....", [Stones] },
        { "a sugar-drop goal", "target: SugarDrop\ntargetSugarDropsCount: 2", "[exits]\n....\n....\nEEEE", [SugarDrops] },
        { "a jam goal", "target: Jam", "[jam]\n....\n....\nAA..", [Jam] },
        { "a duel's jam", "target: Duel", "[jam]\nBBBB\n....\nAAAA", [LevelFeature.Duel] },
        { "a teleport", "", "[teleports]\n(0, 0) -> (0, 2)", [Teleports] },
        { "rising cells", "", "[gravity]\n....\n.^..\n....", [RisingGravity] },
        { "a cell rising to a side", "", "[gravity]\n....\n.9..\n....", [RisingGravity] },
        { "sideways cells", "", "[gravity]\n....\n<...\n....", [SidewaysGravity] },
        { "a time limit", "limitation: Time", "", [TimeLimit] },
        { "a line bomb of a legend", "chipLegend: H = LineBombHorizontal", "[chips]\n....\n.H..\n....", [LineBombs] },
        { "two power-ups side by side", "", "[chips]\n....\n.BC.\n....", [ParcelBomb, ColorBomb, Mixes] },
        { "two power-ups a cell apart", "", "[chips]\n.L..\n....\n.R..", [Ladybird, RainbowHeart] },
        { "a prism and a cross bomb above each other", "", "[chips]\n....\n.P..\n.X..", [CrossBomb, UltraColorBomb, Mixes] },
    };

    [Theory]
    [MemberData(nameof(Detections))]
    public void AFeatureIsFoundInTheLevelsContent(string what, string header, string sections, LevelFeature[] expected)
    {
        var level = Read(string.Format(Plain, header, sections));
        Assert.True(expected.SequenceEqual(FeatureIntro.Uses(level)), $"{what}: [{string.Join(", ", FeatureIntro.Uses(level))}]");
    }

    [Fact]
    public void AGeneratorIsAwayFromTheTopOnlyWithCellsAboveIt()
    {
        // holes, and the upper island's generators are on the board's top; the lower island's stand under the upper one
        var islands = Read("""
            [cells]
            ..#
            ..#
            #..
            [generators]
            GG#
            ..#
            #GG
            """);
        // In the bottom row, the middle generator has two cells above it in its column, which is
        // what makes it count as inside; the right one has nothing but holes above.
        Assert.Equal([Holes, GeneratorsInside], FeatureIntro.Uses(islands));
        var rounded = Read("""
            [cells]
            #..#
            ....
            [generators]
            #GG#
            G..G
            """);
        // The two generators of the lower row stand under corner holes, with no cell above them,
        // so they still count as being at the top.
        Assert.Equal([Holes], FeatureIntro.Uses(rounded));
    }

    /// <summary>
    /// After the swap the top row of the first case reads 11111, five in a row, which makes a
    /// colour bomb. The second reads 11113, four in a row, for a line bomb; the third reads 31113,
    /// a plain match of three that makes no power-up.
    /// </summary>
    [Theory]
    [InlineData("11211", "33133", new[] { LevelFeature.ColorBomb })]
    [InlineData("11213", "33133", new[] { LineBombs })]
    [InlineData("31213", "33133", new LevelFeature[0])]
    public void ASwapTutorialIntroducesThePowerUpItsSwapMakes(string top, string bottom, LevelFeature[] expected)
    {
        // the tutorial's swap exchanges the middle chips of the two rows
        var level = Read($"""
            typeTutorial: swapChip
            [cells]
            .....
            .....
            [generators]
            GGGGG
            .....
            [chips]
            {top}
            {bottom}
            [tutorial_swap]
            ..S..
            ..F..
            """);
        Assert.Equal(expected, FeatureIntro.Uses(level));
    }

    static LevelProfile Read(string text)
    {
        var result = LevelFileReader.Read("test.level", text, null, null);
        // The reader's own message is shown on failure, so a mistyped board in a test fails with
        // its line and reason instead of a null profile further on.
        Assert.True(result.Profile != null, result.Error);
        return result.Profile!;
    }
}

/*
 * Pins down the plain data behind a level: the defaults of LevelProfile and SlotSettings, what
 * their clones share, the bounds of the target counts, and the names and numbers of the enums.
 * Other code leans on these facts: the reader keeps the defaults for settings a file leaves out,
 * and the writer tests depend on how GetClone treats levelID and lists. A failure here therefore
 * points to a change that reaches existing level files.
 */
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.Tests.Levels;

public class LevelProfileTests
{
    [Fact]
    public void ANewRecordIsANineByNineBoardOfThirtyMovesWithNoGoal()
    {
        var p = new LevelProfile();
        Assert.Equal(12, LevelProfile.maxSize);
        Assert.Equal((0, 0, 9, 9, 6, 30, 0), (p.levelID, p.level, p.width, p.height, p.colorCount, p.targetColorCount, p.targetSugarDropsCount));
        Assert.Equal((100, 200, 300), (p.firstStarScore, p.secondStarScore, p.thirdStarScore));
        // Normal has the value 1, so the record has to set it; an unset field would hold 0, which
        // names no difficulty.
        Assert.Equal(Level.Difficulty.Normal, p.levelDifficulty);
        Assert.Equal((0f, 0.7f), (p.stonePortion, p.ai_difficult));
        Assert.Equal((FieldTarget.None, Limitation.Moves, 30), (p.target, p.limitation, p.limit));
        // Six entries, one per colour of the default colorCount.
        Assert.Equal([0, 0, 0, 0, 0, 0], p.countOfEachTargetCount);
        Assert.Empty(p.slots);
        Assert.Empty(p.wall_vertical);
        Assert.Empty(p.wall_horizontal);
        Assert.Equal(("none", false, TypeTutorial.none), (p._tutorialHintKey, p._tutorialCover, p.typeTutorial));
    }

    [Fact]
    public void BothSlotConstructorsApplyTheDefaults()
    {
        // Runs the same checks on both constructors, so a default added to just one of them shows
        // up.
        foreach (var s in new[] { new SlotSettings(3, 4), new SlotSettings(new int2(3, 4)) })
        {
            Assert.Equal(new int2(3, 4), s.position);
            Assert.Equal(Side.Bottom, s.gravity);
            // No teleport is stored as int2.Null, so code must compare with that value to tell
            // whether a slot has one.
            Assert.Equal(int2.Null, s.teleport);
            Assert.Equal(("", 0, 0, "", "", 0), (s.chip, s.color_id, s.jelly_level, s.jam, s.block_type, s.block_level));
            Assert.False(s.generator || s.isTutorialClick || s.isTutorialCutOff);
            Assert.Equal(SwapTutorialSlot.none, s.swapTutorial);
            Assert.Empty(s.tags);
        }
    }

    [Fact]
    public void CloneIsShallowWithLevelIdMinusOne()
    {
        var p = new LevelProfile { levelID = 12, level = 3, limit = 17 };
        p.slots.Add(new SlotSettings(0, 0));
        var clone = p.GetClone();

        // The clone gives up its id, so a caller that needs it has to copy it over, as the writer
        // test does.
        Assert.Equal(-1, clone.levelID);
        Assert.Equal(12, p.levelID);
        Assert.Equal((3, 17), (clone.level, clone.limit));
        // The lists and the count array are the same objects in both records. Adding a slot
        // through the clone also changes p; to vary them separately, assign a new list first.
        Assert.Same(p.slots, clone.slots);
        Assert.Same(p.wall_vertical, clone.wall_vertical);
        Assert.Same(p.wall_horizontal, clone.wall_horizontal);
        Assert.Same(p.countOfEachTargetCount, clone.countOfEachTargetCount);

        clone.limit = 1;
        Assert.Equal(17, p.limit);
    }

    [Fact]
    public void SlotCloneSharesTagsButNotScalars()
    {
        var s = new SlotSettings(1, 2) { chip = "Stone", tags = ["SugarDrop"] };
        var clone = s.GetClone();
        // Tags are shared in the same way, so adding a tag to the clone would tag s too.
        Assert.Same(s.tags, clone.tags);
        clone.color_id = 4;
        Assert.Equal(0, s.color_id);
        Assert.Equal("Stone", clone.chip);
    }

    [Fact]
    public void TargetCountsAreReadAndWrittenPerColourIndex()
    {
        // With four entries, the valid indexes are 0 to 3.
        var p = new LevelProfile { countOfEachTargetCount = new int[4] };
        p.SetTargetCount(2, 15);
        Assert.Equal(15, p.GetTargetCount(2));
        Assert.Equal([0, 0, 15, 0], p.countOfEachTargetCount);

        // Colours past the ones the level uses read as nothing to collect and take no writes.
        p.SetTargetCount(5, 9);
        // Index 5 lies past the end, so the 9 was dropped and the read gives 0. A negative index
        // reads as 0 as well, and the array has not grown.
        Assert.Equal(0, p.GetTargetCount(5));
        Assert.Equal(0, p.GetTargetCount(-1));
        Assert.Equal(4, p.countOfEachTargetCount.Length);
    }

    /// <summary>
    /// Both Enum calls sort by value, so a name and a number at the same index belong together. A
    /// new member must be added to both arrays of its row.
    /// </summary>
    [Theory]
    [InlineData(typeof(FieldTarget), new[] { "None", "Jelly", "Block", "Color", "SugarDrop", "Jam", "Duel", "CollectPicture" }, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(typeof(Limitation), new[] { "Moves", "Time" }, new[] { 0, 1 })]
    [InlineData(typeof(Level.Difficulty), new[] { "Normal", "Hard" }, new[] { 1, 2 })]
    [InlineData(typeof(TypeTutorial), new[] { "none", "swapChip", "boosterClick", "infoPopup" }, new[] { 0, 1, 2, 3 })]
    [InlineData(typeof(SwapTutorialSlot), new[] { "none", "startSwap", "finishSwap" }, new[] { 0, 1, 2 })]
    [InlineData(typeof(UserProfile.LevelCollectionName), new[] { "Main", "Reward_1", "Reward_2", "Reward_3" }, new[] { 0, 1, 2, 3 })]
    public void EnumsKeepTheirNamesAndValues(Type type, string[] names, int[] values)
    {
        // Level files and stored data use these names and numbers.
        Assert.Equal(names, Enum.GetNames(type));
        // Cast<int> unboxes, so an enum moved to another underlying type such as byte would make
        // this throw.
        Assert.Equal(values, Enum.GetValuesAsUnderlyingType(type).Cast<int>());
    }
}

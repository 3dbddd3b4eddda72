/*
 * Compares two level records and stops at the first field that differs. The level overload checks
 * the board-wide fields, then the list of slot positions, and then hands each pair of slots to the
 * slot overload. The slot overload puts the position into its messages, since the values alone
 * would not tell which cell is wrong.
 */
using Orvane.Levels;

namespace Orvane.Tests.Levels;

/// <summary>Field-by-field comparison of level records, so a failure names the field that differs.</summary>
static class LevelAssert
{
    /// <summary>
    /// Pass false for compareLevelNumber to compare the same content stored under two numbers;
    /// levelID is still compared then.
    /// </summary>
    public static void Equal(LevelProfile expected, LevelProfile actual, bool compareLevelNumber = true)
    {
        Assert.Equal(expected.levelID, actual.levelID);
        if (compareLevelNumber) Assert.Equal(expected.level, actual.level);
        Assert.Equal(expected.width, actual.width);
        Assert.Equal(expected.height, actual.height);
        Assert.Equal(expected.colorCount, actual.colorCount);
        Assert.Equal(expected.targetColorCount, actual.targetColorCount);
        Assert.Equal(expected.targetSugarDropsCount, actual.targetSugarDropsCount);
        Assert.Equal(expected.firstStarScore, actual.firstStarScore);
        Assert.Equal(expected.secondStarScore, actual.secondStarScore);
        Assert.Equal(expected.thirdStarScore, actual.thirdStarScore);
        Assert.Equal(expected.levelDifficulty, actual.levelDifficulty);
        // Compared without a tolerance, so a value that loses digits on its way through a file
        // fails here.
        Assert.Equal(expected.stonePortion, actual.stonePortion);
        Assert.Equal(expected.target, actual.target);
        Assert.Equal(expected.limitation, actual.limitation);
        Assert.Equal(expected.limit, actual.limit);
        Assert.Equal(expected.ai_difficult, actual.ai_difficult);
        Assert.Equal(expected.countOfEachTargetCount, actual.countOfEachTargetCount);
        Assert.Equal(expected.wall_vertical, actual.wall_vertical);
        Assert.Equal(expected.wall_horizontal, actual.wall_horizontal);
        Assert.Equal(expected._tutorialHintKey, actual._tutorialHintKey);
        Assert.Equal(expected._tutorialCover, actual._tutorialCover);
        Assert.Equal(expected.typeTutorial, actual.typeTutorial);
        // Has to come before the loop: it proves that both lists have the same length and order,
        // so index i is valid in both and means the same cell. The same slots in another order
        // count as a difference.
        Assert.Equal(expected.slots.Select(s => s.position), actual.slots.Select(s => s.position));
        for (int i = 0; i < expected.slots.Count; i++) Equal(expected.slots[i], actual.slots[i]);
    }

    public static void Equal(SlotSettings expected, SlotSettings actual)
    {
        string at = expected.position.ToString();
        // Already settled when the level overload calls this, but needed when two slots are
        // compared directly.
        Assert.True(expected.position == actual.position, $"position {at} vs {actual.position}");
        Assert.True(expected.gravity == actual.gravity, $"{at} gravity {expected.gravity} vs {actual.gravity}");
        Assert.True(expected.generator == actual.generator, $"{at} generator");
        Assert.True(expected.teleport == actual.teleport, $"{at} teleport {expected.teleport} vs {actual.teleport}");
        // The quotes make an empty name visible in the message.
        Assert.True(expected.chip == actual.chip, $"{at} chip '{expected.chip}' vs '{actual.chip}'");
        Assert.True(expected.color_id == actual.color_id, $"{at} color_id {expected.color_id} vs {actual.color_id}");
        Assert.True(expected.jelly_level == actual.jelly_level, $"{at} jelly_level");
        Assert.True(expected.jam == actual.jam, $"{at} jam '{expected.jam}' vs '{actual.jam}'");
        Assert.True(expected.block_type == actual.block_type, $"{at} block_type '{expected.block_type}' vs '{actual.block_type}'");
        Assert.True(expected.block_level == actual.block_level, $"{at} block_level {expected.block_level} vs {actual.block_level}");
        Assert.True(expected.swapTutorial == actual.swapTutorial, $"{at} swapTutorial");
        Assert.True(expected.isTutorialClick == actual.isTutorialClick, $"{at} isTutorialClick");
        Assert.True(expected.isTutorialCutOff == actual.isTutorialCutOff, $"{at} isTutorialCutOff");
        // The == operator would compare the two collections as objects, so their elements are
        // compared instead. Order matters: the tags A, B do not equal B, A.
        Assert.True(expected.tags.SequenceEqual(actual.tags),
            $"{at} tags [{string.Join(", ", expected.tags)}] vs [{string.Join(", ", actual.tags)}]");
    }
}

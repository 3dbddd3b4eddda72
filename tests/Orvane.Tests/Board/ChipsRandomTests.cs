/*
 * Checks how ChipsRandom weights the colours it draws. A test first puts a level in
 * LevelProfile.main and, where help matters, a fixed attempt count in the static
 * ChipsRandom.restartCount. It then calls Initialize and reads chanceOfChip and totalWeight, so
 * both inputs have to be in place before that call.
 */
using Orvane.Board;
using Orvane.Levels;

namespace Orvane.Tests.Board;

public class ChipsRandomTests : GameFixture
{
    /// <summary>
    /// Clears the purchase flag that the bought case stores; left behind, it would hold the weights
    /// of a later case at 1.
    /// </summary>
    public ChipsRandomTests() => PlayerPrefs.DeleteAll();

    [Theory]
    // level, attempts, bought, expected weight of the favoured colour (red, asked for)
    [InlineData(20, 10, false, 1.0f)]
    [InlineData(20, 11, false, 1.015f)]
    [InlineData(21, 15, false, 1.0f)]
    [InlineData(21, 16, false, 1.015f)]
    [InlineData(5, 40, true, 1.0f)]
    [InlineData(12, 14, false, 1.06f)]
    public void HelpGrowsWithAttemptsBeyondTheThresholdAndIsSharedAmongGoalColours(int level, int attempts, bool bought, float expected)
    {
        // Colours 0 and 2 have goal counts, so both carry the same weight. For level 12 after 14
        // attempts the total is 4 + 2 × 1.06 = 6.12.
        LevelProfile.main = new LevelProfile { level = level, target = FieldTarget.Color, countOfEachTargetCount = new[] { 5, 0, 5, 0, 0, 0 } };
        ChipsRandom.restartCount = _ => attempts;
        if (bought) PlayerPrefs.SetInt("PurchasersCountHaveBought", 1);
        var random = new ChipsRandom();
        random.Initialize(6);
        Assert.Equal(expected, random.chanceOfChip[0], 4);
        Assert.Equal(expected, random.chanceOfChip[2], 4);
        Assert.Equal(1f, random.chanceOfChip[1]);
        Assert.Equal(4f + 2f * expected, random.totalWeight, 4);
    }

    [Fact]
    public void AColourGoalWithoutCountsFavoursNoColour()
    {
        LevelProfile.main = new LevelProfile { level = 3, target = FieldTarget.Color };
        ChipsRandom.restartCount = _ => 30;
        var random = new ChipsRandom();
        random.Initialize(6);
        Assert.All(random.chanceOfChip, w => Assert.Equal(1f, w));
    }

    [Fact]
    public void AnotherGoalFavoursOneRandomColourAndResetTakesTheHelpAway()
    {
        LevelProfile.main = new LevelProfile { level = 3, target = FieldTarget.None };
        ChipsRandom.restartCount = _ => 13;
        var random = new ChipsRandom();
        random.Initialize(4);
        Assert.Single(random.chanceOfChip, w => w > 1f);
        // Initialize(4) limits the favoured colour to indices 0 to 3, though the array holds six
        // weights, which is why the reset total is 6.
        Assert.InRange(Array.FindIndex(random.chanceOfChip, w => w > 1f), 0, 3);
        random.ResetChances();
        Assert.All(random.chanceOfChip, w => Assert.Equal(1f, w));
        Assert.Equal(6f, random.totalWeight);
    }

    [Fact]
    public void DrawsFollowTheWeightsAndUseEveryEntryOfTheCountArray()
    {
        LevelProfile.main = new LevelProfile { countOfEachTargetCount = new int[6], colorCount = 4 };
        var random = new ChipsRandom();
        random.Initialize(4);
        random.chanceOfChip[0] = 3f;
        random.CalculateTotalWeight();
        var counts = new int[6];
        for (int i = 0; i < 16000; i++) counts[random.GetRandomColorMask()]++;
        // Weights 3, 1, 1, 1, 1, 1 add up to 8: colour 0 is expected at 3/8 = 0.375 and the others
        // at 0.125, indices 4 and 5 included.
        Assert.InRange(counts[0] / 16000f, 0.35f, 0.40f);
        Assert.All(counts.Skip(1), c => Assert.InRange(c / 16000f, 0.105f, 0.145f));
    }
}

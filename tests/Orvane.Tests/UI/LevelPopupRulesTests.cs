/*
 * Checks the plain calculations behind the popups as static calls with hand-made values: which
 * offer tier is shown, where its bonus strip sits, what it grants, how a counter is coloured, and
 * how a lost level is summed up. GoalEntry values are built directly with kind, colour, a count
 * and a total. What the count means depends on the kind: cells left for board goals, points
 * reached for a score.
 */
using Orvane.UI;

namespace Orvane.Tests.UI;

/// <summary>The rules of the popups around a level that do not need a scene.</summary>
public class LevelPopupRulesTests
{
    /// <summary>
    /// The index is the lose counter less one, held between 0 and the last tier: with 3 tiers, 2
    /// losses give 1, 9 losses give 2, and a counter of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 4, 2)]
    [InlineData(3, 9, 2)]
    [InlineData(1, 5, 0)]
    [InlineData(3, 0, 0)]
    public void TheOfferTierFollowsTheLoseCounterAndStaysOnTheLast(int tiers, int loseCounter, int expected)
        => Assert.Equal(expected, NoMoreMovesPopupController.TierIndex(tiers, loseCounter));

    /// <summary>
    /// Zero to three items have fixed places; for 4 the position passed in, here 77, comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 342f)]
    [InlineData(1, 195f)]
    [InlineData(2, 100f)]
    [InlineData(3, 0f)]
    [InlineData(4, 77f)]
    public void TheBonusStripSitsWhereItsItemCountPutsIt(int count, float expected)
        => Assert.Equal(expected, NoMoreMovesPopupController.BonusStripX(count, 77f));

    [Fact]
    public void ATierShowsFiveMovesAndItsMovesItemAndListsOnlyItsBoosters()
    {
        var tier = new ProductsForPurchase { price = 200 };
        tier.productList.Add(new ProductItem { productId = "moves", count = 3 });
        tier.productList.Add(new ProductItem { productId = "bombs", count = 1 });
        // Five moves are the base and the tier's "moves" item adds 3, which makes 8. A null tier
        // still gives the base of 5.
        Assert.Equal(8, NoMoreMovesPopupController.ExtraMoves(tier));
        Assert.Equal(new[] { "bombs" }, NoMoreMovesPopupController.BonusItems(tier).Select(i => i.productId));
        var onlyMoves = new ProductsForPurchase();
        onlyMoves.productList.Add(new ProductItem { productId = "moves", count = 0 });
        // The "moves" item is left out by its id, so it is no bonus even with a count of 0.
        Assert.Empty(NoMoreMovesPopupController.BonusItems(onlyMoves));
        Assert.Equal(5, NoMoreMovesPopupController.ExtraMoves(null));
    }

    /// <summary>
    /// Reaching the total turns the counter green, and going past it is shown as it is: 7/5 is not
    /// cut to 5/5.
    /// </summary>
    [Theory]
    [InlineData(6, 10, "<color=#fc2c3b>6</color>/10")]
    [InlineData(0, 5, "<color=#fc2c3b>0</color>/5")]
    [InlineData(5, 5, "<color=#93b30d>5</color>/5")]
    [InlineData(7, 5, "<color=#93b30d>7</color>/5")]
    public void CountersAreRedUntilReachedThenGreen(int done, int total, string expected)
        => Assert.Equal(expected, GoalEntry.ColoredCounter(done, total));

    [Fact]
    public void ClosenessCountsEveryBoardGoalAndNeverSaysAllOnALoss()
    {
        var goal = new List<GoalEntry> { new(GoalKind.Color, 0, 4, 10), new(GoalKind.Color, 2, 0, 5) };
        // The third value is what is left: 10 - 4 = 6 and 5 - 0 = 5 are done, and 11 of 15 is
        // 73.3, shown as 73.
        Assert.Equal(73, LosePopupController.Closeness(goal)); // 6 + 5 of 15
        // Nothing is left, which would be 100, but a lost level is held at 99.
        Assert.Equal(99, LosePopupController.Closeness(new List<GoalEntry> { new(GoalKind.Jelly, 0, 0, 10) }));
        Assert.Equal(0, LosePopupController.Closeness(new List<GoalEntry> { new(GoalKind.DuelPlayer, 0, 12, 0) }));
        // a score beside board goals is not added to their cells; alone it is the goal
        Assert.Equal(60, LosePopupController.Closeness(new List<GoalEntry> { new(GoalKind.Jelly, 0, 4, 10), new(GoalKind.Score, 0, 900, 1000) }));
        // For a score the third value is the points reached, so 900 of 1000 is 90.
        Assert.Equal(90, LosePopupController.Closeness(new List<GoalEntry> { new(GoalKind.Score, 0, 900, 1000) }));
    }

    /// <summary>
    /// The reasons have an order: no cells of one's own comes first, even though a score of 20 is
    /// short too. A tie at 10 counts as the rival ahead, and the score of 100 against 175 is named
    /// only when the player leads 14 to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 20, "Popup/Lose/Reason/DuelWipedOut")]
    [InlineData(10, 12, 200, "Popup/Lose/Reason/DuelRivalAhead")]
    [InlineData(10, 10, 200, "Popup/Lose/Reason/DuelRivalAhead")]
    [InlineData(14, 10, 100, "Popup/Lose/Reason/ScoreShort")]
    public void ALostDuelSaysWhy(int mine, int theirs, int score, string term)
    {
        var level = new Orvane.Levels.LevelProfile { target = Orvane.Levels.FieldTarget.Duel, firstStarScore = 175 };
        var goal = new List<GoalEntry> { new(GoalKind.DuelPlayer, 0, mine, 0), new(GoalKind.DuelRival, 0, theirs, 0), new(GoalKind.Score, 0, score, 175) };
        Assert.Equal(term, LosePopupController.ReasonTerm(level, goal));
    }
}

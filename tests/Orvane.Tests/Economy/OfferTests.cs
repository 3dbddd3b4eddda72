using Orvane.Board;
using Orvane.Economy;
using Orvane.Levels;
using Orvane.Tests.Session;
using Orvane.UI;

namespace Orvane.Tests.Economy;

/// <summary>The out-of-moves offer bought through the store assistant.</summary>
public class OfferTests : SessionFixture
{
    const string Board = "[cells]\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\n[chips]\n1121\n3434\n2323\n";

    [Theory]
    [InlineData(500, false)]
    [InlineData(1000, true)]
    public void AnOfferBoughtWithTooFewCoinsOpensTheStoreAndWithEnoughGivesFiveMoves(int coins, bool bought)
    {
        Build("limit: 3\nfirstStarScore: 100000\n" + Board);
        var ui = new GameObject("UI").AddComponent<UIAssistant>();
        foreach (var name in new[] { "NoMoreMoves", "Store", "Field" }) ui.pages.Add(new UIAssistant.Page { name = name });
        var profile = MakeProfile();
        profile["Coin"] = coins;
        profile["bombs"] = 2;
        Session.movesCount = 0;
        Session.wait = true;
        ui.ShowPage("NoMoreMoves");
        var tier = new ProductsForPurchase
        {
            price = 900,
            productList =
            {
                new ProductItem { productId = "bombs", count = 1 },
                new ProductItem { productId = "spoon", count = 2 },
                new ProductItem { productId = "moves", count = 3 },
            },
        };

        Assert.Equal(bought, VostraStoreAssistant.PurchaseExtraMovesTime(tier, Limitation.Moves));

        Assert.Equal(bought ? 100 : 500, profile["Coin"]);
        // five bought moves and the tier's three on top, as the offer shows them
        Assert.Equal(bought ? 8 : 0, Session.movesCount);
        Assert.Equal(bought ? 2 : 0, profile["spoon"]);
        Assert.Equal(0, profile["move"]);
        Assert.Equal(!bought, Session.wait);
        Assert.Equal(bought ? "Field" : "Store", ui.GetCurrentPage());

        // the bonus is the start booster of bombs (two of them): it lands once the board is still, and is not paid
        // with one of the player's own
        Seconds(3f);
        Assert.Equal(bought ? 2 : 0, Slot.all.Values.Count(c => c.chip?.chipType == "SimpleBomb"));
        Assert.Equal(2, profile["bombs"]);
    }
}

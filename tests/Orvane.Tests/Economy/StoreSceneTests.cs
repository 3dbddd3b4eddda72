/*
 * Drives the store of the shipped scene through its own buttons and checks the coin balance and
 * the page shown afterwards. Each test opens a page on the inherited ui, runs the host for some
 * frames so the scene can react, then finds the active controls and invokes their click handlers.
 * The two dialog tests compare against a balance read beforehand, so the amount the scene starts
 * with does not matter.
 */
using Orvane.Economy;
using Orvane.Tests.Texts;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Economy;

/// <summary>The store in the shipped scene: a pack bought through the stand-in dialog.</summary>
public class StoreSceneTests : ShippedSceneFixture
{
    [Fact]
    public void APackBoughtInTheDialogIsGrantedAndItsIconsFlyToTheCoinCounter()
    {
        var profile = Orvane.Profile.ProfileAssistant.main!.local_profile!;
        int coins = profile["Coin"];
        ui.ShowPage("Store", true);
        host.Run(5);
        var tile = ui.GetComponentsInChildren<StoreItem>(false).First(t => t.productId.EndsWith(".bagrahgold", StringComparison.Ordinal));
        tile.purchaseButton!.onClick.Invoke();
        host.Run(30);
        Assert.Equal(PurchaseConfirmController.PageName, ui.GetCurrentPage());
        var dialog = ui.GetComponentsInChildren<PurchaseConfirmController>(false).Single();
        Assert.Contains("$9.99", dialog.ProductText!.text);

        dialog.BuyButton!.onClick.Invoke();
        host.Run(3);
        // Three frames are enough for the grant and the return to the store, and few enough that
        // the flying icons are still alive for the checks below.
        Assert.Equal(coins + 25000, profile["Coin"]);
        Assert.Equal("Store", ui.GetCurrentPage());
        var flying = EngineObject.FindObjectsOfType<MoveScaleEffect>();
        Assert.NotEmpty(flying);
        // they leave from the tile's coin and are drawn over the page
        var start = ((RectTransform)tile.coinIcon!.transform).GetScreenCenter();
        var first = (RectTransform)flying[0].transform;
        // The icons have had up to three frames to move, so the start is compared with a tolerance
        // and not exactly.
        Assert.True(Vector2.Distance(start, first.GetScreenCenter()) < 60, $"{start} {first.GetScreenCenter()}");
        host.RunSeconds(2f);
        Assert.Empty(EngineObject.FindObjectsOfType<MoveScaleEffect>());
    }

    [Fact]
    public void ACancelledDialogGrantsNothing()
    {
        var profile = Orvane.Profile.ProfileAssistant.main!.local_profile!;
        int coins = profile["Coin"];
        ui.ShowPage("Store", true);
        host.Run(5);
        ui.GetComponentsInChildren<StorePack>(false).First().purchaseButton!.onClick.Invoke();
        host.Run(30);
        ui.GetComponentsInChildren<PurchaseConfirmController>(false).Single().CancelButton!.onClick.Invoke();
        host.Run(30);
        Assert.Equal(coins, profile["Coin"]);
        Assert.Equal("Store", ui.GetCurrentPage());
    }

    [Fact]
    public void TooFewCoinsForTheOfferOpenTheStoreAndItsCloseButtonLeadsBack()
    {
        var profile = Orvane.Profile.ProfileAssistant.main!.local_profile!;
        // With no coins the offer cannot be paid, so Buy has to lead to the store.
        profile["Coin"] = 0;
        var session = Orvane.Session.SessionAssistant.main!;
        Assert.True(session.isPlaying);
        session.loseCounter = 1;
        ui.ShowPage(PageNames.NoMoreMoves, true);
        host.Run(30);
        var offer = ui.GetComponentsInChildren<NoMoreMovesPopupController>(false).Single();
        offer.Buy();
        host.Run(30);
        Assert.Equal(PageNames.Store, ui.GetCurrentPage());
        // The search starts at the Store page's own transform, so a CloseButton on another page
        // cannot be picked.
        var close = ui.transform.Find("Store")!.GetComponentsInChildren<Button>(false).First(b => b.gameObject.name == "CloseButton");
        close.onClick.Invoke();
        host.Run(30);
        Assert.Equal(PageNames.NoMoreMoves, ui.GetCurrentPage());
        Assert.Equal(0, profile["Coin"]);
    }
}

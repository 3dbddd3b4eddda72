/*
 * Follows start boosters from the tick in the level popup to the finished board, and through the
 * purchase page when the player runs out. Ticks are kept as booster ids in static slot arrays of
 * LevelSelectedController: boostersSelected for the popup, and boostersSelectedForField for the
 * board about to be built. The purchase page learns what to offer from the static
 * BuyBoosterController.selectedBoosterId, so that must be set before the panel is shown. Small
 * helpers build the buttons and the panel by hand, and the recorded service calls show what was
 * spent or saved.
 */
using Orvane.Boosters;
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Boosters;

/// <summary>The boosters ticked in the level popup: ticking, locks, placing them on the new board, and buying more.</summary>
public class StartBoosterTests : BoosterFixture
{
    /// <summary>
    /// Builds one tickable button under the list. The bag is the index in boostersSelected that the
    /// button writes its id to, so two buttons with the same bag compete for one slot.
    /// </summary>
    static SUBoosterButton Tickable(Transform list, UserProfile.InventoryContent id, int bag)
    {
        var go = new GameObject("StartBooster_" + id, list);
        go.AddComponent<Button>();
        var selected = new GameObject("Selected", go.transform);
        var unselected = new GameObject("Unselected", go.transform);
        var sub = go.AddComponent<SUBoosterButton>();
        sub.BoosterID = id;
        sub.bagIndex = bag;
        sub.selected = selected;
        sub.unselected = unselected;
        return sub;
    }

    [Fact]
    public void OneColourBombIsTickedOnceAndASecondTickOffersAPack()
    {
        Profile("colorbomb:1");
        var list = new GameObject("List").transform;
        var first = Tickable(list, UserProfile.InventoryContent.colorbomb, 0);
        var second = Tickable(list, UserProfile.InventoryContent.colorbomb, 1);

        first.OnClick();
        Assert.True(first.equiped);
        Assert.True(first.selected!.activeSelf);
        // Bag 0 fills index 0, and the other two slots stay empty.
        Assert.Equal(new[] { "colorbomb", "", "" }, LevelSelectedController.boostersSelected);

        // The profile holds one colour bomb and the first button has already claimed it, so
        // nothing is left for this tick even though bag 1 is free. The click opens the purchase
        // page for the same id instead.
        second.OnClick();
        Assert.False(second.equiped);
        Assert.Equal("BuyBooster", ui.GetCurrentPage());
        Assert.Equal("colorbomb", BuyBoosterController.selectedBoosterId);

        // a second click on the ticked one unticks it
        first.OnClick();
        Assert.False(first.equiped);
        Assert.True(first.unselected!.activeSelf);
        Assert.Equal(new[] { "", "", "" }, LevelSelectedController.boostersSelected);
    }

    [Fact]
    public void TickingABoosterThatSharesASlotUnticksTheOneHoldingIt()
    {
        // One of each is owned, so a shortage cannot be what unticks the first. Only the shared
        // bag 2 can.
        Profile("crossbomb:1;rainbow:1");
        var list = new GameObject("List").transform;
        var cross = Tickable(list, UserProfile.InventoryContent.crossbomb, 2);
        var rainbow = Tickable(list, UserProfile.InventoryContent.rainbow, 2);
        cross.OnClick();
        rainbow.OnClick();
        Assert.False(cross.equiped);
        Assert.True(rainbow.equiped);
        // Index 2 held "crossbomb" after the first click and must now hold the newcomer, not an
        // empty string.
        Assert.Equal("rainbow", LevelSelectedController.boostersSelected[2]);
    }

    /// <summary>
    /// The two levels sit on either side of the boundary: bombs are still locked at 4 and open at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AStartBoosterStaysLockedBelowItsLevel(int level, bool locked)
    {
        Profile("bombs:3");
        LevelProfile.main = new LevelProfile { level = level };
        var list = new GameObject("List").transform;
        var sub = Tickable(list, UserProfile.InventoryContent.bombs, 0);
        var icon = new GameObject("Icon", sub.transform).AddComponent<Image>();
        var texture = new Texture2D("t", 1, 1, new byte[4]);
        var open = new Sprite("Open", texture, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1);
        var padlock = new Sprite("Lock", texture, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1);
        icon.sprite = open;
        var locker = sub.gameObject.AddComponent<SUBoosterLocker>();
        locker.lockedIcon = padlock;
        // The lock shows only after a frame has run, so the icon, its open sprite and the padlock
        // must all be in place before this step.
        host.Step();

        Assert.Same(locked ? padlock : open, icon.sprite);
        Assert.Equal(!locked, sub.button!.interactable);
        Assert.Equal(!locked, sub.unselected!.activeSelf);
        // Pressing through the Button, rather than calling OnClick, lets a non-interactable button
        // swallow the press. The locked case therefore leaves slot 0 empty.
        sub.button.Press();
        Assert.Equal(locked ? "" : "bombs", LevelSelectedController.boostersSelected[0]);
    }

    [Fact]
    public void OneBombsItemPlacesTwoSimpleBombsOnceTheBoardIsBuilt()
    {
        Profile("bombs:1;colorbomb:1");
        // The hook has to be set before Build, because the boosters are placed as part of getting
        // the board ready.
        FieldAssistant.placeStartBoosters = LevelSelectedController.Generate;
        LevelSelectedController.boostersSelectedForField[0] = "bombs";
        // The colour bomb sits in slot 2 and slot 1 is left empty, so placement must go by the id
        // in each slot and cope with a gap.
        LevelSelectedController.boostersSelectedForField[2] = "colorbomb";
        Build("limit: 10\n[cells]\n.....\n.....\n.....\n[chips]\n12312\n31231\n23123\n");
        host.RunSeconds(1f);

        Assert.Equal(2, CountChips(c => c.chipType == "SimpleBomb"));
        Assert.Equal(1, CountChips(c => c.chipType == "ColorBomb"));
        // One bombs item pays for both bombs: the profile goes from 1 to 0 while two chips appear.
        Assert.Equal(0, profile["bombs"]);
        Assert.Equal(0, profile["colorbomb"]);
        // The slots are emptied after placing, so the same choice is not placed again on the next
        // board.
        Assert.Equal(new[] { "", "", "" }, LevelSelectedController.boostersSelectedForField);
        // The report counts bombs placed, not items used, hence 2 for the single bombs item and 1
        // for the colour bomb.
        Assert.Equal(new[] { "spent bombs 2", "spent colorbomb 1" }, services.calls);
    }

    /// <summary>
    /// Makes a purchase panel with a single offer, three bombs for 250 coins, and one view to show
    /// it in. The object stays inactive until the offer and the view are added, so the panel never
    /// wakes up with empty lists.
    /// </summary>
    static BuyBoosterController BuyPanel(out BuyBoosterController.BuyBoosterView view)
    {
        // shown only once laid out, as the page system shows it
        var go = new GameObject("BuyBooster");
        go.SetActive(false);
        var panel = go.AddComponent<BuyBoosterController>();
        panel.Boosters.Add(new BuyBoosterController.BoosterCost { Booster = UserProfile.InventoryContent.bombs, CoinCost = 250, Amount = 3 });
        view = new BuyBoosterController.BuyBoosterView
        {
            BuyButton = new GameObject("Buy").AddComponent<Button>(),
            BoosterCostText = new GameObject("Cost").AddComponent<Text>(),
            NotEnoughCoins = new GameObject("NotEnough"),
        };
        panel.BuyBoosterViews.Add(view);
        go.SetActive(true);
        return panel;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuyingWithTooFewCoinsChangesNothingButStillSaves(bool storeExists)
    {
        // 100 coins are short of the 250 the pack costs, so the purchase has to fail.
        Profile("Coin:100;bombs:0");
        // The page must be gone before the panel is laid out, because the state of its buy button
        // depends on whether a store exists.
        if (!storeExists) ui.pages.RemoveAll(p => p.name == "Store");
        ui.ShowPage("LevelSelectedPopup");
        BuyBoosterController.selectedBoosterId = "bombs";
        ui.ShowPage("BuyBooster");
        var panel = BuyPanel(out var view);
        host.Step();

        panel.Buy();

        Assert.Equal(storeExists ? "Store" : "BuyBooster", ui.GetCurrentPage());
        Assert.Equal(100, profile["Coin"]);
        Assert.Equal(0, profile["bombs"]);
        // Exactly one save and no other service call, even though neither the coins nor the bombs
        // changed.
        Assert.Equal(new[] { "save" }, services.calls);
        // with nowhere to get coins the offer says so instead of showing a button that leads nowhere
        Assert.Equal(storeExists, view.BuyButton!.interactable);
        Assert.Equal(!storeExists, view.NotEnoughCoins!.activeSelf);
    }

    [Fact]
    public void BuyingPaysCoinsForAPackAndGoesBack()
    {
        Profile("Coin:300;bombs:1");
        // Opened first so that there is a page to return to once the purchase is done.
        ui.ShowPage("LevelSelectedPopup");
        BuyBoosterController.selectedBoosterId = "bombs";
        ui.ShowPage("BuyBooster");
        var panel = BuyPanel(out var view);
        host.Step();
        Assert.Equal("250", view.BoosterCostText!.text);

        panel.Buy();

        // 300 coins less 250 leaves 50, and the pack of 3 joins the one bomb already owned to make
        // 4.
        Assert.Equal(50, profile["Coin"]);
        Assert.Equal(4, profile["bombs"]);
        Assert.Equal("LevelSelectedPopup", ui.GetCurrentPage());
        // The choice is cleared after buying, so the next visit has to name its booster again.
        Assert.Equal("", BuyBoosterController.selectedBoosterId);
        Assert.Equal(new[] { "save" }, services.calls);
    }

    [Fact]
    public void ThePurchasePanelShownWithoutABoosterSaysSoAndFillsNothing()
    {
        Profile("Coin:300");
        BuyBoosterController.selectedBoosterId = "";
        var panel = BuyPanel(out var view);
        // A marker text: if Refresh wrote anything into the view, even an empty string, the later
        // check would notice.
        view.BoosterCostText!.text = "untouched";
        panel.Refresh();
        Assert.Contains("Booster must be selected in advance.", errors);
        Assert.Equal("untouched", view.BoosterCostText.text);
        // The error was expected, so it is taken out of the collected list before the test ends.
        errors.Clear();
    }
}

/*
 * Checks both ways of paying: packs bought with real money through a purchase service, and goods
 * bought with coins. The constructor builds a profile with no coins, a two-page UI and a
 * StoreManager; a test then calls Assistant to start the store assistant, with or without the
 * service. PurchaseIAP asks the service, whose confirm hook answers from _answer, and the outcome
 * is read from the profile, the saved counters, the log and the current page. The service and the
 * store controller are static, so they have to be in place, or cleared, before an assistant is
 * activated.
 */
using Orvane.Economy;
using Orvane.Profile;
using Orvane.Tests.Profile;
using Orvane.UI;

namespace Orvane.Tests.Economy;

/// <summary>Real-money packs through the stand-in service, and coin purchases.</summary>
public class StoreTests : ProfileFixture
{
    readonly ProfileAssistant _profile;
    readonly UIAssistant _ui;
    /// <summary>
    /// Posted actions run at once, so a purchase is settled by the time PurchaseIAP returns and the
    /// tests need no extra frames.
    /// </summary>
    readonly TestPurchaseService _service = new() { post = a => a() };
    readonly List<bool> _cloud = new();
    /// <summary>
    /// True accepts and false refuses; null leaves the request unanswered.
    /// </summary>
    bool? _answer = true;

    public StoreTests()
    {
        _profile = MakeAssistant("Coin:0");
        host.Run(3);
        _ui = new GameObject("UI").AddComponent<UIAssistant>();
        foreach (var name in new[] { "LevelList", "Store" }) _ui.pages.Add(new UIAssistant.Page { name = name });
        new GameObject("StoreManager").AddComponent<StoreManager>();
        // Each save request adds its flag to the list, so a test sees how many saves were asked
        // for and with which value.
        EconomySaves.saveGame = _cloud.Add;
        _service.confirm = (_, answer) => { if (_answer is { } a) answer(a); };
    }

    UserProfile Player => _profile.local_profile!;

    /// <summary>
    /// The object stays inactive while the component is added and its products are filled in,
    /// because activation is what wakes the component and it must find the full list. The service
    /// is set before that for the same reason.
    /// </summary>
    VostraStoreAssistant Assistant(bool withService = true)
    {
        if (withService) VostraStoreAssistant.purchaseService = _service;
        var go = new GameObject("VostraStoreAssistant");
        go.SetActive(false);
        var assistant = go.AddComponent<VostraStoreAssistant>();
        foreach (var entry in StoreManager.Catalogue) assistant.iaps.Add(new IAP { id = entry.id, sku = "com.test." + entry.id });
        go.SetActive(true);
        host.Run(2);
        return assistant;
    }

    [Fact]
    public void BuyingTheReserveSetGrantsItsCoinsAndBoostersAndIsCountedAndSaved()
    {
        var assistant = Assistant();
        assistant.PurchaseIAP("reserveset");

        var got = new[] { "Coin", "bombs", "colorbomb", "rainbow", "spoon", "hand" }.Select(n => Player[n]).ToArray();
        Assert.Equal(new[] { 12000, 6, 6, 3, 3, 3 }, got);
        Assert.Equal(1, PlayerPrefsExtend.GetInt(StoreManager.PurchasersCountKey));
        Assert.Equal(GameManager.CurrentDate, PlayerPrefsExtend.GetInt(StoreManager.DateLastPurchaserKey));
        Assert.Equal(new[] { true }, _cloud);
        // Read back from the device, which shows that the grant was saved and not only changed in
        // memory.
        Assert.Equal(12000, UserProfileUtils.ReadProfileFromDevice(true)["Coin"]);
        Assert.StartsWith("test-", assistant.transaction_id);
        // A transaction left pending here would mean that the purchase was granted but never
        // finished with the service.
        Assert.Empty(_service.pendingTransactions);
    }

    /// <summary>
    /// A refusal is logged with its reason. For an unanswered request only the missing grant is
    /// checked, as no log text is given.
    /// </summary>
    [Theory]
    [InlineData(false, "Purchase failed: UserCancelled")]
    [InlineData(null, null)]
    public void ARefusedOrUnansweredPurchaseGrantsNothing(bool? answer, string? log)
    {
        _answer = answer;
        var assistant = Assistant();
        assistant.PurchaseIAP("beginnergold");
        Assert.Equal(0, Player["Coin"]);
        Assert.Equal(0, PlayerPrefsExtend.GetInt(StoreManager.PurchasersCountKey));
        if (log != null) Assert.Contains(logs, l => l.message == log);
    }

    [Fact]
    public void WithoutAnInitialisedServiceAPurchaseOnlyLogs()
    {
        var assistant = Assistant(withService: false);
        assistant.PurchaseIAP("beginnergold");
        Assert.Equal(0, Player["Coin"]);
        Assert.Contains(logs, l => l.message == "BuyProductID FAIL. Not initialized.");
    }

    [Fact]
    public void ATileShowsThePacksOwnPriceUntilTheServiceReportsOne()
    {
        var fallback = Assistant(withService: false);
        Assert.Equal("19.99 $", fallback.PriceOf("patrolgold"));
        // Destruction only takes effect as the frame runs, hence the step below. The static
        // controller outlives the object and is cleared by hand, so that the next assistant starts
        // without it.
        Destroy(fallback.gameObject);
        VostraStoreAssistant.store_controller = null;
        host.Step();

        var assistant = Assistant();
        Assert.Equal("$19.99", assistant.PriceOf("patrolgold"));
    }

    /// <summary>
    /// The price of 900 is inclusive: 899 coins buy nothing, stay untouched and open the store,
    /// while 900 leave 0 coins, add 5 lives and keep the page.
    /// </summary>
    [Theory]
    [InlineData(899, false, 899, 0)]
    [InlineData(900, true, 0, 5)]
    public void ACoinPurchaseTakesTheCoinsOrOpensTheStore(int coins, bool bought, int coinsLeft, int lives)
    {
        Player["Coin"] = coins;
        Player["Life"] = 0;
        _ui.ShowPage("LevelList");
        Assert.Equal(bought, VostraStoreAssistant.Purchase(900, "Life", 5));
        Assert.Equal((coinsLeft, lives), (Player["Coin"], Player["Life"]));
        Assert.Equal(bought ? "LevelList" : "Store", _ui.GetCurrentPage());
    }

    [Fact]
    public void ABoughtPackRaisesItsBuyEffect()
    {
        int raised = 0;
        // The event name is the shared prefix followed by the pack's id, so a listener hears only
        // the pack it names.
        EventManager.StartListening(StoreManager.BuyEffectEvent + "beginnerset", () => raised++);
        Assistant().PurchaseIAP("beginnerset");
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// Only the store page hides a button the player cannot pay for: 899 coins hide it there, yet
    /// 10 coins leave it visible on LevelList.
    /// </summary>
    [Theory]
    [InlineData("Store", 899, false)]
    [InlineData("Store", 900, true)]
    [InlineData("LevelList", 10, true)]
    public void ACoinButtonInTheStoreShowsOnlyWhenTheCoinsPayForIt(string page, int coins, bool shown)
    {
        Player["Coin"] = coins;
        _ui.ShowPage(page);
        var go = new GameObject("Purchaser");
        var button = new GameObject("Button", go.transform).AddComponent<Vostra.Engine.UI.Button>();
        var purchaser = go.AddComponent<VostraStorePurchaser>();
        purchaser.purchaseButton = button;
        purchaser.seedsCount = 900;
        purchaser.goodId = "Life";
        purchaser.goodCount = 5;
        host.Run(2);
        Assert.Equal(shown, button.gameObject.activeSelf);
        Player["Coin"] = 900;
        // No frame runs after the balance changes, so the refresh itself has to bring a hidden
        // button back.
        ItemCounter.RefreshAll();
        Assert.True(button.gameObject.activeSelf);
        int lives = Player["Life"];
        button.onClick.Invoke();
        Assert.Equal((0, lives + 5), (Player["Coin"], Player["Life"]));
    }

    static void Destroy(GameObject go) => EngineObject.Destroy(go);
}

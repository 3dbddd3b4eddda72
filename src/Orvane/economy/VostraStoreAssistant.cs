using Orvane.Audio;
using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;
using Orvane.UI;

namespace Orvane.Economy;

/// <summary>
/// Talks to the purchase service (product registration, localised prices, purchases and their confirmation) and
/// performs every purchase paid with coins: goods, and the out-of-moves offer.
/// </summary>
public class VostraStoreAssistant : MonoBehaviour, IPurchaseListener
{
    public const string StorePage = PageNames.Store;

    public static VostraStoreAssistant? main { get; private set; }

    /// <summary>The service once it reported itself initialised; none before.</summary>
    public static IPurchaseService? store_controller;

    /// <summary>The service to initialise; the scene sets it (a stand-in on the desktop).</summary>
    public static IPurchaseService? purchaseService;

    /// <summary>Reports a completed real-money purchase to analytics: the product and the transaction id.</summary>
    public static Action<StoreProduct, string>? reportPurchase;

    public List<ItemInfo> items = new();
    public List<IAP> iaps = new();
    public Dictionary<string, string> marketItemPrices = new(StringComparer.Ordinal);
    public string transaction_id = "";

    /// <summary>Raised when the service has reported its prices.</summary>
    public static event Action pricesChanged = delegate { };

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public override void Start() => InitializePurchasing();

    public static bool IsInitialized() => store_controller != null;

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        var service = purchaseService;
        if (service == null)
        {
            Debug.LogWarning("No purchase service: the store shows its price list only.");
            return;
        }
        service.Initialize(this, iaps.Select(i => (i.id, i.sku)).ToList());
        Debug.Log("InitializePurchasing end");
    }

    public void OnInitialized(IPurchaseService service)
    {
        store_controller = service;
        Debug.Log("The purchase service is initialised.");
        foreach (var iap in iaps)
            if (service.WithID(iap.id) is { } product) marketItemPrices[iap.id] = product.localizedPriceString;
        pricesChanged();
    }

    public void OnInitializeFailed(string reason) => Debug.LogWarning("The purchase service failed to initialise: " + reason);

    /// <summary>The price to show for a product: the service's when it reported one, else the pack's own text.</summary>
    public string PriceOf(string productId)
    {
        if (marketItemPrices.TryGetValue(productId, out var price) && price.Length > 0) return price;
        return StoreManager.main?.packs.GetValueOrDefault(productId)?.priceGooglePlay ?? "";
    }

    public ItemInfo? GetItemByID(string id) => items.Find(i => i.id == id);

    public IAP? GetIAPByID(string id) => iaps.Find(i => i.id == id);

    public List<string> RequriedLocalizationKeys()
    {
        var keys = new List<string>();
        foreach (var item in items)
        {
            keys.Add(item.localization_description);
            keys.Add(item.localization_name);
        }
        return keys;
    }

    // ---- real money ----

    public void PurchaseIAP(string productId)
    {
        var iap = GetIAPByID(productId);
        if (iap == null) return;
        try
        {
            var service = store_controller;
            if (service == null)
            {
                Debug.Log("BuyProductID FAIL. Not initialized.");
                return;
            }
            var product = service.WithID(iap.id);
            if (product == null || !product.availableToPurchase)
            {
                Debug.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                return;
            }
            Debug.Log("Purchasing product asychronously:'" + product.id + "'");
            service.InitiatePurchase(product);
        }
        catch (Exception e)
        {
            Debug.Log("BuyProductID: FAIL. Exception during purchase. " + e);
        }
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
    {
        transaction_id = purchase.transactionID;
        StoreManager.main?.Buy(purchase.product.id);
        reportPurchase?.Invoke(purchase.product, transaction_id);
        store_controller?.ConfirmPendingPurchase(purchase.product, purchase.transactionID);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason) => Debug.Log("Purchase failed: " + reason);

    // ---- coins ----

    /// <summary>Buys <paramref name="goodCount"/> of <paramref name="goodId"/> for coins; too few coins open the store and take nothing.</summary>
    public static bool Purchase(int coinsCount, string goodId, int goodCount)
    {
        var profile = EconomySaves.Profile;
        if (profile == null) return false;
        if (profile["Coin"] < coinsCount)
        {
            UIAssistant.main?.ShowPage(StorePage);
            return false;
        }
        profile.AddItems("Coin", -coinsCount);
        profile.AddItems(goodId, goodCount);
        EconomySaves.SaveInventory();
        EconomySaves.RefreshCounters();
        AudioAssistant.Shot("Buy");
        return true;
    }

    /// <summary>The out-of-moves offer: pay, put the tier's bonuses on the board, then use the bought moves or seconds.</summary>
    public static bool PurchaseExtraMovesTime(ProductsForPurchase tier, Limitation limitation)
    {
        bool time = limitation == Limitation.Time;
        if (!Purchase(tier.price, time ? "time" : "move", 1)) return false;
        foreach (var bonus in tier.productList) GrantBonus(bonus);
        EconomySaves.SaveInventory();
        EconomySaves.RefreshCounters();
        var session = SessionAssistant.main;
        if (time) session?.AddExtraTime();
        else
        {
            session?.AddExtraMoves();
            // the offer shows five moves and the tier's "moves" on top: what it showed is what is given
            if (session != null) session.movesCount += tier.productList.Where(p => p.productId == "moves").Sum(p => p.count);
        }
        return true;
    }

    static void GrantBonus(ProductItem bonus)
    {
        switch (bonus.productId)
        {
            case "bombs":
                PlaceStartBooster("SUBoosterBombs", "bombs", "SimpleBomb", bonus.count);
                break;
            case "rainbow":
                PlaceStartBooster("SUBoosterRainbow", "rainbow", "RainbowHeart", bonus.count);
                break;
            case "ladybird":
                PlaceStartBooster("SUBoosterLadybird", "ladybird", "Ladybird", bonus.count);
                break;
            case "colorbomb":
                AddPowerups("ColorBomb", bonus.count);
                break;
            case "crossbomb":
                AddPowerups("CrossBomb", bonus.count);
                break;
            case "spoon":
                if (EconomySaves.Profile is { } profile) profile.AddItems("spoon", bonus.count);
                break;
        }
    }

    /// <summary>
    /// A start booster under the board, or the power-up itself without its template. A start booster takes one
    /// item of its kind when it starts: the bonus puts that item in first, so the gift never costs the player one.
    /// </summary>
    static void PlaceStartBooster(string template, string item, string powerup, int count)
    {
        var content = ContentAssistant.main;
        if (content == null || !content.content.ContainsKey(template))
        {
            AddPowerups(powerup, count);
            return;
        }
        for (int i = 0; i < Math.Max(1, count); i++)
        {
            EconomySaves.Profile?.AddItems(item, 1);
            var booster = content.GetItem(template);
            if (booster != null && FieldAssistant.main != null) booster.transform.SetParent(FieldAssistant.main.transform, false);
        }
    }

    static void AddPowerups(string powerup, int count)
    {
        for (int i = 0; i < Math.Max(1, count); i++) FieldAssistant.main?.AddPowerup(powerup);
    }

    internal static void ResetStatics()
    {
        main = null;
        store_controller = null;
        purchaseService = null;
        reportPurchase = null;
        pricesChanged = delegate { };
    }
}

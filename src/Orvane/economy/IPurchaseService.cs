namespace Orvane.Economy;

/// <summary>One product as the purchase service knows it.</summary>
public sealed class StoreProduct
{
    public string id = "";
    public string storeSpecificId = "";
    public string localizedPriceString = "";
    public decimal localizedPrice;
    public string isoCurrencyCode = "";
    public bool availableToPurchase = true;
}

/// <summary>A completed payment that the game must grant and then confirm.</summary>
public sealed class PurchaseEventArgs
{
    public StoreProduct product = new();
    public string transactionID = "";
}

public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>What the game tells a purchase service, and what it hears back.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseService service);
    void OnInitializeFailed(string reason);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase);
    void OnPurchaseFailed(StoreProduct product, string reason);
}

/// <summary>
/// The platform's in-app purchase service: consumable products registered by id (with an id of their own in the
/// platform store), localised prices once initialised, a purchase request answered by one callback, and the
/// confirmation of a processed purchase.
/// </summary>
public interface IPurchaseService
{
    /// <summary>Registers the products; the listener hears <c>OnInitialized</c> or <c>OnInitializeFailed</c>.</summary>
    void Initialize(IPurchaseListener listener, IReadOnlyList<(string id, string storeSpecificId)> products);

    /// <summary>The product with that id; null when the service does not know it.</summary>
    StoreProduct? WithID(string id);

    /// <summary>Starts a purchase; the answer comes through <c>ProcessPurchase</c> or <c>OnPurchaseFailed</c>.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Tells the service that a processed purchase was granted.</summary>
    void ConfirmPendingPurchase(StoreProduct product, string transactionID);
}

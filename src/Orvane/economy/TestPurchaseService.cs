namespace Orvane.Economy;

/// <summary>
/// The purchase service of this build: no money changes hands. It knows the twelve packs and their prices, and a
/// purchase is answered by the player in a confirmation dialog of the game, which completes or fails it through
/// the callbacks a real service uses.
/// </summary>
public sealed class TestPurchaseService : IPurchaseService
{
    /// <summary>The price list of the stand-in store, by pack id.</summary>
    public static readonly IReadOnlyDictionary<string, string> Prices = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["beginnergold"] = "$0.99", ["trailblazersgold"] = "$2.99", ["reservegold"] = "$4.99",
        ["bagrahgold"] = "$9.99", ["patrolgold"] = "$19.99", ["orvanegold"] = "$37.99",
        ["beginnerset"] = "$0.99", ["trailblazersset"] = "$3.99", ["reserveset"] = "$7.99",
        ["bagrahset"] = "$15.99", ["patrolset"] = "$27.99", ["orvaneset"] = "$49.99",
    };

    /// <summary>
    /// Asks the player whether to buy the product (its id and price); the answer is given to the callback.
    /// None: every purchase is refused, as a service without a way to ask would do.
    /// </summary>
    public Action<StoreProduct, Action<bool>>? confirm;

    /// <summary>Runs a service answer later, as a real service answers from its own thread.</summary>
    public Action<Action> post = MainThread.Post;

    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    IPurchaseListener? _listener;
    int _transactions;

    public IReadOnlyCollection<string> pendingTransactions => _pending;

    public void Initialize(IPurchaseListener listener, IReadOnlyList<(string id, string storeSpecificId)> products)
    {
        _listener = listener;
        foreach (var (id, sku) in products)
        {
            // the platform store lists a product under its own id, whose last part is the pack id
            string pack = sku[(sku.LastIndexOf('.') + 1)..];
            if (!Prices.TryGetValue(pack, out var price)) continue;
            _products[id] = new StoreProduct
            {
                id = id, storeSpecificId = sku, localizedPriceString = price, isoCurrencyCode = "USD",
                localizedPrice = decimal.Parse(price.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture),
            };
        }
        post(() => listener.OnInitialized(this));
    }

    public StoreProduct? WithID(string id) => _products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product)
    {
        var listener = _listener ?? throw new InvalidOperationException("The purchase service is not initialised.");
        if (confirm == null)
        {
            post(() => listener.OnPurchaseFailed(product, "PurchasingUnavailable"));
            return;
        }
        confirm(product, yes => post(() =>
        {
            if (!yes)
            {
                listener.OnPurchaseFailed(product, "UserCancelled");
                return;
            }
            string transaction = "test-" + (++_transactions).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (listener.ProcessPurchase(new PurchaseEventArgs { product = product, transactionID = transaction }) == PurchaseProcessingResult.Pending)
                _pending.Add(transaction);
        }));
    }

    public void ConfirmPendingPurchase(StoreProduct product, string transactionID) => _pending.Remove(transactionID);
}

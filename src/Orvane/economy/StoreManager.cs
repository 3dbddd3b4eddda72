/*
 * Turns the fixed catalogue into packs keyed by product id and credits a bought pack to the
 * player's profile. Awake publishes the instance through main and builds the packs, which the
 * store page and its tiles then read. Buy adds the pack's items, updates the purchase records,
 * saves, refreshes the counters and finally raises an event named after the product, to which that
 * product's tiles listen. The keys contain prefix, so a change of prefix takes effect in packs
 * only after BuildCatalogue runs again.
 */
using Orvane.Audio;
using Orvane.Profile;
using Orvane.UI;

namespace Orvane.Economy;

/// <summary>The catalogue of the twelve packs sold for real money, and the grant of a bought one.</summary>
public class StoreManager : MonoBehaviour
{
    public const string PurchasersCountKey = "PurchasersCountHaveBought";
    public const string DateLastPurchaserKey = "DateLastPurchaser";
    /// <summary>
    /// Start of the event name; the full product id follows. StoreTile joins the same two parts to
    /// subscribe, so both sides must change together.
    /// </summary>
    public const string BuyEffectEvent = "BuyEffect_";

    public static StoreManager? main { get; private set; }

    /// <summary>Pack by product id, in catalogue order.</summary>
    public OrderedDictionary<string, Pack> packs = new(StringComparer.Ordinal);

    public Template? animatedItem;
    public Sprite? goldIcon;
    public PackIcons packIcons = new();
    public InventoryImages inventoryImages = new();

    /// <summary>Product id prefix: the app's package name and "." (a deployment setting).</summary>
    public string prefix = "";

    /// <summary>id, coins, bombs, colorbomb, rainbow, spoon, hand, price on Google Play, price on the App Store.</summary>
    public static readonly IReadOnlyList<(string id, int coins, int bombs, int colorbomb, int rainbow, int spoon, int hand, string google, string apple)> Catalogue =
    [
        ("beginnergold", 1000, 0, 0, 0, 0, 0, "0.99 $", "0.99 €"),
        ("trailblazersgold", 5500, 0, 0, 0, 0, 0, "2.99 $", "2.49 €"),
        ("reservegold", 12000, 0, 0, 0, 0, 0, "4.99 $", "4.49 €"),
        ("bagrahgold", 25000, 0, 0, 0, 0, 0, "9.99 $", "8.49 €"),
        ("patrolgold", 53000, 0, 0, 0, 0, 0, "19.99 $", "16.49 €"),
        ("orvanegold", 110000, 0, 0, 0, 0, 0, "37.99 $", "31.49 €"),
        ("beginnerset", 1500, 2, 2, 1, 0, 0, "0.99 $", "0.99 €"),
        ("trailblazersset", 5500, 4, 4, 2, 0, 0, "3.99 $", "3.49 €"),
        ("reserveset", 12000, 6, 6, 3, 3, 3, "7.99 $", "6.49 €"),
        ("bagrahset", 25000, 12, 12, 6, 6, 6, "15.99 $", "13.29 €"),
        ("patrolset", 53000, 14, 14, 7, 7, 7, "27.99 $", "23.49 €"),
        ("orvaneset", 110000, 26, 26, 13, 13, 13, "49.99 $", "41.49 €"),
    ];

    public override void Awake()
    {
        main = this;
        BuildCatalogue();
    }

    public override void OnDestroy()
    {
        // Only the current holder clears the reference, so a later instance that already took over
        // stays reachable.
        if (main == this) main = null;
    }

    /// <summary>Builds the packs; the scene may set the prefix and the pictures first and call it again.</summary>
    public void BuildCatalogue()
    {
        // Starting from an empty dictionary keeps a repeated call from leaving packs under keys
        // with an earlier prefix.
        packs = new OrderedDictionary<string, Pack>(StringComparer.Ordinal);
        foreach (var entry in Catalogue)
        {
            var pack = new Pack
            {
                namePack = "Store/" + entry.id,
                priceGooglePlay = entry.google,
                priceAppStore = entry.apple,
                icon = packIcons.sprites.GetValueOrDefault(entry.id),
            };
            // Coins must stay the first item: StorePack skips one entry to reach the boosters.
            pack.items.Add(new Item { item = "Coin", number = entry.coins, icon = goldIcon });
            // Leaving out zero counts also sorts the tiles, since StoreWndView treats more than
            // one item as a set: "beginnergold" ends with one item, "beginnerset" with four
            // (coins, bombs, colorbomb, rainbow).
            foreach (var (name, count) in new[] { ("bombs", entry.bombs), ("colorbomb", entry.colorbomb), ("rainbow", entry.rainbow), ("spoon", entry.spoon), ("hand", entry.hand) })
                if (count > 0) pack.items.Add(new Item { item = name, number = count, icon = inventoryImages.Get(name) });
            packs[prefix + entry.id] = pack;
        }
    }

    /// <summary>
    /// Gives the key used in packs and expected by Buy, from an id as written in the catalogue.
    /// </summary>
    public string ProductId(string packId) => prefix + packId;

    /// <summary>
    /// Takes the bare catalogue id, without prefix, unlike Buy.
    /// </summary>
    public Sprite? GetPackIcon(string packId) => packIcons.Get(packId);

    /// <summary>Grants a pack paid for with real money.</summary>
    public void Buy(string productId)
    {
        // Needs the full product id. An unknown one is logged and leaves inventory, records and
        // saves untouched.
        if (!packs.TryGetValue(productId, out var pack))
        {
            Debug.LogError("Bought an unknown product: " + productId);
            return;
        }
        var profile = EconomySaves.Profile;
        if (profile != null)
            foreach (var item in pack.items) profile.AddItems(item.item, item.number);
        PlayerPrefsExtend.SetInt(PurchasersCountKey, PlayerPrefsExtend.GetInt(PurchasersCountKey) + 1);
        PlayerPrefsExtend.SetInt(DateLastPurchaserKey, GameManager.CurrentDate);
        // Saving follows the grant and the records, so that the new items are in the profile by
        // then; the counters are refreshed after that.
        EconomySaves.SaveInventory();
        EconomySaves.SaveToCloud();
        EconomySaves.RefreshCounters();
        AudioAssistant.Shot("Buy");
        // Raised last, so the tile's flying icons start once the items have been added.
        EventManager.TriggerEvent(BuyEffectEvent + productId);
    }
}

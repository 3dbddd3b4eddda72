/*
 * Sets up the store, the spin wheel and the daily gifts for the scene. Build gives the wheel its
 * default sectors if the project has none, makes three objects with their components, and assigns
 * static hooks that connect purchases, cloud saves, analytics, rewarded video and the map. Each
 * object is filled while inactive and switched on last, so its component finds its tables ready.
 * Project parameters and the video service are read during the call, so they must exist before it;
 * the purchase dialog and analytics are looked up when a hook runs.
 */
using Orvane.Economy;
using Orvane.Profile;
using Orvane.Scene.Art;
using Orvane.UI;

namespace Orvane.Scene.Pages;

/// <summary>
/// The store, the wheel and the daily gifts in the scene: their singletons with the pictures and tables they need,
/// the stand-in purchase service, and the hooks the map uses.
/// </summary>
public static class EconomyScene
{
    /// <summary>The app's package name: the prefix of every product id (a deployment setting).</summary>
    public const string ProductPrefix = "com.orvane.game.";

    /// <summary>The wheel's eight sectors when the project file names none: items, label, picture, weight.</summary>
    public static readonly IReadOnlyList<(string[] items, string label, string icon, int weight)> DefaultSectors =
    [
        (["Coin:50"], "50", SpriteNames.Coin, 20),
        (["bombs:2"], "×2", SpriteNames.SimpleBomb(0), 12),
        (["Coin:100"], "100", SpriteNames.Coin, 14),
        (["colorbomb:1"], "", SpriteNames.ColorBomb, 8),
        (["hand:2"], "×2", SpriteNames.BoosterHand, 12),
        (["Coin:250"], "250", SpriteNames.Coin, 6),
        (["rainbow:1"], "", SpriteNames.RainbowHeart, 8),
        (["Coin:500"], "500", SpriteNames.Coin, 3),
    ];

    /// <summary>
    /// Shorthand for the rows of DailyTable: Gift(coin, 50, 100, 10) is an entry of 50 to 100 coins
    /// with weight 10.
    /// </summary>
    static DR_SettingItem Gift(UserProfile.InventoryContent item, int min, int max, int weight) =>
        new() { idItem = item, minCount = min, maxCount = max, weightChance = weight };

    /// <summary>The designer table of the seven days: the gifts grow towards the seventh.</summary>
    public static List<DR_SettingDay> DailyTable()
    {
        const UserProfile.InventoryContent coin = UserProfile.InventoryContent.Coin, bombs = UserProfile.InventoryContent.bombs,
            rainbow = UserProfile.InventoryContent.rainbow, colorbomb = UserProfile.InventoryContent.colorbomb,
            crossbomb = UserProfile.InventoryContent.crossbomb, spoon = UserProfile.InventoryContent.spoon,
            shaker = UserProfile.InventoryContent.shaker, finger = UserProfile.InventoryContent.finger, hand = UserProfile.InventoryContent.hand;
        // One entry per day, in order. countReward goes 1, 1, 2, 2, 2, 2, 3 and stays below the
        // number of items listed for the day, so there are more candidates than gifts; day seven
        // lists four for three. Each call builds a new list.
        return
        [
            new() { countReward = 1, settingItems = [Gift(coin, 50, 100, 10), Gift(spoon, 1, 1, 5), Gift(bombs, 1, 1, 5)] },
            new() { countReward = 1, settingItems = [Gift(coin, 100, 150, 10), Gift(finger, 1, 1, 5), Gift(shaker, 1, 1, 5)] },
            new() { countReward = 2, settingItems = [Gift(coin, 100, 200, 10), Gift(bombs, 1, 2, 6), Gift(crossbomb, 1, 1, 6), Gift(hand, 1, 1, 4)] },
            new() { countReward = 2, settingItems = [Gift(coin, 150, 250, 10), Gift(colorbomb, 1, 1, 5), Gift(rainbow, 1, 1, 5), Gift(spoon, 1, 2, 5)] },
            new() { countReward = 2, settingItems = [Gift(coin, 200, 300, 10), Gift(bombs, 2, 2, 6), Gift(finger, 1, 2, 5), Gift(shaker, 1, 2, 5)] },
            new() { countReward = 2, settingItems = [Gift(coin, 250, 400, 10), Gift(colorbomb, 1, 2, 5), Gift(crossbomb, 2, 2, 5), Gift(hand, 1, 2, 5)] },
            new() { countReward = 3, settingItems = [Gift(coin, 500, 800, 10), Gift(rainbow, 1, 2, 6), Gift(colorbomb, 2, 2, 6), Gift(bombs, 2, 3, 6)] },
        ];
    }

    /// <summary>
    /// Names that start with CoinPile or Chest go to EconomyArt, the rest to ArtLibrary. Other
    /// economy pictures, such as Gift or Wheel, don't match these prefixes and would be looked up
    /// in ArtLibrary.
    /// </summary>
    static Sprite Picture(string name) => name.StartsWith("CoinPile", StringComparison.Ordinal) || name.StartsWith("Chest", StringComparison.Ordinal)
        ? EconomyArt.Get(name) : ArtLibrary.Get(name);

    /// <summary>Makes the singletons and fills the wheel's sectors when the project file left them empty.</summary>
    public static void Build()
    {
        // Sectors from the project win, as the defaults go in just when its list is empty. Without
        // project parameters the step is skipped.
        var parameters = Levels.ProjectParameters.main;
        if (parameters != null && parameters.spinWheelRewards.Count == 0)
        {
            // The weights are copied as they stand; the defaults add up to 83, so they aren't
            // percentages.
            parameters.spinWheelRewards = DefaultSectors.Select(s => new SpinWheelReward
            {
                items = s.items.ToList(), text = s.label, icon = Picture(s.icon), probability = s.weight,
            }).ToList();
        }

        var storeObject = new GameObject("StoreManager");
        // Activation has to stay below the last pack picture; moving it up would switch on a
        // half-filled store.
        storeObject.SetActive(false);
        var store = storeObject.AddComponent<StoreManager>();
        store.prefix = ProductPrefix;
        store.goldIcon = ArtLibrary.Get(SpriteNames.Coin);
        var images = store.inventoryImages;
        images.Coin = ArtLibrary.Get(SpriteNames.Coin);
        images.Life = ArtLibrary.Get(SpriteNames.Heart);
        images.Star = ArtLibrary.Get(SpriteNames.StarFilled);
        images.bombs = ArtLibrary.Get(SpriteNames.SimpleBomb(0));
        images.rainbow = ArtLibrary.Get(SpriteNames.RainbowHeart);
        images.colorbomb = ArtLibrary.Get(SpriteNames.ColorBomb);
        images.crossbomb = ArtLibrary.Get(SpriteNames.CrossBomb(2));
        images.spoon = ArtLibrary.Get(SpriteNames.BoosterSpoon);
        images.finger = ArtLibrary.Get(SpriteNames.BoosterFinger);
        images.shaker = ArtLibrary.Get(SpriteNames.BoosterShaker);
        images.hand = ArtLibrary.Get(SpriteNames.BoosterHand);
        // Packs are numbered by kind in catalogue order, and incrementing before use makes the
        // first of each kind 1. Gold, gold, set would give CoinPile1, CoinPile2 and Chest1.
        // EconomyArt paints sizes 1 to 6, so a seventh pack of either kind would make Get throw.
        int gold = 0, sets = 0;
        foreach (var entry in StoreManager.Catalogue)
        {
            // Bombs alone decide whether a pack counts as a set; its other contents aren't looked
            // at.
            bool set = entry.bombs > 0;
            // Keyed by the bare catalogue id, unlike the purchase entries below, which carry the
            // product prefix.
            store.packIcons.sprites[entry.id] = EconomyArt.Get(set ? EconomyArt.Chest(++sets) : EconomyArt.CoinPile(++gold));
        }
        storeObject.SetActive(true);

        var assistantObject = new GameObject("VostraStoreAssistant");
        assistantObject.SetActive(false);
        var assistant = assistantObject.AddComponent<VostraStoreAssistant>();
        foreach (var entry in StoreManager.Catalogue)
            assistant.iaps.Add(new IAP { id = ProductPrefix + entry.id, sku = ProductPrefix + entry.id });
        // Spelling and case follow the store's image fields: Coin and Life with a capital, the
        // boosters without.
        foreach (var item in new[] { "bombs", "colorbomb", "crossbomb", "rainbow", "spoon", "finger", "shaker", "hand", "Coin", "Life" })
            assistant.items.Add(new ItemInfo { name = item, id = item });
        var service = new TestPurchaseService();
        // The dialog is searched for at each request, so the panels may be built after this call.
        // With no UI or no dialog the answer is false at once, and the request doesn't hang.
        service.confirm = (product, answer) =>
        {
            var dialog = UIAssistant.main?.panels.OfType<PurchaseConfirmController>().FirstOrDefault();
            if (dialog == null) answer(false);
            else dialog.Ask(product, answer);
        };
        // Assigned before the assistant is activated, so the service is in place when the
        // component starts.
        VostraStoreAssistant.purchaseService = service;
        assistantObject.SetActive(true);

        var daily = new GameObject("DailyRewardAssistant");
        daily.SetActive(false);
        daily.AddComponent<DailyRewardAssistant>().model.rewardsTable = DailyTable();
        daily.SetActive(true);

        // the services of the scene: the cloud mirror, the purchase report, the video for a spin
        EconomySaves.saveGame = CloudSaveController.SaveGame;
        // With no analytics instance the whole call is skipped, its arguments included.
        VostraStoreAssistant.reportPurchase = (product, transaction) => Services.AnalyticsController.instance?.SendPurchaseIAPToAnalytics(
            new Services.PurchasedProduct(product.id, product.localizedPrice, product.isoCurrencyCode), transaction);
        // Gives null both for an unknown id and while there is no store, so the caller has one
        // case to handle.
        Services.AnalyticsController.findPack = id => StoreManager.main?.packs.GetValueOrDefault(id) is { } pack ? (pack.namePackEnglish, pack.Coins) : null;
        // Decided once, here: if the video service appears after Build, this hook stays unset.
        if (Services.IronSourceStart.Instance != null)
        {
            SpinWheel.showRewardedVideo = (_, watched) =>
            {
                // The callback is stored before the video is requested, so it is in place however
                // soon the video ends.
                Services.IronSourceStart.startSpinWheel = watched;
                Services.IronSourceStart.Instance?.ShowRewardedVideo(Services.Reward.SpinWheel);
            };
        }

        // A missing assistant counts as taken, so the map isn't told of a gift that the hook below
        // couldn't show.
        LevelListUIController.dailyRewardTakenToday = () => DailyRewardAssistant.Instance?.WasTakenRewardToday() ?? true;
        LevelListUIController.showDailyReward = () => DailyRewardAssistant.Instance?.Show();
    }
}

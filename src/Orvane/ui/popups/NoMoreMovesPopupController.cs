using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;
using Orvane.Audio;

namespace Orvane.UI;

/// <summary>The out-of-moves (or out-of-time) offer: more moves or seconds and bonus boosters for coins, or give up.</summary>
public class NoMoreMovesPopupController : CPanel
{
    public const int BaseExtraMoves = 5;
    public const int BaseExtraSeconds = 15;

    /// <summary>Offer tiers: the first time a level runs out the first, then the second, the last from then on. Scene data.</summary>
    public List<ProductsForPurchase> productsForPurchaseMoves = new();
    public List<ProductsForPurchase> productsForPurchaseTimes = new();
    public ProductsForPurchase? currentProductList;

    public Text? Title;
    public Text? extraMovesCount;
    public Text? extraTimesCount;
    public GameObject? Buy_MovesMask_Button;
    public GameObject? Buy_TimeMask_Button;
    public List<Text> PriceText = new();
    public Text? NotEnoughCoins;
    public GoalStrip? targetColor;
    public Text? targetUniversal;
    public RectTransform? boosterParent;
    /// <summary>The row of the extra moves (or seconds), the plus and the bonus strip; kept centred as a whole.</summary>
    public RectTransform? offerRow;
    public List<RectTransform> extraBlocks = new();
    /// <summary>Distance between two bonus icons, and from the extra moves to the first of them.</summary>
    public float bonusStep = 95f, extraGap = 190f;
    public GameObject? boosterPlusIcon;
    public List<Image> boosterItems = new();
    public Button? BuyButton;
    public Button? ExitButton;
    public Button? CloseButton;
    public Button? GoldButton;

    /// <summary>Bonus booster icons by inventory name. Scene data.</summary>
    public Sprite? bombs_petards, magnet_colorbomb, multifruit_rainbow, fireworks_crossbomb;

    public override void Start()
    {
        PopupLabels.Bind(BuyButton, Buy);
        PopupLabels.Bind(ExitButton, GiveUp);
        PopupLabels.Bind(CloseButton, GiveUp);
        PopupLabels.Bind(GoldButton, () => UIAssistant.main?.ShowPage(PageNames.Store));
    }

    public override void OnEnable()
    {
        base.OnEnable();
        bool time = LevelProfile.main.limitation == Limitation.Time;
        var tiers = time ? productsForPurchaseTimes : productsForPurchaseMoves;
        currentProductList = tiers.Count == 0 ? null : tiers[TierIndex(tiers.Count, SessionAssistant.main?.loseCounter ?? 1)];
        Buy_MovesMask_Button?.SetActive(!time);
        Buy_TimeMask_Button?.SetActive(time);
        FillBonus();
        RefreshTexts();
    }

    /// <summary>The tier on offer: min(tiers, loseCounter) − 1, never below the first.</summary>
    public static int TierIndex(int tiers, int loseCounter) => Math.Clamp(Math.Min(tiers, loseCounter) - 1, 0, Math.Max(0, tiers - 1));

    /// <summary>Extra moves the tier gives: five and its "moves" item.</summary>
    public static int ExtraMoves(ProductsForPurchase? tier)
        => BaseExtraMoves + (tier?.productList.Where(p => p.productId == "moves").Sum(p => p.count) ?? 0);

    public static IEnumerable<ProductItem> BonusItems(ProductsForPurchase? tier)
        => tier?.productList.Where(p => p.productId != "moves") ?? Enumerable.Empty<ProductItem>();

    /// <summary>Where the bonus strip sits for 0, 1, 2 or 3 items, so that the offer stays centred.</summary>
    public static float BonusStripX(int count, float current) => count switch { 0 => 342, 1 => 195, 2 => 100, 3 => 0, _ => current };

    int Price => currentProductList?.price ?? 0;


    void FillBonus()
    {
        var bonus = BonusItems(currentProductList).ToList();
        boosterPlusIcon?.SetActive(bonus.Count > 0);
        for (int i = 0; i < boosterItems.Count; i++)
        {
            bool on = i < bonus.Count;
            boosterItems[i].gameObject.SetActive(on);
            if (!on) continue;
            boosterItems[i].sprite = bonus[i].productId switch
            {
                "bombs" => bombs_petards,
                "colorbomb" => magnet_colorbomb,
                "rainbow" => multifruit_rainbow,
                "crossbomb" => fireworks_crossbomb,
                _ => null,
            };
            boosterItems[i].enabled = boosterItems[i].sprite != null;
        }
        if (boosterParent == null) return;
        float x = BonusStripX(bonus.Count, boosterParent.anchoredPosition.X);
        boosterParent.anchoredPosition = new Vector2(x, 0);
        int shown = Math.Min(bonus.Count, boosterItems.Count);
        float extraX = shown == 0 ? 0 : x - extraGap;
        foreach (var block in extraBlocks) block.anchoredPosition = new Vector2(extraX, block.anchoredPosition.Y);
        if (offerRow != null && shown > 0)
        {
            // the strip ends where the scene puts it; the row is moved so the whole offer sits in the middle
            float left = extraX - extraGap / 2f, right = x + (shown - 1) * bonusStep + bonusStep / 2f;
            offerRow.anchoredPosition = new Vector2(-(left + right) / 2f, offerRow.anchoredPosition.Y);
        }
        else if (offerRow != null) offerRow.anchoredPosition = new Vector2(0, offerRow.anchoredPosition.Y);
    }

    public override void RefreshTexts()
    {
        var session = SessionAssistant.main;
        var level = LevelProfile.main;
        bool time = level.limitation == Limitation.Time;
        PopupLabels.Set(Title, PopupLabels.Tr(time ? "Popup/NoMoreMoves/TitleTime" : "Popup/NoMoreMoves/TitleMoves"));
        PopupLabels.Set(extraMovesCount, "+" + ExtraMoves(currentProductList));
        PopupLabels.Set(extraTimesCount, "+" + BaseExtraSeconds);
        foreach (var price in PriceText) PopupLabels.Set(price, Price.ToString());
        PopupLabels.Set(targetUniversal, level.target == FieldTarget.None ? "" :
            PopupLabels.Tr("Popup/NoMoreMoves/Score", ("value", GoalEntry.ColoredCounter(session?.score ?? 0, level.firstStarScore))));
        targetColor?.Refresh();
        // with too few coins the purchase would open the store; without a store the button is left out
        bool affordable = (Profile.ProfileAssistant.main?.local_profile?["Coin"] ?? 0) >= Price;
        BuyButton?.gameObject.SetActive(affordable || PopupLabels.StoreExists);
        GoldButton?.gameObject.SetActive(PopupLabels.StoreExists);
        NotEnoughCoins?.gameObject.SetActive(!affordable && !PopupLabels.StoreExists);
        PopupLabels.Set(NotEnoughCoins, PopupLabels.Tr("Popup/NotEnoughCoins"));
    }

    public void Buy()
    {
        var session = SessionAssistant.main;
        if (session == null || !session.isPlaying) return;
        bool time = LevelProfile.main.limitation == Limitation.Time;
        // the store assistant takes the coins (or opens the store), places the bonuses and uses the bought moves
        if (!Economy.VostraStoreAssistant.PurchaseExtraMovesTime(currentProductList ?? new ProductsForPurchase { price = Price }, LevelProfile.main.limitation)) return;
        var analytics = Services.AnalyticsController.instance;
        if (analytics != null)
        {
            var collection = Profile.ProfileAssistant.main?.GetLevelCollectionContext() ?? Profile.UserProfile.LevelCollectionName.Main;
            if (time) analytics.BuyTime(session.levelSessionHash, LevelProfile.main.level, session.loseCounter, collection);
            else analytics.BuyMoves(session.levelSessionHash, LevelProfile.main.level, session.loseCounter, collection);
        }
    }

    public void GiveUp()
    {
        var session = SessionAssistant.main;
        Services.AnalyticsController.instance?.FailLevel(session?.levelSessionHash ?? "", LevelProfile.main.level, Profile.UserProfile.LevelCollectionName.Main);
        session?.Continue();
    }
}

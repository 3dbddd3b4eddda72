using System.Collections;
using System.Globalization;
using Orvane.Profile;

namespace Orvane.Services;

/// <summary>
/// The one place that reports player behaviour to the analytics service. Every report is fire and forget: it
/// hands the event to the service and returns; nothing waits for it and nothing fails because of it.
/// </summary>
public class AnalyticsController : MonoBehaviour
{
    public static AnalyticsController? instance { get; private set; }

    /// <summary>The English name and the coins of the store pack behind a product id; the store wires it.</summary>
    public static Func<string, (string namePackEnglish, int coins)?> findPack = _ => null;

    /// <summary>What the player spent during the current level attempt, by resource name.</summary>
    public Dictionary<string, int> spentPerLevel = new(StringComparer.Ordinal);

    static IAnalyticsService service => PlatformServices.analytics;

    public override void Awake() => instance = this;

    public override void Start() => StartCoroutine(AppLaunchRoutine());

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    IEnumerator AppLaunchRoutine()
    {
        yield return null;
        var profile = ProfileAssistant.main?.local_profile;
        if (profile == null || profile.app_lunch != 0) yield break;
        AppLaunch();
        profile.app_lunch = 1;
        ProfileAssistant.main!.SaveUserInventory();
    }

    public void AppLaunch() => Send("App launch");

    public void StartLevel(int level, int bombs, int colorbomb, int rainbow, int crossbomb, string levelSessionID, UserProfile.LevelCollectionName levelContext) =>
        Send("Start level", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level),
            ("bombs", bombs), ("colorbomb", colorbomb), ("rainbow", rainbow), ("crossbomb", crossbomb));

    public void BuyMoves(string levelSessionID, int level, int tier, UserProfile.LevelCollectionName levelContext) =>
        Send("Buy moves", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level), ("tier", tier));

    public void BuyTime(string levelSessionID, int level, int tier, UserProfile.LevelCollectionName levelContext) =>
        Send("Buy time", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level), ("tier", tier));

    public void BuyBooster(string levelSessionID, int level, string booster, int coinsCost, UserProfile.LevelCollectionName levelContext) =>
        Send("Buy booster", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level),
            ("booster", booster), ("coinsCost", coinsCost));

    // the first letter of the event's name is the Cyrillic capital A (U+0410), as the reports have always been filed
    public void АctivationBooster(string levelSessionID, int level, string booster, UserProfile.LevelCollectionName levelContext) =>
        Send("\u0410ctivation booster", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level), ("booster", booster));

    public void FailLevel(string levelSessionID, int level, UserProfile.LevelCollectionName levelContext) =>
        Send("Fail level", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level));

    public void WinLevel(string levelSessionID, int level, int score, int moves, float time, UserProfile.LevelCollectionName levelContext) =>
        Send("Win level", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level),
            ("score", score), ("moves", moves), ("time", time.ToString(CultureInfo.InvariantCulture)));

    public void DropLevel(string levelSessionID, int level, UserProfile.LevelCollectionName levelContext) =>
        Send("Drop level", ("levelContext", levelContext.ToString()), ("levelSessionID", levelSessionID), ("level", level));

    public void TaskDone(int level, int task) => Send("Task done", ("level", level), ("task", task));

    public void WatchVideo()
    {
        int level = ProfileAssistant.main?.local_profile?.CurrentLevel ?? 0;
        Send("Watch video", ("Level", level));
    }

    public void LevelProgress(int level) => Guard(() => service.LevelUp(level));

    public void StartProgression(int level, UserProfile.LevelCollectionName levelCollection)
    {
        spentPerLevel = new Dictionary<string, int>(StringComparer.Ordinal);
        Guard(() => service.StartProgressionEvent(SourceId(level, levelCollection)));
    }

    public void AddSpentThroughProgression(string spentType, int amount)
    {
        spentPerLevel.TryGetValue(spentType, out var spent);
        spentPerLevel[spentType] = spent + amount;
    }

    public void WinProgression(int level, int coinsEarned, UserProfile.LevelCollectionName levelCollection)
    {
        var earned = new Dictionary<string, int>(StringComparer.Ordinal) { ["Coin"] = coinsEarned };
        var spent = new Dictionary<string, int>(spentPerLevel, StringComparer.Ordinal);
        Guard(() => service.EndProgressionEvent(SourceId(level, levelCollection), true, spent, earned));
    }

    /// <summary>A store purchase: the real payment, then the coins it brought.</summary>
    public void SendPurchaseIAPToAnalytics(PurchasedProduct purchase, string transactionID)
    {
        float price = (float)purchase.localizedPrice;
        if (findPack(purchase.productId) is not { } pack)
        {
            // a product the catalogue does not know cannot be named or counted: reported as a fault, not guessed
            Debug.LogError($"Purchase report: product {purchase.productId} is in no store pack.");
            return;
        }
        Guard(() => service.RealPayment(transactionID, price, pack.namePackEnglish, purchase.isoCurrencyCode));
        Guard(() => service.CurrencyAccrual(pack.coins, "Coin", "purchased"));
    }

    internal static void ResetStatics()
    {
        instance = null;
        findPack = static _ => null;
    }

    /// <summary>The progression's source id: the collection's name, " Level " and the level's number.</summary>
    public static string SourceId(int level, UserProfile.LevelCollectionName collection) =>
        collection + " Level " + level.ToString(CultureInfo.InvariantCulture);

    void Send(string name, params (string key, object value)[] parameters)
    {
        var list = new List<KeyValuePair<string, object>>(parameters.Length);
        foreach (var (key, value) in parameters) list.Add(new KeyValuePair<string, object>(key, value));
        Guard(() => service.CustomEvent(name, list));
    }

    // a report that fails is logged and dropped: it must never break the game action that sent it
    static void Guard(Action report)
    {
        try { report(); }
        catch (Exception e) when (e is not FatalException) { Debug.LogWarning("Analytics report dropped: " + e.Message); }
    }
}

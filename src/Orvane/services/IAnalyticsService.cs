namespace Orvane.Services;

/// <summary>
/// The analytics service: named events with ordered parameters, and its dedicated progression and payment
/// reports. Every call is fire and forget: it returns at once and never throws.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service with the application's credentials. A service that cannot start throws here only.</summary>
    void Initialize(string appId, string secret);

    void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void LevelUp(int level);

    void StartProgressionEvent(string sourceId);

    void EndProgressionEvent(string sourceId, bool successfulCompletion, IReadOnlyDictionary<string, int> spent, IReadOnlyDictionary<string, int> earned);

    void RealPayment(string transactionId, float price, string productName, string currencyCode);

    void CurrencyAccrual(int amount, string currencyName, string accrualType);
}

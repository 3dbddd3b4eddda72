/*
 * Implements every report with an empty body, so that PlatformServices.analytics has a working
 * default and callers need no null check. Nothing is stored, started or thrown, and Initialize
 * ignores the credentials it is given.
 */
namespace Orvane.Services;

/// <summary>Reports go nowhere.</summary>
public sealed class NoAnalytics : IAnalyticsService
{
    public void Initialize(string appId, string secret) { }
    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) { }
    public void LevelUp(int level) { }
    public void StartProgressionEvent(string sourceId) { }
    public void EndProgressionEvent(string sourceId, bool successfulCompletion, IReadOnlyDictionary<string, int> spent, IReadOnlyDictionary<string, int> earned) { }
    public void RealPayment(string transactionId, float price, string productName, string currencyCode) { }
    public void CurrencyAccrual(int amount, string currencyName, string accrualType) { }
}

/*
 * Records analytics calls for tests instead of sending them, turning each into one line of text
 * that can be counted or matched by its beginning. Custom events are also kept with their
 * parameters, for tests that need values rather than text.
 */
using Orvane.Services;

namespace Orvane.Tests.Services;

/// <summary>Keeps every report as a line of text, in the order it arrived.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<string> reports = new();
    public readonly List<(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)> events = new();

    public void Initialize(string appId, string secret) => reports.Add("Initialize");

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        events.Add((name, parameters));
        // An event X with a=1 and b=2 becomes "X(a=1, b=2)"; without parameters the brackets stay,
        // empty.
        reports.Add(name + "(" + string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value)) + ")");
    }

    public void LevelUp(int level) => reports.Add($"LevelUp {level}");

    public void StartProgressionEvent(string sourceId) => reports.Add($"Start {sourceId}");

    public void EndProgressionEvent(string sourceId, bool successfulCompletion, IReadOnlyDictionary<string, int> spent, IReadOnlyDictionary<string, int> earned) =>
        reports.Add($"End {sourceId} {successfulCompletion} spent[{Map(spent)}] earned[{Map(earned)}]");

    /// <summary>
    /// The price is formatted in the current culture, so its decimal sign can differ between
    /// machines.
    /// </summary>
    public void RealPayment(string transactionId, float price, string productName, string currencyCode) =>
        reports.Add($"Payment {transactionId} {price} {productName} {currencyCode}");

    public void CurrencyAccrual(int amount, string currencyName, string accrualType) => reports.Add($"Accrual {amount} {currencyName} {accrualType}");

    /// <summary>
    /// Pairs keep the map's own order, and an empty map gives empty brackets.
    /// </summary>
    static string Map(IReadOnlyDictionary<string, int> map) => string.Join(",", map.Select(p => p.Key + ":" + p.Value));
}

namespace Orvane.UI;

/// <summary>
/// Every text the map and its overlay show, by phrase key, with the English wording used until a phrase table
/// answers. <see cref="localize"/> is the lookup; it gets the key and the English text.
/// </summary>
public static class MapTexts
{
    public const string LockedHint = "map/locked_hint";
    public const string Full = "map/full";
    public const string Exit = "map/exit";
    public const string RateTitle = "rateit/title";
    public const string RateBody = "rateit/body";
    public const string RateNow = "rateit/rate";
    public const string RateLater = "rateit/later";
    public const string RateNever = "rateit/never";

    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        [LockedHint] = "Win level {0} first",
        [Full] = "Full",
        [Exit] = "Menu",
        [RateTitle] = "Enjoying Orvane?",
        [RateBody] = "A few stars from you help other players find the game.",
        [RateNow] = "Rate",
        [RateLater] = "Later",
        [RateNever] = "No, thanks",
    };

    public static Func<string, string, string> localize = static (_, english) => english;

    public static string Get(string key) => localize(key, English.TryGetValue(key, out var text) ? text : key);

    internal static void Reset() => localize = static (_, english) => english;
}

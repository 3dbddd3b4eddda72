namespace Orvane.UI;

/// <summary>
/// The terms of the texts the map draws in the world (not on the canvas, where a <see cref="Localize"/> does it),
/// and of its overlay and rate popup. English stands in for a term the tables lack.
/// </summary>
public static class MapTexts
{
    public const string LockedHint = "LevelList/LockedHint";
    public const string Full = "DefaultPattern/Full";

    static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        [LockedHint] = "Win level {[value]} first",
        [Full] = "Full",
    };

    /// <summary>The term's translation with its "{[value]}" filled in, shaped for drawing when it reads right to left.</summary>
    public static string World(string term, string value = "")
    {
        var text = LocalizationManager.GetTermTranslation(term) ?? (English.TryGetValue(term, out var e) ? e : term);
        text = text.Replace("{[value]}", value, StringComparison.Ordinal);
        return LocalizeUtilities.HasRtl(text) ? LocalizeUtilities.Persian(text) : text;
    }

    /// <summary>The term's translation for a canvas text (its <see cref="Localize"/> shapes it).</summary>
    public static string Get(string term) =>
        LocalizationManager.GetTermTranslation(term) ?? (English.TryGetValue(term, out var e) ? e : term);
}

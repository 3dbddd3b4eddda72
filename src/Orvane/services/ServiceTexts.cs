using System.Globalization;
using Orvane.UI;

namespace Orvane.Services;

/// <summary>The services' player-facing texts: terms of the game's tables, in the current language.</summary>
public static class ServiceTexts
{
    /// <summary>The term's translation, not yet shaped for display (it may be stored and shown later); the term when it has none.</summary>
    public static string Get(string term) => LocalizationManager.GetTermTranslation(term) ?? term;

    /// <summary>The translation with "{[value]}" filled in.</summary>
    public static string Format(string term, object value) =>
        Get(term).Replace("{[value]}", Convert.ToString(value, CultureInfo.InvariantCulture), StringComparison.Ordinal);
}

using System.Globalization;

namespace Vostra.Engine;

/// <summary>
/// The language the device is set to: on Linux and macOS the first of LC_ALL, LC_MESSAGES and LANG that is set
/// (the order the C library gives them), on Windows the user's UI culture.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>Replaceable for tests and tools; by default reads the process environment.</summary>
    public static Func<string, string?> environment = Environment.GetEnvironmentVariable;

    public static SystemLanguage Detect()
    {
        if (OperatingSystem.IsWindows()) return FromCulture(CultureInfo.CurrentUICulture.Name);
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = environment(name);
            if (!string.IsNullOrEmpty(v)) return FromLocale(v);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>A POSIX locale ("ru_RU.UTF-8", "fa_IR", "C") to a language; anything unknown is Unknown.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        int cut = locale.IndexOfAny(new[] { '.', '@' });
        var tag = (cut >= 0 ? locale[..cut] : locale).Replace('_', '-');
        return FromCulture(tag);
    }

    /// <summary>A culture tag ("en-US", "fa") to a language by its two-letter code.</summary>
    public static SystemLanguage FromCulture(string tag)
    {
        int dash = tag.IndexOf('-');
        var code = (dash >= 0 ? tag[..dash] : tag).ToLowerInvariant();
        return code switch
        {
            "af" => SystemLanguage.Afrikaans, "ar" => SystemLanguage.Arabic, "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian, "bg" => SystemLanguage.Bulgarian, "ca" => SystemLanguage.Catalan,
            "zh" => SystemLanguage.Chinese, "cs" => SystemLanguage.Czech, "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch, "en" => SystemLanguage.English, "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese, "fi" => SystemLanguage.Finnish, "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German, "el" => SystemLanguage.Greek, "he" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian, "is" => SystemLanguage.Icelandic, "id" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian, "ja" => SystemLanguage.Japanese, "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian, "lt" => SystemLanguage.Lithuanian, "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish, "pt" => SystemLanguage.Portuguese, "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian, "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak, "sl" => SystemLanguage.Slovenian, "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish, "th" => SystemLanguage.Thai, "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian, "vi" => SystemLanguage.Vietnamese, "fa" => SystemLanguage.Persian,
            _ => SystemLanguage.Unknown,
        };
    }
}

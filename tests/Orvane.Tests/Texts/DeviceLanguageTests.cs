/*
 * Checks how a locale string becomes a SystemLanguage, and in which order the environment
 * variables are asked. FromLocale gets plain strings; Detect runs against a replaced static
 * lookup, which is put back even when the assertion fails.
 */
namespace Orvane.Tests.Texts;

public class DeviceLanguageTests
{
    /// <summary>
    /// Only the part before the region decides, with "_" or "-" after it; encoding and modifier are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("fa_IR", SystemLanguage.Persian)]
    [InlineData("en_GB.UTF-8@euro", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void ALocaleNamesItsLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromLocale(locale));

    /// <summary>
    /// An empty variable counts as unset, so null, "" and "en_US" fall through to LANG.
    /// </summary>
    [Theory]
    [InlineData("fa_IR", "ru_RU", "en_US", SystemLanguage.Persian)]
    [InlineData(null, "ru_RU", "en_US", SystemLanguage.Russian)]
    [InlineData(null, "", "en_US", SystemLanguage.English)]
    [InlineData(null, null, null, SystemLanguage.Unknown)]
    public void LcAllThenLcMessagesThenLang(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        if (OperatingSystem.IsWindows()) return;
        var old = DeviceLanguage.environment;
        DeviceLanguage.environment = n => n switch { "LC_ALL" => all, "LC_MESSAGES" => messages, "LANG" => lang, _ => null };
        try { Assert.Equal(expected, DeviceLanguage.Detect()); }
        finally { DeviceLanguage.environment = old; }
    }
}

using Orvane.Profile;

namespace Orvane.UI;

/// <summary>
/// The localisation package: terms ("Group/Name") with one translation per language, read from
/// content/Localization/&lt;Language&gt;.terms, and the current language with its right-to-left flag. The package
/// picks its language itself at the first use (the stored choice, else the device language, else English) and keeps
/// it in storage under <see cref="LanguageKey"/>.
/// </summary>
public static class LocalizationManager
{
    public const string LanguageKey = "TermsLanguage";
    public const string FileExtension = ".terms";

    static readonly Dictionary<SystemLanguage, Dictionary<string, string>> Sources = new();
    static SystemLanguage? _current;
    static string? _folder;

    /// <summary>Raised after the current language changed; every text-term component re-shows its term.</summary>
    public static event Action? OnLocalizeEvent;

    /// <summary>Where term files are read from; setting it forgets the languages read so far.</summary>
    public static string folder
    {
        get => _folder ??= Path.Combine(ContentPaths.root, "Localization");
        set { _folder = value; ResetStatics(); }
    }

    /// <summary>Back to nothing read and no language chosen (tests, new scenes).</summary>
    public static void ResetStatics()
    {
        Sources.Clear();
        _current = null;
        _loaded = false;
        OnLocalizeEvent = null;
    }

    static bool _loaded;

    static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (!Directory.Exists(folder))
        {
            Debug.LogWarning($"No term files: the folder {folder} does not exist.");
            return;
        }
        // The folder is listed and each file name is matched against the known languages; nothing read from
        // storage ever takes part in a path.
        foreach (var path in Directory.EnumerateFiles(folder, "*" + FileExtension).OrderBy(p => p, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!TryParseLanguage(name, out var language))
            {
                Debug.LogWarning($"Term file {path} is not named after a known language; left out.");
                continue;
            }
            try
            {
                var problems = new List<string>();
                Sources[language] = TermFile.Parse(File.ReadAllText(path), path, problems);
                foreach (var p in problems) Debug.LogWarning(p);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Could not read the term file {path}: {e.Message}");
            }
        }
    }

    /// <summary>Adds or replaces a language's terms from memory (tools, tests).</summary>
    public static void AddLanguage(SystemLanguage language, IReadOnlyDictionary<string, string> terms)
    {
        EnsureLoaded();
        Sources[language] = new Dictionary<string, string>(terms, StringComparer.Ordinal);
        if (_current == language) OnLocalizeEvent?.Invoke();
    }

    /// <summary>An exact language name ("Russian") among the enumeration's names; numbers and other spellings are refused.</summary>
    public static bool TryParseLanguage(string? name, out SystemLanguage language)
    {
        language = SystemLanguage.Unknown;
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var value in Enum.GetValues<SystemLanguage>())
        {
            if (value == SystemLanguage.Unknown || value.ToString() != name) continue;
            language = value;
            return true;
        }
        return false;
    }

    /// <summary>The languages that have a term file, in enumeration order.</summary>
    public static IReadOnlyList<SystemLanguage> languages
    {
        get
        {
            EnsureLoaded();
            return Sources.Keys.OrderBy(l => (int)l).ToList();
        }
    }

    public static bool HasLanguage(SystemLanguage language)
    {
        EnsureLoaded();
        return Sources.ContainsKey(language);
    }

    public static SystemLanguage CurrentLanguage
    {
        get
        {
            if (_current is { } c) return c;
            var chosen = ChooseAtStart();
            _current = chosen;
            return chosen;
        }
        set => SetLanguage(value);
    }

    public static bool IsRight2Left => IsRtlLanguage(CurrentLanguage);

    public static bool IsRtlLanguage(SystemLanguage language) =>
        language is SystemLanguage.Persian or SystemLanguage.Arabic or SystemLanguage.Hebrew;

    /// <summary>Makes a language with a term file current, stores it and re-shows every term; others are ignored.</summary>
    public static void SetLanguage(SystemLanguage language)
    {
        if (!HasLanguage(language))
        {
            Debug.LogWarning($"No terms for {language}; the language stays {CurrentLanguage}.");
            return;
        }
        bool changed = _current != language;
        _current = language;
        PlayerPrefsExtend.SetString(LanguageKey, language.ToString());
        if (changed) OnLocalizeEvent?.Invoke();
    }

    static SystemLanguage ChooseAtStart()
    {
        EnsureLoaded();
        if (TryParseLanguage(PlayerPrefsExtend.GetString(LanguageKey, ""), out var stored) && Sources.ContainsKey(stored))
            return stored;
        var device = DeviceLanguage.Detect();
        if (Sources.ContainsKey(device)) return device;
        if (Sources.ContainsKey(SystemLanguage.English)) return SystemLanguage.English;
        return Sources.Count > 0 ? Sources.Keys.Min() : SystemLanguage.English;
    }

    /// <summary>
    /// The term's translation in the current language (or in <paramref name="language"/>), without right-to-left
    /// fixing or parameters; null when the term has none, so callers can fall back to the term.
    /// </summary>
    public static string? GetTermTranslation(string term, SystemLanguage? language = null)
    {
        EnsureLoaded();
        var lang = language ?? CurrentLanguage;
        if (Sources.TryGetValue(lang, out var terms) && terms.TryGetValue(term, out var t)) return t;
        return null;
    }

    /// <summary>The translation in the current language, right-to-left text shaped for display; the term itself when it has none.</summary>
    public static string GetTranslation(string term)
    {
        var t = GetTermTranslation(term) ?? term;
        return LocalizeUtilities.HasRtl(t) ? LocalizeUtilities.Persian(t) : t;
    }

    /// <summary>Every term of a language (tests walk them).</summary>
    public static IReadOnlyDictionary<string, string> Terms(SystemLanguage language)
    {
        EnsureLoaded();
        return Sources.TryGetValue(language, out var t) ? t : new Dictionary<string, string>();
    }

    /// <summary>Replaces every "{[name]}" in <paramref name="text"/> with the value given for that name.</summary>
    public static string ApplyParameters(string text, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters == null || parameters.Count == 0 || text.IndexOf("{[", StringComparison.Ordinal) < 0) return text;
        foreach (var (name, value) in parameters) text = text.Replace("{[" + name + "]}", value, StringComparison.Ordinal);
        return text;
    }
}

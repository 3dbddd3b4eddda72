using System.Xml;
using Orvane.Diagnostics;
using Orvane.Profile;

namespace Orvane.UI;

/// <summary>
/// The game's phrase table: key → text, read from content/Languages/&lt;Language&gt;.xml. A key that is missing reads
/// as itself and is remembered so, until the next language is learned.
/// </summary>
public class LocalizationAssistant : MonoBehaviour
{
    public const string LanguageKey = "Language";

    public static LocalizationAssistant? main;

    public static void ResetStatics() => main = null;

    /// <summary>Languages that have a phrase file (filled from the folder when left empty).</summary>
    public List<SystemLanguage> languages = new();
    public SystemLanguage current_language = SystemLanguage.English;
    public SystemLanguage default_language = SystemLanguage.English;
    public bool use_system_language_by_default = true;
    public Dictionary<string, string> phrases = new(StringComparer.Ordinal);

    /// <summary>Where phrase files are read from.</summary>
    public static string folder = "";

    static string Folder => folder.Length > 0 ? folder : ContentPaths.Languages;

    public override void Awake()
    {
        main = this;
        if (languages.Count == 0) languages.AddRange(FindLanguages());
    }

    public override void Start()
    {
        main = this;
        LearnLanguage(StartLanguage());
    }

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>The languages with a phrase file, in enumeration order: the folder is listed, names are matched.</summary>
    public static List<SystemLanguage> FindLanguages()
    {
        var found = new List<SystemLanguage>();
        if (!Directory.Exists(Folder)) return found;
        foreach (var path in Directory.EnumerateFiles(Folder, "*.xml"))
            if (LocalizationManager.TryParseLanguage(Path.GetFileNameWithoutExtension(path), out var l)) found.Add(l);
        found.Sort((a, b) => ((int)a).CompareTo((int)b));
        return found;
    }

    /// <summary>
    /// The stored choice when it names a known language, else the device language (when that is the default
    /// rule), else <see cref="default_language"/>; one without a phrase file becomes English, or the first listed.
    /// </summary>
    public SystemLanguage StartLanguage()
    {
        SystemLanguage chosen;
        if (LocalizationManager.TryParseLanguage(PlayerPrefsExtend.GetString(LanguageKey, ""), out var stored)) chosen = stored;
        else chosen = use_system_language_by_default ? DeviceLanguage.Detect() : default_language;
        if (!languages.Contains(chosen))
            chosen = languages.Contains(SystemLanguage.English) || languages.Count == 0 ? SystemLanguage.English : languages[0];
        return chosen;
    }

    public string this[string key]
    {
        get
        {
            if (!phrases.TryGetValue(key, out var text))
            {
                text = key;
                phrases[key] = key;
            }
            return text;
        }
        set => phrases[key] = value;
    }

    public void LearnLanguage(SystemLanguage language)
    {
        DebugPanel.Log("Language", "System", language);
        current_language = language;
        PlayerPrefsExtend.SetString(LanguageKey, language.ToString());
        phrases = Load(language);
        // one language for every text: the terms follow the phrase table's choice
        if (LocalizationManager.HasLanguage(language)) LocalizationManager.SetLanguage(language);
    }

    /// <summary>A language's phrases; an empty table when its file is missing, empty or does not parse.</summary>
    public static Dictionary<string, string> Load(SystemLanguage language)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (language == SystemLanguage.Unknown || !Enum.IsDefined(language)) return result;
        var path = Path.Combine(Folder, language + ".xml");
        string text;
        try
        {
            if (!File.Exists(path)) return result;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read the phrase file {path}: {e.Message}");
            return result;
        }
        if (string.IsNullOrWhiteSpace(text)) return result;
        return Parse(text, path);
    }

    /// <summary>Every "phrase" child of the root: the first attribute is the key, the second the text, whatever their names.</summary>
    public static Dictionary<string, string> Parse(string xml, string source = "phrases")
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            Debug.LogError($"The phrase file {source} does not parse: line {e.LineNumber}: {e.Message}");
            return result;
        }
        if (doc.DocumentElement == null) return result;
        foreach (XmlNode node in doc.DocumentElement.ChildNodes)
        {
            if (node is not XmlElement e || e.Name != "phrase" || e.Attributes.Count < 2) continue;
            result[e.Attributes[0].Value] = e.Attributes[1].Value;
        }
        return result;
    }
}

/*
 * Checks the XML phrase table from parsing, through the choice of the start language, to the goal
 * descriptions built from it. Each test gets its own temporary folder, which the constructor
 * creates and points LocalizationAssistant at. Tests write language files there and then call
 * Start, which adds the component and steps the host so that it chooses and loads a language.
 * Files, stored choice and device language must therefore be in place before Start. Dispose resets
 * the static settings and deletes the folder.
 */
using Orvane.Levels;
using Orvane.UI;

namespace Orvane.Tests.Texts;

public class PhraseTableTests : GameFixture
{
    readonly MemoryStorage _storage = new();
    /// <summary>
    /// The test class is created anew for each test, so the Guid gives each one a separate folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "orvane-phrases-" + Guid.NewGuid().ToString("N"));

    public PhraseTableTests()
    {
        PlayerPrefs.storage = _storage;
        Directory.CreateDirectory(_folder);
        LocalizationAssistant.folder = _folder;
    }

    public override void Dispose()
    {
        LocalizationAssistant.folder = "";
        DeviceLanguage.environment = Environment.GetEnvironmentVariable;
        Directory.Delete(_folder, true);
        base.Dispose();
    }

    void Write(string language, string xml) => File.WriteAllText(Path.Combine(_folder, language + ".xml"), xml);

    LocalizationAssistant Start()
    {
        var assistant = new GameObject("Phrases").AddComponent<LocalizationAssistant>();
        host.Step();
        return assistant;
    }

    /// <summary>
    /// The first attribute is the key and the second the text, whatever their names. The other
    /// element and the phrase with one attribute are skipped, and "second" replaces "first", which
    /// leaves one entry.
    /// </summary>
    [Fact]
    public void AttributesAreTakenByPositionAndALaterKeyWins()
    {
        var table = LocalizationAssistant.Parse(
            "<root><phrase id=\"a\" value=\"first\"/><other k=\"b\" v=\"skipped\"/><phrase x=\"a\" y=\"second\"/><phrase only=\"c\"/></root>");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "second" }, table);
    }

    /// <summary>
    /// Load answers with an empty table instead of throwing, and one bad part drops the whole file:
    /// the last case has a well-formed phrase, but its document type declaration leaves the table
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("<phrases><phrase key=\"a\"")]
    [InlineData("<!DOCTYPE x [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><phrases><phrase key=\"a\" text=\"&e;\"/></phrases>")]
    public void AFileThatIsEmptyBrokenOrReachesOutsideGivesAnEmptyTable(string xml)
    {
        Write("English", xml);
        Assert.Empty(LocalizationAssistant.Load(SystemLanguage.English));
    }

    [Fact]
    public void AMissingKeyReadsAsItselfAndIsRemembered()
    {
        var assistant = Start();
        Assert.Equal("abc", assistant["abc"]);
        // The lookup itself writes the missing key into phrases with the key as its text, so
        // reading can change the table.
        Assert.Equal("abc", assistant.phrases["abc"]);
        assistant["abc"] = "set";
        Assert.Equal("set", assistant["abc"]);
    }

    [Fact]
    public void LearningALanguageStoresItsNameAndLoadsItsTable()
    {
        Write("English", "<p><phrase key=\"full\" text=\"Full\"/></p>");
        Write("Russian", "<p><phrase key=\"full\" text=\"Полно\"/></p>");
        var assistant = Start();
        assistant.LearnLanguage(SystemLanguage.Russian);
        Assert.Equal("Russian", _storage.GetString("Language"));
        Assert.Equal("Полно", assistant["full"]);
        Assert.Equal("Russian", Orvane.Diagnostics.DebugPanel.Get("Language", "System"));
    }

    /// <summary>
    /// A stored name counts only if it is spelled exactly like a language and has a file. "German"
    /// is a language but has no file here, and with no device language either, English is taken.
    /// </summary>
    [Theory]
    [InlineData("Russian", null, "Russian")]                  // a stored choice wins
    [InlineData(null, "ru_RU.UTF-8", "Russian")]              // a first start takes the device language
    [InlineData(null, "de_DE.UTF-8", "English")]              // without a file for it: English
    [InlineData("German", null, "English")]
    [InlineData("../../Russian", "ru_RU", "Russian")]         // a stored name that is not a language is ignored
    [InlineData("30", null, "English")]                       // so is a number
    [InlineData("russian", null, "English")]                  // and a different spelling
    public void TheStartLanguageIsTheStoredOneThenTheDevicesThenEnglish(string? stored, string? lang, string expected)
    {
        Write("English", "<p/>");
        Write("Russian", "<p/>");
        if (stored != null) _storage.SetString("Language", stored);
        DeviceLanguage.environment = name => name == "LANG" ? lang : null;
        var assistant = Start();
        Assert.Equal(expected, assistant.current_language.ToString());
        // The choice is written back, so an unusable stored value such as "30" is replaced by the
        // language in use.
        Assert.Equal(expected, _storage.GetString("Language"));
    }

    /// <summary>
    /// First means first in the order of FindLanguages, where Russian comes before Persian; the
    /// order of file names would give Persian.
    /// </summary>
    [Fact]
    public void WithoutEnglishTheFirstListedLanguageIsTaken()
    {
        Write("Russian", "<p/>");
        Write("Persian", "<p/>");
        DeviceLanguage.environment = _ => "de_DE";
        Assert.Equal(SystemLanguage.Russian, Start().current_language);
    }

    [Fact]
    public void FilesNotNamedAfterALanguageAreNotListed()
    {
        Write("English", "<p/>");
        Write("Klingon", "<p/>");
        // Enum parsing accepts digits as a value, so a numeric file name must be ruled out
        // separately.
        Write("10", "<p/>");
        Assert.Equal(new[] { SystemLanguage.English }, LocalizationAssistant.FindLanguages());
    }

    [Fact]
    public void TheGoalDescriptionIsTheGoalFormattedABlankThenTheLimit()
    {
        Write("English", "<p><phrase key=\"targetdescription_None\" text=\"Score {0} points\"/>"
            + "<phrase key=\"limitationdescription_Moves\" text=\"in {0} moves\"/>"
            + "<phrase key=\"limitationdescription_Time\" text=\"in {0}\"/>"
            + "<phrase key=\"targetdescription_Jam\" text=\"Spread {0} jam\"/></p>");
        Start();
        // With no field target, the goal's {0} is the first star's score. A limit in moves is put
        // in as a number, while a time limit is formatted as minutes and seconds, so 95 reads
        // 01:35.
        var level = new LevelProfile { target = FieldTarget.None, firstStarScore = 5000, limitation = Limitation.Moves, limit = 20 };
        Assert.Equal("Score 5000 points in 20 moves", TargetDescriptionDisplay.Describe(level));
        level.limitation = Limitation.Time;
        level.limit = 95;
        Assert.Equal("Score 5000 points in 01:35", TargetDescriptionDisplay.Describe(level));
        // goals without a count use their phrase as it is, braces and all
        level.target = FieldTarget.Jam;
        // The blank at the end of the expected start is the one that separates goal and limit.
        Assert.StartsWith("Spread {0} jam ", TargetDescriptionDisplay.Describe(level));
        Assert.Equal("", TargetDescriptionDisplay.Describe(null));
    }

    [Fact]
    public void TheGoalDescriptionListsTheKeysItMayLookUp()
    {
        var keys = new TargetDescriptionDisplay().RequriedLocalizationKeys();
        // Eight goal descriptions, eight goal names and two limits, in that order: index 8 opens
        // the names, and the last key is a limit.
        Assert.Equal(8 + 8 + 2, keys.Count);
        Assert.Equal("targetdescription_None", keys[0]);
        Assert.Equal("targetmodename_None", keys[8]);
        Assert.Equal("limitationdescription_Time", keys[^1]);
    }
}

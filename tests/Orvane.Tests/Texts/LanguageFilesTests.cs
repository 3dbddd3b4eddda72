/*
 * Checks the shipped localization files against each other and against the code that reads them.
 * Term files ("Group/Name = text") go through LocalizationManager and TermFile, XML phrase files
 * through LocalizationAssistant. Some tests build the list of keys the game needs, others compare
 * the translations with English, and one searches the source tree for term literals. Most gather
 * their problems in a list and assert at the end, so a failure names every gap; the last two feed
 * small texts straight to the term parser.
 */
using System.Text.RegularExpressions;
using Orvane.UI;

namespace Orvane.Tests.Texts;

/// <summary>The shipped term and phrase files: complete in every language, and holding every key the code asks for.</summary>
public class LanguageFilesTests : GameFixture
{
    /// <summary>
    /// A newly shipped language has to be added here and to the two lists in the test of the files
    /// below; otherwise the per-language tests don't run for it.
    /// </summary>
    public static readonly TheoryData<SystemLanguage> Shipped = new() { SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Persian };

    static readonly string[] Targets = Enum.GetNames<Orvane.Levels.FieldTarget>();
    /// <summary>
    /// Each id needs an item_&lt;id&gt;_name and an item_&lt;id&gt;_description phrase.
    /// </summary>
    static readonly string[] Items = { "Coin", "Life", "Star", "bombs", "colorbomb", "crossbomb", "rainbow", "ladybird", "spoon", "finger", "shaker", "hand" };
    static readonly string[] Packs =
    {
        "beginnergold", "trailblazersgold", "reservegold", "bagrahgold", "patrolgold", "orvanegold",
        "beginnerset", "trailblazersset", "reserveset", "bagrahset", "patrolset", "orvaneset",
    };
    /// <summary>
    /// These are the items without Coin, Life and Star; each needs a Name, Description and Hint
    /// term.
    /// </summary>
    static readonly string[] Boosters = { "bombs", "colorbomb", "crossbomb", "rainbow", "ladybird", "spoon", "finger", "shaker", "hand" };

    public LanguageFilesTests()
    {
        PlayerPrefs.storage = new MemoryStorage();
    }

    [Fact]
    public void EveryShippedLanguageHasBothFilesAndNoOtherFilesAreThere()
    {
        // Order counts in both assertions, so the languages must be listed in just this sequence.
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Persian }, LocalizationManager.languages);
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Persian }, LocalizationAssistant.FindLanguages());
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void NoTermIsWrittenTwiceInAFile(SystemLanguage language)
    {
        // a later line silently wins, so a repeated term leaves a translation that nobody sees
        var path = Path.Combine(LocalizationManager.folder, language + LocalizationManager.FileExtension);
        // The term is what stands before the first " = ", trimmed, so "a = b = c" counts as term
        // a. Comment lines and lines without the separator are left out.
        var repeated = File.ReadAllLines(path)
            .Where(l => l.Length > 0 && l.TrimStart()[0] != '#' && l.Contains(" = "))
            .GroupBy(l => l[..l.IndexOf(" = ", StringComparison.Ordinal)].Trim())
            .Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, $"{language} repeats: " + string.Join(", ", repeated));
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void ThePhraseFileHoldsEveryKeyTheComponentsDeclare(SystemLanguage language)
    {
        var phrases = LocalizationAssistant.Load(language);
        var keys = new List<string> { "full" };
        // The components are created only to be asked for their key lists and are not attached to
        // any object.
        keys.AddRange(new DinaLabel().RequriedLocalizationKeys());
        keys.AddRange(new TargetDescriptionDisplay().RequriedLocalizationKeys());
        foreach (var id in Items) keys.AddRange(new[] { "item_" + id + "_description", "item_" + id + "_name" });
        // A phrase of nothing but white space counts as missing too.
        var missing = keys.Where(k => !phrases.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void EveryTermFamilyIsWritten(SystemLanguage language)
    {
        var terms = LocalizationManager.Terms(language);
        var wanted = new List<string> { "DefaultPattern/Full", "Popup/Dialog/Name" };
        wanted.AddRange(Packs.Select(p => "Store/" + p));
        foreach (var b in Boosters) wanted.AddRange(new[] { $"Booster/{b}/Name", $"Booster/{b}/Description", $"Booster/{b}/Hint" });
        for (int n = 1; n <= 6; n++)
            wanted.AddRange(new[] { "Letter/Title" + n, "Letter/Main" + n, "Letter/Signature" + n, "Letter/Gratitude" + n, "Reward/Gratitude" + n });
        for (int n = 1; n <= 3; n++) wanted.Add("Popup/Dialog/Greetings_" + n);
        foreach (var m in new[] { 15, 30, 60, 120 }) wanted.Add("PushNotifications/Push_First_Session_" + m);
        foreach (var h in new[] { 24, 48, 72, 96 }) wanted.Add("PushNotifications/Push_NoPlay_" + h);
        wanted.Add("PushNotifications/Push_Lifes_Restored");
        // Only presence is tested here; blank Russian and Persian translations are caught by the
        // comparison with English.
        var missing = wanted.Where(t => !terms.ContainsKey(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: " + string.Join(", ", missing));
    }

    /// <summary>
    /// English is the reference and so not a case itself. Terms are checked both ways: missing from
    /// the translation, and present only there.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Persian)]
    public void EveryLanguageHasEveryEnglishTermWithTheSameParameters(SystemLanguage language)
    {
        var english = LocalizationManager.Terms(SystemLanguage.English);
        var other = LocalizationManager.Terms(language);
        var problems = new List<string>();
        foreach (var (term, text) in english)
        {
            if (term.StartsWith("Debug/", StringComparison.Ordinal)) continue; // the testers' panel stays English
            if (!other.TryGetValue(term, out var translated) || string.IsNullOrWhiteSpace(translated)) { problems.Add("missing " + term); continue; }
            // Sets are compared, so a translation may reorder or repeat parameters but not drop,
            // add or rename one.
            if (!Parameters(text).SetEquals(Parameters(translated))) problems.Add("parameters differ in " + term);
        }
        foreach (var term in other.Keys)
            if (!english.ContainsKey(term)) problems.Add("not in English: " + term);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Collects the names inside {[name]} marks: "{[count]} of {[total]}" gives count and total.
    /// </summary>
    static HashSet<string> Parameters(string text) => Regex.Matches(text, @"\{\[(\w+)\]\}").Select(m => m.Groups[1].Value).ToHashSet();

    [Theory]
    [MemberData(nameof(Shipped))]
    public void TheFilesParseWithoutProblems(SystemLanguage language)
    {
        var path = Path.Combine(ContentPaths.root, "Localization", language + LocalizationManager.FileExtension);
        var problems = new List<string>();
        TermFile.Parse(File.ReadAllText(path), path, problems);
        Assert.Empty(problems);
        var xml = File.ReadAllText(Path.Combine(ContentPaths.Languages, language + ".xml"));
        // The table holds one entry per key, so a repeated key or a phrase without a second
        // attribute makes it smaller than the number of opening tags.
        Assert.Equal(Regex.Matches(xml, "<phrase ").Count, LocalizationAssistant.Parse(xml).Count);
    }

    [Fact]
    public void EveryTermTheCodeNamesIsWritten()
    {
        // terms appear in code as string literals "Group/Name"; each must have an English translation
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Orvane.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var src = Path.Combine(root!.FullName, "src");
        var english = LocalizationManager.Terms(SystemLanguage.English);
        // Each English term must contain a slash, since the cut at IndexOf would throw without
        // one.
        var groups = english.Keys.Select(k => k[..k.IndexOf('/')]).Distinct().ToList();
        // Only literals that begin with a known group are picked up, which keeps other strings
        // with slashes, such as paths, out of the result.
        var pattern = new Regex("\"((?:" + string.Join("|", groups.Select(Regex.Escape)) + @")/[A-Za-z0-9_/]+)""");
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in pattern.Matches(File.ReadAllText(file)))
            {
                var term = m.Groups[1].Value;
                // A literal such as "Group/Sub/" is only the start of a term, so it isn't looked
                // up.
                if (term.EndsWith('/') || english.ContainsKey(term)) continue;
                if (english.Keys.Any(k => k.StartsWith(term, StringComparison.Ordinal))) continue; // a prefix the code completes
                missing.Add($"{Path.GetFileName(file)}: {term}");
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// The separator is " = " with one blank on each side, and further blanks belong to the
    /// translation: "x =  spaced " gives " spaced ". In the file, a backslash and n become a line
    /// break, and a doubled backslash becomes one.
    /// </summary>
    [Theory]
    [InlineData("a = b", "a", "b")]
    [InlineData("Group/Name = two\\nlines", "Group/Name", "two\nlines")]
    [InlineData("x = a \\\\ b", "x", "a \\ b")]
    [InlineData("x =  spaced ", "x", " spaced ")]
    public void ATermLineIsTermEqualsTranslation(string line, string term, string translation)
    {
        var terms = TermFile.Parse("# comment\n\n" + line + "\n", "test");
        Assert.Equal(translation, terms[term]);
        // A single entry shows that the comment and the blank line before it add no term.
        Assert.Single(terms);
    }

    [Fact]
    public void ABadTermLineIsReportedWithItsNumberAndALaterLineWins()
    {
        var problems = new List<string>();
        var terms = TermFile.Parse("a = 1\nnot a term\na = 2\n = x", "f.terms", problems);
        Assert.Equal("2", terms["a"]);
        Assert.Equal(new[] { "f.terms:2: expected \"term = translation\"", "f.terms:4: expected \"term = translation\"" }, problems);
    }
}

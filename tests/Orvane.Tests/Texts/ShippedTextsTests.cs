using System.Text.RegularExpressions;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Texts;

/// <summary>Every text on every page comes from a term or a phrase, and fits its box in every shipped language.</summary>
public class ShippedTextsTests : ShippedSceneFixture
{
    static readonly SystemLanguage[] Shipped = { SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Persian };

    [Fact]
    public void EveryTextOnEveryPageIsATermOrAPhrase()
    {
        // A made-up language whose every translation is bracketed: any letter outside brackets is a literal in code.
        const SystemLanguage Probe = SystemLanguage.Afrikaans;
        var english = LocalizationManager.Terms(SystemLanguage.English);
        LocalizationManager.AddLanguage(Probe, english.ToDictionary(kv => kv.Key, kv => "⟦" + kv.Value + "⟧"));
        var phrases = LocalizationAssistant.main!;
        phrases.phrases = LocalizationAssistant.Load(SystemLanguage.English).ToDictionary(kv => kv.Key, kv => "⟦" + kv.Value + "⟧");
        LocalizationManager.SetLanguage(Probe);

        var literals = new List<string>();
        EachPanel((panel, text) =>
        {
            var outside = Regex.Replace(text.text, "⟦[^⟦⟧]*⟧", "");
            if (outside.Any(char.IsLetter)) literals.Add($"{PathOf(text)}: \"{text.text}\"");
        });
        Assert.True(literals.Count == 0, "Texts that are not terms:\n" + string.Join("\n", literals));
    }

    [Fact]
    public void EveryPageWasWalked()
    {
        // the walk above is only as good as the panels it reaches
        var names = Panels.Select(p => p.gameObject.name).ToHashSet();
        foreach (var page in ui.pages)
            foreach (var panel in page.panels)
                Assert.Contains(panel.gameObject.name, names);
        Assert.True(names.Count >= 14);
    }

    [Theory]
    [InlineData(600, 1000)]
    [InlineData(1280, 720)]
    public void EveryTextFitsItsBoxInEveryLanguage(int width, int height)
    {
        using var font = new FontTextMeasurer();
        TextMetrics.measurer = font;
        Screen.SetSize(width, height);
        host.Run(3);
        var overflows = new List<string>();
        foreach (var language in Shipped)
        {
            LocalizationAssistant.main!.LearnLanguage(language);
            EachPanel((panel, text) =>
            {
                var size = text.rectTransform.size;
                float tall = text.lineCount * text.lineHeight;
                bool wide = text.runs.Any(r => r.x < -0.5f || r.x + r.width > size.X + 0.5f);
                // a shaped right-to-left text that the layout breaks again loses its reading order
                if (LocalizeUtilities.HasRtl(text.text) && text.lineCount != text.text.Split('\n').Length)
                    overflows.Add($"{language} {width}x{height} {PathOf(text)}: \"{text.text}\" was broken again by the layout");
                if (tall > size.Y + 0.5f || wide)
                    overflows.Add($"{language} {width}x{height} {PathOf(text)}: \"{text.text}\" needs {text.runs.Select(r => r.x + r.width).DefaultIfEmpty(0).Max():0}x{tall:0} in {size.X:0}x{size.Y:0}");
            });
        }
        Assert.True(overflows.Count == 0, "Texts that overflow their box:\n" + string.Join("\n", overflows));
    }

    [Fact]
    public void ChoosingALanguageInTheSettingsChangesVisibleTextsAtOnceAndIsKept()
    {
        ui.ShowPage("Settings", true);
        host.Run(5);
        var menu = ui.GetComponentsInChildren<LanguagesDropdownMenu>(true).Single();
        var title = ui.transform.Find("SettingsPopup")!.GetComponentsInChildren<Localize>(true).First(l => l.Term == "Settings/Title").target!;
        var shownBefore = title.text;

        menu.menu!.value = LocalizationAssistant.main!.languages.IndexOf(SystemLanguage.Russian);
        host.Step();

        Assert.Equal("Настройки", title.text);
        Assert.NotEqual(shownBefore, title.text);
        Assert.Equal("Russian", storage.GetString("Language"));
        Assert.Equal(SystemLanguage.Russian, LocalizationManager.CurrentLanguage);
        Assert.Equal("Полно", LocalizationAssistant.main["full"]);
    }
}

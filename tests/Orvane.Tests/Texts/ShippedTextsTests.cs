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
            // colour tags are markup, not something the player reads
            var visible = Regex.Replace(text.text, "</?color(=[^>]*)?>", "");
            var outside = Regex.Replace(visible, "⟦[^⟦⟧]*⟧", "");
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
    [InlineData(1920, 1080)]
    public void EveryTextFitsItsBoxAndOverlapsNoOtherInEveryLanguage(int width, int height)
    {
        using var font = new FontTextMeasurer();
        TextMetrics.measurer = font;
        Screen.SetSize(width, height);
        host.Run(3);
        var faults = new List<string>();
        foreach (var language in Shipped)
        {
            LocalizationAssistant.main!.LearnLanguage(language);
            var inked = new List<(CPanel panel, Text text, Rect ink)>();
            EachPanel((panel, text) =>
            {
                var size = text.rectTransform.size;
                float tall = text.lineCount * text.lineHeight;
                bool wide = text.runs.Any(r => r.x < -0.5f || r.x + r.width > size.X + 0.5f);
                // a shaped right-to-left text that the layout breaks again loses its reading order
                if (LocalizeUtilities.HasRtl(text.text) && text.lineCount != text.text.Split('\n').Length)
                    faults.Add($"{language} {width}x{height} {PathOf(text)}: \"{text.text}\" was broken again by the layout");
                if (tall > size.Y + 0.5f || wide)
                    faults.Add($"{language} {width}x{height} {PathOf(text)}: \"{text.text}\" needs {text.runs.Select(r => r.x + r.width).DefaultIfEmpty(0).Max():0}x{tall:0} in {size.X:0}x{size.Y:0}");
                // scrolled content passes under the fixed bars by design, clipped by its viewport
                if (text.GetComponentInParent<ScrollRect>() == null && Ink(text) is { } ink) inked.Add((panel, text, ink));
            });
            foreach (var group in inked.GroupBy(t => t.panel))
            {
                var list = group.ToList();
                for (int i = 0; i < list.Count; i++)
                    for (int j = i + 1; j < list.Count; j++)
                        if (Overlap(list[i].ink, list[j].ink))
                            faults.Add($"{language} {width}x{height} \"{list[i].text.text}\" ({PathOf(list[i].text)}) overlaps \"{list[j].text.text}\" ({PathOf(list[j].text)})");
            }
        }
        Assert.True(faults.Count == 0, "Texts that overflow their box or overlap another:\n" + string.Join("\n", faults));
    }

    /// <summary>Where the letters of a text are drawn, in canvas units.</summary>
    internal static Rect? Ink(Text text)
    {
        if (text.runs.Count == 0) return null;
        var corners = new Vector3[4];
        text.rectTransform.GetWorldCorners(corners);
        var r = text.rectTransform.rect;
        float sx = (corners[2].X - corners[0].X) / Math.Max(1e-3f, r.width), sy = (corners[2].Y - corners[0].Y) / Math.Max(1e-3f, r.height);
        float left = text.runs.Min(u => u.x), right = text.runs.Max(u => u.x + u.width);
        float tall = text.lineCount * text.lineHeight;
        // lines sit in the box by the vertical alignment; only middle and upper texts are used here
        float top = text.alignment is TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight ? 0 : (r.height - tall) / 2f;
        float x0 = corners[0].X + left * sx, x1 = corners[0].X + right * sx;
        float y1 = corners[2].Y - top * sy, y0 = y1 - tall * sy;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    // a pixel of touching is not an overlap: line boxes include some air above and below the letters
    internal static bool Overlap(Rect a, Rect b)
    {
        const float air = 2f;
        return a.xMin + air < b.xMax && b.xMin + air < a.xMax && a.yMin + air * 2 < b.yMax && b.yMin + air * 2 < a.yMax;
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

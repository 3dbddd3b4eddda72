/*
 * Puts every LevelFeature on the card in turn and collects each text that overflows its box,
 * shrinks too far or overlaps another, and each window that leaves the screen. The font measurer
 * and screen size are set first, since the layout depends on both. Faults are gathered and
 * asserted once at the end, so a single failing run lists them all.
 */
using Orvane.Levels;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Texts;

/// <summary>
/// Every feature's line on a full card fits its row in every shipped language and orientation, and the card fits
/// the screen. (The walk over every page sees the card only as it stands when nothing is new.)
/// </summary>
public class FeatureIntroTextsTests : ShippedSceneFixture
{
    [Theory]
    [InlineData(600, 1000)]
    [InlineData(1280, 720)]
    public void EveryFeaturesLineFitsItsRowAndTheFullCardFitsTheScreen(int width, int height)
    {
        using var font = new FontTextMeasurer();
        TextMetrics.measurer = font;
        Screen.SetSize(width, height);
        var card = Panels.OfType<FeatureIntroController>().Single();
        var faults = new List<string>();
        var features = Enum.GetValues<LevelFeature>();
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Persian })
        {
            LocalizationAssistant.main!.LearnLanguage(language);
            // One card's worth at a time; the last group may be shorter.
            for (int first = 0; first < features.Length; first += FeatureIntroController.RowsPerCard)
            {
                FeatureIntroFlow.SetPending(features.Skip(first).Take(FeatureIntroController.RowsPerCard));
                // Switching the card off and on makes it take up the new pending features and
                // language before it is measured.
                card.gameObject.SetActive(false);
                card.gameObject.SetActive(true);
                host.Run(3);
                var texts = card.GetComponentsInChildren<Text>(false).Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).ToList();
                foreach (var text in texts)
                {
                    var size = text.rectTransform.size;
                    // Half a unit of slack on either side: in a box 100 wide, a run may end at
                    // 100.5.
                    bool wide = text.runs.Any(r => r.x < -0.5f || r.x + r.width > size.X + 0.5f);
                    if (text.lineCount * text.lineHeight > size.Y + 0.5f || wide)
                        faults.Add($"{language} {width}x{height}: \"{text.text}\" does not fit {size.X:0}x{size.Y:0}");
                    // A size of exactly 18 still passes.
                    if (text.resolvedFontSize < 18) faults.Add($"{language} {width}x{height}: \"{text.text}\" shrinks to {text.resolvedFontSize}");
                }
                // Texts without an ink rectangle drop out here, so the pairs below can read Value.
                var inks = texts.Select(t => (t, ink: ShippedTextsTests.Ink(t))).Where(p => p.ink != null).ToList();
                // Starting j after i compares each pair once and no text with itself.
                for (int i = 0; i < inks.Count; i++)
                    for (int j = i + 1; j < inks.Count; j++)
                        if (ShippedTextsTests.Overlap(inks[i].ink!.Value, inks[j].ink!.Value))
                            faults.Add($"{language} {width}x{height}: \"{inks[i].t.text}\" overlaps \"{inks[j].t.text}\"");
                var window = card.window!.GetScreenRect();
                if (window.xMin < 0 || window.yMin < 0 || window.xMax > width || window.yMax > height)
                    faults.Add($"{language} {width}x{height}: the card {window} leaves the screen");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

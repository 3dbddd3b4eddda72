using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Tests.Texts;

public class RightToLeftTests : GameFixture
{
    readonly MemoryStorage _storage = new();

    public RightToLeftTests()
    {
        PlayerPrefs.storage = _storage;
        LocalizationManager.AddLanguage(SystemLanguage.English, new Dictionary<string, string> { ["T/Hi"] = "Hello" });
        LocalizationManager.AddLanguage(SystemLanguage.Persian, new Dictionary<string, string>
        {
            ["T/Hi"] = "سلام دوست من، به بازی خوش آمدی",
        });
        LocalizationManager.SetLanguage(SystemLanguage.English);
    }

    [Theory]
    [InlineData(0x05D0, true)]   // Hebrew alef
    [InlineData(0x0627, true)]   // Arabic alef
    [InlineData(0x06CC, true)]   // Farsi yeh
    [InlineData(0xFEFB, true)]   // lam-alef ligature
    [InlineData(0x200F, true)]   // right-to-left mark
    [InlineData(0x10900, true)]  // Phoenician
    [InlineData(0x0660, false)]  // Arabic-Indic digit zero
    [InlineData(0x06F5, false)]  // Persian digit five
    [InlineData(0x064B, false)]  // fathatan, a mark
    [InlineData(0x0041, false)]
    [InlineData(0x0416, false)]  // Cyrillic
    [InlineData(0x10B80, false)] // past the range
    public void RandALCatFollowsTheBidirectionalClasses(int codepoint, bool expected) =>
        Assert.Equal(expected, LocalizeUtilities.IsRandALCat(codepoint));

    [Theory]
    [InlineData("Level 12", false)]
    [InlineData("Level ١٢", false)]
    [InlineData("abc \U00010900", true)]  // a surrogate pair counts as one code point
    [InlineData("x\u200F", true)]
    [InlineData("", false)]
    public void HasRtlLooksAtEveryCodePoint(string text, bool expected) => Assert.Equal(expected, LocalizeUtilities.HasRtl(text));

    [Fact]
    public void PersianShowsFarsiYehAndPersianDigits()
    {
        var shown = LocalizeUtilities.Persian("علي ٣");
        Assert.DoesNotContain('\u064A', shown);
        Assert.DoesNotContain('٣', shown);
        Assert.Contains('۳', shown);
        // the Farsi yeh, in its final form after lam
        Assert.Contains('\uFBFD', shown);
    }

    [Theory]
    // logical text → what the eye sees left to right: letters in their joined forms, the last word leftmost
    [InlineData("سلام", "\u0645\uFEFC\uFEB3")]               // meem isolated (the letter's own glyph), lam-alef final, seen initial
    [InlineData("لا", "\uFEFB")]                              // the lam-alef ligature
    [InlineData("بازی", "\u06CC\u0632\uFE8E\uFE91")]           // beh initial, alef final, zain, Farsi yeh isolated
    [InlineData("مرحله 12", "12 \uFEEA\uFEE0\uFEA3\uFEAE\uFEE3")] // the number keeps its order, on the left
    [InlineData("زمان 01:36", "01:36 \u0646\uFE8E\uFEE3\u0632")]  // zain does not join forward: meem starts anew
    [InlineData("(سلام)", "(\u0645\uFEFC\uFEB3)")]              // brackets mirrored
    [InlineData("مرحله <color=#fc2c3b>0</color>/500", "<color=#fc2c3b>0</color>/500 \uFEEA\uFEE0\uFEA3\uFEAE\uFEE3")]  // a coloured counter keeps its tags whole
    [InlineData("حرکت‌ها", "\uFE8E\uFEEB\uFE96\uFB90\uFEAE\uFEA3")]  // the non-joiner breaks the joining and draws as nothing
    public void ShapingJoinsLettersAndPutsThemInDisplayOrder(string logical, string display)
    {
        var shown = LocalizeUtilities.Persian(logical);
        Assert.Equal(Hex(display), Hex(shown));
    }

    static string Hex(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4")));

    [Fact]
    public void EveryShippedPersianTextDrawsWithGlyphsTheFontHas()
    {
        // HarfBuzz is the oracle: every glyph it picks for a shipped translation must map back to a code point
        // that the font (and so the text path) can draw.
        var shaper = ArabicShaper.Default!;
        var missing = new List<string>();
        LocalizationManager.ResetStatics(); // the shipped files, not this fixture's terms
        foreach (var text in LocalizationManager.Terms(SystemLanguage.Persian).Values.Concat(LocalizationAssistant.Load(SystemLanguage.Persian).Values))
            foreach (var word in text.Split(' ', '\n'))
            {
                if (!LocalizeUtilities.HasRtl(word)) continue;
                foreach (var (glyph, cluster) in shaper.ShapeGlyphs(word.Replace('\u064A', '\u06CC')))
                    if (shaper.CodepointOf(glyph) < 0 && char.GetUnicodeCategory(word[(int)cluster]) != System.Globalization.UnicodeCategory.Format)
                        missing.Add($"{word} (glyph {glyph})");
            }
        Assert.Empty(missing);
    }

    static Text MakeText(float width, HorizontalWrapMode wrap = HorizontalWrapMode.Wrap)
    {
        var go = new GameObject("Text");
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(width, 300);
        var text = go.AddComponent<Text>();
        text.fontSize = 30;
        text.horizontalOverflow = wrap;
        text.alignment = TextAnchor.MiddleLeft;
        return text;
    }

    [Fact]
    public void ALongRightToLeftLineBreaksWithTheWordsReadFirstOnTheFirstLine()
    {
        var text = MakeText(180);
        var shaped = LocalizeUtilities.Persian("سلام دوست من، به بازی خوش آمدی");
        LocalizeUtilities.SetTextAndWrap(text, shaped, null);
        var lines = text.text.Split('\n');
        Assert.True(lines.Length >= 2);
        // the first word read ("سلام") is the rightmost of the first line
        Assert.EndsWith(LocalizeUtilities.Persian("سلام"), lines[0]);
        Assert.StartsWith(LocalizeUtilities.Persian("آمدی"), lines[^1]);
        foreach (var line in lines)
            Assert.True(TextMetrics.measurer.MeasureWidth(line, 30) <= 180 || !line.Contains(' '), line);
    }

    /// <summary>Every character half the size wide, and a wide letter spacing between characters, as a font may have.</summary>
    sealed class SpacedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize) =>
            text.Length == 0 ? 0 : text.Length * fontSize * 0.5f + fontSize * 0.25f * (text.Length - 1);
        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }

    [Fact]
    public void AWrappedLineIsNotBrokenAgainByAFontWithLetterSpacing()
    {
        TextMetrics.measurer = new SpacedMeasurer();
        try
        {
            var text = MakeText(560);
            text.rectTransform.sizeDelta = new Vector2(560, 300);
            text.fontSize = 30;
            var shaped = LocalizeUtilities.Persian("ژله را از 25 خانه پاک کنید در 30 حرکت");
            LocalizeUtilities.SetTextAndWrap(text, shaped, text.gameObject.AddComponent<Localize>());
            // the layout keeps the lines as wrapped, so the first line still starts with the word read first
            Assert.Equal(text.text.Split('\n').Length, text.lineCount);
            Assert.EndsWith(LocalizeUtilities.Persian("ژله"), text.text.Split('\n')[0]);
        }
        finally { TextMetrics.measurer = HeadlessTextMeasurer.instance; }
    }

    [Fact]
    public void WrapLineWalksFromTheLastWord()
    {
        var settings = new TextSettings { fontSize = 10, width = 40 };
        // headless widths: "aaaa" is 22 wide, a space 3: two words never fit one line of 40
        Assert.Equal("cccc\nbbbb\naaaa", LocalizeUtilities.WrapLine(HeadlessTextMeasurer.instance, "aaaa bbbb cccc", settings));
        Assert.Equal("aa bb", LocalizeUtilities.WrapLine(HeadlessTextMeasurer.instance, "aa bb", settings));
        // a width of 20 or less means no limit
        Assert.Equal("aaaa bbbb cccc", LocalizeUtilities.WrapLine(HeadlessTextMeasurer.instance, "aaaa bbbb cccc", settings with { width = 0 }));
    }

    [Fact]
    public void AZeroWidthBoxShowsNothingAndATextThatDoesNotWrapShowsOneLine()
    {
        var shaped = LocalizeUtilities.Persian("سلام دوست من، به بازی خوش آمدی");
        var narrow = MakeText(0);
        LocalizeUtilities.SetTextAndWrap(narrow, shaped, null);
        Assert.Equal("", narrow.text);

        var overflow = MakeText(50, HorizontalWrapMode.Overflow);
        LocalizeUtilities.SetTextAndWrap(overflow, shaped, null);
        Assert.Equal(shaped, overflow.text);
    }

    [Fact]
    public void AlignmentIsMirroredOncePerChangeOfDirection()
    {
        var text = MakeText(300);
        var localize = text.gameObject.AddComponent<Localize>();
        LocalizeUtilities.FitAlignment(text, localize, true);
        LocalizeUtilities.FitAlignment(text, localize, true);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
        LocalizeUtilities.FitAlignment(text, localize, false);
        Assert.Equal(TextAnchor.MiddleLeft, text.alignment);

        text.alignment = TextAnchor.UpperCenter;
        LocalizeUtilities.FitAlignment(text, localize, true);
        Assert.Equal(TextAnchor.UpperCenter, text.alignment);

        localize.CorrectAlignmentForRTL = false;
        text.alignment = TextAnchor.LowerLeft;
        LocalizeUtilities.FitAlignment(text, localize, false);
        Assert.Equal(TextAnchor.LowerLeft, text.alignment);
        Assert.False(localize.wasAligmentSetForRTL);
    }

    [Fact]
    public void SwitchingBackToLeftToRightRestoresBestFitAndTheFontSize()
    {
        var text = MakeText(200);
        text.fontSize = 40;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 40;
        var localize = text.gameObject.AddComponent<Localize>();
        localize.Term = "T/Hi";
        host.Step();

        LocalizationManager.SetLanguage(SystemLanguage.Persian);
        Assert.False(text.resizeTextForBestFit);
        Assert.True(localize.enabledBestFit);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
        int shrunk = text.fontSize;
        Assert.True(shrunk < 40);

        LocalizationManager.SetLanguage(SystemLanguage.English);
        Assert.Equal("Hello", text.text);
        Assert.True(text.resizeTextForBestFit);
        Assert.False(localize.enabledBestFit);
        Assert.Equal((int)(shrunk * 1.07f), text.fontSize);
        Assert.Equal(TextAnchor.MiddleLeft, text.alignment);
    }

    [Fact]
    public void AnEmptyTranslationIsShownAsItIs()
    {
        var text = MakeText(200);
        text.text = "old";
        LocalizeUtilities.SetTextAndWrap(text, "", text.gameObject.AddComponent<Localize>());
        Assert.Equal("", text.text);
    }
}

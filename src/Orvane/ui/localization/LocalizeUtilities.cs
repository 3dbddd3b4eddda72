using System.Text;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Right-to-left text fitting: which characters read right to left, shaping into display order, breaking a shaped
/// line so that its first line holds the words read first, and mirroring the alignment once per change of direction.
/// </summary>
public static class LocalizeUtilities
{
    public const float FONT_SIZE_KOEF = 1.07f;

    /// <summary>Arabic-Indic digits to the extended (Persian) ones.</summary>
    public static readonly Dictionary<char, char> changedChars = BuildChangedChars();

    static Dictionary<char, char> BuildChangedChars()
    {
        var map = new Dictionary<char, char>();
        for (int i = 0; i < 10; i++) map[(char)(0x660 + i)] = (char)(0x6F0 + i);
        return map;
    }

    // Code points of bidirectional class R or AL between U+05BE and U+10B7F (Hebrew, Arabic, Syriac, Thaana, NKo,
    // Samaritan, Mandaic, the presentation forms, the historic scripts of that range); marks, digits and
    // punctuation inside those blocks are left out as the Unicode data has them.
    static readonly (int from, int to)[] RandALCat =
    {
        (0x05BE, 0x05BE), (0x05C0, 0x05C0), (0x05C3, 0x05C3), (0x05C6, 0x05C6), (0x05D0, 0x05EA), (0x05EF, 0x05F4),
        (0x0608, 0x0608), (0x060B, 0x060B), (0x060D, 0x060D), (0x061B, 0x064A), (0x066D, 0x066F), (0x0671, 0x06D5),
        (0x06E5, 0x06E6), (0x06EE, 0x06EF), (0x06FA, 0x070D), (0x070F, 0x0710), (0x0712, 0x072F), (0x074D, 0x07A5),
        (0x07B1, 0x07B1), (0x07C0, 0x07EA), (0x07F4, 0x07F5), (0x07FA, 0x07FA), (0x07FE, 0x0815), (0x081A, 0x081A),
        (0x0824, 0x0824), (0x0828, 0x0828), (0x0830, 0x083E), (0x0840, 0x0858), (0x085E, 0x085E), (0x0860, 0x086A),
        (0x0870, 0x088E), (0x08A0, 0x08C9),
        (0x200F, 0x200F),
        (0xFB1D, 0xFB1D), (0xFB1F, 0xFB28), (0xFB2A, 0xFB4F), (0xFB50, 0xFD3D), (0xFD50, 0xFD8F), (0xFD92, 0xFDC7),
        (0xFDF0, 0xFDFC), (0xFE70, 0xFE74), (0xFE76, 0xFEFC),
        (0x10800, 0x1091E), (0x10920, 0x10A00), (0x10A10, 0x10A37), (0x10A40, 0x10B38), (0x10B40, 0x10B7F),
    };

    public static bool IsRandALCat(int c)
    {
        if (c < 0x05BE || c > 0x10B7F) return false;
        int lo = 0, hi = RandALCat.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var (from, to) = RandALCat[mid];
            if (c < from) hi = mid - 1;
            else if (c > to) lo = mid + 1;
            else return true;
        }
        return false;
    }

    public static bool HasRtl(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                c = char.ConvertToUtf32(text[i], text[++i]);
            if (IsRandALCat(c)) return true;
        }
        return false;
    }

    /// <summary>Farsi yeh, joined letter forms in display order (line by line), Persian digits.</summary>
    public static string Persian(string text)
    {
        text = text.Replace('\u064A', '\u06CC');
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = ToDisplayOrder(lines[i]);
        var sb = new StringBuilder(string.Join("\n", lines));
        for (int i = 0; i < sb.Length; i++)
            if (changedChars.TryGetValue(sb[i], out var to)) sb[i] = to;
        return sb.ToString();
    }

    enum Dir : byte { R, L, N }

    static Dir Classify(string s, int i)
    {
        char c = s[i];
        if (IsRandALCat(c)) return Dir.R;
        if (char.IsDigit(c) || char.IsLetter(c)) return Dir.L;
        return Dir.N;
    }

    /// <summary>
    /// One line of a right-to-left paragraph in display order: numbers and left-to-right words keep their own
    /// order (with the separators between them, as in "01:36" or "3,0,0"), right-to-left runs are shaped and
    /// mirrored, and the runs are laid out from the right. Rich-text tags are kept whole with the left-to-right
    /// run they stand in (the coloured counters wrap numbers).
    /// </summary>
    public static string ToDisplayOrder(string line)
    {
        if (!HasRtl(line)) return line;
        int n = line.Length;
        var dirs = new Dir[n];
        for (int i = 0; i < n; i++) dirs[i] = Classify(line, i);
        // a rich-text tag stays whole and in its place beside the number it colours: it reads left to right
        foreach (System.Text.RegularExpressions.Match m in RichTag.Matches(line))
            for (int k = m.Index; k < m.Index + m.Length; k++) dirs[k] = Dir.L;
        for (int i = 0; i < n; i++)
        {
            if (dirs[i] != Dir.N) continue;
            int j = i;
            while (j < n && dirs[j] == Dir.N) j++;
            var fill = i > 0 && j < n && dirs[i - 1] == Dir.L && dirs[j] == Dir.L ? Dir.L : Dir.R;
            for (int k = i; k < j; k++) dirs[k] = fill;
            i = j - 1;
        }
        var runs = new List<string>();
        for (int i = 0; i < n;)
        {
            int j = i + 1;
            while (j < n && dirs[j] == dirs[i]) j++;
            var piece = line.Substring(i, j - i);
            runs.Add(dirs[i] == Dir.R ? ShapeRun(piece) : piece);
            i = j;
        }
        runs.Reverse();
        return string.Concat(runs);
    }

    static readonly System.Text.RegularExpressions.Regex RichTag =
        new(@"</?(color|b|i|size)(=[^<>]*)?>", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    static string ShapeRun(string run)
    {
        var shaper = ArabicShaper.Default;
        if (shaper != null) return shaper.ShapeRtlRun(run);
        // Without a shaper: reverse and mirror, letters stay unjoined.
        var sb = new StringBuilder(run.Length);
        for (int i = run.Length - 1; i >= 0; i--) sb.Append(Mirror(run[i]));
        return sb.ToString();
    }

    static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '«' => '»', '»' => '«', _ => c,
    };

    /// <summary>Mirrors the horizontal alignment when the direction changed and the component asks for it.</summary>
    public static Text FitAlignment(Text text, Localize localize, bool rtl)
    {
        if (rtl != localize.wasAligmentSetForRTL && localize.CorrectAlignmentForRTL)
            text.alignment = text.alignment switch
            {
                TextAnchor.UpperLeft => TextAnchor.UpperRight,
                TextAnchor.UpperRight => TextAnchor.UpperLeft,
                TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
                TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
                TextAnchor.LowerLeft => TextAnchor.LowerRight,
                TextAnchor.LowerRight => TextAnchor.LowerLeft,
                var a => a,
            };
        localize.wasAligmentSetForRTL = rtl;
        return text;
    }

    /// <summary>Puts a translation (already shaped when it is right to left) into a text, fitting right-to-left lines.</summary>
    public static Text SetTextAndWrap(Text text, string translation, Localize? localize)
    {
        if (string.IsNullOrEmpty(translation))
        {
            text.text = translation ?? "";
            return text;
        }
        if (localize != null) FitAlignment(text, localize, LocalizationManager.IsRight2Left);
        if (!HasRtl(translation))
        {
            text.text = translation;
            if (localize != null && localize.enabledBestFit)
            {
                text.fontSize = (int)(text.fontSize * FONT_SIZE_KOEF);
                text.resizeTextForBestFit = true;
                localize.enabledBestFit = false;
            }
            return text;
        }
        if (text.horizontalOverflow == HorizontalWrapMode.Overflow)
        {
            text.text = translation;
            return text;
        }
        float width = text.rectTransform.size.X;
        if (width <= 0)
        {
            text.text = "";
            return text;
        }
        if (localize != null && localize.enabledBestFit) text.resizeTextForBestFit = true;
        var settings = Settings(text, text.fontSize);
        if (text.resizeTextForBestFit)
        {
            text.text = translation;
            text.fontSize = (int)(text.resolvedFontSize / FONT_SIZE_KOEF);
            settings = Settings(text, text.fontSize);
            text.resizeTextForBestFit = false;
            if (localize != null) localize.enabledBestFit = true;
        }
        var lines = translation.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = WrapLine(TextMetrics.measurer, lines[i], settings);
        text.text = string.Join("\n", lines);
        return text;
    }

    static TextSettings Settings(Text text, float size) => new()
    {
        fontSize = size,
        width = text.rectTransform.size.X,
        height = text.rectTransform.size.Y,
        horizontalOverflow = text.horizontalOverflow,
        verticalOverflow = text.verticalOverflow,
        alignment = text.alignment,
        lineSpacing = text.lineSpacing,
        richText = text.supportRichText,
        bold = text.fontStyle == FontStyle.Bold,
    };

    /// <summary>
    /// Breaks one shaped right-to-left line (display order: the word read first is last) into lines no wider than
    /// the settings' width, walking from the last word so that the first line holds the words read first.
    /// </summary>
    public static string WrapLine(ITextMeasurer generator, string line, TextSettings settings)
    {
        float max = settings.width > 20 ? settings.width : 99999f;
        var words = line.Split(' ');
        var output = new List<string>();
        string current = "";
        for (int i = words.Length - 1; i >= 0; i--)
        {
            // the line is measured as it will be drawn: a font's letter spacing makes it wider than its words
            // added up, and a line even slightly too wide would be broken again, at its first-read word
            var candidate = current.Length == 0 ? words[i] : words[i] + " " + current;
            if (current.Length > 0 && generator.MeasureWidth(candidate, settings.fontSize, settings.bold) > max)
            {
                output.Add(current);
                current = "";
                i++;
                continue;
            }
            current = candidate;
        }
        if (current.Length > 0) output.Add(current);
        return string.Join("\n", output);
    }
}

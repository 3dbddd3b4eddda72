using System.Text;

namespace Vostra.Engine.UI;

/// <summary>
/// Lays text out into lines and styled runs: greedy word wrap on spaces (a word longer than the line breaks between
/// characters), explicit line breaks, vertical truncation of lines that do not fit, alignment in the rectangle.
/// Reuses its buffers; allocates only the run strings.
/// </summary>
public sealed class TextLayout
{
    // Marks spans that no tag coloured; no tag can produce a negative channel.
    static readonly Color Untinted = new(-1f, -1f, -1f, -1f);

    readonly List<TextSpan> _spans = new();
    readonly StringBuilder _flat = new();
    readonly List<int> _style = new();
    readonly List<(int start, int end, float width)> _lines = new();
    readonly List<TextRun> _runs = new();
    string _flatText = "";
    ITextMeasurer _m = HeadlessTextMeasurer.instance;
    float _size;

    public IReadOnlyList<TextRun> runs => _runs;
    public int lineCount { get; private set; }

    /// <summary>The widest laid-out line.</summary>
    public float width { get; private set; }

    /// <summary>Height of all laid-out lines (before truncation).</summary>
    public float height { get; private set; }

    /// <summary>A word had to be split between characters to fit the width.</summary>
    public bool splitWord { get; private set; }

    /// <summary>Some lines did not fit the height and were dropped.</summary>
    public bool truncated { get; private set; }

    public float lineHeight { get; private set; }

    public void Layout(string text, in TextSettings s, ITextMeasurer measurer)
    {
        _m = measurer;
        _size = s.fontSize;
        _runs.Clear();
        _lines.Clear();
        splitWord = false;
        truncated = false;
        Flatten(text, s);
        lineHeight = measurer.LineHeight(s.fontSize) * (s.lineSpacing <= 0 ? 1f : s.lineSpacing);
        bool wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap;
        BreakLines(wrap ? MathF.Max(0f, s.width) : float.PositiveInfinity);

        float w = 0;
        foreach (var l in _lines) w = MathF.Max(w, l.width);
        width = w;
        height = _lines.Count * lineHeight;

        int shown = _lines.Count;
        if (s.verticalOverflow == VerticalWrapMode.Truncate && lineHeight > 0)
        {
            int fit = (int)MathF.Floor(s.height / lineHeight + 1e-3f);
            if (fit < shown) { shown = Math.Max(0, fit); truncated = true; }
        }
        lineCount = shown;

        float blockH = shown * lineHeight;
        float top = s.height - (s.height - blockH) * s.alignment.FromTop();
        float hx = s.alignment.Horizontal();
        for (int li = 0; li < shown; li++)
        {
            var (start, end, lw) = _lines[li];
            float x = (s.width - lw) * hx;
            float lineTop = top - li * lineHeight;
            int i = start;
            while (i < end)
            {
                int st = _style[i];
                int j = i + 1;
                while (j < end && _style[j] == st) j++;
                var piece = _flatText.Substring(i, j - i);
                var span = _spans[st];
                float pw = measurer.MeasureWidth(piece, s.fontSize, span.bold);
                bool tagged = span.color != Untinted;
                _runs.Add(new TextRun(piece, tagged ? span.color : Color.white, tagged, span.bold, x, lineTop, pw, li));
                x += pw;
                i = j;
            }
        }
    }

    void Flatten(string text, in TextSettings s)
    {
        _spans.Clear();
        _flat.Clear();
        _style.Clear();
        if (s.richText) RichText.Parse(text, Untinted, s.bold, _spans);
        else if (text.Length > 0) _spans.Add(new TextSpan(text, Untinted, s.bold));
        for (int k = 0; k < _spans.Count; k++)
        {
            var t = _spans[k].text;
            _flat.Append(t);
            for (int c = 0; c < t.Length; c++) _style.Add(k);
        }
        _flatText = _flat.ToString();
    }

    float Measure(int start, int end)
    {
        float w = 0;
        int i = start;
        while (i < end)
        {
            int st = _style[i];
            int j = i + 1;
            while (j < end && _style[j] == st) j++;
            w += _m.MeasureWidth(_flatText.Substring(i, j - i), _size, _spans[st].bold);
            i = j;
        }
        return w;
    }

    void BreakLines(float maxWidth)
    {
        string t = _flatText;
        int n = t.Length;
        int lineStart = 0, lineEnd = 0;
        float lineWidth = 0;
        int i = 0;
        while (i < n)
        {
            if (t[i] == '\n')
            {
                _lines.Add((lineStart, lineEnd, lineWidth));
                i++;
                lineStart = lineEnd = i;
                lineWidth = 0;
                continue;
            }
            int spaceStart = i;
            while (i < n && t[i] == ' ') i++;
            int wordStart = i;
            while (i < n && t[i] != ' ' && t[i] != '\n') i++;
            int wordEnd = i;
            if (wordEnd == wordStart)
            {
                // Trailing spaces before a break or the end: they count only on a line of their own making.
                if (lineEnd == lineStart) { lineEnd = wordStart; lineWidth = Measure(lineStart, lineEnd); }
                continue;
            }
            float spaceW = wordStart > spaceStart ? Measure(spaceStart, wordStart) : 0f;
            float wordW = Measure(wordStart, wordEnd);
            bool lineHasWord = lineEnd > lineStart && t[lineEnd - 1] != ' ';
            // A font's letter spacing falls between the pieces too: the line measured whole is a little wider
            // than its pieces added up, and that is the width it is drawn at.
            if (lineHasWord)
            {
                float whole = Measure(lineStart, wordEnd);
                spaceW = whole - lineWidth - wordW;
            }
            if (lineHasWord && lineWidth + spaceW + wordW > maxWidth)
            {
                _lines.Add((lineStart, lineEnd, lineWidth));
                lineStart = wordStart;
                lineEnd = wordStart;
                lineWidth = 0;
                spaceW = 0;
            }
            if (lineWidth + spaceW + wordW > maxWidth)
            {
                // Too long even alone: break between characters.
                lineEnd = wordStart;
                lineWidth += spaceW;
                for (int c = wordStart; c < wordEnd; c++)
                {
                    float cw = Measure(c, c + 1);
                    if (lineWidth + cw > maxWidth && lineEnd > lineStart && t[lineEnd - 1] != ' ')
                    {
                        _lines.Add((lineStart, lineEnd, lineWidth));
                        splitWord = true;
                        lineStart = lineEnd = c;
                        lineWidth = 0;
                    }
                    lineWidth += cw;
                    lineEnd = c + 1;
                }
                continue;
            }
            lineEnd = wordEnd;
            lineWidth += spaceW + wordW;
        }
        if (lineEnd > lineStart || _lines.Count > 0 || n > 0) _lines.Add((lineStart, lineEnd, lineWidth));
    }
}

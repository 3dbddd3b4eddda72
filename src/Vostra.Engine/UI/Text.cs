using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// A block of text laid out in its rectangle: size, colour, alignment, word wrap, best fit and rich-text tags. The
/// default look is white with a dark warm outline and a light shadow, readable on any background.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    string _text = "";
    int _fontSize = 28;
    TextAnchor _alignment = TextAnchor.MiddleCenter;
    HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    VerticalWrapMode _vertical = VerticalWrapMode.Overflow;
    bool _bestFit;
    int _minSize = 10, _maxSize = 40;
    float _lineSpacing = 1f;
    bool _rich = true;
    FontStyle _style = FontStyle.Bold;

    readonly TextLayout _layout = new();
    readonly TextLayout _measure = new();
    int _version = 1, _laidVersion, _laidMetrics = -1, _laidScale = -1;
    Vector2 _laidSize = new(-1, -1);
    int _resolvedSize;

    static float _sizeScale = 1f;
    static int _scaleVersion;

    public Text()
    {
        raycastTarget = false;
    }

    /// <summary>
    /// The player's text size (larger text): every text grows by up to this factor, but only as far as its rectangle
    /// still holds it, so a larger text never spills out of its panel.
    /// </summary>
    public static float sizeScale
    {
        get => _sizeScale;
        set
        {
            float v = Math.Clamp(value, 1f, 2f);
            if (v == _sizeScale) return;
            _sizeScale = v;
            _scaleVersion++;
        }
    }

    public string text
    {
        get => _text;
        set { var v = value ?? ""; if (v != _text) { _text = v; _version++; } }
    }

    public int fontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(1, value)); }
    public TextAnchor alignment { get => _alignment; set => Set(ref _alignment, value); }
    public HorizontalWrapMode horizontalOverflow { get => _horizontal; set => Set(ref _horizontal, value); }
    public VerticalWrapMode verticalOverflow { get => _vertical; set => Set(ref _vertical, value); }

    /// <summary>Picks the largest whole size between the min and max sizes at which the text fits its rectangle without splitting a word.</summary>
    public bool resizeTextForBestFit { get => _bestFit; set => Set(ref _bestFit, value); }
    public int resizeTextMinSize { get => _minSize; set => Set(ref _minSize, Math.Max(1, value)); }
    public int resizeTextMaxSize { get => _maxSize; set => Set(ref _maxSize, Math.Max(1, value)); }
    public float lineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }
    public bool supportRichText { get => _rich; set => Set(ref _rich, value); }
    public FontStyle fontStyle { get => _style; set => Set(ref _style, value); }

    /// <summary>Outline colour; the outline is <see cref="outlineWidth"/> × the font size thick (0 for none).</summary>
    public Color outlineColor { get; set; } = new(0.27f, 0.13f, 0.06f, 0.95f);
    public float outlineWidth { get; set; } = 0.08f;

    /// <summary>Shadow colour (alpha 0 for none) and offset as a fraction of the font size, y up.</summary>
    public Color shadowColor { get; set; } = new(0.12f, 0.05f, 0.02f, 0.35f);
    public Vector2 shadowOffset { get; set; } = new(0f, -0.07f);

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or the best-fit result.</summary>
    public int resolvedFontSize
    {
        get { EnsureLayout(); return _resolvedSize; }
    }

    /// <summary>The runs as laid out in the current rectangle (see <see cref="TextRun"/>).</summary>
    public IReadOnlyList<TextRun> runs
    {
        get { EnsureLayout(); return _layout.runs; }
    }

    public int lineCount
    {
        get { EnsureLayout(); return _layout.lineCount; }
    }

    public float lineHeight
    {
        get { EnsureLayout(); return _layout.lineHeight; }
    }

    /// <summary>The width of the longest line without wrapping, at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            var s = Settings(_fontSize, 0, 0);
            s.horizontalOverflow = HorizontalWrapMode.Overflow;
            s.verticalOverflow = VerticalWrapMode.Overflow;
            _measure.Layout(_text, s, TextMetrics.measurer);
            return _measure.width;
        }
    }

    /// <summary>The height of all lines wrapped to the current width, at <see cref="fontSize"/>.</summary>
    public float preferredHeight
    {
        get
        {
            var s = Settings(_fontSize, rectTransform.size.X, 0);
            s.verticalOverflow = VerticalWrapMode.Overflow;
            _measure.Layout(_text, s, TextMetrics.measurer);
            return _measure.height;
        }
    }

    /// <summary>Where a caret after the last character goes, in local units from the rectangle's lower-left corner.</summary>
    public Vector2 GetEndCaretPosition(out float height)
    {
        EnsureLayout();
        height = _layout.lineHeight;
        var rs = _layout.runs;
        if (rs.Count > 0)
        {
            var last = rs[rs.Count - 1];
            return new Vector2(last.x + last.width, last.top - height * 0.5f);
        }
        var size = rectTransform.size;
        float x = size.X * _alignment.Horizontal();
        float top = size.Y - (size.Y - height) * _alignment.FromTop();
        return new Vector2(x, top - height * 0.5f);
    }

    /// <summary>Where a caret before the first character of the last line goes (its left end), as <see cref="GetEndCaretPosition"/>.</summary>
    public Vector2 GetStartCaretPosition(out float height)
    {
        EnsureLayout();
        height = _layout.lineHeight;
        var rs = _layout.runs;
        if (rs.Count == 0) return GetEndCaretPosition(out height);
        var last = rs[rs.Count - 1];
        float left = last.x;
        // the leftmost run of the last line
        for (int i = rs.Count - 1; i >= 0 && rs[i].line == last.line; i--) left = Math.Min(left, rs[i].x);
        return new Vector2(left, last.top - height * 0.5f);
    }

    TextSettings Settings(float size, float width, float height) => new()
    {
        fontSize = size,
        width = width,
        height = height,
        horizontalOverflow = _horizontal,
        verticalOverflow = _vertical,
        alignment = _alignment,
        lineSpacing = _lineSpacing,
        richText = _rich,
        bold = _style == FontStyle.Bold,
    };

    void EnsureLayout()
    {
        var size = rectTransform.size;
        if (_laidVersion == _version && _laidSize == size && _laidMetrics == TextMetrics.version && _laidScale == _scaleVersion) return;
        _laidVersion = _version;
        _laidSize = size;
        _laidMetrics = TextMetrics.version;
        _laidScale = _scaleVersion;
        var m = TextMetrics.measurer;
        int chosen = _fontSize;
        if (_bestFit)
        {
            int lo = Math.Min(_minSize, _maxSize), hi = (int)MathF.Round(Math.Max(_minSize, _maxSize) * _sizeScale);
            chosen = LargestFitting(lo, hi, lo, size, m);
        }
        else if (_sizeScale > 1f && _text.Length > 0 && Fits(_fontSize, size, m))
        {
            chosen = LargestFitting(_fontSize + 1, (int)MathF.Round(_fontSize * _sizeScale), _fontSize, size, m);
        }
        _resolvedSize = chosen;
        _layout.Layout(_text, Settings(chosen, size.X, size.Y), m);
    }

    int LargestFitting(int lo, int hi, int fallback, Vector2 size, ITextMeasurer m)
    {
        int chosen = fallback;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid, size, m)) { chosen = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return chosen;
    }

    bool Fits(int fontSizeToTry, Vector2 size, ITextMeasurer m)
    {
        var s = Settings(fontSizeToTry, size.X, size.Y);
        s.verticalOverflow = VerticalWrapMode.Overflow;
        _measure.Layout(_text, s, m);
        if (_measure.height > size.Y + 1e-3f || _measure.splitWord) return false;
        return _horizontal == HorizontalWrapMode.Wrap || _measure.width <= size.X + 1e-3f;
    }

    public override void Emit(UIDrawList list, in UIDrawState state)
    {
        EnsureLayout();
        var rs = _layout.runs;
        if (rs.Count == 0) return;
        ScreenPlacement(state, out var rect, out var pivot, out var rotation, out var scale);
        var baseColor = FinalColor(color, state);
        if (baseColor.a <= 0f) return;
        var rt = rectTransform;
        var ls = rt.lossyScale;
        float sx = MathF.Abs(ls.X) * state.k, sy = MathF.Abs(ls.Y) * state.k;
        float px = _resolvedSize * scale;
        int first = list.runCount;
        for (int i = 0; i < rs.Count; i++)
        {
            var r = rs[i];
            var c = r.hasColor ? FinalColor(r.color.WithAlpha(r.color.a * color.a), state) : baseColor;
            list.AddRun(new UIDrawRun
            {
                text = r.text,
                position = new Vector2(rect.x + r.x * sx, rect.y + r.top * sy),
                fontSize = px,
                width = r.width * sx,
                color = c,
                bold = r.bold,
            });
        }
        var oc = FinalColor(outlineColor, state);
        oc.a *= color.a;
        var sc = FinalColor(shadowColor, state);
        sc.a *= color.a;
        list.Add(new UIDrawCommand
        {
            kind = UIDrawKind.Text,
            rect = rect,
            rotation = rotation,
            pivot = pivot,
            color = baseColor,
            outlineColor = oc,
            outlineWidth = outlineWidth * px,
            shadowColor = sc,
            shadowOffset = shadowOffset * px,
            first = first,
            count = rs.Count,
            source = gameObject,
        });
    }
}

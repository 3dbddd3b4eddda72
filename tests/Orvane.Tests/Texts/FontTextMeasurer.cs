using HarfBuzzSharp;

namespace Orvane.Tests.Texts;

/// <summary>
/// Measures with the advances of the game's real font, the way the desktop host does (advance scaled by the
/// font's ascent-to-descent height, plus a spacing of 2 % of the size between characters), so layout tests see
/// the widths players see, in every script.
/// </summary>
public sealed class FontTextMeasurer : Vostra.Engine.UI.ITextMeasurer, IDisposable
{
    readonly Blob _blob;
    readonly Face _face;
    readonly Font _font;
    readonly float _height;
    readonly Dictionary<int, int> _advance = new();

    public FontTextMeasurer()
    {
        _blob = Blob.FromFile(Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf"));
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        _font.TryGetHorizontalFontExtents(out var extents);
        _height = extents.Ascender - extents.Descender;
    }

    int Advance(int c)
    {
        if (_advance.TryGetValue(c, out var a)) return a;
        a = _font.TryGetGlyph((uint)c, out var g) ? _font.GetHorizontalGlyphAdvance(g) : _font.GetHorizontalGlyphAdvance(0);
        _advance[c] = a;
        return a;
    }

    public float MeasureWidth(string text, float fontSize)
    {
        if (text.Length == 0) return 0;
        float w = 0;
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            w += Advance(c);
            n++;
        }
        return w * fontSize / _height + fontSize * 0.02f * (n - 1);
    }

    public float LineHeight(float fontSize) => fontSize * 1.15f;

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}

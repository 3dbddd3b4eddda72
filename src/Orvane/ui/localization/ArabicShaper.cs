using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvane.UI;

/// <summary>
/// Joins Arabic-script text with HarfBuzz against the game's own font and turns the glyphs back into the
/// presentation-form code points that the font maps to them, so the result draws through the ordinary
/// code-point text path (which does no shaping). The output of <see cref="ShapeRtlRun"/> is in display order.
/// </summary>
public sealed class ArabicShaper : IDisposable
{
    static ArabicShaper? _default;
    static bool _defaultTried;

    readonly Blob _blob;
    readonly Face _face;
    readonly Font _font;
    readonly Dictionary<uint, int> _glyphToCodepoint = new();

    // Base letters first, so a glyph shared by a letter and its isolated form maps back to the plain letter.
    static readonly (int from, int to)[] Ranges =
    {
        (0x20, 0x7E), (0x600, 0x6FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF), (0x2000, 0x206F), (0xA0, 0xFF),
    };

    /// <summary>The shaper for the game's font, or null when the font or the native library is missing.</summary>
    public static ArabicShaper? Default
    {
        get
        {
            if (_defaultTried) return _default;
            _defaultTried = true;
            var path = Path.Combine(ContentPaths.Fonts, "DejaVuSans-Bold.ttf");
            try
            {
                if (File.Exists(path)) _default = new ArabicShaper(path);
                else Debug.LogWarning($"No font for Arabic shaping at {path}; right-to-left text is only reordered.");
            }
            catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
            {
                Debug.LogWarning($"Text shaping is not available ({e.Message}); right-to-left text is only reordered.");
            }
            return _default;
        }
    }

    public ArabicShaper(string fontPath)
    {
        _blob = Blob.FromFile(fontPath);
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        foreach (var (from, to) in Ranges)
            for (int c = from; c <= to; c++)
                if (_font.TryGetGlyph((uint)c, out var g) && g != 0) _glyphToCodepoint.TryAdd(g, c);
    }

    /// <summary>The code point the font draws with <paramref name="glyph"/>, or −1 when no code point maps to it.</summary>
    public int CodepointOf(uint glyph) => _glyphToCodepoint.TryGetValue(glyph, out var c) ? c : -1;

    /// <summary>HarfBuzz's glyphs and clusters for a right-to-left run, in display order (tests compare with them).</summary>
    public (uint glyph, uint cluster)[] ShapeGlyphs(string run)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(run);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("fa");
        _font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var result = new (uint, uint)[infos.Length];
        for (int i = 0; i < infos.Length; i++) result[i] = (infos[i].Codepoint, infos[i].Cluster);
        return result;
    }

    /// <summary>
    /// One right-to-left run (no line breaks) joined and mirrored, in display order. A glyph that no code point of
    /// the font maps to falls back to the run's own characters of its cluster.
    /// </summary>
    public string ShapeRtlRun(string run)
    {
        if (run.Length == 0) return run;
        var glyphs = ShapeGlyphs(run);
        var sb = new System.Text.StringBuilder(run.Length);
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (glyph, cluster) = glyphs[i];
            // joiners and other format characters steer the joining and then draw as nothing
            if (cluster < run.Length && char.GetUnicodeCategory(run[(int)cluster]) == System.Globalization.UnicodeCategory.Format) continue;
            int cp = CodepointOf(glyph);
            if (cp >= 0)
            {
                sb.Append(char.ConvertFromUtf32(cp));
                continue;
            }
            // the characters of this cluster run up to the next cluster boundary in logical order
            uint end = (uint)run.Length;
            foreach (var (_, c) in glyphs)
                if (c > cluster && c < end) end = c;
            if (i > 0 && glyphs[i - 1].cluster == cluster) continue;
            sb.Append(run, (int)cluster, (int)(end - cluster));
        }
        return sb.ToString();
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}

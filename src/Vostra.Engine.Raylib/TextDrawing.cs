/*
 * Draws a string in layers, back to front: a drop shadow, twelve outline copies around a circle,
 * then the text itself so that it covers them. The unit circle is built once and shared through
 * RingOffsets with the canvas's text drawing.
 */
using System.Numerics;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>Text with an outline: the outline colour drawn around, then the text on top.</summary>
internal static class TextDrawing
{
    static readonly Vector2[] Ring = BuildRing(12);

    public static ReadOnlySpan<Vector2> RingOffsets => Ring;

    static Vector2[] BuildRing(int n)
    {
        var ring = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // With n = 12 the steps are 30 degrees: i = 3 gives about (0, 1), straight down on
            // screen.
            float a = MathF.PI * 2 * i / n;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }

    public static void DrawOutlined(GameFont font, string text, Vector2 topLeft, float size, Vostra.Engine.Color color,
        Vostra.Engine.Color outline, float outlineWidth)
    {
        float spacing = GameFont.Spacing(size);
        if (outlineWidth > 0.3f && outline.a > 0)
        {
            // Outline and shadow fade with the text: outline alpha 0.5 under text alpha 0.8 draws
            // at 0.4.
            var oc = Draw.Straight(outline.WithAlpha(outline.a * color.a));
            // soft drop shadow under the outline gives the type its weight
            Raylib.DrawTextEx(font.font, text, topLeft + new Vector2(0, outlineWidth * 1.6f), size, spacing,
                Draw.Straight(outline.WithAlpha(0.45f * color.a)));
            foreach (var d in Ring) Raylib.DrawTextEx(font.font, text, topLeft + d * outlineWidth, size, spacing, oc);
        }
        Raylib.DrawTextEx(font.font, text, topLeft, size, spacing, Draw.Straight(color));
    }
}

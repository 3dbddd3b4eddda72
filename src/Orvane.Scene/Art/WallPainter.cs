using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// The board's frame, painted from signed distances so that every piece shades exactly like its neighbours and
/// they join without seams. Local coordinates: origin at the piece's cell corner point, x right, y up, distance
/// positive away from the board. The frame band reaches <see cref="Inside"/> px into the cells and
/// <see cref="Outside"/> px beyond their edge (the last few pixels are its soft shadow).
/// </summary>
internal static class WallPainter
{
    public const int Inside = 8;
    public const int Outside = 20;
    public const int HalfCell = 70;

    private const float OuterRound = 20f;
    private const float InnerRound = 28f;

    // Straight colour stops across the band: (distance, r, g, b, a).
    private static readonly (float D, float R, float G, float B, float A)[] Band =
    [
        (-8.5f, 74, 60, 140, 0), (-7.5f, 74, 60, 140, 1), (-6f, 74, 60, 140, 1), (-5f, 190, 180, 236, 1),
        (-1f, 232, 226, 252, 1), (3f, 255, 253, 248, 1), (8f, 236, 230, 252, 1), (12f, 194, 184, 236, 1),
        (13f, 74, 60, 140, 1), (15f, 74, 60, 140, 1), (15.8f, 20, 10, 50, 0.35f), (20f, 20, 10, 50, 0),
    ];

    // Interior wall: stops by distance from the bar's axis.
    private static readonly (float D, float R, float G, float B, float A)[] Bar =
    [
        (0f, 255, 253, 248, 1), (5f, 236, 230, 252, 1), (8.5f, 194, 184, 236, 1), (9.5f, 74, 60, 140, 1),
        (11.5f, 74, 60, 140, 1), (12.5f, 40, 30, 80, 0.45f), (14f, 40, 30, 80, 0),
    ];

    /// <summary>Straight edge: side 0 top, 1 bottom, 2 right, 3 left.</summary>
    public static SpriteJob Straight(string name, int side)
    {
        bool horizontal = side < 2;
        int sign = side == 0 || side == 2 ? 1 : -1;
        // Sprite rectangle in local coordinates.
        float x0, x1, y0, y1;
        if (horizontal) { x0 = -HalfCell; x1 = HalfCell; y0 = sign > 0 ? -Inside : -Outside; y1 = sign > 0 ? Outside : Inside; }
        else { y0 = -HalfCell; y1 = HalfCell; x0 = sign > 0 ? -Inside : -Outside; x1 = sign > 0 ? Outside : Inside; }
        return Piece(name, x0, x1, y0, y1, (x, y) => horizontal ? sign * y : sign * x);
    }

    /// <summary>Convex corner; sx, sy = ±1 pick the corner (1, 1 is top right).</summary>
    public static SpriteJob Outer(string name, int sx, int sy)
    {
        float x0 = sx > 0 ? -HalfCell : -Outside, x1 = sx > 0 ? Outside : HalfCell;
        float y0 = sy > 0 ? -HalfCell : -Outside, y1 = sy > 0 ? Outside : HalfCell;
        return Piece(name, x0, x1, y0, y1, (x, y) => RoundedQuadrant(sx * x + OuterRound, sy * y + OuterRound) - OuterRound);
    }

    /// <summary>Concave corner: the missing cell lies beyond the corner picked by sx, sy.</summary>
    public static SpriteJob Inner(string name, int sx, int sy)
    {
        float x0 = sx > 0 ? -Inside : -HalfCell, x1 = sx > 0 ? HalfCell : Inside;
        float y0 = sy > 0 ? -Inside : -HalfCell, y1 = sy > 0 ? HalfCell : Inside;
        return Piece(name, x0, x1, y0, y1, (x, y) => InnerRound - RoundedQuadrant(InnerRound - sx * x, InnerRound - sy * y));
    }

    /// <summary>Interior wall: a vertical bar along a cell edge, a little longer than the edge so walls can meet.</summary>
    public static SpriteJob Interior(string name)
    {
        const int w = 28, h = 156;
        return new SpriteJob(name, w, h, canvas => Render(canvas, w, h, (px, py) =>
        {
            float x = px - w / 2f, y = py - h / 2f;
            float axis = MathF.Max(0f, MathF.Abs(y) - (h / 2f - 14f));
            return Shade(Bar, MathF.Sqrt(x * x + axis * axis));
        }));
    }

    /// <summary>Distance from a point to the quadrant x ≤ 0, y ≤ 0 measured with the given offset already applied.</summary>
    private static float RoundedQuadrant(float qx, float qy)
    {
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f);
    }

    private static SpriteJob Piece(string name, float x0, float x1, float y0, float y1, Func<float, float, float> distance)
    {
        int w = (int)(x1 - x0), h = (int)(y1 - y0);
        return new SpriteJob(name, w, h,
            canvas => Render(canvas, w, h, (px, py) => Shade(Band, distance(x0 + px, y1 - py))),
            -x0 / w, -y0 / h);
    }

    /// <summary>Fills a bitmap pixel by pixel (sampled at pixel centres) and draws it onto the canvas.</summary>
    private static void Render(SKCanvas canvas, int w, int h, Func<float, float, SKColor> shade)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new byte[w * h * 4];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                var c = shade(i + 0.5f, j + 0.5f);
                int o = (j * w + i) * 4;
                float a = c.Alpha / 255f;
                pixels[o] = (byte)(c.Red * a + 0.5f);
                pixels[o + 1] = (byte)(c.Green * a + 0.5f);
                pixels[o + 2] = (byte)(c.Blue * a + 0.5f);
                pixels[o + 3] = c.Alpha;
            }
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        canvas.DrawBitmap(bitmap, 0, 0);
    }

    private static SKColor Shade((float D, float R, float G, float B, float A)[] stops, float d)
    {
        if (d <= stops[0].D || d >= stops[^1].D) return SKColors.Transparent;
        for (int i = 1; i < stops.Length; i++)
        {
            if (d > stops[i].D) continue;
            var a = stops[i - 1];
            var b = stops[i];
            float t = b.D > a.D ? (d - a.D) / (b.D - a.D) : 1f;
            return new SKColor(
                (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t),
                (byte)((a.A + (b.A - a.A) * t) * 255f));
        }
        return SKColors.Transparent;
    }
}

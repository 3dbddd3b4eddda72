/*
 * Paints one board cell and the full-size backdrop straight onto the caller's canvas, keeping no
 * state between calls. Both public methods stack layers from back to front, so the order of the
 * draw calls decides what covers what. The sky passes one seeded random generator to its cloud
 * helper and then uses it for the light spots. That repeats the same layout on each call, but it
 * ties later shapes to how many values were drawn before them.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Checkerboard tiles (140 × 140, one cell) and the sky behind everything.</summary>
internal static class BoardPainter
{
    /// <summary>
    /// The aim cover and the cell cursor also take their size from this, but their insets and
    /// corner radii are separate literals that must be matched by hand.
    /// </summary>
    public const int Cell = 140;

    /// <summary>A rounded, semi-transparent tile with a thin light outline; the two tones alternate on the board.</summary>
    public static void Tile(SKCanvas canvas, bool light)
    {
        var rect = new SKRect(3f, 3f, Cell - 3f, Cell - 3f);
        const float radius = 18f;
        var top = light ? PaintKit.Rgb(0x6A7BD0, 178) : PaintKit.Rgb(0x4A589F, 178);
        var bottom = light ? PaintKit.Rgb(0x5566BC, 178) : PaintKit.Rgb(0x3B4788, 178);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Linear(0f, rect.Top, 0f, rect.Bottom, [top, bottom]);
            canvas.DrawRoundRect(rect, radius, radius, fill);
        }
        // A faint inner shade at the bottom gives the tile a shallow, dished look.
        canvas.Save();
        // The 10 px stroke is centred on the tile's edge, so without this clip its outer 5 px and
        // the blur would spill past the tile.
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(rect, radius, radius);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var inner = PaintKit.Stroke(PaintKit.Rgb(0x1A1F50, 60), 10f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.DrawRoundRect(rect, radius, radius, inner);
        }
        canvas.Restore();
        // Inset by half the 2 px stroke, with the radius cut by the same 1 px, so the outline's
        // outer side lies exactly on the tile's edge.
        var line = new SKRect(rect.Left + 1f, rect.Top + 1f, rect.Right - 1f, rect.Bottom - 1f);
        using var outline = PaintKit.Stroke(SKColors.White.WithAlpha(light ? 0.38f : 0.3f), 2f);
        canvas.DrawRoundRect(line, radius - 1f, radius - 1f, outline);
    }

    /// <summary>Warm vertical sky with soft clouds and out-of-focus light spots.</summary>
    public static void Sky(SKCanvas canvas, int w, int h)
    {
        using (var sky = PaintKit.Fill(SKColors.White))
        {
            sky.Shader = PaintKit.Linear(0f, 0f, 0f, h,
                [PaintKit.Rgb(0x69B4F5), PaintKit.Rgb(0x9FCBFA), PaintKit.Rgb(0xF4C8D8), PaintKit.Rgb(0xFFD7B0), PaintKit.Rgb(0xFFE7B8)],
                [0f, 0.3f, 0.62f, 0.85f, 1f]);
            canvas.DrawRect(0, 0, w, h, sky);
        }
        // Five clouds take six values each, then each spot takes four; adding a cloud or a puff
        // therefore moves all the spots.
        var rnd = new Random(3);
        using (var sun = PaintKit.Fill(SKColors.White))
        {
            sun.Shader = PaintKit.Radial(w * 0.78f, h * 0.1f, w * 0.55f,
                [SKColors.White.WithAlpha(0.55f), PaintKit.Rgb(0xFFF4D0, 60), SKColors.Transparent], [0f, 0.35f, 1f]);
            canvas.DrawRect(0, 0, w, h, sun);
        }
        Cloud(canvas, w * 0.18f, h * 0.12f, w * 0.2f, rnd);
        Cloud(canvas, w * 0.82f, h * 0.28f, w * 0.16f, rnd);
        Cloud(canvas, w * 0.3f, h * 0.47f, w * 0.13f, rnd);
        Cloud(canvas, w * 0.75f, h * 0.72f, w * 0.18f, rnd);
        Cloud(canvas, w * 0.12f, h * 0.88f, w * 0.2f, rnd);
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h;
            float r = w * (0.02f + 0.06f * (float)rnd.NextDouble());
            float a = 0.06f + 0.12f * (float)rnd.NextDouble();
            using var spot = PaintKit.Fill(SKColors.White);
            // Opacity falls only to 70% by three quarters of the radius and then drops to nothing,
            // which gives a disc with a soft edge rather than a glow.
            spot.Shader = PaintKit.Radial(x, y, r, [SKColors.White.WithAlpha(a), SKColors.White.WithAlpha(a * 0.7f), SKColors.Transparent], [0f, 0.75f, 1f]);
            canvas.DrawCircle(x, y, r, spot);
        }
    }

    private static void Cloud(SKCanvas canvas, float cx, float cy, float size, Random rnd)
    {
        // Puffs and base share one path and one draw, so the half-transparent white does not build
        // up where they overlap.
        using var paint = PaintKit.Blurred(SKColors.White.WithAlpha(0.5f), size * 0.12f);
        using var path = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            float dx = (i - 2.5f) * size * 0.36f;
            // Outer puffs shrink: the factor is 0.94 for i = 2 and 3 but 0.7 for i = 0 and 5.
            float r = size * (0.32f + 0.22f * (float)rnd.NextDouble()) * (1f - MathF.Abs(i - 2.5f) * 0.12f);
            path.AddCircle(cx + dx, cy - r * 0.4f, r);
        }
        path.AddRoundRect(new SKRect(cx - size, cy - size * 0.1f, cx + size, cy + size * 0.22f), size * 0.16f, size * 0.16f);
        canvas.DrawPath(path, paint);
    }
}

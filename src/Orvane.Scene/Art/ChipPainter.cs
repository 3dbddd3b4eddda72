/*
 * Paints the six candies, the stone and the sugar drop, each from a silhouette path that is shaded
 * in a fixed order: shadow, lit fill, surface detail, rim, gloss. Candy gets its path from
 * ChipShapes and its tones from ChipPalette, both indexed by the same colour id. Body is the
 * middle part of that sequence, split out so a caller can paint between the fill and the gloss.
 * Candy measures are fractions of the radius, so the same code serves a full chip and a small
 * candy on an icon. Stone and Sugar work at the fixed chip size and use seeded random generators,
 * so their texture repeats exactly.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// Glossy candies. A chip sprite is 124 × 124 px (0.62 world units); the candy's nominal radius is 52 px, centred
/// 2 px above the middle so the soft shadow below still fits.
/// </summary>
internal static class ChipPainter
{
    public const int Size = 124;
    public const float Radius = 52f;
    /// <summary>
    /// Gives (62, 60): the nominal circle leaves 10 px at the sides, 8 px above and 12 px below.
    /// </summary>
    public const float CenterX = Size / 2f, CenterY = Size / 2f - 2f;

    /// <summary>The full candy of one colour: shadow, lit body, rim, shape details, gloss.</summary>
    public static void Candy(SKCanvas canvas, int colorId, float cx = CenterX, float cy = CenterY, float r = Radius, bool shadow = true)
    {
        // Build throws for an id outside 0 to 5, before anything reaches the canvas. The path is
        // owned and disposed here; Body only borrows it.
        using var path = ChipShapes.Build(colorId, cx, cy, r);
        if (shadow) PaintKit.Shadow(canvas, path, 0f, r * 0.08f, r * 0.06f, 0.45f);
        Body(canvas, path, colorId, cx, cy, r);
        PaintKit.Gloss(canvas, path, ChipPalette.Light(colorId));
    }

    /// <summary>The candy without its gloss, so that power-ups can paint stripes before the glaze goes on top.</summary>
    public static void Body(SKCanvas canvas, SKPath path, int colorId, float cx, float cy, float r)
    {
        // The path must be the silhouette of this colour id, built with the same centre and
        // radius, because the details are placed from those numbers and not from the path. A
        // caller that uses Body directly has to add the shadow before it and the gloss after it.
        var (light, body, dark) = ChipPalette.Tones[colorId];
        PaintKit.LitFill(canvas, path, light, body, dark);
        Details(canvas, colorId, cx, cy, r);
        // The rim follows the details so that it covers marks running up to the edge, such as the
        // gem's facets; nothing clips them to the silhouette.
        PaintKit.Rim(canvas, path, dark, r * 0.09f);
    }

    /// <summary>
    /// Id 2, the drop, has no case and so gets no extra marks. The cases paint over the lit fill
    /// with half-transparent light or dark tones, which lets its shading show through.
    /// </summary>
    private static void Details(SKCanvas canvas, int colorId, float cx, float cy, float r)
    {
        var dark = ChipPalette.Dark(colorId);
        var light = ChipPalette.Light(colorId);
        switch (colorId)
        {
            case 0:
            {
                // A thin rim reflection at the lower right makes the round candy read as glass, not a ball.
                using var shine = PaintKit.Stroke(light.WithAlpha(0.5f), r * 0.07f);
                // Angles grow clockwise from the right, so this arc runs from just above the right
                // side (-15°) round to 60° at the lower right.
                canvas.DrawArc(new SKRect(cx - 0.72f * r, cy - 0.72f * r, cx + 0.72f * r, cy + 0.72f * r), -15f, 75f, false, shine);
                break;
            }
            case 1:
            {
                using var vein = PaintKit.Stroke(dark.WithAlpha(0.5f), r * 0.07f);
                using var p = new SKPath();
                p.MoveTo(cx - 0.6f * r, cy + 0.6f * r);
                p.QuadTo(cx - 0.05f * r, cy + 0.1f * r, cx + 0.55f * r, cy - 0.55f * r);
                for (int i = 0; i < 3; i++)
                {
                    // Side veins branch at 22%, 44% and 66% of the straight diagonal from (-0.6r,
                    // 0.6r) to (0.55r, -0.55r), whose span is 1.15r on each axis. For i = 1 the
                    // branch point is about (-0.09r, 0.09r) from the centre, close to the slightly
                    // curved midrib.
                    float t = 0.22f + i * 0.22f;
                    float bx = cx - 0.6f * r + t * 1.15f * r, by = cy + 0.6f * r - t * 1.15f * r;
                    p.MoveTo(bx, by);
                    p.LineTo(bx + 0.32f * r, by + 0.1f * r);
                    p.MoveTo(bx, by);
                    p.LineTo(bx - 0.1f * r, by - 0.32f * r);
                }
                // Sets the width for the midrib and side veins together; drawing them as one path
                // keeps the half-transparent crossings from darkening.
                vein.StrokeWidth = r * 0.05f;
                canvas.DrawPath(p, vein);
                break;
            }
            case 4:
            {
                // The points run clockwise: top left, top right, right shoulder, bottom tip, left
                // shoulder. ChipShapes.Gem uses the same list, so the facets follow the outline,
                // and the -0.26r used below must stay equal to the shoulder height there.
                var g = ChipShapes.GemPoints(cx, cy, r);
                var waist = new SKPoint(cx, cy - 0.26f * r);
                using var table = PaintKit.Fill(light.WithAlpha(0.45f));
                using (var t = new SKPath())
                {
                    t.MoveTo(g[0]); t.LineTo(g[1]); t.LineTo(cx + 0.52f * r, cy - 0.26f * r);
                    t.LineTo(cx - 0.52f * r, cy - 0.26f * r); t.Close();
                    canvas.DrawPath(t, table);
                }
                using var facet = PaintKit.Fill(dark.WithAlpha(0.35f));
                using (var f = new SKPath())
                {
                    // Below the waist the gem splits into four triangles meeting at the bottom
                    // tip. Only the inner left and outer right ones are darkened, so light and
                    // dark alternate from left to right.
                    f.MoveTo(g[2]); f.LineTo(cx + 0.52f * r, cy - 0.26f * r); f.LineTo(g[3]); f.Close();
                    f.MoveTo(waist); f.LineTo(cx - 0.52f * r, cy - 0.26f * r); f.LineTo(g[3]); f.Close();
                    canvas.DrawPath(f, facet);
                }
                using var edge = PaintKit.Stroke(light.WithAlpha(0.5f), r * 0.035f);
                canvas.DrawLine(g[4], g[2], edge);
                canvas.DrawLine(cx - 0.52f * r, cy - 0.26f * r, g[3].X, g[3].Y, edge);
                canvas.DrawLine(cx + 0.52f * r, cy - 0.26f * r, g[3].X, g[3].Y, edge);
                break;
            }
            case 5:
            {
                // Inner bevel: a second, smaller rounded square a touch lighter.
                float h = 0.56f * r;
                using var bevel = PaintKit.Stroke(light.WithAlpha(0.35f), r * 0.06f);
                canvas.DrawRoundRect(new SKRect(cx - h, cy - h, cx + h, cy + h), 0.22f * r, 0.22f * r, bevel);
                break;
            }
            case 3:
            {
                using var inner = PaintKit.Fill(light.WithAlpha(0.3f));
                // Uses the same 0.08r downward shift as the star's silhouette; without it the
                // inner star would sit off centre.
                using var p = PaintKit.RoundedPolygon(PaintKit.StarPoints(cx, cy + 0.08f * r, 0.62f * r, 0.32f * r), 0.2f);
                canvas.DrawPath(p, inner);
                break;
            }
        }
    }

    /// <summary>The stone: a grey rough rock with cracks. It cannot be matched, so it has no candy gloss.</summary>
    public static void Stone(SKCanvas canvas)
    {
        float cx = CenterX, cy = CenterY, r = Radius;
        // The outline takes the first 11 values and each speck the next three, so changing the
        // number of corners also rearranges the specks.
        var rnd = new Random(7);
        var pts = new SKPoint[11];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (float)(2 * Math.PI * i / pts.Length) + 0.2f;
            // Each corner lies between 0.86r and 0.98r from the centre, which roughens the outline
            // without passing the nominal radius; the height is then squashed to 94%.
            float rr = r * (0.86f + (float)rnd.NextDouble() * 0.12f);
            pts[i] = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a) * 0.94f);
        }
        using var path = PaintKit.RoundedPolygon(pts, 0.28f);
        PaintKit.Shadow(canvas, path, 0f, r * 0.08f, r * 0.06f, 0.5f);
        PaintKit.LitFill(canvas, path, PaintKit.Rgb(0xD8D4CE), PaintKit.Rgb(0x8E8A86), PaintKit.Rgb(0x45413F));
        canvas.Save();
        // Specks are scattered over a square reaching 0.85r each way, whose corners lie outside
        // the rock, so the clip trims them.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var speck = PaintKit.Fill(SKColors.Black.WithAlpha(0.12f)))
            for (int i = 0; i < 26; i++)
                canvas.DrawCircle(cx + ((float)rnd.NextDouble() - 0.5f) * 1.7f * r, cy + ((float)rnd.NextDouble() - 0.5f) * 1.7f * r,
                    r * (0.03f + 0.05f * (float)rnd.NextDouble()), speck);
        using (var crack = PaintKit.Stroke(PaintKit.Rgb(0x3A3634, 200), r * 0.05f))
        using (var p = new SKPath())
        {
            p.MoveTo(cx - 0.1f * r, cy - 0.85f * r); p.LineTo(cx - 0.02f * r, cy - 0.45f * r);
            p.LineTo(cx - 0.22f * r, cy - 0.1f * r); p.LineTo(cx + 0.05f * r, cy + 0.25f * r);
            p.MoveTo(cx - 0.22f * r, cy - 0.1f * r); p.LineTo(cx - 0.55f * r, cy + 0.05f * r);
            p.MoveTo(cx + 0.85f * r, cy + 0.2f * r); p.LineTo(cx + 0.45f * r, cy + 0.35f * r); p.LineTo(cx + 0.35f * r, cy + 0.65f * r);
            canvas.DrawPath(p, crack);
            using var lit = PaintKit.Stroke(SKColors.White.WithAlpha(0.3f), r * 0.025f);
            // Redraws the cracks as a thinner light line about 2 px right and down, so they look
            // cut into the surface. Restore must come before the rim, or the rim would be shifted
            // and clipped too.
            canvas.Translate(r * 0.04f, r * 0.03f);
            canvas.DrawPath(p, lit);
        }
        canvas.Restore();
        PaintKit.Rim(canvas, path, PaintKit.Rgb(0x33302E), r * 0.08f);
        // A gloss does go on last, with 0.45 passed where the candies leave that argument at its
        // default.
        PaintKit.Gloss(canvas, path, PaintKit.Rgb(0xBBB6B0), 0.45f);
    }

    /// <summary>The sugar drop: a white gumdrop with a pink swirl, dusted with sugar crystals.</summary>
    public static void Sugar(SKCanvas canvas)
    {
        // The drop reaches 0.92r above its centre but only about 0.74r below, so the centre is
        // lowered by 2 px to balance it.
        float cx = CenterX, cy = CenterY + 2f, r = Radius;
        using var path = new SKPath();
        path.MoveTo(cx - 0.92f * r, cy + 0.62f * r);
        path.CubicTo(cx - 0.98f * r, cy - 0.3f * r, cx - 0.62f * r, cy - 0.92f * r, cx, cy - 0.92f * r);
        path.CubicTo(cx + 0.62f * r, cy - 0.92f * r, cx + 0.98f * r, cy - 0.3f * r, cx + 0.92f * r, cy + 0.62f * r);
        // The base bulges only halfway to the control point: from 0.62r at the corners to 0.74r in
        // the middle.
        path.QuadTo(cx, cy + 0.86f * r, cx - 0.92f * r, cy + 0.62f * r);
        path.Close();
        PaintKit.Shadow(canvas, path, 0f, r * 0.08f, r * 0.06f, 0.45f);
        PaintKit.LitFill(canvas, path, SKColors.White, PaintKit.Rgb(0xFCE6F0), PaintKit.Rgb(0xD98AB0));
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var swirl = PaintKit.Stroke(PaintKit.Rgb(0xFF5C9A, 200), r * 0.16f))
        {
            swirl.StrokeCap = SKStrokeCap.Butt;
            for (int i = -2; i <= 2; i++)
            {
                using var p = new SKPath();
                float x = cx + i * 0.5f * r;
                // Each band starts at cy + r and ends at cy - r, past the silhouette at both ends,
                // so the clip cuts it and its flat caps stay hidden. Bands are 0.5r (26 px) apart
                // and about 8 px wide.
                p.MoveTo(x - 0.5f * r, cy + r);
                p.CubicTo(x - 0.2f * r, cy + 0.2f * r, x + 0.3f * r, cy - 0.3f * r, x + 0.2f * r, cy - r);
                canvas.DrawPath(p, swirl);
            }
        }
        var rnd = new Random(11);
        using (var crystal = PaintKit.Fill(SKColors.White.WithAlpha(0.9f)))
            for (int i = 0; i < 40; i++)
            {
                float x = cx + ((float)rnd.NextDouble() - 0.5f) * 1.8f * r, y = cy + ((float)rnd.NextDouble() - 0.5f) * 1.8f * r;
                float s = r * (0.025f + 0.03f * (float)rnd.NextDouble());
                canvas.Save();
                // Turns the square about its own centre; 90° covers every distinct orientation of
                // a square. The inner Save and Restore undo the turn but keep the outer clip.
                canvas.RotateDegrees((float)rnd.NextDouble() * 90f, x, y);
                canvas.DrawRect(x - s, y - s, 2 * s, 2 * s, crystal);
                canvas.Restore();
            }
        canvas.Restore();
        PaintKit.Rim(canvas, path, PaintKit.Rgb(0xC0608C), r * 0.08f);
        PaintKit.Gloss(canvas, path, SKColors.White);
    }
}

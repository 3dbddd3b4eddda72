/*
 * Draws the special pieces of the board, each public method painting one look directly onto the
 * canvas it is handed. The methods share only the geometry constants and the Rainbow colours, so
 * they can be called in any order. Within a method the order of calls is the stacking order: halo
 * and shadow first, then the body, then details clipped to the outline, with edges, gloss and
 * small marks towards the end. SpriteCatalog wraps these methods in paint callbacks, one job for
 * each sprite.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// Power-ups, 124 × 124 like the chips. Coloured ones keep their colour's silhouette (a little smaller, to make room
/// for arrows and glow) so they stay readable without colour.
/// </summary>
internal static class PowerUpPainter
{
    /// <summary>
    /// Nearly all offsets below are fractions of R from this centre, so a change to R rescales the
    /// shapes. The exceptions are literal pixel values, such as the arrowheads, halo radii, stroke
    /// widths and sparkle sizes, which must be adjusted by hand.
    /// </summary>
    private const float Cx = ChipPainter.CenterX, Cy = ChipPainter.CenterY;
    private const float R = 44f;

    /// <summary>Where the parcel's seal sits (its colour's shape on a white disc), in sprite pixels.</summary>
    internal const float SealX = Cx, SealY = Cy + 0.26f * R, SealRadius = 0.36f * R;

    /// <summary>
    /// Listed in hue order, which differs from colour-id order: index 1 is orange here, while
    /// colour id 1 is green in SpriteNames.Chips. Index it by band or sparkle number, not by colour
    /// id.
    /// </summary>
    public static readonly SKColor[] Rainbow =
    [
        PaintKit.Rgb(0xFF3B4E), PaintKit.Rgb(0xFF9422), PaintKit.Rgb(0xFFE03A),
        PaintKit.Rgb(0x4CD44A), PaintKit.Rgb(0x2E9BFF), PaintKit.Rgb(0xB055F0),
    ];

    /// <summary>Line bomb (horizontal or vertical) and cross bomb: stripes across the candy, arrows where the blast goes.</summary>
    public static void Striped(SKCanvas canvas, int colorId, bool horizontal, bool vertical)
    {
        // The halo goes down first so that the shadow and body cover its middle and only the outer
        // glow shows round the candy.
        Halo(canvas, ChipPalette.Light(colorId), 0.5f);
        using var path = ChipShapes.Build(colorId, Cx, Cy, R);
        PaintKit.Shadow(canvas, path, 0f, R * 0.08f, R * 0.06f, 0.45f);
        ChipPainter.Body(canvas, path, colorId, Cx, Cy, R);

        // The stripes are longer than the candy (2.4 R = 105.6 px), so this clip is what gives
        // them the outline's shape. Without the matching Restore the arrows, which sit outside the
        // outline, would be clipped away as well.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var stripe = PaintKit.Fill(SKColors.White.WithAlpha(0.78f)))
        {
            // A slight blur softens the long edges of the stripes so they look like part of the
            // candy's surface.
            stripe.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
            if (horizontal && vertical)
            {
                // The cross uses one band each way, 0.26 R = 11.44 px thick. Both are translucent,
                // so the square where they overlap is painted twice and comes out whiter than the
                // arms.
                canvas.DrawRect(Cx - 1.2f * R, Cy - 0.13f * R, 2.4f * R, 0.26f * R, stripe);
                canvas.DrawRect(Cx - 0.13f * R, Cy - 1.2f * R, 0.26f * R, 2.4f * R, stripe);
            }
            else
                for (int i = -1; i <= 1; i++)
                {
                    // Offsets are -18.48, 0 and 18.48 px. With bars 0.2 R = 8.8 px thick, that
                    // leaves gaps of 9.68 px in which the candy's colour still shows.
                    float o = i * 0.42f * R;
                    if (horizontal) canvas.DrawRect(Cx - 1.2f * R, Cy + o - 0.1f * R, 2.4f * R, 0.2f * R, stripe);
                    else canvas.DrawRect(Cx + o - 0.1f * R, Cy - 1.2f * R, 0.2f * R, 2.4f * R, stripe);
                }
        }
        // Drops the clip before the gloss, which then lies over the stripes as well as the body.
        canvas.Restore();
        PaintKit.Gloss(canvas, path, ChipPalette.Light(colorId));

        var dark = ChipPalette.Dark(colorId);
        // Arrows are centred 1.02 R = 44.88 px from the middle, just beyond the nominal radius, in
        // opposite pairs. A cross bomb passes both flags and gets all four.
        if (horizontal) { Arrow(canvas, Cx + 1.02f * R, Cy, 0f, dark); Arrow(canvas, Cx - 1.02f * R, Cy, 180f, dark); }
        if (vertical) { Arrow(canvas, Cx, Cy - 1.02f * R, -90f, dark); Arrow(canvas, Cx, Cy + 1.02f * R, 90f, dark); }
    }

    /// <summary>White arrowhead pointing along the angle, tip at (x, y) + a little.</summary>
    private static void Arrow(SKCanvas canvas, float x, float y, float degrees, SKColor outline)
    {
        // Translate comes before RotateDegrees so that the arrow turns about its own position. The
        // polygon is drawn pointing right; on this y-down canvas 90 degrees points it down and -90
        // up. Save and Restore keep the transform from leaking to the next arrow.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        // Before rounding, the tip is 14 px ahead of the origin. An arrow placed at 44.88 px
        // therefore reaches at most 58.88 px from the centre, which leaves little room in a 124 px
        // sprite for a larger one.
        using var p = PaintKit.RoundedPolygon([new SKPoint(14f, 0f), new SKPoint(-6f, -13f), new SKPoint(-2f, 0f), new SKPoint(-6f, 13f)], 0.18f);
        PaintKit.Shadow(canvas, p, 0f, 1.5f, 1.5f, 0.4f);
        // Stroked before the fill, which covers the inner half of the 4 px line and leaves about 2
        // px of outline outside the arrowhead.
        using (var stroke = PaintKit.Stroke(PaintKit.Mix(outline, SKColors.Black, 0.3f), 4f))
            canvas.DrawPath(p, stroke);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Linear(0f, -12f, 0f, 12f, [SKColors.White, PaintKit.Rgb(0xFFF1C0)]);
            canvas.DrawPath(p, fill);
        }
        canvas.Restore();
    }

    private static void Halo(SKCanvas canvas, SKColor color, float alpha, float radius = 60f)
    {
        using var paint = PaintKit.Fill(SKColors.White);
        // The glow holds its full alpha to 45% of the radius, drops to 0.45 of it at 75%, and
        // reaches zero at the rim, so the circle shows no hard edge. With the default radius of 60
        // and alpha 0.5, that is 0.5 out to 27 px, 0.225 at 45 px and 0 at 60 px.
        paint.Shader = PaintKit.Radial(Cx, Cy, radius, [color.WithAlpha(alpha), color.WithAlpha(alpha * 0.45f), color.WithAlpha(0f)], [0.45f, 0.75f, 1f]);
        canvas.DrawCircle(Cx, Cy, radius, paint);
    }

    /// <summary>Simple bomb: a glowing wrapped parcel in its colour, ribbon and bow, the colour's shape as a seal.</summary>
    public static void Parcel(SKCanvas canvas, int colorId)
    {
        // The id indexes the palette directly, so it must be a real colour; the -1 that ColorBomb
        // accepts has no meaning here.
        var (light, body, dark) = ChipPalette.Tones[colorId];
        Halo(canvas, PaintKit.Mix(light, SKColors.White, 0.4f), 0.85f, 62f);
        // The box runs from 27.28 px above the centre to 43.12 px below it. Sitting low leaves
        // room for the bow on top.
        float top = Cy - 0.62f * R, s = 0.84f * R;
        var box = new SKRect(Cx - s, top, Cx + s, Cy + 0.98f * R);
        using var path = new SKPath();
        path.AddRoundRect(box, 0.26f * R, 0.26f * R);
        PaintKit.Shadow(canvas, path, 0f, R * 0.08f, R * 0.06f, 0.45f);
        PaintKit.LitFill(canvas, path, light, body, dark);

        var ribbonLight = PaintKit.Rgb(0xFFF6D8);
        var ribbonDark = PaintKit.Rgb(0xE8B64A);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var ribbon = PaintKit.Fill(SKColors.White))
        {
            // One paint serves both bands, with its shader replaced between the draws. Each
            // gradient runs across its band's width, and the horizontal band is drawn second, so
            // it passes over the vertical one.
            ribbon.Shader = PaintKit.Linear(Cx - 0.16f * R, 0f, Cx + 0.16f * R, 0f, [ribbonLight, ribbonDark]);
            canvas.DrawRect(Cx - 0.16f * R, box.Top, 0.32f * R, box.Height, ribbon);
            ribbon.Shader = PaintKit.Linear(0f, Cy + 0.1f * R, 0f, Cy + 0.42f * R, [ribbonLight, ribbonDark]);
            canvas.DrawRect(box.Left, Cy + 0.1f * R, box.Width, 0.32f * R, ribbon);
        }
        canvas.Restore();
        // Rim and gloss follow the ribbon so that the box edge closes over the ribbon ends and the
        // shine crosses both.
        PaintKit.Rim(canvas, path, dark, R * 0.09f);
        PaintKit.Gloss(canvas, path, light, 0.8f);

        // Bow: two loops and two tails above the box.
        float bx = Cx, by = top + 2f;
        // Both loops are closed subpaths starting at the knot and mirrored about bx. Keeping them
        // in one path gives them a single shadow, fill and edge; a change to one side needs the
        // opposite sign on the other.
        using var loop = new SKPath();
        loop.MoveTo(bx, by);
        loop.CubicTo(bx - 0.35f * R, by - 0.55f * R, bx - 0.85f * R, by - 0.3f * R, bx - 0.5f * R, by + 0.05f * R);
        loop.Close();
        loop.MoveTo(bx, by);
        loop.CubicTo(bx + 0.35f * R, by - 0.55f * R, bx + 0.85f * R, by - 0.3f * R, bx + 0.5f * R, by + 0.05f * R);
        loop.Close();
        PaintKit.Shadow(canvas, loop, 0f, 2f, 2f, 0.35f);
        PaintKit.LitFill(canvas, loop, SKColors.White, ribbonLight, ribbonDark);
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0xA8741E), 2.5f))
            canvas.DrawPath(loop, edge);
        using (var knot = PaintKit.Fill(ribbonDark))
            canvas.DrawCircle(bx, by, 0.14f * R, knot);

        // Seal with the colour's own shape.
        float sy = SealY;
        using (var seal = PaintKit.Fill(SKColors.White))
            canvas.DrawCircle(Cx, sy, SealRadius, seal);
        using (var ring = PaintKit.Stroke(ribbonDark, 2.5f))
            canvas.DrawCircle(Cx, sy, SealRadius, ring);
        ChipPainter.Candy(canvas, colorId, Cx, sy, 0.26f * R, shadow: false);
    }

    /// <summary>Colour bomb: a dark glossy sphere full of sparkles of all six colours; a coloured one glows in its colour.</summary>
    public static void ColorBomb(SKCanvas canvas, int colorId)
    {
        // A negative id selects the neutral bomb: no halo, and fixed colours for core, rim and
        // gloss in place of palette lookups.
        if (colorId >= 0) Halo(canvas, ChipPalette.Base(colorId), 0.75f);
        float r = 1.12f * R;
        using var path = new SKPath();
        path.AddCircle(Cx, Cy, r);
        PaintKit.Shadow(canvas, path, 0f, R * 0.08f, R * 0.06f, 0.5f);
        var core = colorId >= 0 ? PaintKit.Mix(ChipPalette.Dark(colorId), PaintKit.Rgb(0x3A2F5A), 0.5f) : PaintKit.Rgb(0x4A3C70);
        PaintKit.LitFill(canvas, path, core, PaintKit.Rgb(0x1C1433), PaintKit.Rgb(0x07040E));
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The fixed seed repeats the same scatter on every call, so all colour variants share one
        // sparkle layout. Adding, removing or reordering NextDouble calls in the loop rearranges
        // it.
        var rnd = new Random(21);
        for (int i = 0; i < 34; i++)
        {
            // The square root spreads the sparkles evenly over the disc's area; a plain random
            // distance would crowd them at the centre. The factor 0.92 keeps their centres within
            // about 45.3 px of the 49.28 px radius, and the clip cuts any glow that spills over.
            double a = rnd.NextDouble() * Math.PI * 2, d = Math.Sqrt(rnd.NextDouble()) * r * 0.92;
            float x = Cx + (float)(Math.Cos(a) * d), y = Cy + (float)(Math.Sin(a) * d);
            // Cycles through the colours: with 34 sparkles and six colours, the first four appear
            // six times and the last two five times.
            var c = Rainbow[i % Rainbow.Length];
            float size = 2f + 3.5f * (float)rnd.NextDouble();
            using var glow = PaintKit.Blurred(c.WithAlpha(0.9f), size * 0.9f);
            canvas.DrawCircle(x, y, size, glow);
            using var dot = PaintKit.Fill(PaintKit.Mix(c, SKColors.White, 0.55f));
            canvas.DrawCircle(x, y, size * 0.45f, dot);
        }
        canvas.Restore();
        using (var twinkle = PaintKit.Fill(SKColors.White))
            foreach (var (x, y, s) in new[] { (Cx + 0.4f * R, Cy - 0.1f * R, 9f), (Cx - 0.35f * R, Cy + 0.45f * R, 7f), (Cx + 0.1f * R, Cy + 0.2f * R, 5f) })
            {
                using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(x, y, s, s * 0.22f, 4), 0.1f);
                canvas.DrawPath(star, twinkle);
            }
        PaintKit.Rim(canvas, path, colorId >= 0 ? ChipPalette.Dark(colorId) : PaintKit.Rgb(0x05030A), R * 0.08f);
        PaintKit.Gloss(canvas, path, colorId >= 0 ? ChipPalette.Base(colorId) : PaintKit.Rgb(0x8A70FF));
    }

    /// <summary>Ultra colour bomb: a glass prism splitting a white beam into a rainbow.</summary>
    public static void Prism(SKCanvas canvas)
    {
        Halo(canvas, SKColors.White, 0.6f);
        // Rainbow fan behind the glass, leaving to the lower right.
        float ox = Cx + 0.05f * R, oy = Cy + 0.1f * R;
        for (int i = 0; i < Rainbow.Length; i++)
        {
            using var band = new SKPath();
            // Each band spans 11 degrees and starts where the previous one ends. Six bands cover
            // -4 to 62 degrees, and positive angles turn downwards on this canvas.
            float a0 = (-4f + i * 11f) * MathF.PI / 180f, a1 = a0 + 11f * MathF.PI / 180f;
            band.MoveTo(ox, oy);
            band.LineTo(ox + 80f * MathF.Cos(a0), oy + 80f * MathF.Sin(a0));
            band.LineTo(ox + 80f * MathF.Cos(a1), oy + 80f * MathF.Sin(a1));
            band.Close();
            using var paint = PaintKit.Fill(SKColors.White);
            // Colour is solid to 49.5 px and gone at 66 px, short of the wedge's straight outer
            // edge at about 80 px, so the fan fades out without showing that edge.
            paint.Shader = PaintKit.Radial(ox, oy, 66f, [Rainbow[i], Rainbow[i], Rainbow[i].WithAlpha(0f)], [0f, 0.75f, 1f]);
            canvas.DrawPath(band, paint);
        }
        using (var beam = PaintKit.Stroke(SKColors.White.WithAlpha(0.9f), 6f))
        {
            // The beam fades in from the sprite's left side. It ends inside the triangle, and the
            // glass drawn next covers that end.
            beam.Shader = PaintKit.Linear(2f, Cy, ox, oy, [SKColors.White.WithAlpha(0f), SKColors.White]);
            canvas.DrawLine(4f, Cy - 0.1f * R, Cx - 0.3f * R, Cy + 0.0f * R, beam);
        }
        var tri = new[] { new SKPoint(Cx - 0.1f * R, Cy - 1.18f * R), new SKPoint(Cx + 1.0f * R, Cy + 0.9f * R), new SKPoint(Cx - 1.2f * R, Cy + 0.9f * R) };
        using var glass = PaintKit.RoundedPolygon(tri, 0.14f);
        PaintKit.Shadow(canvas, glass, 0f, R * 0.08f, R * 0.06f, 0.35f);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Linear(Cx - R, Cy - R, Cx + R, Cy + R,
                [PaintKit.Rgb(0xF4FDFF, 250), PaintKit.Rgb(0xBFEFFF, 238), PaintKit.Rgb(0xE6D4FF, 242), PaintKit.Rgb(0x9FD8FF, 250)], [0f, 0.4f, 0.7f, 1f]);
            canvas.DrawPath(glass, fill);
        }
        // Facet lines and an inner rainbow glint.
        canvas.Save();
        canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var facet = PaintKit.Fill(SKColors.White.WithAlpha(0.55f)))
        using (var f = new SKPath())
        {
            // Starts at the triangle's sharp apex, while the glass has rounded corners; the clip
            // trims the part that would stick out.
            f.MoveTo(tri[0]); f.LineTo(Cx + 0.12f * R, Cy + 0.8f * R); f.LineTo(Cx - 0.3f * R, Cy + 0.8f * R); f.Close();
            canvas.DrawPath(f, facet);
        }
        for (int i = 0; i < Rainbow.Length; i++)
        {
            using var glint = PaintKit.Stroke(Rainbow[i].WithAlpha(0.55f), 3f);
            // Left ends are 3 px apart, matching the stroke width, and right ends 5 px apart, so
            // the lines spread as they go right. The lowest would end 47.32 px below the centre,
            // past the glass base at 39.6 px, and is cut by the clip.
            float y = Cy + 0.28f * R + i * 3f;
            canvas.DrawLine(Cx + 0.05f * R, y - 6f, Cx + 0.9f * R, y + 10f + i * 2f, glint);
        }
        canvas.Restore();
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x4C6FB8, 220), 3f))
            canvas.DrawPath(glass, edge);
        using (var hi = PaintKit.Stroke(SKColors.White, 3f))
            canvas.DrawLine(Cx - 0.12f * R, Cy - 0.72f * R, Cx - 0.62f * R, Cy + 0.42f * R, hi);
    }

    /// <summary>Rainbow heart: a glossy heart banded with the six colours.</summary>
    public static void RainbowHeart(SKCanvas canvas)
    {
        Halo(canvas, PaintKit.Rgb(0xFFD0F0), 0.7f);
        using var heart = PaintKit.Heart(Cx, Cy + 0.04f * R, 1.14f * R);
        PaintKit.Shadow(canvas, heart, 0f, R * 0.08f, R * 0.06f, 0.45f);
        var b = heart.Bounds;
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            // Two stops for each colour make a flat band with a short blend to the next. Red holds
            // from 0.02 to about 0.147 and orange from about 0.187 to 0.313. The 0.02 inset keeps
            // the stops ascending only while there are fewer than 25 colours.
            var stops = new float[Rainbow.Length * 2];
            var colors = new SKColor[Rainbow.Length * 2];
            for (int i = 0; i < Rainbow.Length; i++)
            {
                colors[2 * i] = colors[2 * i + 1] = Rainbow[i];
                stops[2 * i] = i / (float)Rainbow.Length + 0.02f;
                stops[2 * i + 1] = (i + 1) / (float)Rainbow.Length - 0.02f;
            }
            fill.Shader = PaintKit.Linear(b.Left + 10f, b.Top, b.Right - 10f, b.Bottom, colors, stops);
            canvas.DrawPath(heart, fill);
        }
        canvas.Save();
        canvas.ClipPath(heart, SKClipOperation.Intersect, true);
        using (var shade = PaintKit.Fill(SKColors.White))
        {
            // Shades the flat bands into a rounded form: a light spot up and to the left, no tint
            // halfway out, and darkening towards the far side.
            shade.Shader = PaintKit.Radial(b.MidX - 0.3f * R, b.MidY - 0.35f * R, 1.4f * R,
                [SKColors.White.WithAlpha(0.35f), SKColors.Transparent, SKColors.Black.WithAlpha(0.35f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(heart, shade);
        }
        canvas.Restore();
        PaintKit.Rim(canvas, heart, PaintKit.Rgb(0x8A1A5A), R * 0.09f);
        PaintKit.Gloss(canvas, heart, PaintKit.Rgb(0xFFD0F0));
        using var sparkle = PaintKit.Fill(SKColors.White);
        // Both stars lie near the heart's outline and are drawn last, unclipped, so they sit on
        // top of its rim and gloss.
        foreach (var (x, y, s) in new[] { (Cx + 0.75f * R, Cy - 0.8f * R, 8f), (Cx - 0.95f * R, Cy + 0.35f * R, 6f) })
        {
            using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(x, y, s, s * 0.25f, 4), 0.1f);
            canvas.DrawPath(star, sparkle);
        }
    }
}

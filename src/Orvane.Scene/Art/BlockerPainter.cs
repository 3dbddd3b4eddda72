/*
 * Draws the jelly and crate sprites with fixed coordinates for a 140 px square, so nothing here
 * scales with the canvas. Jelly builds its outlines with Wobbly and stacks translucent fills, rims
 * and bubbles inside them. Crate paints the same wooden box for each level, then adds SteelBand,
 * SteelCorner, Nail or Cracks depending on the level. Order matters throughout, as later strokes
 * cover earlier ones and Cracks erases pixels already painted. Random details use seeds derived
 * from the layer count or level, so a sprite comes out the same on each run.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Jelly layers and crates, 140 × 140 (one cell).</summary>
internal static class BlockerPainter
{
    private const float C = BoardPainter.Cell / 2f;

    /// <summary>Translucent wobbly jelly; more layers make it deeper and darker, with stacked rims.</summary>
    public static void Jelly(SKCanvas canvas, int layers)
    {
        // Any count other than 1 or 2 takes the deepest colours. Alpha rises with the layers (body
        // 110, 150, 185), so less of the tile shows through.
        var (edge, body, shade) = layers switch
        {
            1 => (PaintKit.Rgb(0xFF9ED8, 200), PaintKit.Rgb(0xFFB8E2, 110), PaintKit.Rgb(0xFF7AC8, 150)),
            2 => (PaintKit.Rgb(0xF25AB8, 220), PaintKit.Rgb(0xF77CC8, 150), PaintKit.Rgb(0xD63D9E, 180)),
            _ => (PaintKit.Rgb(0xB8267E, 235), PaintKit.Rgb(0xC8399A, 185), PaintKit.Rgb(0x8E1464, 210)),
        };
        // On the axes the edge lies at 66 × 0.97 ≈ 64 px from the centre, plus at most 3 px of
        // ripple, so the shape stays within the 70 px half cell.
        using var path = Wobbly(C, C, 66f, 2f, layers);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Radial(C - 20f, C - 24f, 96f, [PaintKit.Mix(body, SKColors.White, 0.35f), body, shade], [0f, 0.6f, 1f]);
            canvas.DrawPath(path, fill);
        }
        // The blurred rim is centred on the outline; the clip cuts off its outer half, leaving a
        // glow that only runs inward.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var rim = PaintKit.Stroke(edge, 12f))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            canvas.DrawPath(path, rim);
        }
        // One layer gets no inner ring, two get one at radius 53, three get a second at 40. The
        // shifted seed gives each ring a different ripple from the outline.
        for (int i = 1; i < layers; i++)
        {
            using var inner = Wobbly(C, C, 66f - 13f * i, 1.8f, layers + i);
            using var ring = PaintKit.Stroke(edge.WithAlpha(0.55f), 4f);
            ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            canvas.DrawPath(inner, ring);
        }
        // The fixed seed keeps the bubbles in place between runs while each layer count has its
        // own pattern. Adding or reordering NextDouble calls moves them all.
        var rnd = new Random(40 + layers);
        using (var bubble = PaintKit.Stroke(SKColors.White.WithAlpha(0.55f), 1.8f))
        using (var bubbleHi = PaintKit.Fill(SKColors.White.WithAlpha(0.8f)))
            for (int i = 0; i < 5; i++)
            {
                float x = 30f + (float)rnd.NextDouble() * 80f, y = 34f + (float)rnd.NextDouble() * 76f, r = 3f + (float)rnd.NextDouble() * 4f;
                canvas.DrawCircle(x, y, r, bubble);
                canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, bubbleHi);
            }
        // Ends the clip before the outline is stroked; otherwise half its width would be cut away.
        canvas.Restore();
        using (var outline = PaintKit.Stroke(PaintKit.Mix(edge, SKColors.White, 0.3f), 2f))
            canvas.DrawPath(path, outline);
        using (var streak = PaintKit.Stroke(SKColors.White.WithAlpha(0.75f), 6f))
        {
            streak.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            // Skia measures angles clockwise from the right, so 192° to 247° is a gloss streak
            // along the upper left, and the dot drawn next brightens its upper end.
            canvas.DrawArc(new SKRect(14f, 14f, 126f, 126f), 192f, 55f, false, streak);
        }
        using (var dot = PaintKit.Fill(SKColors.White.WithAlpha(0.8f)))
            canvas.DrawCircle(46f, 20f, 3.5f, dot);
    }

    /// <summary>A rounded square (superellipse) whose edge ripples gently.</summary>
    private static SKPath Wobbly(float cx, float cy, float r, float wobble, int seed)
    {
        // The caller owns the returned path and must dispose it.
        var p = new SKPath();
        const int steps = 96;
        float phase = seed * 0.9f;
        // Runs to steps inclusive: the last point is at a full turn and meets the first, so Close
        // adds no visible edge.
        for (int i = 0; i <= steps; i++)
        {
            float a = 2f * MathF.PI * i / steps;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // Superellipse of degree 5 for a soft square.
            float k = MathF.Pow(MathF.Pow(MathF.Abs(c), 5f) + MathF.Pow(MathF.Abs(s), 5f), -1f / 5f);
            // On an axis k is 1; at 45° it is about 1.23, which pushes the corners out into a soft
            // square. The ripple multipliers 5 and 9 must stay whole numbers, or the outline would
            // jump where it closes.
            float rr = r * k * 0.97f + wobble * MathF.Sin(5f * a + phase) + wobble * 0.5f * MathF.Sin(9f * a - phase);
            var pt = new SKPoint(cx + rr * c, cy + rr * s);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Wooden crate. Level 3 has steel corners and bands, level 2 steel bands, level 1 is plain wood, level 0 is
    /// the last, cracked state.
    /// </summary>
    public static void Crate(SKCanvas canvas, int level)
    {
        // The 4 px margin leaves room for the shadow and for the edge stroke, which reaches 2 px
        // beyond this rectangle.
        var outer = new SKRect(4f, 4f, 136f, 136f);
        using var box = new SKPath();
        box.AddRoundRect(outer, 12f, 12f);
        PaintKit.Shadow(canvas, box, 0f, 4f, 3.5f, 0.5f);

        var woodLight = PaintKit.Rgb(0xE6A865);
        var wood = PaintKit.Rgb(0xC07A3A);
        var woodDark = PaintKit.Rgb(0x7A431C);
        var ink = PaintKit.Rgb(0x4A250C);
        PaintKit.LitFill(canvas, box, woodLight, wood, woodDark);

        // Inner panel: sunk planks.
        var panel = new SKRect(22f, 22f, 118f, 118f);
        using (var panelFill = PaintKit.Fill(SKColors.White))
        {
            panelFill.Shader = PaintKit.Linear(0f, panel.Top, 0f, panel.Bottom, [PaintKit.Rgb(0xB06A30), PaintKit.Rgb(0x94531F)]);
            canvas.DrawRect(panel, panelFill);
        }
        using (var groove = PaintKit.Stroke(ink.WithAlpha(0.7f), 2.5f))
        {
            groove.StrokeCap = SKStrokeCap.Butt;
            // Three grooves at y = 46, 70 and 94 split the 96 px panel into four planks of 24 px.
            for (int i = 1; i < 4; i++)
                canvas.DrawLine(panel.Left, panel.Top + i * 24f, panel.Right, panel.Top + i * 24f, groove);
        }
        using (var grain = PaintKit.Stroke(PaintKit.Rgb(0x6E3A14, 90), 1.2f))
        {
            // Seeded by level, so the grain differs between levels but repeats on each run. It is
            // drawn before the inset frame, which then overlays line ends near the right side.
            var rnd = new Random(60 + level);
            for (int i = 0; i < 14; i++)
            {
                float y = panel.Top + 5f + (float)rnd.NextDouble() * 88f, x = panel.Left + (float)rnd.NextDouble() * 60f;
                canvas.DrawLine(x, y, x + 18f + (float)rnd.NextDouble() * 20f, y + (float)rnd.NextDouble() * 2f - 1f, grain);
            }
        }
        using (var inset = PaintKit.Stroke(ink, 3f))
            canvas.DrawRect(panel, inset);

        // Diagonal brace.
        using (var brace = new SKPath())
        {
            // The corners (22, 102), (38, 118), (118, 38) and (102, 22) form a 45° plank about 23
            // px wide, from bottom left to top right.
            brace.MoveTo(panel.Left, panel.Bottom - 16f);
            brace.LineTo(panel.Left + 16f, panel.Bottom);
            brace.LineTo(panel.Right, panel.Top + 16f);
            brace.LineTo(panel.Right - 16f, panel.Top);
            brace.Close();
            PaintKit.Shadow(canvas, brace, 0f, 3f, 2f, 0.35f);
            using var braceFill = PaintKit.Fill(SKColors.White);
            braceFill.Shader = PaintKit.Linear(panel.Left, panel.Top, panel.Right, panel.Bottom, [woodLight, wood]);
            canvas.DrawPath(brace, braceFill);
            using var braceEdge = PaintKit.Stroke(ink, 2.5f);
            canvas.DrawPath(brace, braceEdge);
        }
        using (var edge = PaintKit.Stroke(ink, 4f))
            canvas.DrawRoundRect(outer, 12f, 12f, edge);
        using (var hi = PaintKit.Stroke(PaintKit.Rgb(0xFFD9A0, 170), 2f))
            canvas.DrawLine(14f, 9f, 126f, 9f, hi);

        // Steel adds up with the level: bands from 2, corners from 3. The corners come second
        // because their arms reach to 40 px and overlap the bands, which start at y = 26.
        if (level >= 2)
            foreach (float y in new[] { 34f, 106f })
                SteelBand(canvas, y);
        if (level >= 3)
            foreach (var (x, y) in new[] { (4f, 4f), (136f, 4f), (4f, 136f), (136f, 136f) })
                SteelCorner(canvas, x, y);
        // Only levels 1 and 2 get these nails; at level 3 each steel corner brings its own, and
        // the cracked level 0 has none.
        if (level >= 1)
            foreach (var (x, y) in new[] { (13f, 13f), (127f, 13f), (13f, 127f), (127f, 127f) })
                if (level < 3) Nail(canvas, x, y, 3.5f);
        // Must stay the last step, because it cuts a piece out of everything painted so far.
        if (level == 0) Cracks(canvas, ink);
    }

    private static void SteelBand(SKCanvas canvas, float y)
    {
        // Spans 2 to 138, flush with the outer side of the crate's 4 px edge stroke, so the band
        // seems to wrap around the box.
        var band = new SKRect(2f, y - 8f, 138f, y + 8f);
        using var shadow = PaintKit.Blurred(SKColors.Black.WithAlpha(0.35f), 2f);
        canvas.DrawRect(band.Left, band.Top + 3f, band.Width, band.Height, shadow);
        using var fill = PaintKit.Fill(SKColors.White);
        fill.Shader = PaintKit.Linear(0f, band.Top, 0f, band.Bottom,
            [PaintKit.Rgb(0xE8EEF4), PaintKit.Rgb(0x9AA6B4), PaintKit.Rgb(0x5C6674)], [0f, 0.55f, 1f]);
        canvas.DrawRoundRect(band, 3f, 3f, fill);
        using var edge = PaintKit.Stroke(PaintKit.Rgb(0x2E3440), 2f);
        canvas.DrawRoundRect(band, 3f, 3f, edge);
        foreach (float x in new[] { 16f, 70f, 124f })
            Nail(canvas, x, y, 4f);
    }

    private static void SteelCorner(SKCanvas canvas, float x, float y)
    {
        // Signs that point from the given corner towards the centre at 70, so one L shape serves
        // all four: (136, 4) gives sx = −1, sy = 1, and its arms run left and down.
        float sx = x < 70f ? 1f : -1f, sy = y < 70f ? 1f : -1f;
        using var p = new SKPath();
        p.MoveTo(x, y);
        p.LineTo(x + sx * 36f, y);
        p.LineTo(x + sx * 36f, y + sy * 12f);
        p.LineTo(x + sx * 12f, y + sy * 12f);
        p.LineTo(x + sx * 12f, y + sy * 36f);
        p.LineTo(x, y + sy * 36f);
        p.Close();
        PaintKit.Shadow(canvas, p, 0f, 2.5f, 2f, 0.4f);
        PaintKit.LitFill(canvas, p, PaintKit.Rgb(0xF0F4F8), PaintKit.Rgb(0xA4AEBA), PaintKit.Rgb(0x5A6472));
        using var edge = PaintKit.Stroke(PaintKit.Rgb(0x2E3440), 2f);
        canvas.DrawPath(p, edge);
        Nail(canvas, x + sx * 7f, y + sy * 7f, 3.5f);
    }

    private static void Nail(SKCanvas canvas, float x, float y, float r)
    {
        using var shadow = PaintKit.Blurred(SKColors.Black.WithAlpha(0.45f), 1.2f);
        canvas.DrawCircle(x + 0.8f, y + 1.5f, r, shadow);
        using var head = PaintKit.Fill(SKColors.White);
        // The highlight is shifted up and left. The farthest rim point is then about 1.57 r away,
        // just inside the 1.6 r gradient, so the lower right ends nearly at the darkest colour.
        head.Shader = PaintKit.Radial(x - r * 0.4f, y - r * 0.4f, r * 1.6f, [SKColors.White, PaintKit.Rgb(0x9AA4B0), PaintKit.Rgb(0x3E4650)], [0f, 0.5f, 1f]);
        canvas.DrawCircle(x, y, r, head);
    }

    private static void Cracks(SKCanvas canvas, SKColor ink)
    {
        using var crack = PaintKit.Stroke(PaintKit.Rgb(0x2A1406), 3.5f);
        crack.StrokeJoin = SKStrokeJoin.Miter;
        using var p = new SKPath();
        // One main crack from the top edge, then branches that restart at its points, such as (58,
        // 70) and (44, 30). Move a shared point in each place it occurs, or the branch comes
        // loose.
        p.MoveTo(30f, 4f); p.LineTo(44f, 30f); p.LineTo(36f, 52f); p.LineTo(58f, 70f); p.LineTo(52f, 92f);
        p.MoveTo(58f, 70f); p.LineTo(84f, 66f); p.LineTo(102f, 84f); p.LineTo(136f, 90f);
        p.MoveTo(44f, 30f); p.LineTo(66f, 26f);
        p.MoveTo(102f, 84f); p.LineTo(96f, 112f); p.LineTo(108f, 136f);
        canvas.DrawPath(p, crack);
        using var lit = PaintKit.Stroke(PaintKit.Rgb(0xFFD0A0, 120), 1.5f);
        // Draws the same cracks again 2 px right and down as a lit lip. Restore is needed so that
        // the chipped corner below is not shifted too.
        canvas.Save();
        canvas.Translate(2f, 2f);
        canvas.DrawPath(p, lit);
        canvas.Restore();
        // A chipped corner shows the box is about to give.
        using var chip = new SKPath();
        chip.MoveTo(136f, 104f); chip.LineTo(118f, 136f); chip.LineTo(136f, 136f); chip.Close();
        // Clear makes the covered pixels transparent whatever the paint's colour. This relies on
        // the sprite having a bitmap of its own, as ArtPainter.Paint provides; on a shared canvas
        // it would also erase what lies behind the crate.
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawPath(chip, clear);
        using var edge = PaintKit.Stroke(ink, 3f);
        // Inks the cut after the erasing, since half of this stroke lies inside the cleared
        // triangle and would otherwise be lost.
        canvas.DrawLine(136f, 104f, 118f, 136f, edge);
    }
}

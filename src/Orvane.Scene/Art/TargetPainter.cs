/*
 * Paints board obstacles in code: a cage of vines, a clump of weed and a spread of jam, each by
 * one public method that draws on the caller's canvas. Every picture is built from back to front,
 * with shadows and dark outlines first and highlights or small details last, so the order of the
 * drawing calls is part of the look. Scattered details come from Random objects with fixed seeds,
 * made anew in each call, so the layout repeats from call to call. Adding, removing or reordering
 * a random draw therefore shifts every later detail in the same picture.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Vines, weed, jam and the board marks (sugar-drop exit, teleports, generator).</summary>
internal static class TargetPainter
{
    /// <summary>
    /// Only Jam is centred on this. The vines, the weed and Jam's own highlights use literal
    /// coordinates, so a new cell size would move the blob but leave those where they are.
    /// </summary>
    private const float C = BoardPainter.Cell / 2f;

    /// <summary>Branch: a cage of woody vines with leaves that holds the chip under it; the middle stays open.</summary>
    public static void Branch(SKCanvas canvas)
    {
        var bark = PaintKit.Rgb(0x7A4A22);
        var barkLight = PaintKit.Rgb(0xB07A40);
        var ink = PaintKit.Rgb(0x3A2008);
        // Each row is one cubic curve: start, two control points, end. The first four follow the
        // sides, and the last two run from corner to corner, passing about (66, 74) and (73, 72)
        // halfway along.
        var vines = new[]
        {
            new[] { new SKPoint(6f, 30f), new SKPoint(50f, 2f), new SKPoint(100f, 40f), new SKPoint(136f, 18f) },
            new[] { new SKPoint(4f, 112f), new SKPoint(40f, 80f), new SKPoint(96f, 140f), new SKPoint(136f, 104f) },
            new[] { new SKPoint(22f, 4f), new SKPoint(-8f, 60f), new SKPoint(40f, 96f), new SKPoint(18f, 136f) },
            new[] { new SKPoint(118f, 4f), new SKPoint(146f, 52f), new SKPoint(100f, 92f), new SKPoint(124f, 136f) },
            new[] { new SKPoint(8f, 10f), new SKPoint(50f, 40f), new SKPoint(80f, 110f), new SKPoint(132f, 130f) },
            new[] { new SKPoint(132f, 8f), new SKPoint(96f, 50f), new SKPoint(52f, 96f), new SKPoint(8f, 130f) },
        };
        // All the vines share one path so that each pass strokes them together. Stroking them one
        // by one would lay the dark outline of a later vine across an earlier one at the
        // crossings.
        using var all = new SKPath();
        foreach (var v in vines)
        {
            all.MoveTo(v[0]);
            all.CubicTo(v[1], v[2], v[3]);
        }
        using (var shadow = PaintKit.Stroke(SKColors.Black.WithAlpha(0.4f), 13f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.Save(); canvas.Translate(0f, 3f); canvas.DrawPath(all, shadow); canvas.Restore();
        }
        // The 13-wide ink under the 9-wide bark leaves a 2-pixel outline on either side.
        using (var outline = PaintKit.Stroke(ink, 13f)) canvas.DrawPath(all, outline);
        using (var wood = PaintKit.Stroke(bark, 9f)) canvas.DrawPath(all, wood);
        using (var hi = PaintKit.Stroke(barkLight, 3f))
        {
            // Shifted up and left, so the light strip sits off the middle of the vine as if lit
            // from there.
            canvas.Save(); canvas.Translate(-1.5f, -2f); canvas.DrawPath(all, hi); canvas.Restore();
        }
        // Knots where the vines twist.
        using (var knot = PaintKit.Stroke(ink.WithAlpha(0.7f), 2f))
            foreach (var v in vines)
                for (float t = 0.2f; t < 0.9f; t += 0.3f)
                {
                    var p = Bezier(v, t);
                    canvas.DrawLine(p.X - 4f, p.Y - 3f, p.X + 4f, p.Y + 3f, knot);
                }
        // Each leaf takes two draws, size and then angle. The vines get four leaves each, at t =
        // 0.12, 0.39, 0.66 and 0.93.
        var rnd = new Random(5);
        foreach (var v in vines)
            for (float t = 0.12f; t < 0.95f; t += 0.27f)
            {
                var p = Bezier(v, t);
                Leaf(canvas, p.X, p.Y, 11f + (float)rnd.NextDouble() * 4f, (float)rnd.NextDouble() * 360f);
            }
    }

    /// <summary>
    /// Evaluates the same cubic that CubicTo draws, so knots and leaves land on the vine. The four
    /// weights add up to 1: t = 0 gives the first point, t = 1 the last, and t = 0.5 weighs them
    /// 0.125, 0.375, 0.375, 0.125. It needs four points in v.
    /// </summary>
    private static SKPoint Bezier(SKPoint[] v, float t)
    {
        float u = 1f - t;
        float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
        return new SKPoint(a * v[0].X + b * v[1].X + c * v[2].X + d * v[3].X, a * v[0].Y + b * v[1].Y + c * v[2].Y + d * v[3].Y);
    }

    /// <summary>
    /// The leaf is built with its stalk at the origin and its tip along the x axis, so moving and
    /// then rotating the canvas turns it about the point on the vine. Size 11 gives a leaf 17.6
    /// long and about 6 wide, since a quadratic curve reaches only half the height of its control
    /// point.
    /// </summary>
    private static void Leaf(SKCanvas canvas, float x, float y, float size, float degrees)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        using var p = new SKPath();
        p.MoveTo(0f, 0f);
        p.QuadTo(size * 0.6f, -size * 0.55f, size * 1.6f, 0f);
        p.QuadTo(size * 0.6f, size * 0.55f, 0f, 0f);
        p.Close();
        PaintKit.Shadow(canvas, p, 0f, 2f, 1.5f, 0.35f);
        PaintKit.LitFill(canvas, p, PaintKit.Rgb(0xA8F070), PaintKit.Rgb(0x46A832), PaintKit.Rgb(0x1E5C18));
        using var edge = PaintKit.Stroke(PaintKit.Rgb(0x17420F), 1.5f);
        canvas.DrawPath(p, edge);
        using var vein = PaintKit.Stroke(PaintKit.Rgb(0x1E5C18, 180), 1.2f);
        canvas.DrawLine(1f, 0f, size * 1.3f, 0f, vein);
        canvas.Restore();
    }

    /// <summary>Weed: a dense, heavy clump of blades and leaves that fills the cell.</summary>
    public static void Weed(SKCanvas canvas)
    {
        using var mound = new SKPath();
        mound.AddRoundRect(new SKRect(8f, 20f, 132f, 134f), 40f, 40f);
        PaintKit.Shadow(canvas, mound, 0f, 4f, 3f, 0.45f);
        PaintKit.LitFill(canvas, mound, PaintKit.Rgb(0x5EBC3A), PaintKit.Rgb(0x2E7A22), PaintKit.Rgb(0x12401A));
        var rnd = new Random(9);
        // Layers run from back to front, each with fewer, lower-tipped and lighter blades: 9, 7
        // and 5. The tufts go in before the last layer and use no random numbers, so they do not
        // disturb the blades.
        for (int layer = 0; layer < 3; layer++)
        {
            if (layer == 2) Tufts(canvas);
            var (light, body, dark) = layer switch
            {
                0 => (PaintKit.Rgb(0x4CA032), PaintKit.Rgb(0x23661C), PaintKit.Rgb(0x0E3612)),
                1 => (PaintKit.Rgb(0x7ED04A), PaintKit.Rgb(0x3C9428), PaintKit.Rgb(0x175018)),
                _ => (PaintKit.Rgb(0xB4F070), PaintKit.Rgb(0x5CBA34), PaintKit.Rgb(0x22681C)),
            };
            int blades = 9 - layer * 2;
            for (int i = 0; i < blades; i++)
            {
                // Blades share the 104 pixels from x = 18 evenly, each moved by up to 4. In the
                // back layer a slot is about 11.6 wide, so the first blade stands near x = 23.8.
                // The tip then leans up to 25 either way.
                float baseX = 18f + (i + 0.5f) * (104f / blades) + ((float)rnd.NextDouble() - 0.5f) * 8f;
                float baseY = 128f - layer * 10f;
                float tipX = baseX + ((float)rnd.NextDouble() - 0.5f) * 50f;
                float tipY = 6f + layer * 14f + (float)rnd.NextDouble() * 24f;
                float wid = 9f + (float)rnd.NextDouble() * 5f;
                // Blades taper at both ends, so no cut base shows along the bottom.
                using var blade = new SKPath();
                // Both curves meet at this one point, 6 below baseY. For the back layer that is y
                // = 134, the mound's bottom edge.
                blade.MoveTo(baseX, baseY + 6f);
                blade.CubicTo(baseX - wid * 1.4f, baseY - 10f, baseX - wid * 0.5f, (baseY + tipY) / 2f, tipX, tipY);
                blade.CubicTo(baseX + wid * 0.6f, (baseY + tipY) / 2f, baseX + wid * 1.4f, baseY - 10f, baseX, baseY + 6f);
                blade.Close();
                PaintKit.Shadow(canvas, blade, 1f, 2f, 1.5f, 0.3f);
                // White is only a carrier: the shader supplies the colours, and the paint's alpha
                // would scale them, so it has to be opaque.
                using var fill = PaintKit.Fill(SKColors.White);
                fill.Shader = PaintKit.Linear(0f, tipY, 0f, baseY, [light, body, dark], [0f, 0.5f, 1f]);
                canvas.DrawPath(blade, fill);
                using var edge = PaintKit.Stroke(PaintKit.Rgb(0x0C2E0E), 1.5f);
                canvas.DrawPath(blade, edge);
            }
        }
        // Thorny burrs say "this will not move".
        using var thorn = PaintKit.Fill(PaintKit.Rgb(0xE8E0A0));
        // The burrs go on drawing from the blades' generator after 21 blades of four draws each,
        // so a change to the blade count moves them too.
        for (int i = 0; i < 7; i++)
        {
            float x = 20f + (float)rnd.NextDouble() * 100f, y = 50f + (float)rnd.NextDouble() * 70f;
            using var t = PaintKit.RoundedPolygon(PaintKit.StarPoints(x, y, 5f, 2f, 5, (float)rnd.NextDouble() * 70f), 0.15f);
            canvas.DrawPath(t, thorn);
        }
    }

    /// <summary>Round leafy tufts along the bottom of the weed, between the back and the front blades.</summary>
    private static void Tufts(SKCanvas canvas)
    {
        for (int i = 0; i < 5; i++)
        {
            // Centres are 24 apart while the radii run 13, 15, 17, 13, 15, so neighbours always
            // overlap and form one row.
            float x = 22f + i * 24f, y = 120f - (i % 2) * 5f, r = 13f + (i % 3) * 2f;
            using var tuft = new SKPath();
            tuft.AddCircle(x, y, r);
            PaintKit.LitFill(canvas, tuft, PaintKit.Rgb(0x6EC042), PaintKit.Rgb(0x2E8020), PaintKit.Rgb(0x124412));
            using var edge = PaintKit.Stroke(PaintKit.Rgb(0x0C2E0E), 1.5f);
            canvas.DrawCircle(x, y, r, edge);
        }
    }

    /// <summary>Spread jam: strawberry red (A) or blueberry blue-violet (B), a glossy uneven blob with fruit bits.</summary>
    public static void Jam(SKCanvas canvas, bool blueberry)
    {
        var (light, body, dark) = blueberry
            ? (PaintKit.Rgb(0x9AA8FF), PaintKit.Rgb(0x4B3FC8), PaintKit.Rgb(0x24146E))
            : (PaintKit.Rgb(0xFF8A94), PaintKit.Rgb(0xE0182E), PaintKit.Rgb(0x7E0614));
        // Each flavour has its own seed, so the two blobs differ in outline as well as colour.
        var rnd = new Random(blueberry ? 31 : 17);
        using var blob = new SKPath();
        const int steps = 72;
        // Despite the name these are no radii but eight values from 0 up to 1: the first four set
        // the phase of the waves below, the last four their strength.
        var radii = new float[8];
        for (int i = 0; i < radii.Length; i++) radii[i] = (float)rnd.NextDouble();
        for (int i = 0; i <= steps; i++)
        {
            float a = 2f * MathF.PI * i / steps;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // Turns the circle into a rounded square: k is 1 along the axes and about 1.19 on the
            // diagonals, so the base radius grows from 60 to about 71 towards the corners.
            float k = MathF.Pow(MathF.Pow(MathF.Abs(c), 4f) + MathF.Pow(MathF.Abs(s), 4f), -0.25f);
            float n = 0f;
            // Adds waves with 2 to 5 whole cycles per turn. Whole cycles make the last point meet
            // the first without a step. Each wave is between 0.7 and 2.1 strong, so the edge moves
            // by less than 8.4 pixels.
            for (int h = 0; h < 4; h++) n += MathF.Sin((h + 2) * a + radii[h] * 6.28f) * (0.5f + radii[h + 4]) * 1.4f;
            float rr = 60f * k + n;
            var pt = new SKPoint(C + rr * c, C + rr * s);
            if (i == 0) blob.MoveTo(pt); else blob.LineTo(pt);
        }
        blob.Close();
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Radial(C - 20f, C - 24f, 100f, [light.WithAlpha(0.95f), body.WithAlpha(0.92f), dark.WithAlpha(0.95f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(blob, fill);
        }
        // a pale heart where the chip sits: a red chip on strawberry jam (or blue on blueberry) must still stand out
        using (var heart = PaintKit.Fill(SKColors.White))
        {
            // The fade reaches zero alpha at 46, the circle's own radius, so the pale spot has no
            // edge.
            heart.Shader = PaintKit.Radial(C, C, 46f, [light.WithAlpha(0.9f), light.WithAlpha(0.75f), light.WithAlpha(0f)], [0f, 0.55f, 1f]);
            canvas.DrawCircle(C, C, 46f, heart);
        }
        canvas.Save();
        // Only the inner half of the blurred rim stroke should show, as a darkening towards the
        // edge. The clip also trims fruit bits that fall across the outline.
        canvas.ClipPath(blob, SKClipOperation.Intersect, true);
        using (var rim = PaintKit.Stroke(dark.WithAlpha(0.7f), 10f))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.DrawPath(blob, rim);
        }
        // Fruit bits: seeds for strawberry, skins for blueberry.
        for (int i = 0; i < 16; i++)
        {
            float x = 20f + (float)rnd.NextDouble() * 100f, y = 20f + (float)rnd.NextDouble() * 100f;
            if (blueberry)
            {
                using var skin = PaintKit.Fill(PaintKit.Rgb(0x1A0C50, 200));
                canvas.DrawOval(x, y, 5f + (float)rnd.NextDouble() * 3f, 3.5f, skin);
                using var shine = PaintKit.Fill(PaintKit.Rgb(0xB8C0FF, 160));
                canvas.DrawCircle(x - 1.5f, y - 1f, 1.4f, shine);
            }
            else
            {
                using var seed = PaintKit.Fill(PaintKit.Rgb(0xFFE070, 230));
                canvas.Save();
                // Turned about the seed's own centre, so the rotation does not move it.
                canvas.RotateDegrees((float)rnd.NextDouble() * 180f, x, y);
                canvas.DrawOval(x, y, 2.2f, 3.4f, seed);
                canvas.Restore();
            }
        }
        canvas.Restore();
        // Drawn after the clip is lifted, or the outer half of the line would be cut off.
        using (var edge = PaintKit.Stroke(PaintKit.Mix(dark, SKColors.Black, 0.2f).WithAlpha(0.8f), 2f))
            canvas.DrawPath(blob, edge);
        using (var streak = PaintKit.Stroke(SKColors.White.WithAlpha(0.7f), 5f))
        {
            streak.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            using var s = new SKPath();
            s.MoveTo(30f, 48f);
            s.QuadTo(36f, 28f, 58f, 24f);
            canvas.DrawPath(s, streak);
        }
        using (var drop = PaintKit.Fill(SKColors.White.WithAlpha(0.75f)))
        {
            canvas.DrawCircle(70f, 22f, 3f, drop);
            canvas.DrawCircle(104f, 96f, 2.5f, drop);
        }
    }
}

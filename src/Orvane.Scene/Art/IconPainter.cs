/*
 * Draws each interface icon straight onto the caller's canvas from fixed pixel coordinates, so a
 * caller who wants another size or place must transform the canvas first. Most methods build a
 * closed path, hand it to PaintKit.Icon for the shaded and outlined body, and then paint details
 * over it, which makes the order of calls the stacking order. Icons made of bare lines (tick,
 * cross and the "off" bar) go through ThickLine instead, which builds its look from strokes of
 * shrinking width. Nothing is kept between calls except the constant Ink colour, and paths and
 * paints are disposed where they are made.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Interface icons: stars and heart 128 × 128, coin 128 × 128, the small icons 96 × 96.</summary>
internal static class IconPainter
{
    private static readonly SKColor Ink = PaintKit.Rgb(0x2A2050);

    public static void Star(SKCanvas canvas, bool filled)
    {
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(64f, 68f, 58f, 29f), 0.16f);
        if (filled)
        {
            PaintKit.Icon(canvas, star, PaintKit.Rgb(0xFFF6A0), PaintKit.Rgb(0xFFC820), PaintKit.Rgb(0xD07800), 3.5f);
            // The inner star keeps the 2:1 ratio of the outer one (34 to 17 against 58 to 29) and
            // the same centre, so its light line runs parallel to the outline. Change both stars
            // together.
            using var inner = PaintKit.RoundedPolygon(PaintKit.StarPoints(64f, 68f, 34f, 17f), 0.16f);
            using var bevel = PaintKit.Stroke(PaintKit.Rgb(0xFFF0B0, 140), 3f);
            canvas.DrawPath(inner, bevel);
            return;
        }
        // An empty slot: sunk, dark and translucent, so a filled star can pop into it.
        using (var fill = PaintKit.Fill(PaintKit.Rgb(0x2A2260, 150))) canvas.DrawPath(star, fill);
        // The inner shadow comes after the translucent fill and before the white edge, so it
        // darkens the slot without dulling its border.
        PaintKit.InnerShadow(canvas, star, 0.45f, 8f, 3f);
        using var edge = PaintKit.Stroke(SKColors.White.WithAlpha(0.7f), 3f);
        canvas.DrawPath(star, edge);
    }

    public static void Heart(SKCanvas canvas)
    {
        using var heart = PaintKit.Heart(64f, 66f, 54f);
        PaintKit.Icon(canvas, heart, PaintKit.Rgb(0xFF9AA8), PaintKit.Rgb(0xF0283E), PaintKit.Rgb(0x9A0A20), 3.5f);
    }

    public static void Coin(SKCanvas canvas)
    {
        using var edgeDisc = new SKPath();
        // The rim disc reaches y = 120 and the face drawn over it ends at y = 112, so 8 px of
        // darker gold show below as the coin's thickness. At the top the face starts higher (8
        // against 14) and hides the rim.
        edgeDisc.AddOval(new SKRect(10f, 14f, 118f, 120f));
        PaintKit.Icon(canvas, edgeDisc, PaintKit.Rgb(0xE8A020), PaintKit.Rgb(0xC87A10), PaintKit.Rgb(0x8A4A00), 3.5f, 0f);
        using var face = new SKPath();
        face.AddOval(new SKRect(12f, 8f, 116f, 112f));
        PaintKit.LitFill(canvas, face, PaintKit.Rgb(0xFFF4A8), PaintKit.Rgb(0xFFC828), PaintKit.Rgb(0xD88A00));
        // The ring sits 14 px inside the face on all four sides; move its rectangle whenever the
        // face moves.
        using (var ring = PaintKit.Stroke(PaintKit.Rgb(0xC07000, 200), 4f))
            canvas.DrawOval(new SKRect(26f, 22f, 102f, 98f), ring);
        using (var mark = PaintKit.RoundedPolygon(PaintKit.StarPoints(64f, 62f, 24f, 11f), 0.15f))
        {
            using var fill = PaintKit.Fill(PaintKit.Rgb(0xE89A10));
            canvas.DrawPath(mark, fill);
            using var lit = PaintKit.Stroke(PaintKit.Rgb(0xFFF0A0), 2f);
            canvas.DrawPath(mark, lit);
        }
        PaintKit.Gloss(canvas, face, PaintKit.Rgb(0xFFF0A0), 0.8f);
    }

    /// <summary>A padlock centred at (cx, cy); scale 1 fills a 96 px icon.</summary>
    public static void Padlock(SKCanvas canvas, float cx, float cy, float scale)
    {
        // Translate comes before Scale so that the lock grows around (cx, cy): at scale 0.5 the
        // body corner (34, 42) lands at (cx + 17, cy + 21). Restore at the end hands the canvas
        // back with its earlier transform.
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        using (var shackle = PaintKit.Stroke(Ink, 18f))
        using (var arc = new SKPath())
        {
            arc.MoveTo(-22f, 0f);
            arc.LineTo(-22f, -16f);
            // The rectangle has its centre at (0, -16) and a radius of 22, so the half turn starts
            // exactly where the left leg ended and finishes above the right one. Both legs run
            // down to y = 0, past the body's top at -6, and the body painted later hides their
            // ends.
            arc.ArcTo(new SKRect(-22f, -38f, 22f, 6f), 180f, 180f, false);
            arc.LineTo(22f, 0f);
            canvas.DrawPath(arc, shackle);
            // 10 px of steel over 18 px of Ink leaves a 4 px dark outline on each side.
            using var steel = PaintKit.Stroke(PaintKit.Rgb(0xC8CED8), 10f);
            canvas.DrawPath(arc, steel);
            using var shine = PaintKit.Stroke(SKColors.White, 3f);
            canvas.DrawArc(new SKRect(-20f, -36f, 20f, 4f), 200f, 60f, false, shine);
        }
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(-34f, -6f, 34f, 42f), 10f, 10f);
        PaintKit.Icon(canvas, body, PaintKit.Rgb(0xFFE890), PaintKit.Rgb(0xF0B020), PaintKit.Rgb(0xA86A00), 3.5f);
        using var hole = PaintKit.Fill(Ink);
        canvas.DrawCircle(0f, 12f, 7f, hole);
        canvas.DrawRect(-3f, 12f, 6f, 16f, hole);
        canvas.Restore();
    }

    public static void Lock(SKCanvas canvas) => Padlock(canvas, 48f, 46f, 1f);

    public static void Checkmark(SKCanvas canvas)
    {
        using var p = new SKPath();
        p.MoveTo(16f, 50f);
        p.LineTo(38f, 74f);
        p.LineTo(82f, 22f);
        ThickLine(canvas, p, 20f, PaintKit.Rgb(0xA8F080), PaintKit.Rgb(0x3CB030), PaintKit.Rgb(0x16601A));
    }

    public static void Close(SKCanvas canvas)
    {
        // Both bars are contours of one path, so ThickLine paints the outline of both before the
        // body of either. Two separate calls would lay the second bar's dark edge across the first
        // at the crossing.
        using var p = new SKPath();
        p.MoveTo(22f, 22f); p.LineTo(74f, 74f);
        p.MoveTo(74f, 22f); p.LineTo(22f, 74f);
        ThickLine(canvas, p, 20f, PaintKit.Rgb(0xFFA0A0), PaintKit.Rgb(0xEE3040), PaintKit.Rgb(0x901020));
    }

    /// <summary>A fat rounded stroke drawn like a candy: outline, body, and a light line along its top.</summary>
    private static void ThickLine(SKCanvas canvas, SKPath p, float width, SKColor light, SKColor body, SKColor dark)
    {
        // The strokes go from widest to narrowest, each leaving a border of the one below. For
        // width 20 they are 28 (shadow), 27 (edge), 20 (body) and 5 (highlight); the edge shows
        // 3.5 px on each side whatever the width.
        using (var shadow = PaintKit.Stroke(SKColors.Black.WithAlpha(0.4f), width + 8f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.Save(); canvas.Translate(0f, 3f); canvas.DrawPath(p, shadow); canvas.Restore();
        }
        using (var edge = PaintKit.Stroke(PaintKit.Mix(dark, SKColors.Black, 0.35f), width + 7f)) canvas.DrawPath(p, edge);
        using (var fill = PaintKit.Stroke(body, width))
        {
            // The gradient spans y = 10 to 86 of the icon, not the bounds of the line, so it suits
            // 96 px icons. The plain body colour is reached at about y = 44.
            fill.Shader = PaintKit.Linear(0f, 10f, 0f, 86f, [light, body, dark], [0f, 0.45f, 1f]);
            canvas.DrawPath(p, fill);
        }
        using var hi = PaintKit.Stroke(SKColors.White.WithAlpha(0.6f), width * 0.25f);
        // The highlight moves up and left by about 0.22 of the width. With its own half width of
        // 0.125 it reaches 0.34 from the centre line, inside the body's 0.5, so it never spills
        // over the edge.
        canvas.Save(); canvas.Translate(-width * 0.12f, -width * 0.18f); canvas.DrawPath(p, hi); canvas.Restore();
    }

    public static void Gear(SKCanvas canvas)
    {
        const int teeth = 8;
        using var gear = new SKPath();
        // Each tooth takes four points 11.25° apart, two at radius 42 and then two at 32, which
        // gives a flat top, a slope and a flat gap. Point 0 is at (48, 6), straight up, because of
        // the quarter turn subtracted from the angle.
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = (float)(Math.PI * 2 * i / (teeth * 4)) - MathF.PI / 2f;
            float r = (i % 4) < 2 ? 42f : 32f;
            var pt = new SKPoint(48f + r * MathF.Cos(a), 48f + r * MathF.Sin(a));
            if (i == 0) gear.MoveTo(pt); else gear.LineTo(pt);
        }
        gear.Close();
        using var rounded = new SKPath();
        // GetFillPath bakes the corner effect into real geometry, so the later fill, outline and
        // shading all follow the same rounded teeth.
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(4f) })
            corner.GetFillPath(gear, rounded);
        // The hole is added after the rounding so that the corner effect leaves its circle alone.
        // The even-odd rule then cuts it out of the gear.
        rounded.AddCircle(48f, 48f, 13f, SKPathDirection.CounterClockwise);
        rounded.FillType = SKPathFillType.EvenOdd;
        PaintKit.Icon(canvas, rounded, PaintKit.Rgb(0xF0F4FA), PaintKit.Rgb(0xA8B4C8), PaintKit.Rgb(0x5A6680), 3f);
    }

    public static void Music(SKCanvas canvas, bool on)
    {
        using var note = new SKPath();
        note.AddOval(new SKRect(14f, 58f, 42f, 80f));
        note.AddOval(new SKRect(54f, 50f, 82f, 72f));
        note.AddRect(new SKRect(34f, 18f, 42f, 70f));
        note.AddRect(new SKRect(74f, 10f, 82f, 62f));
        using var beam = new SKPath();
        // The beam's slanted top runs just above the stem tops (at x = 74 it is at about y = 9.7
        // and the stem starts at 10), so no stem corner pokes through.
        beam.MoveTo(34f, 18f); beam.LineTo(82f, 8f); beam.LineTo(82f, 22f); beam.LineTo(34f, 32f); beam.Close();
        note.AddPath(beam);
        using var merged = new SKPath();
        // The union melts heads, stems and beam into one outline. Without it the icon's border
        // would also be drawn along the inner edges where the pieces overlap.
        note.Op(beam, SKPathOp.Union, merged);
        PaintKit.Icon(canvas, merged, SKColors.White, PaintKit.Rgb(0xF2F0FA), PaintKit.Rgb(0xA8A0C8), 3f, 0.4f);
        if (!on) Slash(canvas);
    }

    public static void Sound(SKCanvas canvas, bool on)
    {
        using var speaker = new SKPath();
        speaker.MoveTo(12f, 36f); speaker.LineTo(30f, 36f); speaker.LineTo(50f, 16f);
        speaker.LineTo(50f, 80f); speaker.LineTo(30f, 60f); speaker.LineTo(12f, 60f); speaker.Close();
        using var rounded = new SKPath();
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(4f) })
            corner.GetFillPath(speaker, rounded);
        PaintKit.Icon(canvas, rounded, SKColors.White, PaintKit.Rgb(0xF2F0FA), PaintKit.Rgb(0xA8A0C8), 3f, 0.4f);
        if (on)
        {
            foreach (var r in new[] { 16f, 30f })
            {
                using var wave = new SKPath();
                // The arcs share the centre (50, 48), at the speaker's mouth, and sweep from 45°
                // above to 45° below the rightward direction.
                wave.AddArc(new SKRect(50f - r, 48f - r, 50f + r, 48f + r), -45f, 90f);
                using var edge = PaintKit.Stroke(Ink, 11f);
                canvas.DrawPath(wave, edge);
                using var line = PaintKit.Stroke(SKColors.White, 6f);
                canvas.DrawPath(wave, line);
            }
        }
        else Slash(canvas);
    }

    /// <summary>Red bar across an icon, for "off".</summary>
    private static void Slash(SKCanvas canvas)
    {
        using var p = new SKPath();
        p.MoveTo(16f, 16f); p.LineTo(80f, 80f);
        ThickLine(canvas, p, 11f, PaintKit.Rgb(0xFFA0A0), PaintKit.Rgb(0xEE3040), PaintKit.Rgb(0x901020));
    }

    public static void Clock(SKCanvas canvas)
    {
        using var face = new SKPath();
        face.AddCircle(48f, 50f, 38f);
        PaintKit.Icon(canvas, face, PaintKit.Rgb(0x9ADCFF), PaintKit.Rgb(0x2E96EE), PaintKit.Rgb(0x1452A8), 3f, 0f);
        using (var dial = PaintKit.Fill(SKColors.White)) canvas.DrawCircle(48f, 50f, 29f, dial);
        using (var tick = PaintKit.Stroke(Ink, 3f))
            for (int i = 0; i < 12; i += 3)
            {
                // With i stepping by 3, the angles are 0°, 90°, 180° and 270°, so only the quarter
                // hours get a tick.
                float a = i * MathF.PI / 6f;
                canvas.DrawLine(48f + 22f * MathF.Cos(a), 50f + 22f * MathF.Sin(a), 48f + 26f * MathF.Cos(a), 50f + 26f * MathF.Sin(a), tick);
            }
        using (var hand = PaintKit.Stroke(Ink, 5f))
        {
            canvas.DrawLine(48f, 50f, 48f, 30f, hand);
            canvas.DrawLine(48f, 50f, 62f, 56f, hand);
        }
        using (var pin = PaintKit.Fill(PaintKit.Rgb(0xEE3040))) canvas.DrawCircle(48f, 50f, 4f, pin);
        using var knob = new SKPath();
        knob.AddRoundRect(new SKRect(40f, 2f, 56f, 12f), 3f, 3f);
        PaintKit.Icon(canvas, knob, PaintKit.Rgb(0x9ADCFF), PaintKit.Rgb(0x2E96EE), PaintKit.Rgb(0x1452A8), 2f, 0f);
    }

    /// <summary>Moves: two chips trading places, drawn as a pair of curved arrows.</summary>
    public static void Moves(SKCanvas canvas)
    {
        foreach (var flip in new[] { false, true })
        {
            canvas.Save();
            // The second pass turns the same arrow half a turn about the icon's centre, so the
            // point (14, 44) lands at (82, 52). Save and Restore inside the loop keep that turn
            // from reaching later drawing.
            if (flip) canvas.RotateDegrees(180f, 48f, 48f);
            using var arrow = new SKPath();
            arrow.MoveTo(14f, 44f);
            arrow.CubicTo(16f, 20f, 52f, 8f, 70f, 28f);
            arrow.LineTo(78f, 20f);
            arrow.LineTo(82f, 46f);
            arrow.LineTo(56f, 42f);
            arrow.LineTo(63f, 35f);
            arrow.CubicTo(50f, 22f, 28f, 30f, 26f, 46f);
            arrow.Close();
            PaintKit.Icon(canvas, arrow, PaintKit.Rgb(0xB8F58A), PaintKit.Rgb(0x4CC23A), PaintKit.Rgb(0x1F7A22), 2.5f, 0f);
            canvas.Restore();
        }
    }
}

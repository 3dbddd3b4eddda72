/*
 * Draws the booster icons and the aim cover from literal pixel coordinates, each method standing
 * alone on the caller's canvas. Tilted icons are laid out upright, turned about the centre (64,
 * 64) between Save and Restore, and anything drawn outside that pair stays unrotated. Overlapping
 * parts of a silhouette are merged into one path before PaintKit.Icon paints it, so no outline
 * shows where they join. The candy on the spoon comes from ChipPainter and the sparkle colours
 * from PowerUpPainter, so changes there show up here too.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Booster icons, 128 × 128: spoon, finger, hand and shaker.</summary>
internal static class BoosterPainter
{
    private static readonly SKColor Ink = PaintKit.Rgb(0x2A2050);

    /// <summary>An opaque white cell with the tiles' rounded corners; the game tints it.</summary>
    public static void AimCover(SKCanvas canvas)
    {
        // Spans 2 to 138 of a 140 px cell, 1 px more on each side than the tile's 3 to 137, so the
        // tile's edge does not show around it.
        using var fill = PaintKit.Fill(SKColors.White);
        float size = BoardPainter.Cell;
        canvas.DrawRoundRect(new SKRect(2f, 2f, size - 2f, size - 2f), 18f, 18f, fill);
    }

    /// <summary>A silver spoon scooping a red candy.</summary>
    public static void Spoon(SKCanvas canvas)
    {
        canvas.Save();
        // A negative angle turns anticlockwise here because y points down, so the bowl, drawn at
        // the top, swings to the upper left.
        canvas.RotateDegrees(-40f, 64f, 64f);
        using var spoon = new SKPath();
        spoon.AddOval(new SKRect(38f, 4f, 90f, 66f));
        spoon.AddRoundRect(new SKRect(56f, 56f, 72f, 124f), 8f, 8f);
        using var merged = new SKPath();
        using (var handle = new SKPath())
        {
            handle.AddRoundRect(new SKRect(56f, 56f, 72f, 124f), 8f, 8f);
            using var bowl = new SKPath();
            bowl.AddOval(new SKRect(38f, 4f, 90f, 66f));
            // The handle starts at y = 56 and the bowl ends at 66; that 10 px overlap lets the
            // union give a single contour.
            bowl.Op(handle, SKPathOp.Union, merged);
        }
        PaintKit.Icon(canvas, merged, SKColors.White, PaintKit.Rgb(0xC8D0DC), PaintKit.Rgb(0x6A7488), 3f);
        using (var hollow = PaintKit.Fill(SKColors.White))
        {
            hollow.Shader = PaintKit.Linear(0f, 10f, 0f, 60f, [PaintKit.Rgb(0x8A94A8), PaintKit.Rgb(0xE8EEF4)]);
            canvas.DrawOval(new SKRect(44f, 10f, 84f, 58f), hollow);
        }
        canvas.Restore();
        // Drawn after Restore, so the candy keeps its own upright lighting, and last, so it lies
        // over the bowl.
        ChipPainter.Candy(canvas, 0, 56f, 48f, 20f);
    }

    /// <summary>A pointing finger tapping a cell, with an impact burst.</summary>
    public static void Finger(SKCanvas canvas)
    {
        using (var burst = PaintKit.Stroke(PaintKit.Rgb(0xFFC820), 6f))
            for (int i = 0; i < 5; i++)
            {
                // Angles run from 200° to 340° in steps of 35°, a fan opening upwards. For i = 2
                // the angle is 270°, giving a ray from (34, 12) to (34, 0).
                float a = (200f + i * 35f) * MathF.PI / 180f;
                canvas.DrawLine(34f + 18f * MathF.Cos(a), 30f + 18f * MathF.Sin(a), 34f + 30f * MathF.Cos(a), 30f + 30f * MathF.Sin(a), burst);
            }
        canvas.Save();
        // This tilt brings the rounded end of the finger to about (30, 32), close to the burst's
        // centre at (34, 30). Changing the angle or pivot means moving the burst as well.
        canvas.RotateDegrees(-30f, 64f, 64f);
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(40f, 8f, 62f, 80f), 11f, 11f);
        hand.AddRoundRect(new SKRect(44f, 56f, 104f, 116f), 22f, 22f);
        using var merged = new SKPath();
        using (var finger = new SKPath())
        {
            finger.AddRoundRect(new SKRect(40f, 8f, 62f, 80f), 11f, 11f);
            using var palm = new SKPath();
            palm.AddRoundRect(new SKRect(44f, 56f, 104f, 116f), 22f, 22f);
            finger.Op(palm, SKPathOp.Union, merged);
        }
        PaintKit.Icon(canvas, merged, PaintKit.Rgb(0xFFE8D0), PaintKit.Rgb(0xF8C89A), PaintKit.Rgb(0xC0845A), 3f, 0.5f);
        using (var crease = PaintKit.Stroke(PaintKit.Rgb(0xB07050), 2.5f))
        {
            canvas.DrawLine(66f, 60f, 66f, 74f, crease);
            canvas.DrawLine(84f, 62f, 84f, 76f, crease);
        }
        using (var nail = PaintKit.Fill(PaintKit.Rgb(0xFFF2EA)))
            canvas.DrawRoundRect(new SKRect(45f, 12f, 57f, 26f), 5f, 5f, nail);
        canvas.Restore();
    }

    /// <summary>An open glove with a swap arrow: trade any two chips.</summary>
    public static void Hand(SKCanvas canvas)
    {
        using var glove = new SKPath();
        glove.AddRoundRect(new SKRect(30f, 52f, 96f, 114f), 24f, 24f);
        float[] fingerX = [32f, 48f, 64f, 80f];
        float[] fingerTop = [30f, 18f, 16f, 26f];
        // Each finger is 16 px wide, the same as the spacing, so neighbours touch; all end at y =
        // 80, well inside the palm that starts at 52.
        for (int i = 0; i < 4; i++)
            glove.AddRoundRect(new SKRect(fingerX[i], fingerTop[i], fingerX[i] + 16f, 80f), 8f, 8f);
        glove.AddRoundRect(new SKRect(90f, 64f, 120f, 82f), 9f, 9f);
        using var merged = new SKPath();
        // Simplify removes the inner edges of the overlapping parts and returns null on failure,
        // in which case a plain copy keeps the glove drawable. AddPath copies the contours, so the
        // temporary can be disposed at once.
        using (var simple = glove.Simplify() ?? new SKPath(glove)) merged.AddPath(simple);
        PaintKit.Icon(canvas, merged, SKColors.White, PaintKit.Rgb(0xF4F0FA), PaintKit.Rgb(0xB0A8C8), 3f, 0.5f);
        using var crease = PaintKit.Stroke(PaintKit.Rgb(0x9A90B4), 2.5f);
        // Starts at 1 because the creases belong on the joints between fingers, at x = 48, 64 and
        // 80.
        for (int i = 1; i < 4; i++) canvas.DrawLine(fingerX[i], 60f, fingerX[i], 76f, crease);
        using var arrow = new SKPath();
        arrow.MoveTo(16f, 26f); arrow.CubicTo(20f, 6f, 50f, 0f, 64f, 8f);
        // The 10 px dark stroke goes under the 5 px yellow one, leaving a 2.5 px border on each
        // side.
        using (var edge = PaintKit.Stroke(Ink, 10f)) canvas.DrawPath(arrow, edge);
        using (var body = PaintKit.Stroke(PaintKit.Rgb(0xFFC820), 5f)) canvas.DrawPath(arrow, body);
        using var head = PaintKit.RoundedPolygon([new SKPoint(72f, 12f), new SKPoint(56f, 18f), new SKPoint(60f, 0f)], 0.15f);
        // The head comes after the shaft to hide its end at (64, 8), and its fill covers the inner
        // half of this stroke, leaving 2 px outside.
        using (var edge = PaintKit.Stroke(Ink, 4f)) canvas.DrawPath(head, edge);
        using (var fill = PaintKit.Fill(PaintKit.Rgb(0xFFC820))) canvas.DrawPath(head, fill);
    }

    /// <summary>A sugar shaker sprinkling coloured sparkles: shuffle the board.</summary>
    public static void Shaker(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(25f, 64f, 64f);
        using var glass = new SKPath();
        glass.AddRoundRect(new SKRect(36f, 44f, 92f, 122f), 16f, 16f);
        PaintKit.Icon(canvas, glass, PaintKit.Rgb(0xF0FAFF), PaintKit.Rgb(0xBFE6F8), PaintKit.Rgb(0x6AA0C0), 3f);
        using (var sugar = PaintKit.Fill(PaintKit.Rgb(0xFF8AC0, 220)))
            canvas.DrawRoundRect(new SKRect(40f, 80f, 88f, 118f), 12f, 12f, sugar);
        using var cap = new SKPath();
        // Overlaps the top 4 px of the glass and is painted later, so it hides the joint.
        cap.AddRoundRect(new SKRect(32f, 22f, 96f, 48f), 12f, 12f);
        PaintKit.Icon(canvas, cap, SKColors.White, PaintKit.Rgb(0xC8D0DC), PaintKit.Rgb(0x6A7488), 3f);
        using (var holes = PaintKit.Fill(Ink))
            foreach (var x in new[] { 48f, 64f, 80f })
                canvas.DrawCircle(x, 30f, 3f, holes);
        canvas.Restore();
        // A fixed seed keeps the sparkles in the same places on each call; each one takes three
        // values, for x, y and radius.
        var rnd = new Random(13);
        for (int i = 0; i < 7; i++)
        {
            // The seventh sparkle wraps round to the first colour, and the table needs at least
            // six entries.
            var c = PowerUpPainter.Rainbow[i % 6];
            float x = 8f + (float)rnd.NextDouble() * 44f, y = 4f + (float)rnd.NextDouble() * 40f;
            using var dot = PaintKit.Fill(c);
            canvas.DrawCircle(x, y, 4f + (float)rnd.NextDouble() * 2f, dot);
            using var ring = PaintKit.Stroke(Ink, 1.5f);
            canvas.DrawCircle(x, y, 4.5f, ring);
        }
    }
}

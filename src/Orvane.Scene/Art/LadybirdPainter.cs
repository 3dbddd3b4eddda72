/*
 * Paints one ladybird sprite from back to front: legs and antennae, head, shell, the markings
 * clipped to the shell, and last an optional badge. Positions are offsets from Cx and Cy, which
 * derive from ChipPainter's centre, so the insect moves with the chips' layout. The left and right
 * halves come from loops or paired calls that mirror x around Cx. A negative colorId gives the
 * plain red insect; zero and above add the badge, whose symbol ChipPainter.Candy draws.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>The ladybird seen from above, head up (124 × 124); coloured ones carry their colour's shape as a badge.</summary>
internal static class LadybirdPainter
{
    /// <summary>
    /// Measured from Cy, the antenna tips reach 61.5 px up while the shell reaches only 46 px down.
    /// The 4 px shift brings the figure nearer to the middle.
    /// </summary>
    private const float Cx = ChipPainter.CenterX, Cy = ChipPainter.CenterY + 4f;

    /// <summary>Where a coloured ladybird's badge sits (its colour's shape on a white disc), in sprite pixels.</summary>
    internal const float BadgeX = Cx, BadgeY = Cy + 20f, BadgeRadius = 14f;

    public static void Paint(SKCanvas canvas, int colorId)
    {
        var black = PaintKit.Rgb(0x1B1418);
        using (var legs = PaintKit.Stroke(black, 4f))
            for (int i = -1; i <= 1; i++)
                for (int side = -1; side <= 1; side += 2)
                {
                    float y = Cy + i * 17f;
                    using var leg = new SKPath();
                    // Legs start 30 px from the centre line, where the shell painted later covers
                    // their roots. The terms in i splay them: the front tip ends 8 px above its
                    // root and the back one 12 px below.
                    leg.MoveTo(Cx + side * 30f, y);
                    leg.QuadTo(Cx + side * 48f, y + i * 4f - 6f, Cx + side * 52f, y + i * 10f + 2f);
                    canvas.DrawPath(leg, legs);
                }

        var headCenter = new SKPoint(Cx, Cy - 38f);
        using (var antenna = PaintKit.Stroke(black, 3f))
            for (int side = -1; side <= 1; side += 2)
            {
                using var a = new SKPath();
                a.MoveTo(Cx + side * 6f, headCenter.Y - 8f);
                a.QuadTo(Cx + side * 10f, headCenter.Y - 22f, Cx + side * 20f, headCenter.Y - 20f);
                canvas.DrawPath(a, antenna);
                using var tip = PaintKit.Fill(black);
                canvas.DrawCircle(Cx + side * 20f, headCenter.Y - 20f, 3.5f, tip);
            }

        using var head = new SKPath();
        head.AddOval(new SKRect(Cx - 20f, headCenter.Y - 15f, Cx + 20f, headCenter.Y + 15f));
        PaintKit.LitFill(canvas, head, PaintKit.Rgb(0x5A4A55), PaintKit.Rgb(0x221A20), PaintKit.Rgb(0x0A0608));
        using (var eye = PaintKit.Fill(SKColors.White))
        {
            // The eyes end at Cy - 36.5, just above the shell's top at Cy - 34, so the shell
            // overlaps the head without touching them.
            canvas.DrawCircle(Cx - 9f, headCenter.Y - 3f, 4.5f, eye);
            canvas.DrawCircle(Cx + 9f, headCenter.Y - 3f, 4.5f, eye);
        }

        var shellRect = new SKRect(Cx - 40f, Cy - 34f, Cx + 40f, Cy + 46f);
        using var shell = new SKPath();
        shell.AddOval(shellRect);
        PaintKit.Shadow(canvas, shell, 0f, 4f, 3f, 0.45f);
        PaintKit.LitFill(canvas, shell, PaintKit.Rgb(0xFF8A7A), PaintKit.Rgb(0xE8222E), PaintKit.Rgb(0x8A0614));

        canvas.Save();
        // The dark collar is centred on the shell's top edge and the seam runs 2 px past its
        // bottom, so both rely on this clip to be trimmed to the outline. The rim and gloss follow
        // the Restore, so they lie over the trimmed edges.
        canvas.ClipPath(shell, SKClipOperation.Intersect, true);
        using (var pronotum = PaintKit.Fill(PaintKit.Rgb(0x1B1418)))
            canvas.DrawOval(Cx, Cy - 34f, 30f, 14f, pronotum);
        using (var spots = PaintKit.Fill(black))
            foreach (var (x, y, r) in new[] { (13f, -8f, 8f), (27f, 12f, 7f), (12f, 28f, 7.5f), (28f, -14f, 4.5f) })
            {
                canvas.DrawCircle(Cx - x, Cy + y, r, spots);
                canvas.DrawCircle(Cx + x, Cy + y, r, spots);
            }
        using (var seam = PaintKit.Stroke(black, 3.5f))
            canvas.DrawLine(Cx, Cy - 24f, Cx, Cy + 48f, seam);
        canvas.Restore();
        PaintKit.Rim(canvas, shell, PaintKit.Rgb(0x5A0410), 6f);
        PaintKit.Gloss(canvas, shell, PaintKit.Rgb(0xFF9080));

        if (colorId >= 0)
        {
            // The badge covers Cy + 6 to Cy + 34, inside the shell, and is painted last so that
            // the seam and spots don't cross it.
            float by = BadgeY;
            using (var badge = PaintKit.Fill(SKColors.White))
                canvas.DrawCircle(Cx, by, BadgeRadius, badge);
            using (var ring = PaintKit.Stroke(black, 2.5f))
                canvas.DrawCircle(Cx, by, BadgeRadius, ring);
            ChipPainter.Candy(canvas, colorId, Cx, by, 10.5f, shadow: false);
        }
    }
}

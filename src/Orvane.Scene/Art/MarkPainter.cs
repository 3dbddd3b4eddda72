/*
 * Draws three board marks straight onto the canvas it is handed, each in fixed pixel coordinates
 * from a (0, 0) corner. The methods are independent and keep no state between calls. Within a
 * method the order of calls is the depth order: shadows and glows go first, then bodies, then
 * edges and highlights, so moving a block changes what covers what. Brushes, gradients and the
 * rounded arrow come from PaintKit, and the paints and paths made here are disposed here.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Board marks: sugar-drop exit (140 × 140), teleport rims and generator (140 × 64).</summary>
internal static class MarkPainter
{
    /// <summary>A golden chute at the bottom of the cell with chevrons pointing out of the board.</summary>
    public static void SugarDropExit(SKCanvas canvas)
    {
        var gold = PaintKit.Rgb(0xFFC83A);
        var goldDark = PaintKit.Rgb(0xB06A00);
        // The chute mouth sits on the cell's bottom edge.
        var mouth = new SKRect(22f, 118f, 118f, 140f);
        using (var hole = PaintKit.Fill(SKColors.White))
        {
            // The gradient replaces the fill's colour, but the paint's alpha still applies, which
            // is why the base colour is an opaque white.
            hole.Shader = PaintKit.Linear(0f, mouth.Top, 0f, mouth.Bottom, [PaintKit.Rgb(0x2A1240), PaintKit.Rgb(0x120818)]);
            canvas.DrawRoundRect(mouth, 11f, 11f, hole);
        }
        using (var rim = PaintKit.Stroke(gold, 5f))
        {
            // The 5 px stroke is centred on the outline, so half of it covers the hole's edge and
            // its lowest 2.5 px fall below y = 140.
            rim.Shader = PaintKit.Linear(0f, mouth.Top, 0f, mouth.Bottom, [PaintKit.Rgb(0xFFF2B0), gold, goldDark]);
            canvas.DrawRoundRect(mouth, 11f, 11f, rim);
        }
        for (int i = 0; i < 2; i++)
        {
            // The arms start 12 px above y and the tip is 4 px below it. The first chevron runs
            // from 72 to 88 and the second from 90 to 106, which keeps both above the mouth at
            // 118.
            float y = 84f + i * 18f;
            using var chevron = new SKPath();
            chevron.MoveTo(50f, y - 12f);
            chevron.LineTo(70f, y + 4f);
            chevron.LineTo(90f, y - 12f);
            using var shadow = PaintKit.Stroke(SKColors.Black.WithAlpha(0.35f), 12f);
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            // Save and Restore confine the 2.5 px drop to the shadow; without them the edge and
            // body would move down too.
            canvas.Save(); canvas.Translate(0f, 2.5f); canvas.DrawPath(chevron, shadow); canvas.Restore();
            using var edge = PaintKit.Stroke(goldDark, 12f);
            canvas.DrawPath(chevron, edge);
            // Laying a 7 px stroke over the 12 px one leaves a dark border of 2.5 px on both
            // sides. The upper chevron is paler and slightly see-through, so the pair gains
            // strength towards the mouth.
            using var body = PaintKit.Stroke(i == 0 ? PaintKit.Rgb(0xFFE27A, 220) : gold, 7f);
            canvas.DrawPath(chevron, body);
        }
    }

    /// <summary>A portal rim seen at a slant: the entry swallows chips (cool, dark inside), the exit glows warm.</summary>
    public static void Teleport(SKCanvas canvas, bool exit)
    {
        var ring = exit ? PaintKit.Rgb(0xFF9A3C) : PaintKit.Rgb(0x3CC8FF);
        var ringLight = exit ? PaintKit.Rgb(0xFFE6A0) : PaintKit.Rgb(0xC8F4FF);
        var ringDark = exit ? PaintKit.Rgb(0xB84A08) : PaintKit.Rgb(0x0A5AA8);
        // The 12 px margin leaves room for the blurred glow and for the outer half of the rim.
        var oval = new SKRect(12f, 12f, 128f, 52f);
        using (var glow = PaintKit.Blurred(ring.WithAlpha(0.6f), 6f))
            canvas.DrawOval(oval, glow);
        using (var inside = PaintKit.Fill(SKColors.White))
        {
            // The radius of 58 is half the oval's width, while its half height is only 20. Above
            // and below the centre the gradient gets to about 20 / 58 = 0.34, so the last colour
            // shows only towards the left and right ends.
            inside.Shader = exit
                ? PaintKit.Radial(70f, 32f, 58f, [SKColors.White, PaintKit.Rgb(0xFFD27A), PaintKit.Rgb(0xFF7A2A, 200)], [0f, 0.45f, 1f])
                : PaintKit.Radial(70f, 32f, 58f, [PaintKit.Rgb(0x05081C), PaintKit.Rgb(0x142A6A), PaintKit.Rgb(0x2A70C8)], [0f, 0.55f, 1f]);
            canvas.DrawOval(oval, inside);
        }
        // Swirl arms inside the rim.
        canvas.Save();
        using (var clip = new SKPath())
        {
            // The clip is set before the squash below, so it keeps the oval's real shape.
            clip.AddOval(oval);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // Flattens circles about the oval's centre to nearly its own proportions (40 / 116 is
        // about 0.34). The strokes are flattened as well, so the arms look thinner where they run
        // sideways.
        canvas.Scale(1f, 0.35f, 70f, 32f);
        using (var swirl = PaintKit.Stroke((exit ? SKColors.White : ringLight).WithAlpha(0.55f), 5f))
            for (int i = 0; i < 4; i++)
                canvas.DrawArc(new SKRect(70f - 18f - i * 10f, 32f - 18f - i * 10f, 70f + 18f + i * 10f, 32f + 18f + i * 10f), i * 90f, 120f, false, swirl);
        // Drops both the clip and the squash. The rim straddles the oval's outline, so a clip
        // still in force would cut off its outer half.
        canvas.Restore();
        using (var rim = PaintKit.Stroke(ring, 9f))
        {
            rim.Shader = PaintKit.Linear(0f, oval.Top, 0f, oval.Bottom, [ringLight, ring, ringDark]);
            canvas.DrawOval(oval, rim);
        }
        using (var edge = PaintKit.Stroke(PaintKit.Mix(ringDark, SKColors.Black, 0.4f), 1.5f))
        {
            // The 4.5 px offsets are half the 9 px rim, which puts the thin lines on its outer and
            // inner borders. Change them together with the rim's width.
            canvas.DrawOval(new SKRect(oval.Left - 4.5f, oval.Top - 4.5f, oval.Right + 4.5f, oval.Bottom + 4.5f), edge);
            canvas.DrawOval(new SKRect(oval.Left + 4.5f, oval.Top + 4.5f, oval.Right - 4.5f, oval.Bottom - 4.5f), edge);
        }
        // Angles run clockwise from the right, so 200 to 260 degrees lies on the upper left.
        using (var hi = PaintKit.Stroke(SKColors.White.WithAlpha(0.85f), 2.5f))
            canvas.DrawArc(new SKRect(oval.Left + 2f, oval.Top + 1f, oval.Right - 2f, oval.Bottom - 1f), 200f, 60f, false, hi);
    }

    /// <summary>A candy dispenser mouth above the cell where new chips appear, with a small down arrow.</summary>
    public static void Generator(SKCanvas canvas)
    {
        var body = new SKRect(14f, 6f, 126f, 50f);
        using var cap = new SKPath();
        cap.AddRoundRect(body, 20f, 20f);
        PaintKit.Shadow(canvas, cap, 0f, 3f, 2.5f, 0.4f);
        PaintKit.LitFill(canvas, cap, PaintKit.Rgb(0xFFD0EA), PaintKit.Rgb(0xFF6FB4), PaintKit.Rgb(0xB0246E));
        canvas.Save();
        // The stripes run from y = 60 to y = 0, past the cap at both ends, and this clip trims
        // them to its rounded shape.
        canvas.ClipPath(cap, SKClipOperation.Intersect, true);
        using (var stripes = PaintKit.Stroke(SKColors.White.WithAlpha(0.55f), 8f))
            for (float x = 0f; x < 160f; x += 24f)
                canvas.DrawLine(x, 60f, x + 30f, 0f, stripes);
        canvas.Restore();
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x7A1048), 3f))
            canvas.DrawRoundRect(body, 20f, 20f, edge);
        // The opening faces the board.
        var slot = new SKRect(34f, 40f, 106f, 58f);
        using (var hole = PaintKit.Fill(PaintKit.Rgb(0x3A0A28)))
            canvas.DrawOval(slot, hole);
        using (var lip = PaintKit.Stroke(PaintKit.Rgb(0xFFE0F0), 3f))
            canvas.DrawOval(slot, lip);
        // The cut is a share of each edge, not a fixed radius: the 24 px top edge loses 2.88 px at
        // both ends, the 8 px shaft sides 0.96 px. The returned path belongs to this method.
        using var arrow = PaintKit.RoundedPolygon([new SKPoint(58f, 18f), new SKPoint(82f, 18f), new SKPoint(82f, 26f), new SKPoint(90f, 26f), new SKPoint(70f, 40f), new SKPoint(50f, 26f), new SKPoint(58f, 26f)], 0.12f);
        using (var fill = PaintKit.Fill(SKColors.White)) canvas.DrawPath(arrow, fill);
        using (var outline = PaintKit.Stroke(PaintKit.Rgb(0x7A1048), 2f)) canvas.DrawPath(arrow, outline);
    }
}

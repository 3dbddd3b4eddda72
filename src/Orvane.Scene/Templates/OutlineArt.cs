/*
 * Queues the wall sprites on a SpriteSheet; the drawing lambdas run only when the sheet's texture
 * is painted. Straight, Convex and Concave hand region, position and scale to PaintRegion, which
 * derives pixel size and pivot and sets up the canvas so that the lambdas draw in cell units with
 * y upward. An SKRect's Top is therefore the lower edge here. Position and scale must equal those
 * used to place the piece, or the art shifts or stretches.
 */
using SkiaSharp;

namespace Orvane.Scene.Templates;

/// <summary>
/// The 13 outline and wall pieces ("Wall0" … "Wall12"). Each is painted in cell-local world units for the position
/// and scale at which the board builder places it, so the frame hugs the tiles: a band from 0.33 to 0.46 units
/// out of the cell centre, straight pieces meeting at cell centres, rounded outer corners and filleted inner ones.
/// </summary>
internal static class OutlineArt
{
    const float Inner = 0.33f;
    const float Outer = 0.46f;
    /// <summary>
    /// Pixels per unit after the scale is divided out: a region 0.72 wide at scale 0.6 takes about
    /// 0.72 / 0.6 * 100 = 120 pixels.
    /// </summary>
    const float Ppu = 100f;

    static readonly SKColor Light = new(0xFF, 0xF3, 0xD8);
    static readonly SKColor Dark = new(0xC9, 0x8B, 0x4E);

    public static void Paint(SpriteSheet sheet)
    {
        // The band runs 0.01 past both ends of a 0.7 span, so neighbouring pieces overlap instead
        // of leaving a seam.
        Straight(sheet, 0, new SKRect(-0.01f, 0.3f, 0.71f, 0.5f), new(0.35f, 0.5f), new(0.6f, 0.38f), new SKRect(-0.01f, Inner, 0.71f, Outer), true);
        Straight(sheet, 1, new SKRect(-0.71f, -0.5f, 0.01f, -0.3f), new(-0.35f, -0.5f), new(0.6f, 0.38f), new SKRect(-0.71f, -Outer, 0.01f, -Inner), true);
        Straight(sheet, 2, new SKRect(0.3f, -0.71f, 0.5f, 0.01f), new(0.5f, -0.35f), new(0.38f, 0.6f), new SKRect(Inner, -0.71f, Outer, 0.01f), false);
        Straight(sheet, 3, new SKRect(-0.5f, -0.01f, -0.3f, 0.71f), new(-0.5f, 0.35f), new(0.385f, 0.6f), new SKRect(-Outer, -0.01f, -Inner, 0.71f), false);

        // The signs choose the quadrant: 4 upper right, 5 upper left, 6 lower right, 7 lower left.
        // The concave pieces 8 to 11 follow the same order.
        Convex(sheet, 4, 1, 1, new(0.184f, 0.184f));
        Convex(sheet, 5, -1, 1, new(-0.184f, 0.184f));
        Convex(sheet, 6, 1, -1, new(0.184f, -0.184f));
        Convex(sheet, 7, -1, -1, new(-0.184f, -0.184f));

        Concave(sheet, 8, 1, 1, new(0.5765f, 0.5765f));
        Concave(sheet, 9, -1, 1, new(-0.5765f, 0.5765f));
        Concave(sheet, 10, 1, -1, new(0.5765f, -0.5765f));
        Concave(sheet, 11, -1, -1, new(-0.5765f, -0.5765f));

        // interior wall: a rounded bar on the cell's left edge, placed at (-0.352, 0) with scale (0.38, 0.46)
        sheet.PaintRegion("Wall12", new SKRect(-0.41f, -0.4f, -0.29f, 0.4f), new(-0.352f, 0), new(0.38f, 0.46f), Ppu, c =>
        {
            using var p = Band(new SKPoint(-0.41f, 0), new SKPoint(-0.29f, 0));
            c.DrawRoundRect(new SKRect(-0.4f, -0.39f, -0.30f, 0.39f), 0.05f, 0.05f, p);
            using var rim = Rim();
            c.DrawRoundRect(new SKRect(-0.4f, -0.39f, -0.30f, 0.39f), 0.05f, 0.05f, rim);
        });
    }

    static SKPaint Band(SKPoint from, SKPoint to) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(from, to, new[] { Light, Dark }, SKShaderTileMode.Clamp),
    };

    static SKPaint Rim() => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.012f, Color = new SKColor(0x8A, 0x55, 0x2A, 0xC0) };

    static void Straight(SpriteSheet sheet, int index, SKRect region, Vector2 position, Vector2 scale, SKRect band, bool horizontal)
    {
        sheet.PaintRegion("Wall" + index, region, position, scale, Ppu, c =>
        {
            // light on the tile side, darker outward
            bool positive = horizontal ? band.Top > 0 : band.Left > 0;
            // For Wall1 the band spans -0.46 to -0.33, so positive is false and the gradient
            // starts at Bottom, -0.33, the edge nearer the cell centre.
            SKPoint a, b;
            if (horizontal)
            {
                a = new SKPoint(0, positive ? band.Top : band.Bottom);
                b = new SKPoint(0, positive ? band.Bottom : band.Top);
            }
            else
            {
                a = new SKPoint(positive ? band.Left : band.Right, 0);
                b = new SKPoint(positive ? band.Right : band.Left, 0);
            }
            using var p = Band(a, b);
            c.DrawRect(band, p);
        });
    }

    static void Convex(SpriteSheet sheet, int index, int sx, int sy, Vector2 position)
    {
        var region = Quadrant(sx, sy, -0.01f, 0.5f);
        sheet.PaintRegion("Wall" + index, region, position, new(0.38f, 0.38f), Ppu, c =>
        {
            // Even-odd filling leaves the inner rectangle empty, so only the ring is painted. The
            // radii differ by 0.13, as do Outer and Inner, which keeps the band equally wide
            // around the bend.
            using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
            path.AddRoundRect(new SKRect(-Outer, -Outer, Outer, Outer), 0.2f, 0.2f);
            path.AddRoundRect(new SKRect(-Inner, -Inner, Inner, Inner), 0.07f, 0.07f);
            // Keeps one quarter of the ring, cut at the axes where the straight pieces take over.
            c.ClipRect(Quadrant(sx, sy, 0f, 0.5f));
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), Outer, new[] { Light, Light, Dark }, new[] { 0f, Inner / Outer, 1f }, SKShaderTileMode.Clamp),
            };
            c.DrawPath(path, p);
        });
    }

    static void Concave(SpriteSheet sheet, int index, int sx, int sy, Vector2 position)
    {
        // The region is slightly larger than the clip below, which leaves a transparent margin
        // around the piece.
        var region = Quadrant(sx, sy, 0.3f, 0.72f);
        sheet.PaintRegion("Wall" + index, region, position, new(0.38f, 0.38f), Ppu, c =>
        {
            // Clip before mirroring: Quadrant has already applied the signs, and applying them
            // twice would move the clip to the wrong quadrant. It ends at 0.71, short of the
            // path's 0.72, so the path's end edges are cut off.
            c.ClipRect(Quadrant(sx, sy, Inner - 0.001f, 0.71f));
            // Mirrors path and gradient together, so the shape is written only for the positive
            // quadrant.
            c.Scale(sx, sy);
            // the corner of the missing cell lies beyond (0.35, 0.35); the band turns around it
            const float fillet = 0.08f;
            using var path = new SKPath();
            path.MoveTo(Inner, 0.72f);
            path.LineTo(Inner, Inner);
            path.LineTo(0.72f, Inner);
            path.LineTo(0.72f, Outer);
            path.LineTo(Outer + fillet, Outer);
            // The tangent points lie exactly one radius from the corner, at (0.54, 0.46) and
            // (0.46, 0.54), so the arc joins both lines without a step.
            path.ArcTo(new SKPoint(Outer, Outer), new SKPoint(Outer, Outer + fillet), fillet);
            path.LineTo(Outer, 0.72f);
            path.Close();
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(Inner, Inner), new SKPoint(Outer + 0.03f, Outer + 0.03f), new[] { Light, Dark }, SKShaderTileMode.Clamp),
            };
            c.DrawPath(path, p);
        });
    }

    static SKRect Quadrant(int sx, int sy, float near, float far)
    {
        // Negating also swaps near and far, which keeps left below right: sx -1 with 0.3 and 0.72
        // gives -0.72 to -0.3. PaintRegion needs that positive width.
        float x0 = sx > 0 ? near : -far, x1 = sx > 0 ? far : -near;
        float y0 = sy > 0 ? near : -far, y1 = sy > 0 ? far : -near;
        return new SKRect(x0, y0, x1, y1);
    }
}

using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// The silhouette of each candy colour, so colour is never the only cue: red round, green leaf, blue drop,
/// yellow star, purple gem, orange rounded square. Built around (cx, cy) with nominal radius r.
/// </summary>
internal static class ChipShapes
{
    public static SKPath Build(int colorId, float cx, float cy, float r) => colorId switch
    {
        0 => Round(cx, cy, r),
        1 => Leaf(cx, cy, r),
        2 => Drop(cx, cy, r),
        3 => Star(cx, cy, r),
        4 => Gem(cx, cy, r),
        5 => RoundedSquare(cx, cy, r),
        _ => throw new ArgumentOutOfRangeException(nameof(colorId)),
    };

    public static SKPath Round(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, 0.94f * r);
        return p;
    }

    /// <summary>A plump leaf lying on the diagonal, tips at the top right and bottom left.</summary>
    public static SKPath Leaf(float cx, float cy, float r)
    {
        var p = new SKPath();
        SKPoint P(float x, float y) => new(cx + x * r, cy + y * r);
        p.MoveTo(P(0.76f, -0.76f));
        p.CubicTo(P(1.08f, 0.28f), P(0.28f, 1.08f), P(-0.76f, 0.76f));
        p.CubicTo(P(-1.08f, -0.28f), P(-0.28f, -1.08f), P(0.76f, -0.76f));
        p.Close();
        return p;
    }

    /// <summary>A water drop: pointed top, round bottom.</summary>
    public static SKPath Drop(float cx, float cy, float r)
    {
        var p = new SKPath();
        SKPoint P(float x, float y) => new(cx + x * r, cy + y * r);
        float br = 0.7f, by = 0.24f;
        p.MoveTo(P(0f, -1.02f));
        p.CubicTo(P(0.2f, -0.66f), P(br, -0.3f), P(br, by));
        p.ArcTo(new SKRect(cx - br * r, cy + (by - br) * r, cx + br * r, cy + (by + br) * r), 0f, 180f, false);
        p.CubicTo(P(-br, -0.3f), P(-0.2f, -0.66f), P(0f, -1.02f));
        p.Close();
        return p;
    }

    public static SKPath Star(float cx, float cy, float r) =>
        PaintKit.RoundedPolygon(PaintKit.StarPoints(cx, cy + 0.08f * r, 1.1f * r, 0.56f * r), 0.2f);

    public static SKPoint[] GemPoints(float cx, float cy, float r) =>
    [
        new(cx - 0.56f * r, cy - 0.8f * r), new(cx + 0.56f * r, cy - 0.8f * r), new(cx + 1.0f * r, cy - 0.26f * r),
        new(cx, cy + 0.98f * r), new(cx - 1.0f * r, cy - 0.26f * r),
    ];

    /// <summary>A cut gem: flat table on top, shoulders, pointed bottom.</summary>
    public static SKPath Gem(float cx, float cy, float r) => PaintKit.RoundedPolygon(GemPoints(cx, cy, r), 0.1f);

    public static SKPath RoundedSquare(float cx, float cy, float r)
    {
        var p = new SKPath();
        float h = 0.84f * r;
        p.AddRoundRect(new SKRect(cx - h, cy - h, cx + h, cy + h), 0.34f * r, 0.34f * r);
        return p;
    }
}

using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Particles and effect sprites. White ones are meant to be tinted by the effect that uses them.</summary>
internal static class EffectPainter
{
    /// <summary>Soft round spark, 64 × 64.</summary>
    public static void Spark(SKCanvas canvas)
    {
        using var paint = PaintKit.Fill(SKColors.White);
        paint.Shader = PaintKit.Radial(32f, 32f, 31f,
            [SKColors.White, SKColors.White.WithAlpha(0.85f), SKColors.White.WithAlpha(0.25f), SKColors.Transparent], [0f, 0.2f, 0.55f, 1f]);
        canvas.DrawCircle(32f, 32f, 31f, paint);
    }

    /// <summary>Four-pointed twinkle with a soft core, 64 × 64.</summary>
    public static void SparkStar(SKCanvas canvas)
    {
        using (var glow = PaintKit.Fill(SKColors.White))
        {
            glow.Shader = PaintKit.Radial(32f, 32f, 24f, [SKColors.White.WithAlpha(0.7f), SKColors.Transparent]);
            canvas.DrawCircle(32f, 32f, 24f, glow);
        }
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(32f, 32f, 30f, 6f, 4), 0.08f);
        using var fill = PaintKit.Fill(SKColors.White);
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        canvas.DrawPath(star, fill);
    }

    /// <summary>Broken candy piece in a colour, 40 × 40.</summary>
    public static void Shard(SKCanvas canvas, int colorId)
    {
        var (light, body, dark) = ChipPalette.Tones[colorId];
        using var p = PaintKit.RoundedPolygon([new SKPoint(8f, 14f), new SKPoint(26f, 5f), new SKPoint(35f, 22f), new SKPoint(20f, 35f), new SKPoint(6f, 28f)], 0.15f);
        PaintKit.Shadow(canvas, p, 0f, 1.5f, 1.2f, 0.4f);
        PaintKit.LitFill(canvas, p, light, body, dark);
        using (var edge = PaintKit.Stroke(PaintKit.Mix(dark, SKColors.Black, 0.2f), 1.5f)) canvas.DrawPath(p, edge);
        using var hi = PaintKit.Stroke(SKColors.White.WithAlpha(0.8f), 2.5f);
        canvas.DrawLine(12f, 14f, 24f, 9f, hi);
    }

    /// <summary>Soft wide glow, 128 × 128.</summary>
    public static void Glow(SKCanvas canvas)
    {
        using var paint = PaintKit.Fill(SKColors.White);
        paint.Shader = PaintKit.Radial(64f, 64f, 63f,
            [SKColors.White.WithAlpha(0.9f), SKColors.White.WithAlpha(0.45f), SKColors.White.WithAlpha(0.12f), SKColors.Transparent], [0f, 0.3f, 0.65f, 1f]);
        canvas.DrawCircle(64f, 64f, 63f, paint);
    }

    /// <summary>
    /// Lightning segment, 64 × 128: a glowing band with a bright core that zig-zags but enters and leaves at the
    /// centre of the top and bottom edges, so segments chain end to end.
    /// </summary>
    public static void Lightning(SKCanvas canvas)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(32f, 0f);
        bolt.LineTo(22f, 34f);
        bolt.LineTo(40f, 58f);
        bolt.LineTo(24f, 92f);
        bolt.LineTo(32f, 128f);
        using (var glow = PaintKit.Stroke(SKColors.White.WithAlpha(0.45f), 22f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            glow.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(bolt, glow);
        }
        using (var mid = PaintKit.Stroke(SKColors.White.WithAlpha(0.75f), 9f))
        {
            mid.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            mid.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(bolt, mid);
        }
        using var core = PaintKit.Stroke(SKColors.White, 3.5f);
        core.StrokeCap = SKStrokeCap.Butt;
        core.StrokeJoin = SKStrokeJoin.Miter;
        canvas.DrawPath(bolt, core);
    }

    /// <summary>Pill behind score numbers, 120 × 64, nine-sliced.</summary>
    public static void ScoreBubble(SKCanvas canvas)
    {
        var rect = new SKRect(6f, 6f, 114f, 56f);
        using var p = new SKPath();
        p.AddRoundRect(rect, 25f, 25f);
        PaintKit.Shadow(canvas, p, 0f, 3f, 2.5f, 0.3f);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Linear(0f, rect.Top, 0f, rect.Bottom, [SKColors.White.WithAlpha(0.85f), PaintKit.Rgb(0xE8E4FF, 190)]);
            canvas.DrawPath(p, fill);
        }
        using var edge = PaintKit.Stroke(SKColors.White, 2.5f);
        canvas.DrawPath(p, edge);
    }

    /// <summary>
    /// The board cursor, one cell (140 × 140): a thick rounded frame, white so the game can tint it, with a dark
    /// edge on both sides so it reads on light and dark tiles and chips alike, and corner ticks.
    /// </summary>
    public static void CellCursor(SKCanvas canvas)
    {
        const float size = BoardPainter.Cell, inset = 7f, radius = 22f;
        var rect = new SKRect(inset, inset, size - inset, size - inset);
        using (var shade = PaintKit.Stroke(PaintKit.Rgb(0x1A1030, 200), 14f))
            canvas.DrawRoundRect(rect, radius, radius, shade);
        using (var frame = PaintKit.Stroke(SKColors.White, 8f))
            canvas.DrawRoundRect(rect, radius, radius, frame);
        using var tick = PaintKit.Stroke(SKColors.White, 5f);
        tick.StrokeCap = SKStrokeCap.Round;
        const float a = 2.5f, b = 26f;
        canvas.DrawLine(a, a + 18f, a, b + 18f, tick);
        canvas.DrawLine(size - a, size - a - 18f, size - a, size - b - 18f, tick);
    }

    /// <summary>Pointing glove, 128 × 128, index fingertip at (40, 8) for the pivot.</summary>
    public static void HintHand(SKCanvas canvas)
    {
        using var hand = new SKPath();
        // Index finger up, the other fingers curled into the palm.
        hand.AddRoundRect(new SKRect(30f, 6f, 52f, 76f), 11f, 11f);
        hand.AddRoundRect(new SKRect(40f, 50f, 104f, 112f), 22f, 22f);
        hand.AddRoundRect(new SKRect(50f, 40f, 70f, 72f), 10f, 10f);
        hand.AddRoundRect(new SKRect(66f, 44f, 86f, 74f), 10f, 10f);
        hand.AddRoundRect(new SKRect(82f, 50f, 102f, 78f), 10f, 10f);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(16f, 64f, 52f, 86f), 11f, 11f);
        using var cuff = new SKPath();
        cuff.AddRoundRect(new SKRect(52f, 100f, 112f, 124f), 8f, 8f);
        var light = SKColors.White;
        var body = PaintKit.Rgb(0xF4F0FA);
        var dark = PaintKit.Rgb(0xB8B0CC);
        using var all = new SKPath();
        all.AddPath(hand);
        all.AddPath(thumb);
        all.AddPath(cuff);
        PaintKit.Shadow(canvas, all, 3f, 5f, 3f, 0.4f);
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x2C2440), 5f))
        {
            canvas.DrawPath(hand, edge);
            canvas.DrawPath(thumb, edge);
            canvas.DrawPath(cuff, edge);
        }
        PaintKit.LitFill(canvas, hand, light, body, dark);
        PaintKit.LitFill(canvas, thumb, light, body, dark);
        PaintKit.LitFill(canvas, cuff, PaintKit.Rgb(0x9AD0FF), PaintKit.Rgb(0x3A8AE8), PaintKit.Rgb(0x1A4AA0));
        using var crease = PaintKit.Stroke(PaintKit.Rgb(0x8A80A0), 2.5f);
        canvas.DrawLine(68f, 56f, 68f, 70f, crease);
        canvas.DrawLine(84f, 60f, 84f, 74f, crease);
        using var shine = PaintKit.Stroke(SKColors.White, 3f);
        canvas.DrawLine(36f, 20f, 36f, 40f, shine);
    }
}

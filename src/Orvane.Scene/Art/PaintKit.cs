using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Small painting helpers shared by the painters. All coordinates are canvas pixels, y down.</summary>
internal static class PaintKit
{
    /// <summary>Paints a transparent picture of <paramref name="width"/> × <paramref name="height"/> and gives its pixels.</summary>
    public static byte[] PaintToBytes(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return bitmap.Bytes;
    }

    /// <summary>Paints one cell of a sheet: <paramref name="paint"/> draws from (0, 0) and is clipped to the cell.</summary>
    public static void Cell(SKCanvas canvas, float x, float y, float width, float height, Action<SKCanvas> paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.ClipRect(new SKRect(0, 0, width, height));
        paint(canvas);
        canvas.Restore();
    }

    public static SKColor Rgb(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKColor WithAlpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>Paints a soft drop shadow of the path: offset and blurred.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float sigma, float alpha)
    {
        using var paint = Blurred(SKColors.Black.WithAlpha(alpha), sigma);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A sunk look: a blurred dark stroke inside the path, dropped by <paramref name="drop"/> pixels.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath path, float alpha, float width, float drop)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var inner = Stroke(SKColors.Black.WithAlpha(alpha), width))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.Translate(0f, drop);
            canvas.DrawPath(path, inner);
        }
        canvas.Restore();
    }

    /// <summary>Fills the path with a radial gradient lit from the top left: light, body, rim colour.</summary>
    public static void LitFill(SKCanvas canvas, SKPath path, SKColor light, SKColor body, SKColor rim)
    {
        var b = path.Bounds;
        float r = Math.Max(b.Width, b.Height) * 0.5f;
        using var paint = Fill(SKColors.White);
        paint.Shader = Radial(b.MidX - 0.32f * r, b.MidY - 0.38f * r, 1.45f * r,
            [light, body, rim], [0f, 0.5f, 1f]);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A darker band just inside the outline, and a thin crisp outline on it.</summary>
    public static void Rim(SKCanvas canvas, SKPath path, SKColor rim, float width)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var soft = Stroke(rim.WithAlpha(0.55f), width * 2f))
        {
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.6f);
            canvas.DrawPath(path, soft);
        }
        canvas.Restore();
        using var line = Stroke(Mix(rim, SKColors.Black, 0.25f).WithAlpha(0.9f), Math.Max(1.5f, width * 0.35f));
        canvas.DrawPath(path, line);
    }

    /// <summary>Glossy highlight at the top left of the path's bounds and a soft bounce light at the bottom.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, SKColor bounce, float strength = 1f)
    {
        var b = path.Bounds;
        float r = Math.Max(b.Width, b.Height) * 0.5f;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);

        using (var glow = Blurred(bounce.WithAlpha(0.45f * strength), r * 0.12f))
            canvas.DrawOval(b.MidX + 0.12f * r, b.MidY + 0.62f * r, 0.5f * r, 0.2f * r, glow);

        canvas.Save();
        float hx = b.MidX - 0.34f * r, hy = b.MidY - 0.46f * r;
        canvas.RotateDegrees(-35f, hx, hy);
        using (var hi = Fill(SKColors.White))
        {
            hi.Shader = Linear(hx, hy - 0.2f * r, hx, hy + 0.22f * r,
                [SKColors.White.WithAlpha(0.95f * strength), SKColors.White.WithAlpha(0.12f * strength)]);
            hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.025f);
            canvas.DrawOval(hx, hy, 0.36f * r, 0.17f * r, hi);
        }
        canvas.Restore();
        using (var dot = Blurred(SKColors.White.WithAlpha(0.85f * strength), r * 0.03f))
            canvas.DrawCircle(b.MidX + 0.08f * r, b.MidY - 0.62f * r, 0.06f * r, dot);
        canvas.Restore();
    }

    /// <summary>A polygon whose corners are rounded by cutting each edge at the given fraction and curving through the corner.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float cut)
    {
        var path = new SKPath();
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            var p = points[(i + n - 1) % n];
            var v = points[i];
            var q = points[(i + 1) % n];
            var a = v + new SKPoint((p.X - v.X) * cut, (p.Y - v.Y) * cut);
            var c = v + new SKPoint((q.X - v.X) * cut, (q.Y - v.Y) * cut);
            if (i == 0) path.MoveTo(a); else path.LineTo(a);
            path.QuadTo(v, c);
        }
        path.Close();
        return path;
    }

    /// <summary>Corners of a star with the first point straight up.</summary>
    public static SKPoint[] StarPoints(float cx, float cy, float outer, float inner, int tips = 5, float turnDegrees = 0f)
    {
        var pts = new SKPoint[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (float)(Math.PI * i / tips - Math.PI / 2) + turnDegrees * (float)Math.PI / 180f;
            float rr = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return pts;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        p.MoveTo(cx, cy + 0.92f * s);
        p.CubicTo(cx - 0.35f * s, cy + 0.62f * s, cx - 1.0f * s, cy + 0.22f * s, cx - 1.0f * s, cy - 0.3f * s);
        p.CubicTo(cx - 1.0f * s, cy - 0.78f * s, cx - 0.42f * s, cy - 1.02f * s, cx, cy - 0.52f * s);
        p.CubicTo(cx + 0.42f * s, cy - 1.02f * s, cx + 1.0f * s, cy - 0.78f * s, cx + 1.0f * s, cy - 0.3f * s);
        p.CubicTo(cx + 1.0f * s, cy + 0.22f * s, cx + 0.35f * s, cy + 0.62f * s, cx, cy + 0.92f * s);
        p.Close();
        return p;
    }

    /// <summary>Interface-icon look: soft shadow, thick dark outline, lit fill and gloss.</summary>
    public static void Icon(SKCanvas canvas, SKPath path, SKColor light, SKColor body, SKColor dark, float outline, float gloss = 0.8f)
    {
        Shadow(canvas, path, 0f, outline * 0.9f, outline * 0.7f, 0.4f);
        using (var edge = Stroke(Mix(dark, SKColors.Black, 0.35f), outline * 2f))
            canvas.DrawPath(path, edge);
        LitFill(canvas, path, light, body, dark);
        if (gloss > 0f) Gloss(canvas, path, light, gloss);
    }
}

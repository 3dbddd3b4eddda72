using SkiaSharp;

namespace Orvane.Scene.Templates;

/// <summary>
/// A small atlas painted in code: each sprite gets its own shelf slot and the whole sheet becomes one texture. The
/// sprites are placed at once, but painted only when the texture is first needed. Used for the board pieces whose
/// geometry follows the board builder's placement table.
/// </summary>
internal sealed class SpriteSheet(int width, int height)
{
    readonly List<(string name, RectInt rect, Vector2 pivot, float ppu, Action<SKCanvas> paint)> _pending = new();
    int _x = 2, _y = 2, _rowHeight;

    /// <summary>Places a sprite of <paramref name="w"/> × <paramref name="h"/> pixels; the painter draws in pixel space from (0, 0).</summary>
    public void Paint(string name, int w, int h, Vector2 pivot, float ppu, Action<SKCanvas> paint)
    {
        if (_x + w + 2 > width)
        {
            _x = 2;
            _y += _rowHeight + 2;
            _rowHeight = 0;
        }
        if (_y + h + 2 > height) throw new InvalidOperationException("The sprite sheet is full.");
        _pending.Add((name, new RectInt(_x, _y, w, h), pivot, ppu, paint));
        _x += w + 2;
        _rowHeight = Math.Max(_rowHeight, h);
    }

    /// <summary>
    /// Paints a region of cell-local world space, given in world units, for a piece placed at
    /// <paramref name="position"/> with <paramref name="scale"/>: drawn there, it shows exactly that region.
    /// </summary>
    public void PaintRegion(string name, SKRect region, Vector2 position, Vector2 scale, float ppu, Action<SKCanvas> paint)
    {
        int w = (int)MathF.Ceiling(region.Width / scale.X * ppu);
        int h = (int)MathF.Ceiling(region.Height / scale.Y * ppu);
        var pivot = new Vector2((position.X - region.Left) / region.Width, (position.Y - region.Top) / region.Height);
        Paint(name, w, h, pivot, ppu, c =>
        {
            c.Scale(ppu / scale.X, -ppu / scale.Y);
            c.Translate(-region.Left, -region.Bottom);
            paint(c);
        });
    }

    public Dictionary<string, Sprite> Finish(string textureName)
    {
        var jobs = _pending.ToArray();
        var texture = new Texture2D(textureName, width, height, () => PaintAll(jobs));
        var sprites = new Dictionary<string, Sprite>();
        foreach (var (name, rect, pivot, ppu, _) in jobs)
            sprites[name] = new Sprite(name, texture, rect, pivot, ppu);
        return sprites;
    }

    byte[] PaintAll((string name, RectInt rect, Vector2 pivot, float ppu, Action<SKCanvas> paint)[] jobs)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var (_, rect, _, _, paint) in jobs)
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(rect.x, rect.y, rect.x + rect.width, rect.y + rect.height));
                canvas.Translate(rect.x, rect.y);
                paint(canvas);
                canvas.Restore();
            }
            canvas.Flush();
        }
        return bitmap.Bytes;
    }
}

using SkiaSharp;

namespace Orvane.Scene.Templates;

/// <summary>
/// A small atlas painted in code: each sprite is painted into its own shelf slot and the whole sheet becomes one
/// texture. Used for the board pieces whose geometry follows the board builder's placement table.
/// </summary>
internal sealed class SpriteSheet
{
    readonly SKBitmap _bitmap;
    readonly SKCanvas _canvas;
    readonly List<(string name, RectInt rect, Vector2 pivot, float ppu)> _pending = new();
    readonly Dictionary<string, Sprite> _sprites = new();
    int _x = 2, _y = 2, _rowHeight;
    Texture2D? _texture;

    public SpriteSheet(int width, int height)
    {
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(SKColors.Transparent);
    }

    /// <summary>Paints a sprite of <paramref name="w"/> × <paramref name="h"/> pixels; the painter draws in pixel space from (0, 0).</summary>
    public void Paint(string name, int w, int h, Vector2 pivot, float ppu, Action<SKCanvas> paint)
    {
        if (_x + w + 2 > _bitmap.Width)
        {
            _x = 2;
            _y += _rowHeight + 2;
            _rowHeight = 0;
        }
        if (_y + h + 2 > _bitmap.Height) throw new InvalidOperationException("The sprite sheet is full.");
        _canvas.Save();
        _canvas.ClipRect(new SKRect(_x, _y, _x + w, _y + h));
        _canvas.Translate(_x, _y);
        paint(_canvas);
        _canvas.Restore();
        _pending.Add((name, new RectInt(_x, _y, w, h), pivot, ppu));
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
        _canvas.Flush();
        _texture = new Texture2D(textureName, _bitmap.Width, _bitmap.Height, _bitmap.Bytes);
        foreach (var (name, rect, pivot, ppu) in _pending)
            _sprites[name] = new Sprite(name, _texture, rect, pivot, ppu);
        _canvas.Dispose();
        _bitmap.Dispose();
        return _sprites;
    }
}

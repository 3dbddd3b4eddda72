using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// The painted texture atlas: RGBA8888 premultiplied pixels, row 0 at the top, and the named sprite regions.
/// Draw it with premultiplied-alpha blending, or soft edges come out dark.
/// </summary>
public sealed class PaintedAtlas
{
    internal PaintedAtlas(int width, int height, byte[] pixels, IReadOnlyDictionary<string, AtlasRegion> regions, float pixelsPerUnit)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Regions = regions;
        PixelsPerUnit = pixelsPerUnit;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8888, premultiplied alpha, <see cref="Width"/> × 4 bytes per row, row 0 = top.</summary>
    public byte[] Pixels { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; }

    /// <summary>Atlas pixels per world unit (sprites are painted at twice their on-screen size).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Writes the whole atlas as a PNG, for looking at it.</summary>
    public void SavePng(string path)
    {
        using var bitmap = ToBitmap(0, 0, Width, Height);
        Save(bitmap, path);
    }

    /// <summary>Writes one sprite as a PNG.</summary>
    public void SaveRegionPng(string name, string path)
    {
        var r = Regions[name];
        using var bitmap = ToBitmap(r.X, r.Y, r.Width, r.Height);
        Save(bitmap, path);
    }

    /// <summary>A copy of a rectangle of the atlas as a Skia bitmap; the caller disposes it.</summary>
    internal SKBitmap ToBitmap(int x, int y, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var dst = bitmap.GetPixels();
        int rowBytes = bitmap.RowBytes;
        for (int row = 0; row < height; row++)
            Marshal.Copy(Pixels, ((y + row) * Width + x) * 4, dst + row * rowBytes, width * 4);
        return bitmap;
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

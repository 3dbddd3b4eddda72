using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// Paints every sprite of the game and packs them into one atlas. Sprites are painted in parallel, each into its own
/// bitmap, then copied into the atlas with their edge pixels extended into the padding.
/// </summary>
public static class ArtPainter
{
    /// <summary>
    /// 200 atlas pixels per world unit. Cells are 0.7 units apart, so a cell tile is 140 px and a chip about 124 px;
    /// that is twice the on-screen size at the reference resolution.
    /// </summary>
    public const float PixelsPerUnit = 200f;

    public static PaintedAtlas PaintAll()
    {
        var jobs = SpriteCatalog.Build();
        var bitmaps = new SKBitmap[jobs.Count];
        try
        {
            Parallel.For(0, jobs.Count, i => bitmaps[i] = Paint(jobs[i]));
            var sizes = jobs.Select(j => (j.Width, j.Height)).ToArray();
            int size = 2048;
            var places = ShelfPacker.TryPack(sizes, size);
            if (places == null)
            {
                size = 4096;
                places = ShelfPacker.TryPack(sizes, size)
                    ?? throw new InvalidOperationException("The sprites do not fit into a 4096 × 4096 atlas.");
            }

            // only as many rows as the shelves use (a power of two, as the mipmaps like): the atlas is a quarter full
            int height = AtlasHeight(sizes, places, size);
            var pixels = new byte[size * height * 4];
            var regions = new Dictionary<string, AtlasRegion>(jobs.Count, StringComparer.Ordinal);
            for (int i = 0; i < jobs.Count; i++)
            {
                var job = jobs[i];
                var (x, y) = places[i];
                Blit(bitmaps[i], pixels, size, x, y);
                if (!regions.TryAdd(job.Name, new AtlasRegion(job.Name, x, y, job.Width, job.Height, job.PivotX, job.PivotY, job.Border)))
                    throw new InvalidOperationException($"Sprite \"{job.Name}\" is painted twice.");
            }
            return new PaintedAtlas(size, height, pixels, regions, PixelsPerUnit);
        }
        finally
        {
            foreach (var b in bitmaps) b?.Dispose();
        }
    }

    /// <summary>The smallest power of two that holds every sprite with its padding, at most <paramref name="size"/>.</summary>
    private static int AtlasHeight(IReadOnlyList<(int Width, int Height)> sizes, (int X, int Y)[] places, int size)
    {
        int used = 1;
        for (int i = 0; i < places.Length; i++) used = Math.Max(used, places[i].Y + sizes[i].Height + ShelfPacker.Padding);
        return Math.Min(size, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)used));
    }

    private static SKBitmap Paint(SpriteJob job)
    {
        var bitmap = new SKBitmap(new SKImageInfo(job.Width, job.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        job.Paint(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Copies the sprite to (x, y) and repeats its outermost pixels over the padding ring around it.</summary>
    private static void Blit(SKBitmap sprite, byte[] atlas, int atlasWidth, int x, int y)
    {
        int w = sprite.Width, h = sprite.Height, pad = ShelfPacker.Padding;
        var src = sprite.GetPixels();
        int rowBytes = sprite.RowBytes;
        var row = new byte[(w + 2 * pad) * 4];
        for (int sy = -pad; sy < h + pad; sy++)
        {
            int clampedY = Math.Clamp(sy, 0, h - 1);
            Marshal.Copy(src + clampedY * rowBytes, row, pad * 4, w * 4);
            for (int p = 0; p < pad; p++)
            {
                Buffer.BlockCopy(row, pad * 4, row, p * 4, 4);
                Buffer.BlockCopy(row, (pad + w - 1) * 4, row, (pad + w + p) * 4, 4);
            }
            Buffer.BlockCopy(row, 0, atlas, ((y + sy) * atlasWidth + x - pad) * 4, row.Length);
        }
    }
}

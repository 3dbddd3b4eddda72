/*
 * Checks a texture built from a paint callback or from a ready byte array, through Prepare,
 * TakePixels and the pixels property. The callbacks count their own runs, so a test can tell a
 * repeated painting from a kept result.
 */
using Vostra.Engine;

namespace Vostra.Engine.Tests.Rendering;

/// <summary>A texture painted on first use paints once, when first needed, and hands its pixels over to the upload.</summary>
public class Texture2DTests
{
    [Fact]
    public void ATexturePaintedOnFirstUsePaintsOnceWhenItsPixelsAreTaken()
    {
        int paints = 0;
        var texture = new Texture2D("lazy", 2, 1, () => { paints++; return [1, 2, 3, 4, 5, 6, 7, 8]; });
        Assert.Equal(0, paints);
        Assert.Null(texture.pixels);

        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, texture.TakePixels());
        Assert.Equal(1, paints);
        // handed over: the texture keeps nothing and never paints again
        Assert.Null(texture.pixels);
        Assert.Null(texture.TakePixels());
        texture.Prepare();
        Assert.Equal(1, paints);
    }

    [Fact]
    public void PreparingOnManyThreadsPaintsOnce()
    {
        int paints = 0;
        // The sleep keeps the first painting open while the other Prepare calls arrive, and the
        // interlocked count stays exact even if two callbacks overlap.
        var texture = new Texture2D("lazy", 16, 16, () => { Interlocked.Increment(ref paints); Thread.Sleep(20); return new byte[16 * 16 * 4]; });
        Parallel.For(0, 8, _ => texture.Prepare());
        Assert.Equal(1, paints);
        Assert.Equal(16 * 16 * 4, texture.pixels!.Length);
    }

    [Fact]
    public void APaintingOfTheWrongSizeIsRefused()
    {
        // A 4 by 4 texture needs 64 bytes at four per pixel, so 10 are refused, by Prepare and not
        // by the constructor.
        var texture = new Texture2D("lazy", 4, 4, () => new byte[10]);
        Assert.Throws<InvalidOperationException>(texture.Prepare);
    }

    [Fact]
    public void ATextureWithItsPixelsHandsThemOverOnce()
    {
        var pixels = new byte[4];
        var texture = new Texture2D("painted", 1, 1, pixels);
        Assert.Same(pixels, texture.TakePixels());
        Assert.Null(texture.pixels);
    }
}

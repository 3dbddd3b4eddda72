using Orvane.Scene.Art;

namespace Orvane.Tests.Art;

/// <summary>Paints the atlas once for all the art tests.</summary>
public sealed class PaintedAtlasFixture
{
    public PaintedAtlas Atlas { get; } = ArtPainter.PaintAll();

    public byte Alpha(AtlasRegion r, int x, int y) => Atlas.Pixels[((r.Y + y) * Atlas.Width + r.X + x) * 4 + 3];

    public uint Pixel(int x, int y) => BitConverter.ToUInt32(Atlas.Pixels, (y * Atlas.Width + x) * 4);

    /// <summary>
    /// The pixel of a sprite at an offset from its pivot, in pixels with y up, as it lands on screen when the pivot
    /// is placed at a point.
    /// </summary>
    public (byte R, byte G, byte B, byte A) AtPivotOffset(string name, float dx, float dy)
    {
        var r = Atlas.Regions[name];
        int x = (int)MathF.Floor(r.PivotX * r.Width + dx);
        int y = (int)MathF.Floor((1f - r.PivotY) * r.Height - dy);
        Assert.InRange(x, 0, r.Width - 1);
        Assert.InRange(y, 0, r.Height - 1);
        int o = ((r.Y + y) * Atlas.Width + r.X + x) * 4;
        var p = Atlas.Pixels;
        return (p[o], p[o + 1], p[o + 2], p[o + 3]);
    }
}

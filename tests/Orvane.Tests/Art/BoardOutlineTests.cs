using Orvane.Scene.Art;

namespace Orvane.Tests.Art;

/// <summary>
/// Outline pieces are placed with their pivots on cell corners, 140 px apart. Where two pieces meet, the pixel
/// lines either side of the seam must match, or the frame shows a step.
/// </summary>
public sealed class BoardOutlineTests(PaintedAtlasFixture fixture) : IClassFixture<PaintedAtlasFixture>
{
    private const float End = 69.5f;

    // (first piece, second piece, the seam runs across the x axis, band lies on the positive side).
    // Horizontal seam: the first piece's right end meets the second's left end. Vertical: the first's bottom end
    // meets the second's top end.
    public static TheoryData<string, string, bool, bool> Seams() => new()
    {
        { SpriteNames.WallOuterTopLeft, SpriteNames.WallTop, true, true },
        { SpriteNames.WallTop, SpriteNames.WallTop, true, true },
        { SpriteNames.WallTop, SpriteNames.WallOuterTopRight, true, true },
        { SpriteNames.WallInnerTopRight, SpriteNames.WallTop, true, true },
        { SpriteNames.WallTop, SpriteNames.WallInnerTopLeft, true, true },
        { SpriteNames.WallOuterTopRight, SpriteNames.WallRight, false, true },
        { SpriteNames.WallRight, SpriteNames.WallOuterBottomRight, false, true },
        { SpriteNames.WallRight, SpriteNames.WallInnerTopRight, false, true },
        { SpriteNames.WallInnerBottomRight, SpriteNames.WallRight, false, true },
        { SpriteNames.WallBottom, SpriteNames.WallOuterBottomRight, true, false },
        { SpriteNames.WallOuterBottomLeft, SpriteNames.WallBottom, true, false },
        { SpriteNames.WallInnerBottomRight, SpriteNames.WallBottom, true, false },
        { SpriteNames.WallBottom, SpriteNames.WallInnerBottomLeft, true, false },
        { SpriteNames.WallOuterTopLeft, SpriteNames.WallLeft, false, false },
        { SpriteNames.WallLeft, SpriteNames.WallOuterBottomLeft, false, false },
        { SpriteNames.WallLeft, SpriteNames.WallInnerTopLeft, false, false },
        { SpriteNames.WallInnerBottomLeft, SpriteNames.WallLeft, false, false },
    };

    [Theory]
    [MemberData(nameof(Seams))]
    public void OutlinePiecesMeetWithoutASeam(string first, string second, bool horizontal, bool positiveSide)
    {
        int opaque = 0;
        for (float across = -7.5f; across <= 19.5f; across += 1f)
        {
            float band = positiveSide ? across : -across;
            var a = horizontal ? fixture.AtPivotOffset(first, End, band) : fixture.AtPivotOffset(first, band, -End);
            var b = horizontal ? fixture.AtPivotOffset(second, -End, band) : fixture.AtPivotOffset(second, band, End);
            if (a.A > 200) opaque++;
            Assert.True(Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3 && Math.Abs(a.A - b.A) <= 3,
                $"{first} {a} vs {second} {b} at {across} across the frame");
        }
        Assert.True(opaque >= 15, "the frame should be solid across most of its width");
    }
}

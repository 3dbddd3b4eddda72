/*
 * Pins down the lookup functions for the eight directions and the Null side: offset, mirror,
 * components, angle and rotation. The expected values are written out row by row, and further
 * tests check how the functions agree with each other, such as a mirror having the negated offset.
 * Top is +y and Right is +x, with angles counted counter-clockwise from +x, while RotateSide turns
 * clockwise. Values outside the enum have to act like Null.
 */
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Tests.Grid;

public class DirectionTableTests
{
    /// <summary>
    /// A diagonal splits into its two straight parts, so TopRight gives Right and Top. A straight
    /// side has Null for the axis it does not move on. Null shares the angle 0 with Right, so an
    /// angle alone cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData(Side.Null, 0, 0, Side.Null, Side.Null, Side.Null, 0f)]
    [InlineData(Side.Top, 0, 1, Side.Bottom, Side.Null, Side.Top, 90f)]
    [InlineData(Side.Bottom, 0, -1, Side.Top, Side.Null, Side.Bottom, 270f)]
    [InlineData(Side.Right, 1, 0, Side.Left, Side.Right, Side.Null, 0f)]
    [InlineData(Side.Left, -1, 0, Side.Right, Side.Left, Side.Null, 180f)]
    [InlineData(Side.TopRight, 1, 1, Side.BottomLeft, Side.Right, Side.Top, 45f)]
    [InlineData(Side.TopLeft, -1, 1, Side.BottomRight, Side.Left, Side.Top, 135f)]
    [InlineData(Side.BottomRight, 1, -1, Side.TopLeft, Side.Right, Side.Bottom, 315f)]
    [InlineData(Side.BottomLeft, -1, -1, Side.TopRight, Side.Left, Side.Bottom, 225f)]
    public void EverySideReadsItsRowOfTheDirectionTable(
        Side side, int dx, int dy, Side mirror, Side horizontal, Side vertical, float angle)
    {
        Assert.Equal(new int2(dx, dy), Utils.SideOffset(side));
        Assert.Equal(dx, Utils.SideOffsetX(side));
        Assert.Equal(dy, Utils.SideOffsetY(side));
        Assert.Equal(mirror, Utils.MirrorSide(side));
        Assert.Equal(horizontal, Utils.SideHorizontal(side));
        Assert.Equal(vertical, Utils.SideVertical(side));
        Assert.Equal(angle, Utils.SideToAngle(side));
    }

    /// <summary>
    /// C# lets any int be cast to an enum, so the lookups must cope with values that have no row,
    /// including the extremes where careless index arithmetic would overflow.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void ValuesOutsideTheEightDirectionsBehaveAsNull(int value)
    {
        var side = (Side)value;
        Assert.Equal(new int2(0, 0), Utils.SideOffset(side));
        Assert.Equal(Side.Null, Utils.MirrorSide(side));
        Assert.Equal(Side.Null, Utils.SideHorizontal(side));
        Assert.Equal(Side.Null, Utils.SideVertical(side));
        Assert.Equal(0f, Utils.SideToAngle(side));
        Assert.Equal(Side.Null, Utils.RotateSide(side, 1));
        // Adding such a side leaves the cell where it is.
        Assert.Equal(new int2(3, 4), new int2(3, 4) + side);
    }

    /// <summary>
    /// Steps count modulo 8. From BottomLeft, 19 steps are 3: Left, TopLeft, Top. int.MaxValue
    /// leaves 7, the same as one step back, so TopRight becomes Top; int.MinValue is a multiple of
    /// 8 and changes nothing. Null stays Null for any count.
    /// </summary>
    [Theory]
    [InlineData(Side.Bottom, 1, Side.BottomLeft)]
    [InlineData(Side.Bottom, 2, Side.Left)]
    [InlineData(Side.Bottom, -1, Side.BottomRight)]
    [InlineData(Side.Bottom, -2, Side.Right)]
    [InlineData(Side.TopLeft, 1, Side.Top)]
    [InlineData(Side.Top, -1, Side.TopLeft)]
    [InlineData(Side.Top, 8, Side.Top)]
    [InlineData(Side.Top, -8, Side.Top)]
    [InlineData(Side.Top, -9, Side.TopLeft)]
    [InlineData(Side.Right, 0, Side.Right)]
    [InlineData(Side.Right, 4, Side.Left)]
    [InlineData(Side.BottomLeft, 19, Side.Top)]
    [InlineData(Side.TopRight, int.MaxValue, Side.Top)]
    [InlineData(Side.TopRight, int.MinValue, Side.TopRight)]
    [InlineData(Side.Null, 3, Side.Null)]
    public void RotateSideTurnsClockwiseAndWrapsBothWays(Side side, int steps, Side expected)
    {
        Assert.Equal(expected, Utils.RotateSide(side, steps));
    }

    /// <summary>
    /// Taken from the enum itself, so a side added later is covered without editing a list.
    /// </summary>
    public static TheoryData<Side> AllSidesAndNull => new(Enum.GetValues<Side>());

    [Theory]
    [MemberData(nameof(AllSidesAndNull))]
    public void MirroringTwiceGivesTheSideBackAndMirrorOffsetIsTheNegatedOffset(Side side)
    {
        Assert.Equal(side, Utils.MirrorSide(Utils.MirrorSide(side)));
        Assert.Equal(Utils.SideOffset(side) * -1, Utils.SideOffset(Utils.MirrorSide(side)));
    }

    [Fact]
    public void SideListsKeepTheirOrder()
    {
        // ImmutableArray compares by identity; compare the elements.
        Assert.Equal<Side[]>(
            [Side.Top, Side.TopRight, Side.Right, Side.BottomRight, Side.Bottom, Side.BottomLeft, Side.Left, Side.TopLeft],
            Utils.allSides.ToArray());
        // Unlike allSides, this list is not in ring order: opposite sides stand next to each
        // other.
        Assert.Equal<Side[]>([Side.Top, Side.Bottom, Side.Right, Side.Left], Utils.straightSides.ToArray());
        Assert.Equal<Side[]>([Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft], Utils.slantedSides.ToArray());
    }

    [Fact]
    public void EachStepAroundTheRingIsAnEighthTurnClockwise()
    {
        // Clockwise means the angle (counter-clockwise from +x) drops by 45 degrees per step.
        foreach (var side in Utils.allSides)
        {
            // Adding 360 keeps the left operand of % from going negative, since C# would keep the
            // sign: Right gives 0 - 45 + 360 = 315, the angle of BottomRight.
            float expected = (Utils.SideToAngle(side) - 45f + 360f) % 360f;
            Assert.Equal(expected, Utils.SideToAngle(Utils.RotateSide(side, 1)));
        }
    }
}

/*
 * Covers the int2 cell coordinate as a value and as a hash key: equality, hashing, text,
 * arithmetic with cells and sides, copying and the bounds test. Its Null marker is an ordinary
 * value with int.MinValue in both components, so it compares and hashes like any other cell. The
 * default value is the origin, a real cell, and must not be taken for Null.
 */
using Orvane.Grid;

namespace Orvane.Tests.Grid;

public class Int2Tests
{
    [Fact]
    public void NullEqualsOnlyItselfAndTheOriginIsAnOrdinaryCell()
    {
        Assert.Equal(int.MinValue, int2.Null.x);
        Assert.Equal(int.MinValue, int2.Null.y);
        Assert.True(int2.Null == new int2(int.MinValue, int.MinValue));
        Assert.False(int2.Null == new int2(0, 0));
        // One matching component is not enough to be Null.
        Assert.False(int2.Null == new int2(int.MinValue, 0));
        Assert.Equal(new int2(0, 0), default);
        Assert.NotEqual(int2.Null, default);
    }

    [Fact]
    public void TransposedCoordinatesStayDistinctKeys()
    {
        var a = new int2(2, 3);
        var b = new int2(3, 2);
        Assert.NotEqual(a, b);
        // A symmetric hash, such as x ^ y, would give both cells the same value.
        Assert.NotEqual(a.GetHashCode(), b.GetHashCode());

        var map = new Dictionary<int2, string> { [a] = "a", [b] = "b" };
        Assert.Equal("a", map[new int2(2, 3)]);
        Assert.Equal("b", map[new int2(3, 2)]);
    }

    /// <summary>
    /// The set drops repeated hashes, so one collision makes the count fall short: a 12 by 12 board
    /// needs 144 distinct values.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(64, 9)]
    [InlineData(1, 200)]
    public void EveryCellOfABoardHasItsOwnHash(int width, int height)
    {
        var hashes = new HashSet<int>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                hashes.Add(new int2(x, y).GetHashCode());
        Assert.Equal(width * height, hashes.Count);
    }

    /// <summary>
    /// Coordinates this large overflow when they are multiplied or combined, and a checked
    /// calculation would throw for Null as a key.
    /// </summary>
    [Fact]
    public void HashOfExtremeCoordinatesWrapsInsteadOfThrowing()
    {
        Assert.Equal(int2.Null.GetHashCode(), new int2(int.MinValue, int.MinValue).GetHashCode());
        Assert.NotEqual(new int2(int.MaxValue, 1).GetHashCode(), new int2(1, int.MaxValue).GetHashCode());
    }

    [Theory]
    [InlineData(3, 5, "(3, 5)")]
    [InlineData(-1, 0, "(-1, 0)")]
    [InlineData(int.MinValue, int.MinValue, "(-2147483648, -2147483648)")]
    public void ToStringWritesBothComponentsInParentheses(int x, int y, string expected)
    {
        Assert.Equal(expected, new int2(x, y).ToString());
    }

    [Fact]
    public void OperatorsWorkComponentWiseAndWithSides()
    {
        var c = new int2(4, 7);
        Assert.Equal(new int2(5, 5), c + new int2(1, -2));
        Assert.Equal(new int2(3, 9), c - new int2(1, -2));
        Assert.Equal(new int2(12, 21), c * 3);
        Assert.Equal(new int2(-4, -7), -1 * c);
        // A side counts as its offset, so adding Top raises y from 7 to 8 and subtracting it gives
        // 6.
        Assert.Equal(new int2(4, 8), c + Side.Top);
        Assert.Equal(new int2(4, 6), c - Side.Top);
        Assert.Equal(new int2(3, 6), c + Side.BottomLeft);
        Assert.Equal(c + int2.right, c + Side.Right);
        Assert.Equal(c + int2.up, c + Side.Top);
        Assert.Equal(c + int2.left, c + Side.Left);
        Assert.Equal(c + int2.down, c + Side.Bottom);
    }

    [Fact]
    public void CloneAndConstantsDoNotShareState()
    {
        var original = new int2(1, 2);
        var clone = original.GetClone();
        clone.x = 9;
        Assert.Equal(1, original.x);

        // Changing the copy must leave the shared constant as it was, or later users of up would
        // move by the wrong offset.
        var up = int2.up;
        up.y = 5;
        Assert.Equal(new int2(0, 1), int2.up);
    }

    /// <summary>
    /// The box runs from x 0 to 3 and y 0 to 2. The corner (3, 2) is still a hit, while (4, 1) and
    /// (2, 3) are one past it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(-1, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(2, 3, false)]
    [InlineData(2, -1, false)]
    public void IsItHitIncludesBothBounds(int x, int y, bool expected)
    {
        Assert.Equal(expected, new int2(x, y).IsItHit(0, 0, 3, 2));
    }
}

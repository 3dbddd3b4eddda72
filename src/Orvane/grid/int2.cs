using System.Globalization;
using Vostra.Utils;

namespace Orvane.Grid;

/// <summary>
/// A cell coordinate: x grows to the right, y grows upward.
/// A value type, so a copy never aliases the original and the named constants cannot be changed.
/// </summary>
public struct int2 : IEquatable<int2>
{
    public int x;
    public int y;

    public static readonly int2 right = new(1, 0);
    public static readonly int2 up = new(0, 1);
    public static readonly int2 left = new(-1, 0);
    public static readonly int2 down = new(0, -1);

    /// <summary>"No coordinate at all"; level data uses it for a cell without a teleport.</summary>
    public static readonly int2 Null = new(int.MinValue, int.MinValue);

    public int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly int2 GetClone() => this;

    /// <summary>True when the coordinate lies in the rectangle, both bounds inclusive.</summary>
    public readonly bool IsItHit(int min_x, int min_y, int max_x, int max_y) =>
        min_x <= x && x <= max_x && min_y <= y && y <= max_y;

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);
    public static int2 operator *(int2 a, int k) => new(a.x * k, a.y * k);
    public static int2 operator *(int k, int2 a) => new(a.x * k, a.y * k);

    public static int2 operator +(int2 a, Side side) =>
        new(a.x + Utils.SideOffsetX(side), a.y + Utils.SideOffsetY(side));

    public static int2 operator -(int2 a, Side side) =>
        new(a.x - Utils.SideOffsetX(side), a.y - Utils.SideOffsetY(side));

    public static bool operator ==(int2 a, int2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(int2 a, int2 b) => !(a == b);

    public readonly bool Equals(int2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is int2 other && this == other;

    // Distinct for every cell of any board up to 65536 wide; x + y gave a 12 × 12 board only 23 values.
    public override readonly int GetHashCode() => unchecked(x * 65599 + y);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}

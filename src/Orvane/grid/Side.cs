namespace Orvane.Grid;

/// <summary>
/// One of the eight directions around a cell, or <see cref="Null"/> for none.
/// y grows upward, so <see cref="Top"/> is +y.
/// </summary>
public enum Side
{
    Null = 0,
    Top = 1,
    Bottom = 2,
    Right = 3,
    Left = 4,
    TopRight = 5,
    TopLeft = 6,
    BottomRight = 7,
    BottomLeft = 8,
}

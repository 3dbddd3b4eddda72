using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Orvane.Grid;

namespace Vostra.Utils;

/// <summary>
/// Direction tables and small helpers shared by the whole game.
/// The routine helpers (hold-wait, unscaled clip playback) live in another part of this class,
/// next to the engine they need.
/// </summary>
public static partial class Utils
{
    /// <summary>The eight directions clockwise from Top; the board's neighbour loops follow this order.</summary>
    public static readonly ImmutableArray<Side> allSides =
        [Side.Top, Side.TopRight, Side.Right, Side.BottomRight, Side.Bottom, Side.BottomLeft, Side.Left, Side.TopLeft];

    public static readonly ImmutableArray<Side> straightSides = [Side.Top, Side.Bottom, Side.Right, Side.Left];

    public static readonly ImmutableArray<Side> slantedSides = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];

    // Rows indexed by the Side value 0..8; anything else reads row 0 (Null).
    static readonly int[] OffsetX = [0, 0, 0, 1, -1, 1, -1, 1, -1];
    static readonly int[] OffsetY = [0, 1, -1, 0, 0, 1, 1, -1, -1];

    static readonly Side[] Mirror =
        [Side.Null, Side.Bottom, Side.Top, Side.Left, Side.Right, Side.BottomLeft, Side.BottomRight, Side.TopLeft, Side.TopRight];

    static readonly Side[] Horizontal =
        [Side.Null, Side.Null, Side.Null, Side.Right, Side.Left, Side.Right, Side.Left, Side.Right, Side.Left];

    static readonly Side[] Vertical =
        [Side.Null, Side.Top, Side.Bottom, Side.Null, Side.Null, Side.Top, Side.Top, Side.Bottom, Side.Bottom];

    static readonly float[] Angle = [0f, 90f, 270f, 0f, 180f, 45f, 135f, 315f, 225f];

    // Position of each side in allSides; -1 for Null.
    static readonly int[] RingIndex = [-1, 0, 4, 2, 6, 1, 7, 3, 5];

    static int Row(Side side)
    {
        int i = (int)side;
        return (uint)i <= 8u ? i : 0;
    }

    public static int2 SideOffset(Side side)
    {
        int i = Row(side);
        return new int2(OffsetX[i], OffsetY[i]);
    }

    public static int SideOffsetX(Side side) => OffsetX[Row(side)];

    public static int SideOffsetY(Side side) => OffsetY[Row(side)];

    public static Side MirrorSide(Side side) => Mirror[Row(side)];

    public static Side SideHorizontal(Side side) => Horizontal[Row(side)];

    public static Side SideVertical(Side side) => Vertical[Row(side)];

    /// <summary>Degrees counter-clockwise from +x.</summary>
    public static float SideToAngle(Side side) => Angle[Row(side)];

    /// <summary>
    /// Turns a side by <paramref name="steps"/> eighths of a turn, positive clockwise, wrapping both ways.
    /// <see cref="Side.Null"/> stays <see cref="Side.Null"/>.
    /// </summary>
    public static Side RotateSide(Side side, int steps)
    {
        int index = RingIndex[Row(side)];
        if (index < 0) return Side.Null;
        int turned = (int)((((long)index + steps) % 8 + 8) % 8);
        return allSides[turned];
    }

    /// <summary>
    /// Index source for <see cref="GetRandom{T}"/>: returns an integer in [0, n).
    /// The engine's seeded random, so that a seeded run repeats; tests may swap it.
    /// </summary>
    public static Func<int, int> randomIndex = n => Vostra.Engine.Random.Range(0, n);

    public static void ResetStatics()
    {
        randomIndex = n => Vostra.Engine.Random.Range(0, n);
        waitingStatus = "";
    }

    /// <summary>A uniformly chosen element; none (null, or 0 for numbers) for an absent or empty collection.</summary>
    public static T? GetRandom<T>(IEnumerable<T>? collection)
    {
        switch (collection)
        {
            case null:
                return default;
            case IList<T> list:
                return list.Count == 0 ? default : list[randomIndex(list.Count)];
            case IReadOnlyList<T> readOnly:
                return readOnly.Count == 0 ? default : readOnly[randomIndex(readOnly.Count)];
            default:
                var items = collection.ToList();
                return items.Count == 0 ? default : items[randomIndex(items.Count)];
        }
    }

    /// <summary>A shared status text that waiting screens show (empty unless set).</summary>
    public static string waitingStatus = "";

    /// <summary>Minutes and seconds, rounded up to the whole second: 65.2 → "01:06", 6000 → "100:00".</summary>
    public static string ToTimerFormat(float seconds)
    {
        int t = (int)MathF.Ceiling(seconds);
        int m = (int)Math.Floor(t / 60.0);
        int s = t - 60 * m;
        return Pad(m) + ":" + Pad(s);
    }

    static string Pad(int value) =>
        value is >= 0 and <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    public static Vector2 Vector3to2(Vector3 v) => new(v.X, v.Y);
}

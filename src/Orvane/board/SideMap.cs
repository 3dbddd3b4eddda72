using Orvane.Grid;

namespace Orvane.Board;

/// <summary>A value per <see cref="Side"/> (Null included), kept in an array: the per-frame neighbour walks allocate nothing.</summary>
public sealed class SideMap<T>
{
    readonly T[] _values = new T[9];

    public T this[Side side]
    {
        get
        {
            int i = (int)side;
            return (uint)i < 9u ? _values[i] : default!;
        }
        set
        {
            int i = (int)side;
            if ((uint)i < 9u) _values[i] = value;
        }
    }

    public void Clear() => Array.Clear(_values);
}

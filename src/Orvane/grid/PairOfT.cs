namespace Orvane.Grid;

/// <summary>
/// Two values compared as an unordered pair: (a, b) equals (b, a).
/// The board builder records outline pieces as <c>Pair&lt;int2&gt;</c> of the two cells they separate.
/// </summary>
public sealed class Pair<T> : IEquatable<Pair<T>>
{
    static readonly EqualityComparer<T> Comparer = EqualityComparer<T>.Default;

    public readonly T a;
    public readonly T b;

    public Pair(T a, T b)
    {
        this.a = a;
        this.b = b;
    }

    public bool Equals(Pair<T>? other) =>
        other is not null &&
        ((Comparer.Equals(a, other.a) && Comparer.Equals(b, other.b)) ||
         (Comparer.Equals(a, other.b) && Comparer.Equals(b, other.a)));

    public override bool Equals(object? obj) => obj is Pair<T> other && Equals(other);

    public override int GetHashCode() =>
        unchecked((a is null ? 0 : Comparer.GetHashCode(a)) + (b is null ? 0 : Comparer.GetHashCode(b)));

    public static bool operator ==(Pair<T>? left, Pair<T>? right) => left is null ? right is null : left.Equals(right);
    public static bool operator !=(Pair<T>? left, Pair<T>? right) => !(left == right);

    public override string ToString() => $"({a}, {b})";
}

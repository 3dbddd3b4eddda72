namespace Orvane.Grid;

/// <summary>
/// Two texts compared as an unordered pair: (a, b) equals (b, a).
/// The power-up mix table is keyed by pairs of chip type names.
/// </summary>
public sealed class Pair : IEquatable<Pair>
{
    public readonly string a;
    public readonly string b;

    public Pair(string a, string b)
    {
        this.a = a;
        this.b = b;
    }

    public bool Equals(Pair? other) =>
        other is not null &&
        ((string.Equals(a, other.a) && string.Equals(b, other.b)) ||
         (string.Equals(a, other.b) && string.Equals(b, other.a)));

    public override bool Equals(object? obj) => obj is Pair other && Equals(other);

    // A sum keeps the hash symmetric, as the equality is.
    public override int GetHashCode() => unchecked((a?.GetHashCode() ?? 0) + (b?.GetHashCode() ?? 0));

    public static bool operator ==(Pair? left, Pair? right) => left is null ? right is null : left.Equals(right);
    public static bool operator !=(Pair? left, Pair? right) => !(left == right);

    public override string ToString() => $"({a}, {b})";
}

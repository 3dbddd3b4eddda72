using System.Numerics;

namespace Vostra.Engine;

/// <summary>Point queries against the colliders of active objects.</summary>
public static class Physics2D
{
    static readonly List<Collider2D> Colliders = new();

    internal static void Register(Collider2D c) => Colliders.Add(c);
    internal static void Unregister(Collider2D c) => Colliders.Remove(c);

    /// <summary>The collider of an active object under the point whose object layer is in the mask; the newest wins.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        for (int i = Colliders.Count - 1; i >= 0; i--)
        {
            var c = Colliders[i];
            if (c.destroyed || !c.isActiveAndEnabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.OverlapPoint(point)) return c;
        }
        return null;
    }

    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        var list = new List<Collider2D>();
        foreach (var c in Colliders)
        {
            if (c.destroyed || !c.isActiveAndEnabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.OverlapPoint(point)) list.Add(c);
        }
        return list;
    }

    internal static void Reset() => Colliders.Clear();
}

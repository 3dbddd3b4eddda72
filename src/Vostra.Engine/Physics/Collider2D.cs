/*
 * Box and circle shapes that sit in the Physics2D list from attachment to removal, where point
 * queries filter them by active state and layer before calling OverlapPoint.
 */
using System.Numerics;

namespace Vostra.Engine;

/// <summary>A shape for point queries (what is under the pointer).</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset { get; set; }

    /// <summary>
    /// Attach order decides overlaps: Physics2D.OverlapPoint searches from the end of its list.
    /// </summary>
    internal override void OnAttached() => Physics2D.Register(this);
    internal override void OnRemoved() => Physics2D.Unregister(this);

    public abstract bool OverlapPoint(Vector2 worldPoint);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        // Edges count as inside: size (2, 1) with offset (1, 0) accepts local x 0 to 2, y -0.5 to
        // 0.5.
        return MathF.Abs(local.X - offset.X) <= size.X / 2f && MathF.Abs(local.Y - offset.Y) <= size.Y / 2f;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        var d = new Vector2(local.X, local.Y) - offset;
        // Comparing squares avoids a square root; the rim counts as inside.
        return d.LengthSquared() <= radius * radius;
    }
}

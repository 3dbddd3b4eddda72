using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>A graphic under a screen point. <see cref="depth"/> is its place in its canvas's draw order.</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Graphic? graphic, Canvas? canvas, int depth, Vector2 screenPosition)
{
    public bool isValid => gameObject != null;
}

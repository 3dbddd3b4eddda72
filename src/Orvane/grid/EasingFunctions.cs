namespace Orvane.Grid;

/// <summary>The one easing curve the game uses (swaps, shuffles, some destruction motions).</summary>
public static class EasingFunctions
{
    /// <summary>Quadratic ease in and out: 0 → 0, 0.5 → 0.5, 1 → 1.</summary>
    public static float easeInOutQuad(float t) => t < 0.5f ? 2f * t * t : (4f - 2f * t) * t - 1f;
}

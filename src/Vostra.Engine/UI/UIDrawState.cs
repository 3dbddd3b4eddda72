using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// What the draw walk carries down the hierarchy: the alpha of enclosing canvas groups and a visual scale about a
/// point (a pressed button shrinking with its label), as p' = p·k + o in screen pixels.
/// </summary>
public readonly struct UIDrawState
{
    public readonly float alpha;
    public readonly float k;
    public readonly Vector2 o;

    public UIDrawState(float alpha, float k, Vector2 o)
    {
        this.alpha = alpha; this.k = k; this.o = o;
    }

    public static UIDrawState identity => new(1f, 1f, Vector2.Zero);

    public Vector2 Apply(Vector2 p) => p * k + o;
    public Rect Apply(Rect r) => new(r.x * k + o.X, r.y * k + o.Y, r.width * k, r.height * k);

    public UIDrawState WithAlpha(float a) => new(alpha * a, k, o);

    /// <summary>Adds a scale by <paramref name="s"/> about the screen point <paramref name="c"/> (before this state's own).</summary>
    public UIDrawState ScaledAbout(Vector2 c, float s) => new(alpha, k * s, (c - c * s) * k + o);
}

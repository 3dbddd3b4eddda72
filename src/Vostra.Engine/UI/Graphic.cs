using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Anything the UI draws. Drawn in hierarchy order inside its canvas (a parent before its children), and hit by the
/// pointer when <see cref="raycastTarget"/> is on.
/// </summary>
public abstract class Graphic : UIBehaviour, IColorTarget
{
    Color _tint = Color.white;

    /// <summary>An extra alpha a widget fades its parts with (a toggle's check mark).</summary>
    internal float fade = 1f;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic. Off for decoration, so it never blocks what is under it.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The colour a selectable's transition multiplies in (white when none).</summary>
    public Color tintColor
    {
        get => _tint;
        internal set => _tint = value;
    }

    /// <summary>The root canvas this graphic draws in, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>Whether a screen point hits this graphic; the rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screen)
    {
        var rt = rectTransform;
        if (!Matrix3x2.Invert(rt.localToWorld2D, out var inv)) return false;
        return rt.rect.Contains(Vector2.Transform(screen, inv));
    }

    /// <summary>Appends this graphic's commands.</summary>
    public abstract void Emit(UIDrawList list, in UIDrawState state);

    /// <summary>The final colour: own colour, transition tint and group alpha.</summary>
    protected Color FinalColor(Color c, in UIDrawState state)
    {
        var f = c * _tint;
        f.a *= state.alpha * fade;
        return f;
    }

    /// <summary>The unrotated screen rectangle, the pivot in pixels, the rotation and the pixels per local unit.</summary>
    protected void ScreenPlacement(in UIDrawState state, out Rect screenRect, out Vector2 pivot, out float rotation, out float scale)
    {
        var rt = rectTransform;
        var r = rt.rect;
        var m = rt.localToWorld2D;
        var p = new Vector2(m.M31, m.M32);
        var ls = rt.lossyScale;
        float sx = MathF.Abs(ls.X), sy = MathF.Abs(ls.Y);
        var raw = new Rect(p.X + r.xMin * sx, p.Y + r.yMin * sy, r.width * sx, r.height * sy);
        screenRect = state.Apply(raw);
        pivot = state.Apply(p);
        rotation = rt.rotation;
        scale = sy * state.k;
    }
}

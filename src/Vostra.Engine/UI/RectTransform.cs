using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle. The anchors are fractions of the parent rectangle (0..1 per
/// axis); the pivot is a fraction of this rectangle; <see cref="anchoredPosition"/> is the pivot's offset from the
/// anchor reference point (the anchors lerped by the pivot); <see cref="sizeDelta"/> is how much bigger this rectangle
/// is than the distance between its anchors. Units are canvas units; the canvas scales them to pixels.
/// </summary>
/// <remarks>
/// The placement is written into the plain local position: the anchor reference point is added to it, and when the
/// parent's rectangle changes the local position shifts by the change, so the anchored position stays. The UI layout
/// pass refreshes every element twice a frame; the query methods here refresh the chain they read from first.
/// Reading <c>transform.position</c> straight after resizing a parent sees the old placement until then.
/// </remarks>
public class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }

    public RectTransform() => _isRect = true;

    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _sizeDelta = new(100f, 100f);
    Vector2 _anchorRef;
    Vector2 _lastWritten;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) LayoutInputs.Touch(); _anchorMin = value; Refresh(); }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) LayoutInputs.Touch(); _anchorMax = value; Refresh(); }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set { if (_pivot != value) LayoutInputs.Touch(); _pivot = value; Refresh(); }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) LayoutInputs.Touch(); _sizeDelta = value; Refresh(); }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Refresh();
            var p = localPosition;
            return new Vector2(p.X - _anchorRef.X, p.Y - _anchorRef.Y);
        }
        set
        {
            Refresh();
            Write(new Vector2(_anchorRef.X + value.X, _anchorRef.Y + value.Y));
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - offsetMin;
            var ap = anchoredPosition;
            _sizeDelta -= d;
            LayoutInputs.Touch();
            Refresh();
            anchoredPosition = ap + d * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - offsetMax;
            var ap = anchoredPosition;
            _sizeDelta += d;
            LayoutInputs.Touch();
            Refresh();
            anchoredPosition = ap + d * _pivot;
        }
    }

    /// <summary>This rectangle in its own local units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 size
    {
        get
        {
            var ps = parent is RectTransform p ? p.size : Vector2.Zero;
            return ps * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>Sets the size along an axis, keeping the anchors (so a stretched element gets the size it asks for).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var ps = parent is RectTransform p ? p.size : Vector2.Zero;
        var sd = _sizeDelta;
        if (axis == Axis.Horizontal) sd.X = value - ps.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = value - ps.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = sd;
    }

    /// <summary>Anchors to all four edges of the parent with no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        LayoutInputs.Touch();
        Refresh();
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Corners in world space (screen pixels for a canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(fourCorners));
        RefreshChain();
        var r = rect;
        var m = localToWorld2D;
        float z = position.Z;
        fourCorners[0] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMin), m), z);
        fourCorners[1] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMax), m), z);
        fourCorners[2] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMax), m), z);
        fourCorners[3] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMin), m), z);
    }

    /// <summary>The bounding box of this rectangle on screen, in pixels, y up.</summary>
    public Rect GetScreenRect()
    {
        RefreshChain();
        return ScreenBounds();
    }

    /// <summary>The screen pixel at the centre of this rectangle.</summary>
    public Vector2 GetScreenCenter()
    {
        RefreshChain();
        var c = rect.center;
        return Vector2.Transform(c, localToWorld2D);
    }

    /// <summary>
    /// Where this element's centre is in the world as seen through a camera: what world objects fly to.
    /// </summary>
    public Vector3 GetWorldPositionThrough(Camera camera)
    {
        var s = GetScreenCenter();
        var w = camera.ScreenToWorldPoint(new Vector3(s, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>A screen point in this rectangle's local units (relative to the pivot); false when the transform is degenerate.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        RefreshChain();
        if (!Matrix3x2.Invert(localToWorld2D, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var l) && rect.Contains(l);

    // ---- placement ----

    internal Rect ScreenBounds()
    {
        var r = rect;
        var m = localToWorld2D;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    Vector2 ComputeAnchorRef()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(pr.xMin + a.X * pr.width, pr.yMin + a.Y * pr.height);
    }

    void Write(Vector2 local)
    {
        localPosition = new Vector3(local, localPosition.Z);
        _lastWritten = local;
    }

    /// <summary>Re-reads the parent rectangle; the anchored position stays, so the local position shifts.</summary>
    internal void Refresh()
    {
        var r = ComputeAnchorRef();
        var lp = localPosition;
        if (r != _anchorRef)
        {
            Write(new Vector2(lp.X + r.X - _anchorRef.X, lp.Y + r.Y - _anchorRef.Y));
            _anchorRef = r;
        }
        else _lastWritten = new Vector2(lp.X, lp.Y);
    }

    /// <summary>Refreshes every rectangle from the root down to this one (the canvas root takes the screen first).</summary>
    internal void RefreshChain()
    {
        if (parent is RectTransform p) p.RefreshChain();
        else gameObject.GetComponent<Canvas>()?.UpdateRoot();
        Refresh();
    }

    internal override void OnAttached()
    {
        _lastWritten = new Vector2(localPosition.X, localPosition.Y);
        Refresh();
    }

    protected override void OnParentChanged()
    {
        var lp = new Vector2(localPosition.X, localPosition.Y);
        var r = ComputeAnchorRef();
        if (lp == _lastWritten)
        {
            // Parented keeping the local placement: keep the anchored position, as a layout in the new parent expects.
            Write(lp + r - _anchorRef);
        }
        // Otherwise the world placement was kept and the anchored position follows from it.
        _anchorRef = r;
        _lastWritten = new Vector2(localPosition.X, localPosition.Y);
    }

    /// <summary>Sets the canvas root placement directly: no parent rectangle to anchor to.</summary>
    internal void SetRoot(Vector2 position, Vector2 size, float scale)
    {
        if (_anchorMin != Vector2.Zero || _anchorMax != Vector2.Zero || _pivot != new Vector2(0.5f, 0.5f) || _sizeDelta != size || _anchorRef != Vector2.Zero)
            LayoutInputs.Touch();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchorRef = Vector2.Zero;
        Write(position);
        localScale = new Vector3(scale, scale, 1f);
        localRotation = 0f;
    }
}

using System.Numerics;

namespace Vostra.Engine;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale, relative to the parent.
/// z is carried through unscaled; the 2D part composes as scale, then rotation, then translation.
/// </summary>
/// <remarks>
/// The world placement is cached and recomputed only after this transform or an ancestor changed: a write marks
/// the transform and all its descendants dirty (a dirty transform's descendants are always dirty too, so the walk
/// stops at one already marked). The cached values are computed with exactly the formulas of an uncached read,
/// in the same order, so they are bit for bit what the chain would give.
/// </remarks>
public class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

    bool _dirty = true;
    // a UI rectangle: its changes count for the layout (see UI.LayoutInputs)
    internal bool _isRect;
    Matrix3x2 _worldMatrix;
    Vector3 _worldPosition;
    float _worldRotation;
    Vector3 _worldScale;

    /// <summary>Marks this transform and every descendant for recomputation.</summary>
    void TouchLayout()
    {
        if (_isRect) UI.LayoutInputs.Touch();
    }

    void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>Like <see cref="MarkDirty"/>, but walks the whole subtree even where it is marked already.</summary>
    internal void InvalidateWorld()
    {
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].InvalidateWorld();
    }

    void Recompute()
    {
        var p = _parent;
        var local = localMatrix2D;
        if (p == null)
        {
            _worldMatrix = local;
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            if (p._dirty) p.Recompute();
            _worldMatrix = local * p._worldMatrix;
            var xy = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), p._worldMatrix);
            _worldPosition = new Vector3(xy, p._worldPosition.Z + _localPosition.Z);
            _worldRotation = p._worldRotation + _localRotation;
            _worldScale = _localScale * p._worldScale;
        }
        _dirty = false;
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform root => _parent == null ? this : _parent.root;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { if (_isRect && _localPosition != value) UI.LayoutInputs.Touch(); _localPosition = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { if (_isRect && _localScale != value) UI.LayoutInputs.Touch(); _localScale = value; MarkDirty(); }
    }

    /// <summary>Only z is used: the rotation about the view axis in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set { if (_isRect && _localRotation != value.Z) UI.LayoutInputs.Touch(); _localRotation = value.Z; MarkDirty(); }
    }

    public float localRotation
    {
        get => _localRotation;
        set { if (_isRect && _localRotation != value) UI.LayoutInputs.Touch(); _localRotation = value; MarkDirty(); }
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get
        {
            if (_dirty) Recompute();
            return _worldRotation;
        }
        set
        {
            _localRotation = _parent == null ? value : value - _parent.rotation;
            TouchLayout();
            MarkDirty();
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            if (_dirty) Recompute();
            return _worldScale;
        }
    }

    public Vector3 position
    {
        get
        {
            if (_dirty) Recompute();
            return _worldPosition;
        }
        set
        {
            TouchLayout();
            if (_parent == null)
            {
                _localPosition = value;
                MarkDirty();
                return;
            }
            Matrix3x2.Invert(_parent.localToWorld2D, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            _localPosition = new Vector3(p, value.Z - _parent.position.Z);
            MarkDirty();
        }
    }

    /// <summary>The matrix of this transform alone.</summary>
    public Matrix3x2 localMatrix2D =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localRotation * Mathf.Deg2Rad)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 localToWorld2D
    {
        get
        {
            if (_dirty) Recompute();
            return _worldMatrix;
        }
    }

    public Vector3 right
    {
        get { var a = rotation * Mathf.Deg2Rad; return new Vector3(MathF.Cos(a), MathF.Sin(a), 0); }
    }

    public Vector3 up
    {
        get { var a = rotation * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0); }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld2D);
        return new Vector3(p, position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(localToWorld2D, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - position.Z);
    }

    public void Translate(Vector3 delta) => position += delta;
    public void Rotate(float degrees)
    {
        _localRotation += degrees;
        TouchLayout();
        MarkDirty();
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this transform under another; with <paramref name="keepWorld"/> its world placement stays.</summary>
    public void SetParent(Transform? newParent, bool keepWorld)
    {
        if (newParent == _parent) return;
        if (_isRect) UI.LayoutInputs.Touch();
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");

        Vector3 worldPos = position;
        float worldRot = rotation;
        Vector3 worldScale = lossyScale;

        bool wasActive = gameObject.activeInHierarchy;
        if (_parent != null) _parent._children.Remove(this);
        else World.current.RemoveRoot(this);
        _parent = newParent;
        if (_parent != null) _parent._children.Add(this);
        else World.current.AddRoot(this);

        if (keepWorld)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = _parent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        OnParentChanged();
        gameObject.RefreshActive(wasActive);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Raised after the parent changed (layout components re-read their container).</summary>
    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : World.current.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        var list = _parent != null ? _parent._children : World.current.rootList;
        TouchLayout();
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a child by name, or by a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current == null) return null;
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (c.gameObject.name == part) { next = c; break; }
            }
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    internal void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        TouchLayout();
        InvalidateWorld();
    }

    public IEnumerable<Transform> Children()
    {
        for (int i = 0; i < _children.Count; i++) yield return _children[i];
    }
}

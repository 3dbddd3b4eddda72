using System.Numerics;

namespace Vostra.Engine;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale, relative to the parent.
/// z is carried through unscaled; the 2D part composes as scale, then rotation, then translation.
/// </summary>
public class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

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
        set => _localPosition = value;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Only z is used: the rotation about the view axis in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => _localRotation = value.Z;
    }

    public float localRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => _parent == null ? _localRotation : _parent.rotation + _localRotation;
        set => _localRotation = _parent == null ? value : value - _parent.rotation;
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            return _parent == null ? s : s * _parent.lossyScale;
        }
    }

    public Vector3 position
    {
        get
        {
            if (_parent == null) return _localPosition;
            var m = _parent.localToWorld2D;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), m);
            return new Vector3(p, _parent.position.Z + _localPosition.Z);
        }
        set
        {
            if (_parent == null)
            {
                _localPosition = value;
                return;
            }
            Matrix3x2.Invert(_parent.localToWorld2D, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            _localPosition = new Vector3(p, value.Z - _parent.position.Z);
        }
    }

    /// <summary>The matrix of this transform alone.</summary>
    public Matrix3x2 localMatrix2D =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localRotation * Mathf.Deg2Rad)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 localToWorld2D => _parent == null ? localMatrix2D : localMatrix2D * _parent.localToWorld2D;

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
    public void Rotate(float degrees) => _localRotation += degrees;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this transform under another; with <paramref name="keepWorld"/> its world placement stays.</summary>
    public void SetParent(Transform? newParent, bool keepWorld)
    {
        if (newParent == _parent) return;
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
    }

    public IEnumerable<Transform> Children()
    {
        for (int i = 0; i < _children.Count; i++) yield return _children[i];
    }
}

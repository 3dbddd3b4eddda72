/*
 * Ties a list of components to one transform and passes lifecycle work to the current World, which
 * registers new objects, is told of added components and carries out activation. The transform
 * holds slot 0 of the list from construction on, and the hierarchy queries walk the parent and
 * child links kept in the transforms. An object's own flag and its parent's state together decide
 * whether it is active: SetActive and Transform.SetParent both end in RefreshActive, which
 * compares the old state with the new. Component lookups skip those already marked destroyed.
 */
namespace Vostra.Engine;

/// <summary>A scene object: a name, an active flag, a layer and tag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();

    // how many of the components the layout pass and the pointer's raycast look for: they skip the component walk
    // of an object that has none (most have none)
    internal int sizeFitters, layoutGroups, graphics, raycastGates;

    /// <summary>
    /// The sign of delta sets the direction, and AddComponent passes 1. A component counts in the
    /// first matching case only; one that matches none changes nothing.
    /// </summary>
    internal void CountUIPart(Component c, int delta)
    {
        switch (c)
        {
            case UI.ContentSizeFitter: sizeFitters += delta; break;
            case UI.LayoutGroup: layoutGroups += delta; break;
            case UI.Graphic: graphics += delta; break;
            case UI.CanvasGroup or UI.RectMask2D: raycastGates += delta; break;
        }
    }
    Transform _transform;
    bool _activeSelf = true;
    internal bool _activeInHierarchy;
    string _name;

    public GameObject(string name = "GameObject")
    {
        _name = name;
        _transform = new Transform();
        _transform.Attach(this);
        components.Add(_transform);
        World.current.Register(this);
        _activeInHierarchy = true;
    }

    /// <summary>Creates an object under a parent, keeping local placement at the origin.</summary>
    public GameObject(string name, Transform? parent) : this(name)
    {
        // The object starts out active, so joining an inactive parent makes the refresh at the end
        // of SetParent deactivate it.
        if (parent != null) _transform.SetParent(parent, false);
    }

    public override string name
    {
        get => _name;
        set => _name = value;
    }

    public Transform transform => _transform;
    public GameObject gameObject => this;
    public int layer { get; set; }
    public string tag { get; set; } = "Untagged";
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !destroyed;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = _activeInHierarchy;
        _activeSelf = value;
        // Under an inactive parent the flag changes but the effective state stays false, so the
        // refresh returns without calling World.
        RefreshActive(was);
    }

    /// <summary>Recomputes the active state after a change of the flag or of the parent, and raises the callbacks.</summary>
    internal void RefreshActive(bool wasActive)
    {
        var parent = _transform._parent;
        bool now = _activeSelf && (parent == null || parent.gameObject._activeInHierarchy);
        if (now == wasActive && now == _activeInHierarchy) return;
        if (now) World.current.Activate(this);
        else World.current.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // An object has one transform, so a new one takes over the old one's place instead of
        // being appended, and skips the count and the World call below.
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return component;
        }
        component.Attach(this);
        components.Add(component);
        CountUIPart(component, 1);
        World.current.OnComponentAdded(component);
        return component;
    }

    void ReplaceTransform(Transform replacement)
    {
        var old = _transform;
        replacement.Attach(this);
        replacement.CopyFrom(old);
        replacement._parent = old._parent;
        // Reuses the old transform's slot so the sibling order is kept; removing and adding would
        // move it to the end.
        if (old._parent != null) old._parent._children[old._parent._children.IndexOf(old)] = replacement;
        else World.current.ReplaceRoot(old, replacement);
        replacement._children.AddRange(old._children);
        foreach (var c in old._children) c._parent = replacement;
        old._children.Clear();
        // MarkDirty would return at once here, because the replacement is dirty already, and the
        // adopted children could keep stale world values. This walk reaches the whole subtree.
        replacement.InvalidateWorld();
        components[0] = replacement;
        _transform = replacement;
        // Runs last, so the setup code finds the parent, the children and gameObject.transform
        // already linked to the replacement.
        replacement.OnAttached();
    }

    /// <summary>
    /// Returns the first match in list order. T may be an interface, since the constraint only asks
    /// for a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object gives null even if it holds a T itself, and in the recursion the same
        // test cuts off inactive branches.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _transform._children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds parents before their children to one shared list, so the result follows hierarchy
    /// order.
    /// </summary>
    static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in go._transform._children) Collect(child.gameObject, list, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself, then climbs to the root; active state plays no part.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = _transform; t != null; t = t._parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every behaviour of this object that has it.</summary>
    public void SendMessage(string methodName, object? value = null)
    {
        // Indexing instead of foreach lets a called method add components to this object without
        // breaking the loop.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour mb && !mb.destroyed) MessageDispatch.Invoke(mb, methodName, value);
        }
    }

    /// <summary>Finds an active object by name (or by a "/"-separated path from a root).</summary>
    public static GameObject? Find(string name) => World.current.Find(name);

    public static GameObject? FindWithTag(string tag) => World.current.FindWithTag(tag);
}

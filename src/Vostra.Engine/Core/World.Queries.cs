/*
 * Searches the scene from rootList downward, depth first and parent before child, so the first hit
 * is the earliest in hierarchy order. Find and FindWithTag return active objects only, while the
 * type searches use GameObject's own queries on each root and let the caller include inactive
 * objects.
 */
namespace Vostra.Engine;

public sealed partial class World
{
    /// <summary>An active object by name, or by a "/"-separated path starting at a root.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // For "UI/Panel/Ok" the root must be named "UI" and Transform.Find gets "Panel/Ok"; if
            // that fails, the next root with the same name is tried.
            var parts = name.Split('/', 2);
            foreach (var r in rootList)
            {
                if (r.gameObject.name != parts[0] || !r.gameObject.activeInHierarchy) continue;
                var t = r.Find(parts[1]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var r in rootList)
        {
            var found = FindIn(r, name);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(Transform t, string name)
    {
        // An inactive object hides its whole subtree, so the descent ends here.
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.name == name) return t.gameObject;
        foreach (var c in t._children)
        {
            var found = FindIn(c, name);
            if (found != null) return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? result = null;
        Traverse(t =>
        {
            // Traverse has no early exit, so the null test keeps the first match while the walk
            // runs on.
            if (result == null && t.gameObject.activeInHierarchy && t.gameObject.tag == tag) result = t.gameObject;
        });
        return result;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var r in rootList)
        {
            var found = r.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var r in rootList) list.AddRange(r.gameObject.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Visits every transform depth first in hierarchy order.</summary>
    public void Traverse(Action<Transform> visit)
    {
        for (int i = 0; i < rootList.Count; i++) Visit(rootList[i], visit);
    }

    static void Visit(Transform t, Action<Transform> visit)
    {
        visit(t);
        // Count is read again on each pass, so children the callback appends to t are visited too,
        // where foreach would throw.
        for (int i = 0; i < t._children.Count; i++) Visit(t._children[i], visit);
    }
}

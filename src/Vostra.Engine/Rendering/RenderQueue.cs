/*
 * Builds the list of renderers one camera should draw. Collect walks the active hierarchy from the
 * roots, numbers each matching renderer in visiting order, then sorts. The list is reused, so
 * items holds only the latest Collect, and the numbers on the renderers are overwritten by the
 * next one. SortedCameras is independent of that state and fills a list owned by the caller.
 */
namespace Vostra.Engine;

/// <summary>Collects what a camera sees, in draw order: sorting layer, order in layer, then hierarchy.</summary>
public sealed class RenderQueue
{
    readonly List<Renderer> _items = new();
    int _counter;
    Camera? _camera;
    /// <summary>
    /// List.Sort is not stable; the unique hierarchyIndex settles ties so equal layers and orders
    /// do not swap places.
    /// </summary>
    static readonly Comparison<Renderer> Order = static (a, b) =>
    {
        int c = a.sortingLayerValue.CompareTo(b.sortingLayerValue);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.hierarchyIndex.CompareTo(b.hierarchyIndex);
    };

    public IReadOnlyList<Renderer> items => _items;

    public void Collect(Camera camera)
    {
        _items.Clear();
        _counter = 0;
        _camera = camera;
        var roots = World.current.rootList;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        _items.Sort(Order);
    }

    void Visit(Transform t)
    {
        var go = t.gameObject;
        // An inactive object hides its whole subtree, whereas a layer outside the mask hides only
        // the object itself and its children are still visited.
        if (!go.activeInHierarchy) return;
        // Layer 2 tests bit value 4, so a mask of 5 accepts layers 0 and 2 but not 1.
        if ((_camera!.cullingMask & (1 << go.layer)) != 0)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Renderer r && r.enabled && !r.destroyed)
                {
                    r.hierarchyIndex = _counter++;
                    _items.Add(r);
                }
            }
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    /// <summary>Cameras in depth order (stable for equal depths).</summary>
    public static void SortedCameras(List<Camera> output)
    {
        output.Clear();
        foreach (var c in World.current.cameras)
            if (c.isActiveAndEnabled) output.Add(c);
        // insertion sort keeps creation order among equal depths and allocates nothing
        for (int i = 1; i < output.Count; i++)
        {
            var x = output[i];
            int j = i - 1;
            while (j >= 0 && output[j].depth > x.depth) { output[j + 1] = output[j]; j--; }
            output[j + 1] = x;
        }
    }
}

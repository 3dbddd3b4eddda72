namespace Vostra.Engine.UI;

/// <summary>
/// Runs the UI inside the frame. Two hooks in <see cref="World"/>: <see cref="World.uiUpdate"/> (after input and posted
/// actions, before Start and Update) lays out and delivers pointer and keyboard events; <see cref="World.uiLateUpdate"/>
/// (after LateUpdate and clip players, right before the host draws) lays out again so the draw list sees this frame's
/// changes. The host calls <see cref="BuildDrawList"/> while drawing.
/// </summary>
public static class UISystem
{
    static readonly List<Canvas> Canvases = new();
    static readonly List<Canvas> Sorted = new();
    static World? _world;
    static int _counter;

    static UISystem()
    {
        Install();
    }

    /// <summary>Hooks the UI into the frame (done on first use; safe to call again).</summary>
    public static void Install()
    {
        World.uiUpdate -= Update;
        World.uiUpdate += Update;
        World.uiLateUpdate -= LateUpdate;
        World.uiLateUpdate += LateUpdate;
    }

    /// <summary>Canvases of the current world that are active, in draw order (ascending sorting order).</summary>
    public static IReadOnlyList<Canvas> canvases
    {
        get { SortCanvases(); return Sorted; }
    }

    static void SyncWorld()
    {
        if (_world == World.current) return;
        _world = World.current;
        s_settledValid = false;
        Canvases.Clear();
        Sorted.Clear();
        EventSystem.ResetForWorld();
    }

    internal static void Register(Canvas c)
    {
        SyncWorld();
        c.registrationIndex = _counter++;
        if (!Canvases.Contains(c)) Canvases.Add(c);
    }

    internal static void Unregister(Canvas c)
    {
        SyncWorld();
        Canvases.Remove(c);
    }

    static void SortCanvases()
    {
        SyncWorld();
        Sorted.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.isActiveAndEnabled && c.isRootCanvas) Sorted.Add(c);
        }
        // insertion sort: stable, allocation-free
        for (int i = 1; i < Sorted.Count; i++)
        {
            var x = Sorted[i];
            int j = i - 1;
            while (j >= 0 && Compare(Sorted[j], x) > 0) { Sorted[j + 1] = Sorted[j]; j--; }
            Sorted[j + 1] = x;
        }
    }

    static int Compare(Canvas a, Canvas b)
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrationIndex.CompareTo(b.registrationIndex);
    }

    // the change count a late layout left when it changed nothing itself (s_settledValid false: the next early one runs)
    static int s_settled;
    static bool s_settledValid;

    /// <summary>
    /// The early hook: layout, then input events. The layout is passed over when the last late layout changed nothing
    /// and nothing it reads has changed since: it would change nothing either. Otherwise it runs, as a second pass
    /// after changes does (a fitter measured before a group gave its rectangle a new width, for one).
    /// </summary>
    public static void Update()
    {
        SyncWorld();
        if (!s_settledValid || s_settled != LayoutInputs.version) Layout();
        EventSystem.current.Process();
    }

    /// <summary>The late hook: layout before drawing.</summary>
    public static void LateUpdate()
    {
        SyncWorld();
        int before = LayoutInputs.version;
        Layout();
        s_settled = before;
        s_settledValid = LayoutInputs.version == before;
    }

    /// <summary>Places every rectangle of every active canvas: size fitters, then layout groups and anchors.</summary>
    public static void Layout()
    {
        SortCanvases();
        for (int i = 0; i < Sorted.Count; i++)
        {
            var c = Sorted[i];
            c.UpdateRoot();
            LayoutPass.Run((RectTransform)c.transform);
        }
    }

    /// <summary>
    /// Fills <paramref name="list"/> (cleared first) with every active canvas's graphics: canvases in ascending sorting
    /// order, each in hierarchy order, clipped by rect masks. Layout has already run in the frame.
    /// </summary>
    public static void BuildDrawList(UIDrawList list)
    {
        list.Clear();
        SortCanvases();
        for (int i = 0; i < Sorted.Count; i++) DrawWalk.Canvas(Sorted[i], list);
    }
}

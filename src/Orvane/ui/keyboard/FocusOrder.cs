using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Which controls of a panel the keyboard can reach, in reading order (rows from the top, left to right in a row),
/// and the neighbour of a control in a direction.
/// </summary>
public static class FocusOrder
{
    /// <summary>Buttons that close or leave their panel, in the order Escape looks for them.</summary>
    public static readonly string[] CancelNames = { "CloseButton", "NoButton", "BackButton", "ContinueButton", "ReturnButton", "MapButton", "PauseButton" };

    /// <summary>Fills <paramref name="into"/> with the reachable controls of the panel (active and interactable), in reading order.</summary>
    public static void Collect(CPanel panel, List<Selectable> into)
    {
        into.Clear();
        foreach (var s in panel.GetComponentsInChildren<Selectable>())
        {
            if (!s.isActiveAndEnabled || !s.IsInteractable()) continue;
            if (s.transform is not RectTransform rt || rt.GetScreenRect().width <= 0) continue;
            into.Add(s);
        }
        into.Sort(Compare);
    }

    static int Compare(Selectable a, Selectable b)
    {
        var ra = ((RectTransform)a.transform).GetScreenRect();
        var rb = ((RectTransform)b.transform).GetScreenRect();
        // one row when their vertical middles are within half the smaller height
        float tolerance = MathF.Min(ra.height, rb.height) * 0.5f;
        float ya = ra.center.Y, yb = rb.center.Y;
        if (MathF.Abs(ya - yb) > tolerance) return yb.CompareTo(ya);
        return ra.center.X.CompareTo(rb.center.X);
    }

    /// <summary>The nearest control from <paramref name="from"/> in a screen direction (y up), or null.</summary>
    public static Selectable? Neighbour(IReadOnlyList<Selectable> controls, Selectable from, Vector2 direction)
    {
        var origin = ((RectTransform)from.transform).GetScreenRect().center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in controls)
        {
            if (s == from) continue;
            var d = ((RectTransform)s.transform).GetScreenRect().center - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // straight ahead wins over a nearer control far to the side
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    /// <summary>The panel's close or back button, by the usual names.</summary>
    public static Button? CancelButton(IReadOnlyList<Selectable> controls)
    {
        foreach (var name in CancelNames)
            foreach (var s in controls)
                if (s is Button b && s.gameObject.name == name) return b;
        return null;
    }

    /// <summary>
    /// What Enter presses when nothing has focus: the first button in reading order, past a close corner (the way
    /// on: play, continue, keep playing, next).
    /// </summary>
    public static Selectable? MainControl(IReadOnlyList<Selectable> controls)
    {
        foreach (var s in controls)
            if (s is Button && s.gameObject.name != "CloseButton") return s;
        foreach (var s in controls)
            if (s is Button) return s;
        return controls.Count > 0 ? controls[0] : null;
    }
}

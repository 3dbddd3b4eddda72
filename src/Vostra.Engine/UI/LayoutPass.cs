namespace Vostra.Engine.UI;

/// <summary>
/// One layout of a canvas tree: size fitters first, children before parents (so a list's fitter sees its fitted
/// items), then top-down each rectangle takes its parent's rectangle and layout groups place their children.
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root)
    {
        Fit(root);
        Arrange(root);
    }

    static void Fit(RectTransform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) Fit(c);
        var go = t.gameObject;
        if (go.sizeFitters == 0) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter f && f.isActiveAndEnabled) f.Apply();
    }

    static void Arrange(RectTransform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        t.Refresh();
        var go = t.gameObject;
        if (go.layoutGroups > 0)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is LayoutGroup g && g.isActiveAndEnabled) g.Arrange();
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) Arrange(c);
    }
}

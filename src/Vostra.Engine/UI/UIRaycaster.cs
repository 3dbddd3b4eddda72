using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Finds the graphics under a screen point: canvases from the highest sorting order down, inside each the reverse
/// of the draw order, so the first result is what the player sees on top. Skips graphics with raycastTarget off,
/// subtrees under a canvas group that does not block raycasts, and anything outside an enclosing rect mask.
/// </summary>
internal static class UIRaycaster
{
    static readonly List<RaycastResult> CanvasHits = new();
    static int _depth;

    public static void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = UISystem.canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            CanvasHits.Clear();
            _depth = 0;
            Visit(c.transform, c, screen);
            for (int k = CanvasHits.Count - 1; k >= 0; k--) results.Add(CanvasHits[k]);
        }
    }

    static void Visit(Transform t, Canvas canvas, Vector2 screen)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count && go.raycastGates > 0; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled && !g.blocksRaycasts:
                    return;
                case RectMask2D m when m.isActiveAndEnabled && !m.screenRect.Contains(screen):
                    return;
            }
        }
        for (int i = 0; i < comps.Count && go.graphics > 0; i++)
        {
            if (comps[i] is Graphic g && g.isActiveAndEnabled)
            {
                int depth = _depth++;
                if (g.raycastTarget && g.IsRaycastLocationValid(screen))
                    CanvasHits.Add(new RaycastResult(go, g, canvas, depth, screen));
            }
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform) Visit(children[i], canvas, screen);
    }
}

/*
 * Turns a canvas's tree into a flat command list, depth first: an object's own graphics come
 * before its children, which therefore draw over it. Alpha and scale travel down as an argument,
 * so siblings do not affect one another, while clip rectangles sit on one shared static stack, so
 * walks must not overlap.
 */
namespace Vostra.Engine.UI;

/// <summary>Walks a canvas in hierarchy order and lets each graphic append its commands.</summary>
internal static class DrawWalk
{
    static readonly List<Rect> Clips = new();

    public static void Canvas(Canvas canvas, UIDrawList list)
    {
        Clips.Clear();
        Visit(canvas.transform, list, UIDrawState.identity);
    }

    static void Visit(Transform t, UIDrawList list, UIDrawState state)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        bool pushed = false;
        // Alpha and scale are settled before the mask and graphics that use them. The alpha exit
        // comes before any push, so it leaves no clip open.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled:
                    state = state.WithAlpha(g.alpha);
                    break;
                case Selectable s when s.isActiveAndEnabled && s.visualScale != 1f:
                    state = state.ScaledAbout(state.Apply(((RectTransform)t).ScreenBounds().center) , s.visualScale);
                    break;
            }
        }
        if (state.alpha <= 0f) return;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask2D m && m.isActiveAndEnabled && !pushed)
            {
                var r = state.Apply(m.screenRect);
                // Intersecting means a nested mask can narrow the clip but not widen it.
                if (Clips.Count > 0) r = Clips[^1].Intersect(r);
                Clips.Add(r);
                pushed = true;
                list.Add(new UIDrawCommand { kind = UIDrawKind.PushClip, rect = r, hasClip = true, source = go });
                // Nothing can show through an empty clip, so the subtree is skipped, but the pop
                // is still sent to match the push.
                if (r.width <= 0 || r.height <= 0) { Pop(list, go); return; }
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled) g.Emit(list, state);
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform) Visit(children[i], list, state);
        if (pushed) Pop(list, go);
    }

    /// <summary>
    /// The command carries the clip to return to: the enclosing one, or none once the stack is
    /// empty.
    /// </summary>
    static void Pop(UIDrawList list, GameObject go)
    {
        Clips.RemoveAt(Clips.Count - 1);
        bool has = Clips.Count > 0;
        list.Add(new UIDrawCommand { kind = UIDrawKind.PopClip, hasClip = has, rect = has ? Clips[^1] : default, source = go });
    }
}

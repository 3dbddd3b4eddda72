namespace Vostra.Engine.UI;

/// <summary>
/// Reads the sizes an element asks for. Preferred: a layout element's value when set, else the largest opinion of its
/// text, image or layout group, else its current size. Minimum and flexible come from a layout element only (0 when
/// none).
/// </summary>
public static class LayoutUtility
{
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var comps = rt.gameObject.components;
        float best = -1f;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            if (comps[i] is LayoutElement le)
            {
                float v = axis == 0 ? le.preferredWidth : le.preferredHeight;
                if (v >= 0) return MathF.Max(v, GetMinSize(rt, axis));
            }
            else if (comps[i] is ILayoutElement e)
            {
                float v = axis == 0 ? e.preferredWidth : e.preferredHeight;
                if (v > best) best = v;
            }
        }
        if (best < 0) best = axis == 0 ? rt.size.X : rt.size.Y;
        return MathF.Max(best, GetMinSize(rt, axis));
    }

    public static float GetMinSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le == null || !le.isActiveAndEnabled) return 0f;
        return MathF.Max(0f, axis == 0 ? le.minWidth : le.minHeight);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le == null || !le.isActiveAndEnabled) return 0f;
        return MathF.Max(0f, axis == 0 ? le.flexibleWidth : le.flexibleHeight);
    }

    public static bool IgnoresLayout(RectTransform rt)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        return le != null && le.isActiveAndEnabled && le.ignoreLayout;
    }
}

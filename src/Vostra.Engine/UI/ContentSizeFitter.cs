namespace Vostra.Engine.UI;

/// <summary>Sizes its own rectangle to what its content asks for: its text, image or layout group.</summary>
public class ContentSizeFitter : UIBehaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set { field = value; LayoutInputs.Touch(); } }
    public FitMode verticalFit { get; set { field = value; LayoutInputs.Touch(); } }

    internal void Apply()
    {
        var rt = rectTransform;
        if (horizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, Size(rt, 0, horizontalFit));
        if (verticalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Size(rt, 1, verticalFit));
    }

    /// <summary>Sizes the rectangle now rather than at the next layout.</summary>
    public void SetLayoutNow() => Apply();

    float Size(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.MinSize) return LayoutUtility.GetMinSize(rt, axis);
        // The fitter's own rectangle is not an opinion: ask the content only.
        var comps = rt.gameObject.components;
        float best = 0f;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.isActiveAndEnabled && comps[i] is ILayoutElement e)
                best = MathF.Max(best, axis == 0 ? e.preferredWidth : e.preferredHeight);
        }
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le != null && le.isActiveAndEnabled)
        {
            float v = axis == 0 ? le.preferredWidth : le.preferredHeight;
            if (v >= 0) best = v;
        }
        return MathF.Max(best, LayoutUtility.GetMinSize(rt, axis));
    }
}

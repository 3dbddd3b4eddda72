using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Places the active children of its rectangle (those without an ignoring layout element). Children are anchored to
/// the group's top-left corner and get their position (and, where the group controls it, their size) every layout.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement
{
    protected readonly List<RectTransform> rectChildren = new();

    public RectOffset padding { get; set { field = value; LayoutInputs.Touch(); } } = new();
    public TextAnchor childAlignment { get; set { field = value; LayoutInputs.Touch(); } } = TextAnchor.UpperLeft;

    public abstract float preferredWidth { get; }
    public abstract float preferredHeight { get; }

    /// <summary>Places the children now (the layout pass calls it every frame).</summary>
    public abstract void Arrange();

    protected void CollectChildren()
    {
        rectChildren.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is RectTransform c && c.gameObject.activeSelf && !LayoutUtility.IgnoresLayout(c)) rectChildren.Add(c);
        }
    }

    /// <summary>Puts a child at <paramref name="x"/>, <paramref name="y"/> from the group's left and top edges, with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = new Vector2(width, height);
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + p.X * width, -(y + (1f - p.Y) * height));
    }

    /// <summary>Where a block of the given size starts inside the padded area along an axis (0 x, 1 y from the top).</summary>
    protected float StartOffset(int axis, float required)
    {
        var size = rectTransform.size;
        float available = axis == 0 ? size.X - padding.horizontal : size.Y - padding.vertical;
        float lead = axis == 0 ? padding.left : padding.top;
        float f = axis == 0 ? childAlignment.Horizontal() : childAlignment.FromTop();
        return lead + (available - required) * f;
    }
}

/*
 * Runs one algorithm for both directions, with axis 0 as horizontal and 1 as vertical; mainAxis
 * picks the direction. Preferred reports the size from the children's own or preferred sizes,
 * leaving flexible weights out. Arrange starts from the same ChildSize values, hands out the spare
 * room by weight, then walks the children placing each one. The setters call LayoutInputs.Touch,
 * and both paths call CollectChildren before they read rectChildren.
 */
using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Lines children up along one axis with <see cref="spacing"/> between them. When the group controls a child size
/// it sets it to the preferred size (plus a share of the spare room by flexible weight, where force-expand counts as
/// a weight of at least 1); otherwise the child keeps its own size. On the cross axis a controlled child fills the
/// group with force-expand, else gets its preferred size; children sit by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set { field = value; LayoutInputs.Touch(); } }
    public bool childControlWidth { get; set { field = value; LayoutInputs.Touch(); } }
    public bool childControlHeight { get; set { field = value; LayoutInputs.Touch(); } }
    public bool childForceExpandWidth { get; set { field = value; LayoutInputs.Touch(); } }
    public bool childForceExpandHeight { get; set { field = value; LayoutInputs.Touch(); } }
    public bool reverseArrangement { get; set { field = value; LayoutInputs.Touch(); } }

    protected abstract int mainAxis { get; }

    bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    float ChildSize(RectTransform c, int axis) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(c, axis) : (axis == 0 ? c.size.X : c.size.Y);

    float Pad(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>
    /// Main-axis sizes add up with a gap between neighbours, so 60 and 40 with spacing 10 give 110
    /// plus padding; across, the largest child decides. An empty group reports just its padding.
    /// </summary>
    float Preferred(int axis)
    {
        CollectChildren();
        float total = 0;
        if (axis == mainAxis)
        {
            foreach (var c in rectChildren) total += ChildSize(c, axis);
            if (rectChildren.Count > 1) total += spacing * (rectChildren.Count - 1);
        }
        else
        {
            foreach (var c in rectChildren) total = MathF.Max(total, ChildSize(c, axis));
        }
        return total + Pad(axis);
    }

    public override float preferredWidth => Preferred(0);
    public override float preferredHeight => Preferred(1);

    public override void Arrange()
    {
        CollectChildren();
        int n = rectChildren.Count;
        if (n == 0) return;
        int main = mainAxis, cross = 1 - main;
        var size = rectTransform.size;
        float availMain = (main == 0 ? size.X : size.Y) - Pad(main);
        float availCross = (cross == 0 ? size.X : size.Y) - Pad(cross);

        // Here sizes holds what a child is given and slots the room reserved for it. Up to 64
        // children the buffers stay on the stack; larger groups use the heap, which bounds stack
        // use.
        Span<float> sizes = n <= 64 ? stackalloc float[n] : new float[n];
        Span<float> slots = n <= 64 ? stackalloc float[n] : new float[n];
        float total = spacing * (n - 1);
        float flexTotal = 0;
        for (int i = 0; i < n; i++)
        {
            sizes[i] = ChildSize(rectChildren[i], main);
            slots[i] = sizes[i];
            total += sizes[i];
            flexTotal += Flex(rectChildren[i], main);
        }
        float spare = availMain - total;
        // With 310 available, children of 50 and 100, spacing 10 and weights 1 and 2, the spare
        // 150 splits into 50 and 100, giving slots of 100 and 200. When spare is negative nothing
        // shrinks and the children overflow.
        if (spare > 0 && flexTotal > 0)
        {
            for (int i = 0; i < n; i++)
            {
                float share = spare * Flex(rectChildren[i], main) / flexTotal;
                slots[i] += share;
                // An uncontrolled child keeps its size, so just its slot grows.
                if (Controls(main)) sizes[i] += share;
            }
            // The slots and gaps now fill the padded length, so the start offset must be computed
            // from that.
            total = availMain;
        }

        float pos = StartOffset(main, total);
        for (int k = 0; k < n; k++)
        {
            // Both buffers are indexed by child, so reversing changes the visiting order alone.
            int i = reverseArrangement ? n - 1 - k : k;
            var c = rectChildren[i];
            float crossSize;
            if (Controls(cross))
            {
                float pref = LayoutUtility.GetPreferredSize(c, cross);
                // The minimum size wins when the group is too narrow, so the child overflows
                // instead of being squeezed.
                crossSize = Expands(cross) || LayoutUtility.GetFlexibleSize(c, cross) > 0 ? MathF.Max(availCross, LayoutUtility.GetMinSize(c, cross)) : pref;
            }
            else crossSize = cross == 0 ? c.size.X : c.size.Y;
            float crossPos = StartOffset(cross, crossSize);
            // The slack is zero for controlled children; others sit inside their wider slot by the
            // alignment.
            float mainPos = pos + (slots[i] - sizes[i]) * (main == 0 ? childAlignment.Horizontal() : childAlignment.FromTop());
            if (main == 0) Place(c, mainPos, crossPos, sizes[i], crossSize);
            else Place(c, crossPos, mainPos, crossSize, sizes[i]);
            pos += slots[i] + spacing;
        }
    }

    float Flex(RectTransform c, int axis)
    {
        float f = LayoutUtility.GetFlexibleSize(c, axis);
        // Force-expand counts even when the group does not control the size.
        return Expands(axis) ? MathF.Max(f, 1f) : f;
    }
}

namespace Vostra.Engine.UI;

/// <summary>
/// Overrides what layout groups see of an element: sizes of -1 are left to the element's other components.
/// <see cref="ignoreLayout"/> takes the element out of its parent's group altogether.
/// </summary>
public class LayoutElement : UIBehaviour
{
    public bool ignoreLayout { get; set { field = value; LayoutInputs.Touch(); } }
    public float minWidth { get; set { field = value; LayoutInputs.Touch(); } } = -1f;
    public float minHeight { get; set { field = value; LayoutInputs.Touch(); } } = -1f;
    public float preferredWidth { get; set { field = value; LayoutInputs.Touch(); } } = -1f;
    public float preferredHeight { get; set { field = value; LayoutInputs.Touch(); } } = -1f;
    public float flexibleWidth { get; set { field = value; LayoutInputs.Touch(); } } = -1f;
    public float flexibleHeight { get; set { field = value; LayoutInputs.Touch(); } } = -1f;
}

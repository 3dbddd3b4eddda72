namespace Vostra.Engine.UI;

/// <summary>
/// Clips drawing and pointer hits of its object and everything under it to its rectangle on screen (the axis-aligned
/// bounds when rotated). A scroll view's viewport carries one.
/// </summary>
public class RectMask2D : UIBehaviour
{
    /// <summary>The clip rectangle in screen pixels.</summary>
    public Rect screenRect => rectTransform.ScreenBounds();
}

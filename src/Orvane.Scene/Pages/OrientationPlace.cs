/*
 * Holds one anchor, position, scale and size for each screen shape and applies the set that
 * matches the current one. Refresh does the applying; OnEnable subscribes it to the static resize
 * event and OnDisable removes it, so a disabled widget ignores resizes and catches up when it is
 * enabled again. Add attaches the component from code and fills in both sets.
 */
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>Moves a widget between its place in a tall window and its place in a wide one, at once on every resize.</summary>
public class OrientationPlace : MonoBehaviour
{
    public Vector2 portraitAnchor, portraitPosition, landscapeAnchor, landscapePosition;
    public float portraitScale = 1f, landscapeScale = 1f;
    /// <summary>Sizes per orientation; zero keeps the widget's own size.</summary>
    public Vector2 portraitSize, landscapeSize;

    public override void OnEnable()
    {
        UIAssistant.onScreenResize += Refresh;
        Refresh();
    }

    public override void OnDisable() => UIAssistant.onScreenResize -= Refresh;

    public void Refresh()
    {
        if (transform is not RectTransform rt) return;
        // A square screen counts as portrait.
        bool portrait = Screen.height >= Screen.width;
        rt.anchorMin = rt.anchorMax = portrait ? portraitAnchor : landscapeAnchor;
        rt.anchoredPosition = portrait ? portraitPosition : landscapePosition;
        float s = portrait ? portraitScale : landscapeScale;
        rt.localScale = new Vector3(s, s, 1);
        var size = portrait ? portraitSize : landscapeSize;
        // Skipping zero leaves the last size in force, so a size given for one orientation only
        // also stays after a turn.
        if (size != Vector2.Zero) rt.sizeDelta = size;
    }

    public static OrientationPlace Add(Component c, Vector2 pAnchor, Vector2 pPos, Vector2 lAnchor, Vector2 lPos, float pScale = 1, float lScale = 1,
        Vector2 pSize = default, Vector2 lSize = default)
    {
        var place = c.gameObject.AddComponent<OrientationPlace>();
        place.portraitAnchor = pAnchor;
        place.portraitPosition = pPos;
        place.landscapeAnchor = lAnchor;
        place.landscapePosition = lPos;
        place.portraitScale = pScale;
        place.landscapeScale = lScale;
        place.portraitSize = pSize;
        place.landscapeSize = lSize;
        // If OnEnable already ran inside AddComponent, it saw default fields; this pass applies
        // the real ones.
        place.Refresh();
        return place;
    }
}

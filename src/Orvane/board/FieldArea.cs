/*
 * Copies the board marker's rectangle into static fields when the marker is enabled. Awake caches
 * the rect that UpdateParameters needs; OnEnable then registers the marker, copies the values and
 * notifies the camera last, so it finds the new numbers.
 */
using Vostra.Engine.UI;

namespace Orvane.Board;

/// <summary>Marks where on screen the board appears; the camera reads its last reported placement.</summary>
public class FieldArea : MonoBehaviour
{
    static FieldArea? _main;

    /// <summary>The active marker; found in the scene when unset or gone.</summary>
    public static FieldArea? main
    {
        get
        {
            // A marker that was destroyed with its scene still sits in the field, so it is
            // searched for again.
            if (_main == null || _main.destroyed) _main = FindObjectOfType<FieldArea>();
            return _main;
        }
        set => _main = value;
    }

    public static Vector2 position;
    public static Vector2 size;
    public static Vector2 screen_size;

    public static void ResetStatics()
    {
        _main = null;
        position = Vector2.Zero;
        size = Vector2.Zero;
        screen_size = Vector2.Zero;
    }

    public RectTransform? rect;

    public override void Awake()
    {
        rect = transform as RectTransform;
        var image = GetComponent<Image>();
        if (image != null) image.enabled = false;
    }

    public override void OnEnable()
    {
        main = this;
        UpdateParameters();
        GameCamera.main?.OnScreenResize();
    }

    public void UpdateParameters()
    {
        if (rect == null) return;
        size = rect.size;
        position = rect.anchoredPosition;
        // Under any other kind of parent, screen_size keeps its previous value.
        if (rect.parent is RectTransform parent) screen_size = parent.size;
    }
}

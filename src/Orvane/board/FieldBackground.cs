/*
 * Stretches the background's rectangle past its anchors along one axis, chosen by comparing the
 * sprite's aspect ratio with the screen's. The fit runs on enable and again on each screen resize,
 * through a handler that Awake adds and OnDestroy removes.
 */
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Board;

/// <summary>The picture behind the board, stretched so that it always overfills the screen.</summary>
public class FieldBackground : MonoBehaviour
{
    public static Sprite? background;

    public static void ResetStatics() => background = null;
    public Image? image;

    public override void Awake()
    {
        image = GetComponent<Image>();
        UIAssistant.onScreenResize += LoadBackground;
    }

    public override void OnDestroy() => UIAssistant.onScreenResize -= LoadBackground;

    public override void OnEnable() => LoadBackground();

    public void LoadBackground()
    {
        var sprite = image?.sprite;
        if (sprite == null || transform is not RectTransform rt) return;
        float picture = (float)sprite.rect.width / sprite.rect.height;
        float screen = (float)Screen.width / Screen.height;
        // A 1000x500 picture has ratio 2; a 900x1600 screen has 0.56, so the overhang goes left
        // and right.
        if (screen < picture)
        {
            rt.offsetMin = new Vector2(-600, 0);
            rt.offsetMax = new Vector2(600, 0);
        }
        else
        {
            rt.offsetMin = new Vector2(0, -600);
            rt.offsetMax = new Vector2(0, 600);
        }
    }
}

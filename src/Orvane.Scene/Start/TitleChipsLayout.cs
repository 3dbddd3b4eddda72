using Vostra.Engine.UI;

namespace Orvane.Scene.Start;

/// <summary>
/// Keeps the title's drifting chips clear of the texts and buttons. The chips live in the world and the texts on the
/// canvas, which scale differently with the window's shape: at fixed world positions they ran over the tagline and
/// the play button in a wide window. A tall window has room between the tagline and the play button; a wide one
/// has it beside the buttons, so there the chips part to both sides.
/// </summary>
public class TitleChipsLayout : MonoBehaviour
{
    public Camera? view;
    public string upperName = "Tagline";
    public string lowerName = "PlayButton";
    // the chips' extent around the root at scale 1, drift and chip size included
    public float clusterTop = 1.35f;
    public float clusterBottom = -1.45f;
    // below this scale the gap is too short and the chips go to the sides
    public float smallestScale = 0.7f;

    RectTransform? _upper, _lower;
    Vector3[]? _home;

    public override void LateUpdate()
    {
        if (view == null) return;
        _upper ??= GameObject.Find(upperName)?.GetComponent<RectTransform>();
        _lower ??= GameObject.Find(lowerName)?.GetComponent<RectTransform>();
        if (_upper == null || _lower == null) return;
        if (_home == null)
        {
            _home = new Vector3[transform.childCount];
            for (int i = 0; i < _home.Length; i++) _home[i] = transform.GetChild(i).localPosition;
        }
        var upper = _upper.GetScreenRect();
        var lower = _lower.GetScreenRect();
        var top = view.ScreenToWorldPoint(new Vector3(0, upper.yMin, 0)).Y;
        var bottom = view.ScreenToWorldPoint(new Vector3(0, lower.yMax, 0)).Y;
        var scale = Math.Max(0f, (top - bottom) * 0.92f / (clusterTop - clusterBottom));
        var centreX = view.transform.position.X;
        if (scale >= smallestScale)
        {
            scale = Math.Min(1f, scale);
            Place(centreX, (top + bottom) / 2 - (clusterTop + clusterBottom) / 2 * scale, scale, 0);
            return;
        }
        // beside the buttons: as far out as the widest of the two texts, at the height of the play button
        var halfWidth = Math.Max(upper.width, lower.width) / 2;
        var edge = view.ScreenToWorldPoint(new Vector3(lower.center.X + halfWidth, 0, 0)).X - centreX;
        var middle = view.ScreenToWorldPoint(new Vector3(0, lower.center.Y, 0)).Y;
        Place(centreX, middle + 0.6f, 1f, edge + 0.4f);
    }

    void Place(float x, float y, float scale, float part)
    {
        transform.position = new Vector3(x, y, transform.position.Z);
        transform.localScale = new Vector3(scale, scale, 1);
        for (int i = 0; i < _home!.Length; i++)
        {
            var home = _home[i];
            var shift = part <= 0 ? 0 : MathF.Sign(home.X) * part;
            transform.GetChild(i).localPosition = new Vector3(home.X + shift, home.Y, home.Z);
        }
    }
}

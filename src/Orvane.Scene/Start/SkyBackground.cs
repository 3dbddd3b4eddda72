/*
 * Each frame, after the updates, centres the sprite on the camera and scales it evenly to cover
 * the view.
 */
namespace Orvane.Scene.Start;

/// <summary>Keeps the painted sky covering whatever the camera sees, whatever the window's shape.</summary>
public class SkyBackground : MonoBehaviour
{
    public Camera? view;
    SpriteRenderer? _renderer;

    public override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    public override void LateUpdate()
    {
        var cam = view ?? Camera.main;
        var sprite = _renderer?.sprite;
        if (cam == null || sprite == null) return;
        var half = cam.halfExtents;
        var size = sprite.size;
        // The larger ratio covers both axes: a 10 by 6 view over a 5 by 4 sprite gives max(2, 1.5)
        // * 1.02 = 2.04.
        float scale = MathF.Max(half.X * 2f / size.X, half.Y * 2f / size.Y) * 1.02f;
        var p = cam.transform.position;
        transform.position = new Vector3(p.X, p.Y, 0);
        transform.localScale = new Vector3(scale, scale, 1);
    }
}

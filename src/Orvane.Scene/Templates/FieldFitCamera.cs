/*
 * Caches the camera on waking, then in every LateUpdate takes the bounding box of the live slots
 * and sets view size and position from it, so the framing follows changes to the board or the
 * aspect.
 */
using Orvane.Board;

namespace Orvane.Scene.Templates;

/// <summary>Keeps the board framed: centres the camera on the cells and fits them, with a margin, into the view.</summary>
public sealed class FieldFitCamera : MonoBehaviour
{
    public float margin = 0.6f;
    Camera? _camera;

    public override void Awake() => _camera = GetComponent<Camera>();

    public override void LateUpdate()
    {
        if (_camera == null || Slot.all.Count == 0) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var s in Slot.all.Values)
        {
            if (!s) continue;
            var p = s.transform.position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        // With no live slot the start values remain, minX above maxX, and the camera stays put.
        if (minX > maxX) return;
        float halfW = (maxX - minX) / 2f + 0.35f + margin;
        float halfH = (maxY - minY) / 2f + 0.35f + margin;
        float aspect = _camera.aspect > 0 ? _camera.aspect : 1f;
        // orthographicSize is half the view height, so width is divided by aspect: halfW 4, halfH
        // 3 and aspect 0.5 give max(3, 8) = 8.
        _camera.orthographicSize = MathF.Max(halfH, halfW / aspect);
        transform.position = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, -10f);
    }
}

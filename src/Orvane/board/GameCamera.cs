using System.Collections;
using Orvane.Levels;
using Orvane.UI;

namespace Orvane.Board;

/// <summary>
/// The camera that looks at the board: fits the board into the marked screen area, flies in when a level
/// starts and out when it ends, and re-fits when the screen changes.
/// </summary>
public class GameCamera : MonoBehaviour
{
    /// <summary>Where the camera waits while no board is shown: above the board, out of sight.</summary>
    public static readonly Vector3 Parking = new(0, 10, -10);

    public static GameCamera? main { get; private set; }
    public static Camera? cam { get; private set; }

    /// <summary>True while a board is shown, from the start of a show until the start of a hide.</summary>
    public bool playing;

    public override void Awake()
    {
        main = this;
        cam = GetComponent<Camera>();
        UIAssistant.onScreenResize += OnScreenResize;
        OnScreenResize();
    }

    public override void OnDestroy()
    {
        UIAssistant.onScreenResize -= OnScreenResize;
        if (main == this) { main = null; cam = null; }
    }

    public void ShowField() => StartCoroutine(ShowFieldRoutine());
    public void HideField() => StartCoroutine(HideFieldRoutine());

    static float SlotOffset => ProjectParameters.main?.slot_offset ?? 0.7f;

    /// <summary>
    /// The frame and the generators' caps stand out of the outer cells by about a third of a cell on each side;
    /// without room for them a tall board's caps went under the top bar and a side generator out of the window.
    /// </summary>
    const float EdgeCells = 0.8f;

    /// <summary>The orthographic size that fits the current board into the marker, in both directions.</summary>
    public float GetTargetSize()
    {
        var field = FieldAssistant.main?.field;
        if (field == null || FieldArea.size.X <= 0 || FieldArea.size.Y <= 0) return cam?.orthographicSize ?? 5f;
        float W = Screen.width, H = Screen.height;
        float s = SlotOffset;
        float a = s * (field.width + EdgeCells) * (FieldArea.screen_size.X / FieldArea.size.X) * 0.5f * H / W;
        float b = s * (field.height + EdgeCells) * (FieldArea.screen_size.Y / FieldArea.size.Y) * 0.5f;
        return MathF.Max(a, b);
    }

    /// <summary>The camera position that shows the board (at the origin) at the marker's centre.</summary>
    public Vector3 GetTargetPosition(float size)
    {
        if (FieldArea.screen_size.X <= 0 || FieldArea.screen_size.Y <= 0) return new Vector3(0, 0, -10);
        float W = Screen.width, H = Screen.height;
        float x = -2f * FieldArea.position.X / FieldArea.screen_size.X * size * W / H;
        float y = -2f * FieldArea.position.Y / FieldArea.screen_size.Y * size;
        return new Vector3(x, y, -10);
    }

    // slow at both ends, fastest in the middle; about 0.8 s in all, on real time
    static float Step(float t) => (0.05f + (0.5f - MathF.Abs(0.5f - t))) * 6f * Time.unscaledDeltaTime;

    public IEnumerator ShowFieldRoutine()
    {
        if (playing) yield break;
        playing = true;
        while (FieldArea.main == null) yield return null;
        FieldArea.main.UpdateParameters();
        float size = GetTargetSize();
        var target = GetTargetPosition(size);
        if (cam != null) cam.orthographicSize = size;
        var start = Parking;
        float t = 0;
        while (t < 1)
        {
            t += Step(t);
            transform.position = Vector3.Lerp(start, target, MathF.Min(t, 1));
            yield return null;
        }
    }

    public IEnumerator HideFieldRoutine()
    {
        if (!playing) yield break;
        playing = false;
        var start = transform.position;
        float t = 0;
        while (t < 1)
        {
            t += Step(t);
            transform.position = Vector3.Lerp(start, Parking, MathF.Min(t, 1));
            yield return null;
        }
    }

    public void OnScreenResize()
    {
        if (FieldArea.main == null || FieldAssistant.main == null || FieldAssistant.main.field == null) return;
        FieldArea.main.UpdateParameters();
        StopAllCoroutines();
        if (gameObject.activeInHierarchy) StartCoroutine(ResizingRoutine());
    }

    IEnumerator ResizingRoutine()
    {
        Debug.Log("Start_Resizing " + (playing ? "True" : "False"));
        FieldArea.main?.UpdateParameters();
        float size = GetTargetSize();
        var target = GetTargetPosition(size);
        float speed = MathF.Max(3f, 3f * Vector3.Distance(target, transform.position));
        while (playing)
        {
            if (transform.position == target && cam != null && cam.orthographicSize == size) yield break;
            float d = speed * Time.unscaledDeltaTime;
            if (cam != null) cam.orthographicSize = Mathf.MoveTowards(cam.orthographicSize, size, d);
            transform.position = MoveTowards(transform.position, target, d);
            yield return null;
        }
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        var delta = to - from;
        float dist = delta.Length();
        return dist <= maxDelta || dist == 0 ? to : from + delta / dist * maxDelta;
    }
}

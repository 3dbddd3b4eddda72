using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// The pointer as the event system tracks it: positions in screen pixels (y up), the objects it entered, pressed and
/// drags. One instance is reused every frame; copy what you keep.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }

    /// <summary>The wheel this frame; positive y is the wheel turned away from the user (scroll up).</summary>
    public Vector2 scrollDelta { get; set; }
    public InputButton button { get; set; }

    /// <summary>The object under the pointer (the hit graphic's), or null.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press (the down handler, or failing one the click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>What was hit at the press, handler or not.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }
    public bool dragging { get; internal set; }

    /// <summary>Cleared once a drag starts elsewhere, so releasing then does not click.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Handlers of the potential drag may clear it to drag at the first movement (sliders do).</summary>
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    public float clickTime { get; set; }

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}

using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Delivers the mouse to the UI once a frame (from <see cref="UISystem.Update"/>): finds the topmost graphic under the
/// pointer, sends enter and exit, down, up and click (a click only when released over the object that took the
/// press), drags once the pointer has moved <see cref="pixelDragThreshold"/> pixels, and the wheel. Pressing selects
/// the selectable under the pointer (or clears the selection); the selected object gets an update every frame.
/// </summary>
public sealed class EventSystem
{
    static EventSystem? _current;

    readonly PointerEventData _pointer;
    readonly BaseEventData _base;
    readonly List<RaycastResult> _results = new();
    GameObject? _selected;
    GameObject? _lastPressed;
    bool _firstFrame = true;

    EventSystem()
    {
        _pointer = new PointerEventData(this);
        _base = new BaseEventData(this);
    }

    /// <summary>The event system of the current world.</summary>
    public static EventSystem current => _current ??= new EventSystem();

    internal static void ResetForWorld() => _current = null;

    /// <summary>Off stops all pointer and keyboard delivery (the pointer then counts as over nothing).</summary>
    public bool enabled { get; set; } = true;

    public int pixelDragThreshold { get; set; } = 10;

    public GameObject? currentSelectedGameObject => _selected != null && !_selected.destroyed ? _selected : null;

    /// <summary>The object of the topmost graphic under the pointer this frame.</summary>
    public GameObject? hoveredGameObject { get; private set; }

    /// <summary>The pointer as last processed.</summary>
    public PointerEventData pointer => _pointer;

    /// <summary>Whether the pointer was over a UI graphic that takes hits when this frame's input was processed.</summary>
    public bool IsPointerOverGameObject() => hoveredGameObject != null;

    /// <summary>Whether a screen point is over a UI graphic that takes hits, as of now.</summary>
    public bool IsPointerOverGameObject(Vector2 screen) => Raycast(screen).isValid;

    public void SetSelectedGameObject(GameObject? go)
    {
        if (go == _selected) return;
        var old = _selected;
        _selected = go;
        _base.Reset();
        if (old != null) ExecuteEvents.Execute(old, _base, ExecuteEvents.deselect);
        if (go != null) ExecuteEvents.Execute(go, _base, ExecuteEvents.select);
    }

    /// <summary>The topmost hit, or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        UIRaycaster.RaycastAll(screen, _results);
        return _results.Count > 0 ? _results[0] : default;
    }

    /// <summary>Every graphic under the point that takes hits, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results) => UIRaycaster.RaycastAll(screen, results);

    internal void Process()
    {
        if (!enabled)
        {
            hoveredGameObject = null;
            return;
        }
        if (_selected != null && (_selected.destroyed || !_selected.activeInHierarchy)) SetSelectedGameObject(null);

        var e = _pointer;
        var pos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        e.delta = _firstFrame ? Vector2.Zero : pos - e.position;
        _firstFrame = false;
        e.position = pos;
        e.scrollDelta = Input.mouseScrollDelta;
        e.button = PointerEventData.InputButton.Left;

        var hit = Raycast(pos);
        e.pointerCurrentRaycast = hit;
        var over = hit.gameObject;
        hoveredGameObject = over;

        EnterExit(over);

        if (Input.GetMouseButtonDown(0)) Press(hit);
        if (e.pointerDrag != null && (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0))) Drag();
        if (Input.GetMouseButtonUp(0)) Release(over);

        if (e.scrollDelta != Vector2.Zero && over != null)
        {
            e.Reset();
            ExecuteEvents.ExecuteHierarchy(over, e, ExecuteEvents.scroll);
        }

        var sel = currentSelectedGameObject;
        if (sel != null)
        {
            _base.Reset();
            ExecuteEvents.Execute(sel, _base, ExecuteEvents.updateSelected);
        }
    }

    void EnterExit(GameObject? target)
    {
        var e = _pointer;
        var old = e.pointerEnter;
        if (old != null && old.destroyed) old = null;
        if (old == target) { e.pointerEnter = target; return; }
        var common = CommonRoot(old, target);
        for (var t = old?.transform; t != null && t.gameObject != common; t = t.parent)
            ExecuteEvents.Execute(t.gameObject, e, ExecuteEvents.pointerExit);
        e.pointerEnter = target;
        for (var t = target?.transform; t != null && t.gameObject != common; t = t.parent)
            ExecuteEvents.Execute(t.gameObject, e, ExecuteEvents.pointerEnter);
    }

    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }

    void Press(in RaycastResult hit)
    {
        var e = _pointer;
        var over = hit.gameObject;
        e.Reset();
        e.eligibleForClick = true;
        e.dragging = false;
        e.useDragThreshold = true;
        e.pressPosition = e.position;
        e.pointerPressRaycast = hit;

        SetSelectedGameObject(ExecuteEvents.GetEventHandler<ISelectHandler>(over));

        var pressed = ExecuteEvents.ExecuteHierarchy(over, e, ExecuteEvents.pointerDown)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        e.clickCount = pressed != null && pressed == _lastPressed && now - e.clickTime < 0.3f ? e.clickCount + 1 : 1;
        e.clickTime = now;
        _lastPressed = pressed;
        e.pointerPress = pressed;
        e.rawPointerPress = over;
        e.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (e.pointerDrag != null) ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.initializePotentialDrag);
    }

    void Drag()
    {
        var e = _pointer;
        if (e.pointerDrag == null || e.pointerDrag.destroyed) { e.pointerDrag = null; return; }
        bool moving = e.IsPointerMoving();
        if (!e.dragging)
        {
            if (!moving) return;
            if (e.useDragThreshold && (e.position - e.pressPosition).LengthSquared() < pixelDragThreshold * pixelDragThreshold) return;
            ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.beginDrag);
            e.dragging = true;
        }
        if (e.pointerPress != null && e.pointerPress != e.pointerDrag)
        {
            // Dragging a list that holds buttons: the button lets go and will not click.
            ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerUp);
            e.eligibleForClick = false;
            e.pointerPress = null;
            e.rawPointerPress = null;
        }
        if (moving) ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.drag);
    }

    void Release(GameObject? over)
    {
        var e = _pointer;
        if (e.pointerPress != null) ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (e.pointerPress != null && e.pointerPress == clickHandler && e.eligibleForClick)
            ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerClick);
        if (e.pointerDrag != null && e.dragging) ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.endDrag);
        e.eligibleForClick = false;
        e.pointerPress = null;
        e.rawPointerPress = null;
        e.pointerDrag = null;
        e.dragging = false;
    }
}

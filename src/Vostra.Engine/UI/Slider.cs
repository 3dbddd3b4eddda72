using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or dragging along the slider.
/// The fill rectangle stretches from the start to the value (or, when it holds a filled image, sets its fill amount);
/// the handle is anchored at the value. Both should sit in a parent that spans the track (the handle's parent is
/// the track the pointer maps onto; failing a handle, the fill's parent; failing both, the slider itself).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float _min, _max = 1f, _value;
    bool _whole;
    RectTransform? _fill, _handle;
    Direction _direction;

    public UIEvent<float> onValueChanged { get; } = new();

    public Slider()
    {
        pressedScale = 1f;
    }

    public RectTransform? fillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float minValue { get => _min; set { _min = value; Set(_value, false); UpdateVisuals(); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, false); UpdateVisuals(); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, false); UpdateVisuals(); } }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => Set(Mathf.Lerp(_min, _max, value), true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Mathf.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    bool horizontal => _direction is Direction.LeftToRight or Direction.RightToLeft;
    bool reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = horizontal ? 0 : 1;
        if (_fill != null)
        {
            var img = _fill.gameObject.GetComponent<Image>();
            if (img != null && img.type == Image.Type.Filled)
            {
                img.fillAmount = n;
            }
            else
            {
                var amin = _fill.anchorMin;
                var amax = _fill.anchorMax;
                SetAxis(ref amin, axis, reversed ? 1f - n : 0f);
                SetAxis(ref amax, axis, reversed ? 1f : n);
                _fill.anchorMin = amin;
                _fill.anchorMax = amax;
            }
        }
        if (_handle != null)
        {
            var amin = _handle.anchorMin;
            var amax = _handle.anchorMax;
            float at = reversed ? 1f - n : n;
            SetAxis(ref amin, axis, at);
            SetAxis(ref amax, axis, at);
            _handle.anchorMin = amin;
            _handle.anchorMax = amax;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    RectTransform track => (RectTransform?)_handle?.parent ?? (RectTransform?)_fill?.parent ?? rectTransform;

    void UpdateDrag(PointerEventData e)
    {
        var t = track;
        if (!t.ScreenToLocal(e.position, out var local)) return;
        var r = t.rect;
        float n = horizontal
            ? (r.width <= 0 ? 0 : (local.X - r.xMin) / r.width)
            : (r.height <= 0 ? 0 : (local.Y - r.yMin) / r.height);
        n = Mathf.Clamp01(n);
        normalizedValue = reversed ? 1f - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        UpdateDrag(eventData);
    }
}

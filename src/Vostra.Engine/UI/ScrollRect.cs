/*
 * Scrolls content by writing its anchoredPosition, from three sources: pointer drags, the wheel
 * and a per-frame tick. Each works out a wanted position, and SetContentPosition applies it on the
 * enabled axes and raises onValueChanged if it moved. UpdateBounds first puts viewport and content
 * into the same units, and CalculateOffset then tells how far the content must shift to cover the
 * view again. Drag handlers only place the content; the tick measures its speed meanwhile, and
 * after release uses that speed for inertia or springs the content back.
 */
using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the wheel. Released, the content keeps its velocity
/// and slows by <see cref="decelerationRate"/> per second (inertia). Elastic movement lets the content be pulled past
/// its edges with growing resistance and springs it back; clamped movement stops it at the edges. Normalised position
/// 0 shows the left or bottom end of the content, 1 the right or top end. Give the viewport a <see cref="RectMask2D"/>
/// to clip the content.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler, IEngineTick
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    RectTransform? _viewport;
    /// <summary>
    /// The pointer start is in viewport local units and the content start is an anchoredPosition,
    /// both taken when a drag begins. _prevPosition is the anchoredPosition at the end of the last
    /// full tick.
    /// </summary>
    Vector2 _pointerStart, _contentStart, _prevPosition;
    Vector2 _velocity;
    /// <summary>
    /// _scrolling marks that the wheel moved since the last tick; the tick reads it to soften the
    /// spring, then clears it.
    /// </summary>
    bool _dragging, _scrolling;
    /// <summary>
    /// Both are in the viewport's local units and hold only as of the last UpdateBounds, so refresh
    /// them before calling CalculateOffset.
    /// </summary>
    Rect _viewBounds, _contentBounds;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform viewport
    {
        get => _viewport ?? rectTransform;
        set => _viewport = value;
    }

    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;

    /// <summary>The fraction of the velocity kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Units per second the content moves by.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    public void StopMovement() => _velocity = Vector2.Zero;

    // ---- normalised position ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>
    /// Divides the length hidden before the view's left or bottom edge by the total hidden length.
    /// With content 300 wide in a view of 100, 200 is hidden; if the content starts 50 left of the
    /// view, the result is 50 / 200 = 0.25.
    /// </summary>
    float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float hidden = (axis == 0 ? _contentBounds.width - _viewBounds.width : _contentBounds.height - _viewBounds.height);
        // With nothing hidden there is no range to divide by, so the answer is just one end or the
        // other.
        if (hidden <= 0) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// Inverse of GetNormalized: with 200 hidden, a value of 0.25 wants the content's start 50
    /// before the view's start. Values outside 0..1 are not clamped here. On an axis that is not
    /// enabled, SetContentPosition drops the move.
    /// </summary>
    void SetNormalized(float value, int axis)
    {
        if (content == null) return;
        UpdateBounds();
        float hidden = axis == 0 ? _contentBounds.width - _viewBounds.width : _contentBounds.height - _viewBounds.height;
        float viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float wantedMin = viewMin - value * hidden;
        float shift = wantedMin - contentMin;
        // Ignores shifts too small to see, which also leaves the velocity alone.
        if (MathF.Abs(shift) <= 0.01f) return;
        var p = content.anchoredPosition;
        // A position set from code cancels the glide on that axis, or inertia would carry the
        // content away from it.
        if (axis == 0) { p.X += shift; _velocity.X = 0; }
        else { p.Y += shift; _velocity.Y = 0; }
        SetContentPosition(p);
    }

    // ---- bounds ----

    /// <summary>The viewport and the content (at least as big as the viewport) in the viewport's local units.</summary>
    void UpdateBounds()
    {
        var vp = viewport;
        vp.RefreshChain();
        _viewBounds = vp.rect;
        if (content == null)
        {
            _contentBounds = _viewBounds;
            return;
        }
        content.RefreshChain();
        var r = content.rect;
        var m = content.localToWorld2D;
        Matrix3x2.Invert(vp.localToWorld2D, out var inv);
        // Row-vector order: content local to world first, then world to viewport local.
        var toView = m * inv;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), toView);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), toView);
        // Sorts the two corners again, since a negative scale can swap them.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var size = max - min;
        var pivot = content.pivot;
        // A content smaller than the view is treated as view-sized, placed by its pivot.
        var excess = _viewBounds.size - size;
        // Example: content 60 wide with pivot 0.5 in a view of 100 has an excess of 40, so its
        // start moves back by 20 and its width becomes 100.
        if (excess.X > 0) { min.X -= excess.X * pivot.X; size.X = _viewBounds.width; }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; size.Y = _viewBounds.height; }
        _contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// Returns the correction that closes any gap between content and view edges once the content
    /// has moved by delta; zero means no gap. Example: view 0..100 and content 10..310 give -10 on
    /// X. As UpdateBounds makes the content at least view-sized, a gap can open at only one end of
    /// an axis, so the else branches suffice.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.min + delta;
        var max = _contentBounds.max + delta;
        if (horizontal)
        {
            if (min.X > _viewBounds.xMin) offset.X = _viewBounds.xMin - min.X;
            else if (max.X < _viewBounds.xMax) offset.X = _viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < _viewBounds.yMax) offset.Y = _viewBounds.yMax - max.Y;
            else if (min.Y > _viewBounds.yMin) offset.Y = _viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// The drag, wheel, tick and normalised setters all move the content through here. An axis that
    /// is not enabled keeps its place, and listeners are called only when the position really
    /// changed.
    /// </summary>
    void SetContentPosition(Vector2 position)
    {
        if (content == null) return;
        var p = content.anchoredPosition;
        if (horizontal) p.X = position.X;
        if (vertical) p.Y = position.Y;
        if (p == content.anchoredPosition) return;
        content.anchoredPosition = p;
        UpdateBounds();
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>
    /// Turns the raw overshoot into the smaller distance shown, keeping its sign. In a view of 100,
    /// pulling 100 too far shows about 35 (1 - 1 / 1.55 = 0.355), and the result approaches but
    /// never reaches the view size.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * (overStretching < 0f ? -1f : 1f);
    }

    // ---- pointer ----

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        UpdateBounds();
        // If the pointer can't be mapped into the viewport, the drag does not start and later
        // OnDrag calls do nothing.
        if (!viewport.ScreenToLocal(eventData.position, out _pointerStart)) return;
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null || eventData.button != PointerEventData.InputButton.Left) return;
        if (!viewport.ScreenToLocal(eventData.position, out var cursor)) return;
        UpdateBounds();
        // Measured from the start of the drag rather than the last event, so rounding and edge
        // corrections do not add up.
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        // This puts the content exactly at the edge. Clamped movement stops there, while elastic
        // movement gives back a reduced part of the overshoot below.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // The velocity is left as the ticks measured it, which is what lets the content glide on
        // after release.
        _dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // The wheel turned away from the user shows what is above: the content moves down.
        delta.Y *= -1;
        if (vertical && !horizontal)
        {
            // With one axis enabled, the stronger wheel direction drives it: a scrollDelta of (3,
            // 1) becomes (3, -1) after the flip, and then Y takes the 3.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Only clamped movement is corrected at once. Elastic content may overshoot here, and the
        // tick springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
    }

    public override void OnDisable()
    {
        // Ends the drag too, so further OnDrag calls are ignored until a new drag begins.
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    // ---- motion, after LateUpdate ----

    void IEngineTick.EngineTick()
    {
        if (!isActiveAndEnabled || content == null) return;
        float dt = Time.unscaledDeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        // While dragging, the pointer alone places the content; otherwise the spring would pull
        // against it.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                // The axes are handled apart, so one can spring back while the other still glides.
                if (movementType == MovementType.Elastic && off != 0)
                {
                    // Wheel steps get a spring three times slower for this tick, so it resists
                    // them less.
                    float smooth = _scrolling ? elasticity * 3f : elasticity;
                    p = SmoothDamp(p, p + off, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 falls to 135 after one second however many ticks that
                    // takes.
                    v *= MathF.Pow(decelerationRate, dt);
                    // The decay alone never reaches zero, so speeds under one unit per second are
                    // cut to let the content come to rest.
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { _velocity.X = v; position.X = p; }
                else { _velocity.Y = v; position.Y = p; }
            }
            if (movementType == MovementType.Clamped)
            {
                // The content has not been moved yet, so the bounds still match its present
                // position and the difference is the right delta to test.
                var clampOffset = CalculateOffset(position - content.anchoredPosition);
                position += clampOffset;
                // Hitting an edge ends the glide on that axis.
                if (clampOffset.X != 0) _velocity.X = 0;
                if (clampOffset.Y != 0) _velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        if (_dragging && inertia && dt > 0)
        {
            var fresh = (content.anchoredPosition - _prevPosition) / dt;
            // Blends the new speed in gradually, about a sixth per tick at 60 frames per second,
            // so one jerky or still frame before release does not decide the glide.
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        // Recorded on ticks without a drag as well, so the first tick of a drag does not count
        // earlier movement as speed.
        _prevPosition = content.anchoredPosition;
        _scrolling = false;
    }

    /// <summary>
    /// Moves current towards target as a critically damped spring, carrying the speed between calls
    /// through velocity. The polynomial in exp approximates e to the power -x and keeps the step
    /// stable when dt is long.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps omega finite when elasticity is zero; the content then returns almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side, as when going from 0
        // to 10 gives 10.2. The result is then set to the target and the velocity comes out as
        // zero, so the spring does not swing back.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}

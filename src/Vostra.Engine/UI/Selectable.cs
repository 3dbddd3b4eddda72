namespace Vostra.Engine.UI;

/// <summary>
/// A widget the player can use: tracks hover and press, and shows its state on its target graphic by a colour tint
/// or a sprite swap, plus a springy scale bump while pressed (the object and everything under it draw scaled, hits
/// are unaffected). Not interactable, or under a non-interactable canvas group, it shows the disabled look.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IEngineTick
{
    public enum Transition { None, ColorTint, SpriteSwap }
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    bool _interactable = true;
    Graphic? _target;
    bool _targetSet;
    Color _fromTint = Color.white, _toTint = Color.white;
    float _fadeElapsed, _fadeLength;
    bool _snap = true;
    Sprite? _normalSprite;
    SelectionState _shownSprite;
    float _scaleVelocity;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) { isPointerDown = false; }
        }
    }

    public Transition transition { get; set; } = Transition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    public SpriteState spriteState { get; set; }

    /// <summary>The scale the widget shrinks to while pressed; 1 for none.</summary>
    public float pressedScale { get; set; } = 0.94f;

    /// <summary>The graphic that shows the state; by default the first graphic on this object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!_targetSet) { _target = gameObject.GetComponent<Graphic>(); _targetSet = _target != null; }
            return _target;
        }
        set { _target = value; _targetSet = true; _snap = true; }
    }

    /// <summary>The image the sprite swap changes (the target graphic when it is one).</summary>
    public Image? image => targetGraphic as Image;

    public bool isPointerInside { get; private set; }
    public bool isPointerDown { get; private set; }
    public bool hasSelection { get; private set; }

    /// <summary>The scale the draw walk applies to this widget's subtree.</summary>
    internal float visualScale { get; private set; } = 1f;

    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown && isPointerInside) return SelectionState.Pressed;
            if (isPointerInside) return SelectionState.Highlighted;
            if (hasSelection && showsSelection) return SelectionState.Selected;
            return SelectionState.Normal;
        }
    }

    /// <summary>Whether being selected has a look of its own (input fields: yes; buttons: no, a tap leaves them normal).</summary>
    protected virtual bool showsSelection => false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;
    public virtual void OnSelect(BaseEventData eventData) => hasSelection = true;
    public virtual void OnDeselect(BaseEventData eventData) => hasSelection = false;

    public override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        hasSelection = false;
        visualScale = 1f;
        _scaleVelocity = 0f;
        _snap = true;
        var g = targetGraphic;
        if (g != null) g.tintColor = Color.white;
    }

    void IEngineTick.EngineTick()
    {
        if (!isActiveAndEnabled) return;
        OnEngineTick(Time.unscaledDeltaTime);
    }

    /// <summary>Runs after LateUpdate each frame: the state's look and the press bump.</summary>
    internal virtual void OnEngineTick(float dt)
    {
        var state = currentSelectionState;
        ApplyTint(state, dt);
        ApplySprite(state);
        ApplyScale(state, dt);
    }

    void ApplyTint(SelectionState state, float dt)
    {
        var g = targetGraphic;
        if (g == null) return;
        if (transition != Transition.ColorTint)
        {
            g.tintColor = Color.white;
            return;
        }
        var cb = colors;
        var want = (state switch
        {
            SelectionState.Highlighted => cb.highlightedColor,
            SelectionState.Pressed => cb.pressedColor,
            SelectionState.Selected => cb.selectedColor,
            SelectionState.Disabled => cb.disabledColor,
            _ => cb.normalColor,
        }) * cb.colorMultiplier;
        if (_snap || cb.fadeDuration <= 0f)
        {
            _snap = false;
            _fromTint = _toTint = want;
            _fadeElapsed = _fadeLength = 0f;
            g.tintColor = want;
            return;
        }
        if (want != _toTint)
        {
            _fromTint = g.tintColor;
            _toTint = want;
            _fadeElapsed = 0f;
            _fadeLength = cb.fadeDuration;
        }
        _fadeElapsed += dt;
        g.tintColor = _fadeLength <= 0 ? _toTint : Color.Lerp(_fromTint, _toTint, _fadeElapsed / _fadeLength);
    }

    void ApplySprite(SelectionState state)
    {
        var img = image;
        if (img == null || transition != Transition.SpriteSwap) return;
        if (_shownSprite == SelectionState.Normal) _normalSprite = img.sprite;
        var ss = spriteState;
        var want = state switch
        {
            SelectionState.Highlighted => ss.highlightedSprite,
            SelectionState.Pressed => ss.pressedSprite,
            SelectionState.Selected => ss.selectedSprite,
            SelectionState.Disabled => ss.disabledSprite,
            _ => null,
        } ?? _normalSprite;
        img.sprite = want;
        _shownSprite = state;
    }

    void ApplyScale(SelectionState state, float dt)
    {
        float target = state == SelectionState.Pressed ? pressedScale : 1f;
        if (dt <= 0f) return;
        // A stiff spring: quick in, and a small overshoot on release that makes a press feel alive.
        const float stiffness = 900f, damping = 24f;
        _scaleVelocity += (target - visualScale) * stiffness * dt;
        _scaleVelocity *= MathF.Exp(-damping * dt);
        visualScale += _scaleVelocity * dt;
        if (MathF.Abs(visualScale - target) < 1e-4f && MathF.Abs(_scaleVelocity) < 1e-3f)
        {
            visualScale = target;
            _scaleVelocity = 0f;
        }
    }
}

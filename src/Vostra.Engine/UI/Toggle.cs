namespace Vostra.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>. The
/// <see cref="graphic"/> (a check mark) fades in when on. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>Shown when on.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>Seconds the check mark takes to fade.</summary>
    public float fadeDuration { get; set; } = 0.1f;

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group != null && !_group.allowSwitchOff && _group.IsOnlyOn(this)) return;
        _isOn = value;
        if (value) _group?.NotifyOn(this);
        if (notify) onValueChanged.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    internal override void OnEngineTick(float dt)
    {
        base.OnEngineTick(dt);
        var g = graphic;
        if (g == null) return;
        float target = _isOn ? 1f : 0f;
        g.fade = fadeDuration <= 0f ? target : Mathf.MoveTowards(g.fade, target, dt / fadeDuration);
    }

    public override void OnDestroy() => _group?.Unregister(this);
}

namespace Vostra.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            bool was = isActiveAndEnabled;
            _enabled = value;
            if (was == isActiveAndEnabled) return;
            UI.LayoutInputs.Touch(gameObject);
            OnEnabledChanged(!was);
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;

    /// <summary>Raised when <see cref="isActiveAndEnabled"/> flips through the enabled flag.</summary>
    internal virtual void OnEnabledChanged(bool nowEnabled) { }
}

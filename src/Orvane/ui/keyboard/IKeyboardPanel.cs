using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>A panel that tells the keyboard what Enter starts on and what Escape does; others get the generic rules.</summary>
public interface IKeyboardPanel
{
    /// <summary>The control the focus starts on (and Enter presses before anything has focus); null for the generic choice.</summary>
    Selectable? KeyboardDefault();

    /// <summary>Escape on this panel; false to fall back to its close or back button.</summary>
    bool KeyboardCancel();

    /// <summary>Enter or Space before any control has the focus; false to press the panel's main button instead.</summary>
    bool KeyboardSubmit() => false;
}

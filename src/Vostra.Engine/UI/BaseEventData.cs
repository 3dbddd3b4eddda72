namespace Vostra.Engine.UI;

/// <summary>What every UI event carries: the event system that sent it and the selected object.</summary>
public class BaseEventData
{
    public EventSystem eventSystem { get; }

    public BaseEventData(EventSystem eventSystem) => this.eventSystem = eventSystem;

    public GameObject? selectedObject => eventSystem.currentSelectedGameObject;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;
    internal void Reset() => used = false;
}

/*
 * Keeps one combined delegate per case-sensitive name in a static table, so a listener stays
 * registered until it stops listening or ResetStatics clears the table.
 */
namespace Orvane.UI;

/// <summary>Named game events: listeners by name; raising a name nobody listens to does nothing.</summary>
public static class EventManager
{
    static readonly Dictionary<string, Action> _events = new(StringComparer.Ordinal);

    public static void StartListening(string name, Action action) =>
        _events[name] = _events.TryGetValue(name, out var list) ? list + action : action;

    public static void StopListening(string name, Action action)
    {
        if (!_events.TryGetValue(name, out var list)) return;
        list -= action;
        // Removing the last handler yields null, so the entry is dropped and TriggerEvent finds no
        // null to call.
        if (list == null) _events.Remove(name);
        else _events[name] = list;
    }

    public static void TriggerEvent(string name)
    {
        if (_events.TryGetValue(name, out var list)) list();
    }

    internal static void ResetStatics() => _events.Clear();
}

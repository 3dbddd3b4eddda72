namespace Orvane.Economy;

/// <summary>
/// Named game events ("BuyEffect_" + product id, …). A name nobody listens to is raised without effect; listeners
/// added or removed while a name is raised take part from the next raising on.
/// </summary>
public static class EventManager
{
    static readonly Dictionary<string, List<Action>> Events = new(StringComparer.Ordinal);

    public static void StartListening(string name, Action action)
    {
        if (!Events.TryGetValue(name, out var list)) Events[name] = list = new List<Action>();
        list.Add(action);
    }

    public static void StopListening(string name, Action action)
    {
        if (Events.TryGetValue(name, out var list)) list.Remove(action);
    }

    public static void TriggerEvent(string name)
    {
        if (!Events.TryGetValue(name, out var list) || list.Count == 0) return;
        foreach (var action in list.ToArray()) action();
    }

    internal static void ResetStatics() => Events.Clear();
}

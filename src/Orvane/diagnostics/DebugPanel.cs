using System.Globalization;

namespace Orvane.Diagnostics;

/// <summary>
/// Values the game reports and test actions it offers, for the on-screen debug panel (F1).
/// Writing a value costs a dictionary store; nothing is drawn unless the panel is open.
/// </summary>
public static class DebugPanel
{
    public sealed class Entry
    {
        public string name = "";
        public string category = "";
        public string value = "";
    }

    static readonly Dictionary<(string category, string name), Entry> Values = new();
    static readonly List<Entry> Order = new();
    static readonly List<(string name, Action action)> Actions = new();

    /// <summary>Raised when the list of actions changes.</summary>
    public static event Action? actionsChanged;

    public static IReadOnlyList<Entry> values => Order;
    public static IReadOnlyList<(string name, Action action)> actions => Actions;

    public static void Log(string name, object? value) => Log(name, "General", value);

    public static void Log(string name, string category, object? value)
    {
        var key = (category, name);
        if (!Values.TryGetValue(key, out var entry))
        {
            entry = new Entry { name = name, category = category };
            Values[key] = entry;
            Order.Add(entry);
        }
        entry.value = value switch
        {
            null => "null",
            string s => s,
            bool b => b ? "true" : "false",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }

    /// <summary>Registers a test action; a second registration under the same name replaces the first.</summary>
    public static void AddDelegate(string name, Action action)
    {
        Actions.RemoveAll(a => a.name == name);
        Actions.Add((name, action));
        actionsChanged?.Invoke();
    }

    public static void Run(string name)
    {
        foreach (var (n, action) in Actions.ToArray())
        {
            if (n != name) continue;
            try { action(); }
            catch (Exception e) when (e is not FatalException) { Debug.LogException(e); }
        }
    }

    public static string? Get(string name, string category = "General")
        => Values.TryGetValue((category, name), out var e) ? e.value : null;

    public static void ResetStatics()
    {
        Values.Clear();
        Order.Clear();
        Actions.Clear();
        actionsChanged = null;
    }
}

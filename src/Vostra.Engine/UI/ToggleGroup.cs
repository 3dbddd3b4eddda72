/*
 * Toggles register through their group property and report when they turn on; the group then
 * switches the others off through Toggle.Set, which consults IsOnlyOn before going off.
 */
namespace Vostra.Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, the last one on stays on.</summary>
public class ToggleGroup : UIBehaviour
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        bool was = allowSwitchOff;
        // Otherwise Toggle.Set would refuse to turn off the last one on.
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray()) t.Set(false, notify);
        allowSwitchOff = was;
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        bool was = allowSwitchOff;
        allowSwitchOff = true;
        // Iterates a copy because listeners run inside Set and may change the list; the others
        // raise onValueChanged even if the new one was set without notify.
        foreach (var t in _toggles.ToArray())
            if (t != on) t.Set(false, true);
        allowSwitchOff = was;
    }

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var o in _toggles)
            if (o != t && o.isOn) return false;
        return t.isOn;
    }
}

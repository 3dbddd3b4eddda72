namespace Orvane.UI;

/// <summary>
/// Named values filled into the translations of every <see cref="Localize"/> under this object: a "{[name]}" in a
/// translation shows the value. A value can itself be a term, shown translated.
/// </summary>
public class LocalizationParamsManager : MonoBehaviour
{
    readonly Dictionary<string, string> _parameters = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _terms = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _shown = new(StringComparer.Ordinal);

    /// <summary>The values as shown in the current language.</summary>
    public IReadOnlyDictionary<string, string> parameters
    {
        get
        {
            _shown.Clear();
            foreach (var (k, v) in _parameters)
                _shown[k] = _terms.TryGetValue(k, out var term) ? LocalizationManager.GetTermTranslation(term) ?? v : v;
            return _shown;
        }
    }

    /// <summary>
    /// Sets a parameter; with <paramref name="localize"/> a value that is a term is shown as its translation (and
    /// follows language changes). Every text under this holder is shown again.
    /// </summary>
    public void SetParameterValue(string name, string value, bool localize = true)
    {
        bool isTerm = localize && LocalizationManager.GetTermTranslation(value) != null;
        if (_parameters.TryGetValue(name, out var old) && old == value && _terms.ContainsKey(name) == isTerm) return;
        _parameters[name] = value;
        if (isTerm) _terms[name] = value; else _terms.Remove(name);
        foreach (var l in GetComponentsInChildren<Localize>(true))
            if (l.gameObject.activeInHierarchy && LocalizationParamsManager.Find(l.transform) == this) l.OnLocalize(true);
    }

    public string? GetParameterValue(string name) => parameters.TryGetValue(name, out var v) ? v : null;

    /// <summary>The nearest holder on <paramref name="t"/> or its parents.</summary>
    public static LocalizationParamsManager? Find(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var h = t.GetComponent<LocalizationParamsManager>();
            if (h != null) return h;
        }
        return null;
    }
}

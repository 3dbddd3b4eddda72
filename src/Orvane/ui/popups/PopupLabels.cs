using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>Small helpers the plain popups share.</summary>
internal static class PopupLabels
{
    /// <summary>Shows a text put together from translations; it gets the right-to-left fitting of every term.</summary>
    public static void Set(Text? text, string value)
    {
        if (text == null) return;
        var localize = text.GetComponent<Localize>() ?? text.gameObject.AddComponent<Localize>();
        if (localize.Term.Length == 0 && localize.lastShown == value) return;
        localize.ShowText(value);
    }

    /// <summary>A term's translation with its "{[name]}" parameters filled in; the term itself when it has none.</summary>
    public static string Tr(string term, params (string name, string value)[] parameters)
    {
        var t = LocalizationManager.GetTermTranslation(term) ?? term;
        foreach (var (name, value) in parameters) t = t.Replace("{[" + name + "]}", value, StringComparison.Ordinal);
        return t;
    }

    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    public static void Show(UIAssistant? ui, string page) => ui?.ShowPage(page);

    /// <summary>Whether the coin store can be opened; buttons that lead there are hidden until it can.</summary>
    public static bool StoreExists => UIAssistant.main?.HasPage(PageNames.Store) == true;
}

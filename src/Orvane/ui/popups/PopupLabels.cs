using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>Small helpers the plain popups share.</summary>
internal static class PopupLabels
{
    public static void Set(Text? text, string value)
    {
        if (text != null && text.text != value) text.text = value;
    }

    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    public static void Show(UIAssistant? ui, string page) => ui?.ShowPage(page);
}

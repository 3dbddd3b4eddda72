using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// An icon just before its label, the pair centred in the row whatever the text's length; the icon stands
/// on the right while the language reads right to left.
/// </summary>
public class IconLabelRow : MonoBehaviour
{
    public RectTransform? icon;
    public Text? label;
    public float gap = 12f;

    string? _laidOut;
    bool _rtl;

    public override void OnEnable() => _laidOut = null;

    public override void LateUpdate()
    {
        if (icon == null || label == null) return;
        bool rtl = LocalizationManager.IsRight2Left;
        if (_laidOut == label.text && _rtl == rtl) return;
        _laidOut = label.text;
        _rtl = rtl;
        Layout(rtl);
    }

    void Layout(bool rtl)
    {
        var box = label!.rectTransform;
        float textWidth = Math.Min(label.preferredWidth, box.sizeDelta.X);
        float iconWidth = icon!.sizeDelta.X;
        float total = iconWidth + gap + textWidth;
        float iconX = -total / 2 + iconWidth / 2;
        float textX = -total / 2 + iconWidth + gap + textWidth / 2;
        if (rtl) { iconX = -iconX; textX = -textX; }
        var center = new Vector2(0.5f, 0.5f);
        icon.anchorMin = icon.anchorMax = center;
        box.anchorMin = box.anchorMax = center;
        icon.anchoredPosition = new Vector2(iconX, icon.anchoredPosition.Y);
        box.anchoredPosition = new Vector2(textX, box.anchoredPosition.Y);
    }
}

using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>One chat bubble on the story tablet: who speaks, what they say, and a background that grows with it.</summary>
public class TabletUIMessage : MonoBehaviour
{
    public Localize? personHeader, body;
    public Text? bodyText;
    public Image? background;
    public ContentSizeFitter? bodyFitter;
    public float height = 141f;
    public RectTransform? rect, bodyRect;

    /// <summary>Sizes the bubble to its text; called whenever the text changed.</summary>
    public void Fit()
    {
        if (rect == null || bodyText == null) return;
        float h = bodyText.preferredHeight;
        if (bodyRect != null) bodyRect.sizeDelta = new Vector2(bodyRect.sizeDelta.X, h);
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, h + height);
    }
}

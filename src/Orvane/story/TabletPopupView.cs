/*
 * Holds references for other code and has no logic: close buttons, content rects, panel toggles
 * with their texts, the picture, the message template and the list of messages.
 */
using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The story tablet's layout for one screen orientation.</summary>
public class TabletPopupView : MonoBehaviour
{
    public Button? CloseButton, BackgroundCloseButton;
    public RectTransform? content, contentRect;
    public ContentSizeFitter? contentSizeFitter;
    public float minHeightContent = 400f;
    public List<Toggle> panels = new();
    public List<Text> panelsTexts = new();
    public Template? tabletUIMessage;
    public Image? picture;
    public List<TabletUIMessage> messages = new();
}

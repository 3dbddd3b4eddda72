using Orvane.Session;

namespace Orvane.UI;

/// <summary>On the heads-up display: switches the level's tutorial on or off each time the display is shown.</summary>
public class TutorialSwitch : MonoBehaviour
{
    public TutorialHelper? helper;

    public override void OnEnable() => helper?.Refresh();
}

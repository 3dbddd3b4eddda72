using Orvane.Session;

namespace Orvane.UI;

/// <summary>The hint over the end-of-level bonus that a tap skips it; it goes once the bonus is over.</summary>
public class SpeedupHintPopup : CPanel
{
    public override void Update()
    {
        if (SessionAssistant.main is not { BurnMovesStart: true } && !isPlaying) SetVisible(false, false);
    }
}

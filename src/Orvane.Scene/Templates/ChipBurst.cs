using Orvane.Board;

namespace Orvane.Scene.Templates;

/// <summary>Spawns the chip's break effect when its "Destroying" clip reaches the event "Burst".</summary>
public sealed class ChipBurst : MonoBehaviour
{
    public string effect = "";

    public void Burst()
    {
        if (effect.Length > 0) ContentAssistant.main?.GetItem(effect, transform.position);
    }
}

using Orvane.Session;

namespace Orvane.Boosters;

/// <summary>Lets the swap input take diagonal drags while on.</summary>
public class BoosterDiagonal : MonoBehaviour
{
    public void Activate()
    {
        if (SessionAssistant.main != null) SessionAssistant.main.diagonalBoosterActivate = true;
    }

    public void Deactivate()
    {
        if (SessionAssistant.main != null) SessionAssistant.main.diagonalBoosterActivate = false;
    }
}

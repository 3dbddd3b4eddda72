using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The intro page's buttons for one screen orientation.</summary>
public class IntroView : MonoBehaviour
{
    public Button? PlayButton, ExitButton;
}

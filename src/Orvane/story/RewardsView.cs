using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The reward-games page's layout for one screen orientation.</summary>
public class RewardsView : MonoBehaviour
{
    public Button? Exit;
    public Transform? RewardsContainer;
    public Template? ElementTemplate;
}

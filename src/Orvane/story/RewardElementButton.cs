using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>One gift slot of a reward-games entry: the thank-you gift of one letter, or a lock.</summary>
public class RewardElementButton : MonoBehaviour
{
    public Button? RewardButton;
    public Image? RewardSprite;
    public Image? Lock;
    public Localize? RewardTitleLocalize;
}

using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The thank-you letter's layout for one screen orientation.</summary>
public class GratitudeLetterView : MonoBehaviour
{
    public Localize? TitleLocalize, MainLocalize, SignatureLocalize;
    public Image? Reward;
    public Button? GetReward, Exit;
}

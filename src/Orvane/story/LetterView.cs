using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The letter page's layout for one screen orientation.</summary>
public class LetterView : MonoBehaviour
{
    public Localize? TitleLocalize, MainLocalize, SignatureLocalize;
    public Image? Photo, PriceIcon;
    public Text? PriceText;
    public Button? ExecuteLetter, Exit;
}

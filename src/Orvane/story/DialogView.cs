using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The greeting dialog's layout for one screen orientation.</summary>
public class DialogView : MonoBehaviour
{
    public Localize? LoalizeText;
    public Text? text;
}

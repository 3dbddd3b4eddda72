/*
 * Pairs the enter button with the input field whose text it submits; EnterNameController wires
 * both and skips a null one.
 */
using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The name-entry popup's layout.</summary>
public class EnterNameView : MonoBehaviour
{
    public Button? EnterButton;
    public InputField? inputName_ForEnterButton;
}

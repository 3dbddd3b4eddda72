using Orvane.UI;

namespace Orvane.Profile;

public partial class GameManager
{
    /// <summary>The label values as properties, shared by every popup controller.</summary>
    public static readonly GameParametrs Params = new();
}

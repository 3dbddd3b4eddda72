using Orvane.Board;

namespace Orvane.Session;

/// <summary>
/// The duel's shared state: whose turn it is and how many cells each side's jam covers.
/// The duel opponent and its panel extend this class; the session reads the counts for the duel's target rule.
/// </summary>
public partial class DuelTargetPanel : MonoBehaviour
{
    /// <summary>Cells covered by the player's jam ("Jam A").</summary>
    public static int jamAcount;

    /// <summary>Cells covered by the opponent's jam ("Jam B").</summary>
    public static int jamBcount;

    /// <summary>The player moves now; false while the opponent plays.</summary>
    public static bool playerTurn = true;

    /// <summary>Counts both jam sides on the board.</summary>
    public static void Recount()
    {
        int a = 0, b = 0;
        foreach (var slot in Slot.all.Values)
        {
            string type = Jam.GetType(slot);
            if (type == "Jam A") a++;
            else if (type == "Jam B") b++;
        }
        jamAcount = a;
        jamBcount = b;
    }

    public static void ResetStatics()
    {
        jamAcount = 0;
        jamBcount = 0;
        playerTurn = true;
    }
}

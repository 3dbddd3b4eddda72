using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Board;

/// <summary>Jam spread over a cell: "Jam A" is the player's, "Jam B" the duel opponent's. Never removed by hits.</summary>
public class Jam : MonoBehaviour
{
    public string type = "";
    public Sprite? jamAsprite;
    public Sprite? jamBsprite;
    public string crush_effect = "";

    public override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = type == "Jam B" ? jamBsprite : jamAsprite;
        AudioAssistant.Shot("WeedCreate");
    }

    /// <summary>Spreads jam of <paramref name="jamType"/> onto the cell, replacing jam of the other type.</summary>
    public static void JamIt(Slot? cell, string? jamType)
    {
        if (cell == null || string.IsNullOrEmpty(jamType)) return;
        if (cell.jam != null)
        {
            if (cell.jam.type == jamType) return;
            Destroy(cell.jam.gameObject);
            cell.jam = null;
        }
        AddNew(cell, jamType);
    }

    public static void AddNew(Slot cell, string type)
    {
        var jam = ContentAssistant.main?.GetItem<Jam>("Jam");
        if (jam == null) return;
        jam.type = type;
        jam.transform.SetParent(cell.transform, false);
        jam.transform.localPosition = Vector3.Zero;
        jam.gameObject.name = "Jam_" + cell.x + "x" + cell.y;
        cell.jam = jam;
    }

    /// <summary>The type of the cell's jam; empty when the cell or its jam is missing.</summary>
    public static string GetType(Slot? cell) => cell?.jam?.type ?? "";
}

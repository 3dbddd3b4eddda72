using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>A text showing one inventory count, less the start boosters chosen but not yet spent.</summary>
public class ItemCounter : MonoBehaviour
{
    /// <summary>Raised by <see cref="RefreshAll"/>; every counter, mask and data-bound label listens.</summary>
    public static event Action refresh = delegate { };

    public Text? label;
    public UserProfile.InventoryContent InventoryItem;
    public string itemID = "";

    /// <summary>Refreshes every inventory-dependent text; called after each inventory change.</summary>
    public static void RefreshAll() => refresh();

    /// <summary>Points every counter and mask under <paramref name="root"/>, hidden ones too, at one item, and shows it.</summary>
    public static void BindAll(Component root, string item)
    {
        foreach (var counter in root.GetComponentsInChildren<ItemCounter>(true))
        {
            counter.itemID = item;
            counter.Refresh();
        }
        foreach (var mask in root.GetComponentsInChildren<ItemMask>(true))
        {
            mask.itemID = item;
            mask.Refresh();
        }
    }

    /// <summary>Forgets every listener (new scenes).</summary>
    public static void ResetStatics() => refresh = delegate { };

    public override void Awake()
    {
        label ??= GetComponent<Text>();
        // an id given by the owner (a booster button) wins over the enumerator, whichever woke first
        if (itemID.Length == 0) itemID = InventoryItem.ToString();
        refresh += Refresh;
    }

    public override void OnDestroy() => refresh -= Refresh;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label == null) return;
        var profile = ProfileAssistant.main?.local_profile;
        if (profile == null)
        {
            PopupLabels.Set(label, "0");
            return;
        }
        int taken = LevelSelectedController.boostersSelected.Count(b => b == itemID);
        PopupLabels.Set(label, (profile[itemID] - taken).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

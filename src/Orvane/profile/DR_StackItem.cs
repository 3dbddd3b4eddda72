namespace Orvane.Profile;

/// <summary>One gift of a daily-reward day: an inventory item and its amount.</summary>
public class DR_StackItem
{
    public UserProfile.InventoryContent idItem;
    public int count;
}

namespace Orvane.Profile;

public partial class UserProfile
{
    /// <summary>
    /// Named inventory entries. The inventory is keyed by text: an enumerator stands for its own name,
    /// spelled exactly as declared. 3 and 4 are unused.
    /// </summary>
    public enum InventoryContent
    {
        Coin = 0,
        Life = 1,
        Star = 2,
        bombs = 5,
        rainbow = 6,
        colorbomb = 7,
        crossbomb = 8,
        spoon = 9,
        shaker = 10,
        finger = 11,
        hand = 12,
    }
}

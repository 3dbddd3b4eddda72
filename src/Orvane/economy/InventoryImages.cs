namespace Orvane.Economy;

/// <summary>The icon of every inventory entry that a player can own: coins, lives, stars and the boosters.</summary>
public class InventoryImages
{
    public Sprite? Coin, Life, Star, bombs, rainbow, colorbomb, crossbomb, spoon, finger, shaker, hand;

    static bool IsGood(string name) =>
        name is "Coin" or "bombs" or "rainbow" or "colorbomb" or "crossbomb" or "spoon" or "finger" or "shaker" or "hand";

    /// <summary>The icon of <paramref name="name"/>; outside coins and boosters an error is logged first.</summary>
    public Sprite? Get(string name)
    {
        if (!IsGood(name)) Debug.LogError("Don`t set the sprite for the booster: " + name);
        return name switch
        {
            "Coin" => Coin,
            "Life" => Life,
            "Star" => Star,
            "bombs" => bombs,
            "rainbow" => rainbow,
            "colorbomb" => colorbomb,
            "crossbomb" => crossbomb,
            "spoon" => spoon,
            "finger" => finger,
            "shaker" => shaker,
            "hand" => hand,
            _ => null,
        };
    }

    public Sprite? Get(Profile.UserProfile.InventoryContent item) => Get(item.ToString());
}

namespace Orvane.Economy;

/// <summary>A booster of the store's item catalogue: its inventory name and the id its phrases use.</summary>
public class ItemInfo
{
    public string name = "";
    public string id = "";

    public string localization_name => "item_" + id + "_name";
    public string localization_description => "item_" + id + "_description";
}

/// <summary>A product of the purchase service: the game's product id and its id in the platform stores.</summary>
public class IAP
{
    public string id = "";
    public string sku = "";
}

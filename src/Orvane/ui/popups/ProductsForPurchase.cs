namespace Orvane.UI;

/// <summary>One item of an out-of-moves offer: a bonus booster by inventory name, or "moves" (extra moves on top of the base five).</summary>
public class ProductItem
{
    public string productId = "";
    public int count;
}

/// <summary>One tier of the out-of-moves offer: its price in coins and what it holds. Scene data.</summary>
public class ProductsForPurchase
{
    public Sprite? icon;
    public int price;
    public List<ProductItem> productList = new();
}

namespace Orvane.Economy;

/// <summary>One tier of the out-of-moves offer: its coin price and the bonus items that come with it.</summary>
public class ProductsForPurchase
{
    public Sprite? icon;
    public int price;
    public List<ProductItem> productList = new();
}

/// <summary>A bonus of an offer tier: "bombs", "rainbow", "ladybird", "colorbomb", "crossbomb", "spoon" or "moves".</summary>
public class ProductItem
{
    public string productId = "";
    public int count = 1;
}

namespace Orvane.Economy;

/// <summary>A store tile for a pack of coins only.</summary>
public class StoreItem : StoreTile
{
}

namespace Orvane.Economy;

/// <summary>One line of a store pack: an inventory entry and how many of it the pack grants.</summary>
public class Item
{
    public string item = "";
    public int number = 1;
    public Sprite? icon;
}

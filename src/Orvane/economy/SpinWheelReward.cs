namespace Orvane.Economy;

/// <summary>One sector of the spin wheel.</summary>
public class SpinWheelReward
{
    public Sprite? icon;
    public string text = "Test";

    /// <summary>Inventory item names granted by this sector.</summary>
    public List<string> items = new();

    /// <summary>Relative weight of the sector; must be positive.</summary>
    public int probability = 1;
}

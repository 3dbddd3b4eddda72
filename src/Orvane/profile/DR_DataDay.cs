namespace Orvane.Profile;

/// <summary>The gifts drawn for one day of a daily-reward streak.</summary>
public class DR_DataDay
{
    public DR_StackItem[] rewards = [];
}

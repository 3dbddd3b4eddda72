namespace Orvane.Profile;

/// <summary>A map kept as two lists in the same order, the form the snapshot document stores it in.</summary>
public class Data_Dictionary<T>
{
    public List<string> keys = new();
    public List<T> values = new();
}

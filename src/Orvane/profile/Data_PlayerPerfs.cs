namespace Orvane.Profile;

/// <summary>The serialised twin of <see cref="DataPlayerPerfs"/>: the cloud snapshot document, field for field.</summary>
public class Data_PlayerPerfs
{
    public int finishedLevels;
    public int timeOfSave;
    public Data_Dictionary<float> listFloat = new();
    public Data_Dictionary<string> listString = new();
    public Data_Dictionary<int> listInt = new();
}

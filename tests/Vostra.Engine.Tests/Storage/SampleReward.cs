namespace Vostra.Engine.Tests.Storage;

/// <summary>A plain data object of the kind the game stores as XML.</summary>
public sealed class SampleReward
{
    public int countReceivedRewards;
    public long timeLastGaveReward;
    public SampleStack[] rewards = [];
}

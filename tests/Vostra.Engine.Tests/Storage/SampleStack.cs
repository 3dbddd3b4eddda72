/*
 * Pairs an item with a count, as SampleReward's array elements.
 */
namespace Vostra.Engine.Tests.Storage;

public sealed class SampleStack
{
    public SampleItem idItem;
    public int count;
}

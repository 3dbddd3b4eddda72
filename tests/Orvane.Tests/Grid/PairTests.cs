/*
 * Checks that Pair and its generic form ignore the order of their two members, in comparisons and
 * as keys of hashed collections. Equality, the operators and the hash code have to agree, or a
 * lookup with the members swapped would miss its entry.
 */
using Orvane.Grid;

namespace Orvane.Tests.Grid;

public class PairTests
{
    [Theory]
    [InlineData("A", "B", "A", "B", true)]
    [InlineData("A", "B", "B", "A", true)]
    [InlineData("A", "A", "A", "B", false)]
    [InlineData("A", "B", "A", "C", false)]
    [InlineData("A", "A", "A", "A", true)]
    [InlineData("SimpleBomb", "CrossBomb", "CrossBomb", "SimpleBomb", true)]
    public void PairsCompareAsUnorderedPairs(string a1, string b1, string a2, string b2, bool equal)
    {
        var left = new Pair(a1, b1);
        var right = new Pair(a2, b2);
        Assert.Equal(equal, left == right);
        Assert.Equal(equal, left.Equals(right));
        Assert.Equal(!equal, left != right);
        // Unequal pairs may share a hash code, so only equal ones are compared.
        if (equal) Assert.Equal(left.GetHashCode(), right.GetHashCode());
    }

    /// <summary>
    /// The operators accept null on either side, so callers can test for a missing pair without a
    /// guard.
    /// </summary>
    [Fact]
    public void AbsentPairsEqualEachOtherButNeverAPresentOne()
    {
        Pair? none = null;
        Pair? alsoNone = null;
        var some = new Pair("A", "B");
        Assert.True(none == alsoNone);
        Assert.False(none == some);
        Assert.False(some == none);
        Assert.False(some.Equals(null));
    }

    [Fact]
    public void ReversedPairFindsTheSameMapEntry()
    {
        var mixes = new Dictionary<Pair, string> { [new Pair("ColorBomb", "SimpleBomb")] = "mix" };
        Assert.Equal("mix", mixes[new Pair("SimpleBomb", "ColorBomb")]);
        // Sharing one member is not a match.
        Assert.False(mixes.ContainsKey(new Pair("ColorBomb", "ColorBomb")));
    }

    [Fact]
    public void GenericPairOfCellsIsUnorderedToo()
    {
        var seen = new HashSet<Pair<int2>> { new(new int2(1, 2), new int2(1, 3)) };
        Assert.Contains(new Pair<int2>(new int2(1, 3), new int2(1, 2)), seen);
        Assert.DoesNotContain(new Pair<int2>(new int2(1, 2), new int2(1, 2)), seen);
        Assert.True((Pair<int2>?)null == null);
        // A pair of two default cells is still a present pair.
        Assert.False(new Pair<int2>(default, default) == null);
    }
}

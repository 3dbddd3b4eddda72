/*
 * Checks Chip.busyList, the shared static list that chips enter and leave as their busy flag is
 * switched. Entry follows a change of the flag, not each assignment, and a chip that comes back
 * goes to the end.
 */
using Orvane.Chips;
using Orvane.Tests.Board;

namespace Orvane.Tests.Chips;

/// <summary>The busy list keeps the order chips became busy in, whatever leaves it in between.</summary>
public class BusyListTests : BoardFixture
{
    [Fact]
    public void ChipsStayInTheOrderTheyBecameBusyAndALeaverRejoinsAtTheEnd()
    {
        Build("[cells]\n....\n[gravity]\nxxxx\n[chips]\n0123\n");
        var c = Enumerable.Range(0, 4).Select(x => Cell(x, 0).chip!).ToArray();
        foreach (var chip in c) chip.busy = true;
        Assert.Equal(c, Chip.busyList);

        // Chips 1 and 0 leave from the front, then 1 returns: 0,1,2,3 becomes 2,3 and then 2,3,1.
        c[1].busy = false;
        c[0].busy = false;
        c[1].busy = true;
        Assert.Equal(new[] { c[2], c[3], c[1] }, Chip.busyList.ToArray());
        Assert.Same(c[2], Chip.busyList[0]);
        Assert.Same(c[1], Chip.busyList[2]);
        Assert.Equal(3, Chip.busyList.Count);

        c[3].busy = false;
        c[1].busy = false;
        c[2].busy = false;
        Assert.Empty(Chip.busyList);
        c[0].busy = true;
        Assert.Same(c[0], Assert.Single(Chip.busyList));
    }

    [Fact]
    public void AfterAClearAChipStaysBusyButOutOfTheListUntilItIsBusyAgain()
    {
        Build("[cells]\n..\n[gravity]\nxx\n[chips]\n01\n");
        var a = Cell(0, 0).chip!;
        var b = Cell(1, 0).chip!;
        a.busy = true;
        b.busy = true;
        // Clear empties the list but leaves each chip's own flag set, so flag and list now
        // disagree.
        Chip.busyList.Clear();
        Assert.Empty(Chip.busyList);
        Assert.True(a.busy);

        // The flag is already true, so this changes nothing and adds no entry. The chip must go to
        // false and back to true to be listed again.
        a.busy = true;
        Assert.Empty(Chip.busyList);
        a.busy = false;
        Assert.Empty(Chip.busyList);
        a.busy = true;
        Assert.Same(a, Assert.Single(Chip.busyList));
    }
}

using System.Collections;

namespace Orvane.Chips;

/// <summary>
/// The busy chips in the order they became busy. A moving chip leaves and rejoins every frame, so adding and
/// removing must not cost a search: the chips are linked through fields of their own.
/// </summary>
public sealed class BusyChips : IReadOnlyList<Chip>
{
    Chip? _first, _last;

    public int Count { get; private set; }

    /// <summary>The chip at the given place; walks from the first, so meant for the first few.</summary>
    public Chip this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            var c = _first!;
            for (int i = 0; i < index; i++) c = c.busyNext!;
            return c;
        }
    }

    public void Add(Chip chip)
    {
        if (chip.inBusyList) return;
        chip.inBusyList = true;
        chip.busyPrev = _last;
        chip.busyNext = null;
        if (_last != null) _last.busyNext = chip;
        else _first = chip;
        _last = chip;
        Count++;
    }

    /// <summary>Takes the chip out; a chip that is not in the list is left alone.</summary>
    public bool Remove(Chip chip)
    {
        if (!chip.inBusyList) return false;
        if (chip.busyPrev != null) chip.busyPrev.busyNext = chip.busyNext;
        else _first = chip.busyNext;
        if (chip.busyNext != null) chip.busyNext.busyPrev = chip.busyPrev;
        else _last = chip.busyPrev;
        chip.busyPrev = chip.busyNext = null;
        chip.inBusyList = false;
        Count--;
        return true;
    }

    /// <summary>Empties the list; the chips keep their busy flags (as after the watchdog cleared them).</summary>
    public void Clear()
    {
        for (var c = _first; c != null;)
        {
            var next = c.busyNext;
            c.busyPrev = c.busyNext = null;
            c.inBusyList = false;
            c = next;
        }
        _first = _last = null;
        Count = 0;
    }

    public Chip[] ToArray()
    {
        var a = new Chip[Count];
        int i = 0;
        for (var c = _first; c != null; c = c.busyNext) a[i++] = c;
        return a;
    }

    public IEnumerator<Chip> GetEnumerator()
    {
        for (var c = _first; c != null; c = c.busyNext) yield return c;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

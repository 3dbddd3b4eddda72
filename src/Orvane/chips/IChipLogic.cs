using System.Collections;

namespace Orvane.Chips;

/// <summary>The kind of a chip: the one component beside <see cref="Chip"/> that says how it behaves.</summary>
public interface IChipLogic
{
    /// <summary>The kind's destruction sequence, run by the chip's destruction pipeline.</summary>
    IEnumerator Destroying();

    string GetChipType();

    /// <summary>Adds to <paramref name="stack"/> the chips destroyed together with this one and returns it.</summary>
    List<Chip> GetDangeredChips(List<Chip> stack);

    bool IsMatchable();

    /// <summary>The kind's own value for ranking moves.</summary>
    int GetPotencial();

    Chip chip { get; }
}

using System.Collections;

namespace Orvane.Chips;

/// <summary>
/// What the kinds without power share: one "Destroying" clip, a potential of 1, and nothing destroyed with them
/// but themselves. A kind says its name, whether it matches and how it goes.
/// </summary>
public abstract class PlainChipKind : MonoBehaviour, IChipLogic, IAnimateChip
{
    static readonly string[] ClipNames = { "Destroying" };

    Chip? _chip;

    public Chip chip => _chip ??= GetComponent<Chip>()!;

    public abstract string GetChipType();
    public abstract bool IsMatchable();
    public abstract IEnumerator Destroying();

    public int GetPotencial() => 1;
    public string[] GetClipNames() => ClipNames;

    public List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        return stack;
    }
}

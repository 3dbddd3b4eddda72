using System.Collections;
using Orvane.Board;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>An obstacle chip: never matched, broken by explosions and by matches beside it.</summary>
public class StoneChip : MonoBehaviour, IChipLogic, IAnimateChip
{
    static readonly string[] ClipNames = { "Destroying" };

    Chip _chip = null!;

    public Chip chip => _chip;

    public override void Awake() => _chip = GetComponent<Chip>()!;

    public string GetChipType() => "Stone";
    public bool IsMatchable() => false;
    public int GetPotencial() => 1;
    public string[] GetClipNames() => ClipNames;

    public List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        return stack;
    }

    public IEnumerator Destroying()
    {
        chip.busy = true;
        AudioAssistant.Shot("StoneCrush");
        chip.Play("Destroying");
        yield return new WaitForSeconds(0.1f);
        chip.busy = false;
        chip.SetScore(1.0f);
        chip.ParentRemove();
        ContentAssistant.main?.GetItem("StoneCrush", transform.position);
        while (chip.IsPlaying("Destroying")) yield return null;
        Destroy(gameObject);
    }
}

using System.Collections;
using Orvane.Board;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// A power-up that sends six lightning branches wandering from chip to neighbouring chip, each destroying up to
/// ten. The branches never share a chip. Its mix makes every branch end by turning its last cell into a copy of
/// the other chip's kind and setting it off; rainbow hearts and ultra colour bombs made so are left standing.
/// </summary>
public class RainbowHeart : PowerUp
{
    static readonly string[] ClipNames = { "Destroying", "Match" };

    /// <summary>Failed neighbour draws after which a branch gives up, and chips one branch hops to at most.</summary>
    public const int branchMisses = 10, branchHops = 10;


    /// <summary>Every chip already claimed by a branch, the heart itself included.</summary>
    public readonly List<Chip> chips = new();

    /// <summary>Branches still running; −1 once all have finished.</summary>
    public int branchCount;

    protected override string CreationSound => "RainbowHeartCreate";

    public override string GetChipType() => "RainbowHeart";
    public override int GetPotencial() => Slot.all.Count / 2 + 1;
    public override string[] GetClipNames() => ClipNames;
    public int GetBranchCount() => 6;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        foreach (var cell in Slot.all.Values)
        {
            var c = cell.chip;
            if (c != null && !c.destroying && !stack.Contains(c)) stack.Add(c);
        }
        if (!stack.Contains(chip)) stack.Add(chip);
        return stack;
    }

    public override IEnumerator Destroying() => DestroyChipFunction("");

    /// <summary>Sets the heart off with every branch ending in a copy of <paramref name="secondary"/>'s kind.</summary>
    public void RainbowMix(Chip secondary)
    {
        // the mix does not pass through the destruction pipeline: no jam spread, no colour count
        chip.destroying = true;
        StartCoroutine(DestroyChipFunction(secondary.chipType));
    }

    public IEnumerator DestroyChipFunction(string powerup)
    {
        if (RefusedByBirth()) yield break;
        if (!chip.destroying) yield break;
        chip.busy = true;
        chip.gravity = false;
        chip.Play("Match");
        AudioAssistant.Shot("RainbowHeartCrush");
        PowerUpKit.EventCounter();
        var own = chip.slot;
        if (own != null)
        {
            CrushJelly(own.coord);
            if (own.jam != null) chip.jamType = Jam.GetType(own);
        }
        chips.Add(chip);
        branchCount = GetBranchCount();
        if (own != null)
            for (int i = 0; i < branchCount; i++) StartCoroutine(LightningBranch(powerup));
        else branchCount = -1;

        while (branchCount != -1) yield return null;

        chip.ParentRemove();
        chip.busy = false;
        chip.gravity = true;
        chip.Play("Destroying");
        while (chip.IsPlaying("Destroying")) yield return null;
        Destroy(gameObject);
    }

    public IEnumerator LightningBranch(string powerup)
    {
        yield return new WaitForSeconds(0.1f);
        var home = chip.slot;
        var current = home;
        Lightning? bolt = null;
        int misses = branchMisses, hops = branchHops;
        var visited = new List<Chip>();
        var near = new List<Slot>(8);

        while (current != null && misses >= 1 && hops >= 1)
        {
            near.Clear();
            foreach (var side in Utils.allSides)
            {
                var n = current[side];
                if (n != null) near.Add(n);
            }
            var next = near.Count > 0 ? near[Random.Range(0, near.Count)] : null;
            var from = current.chip;
            var to = next?.chip;
            if (to != null && !to.destroying && from != null && !chips.Contains(to) && !visited.Contains(to))
            {
                chips.Add(to);
                visited.Add(to);
                bolt?.Remove();
                bolt = Lightning.CreateLightning(0, from.transform, to.transform, PowerUpKit.Tint(to));
                hops--;
                from.SetScore(0.3f);
                from.jamType = chip.jamType;
                from.DestroyChip();
                current = next;
                yield return new WaitForSeconds(0.02f);
            }
            else misses--;
        }

        bool protect = powerup is "RainbowHeart" or "UltraColorBomb";
        Chip? made = null;
        // a branch that never left the heart plants nothing: the copy would replace the heart itself
        if (powerup.Length > 0 && current != null && current != home)
        {
            made = FieldAssistant.main?.AddPowerup(current.coord, powerup);
            if (made != null)
            {
                made.transform.position = current.transform.position;
                yield return null;
                if (!protect)
                {
                    while (made && made.IsPlaying()) yield return null;
                    if (made)
                    {
                        PowerUpKit.EventCounter();
                        made.jamType = chip.jamType;
                        made.DestroyChip();
                    }
                }
            }
        }

        if (bolt != null)
        {
            bolt.Remove();
            var last = current?.chip;
            // the protected copies are left for the player, whatever event another routine counts meanwhile
            if (last != null && !(protect && last == made))
            {
                last.jamType = chip.jamType;
                last.DestroyChip();
            }
        }

        branchCount--;
        while (branchCount >= 1) yield return null;
        yield return null;
        branchCount = -1;
    }
}

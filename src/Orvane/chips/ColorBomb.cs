using System.Collections;
using Orvane.Board;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// A colour power-up: it strikes every chip of its colour with a bolt, then destroys them one by one, holding the
/// board still meanwhile. Its mix scatters copies of the other chip's kind over the board, one per colour.
/// </summary>
public class ColorBomb : PowerUp
{
    static readonly string[] ClipNames = { "Destroying" };

    /// <summary>Tint of the bolts of its own blast.</summary>
    public Color color = Color.white;


    protected override string CreationSound => "CreateColorBomb";

    public override string GetChipType() => "ColorBomb";
    public override int GetPotencial() => (int)Math.Round(PowerUpKit.CellsPerColor(), MidpointRounding.ToEven);
    public override string[] GetClipNames() => ClipNames;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        var own = chip.slot;
        foreach (var cell in PowerUpKit.ColumnOrder())
        {
            if (cell == own) continue;
            var c = cell.chip;
            if (c != null && c.id == chip.id) c.GetDangeredChips(stack);
        }
        return stack;
    }

    public override IEnumerator Destroying()
    {
        if (RefusedByBirth()) yield break;
        chip.busy = true;
        chip.Play("Destroying");
        AudioAssistant.Shot("ColorBombCrush");
        var own = chip.slot;
        if (own != null) CrushJelly(own.coord);
        chip.gravity = false;

        foreach (var cell in PowerUpKit.ColumnOrder())
        {
            if (cell == own) continue;
            var c = cell.chip;
            if (c == null || c.id != chip.id) continue;
            Lightning.CreateLightning(3, transform, c.transform, color);
            yield return new WaitForSeconds(0.03f);
        }
        yield return new WaitForSeconds(0.1f);

        // read the board again: the chips of the colour standing in the scanned cells now
        foreach (var cell in PowerUpKit.ColumnOrder())
        {
            if (cell == own) continue;
            var c = cell.chip;
            if (c == null || c.id != chip.id) continue;
            c.SetScore(0.3f);
            CrushBlock(cell.coord, true, false);
            CrushJelly(cell.coord);
            c.jamType = chip.jamType;
            c.DestroyChip();
            yield return new WaitForSeconds(0.02f);
        }

        yield return new WaitForSeconds(0.1f);
        chip.busy = false;
        chip.gravity = true;
        while (chip.IsPlaying("Destroying")) yield return null;
        chip.ParentRemove();
    }

    /// <summary>Scatters copies of <paramref name="secondary"/>'s kind, one on a plain chip of each colour, and sets them off.</summary>
    public void ColorMix(Chip secondary) => StartCoroutine(ColorMixRoutine(secondary));

    IEnumerator ColorMixRoutine(Chip secondary)
    {
        chip.busy = true;
        chip.gravity = false;
        chip.destroyable = false;
        string kind = secondary.chipType;

        var buckets = new List<Chip>[Chip.colors.Length];
        foreach (var c in FindObjectsOfType<Chip>())
        {
            if (c == secondary || c.destroying || c.slot == null || c.logic is not SimpleChip || !c.IsColored()) continue;
            (buckets[c.id] ??= new List<Chip>()).Add(c);
        }
        var targets = new List<Slot>();
        foreach (var bucket in buckets)
            if (bucket != null && bucket.Count > 0)
                targets.Add(bucket[Random.Range(0, bucket.Count)].slot!);

        yield return new WaitForSeconds(0.1f);
        AudioAssistant.Shot("ColorBombCrush");
        chip.Play("Destroying");

        var tint = chip.IsColored() ? Chip.colors[chip.id] : color;
        foreach (var cell in targets)
        {
            var made = FieldAssistant.main?.AddPowerup(cell.coord, kind);
            if (made != null)
            {
                cell.chip = made;
                Lightning.CreateLightning(3, transform, made.transform, tint);
            }
            yield return new WaitForSeconds(0.1f);
        }

        yield return new WaitForSeconds(0.2f);
        if (chip.slot != null && chip.slot.jam != null) chip.jamType = Jam.GetType(chip.slot);
        PowerUpKit.EventCounter();

        // ultra colour bombs made this way stay on the board for the player
        if (kind != "UltraColorBomb")
        {
            foreach (var cell in targets)
            {
                var c = cell.chip;
                if (c == null) continue;
                c.jamType = chip.jamType;
                c.DestroyChip();
                yield return new WaitForSeconds(0.05f);
            }
        }

        chip.busy = false;
        chip.gravity = true;
        if (chip.slot != null) CrushJelly(chip.slot.coord);
        while (chip.IsPlaying("Destroying")) yield return null;
        chip.ParentRemove();
        chip.HideChip();
    }
}

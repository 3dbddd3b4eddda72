using System.Collections;
using Orvane.Board;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// The colourless colour power-up. Alone it takes the colour of a random plain chip and strikes that colour; mixed,
/// it strikes the other chip's colour (every chip, for a second ultra bomb), first turning the struck chips into
/// copies of the other chip when that is a power-up. It never holds gravity: chips may fall while it works.
/// </summary>
public class UltraColorBomb : PowerUp
{
    static readonly string[] ClipNames = { "Destroying" };


    protected override string CreationSound => "CreateColorBomb";

    public override string GetChipType() => "UltraColorBomb";
    public override bool IsMatchable() => false;
    public override int GetPotencial() => (int)PowerUpKit.CellsPerColor();
    public override string[] GetClipNames() => ClipNames;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        int colors = Math.Max(1, Levels.LevelProfile.main.colorCount);
        int color = Random.Range(0, colors);
        var own = chip.slot;
        foreach (var cell in Slot.all.Values)
        {
            if (cell == own) continue;
            var c = cell.chip;
            if (c != null && c.id == color && !stack.Contains(c)) c.GetDangeredChips(stack);
        }
        return stack;
    }

    public override IEnumerator Destroying()
    {
        if (RefusedByBirth()) yield break;
        var model = PickPlainChip();
        if (model == null) yield break;
        // from here on the bomb counts as a chip of that colour
        chip.id = model.id;
        chip.chipType = "SimpleChip";
        yield return Strike(chip, false);
    }

    /// <summary>A random plain chip standing in a cell; none when the board has none left.</summary>
    static Chip? PickPlainChip()
    {
        var plain = new List<Chip>();
        foreach (var c in FindObjectsOfType<Chip>())
            if (c.logic is SimpleChip && c.slot != null && !c.destroying && c.IsColored()) plain.Add(c);
        return plain.Count > 0 ? plain[Random.Range(0, plain.Count)] : null;
    }

    /// <summary>Strikes the colour of <paramref name="secondary"/>; see the class summary.</summary>
    public void UltraColorMix(Chip secondary) => StartCoroutine(UltraColorMixRoutine(secondary));

    IEnumerator UltraColorMixRoutine(Chip secondary) => Strike(secondary, true);

    IEnumerator Strike(Chip secondary, bool removeAtEnd)
    {
        chip.busy = true;
        chip.destroyable = false;
        chip.Play("Hit");
        AudioAssistant.Shot("ColorBombCrush");
        var own = chip.slot;
        if (own != null)
        {
            CrushJelly(own.coord);
            if (own.jam != null) chip.jamType = Jam.GetType(own);
        }
        var targets = new List<Chip>();
        string kind = secondary.chipType;
        int color = secondary.id;
        bool everything = kind == "UltraColorBomb";
        // a power-up without a colour of its own (a rainbow heart) lends the colour of a random plain chip
        if (!everything && !secondary.IsColored())
        {
            var model = PickPlainChip();
            color = model != null ? model.id : Chip.uncoloredId;
        }
        bool convert = kind != "SimpleChip" && !everything;

        foreach (var cell in new List<Slot>(Slot.all.Values))
        {
            if (cell == own) continue;
            var c = cell.chip;
            if (c == null || c == secondary) continue;
            if (!everything && (c.id != color || !c.IsColored())) continue;
            yield return new WaitForSeconds(0.02f);
            if (cell.chip == null) continue;
            if (convert) FieldAssistant.main?.AddPowerup(cell.coord, kind);
            var struck = cell.chip;
            if (struck == null) continue;
            Lightning.CreateLightning(3, transform, struck.transform, PowerUpKit.Tint(struck));
            targets.Add(struck);
        }

        yield return new WaitForSeconds(0.1f);
        PowerUpKit.EventCounter();

        foreach (var c in targets)
        {
            if (!c || c.destroying) continue;
            c.SetScore(0.3f);
            if (c.slot != null)
            {
                CrushBlock(c.slot.coord, true, false);
                CrushJelly(c.slot.coord);
            }
            c.jamType = chip.jamType;
            c.DestroyChip();
            yield return new WaitForSeconds(0.02f);
        }

        yield return new WaitForSeconds(0.1f);
        if (own != null) CrushJelly(own.coord);
        while (chip.IsPlaying("Hit")) yield return null;
        chip.Play("Destroying");
        while (chip.IsPlaying("Destroying")) yield return null;
        chip.busy = false;
        chip.ParentRemove();
        // alone, the destruction pipeline removes the bomb and counts it for its new colour
        if (removeAtEnd) Destroy(gameObject);
    }
}

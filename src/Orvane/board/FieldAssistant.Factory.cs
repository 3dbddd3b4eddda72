using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;
using Vostra.Utils;

namespace Orvane.Board;

public partial class FieldAssistant
{
    /// <summary>A plain chip of a weighted random colour.</summary>
    public Chip? GetNewSimpleChip(int2 coord, Vector3 position)
    {
        int index = chipsRandom.GetRandomColorMask();
        var mask = SessionAssistant.main?.colorMask;
        int id = mask != null && (uint)index < (uint)mask.Length ? mask[index] : index;
        return GetNewSimpleChip(coord, position, id);
    }

    public Chip? GetNewSimpleChip(int2 coord, Vector3 position, int id)
    {
        string color = Chip.chipTypes[Math.Clamp(id, 0, Chip.chipTypes.Length - 1)];
        return Make("SimpleChip" + color, "Chip_" + color, coord, position);
    }

    public Chip? GetSugarChip(int2 coord, Vector3 position) => Make("Sugar", "Sugar", coord, position);

    public Chip? GetNewStone(int2 coord, Vector3 position) => Make("Stone", "Stone", coord, position);

    public Chip? GetNewCrossBomb(int2 coord, Vector3 position, int id)
    {
        string color = Chip.chipTypes[Math.Clamp(id, 0, Chip.chipTypes.Length - 1)];
        return Make("CrossBomb" + color, "CrossBomb_" + color, coord, position);
    }

    /// <summary>A power-up of the catalogue kind <paramref name="powerup"/>; none when the catalogue has no such kind.</summary>
    public Chip? GetNewBomb(int2 coord, string powerup, Vector3 position, int id)
    {
        SessionAssistant.ChipInfo? info = null;
        var infos = SessionAssistant.main?.chipInfos;
        if (infos != null)
            foreach (var i in infos)
                if (i.name == powerup) { info = i; break; }
        if (info == null) return null;
        int c = Math.Clamp(id, 0, 5);
        string name = info.color ? info.contentName + Chip.chipTypes[c] : info.contentName;
        return Make(name, name, coord, position);
    }

    /// <summary>Replaces the chip of a cell by a power-up; the old chip goes at once, without animation.</summary>
    public Chip? AddPowerup(int2 coord, string powerup)
    {
        var slot = Slot.GetSlot(coord);
        if (slot == null) return null;
        var old = slot.chip;
        int id = old != null ? old.id : Random.Range(0, 6);
        if (old != null)
        {
            old.ParentRemove();
            DestroyImmediate(old.gameObject);
        }
        return GetNewBomb(slot.coord, powerup, slot.transform.position, id);
    }

    /// <summary>Replaces a random plain chip that is not busy by a power-up.</summary>
    public Chip? AddPowerup(string powerup)
    {
        var plain = new List<Chip>();
        foreach (var s in Slot.all.Values)
        {
            var c = s.chip;
            if (c != null && !c.busy && !c.destroying && c.logic is SimpleChip) plain.Add(c);
        }
        var chosen = Utils.GetRandom(plain);
        if (chosen == null || chosen.slot == null) return null;
        Debug.Log($"AddPowerup: {powerup} at {chosen.slot.coord}");
        return AddPowerup(chosen.slot.coord, powerup);
    }

    Chip? Make(string template, string name, int2 coord, Vector3 position)
    {
        var go = ContentAssistant.main?.GetItem(template, position);
        if (go == null) return null;
        go.name = name;
        var chip = go.GetComponent<Chip>();
        if (chip == null) return null;
        var slot = Slot.GetSlot(coord);
        if (slot == null) return chip;
        if (slot.chip != null) chip.transform.position = slot.chip.transform.position;
        slot.chip = chip;
        return chip;
    }

    /// <summary>Hits the jelly of a cell once.</summary>
    public void JellyCrush(int2 coord) => Slot.GetSlot(coord)?.jelly?.JellyCrush();

    /// <summary>
    /// Hits the blocker of a cell; with <paramref name="radius"/> (a match) also the blockers beside it that a
    /// neighbouring match can reach, and the stones beside it.
    /// </summary>
    public void BlockCrush(int2 coord, bool radius, bool force)
    {
        var slot = Slot.GetSlot(coord);
        if (radius && slot != null)
        {
            foreach (var side in Utils.straightSides)
            {
                var near = slot[side];
                if (near == null) continue;
                if (near.block != null && near.block.CanBeCrushedByNearSlot()) near.block.BlockCrush(force);
                if (near.chip != null && near.chip.logic is StoneChip) near.chip.DestroyChip();
            }
        }
        slot?.block?.BlockCrush(force);
    }
}

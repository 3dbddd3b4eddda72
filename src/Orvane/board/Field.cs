using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Utils;

namespace Orvane.Board;

/// <summary>The level data of the board being built, with the starting colours already chosen.</summary>
public class Field
{
    public int width;
    public int height;
    public int colorCount;

    /// <summary>The cells in the order of the record's cell list.</summary>
    public readonly Dictionary<int2, SlotSettings> slots = new();
    public readonly List<int2> wall_horizontal;
    public readonly List<int2> wall_vertical;

    public Field(LevelProfile profile)
    {
        width = profile.width;
        height = profile.height;
        colorCount = profile.colorCount;
        foreach (var s in profile.slots)
            slots.TryAdd(s.position, s.GetClone());
        wall_horizontal = new List<int2>(profile.wall_horizontal);
        wall_vertical = new List<int2>(profile.wall_vertical);
        FirstChipGeneration();
    }

    public SlotSettings? GetSlot(int2 pos) => slots.TryGetValue(pos, out var s) ? s : null;

    public SlotSettings? GetSlot(int x, int y) => GetSlot(new int2(x, y));

    /// <summary>
    /// Gives every cell without a fixed colour one that differs from its four neighbours' where it can, then turns
    /// the 1-based colour numbers into 0-based indices.
    /// </summary>
    public void FirstChipGeneration()
    {
        foreach (var s in slots.Values)
            if (s.color_id == 0) s.color_id = NewRandomChip(s.position);
        foreach (var s in slots.Values)
            if (s.color_id > 0) s.color_id--;

        var session = SessionAssistant.main;
        if (session != null)
        {
            session.colorMask = new int[Chip.colors.Length];
            for (int i = 0; i < session.colorMask.Length; i++) session.colorMask[i] = i;
        }
    }

    /// <summary>A 1-based colour number that none of the cell's four neighbours has, if one is left.</summary>
    public int NewRandomChip(int2 coord)
    {
        int count = Math.Max(1, colorCount);
        var candidates = new List<int>(count);
        for (int i = 1; i <= count; i++) candidates.Add(i);
        foreach (var side in Utils.straightSides)
        {
            var near = GetSlot(coord + side);
            if (near != null) candidates.Remove(near.color_id);
        }
        if (candidates.Count > 0) return Utils.GetRandom(candidates);
        return Random.Range(1, count + 1);
    }
}

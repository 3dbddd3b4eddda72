using Orvane.Board;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Chips;

/// <summary>Board scans and tints the colour bombs, the ladybird and the rainbow heart share.</summary>
public static class PowerUpKit
{
    public static void EventCounter() => SessionAssistant.main?.EventCounter();

    /// <summary>Every cell column by column (x ascending), and within a column from the bottom row up.</summary>
    public static List<Slot> ColumnOrder()
    {
        var level = LevelProfile.main;
        var list = new List<Slot>(Slot.all.Count);
        for (int x = 0; x < level.width; x++)
            for (int y = 0; y < level.height; y++)
                if (Slot.all.TryGetValue(new int2(x, y), out var s)) list.Add(s);
        return list;
    }

    /// <summary>The bolt tint of a chip: its colour's tint, white for universal and uncoloured chips.</summary>
    public static Color Tint(Chip chip) => chip.IsColored() ? Chip.colors[chip.id] : Color.white;

    /// <summary>Cells of the board divided by the level's colour count, for the colour bombs' potentials.</summary>
    public static double CellsPerColor()
    {
        int colors = Math.Max(1, LevelProfile.main.colorCount);
        return (double)Slot.all.Count / colors;
    }
}

using Orvane.Grid;

namespace Orvane.Levels;

/// <summary>The level data of one cell. A cell of the board without an entry is a hole.</summary>
public class SlotSettings
{
    public int2 position;

    /// <summary>Direction in which chips leave this cell when they fall.</summary>
    public Side gravity = Side.Bottom;

    public bool generator;

    /// <summary>Cell to which chips standing here are moved; <see cref="int2.Null"/> for none.</summary>
    public int2 teleport = int2.Null;

    /// <summary>Chip kind placed here when the board is built; empty for none.</summary>
    public string chip = "";

    /// <summary>0 = chosen at random when the board is built; k ≥ 1 = colour index k − 1.</summary>
    public int color_id;

    public int jelly_level;

    /// <summary>"Jam A", "Jam B" or empty.</summary>
    public string jam = "";

    /// <summary>Template name of the blocker on this cell, for example "Block"; empty for none.</summary>
    public string block_type = "";

    public int block_level;

    public SwapTutorialSlot swapTutorial = SwapTutorialSlot.none;
    public bool isTutorialClick;
    public bool isTutorialCutOff;

    /// <summary>Free markers; "SugarDrop" marks a sugar-drop exit.</summary>
    public List<string> tags = new();

    public SlotSettings(int x, int y) : this(new int2(x, y)) { }

    public SlotSettings(int2 position)
    {
        this.position = position;
    }

    /// <summary>A shallow copy: <see cref="tags"/> is shared with this record, which the board builder only reads.</summary>
    public SlotSettings GetClone() => (SlotSettings)MemberwiseClone();
}

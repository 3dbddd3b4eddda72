using Orvane.Chips;
using Orvane.Levels;

namespace Orvane.Board;

/// <summary>The board's process-wide state, cleared in one place for a fresh scene (tests, tools).</summary>
public static class BoardStatics
{
    public static void Reset()
    {
        Slot.all.Clear();
        Slot.folder = null;
        Chip.busyList.Clear();
        Chip.gravityBlockers.Clear();
        Chip.requestSwap = null;
        SugarChip.live_count = 0;
        Weed.all.Clear();
        Weed.seed = 0;
        Weed.lastWeedCrush = 0;
        Level.all.Clear();
        LevelProfile.main = new LevelProfile();
    }
}

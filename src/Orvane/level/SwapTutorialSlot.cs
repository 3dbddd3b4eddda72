namespace Orvane.Levels;

/// <summary>The role of a cell in a swap tutorial.</summary>
public enum SwapTutorialSlot
{
    none = 0,
    startSwap = 1,
    finishSwap = 2,
}

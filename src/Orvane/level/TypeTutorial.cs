namespace Orvane.Levels;

/// <summary>The kind of tutorial a level runs.</summary>
public enum TypeTutorial
{
    none = 0,
    swapChip = 1,
    boosterClick = 2,
    infoPopup = 3,
}

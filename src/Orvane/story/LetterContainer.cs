using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>One story letter: the stars it costs, the main-map level that offers it and the faction that wrote it.</summary>
public class LetterContainer
{
    /// <summary>Stars needed to read it; 0 or less is free.</summary>
    public int StarsCost = 1;

    /// <summary>Main-map level from which the map offers the letter.</summary>
    public int ExecuteLevel = -1;

    public LettersCategories Categoie = LettersCategories.None;

    public bool IsFree => StarsCost <= 0;
}

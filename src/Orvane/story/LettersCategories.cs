using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>The factions of the story; each has a tab on the story tablet.</summary>
public enum LettersCategories
{
    None = 0,
    FunnyTails = 1,
    Greenville = 2,
    Scouts = 3,
}

using Orvane.Session;

namespace Orvane.Scene.Templates;

/// <summary>
/// The chip catalogue, the power-up creation table and the mix table: which template each kind is made from,
/// which match shapes leave which power-up, and which swapped pairs mix.
/// </summary>
public static class ChipCatalogue
{
    public const string LineBombHorizontal = "LineBombHorizontal";
    public const string LineBombVertical = "LineBombVertical";

    public static List<SessionAssistant.ChipInfo> Create() => new()
    {
        new SessionAssistant.ChipInfo { name = "SimpleChip", contentName = "SimpleChip", color = true },
        new SessionAssistant.ChipInfo { name = "Stone", contentName = "Stone", color = false },
        new SessionAssistant.ChipInfo { name = "Sugar", contentName = "Sugar", color = false },
        new SessionAssistant.ChipInfo { name = "SimpleBomb", contentName = "SimpleBomb", color = true, booster = true },
        new SessionAssistant.ChipInfo { name = "CrossBomb", contentName = "CrossBomb", color = true, booster = true },
        new SessionAssistant.ChipInfo { name = LineBombHorizontal, contentName = LineBombHorizontal, color = true, booster = true },
        new SessionAssistant.ChipInfo { name = LineBombVertical, contentName = LineBombVertical, color = true, booster = true },
    };

    /// <summary>
    /// L, T and plus shapes (both lines through the centre, five chips or more) leave a simple bomb; a straight
    /// line of four or more leaves a line bomb along the match. Squares leave nothing.
    /// </summary>
    public static List<SessionAssistant.Combinations> CreateCombinations() => new()
    {
        new SessionAssistant.Combinations { priority = 10, chip = "SimpleBomb", horizontal = true, vertical = true, minCount = 5 },
        new SessionAssistant.Combinations { priority = 20, chip = LineBombHorizontal, horizontal = true, vertical = false, minCount = 4 },
        new SessionAssistant.Combinations { priority = 30, chip = LineBombVertical, horizontal = false, vertical = true, minCount = 4 },
    };

    /// <summary>The first kind of each pair carries out the mix.</summary>
    public static List<SessionAssistant.Mix> CreateMixes() => new()
    {
        new("SimpleBomb", "SimpleBomb", "SimpleMix"),
        new("CrossBomb", "CrossBomb", "CrossMix"),
        new("CrossBomb", "SimpleBomb", "CrossSimpleMix"),
        new("CrossBomb", LineBombHorizontal, "CrossMix"),
        new("CrossBomb", LineBombVertical, "CrossMix"),
        new(LineBombHorizontal, "SimpleBomb", "CrossSimpleMix"),
        new(LineBombVertical, "SimpleBomb", "CrossSimpleMix"),
        new(LineBombHorizontal, LineBombHorizontal, "LineMix"),
        new(LineBombVertical, LineBombVertical, "LineMix"),
        new(LineBombHorizontal, LineBombVertical, "LineMix"),
    };

    /// <summary>Every chip kind a level file may name; kinds without a template yet leave their cell empty.</summary>
    public static readonly HashSet<string> KnownChipNames =
    [
        "SimpleChip", "Stone", "Sugar", "SimpleBomb", "CrossBomb", LineBombHorizontal, LineBombVertical,
        "ColorBomb", "UltraColorBomb", "Ladybird", "RainbowHeart",
    ];

    public static readonly HashSet<string> KnownBlockNames = ["Block", "Branch", "Weed"];
}

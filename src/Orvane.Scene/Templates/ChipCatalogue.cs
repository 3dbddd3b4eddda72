using Orvane.Session;

namespace Orvane.Scene.Templates;

/// <summary>The chip catalogue: which template each chip kind of level data is made from.</summary>
public static class ChipCatalogue
{
    public static List<SessionAssistant.ChipInfo> Create() => new()
    {
        new SessionAssistant.ChipInfo { name = "SimpleChip", contentName = "SimpleChip", color = true },
        new SessionAssistant.ChipInfo { name = "Stone", contentName = "Stone", color = false },
        new SessionAssistant.ChipInfo { name = "Sugar", contentName = "Sugar", color = false },
    };

    /// <summary>Every chip kind a level file may name; kinds without a template yet leave their cell empty.</summary>
    public static readonly HashSet<string> KnownChipNames =
    [
        "SimpleChip", "Stone", "Sugar", "SimpleBomb", "CrossBomb", "ColorBomb", "UltraColorBomb", "Ladybird", "RainbowHeart",
    ];

    public static readonly HashSet<string> KnownBlockNames = ["Block", "Branch", "Weed"];
}

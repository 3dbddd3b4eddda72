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
        new SessionAssistant.ChipInfo { name = "ColorBomb", contentName = "ColorBomb", color = true, booster = true },
        new SessionAssistant.ChipInfo { name = "UltraColorBomb", contentName = "UltraColorBomb", color = false, booster = true },
        new SessionAssistant.ChipInfo { name = "Ladybird", contentName = "Ladybird", color = true, booster = true },
        new SessionAssistant.ChipInfo { name = "RainbowHeart", contentName = "RainbowHeart", color = false, booster = true },
    };

    /// <summary>
    /// By size and shape, largest first: an L, T or plus of seven chips or more leaves an ultra colour bomb, one of
    /// six a rainbow heart, one of five a simple bomb; a straight line of six or more a cross bomb, of five a colour
    /// bomb, of four a line bomb along the match; a square (2 × 2 or larger block) a ladybird.
    /// </summary>
    public static List<SessionAssistant.Combinations> CreateCombinations() => new()
    {
        new SessionAssistant.Combinations { priority = 0, chip = "UltraColorBomb", horizontal = true, vertical = true, minCount = 7 },
        new SessionAssistant.Combinations { priority = 1, chip = "RainbowHeart", horizontal = true, vertical = true, minCount = 6 },
        new SessionAssistant.Combinations { priority = 2, chip = "SimpleBomb", horizontal = true, vertical = true, minCount = 5 },
        // "vertical = false" only means "not required": the L, T and plus shapes were taken by the entries above
        new SessionAssistant.Combinations { priority = 3, chip = "CrossBomb", horizontal = true, vertical = false, minCount = 6 },
        new SessionAssistant.Combinations { priority = 4, chip = "CrossBomb", horizontal = false, vertical = true, minCount = 6 },
        new SessionAssistant.Combinations { priority = 5, chip = "ColorBomb", horizontal = true, vertical = false, minCount = 5 },
        new SessionAssistant.Combinations { priority = 6, chip = "ColorBomb", horizontal = false, vertical = true, minCount = 5 },
        new SessionAssistant.Combinations { priority = 20, chip = LineBombHorizontal, horizontal = true, vertical = false, minCount = 4 },
        new SessionAssistant.Combinations { priority = 30, chip = LineBombVertical, horizontal = false, vertical = true, minCount = 4 },
        new SessionAssistant.Combinations { priority = 40, chip = "Ladybird", square = true },
    };

    /// <summary>The area bombs: the simple bomb, the cross bomb and the two line bombs.</summary>
    public static readonly string[] Bombs = ["SimpleBomb", "CrossBomb", LineBombHorizontal, LineBombVertical];

    /// <summary>Every power-up kind, each of which can be made by a match.</summary>
    public static readonly string[] PowerUps = [.. Bombs, "ColorBomb", "UltraColorBomb", "Ladybird", "RainbowHeart"];

    /// <summary>
    /// The first kind of each pair carries out the mix. Every pair of power-up kinds has an entry, and so has the
    /// ultra colour bomb with a plain chip.
    /// </summary>
    public static List<SessionAssistant.Mix> CreateMixes()
    {
        var mixes = new List<SessionAssistant.Mix>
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

            // every chip of the other's colour becomes a copy of it and goes off; two ultras strike the whole board
            new("UltraColorBomb", "UltraColorBomb", "UltraColorMix"),
            new("UltraColorBomb", "SimpleChip", "UltraColorMix"),
            new("UltraColorBomb", "Ladybird", "UltraColorMix"),
            // one copy on a plain chip of each colour, set off (six ultras are left standing for the player)
            new("ColorBomb", "ColorBomb", "ColorMix"),
            new("ColorBomb", "UltraColorBomb", "ColorMix"),
            new("ColorBomb", "Ladybird", "ColorMix"),
            new("ColorBomb", "RainbowHeart", "ColorMix"),
            // six branches, each ending in a copy (hearts and ultras are left standing)
            new("RainbowHeart", "RainbowHeart", "RainbowMix"),
            new("RainbowHeart", "UltraColorBomb", "RainbowMix"),
            new("RainbowHeart", "Ladybird", "RainbowMix"),
            // a swarm of six ladybirds
            new("Ladybird", "Ladybird", "LadybirdsMix"),
        };
        foreach (var bomb in Bombs)
        {
            mixes.Add(new("UltraColorBomb", bomb, "UltraColorMix"));
            mixes.Add(new("ColorBomb", bomb, "ColorMix"));
            mixes.Add(new("RainbowHeart", bomb, "RainbowMix"));
            // four ladybirds, each planting a copy of the bomb where it lands
            mixes.Add(new("Ladybird", bomb, "LadybirdsMix"));
        }
        return mixes;
    }

    /// <summary>Every chip kind a level file may name; kinds without a template yet leave their cell empty.</summary>
    public static readonly HashSet<string> KnownChipNames =
    [
        "SimpleChip", "Stone", "Sugar", "SimpleBomb", "CrossBomb", LineBombHorizontal, LineBombVertical,
        "ColorBomb", "UltraColorBomb", "Ladybird", "RainbowHeart",
    ];

    public static readonly HashSet<string> KnownBlockNames = ["Block", "Branch", "Weed"];
}

namespace Orvane.Levels;

/// <summary>
/// Something on a level that a player meets for the first time somewhere on the journey: a board feature, a goal
/// of its own kind, a power-up or a time limit. The order here is the order in which a card lists them.
/// </summary>
public enum LevelFeature
{
    Holes,
    Walls,
    Jelly,
    Crates,
    Stones,
    Branches,
    Weeds,
    SugarDrops,
    Jam,
    Duel,
    Teleports,
    RisingGravity,
    SidewaysGravity,
    GeneratorsInside,
    TimeLimit,
    LineBombs,
    CrossBomb,
    ParcelBomb,
    ColorBomb,
    UltraColorBomb,
    Ladybird,
    RainbowHeart,
    Mixes,
}

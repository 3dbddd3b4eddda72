namespace Orvane.Scene.Art;

/// <summary>
/// Names of every sprite in the painted atlas. Sizes are atlas pixels (twice the on-screen size; 200 px per world
/// unit, cells 140 px apart). Per-colour names end in the colour name: Red, Green, Blue, Yellow, Purple, Orange.
/// </summary>
public static class SpriteNames
{
    // Backgrounds.
    /// <summary>512 × 1024 vertical sky gradient with soft clouds and bokeh; stretch it over the screen.</summary>
    public const string Sky = "Sky";
    /// <summary>640 × 240 rounded plate behind the title; nine-sliced.</summary>
    public const string LogoPlate = "LogoPlate";

    // Board: 140 × 140 checkerboard tiles.
    public const string TileLight = "TileLight";
    public const string TileDark = "TileDark";

    // Board outline and walls. Every outline piece has its pivot on a cell corner point: place it, unscaled, at the
    // matching corner of the cell that owns it (cell centre ± 0.35 units). The frame runs along the cell edge,
    // 8 px inside the cell and 20 px outside. Straight pieces (140 px long) join at cell centres; corner pieces
    // cover the 70 px either side of their corner, so all pieces meet seamlessly.
    /// <summary>0: top edge; pivot at the cell's top-right corner, spans the centres of the cell and its right neighbour.</summary>
    public const string WallTop = "WallTop";
    /// <summary>1: bottom edge; pivot at the cell's bottom-left corner, spans the cell and its left neighbour.</summary>
    public const string WallBottom = "WallBottom";
    /// <summary>2: right edge; pivot at the cell's bottom-right corner, spans the cell and its bottom neighbour.</summary>
    public const string WallRight = "WallRight";
    /// <summary>3: left edge; pivot at the cell's top-left corner, spans the cell and its top neighbour.</summary>
    public const string WallLeft = "WallLeft";
    /// <summary>4–7: convex corners, pivot at that corner of the cell.</summary>
    public const string WallOuterTopRight = "WallOuterTopRight";
    public const string WallOuterTopLeft = "WallOuterTopLeft";
    public const string WallOuterBottomRight = "WallOuterBottomRight";
    public const string WallOuterBottomLeft = "WallOuterBottomLeft";
    /// <summary>8–11: concave corners (the missing cell lies beyond that corner), pivot at that corner of the cell.</summary>
    public const string WallInnerTopRight = "WallInnerTopRight";
    public const string WallInnerTopLeft = "WallInnerTopLeft";
    public const string WallInnerBottomRight = "WallInnerBottomRight";
    public const string WallInnerBottomLeft = "WallInnerBottomLeft";
    /// <summary>12: interior wall, 28 × 156 vertical bar centred on a cell edge; rotate 90° for a horizontal wall.</summary>
    public const string WallInterior = "WallInterior";

    // Chips: 124 × 124.
    public const string ChipRed = "ChipRed";
    public const string ChipGreen = "ChipGreen";
    public const string ChipBlue = "ChipBlue";
    public const string ChipYellow = "ChipYellow";
    public const string ChipPurple = "ChipPurple";
    public const string ChipOrange = "ChipOrange";
    public const string ChipStone = "ChipStone";
    public const string ChipSugar = "ChipSugar";

    // Power-ups: 124 × 124, per colour (prefix + colour name) and colourless.
    public const string LineBombHorizontalPrefix = "LineBombHorizontal";
    public const string LineBombVerticalPrefix = "LineBombVertical";
    public const string CrossBombPrefix = "CrossBomb";
    public const string SimpleBombPrefix = "SimpleBomb";
    /// <summary>Colour bomb tinted with its colour's glow: prefix + colour name. <see cref="ColorBomb"/> is the neutral one.</summary>
    public const string ColorBombPrefix = "ColorBomb";
    /// <summary>Ladybird carrying its colour's badge: prefix + colour name. <see cref="Ladybird"/> is the plain one, head up.</summary>
    public const string LadybirdPrefix = "Ladybird";
    public const string ColorBomb = "ColorBomb";
    public const string UltraColorBomb = "UltraColorBomb";
    public const string Ladybird = "Ladybird";
    public const string RainbowHeart = "RainbowHeart";

    // Blockers and board targets: 140 × 140 unless noted.
    /// <summary>Jelly by remaining layers 1..3 (see <see cref="JellyLayers"/>, indexed by level − 1).</summary>
    public const string Jelly1 = "Jelly1";
    public const string Jelly2 = "Jelly2";
    public const string Jelly3 = "Jelly3";
    /// <summary>Crate by remaining level 0..3 (see <see cref="BlockLevels"/>, indexed by level); 0 is the last, cracked one.</summary>
    public const string Block0 = "Block0";
    public const string Block1 = "Block1";
    public const string Block2 = "Block2";
    public const string Block3 = "Block3";
    public const string Branch = "Branch";
    public const string Weed = "Weed";
    public const string JamA = "JamA";
    public const string JamB = "JamB";
    /// <summary>Exit chute drawn over the lower half of the cell, pointing down (rotate with the cell's gravity).</summary>
    public const string SugarDropExit = "SugarDropExit";
    /// <summary>140 × 64 portal rims: entry at the bottom edge of the cell chips leave, exit at the top edge of the target.</summary>
    public const string TeleportEntry = "TeleportEntry";
    public const string TeleportExit = "TeleportExit";
    /// <summary>140 × 64 mark above a generator cell, pivot at its bottom middle (place on the cell's top edge).</summary>
    public const string Generator = "Generator";

    // Effects.
    /// <summary>120 × 64 soft pill behind score numbers; nine-sliced.</summary>
    public const string ScoreBubble = "ScoreBubble";
    /// <summary>64 × 64 soft white dot, tint it.</summary>
    public const string Spark = "Spark";
    /// <summary>64 × 64 four-pointed twinkle, white.</summary>
    public const string SparkStar = "SparkStar";
    /// <summary>40 × 40 candy shards, prefix + colour name.</summary>
    public const string ShardPrefix = "Shard";
    /// <summary>128 × 128 soft white glow, tint it.</summary>
    public const string Glow = "Glow";
    /// <summary>64 × 128 white bolt segment, tiles vertically; tint it and stretch it between two points.</summary>
    public const string LightningSegment = "LightningSegment";
    /// <summary>128 × 128 pointing hand, pivot at the fingertip.</summary>
    public const string HintHand = "HintHand";
    /// <summary>140 × 140 frame over one cell: the keyboard's board cursor.</summary>
    public const string CellCursor = "CellCursor";

    // Interface.
    /// <summary>192 × 192 rounded cream panel with soft shadow; nine-sliced.</summary>
    public const string Panel = "Panel";
    /// <summary>256 × 112 buttons, nine-sliced: prefix + Green/Blue/Orange, then "" / "Pressed" / "Disabled".</summary>
    public const string ButtonPrefix = "Button";
    /// <summary>112 × 112 round buttons: prefix + Green/Blue/Orange.</summary>
    public const string RoundButtonPrefix = "RoundButton";
    public const string StarFilled = "StarFilled";
    public const string StarEmpty = "StarEmpty";
    public const string Heart = "Heart";
    public const string Coin = "Coin";
    public const string Lock = "Lock";

    /// <summary>Letters of the story with a painted photo and gift each.</summary>
    public static int StoryLetters => 18;
    public static string LetterPhoto(int n) => "LetterPhotos/Main" + n;
    public static string LetterGift(int n) => "LetterRewards/Gratitude" + n;
    public static string Faction(int tab) => "Faction" + tab;
    public const string ChestClosed = "ChestClosed";
    public const string ChestOpen = "ChestOpen";
    /// <summary>140 × 140 level buttons on the map.</summary>
    public const string LevelNodeLocked = "LevelNodeLocked";
    public const string LevelNodeOpen = "LevelNodeOpen";
    public const string LevelNodeCurrent = "LevelNodeCurrent";
    public const string Checkmark = "Checkmark";
    public const string Close = "Close";
    public const string Gear = "Gear";
    public const string MusicOn = "MusicOn";
    public const string MusicOff = "MusicOff";
    public const string SoundOn = "SoundOn";
    public const string SoundOff = "SoundOff";
    /// <summary>256 × 48 slider groove and its coloured fill; nine-sliced.</summary>
    public const string SliderTrack = "SliderTrack";
    public const string SliderFill = "SliderFill";
    public const string SliderKnob = "SliderKnob";
    /// <summary>144 × 80 toggle switches.</summary>
    public const string ToggleOn = "ToggleOn";
    public const string ToggleOff = "ToggleOff";
    public const string BoosterSpoon = "BoosterSpoon";
    public const string BoosterFinger = "BoosterFinger";
    public const string BoosterHand = "BoosterHand";
    public const string BoosterShaker = "BoosterShaker";
    /// <summary>A plain rounded cell, tinted dark over the cells a booster cannot act on.</summary>
    public const string AimCover = "AimCover";
    public const string Clock = "Clock";
    public const string Moves = "Moves";

    /// <summary>Colour names in colour-id order, for the per-colour prefixes.</summary>
    public static readonly IReadOnlyList<string> Colors = ChipPalette.Names;

    public static readonly IReadOnlyList<string> ButtonColors = ["Green", "Blue", "Orange"];
    public static readonly IReadOnlyList<string> ButtonStates = ["", "Pressed", "Disabled"];

    /// <summary>Plain chips by colour id 0..5.</summary>
    public static readonly IReadOnlyList<string> Chips = [ChipRed, ChipGreen, ChipBlue, ChipYellow, ChipPurple, ChipOrange];

    public static readonly IReadOnlyList<string> Tiles = [TileLight, TileDark];

    /// <summary>The 13 outline and wall sprites in the board builder's index order 0..12.</summary>
    public static readonly IReadOnlyList<string> WallSprites =
    [
        WallTop, WallBottom, WallRight, WallLeft,
        WallOuterTopRight, WallOuterTopLeft, WallOuterBottomRight, WallOuterBottomLeft,
        WallInnerTopRight, WallInnerTopLeft, WallInnerBottomRight, WallInnerBottomLeft,
        WallInterior,
    ];

    public static readonly IReadOnlyList<string> JellyLayers = [Jelly1, Jelly2, Jelly3];
    public static readonly IReadOnlyList<string> BlockLevels = [Block0, Block1, Block2, Block3];

    public static string LineBombHorizontal(int colorId) => LineBombHorizontalPrefix + Colors[colorId];
    public static string LineBombVertical(int colorId) => LineBombVerticalPrefix + Colors[colorId];
    public static string CrossBomb(int colorId) => CrossBombPrefix + Colors[colorId];
    public static string SimpleBomb(int colorId) => SimpleBombPrefix + Colors[colorId];
    public static string ColorBombOf(int colorId) => ColorBombPrefix + Colors[colorId];
    public static string LadybirdOf(int colorId) => LadybirdPrefix + Colors[colorId];
    public static string Shard(int colorId) => ShardPrefix + Colors[colorId];
    public static string Button(string color, string state = "") => ButtonPrefix + color + state;
    public static string RoundButton(string color) => RoundButtonPrefix + color;

    /// <summary>Every piece a cell can hold: the plain chips, stone, sugar and every power-up in every colour.</summary>
    public static IReadOnlyList<string> Pieces { get; } = BuildPieces();

    private static string[] BuildPieces()
    {
        var names = new List<string>(Chips) { ChipStone, ChipSugar, ColorBomb, UltraColorBomb, Ladybird, RainbowHeart };
        for (int c = 0; c < Colors.Count; c++) names.AddRange(PowerUpsOf(c));
        return names.ToArray();
    }

    /// <summary>The power-ups painted in one colour.</summary>
    private static IEnumerable<string> PowerUpsOf(int c) =>
        [LineBombHorizontal(c), LineBombVertical(c), CrossBomb(c), SimpleBomb(c), ColorBombOf(c), LadybirdOf(c)];

    /// <summary>Every sprite name, fixed and per colour.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    private static string[] BuildAll()
    {
        var names = typeof(SpriteNames).GetFields()
            .Where(f => f.IsLiteral && !f.Name.EndsWith("Prefix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        for (int c = 0; c < Colors.Count; c++)
        {
            names.AddRange(PowerUpsOf(c));
            names.Add(Shard(c));
        }
        foreach (var color in ButtonColors)
        {
            foreach (var state in ButtonStates) names.Add(Button(color, state));
            names.Add(RoundButton(color));
        }
        for (int n = 1; n <= StoryLetters; n++)
        {
            names.Add(LetterPhoto(n));
            names.Add(LetterGift(n));
        }
        for (int f = 0; f < 3; f++) names.Add(Faction(f));
        // 200 × 200 pictures of the cards that introduce a level's new features
        foreach (var feature in Enum.GetValues<Levels.LevelFeature>()) names.Add(Levels.FeatureIntro.PictureName(feature));
        return names.Distinct(StringComparer.Ordinal).ToArray();
    }
}

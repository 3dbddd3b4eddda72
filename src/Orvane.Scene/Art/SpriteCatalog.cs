/*
 * Builds the work list for the painted sprites, pairing each name from SpriteNames with a size, a
 * paint callback and, where needed, a pivot or border. Building the list only stores the callbacks
 * shown here; the drawing happens when a job's Paint is invoked with a canvas. Single sprites come
 * first in one initializer, and loops then add the families that vary by button colour, story
 * letter, faction or chip colour. SpriteNames.All is assembled separately, so a new sprite has to
 * be added in both places to stay in step.
 */
namespace Orvane.Scene.Art;

/// <summary>The list of every sprite to paint, with its size, pivot and nine-slice border.</summary>
internal static class SpriteCatalog
{
    /// <summary>
    /// Returns a new list on each call. A job that gives no pivot gets the centre (0.5, 0.5), and
    /// one without a Border has none. Pivot Y is measured from the bottom: Generator uses 0 for its
    /// bottom edge, and HintHand uses 1 - 8/128 = 0.9375 for a fingertip 8 px below the top.
    /// </summary>
    public static List<SpriteJob> Build()
    {
        // The size in a job must agree with the area its painter draws in, which is why Sky's 512
        // and 1024 appear both as job size and as painter arguments. Among the fixed entries, an
        // id of -1 asks for the colourless colour bomb or ladybird. The signs given to the wall
        // corners select the side: 1 is right or top, -1 is left or bottom.
        const int chip = ChipPainter.Size, cell = BoardPainter.Cell;
        var jobs = new List<SpriteJob>
        {
            new(SpriteNames.Sky, 512, 1024, c => BoardPainter.Sky(c, 512, 1024)),
            new(SpriteNames.TileLight, cell, cell, c => BoardPainter.Tile(c, true)),
            new(SpriteNames.TileDark, cell, cell, c => BoardPainter.Tile(c, false)),
            new(SpriteNames.AimCover, cell, cell, BoosterPainter.AimCover),
            WallPainter.Straight(SpriteNames.WallTop, 0),
            WallPainter.Straight(SpriteNames.WallBottom, 1),
            WallPainter.Straight(SpriteNames.WallRight, 2),
            WallPainter.Straight(SpriteNames.WallLeft, 3),
            WallPainter.Outer(SpriteNames.WallOuterTopRight, 1, 1),
            WallPainter.Outer(SpriteNames.WallOuterTopLeft, -1, 1),
            WallPainter.Outer(SpriteNames.WallOuterBottomRight, 1, -1),
            WallPainter.Outer(SpriteNames.WallOuterBottomLeft, -1, -1),
            WallPainter.Inner(SpriteNames.WallInnerTopRight, 1, 1),
            WallPainter.Inner(SpriteNames.WallInnerTopLeft, -1, 1),
            WallPainter.Inner(SpriteNames.WallInnerBottomRight, 1, -1),
            WallPainter.Inner(SpriteNames.WallInnerBottomLeft, -1, -1),
            WallPainter.Interior(SpriteNames.WallInterior),
            new(SpriteNames.ChipStone, chip, chip, ChipPainter.Stone),
            new(SpriteNames.ChipSugar, chip, chip, ChipPainter.Sugar),
            new(SpriteNames.ColorBomb, chip, chip, c => PowerUpPainter.ColorBomb(c, -1)),
            new(SpriteNames.UltraColorBomb, chip, chip, PowerUpPainter.Prism),
            new(SpriteNames.Ladybird, chip, chip, c => LadybirdPainter.Paint(c, -1)),
            new(SpriteNames.RainbowHeart, chip, chip, PowerUpPainter.RainbowHeart),
            new(SpriteNames.Jelly1, cell, cell, c => BlockerPainter.Jelly(c, 1)),
            new(SpriteNames.Jelly2, cell, cell, c => BlockerPainter.Jelly(c, 2)),
            new(SpriteNames.Jelly3, cell, cell, c => BlockerPainter.Jelly(c, 3)),
            new(SpriteNames.Block0, cell, cell, c => BlockerPainter.Crate(c, 0)),
            new(SpriteNames.Block1, cell, cell, c => BlockerPainter.Crate(c, 1)),
            new(SpriteNames.Block2, cell, cell, c => BlockerPainter.Crate(c, 2)),
            new(SpriteNames.Block3, cell, cell, c => BlockerPainter.Crate(c, 3)),
            new(SpriteNames.Branch, cell, cell, TargetPainter.Branch),
            new(SpriteNames.Weed, cell, cell, TargetPainter.Weed),
            new(SpriteNames.JamA, cell, cell, c => TargetPainter.Jam(c, false)),
            new(SpriteNames.JamB, cell, cell, c => TargetPainter.Jam(c, true)),
            new(SpriteNames.SugarDropExit, cell, cell, MarkPainter.SugarDropExit),
            new(SpriteNames.TeleportEntry, cell, 64, c => MarkPainter.Teleport(c, false)),
            new(SpriteNames.TeleportExit, cell, 64, c => MarkPainter.Teleport(c, true)),
            new(SpriteNames.Generator, cell, 64, MarkPainter.Generator, 0.5f, 0f),
            new(SpriteNames.LogoPlate, 640, 240, UiPainter.LogoPlate, Border: UiPainter.LogoBorder),
            new(SpriteNames.ScoreBubble, 120, 64, EffectPainter.ScoreBubble, Border: UiPainter.BubbleBorder),
            new(SpriteNames.Spark, 64, 64, EffectPainter.Spark),
            new(SpriteNames.SparkStar, 64, 64, EffectPainter.SparkStar),
            new(SpriteNames.Glow, 128, 128, EffectPainter.Glow),
            new(SpriteNames.LightningSegment, 64, 128, EffectPainter.Lightning),
            new(SpriteNames.HintHand, 128, 128, EffectPainter.HintHand, 40f / 128f, 1f - 8f / 128f),
            new(SpriteNames.CellCursor, cell, cell, EffectPainter.CellCursor),
            new(SpriteNames.Panel, 192, 192, UiPainter.Panel, Border: UiPainter.PanelBorder),
            new(SpriteNames.StarFilled, 128, 128, c => IconPainter.Star(c, true)),
            new(SpriteNames.StarEmpty, 128, 128, c => IconPainter.Star(c, false)),
            new(SpriteNames.Heart, 128, 128, IconPainter.Heart),
            new(SpriteNames.Coin, 128, 128, IconPainter.Coin),
            new(SpriteNames.Lock, 96, 96, IconPainter.Lock),
            new(SpriteNames.LevelNodeLocked, cell, cell, c => UiPainter.LevelNode(c, "Locked")),
            new(SpriteNames.LevelNodeOpen, cell, cell, c => UiPainter.LevelNode(c, "Open")),
            new(SpriteNames.LevelNodeCurrent, cell, cell, c => UiPainter.LevelNode(c, "Current")),
            new(SpriteNames.Checkmark, 96, 96, IconPainter.Checkmark),
            new(SpriteNames.Close, 96, 96, IconPainter.Close),
            new(SpriteNames.Gear, 96, 96, IconPainter.Gear),
            new(SpriteNames.MusicOn, 96, 96, c => IconPainter.Music(c, true)),
            new(SpriteNames.MusicOff, 96, 96, c => IconPainter.Music(c, false)),
            new(SpriteNames.SoundOn, 96, 96, c => IconPainter.Sound(c, true)),
            new(SpriteNames.SoundOff, 96, 96, c => IconPainter.Sound(c, false)),
            new(SpriteNames.SliderTrack, 256, 48, c => UiPainter.Slider(c, false), Border: UiPainter.SliderBorder),
            new(SpriteNames.SliderFill, 256, 48, c => UiPainter.Slider(c, true), Border: UiPainter.SliderBorder),
            new(SpriteNames.SliderKnob, 72, 72, UiPainter.SliderKnob),
            new(SpriteNames.ToggleOn, 144, 80, c => UiPainter.Toggle(c, true)),
            new(SpriteNames.ToggleOff, 144, 80, c => UiPainter.Toggle(c, false)),
            new(SpriteNames.BoosterSpoon, 128, 128, BoosterPainter.Spoon),
            new(SpriteNames.BoosterFinger, 128, 128, BoosterPainter.Finger),
            new(SpriteNames.BoosterHand, 128, 128, BoosterPainter.Hand),
            new(SpriteNames.BoosterShaker, 128, 128, BoosterPainter.Shaker),
            new(SpriteNames.Clock, 96, 96, IconPainter.Clock),
            new(SpriteNames.Moves, 96, 96, IconPainter.Moves),
        };
        // Three colours with three states each, plus one round button for each colour, give 12
        // jobs. The callbacks can capture color and state directly because foreach creates a new
        // variable for each iteration.
        foreach (var color in SpriteNames.ButtonColors)
        {
            // The normal state is the empty string, so Green yields ButtonGreen,
            // ButtonGreenPressed and ButtonGreenDisabled. All states share one size and border, so
            // they stretch alike.
            foreach (var state in SpriteNames.ButtonStates)
                jobs.Add(new(SpriteNames.Button(color, state), 256, 112, c => UiPainter.Button(c, color, state), Border: UiPainter.ButtonBorder));
            jobs.Add(new(SpriteNames.RoundButton(color), 112, 112, c => UiPainter.RoundButton(c, color)));
        }
        // Letters are numbered from 1 and the last one is included, so 18 letters give 36 jobs.
        // BuildAll in SpriteNames runs over the same range.
        for (int n = 1; n <= SpriteNames.StoryLetters; n++)
        {
            // A for loop has a single variable shared by all its iterations. Callbacks capturing n
            // itself would all see 19 once the loop is over and paint the wrong letter, so each
            // iteration captures its own copy.
            int letter = n;
            // The name is worked out now, while the callback reads letter only when it is run.
            // Both must refer to the same number, or a picture would be stored under another
            // letter's name.
            jobs.Add(new(SpriteNames.LetterPhoto(letter), StoryPainter.PhotoWidth, StoryPainter.PhotoHeight, c => StoryPainter.Photo(c, letter)));
            jobs.Add(new(SpriteNames.LetterGift(letter), StoryPainter.GiftSize, StoryPainter.GiftSize, c => StoryPainter.Gift(c, letter)));
        }
        // Factions count from 0, unlike the letters. The limit of 3 is repeated in
        // SpriteNames.BuildAll, and the two must change together.
        for (int f = 0; f < 3; f++)
        {
            // Copied for the same reason as letter: a captured f would be 3 in every callback by
            // the time they run.
            int faction = f;
            jobs.Add(new(SpriteNames.Faction(faction), StoryPainter.FactionSize, StoryPainter.FactionSize, c => StoryPainter.Faction(c, faction)));
        }
        // the pictures of the cards that introduce a level's new features
        jobs.AddRange(FeatureIntroPainter.Jobs());
        // Both chest pictures have the same size, so one can replace the other without a change of
        // layout.
        jobs.Add(new(SpriteNames.ChestClosed, 192, 172, c => StoryPainter.Chest(c, false)));
        jobs.Add(new(SpriteNames.ChestOpen, 192, 172, c => StoryPainter.Chest(c, true)));
        // Adds eight jobs for each colour id. Chips is indexed directly and has six entries, so a
        // larger palette needs a new chip name there first, or this loop throws.
        for (int id = 0; id < ChipPalette.Count; id++)
        {
            // Gives each iteration its own id to capture. Since c is the colour here, the
            // callbacks below call their parameter canvas, whereas c is the canvas in the entries
            // above.
            int c = id;
            jobs.Add(new(SpriteNames.Chips[c], chip, chip, canvas => ChipPainter.Candy(canvas, c)));
            // The two flags are horizontal and vertical. One painter thus covers three sprites:
            // true and false for a row, false and true for a column, and both true for the cross.
            jobs.Add(new(SpriteNames.LineBombHorizontal(c), chip, chip, canvas => PowerUpPainter.Striped(canvas, c, true, false)));
            jobs.Add(new(SpriteNames.LineBombVertical(c), chip, chip, canvas => PowerUpPainter.Striped(canvas, c, false, true)));
            jobs.Add(new(SpriteNames.CrossBomb(c), chip, chip, canvas => PowerUpPainter.Striped(canvas, c, true, true)));
            jobs.Add(new(SpriteNames.SimpleBomb(c), chip, chip, canvas => PowerUpPainter.Parcel(canvas, c)));
            // The coloured variant has its own name, such as ColorBombRed, beside the neutral
            // ColorBomb listed earlier with id -1. The ladybird on the next line follows the same
            // pattern.
            jobs.Add(new(SpriteNames.ColorBombOf(c), chip, chip, canvas => PowerUpPainter.ColorBomb(canvas, c)));
            jobs.Add(new(SpriteNames.LadybirdOf(c), chip, chip, canvas => LadybirdPainter.Paint(canvas, c)));
            jobs.Add(new(SpriteNames.Shard(c), 40, 40, canvas => EffectPainter.Shard(canvas, c)));
        }
        return jobs;
    }
}

namespace Orvane.Scene.Art;

/// <summary>The list of every sprite to paint, with its size, pivot and nine-slice border.</summary>
internal static class SpriteCatalog
{
    public static List<SpriteJob> Build()
    {
        const int chip = ChipPainter.Size, cell = BoardPainter.Cell;
        var jobs = new List<SpriteJob>
        {
            new(SpriteNames.Sky, 512, 1024, c => BoardPainter.Sky(c, 512, 1024)),
            new(SpriteNames.TileLight, cell, cell, c => BoardPainter.Tile(c, true)),
            new(SpriteNames.TileDark, cell, cell, c => BoardPainter.Tile(c, false)),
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
        };
        for (int id = 0; id < ChipPalette.Count; id++)
        {
            int c = id;
            jobs.Add(new(SpriteNames.Chips[c], chip, chip, canvas => ChipPainter.Candy(canvas, c)));
            jobs.Add(new(SpriteNames.LineBombHorizontal(c), chip, chip, canvas => PowerUpPainter.Striped(canvas, c, true, false)));
            jobs.Add(new(SpriteNames.LineBombVertical(c), chip, chip, canvas => PowerUpPainter.Striped(canvas, c, false, true)));
            jobs.Add(new(SpriteNames.CrossBomb(c), chip, chip, canvas => PowerUpPainter.Striped(canvas, c, true, true)));
            jobs.Add(new(SpriteNames.SimpleBomb(c), chip, chip, canvas => PowerUpPainter.Parcel(canvas, c)));
            jobs.Add(new(SpriteNames.ColorBombOf(c), chip, chip, canvas => PowerUpPainter.ColorBomb(canvas, c)));
            jobs.Add(new(SpriteNames.LadybirdOf(c), chip, chip, canvas => LadybirdPainter.Paint(canvas, c)));
        }
        return jobs;
    }
}

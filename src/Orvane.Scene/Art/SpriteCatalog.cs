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
        };
        for (int id = 0; id < ChipPalette.Count; id++)
        {
            int c = id;
            jobs.Add(new(SpriteNames.Chips[c], chip, chip, canvas => ChipPainter.Candy(canvas, c)));
        }
        return jobs;
    }
}

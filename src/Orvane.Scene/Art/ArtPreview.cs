/*
 * Renders one fixed 6 × 6 sample board from a finished atlas and writes it to a PNG.
 * SaveBoardPreview paints back to front: sky, checkered tiles, outline walls, cell contents, then
 * one interior wall. Board decides which cells exist and Contents says what stands in them, both
 * read row by row from the top, so their sizes must stay in step. Sprites other than the sky go
 * through the local Draw, which turns a pivot position into a canvas rectangle. No state is kept
 * between calls.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// Composes a small board from the atlas (sky, tiles, outline, walls, chips and a few blockers) into a PNG, to judge
/// the art as the player will see it. Placement follows the outline sprites' pivot convention.
/// </summary>
public static class ArtPreview
{
    private const int Cell = BoardPainter.Cell;

    // '#' cell, '.' no cell. Row 0 is the top row.
    private static readonly string[] Board =
    [
        ".#####",
        "######",
        "###.##",
        "######",
        "######",
        "######",
    ];

    // What each cell shows, drawn in order (under-chip layers first); names missing from the atlas are skipped.
    private static readonly string[] Contents =
    [
        "", "ChipRed", "ChipGreen", "ChipBlue Generator", "ChipYellow", "ChipPurple",
        "Jelly1 ChipOrange", "Jelly2 ChipBlue", "Jelly3 LineBombHorizontalYellow", "JamA ChipRed", "JamB ChipGreen", "ChipStone",
        "ChipGreen", "CrossBombRed", "ChipPurple", "", "SimpleBombOrange", "ChipBlue",
        "ChipYellow", "ColorBombPurple", "LineBombVerticalGreen", "Block3", "Block1", "ChipSugar",
        "ChipPurple", "ChipOrange Branch", "Weed", "UltraColorBomb", "LadybirdRed", "RainbowHeart TeleportExit",
        "ChipBlue", "ChipRed", "ChipYellow", "ChipOrange SugarDropExit", "ChipGreen", "ChipRed TeleportEntry",
    ];

    /// <summary>Marks sit on a cell edge: generators above the top, teleport entries on the bottom, exits on the top.</summary>
    private static float MarkOffset(string name) => name switch
    {
        SpriteNames.Generator or SpriteNames.TeleportExit => -Cell / 2f,
        SpriteNames.TeleportEntry => Cell / 2f,
        _ => 0f,
    };

    /// <summary>
    /// The sky, tile and wall names the board needs must be in the atlas, since their lookups throw
    /// on a missing key; only names from Contents are checked first. An existing file at the path
    /// is overwritten, and its folder must already exist.
    /// </summary>
    public static void SaveBoardPreview(PaintedAtlas atlas, string path)
    {
        int rows = Board.Length, cols = Board[0].Length, margin = 110;
        // With 140 px cells this gives 6 × 140 + 2 × 110 = 1060 px each way; the margin leaves sky
        // for sprites that sit on the board's outer edge.
        int w = cols * Cell + 2 * margin, h = rows * Cell + 2 * margin;
        using var atlasBitmap = atlas.ToBitmap(0, 0, atlas.Width, atlas.Height);
        using var image = SKImage.FromBitmap(atlasBitmap);
        using var target = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(target);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);

        void Draw(string name, float x, float y)
        {
            // The pivot counts up from the sprite's bottom while canvas y grows downward, hence 1
            // − PivotY. A 140 px tile with pivot (0.5, 0.5) drawn at (180, 180) gets its top-left
            // at (110, 110). Source and target sizes match, so the art is shown unscaled.
            var r = atlas.Regions[name];
            var src = new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height);
            float left = x - r.PivotX * r.Width, top = y - (1f - r.PivotY) * r.Height;
            canvas.DrawImage(image, src, new SKRect(left, top, left + r.Width, top + r.Height), sampling, paint);
        }

        var sky = atlas.Regions[SpriteNames.Sky];
        canvas.DrawImage(image, new SKRect(sky.X, sky.Y, sky.X + sky.Width, sky.Y + sky.Height), new SKRect(0, 0, w, h), sampling, paint);

        // Positions outside the board count as empty, which is what makes the outer rim get walls.
        // The bounds are tested before Board is indexed.
        bool Has(int cx, int cy) => cy >= 0 && cy < rows && cx >= 0 && cx < cols && Board[cy][cx] == '#';
        float X(int cx) => margin + cx * Cell + Cell / 2f;
        float Y(int cy) => margin + cy * Cell + Cell / 2f;

        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
                if (Has(x, y)) Draw(SpriteNames.Tiles[(x + y) % 2], X(x), Y(y));

        // Outline: y grows downward here, so "top" neighbours are at y − 1.
        const float half = Cell / 2f;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                if (!Has(x, y)) continue;
                bool t = Has(x, y - 1), b = Has(x, y + 1), l = Has(x - 1, y), r = Has(x + 1, y);
                bool tr = Has(x + 1, y - 1), tl = Has(x - 1, y - 1), br = Has(x + 1, y + 1), bl = Has(x - 1, y + 1);
                float cx = X(x), cy = Y(y);
                // Walls sit on grid corners, not on cells. Where two side-by-side cells share a
                // straight edge, one of the pair draws the piece at their common corner, so it is
                // not painted twice.
                if (!t && r && !tr) Draw(SpriteNames.WallTop, cx + half, cy - half);
                if (!b && l && !bl) Draw(SpriteNames.WallBottom, cx - half, cy + half);
                if (!r && b && !br) Draw(SpriteNames.WallRight, cx + half, cy + half);
                if (!l && t && !tl) Draw(SpriteNames.WallLeft, cx - half, cy - half);
                // Two cells that touch only diagonally: each draws its own inner piece at the
                // shared corner, so two sprites meet there. No corner of the present Board has
                // this shape.
                if (!r && br && !b) Draw(SpriteNames.WallInnerTopRight, cx + half, cy + half);
                if (!r && tr && !t) Draw(SpriteNames.WallInnerBottomRight, cx + half, cy - half);
                if (!l && bl && !b) Draw(SpriteNames.WallInnerTopLeft, cx - half, cy + half);
                if (!l && tl && !t) Draw(SpriteNames.WallInnerBottomLeft, cx - half, cy - half);
                // With the diagonal cell missing, no side neighbour makes an outer corner and both
                // make an inner one; exactly one is a straight edge, handled above. Around the
                // hole at column 3, row 2, cell (2, 3) has top and right neighbours, so it draws
                // WallInnerTopRight.
                if (!tr) { if (!t && !r) Draw(SpriteNames.WallOuterTopRight, cx + half, cy - half); else if (t && r) Draw(SpriteNames.WallInnerTopRight, cx + half, cy - half); }
                if (!tl) { if (!t && !l) Draw(SpriteNames.WallOuterTopLeft, cx - half, cy - half); else if (t && l) Draw(SpriteNames.WallInnerTopLeft, cx - half, cy - half); }
                if (!br) { if (!b && !r) Draw(SpriteNames.WallOuterBottomRight, cx + half, cy + half); else if (b && r) Draw(SpriteNames.WallInnerBottomRight, cx + half, cy + half); }
                if (!bl) { if (!b && !l) Draw(SpriteNames.WallOuterBottomLeft, cx - half, cy + half); else if (b && l) Draw(SpriteNames.WallInnerBottomLeft, cx - half, cy + half); }
            }

        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                if (!Has(x, y)) continue;
                // An empty entry splits into no names. For column 3, row 0 the index is 3,
                // "ChipBlue Generator": the chip lands on the cell centre and the generator half a
                // cell higher, on the top edge.
                foreach (var name in Contents[y * cols + x].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    if (atlas.Regions.ContainsKey(name)) Draw(name, X(x), Y(y) + MarkOffset(name));
            }
        // Stands on the edge between columns 3 and 4 of row 4, and is drawn last so that it covers
        // the chips beside it.
        Draw(SpriteNames.WallInterior, X(4) - half, Y(4));
        canvas.Flush();
        using var data = target.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

/*
 * Paints one 200-pixel picture for each level feature and offers them as sprite jobs. Jobs wraps
 * Paint for each enum value; Paint chooses the scene in one switch, and many scenes go to Board,
 * which lays out scaled cells and asks a function for each cell's content. That content is a
 * delegate working in unscaled cell coordinates, so the same pieces can be stacked with Layers or
 * placed at another size through At. Later calls cover earlier ones, so glow and backing come
 * first and arrows last. Nothing is kept between pictures, and helpers that move the canvas
 * restore it.
 */
using Orvane.Levels;
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// The pictures of the feature cards (200 × 200): a corner of the board painted with the board's own tiles, chips,
/// blockers and marks, and an arrow or a glow that shows what the feature does.
/// </summary>
internal static class FeatureIntroPainter
{
    /// <summary>
    /// Many positions below are plain numbers for a 200-pixel picture, such as the centre 100 in
    /// Glow, so changing this constant alone would move the boards but not the arrows and glows.
    /// </summary>
    public const int Size = 200;
    const float Cell = BoardPainter.Cell;
    const int Red = 0, Green = 1, Blue = 2, Yellow = 3, Purple = 4, Orange = 5;

    static readonly SKColor Ink = PaintKit.Rgb(0x3A1E0A);

    /// <summary>
    /// The query is lazy: a job is made only when the caller enumerates it, and its delegate paints
    /// only when it is run.
    /// </summary>
    public static IEnumerable<SpriteJob> Jobs() =>
        Enum.GetValues<LevelFeature>().Select(f => new SpriteJob(FeatureIntro.PictureName(f), Size, Size, c => Paint(c, f)));

    public static void Paint(SKCanvas c, LevelFeature feature)
    {
        // There is no default case: a feature without its own case leaves the canvas untouched,
        // while Jobs would still list it, so a new enum member needs a case here.
        switch (feature)
        {
            case LevelFeature.Holes:
                // The index (x + 2y) % 4 steps by 1 along a row and by 2 down a column, so
                // neighbours never share a colour: the top row is 0, 1, 2 and the middle row
                // starts at 2.
                Board(c, 3, 3, (x, y) => x == 1 && y == 1 ? null : Chip((x + 2 * y) % 4), hole: (1, 1));
                break;
            case LevelFeature.Walls:
                // Two columns put the shared edge at x = 100, the middle of the picture, which is
                // where the 10-pixel bar is centred.
                Board(c, 2, 2, (x, y) => Chip(x == y ? Blue : Yellow));
                // the board's interior wall: a wooden bar along the cells' edge
                Wood(c, new SKRect(Size / 2f - 5f, 22f, Size / 2f + 5f, Size - 22f), 5f);
                break;
            case LevelFeature.Jelly:
                // Jelly comes first in Layers so that the chip lies on top of it; the left column
                // gets one layer and the right column two, for comparison.
                Board(c, 2, 2, (x, y) => Layers(Jelly(x == 0 ? 1 : 2), Chip(x == y ? Purple : Green)));
                break;
            case LevelFeature.Crates:
                Board(c, 2, 2, (x, y) => y == 0 ? Crate(x == 0 ? 1 : 0) : Chip(x == 0 ? Red : Orange));
                Sparkle(c, 150f, 120f, 0.9f);
                break;
            case LevelFeature.Stones:
                Board(c, 2, 2, (x, y) => x == 0 && y == 1 ? ChipStone : Chip(x == y ? Yellow : Blue));
                break;
            case LevelFeature.Branches:
                // The larger inset makes the lone cell 200 - 2 × 22 = 156 pixels wide instead of
                // the 184 that the default would give.
                Board(c, 1, 1, (_, _) => Layers(Chip(Green), TargetPainter.Branch), inset: 22f);
                break;
            case LevelFeature.Weeds:
                Board(c, 2, 2, (x, y) => x == 0 ? TargetPainter.Weed : Chip(y == 0 ? Red : Blue));
                Arrow(c, 84f, 100f, 150f, 100f, PaintKit.Rgb(0x7BE04A));
                break;
            case LevelFeature.SugarDrops:
                // One column of two rows is scaled by its height, so the cells are 92 pixels wide
                // and end at x = 146; the arrow at x = 160 runs in the free strip beside them.
                Board(c, 1, 2, (_, y) => y == 0 ? ChipSugar : ExitArrow);
                Arrow(c, 160f, 40f, 160f, 160f, PaintKit.Rgb(0xFFD24A));
                break;
            case LevelFeature.Jam:
                // Three of the four cells have jam and the top right one is bare, while all the
                // chips are red, so the jam is the only difference between the cells.
                Board(c, 2, 2, (x, y) => x == 0 || y == 1 ? Layers(Jam(false), Chip(Red)) : Chip(Red));
                Arrow(c, 60f, 150f, 150f, 150f, PaintKit.Rgb(0xFF7A9A));
                break;
            case LevelFeature.Duel:
                Board(c, 2, 2, (x, y) => Layers(Jam(x == 1), Chip(y == 0 ? Yellow : Green)));
                break;
            case LevelFeature.Teleports:
                Teleports(c);
                break;
            case LevelFeature.RisingGravity:
                Board(c, 2, 2, (x, y) => Chip((x + y) % 2 == 0 ? Orange : Purple));
                // The second point is the tip and y grows downwards, so going from 170 to 30
                // points up.
                Arrow(c, 100f, 170f, 100f, 30f, SKColors.White);
                break;
            case LevelFeature.SidewaysGravity:
                Board(c, 2, 2, (x, y) => Chip((x + y) % 2 == 0 ? Blue : Yellow));
                Arrow(c, 170f, 100f, 30f, 100f, SKColors.White);
                break;
            case LevelFeature.GeneratorsInside:
                GeneratorInside(c);
                break;
            case LevelFeature.TimeLimit:
                Glow(c, PaintKit.Rgb(0xFFE27A), 0.9f);
                // Moving back by 48 × 1.6 puts the icon's own point (48, 48) at the centre of the
                // picture; the factor must match the scale passed after it.
                At(c, 100f - 48f * 1.6f, 100f - 48f * 1.6f, 1.6f, IconPainter.Clock);
                break;
            case LevelFeature.LineBombs:
                PowerUp(c, canvas => PowerUpPainter.Striped(canvas, Blue, true, false));
                Arrow(c, 70f, 178f, 14f, 178f, SKColors.White);
                Arrow(c, 130f, 178f, 186f, 178f, SKColors.White);
                break;
            case LevelFeature.CrossBomb:
                PowerUp(c, canvas => PowerUpPainter.Striped(canvas, Green, true, true));
                break;
            case LevelFeature.ParcelBomb:
                PowerUp(c, canvas => PowerUpPainter.Parcel(canvas, Purple));
                break;
            case LevelFeature.ColorBomb:
                PowerUp(c, canvas => PowerUpPainter.ColorBomb(canvas, -1));
                break;
            case LevelFeature.UltraColorBomb:
                PowerUp(c, PowerUpPainter.Prism);
                break;
            case LevelFeature.Ladybird:
                PowerUp(c, canvas => LadybirdPainter.Paint(canvas, -1));
                break;
            case LevelFeature.RainbowHeart:
                PowerUp(c, PowerUpPainter.RainbowHeart);
                break;
            case LevelFeature.Mixes:
                Mixes(c);
                break;
        }
    }

    // ---- the board's pieces, in the board's own paint; each paints one 140-pixel cell ----

    static Action<SKCanvas> Chip(int colorId) => canvas => CenteredChip(canvas, c => ChipPainter.Candy(c, colorId));
    static readonly Action<SKCanvas> ChipStone = canvas => CenteredChip(canvas, ChipPainter.Stone);
    static readonly Action<SKCanvas> ChipSugar = canvas => CenteredChip(canvas, ChipPainter.Sugar);
    // the board draws the exit with the board builder's own arrow, 60 px below the cell's centre
    static readonly Action<SKCanvas> ExitArrow = canvas =>
    {
        // With a 140-pixel cell the shift comes to 90 pixels down from the cell's top edge.
        canvas.Save();
        canvas.Translate(0f, Cell / 2f + 60f - 40f);
        Templates.BoardArt.PaintExit(canvas);
        canvas.Restore();
    };
    static Action<SKCanvas> Jelly(int layers) => canvas => BlockerPainter.Jelly(canvas, layers);
    static Action<SKCanvas> Crate(int level) => canvas => BlockerPainter.Crate(canvas, level);
    static Action<SKCanvas> Jam(bool b) => canvas => TargetPainter.Jam(canvas, b);

    /// <summary>Several pieces on one cell, bottom first.</summary>
    static Action<SKCanvas> Layers(params Action<SKCanvas>[] layers) => canvas =>
    {
        foreach (var layer in layers) layer(canvas);
    };

    /// <summary>
    /// A small board of <paramref name="columns"/> × <paramref name="rows"/> cells on the board's dark backing,
    /// scaled to fill the picture; <paramref name="content"/> paints each cell's pieces (x from the left, y from the top).
    /// </summary>
    static void Board(SKCanvas c, int columns, int rows, Func<int, int, Action<SKCanvas>?> content, (int x, int y)? hole = null, float inset = 8f)
    {
        // The longer side decides the scale, so cells stay square and the shorter side is centred.
        // For 2 × 2 cells at the default inset this is 184 / 280, about 0.66, or 92 pixels a cell.
        float cells = Math.Max(columns, rows);
        float scale = (Size - 2 * inset) / (cells * Cell);
        float w = columns * Cell * scale, h = rows * Cell * scale;
        float left = (Size - w) / 2f, top = (Size - h) / 2f;
        // The hole's rectangle uses the same left, top and scale as the cells below, so the cut
        // lines up exactly with the cell that the loop skips.
        Backing(c, new SKRect(left - 4f, top - 4f, left + w + 4f, top + h + 4f), hole is { } ho
            ? new SKRect(left + ho.x * Cell * scale, top + ho.y * Cell * scale, left + (ho.x + 1) * Cell * scale, top + (ho.y + 1) * Cell * scale)
            : null);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                // The hole's cell gets neither tile nor content, so the content function is never
                // asked about it.
                if (hole is { } hh && hh.x == x && hh.y == y) continue;
                c.Save();
                // Translate comes before Scale because the offset is in picture pixels; after
                // both, tile and content draw as if on a full-size cell at the origin.
                c.Translate(left + x * Cell * scale, top + y * Cell * scale);
                c.Scale(scale);
                BoardPainter.Tile(c, (x + y) % 2 == 0);
                // A null result means an empty tile.
                content(x, y)?.Invoke(c);
                c.Restore();
            }
    }

    /// <summary>
    /// What the board's tiles stand on: the sky, seen through them, inside the board's wooden frame (the frame's
    /// colours are the board outline's), with a hole cut out where a cell is missing.
    /// </summary>
    static void Backing(SKCanvas c, SKRect rect, SKRect? hole)
    {
        using var outline = new SKPath();
        outline.AddRoundRect(rect, 22f, 22f);
        using var cut = new SKPath();
        if (hole is { } h) cut.AddRoundRect(h, 10f, 10f);
        // Without a hole the cut path is empty and the difference is simply the outline. With one,
        // the shadow, sky and wood below follow the hole's edge too, as they share this path.
        using var path = outline.Op(cut, SKPathOp.Difference);
        PaintKit.Shadow(c, path, 0f, 4f, 4f, 0.35f);
        using (var sky = PaintKit.Fill(SKColors.White))
        {
            sky.Shader = PaintKit.Linear(0f, rect.Top, 0f, rect.Bottom, [PaintKit.Rgb(0x9FCBFA), PaintKit.Rgb(0xF4C8D8)]);
            c.DrawPath(path, sky);
        }
        // The stroke is centred on the path, so 3.5 pixels go inwards; callers make the rectangle
        // 4 pixels larger than their cells on most sides to leave room for it.
        using (var wood = PaintKit.Stroke(SKColors.White, 7f))
        {
            wood.Shader = PaintKit.Linear(rect.Left, rect.Top, rect.Right, rect.Bottom, [WoodLight, WoodDark]);
            c.DrawPath(path, wood);
        }
        using var rim = PaintKit.Stroke(WoodRim, 1.5f);
        c.DrawPath(path, rim);
    }

    // the board outline's wood
    static readonly SKColor WoodLight = PaintKit.Rgb(0xFFF3D8), WoodDark = PaintKit.Rgb(0xC98B4E), WoodRim = PaintKit.Rgb(0x8A552A, 0xC0);

    static void Wood(SKCanvas c, SKRect bar, float round)
    {
        using var path = new SKPath();
        path.AddRoundRect(bar, round, round);
        PaintKit.Shadow(c, path, 0f, 2f, 2f, 0.35f);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            // The gradient runs across the bar from left to right, which gives an upright bar a
            // lit side and a dark side.
            fill.Shader = PaintKit.Linear(bar.Left, 0f, bar.Right, 0f, [WoodLight, WoodDark]);
            c.DrawPath(path, fill);
        }
        using var rim = PaintKit.Stroke(WoodRim, 1.5f);
        c.DrawPath(path, rim);
    }

    /// <summary>
    /// The position is in the caller's pixels and is not scaled; only what the delegate draws is.
    /// Offsets meant in the piece's own units must be multiplied by the scale first, as the callers
    /// do.
    /// </summary>
    static void At(SKCanvas c, float x, float y, float scale, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        paint(c);
        c.Restore();
    }

    // ---- pictures that are more than a corner of the board ----

    static void Teleports(SKCanvas c)
    {
        // A cell is 84 pixels here. The two backings span y 4 to 92 and 108 to 196, leaving a
        // 16-pixel gap between them.
        const float s = 0.6f, cell = Cell * s;
        float left = (Size - cell) / 2f;
        // the upper cell, a gap of holes, the lower cell
        Backing(c, new SKRect(left - 4f, 4f, left + cell + 4f, 4f + cell + 4f), null);
        Backing(c, new SKRect(left - 4f, Size - cell - 8f, left + cell + 4f, Size - 4f), null);
        At(c, left, 8f, s, canvas => { BoardPainter.Tile(canvas, true); Chip(Orange)(canvas); });
        At(c, left, Size - cell - 4f, s, canvas => BoardPainter.Tile(canvas, false));
        // Starts 64 of the mark's units above the upper cell's bottom edge, at y = 53.6.
        At(c, left, 8f + cell - 64f * s, s, canvas => MarkPainter.Teleport(canvas, false));
        // Starts 10 of the mark's units above the lower cell's top edge, so the mark reaches over
        // the rim into the gap.
        At(c, left, Size - cell - 4f - 10f * s, s, canvas => MarkPainter.Teleport(canvas, true));
        Arrow(c, left + cell + 22f, 40f, left + cell + 22f, 160f, PaintKit.Rgb(0x8FE0FF));
    }

    static void GeneratorInside(SKCanvas c)
    {
        const float s = 0.62f, cell = Cell * s;
        // Shifting the column 16 pixels left makes room for the arrow, which stands at about x =
        // 157. The seam between the cells falls at y = 100, and the cap starts 32 of its units
        // above it.
        float left = (Size - cell) / 2f - 16f, top = (Size - 2 * cell) / 2f;
        Backing(c, new SKRect(left - 4f, top - 4f, left + cell + 4f, top + 2 * cell + 4f), null);
        At(c, left, top, s, canvas => { BoardPainter.Tile(canvas, true); Chip(Blue)(canvas); });
        At(c, left, top + cell, s, canvas => { BoardPainter.Tile(canvas, false); Chip(Yellow)(canvas); });
        // the cap sits on the lower cell's top edge, as on the board
        At(c, left, top + cell - 64f * s * 0.5f, s, MarkPainter.Generator);
        Arrow(c, left + cell + 30f, top + cell - 10f, left + cell + 30f, top + 2 * cell - 6f, SKColors.White);
    }

    static void Mixes(SKCanvas c)
    {
        const float s = 0.66f;
        Glow(c, PaintKit.Rgb(0xFFF2A0), 0.75f);
        // The cells meet at x = 100 and are centred on y = 108; 104 and 112 are that centre less
        // and plus the 4-pixel margin.
        Backing(c, new SKRect(100f - Cell * s - 4f, 104f - Cell * s / 2f, 100f + Cell * s + 4f, 112f + Cell * s / 2f), null);
        At(c, 100f - Cell * s, 108f - Cell * s / 2f, s, canvas => { BoardPainter.Tile(canvas, true); CenteredChip(canvas, canvas2 => PowerUpPainter.ColorBomb(canvas2, -1)); });
        At(c, 100f, 108f - Cell * s / 2f, s, canvas => { BoardPainter.Tile(canvas, false); CenteredChip(canvas, canvas2 => LadybirdPainter.Paint(canvas2, -1)); });
        // a swap both ways above the pair
        Arrow(c, 70f, 32f, 140f, 32f, SKColors.White);
        // The return arrow lies below the pair, at y = 178, and points left against the upper one.
        Arrow(c, 130f, 178f, 60f, 178f, SKColors.White);
    }

    /// <summary>A power-up on a cell, glowing, with a twinkle: it goes off.</summary>
    static void PowerUp(SKCanvas c, Action<SKCanvas> piece)
    {
        // Must come before the backing, which covers the middle of the glow and leaves it showing
        // only past the sides.
        Glow(c, PaintKit.Rgb(0xFFF2A0), 0.85f);
        const float s = 1.2f, cell = Cell * s;
        float edge = (Size - cell) / 2f;
        Backing(c, new SKRect(edge - 4f, edge - 4f, edge + cell + 4f, edge + cell + 4f), null);
        At(c, (Size - cell) / 2f, (Size - cell) / 2f, s, canvas => { BoardPainter.Tile(canvas, true); CenteredChip(canvas, piece); });
        Sparkle(c, 170f, 30f, 1f);
        Sparkle(c, 30f, 170f, 0.7f);
    }

    /// <summary>
    /// Works in cell units, so it has to run inside a canvas already moved and scaled to a cell, as
    /// Board and At provide.
    /// </summary>
    static void CenteredChip(SKCanvas c, Action<SKCanvas> chip)
    {
        c.Save();
        c.Translate((Cell - ChipPainter.Size) / 2f, (Cell - ChipPainter.Size) / 2f);
        chip(c);
        c.Restore();
    }

    static void Glow(SKCanvas c, SKColor color, float alpha)
    {
        using var paint = PaintKit.Fill(SKColors.White);
        // The colour falls to 40% of the given alpha at 55% of the radius and to nothing at the
        // rim, so the circle has no visible edge.
        paint.Shader = PaintKit.Radial(100f, 100f, 98f, [color.WithAlpha(alpha), color.WithAlpha(alpha * 0.4f), color.WithAlpha(0f)], [0f, 0.55f, 1f]);
        c.DrawCircle(100f, 100f, 98f, paint);
    }

    /// <summary>
    /// Puts the star's own point (32, 32) on the given position, with 0.7 as the base size for a
    /// scale of 1.
    /// </summary>
    static void Sparkle(SKCanvas c, float x, float y, float scale) => At(c, x - 32f * scale * 0.7f, y - 32f * scale * 0.7f, scale * 0.7f, EffectPainter.SparkStar);

    /// <summary>A fat arrow from one point to another, light with a dark outline, so it reads on any tile.</summary>
    static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // Coinciding points have no direction, and dividing by a zero length would spoil the
        // coordinates.
        if (len < 1f) return;
        // The head is 26 pixels long, but at most 45% of the arrow, so a short one keeps a shaft:
        // a length of 56 gives 25.2.
        float ux = dx / len, uy = dy / len, head = Math.Min(26f, len * 0.45f);
        float bx = x1 - ux * head, by = y1 - uy * head;
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(bx, by);
        using var tip = new SKPath();
        tip.MoveTo(x1, y1);
        // (-uy, ux) is the direction turned by a right angle; stepping 0.7 of the head both ways
        // from the base gives the two back corners.
        tip.LineTo(bx - uy * head * 0.7f, by + ux * head * 0.7f);
        tip.LineTo(bx + uy * head * 0.7f, by - ux * head * 0.7f);
        tip.Close();
        using (var shadow = PaintKit.Stroke(SKColors.Black.WithAlpha(0.35f), 16f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.Save(); c.Translate(0f, 3f); c.DrawPath(path, shadow); c.DrawPath(tip, shadow); c.Restore();
        }
        // Both outlines are drawn before either colour, otherwise the tip's dark edge would cut
        // across the shaft.
        using (var outline = PaintKit.Stroke(Ink, 15f)) { c.DrawPath(path, outline); c.DrawPath(tip, outline); }
        using (var body = PaintKit.Stroke(color, 8f)) c.DrawPath(path, body);
        using (var fill = PaintKit.Fill(color)) c.DrawPath(tip, fill);
    }
}

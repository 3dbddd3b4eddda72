/*
 * Draws the board's pictures with SkiaSharp into one sprite sheet and hands them out by name. The
 * first call that needs a painted sprite runs PaintAll under a lock and keeps the resulting
 * dictionary for later calls. Get can prefer a picture from the art library, while TryGet looks
 * only at the painted set. PaintAll gives each sprite its size, pivot and painter; the painters
 * work in pixels from the top left with y growing downwards, so their fixed coordinates hold only
 * for the sizes given there.
 */
using SkiaSharp;

namespace Orvane.Scene.Templates;

/// <summary>
/// The board's sprites, painted once per process: chips with a silhouette per colour, tiles, blockers, jelly, jam,
/// marks, effect particles, and the outline pieces shaped for the board builder's placement table.
/// </summary>
internal static class BoardArt
{
    /// <summary>
    /// Pixels per unit, passed with each sprite: a 140 pixel tile comes out 0.7 units wide, which
    /// equals the fallback cell size in BoardTemplates. Changing one without the other leaves gaps
    /// or overlaps between cells.
    /// </summary>
    const float Ppu = 200f;
    /// <summary>
    /// Null until the first request. Read it through Sprites(), which holds Gate while it checks
    /// and fills it.
    /// </summary>
    static Dictionary<string, Sprite>? _sprites;
    static readonly object Gate = new();

    /// <summary>
    /// The index is the colour number used by Base and ChipShape too. BoardTemplates builds sprite
    /// names from Chip.chipTypes, so these words have to match those, or Get returns the spark
    /// instead of a chip.
    /// </summary>
    public static readonly string[] ColorNames = { "Red", "Green", "Blue", "Yellow", "Purple", "Orange" };

    /// <summary>
    /// Body colours in the order of ColorNames; both need an entry for each of the six indexes
    /// PaintAll walks through.
    /// </summary>
    static readonly SKColor[] Base =
    {
        new(0xE8, 0x3A, 0x3A), new(0x4C, 0xC2, 0x3A), new(0x2F, 0x8B, 0xEA),
        new(0xFF, 0xC8, 0x2E), new(0xA6, 0x4B, 0xE0), new(0xFF, 0x8A, 0x1E),
    };

    // Sprites taken from the painted atlas; the outline pieces and the exit arrow stay ours, shaped for the
    // board builder's placement.
    static readonly HashSet<string> FromAtlas =
    [
        "ChipRed", "ChipGreen", "ChipBlue", "ChipYellow", "ChipPurple", "ChipOrange", "ChipStone", "ChipSugar",
        "ShardRed", "ShardGreen", "ShardBlue", "ShardYellow", "ShardPurple", "ShardOrange",
        "TileLight", "TileDark", "Block0", "Block1", "Block2", "Block3", "Branch", "Weed",
        "Jelly1", "Jelly2", "Jelly3", "JamA", "JamB", "Generator", "TeleportEntry", "TeleportExit", "Spark", "Glow",
    ];

    public static Sprite Get(string name)
    {
        // Only listed names are looked up in the library. If the library has no such picture the
        // painted version below serves, which is why PaintAll draws the listed names as well.
        if (FromAtlas.Contains(name) && Art.ArtLibrary.TryGet(name, out var painted)) return painted;
        var all = Sprites();
        // An unknown name gives the spark rather than an exception, so a misspelt name shows up as
        // a white dot on the board. PaintAll must therefore keep painting "Spark".
        return all.TryGetValue(name, out var s) ? s : all["Spark"];
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        // Unlike Get, this reports a missing name: the result is false and sprite is null, so
        // callers must check the result before using it.
        if (Sprites().TryGetValue(name, out var s)) { sprite = s; return true; }
        sprite = null!;
        return false;
    }

    static Dictionary<string, Sprite> Sprites()
    {
        // The lock makes threads that arrive together wait for one painting. It is re-entrant, so
        // a painter must not ask for a painted sprite: on the same thread _sprites would still be
        // null and PaintAll would start again.
        lock (Gate) return _sprites ??= PaintAll();
    }

    static Dictionary<string, Sprite> PaintAll()
    {
        var sheet = new SpriteSheet(2048, 1024);
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            // A for variable is shared by all lambdas made in the loop, so each painter gets its
            // own copy. Without it, a painter run after the loop would see 6, which is past the
            // end of Base.
            int k = i;
            sheet.Paint("Chip" + ColorNames[i], 124, 124, centre, Ppu, c => PaintChip(c, k));
            sheet.Paint("Shard" + ColorNames[i], 28, 28, centre, Ppu, c => PaintShard(c, Base[k]));
        }
        sheet.Paint("ChipStone", 124, 124, centre, Ppu, PaintStone);
        sheet.Paint("ChipSugar", 124, 124, centre, Ppu, PaintSugar);
        sheet.Paint("TileLight", 140, 140, centre, Ppu, c => PaintTile(c, new SKColor(0xFF, 0xF6, 0xE4, 0xD8)));
        sheet.Paint("TileDark", 140, 140, centre, Ppu, c => PaintTile(c, new SKColor(0xEC, 0xDD, 0xC6, 0xD8)));
        for (int level = 0; level <= 3; level++)
        {
            int l = level;
            sheet.Paint("Block" + level, 136, 136, centre, Ppu, c => PaintBlock(c, l));
        }
        sheet.Paint("Branch", 140, 140, centre, Ppu, PaintBranch);
        sheet.Paint("Weed", 140, 140, centre, Ppu, PaintWeed);
        for (int layer = 1; layer <= 3; layer++)
        {
            int l = layer;
            sheet.Paint("Jelly" + layer, 140, 140, centre, Ppu, c => PaintJelly(c, l));
        }
        sheet.Paint("JamA", 140, 140, centre, Ppu, c => PaintJam(c, new SKColor(0xE0, 0x2E, 0x6A)));
        sheet.Paint("JamB", 140, 140, centre, Ppu, c => PaintJam(c, new SKColor(0x3A, 0x5C, 0xD8)));
        sheet.Paint("SugarDropExit", 140, 80, new Vector2(0.5f, 0.5f), Ppu, PaintExit);
        // The pivot's y is 0 rather than 0.5, so this sprite extends to one side of its position
        // instead of being centred on it.
        sheet.Paint("Generator", 120, 44, new Vector2(0.5f, 0f), Ppu, PaintGenerator);
        sheet.Paint("TeleportEntry", 132, 48, new Vector2(0.5f, 0.5f), Ppu, c => PaintPortal(c, new SKColor(0x7B, 0x3F, 0xE4)));
        sheet.Paint("TeleportExit", 132, 48, new Vector2(0.5f, 0.5f), Ppu, c => PaintPortal(c, new SKColor(0x2E, 0xC4, 0xE8)));
        sheet.Paint("Spark", 48, 48, centre, Ppu, PaintSpark);
        sheet.Paint("Glow", 128, 128, centre, Ppu, PaintGlow);
        // Splinter and leaf reuse the shard painter at other sizes; the flat 36 by 16 area is what
        // turns the shard into a sliver.
        sheet.Paint("Splinter", 36, 16, centre, Ppu, c => PaintShard(c, new SKColor(0xB0, 0x74, 0x3A)));
        sheet.Paint("Leaf", 30, 30, centre, Ppu, c => PaintShard(c, new SKColor(0x4E, 0xA8, 0x2C)));
        // Adds the outline pieces to the same sheet, so it has to run before Finish.
        // BoardTemplates asks for "Wall0" to "Wall12", which none of the calls above paint.
        OutlineArt.Paint(sheet);
        return sheet.Finish("BoardArt");
    }

    static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Below 1, k scales each channel towards black; from 1 up, k - 1 is the share of the way to
    /// white. For a red of 0xE8 (232), 0.5 gives 116 and 1.45 gives 232 + 23 * 0.45, cut to 242.
    /// Keep k between 0 and 2, since outside that a channel can leave the byte range. Alpha is
    /// kept.
    /// </summary>
    static SKColor Shade(SKColor c, float k) =>
        k >= 1 ? new SKColor((byte)(c.Red + (255 - c.Red) * (k - 1)), (byte)(c.Green + (255 - c.Green) * (k - 1)), (byte)(c.Blue + (255 - c.Blue) * (k - 1)), c.Alpha)
               : new SKColor((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    /// <summary>Red round, green leaf, blue drop, yellow star, purple gem, orange rounded square.</summary>
    static SKPath ChipShape(int colour)
    {
        // The caller owns the returned path and must dispose it, as PaintChip does. Indexes other
        // than 0 to 4 get the rounded square.
        var p = new SKPath();
        switch (colour)
        {
            case 0: p.AddCircle(62, 62, 52); break;
            case 1:
                p.MoveTo(14, 104); p.CubicTo(10, 40, 50, 12, 110, 14); p.CubicTo(114, 76, 76, 114, 14, 104); p.Close();
                break;
            case 2:
                p.MoveTo(62, 8); p.CubicTo(80, 40, 106, 60, 106, 80); p.CubicTo(106, 104, 86, 116, 62, 116);
                p.CubicTo(38, 116, 18, 104, 18, 80); p.CubicTo(18, 60, 44, 40, 62, 8); p.Close();
                break;
            case 3:
                for (int i = 0; i < 10; i++)
                {
                    // Ten corners 36 degrees apart, starting straight up because y grows
                    // downwards, with even ones on the outer radius and odd ones on the inner.
                    float a = -MathF.PI / 2 + i * MathF.PI / 5;
                    float r = i % 2 == 0 ? 56 : 26;
                    // The centre is at y 66, not 62, because a five-pointed star reaches less far
                    // down than up: its tip is at y 10 and its lowest points near 111, which sits
                    // about midway in the 124 pixel sprite.
                    float x = 62 + r * MathF.Cos(a), y = 66 + r * MathF.Sin(a);
                    if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
                }
                p.Close();
                break;
            case 4:
                p.MoveTo(62, 8); p.LineTo(112, 48); p.LineTo(62, 116); p.LineTo(12, 48); p.Close();
                break;
            default: p.AddRoundRect(new SKRect(12, 12, 112, 112), 24, 24); break;
        }
        return p;
    }

    static void PaintChip(SKCanvas c, int colour)
    {
        var color = Base[colour];
        using var shape = ChipShape(colour);
        // Painted from back to front: shadow, body, rim, gloss. Each layer covers part of the one
        // before, so the order matters.
        using (var shadow = Fill(new SKColor(0, 0, 0, 60)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // Save and Restore confine the 5 pixel drop to the shadow; otherwise the body and rim
            // would move down with it.
            c.Save(); c.Translate(0, 5); c.DrawPath(shape, shadow); c.Restore();
        }
        using (var body = Fill(color))
        {
            // The gradient's centre lies up and to the left of the middle, so the light seems to
            // come from there, in line with the gloss oval drawn later.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 40), 80,
                new[] { Shade(color, 1.45f), color, Shade(color, 0.62f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(shape, body);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Shade(color, 0.5f) })
            c.DrawPath(shape, rim);
        using var gloss = Fill(new SKColor(255, 255, 255, 150));
        gloss.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        c.Save();
        // The gloss oval is wider than the tops of the drop, star and gem, so it is clipped to the
        // shape. The clip lasts until Restore.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.DrawOval(new SKRect(30, 20, 70, 44), gloss);
        c.Restore();
    }

    static void PaintShard(SKCanvas c, SKColor color)
    {
        // Size comes from the canvas clip, so one painter serves shards, splinters and leaves.
        // This needs the canvas clipped to the sprite's own area with its origin at the top left;
        // a clip as large as the sheet would give a shard as large as the sheet.
        var b = c.LocalClipBounds;
        using var p = Fill(color);
        using var path = new SKPath();
        path.MoveTo(b.Width * 0.5f, 0); path.LineTo(b.Width, b.Height * 0.6f); path.LineTo(b.Width * 0.3f, b.Height); path.LineTo(0, b.Height * 0.35f); path.Close();
        c.DrawPath(path, p);
    }

    static void PaintStone(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(30, 16); path.LineTo(92, 12); path.LineTo(114, 52); path.LineTo(100, 106); path.LineTo(40, 114); path.LineTo(10, 70); path.Close();
        using var body = Fill(SKColors.Gray);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 10), new SKPoint(100, 114),
            new[] { new SKColor(0xC8, 0xC4, 0xBE), new SKColor(0x6E, 0x6A, 0x66) }, SKShaderTileMode.Clamp);
        c.DrawPath(path, body);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0x4A, 0x46, 0x42) };
        c.DrawPath(path, rim);
        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0x55, 0x50, 0x4C) };
        // The three strokes meet at (64, 64), which makes the crack fork there; move that point in
        // all three together.
        c.DrawLine(50, 40, 64, 64, crack); c.DrawLine(64, 64, 58, 90, crack); c.DrawLine(64, 64, 86, 72, crack);
    }

    static void PaintSugar(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(16, 16, 108, 108), 26, 26);
        using var body = Fill(SKColors.White);
        // With a shader set, the gradient supplies the colour and only the alpha of the paint's
        // own colour still counts, so the white passed to Fill just keeps the body opaque.
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 42), 80,
            new[] { SKColors.White, new SKColor(0xFF, 0xD6, 0xEC), new SKColor(0xE8, 0x8C, 0xC0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, body);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0xC0, 0x5A, 0x96) };
        c.DrawPath(path, rim);
        using var dots = Fill(new SKColor(0xFF, 0xFF, 0xFF, 220));
        foreach (var (x, y) in new[] { (40f, 70f), (62f, 50f), (84f, 74f), (56f, 88f), (78f, 36f) }) c.DrawCircle(x, y, 6, dots);
    }

    static void PaintTile(SKCanvas c, SKColor color)
    {
        using var p = Fill(color);
        // The 1 pixel margin keeps the smoothed edge inside the sprite. Both tile colours carry
        // alpha 0xD8, so what lies behind the board shows through a little.
        c.DrawRoundRect(new SKRect(1, 1, 139, 139), 10, 10, p);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 255, 255, 110) };
        c.DrawRoundRect(new SKRect(3, 3, 137, 137), 9, 9, line);
    }

    static void PaintBlock(SKCanvas c, int level)
    {
        var wood = level switch { 0 => new SKColor(0xA8, 0x78, 0x4C), 1 => new SKColor(0xC0, 0x84, 0x44), 2 => new SKColor(0xB0, 0x6C, 0x30), _ => new SKColor(0x94, 0x58, 0x26) };
        var rect = new SKRect(6, 6, 130, 130);
        using var body = Fill(wood);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 136), new[] { Shade(wood, 1.25f), Shade(wood, 0.8f) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, 12, 12, body);
        using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Shade(wood, 0.55f) };
        c.DrawRoundRect(new SKRect(10, 10, 126, 126), 10, 10, dark);
        // The level is also the number of planks: level 3 draws them at y 38, 68 and 98. A fourth
        // would land at 128, on the frame, so more levels need a smaller step.
        for (int i = 0; i < level; i++)
        {
            float y = 38 + i * 30;
            using var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Shade(wood, 0.6f) };
            c.DrawLine(20, y, 116, y, plank);
        }
        using var brace = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Shade(wood, 0.65f), StrokeCap = SKStrokeCap.Round };
        c.DrawLine(24, 24, 112, 112, brace);
        // Level 0 has no planks and gets a second brace instead, so its cross tells it apart from
        // the others.
        if (level == 0) c.DrawLine(112, 24, 24, 112, brace);
        using var nail = Fill(new SKColor(0x5A, 0x5A, 0x60));
        foreach (var (x, y) in new[] { (18f, 18f), (118f, 18f), (18f, 118f), (118f, 118f) }) c.DrawCircle(x, y, 5, nail);
    }

    static void PaintBranch(SKCanvas c)
    {
        using var bark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x7A, 0x4E, 0x26) };
        c.DrawLine(14, 96, 126, 40, bark);
        c.DrawLine(30, 30, 110, 110, bark);
        // The same paint is narrowed for the twigs, so the two thick branches have to be drawn
        // before this.
        bark.StrokeWidth = 7;
        c.DrawLine(70, 68, 96, 20, bark);
        c.DrawLine(60, 70, 30, 122, bark);
        using var leaf = Fill(new SKColor(0x5C, 0xB0, 0x34));
        // The leaves are centred at or near the strokes' ends and drawn last, so that they cover
        // the bark there.
        foreach (var (x, y) in new[] { (96f, 18f), (28f, 124f), (128f, 38f), (12f, 98f) }) c.DrawOval(new SKRect(x - 10, y - 6, x + 10, y + 6), leaf);
    }

    static void PaintWeed(SKCanvas c)
    {
        using var bg = Fill(new SKColor(0x2E, 0x7A, 0x2A, 0xF0));
        c.DrawRoundRect(new SKRect(6, 6, 134, 134), 22, 22, bg);
        using var leaf = Fill(new SKColor(0x58, 0xB8, 0x3A));
        leaf.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 140), new[] { new SKColor(0x8C, 0xE0, 0x50), new SKColor(0x3A, 0x8C, 0x28) }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.PI * 2 / 7;
            c.Save();
            // Moves the origin to the sprite's middle so that one upright leaf can be turned into
            // seven, about 51 degrees apart. Restore undoes this on each pass; without it the
            // shifts would add up and push later leaves off the sprite.
            c.Translate(70, 70);
            c.RotateRadians(a);
            using var p = new SKPath();
            p.MoveTo(0, 0); p.CubicTo(18, -20, 18, -44, 0, -60); p.CubicTo(-18, -44, -18, -20, 0, 0);
            c.DrawPath(p, leaf);
            c.Restore();
        }
        using var thorn = Fill(new SKColor(0xF4, 0xE8, 0x9C));
        // Drawn last to hide the point where all the leaves meet.
        c.DrawCircle(70, 70, 9, thorn);
    }

    static void PaintJelly(SKCanvas c, int layers)
    {
        // More layers mean a darker and less transparent blue, with alpha 0xA0, 0xC0 and 0xE0; the
        // rim below also widens, to 6, 8 and 10 pixels. Any number other than 1 or 2 gets the look
        // of three layers.
        var color = layers switch { 1 => new SKColor(0x7E, 0xD6, 0xF2, 0xA0), 2 => new SKColor(0x4E, 0xA6, 0xEE, 0xC0), _ => new SKColor(0x3A, 0x6E, 0xDC, 0xE0) };
        using var body = Fill(color);
        c.DrawRoundRect(new SKRect(4, 4, 136, 136), 24, 24, body);
        using var shine = Fill(new SKColor(255, 255, 255, 90));
        c.DrawRoundRect(new SKRect(16, 12, 96, 34), 10, 10, shine);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 + 2 * layers, Color = new SKColor(255, 255, 255, 120) };
        c.DrawRoundRect(new SKRect(8, 8, 132, 132), 20, 20, rim);
    }

    static void PaintJam(SKCanvas c, SKColor color)
    {
        // Replaces whatever alpha the caller's colour has, so both jams let the same amount of the
        // tile show through.
        using var p = Fill(color.WithAlpha(0xD0));
        using var path = new SKPath();
        path.MoveTo(20, 14);
        for (int i = 0; i <= 12; i++)
        {
            float a = i * MathF.PI * 2 / 12;
            // Corners every 30 degrees alternate between radius 64 and 54 to give a wavy edge. The
            // outer ones reach 134 of the 140 pixels, so there is little room to enlarge it.
            float r = 58 + (i % 2 == 0 ? 6 : -4);
            path.LineTo(70 + r * MathF.Cos(a), 70 + r * MathF.Sin(a));
        }
        path.Close();
        c.DrawPath(path, p);
        using var shine = Fill(new SKColor(255, 255, 255, 80));
        c.DrawOval(new SKRect(34, 26, 80, 46), shine);
    }

    /// <summary>The exit arrow as the board shows it: 140 × 80, its middle 0.3 units below the exit cell's centre.</summary>
    internal static void PaintExit(SKCanvas c)
    {
        using var p = Fill(new SKColor(0xFF, 0xE0, 0x5A, 0xE8));
        using var path = new SKPath();
        // The tip points down, which is what the exit template relies on when it treats an
        // unturned marker as a downward fall.
        path.MoveTo(20, 10); path.LineTo(120, 10); path.LineTo(70, 72); path.Close();
        c.DrawPath(path, p);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0xC0, 0x84, 0x10), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, rim);
    }

    static void PaintGenerator(SKCanvas c)
    {
        using var p = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x90));
        c.DrawRoundRect(new SKRect(8, 4, 112, 30), 12, 12, p);
        using var arrow = Fill(new SKColor(0x6A, 0xB8, 0x3C, 0xE0));
        using var path = new SKPath();
        // The arrow's tip at y 40 hangs below the plate, which ends at 30, and stays within the
        // sprite's 44 pixels.
        path.MoveTo(44, 12); path.LineTo(76, 12); path.LineTo(60, 40); path.Close();
        c.DrawPath(path, arrow);
    }

    static void PaintPortal(SKCanvas c, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = color };
        // The stroke is centred on the oval, so it adds 5 pixels outside: the ring spans 5 to 127
        // across and 3 to 45 down, inside the 132 by 48 sprite.
        c.DrawOval(new SKRect(10, 8, 122, 40), p);
        using var glow = Fill(color.WithAlpha(0x60));
        c.DrawOval(new SKRect(18, 14, 114, 34), glow);
    }

    static void PaintSpark(SKCanvas c)
    {
        using var p = Fill(SKColors.White);
        // The outer stop is white with zero alpha, so the spark fades without greying. Gradient
        // and circle share the radius 24, so no hard edge is left. Being white, it takes on
        // whatever tint a particle system gives it.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(24, 24), 24, new[] { SKColors.White, new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(24, 24, 24, p);
    }

    static void PaintGlow(SKCanvas c)
    {
        using var p = Fill(SKColors.White);
        // Same fade as the spark, but its centre starts at alpha 230, so even the brightest point
        // is slightly see-through.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, new[] { new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 64, p);
    }
}

/*
 * Paints the store, wheel and daily gift pictures with Skia into one shared texture and hands them
 * out as named sprites. Get is the way in: its first call runs Paint, which takes the picture list
 * from Jobs, gives each picture a place on a grid and cuts a sprite for it. The drawing itself
 * sits in a callback held by the texture, so the shape methods run later than the layout. Those
 * methods work in the coordinates of their own cell, 256 units square, or 512 for the wheel. The
 * sprites stay in one static dictionary and are shared by all callers.
 */
using Orvane.Scene.Art;
using SkiaSharp;

namespace Orvane.Scene.Pages;

/// <summary>
/// Art of the store, the wheel and the daily gifts: coin piles and treasure chests for the packs, the wheel with its
/// pointer, the gift box and the day cards. Painted once into a texture of its own.
/// </summary>
internal static class EconomyArt
{
    /// <summary>
    /// Grid pitch in pixels. The wheel must stay two cells wide, 2 * 256 = 512, since Paint keeps a
    /// block of two by two cells free for it.
    /// </summary>
    const int Cell = 256;
    const int WheelSize = 512;
    /// <summary>
    /// Null until the first Get, then filled in one go with all the sprites.
    /// </summary>
    static Dictionary<string, Sprite>? _sprites;

    /// <summary>
    /// These names are the dictionary keys, so a new one needs a matching entry in Jobs before Get
    /// can find it.
    /// </summary>
    public const string Wheel = "Wheel", Pointer = "WheelPointer", Hub = "WheelHub", Gift = "Gift", Rays = "Rays";
    public const string DayCard = "DayCard", DayCardLit = "DayCardLit";

    /// <summary>
    /// Jobs registers sizes 1 to 6 for piles and chests alike: CoinPile(3) gives "CoinPile3", while
    /// CoinPile(7) builds a name that makes Get throw.
    /// </summary>
    public static string CoinPile(int size) => "CoinPile" + size;
    public static string Chest(int size) => "Chest" + size;

    /// <summary>
    /// WheelDisk indexes this by sector, so it needs at least eight colours; entry 0 is the sector
    /// at the top and the rest follow clockwise.
    /// </summary>
    static readonly SKColor[] SectorColors =
    [
        PaintKit.Rgb(0xFF5A6E), PaintKit.Rgb(0xFFC23C), PaintKit.Rgb(0x4FC3F7), PaintKit.Rgb(0x7ED957),
        PaintKit.Rgb(0xB57BFF), PaintKit.Rgb(0xFF8A3C), PaintKit.Rgb(0x3FD6C0), PaintKit.Rgb(0xFF7BC8),
    ];

    /// <summary>
    /// Pairs each sprite name with its square size and its painter. The order decides where a
    /// picture lands in the texture, but not how it is found, since lookups go by name. Names must
    /// be unique: a repeated one would overwrite the earlier sprite in Paint.
    /// </summary>
    static List<(string name, int size, Action<SKCanvas> paint)> Jobs()
    {
        var jobs = new List<(string, int, Action<SKCanvas>)> { (Wheel, WheelSize, WheelDisk) };
        for (int i = 1; i <= 6; i++)
        {
            // The lambdas run after the loop has ended, and a for loop has one shared variable, so
            // without this copy all of them would paint size 7.
            int n = i;
            jobs.Add((CoinPile(n), Cell, c => Pile(c, n)));
            jobs.Add((Chest(n), Cell, c => ChestShape(c, n)));
        }
        jobs.Add((Pointer, Cell, PointerShape));
        jobs.Add((Hub, Cell, HubShape));
        jobs.Add((Gift, Cell, GiftBox));
        jobs.Add((Rays, Cell, RaysShape));
        jobs.Add((DayCard, Cell, c => Card(c, false)));
        jobs.Add((DayCardLit, Cell, c => Card(c, true)));
        return jobs;
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name that Jobs doesn't list. Names compare ordinally, so
    /// case matters.
    /// </summary>
    public static Sprite Get(string name)
    {
        _sprites ??= Paint();
        return _sprites[name];
    }

    static Dictionary<string, Sprite> Paint()
    {
        var jobs = Jobs();
        // the wheel fills the first two rows' left corner; the cells run on beside and below it
        const int columns = 8;
        // Runs parallel to jobs: each pass of the loop below adds exactly one place, so places[i]
        // belongs to jobs[i] both in the painting and in the slicing.
        var places = new List<(int x, int y)>();
        int slot = 0;
        foreach (var job in jobs)
        {
            if (job.size == WheelSize)
            {
                places.Add((0, 0));
                continue;
            }
            // Slots count along rows of eight, and those under the wheel are passed over. The
            // first cell finds slots 0 and 1 taken and lands in slot 2, at (512, 0); the seventh
            // skips 8 and 9 and lands in slot 10, at (512, 256).
            while (true)
            {
                int x = slot % columns, y = slot / columns;
                slot++;
                if (y < 2 && x < 2) continue;
                places.Add((x * Cell, y * Cell));
                break;
            }
        }
        // The lowest cell sets the height: the 18 small pictures reach row 2, so 512 / 256 + 1 = 3
        // rows, or 768 pixels. The wheel counts here with its top edge alone, so the cells must
        // reach at least its second row.
        int height = (places.Max(p => p.y) / Cell + 1) * Cell;
        int width = columns * Cell;
        // painted when a page first shows a piece of it
        var texture = new Texture2D("economy", width, height, () => PaintKit.PaintToBytes(width, height, canvas =>
        {
            // The lists are captured, not copied, so they must stay unchanged after this point:
            // the painting has to match the sprite rectangles cut below.
            for (int i = 0; i < jobs.Count; i++) PaintKit.Cell(canvas, places[i].x, places[i].y, jobs[i].size, jobs[i].size, jobs[i].paint);
        }));
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (int i = 0; i < jobs.Count; i++)
            sprites[jobs[i].name] = new Sprite(jobs[i].name, texture, new RectInt(places[i].x, places[i].y, jobs[i].size, jobs[i].size), new Vector2(0.5f, 0.5f), 200f);
        return sprites;
    }

    /// <summary>One coin lying flat at (x, y), r its half width.</summary>
    static void FlatCoin(SKCanvas c, float x, float y, float r)
    {
        // The oval is 0.42 as high as it is wide, as if seen from a low angle; r = 22 gives a face
        // 44 wide and about 18.5 high.
        var rect = new SKRect(x - r, y - r * 0.42f, x + r, y + r * 0.42f);
        using var edge = new SKPath();
        // The same oval moved down by 0.16 r and painted first, so the face covers all but a
        // crescent that reads as the coin's thickness.
        edge.AddOval(new SKRect(rect.Left, rect.Top + r * 0.16f, rect.Right, rect.Bottom + r * 0.16f));
        using (var p = PaintKit.Fill(PaintKit.Rgb(0xB86E00))) c.DrawPath(edge, p);
        using var face = new SKPath();
        face.AddOval(rect);
        PaintKit.LitFill(c, face, PaintKit.Rgb(0xFFF4A8), PaintKit.Rgb(0xFFC828), PaintKit.Rgb(0xD88A00));
        // The floor of 1.5 keeps the line visible on small coins: r = 18 would give 1.44, while r
        // = 22 gives 1.76.
        using var ring = PaintKit.Stroke(PaintKit.Rgb(0xC07000, 200), Math.Max(1.5f, r * 0.08f));
        c.DrawOval(new SKRect(rect.Left + r * 0.25f, rect.Top + r * 0.12f, rect.Right - r * 0.25f, rect.Bottom - r * 0.12f), ring);
        using var outline = PaintKit.Stroke(PaintKit.Rgb(0x8A4A00), Math.Max(1.5f, r * 0.07f));
        c.DrawPath(face, outline);
    }

    /// <summary>A standing coin, the game's coin icon scaled into a circle of radius r.</summary>
    static void StandingCoin(SKCanvas c, float x, float y, float r)
    {
        // Moves the origin to the corner of the coin's box, then scales 128 units to 2r; r = 28
        // gives a factor of 0.4375. Moving before scaling keeps x and y in cell units, and Restore
        // stops the change from reaching later shapes.
        c.Save();
        c.Translate(x - r, y - r);
        c.Scale(r * 2 / 128f);
        IconPainter.Coin(c);
        c.Restore();
    }

    /// <summary>A heap of coins: wider, taller and denser for bigger packs, with a coin standing in front.</summary>
    static void Pile(SKCanvas c, int size)
    {
        // Size 1 gives a half width of 74, 3 layers and a height of 86; size 6 gives 124, 8 and
        // 166.
        float baseWidth = 64 + size * 10;
        PaintKit.Shadow(c, Ellipse(128, 220, baseWidth + 14, 14), 0, 0, 8, 0.35f);
        int layers = 2 + size;
        float height = 70 + size * 16;
        // Seeded by size, so the jitter repeats from run to run. Adding or removing a draw shifts
        // the coins that come after it.
        var rng = new System.Random(size * 31);
        // Layers are painted from the bottom up, and in each the back row before the front one, so
        // that higher and nearer coins overlap the others.
        for (int layer = 0; layer < layers; layer++)
        {
            // Runs from 0 at the bottom to 1 at the top, where a layer is a fifth of the base
            // width. The divisor needs two layers or more; sizes from 1 up give at least three.
            float k = layer / (float)(layers - 1);
            float width = baseWidth * (1 - k * 0.8f);
            float y = 212 - layer * (height / layers);
            // a back row and a front row make each layer read as a ring of the heap
            for (int row = 0; row < 2; row++)
            {
                float w = width * (row == 0 ? 0.85f : 1f);
                // About one coin per 13 units of half width, and at least one so that the narrow
                // top isn't empty. For size 1 the bottom front row has 74 / 13 = 5 coins, spaced
                // 37 apart from x = 54 to 202 before the jitter.
                int coins = Math.Max(1, (int)(w / 13));
                for (int i = 0; i < coins; i++)
                {
                    // A single coin goes to the middle, since spreading it would divide zero by
                    // zero.
                    float x = coins == 1 ? 128 : 128 - w + 2 * w * i / (coins - 1);
                    FlatCoin(c, x + (float)(rng.NextDouble() * 6 - 3), y - (row == 0 ? 6 : 0) + (float)(rng.NextDouble() * 4 - 2), 22);
                }
            }
        }
        // Standing coins come after the heap so that they cover it. The right one grows from
        // radius 28 to 38, and sizes from 3 up get another on the left.
        StandingCoin(c, 128 + baseWidth * 0.45f, 212 - height * 0.25f, 26 + size * 2);
        if (size >= 3) StandingCoin(c, 128 - baseWidth * 0.55f, 212 - height * 0.15f, 24);
        // The sparkles are placed by the heap's own width and height, so they follow its outline:
        // the left one is at y = 116 for size 1 and at 36 for size 6.
        Sparkle(c, 128 - baseWidth * 0.6f, 212 - height - 10, 10 + size);
        Sparkle(c, 128 + baseWidth * 0.7f, 212 - height * 0.6f, 8 + size);
    }

    static SKPath Ellipse(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    /// <summary>
    /// The blurred disc goes down first, so that the sharp star lies on top of its halo; both scale
    /// with r.
    /// </summary>
    static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(x, y, r, r * 0.28f, 4), 0.2f);
        using var glow = PaintKit.Blurred(SKColors.White.WithAlpha(0.7f), r * 0.6f);
        c.DrawCircle(x, y, r * 0.8f, glow);
        using var fill = PaintKit.Fill(SKColors.White);
        c.DrawPath(star, fill);
    }

    /// <summary>An open treasure chest brimming with coins; the bigger sets get richer wood and gems.</summary>
    static void ChestShape(SKCanvas c, int size)
    {
        // Each set of three runs from light to dark, the order in which PaintKit.Icon receives
        // them below; the dark one also draws the plank seam. Any size outside 1 to 4 takes the
        // last set.
        var wood = size switch
        {
            1 or 2 => (PaintKit.Rgb(0xD08A4C), PaintKit.Rgb(0x9A5A26), PaintKit.Rgb(0x5A3010)),
            3 or 4 => (PaintKit.Rgb(0xE05A5A), PaintKit.Rgb(0xA82E3A), PaintKit.Rgb(0x5E1020)),
            _ => (PaintKit.Rgb(0x9C7CF0), PaintKit.Rgb(0x5E40C0), PaintKit.Rgb(0x2A1A6A)),
        };
        // Changes at 3 and 5, the same borders as the wood, so both materials step up together.
        var metal = size >= 5 ? PaintKit.Rgb(0xFFE070) : size >= 3 ? PaintKit.Rgb(0xFFD24A) : PaintKit.Rgb(0xD8DEE8);
        // From here the drawing order gives the depth: lid, coins, then the box, whose top edge at
        // y = 124 hides the lower part of the front coins so that they seem to lie inside.
        PaintKit.Shadow(c, Ellipse(128, 222, 100, 14), 0, 0, 8, 0.35f);
        // the lid stands open behind the coins
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRoundRect(new SKRect(42, 44, 214, 118), 36, 36));
        PaintKit.Icon(c, lid, wood.Item1, wood.Item2, wood.Item3, 4f, 0.4f);
        using (var band = PaintKit.Fill(metal)) c.DrawRect(118, 46, 20, 70, band);
        // coins spilling over the rim
        for (int i = 0; i < 9; i++) FlatCoin(c, 58 + i * 17.5f, 124 - (i % 3) * 5, 20);
        for (int i = 0; i < 6; i++) FlatCoin(c, 74 + i * 22, 108 - (i % 2) * 6, 18);
        StandingCoin(c, 100, 100, 22);
        if (size >= 2) StandingCoin(c, 160, 96, 20);
        // the box
        using var box = new SKPath();
        box.AddRoundRect(new SKRoundRect(new SKRect(34, 124, 222, 216), 18, 18));
        PaintKit.Icon(c, box, wood.Item1, wood.Item2, wood.Item3, 4f, 0.5f);
        using (var plank = PaintKit.Stroke(wood.Item3.WithAlpha(0.45f), 3f)) c.DrawLine(40, 170, 216, 170, plank);
        using (var band = PaintKit.Fill(metal))
        {
            c.DrawRect(52, 126, 16, 88, band);
            c.DrawRect(188, 126, 16, 88, band);
        }
        using var lockPlate = new SKPath();
        lockPlate.AddRoundRect(new SKRoundRect(new SKRect(110, 140, 146, 180), 8, 8));
        PaintKit.Icon(c, lockPlate, PaintKit.Rgb(0xFFF6C0), metal, PaintKit.Rgb(0x8A5A00), 2.5f, 0.6f);
        if (size >= 4)
        {
            // gems on the richest chests
            var gems = new[] { PaintKit.Rgb(0x4FC3F7), PaintKit.Rgb(0xFF5A8A), PaintKit.Rgb(0x7ED957) };
            // Size 4 gets one gem, 5 two and 6 three; the cap of 3 keeps the index inside gems.
            // They sit at x = 84, 128 and 172, the middle one 10 higher.
            for (int i = 0; i < Math.Min(3, size - 3); i++)
            {
                using var gem = PaintKit.RoundedPolygon(PaintKit.StarPoints(84 + i * 44, 92 - (i % 2) * 10, 14, 9, 6), 0.1f);
                PaintKit.Icon(c, gem, PaintKit.Mix(gems[i], SKColors.White, 0.5f), gems[i], PaintKit.Mix(gems[i], SKColors.Black, 0.5f), 2f, 0.8f);
            }
        }
        Sparkle(c, 50, 60, 12);
        Sparkle(c, 206, 84, 10);
    }

    /// <summary>
    /// The wheel: eight coloured sectors with a light inner bevel, a golden rim with a peg on every sector border.
    /// Sector i is centred 45·i degrees clockwise from the top, the place the pointer marks when the wheel stands at 45·i.
    /// </summary>
    static void WheelDisk(SKCanvas c)
    {
        // The rim stops 12 short of the cell edge to leave room for the shadow, which lies 8
        // lower. The golden ring between face and rim is 30 wide, so pegs and bulbs at face + 15
        // run along its middle.
        const float cx = 256, cy = 256, rim = 244, face = 214;
        using (var shadow = PaintKit.Blurred(SKColors.Black.WithAlpha(0.35f), 10)) c.DrawCircle(cx, cy + 8, rim, shadow);
        using (var outer = PaintKit.Fill(SKColors.White))
        {
            outer.Shader = PaintKit.Radial(cx - 60, cy - 80, rim * 1.4f, [PaintKit.Rgb(0xFFF2A0), PaintKit.Rgb(0xFFB820), PaintKit.Rgb(0xB86A00)], [0, 0.6f, 1]);
            c.DrawCircle(cx, cy, rim, outer);
        }
        // Taking off half a sector, 22.5 degrees, puts the sector's centre and not its edge on the
        // 45·i mark. Sector 0 spans -112.5 to -67.5, around the top, and sector 2 spans -22.5 to
        // 22.5, on the right.
        for (int i = 0; i < 8; i++)
        {
            // Skia measures clockwise from +x; the top is −90
            float start = -90 + i * 45 - 22.5f;
            using var sector = new SKPath();
            sector.MoveTo(cx, cy);
            // With false as the last argument a line joins the centre to the start of the arc,
            // which makes a wedge; true would begin a new contour and lose the centre.
            sector.ArcTo(new SKRect(cx - face, cy - face, cx + face, cy + face), start, 45, false);
            sector.Close();
            var color = SectorColors[i];
            using var fill = PaintKit.Fill(color);
            fill.Shader = PaintKit.Radial(cx, cy, face, [PaintKit.Mix(color, SKColors.White, 0.45f), color, PaintKit.Mix(color, SKColors.Black, 0.2f)], [0, 0.7f, 1]);
            c.DrawPath(sector, fill);
        }
        // The spokes hide the seams between neighbouring sectors, and the dark circle drawn after
        // them covers their outer ends.
        using (var lines = PaintKit.Stroke(SKColors.White.WithAlpha(0.9f), 5))
            for (int i = 0; i < 8; i++)
            {
                float a = (-90 + i * 45 - 22.5f) * MathF.PI / 180;
                c.DrawLine(cx, cy, cx + MathF.Cos(a) * face, cy + MathF.Sin(a) * face, lines);
            }
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x8A4A00), 5)) c.DrawCircle(cx, cy, face, edge);
        // Pegs use the border angle a and bulbs the centre angle b, so they alternate at steps of
        // 22.5 degrees: peg 0 is at -112.5 and bulb 0 at the top.
        for (int i = 0; i < 8; i++)
        {
            float a = (-90 + i * 45 - 22.5f) * MathF.PI / 180;
            float px = cx + MathF.Cos(a) * (face + 15), py = cy + MathF.Sin(a) * (face + 15);
            using var peg = new SKPath();
            peg.AddCircle(px, py, 9);
            PaintKit.Icon(c, peg, SKColors.White, PaintKit.Rgb(0xFFE8A0), PaintKit.Rgb(0x8A4A00), 2f, 0.8f);
            float b = (-90 + i * 45) * MathF.PI / 180;
            using var bulb = PaintKit.Fill(PaintKit.Rgb(0xFFFBE0));
            c.DrawCircle(cx + MathF.Cos(b) * (face + 15), cy + MathF.Sin(b) * (face + 15), 5, bulb);
        }
    }

    static void PointerShape(SKCanvas c)
    {
        // a red drop pointing down, pivoting at its round head
        using var drop = new SKPath();
        // The tip is at (128, 214) and the head is a half circle of radius 56 around (128, 92).
        // That centre lies 36 above the middle of the cell, where the sprite's own pivot is.
        drop.MoveTo(128, 214);
        drop.CubicTo(92, 150, 72, 118, 72, 92);
        drop.ArcTo(new SKRect(72, 36, 184, 148), 180, 180, false);
        drop.CubicTo(184, 118, 164, 150, 128, 214);
        drop.Close();
        PaintKit.Icon(c, drop, PaintKit.Rgb(0xFF9AA0), PaintKit.Rgb(0xE8323C), PaintKit.Rgb(0x8A0A18), 5f, 0.8f);
        using var dot = new SKPath();
        dot.AddCircle(128, 92, 20);
        PaintKit.Icon(c, dot, SKColors.White, PaintKit.Rgb(0xFFE070), PaintKit.Rgb(0x8A4A00), 3f, 0.8f);
    }

    static void HubShape(SKCanvas c)
    {
        using var hub = new SKPath();
        hub.AddCircle(128, 128, 70);
        PaintKit.Icon(c, hub, PaintKit.Rgb(0xFFF6C0), PaintKit.Rgb(0xFFC828), PaintKit.Rgb(0x9A5A00), 5f, 0.9f);
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(128, 132, 40, 18), 0.15f);
        PaintKit.Icon(c, star, PaintKit.Rgb(0xFFFFFF), PaintKit.Rgb(0xFF8A3C), PaintKit.Rgb(0xA03A00), 2.5f, 0.6f);
    }

    static void GiftBox(SKCanvas c)
    {
        PaintKit.Shadow(c, Ellipse(128, 222, 90, 12), 0, 0, 8, 0.35f);
        using var box = new SKPath();
        box.AddRoundRect(new SKRoundRect(new SKRect(46, 112, 210, 216), 14, 14));
        PaintKit.Icon(c, box, PaintKit.Rgb(0xC8A0FF), PaintKit.Rgb(0x8A52E8), PaintKit.Rgb(0x3A1A8A), 4f, 0.5f);
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRoundRect(new SKRect(34, 84, 222, 124), 12, 12));
        PaintKit.Icon(c, lid, PaintKit.Rgb(0xD8B8FF), PaintKit.Rgb(0x9A62F0), PaintKit.Rgb(0x3A1A8A), 4f, 0.6f);
        using (var ribbon = PaintKit.Fill(PaintKit.Rgb(0xFFD23C)))
        {
            // Runs from the top of the lid to the bottom of the box, so it has to be drawn after
            // both.
            c.DrawRect(114, 84, 28, 132, ribbon);
            // the bow
            using var bow = new SKPath();
            // Two loops that start and end at the knot; the second MoveTo keeps them separate
            // contours. The curve doesn't reach its control points, so with those at y = 30 the
            // loops peak at y = 60.
            bow.MoveTo(128, 84);
            bow.CubicTo(80, 30, 60, 84, 128, 84);
            bow.MoveTo(128, 84);
            bow.CubicTo(176, 30, 196, 84, 128, 84);
            PaintKit.Icon(c, bow, PaintKit.Rgb(0xFFF0A0), PaintKit.Rgb(0xFFC828), PaintKit.Rgb(0xA06800), 3f, 0.5f);
        }
        Sparkle(c, 196, 60, 12);
    }

    static void RaysShape(SKCanvas c)
    {
        // Twelve wedges, each 12 degrees wide and starting 30 degrees after the last, leave gaps
        // of 18 degrees.
        for (int i = 0; i < 12; i++)
        {
            using var ray = new SKPath();
            float a0 = i * 30 * MathF.PI / 180, a1 = (i * 30 + 12) * MathF.PI / 180;
            ray.MoveTo(128, 128);
            ray.LineTo(128 + MathF.Cos(a0) * 128, 128 + MathF.Sin(a0) * 128);
            ray.LineTo(128 + MathF.Cos(a1) * 128, 128 + MathF.Sin(a1) * 128);
            ray.Close();
            using var fill = PaintKit.Fill(SKColors.White);
            // The white fades to nothing at radius 128, where the wedges touch the edge of the
            // cell, so the rays show no hard end.
            fill.Shader = PaintKit.Radial(128, 128, 128, [SKColors.White.WithAlpha(0.85f), SKColors.White.WithAlpha(0f)]);
            c.DrawPath(ray, fill);
        }
    }

    static void Card(SKCanvas c, bool lit)
    {
        using var card = new SKPath();
        // Both states share this outline, so swapping one card for the other changes the colours
        // but not the shape.
        card.AddRoundRect(new SKRoundRect(new SKRect(12, 12, 244, 244), 34, 34));
        if (lit) PaintKit.Icon(c, card, PaintKit.Rgb(0xFFF6B0), PaintKit.Rgb(0xFFCB3C), PaintKit.Rgb(0xC07A00), 5f, 0.5f);
        else PaintKit.Icon(c, card, PaintKit.Rgb(0xFFFFFF), PaintKit.Rgb(0xF3E6CC), PaintKit.Rgb(0xB8986A), 4f, 0.3f);
    }
}

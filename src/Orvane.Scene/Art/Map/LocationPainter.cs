/*
 * Builds one map segment in layers, all driven by Paint: ground, river or peaks, tufts, end fades,
 * road, bridge and finally scenery. One seeded Random is passed through the random steps in turn,
 * so an added or removed draw changes everything placed after it. MapPath supplies the road as
 * points whose y grows upwards while the canvas grows downwards, so road points are flipped with H
 * - y before drawing and picture points are flipped before distance checks. Mist stands apart and
 * paints the band that covers a join.
 */
using SkiaSharp;

namespace Orvane.Scene.Art.Map;

/// <summary>
/// Paints the map's locations, each a tall picture of a winding road through its own landscape. The ground fades
/// into a colour shared with the neighbouring location at both ends, so segments join without a seam whatever the
/// order; pieces of scenery keep clear of the road and of the picture's ends.
/// </summary>
public static class LocationPainter
{
    public enum Location { Meadow, Forest, River, Mountains, CandyTown }

    /// <summary>
    /// Next and Previous use a location's enum number as its index here, so this array must list
    /// the values in the order of their declaration.
    /// </summary>
    public static readonly Location[] MainOrder = [Location.Meadow, Location.Forest, Location.River, Location.Mountains, Location.CandyTown];

    const int W = MapPath.Width, H = MapPath.Height;
    /// <summary>
    /// Half the width of the road's body. Tufts and scenery also measure their clearance from it,
    /// so widening the road pushes them outwards too.
    /// </summary>
    const float RoadHalf = 46f;
    /// <summary>
    /// Height of the fade at each end of the picture; Peaks also uses it to stay above the bottom
    /// fade.
    /// </summary>
    const float Seam = 180f;

    static SKColor C(uint rgb, byte a = 255) => PaintKit.Rgb(rgb, a);

    /// <summary>The ground colour of a location: its picture blends into the mix of two such colours at each end.</summary>
    public static SKColor Ground(Location l) => l switch
    {
        Location.Meadow => C(0x8CD45A),
        Location.Forest => C(0x5AAE4C),
        Location.River => C(0x7CCC62),
        Location.Mountains => C(0xB4B0C8),
        _ => C(0xFFC4DC),
    };

    /// <summary>
    /// For a location and the one after it, the lower picture's top and the upper picture's bottom
    /// call this with the same pair. Forest's bottom and Meadow's top both use Join(Meadow,
    /// Forest), so they meet in one identical colour.
    /// </summary>
    static SKColor Join(Location a, Location b) => PaintKit.Mix(Ground(a), Ground(b), 0.5f);

    /// <summary>
    /// The remainder wraps the last place to the first: CandyTown is 4, and (4 + 1) % 5 gives
    /// Meadow.
    /// </summary>
    public static Location Next(Location l) => MainOrder[((int)l + 1) % MainOrder.Length];
    /// <summary>
    /// Adding Length - 1 instead of subtracting 1 keeps the index from going negative: Meadow gives
    /// (0 + 4) % 5 = 4, CandyTown.
    /// </summary>
    public static Location Previous(Location l) => MainOrder[((int)l + MainOrder.Length - 1) % MainOrder.Length];

    /// <summary>Paints location <paramref name="l"/> whose road winds like segment <paramref name="pathIndex"/>.</summary>
    public static void Paint(SKCanvas c, Location l, int pathIndex)
    {
        var road = MapPath.Road(pathIndex);
        // The seed depends only on location and segment, so repainting a segment gives the same
        // picture. River on path 3 uses 1000 + 34 + 3 = 1037.
        var rng = new Random(1000 + (int)l * 17 + pathIndex);
        var ground = Ground(l);

        using (var fill = PaintKit.Fill(ground)) c.DrawRect(0, 0, W, H, fill);
        Patches(c, rng, ground);
        if (l == Location.River) River(c, road);
        if (l == Location.Mountains) Peaks(c, rng);
        Tufts(c, rng, road, l);
        // The fades go over ground, patches, river and tufts but under the road, so the road keeps
        // its full colour right up to the join.
        Seams(c, l);
        Road(c, road, l);
        // The bridge has to follow the road, since its deck covers the stretch of road that would
        // otherwise run over the water.
        if (l == Location.River) Bridge(c, road);
        Scatter(c, rng, road, l);
    }

    static SKPoint Px(Vector2 p) => new(p.X, H - p.Y);

    static void Patches(SKCanvas c, Random rng, SKColor ground)
    {
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Next(0, W), y = rng.Next(0, H), r = 90 + rng.Next(0, 160);
            bool light = i % 2 == 0;
            var tone = light ? PaintKit.Mix(ground, SKColors.White, 0.22f) : PaintKit.Mix(ground, SKColors.Black, 0.12f);
            // a radial fade rather than a blur: the same soft patch at a fraction of the cost
            using var p = PaintKit.Fill(SKColors.White);
            p.Shader = PaintKit.Radial(0, 0, r, [tone.WithAlpha(0.55f), tone.WithAlpha(0f)]);
            c.Save();
            // Moving to the patch's centre first lets the gradient and circle both sit at the
            // origin, and the scale then flattens them together into a soft ellipse 1.3 times as
            // wide and 0.8 times as high.
            c.Translate(x, y);
            c.Scale(1.3f, 0.8f);
            c.DrawCircle(0, 0, r, p);
            c.Restore();
        }
    }

    static void Tufts(SKCanvas c, Random rng, List<Vector2> road, Location l)
    {
        var tone = PaintKit.Mix(Ground(l), SKColors.Black, 0.22f);
        for (int i = 0; i < 160; i++)
        {
            float x = rng.Next(10, W - 10), y = rng.Next(20, H - 10);
            // Both random numbers are drawn before this test, so the loop uses the same count of
            // them however many tufts the road rejects.
            if (MapPath.DistanceToRoad(road, new Vector2(x, H - y)) < RoadHalf + 12) continue;
            if (l == Location.CandyTown) Scenery.Gumdrop(c, x, y, 0.35f, new uint[] { 0xFF7AA8, 0xFFE27A, 0x9AE0FF, 0xC8A0FF }[i % 4]);
            else Scenery.Tuft(c, x, y, 1f, tone.WithAlpha(0.7f));
        }
    }

    /// <summary>Both ends fade into the colour this location shares with its neighbour there.</summary>
    static void Seams(SKCanvas c, Location l)
    {
        // The fade ends in the location's own colour at zero alpha, so the tint moves only between
        // the two ground colours. A transparent black here would dirty the middle of the gradient.
        var own = Ground(l).WithAlpha(0f);
        using (var top = PaintKit.Fill(SKColors.White))
        {
            top.Shader = PaintKit.Linear(0, 0, 0, Seam, [Join(l, Next(l)), own]);
            c.DrawRect(0, 0, W, Seam, top);
        }
        using var bottom = PaintKit.Fill(SKColors.White);
        bottom.Shader = PaintKit.Linear(0, H - Seam, 0, H, [own, Join(Previous(l), l)]);
        c.DrawRect(0, H - Seam, W, Seam, bottom);
    }

    static SKPath RoadPath(List<Vector2> road)
    {
        var path = new SKPath();
        // The road needs at least one point, as the first is read without a check.
        path.MoveTo(Px(road[0]));
        for (int i = 1; i < road.Count; i++) path.LineTo(Px(road[i]));
        return path;
    }

    static void Road(SKCanvas c, List<Vector2> road, Location l)
    {
        using var path = RoadPath(road);
        // The strokes narrow from 112 px (shadow) to 104 (edge), 92 (body) and 36.8 (the light
        // middle), so the edge shows as a 6 px border on each side.
        using (var shadow = PaintKit.Stroke(SKColors.Black.WithAlpha(0.18f), RoadHalf * 2 + 20))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.Save();
            c.Translate(0, 6);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var edge = PaintKit.Stroke(C(0xC89A5A), RoadHalf * 2 + 12)) c.DrawPath(path, edge);
        using (var body = PaintKit.Stroke(C(0xF6DCA0), RoadHalf * 2)) c.DrawPath(path, body);
        using (var light = PaintKit.Stroke(C(0xFFF0C8, 170), RoadHalf * 0.8f)) c.DrawPath(path, light);
        // stepping stones down the middle, a little apart, in the location's own tint
        var stone = l switch
        {
            Location.CandyTown => C(0xFF9AC4),
            Location.Mountains => C(0xC8C4D8),
            Location.Forest => C(0xD8B880),
            _ => C(0xE8C890),
        };
        using var stones = PaintKit.Stroke(stone, 18);
        // The pattern repeats every 60 px along the path, a dash of 2 and a gap of 58, and starts
        // at the road's first point.
        stones.PathEffect = SKPathEffect.CreateDash([2, 58], 0);
        c.DrawPath(path, stones);
    }

    /// <summary>
    /// Middle line of the river in picture coordinates: 1.1 waves of 70 px across the width, plus a
    /// tilt of 0.12 px per pixel around the centre. At x = W / 2 it gives about H / 2 - 21.6. The
    /// water, the bridge and the scenery tests share it, so they stay in step when it changes.
    /// </summary>
    static float RiverY(float x) => H * 0.5f + MathF.Sin(x / W * MathF.PI * 2.2f) * 70f + (x - W / 2f) * 0.12f;

    static void River(SKCanvas c, List<Vector2> road)
    {
        using var path = new SKPath();
        // The line starts and ends outside the picture so that the ends of the strokes are out of
        // sight.
        path.MoveTo(-20, RiverY(-20));
        for (float x = 0; x <= W + 20; x += 16) path.LineTo(x, RiverY(x));
        using (var bank = PaintKit.Stroke(C(0xE8D49A), 190)) c.DrawPath(path, bank);
        using (var deep = PaintKit.Stroke(C(0x3A90D8), 150)) c.DrawPath(path, deep);
        using (var mid = PaintKit.Stroke(C(0x5CB4F0), 110)) c.DrawPath(path, mid);
        using var ripple = PaintKit.Stroke(SKColors.White.WithAlpha(0.55f), 4);
        ripple.PathEffect = SKPathEffect.CreateDash([26, 48], 0);
        for (int k = -1; k <= 1; k++)
        {
            c.Save();
            c.Translate(k * 30, k * 30);
            c.DrawPath(path, ripple);
            c.Restore();
        }
    }

    static void Bridge(SKCanvas c, List<Vector2> road)
    {
        // where the road meets the river: the point of the road nearest the river's middle line
        Vector2 best = road[0];
        float bestD = float.MaxValue;
        foreach (var p in road)
        {
            // This is the vertical gap, and only the road's listed points are tried, so the
            // crossing is as exact as the spacing of those points.
            float d = MathF.Abs((H - p.Y) - RiverY(p.X));
            if (d < bestD) { bestD = d; best = p; }
        }
        var at = Px(best);
        // The direction is taken from two points on either side to even out small bends; the
        // clamps keep the indexes valid when the crossing is near an end of the road.
        int i0 = Math.Max(0, road.IndexOf(best) - 2), i1 = Math.Min(road.Count - 1, road.IndexOf(best) + 2);
        var tangent = Px(road[i1]) - Px(road[i0]);
        // The deck is drawn upright, with its long side along y, hence the 90° taken off. A road
        // running straight right has angle 0 and turns the deck by -90°, while a vertical road
        // leaves it upright.
        float degrees = MathF.Atan2(tangent.Y, tangent.X) * 180f / MathF.PI - 90f;
        c.Save();
        c.RotateDegrees(degrees, at.X, at.Y);
        using var planks = PaintKit.Fill(C(0xB87840));
        using var seams = PaintKit.Stroke(C(0x7A4A22), 3);
        // The deck is 140 by 300 px, wider than the road's 104 px edge and longer than the 190 px
        // banks, leaving 55 px on each side of a square crossing.
        var deck = new SKRect(at.X - 70, at.Y - 150, at.X + 70, at.Y + 150);
        Scenery.GroundShadow(c, at.X, at.Y + 10, 90, 150, 0.25f);
        c.DrawRoundRect(deck, 10, 10, planks);
        for (float y = deck.Top + 18; y < deck.Bottom; y += 18) c.DrawLine(deck.Left + 4, y, deck.Right - 4, y, seams);
        using var rail = PaintKit.Stroke(C(0x8A5228), 9);
        c.DrawLine(deck.Left + 4, deck.Top, deck.Left + 4, deck.Bottom, rail);
        c.DrawLine(deck.Right - 4, deck.Top, deck.Right - 4, deck.Bottom, rail);
        using var post = PaintKit.Fill(C(0x6A3A18));
        foreach (var y in new[] { deck.Top, deck.MidY, deck.Bottom })
        {
            c.DrawCircle(deck.Left + 4, y, 9, post);
            c.DrawCircle(deck.Right - 4, y, 9, post);
        }
        c.Restore();
    }

    static void Peaks(SKCanvas c, Random rng)
    {
        // big peaks stand on both sides, beyond what a tall window shows of the road
        for (int i = 0; i < 7; i++)
        {
            bool left = i % 2 == 0;
            // These ranges are plain numbers, not derived from W, so they need changing by hand if
            // the picture's width does.
            float x = left ? rng.Next(-60, 300) : rng.Next(1236, 1600);
            float y = 260 + i * 170 + rng.Next(0, 60);
            // Stopping is enough: the 170 px step is larger than the random 0 to 59, so each later
            // base is lower still. The same order paints far peaks before near ones.
            if (y > H - Seam - 20) break;
            // The cap of y - 30 matters only for the first peak: at y = 260 it allows 230, while
            // from the second on y - 30 is at least 400, above the largest random value of 379.
            Scenery.Peak(c, x, y, 170 + rng.Next(0, 80), MathF.Min(y - 30, 260 + rng.Next(0, 120)));
        }
    }

    /// <summary>Scenery pieces, farthest (top) first, each clear of the road, the picture's ends and the others.</summary>
    static void Scatter(SKCanvas c, Random rng, List<Vector2> road, Location l)
    {
        var placed = new List<(float x, float y, float r, int kind)>();
        int wanted = l == Location.Forest ? 110 : 80;
        // Spots are guessed and rejected until enough fit; the limit of 2500 attempts ends the
        // search on a crowded picture, which then simply has fewer pieces.
        for (int attempt = 0; attempt < 2500 && placed.Count < wanted; attempt++)
        {
            // This one number fixes the radius, the placement rules, the type and often the colour
            // of a piece, so the limits used for it in Radius, IsWaterPiece and Piece must agree.
            int kind = rng.Next(0, 100);
            float r = Radius(l, kind);
            float x = rng.Next(-20, W + 20), y = rng.Next((int)(r * 2.2f) + 20, H - 24);
            // y is the foot of the piece and 2.4 r stands for its height. With r = 66 the foot
            // must be at 166.4 or lower to leave 8 px at the top.
            if (y - r * 2.4f < 8) continue;
            // The distance is taken from a point 0.6 r above the foot, nearer the body of the
            // piece. A radius of 44 needs 46 + 44 + 24 = 114 px to the road's middle.
            if (MapPath.DistanceToRoad(road, new Vector2(x, H - y + r * 0.6f)) < RoadHalf + r + 24) continue;
            // Land pieces are refused when their span from top to foot touches the river band, 95
            // px of bank plus 10 on each side. With r = 66 a foot fits 115 px or more above the
            // middle line, or 263.4 px or more below it.
            if (l == Location.River && !IsWaterPiece(kind) && y + 10 > RiverY(x) - 105 && y - r * 2.4f < RiverY(x) + 105) continue;
            if (l == Location.River && IsWaterPiece(kind) && MathF.Abs(y - RiverY(x)) > 60) continue;
            // In the meadow this also holds for fences, which share the kinds from 90 up with the
            // ponds.
            if (l == Location.CandyTown || l == Location.Meadow)
                if (MathF.Abs(x - W / 2f) < 360 && kind >= 90) continue; // houses and ponds stay off the middle
            bool free = true;
            // Two pieces clash only when they are close in both directions, and the vertical limit
            // is smaller so that rows can overlap in depth. Two pieces of radius 44 clash below
            // 79.2 px across and 52.8 px down.
            foreach (var p in placed)
                if (MathF.Abs(p.x - x) < (p.r + r) * 0.9f && MathF.Abs(p.y - y) < (p.r + r) * 0.6f) { free = false; break; }
            if (!free) continue;
            placed.Add((x, y, r, kind));
        }
        // Sorting by foot lets nearer pieces cover farther ones. It also sets the order in which
        // Piece draws its random sizes.
        placed.Sort((a, b) => a.y.CompareTo(b.y));
        foreach (var (x, y, r, kind) in placed) Piece(c, l, kind, x, y, rng);
    }

    static bool IsWaterPiece(int kind) => kind < 15;

    /// <summary>
    /// The bands follow the branches in Piece: a meadow kind of 45 is a bush there and gets 44
    /// here. Shift a limit in one and the spacing no longer fits what is drawn.
    /// </summary>
    static float Radius(Location l, int kind) => l switch
    {
        Location.Meadow => kind < 30 ? 18 : kind < 60 ? 44 : kind < 90 ? 66 : 100,
        Location.Forest => kind < 20 ? 22 : kind < 70 ? 50 : 66,
        Location.River => kind < 15 ? 22 : kind < 45 ? 40 : kind < 75 ? 66 : 34,
        Location.Mountains => kind < 40 ? 44 : kind < 80 ? 34 : 40,
        _ => kind < 30 ? 30 : kind < 60 ? 40 : kind < 90 ? 42 : 70,
    };

    static void Piece(SKCanvas c, Location l, int kind, float x, float y, Random rng)
    {
        // Size runs from 0.85 up to 1.2 and is drawn even for pieces that ignore it, so each piece
        // uses exactly one random number. Spacing in Scatter does not take it into account.
        float s = 0.85f + (float)rng.NextDouble() * 0.35f;
        switch (l)
        {
            case Location.Meadow:
                if (kind < 30)
                {
                    uint[] petals = [0xFFFFFF, 0xFF8AB8, 0xFFE04A, 0xB890FF];
                    // Four flowers stand at -21, -7, 7 and 21 px from x, every other one 8 px
                    // lower. Each petal colour appears once, and kind only picks which comes
                    // first.
                    for (int i = 0; i < 4; i++) Scenery.Flower(c, x + (i - 1.5f) * 14, y + (i % 2) * 8, 1.1f, petals[(kind + i) % 4]);
                }
                else if (kind < 60) Scenery.Bush(c, x, y, s, 0x5CC444, kind % 3 == 0 ? 0xF03850 : null);
                else if (kind < 90) Scenery.RoundTree(c, x, y, s, kind % 2 == 0 ? 0x52BE40u : 0x6ACC3Cu);
                else if (kind < 95) Scenery.Pond(c, x, y - 30, 90, 46);
                else Scenery.Fence(c, x - 40, y, 1f);
                break;
            case Location.Forest:
                if (kind < 20) Scenery.Mushroom(c, x, y, s);
                else if (kind < 70) Scenery.Pine(c, x, y, s * 1.1f, kind % 2 == 0 ? 0x2E8A4Au : 0x3A9A40u);
                else if (kind < 92) Scenery.RoundTree(c, x, y, s, 0x3C9E38);
                else Scenery.Log(c, x, y, s);
                break;
            case Location.River:
                if (kind < 8) Scenery.LilyPad(c, x, y, s * 1.2f);
                else if (kind < 15) Scenery.Reeds(c, x, y + 40, s);
                else if (kind < 45) Scenery.Bush(c, x, y, s, 0x58BE48);
                else if (kind < 75) Scenery.RoundTree(c, x, y, s, 0x4CB040);
                else Scenery.Rock(c, x, y, s, 0xA8A4B4);
                break;
            case Location.Mountains:
                if (kind < 40) Scenery.Pine(c, x, y, s, 0x2E7A58, snow: true);
                else if (kind < 80) Scenery.Rock(c, x, y, s * 1.1f, 0x8E8AA0);
                else Scenery.Bush(c, x, y, s * 0.8f, 0x4E9A60);
                break;
            default:
                // Each remainder must match the length of its colour array. The house below uses
                // kind % 2 and kind % 3 on separate arrays, which gives six combinations.
                if (kind < 30) Scenery.Lollipop(c, x, y, s, new uint[] { 0xFF5A8A, 0x5AC8FF, 0xFFB03A, 0x9A6AFF }[kind % 4]);
                else if (kind < 60) Scenery.CandyCane(c, x, y, s);
                else if (kind < 90) Scenery.CupcakeTree(c, x, y, s, new uint[] { 0xFFF0F6, 0xFFB8D8, 0xB8E8FF }[kind % 3]);
                else Scenery.House(c, x, y, s, new uint[] { 0xD8965A, 0xF0B07A }[kind % 2], new uint[] { 0xFF7AA8, 0x8AD0FF, 0xB890FF }[kind % 3], icing: true);
                break;
        }
    }

    /// <summary>The band laid over every join: soft puffs of mist at the sides, faint over the road.</summary>
    public static void Mist(SKCanvas c, int width, int height)
    {
        // The fixed seed makes the band identical at every call with the same size.
        var rng = new Random(77);
        float mid = height / 2f;
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Next(0, width);
            // Distance from the middle, 0 at the centre and 1 at the sides, so width must be above
            // zero. Alpha stays at 0.05 up to 0.3 and then climbs to 0.26 at the edge; at 0.65 it
            // is 0.155.
            float d = MathF.Abs(x - width / 2f) / (width / 2f);
            float alpha = 0.05f + 0.3f * MathF.Max(0, d - 0.3f);
            Scenery.Puff(c, x, mid + rng.Next(-20, 20), 40 + rng.Next(0, 36), alpha);
        }
    }
}

/*
 * Draws the props of a landscape straight onto a Skia canvas. A typical piece takes its position
 * and a scale s, lays a blurred shadow first through GroundShadow, then paints its parts from back
 * to front, so within a piece the order of the calls decides what covers what. Rounded shapes are
 * shaded by PaintKit from a light, a body and a dark colour, with Ball and Clump as the shared
 * steps for circles. No state is kept between calls; since later paint covers earlier paint,
 * callers must draw distant pieces before near ones.
 */
using SkiaSharp;

namespace Orvane.Scene.Art.Map;

/// <summary>The pieces the locations are painted from: trees, bushes, flowers, rocks, water, houses, sweets. Canvas pixels, y down; (x, y) is the foot of each piece.</summary>
internal static class Scenery
{
    /// <summary>
    /// Turns a 0xRRGGBB number into a colour, opaque unless a is given; Peak passes 90 of 255,
    /// about 35 percent, to let the slope show through its shade.
    /// </summary>
    static SKColor C(uint rgb, byte a = 255) => PaintKit.Rgb(rgb, a);

    /// <summary>
    /// Here (x, y) is the centre of the oval, not a foot. The blur is 0.45 of ry, so softness grows
    /// with the piece: ry 14 gives a blur of 6.3. Call it before painting the piece, or the shadow
    /// darkens the piece itself.
    /// </summary>
    public static void GroundShadow(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.28f)
    {
        using var p = PaintKit.Blurred(SKColors.Black.WithAlpha(alpha), ry * 0.45f);
        c.DrawOval(x, y, rx, ry, p);
    }

    /// <summary>
    /// Here (x, y) is the centre of the circle, so callers subtract the height above the foot
    /// themselves.
    /// </summary>
    static void Ball(SKCanvas c, float x, float y, float r, SKColor light, SKColor body, SKColor dark)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        PaintKit.LitFill(c, path, light, body, dark);
    }

    /// <summary>Balls of one colour, lit alike: the crowns of trees and bushes, the cream of cupcakes.</summary>
    static void Clump(SKCanvas c, SKColor body, float light, float dark, params (float x, float y, float r)[] balls)
    {
        // The two shades are mixed once from the body colour, light towards white and dark towards
        // black, so a new leaf or cream colour needs no shades of its own.
        var lit = PaintKit.Mix(body, SKColors.White, light);
        var shade = PaintKit.Mix(body, SKColors.Black, dark);
        // Balls are painted in the order given and later ones overlap earlier ones, which is why
        // callers list the top middle ball last.
        foreach (var (x, y, r) in balls) Ball(c, x, y, r, lit, body, shade);
    }

    /// <summary>
    /// Stands 150 * s tall: the top ball is centred at 110 * s with a radius of 40 * s. The side
    /// balls reach down to about 46 * s, below the trunk's top at 60 * s, so the crown hides where
    /// the trunk ends.
    /// </summary>
    public static void RoundTree(SKCanvas c, float x, float y, float s, uint leaf = 0x4CB83C)
    {
        GroundShadow(c, x + 6 * s, y, 46 * s, 14 * s);
        using (var trunk = PaintKit.Fill(C(0x8A5630)))
            c.DrawRoundRect(x - 9 * s, y - 60 * s, 18 * s, 60 * s, 6 * s, 6 * s, trunk);
        Clump(c, C(leaf), 0.45f, 0.45f, (x - 26 * s, y - 78 * s, 32 * s), (x + 26 * s, y - 80 * s, 32 * s), (x, y - 110 * s, 40 * s));
    }

    public static void Pine(SKCanvas c, float x, float y, float s, uint leaf = 0x2E8A4A, bool snow = false)
    {
        GroundShadow(c, x + 5 * s, y, 34 * s, 11 * s);
        using (var trunk = PaintKit.Fill(C(0x7A4A28)))
            c.DrawRect(x - 7 * s, y - 26 * s, 14 * s, 26 * s, trunk);
        var body = C(leaf);
        // Tiers go from the ground up and each overlaps the one below. At s = 1 they span heights
        // 20 to 70, 52 to 104 and 84 to 138, with half widths 44, 34 and 24. If you change one
        // step, keep each bottom below the previous top, or gaps open between the tiers.
        for (int tier = 0; tier < 3; tier++)
        {
            float w = (44 - tier * 10) * s, top = y - (70 + tier * 34) * s, bottom = y - (20 + tier * 32) * s;
            using var path = new SKPath();
            path.MoveTo(x, top);
            path.LineTo(x + w, bottom);
            // The control point lies 10 * s below the hem, and a quadratic curve reaches half of
            // that, so the hem sags 5 * s in the middle.
            path.QuadTo(x, bottom + 10 * s, x - w, bottom);
            path.Close();
            using var fill = PaintKit.Fill(body);
            fill.Shader = PaintKit.Linear(x - w, top, x + w, bottom,
                [PaintKit.Mix(body, SKColors.White, 0.3f), body, PaintKit.Mix(body, SKColors.Black, 0.4f)]);
            c.DrawPath(path, fill);
            if (snow)
            {
                using var cap = new SKPath();
                cap.MoveTo(x, top);
                // Using 0.45 for both the width and the height puts the corner exactly on the
                // tier's slanted edge; two different factors would leave the snow short of the
                // edge or hanging outside it.
                cap.LineTo(x + w * 0.45f, top + (bottom - top) * 0.45f);
                cap.QuadTo(x, top + (bottom - top) * 0.62f, x - w * 0.45f, top + (bottom - top) * 0.45f);
                cap.Close();
                using var white = PaintKit.Fill(C(0xF4F8FF));
                c.DrawPath(cap, white);
            }
        }
    }

    public static void Bush(SKCanvas c, float x, float y, float s, uint leaf = 0x58C040, uint? berry = null)
    {
        GroundShadow(c, x, y, 40 * s, 10 * s);
        Clump(c, C(leaf), 0.4f, 0.4f, (x - 22 * s, y - 18 * s, 20 * s), (x + 22 * s, y - 18 * s, 20 * s), (x, y - 30 * s, 26 * s));
        // Null means no berries. Zero is a colour like any other and gives black ones.
        if (berry is uint b)
            foreach (var (dx, dy) in new[] { (-16f, -30f), (10f, -40f), (20f, -20f), (-4f, -16f) })
                Ball(c, x + dx * s, y + dy * s, 5 * s, C(0xFFFFFF), C(b), PaintKit.Mix(C(b), SKColors.Black, 0.4f));
    }

    public static void Flower(SKCanvas c, float x, float y, float s, uint petal)
    {
        using (var stem = PaintKit.Stroke(C(0x3C9A34), 3 * s)) c.DrawLine(x, y, x, y - 14 * s, stem);
        using var p = PaintKit.Fill(C(petal));
        // Five petals stand 72 degrees apart on a ring of 6 * s. With a radius of 5 * s they leave
        // a hole of 1 * s in the middle, which the heart, drawn last, covers.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            c.DrawCircle(x + MathF.Cos(a) * 6 * s, y - 18 * s + MathF.Sin(a) * 6 * s, 5 * s, p);
        }
        using var heart = PaintKit.Fill(C(0xFFD23C));
        c.DrawCircle(x, y - 18 * s, 4 * s, heart);
    }

    /// <summary>
    /// Takes a finished colour instead of a number, so a caller can pass a translucent one. It
    /// casts no shadow.
    /// </summary>
    public static void Tuft(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var p = PaintKit.Stroke(color, 3 * s);
        c.DrawLine(x, y, x - 6 * s, y - 12 * s, p);
        c.DrawLine(x, y, x, y - 15 * s, p);
        c.DrawLine(x, y, x + 6 * s, y - 12 * s, p);
    }

    public static void Rock(SKCanvas c, float x, float y, float s, uint tone = 0x9C98A8)
    {
        GroundShadow(c, x, y, 30 * s, 8 * s);
        using var path = new SKPath();
        path.MoveTo(x - 30 * s, y);
        // Two curves meet at the top, right of the middle, which keeps the outline lopsided; both
        // ends lie at y so that the rock sits flat.
        path.CubicTo(x - 34 * s, y - 26 * s, x - 10 * s, y - 40 * s, x + 6 * s, y - 36 * s);
        path.CubicTo(x + 26 * s, y - 32 * s, x + 36 * s, y - 12 * s, x + 30 * s, y);
        path.Close();
        var body = C(tone);
        PaintKit.LitFill(c, path, PaintKit.Mix(body, SKColors.White, 0.5f), body, PaintKit.Mix(body, SKColors.Black, 0.45f));
    }

    public static void Mushroom(SKCanvas c, float x, float y, float s)
    {
        GroundShadow(c, x, y, 20 * s, 6 * s);
        using (var stem = PaintKit.Fill(C(0xFFF4E0))) c.DrawRoundRect(x - 7 * s, y - 22 * s, 14 * s, 22 * s, 5 * s, 5 * s, stem);
        using var cap = new SKPath();
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 runs from the
        // left over the top. Closing the path then draws the flat underside.
        cap.AddArc(new SKRect(x - 22 * s, y - 44 * s, x + 22 * s, y - 8 * s), 180, 180);
        cap.Close();
        PaintKit.LitFill(c, cap, C(0xFF9A8A), C(0xE8362C), C(0x9A1410));
        using var dot = PaintKit.Fill(SKColors.White);
        c.DrawCircle(x - 8 * s, y - 34 * s, 4 * s, dot);
        c.DrawCircle(x + 9 * s, y - 31 * s, 3 * s, dot);
        c.DrawCircle(x + 1 * s, y - 40 * s, 2.5f * s, dot);
    }

    /// <summary>
    /// (x, y) is the centre of the water and rx, ry are its radii in pixels. The bank and the lily
    /// pad do not scale with them: the pad is 14.4 wide to each side, so it stays within the
    /// water's width only when rx is above about 22.
    /// </summary>
    public static void Pond(SKCanvas c, float x, float y, float rx, float ry)
    {
        using (var bank = PaintKit.Fill(C(0xD8C890))) c.DrawOval(x, y, rx + 10, ry + 8, bank);
        using var water = PaintKit.Fill(C(0x48A8E8));
        // The bright centre sits up and to the left. The right end of the water is at least 1.3 *
        // rx away from it, past the gradient's 1.2 * rx, so that side gets the full dark blue.
        water.Shader = PaintKit.Radial(x - rx * 0.3f, y - ry * 0.4f, rx * 1.2f, [C(0x9CDCFF), C(0x48A8E8), C(0x2870C0)]);
        c.DrawOval(x, y, rx, ry, water);
        using var glint = PaintKit.Stroke(SKColors.White.WithAlpha(0.6f), 3);
        // The sweep from 200 to 260 degrees is the upper left part of the oval; false leaves out
        // the lines to the centre, so only the curve is stroked.
        c.DrawArc(new SKRect(x - rx * 0.6f, y - ry * 0.6f, x + rx * 0.2f, y), 200, 60, false, glint);
        LilyPad(c, x + rx * 0.35f, y + ry * 0.2f, 0.9f);
    }

    public static void LilyPad(SKCanvas c, float x, float y, float s)
    {
        using var pad = PaintKit.Fill(C(0x5CC04C));
        // The sweep of 320 degrees leaves a 40 degree notch facing right, and true joins the ends
        // to the centre, which makes the notch a wedge.
        c.DrawArc(new SKRect(x - 16 * s, y - 9 * s, x + 16 * s, y + 9 * s), 20, 320, true, pad);
        using var bloom = PaintKit.Fill(C(0xFFB0D0));
        c.DrawCircle(x - 4 * s, y - 2 * s, 5 * s, bloom);
    }

    public static void Reeds(SKCanvas c, float x, float y, float s)
    {
        using var stalk = PaintKit.Stroke(C(0x4A8A3A), 3 * s);
        using var head = PaintKit.Fill(C(0x8A5A30));
        for (int i = -1; i <= 1; i++)
        {
            // Feet are 8 * s apart but tips 11 * s, so the outer stalks lean outwards. Stalks end
            // at 40 * s, inside the heads, which span 36 * s to 52 * s.
            c.DrawLine(x + i * 8 * s, y, x + i * 11 * s, y - 40 * s, stalk);
            c.DrawRoundRect(x + i * 11 * s - 3.5f * s, y - 52 * s, 7 * s, 16 * s, 3 * s, 3 * s, head);
        }
    }

    /// <summary>
    /// x is the middle of the first post and the fence grows to the right by 26 * s per post. Four
    /// posts at s = 1 stand at x, x + 26, x + 52 and x + 78, with rails from x - 6 to x + 84. Keep
    /// posts at 1 or more, as the rails' right end is derived from it.
    /// </summary>
    public static void Fence(SKCanvas c, float x, float y, float s, int posts = 4)
    {
        using var wood = PaintKit.Fill(C(0xC08850));
        using var edge = PaintKit.Stroke(C(0x7A5028), 2 * s);
        for (int i = 0; i < posts; i++)
        {
            var r = new SKRect(x + i * 26 * s - 5 * s, y - 36 * s, x + i * 26 * s + 5 * s, y);
            c.DrawRoundRect(r, 3 * s, 3 * s, wood);
            c.DrawRoundRect(r, 3 * s, 3 * s, edge);
        }
        var rail1 = new SKRect(x - 6 * s, y - 28 * s, x + (posts - 1) * 26 * s + 6 * s, y - 22 * s);
        var rail2 = new SKRect(rail1.Left, y - 14 * s, rail1.Right, y - 8 * s);
        c.DrawRect(rail1, wood);
        c.DrawRect(rail2, wood);
    }

    /// <summary>
    /// w is half the width of the base, and h is the height of the left shoulder; the rounded
    /// summit rises to about 1.015 * h, so h = 400 reaches about 406.
    /// </summary>
    public static void Peak(SKCanvas c, float x, float y, float w, float h)
    {
        using var body = new SKPath();
        body.MoveTo(x - w, y);
        body.LineTo(x - w * 0.15f, y - h);
        body.QuadTo(x, y - h * 1.04f, x + w * 0.15f, y - h * 0.97f);
        body.LineTo(x + w, y);
        body.Close();
        using var fill = PaintKit.Fill(C(0x8A84A8));
        fill.Shader = PaintKit.Linear(x - w, y - h, x + w, y, [C(0xB8B2D4), C(0x8A84A8), C(0x5A5478)], [0f, 0.5f, 1f]);
        c.DrawPath(body, fill);
        using var shade = new SKPath();
        shade.MoveTo(x + w * 0.1f, y - h * 0.98f);
        shade.LineTo(x + w, y);
        shade.LineTo(x + w * 0.2f, y);
        shade.Close();
        using var dark = PaintKit.Fill(C(0x4A4468, 90));
        c.DrawPath(shade, dark);
        using var snow = new SKPath();
        // The top edge repeats the points of the body's summit, so change both together or rock
        // shows above the snow. The lower corners stay inside the slopes: at 0.66 * h the right
        // slope is about 0.42 * w out, the snow only 0.34 * w.
        snow.MoveTo(x - w * 0.15f, y - h);
        snow.QuadTo(x, y - h * 1.04f, x + w * 0.15f, y - h * 0.97f);
        snow.LineTo(x + w * 0.34f, y - h * 0.66f);
        snow.LineTo(x + w * 0.14f, y - h * 0.72f);
        snow.LineTo(x, y - h * 0.6f);
        snow.LineTo(x - w * 0.16f, y - h * 0.7f);
        snow.LineTo(x - w * 0.36f, y - h * 0.62f);
        snow.Close();
        using var white = PaintKit.Fill(C(0xF6F8FF));
        c.DrawPath(snow, white);
    }

    public static void House(SKCanvas c, float x, float y, float s, uint wall, uint roof, bool icing)
    {
        GroundShadow(c, x + 6 * s, y, 56 * s, 12 * s);
        var walls = new SKRect(x - 40 * s, y - 62 * s, x + 40 * s, y);
        using var path = new SKPath();
        path.AddRoundRect(walls, 6 * s, 6 * s);
        var w = C(wall);
        PaintKit.LitFill(c, path, PaintKit.Mix(w, SKColors.White, 0.4f), w, PaintKit.Mix(w, SKColors.Black, 0.35f));
        using var roofPath = new SKPath();
        // The eaves hang 14 * s beyond the walls and lie 6 * s below their top, hiding the upper
        // edge of the walls.
        roofPath.MoveTo(x - 54 * s, y - 56 * s);
        roofPath.LineTo(x, y - 108 * s);
        roofPath.LineTo(x + 54 * s, y - 56 * s);
        roofPath.Close();
        var r = C(roof);
        PaintKit.LitFill(c, roofPath, PaintKit.Mix(r, SKColors.White, 0.4f), r, PaintKit.Mix(r, SKColors.Black, 0.35f));
        if (icing)
        {
            using var ice = PaintKit.Stroke(SKColors.White, 7 * s);
            using var drip = new SKPath();
            drip.MoveTo(x - 54 * s, y - 56 * s);
            for (int i = 0; i < 6; i++)
            {
                float t = (i + 0.5f) / 6;
                // The control point is 8 * s below the eaves, so a drip sags 4 * s. With half the
                // stroke's width added, the icing ends near 48.5 * s, just above the windows' top
                // at 46 * s.
                drip.QuadTo(x - 54 * s + 108 * s * (t - 1f / 12), y - 48 * s, x - 54 * s + 108 * s * t, y - 56 * s);
            }
            c.DrawPath(drip, ice);
            c.DrawLine(x - 54 * s, y - 56 * s, x, y - 108 * s, ice);
            c.DrawLine(x, y - 108 * s, x + 54 * s, y - 56 * s, ice);
        }
        using var door = PaintKit.Fill(C(0x7A3C20));
        c.DrawRoundRect(x - 11 * s, y - 32 * s, 22 * s, 32 * s, 10 * s, 10 * s, door);
        using var glass = PaintKit.Fill(C(0xFFE890));
        c.DrawRoundRect(x - 33 * s, y - 46 * s, 16 * s, 16 * s, 4 * s, 4 * s, glass);
        c.DrawRoundRect(x + 17 * s, y - 46 * s, 16 * s, 16 * s, 4 * s, 4 * s, glass);
    }

    public static void Lollipop(SKCanvas c, float x, float y, float s, uint swirl)
    {
        GroundShadow(c, x, y, 16 * s, 5 * s);
        using (var stick = PaintKit.Stroke(C(0xFFF6EC), 6 * s)) c.DrawLine(x, y, x, y - 60 * s, stick);
        // The ball reaches down to 56 * s and so covers the end of the stick at 60 * s.
        Ball(c, x, y - 82 * s, 26 * s, C(0xFFFFFF), C(swirl), PaintKit.Mix(C(swirl), SKColors.Black, 0.35f));
        using var spiral = PaintKit.Stroke(SKColors.White.WithAlpha(0.85f), 5 * s);
        using var path = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // Angle and radius grow together, which makes an even spiral: 40 steps give 18
            // radians, nearly three turns, out to 22 * s. With half the stroke added that is 24.5
            // * s, still inside the ball's 26 * s.
            float a = i * 0.45f, r = i * 0.55f * s;
            var p = new SKPoint(x + MathF.Cos(a) * r, y - 82 * s + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        c.DrawPath(path, spiral);
    }

    public static void CandyCane(SKCanvas c, float x, float y, float s)
    {
        GroundShadow(c, x, y, 16 * s, 5 * s);
        using var path = new SKPath();
        path.MoveTo(x, y);
        path.LineTo(x, y - 70 * s);
        // The arc starts at the left of its box, 75 * s up; as false does not begin a new contour,
        // a short line joins it to the shaft and the dashes run on through the hook.
        path.ArcTo(new SKRect(x, y - 90 * s, x + 30 * s, y - 60 * s), 180, 180, false);
        using var white = PaintKit.Stroke(SKColors.White, 12 * s);
        c.DrawPath(path, white);
        using var red = PaintKit.Stroke(C(0xE8304A), 12 * s);
        red.PathEffect = SKPathEffect.CreateDash([10 * s, 10 * s], 0);
        // Round or square caps would lengthen a dash by 6 * s at both ends, more than the 10 * s
        // gap can hold, and the white stripes would vanish.
        red.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, red);
    }

    public static void Gumdrop(SKCanvas c, float x, float y, float s, uint color)
    {
        GroundShadow(c, x, y, 18 * s, 5 * s);
        using var path = new SKPath();
        path.MoveTo(x - 18 * s, y);
        // The curve rises to three quarters of its control height, so the drop is 22.5 * s tall
        // and the sugar grains lie within it.
        path.CubicTo(x - 20 * s, y - 30 * s, x + 20 * s, y - 30 * s, x + 18 * s, y);
        path.Close();
        var b = C(color);
        PaintKit.LitFill(c, path, PaintKit.Mix(b, SKColors.White, 0.55f), b, PaintKit.Mix(b, SKColors.Black, 0.35f));
        using var sugar = PaintKit.Fill(SKColors.White.WithAlpha(0.8f));
        c.DrawCircle(x - 6 * s, y - 14 * s, 2 * s, sugar);
        c.DrawCircle(x + 5 * s, y - 8 * s, 2 * s, sugar);
    }

    public static void CupcakeTree(SKCanvas c, float x, float y, float s, uint cream)
    {
        GroundShadow(c, x + 4 * s, y, 36 * s, 10 * s);
        using (var cup = new SKPath())
        {
            cup.MoveTo(x - 26 * s, y - 40 * s);
            cup.LineTo(x + 26 * s, y - 40 * s);
            cup.LineTo(x + 18 * s, y);
            cup.LineTo(x - 18 * s, y);
            cup.Close();
            PaintKit.LitFill(c, cup, C(0xFFC8A0), C(0xE0905A), C(0x9A5A30));
        }
        // Painted after the cup, as the side balls hang down to 32 * s and hide its rim at 40 * s.
        // The top ball ends at 86 * s, where the cherry, reaching down to 84 * s, rests on it.
        Clump(c, C(cream), 0.5f, 0.3f, (x - 16 * s, y - 50 * s, 18 * s), (x + 16 * s, y - 50 * s, 18 * s), (x, y - 66 * s, 20 * s));
        Ball(c, x, y - 92 * s, 8 * s, C(0xFFA0A0), C(0xE8203A), C(0x901020));
    }

    public static void Log(SKCanvas c, float x, float y, float s)
    {
        GroundShadow(c, x, y, 44 * s, 8 * s);
        using var bark = PaintKit.Fill(C(0x8A5A34));
        c.DrawRoundRect(x - 40 * s, y - 24 * s, 80 * s, 24 * s, 12 * s, 12 * s, bark);
        using var end = PaintKit.Fill(C(0xE8C890));
        // The cut face is as tall as the bark and sticks out 4 * s past its right end, covering
        // the rounded corner there.
        c.DrawOval(x + 36 * s, y - 12 * s, 8 * s, 12 * s, end);
        using var ring = PaintKit.Stroke(C(0xA07040), 2 * s);
        c.DrawOval(x + 36 * s, y - 12 * s, 4 * s, 6 * s, ring);
    }

    /// <summary>A soft puff of cloud or mist, used where two locations meet.</summary>
    public static void Puff(SKCanvas c, float x, float y, float r, float alpha)
    {
        using var p = PaintKit.Fill(SKColors.White);
        // Gradient and circle share r, so the puff has faded to nothing at its rim and shows no
        // edge. An alpha of 0.5 falls to 0.3 at 55 percent of the radius. The paint itself stays
        // opaque, because its own alpha would multiply the gradient's.
        p.Shader = PaintKit.Radial(x, y, r, [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(alpha * 0.6f), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f]);
        c.DrawCircle(x, y, r, p);
    }
}

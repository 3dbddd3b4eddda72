/*
 * Paints the subject of a letter's photo out of flat shapes, with the letter's number choosing the
 * scene. Paint works out a ground line and a centre from the picture rectangle and hands them to
 * small drawing methods, which combine into scenes. Water and stars are separate calls: ByWater
 * and AtNight only answer which letters want them, and nothing in the class calls them, so the
 * caller must ask and must draw those layers before the subject. Later shapes cover earlier ones
 * throughout. Nothing here clips to the picture, and the only shared state is the fixed palette.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// What each letter's photo shows: the place or thing its letter talks about, in flat painted shapes standing on the
/// photo's hills. Coordinates are relative to the ground line <c>y</c> and the subject's centre <c>x</c>.
/// </summary>
internal static class PhotoScenes
{
    /// <summary>
    /// Shared by many subjects: changing Wood, for example, recolours trunks, doors, posts, logs
    /// and the mill wheel together.
    /// </summary>
    static readonly SKColor Wood = PaintKit.Rgb(0x6A4026), Cream = PaintKit.Rgb(0xFFF2D8), Leaf = PaintKit.Rgb(0x3C9A3A),
        Stone = PaintKit.Rgb(0xB8B0A8), Water = PaintKit.Rgb(0x5AAEE8), Red = PaintKit.Rgb(0xE84848);

    /// <summary>Night letters get stars and a moon instead of a sun.</summary>
    public static bool AtNight(int letter) => letter is 9 or 15;

    /// <summary>Letters whose place lies by water get a band of river or sea along the bottom.</summary>
    public static bool ByWater(int letter) => letter is 2 or 3 or 10 or 12;

    /// <summary>
    /// Draws only the subject for the letter. Inside a case the calls run from back to front, so
    /// their order matters wherever shapes overlap.
    /// </summary>
    public static void Paint(SKCanvas c, int letter, SKRect pic, SKColor accent)
    {
        // The ground line lies 42 px above the picture's bottom edge. Subjects grow upwards from
        // it, and many stand 4 px below it so that they look planted in the hill.
        float x = pic.MidX, y = pic.Bottom - 42;
        switch (letter)
        {
            case 1: Tree(c, x - 46, y + 4, 0.8f, accent); Tree(c, x + 8, y, 1f, accent); Tree(c, x + 60, y + 6, 0.7f, accent); break;
            case 2: WaterMill(c, x, y, accent); break;
            // The boat's y is pic.Bottom - 16, which puts its hull between Bottom - 26 and Bottom
            // - 14, across the water line that WaterBand draws at Bottom - 24.
            case 3: Lighthouse(c, x - 40, y, accent); Boat(c, x + 52, y + 26, accent); break;
            case 4: Stall(c, x - 46, y + 4, accent); Stall(c, x + 44, y + 4, Red); break;
            // The kite hangs from the picture's top edge instead of standing on the ground line.
            case 5: Kite(c, x + 20, pic.Top + 44, accent); break;
            case 6: Bunting(c, pic, accent); Tent(c, x - 44, y + 4, accent, 0.8f); Tent(c, x + 44, y + 4, Red, 0.8f); break;
            // Seven flowers 28 px apart, from Left + 22 to Left + 190. Odd ones stand 10 px lower
            // and are yellow, which gives two staggered rows.
            case 7: for (int i = 0; i < 7; i++) Flower(c, pic.Left + 22 + i * 28, y + 10 + i % 2 * 10, i % 2 == 0 ? accent : PaintKit.Rgb(0xFFD23C)); break;
            case 8: PuppetStage(c, x, y, accent); break;
            // The fire comes after the tent, so its glow falls on the cloth.
            case 9: Tent(c, x + 10, y + 4, accent, 1f); Campfire(c, x - 50, y + 10); break;
            case 10: Bridge(c, x, y + 12, accent); break;
            case 11: ClownHat(c, x, y + 6, accent); break;
            case 12: Tree(c, x - 70, y - 8, 0.6f, accent); Tent(c, x - 8, y - 8, accent, 0.6f); Flag(c, x + 56, y - 4, accent); break;
            case 13: Hive(c, x - 20, y + 6, accent); for (int i = 0; i < 3; i++) Flower(c, x + 40 + i * 22, y + 14 - i % 2 * 6, accent); break;
            case 14: Drum(c, x - 36, y + 4, accent); Drum(c, x + 36, y + 8, Red); Bunting(c, pic, accent); break;
            case 15: Campfire(c, x, y + 10); Tent(c, x + 60, y, accent, 0.7f); break;
            case 16: Well(c, x, y + 6, accent); break;
            case 17: BigTop(c, x, y + 6, accent); break;
            // Takes any number without a case of its own. The table is 28 px lower than the house
            // and drawn later, so it stands in front.
            default: House(c, x, y + 2, accent); Table(c, x, y + 30, accent); break;
        }
    }

    /// <summary>Draws the river or sea band, before the subject.</summary>
    public static void WaterBand(SKCanvas c, SKRect pic, int letter)
    {
        // This colour is opaque, so the band hides whatever lies under it; called after Paint, it
        // would cover the hull and the wheel.
        using var water = PaintKit.Fill(Water);
        using var path = new SKPath();
        float top = pic.Bottom - 24;
        path.MoveTo(pic.Left, top);
        // Six waves of 36 px reach Left + 216, so the band's right side is upright only if the
        // picture is 216 px wide. A curve rises half way to its control point, so the crests are
        // 2.5 px high.
        for (int i = 0; i < 6; i++) path.QuadTo(pic.Left + i * 36 + 18, top - 5, pic.Left + (i + 1) * 36, top);
        path.LineTo(pic.Right, pic.Bottom); path.LineTo(pic.Left, pic.Bottom); path.Close();
        c.DrawPath(path, water);
        using var glint = PaintKit.Stroke(SKColors.White.WithAlpha(0.7f), 2f);
        // The letter shifts the glints by 0, 6 or 12 px, so that water scenes differ: letter 10
        // gives 10 % 3 * 6 = 6. Odd glints lie 5 px lower.
        for (int i = 0; i < 5; i++) c.DrawLine(pic.Left + 20 + i * 44 + letter % 3 * 6, pic.Bottom - 12 + i % 2 * 5, pic.Left + 34 + i * 44 + letter % 3 * 6, pic.Bottom - 12 + i % 2 * 5, glint);
    }

    /// <summary>
    /// Scatters 14 stars by remainders instead of random numbers, so a letter gets the same sky on
    /// every call.
    /// </summary>
    public static void Stars(SKCanvas c, SKRect pic, int letter)
    {
        using var star = PaintKit.Fill(PaintKit.Rgb(0xFFF6C0));
        for (int i = 0; i < 14; i++)
        {
            // The remainder keeps centres at least 10 px inside both sides, provided the picture
            // is wider than 20 px. For letter 9 the first star is at Left + 10 + 63 and the next
            // 53 px further on, until the sum wraps.
            float sx = pic.Left + 10 + (i * 53 + letter * 7) % (pic.Width - 20);
            // Heights stay between Top + 8 and Top + 71 whatever the picture's height.
            float sy = pic.Top + 8 + (i * 29) % 64;
            // Four-pointed stars; those with i divisible by 3 are larger, which makes 5 of the 14.
            using var s = PaintKit.RoundedPolygon(PaintKit.StarPoints(sx, sy, i % 3 == 0 ? 4.5f : 3f, 1.3f, 4), 0.1f);
            c.DrawPath(s, star);
        }
    }

    /// <summary>
    /// Short name for a fill paint. The caller owns the result, hence the using at the calls.
    /// </summary>
    static SKPaint F(SKColor c) => PaintKit.Fill(c);

    /// <summary>
    /// Builds a closed polygon from x, y pairs; the caller disposes it. It needs at least one pair
    /// and an even count, because an empty or odd list runs off the end of the array and throws.
    /// </summary>
    static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>
    /// All measures are multiplied by s while (x, y) stays fixed, so a smaller tree shrinks towards
    /// its foot.
    /// </summary>
    static void Tree(SKCanvas c, float x, float y, float s, SKColor blossom)
    {
        using (var trunk = F(Wood)) c.DrawRect(x - 5 * s, y - 30 * s, 10 * s, 34 * s, trunk);
        // Drawn after the trunk, because the crown reaches down to y - 22 * s and hides the
        // trunk's top at y - 30 * s.
        using (var leaf = F(Leaf)) c.DrawCircle(x, y - 48 * s, 26 * s, leaf);
        using var acc = F(blossom);
        // The remainder picks one of three columns and the whole division one of two rows: i = 4
        // gives the middle of the lower row, at (x, y - 40 * s).
        for (int i = 0; i < 6; i++) c.DrawCircle(x - 15 * s + i % 3 * 15 * s, y - 58 * s + i / 3 * 18 * s, 4.5f * s, acc);
    }

    static void House(SKCanvas c, float x, float y, SKColor roof)
    {
        using (var wall = F(Cream)) c.DrawRect(x - 28, y - 36, 56, 40, wall);
        // The roof starts 2 px below the wall's top, which leaves no gap, and sticks out 8 px on
        // both sides.
        using (var r = Poly(x - 36, y - 34, x, y - 66, x + 36, y - 34)) using (var acc = F(roof)) c.DrawPath(r, acc);
        using (var door = F(Wood)) c.DrawRect(x - 7, y - 20, 14, 24, door);
        using var window = F(PaintKit.Rgb(0xFFE070));
        c.DrawRect(x - 22, y - 28, 10, 10, window);
        c.DrawRect(x + 12, y - 28, 10, 10, window);
    }

    /// <summary>
    /// Reuses House, moved 20 px left, and draws the wheel after it so that the wheel passes in
    /// front of the wall.
    /// </summary>
    static void WaterMill(SKCanvas c, float x, float y, SKColor accent)
    {
        House(c, x - 20, y, accent);
        // the wheel dips into the river beside the house
        float wx = x + 30, wy = y + 2;
        using var rim = PaintKit.Stroke(Wood, 5f);
        // The lowest point of the circle is y + 28. Paint passes Bottom - 42, so that is Bottom -
        // 14, or 10 px under the water line.
        c.DrawCircle(wx, wy, 26, rim);
        using var spoke = PaintKit.Stroke(Wood, 3f);
        // Eight spokes, 45 degrees apart, run from the centre; the hub drawn later covers the spot
        // where they meet.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.DrawLine(wx, wy, wx + 26 * MathF.Cos(a), wy + 26 * MathF.Sin(a), spoke);
        }
        using (var hub = F(accent)) c.DrawCircle(wx, wy, 5, hub);
    }

    static void Lighthouse(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var rock = F(PaintKit.Rgb(0x8A8278))) c.DrawOval(x, y + 6, 30, 10, rock);
        // The tower narrows from 28 px at the foot to 18 px at the top, the same width as the lamp
        // that sits on it.
        using (var tower = Poly(x - 14, y + 2, x - 9, y - 76, x + 9, y - 76, x + 14, y + 2)) using (var white = F(Cream)) c.DrawPath(tower, white);
        using (var band = F(Red)) for (int i = 0; i < 3; i++) c.DrawRect(x - 13 + i, y - 62 + i * 24, 26 - 2 * i, 9, band);
        using (var lamp = F(PaintKit.Rgb(0xFFF08A))) c.DrawRect(x - 9, y - 90, 18, 14, lamp);
        using (var cap = Poly(x - 12, y - 90, x, y - 102, x + 12, y - 90)) using (var acc = F(accent)) c.DrawPath(cap, acc);
        // beams of light across the sea
        using var beam = F(PaintKit.Rgb(0xFFF8C0, 140));
        // The beams are half transparent and come last, so the scenery shows through. They start
        // as points on the lamp's sides and widen outwards, the right one to 32 px at x + 90.
        using (var b1 = Poly(x + 9, y - 86, x + 90, y - 104, x + 90, y - 72)) c.DrawPath(b1, beam);
        using (var b2 = Poly(x - 9, y - 86, x - 60, y - 100, x - 60, y - 76)) c.DrawPath(b2, beam);
    }

    static void Boat(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var hull = Poly(x - 24, y - 10, x + 24, y - 10, x + 16, y + 2, x - 16, y + 2)) using (var w = F(Wood)) c.DrawPath(hull, w);
        using (var sail = Poly(x, y - 46, x + 18, y - 14, x, y - 14)) using (var s = F(Cream)) c.DrawPath(sail, s);
        // The mast is centred on the sail's straight edge and drawn over it, and it ends on the
        // hull's top at y - 10.
        using (var mast = F(accent)) c.DrawRect(x - 1.5f, y - 46, 3, 36, mast);
    }

    static void Stall(SKCanvas c, float x, float y, SKColor stripe)
    {
        using (var post = F(Wood)) { c.DrawRect(x - 32, y - 50, 5, 54, post); c.DrawRect(x + 27, y - 50, 5, 54, post); }
        using (var counter = F(PaintKit.Rgb(0xC88A50))) c.DrawRect(x - 34, y - 18, 68, 22, counter);
        // treats on the counter
        uint[] treats = [0xFF7A8A, 0xFFD23C, 0x7AD050, 0x7AB8FF];
        // A centre at y - 23 with radius 6 sinks the treats 1 px into the counter's top at y - 18,
        // so they seem to rest on it.
        for (int i = 0; i < 4; i++) using (var t = F(PaintKit.Rgb(treats[i]))) c.DrawCircle(x - 22 + i * 15, y - 23, 6, t);
        // a striped awning with a scalloped edge
        for (int i = 0; i < 6; i++)
        {
            using var p = F(i % 2 == 0 ? stripe : Cream);
            // Stripes are 10 px wide at the top and 13 px at the bottom, so the awning flares from
            // 60 to 78 px. The two steps must stay matched or neighbouring stripes come apart.
            using var band = Poly(x - 30 + i * 10, y - 68, x - 20 + i * 10, y - 68, x - 28 + i * 13, y - 50, x - 41 + i * 13, y - 50);
            c.DrawPath(band, p);
            // The circle is as wide as the stripe's lower end and centred on it, in the same
            // paint, so only its lower half shows as a scallop.
            c.DrawCircle(x - 34.5f + i * 13, y - 50, 6.5f, p);
        }
    }

    static void Kite(SKCanvas c, float x, float y, SKColor accent)
    {
        using var tail = PaintKit.Stroke(Wood, 2f);
        using (var t = new SKPath())
        {
            // The tail starts 2 px above the kite's lowest point; the kite is painted later and
            // covers the join.
            t.MoveTo(x, y + 26); t.CubicTo(x - 20, y + 50, x - 40, y + 30, x - 70, y + 60);
            c.DrawPath(t, tail);
            using var measure = new SKPathMeasure(t);
            using var bow = F(Red);
            for (int i = 1; i <= 3; i++)
            {
                // Measures along the curve, so the bows sit at 1/4, 1/2 and 3/4 of the tail's real
                // length even if its shape changes.
                measure.GetPosition(measure.Length * i / 4f, out var at);
                // The corners are listed crosswise on purpose: the outline crosses itself in the
                // middle and fills as two triangles, a bow. Listed in order they would make a
                // plain rectangle.
                using var b = Poly(at.X - 7, at.Y - 5, at.X + 7, at.Y + 5, at.X + 7, at.Y - 5, at.X - 7, at.Y + 5);
                c.DrawPath(b, bow);
            }
        }
        using (var top = Poly(x, y - 28, x + 20, y, x, y, x - 20, y)) using (var a = F(accent)) c.DrawPath(top, a);
        using (var bottom = Poly(x - 20, y, x + 20, y, x, y + 28)) using (var b = F(PaintKit.Rgb(0x5AB0F0))) c.DrawPath(bottom, b);
        using var spar = PaintKit.Stroke(Wood, 2f);
        c.DrawLine(x, y - 28, x, y + 28, spar);
        c.DrawLine(x - 20, y, x + 20, y, spar);
    }

    static void Bunting(SKCanvas c, SKRect pic, SKColor accent)
    {
        using var cord = PaintKit.Stroke(Wood, 1.5f);
        using var line = new SKPath();
        // The control point is at Top + 44 and the ends at Top + 12, so the cord sags to Top + 28
        // in the middle.
        line.MoveTo(pic.Left, pic.Top + 12); line.QuadTo(pic.MidX, pic.Top + 44, pic.Right, pic.Top + 12);
        c.DrawPath(line, cord);
        using var measure = new SKPathMeasure(line);
        SKColor[] colours = [accent, PaintKit.Rgb(0x5AB0F0), Red, PaintKit.Rgb(0x7AD050)];
        for (int i = 0; i < 9; i++)
        {
            // Adding 0.5 puts a flag in the middle of each ninth of the cord, so none sits on the
            // picture's edge and i = 4 hangs at the centre.
            measure.GetPosition(measure.Length * (i + 0.5f) / 9f, out var at);
            using var flag = Poly(at.X - 7, at.Y, at.X + 7, at.Y, at.X, at.Y + 15);
            using var f = F(colours[i % 4]);
            c.DrawPath(flag, f);
        }
    }

    /// <summary>
    /// Here canvas is the colour of the cloth; c is the surface drawn on.
    /// </summary>
    static void Tent(SKCanvas c, float x, float y, SKColor canvas, float s)
    {
        // The scale leaves the 4 px foot alone, so tents of different sizes stand at the same
        // depth: with s = 0.8 the peak is at y - 43.2 and the foot still at y + 4.
        using (var tent = Poly(x - 40 * s, y + 4, x, y - 54 * s, x + 40 * s, y + 4)) using (var acc = F(canvas)) c.DrawPath(tent, acc);
        using (var door = Poly(x - 10 * s, y + 4, x, y - 22 * s, x + 10 * s, y + 4)) using (var d = F(Wood)) c.DrawPath(door, d);
        using (var pennant = Poly(x, y - 54 * s, x, y - 68 * s, x + 12 * s, y - 61 * s)) using (var p = F(Red)) c.DrawPath(pennant, p);
    }

    static void Flower(SKCanvas c, float x, float y, SKColor petal)
    {
        using (var stem = PaintKit.Stroke(Leaf, 3f)) c.DrawLine(x, y, x, y - 26, stem);
        using (var leaf = F(Leaf)) c.DrawOval(x + 6, y - 10, 6, 3, leaf);
        using var p = F(petal);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2 * MathF.PI / 5;
            // Sine for x and minus cosine for y make the first petal point straight up, with the
            // others 72 degrees apart clockwise.
            c.DrawCircle(x + 6 * MathF.Sin(a), y - 30 - 6 * MathF.Cos(a), 5, p);
        }
        using (var heart = F(PaintKit.Rgb(0xFFB020))) c.DrawCircle(x, y - 30, 3.5f, heart);
    }

    static void PuppetStage(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var booth = F(PaintKit.Rgb(0xC88A50))) c.DrawRect(x - 44, y - 80, 88, 84, booth);
        using (var opening = F(PaintKit.Rgb(0x3A2A40))) c.DrawRect(x - 32, y - 66, 64, 38, opening);
        // curtains drawn aside and a fox puppet on the ledge
        using (var curtain = F(Red))
        {
            // Each curtain is a triangle, 18 px wide at the top and running to a point at y - 30,
            // which leaves the middle free for the puppet.
            using var l = Poly(x - 32, y - 66, x - 14, y - 66, x - 32, y - 30);
            using var r = Poly(x + 32, y - 66, x + 14, y - 66, x + 32, y - 30);
            c.DrawPath(l, curtain); c.DrawPath(r, curtain);
        }
        using (var fox = F(PaintKit.Rgb(0xF28A36)))
        {
            c.DrawCircle(x, y - 40, 11, fox);
            using var ears = Poly(x - 11, y - 44, x - 8, y - 60, x - 2, y - 50);
            using var ear2 = Poly(x + 11, y - 44, x + 8, y - 60, x + 2, y - 50);
            c.DrawPath(ears, fox); c.DrawPath(ear2, fox);
        }
        using (var muzzle = F(Cream)) c.DrawOval(x, y - 35, 6, 4, muzzle);
        using (var eye = F(PaintKit.Rgb(0x2A1A10))) { c.DrawCircle(x - 4, y - 43, 1.8f, eye); c.DrawCircle(x + 4, y - 43, 1.8f, eye); }
        // Comes after the puppet and curtains so that it hides the chin, the curtain tips and the
        // opening's lower edge.
        using (var ledge = F(accent)) c.DrawRect(x - 48, y - 30, 96, 8, ledge);
        using (var roof = Poly(x - 50, y - 80, x, y - 96, x + 50, y - 80)) using (var acc = F(accent)) c.DrawPath(roof, acc);
    }

    static void Campfire(SKCanvas c, float x, float y)
    {
        // Both stops have the same colour and differ only in alpha, and the gradient's radius
        // equals the circle's, so the glow fades out without a visible edge.
        using (var glow = new SKPaint { IsAntialias = true, Shader = PaintKit.Radial(x, y - 14, 40, [PaintKit.Rgb(0xFFC040, 140), PaintKit.Rgb(0xFFC040, 0)]) })
            c.DrawCircle(x, y - 14, 40, glow);
        using (var log = PaintKit.Stroke(Wood, 7f)) { c.DrawLine(x - 20, y + 2, x + 20, y - 6, log); c.DrawLine(x - 20, y - 6, x + 20, y + 2, log); }
        using (var outer = new SKPath())
        {
            // The flame has two tongues: it climbs to (x - 4, y - 38), dips, and rises again to a
            // lower tip at (x + 4, y - 30).
            outer.MoveTo(x - 14, y - 4); outer.QuadTo(x - 18, y - 22, x - 4, y - 38); outer.QuadTo(x - 2, y - 24, x + 4, y - 30);
            outer.QuadTo(x + 18, y - 18, x + 14, y - 4); outer.Close();
            using var f = F(PaintKit.Rgb(0xFF7A20));
            c.DrawPath(outer, f);
        }
        using (var inner = new SKPath())
        {
            inner.MoveTo(x - 7, y - 4); inner.QuadTo(x - 8, y - 16, x, y - 24); inner.QuadTo(x + 8, y - 14, x + 7, y - 4); inner.Close();
            using var f = F(PaintKit.Rgb(0xFFE060));
            c.DrawPath(inner, f);
        }
    }

    static void Bridge(SKCanvas c, float x, float y, SKColor accent)
    {
        using var arch = new SKPath();
        arch.MoveTo(x - 80, y - 20);
        // A curve passes half way between its ends and its control point, so the deck's crown is
        // at y - 36 and the underside below at y - 27, leaving 9 px of stone.
        arch.QuadTo(x, y - 52, x + 80, y - 20);
        arch.LineTo(x + 80, y - 8);
        arch.LineTo(x + 50, y - 8);
        arch.QuadTo(x, y - 46, x - 50, y - 8);
        arch.LineTo(x - 80, y - 8);
        arch.Close();
        using (var stone = F(Stone)) c.DrawPath(arch, stone);
        using var rail = PaintKit.Stroke(accent, 3f);
        using (var top = new SKPath()) { top.MoveTo(x - 80, y - 30); top.QuadTo(x, y - 62, x + 80, y - 30); c.DrawPath(top, rail); }
        for (int i = 0; i < 7; i++)
        {
            float px = x - 66 + i * 22, t = (px - x) / 80f;
            // This is the deck's own curve written as a parabola: y - 36 in the middle, where t =
            // 0, and y - 20 at the ends, where t is 1 or -1. The first post has t = -0.825 and
            // stands at about y - 25.1. Reshape the arch and this must follow.
            float py = y - 36 + 16 * t * t;
            c.DrawLine(px, py + 4, px, py - 6, rail);
        }
    }

    static void ClownHat(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var hat = Poly(x - 30, y, x, y - 76, x + 30, y)) using (var h = F(accent)) c.DrawPath(hat, h);
        using var dot = F(PaintKit.Rgb(0x5AB0F0));
        c.DrawCircle(x - 10, y - 18, 5, dot);
        c.DrawCircle(x + 10, y - 30, 5, dot);
        c.DrawCircle(x - 2, y - 48, 4, dot);
        // Drawn over the cone so that its straight base disappears behind the oval.
        using (var brim = F(Red)) c.DrawOval(x, y, 36, 7, brim);
        using (var pom = F(Cream)) c.DrawCircle(x, y - 78, 8, pom);
        // candies lying around it in the candy hills
        uint[] sweets = [0xFF7A8A, 0x7AD050, 0xFFD23C, 0xB07AF0];
        // The extra 20 px moves the last two candies to the right, giving x - 78, x - 34, x + 30
        // and x + 74, so that none lies under the middle of the hat.
        for (int i = 0; i < 4; i++) using (var s = F(PaintKit.Rgb(sweets[i]))) c.DrawCircle(x - 78 + i * 44 + (i > 1 ? 20 : 0), y + 6 + i % 2 * 6, 6, s);
    }

    static void Flag(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var pole = F(Wood)) c.DrawRect(x - 1.5f, y - 54, 3, 56, pole);
        using (var flag = Poly(x + 1.5f, y - 54, x + 28, y - 46, x + 1.5f, y - 38)) using (var f = F(accent)) c.DrawPath(flag, f);
    }

    static void Hive(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var stand = F(Wood)) c.DrawRect(x - 26, y - 6, 52, 8, stand);
        using var straw = F(PaintKit.Rgb(0xE8B04A));
        using var ring = PaintKit.Stroke(PaintKit.Rgb(0xB07A20), 2.5f);
        for (int i = 0; i < 4; i++)
        {
            // The square makes the hive narrow slowly, then fast, into a dome: half widths of 26,
            // 24.4, 19.6 and 11.6 from the bottom up.
            float w = 26 - i * i * 1.6f;
            // Rings are 16 px high but step up by 14, so each overlaps the one below by 2 px.
            var r = new SKRect(x - w, y - 20 - i * 14, x + w, y - 4 - i * 14);
            c.DrawRoundRect(r, 8, 8, straw);
            c.DrawRoundRect(r, 8, 8, ring);
        }
        using (var door = F(PaintKit.Rgb(0x3A2A10))) c.DrawOval(x, y - 12, 6, 4, door);
        // bees around the hive
        for (int i = 0; i < 3; i++)
        {
            float bx = x + 30 + i * 16, by = y - 56 + i % 2 * 16;
            // The wing goes first so that the body covers its lower part.
            using (var wing = F(PaintKit.Rgb(0xFFFFFF, 220))) c.DrawOval(bx - 1, by - 5, 3.5f, 2.5f, wing);
            using (var body = F(PaintKit.Rgb(0xFFC820))) c.DrawOval(bx, by, 5, 3.5f, body);
            using var stripe = PaintKit.Stroke(PaintKit.Rgb(0x3A2A10), 1.5f);
            c.DrawLine(bx, by - 3, bx, by + 3, stripe);
        }
    }

    static void Drum(SKCanvas c, float x, float y, SKColor shell)
    {
        using (var body = F(shell)) c.DrawRect(x - 22, y - 34, 44, 32, body);
        // In the shell's colour, it merges with the rectangle and rounds off the drum's lower
        // edge.
        using (var bottom = F(shell)) c.DrawOval(x, y - 2, 22, 6, bottom);
        using (var cord = PaintKit.Stroke(PaintKit.Rgb(0xFFE070), 2f))
            for (int i = 0; i < 4; i++) { c.DrawLine(x - 22 + i * 11, y - 32, x - 16.5f + i * 11, y - 4, cord); c.DrawLine(x - 16.5f + i * 11, y - 4, x - 11 + i * 11, y - 32, cord); }
        // Painted after the cords to cover their upper ends at y - 32.
        using (var head = F(Cream)) c.DrawOval(x, y - 34, 22, 6, head);
        using var stick = PaintKit.Stroke(Wood, 3f);
        c.DrawLine(x - 6, y - 38, x - 24, y - 56, stick);
        c.DrawLine(x + 6, y - 38, x + 24, y - 56, stick);
    }

    static void Well(SKCanvas c, float x, float y, SKColor accent)
    {
        using (var post = F(Wood)) { c.DrawRect(x - 28, y - 72, 5, 56, post); c.DrawRect(x + 23, y - 72, 5, 56, post); }
        // The roof's slope passes just above the post tops, and painting it later hides them.
        using (var roof = Poly(x - 40, y - 66, x, y - 92, x + 40, y - 66)) using (var r = F(accent)) c.DrawPath(roof, r);
        using (var rope = PaintKit.Stroke(Wood, 1.5f)) c.DrawLine(x, y - 68, x, y - 40, rope);
        using (var bucket = Poly(x - 7, y - 42, x + 7, y - 42, x + 5, y - 30, x - 5, y - 30)) using (var b = F(PaintKit.Rgb(0x8A9AAE))) c.DrawPath(bucket, b);
        // Painted over the posts, so their feet at y - 16 vanish behind the wall's top at y - 22.
        using (var stone = F(Stone)) c.DrawRect(x - 34, y - 22, 68, 26, stone);
        using var joint = PaintKit.Stroke(PaintKit.Rgb(0x8A8278), 1.5f);
        c.DrawLine(x - 34, y - 10, x + 34, y - 10, joint);
        // Odd joints move 4 px right, to x - 3 and x + 31, so that the stones differ in width.
        for (int i = 0; i < 4; i++) c.DrawLine(x - 24 + i * 17 + (i % 2) * 4, y - 22, x - 24 + i * 17 + (i % 2) * 4, y - 10, joint);
        using (var rim = F(PaintKit.Rgb(0xD0C8C0))) c.DrawOval(x, y - 22, 36, 5, rim);
    }

    static void BigTop(SKCanvas c, float x, float y, SKColor accent)
    {
        // red and cream panels under a pointed roof, a flag on top
        for (int i = 0; i < 6; i++)
        {
            using var p = F(i % 2 == 0 ? Red : Cream);
            // Six panels of 18 px span x - 54 to x + 54. The roof pieces below use the same steps,
            // so a new width has to go into both loops.
            c.DrawRect(x - 54 + i * 18, y - 44, 18, 48, p);
        }
        using (var door = Poly(x - 10, y + 4, x, y - 30, x + 10, y + 4)) using (var d = F(PaintKit.Rgb(0x3A2A40))) c.DrawPath(door, d);
        for (int i = 0; i < 6; i++)
        {
            using var p = F(i % 2 == 0 ? accent : Red);
            // The six triangles share one peak at (x, y - 92), and each rests on the wall panel of
            // the same index.
            using var roof = Poly(x, y - 92, x - 54 + i * 18, y - 44, x - 36 + i * 18, y - 44);
            c.DrawPath(roof, p);
        }
        using (var pole = F(Wood)) c.DrawRect(x - 1.5f, y - 106, 3, 16, pole);
        using (var flag = Poly(x + 1.5f, y - 106, x + 18, y - 101, x + 1.5f, y - 96)) using (var f = F(accent)) c.DrawPath(flag, f);
    }

    static void Table(SKCanvas c, float x, float y, SKColor accent)
    {
        // The cloth's top at y - 14 is the level the food stands on: the cake ends there, and the
        // fruit, 5 px in radius at y - 19, just touches it.
        using (var cloth = F(Cream)) c.DrawRect(x - 70, y - 14, 140, 10, cloth);
        using (var legs = F(Wood)) { c.DrawRect(x - 64, y - 4, 5, 14, legs); c.DrawRect(x + 59, y - 4, 5, 14, legs); }
        // a cake in the middle, pies and fruit along the table
        using (var cake = F(PaintKit.Rgb(0xC8843C))) c.DrawRect(x - 12, y - 32, 24, 18, cake);
        using (var icing = F(accent)) c.DrawRect(x - 12, y - 34, 24, 6, icing);
        using (var pie = F(PaintKit.Rgb(0xE0A050))) { c.DrawOval(x - 44, y - 17, 14, 5, pie); c.DrawOval(x + 44, y - 17, 14, 5, pie); }
        using (var fruit = F(Red)) { c.DrawCircle(x - 24, y - 19, 5, fruit); c.DrawCircle(x + 24, y - 19, 5, fruit); }
    }
}

/*
 * Draws one of eighteen gift pictures, chosen by letter number, in a space of about 128 units
 * centred on (64, 64). Paint picks the method, and each gift is built from back to front out of
 * small shapes, so the order of calls decides what hides what. Part gives a main body its shaded
 * icon look, Detail a flat fill with a thin edge, and Line, Star and Sparkle add the last touches.
 * The path helpers return new paths which the calling method disposes. Gifts that turn or scale
 * the canvas restore it before they return, and no state is kept between calls.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// The thank-you gifts, one picture per letter, each the object its name says. Bold shapes with the icon look
/// (soft shadow, dark outline, lit fill, gloss) so they read at 64 px; the faction's accent colours ribbons and trims.
/// Canvas is <see cref="StoryPainter.GiftSize"/> square.
/// </summary>
internal static class GiftPainter
{
    public static void Paint(SKCanvas c, int letter, SKColor accent)
    {
        // Letters past 18 start the list again: 19 gives 1, the seed. Both 18 and 0 end in the
        // default case, the crown, because 18 has no case of its own and (0 - 1) % 18 + 1 is 0 in
        // C#.
        switch ((letter - 1) % 18 + 1)
        {
            case 1: Seed(c); break;
            case 2: FlourBag(c, accent); break;
            case 3: Compass(c); break;
            case 4: HoneyCake(c, accent); break;
            case 5: KiteRibbon(c, accent); break;
            case 6: Key(c, accent); break;
            case 7: WateringCan(c, accent); break;
            case 8: Puppet(c, accent); break;
            case 9: SkyMap(c, accent); break;
            case 10: PaintedStone(c, accent); break;
            case 11: Feather(c); break;
            case 12: ScoutBadge(c, accent); break;
            case 13: HoneyPot(c, accent); break;
            case 14: Drum(c, accent); break;
            case 15: Scarf(c, accent); break;
            case 16: Coin(c); break;
            case 17: Ticket(c); break;
            default: FlowerCrown(c, accent); break;
        }
    }

    // a part in one colour with the icon look: lighter at the top left, darker rim
    static void Part(SKCanvas c, SKPath path, SKColor body, float outline = 3f, float gloss = 0.8f) =>
        PaintKit.Icon(c, path, PaintKit.Mix(body, SKColors.White, 0.5f), body, PaintKit.Mix(body, SKColors.Black, 0.45f), outline, gloss);

    /// <summary>
    /// Takes a plain RGB number, for parts whose colour is fixed and does not follow the accent.
    /// </summary>
    static void Part(SKCanvas c, SKPath path, uint rgb, float outline = 3f, float gloss = 0.8f) => Part(c, path, PaintKit.Rgb(rgb), outline, gloss);

    // a detail on a part: flat, with a thin dark edge so it stays crisp when small
    static void Detail(SKCanvas c, SKPath path, SKColor fill, float edge = 2f)
    {
        // The fill goes first and the edge over it; the edge is centred on the path, so half its
        // width falls outside the shape.
        using (var f = PaintKit.Fill(fill)) c.DrawPath(path, f);
        using var e = PaintKit.Stroke(PaintKit.Mix(fill, SKColors.Black, 0.55f), edge);
        c.DrawPath(path, e);
    }

    static void Line(SKCanvas c, float x0, float y0, float x1, float y1, uint rgb, float width)
    {
        using var p = PaintKit.Stroke(PaintKit.Rgb(rgb), width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    static SKPath Circle(float x, float y, float r) { var p = new SKPath(); p.AddCircle(x, y, r); return p; }

    static SKPath Oval(float l, float t, float r, float b) { var p = new SKPath(); p.AddOval(new SKRect(l, t, r, b)); return p; }

    static SKPath Box(float l, float t, float r, float b, float radius) { var p = new SKPath(); p.AddRoundRect(new SKRoundRect(new SKRect(l, t, r, b), radius)); return p; }

    /// <summary>
    /// Takes x and y in turn, so the count must be even; a leftover number would be dropped by the
    /// integer division.
    /// </summary>
    static SKPath Poly(float cut, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return PaintKit.RoundedPolygon(pts, cut);
    }

    // a stroke turned into a fillable outline, so ribbons and handles get the same shading as bodies
    static SKPath Thick(SKPath centre, float width)
    {
        // The black is never seen: only the width and stroke style of this paint shape the
        // outline. The result is a new path that the caller must dispose.
        using var s = PaintKit.Stroke(SKColors.Black, width);
        var outline = new SKPath();
        s.GetFillPath(centre, outline);
        return outline;
    }

    static void Star(SKCanvas c, float x, float y, float r, uint rgb)
    {
        // The inner points lie at 45% of the radius, which keeps a small star plump.
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(x, y, r, r * 0.45f), 0.2f);
        Detail(c, star, PaintKit.Rgb(rgb), 1.5f);
    }

    static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        // Four points with a deep 28% waist make a glint; it has no edge, unlike Star.
        using var star = PaintKit.RoundedPolygon(PaintKit.StarPoints(x, y, r, r * 0.28f, 4), 0.15f);
        using var f = PaintKit.Fill(SKColors.White.WithAlpha(0.95f));
        c.DrawPath(star, f);
    }

    static void Seed(SKCanvas c)
    {
        using var seed = new SKPath();
        seed.MoveTo(64, 44);
        seed.CubicTo(92, 50, 98, 96, 64, 106);
        seed.CubicTo(30, 96, 36, 50, 64, 44);
        seed.Close();
        using var stem = new SKPath();
        stem.MoveTo(64, 50); stem.QuadTo(62, 36, 66, 24);
        // Stem and leaves come before the seed: the stem starts at y = 50, below the seed's top at
        // 44, so the seed hides its root.
        using (var s = Thick(stem, 6)) Part(c, s, 0x4CA83A, 2f, 0f);
        using var left = new SKPath();
        left.MoveTo(64, 34); left.QuadTo(40, 16, 26, 30); left.QuadTo(42, 46, 64, 34); left.Close();
        using var right = new SKPath();
        right.MoveTo(66, 28); right.QuadTo(86, 8, 104, 18); right.QuadTo(90, 40, 66, 28); right.Close();
        Part(c, left, 0x6CCB4A, 2.5f, 0.5f);
        Part(c, right, 0x6CCB4A, 2.5f, 0.5f);
        Line(c, 60, 33, 36, 29, 0x3C8A2A, 2f);
        Line(c, 70, 27, 96, 19, 0x3C8A2A, 2f);
        Part(c, seed, 0xB8763A);
        // the seed's groove
        using var groove = new SKPath();
        groove.MoveTo(64, 54); groove.QuadTo(72, 76, 64, 98);
        using var g = PaintKit.Stroke(PaintKit.Rgb(0x7A4A20, 200), 3f);
        c.DrawPath(groove, g);
    }

    static void FlourBag(SKCanvas c, SKColor accent)
    {
        using var sack = new SKPath();
        sack.MoveTo(50, 40);
        sack.CubicTo(30, 56, 22, 84, 28, 102);
        sack.QuadTo(30, 112, 44, 112);
        sack.LineTo(84, 112);
        sack.QuadTo(98, 112, 100, 102);
        sack.CubicTo(106, 84, 98, 56, 78, 40);
        sack.Close();
        Part(c, sack, 0xEAD6A8);
        // the gathered top and a puff of flour
        using var top = new SKPath();
        // The top reaches down to y = 42, just over the sack's edge at 40, and the tie drawn next,
        // from 36 to 46, hides the seam.
        top.MoveTo(50, 42); top.LineTo(40, 22); top.QuadTo(52, 28, 58, 20); top.QuadTo(64, 28, 70, 20); top.QuadTo(76, 28, 88, 22); top.LineTo(78, 42); top.Close();
        Part(c, top, 0xF2E2B8, 2.5f, 0.3f);
        using (var tie = Box(46, 36, 82, 46, 5)) Part(c, tie, accent, 2.5f, 0.4f);
        // a wheat ear stamped on the front
        Line(c, 64, 104, 64, 64, 0xA0702A, 3f);
        using var grain = PaintKit.Fill(PaintKit.Rgb(0xC8902E));
        for (int i = 0; i < 4; i++)
        {
            // Four pairs of grains at y = 68, 77, 86 and 95; each grain is 5 wide to either side
            // of its centre, so it stops one unit short of the stalk's middle at x = 64.
            float y = 68 + i * 9;
            c.DrawOval(58, y, 5, 3.5f, grain);
            c.DrawOval(70, y, 5, 3.5f, grain);
        }
        c.DrawOval(64, 62, 3.5f, 5, grain);
    }

    static void Compass(SKCanvas c)
    {
        using (var ring = Circle(64, 22, 8)) Part(c, ring, 0xD8A838, 2.5f, 0f);
        // The ring's opening is painted in a pale colour, not cut out, so it stays cream on any
        // background.
        using (var hole = PaintKit.Fill(PaintKit.Rgb(0xFFF4DC))) c.DrawCircle(64, 22, 3.5f, hole);
        using (var body = Circle(64, 70, 42)) Part(c, body, 0xD8A030);
        using (var face = Circle(64, 70, 31))
        {
            using var paper = new SKPaint { IsAntialias = true, Shader = PaintKit.Radial(56, 62, 36, [PaintKit.Rgb(0xFFFDF2), PaintKit.Rgb(0xF0E2C0)]) };
            c.DrawPath(face, paper);
            using var e = PaintKit.Stroke(PaintKit.Rgb(0x8A5A10), 2.5f);
            c.DrawPath(face, e);
        }
        for (int i = 0; i < 8; i++)
        {
            // Ticks stand every 45 degrees, starting at the top and going clockwise, because x
            // uses the sine and y the negative cosine. Even ones run from radius 24 to 29 and odd
            // ones from 27 to 29, so the four main directions are longer.
            float a = i * MathF.PI / 4, r0 = i % 2 == 0 ? 24 : 27;
            Line(c, 64 + r0 * MathF.Sin(a), 70 - r0 * MathF.Cos(a), 64 + 29 * MathF.Sin(a), 70 - 29 * MathF.Cos(a), 0x8A6A40, 2f);
        }
        using var north = new SKPath();
        north.MoveTo(64, 44); north.LineTo(72, 70); north.LineTo(56, 70); north.Close();
        using var south = new SKPath();
        south.MoveTo(64, 96); south.LineTo(72, 70); south.LineTo(56, 70); south.Close();
        // Both needle halves are drawn upright and turned together by 30 degrees about the dial's
        // centre, so they stay in one line.
        c.Save(); c.RotateDegrees(30, 64, 70);
        Detail(c, north, PaintKit.Rgb(0xE83A3A));
        Detail(c, south, PaintKit.Rgb(0x4A6AD0));
        c.Restore();
        // Drawn last to cover the joint where the two halves meet.
        using (var pin = Circle(64, 70, 4.5f)) Detail(c, pin, PaintKit.Rgb(0xF0C040));
    }

    static void HoneyCake(SKCanvas c, SKColor accent)
    {
        using (var plate = Oval(18, 92, 110, 114)) Part(c, plate, 0xF4F0EA, 2.5f, 0.3f);
        using (var cake = Box(26, 50, 102, 104, 14)) Part(c, cake, 0xC8843C);
        // a cream layer between the two sponges
        using (var cream = Box(27, 74, 101, 82, 3)) Detail(c, cream, PaintKit.Rgb(0xFFF2D0), 1.5f);
        // honey glaze running over the top edge
        using var glaze = new SKPath();
        // The glaze starts above the cake's top edge, at y = 44 against 50, so it wraps over it;
        // the curves from right to left form the uneven drips of the lower edge.
        glaze.MoveTo(28, 56);
        glaze.QuadTo(28, 44, 44, 44);
        glaze.LineTo(84, 44);
        glaze.QuadTo(100, 44, 100, 56);
        glaze.LineTo(100, 62);
        glaze.QuadTo(96, 70, 92, 62);
        glaze.QuadTo(86, 58, 82, 66); glaze.QuadTo(78, 74, 74, 66);
        glaze.QuadTo(68, 58, 62, 64); glaze.QuadTo(56, 72, 52, 62);
        glaze.QuadTo(46, 56, 40, 66); glaze.QuadTo(34, 72, 30, 62);
        glaze.Close();
        Part(c, glaze, 0xF6B21E, 2.5f, 0.9f);
        // a cherry on top in the faction's colour
        using (var stem = PaintKit.Stroke(PaintKit.Rgb(0x5A8A2A), 3f)) c.DrawLine(66, 38, 72, 24, stem);
        // Drawn after its stem so that it covers the stem's lower end.
        using (var cherry = Circle(64, 38, 9)) Part(c, cherry, accent, 2.5f);
    }

    static void KiteRibbon(SKCanvas c, SKColor accent)
    {
        using var tail = new SKPath();
        tail.MoveTo(22, 26);
        tail.CubicTo(60, 20, 20, 70, 60, 70);
        tail.CubicTo(96, 70, 70, 106, 108, 108);
        // The tail goes down before the kite, whose corner then hides the point where the tail
        // begins.
        using (var line = PaintKit.Stroke(PaintKit.Rgb(0x5A3A1A), 5f)) c.DrawPath(tail, line);
        // the corner of the kite it hangs from
        using (var kite = Poly(0.12f, 22, 4, 40, 22, 22, 40, 4, 22)) Part(c, kite, 0x5AB0F0, 2.5f, 0.5f);
        Line(c, 22, 6, 22, 38, 0x2A5A8A, 2f);
        Line(c, 6, 22, 38, 22, 0x2A5A8A, 2f);
        // bows tied along the tail, alternating the faction's colour with red
        using var measure = new SKPathMeasure(tail);
        for (int i = 0; i < 4; i++)
        {
            // Places the bows at 30%, 52%, 74% and 96% of the tail's length, measured along the
            // curve, and takes the tail's direction at each one.
            measure.GetPositionAndTangent(measure.Length * (0.3f + i * 0.22f), out var at, out var tan);
            // The bow is drawn with its loops to the left and right, so a quarter turn is added to
            // make them stand across the tail: where the tail runs level the bow is turned by 90
            // degrees.
            float deg = MathF.Atan2(tan.Y, tan.X) * 180f / MathF.PI + 90f;
            c.Save(); c.RotateDegrees(deg, at.X, at.Y);
            using var bow = new SKPath();
            bow.MoveTo(at.X, at.Y); bow.LineTo(at.X - 14, at.Y - 9); bow.QuadTo(at.X - 17, at.Y, at.X - 14, at.Y + 9); bow.Close();
            bow.MoveTo(at.X, at.Y); bow.LineTo(at.X + 14, at.Y - 9); bow.QuadTo(at.X + 17, at.Y, at.X + 14, at.Y + 9); bow.Close();
            Part(c, bow, i % 2 == 0 ? accent : PaintKit.Rgb(0xF04858), 2.5f, 0.5f);
            using (var knot = Circle(at.X, at.Y, 4.5f)) Detail(c, knot, PaintKit.Rgb(0xFFF0C8), 1.5f);
            c.Restore();
        }
    }

    static void Key(SKCanvas c, SKColor accent)
    {
        c.Save(); c.RotateDegrees(-35, 64, 64);
        // a round bow with a hole, the shaft and two teeth, joined into one outline
        using var key = Circle(30, 64, 20);
        // Each piece overlaps its neighbour: the shaft starts at x = 44 inside the bow, which ends
        // at 50, and the teeth start at y = 66 inside the shaft, which ends at 70. Without the
        // overlap they would not merge into one shape.
        using (var shaft = Box(44, 58, 112, 70, 4)) key.AddPath(shaft);
        key.AddRect(new SKRect(88, 66, 98, 86));
        key.AddRect(new SKRect(102, 66, 110, 80));
        // Merging removes the inner borders, which Part would otherwise outline. If the merge
        // gives nothing, the unmerged path is used.
        using var joined = key.Simplify() ?? key;
        using var hole = Circle(30, 64, 8);
        // The hole is cut after the merge; if the cut fails, the key is drawn solid.
        using var shape = joined.Op(hole, SKPathOp.Difference) ?? joined;
        Part(c, shape, 0xF0B828, 3f);
        using (var gem = Circle(52, 64, 5)) Detail(c, gem, accent, 1.5f);
        c.Restore();
        // Comes after Restore, so the glint stands upright and its position is not turned with the
        // key.
        Sparkle(c, 96, 30, 10);
    }

    static void WateringCan(SKCanvas c, SKColor accent)
    {
        // drawn a little smaller so the handle and the spout both fit
        c.Save(); c.Translate(64, 66); c.Scale(0.86f); c.Translate(-58, -66);
        // the spout first so the body covers its root
        using var spout = Poly(0.1f, 78, 78, 106, 42, 112, 48, 86, 88);
        Part(c, spout, 0x58A8D8, 2.5f, 0.3f);
        using (var rose = Poly(0.2f, 100, 34, 116, 34, 120, 50, 112, 54)) Part(c, rose, 0x4A90C0, 2.5f, 0.3f);
        // the handle bows out behind the body
        using var handle = new SKPath();
        handle.MoveTo(34, 58); handle.CubicTo(-4, 36, -8, 104, 24, 100);
        // The handle is drawn before the body, which covers both of its ends.
        using (var h = Thick(handle, 7)) Part(c, h, accent, 2.5f, 0.3f);
        using var body = Poly(0.18f, 28, 52, 86, 52, 92, 108, 22, 108);
        Part(c, body, 0x6CB8E8);
        using (var band = Box(26, 88, 88, 96, 3)) Detail(c, band, accent, 1.5f);
        // drops falling from the rose
        using var drop = PaintKit.Fill(PaintKit.Rgb(0x7ACBFF));
        c.DrawOval(116, 66, 3, 5, drop);
        c.DrawOval(108, 76, 3, 5, drop);
        c.Restore();
    }

    static void Puppet(SKCanvas c, SKColor accent)
    {
        // a fox hand puppet: a cloth body, the head with big ears
        using var dress = new SKPath();
        dress.MoveTo(44, 66); dress.LineTo(84, 66); dress.LineTo(98, 116); dress.QuadTo(64, 122, 30, 116); dress.Close();
        Part(c, dress, accent);
        using (var collar = Box(40, 62, 88, 72, 5)) Detail(c, collar, PaintKit.Rgb(0xFFFFFF), 1.5f);
        using var button = PaintKit.Fill(PaintKit.Rgb(0x6A4026));
        c.DrawCircle(64, 86, 3.5f, button);
        c.DrawCircle(64, 100, 3.5f, button);
        // The ears and their dark insides come before the head, so the head's outline trims their
        // lower ends.
        using (var earL = Poly(0.2f, 32, 46, 36, 10, 56, 30)) Part(c, earL, 0xF07A28, 2.5f, 0.3f);
        using (var earR = Poly(0.2f, 96, 46, 92, 10, 72, 30)) Part(c, earR, 0xF07A28, 2.5f, 0.3f);
        using var inner = PaintKit.Fill(PaintKit.Rgb(0x5A2A10));
        using (var il = Poly(0.2f, 38, 38, 40, 20, 50, 32)) c.DrawPath(il, inner);
        using (var ir = Poly(0.2f, 90, 38, 88, 20, 78, 32)) c.DrawPath(ir, inner);
        using (var head = Oval(30, 26, 98, 74)) Part(c, head, 0xF28A36);
        // Points down and ends at y = 76, just past the chin at 74; it must follow the head to be
        // seen, and the nose at y = 68 goes on top of it.
        using (var muzzle = Poly(0.35f, 44, 54, 84, 54, 64, 76)) Detail(c, muzzle, PaintKit.Rgb(0xFFF4E6), 1.5f);
        using var ink = PaintKit.Fill(PaintKit.Rgb(0x2A1A10));
        c.DrawCircle(52, 46, 4.5f, ink);
        c.DrawCircle(76, 46, 4.5f, ink);
        c.DrawCircle(64, 68, 4.5f, ink);
        using var eyeShine = PaintKit.Fill(SKColors.White);
        c.DrawCircle(53.5f, 44.5f, 1.5f, eyeShine);
        c.DrawCircle(77.5f, 44.5f, 1.5f, eyeShine);
    }

    static void SkyMap(SKCanvas c, SKColor accent)
    {
        using (var sheet = Box(24, 30, 104, 98, 4)) Part(c, sheet, 0x2E3A8A, 3f, 0.4f);
        // rolled paper at both ends
        using (var top = Box(18, 22, 110, 36, 7)) Part(c, top, 0xF0DEB0, 2.5f, 0.3f);
        using (var bottom = Box(18, 92, 110, 106, 7)) Part(c, bottom, 0xF0DEB0, 2.5f, 0.3f);
        // a constellation: stars joined by thin lines
        float[] xs = [38, 54, 70, 88, 80, 48];
        float[] ys = [50, 62, 48, 58, 78, 82];
        using (var lines = PaintKit.Stroke(PaintKit.Rgb(0xB8C8FF, 200), 1.5f))
            for (int i = 0; i < 5; i++) c.DrawLine(xs[i], ys[i], xs[i + 1], ys[i + 1], lines);
        // The third star is larger and takes the accent. Star wants one RGB number, so the
        // channels are packed: red 0x12, green 0x34 and blue 0x56 give 0x123456, and alpha is
        // dropped.
        for (int i = 0; i < xs.Length; i++) Star(c, xs[i], ys[i], i == 2 ? 8 : 5.5f, i == 2 ? (uint)(accent.Red << 16 | accent.Green << 8 | accent.Blue) : 0xFFF6C0);
        using (var moon = new SKPath())
        {
            moon.AddCircle(92, 44, 7);
            // The biting circle sits 3 units right of and above the moon's centre, so the crescent
            // opens to the upper right; if the cut fails the moon is left out.
            using var bite = Circle(95, 41, 6);
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            if (crescent != null) Detail(c, crescent, PaintKit.Rgb(0xFFF0A0), 1f);
        }
    }

    static void PaintedStone(SKCanvas c, SKColor accent)
    {
        using var stone = new SKPath();
        stone.MoveTo(20, 80);
        stone.CubicTo(18, 50, 50, 34, 74, 36);
        stone.CubicTo(100, 38, 112, 60, 108, 80);
        stone.CubicTo(104, 100, 80, 108, 62, 106);
        stone.CubicTo(38, 106, 22, 98, 20, 80);
        stone.Close();
        Part(c, stone, 0x8A9AAE);
        // a painted flower and dots
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, the first at the top. At 11 units from the centre
            // neighbours are about 13 apart and 16 across, so they overlap, and the yellow centre
            // drawn next covers where they meet.
            float a = i * 2 * MathF.PI / 5;
            using var petal = Circle(62 + 11 * MathF.Sin(a), 70 - 11 * MathF.Cos(a), 8);
            Detail(c, petal, accent, 1.5f);
        }
        using (var centre = Circle(62, 70, 6)) Detail(c, centre, PaintKit.Rgb(0xFFD23C), 1.5f);
        uint[] dots = [0x5AC8F0, 0xFFFFFF, 0x7AD050, 0xFFD23C];
        for (int i = 0; i < dots.Length; i++)
            using (var d = Circle(36 + i * 4, 88 - i * 12 + i * i * 2, 3.5f)) Detail(c, d, PaintKit.Rgb(dots[i]), 1f);
        using (var d = Circle(92, 76, 4)) Detail(c, d, PaintKit.Rgb(0x5AC8F0), 1f);
        using (var d = Circle(86, 92, 3.5f)) Detail(c, d, PaintKit.Rgb(0xFFFFFF), 1f);
    }

    static void Feather(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(35, 64, 64);
        using var vane = new SKPath();
        vane.MoveTo(64, 8);
        vane.CubicTo(90, 30, 88, 80, 66, 100);
        vane.LineTo(62, 100);
        vane.CubicTo(40, 80, 38, 30, 64, 8);
        vane.Close();
        // Repeats the icon look by hand because the vane needs three colours, while Part derives
        // its shades from one. The gradient spans y 8 to 100, exactly the vane's length, and turns
        // with the canvas.
        using (var fill = new SKPaint { IsAntialias = true, Shader = PaintKit.Linear(0, 8, 0, 100, [PaintKit.Rgb(0x3AC8F0), PaintKit.Rgb(0x7A5AF0), PaintKit.Rgb(0xF04A8A)]) })
        {
            PaintKit.Shadow(c, vane, 0f, 3f, 2f, 0.4f);
            // The fill drawn next covers the inner half of this 6-unit stroke, which leaves a
            // 3-unit rim.
            using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x2A1A4A), 6f)) c.DrawPath(vane, edge);
            c.DrawPath(vane, fill);
            PaintKit.Gloss(c, vane, PaintKit.Rgb(0xFFC0E0), 0.6f);
        }
        // barbs and notches so it reads as a feather, not a leaf
        using (var barb = PaintKit.Stroke(PaintKit.Rgb(0xFFFFFF, 150), 1.5f))
            for (int i = 0; i < 7; i++)
            {
                // Seven pairs of barbs, 10 units apart, each rising 8 units from the middle
                // outwards.
                float y = 26 + i * 10;
                c.DrawLine(64, y + 6, 50, y - 2, barb);
                c.DrawLine(64, y + 6, 78, y - 2, barb);
            }
        // The quill is drawn over the barbs' inner ends and runs on to y = 122, past the vane's
        // end at 100.
        Line(c, 64, 18, 64, 122, 0xF8F0E0, 3.5f);
        c.Restore();
    }

    static void ScoutBadge(SKCanvas c, SKColor accent)
    {
        using var tailL = Poly(0.1f, 44, 78, 58, 82, 50, 120, 42, 110, 32, 116);
        using var tailR = Poly(0.1f, 84, 78, 70, 82, 78, 120, 86, 110, 96, 116);
        // The ribbon tails are mirror images about x = 64 and are drawn first, so the badge covers
        // their upper ends.
        Part(c, tailL, 0xE84848, 2.5f, 0.2f);
        Part(c, tailR, 0xE84848, 2.5f, 0.2f);
        // a scalloped rim around a blue face with a tent and a star
        using var rim = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the circle. The scallops are about 13 units
            // apart and 18 across, so they overlap with no gaps and reach out to radius 43.
            float a = i * MathF.PI / 8;
            rim.AddCircle(64 + 34 * MathF.Cos(a), 58 + 34 * MathF.Sin(a), 9);
        }
        rim.AddCircle(64, 58, 36);
        // The disc added before this fills the middle; merging it with the scallops leaves only
        // the wavy outer border for Part to outline.
        using var scallop = rim.Simplify() ?? rim;
        Part(c, scallop, accent);
        using (var face = Circle(64, 58, 28)) Part(c, face, 0x3A5AC8, 2.5f, 0.5f);
        using var tent = Poly(0.08f, 64, 40, 84, 74, 44, 74);
        Detail(c, tent, PaintKit.Rgb(0x6CCB4A), 1.5f);
        using (var door = Poly(0.05f, 64, 56, 70, 74, 58, 74)) Detail(c, door, PaintKit.Rgb(0x2A4A1A), 1f);
        Star(c, 80, 42, 6, 0xFFF08A);
    }

    static void HoneyPot(SKCanvas c, SKColor accent)
    {
        using var pot = new SKPath();
        pot.MoveTo(40, 44);
        pot.CubicTo(14, 60, 18, 112, 64, 112);
        pot.CubicTo(110, 112, 114, 60, 88, 44);
        pot.Close();
        Part(c, pot, 0xF0A820);
        // a cloth over the lid, tied with a string
        using var cloth = new SKPath();
        cloth.MoveTo(30, 50); cloth.QuadTo(36, 26, 64, 24); cloth.QuadTo(92, 26, 98, 50); cloth.QuadTo(90, 46, 84, 52); cloth.QuadTo(76, 46, 70, 52);
        cloth.QuadTo(64, 46, 58, 52); cloth.QuadTo(52, 46, 44, 52); cloth.QuadTo(38, 46, 30, 50); cloth.Close();
        // Must follow the pot, whose open top at y = 44 it covers; the string then goes over the
        // cloth, and the drip starts below its hem.
        Part(c, cloth, accent, 2.5f, 0.4f);
        Line(c, 38, 46, 90, 46, 0x8A5A20, 3f);
        // a drip down the side and a label
        using var drip = new SKPath();
        drip.MoveTo(44, 54); drip.QuadTo(50, 56, 52, 54); drip.LineTo(52, 70); drip.QuadTo(48, 76, 44, 70); drip.Close();
        Detail(c, drip, PaintKit.Rgb(0xFFC838), 1.2f);
        using (var label = Box(46, 74, 82, 96, 5)) Detail(c, label, PaintKit.Rgb(0xFFF4D8), 1.5f);
        // a little bee on the label
        using var bee = PaintKit.Fill(PaintKit.Rgb(0xFFC820));
        c.DrawOval(64, 85, 7, 5, bee);
        using var stripe = PaintKit.Stroke(PaintKit.Rgb(0x3A2A10), 2.2f);
        // The stripes are cut to the bee's oval: the one nearer the middle is 9 units long and the
        // outer one 8, where the body is narrower.
        c.DrawLine(62, 80.5f, 62, 89.5f, stripe);
        c.DrawLine(67, 81, 67, 89, stripe);
        using var wing = PaintKit.Fill(PaintKit.Rgb(0xC8E8FF, 230));
        c.DrawOval(60, 78, 4, 3, wing);
        c.DrawOval(67, 78, 4, 3, wing);
    }

    static void Drum(SKCanvas c, SKColor accent)
    {
        using var sticks = PaintKit.Stroke(PaintKit.Rgb(0x8A5A2A), 5f);
        // Both dark edges are laid before both wooden strokes, otherwise the second stick's edge
        // would cut across the first where they cross. The 8 and 5 widths leave 1.5 units of edge
        // on each side.
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x3A2010), 8f))
        {
            c.DrawLine(30, 14, 66, 50, edge);
            c.DrawLine(98, 14, 62, 50, edge);
        }
        c.DrawLine(30, 14, 66, 50, sticks);
        c.DrawLine(98, 14, 62, 50, sticks);
        using (var tip = Circle(30, 14, 6)) Part(c, tip, 0xF0E0C0, 2f, 0f);
        using (var tip = Circle(98, 14, 6)) Part(c, tip, 0xF0E0C0, 2f, 0f);
        using var shell = new SKPath();
        // The negative sweep goes from the left end through the bottom to the right end, so the
        // shell's base bulges down to y = 110 instead of curving up.
        shell.MoveTo(22, 58); shell.LineTo(22, 96); shell.ArcTo(new SKRect(22, 82, 106, 110), 180, -180, false); shell.LineTo(106, 58); shell.Close();
        Part(c, shell, 0xE03A3A);
        // cords zigzagging between the rims
        using (var cord = PaintKit.Stroke(accent, 3f))
            for (int i = 0; i < 4; i++)
            {
                // Each pass draws one V 20 units wide, and the next starts where it ended, so the
                // cord looks continuous: 30 to 40 to 50, then on from 50.
                float x = 30 + i * 20;
                c.DrawLine(x, 70, x + 10, 96, cord);
                c.DrawLine(x + 10, 96, x + 20, 70, cord);
            }
        using (var rimLow = new SKPath())
        {
            rimLow.AddArc(new SKRect(22, 84, 106, 108), 0, 180);
            using var r = PaintKit.Stroke(PaintKit.Rgb(0xF0C040), 5f);
            c.DrawPath(rimLow, r);
        }
        // Drawn late so that it covers the shell's flat top edge and the lower ends of the sticks,
        // which then seem to rise from behind it.
        using (var head = Oval(20, 46, 108, 72)) Part(c, head, 0xFFF2D8, 3f, 0.4f);
        using (var rimTop = PaintKit.Stroke(PaintKit.Rgb(0xF0C040), 4f)) c.DrawOval(new SKRect(21, 47, 107, 71), rimTop);
    }

    static void Scarf(SKCanvas c, SKColor accent)
    {
        var main = PaintKit.Rgb(0x4A7AE0);
        // the loop around an unseen neck, then the two hanging ends
        using var loop = new SKPath();
        loop.MoveTo(26, 40); loop.CubicTo(30, 66, 98, 66, 102, 40);
        using (var l = Thick(loop, 22)) Part(c, l, main, 3f, 0.5f);
        // The corners go round as top left, top right, bottom right, bottom left; StripedEnd reads
        // the bottom edge from fixed places in the array, so this order matters. The ends come
        // after the loop to lie over its lower side.
        StripedEnd(c, [40, 50, 62, 54, 54, 104, 36, 98], main, accent);
        StripedEnd(c, [66, 54, 80, 48, 98, 96, 80, 104], main, accent);
    }

    static void StripedEnd(SKCanvas c, float[] quad, SKColor main, SKColor accent)
    {
        using var end = Poly(0.12f, quad);
        Part(c, end, main, 3f, 0.4f);
        c.Save();
        // The stripes are drawn across the full width at y = 66, 78 and 90, and the clip trims
        // them to the slanted end. It is lifted before the fringe, which hangs outside the shape
        // and would otherwise be cut away.
        c.ClipPath(end, SKClipOperation.Intersect, true);
        using (var stripe = PaintKit.Fill(accent))
            for (int i = 0; i < 3; i++) c.DrawRect(0, 66 + i * 12, 128, 5, stripe);
        c.Restore();
        // fringe below the end
        float lx = quad[6], rx = quad[4], y = Math.Max(quad[5], quad[7]);
        using var fringe = PaintKit.Stroke(PaintKit.Mix(main, SKColors.Black, 0.25f), 3f);
        for (int i = 0; i < 4; i++)
        {
            // Spreads four threads evenly, 3 units in from both corners: a bottom edge from 36 to
            // 54 gives x = 39, 43, 47 and 51.
            float x = lx + 3 + i * (rx - lx - 6) / 3f;
            // The upper ends follow the slant of the bottom edge, while the lower ends are level,
            // 8 units below its lowest corner.
            c.DrawLine(x, y - 4 + (x - lx) / (rx - lx) * (quad[5] - quad[7]), x, y + 8, fringe);
        }
    }

    static void Coin(SKCanvas c)
    {
        // the coin's edge shows a little below its face
        using (var side = Circle(64, 70, 42)) Part(c, side, 0xC8820E, 3f, 0f);
        using (var face = Circle(64, 64, 40)) Part(c, face, 0xF4BE24);
        using (var inner = PaintKit.Stroke(PaintKit.Rgb(0xB87A08), 3f)) c.DrawCircle(64, 64, 30, inner);
        Star(c, 64, 64, 18, 0xFFE060);
        Sparkle(c, 100, 26, 11);
        Sparkle(c, 24, 96, 7);
    }

    static void Ticket(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-14, 64, 64);
        using var ticket = new SKPath();
        ticket.AddRoundRect(new SKRoundRect(new SKRect(10, 38, 118, 90), 6));
        using var notches = new SKPath();
        // The circles are centred on the ticket's short edges, so only half of each bites into it.
        notches.AddCircle(10, 64, 9); notches.AddCircle(118, 64, 9);
        // If the cut fails, an empty path is used and the body is not drawn, though the details on
        // it still are.
        using var shape = ticket.Op(notches, SKPathOp.Difference) ?? new SKPath();
        Part(c, shape, 0xF4C030);
        // the perforation and the stub's star
        using (var perf = PaintKit.Stroke(PaintKit.Rgb(0x9A6A08), 2.5f))
        {
            perf.PathEffect = SKPathEffect.CreateDash([4, 4], 0);
            c.DrawLine(88, 42, 88, 86, perf);
        }
        using (var frame = PaintKit.Stroke(PaintKit.Rgb(0xFFF0B0), 2f)) c.DrawRoundRect(new SKRect(22, 46, 80, 82), 4, 4, frame);
        Star(c, 103, 64, 9, 0xFF6A3A);
        // no words on it, so it reads the same in every language: a big star and two print lines
        Star(c, 40, 64, 13, 0xFFF0B0);
        Line(c, 58, 58, 76, 58, 0x9A6A08, 3f);
        Line(c, 58, 70, 72, 70, 0x9A6A08, 3f);
        c.Restore();
        // Follows Restore, so the glint is not tilted with the ticket.
        Sparkle(c, 104, 24, 9);
    }

    static void FlowerCrown(SKCanvas c, SKColor accent)
    {
        // a wreath seen a little from above: the back half first, flowers along the front
        using var band = new SKPath();
        band.AddOval(new SKRect(16, 44, 112, 100));
        // Stroking the closed oval gives an outer and an inner border, so the band is a ring with
        // an open middle.
        using (var ring = Thick(band, 12)) Part(c, ring, 0x5AB040, 3f, 0.3f);
        using var leaf = PaintKit.Fill(PaintKit.Rgb(0x3C8A2A));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6 + 0.2f;
            float x = 64 + 48 * MathF.Cos(a), y = 72 + 28 * MathF.Sin(a);
            // A leaf is drawn tall, and adding 90 degrees turns it to stand across the band: at
            // the far right, where the angle is near 0, it lies almost flat and points outwards.
            c.Save(); c.RotateDegrees(a * 180 / MathF.PI + 90, x, y);
            c.DrawOval(x, y, 4, 8, leaf);
            c.Restore();
        }
        uint[] colours = [0xFF7A8A, 0xFFF4F4, 0xFFD23C, 0xB07AF0, 0xFF7A8A, 0xFFD23C, 0xFFF4F4];
        for (int i = 0; i < colours.Length; i++)
        {
            // Spreads the flowers from 18 to 162 degrees, which keeps them on the lower, front
            // half of the band; dividing by the length less one puts the last flower exactly at
            // the end.
            float a = MathF.PI * (0.1f + 0.8f * i / (colours.Length - 1));
            // The minus sign makes the row run from left to right. The fourth flower has an angle
            // of 90 degrees and sits at (64, 100), the middle of the front.
            float x = 64 - 48 * MathF.Cos(a), y = 72 + 28 * MathF.Sin(a);
            // The middle flower takes the accent instead of its colour in the list.
            var petalColour = i == 3 ? accent : PaintKit.Rgb(colours[i]);
            Flower(c, x, y, i % 2 == 0 ? 11 : 9, petalColour);
        }
        // Two smaller flowers sit higher up, near the back of the band, at equal distances from
        // the middle.
        Flower(c, 30, 56, 8, PaintKit.Rgb(0xFFF4F4));
        Flower(c, 98, 56, 8, PaintKit.Rgb(0xFFF4F4));
    }

    static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var petals = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2 * MathF.PI / 5;
            // Petals are 0.55 of the radius wide to each side and sit 0.6 out, so neighbours
            // overlap and the flower reaches 1.15 times its radius: about 12.7 for 11.
            petals.AddCircle(x + r * 0.6f * MathF.Sin(a), y - r * 0.6f * MathF.Cos(a), r * 0.55f);
        }
        // Merging the petals keeps Part from outlining each one where they overlap.
        using var flower = petals.Simplify() ?? petals;
        Part(c, flower, petal, 2f, 0.4f);
        // Also covers the small gap at the centre, since the petals stop 0.05 of the radius short
        // of it.
        using (var heart = Circle(x, y, r * 0.35f)) Detail(c, heart, PaintKit.Rgb(0xFFB020), 1f);
    }
}

/*
 * Draws the letter photos, gifts, faction portraits and reward chest onto a canvas the caller
 * supplies. Photo and Gift turn a letter number into a faction through FactionOf and take their
 * colours from that row of Palettes, while Faction is given the row index directly and Chest uses
 * fixed colours. What a particular letter shows comes from PhotoScenes and GiftPainter, which
 * paint over the backdrop laid down here. This class keeps no state between calls, so its methods
 * can run in any order.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>
/// The story's pictures: a small painted photo for every letter (its faction's land and what the letter is about), a gift for every
/// thank-you letter, one portrait per faction and the reward chest, closed and open.
/// </summary>
internal static class StoryPainter
{
    /// <summary>
    /// Changing a size needs more than this line: the 53-pixel hill steps, the sun's range, the
    /// gift halo at (64, 64) and the faces and hats are literal coordinates that fit these values.
    /// </summary>
    public const int PhotoWidth = 240, PhotoHeight = 180, GiftSize = 128, FactionSize = 160;

    // per faction: sky top, sky bottom, land, accent — Greenville green, FunnyTails warm, Scouts blue-violet
    static readonly uint[][] Palettes =
    [
        [0x9ED8FF, 0xE8F8FF, 0x6CC04A, 0xFF7A8A],
        [0xFFC8A0, 0xFFF0D8, 0xE0A050, 0xFFD23C],
        [0x7A7AE0, 0xC8C8FF, 0x3E8A6A, 0xFFF08A],
    ];

    /// <summary>
    /// Letters count from 1 and the factions repeat in turn: 1, 2, 3 give 0, 1, 2 and letter 4
    /// gives 0 again. Letter 0 would give -1, which is no index into Palettes.
    /// </summary>
    public static int FactionOf(int letter) => (letter - 1) % 3;

    public static void Photo(SKCanvas c, int letter)
    {
        var p = Palettes[FactionOf(letter)];
        var frame = new SKRect(4, 4, PhotoWidth - 4, PhotoHeight - 4);
        using (var paper = PaintKit.Fill(PaintKit.Rgb(0xFFF8EC))) c.DrawRoundRect(frame, 10, 10, paper);
        var pic = new SKRect(14, 14, PhotoWidth - 14, PhotoHeight - 14);
        // The clip holds sky, hills and scene inside the rounded picture, so they may overshoot
        // its edges. It must be undone before the frame's edge is drawn.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(pic, 6), SKClipOperation.Intersect, true);
        using (var sky = new SKPaint { IsAntialias = true, Shader = PaintKit.Linear(0, pic.Top, 0, pic.Bottom, [PaintKit.Rgb(p[0]), PaintKit.Rgb(p[1])]) })
            c.DrawRect(pic, sky);
        // the sun or moon moves along the story
        float sx = pic.Left + 30 + (letter * 37 % 160);
        // The centre stays between x = 44 and 203, so the disc never touches the picture's sides
        // (14 and 226). Letter 1 gives 44 + 37 = 81, and letter 5 wraps to 44 + 25 = 69. Faction 2
        // gets the paler disc.
        using (var sun = PaintKit.Fill(PaintKit.Rgb(FactionOf(letter) == 2 ? 0xFFFBE0u : 0xFFE066u))) c.DrawCircle(sx, pic.Top + 34, 16, sun);
        using (var hills = new SKPath())
        {
            hills.MoveTo(pic.Left, pic.Bottom - 40);
            // Four arcs of 53 span the 212-pixel picture; the fifth starts at its right edge and
            // is clipped away. The remainder term lifts each control point by 0, 10 or 20, so
            // neighbouring hills differ and the pattern shifts with the letter.
            for (int i = 0; i <= 4; i++)
                hills.QuadTo(pic.Left + i * 53 + 26, pic.Bottom - 70 - (letter + i) % 3 * 10, pic.Left + (i + 1) * 53, pic.Bottom - 42);
            hills.LineTo(pic.Right, pic.Bottom);
            hills.LineTo(pic.Left, pic.Bottom);
            hills.Close();
            using var land = PaintKit.Fill(PaintKit.Rgb(p[2]));
            c.DrawPath(hills, land);
        }
        // Painted back to front: stars and water go over the hills, and the letter's own scene
        // covers them all.
        if (PhotoScenes.AtNight(letter)) PhotoScenes.Stars(c, pic, letter);
        if (PhotoScenes.ByWater(letter)) PhotoScenes.WaterBand(c, pic, letter);
        PhotoScenes.Paint(c, letter, pic, PaintKit.Rgb(p[3]));
        c.Restore();
        using var edge = PaintKit.Stroke(PaintKit.Rgb(0xC89A60), 3f);
        c.DrawRoundRect(frame, 10, 10, edge);
    }

    // each gift on a soft halo of its faction's sky
    public static void Gift(SKCanvas c, int letter)
    {
        var p = Palettes[FactionOf(letter)];
        // The outer colour has zero alpha at radius 62, the same radius as the circle, so the halo
        // fades out with no visible rim.
        using (var halo = new SKPaint { IsAntialias = true, Shader = PaintKit.Radial(64, 64, 62, [PaintKit.Rgb(0xFFFFFF, 200), PaintKit.Rgb(p[1], 0)]) })
            c.DrawCircle(64, 64, 62, halo);
        GiftPainter.Paint(c, letter, PaintKit.Rgb(p[3]));
    }

    public static void Faction(SKCanvas c, int faction)
    {
        // Only 0 to 2 get past this lookup, so the default hat below is reached just for faction
        // 2.
        var p = Palettes[faction];
        using (var bg = new SKPaint { IsAntialias = true, Shader = PaintKit.Linear(0, 0, 0, FactionSize, [PaintKit.Rgb(p[0]), PaintKit.Rgb(p[1])]) })
            c.DrawRoundRect(new SKRect(4, 4, FactionSize - 4, FactionSize - 4), 28, 28, bg);
        using var face = new SKPath();
        face.AddCircle(80, 86, 46);
        PaintKit.Icon(c, face, PaintKit.Rgb(0xFFE8D0), PaintKit.Rgb(0xF6C8A0), PaintKit.Rgb(0xB07A50), 3f);
        using var eye = PaintKit.Fill(PaintKit.Rgb(0x3A2A20));
        c.DrawCircle(64, 80, 6, eye);
        c.DrawCircle(96, 80, 6, eye);
        using (var smile = PaintKit.Stroke(PaintKit.Rgb(0x3A2A20), 4f)) c.DrawArc(new SKRect(64, 82, 96, 108), 20, 140, false, smile);
        using var hat = PaintKit.Fill(PaintKit.Rgb(p[3]));
        switch (faction)
        {
            case 0: c.DrawOval(new SKRect(30, 34, 130, 58), hat); c.DrawRect(54, 18, 52, 30, hat); break;
            case 1: c.DrawCircle(42, 44, 18, hat); c.DrawCircle(118, 44, 18, hat); break;
            default:
                using (var cap = new SKPath()) { cap.MoveTo(36, 54); cap.LineTo(80, 16); cap.LineTo(124, 54); cap.Close(); c.DrawPath(cap, hat); }
                break;
        }
    }

    /// <summary>
    /// Both states share the body and differ in the lid: closed, it overlaps the body's top by 14
    /// pixels; open, it floats above with the glow behind it and coins along the rim.
    /// </summary>
    public static void Chest(SKCanvas c, bool open)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRoundRect(new SKRect(20, 70, 172, 160), 14));
        PaintKit.Icon(c, body, PaintKit.Rgb(0xE0A060), PaintKit.Rgb(0xB06A2A), PaintKit.Rgb(0x6A3A10), 4f);
        if (open)
        {
            using (var glow = new SKPaint { IsAntialias = true, Shader = PaintKit.Radial(96, 70, 70, [PaintKit.Rgb(0xFFF6A0, 230), PaintKit.Rgb(0xFFD040, 0)]) })
                c.DrawCircle(96, 70, 70, glow);
            using var lid = new SKPath();
            lid.AddRoundRect(new SKRoundRect(new SKRect(24, 12, 168, 40), 12));
            PaintKit.Icon(c, lid, PaintKit.Rgb(0xE8B070), PaintKit.Rgb(0xB06A2A), PaintKit.Rgb(0x6A3A10), 4f);
            using var coin = PaintKit.Fill(PaintKit.Rgb(0xFFC828));
            for (int i = 0; i < 5; i++) c.DrawCircle(56 + i * 20, 72 - i % 2 * 8, 11, coin);
        }
        else
        {
            using var lid = new SKPath();
            lid.AddRoundRect(new SKRoundRect(new SKRect(16, 40, 176, 84), 16));
            PaintKit.Icon(c, lid, PaintKit.Rgb(0xE8B070), PaintKit.Rgb(0xB06A2A), PaintKit.Rgb(0x6A3A10), 4f);
        }
        using var band = PaintKit.Fill(PaintKit.Rgb(0xFFD040));
        // The band starts at the body's top when open and at the lid's top when closed, and ends
        // at y = 160 both ways: 70 + 90 or 40 + 120.
        c.DrawRect(88, open ? 70 : 40, 16, open ? 90 : 120, band);
    }
}

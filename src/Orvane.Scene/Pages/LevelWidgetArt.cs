/*
 * Lays a fixed list of paint jobs out in a grid of square cells and hands out one sprite per cell
 * by name. The first Get builds the texture object and the sprite table and keeps the table in a
 * static field; later calls only look names up. The pixels come from a callback that walks the
 * same list in the same order. The shapes are drawn in a cell's own 0 to 128 coordinates, so Face,
 * RingShape and NotchShape know nothing of the grid.
 */
using Orvane.Scene.Art;
using SkiaSharp;

namespace Orvane.Scene.Pages;

/// <summary>
/// Art of the level widgets that the main atlas does not hold: the duel faces, the score ring and its notch, and a
/// plain square for the tutorial's dimming. Painted once into a small texture of its own.
/// </summary>
internal static class LevelWidgetArt
{
    const int Cell = 128;
    /// <summary>
    /// Null until the first Get, then kept; the sprites in it share one texture.
    /// </summary>
    static Dictionary<string, Sprite>? _sprites;

    public const string PlayerAngry = "PlayerAngry", PlayerNeutral = "PlayerNeutral", PlayerHappy = "PlayerHappy";
    public const string AiAngry = "AiAngry", AiNeutral = "AiNeutral", AiHappy = "AiHappy", AiSad = "AiSad";
    public const string Ring = "ScoreRing", RingTrack = "ScoreRingTrack", Notch = "ScoreNotch", Square = "Square";

    /// <summary>
    /// A job's index decides its cell, in the painting and in the sprite rectangles alike, so a new
    /// shape needs just one entry here. The eleven entries take two rows of six; a thirteenth would
    /// open a third row.
    /// </summary>
    static readonly (string name, Action<SKCanvas> paint)[] Jobs =
    {
        (PlayerAngry, c => Face(c, player: true, Mood.Angry)),
        (PlayerNeutral, c => Face(c, player: true, Mood.Neutral)),
        (PlayerHappy, c => Face(c, player: true, Mood.Happy)),
        (AiAngry, c => Face(c, player: false, Mood.Angry)),
        (AiNeutral, c => Face(c, player: false, Mood.Neutral)),
        (AiHappy, c => Face(c, player: false, Mood.Happy)),
        (AiSad, c => Face(c, player: false, Mood.Sad)),
        (Ring, c => RingShape(c, PaintKit.Rgb(0xFFD23C), PaintKit.Rgb(0xFF9E1A))),
        (RingTrack, c => RingShape(c, PaintKit.Rgb(0x2A2260, 150), PaintKit.Rgb(0x2A2260, 150))),
        (Notch, NotchShape),
        (Square, c => { using var p = PaintKit.Fill(SKColors.White); c.DrawRect(0, 0, Cell, Cell, p); }),
    };

    enum Mood { Angry, Neutral, Happy, Sad }

    /// <summary>
    /// A name without a job throws KeyNotFoundException, so pass one of the constants above.
    /// </summary>
    public static Sprite Get(string name)
    {
        _sprites ??= Paint();
        return _sprites[name];
    }

    static Dictionary<string, Sprite> Paint()
    {
        // Rounds up to whole rows: (11 + 5) / 6 = 2, which makes the texture 768 by 256.
        int columns = 6, rows = (Jobs.Length + columns - 1) / columns;
        int width = columns * Cell, height = rows * Cell;
        // painted when a widget is first drawn
        var texture = new Texture2D("level-widgets", width, height, () => PaintKit.PaintToBytes(width, height, canvas =>
        {
            // Entry 7 lands in column 7 % 6 = 1 and row 7 / 6 = 1, so at (128, 128). The sprite
            // rectangles below repeat this sum and have to change with it.
            for (int i = 0; i < Jobs.Length; i++) PaintKit.Cell(canvas, i % columns * Cell, i / columns * Cell, Cell, Cell, Jobs[i].paint);
        }));
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (int i = 0; i < Jobs.Length; i++)
            sprites[Jobs[i].name] = new Sprite(Jobs[i].name, texture, new RectInt(i % columns * Cell, i / columns * Cell, Cell, Cell), new Vector2(0.5f, 0.5f), 200f);
        return sprites;
    }

    static void Face(SKCanvas c, bool player, Mood mood)
    {
        // the player's face wears the strawberry of "Jam A", the opponent's the blueberry of "Jam B"
        var body = player ? PaintKit.Rgb(0xFFC89A) : PaintKit.Rgb(0x9C8CF0);
        var light = player ? PaintKit.Rgb(0xFFE6CC) : PaintKit.Rgb(0xD2C8FF);
        var dark = player ? PaintKit.Rgb(0xC0703C) : PaintKit.Rgb(0x4A3AA8);
        var trim = player ? PaintKit.Rgb(0xE8323C) : PaintKit.Rgb(0x3A56D8);
        var ink = PaintKit.Rgb(0x2A2050);

        if (!player)
        {
            // antennas
            using var stalk = PaintKit.Stroke(dark, 5f);
            // The lower ends lie inside the head's circle, so the head has to be drawn after the
            // stalks to cover the joints.
            c.DrawLine(44, 30, 36, 10, stalk);
            c.DrawLine(84, 30, 92, 10, stalk);
            using var tip = PaintKit.Fill(trim);
            c.DrawCircle(36, 10, 7, tip);
            c.DrawCircle(92, 10, 7, tip);
        }
        using var head = new SKPath();
        // Spans 12 to 116 across and 16 to 120 down. The cap's arc uses the same bounds, so move
        // both together.
        head.AddCircle(64, 68, 52);
        PaintKit.Icon(c, head, light, body, dark, 3.5f, 0.5f);
        if (player)
        {
            // a strawberry-red cap
            using var cap = new SKPath();
            // From 180 degrees, a sweep of 180 gives the upper half of the head's circle, as y
            // grows downwards.
            cap.AddArc(new SKRect(12, 16, 116, 120), 180, 180);
            cap.Close();
            using var capFill = PaintKit.Fill(trim);
            // The clip keeps the part of the cap above y = 50. Without the Restore, the eyes and
            // the mouth below that line would be cut away too.
            c.Save();
            c.ClipRect(new SKRect(0, 0, Cell, 50));
            c.DrawPath(cap, capFill);
            c.Restore();
        }

        using var eye = PaintKit.Fill(ink);
        using var shine = PaintKit.Fill(SKColors.White);
        // Happy eyes sit 2 higher and are 12 tall instead of 18, which gives a squint.
        float eyeY = mood == Mood.Happy ? 62 : 64;
        foreach (float x in new[] { 46f, 82f })
        {
            c.DrawOval(x, eyeY, 7, mood == Mood.Happy ? 6 : 9, eye);
            c.DrawCircle(x + 2, eyeY - 3, 2.5f, shine);
        }
        using var line = PaintKit.Stroke(ink, 5f);
        line.StrokeCap = SKStrokeCap.Round;
        if (mood == Mood.Angry)
        {
            // Outer ends at 44 and inner ends at 52 slope the brows down towards the nose; the sad
            // brows slope the other way.
            c.DrawLine(34, 44, 56, 52, line);
            c.DrawLine(94, 44, 72, 52, line);
        }
        if (mood == Mood.Sad)
        {
            c.DrawLine(36, 52, 56, 46, line);
            c.DrawLine(92, 52, 72, 46, line);
            using var tear = PaintKit.Fill(PaintKit.Rgb(0x7CD0FF));
            c.DrawOval(84, 80, 4, 7, tear);
        }
        using var mouth = new SKPath();
        switch (mood)
        {
            case Mood.Happy:
                mouth.MoveTo(42, 84);
                mouth.QuadTo(64, 108, 86, 84);
                break;
            case Mood.Neutral:
                mouth.MoveTo(48, 92);
                mouth.LineTo(80, 92);
                break;
            // Angry and Sad share this frown: with the ends at 100 and the control point at 80,
            // the curve's middle rises to 90. The happy mouth bends the other way, from 84 down to
            // 96.
            default:
                mouth.MoveTo(44, 100);
                mouth.QuadTo(64, 80, 84, 100);
                break;
        }
        c.DrawPath(mouth, line);
        if (mood == Mood.Happy)
        {
            using var cheek = PaintKit.Fill(PaintKit.Rgb(0xFF6A7A, 90));
            c.DrawCircle(34, 82, 8, cheek);
            c.DrawCircle(94, 82, 8, cheek);
        }
    }

    static void RingShape(SKCanvas c, SKColor inner, SKColor outer)
    {
        // A stroke of 16 on radius 54 covers 46 to 62, just inside the cell's half of 64.
        // LevelWidgets.ScoreRing repeats the ratio 54 / 64 to find the ring's middle line, so
        // change both together.
        using var ring = PaintKit.Stroke(inner, 16f);
        // The stops are fractions of radius 64: the inner colour holds up to 48, then blends to
        // the outer one at 64. The track passes one colour twice and so shows no blend.
        ring.Shader = PaintKit.Radial(64, 64, 64, new[] { inner, outer }, new[] { 0.75f, 1f });
        c.DrawCircle(64, 64, 54, ring);
    }

    static void NotchShape(SKCanvas c)
    {
        using var path = new SKPath();
        // The bar is 20 by 68 around (64, 64), the middle of the cell, where the sprite's pivot of
        // (0.5, 0.5) falls.
        path.AddRoundRect(new SKRoundRect(new SKRect(54, 30, 74, 98), 8));
        PaintKit.Icon(c, path, PaintKit.Rgb(0xFFFFFF), PaintKit.Rgb(0xFFF0C8), PaintKit.Rgb(0x7A3B12), 3f, 0.2f);
    }
}

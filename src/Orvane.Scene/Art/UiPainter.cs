/*
 * Paints the interface sprites: panel, buttons, map level nodes, slider parts, toggle and title
 * plate. Each public method draws one sprite at fixed coordinates on the caller's canvas, and its
 * arguments pick the colour or state. Shapes are layered as shadow, dark edge, body, then
 * highlights, with PaintKit doing the shared effects and ButtonTones giving both kinds of button
 * the same colours. The Border values belong to the stretchable sprites and are set by hand, apart
 * from the drawing code, so the two have to be changed together.
 */
using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>Panels, buttons, map nodes, slider and toggle. Nine-sliced sprites keep their corners inside the border.</summary>
internal static class UiPainter
{
    /// <summary>
    /// A rounded corner must fit inside its border, or it is distorted when the sprite is
    /// stretched. Panel's corner ends 10 + 40 = 50 pixels from the left edge, below all four values
    /// here.
    /// </summary>
    public static readonly Border PanelBorder = new(56, 60, 56, 52);
    public static readonly Border ButtonBorder = new(52, 52, 52, 44);
    public static readonly Border LogoBorder = new(90, 90, 90, 90);
    public static readonly Border SliderBorder = new(22, 20, 22, 20);
    public static readonly Border BubbleBorder = new(30, 30, 30, 30);

    /// <summary>
    /// Names are matched exactly, case included. Anything but "Green" and "Blue" gives orange
    /// instead of an error.
    /// </summary>
    private static (SKColor Light, SKColor Body, SKColor Dark) ButtonTones(string color) => color switch
    {
        "Green" => (PaintKit.Rgb(0xB8F58A), PaintKit.Rgb(0x4CC23A), PaintKit.Rgb(0x1F7A22)),
        "Blue" => (PaintKit.Rgb(0x9ADCFF), PaintKit.Rgb(0x2E96EE), PaintKit.Rgb(0x1452A8)),
        _ => (PaintKit.Rgb(0xFFD890), PaintKit.Rgb(0xFF9A26), PaintKit.Rgb(0xC0560A)),
    };

    /// <summary>Cream panel with a lilac frame and a soft shadow, 192 × 192.</summary>
    public static void Panel(SKCanvas canvas)
    {
        var outer = new SKRect(10f, 8f, 182f, 176f);
        using var frame = new SKPath();
        frame.AddRoundRect(outer, 40f, 40f);
        PaintKit.Shadow(canvas, frame, 0f, 7f, 6f, 0.4f);
        // Stroked before the band is filled, so the fill hides the inner half and 2.5 of the 5
        // pixels remain as an outline. The buttons and the title plate use the same order.
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x3E3080), 5f)) canvas.DrawPath(frame, edge);
        using (var band = PaintKit.Fill(SKColors.White))
        {
            band.Shader = PaintKit.Linear(0f, outer.Top, 0f, outer.Bottom, [PaintKit.Rgb(0xD8CCFF), PaintKit.Rgb(0x9A86E0)]);
            canvas.DrawPath(frame, band);
        }
        // A 12-pixel inset leaves the lilac band visible as the frame. The radius of 29 is close
        // to 40 - 12, which keeps the band nearly even round the corners.
        var inner = new SKRect(outer.Left + 12f, outer.Top + 12f, outer.Right - 12f, outer.Bottom - 12f);
        using (var body = PaintKit.Fill(SKColors.White))
        {
            body.Shader = PaintKit.Linear(0f, inner.Top, 0f, inner.Bottom, [PaintKit.Rgb(0xFFFDF6), PaintKit.Rgb(0xF6EEFF)]);
            canvas.DrawRoundRect(inner, 29f, 29f, body);
        }
        using (var sunk = PaintKit.Stroke(PaintKit.Rgb(0x6A58B0, 140), 3f)) canvas.DrawRoundRect(inner, 29f, 29f, sunk);
        using var hi = PaintKit.Stroke(SKColors.White.WithAlpha(0.75f), 2.5f);
        canvas.DrawRoundRect(new SKRect(outer.Left + 4f, outer.Top + 3f, outer.Right - 4f, outer.Bottom - 5f), 36f, 36f, hi);
    }

    /// <summary>Candy-coloured button with a lip underneath, 256 × 112. Pressed sinks onto the lip; disabled is grey.</summary>
    public static void Button(SKCanvas canvas, string color, string state)
    {
        var (light, body, dark) = ButtonTones(color);
        // Grey replaces whichever colour was asked for. A state other than "Disabled" or "Pressed"
        // draws the normal button.
        if (state == "Disabled")
            (light, body, dark) = (PaintKit.Rgb(0xE4E4EA), PaintKit.Rgb(0xA8A8B4), PaintKit.Rgb(0x6C6C7A));
        bool pressed = state == "Pressed";
        float sink = pressed ? 6f : 0f;
        var lipRect = new SKRect(8f, 14f, 248f, 102f);
        // Pressing lowers the top by 6 but the bottom by only 3.6, so the visible lip shrinks from
        // 8 pixels to 4.4 and the face gets slightly flatter. The lip itself stays put, so the
        // button keeps its footprint in both states.
        var face = new SKRect(8f, 6f + sink, 248f, 94f + sink * 0.6f);
        using var lip = new SKPath();
        lip.AddRoundRect(lipRect, 38f, 38f);
        PaintKit.Shadow(canvas, lip, 0f, pressed ? 2f : 4f, 3f, 0.4f);
        using (var edge = PaintKit.Stroke(PaintKit.Mix(dark, SKColors.Black, 0.45f), 5f)) canvas.DrawPath(lip, edge);
        using (var lipFill = PaintKit.Fill(PaintKit.Mix(dark, SKColors.Black, 0.15f))) canvas.DrawPath(lip, lipFill);
        using var top = new SKPath();
        top.AddRoundRect(face, 38f, 38f);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Linear(0f, face.Top, 0f, face.Bottom, [light, body, PaintKit.Mix(body, dark, 0.5f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(top, fill);
        }
        canvas.Save();
        // Confines the gloss to the face's rounded outline. The gloss covers the upper half only
        // and is dimmer when pressed.
        canvas.ClipPath(top, SKClipOperation.Intersect, true);
        using (var gloss = PaintKit.Fill(SKColors.White))
        {
            var g = new SKRect(face.Left + 16f, face.Top + 5f, face.Right - 16f, face.MidY - 2f);
            gloss.Shader = PaintKit.Linear(0f, g.Top, 0f, g.Bottom, [SKColors.White.WithAlpha(pressed ? 0.35f : 0.6f), SKColors.White.WithAlpha(0.05f)]);
            canvas.DrawRoundRect(g, 22f, 22f, gloss);
        }
        canvas.Restore();
        using var rim = PaintKit.Stroke(PaintKit.Mix(light, SKColors.White, 0.4f).WithAlpha(0.8f), 2f);
        // The inset of 3 is taken off the corner radius too (38 - 3 = 35), so the rim runs
        // parallel to the face's edge.
        canvas.DrawRoundRect(new SKRect(face.Left + 3f, face.Top + 3f, face.Right - 3f, face.Bottom - 3f), 35f, 35f, rim);
    }

    /// <summary>Round button for icons, 112 × 112.</summary>
    public static void RoundButton(SKCanvas canvas, string color)
    {
        var (light, body, dark) = ButtonTones(color);
        using var lip = new SKPath();
        lip.AddCircle(56f, 60f, 48f);
        PaintKit.Shadow(canvas, lip, 0f, 4f, 3f, 0.4f);
        using (var edge = PaintKit.Stroke(PaintKit.Mix(dark, SKColors.Black, 0.45f), 5f)) canvas.DrawPath(lip, edge);
        using (var lipFill = PaintKit.Fill(PaintKit.Mix(dark, SKColors.Black, 0.15f))) canvas.DrawPath(lip, lipFill);
        using var face = new SKPath();
        // The face is 6 higher and 1 smaller than the lip, so its bottom is at 101 against 108 and
        // a 7-pixel lip shows beneath.
        face.AddCircle(56f, 54f, 47f);
        PaintKit.LitFill(canvas, face, light, body, dark);
        PaintKit.Gloss(canvas, face, light, 0.7f);
    }

    /// <summary>Level button on the map, 140 × 140: open (blue), current (glowing gold) or locked (grey with padlock).</summary>
    public static void LevelNode(SKCanvas canvas, string kind)
    {
        // Any kind other than "Current" and "Locked" is drawn as an open, blue level.
        var (light, body, dark) = kind switch
        {
            "Current" => (PaintKit.Rgb(0xFFF0A0), PaintKit.Rgb(0xFFB020), PaintKit.Rgb(0xC05A00)),
            "Locked" => (PaintKit.Rgb(0xDADAE2), PaintKit.Rgb(0x9898A8), PaintKit.Rgb(0x55556A)),
            _ => (PaintKit.Rgb(0xA8E0FF), PaintKit.Rgb(0x3A9AF0), PaintKit.Rgb(0x1850A8)),
        };
        if (kind == "Current")
            using (var glow = PaintKit.Fill(SKColors.White))
            {
                // The ring of radius 52 drawn next hides the strong centre. The middle stop, at
                // 0.75 × 70 = 52.5, falls about where the ring ends, so the halo starts near alpha
                // 90 and fades to nothing at 70.
                glow.Shader = PaintKit.Radial(70f, 70f, 70f, [PaintKit.Rgb(0xFFF0A0, 220), PaintKit.Rgb(0xFFD060, 90), SKColors.Transparent], [0.5f, 0.75f, 1f]);
                canvas.DrawCircle(70f, 70f, 70f, glow);
            }
        using var ring = new SKPath();
        ring.AddCircle(70f, 68f, 52f);
        PaintKit.Icon(canvas, ring, SKColors.White, PaintKit.Rgb(0xF0ECF8), PaintKit.Rgb(0xA8A0C0), 3f, 0f);
        using var disc = new SKPath();
        // Ten pixels smaller than the ring, which leaves a white border around the coloured disc.
        disc.AddCircle(70f, 68f, 42f);
        PaintKit.LitFill(canvas, disc, light, body, dark);
        PaintKit.Rim(canvas, disc, dark, 5f);
        PaintKit.Gloss(canvas, disc, light, 0.7f);
        if (kind == "Locked") IconPainter.Padlock(canvas, 70f, 70f, 0.55f);
    }

    /// <summary>Slider groove (sunk, translucent) or fill (green candy), 256 × 48.</summary>
    public static void Slider(SKCanvas canvas, bool fill)
    {
        // Groove and fill share this rectangle and corner radius, so the fill covers the groove
        // exactly when laid over it.
        var rect = new SKRect(4f, 6f, 252f, 42f);
        using var p = new SKPath();
        p.AddRoundRect(rect, 14f, 14f);
        if (!fill)
        {
            using var groove = PaintKit.Fill(PaintKit.Rgb(0x2A2260, 150));
            canvas.DrawPath(p, groove);
            PaintKit.InnerShadow(canvas, p, 0.45f, 6f, 2f);
            using var edge = PaintKit.Stroke(SKColors.White.WithAlpha(0.6f), 2f);
            canvas.DrawPath(p, edge);
            return;
        }
        using (var body = PaintKit.Fill(SKColors.White))
        {
            body.Shader = PaintKit.Linear(0f, rect.Top, 0f, rect.Bottom, [PaintKit.Rgb(0xC0F890), PaintKit.Rgb(0x4CC23A), PaintKit.Rgb(0x2A8A26)], [0f, 0.5f, 1f]);
            canvas.DrawPath(p, body);
        }
        using (var shine = PaintKit.Fill(SKColors.White.WithAlpha(0.45f)))
            canvas.DrawRoundRect(new SKRect(rect.Left + 10f, rect.Top + 3f, rect.Right - 10f, rect.MidY - 2f), 6f, 6f, shine);
        using var outline = PaintKit.Stroke(PaintKit.Rgb(0x1A5A18), 2.5f);
        canvas.DrawPath(p, outline);
    }

    /// <summary>Slider knob, 72 × 72.</summary>
    public static void SliderKnob(SKCanvas canvas)
    {
        // The knob's centre is at y = 34, two above the middle of the sprite, leaving 6 pixels
        // above it and 10 below.
        using var p = new SKPath();
        p.AddCircle(36f, 34f, 28f);
        PaintKit.Icon(canvas, p, SKColors.White, PaintKit.Rgb(0xF0F0FA), PaintKit.Rgb(0x9A9AC0), 2.5f);
        using var dot = PaintKit.Fill(PaintKit.Rgb(0x3A8AE8));
        canvas.DrawCircle(36f, 34f, 9f, dot);
    }

    /// <summary>Toggle switch, 144 × 80: green with the knob right when on, grey with the knob left when off.</summary>
    public static void Toggle(SKCanvas canvas, bool on)
    {
        var rect = new SKRect(8f, 12f, 136f, 68f);
        using var pill = new SKPath();
        // The radius is half the pill's height of 56, so the ends are full half circles.
        pill.AddRoundRect(rect, 28f, 28f);
        var (light, body, dark) = on
            ? (PaintKit.Rgb(0xB8F58A), PaintKit.Rgb(0x4CC23A), PaintKit.Rgb(0x1F7A22))
            : (PaintKit.Rgb(0xD0D0DA), PaintKit.Rgb(0x9A9AA8), PaintKit.Rgb(0x5A5A6A));
        PaintKit.Icon(canvas, pill, light, body, dark, 2.5f, 0f);
        PaintKit.InnerShadow(canvas, pill, 0.3f, 6f, 2f);
        // These are the centres of the two end curves, 8 + 28 = 36 and 136 - 28 = 108. With a
        // radius of 24 the knob keeps an even 4-pixel gap to the pill's edge there.
        float kx = on ? 108f : 36f;
        using var knob = new SKPath();
        knob.AddCircle(kx, 40f, 24f);
        PaintKit.Icon(canvas, knob, SKColors.White, PaintKit.Rgb(0xF4F4FA), PaintKit.Rgb(0xA0A0B8), 2f);
    }

    /// <summary>Title plate, 640 × 240: a pink candy ribbon with a glossy rim; the title text goes on top.</summary>
    public static void LogoPlate(SKCanvas canvas)
    {
        var rect = new SKRect(16f, 16f, 624f, 216f);
        using var p = new SKPath();
        p.AddRoundRect(rect, 80f, 80f);
        PaintKit.Shadow(canvas, p, 0f, 8f, 7f, 0.45f);
        using (var edge = PaintKit.Stroke(PaintKit.Rgb(0x6A1040), 8f)) canvas.DrawPath(p, edge);
        using (var fill = PaintKit.Fill(SKColors.White))
        {
            fill.Shader = PaintKit.Linear(0f, rect.Top, 0f, rect.Bottom, [PaintKit.Rgb(0xFFB0D8), PaintKit.Rgb(0xFF5AA8), PaintKit.Rgb(0xD02A80)], [0f, 0.5f, 1f]);
            canvas.DrawPath(p, fill);
        }
        var inner = new SKRect(rect.Left + 18f, rect.Top + 18f, rect.Right - 18f, rect.Bottom - 18f);
        using (var dots = PaintKit.Stroke(SKColors.White.WithAlpha(0.8f), 6f))
        {
            // Each dash is only 0.1 long and repeats every 22.1 pixels, so the shape of a dot
            // comes from the 6-wide stroke's end caps. Changing the cap in PaintKit.Stroke would
            // change these dots.
            dots.PathEffect = SKPathEffect.CreateDash([0.1f, 22f], 0f);
            canvas.DrawRoundRect(inner, 62f, 62f, dots);
        }
        using var gloss = PaintKit.Fill(SKColors.White);
        // The gradient ends at the plate's middle, while the gloss shape stops 10 pixels short of
        // it, so its lower edge is already faint.
        gloss.Shader = PaintKit.Linear(0f, rect.Top, 0f, rect.MidY, [SKColors.White.WithAlpha(0.55f), SKColors.White.WithAlpha(0.05f)]);
        canvas.DrawRoundRect(new SKRect(rect.Left + 40f, rect.Top + 8f, rect.Right - 40f, rect.MidY - 10f), 50f, 50f, gloss);
    }
}

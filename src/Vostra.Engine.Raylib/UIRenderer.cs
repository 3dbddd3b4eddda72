/*
 * Renders the canvas by replaying a draw list. DrawAll has UISystem fill the list, then walks its
 * commands in order, since later ones paint over earlier ones and clip commands affect what
 * follows. Quad and shadow commands carry their own geometry, while fans and text index into the
 * list's shared vertices and runs through first and count. Canvas coordinates grow upward and
 * raylib's grow downward, so each path flips y with the screen height stored at the start of
 * DrawAll. RaylibTextMeasurer gives the UI text sizes from a GameFont.
 */
using System.Numerics;
using Raylib_cs;
using Vostra.Engine.UI;
using UIRect = Vostra.Engine.UI.Rect;

namespace Vostra.Engine.RaylibHost;

/// <summary>Draws the canvas's draw list: sprites (plain, sliced, radial fans), rounded panels, soft shadows, text, clips.</summary>
internal sealed class UIRenderer
{
    readonly TextureCache _textures;
    readonly GameFont _font;
    readonly UIDrawList _list = new();
    /// <summary>
    /// Set by DrawAll before any command is drawn; the helpers that flip y depend on it.
    /// </summary>
    int _screenH;

    public UIRenderer(TextureCache textures, GameFont font)
    {
        _textures = textures;
        _font = font;
    }

    public void DrawAll()
    {
        UISystem.BuildDrawList(_list);
        _screenH = Vostra.Engine.Screen.height;
        var commands = _list.commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.kind)
            {
                case UIDrawKind.Quad: DrawQuad(c); break;
                case UIDrawKind.Shadow: DrawShadow(c); break;
                case UIDrawKind.Fan: DrawFan(c); break;
                case UIDrawKind.Text: DrawTextRuns(c); break;
                case UIDrawKind.PushClip:
                    Draw.Reset();
                    Scissor(c.rect);
                    break;
                case UIDrawKind.PopClip:
                    Draw.Reset();
                    Raylib.EndScissorMode();
                    // Raylib keeps one scissor rectangle, not a stack, so ending the inner clip
                    // drops clipping altogether. The pop command carries the enclosing clip, if
                    // there is one, to set again.
                    if (c.hasClip) Scissor(c.rect);
                    break;
            }
        }
        Draw.Reset();
    }

    void Scissor(UIRect r)
    {
        // Scissoring takes whole pixels: the corner rounds down and the size rounds up, so x =
        // 10.6 with width 20.2 becomes 10 and 21. A negative size is raised to zero.
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(_screenH - r.yMax);
        int w = (int)MathF.Ceiling(r.width), h = (int)MathF.Ceiling(r.height);
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    /// <summary>
    /// The upper edge becomes the y origin: on a screen 720 high, y = 100 with height 50 has yMax
    /// 150 and lands at 570.
    /// </summary>
    Rectangle TopDown(UIRect r) => new(r.x, _screenH - r.yMax, r.width, r.height);

    void DrawQuad(in UIDrawCommand c)
    {
        if (c.color.a <= 0.002f) return;
        // Without a sprite the quad is a panel. Corner radius and outline count only here; uv,
        // rotation and slicing only apply to sprites.
        if (c.sprite == null)
        {
            DrawRounded(c.rect, c.cornerRadius, c.color, c.outlineWidth, c.outlineColor);
            return;
        }
        var tex = _textures.Get(c.sprite.texture);
        Draw.Use(Draw.Blend.Premultiplied);
        var tint = Draw.Premultiplied(c.color);
        var dest = TopDown(c.rect);
        if (c.sliced)
        {
            NineSlice.DrawWithBorders(tex, c.sprite, dest, c.border, tint);
            return;
        }
        var r = c.sprite.rect;
        // An all-zero uv stands for the whole sprite; otherwise uv is a fraction of the sprite's
        // rectangle, with y growing upward.
        var uv = c.uv.width == 0 && c.uv.height == 0 ? new UIRect(0, 0, 1, 1) : c.uv;
        // Source pixels count from the top, hence 1 - yMax: uv (0, 0, 1, 0.25) on a sprite 64 high
        // starts 48 down and takes the bottom 16 rows.
        var src = new Rectangle(r.x + uv.x * r.width, r.y + (1 - uv.yMax) * r.height, uv.width * r.width, uv.height * r.height);
        if (c.rotation == 0)
        {
            Raylib.DrawTexturePro(tex, src, dest, Vector2.Zero, 0, tint);
            return;
        }
        // rotate about the pivot: place the rectangle so that the pivot lands on its screen point
        var pivotTop = new Vector2(c.pivot.X, _screenH - c.pivot.Y);
        // DrawTexturePro puts origin on the destination's x, y and turns about it. With the left
        // edge at 100 and the pivot at 150, origin.X is 50, so at angle zero the image stays where
        // dest had it. The angle is negated because y is flipped.
        var origin = new Vector2(pivotTop.X - dest.X, pivotTop.Y - dest.Y);
        Raylib.DrawTexturePro(tex, src, new Rectangle(pivotTop.X, pivotTop.Y, dest.Width, dest.Height), origin, -c.rotation, tint);
    }

    void DrawRounded(UIRect rect, float radius, Vostra.Engine.Color color, float outlineWidth, Vostra.Engine.Color outline)
    {
        Draw.Use(Draw.Blend.Straight);
        var r = TopDown(rect);
        float shorter = MathF.Min(r.Width, r.Height);
        if (shorter <= 0) return;
        // Raylib wants roundness as a share of half the shorter side: radius 10 on a side of 40
        // gives 0.5, and larger radii stop at 1, a full half circle.
        float roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
        int segments = Math.Clamp((int)(radius / 2f), 4, 16);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(r, Draw.Straight(color));
        else Raylib.DrawRectangleRounded(r, roundness, segments, Draw.Straight(color));
        if (outlineWidth > 0 && outline.a > 0)
        {
            // raylib strokes outside the rectangle: inset it so the outline lies inside the edge
            var inner = new Rectangle(r.X + outlineWidth, r.Y + outlineWidth, r.Width - 2 * outlineWidth, r.Height - 2 * outlineWidth);
            // An outline at least half as thick as the panel leaves no inner rectangle, so only
            // the fill is drawn.
            if (inner.Width <= 0 || inner.Height <= 0) return;
            // Taking the width off the radius keeps the stroke's outer curve on the panel's own
            // corner: radius 12 with width 2 strokes around an inner radius of 10.
            float innerRadius = MathF.Max(0, radius - outlineWidth);
            float innerRound = Math.Clamp(innerRadius * 2f / MathF.Min(inner.Width, inner.Height), 0f, 1f);
            Raylib.DrawRectangleRoundedLinesEx(inner, innerRound, segments, outlineWidth, Draw.Straight(outline));
        }
    }

    void DrawShadow(in UIDrawCommand c)
    {
        if (c.color.a <= 0.002f) return;
        if (c.softness <= 0.5f)
        {
            DrawRounded(c.rect, c.cornerRadius, c.color, 0, default);
            return;
        }
        // The layer alpha is solved so that eight overlapping layers add up to the wanted alpha, 1
        // - (1 - a)^8. For 0.5 each layer gets about 0.083.
        const int layers = 8;
        // stacked rounded rectangles from the grown outline to the shrunk one build a soft falloff
        float a = 1f - MathF.Pow(1f - Math.Clamp(c.color.a, 0f, 1f), 1f / layers);
        for (int i = 0; i < layers; i++)
        {
            // Runs evenly from plus half the softness to minus half: softness 14 gives 7, 5, 3 and
            // so on to -7. On small rectangles the last layers can shrink to nothing and are
            // skipped.
            float grow = c.softness * (0.5f - (float)i / (layers - 1));
            var r = new UIRect(c.rect.x - grow, c.rect.y - grow, c.rect.width + 2 * grow, c.rect.height + 2 * grow);
            if (r.width <= 0 || r.height <= 0) continue;
            DrawRounded(r, MathF.Max(0, c.cornerRadius + grow), c.color.WithAlpha(a), 0, default);
        }
    }

    /// <summary>
    /// The first vertex is the centre and the rest form the rim in order. The rim is not closed
    /// here, so a full circle must repeat its first rim vertex at the end.
    /// </summary>
    void DrawFan(in UIDrawCommand c)
    {
        if (c.count < 3 || c.color.a <= 0.002f) return;
        var verts = _list.vertices;
        uint textureId;
        // These defaults let uv pass through with only v flipped when there is no sprite.
        float tx = 0, ty = 0, tw = 1, th = 1, texW = 1, texH = 1;
        Raylib_cs.Color color;
        if (c.sprite != null)
        {
            var tex = _textures.Get(c.sprite.texture);
            textureId = tex.Id;
            var r = c.sprite.rect;
            tx = r.x; ty = r.y; tw = r.width; th = r.height; texW = tex.Width; texH = tex.Height;
            Draw.Use(Draw.Blend.Premultiplied);
            color = Draw.Premultiplied(c.color);
        }
        else
        {
            textureId = Rlgl.GetTextureIdDefault();
            Draw.Use(Draw.Blend.Straight);
            color = Draw.Straight(c.color);
        }
        // a new batch starts on the plain texture: choose ours after beginning it
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var center = verts[c.first];
        // Makes count - 2 triangles: five vertices give (0, 1, 2), (0, 2, 3) and (0, 3, 4).
        for (int i = 1; i < c.count - 1; i++)
        {
            var a = verts[c.first + i];
            var b = verts[c.first + i + 1];
            // both windings, so that the fan shows whichever way it turns
            Emit(center, tx, ty, tw, th, texW, texH);
            Emit(b, tx, ty, tw, th, texW, texH);
            Emit(a, tx, ty, tw, th, texW, texH);
            Emit(center, tx, ty, tw, th, texW, texH);
            Emit(a, tx, ty, tw, th, texW, texH);
            Emit(b, tx, ty, tw, th, texW, texH);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Emit(UIVertex v, float tx, float ty, float tw, float th, float texW, float texH)
    {
        // Maps uv within the sprite to uv within its texture, v flipped: for a sprite at y = 32,
        // 64 high, in a texture 128 high, v = 1 gives 0.25 and v = 0 gives 0.75.
        Rlgl.TexCoord2f((tx + v.uv.X * tw) / texW, (ty + (1 - v.uv.Y) * th) / texH);
        Rlgl.Vertex2f(v.position.X, _screenH - v.position.Y);
    }

    void DrawTextRuns(in UIDrawCommand c)
    {
        var runs = _list.runs;
        Draw.Use(Draw.Blend.Straight);
        for (int i = c.first; i < c.first + c.count; i++)
        {
            var run = runs[i];
            if (string.IsNullOrEmpty(run.text) || run.color.a <= 0.002f) continue;
            // The run's position is its top left corner, as DrawTextEx draws downward from the
            // point given.
            var at = new Vector2(run.position.X, _screenH - run.position.Y);
            float spacing = GameFont.Spacing(run.fontSize);
            if (c.shadowColor.a > 0)
            {
                var off = new Vector2(c.shadowOffset.X, -c.shadowOffset.Y);
                Raylib.DrawTextEx(_font.font, run.text, at + off, run.fontSize, spacing, Draw.Straight(c.shadowColor.WithAlpha(c.shadowColor.a * run.color.a)));
            }
            if (c.outlineWidth > 0 && c.outlineColor.a > 0)
            {
                var oc = Draw.Straight(c.outlineColor.WithAlpha(c.outlineColor.a * run.color.a));
                foreach (var d in TextDrawing.RingOffsets)
                    Raylib.DrawTextEx(_font.font, run.text, at + d * c.outlineWidth, run.fontSize, spacing, oc);
            }
            Raylib.DrawTextEx(_font.font, run.text, at, run.fontSize, spacing, Draw.Straight(run.color));
            // Bold is a second copy shifted right by 2% of the size, 1 pixel at size 50.
            if (run.bold)
                Raylib.DrawTextEx(_font.font, run.text, at + new Vector2(run.fontSize * 0.02f, 0), run.fontSize, spacing, Draw.Straight(run.color));
        }
    }
}

/// <summary>The host's font as the UI's text measurer.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly GameFont _font;
    public RaylibTextMeasurer(GameFont font) => _font = font;
    /// <summary>
    /// MeasureWidth answers 0 for empty text without asking the font; null text is not accepted.
    /// </summary>
    public float MeasureWidth(string text, float fontSize) => text.Length == 0 ? 0 : _font.Measure(text, fontSize).X;
    public float LineHeight(float fontSize) => fontSize * 1.15f;
}

/*
 * Draws the world's renderers through each camera. DrawCameras makes one of two passes, chosen by
 * its argument: everything outside the "UI" layer, or that layer alone, so the canvas can be drawn
 * between them. For each camera it stores scale, position and viewport centre in fields, collects
 * the sorted queue and sends each item to the method for its type. Those methods place things with
 * ToScreen, so they are valid only while the camera fields are set. Camera rotation plays no part
 * in the mapping.
 */
using System.Numerics;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>Draws what each camera sees, cameras in depth order, renderers sorted by layer, order and hierarchy.</summary>
internal sealed class WorldRenderer
{
    // the eight directions of a high-contrast outline, worked out once rather than per chip per frame
    static readonly Vector2[] OutlineDirections =
        Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f))).ToArray();

    readonly TextureCache _textures;
    readonly GameFont _font;
    /// <summary>
    /// The queue and camera list are kept as fields so that they are reused from frame to frame.
    /// </summary>
    readonly RenderQueue _queue = new();
    readonly List<Camera> _cameras = new();

    // the camera being drawn
    float _ppu, _camX, _camY, _centerX, _centerY;
    int _screenH;

    public WorldRenderer(TextureCache textures, GameFont font)
    {
        _textures = textures;
        _font = font;
    }

    /// <summary>
    /// Looked up once, when the type is first used, so the layer name must be resolvable by then.
    /// </summary>
    static readonly int UiLayer = SortingLayer.GetLayerValueFromName("UI");

    /// <summary>Draws every camera: the layers under the canvas, or (with <paramref name="uiLayer"/>) only the "UI" layer over it.</summary>
    public void DrawCameras(bool uiLayer)
    {
        RenderQueue.SortedCameras(_cameras);
        _screenH = Vostra.Engine.Screen.height;
        foreach (var cam in _cameras)
        {
            var r = cam.rect;
            // The camera's rect is in fractions of the screen with y from the bottom, so the
            // viewport's lower edge is vyUp and its top in raylib terms is _screenH - vyUp - vh.
            int vx = (int)(Vostra.Engine.Screen.width * r.X), vyUp = (int)(_screenH * r.Y);
            int vw = (int)cam.pixelWidth, vh = (int)cam.pixelHeight;
            // Only the pass under the canvas clears; filling the background in the second pass
            // would paint over the canvas.
            if (!uiLayer && cam.clearFlags == CameraClearFlags.SolidColor)
            {
                Draw.Reset();
                Raylib.DrawRectangle(vx, _screenH - vyUp - vh, vw, vh, Draw.Straight(cam.backgroundColor));
            }
            // Pixels per world unit: 0.01 units per pixel gives 100.
            _ppu = 1f / cam.unitsPerPixel;
            var p = cam.transform.position;
            _camX = p.X;
            _camY = p.Y;
            _centerX = vx + vw / 2f;
            _centerY = vyUp + vh / 2f;
            _queue.Collect(cam);
            foreach (var renderer in _queue.items)
            {
                if ((renderer.sortingLayerValue == UiLayer) == uiLayer) DrawRenderer(renderer);
            }
        }
        Draw.Reset();
    }

    /// <summary>
    /// With 100 pixels per unit, the centre at (640, 360), height 720 and the camera at the origin,
    /// world (1, 2) lands at (740, 160).
    /// </summary>
    Vector2 ToScreen(float wx, float wy) => new(_centerX + (wx - _camX) * _ppu, _screenH - (_centerY + (wy - _camY) * _ppu));

    void DrawRenderer(Vostra.Engine.Renderer renderer)
    {
        switch (renderer)
        {
            case SpriteRenderer sr: DrawSprite(sr); break;
            case TextMesh tm: DrawText(tm); break;
            case LineRenderer lr: DrawLine(lr); break;
            case ParticleSystem ps: DrawParticles(ps); break;
        }
    }

    void DrawSprite(SpriteRenderer sr)
    {
        var sprite = sr.sprite;
        if (sprite == null || sr.color.a <= 0) return;
        var t = sr.transform;
        var pos = t.position;
        var scale = t.lossyScale;
        var tex = _textures.Get(sprite.texture);
        Draw.Use(Draw.Blend.Premultiplied);
        var color = sr.color;
        if (RenderSettings.highContrast && sprite.contrastRole == ContrastRole.Darken)
            color = new Vostra.Engine.Color(color.r * RenderSettings.DarkenFactor, color.g * RenderSettings.DarkenFactor, color.b * RenderSettings.DarkenFactor, color.a);
        var tint = Draw.Premultiplied(color);
        // Sliced sprites leave here, so flips, rotation and the high-contrast outline do not reach
        // them; darkening, already in the tint, does.
        if (sr.drawMode == SpriteDrawMode.Sliced && sprite.hasBorder)
        {
            DrawSliced(tex, sprite, pos, sr.size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), tint);
            return;
        }
        // A negative scale mirrors too, so together with the flip flag the two cancel out.
        bool flipX = sr.flipX ^ (scale.X < 0);
        bool flipY = sr.flipY ^ (scale.Y < 0);
        var rect = sprite.rect;
        float dw = rect.width / sprite.pixelsPerUnit * MathF.Abs(scale.X) * _ppu;
        float dh = rect.height / sprite.pixelsPerUnit * MathF.Abs(scale.Y) * _ppu;
        if (dw < 0.5f || dh < 0.5f) return;
        // A negative source size makes raylib mirror the image inside the same destination.
        var src = new Rectangle(rect.x, rect.y, flipX ? -rect.width : rect.width, flipY ? -rect.height : rect.height);
        var screen = ToScreen(pos.X, pos.Y);
        // The pivot moves with the mirrored image: 0.25 becomes 0.75, so the same point of the
        // picture stays on the transform's position.
        float px = flipX ? 1 - sprite.pivot.X : sprite.pivot.X;
        float py = flipY ? 1 - sprite.pivot.Y : sprite.pivot.Y;
        // Pivots count from the bottom and origin from the top, hence 1 - py.
        var origin = new Vector2(px * dw, (1 - py) * dh);
        var dest = new Rectangle(screen.X, screen.Y, dw, dh);
        if (RenderSettings.highContrast && sprite.contrastRole == ContrastRole.Outline)
        {
            // eight dark copies around the sprite make its silhouette stand out on any tile
            float o = MathF.Max(1.5f, MathF.Max(dw, dh) * RenderSettings.OutlineShare);
            // The copies take the sprite's alpha, so the outline fades along with it. They are
            // drawn first so the sprite covers their middle.
            var dark = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, tint.A);
            for (int i = 0; i < 8; i++)
            {
                var shifted = new Rectangle(dest.X + OutlineDirections[i].X * o, dest.Y + OutlineDirections[i].Y * o, dw, dh);
                Raylib.DrawTexturePro(tex, src, shifted, origin, -t.rotation, dark);
            }
        }
        Raylib.DrawTexturePro(tex, src, dest, origin, -t.rotation, tint);
    }

    void DrawSliced(Raylib_cs.Texture2D tex, Sprite sprite, Vector3 pos, Vector2 worldSize, Raylib_cs.Color tint)
    {
        float w = worldSize.X * _ppu, h = worldSize.Y * _ppu;
        var c = ToScreen(pos.X, pos.Y);
        float left = c.X - sprite.pivot.X * w, top = c.Y - (1 - sprite.pivot.Y) * h;
        // Screen pixels per sprite pixel, used to scale the borders: 100 pixels per unit over a
        // sprite at 50 gives 2.
        float k = _ppu / sprite.pixelsPerUnit;
        NineSlice.Draw(tex, sprite, new Rectangle(left, top, w, h), k, tint);
    }

    void DrawText(TextMesh tm)
    {
        if (string.IsNullOrEmpty(tm.text) || tm.color.a <= 0) return;
        var t = tm.transform;
        var pos = t.position;
        // Font size is in world units, scaled by the height scale alone; text under one pixel is
        // skipped.
        float size = tm.fontSize * MathF.Abs(t.lossyScale.Y) * _ppu;
        if (size < 1) return;
        Draw.Use(Draw.Blend.Straight);
        var measured = _font.Measure(tm.text, size);
        var anchor = ToScreen(pos.X, pos.Y);
        float x = tm.alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - measured.X,
            _ => anchor.X - measured.X / 2f,
        };
        var at = new Vector2(x, anchor.Y - measured.Y / 2f);
        // Outline width is a share of the text size: 0.05 at 40 pixels gives 2.
        TextDrawing.DrawOutlined(_font, tm.text, at, size, tm.color, tm.outlineColor, tm.outlineWidth * size);
    }

    void DrawLine(LineRenderer lr)
    {
        int n = lr.positionCount;
        if (n < 2) return;
        Draw.Use(lr.additive ? Draw.Blend.AdditivePremultiplied : Draw.Blend.Straight);
        for (int i = 0; i < n - 1; i++)
        {
            // Each segment has one width and colour, taken at its middle: three points give
            // samples at 0.25 and 0.75, so the pure start and end values are not reached.
            float f0 = (float)i / (n - 1), f1 = (float)(i + 1) / (n - 1);
            var a = lr.GetWorldPosition(i);
            var b = lr.GetWorldPosition(i + 1);
            float width = Mathf.LerpUnclamped(lr.startWidth, lr.endWidth, (f0 + f1) / 2f) * _ppu;
            var color = Vostra.Engine.Color.Lerp(lr.startColor, lr.endColor, (f0 + f1) / 2f);
            var rc = lr.additive ? Draw.Premultiplied(color) : Draw.Straight(color);
            var sa = ToScreen(a.X, a.Y);
            var sb = ToScreen(b.X, b.Y);
            Raylib.DrawLineEx(sa, sb, MathF.Max(1f, width), rc);
            // A disc at each inner point fills the notch where two segments meet at an angle; the
            // two ends stay flat.
            if (i > 0) Raylib.DrawCircleV(sa, MathF.Max(0.5f, width / 2f), rc);
        }
    }

    void DrawParticles(ParticleSystem ps)
    {
        if (ps.particleCount == 0) return;
        var sprite = ps.sprite;
        Draw.Use(ps.additive ? Draw.Blend.AdditivePremultiplied : Draw.Blend.Premultiplied);
        // The default texture is never drawn: without a sprite each particle becomes a disc and
        // the loop moves on.
        Raylib_cs.Texture2D tex = sprite != null ? _textures.Get(sprite.texture) : default;
        foreach (ref readonly var p in ps.particles)
        {
            var (size, color) = ps.Appearance(p);
            if (color.a <= 0.004f) continue;
            var s = ToScreen(p.position.X, p.position.Y);
            float d = size * _ppu;
            if (sprite == null)
            {
                Raylib.DrawCircleV(s, d / 2f, Draw.Premultiplied(color));
                continue;
            }
            var rect = sprite.rect;
            // Particle size sets the width and height follows the sprite's shape: a 64 by 32
            // sprite at 20 pixels is drawn 20 by 10, centred on the particle.
            float aspect = (float)rect.height / rect.width;
            var dest = new Rectangle(s.X, s.Y, d, d * aspect);
            Raylib.DrawTexturePro(tex, new Rectangle(rect.x, rect.y, rect.width, rect.height), dest,
                new Vector2(d / 2f, d * aspect / 2f), -p.rotation, Draw.Premultiplied(color));
        }
    }
}

using System.Numerics;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>Draws a bordered sprite stretched over a rectangle; borders scale by <c>k</c> screen pixels per texture pixel.</summary>
internal static class NineSlice
{
    public static void Draw(Raylib_cs.Texture2D tex, Sprite sprite, Rectangle dest, float k, Raylib_cs.Color tint)
        => DrawWithBorders(tex, sprite, dest, sprite.border * k, tint);

    /// <summary>Draws with the borders given in screen pixels (left, bottom, right, top).</summary>
    public static void DrawWithBorders(Raylib_cs.Texture2D tex, Sprite sprite, Rectangle dest, Vector4 drawn, Raylib_cs.Color tint)
    {
        var r = sprite.rect;
        var b = sprite.border; // left, bottom, right, top
        float l = b.X, bo = b.Y, ri = b.Z, to = b.W;
        float dl = drawn.X, db = drawn.Y, dr = drawn.Z, dt = drawn.W;
        // shrink borders when the rectangle is smaller than both borders together
        float sx = dl + dr > dest.Width && dl + dr > 0 ? dest.Width / (dl + dr) : 1f;
        float sy = dt + db > dest.Height && dt + db > 0 ? dest.Height / (dt + db) : 1f;
        dl *= sx; dr *= sx; dt *= sy; db *= sy;

        // drawn every frame for every panel: the edges live on the stack
        Span<float> srcX = stackalloc float[] { r.x, r.x + l, r.x + r.width - ri, r.x + r.width };
        Span<float> srcY = stackalloc float[] { r.y, r.y + to, r.y + r.height - bo, r.y + r.height };
        Span<float> dstX = stackalloc float[] { dest.X, dest.X + dl, dest.X + dest.Width - dr, dest.X + dest.Width };
        Span<float> dstY = stackalloc float[] { dest.Y, dest.Y + dt, dest.Y + dest.Height - db, dest.Y + dest.Height };
        for (int iy = 0; iy < 3; iy++)
        {
            for (int ix = 0; ix < 3; ix++)
            {
                float sw = srcX[ix + 1] - srcX[ix], sh = srcY[iy + 1] - srcY[iy];
                float dw = dstX[ix + 1] - dstX[ix], dh = dstY[iy + 1] - dstY[iy];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
                Raylib.DrawTexturePro(tex, new Rectangle(srcX[ix], srcY[iy], sw, sh), new Rectangle(dstX[ix], dstY[iy], dw, dh),
                    Vector2.Zero, 0, tint);
            }
        }
    }
}

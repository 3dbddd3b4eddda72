using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vostra.Engine.RaylibHost;

/// <summary>Colour conversion and blend-mode switching shared by the renderers.</summary>
internal static class Draw
{
    public enum Blend { None, Straight, Premultiplied, AdditivePremultiplied }

    static Blend _current = Blend.None;

    public static RColor Straight(Vostra.Engine.Color c) => new(To8(c.r), To8(c.g), To8(c.b), To8(c.a));

    /// <summary>Tint for premultiplied textures: the colour channels carry the alpha.</summary>
    public static RColor Premultiplied(Vostra.Engine.Color c) => new(To8(c.r * c.a), To8(c.g * c.a), To8(c.b * c.a), To8(c.a));

    static byte To8(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static void Use(Blend blend)
    {
        if (blend == _current) return;
        if (_current != Blend.None) Raylib.EndBlendMode();
        _current = blend;
        switch (blend)
        {
            case Blend.Straight:
                Raylib.BeginBlendMode(BlendMode.Alpha);
                break;
            case Blend.Premultiplied:
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                break;
            case Blend.AdditivePremultiplied:
                // one, one: glow adds light without darkening the soft edges of premultiplied art
                Rlgl.SetBlendFactors(1, 1, 0x8006);
                Raylib.BeginBlendMode(BlendMode.Custom);
                break;
        }
    }

    public static void Reset()
    {
        if (_current != Blend.None) Raylib.EndBlendMode();
        _current = Blend.None;
    }
}

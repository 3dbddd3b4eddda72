using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>The candy colours, in the game's colour-id order: Red, Green, Blue, Yellow, Purple, Orange.</summary>
internal static class ChipPalette
{
    public const int Count = 6;

    public static readonly string[] Names = ["Red", "Green", "Blue", "Yellow", "Purple", "Orange"];

    /// <summary>Lit side, body and shaded rim of each candy.</summary>
    public static readonly (SKColor Light, SKColor Base, SKColor Dark)[] Tones =
    [
        (new SKColor(255, 150, 140), new SKColor(236, 44, 58), new SKColor(140, 8, 30)),
        (new SKColor(190, 255, 140), new SKColor(72, 196, 52), new SKColor(18, 104, 36)),
        (new SKColor(150, 225, 255), new SKColor(36, 136, 240), new SKColor(14, 56, 160)),
        (new SKColor(255, 250, 170), new SKColor(255, 204, 28), new SKColor(206, 120, 0)),
        (new SKColor(236, 170, 255), new SKColor(166, 64, 222), new SKColor(84, 20, 138)),
        (new SKColor(255, 214, 140), new SKColor(255, 134, 24), new SKColor(190, 64, 6)),
    ];

    public static SKColor Light(int id) => Tones[id].Light;
    public static SKColor Base(int id) => Tones[id].Base;
    public static SKColor Dark(int id) => Tones[id].Dark;
}

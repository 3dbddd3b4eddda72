namespace Orvane.Scene.Art;

/// <summary>
/// One sprite's rectangle in the atlas. <see cref="X"/>, <see cref="Y"/> is the top-left pixel (row 0 is the top
/// row of <see cref="PaintedAtlas.Pixels"/>). The pivot is normalised 0..1 from the sprite's bottom-left corner.
/// <see cref="Border"/> is set only on sprites meant to be drawn nine-sliced.
/// </summary>
public sealed record AtlasRegion(
    string Name, int X, int Y, int Width, int Height,
    float PivotX = 0.5f, float PivotY = 0.5f, Border? Border = null);

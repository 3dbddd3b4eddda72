using System.Numerics;

namespace Vostra.Engine;

public enum SpriteDrawMode { Simple, Sliced }

/// <summary>Draws a sprite at the object's transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, ISpriteTarget
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; }

    /// <summary>World size for sliced drawing.</summary>
    public Vector2 size { get; set; } = Vector2.One;
}

/// <summary>A component whose colour clips can animate.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}

/// <summary>A component whose sprite clips can animate.</summary>
public interface ISpriteTarget
{
    Sprite? sprite { get; set; }
}

/// <summary>A component that fades a whole group; alpha clips prefer it over the object's own colour.</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}

using System.Numerics;

namespace Vostra.Engine;

/// <summary>Pixel rectangle of a texture (origin at the texture's top-left).</summary>
public readonly record struct RectInt(int x, int y, int width, int height);

/// <summary>A region of an atlas with a pivot and a size in world units.</summary>
public sealed class Sprite
{
    public string name { get; }
    public Texture2D texture { get; }
    public RectInt rect { get; }

    /// <summary>Normalised pivot, (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    public Sprite(string name, Texture2D texture, RectInt rect, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public bool hasBorder => border != Vector4.Zero;

    /// <summary>How the sprite changes when <see cref="RenderSettings.highContrast"/> is on.</summary>
    public ContrastRole contrastRole { get; set; }

    public override string ToString() => name;
}

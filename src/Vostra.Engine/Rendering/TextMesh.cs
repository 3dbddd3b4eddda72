namespace Vostra.Engine;

public enum TextAlignment { Left, Center, Right }

/// <summary>Text drawn in world space (score bubbles, titles), in the game's font.</summary>
public sealed class TextMesh : Renderer, IColorTarget
{
    public string text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float fontSize { get; set; } = 0.5f;
    public Color color { get; set; } = Color.white;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public Color outlineColor { get; set; } = new(0.25f, 0.12f, 0.05f, 1f);

    /// <summary>Outline thickness as a fraction of the font size; 0 for none.</summary>
    public float outlineWidth { get; set; } = 0.06f;
    public bool bold { get; set; } = true;
}

namespace Vostra.Engine.UI;

/// <summary>The tints a selectable multiplies into its target graphic per state, and how fast it fades between them.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    /// <summary>A warm, clear set: a light lift on hover, a distinct darker press, a greyed, half-faded disabled state.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(1f, 0.97f, 0.92f),
        pressedColor = new Color(0.8f, 0.75f, 0.7f),
        selectedColor = Color.white,
        disabledColor = new Color(0.72f, 0.72f, 0.72f, 0.6f),
        colorMultiplier = 1f,
        fadeDuration = 0.08f,
    };
}

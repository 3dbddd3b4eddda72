namespace Vostra.Engine.UI;

/// <summary>
/// The look of the default controls: a plain neutral palette, rounded corners and soft shadows. A game sets its
/// own values once, before it builds its interface.
/// </summary>
public static class UIStyle
{
    public static Color panel = new(0.94f, 0.94f, 0.94f, 0.97f);
    public static Color panelOutline = new(1f, 1f, 1f, 0.7f);
    public static Color button = new(0.55f, 0.6f, 0.68f);
    public static Color buttonLip = new(0.36f, 0.4f, 0.46f);
    public static Color field = new(1f, 1f, 1f, 0.95f);
    public static Color fieldText = new(0.15f, 0.15f, 0.15f);
    public static Color placeholderText = new(0.15f, 0.15f, 0.15f, 0.45f);
    public static Color track = new(0.3f, 0.3f, 0.3f, 0.35f);
    public static Color fill = new(0.4f, 0.6f, 0.85f);
    public static Color check = new(0.3f, 0.5f, 0.75f);
    public static Color itemHighlight = new(0.85f, 0.88f, 0.95f);
    public static float cornerRadius = 18f;
    public static float smallRadius = 10f;
    public static int fontSize = 30;
}

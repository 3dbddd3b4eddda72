namespace Vostra.Engine.UI;

/// <summary>The default look: a warm casual palette, rounded corners and soft shadows, used by the default controls.</summary>
public static class UIStyle
{
    public static Color panel = new(1f, 0.96f, 0.88f, 0.97f);
    public static Color panelOutline = new(1f, 1f, 1f, 0.7f);
    public static Color button = new(1f, 0.62f, 0.2f);
    public static Color buttonLip = new(0.78f, 0.38f, 0.08f);
    public static Color field = new(1f, 1f, 1f, 0.95f);
    public static Color fieldText = new(0.33f, 0.2f, 0.1f);
    public static Color placeholderText = new(0.33f, 0.2f, 0.1f, 0.45f);
    public static Color track = new(0.45f, 0.28f, 0.16f, 0.35f);
    public static Color fill = new(0.45f, 0.8f, 0.25f);
    public static Color check = new(0.35f, 0.72f, 0.2f);
    public static Color itemHighlight = new(1f, 0.85f, 0.6f);
    public static float cornerRadius = 18f;
    public static float smallRadius = 10f;
    public static int fontSize = 30;
}

using Vostra.Engine.UI;

namespace Orvane.Scene.Start;

/// <summary>The game's own name and its warm casual palette for the engine's default controls.</summary>
public static class GameLook
{
    public const string ProductName = "Orvane";

    /// <summary>Sets the product and the palette; before the data folder is asked for and before any control is built.</summary>
    public static void Apply()
    {
        Application.productName = ProductName;
        Application.identifier = "com.vostra.orvane";
        UIStyle.panel = new Color(1f, 0.96f, 0.88f, 0.97f);
        UIStyle.panelOutline = new Color(1f, 1f, 1f, 0.7f);
        UIStyle.button = new Color(1f, 0.62f, 0.2f);
        UIStyle.buttonLip = new Color(0.78f, 0.38f, 0.08f);
        UIStyle.field = new Color(1f, 1f, 1f, 0.95f);
        UIStyle.fieldText = new Color(0.33f, 0.2f, 0.1f);
        UIStyle.placeholderText = new Color(0.33f, 0.2f, 0.1f, 0.45f);
        UIStyle.track = new Color(0.45f, 0.28f, 0.16f, 0.35f);
        UIStyle.fill = new Color(0.45f, 0.8f, 0.25f);
        UIStyle.check = new Color(0.35f, 0.72f, 0.2f);
        UIStyle.itemHighlight = new Color(1f, 0.85f, 0.6f);
    }
}

namespace Vostra.Engine;

/// <summary>Named draw layers, drawn in this order.</summary>
public static class SortingLayer
{
    public static readonly string[] layers = { "Background", "Default", "Foreground", "UI" };

    public static int GetLayerValueFromName(string name)
    {
        for (int i = 0; i < layers.Length; i++)
            if (layers[i] == name) return i;
        return 1; // unknown names draw as "Default"
    }
}

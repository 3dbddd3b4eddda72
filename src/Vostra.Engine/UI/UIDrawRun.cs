using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>A run of text in one style: top-left corner of its glyph box in screen pixels (y up), size in pixels.</summary>
public struct UIDrawRun
{
    public string text;
    public Vector2 position;
    public float fontSize;
    public float width;
    public Color color;
    public bool bold;
}

namespace Vostra.Engine.UI;

/// <summary>What text layout needs to know; sizes in local units.</summary>
public struct TextSettings
{
    public float fontSize;
    public float width;
    public float height;
    public HorizontalWrapMode horizontalOverflow;
    public VerticalWrapMode verticalOverflow;
    public TextAnchor alignment;
    public float lineSpacing;
    public bool richText;
    public bool bold;
}

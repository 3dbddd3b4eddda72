namespace Vostra.Engine.UI;

/// <summary>Measures text in the font the host draws with. Sizes are in whatever unit the font size is given in.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a single line of text.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>The distance between the tops of two lines at spacing 1.</summary>
    float LineHeight(float fontSize);

    /// <summary>Bold may be wider in a real font; by default it measures as regular.</summary>
    float MeasureWidth(string text, float fontSize, bool bold) => MeasureWidth(text, fontSize);
}

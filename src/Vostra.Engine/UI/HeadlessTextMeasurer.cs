namespace Vostra.Engine.UI;

/// <summary>
/// A deterministic stand-in for a font: each character is a fixed fraction of the size wide (narrow 0.3, regular
/// 0.55, capitals 0.65, wide 0.85), bold is 5 % wider, a line is 1.2 × the size. Good enough for layout tests and
/// headless runs.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public static readonly HeadlessTextMeasurer instance = new();

    public const float Narrow = 0.3f, Regular = 0.55f, Capital = 0.65f, Wide = 0.85f, LineFactor = 1.2f;

    public static float CharWidth(char c)
    {
        if (c is ' ' or 'i' or 'l' or 'j' or 't' or 'f' or 'I' or '.' or ',' or ':' or ';' or '\'' or '|' or '!' or '1') return Narrow;
        if (c is 'm' or 'w' or 'M' or 'W' or '@') return Wide;
        if (char.IsUpper(c)) return Capital;
        return Regular;
    }

    public float MeasureWidth(string text, float fontSize)
    {
        float w = 0;
        foreach (var c in text) w += CharWidth(c);
        return w * fontSize;
    }

    public float MeasureWidth(string text, float fontSize, bool bold) => MeasureWidth(text, fontSize) * (bold ? 1.05f : 1f);

    public float LineHeight(float fontSize) => fontSize * LineFactor;
}

namespace Vostra.Engine.UI;

/// <summary>
/// A laid-out piece of one line in one style. Positions are in the text's local units measured from the lower-left
/// corner of its rectangle, y up: <see cref="x"/> is the left edge of the run, <see cref="top"/> the top of its line.
/// <see cref="hasColor"/> says a colour tag set <see cref="color"/>; otherwise the run takes the text's colour.
/// </summary>
public readonly record struct TextRun(string text, Color color, bool hasColor, bool bold, float x, float top, float width, int line);

namespace Vostra.Engine.UI;

/// <summary>A piece of text in one style, as rich-text tags divide it.</summary>
public readonly record struct TextSpan(string text, Color color, bool bold);

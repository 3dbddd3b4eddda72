namespace Orvane.Tools;

public enum ScriptActionKind { Swap, Tap, Click, Key, Debug, Page, Type }

/// <summary>One line of an input script: what to do at which frame.</summary>
public sealed record ScriptAction(int frame, ScriptActionKind kind, int2 cell, Side direction, Vector2 point, KeyCode key, int line)
{
    /// <summary>The debug action's or the page's name, or the text typed, for the kinds that take one.</summary>
    public string name { get; init; } = "";
}

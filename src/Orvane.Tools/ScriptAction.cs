namespace Orvane.Tools;

public enum ScriptActionKind { Swap, Tap, Click, Key }

/// <summary>One line of an input script: what to do at which frame.</summary>
public sealed record ScriptAction(int frame, ScriptActionKind kind, int2 cell, Side direction, Vector2 point, KeyCode key, int line);

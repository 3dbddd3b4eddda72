namespace Vostra.Engine.RaylibHost;

/// <summary>The window's size and position while windowed, and whether it was full screen.</summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool fullscreen);

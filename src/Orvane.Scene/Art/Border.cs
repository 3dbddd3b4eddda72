namespace Orvane.Scene.Art;

/// <summary>Nine-slice border of a sprite, in atlas pixels: left, bottom, right, top.</summary>
public readonly record struct Border(int L, int B, int R, int T);

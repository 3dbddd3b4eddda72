using SkiaSharp;

namespace Orvane.Scene.Art;

/// <summary>A sprite to paint: its size in pixels, how to paint it onto a cleared canvas of that size, pivot and border.</summary>
internal sealed record SpriteJob(
    string Name, int Width, int Height, Action<SKCanvas> Paint,
    float PivotX = 0.5f, float PivotY = 0.5f, Border? Border = null);

namespace Orvane.Scene.Start;

public sealed class GameStartOptions
{
    /// <summary>Start this level at once instead of the title.</summary>
    public int? level { get; init; }
    public bool headless { get; init; }
}

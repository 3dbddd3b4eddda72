namespace Orvane.Scene.Start;

/// <summary>The first thing a player sees: the title over the sky with a few chips drifting.</summary>
public static class TitleScreen
{
    public static GameObject Build()
    {
        var root = new GameObject("Title");
        return root;
    }
}

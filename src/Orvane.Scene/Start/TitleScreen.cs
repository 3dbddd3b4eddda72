namespace Orvane.Scene.Start;

/// <summary>The first thing a player sees: the title over the sky with a few chips drifting.</summary>
public static class TitleScreen
{
    public static GameObject Build()
    {
        var root = new GameObject("Title");
        var title = new GameObject("Logo", root.transform);
        title.transform.localPosition = new Vector3(0, 2.2f, 0);
        var text = title.AddComponent<TextMesh>();
        text.text = "Orvane";
        text.fontSize = 1.4f;
        text.color = Color.FromHex("#FFF4D6");
        text.outlineColor = Color.FromHex("#7A3B12");
        text.sortingLayerName = "UI";
        return root;
    }
}

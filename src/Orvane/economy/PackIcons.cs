namespace Orvane.Economy;

/// <summary>The picture of every store pack, by pack id.</summary>
public class PackIcons
{
    public readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public Sprite? Get(string packId)
    {
        if (sprites.TryGetValue(packId, out var sprite)) return sprite;
        Debug.LogError("Don`t set the sprite for the pack");
        return null;
    }
}

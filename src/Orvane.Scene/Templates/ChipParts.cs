using Orvane.Chips;
using Orvane.Scene.Art;

namespace Orvane.Scene.Templates;

/// <summary>The parts every chip template is made of: renderers, the standard clips, and the chip with its kind.</summary>
internal static class ChipParts
{
    /// <summary>A painted power-up sprite; a spark stands in for a missing one.</summary>
    public static Sprite PowerUpSprite(string name) => ArtLibrary.TryGet(name, out var s) ? s : BoardArt.Get("Spark");

    public static SpriteRenderer Renderer(GameObject go, Sprite? sprite, int order, string layer = "Default")
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>The four clips of an ordinary chip: popping in, landing, going, the hint pulse.</summary>
    public static List<Clip> StandardClips() => new()
    {
        new("Awake", ChipClips.Awake()), new("Hit", ChipClips.Hit()),
        new("Destroying", ChipClips.Destroying()), new("Flashing", ChipClips.Flashing()),
    };

    /// <summary>
    /// Adds, in this order, the clip player, the chip (colour id and clips), the kind (then <paramref name="setUp"/>
    /// on it), the clip-event relay and the burst played when it goes.
    /// </summary>
    public static TKind MakeChip<TKind>(GameObject go, int id, List<Clip> clips, string burst, Action<TKind>? setUp = null)
        where TKind : MonoBehaviour, new()
    {
        go.AddComponent<Vostra.Engine.Animation>();
        var chip = go.AddComponent<Chip>();
        chip.id = id;
        chip.clips_serialized = clips;
        var kind = go.AddComponent<TKind>();
        setUp?.Invoke(kind);
        go.AddComponent<ChipAnimationEvent>();
        go.AddComponent<ChipBurst>().effect = burst;
        return kind;
    }
}

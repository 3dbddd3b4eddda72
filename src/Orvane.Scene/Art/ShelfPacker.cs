namespace Orvane.Scene.Art;

/// <summary>
/// Packs rectangles into rows ("shelves"), tallest first. Each rectangle gets <see cref="Padding"/> pixels on every
/// side so that the painter can extend its edge pixels there and filtering never bleeds a neighbour in.
/// </summary>
internal static class ShelfPacker
{
    public const int Padding = 2;

    /// <summary>Top-left pixel of each rectangle (inside its padding), or null when they do not fit in size × size.</summary>
    public static (int X, int Y)[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int size)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ThenBy(i => i)
            .ToArray();
        var places = new (int X, int Y)[sizes.Count];
        int shelfY = 0, shelfHeight = 0, x = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * Padding, h = sizes[i].Height + 2 * Padding;
            if (w > size) return null;
            if (x + w > size)
            {
                shelfY += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            if (shelfY + h > size) return null;
            places[i] = (x + Padding, shelfY + Padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return places;
    }
}

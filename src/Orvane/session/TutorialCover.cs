using Orvane.Board;
using Orvane.Grid;
using Orvane.Levels;

namespace Orvane.Session;

/// <summary>
/// The tutorial's dimming of the board. Sprites cannot punch holes, so the cover is laid as dark tiles over every
/// cell position that is not cut out, plus four wide bands around the board.
/// </summary>
public class TutorialCover : MonoBehaviour
{
    /// <summary>A plain white square. Scene data.</summary>
    public Sprite? square;
    public Color color = new(0.08f, 0.04f, 0.14f, 0.62f);
    public string sortingLayer = "Foreground";
    public int sortingOrder = 1;

    /// <summary>How far the bands reach beyond the board, in world units.</summary>
    public float margin = 40f;

    public override void Start()
    {
        if (square == null || Slot.all.Count == 0) return;
        float step = ProjectParameters.main?.slot_offset ?? 0.7f;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        Slot? any = null;
        foreach (var slot in Slot.all.Values)
        {
            any ??= slot;
            minX = Math.Min(minX, slot.x); maxX = Math.Max(maxX, slot.x);
            minY = Math.Min(minY, slot.y); maxY = Math.Max(maxY, slot.y);
        }
        // cell positions in the holder follow the grid: one known cell fixes the origin
        var origin = new Vector2(any!.transform.localPosition.X - any.x * step, any.transform.localPosition.Y - any.y * step);
        Vector2 At(int x, int y) => origin + new Vector2(x * step, y * step);

        for (int x = minX; x <= maxX; x++)
            for (int y = minY; y <= maxY; y++)
            {
                var slot = Slot.GetSlot(new int2(x, y));
                if (slot != null && slot.isTutorialCutOff) continue;
                Piece(At(x, y), new Vector2(step, step));
            }

        var low = At(minX, minY) - new Vector2(step, step) * 0.5f;
        var high = At(maxX, maxY) + new Vector2(step, step) * 0.5f;
        float width = high.X - low.X;
        Piece(new Vector2((low.X + high.X) / 2, high.Y + margin / 2), new Vector2(width + 2 * margin, margin));
        Piece(new Vector2((low.X + high.X) / 2, low.Y - margin / 2), new Vector2(width + 2 * margin, margin));
        Piece(new Vector2(low.X - margin / 2, (low.Y + high.Y) / 2), new Vector2(margin, high.Y - low.Y));
        Piece(new Vector2(high.X + margin / 2, (low.Y + high.Y) / 2), new Vector2(margin, high.Y - low.Y));
    }

    void Piece(Vector2 position, Vector2 size)
    {
        var go = new GameObject("Dim", transform);
        go.transform.localPosition = new Vector3(position, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = square;
        sr.color = color;
        sr.sortingLayerName = sortingLayer;
        sr.sortingOrder = sortingOrder;
        var native = square!.size;
        go.transform.localScale = new Vector3(size.X / native.X, size.Y / native.Y, 1);
    }
}

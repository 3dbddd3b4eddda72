/*
 * Turns the number of children into a column count, then derives the preferred size and the placed
 * cells from it. Columns is the shared step: preferredHeight and Arrange both give it the current
 * width, so they agree on the rows. Each of the three entry points calls CollectChildren before
 * reading rectChildren.
 */
using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Places children in cells of <see cref="cellSize"/>, filling rows left to right from the top. The column count
/// comes from the constraint, or (flexible) from how many cells fit the width. The block of cells sits by the child
/// alignment.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set { field = value; LayoutInputs.Touch(); } } = new(100f, 100f);
    public Vector2 spacing { get; set { field = value; LayoutInputs.Touch(); } }
    public Constraint constraint { get; set { field = value; LayoutInputs.Touch(); } }
    public int constraintCount { get; set { field = value; LayoutInputs.Touch(); } } = 2;

    int Columns(int n, float width)
    {
        if (n == 0) return 0;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: return Math.Max(1, constraintCount);
            // Division rounded up: 7 children in 3 rows gives (7 + 2) / 3 = 3 columns.
            case Constraint.FixedRowCount: return Math.Max(1, (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
            default:
                float inner = width - padding.horizontal;
                // A row has one gap fewer than cells, so one spacing is added before dividing: 320
                // wide, cells of 100, spacing 10 gives 330 / 110 = 3. The small constant keeps
                // float rounding from losing a column that just fits. A step of zero or less
                // cannot be divided by, so everything goes in one row.
                int fit = cellSize.X + spacing.X <= 0 ? n : (int)MathF.Floor((inner + spacing.X + 1e-3f) / (cellSize.X + spacing.X));
                return Math.Clamp(fit, 1, n);
        }
    }

    public override float preferredWidth
    {
        get
        {
            CollectChildren();
            int n = rectChildren.Count;
            // A flexible grid asks for a single row; the fixed modes ignore the width, so 0 is
            // passed.
            int cols = constraint == Constraint.Flexible ? n : Columns(n, 0);
            return padding.horizontal + (cols == 0 ? 0 : cols * cellSize.X + (cols - 1) * spacing.X);
        }
    }

    public override float preferredHeight
    {
        get
        {
            CollectChildren();
            int n = rectChildren.Count;
            int cols = Columns(n, rectTransform.size.X);
            int rows = cols == 0 ? 0 : (n + cols - 1) / cols;
            return padding.vertical + (rows == 0 ? 0 : rows * cellSize.Y + (rows - 1) * spacing.Y);
        }
    }

    public override void Arrange()
    {
        CollectChildren();
        int n = rectChildren.Count;
        if (n == 0) return;
        int cols = Columns(n, rectTransform.size.X);
        int rows = (n + cols - 1) / cols;
        // A fixed column count can exceed the children; only occupied columns count when the block
        // is aligned.
        int usedCols = Math.Min(cols, n);
        float blockW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float x0 = StartOffset(0, blockW), y0 = StartOffset(1, blockH);
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            Place(rectChildren[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}

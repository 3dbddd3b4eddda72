using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Session;

/// <summary>
/// The board as colour ids, for the move search's quick question "can a match form at this cell?" without touching
/// chips or scene objects. It answers exactly as the line and square analyses decide whether they find anything,
/// as long as no chip is busy (then whether a chip can match does not depend on where it stands).
/// </summary>
internal sealed class ColourGrid
{
    const int None = int.MinValue;

    static readonly int2[] LineSteps = BuildLineSteps();
    static readonly int2[,] SquareCorners = BuildSquareCorners();

    int[] _colour = Array.Empty<int>();
    int _minX, _minY, _width, _height;

    static int2[] BuildLineSteps()
    {
        var steps = new int2[4];
        for (int k = 0; k < 4; k++) steps[k] = Utils.SideOffset(Utils.straightSides[k]);
        return steps;
    }

    static int2[,] BuildSquareCorners()
    {
        var corners = new int2[4, 3];
        for (int k = 0; k < 4; k++)
            for (int r = 0; r < 3; r++)
                corners[k, r] = Utils.SideOffset(Utils.RotateSide(Utils.straightSides[k], r));
        return corners;
    }

    /// <summary>Reads the colour of every cell's chip; a cell without a chip that can match reads as none.</summary>
    public void Fill(SlotMap cells)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var s in cells.Values)
        {
            minX = Math.Min(minX, s.coord.x); maxX = Math.Max(maxX, s.coord.x);
            minY = Math.Min(minY, s.coord.y); maxY = Math.Max(maxY, s.coord.y);
        }
        // one ring of empty cells round the board, so that the walks need no bounds test at its edge
        _minX = minX - 1;
        _minY = minY - 1;
        _width = maxX - minX + 3;
        _height = maxY - minY + 3;
        int n = _width * _height;
        if (_colour.Length < n) _colour = new int[n];
        Array.Fill(_colour, None, 0, n);
        foreach (var s in cells.Values)
        {
            var c = s.chip;
            if (c != null && c.IsMatcheble()) _colour[Index(s.coord)] = c.id;
        }
    }

    int Index(int2 p) => (p.y - _minY) * _width + (p.x - _minX);

    int At(int2 p)
    {
        int x = p.x - _minX, y = p.y - _minY;
        return (uint)x < (uint)_width && (uint)y < (uint)_height ? _colour[y * _width + x] : None;
    }

    bool Compatible(int2 p, int id)
    {
        int c = At(p);
        return c != None && (c == id || c == Chip.universalColorId);
    }

    public void Swap(int2 a, int2 b)
    {
        int ia = Index(a), ib = Index(b);
        (_colour[ia], _colour[ib]) = (_colour[ib], _colour[ia]);
    }

    /// <summary>Whether the line or the square analysis would find a match through the cell.</summary>
    public bool CanMatchAt(int2 cell)
    {
        int id = At(cell);
        if (id == None) return false;
        if (id != Chip.universalColorId) return HasLine(cell, id) || HasSquare(cell, id);
        // a universal chip tries every colour
        for (int i = 0; i < 6; i++)
            if (HasLine(cell, i) || HasSquare(cell, i)) return true;
        return false;
    }

    int Run(int2 cell, int2 step, int id)
    {
        int count = 0;
        var p = cell + step;
        while (Compatible(p, id))
        {
            count++;
            p += step;
        }
        return count;
    }

    // straight sides: Top, Bottom, Right, Left
    bool HasLine(int2 cell, int id) =>
        Run(cell, LineSteps[2], id) + Run(cell, LineSteps[3], id) >= 2
        || Run(cell, LineSteps[0], id) + Run(cell, LineSteps[1], id) >= 2;

    bool HasSquare(int2 cell, int id)
    {
        for (int k = 0; k < 4; k++)
        {
            if (Compatible(cell + SquareCorners[k, 0], id) && Compatible(cell + SquareCorners[k, 1], id)
                && Compatible(cell + SquareCorners[k, 2], id)) return true;
        }
        return false;
    }
}

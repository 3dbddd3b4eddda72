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
    const int Universal = Chip.universalColorId;

    static readonly int2[] LineSteps = BuildLineSteps();
    static readonly int2[] SquareSteps = BuildSquareSteps();

    int[] _colour = Array.Empty<int>();
    int _minX, _minY, _width;

    // the steps as index offsets in the current grid: lines Top, Bottom, Right, Left; squares four corners of three
    readonly int[] _line = new int[4];
    readonly int[] _square = new int[12];

    static int2[] BuildLineSteps()
    {
        var steps = new int2[4];
        for (int k = 0; k < 4; k++) steps[k] = Utils.SideOffset(Utils.straightSides[k]);
        return steps;
    }

    static int2[] BuildSquareSteps()
    {
        var corners = new int2[12];
        for (int k = 0; k < 4; k++)
            for (int r = 0; r < 3; r++)
                corners[3 * k + r] = Utils.SideOffset(Utils.RotateSide(Utils.straightSides[k], r));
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
        // one ring of empty cells round the board: every walk stops on it, so no index leaves the grid
        _minX = minX - 1;
        _minY = minY - 1;
        _width = maxX - minX + 3;
        int n = _width * (maxY - minY + 3);
        if (_colour.Length < n) _colour = new int[n];
        Array.Fill(_colour, None, 0, n);
        foreach (var s in cells.Values)
        {
            var c = s.chip;
            if (c != null && c.IsMatcheble()) _colour[Index(s.coord)] = c.id;
        }
        for (int k = 0; k < 4; k++) _line[k] = Offset(LineSteps[k]);
        for (int k = 0; k < 12; k++) _square[k] = Offset(SquareSteps[k]);
    }

    int Index(int2 p) => (p.y - _minY) * _width + (p.x - _minX);

    int Offset(int2 step) => step.y * _width + step.x;

    public void Swap(int2 a, int2 b)
    {
        int ia = Index(a), ib = Index(b);
        (_colour[ia], _colour[ib]) = (_colour[ib], _colour[ia]);
    }

    /// <summary>Which of the session's two analyses of a cell can find a match there.</summary>
    [Flags]
    public enum Finds
    {
        Nothing = 0,
        /// <summary>The line analysis (for a universal chip: lines or squares of any colour).</summary>
        Line = 1,
        /// <summary>The square analysis.</summary>
        Square = 2,
        Both = Line | Square,
    }

    /// <summary>Which analyses would find a match through the cell; exact, so the others need not run.</summary>
    public Finds FindsAt(int2 cell)
    {
        int i = Index(cell);
        int id = _colour[i];
        if (id == None) return Finds.Nothing;
        if (id != Universal)
            return (HasLine(i, id) ? Finds.Line : Finds.Nothing) | (HasSquare(i, id) ? Finds.Square : Finds.Nothing);
        // a universal chip tries every colour, and its line analysis looks at squares too
        for (int c = 0; c < 6; c++)
            if (HasLine(i, c) || HasSquare(i, c)) return Finds.Both;
        return Finds.Nothing;
    }

    // the none of empty cells equals no colour id, so one compare pair decides
    bool Compatible(int i, int id)
    {
        int c = _colour[i];
        return c == id || c == Universal;
    }

    int Run(int i, int step, int id)
    {
        int count = 0;
        for (int p = i + step; Compatible(p, id); p += step) count++;
        return count;
    }

    // line steps: Top, Bottom, Right, Left
    bool HasLine(int i, int id) =>
        Run(i, _line[2], id) + Run(i, _line[3], id) >= 2
        || Run(i, _line[0], id) + Run(i, _line[1], id) >= 2;

    bool HasSquare(int i, int id)
    {
        var q = _square;
        for (int k = 0; k < 12; k += 3)
        {
            if (Compatible(i + q[k], id) && Compatible(i + q[k + 1], id) && Compatible(i + q[k + 2], id)) return true;
        }
        return false;
    }
}

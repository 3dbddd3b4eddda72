using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Session;

public partial class SessionAssistant
{
    // Walk buffers of the line analysis, one per straight side; reused, the analysis runs many times per move scan.
    readonly List<Chip>[] _sideChips = { new(), new(), new(), new() };
    readonly List<Chip> _squareChips = new();
    readonly List<Chip> _corner = new();

    static bool Compatible(Chip centre, int2 coord, out Chip? chip)
    {
        chip = null;
        if (!Slot.all.TryGetValue(coord, out var cell)) return false;
        var c = cell.chip;
        if (c == null) return false;
        if (c.id != centre.id && !c.IsUniversalColor()) return false;
        if (!c.IsMatcheble()) return false;
        chip = c;
        return true;
    }

    /// <summary>The line match through the cell (horizontal, vertical or both), or none.</summary>
    public Solution? MatchAnaliz(Slot slot)
    {
        var centre = slot.chip;
        if (centre == null || !centre.IsMatcheble()) return null;
        if (centre.IsUniversalColor()) return UniversalAnaliz(slot, centre, withLines: true);
        return LineAnaliz(slot, centre);
    }

    /// <summary>The square match the cell belongs to (all 2 × 2 squares through it together), or none.</summary>
    public Solution? MatchSquareAnaliz(Slot slot)
    {
        var centre = slot.chip;
        if (centre == null || !centre.IsMatcheble()) return null;
        if (centre.IsUniversalColor()) return UniversalAnaliz(slot, centre, withLines: false);
        return SquareAnaliz(slot, centre);
    }

    // An analysis the colour grid rules out would find nothing: it is skipped, not run.
    Solution? MatchAnaliz(Slot slot, ColourGrid.Finds finds) => (finds & ColourGrid.Finds.Line) != 0 ? MatchAnaliz(slot) : null;

    Solution? MatchSquareAnaliz(Slot slot, ColourGrid.Finds finds) => (finds & ColourGrid.Finds.Square) != 0 ? MatchSquareAnaliz(slot) : null;

    // A universal centre tries each colour; the richest match wins, the first found on a tie.
    Solution? UniversalAnaliz(Slot slot, Chip centre, bool withLines)
    {
        Solution? best = null;
        try
        {
            for (int i = 0; i < 6; i++)
            {
                centre.id = i;
                if (withLines)
                {
                    var line = LineAnaliz(slot, centre);
                    if (line != null && (best == null || line.potential > best.potential)) best = line;
                }
                var square = SquareAnaliz(slot, centre);
                if (square != null && (best == null || square.potential > best.potential)) best = square;
            }
        }
        finally
        {
            centre.id = Chip.universalColorId;
        }
        return best;
    }

    Solution? LineAnaliz(Slot slot, Chip centre)
    {
        var sides = Utils.straightSides;
        for (int k = 0; k < 4; k++)
        {
            var list = _sideChips[k];
            list.Clear();
            var offset = Utils.SideOffset(sides[k]);
            var coord = slot.coord + offset;
            while (Compatible(centre, coord, out var c))
            {
                list.Add(c!);
                coord += offset;
            }
        }
        // straightSides: Top, Bottom, Right, Left
        var top = _sideChips[0];
        var bottom = _sideChips[1];
        var right = _sideChips[2];
        var left = _sideChips[3];
        int hCount = right.Count + left.Count;
        int vCount = top.Count + bottom.Count;
        if (hCount < 2 && vCount < 2) return null;

        var s = NewSolution();
        s.h = hCount >= 2;
        s.v = vCount >= 2;
        s.x = slot.x;
        s.y = slot.y;
        s.id = centre.id;
        s.chips.Add(centre);
        if (s.h)
        {
            s.chips.AddRange(right);
            s.chips.AddRange(left);
        }
        if (s.v)
        {
            s.chips.AddRange(top);
            s.chips.AddRange(bottom);
        }
        Finish(s);
        return s;
    }

    Solution? SquareAnaliz(Slot slot, Chip centre)
    {
        _squareChips.Clear();
        foreach (var side in Utils.straightSides)
        {
            _corner.Clear();
            for (int r = 0; r < 3; r++)
            {
                var coord = slot.coord + Utils.SideOffset(Utils.RotateSide(side, r));
                if (!Compatible(centre, coord, out var c)) break;
                _corner.Add(c!);
            }
            if (_corner.Count < 3) continue;
            foreach (var c in _corner)
                if (!_squareChips.Contains(c)) _squareChips.Add(c);
        }
        if (_squareChips.Count < 3) return null;
        var s = NewSolution();
        s.q = true;
        s.x = slot.x;
        s.y = slot.y;
        s.id = centre.id;
        s.chips.Add(centre);
        s.chips.AddRange(_squareChips);
        Finish(s);
        return s;
    }

    // While the move search reuses its results, solutions come from its pool, reset; otherwise they are new.
    Solution NewSolution()
    {
        if (!_reuseResults) return new Solution();
        if (_solutionsUsed == _solutionPool.Count) _solutionPool.Add(new Solution());
        var s = _solutionPool[_solutionsUsed++];
        s.count = s.potential = s.id = s.x = s.y = 0;
        s.v = s.h = s.q = false;
        s.chips.Clear();
        return s;
    }

    static void Finish(Solution s)
    {
        s.count = s.chips.Count;
        int p = 0;
        foreach (var c in s.chips) p += c.GetPotencial();
        s.potential = p;
    }

    /// <summary>Every line and square match on the board, cell by cell; the same group is found from each of its cells.</summary>
    public List<Solution> FindSolutions()
    {
        var result = new List<Solution>();
        // on a still board the colour grid says which analyses can find anything (see the move search)
        bool probe = Chip.busyList.Count == 0 && Slot.all.Count > 0;
        if (probe) _colourGrid.Fill(Slot.all);
        foreach (var slot in Slot.all.Values)
        {
            var finds = probe ? _colourGrid.FindsAt(slot.coord) : ColourGrid.Finds.Both;
            var line = MatchAnaliz(slot, finds);
            if (line != null) result.Add(line);
            var square = MatchSquareAnaliz(slot, finds);
            if (square != null) result.Add(square);
        }
        return result;
    }

    /// <summary>Exchanges the chips of the move's cells for a trial, without moving them; a second call undoes it.</summary>
    public void AnalizSwap(Move move)
    {
        var a = Slot.GetSlot(move.from);
        var b = Slot.GetSlot(move.to);
        if (a == null || b == null) return;
        Slot.ExchangeForTrial(a, b);
    }
}

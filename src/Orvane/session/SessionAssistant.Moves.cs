using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>Quiet seconds before a hint.</summary>
    public float hintDelay = 5f;

    static readonly Side[] MoveDirections = { Side.Right, Side.Top };

    /// <summary>Every swap of two neighbouring chips that makes a match or mixes two power-ups, with its rating.</summary>
    public List<Move> FindMoves()
    {
        var moves = new List<Move>();
        CollectMoves(moves);
        return moves;
    }

    readonly List<Move> _reusedMoves = new();
    readonly List<Move> _movePool = new();
    readonly List<Solution> _solutionPool = new();
    int _movesUsed;
    int _solutionsUsed;
    bool _reuseResults;

    /// <summary>
    /// The same moves as <see cref="FindMoves"/>, in a list and objects the session reuses: they are only valid until
    /// the next call, so this is for callers that look at the moves at once and keep none of them.
    /// </summary>
    public List<Move> FindMovesReused()
    {
        _reusedMoves.Clear();
        _movesUsed = 0;
        _solutionsUsed = 0;
        _reuseResults = true;
        try { CollectMoves(_reusedMoves); }
        finally { _reuseResults = false; }
        return _reusedMoves;
    }

    Move NewMove(int2 from, int2 to)
    {
        Move move;
        if (!_reuseResults) move = new Move();
        else
        {
            if (_movesUsed == _movePool.Count) _movePool.Add(new Move());
            move = _movePool[_movesUsed];
            move.solution = null;
            move.potencial = 0;
        }
        move.from = from;
        move.to = to;
        return move;
    }

    void CollectMoves(List<Move> moves)
    {
        var builder = FieldAssistant.main;
        if (builder == null || !builder.gameObject.activeInHierarchy || Slot.all.Count == 0) return;

        // On a still board most trial swaps make nothing: the colour grid rules them out before any analysis.
        // While chips move, whether one can match depends on where it stands, so every trial is analysed.
        bool probe = Chip.busyList.Count == 0;
        if (probe) _colourGrid.Fill(Slot.all);
        // plain chips are most of the board: their pairs need no walk through the mix table
        bool plainMixes = MixTableNames(PlainChip);
        bool plainPairMixes = plainMixes && Mix.ContainsThisMix(PlainChip, PlainChip);

        foreach (var direction in MoveDirections)
        {
            foreach (var cell in Slot.all.Values)
            {
                var near = cell[direction];
                if (near == null || cell.block != null || near.block != null) continue;
                var a = cell.chip;
                var b = near.chip;
                if (a == null || b == null || a.id == b.id) continue;
                bool aPlain = a.chipType == PlainChip, bPlain = b.chipType == PlainChip;
                bool mix = aPlain && bPlain ? plainPairMixes
                    : (plainMixes || (!aPlain && !bPlain)) && Mix.ContainsThisMix(a.chipType, b.chipType);
                // which analyses can find anything at either cell after the swap; without the grid, all of them
                var at = ColourGrid.Finds.Both;
                var nearAt = ColourGrid.Finds.Both;
                if (probe)
                {
                    _colourGrid.Swap(cell.coord, near.coord);
                    at = _colourGrid.FindsAt(cell.coord);
                    nearAt = _colourGrid.FindsAt(near.coord);
                    _colourGrid.Swap(cell.coord, near.coord);
                    if (!mix && at == ColourGrid.Finds.Nothing && nearAt == ColourGrid.Finds.Nothing) continue;
                }

                var move = NewMove(cell.coord, near.coord);
                Slot.ExchangeForTrial(cell, near);
                var sa = BestOf(cell, at);
                var sb = BestOf(near, nearAt);
                Slot.ExchangeForTrial(cell, near);

                if (sa != null) move.potencial += sa.potential;
                if (sb != null) move.potencial += sb.potential;
                if (sa != null && sb != null) move.solution = sa.potential > sb.potential ? sa : sb;
                else move.solution = sa ?? sb;
                if (mix) move.potencial += 100;
                if (move.potencial <= 0) continue;
                moves.Add(move);
                if (_reuseResults) _movesUsed++;
            }
        }
    }

    readonly ColourGrid _colourGrid = new();

    const string PlainChip = "SimpleChip";

    // the same table as Mix.FindMix reads
    static bool MixTableNames(string kind)
    {
        var table = main?.mixes;
        if (table == null) return false;
        foreach (var m in table)
            if (m.pair.a == kind || m.pair.b == kind) return true;
        return false;
    }

    Solution? BestOf(Slot cell, ColourGrid.Finds finds)
    {
        var line = MatchAnaliz(cell, finds);
        var square = MatchSquareAnaliz(cell, finds);
        if (square != null && (line == null || square.potential > line.potential)) return square;
        return line;
    }

    /// <summary>Raised with the move a hint shows (the keyboard cursor goes there).</summary>
    public Action<Move>? onHint;

    /// <summary>Flashes the chips of one random useful move until the board changes.</summary>
    public void ShowHint()
    {
        if (!isPlaying) return;
        var moves = FindMovesReused();
        if (moves.Count == 0) return;
        var move = moves[Random.Range(0, moves.Count)];
        onHint?.Invoke(move);
        if (move.solution != null)
        {
            foreach (var c in move.solution.chips)
                if (c) c.Flashing(eventCount);
            return;
        }
        Slot.GetSlot(move.from)?.chip?.Flashing(eventCount);
        Slot.GetSlot(move.to)?.chip?.Flashing(eventCount);
    }

    IEnumerator ShowingHintRoutine()
    {
        int lastHint = 0;
        var quiet = new Utils.Hold(CanIWait);
        yield return new WaitForSeconds(1f);
        if (reachedTheTarget) yield break;
        while (true)
        {
            if (!isPlaying)
            {
                yield return null;
                continue;
            }
            yield return quiet.For(hintDelay);
            if (eventCount > lastHint)
            {
                lastHint = eventCount;
                ShowHint();
            }
            if (reachedTheTarget) yield break;
        }
    }

    IEnumerator ShuffleRoutine()
    {
        int lastCheck = 0;
        var quiet = new Utils.Hold(CanIWait);
        while (true)
        {
            yield return quiet.For(1f);
            if (eventCount > lastCheck && !targetRoutineIsOver && Chip.busyList.Count == 0)
            {
                lastCheck = eventCount;
                yield return Shuffle(false);
            }
        }
    }

    /// <summary>The cells a shuffle may exchange: plain chips not under a blocker.</summary>
    static List<Slot> PlainChipCells()
    {
        var list = new List<Slot>();
        foreach (var s in Slot.all.Values)
            if (s.chip != null && s.block == null && s.chip.chipType == "SimpleChip") list.Add(s);
        return list;
    }

    static float Wobble => 3f * MathF.Sin(40f * Time.unscaledTime);

    static float Ease(float t) => EasingFunctions.easeInOutQuad(Math.Clamp(t, 0f, 1f));

    /// <summary>Reshuffles the plain chips when the board has no move, or always with <paramref name="f"/>.</summary>
    public IEnumerator Shuffle(bool f)
    {
        // only the number of moves matters here: the reused list is not kept across frames
        int moveCount = FindMovesReused().Count;
        if (!f && moveCount > 0) yield break;
        if (!isPlaying) yield break;
        isPlaying = false;
        var slots = PlainChipCells();
        var holder = Slot.folder;

        float t = 0f;
        do
        {
            t += 3f * Time.unscaledDeltaTime;
            float e = Ease(t);
            if (holder != null)
            {
                float s = Mathf.Lerp(1f, 0.6f, e);
                holder.transform.localScale = new Vector3(s, s, s);
                holder.transform.localRotation = Mathf.Lerp(0f, Wobble, e);
            }
            yield return null;
        } while (t < 1f);

        if (f || moveCount == 0)
        {
            RawShuffle(slots);
        }
        moveCount = FindMovesReused().Count;
        var solutions = FindSolutions();
        int attempts = 0;
        while (solutions.Count > 0 || moveCount == 0)
        {
            if (attempts > 100)
            {
                ShowLosePopup();
                yield break;
            }
            if (solutions.Count == 0) RawShuffle(slots);
            else BreakMatches(solutions, slots);
            moveCount = FindMovesReused().Count;
            solutions = FindSolutions();
            attempts++;
            if (holder != null) holder.transform.localRotation = Wobble;
            yield return null;
        }

        AudioAssistant.Shot("Shuffle");
        t = 0f;
        while (t < 1f)
        {
            t += 3f * Time.unscaledDeltaTime;
            float e = Ease(t);
            if (holder != null)
            {
                float s = Mathf.Lerp(0.6f, 1f, e);
                holder.transform.localScale = new Vector3(s, s, s);
                holder.transform.localRotation = Mathf.Lerp(Wobble, 0f, e);
            }
            yield return null;
        }
        if (holder != null)
        {
            holder.transform.localScale = Vector3.One;
            holder.transform.localRotation = 0f;
        }
        isPlaying = true;
    }

    // Each ready match loses one of its chips to a random plain cell of another colour.
    void BreakMatches(List<Solution> solutions, List<Slot> slots)
    {
        if (slots.Count < 2) return;
        foreach (var s in solutions)
        {
            var cell = slots[Random.Range(0, slots.Count - 1)];
            var there = cell.chip;
            if (there == null || there.id == s.id) continue;
            var chip = s.chips[Random.Range(0, Math.Max(1, s.chips.Count - 1))];
            // power-ups and stones keep their cells: only plain chips move in a shuffle
            if (chip.chipType != "SimpleChip" || chip.slot == null || chip.slot.block != null) continue;
            Swap(chip, there);
        }
    }

    /// <summary>Exchanges the chips of the given cells at random.</summary>
    public void RawShuffle(List<Slot> slots)
    {
        eventCount++;
        for (int i = 0; i < slots.Count; i++)
        {
            int j = i <= 2 ? 0 : Random.Range(0, i - 1);
            var a = slots[i].chip;
            var b = slots[j].chip;
            if (a != null && b != null) Swap(a, b);
        }
    }

    /// <summary>Lets the weeds spread once the board is still after each swap that crushed no weed.</summary>
    IEnumerator IllnessRoutine()
    {
        Weed.lastWeedCrush = swapEvent;
        Weed.seed = 0;
        int lastSwap = swapEvent;
        yield return new WaitForSeconds(1f);
        if (Weed.all.Count == 0) yield break;
        Func<bool> swapped = () => swapEvent > lastSwap;
        while (true)
        {
            yield return Utils.WaitFor(swapped, 0.1f);
            lastSwap = swapEvent;
            yield return Utils.WaitFor(CanIWait, 0.1f);
            if (Weed.lastWeedCrush < swapEvent)
            {
                Weed.seed = swapEvent - Weed.lastWeedCrush;
                Weed.lastWeedCrush = swapEvent;
            }
            Weed.Grow();
            if (Weed.all.Count == 0) yield break;
        }
    }
}

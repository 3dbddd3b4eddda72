using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Utils;

namespace Orvane.Board;

/// <summary>
/// One cell of the board: it owns at most one chip, a blocker, jelly and jam, and links to its eight neighbours.
/// Walls are cut links, so code that walks links never crosses a wall.
/// </summary>
public class Slot : MonoBehaviour
{
    /// <summary>Every cell of the current board, in the order of the level's cell list.</summary>
    public static readonly SlotMap all = new();

    /// <summary>The "Slots" object that parents every cell.</summary>
    public static GameObject? folder;

    /// <summary>Forgets every cell of the last board.</summary>
    public static void ResetStatics()
    {
        all.Clear();
        folder = null;
    }

    public int2 coord;
    public IBlock? block;
    public Jelly? jelly;
    public Jam? jam;
    public readonly SideMap<Slot?> nearSlot = new();
    public readonly SideMap<bool> wallMask = new();
    public SlotGravity slotGravity = null!;
    public SlotTeleport? slotTeleport;
    public bool generator;
    public bool teleportTarget;
    public bool sugarDropSlot;
    public Sprite?[] tile = new Sprite?[2];
    public SpriteRenderer? SlotSpriteRenderer;
    public SwapTutorialSlot tutorial;
    public bool isTutorialClick;
    public bool isTutorialCutOff;

    Chip? _chip;

    public int x => coord.x;
    public int y => coord.y;

    /// <summary>The neighbour on <paramref name="side"/>; none for a missing cell, a cut link and <see cref="Side.Null"/>.</summary>
    public Slot? this[Side side] => nearSlot[side];

    public override void Awake()
    {
        slotGravity = GetComponent<SlotGravity>()!;
        slotTeleport = GetComponent<SlotTeleport>();
        SlotSpriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    public static Slot? GetSlot(int2 position) => all.TryGetValue(position, out var s) ? s : null;

    public static Slot? GetSlot(int x, int y, int z = 0) => GetSlot(new int2(x, y));

    /// <summary>
    /// The chip that belongs to the cell. Writing one detaches the old chip (it is not destroyed), takes the new one
    /// from any cell that still holds it and parents it to this cell, keeping its world position.
    /// </summary>
    public Chip? chip
    {
        get => _chip;
        set
        {
            if (value == null)
            {
                if (_chip != null) _chip.slot = null;
                _chip = null;
                return;
            }
            if (_chip != null) _chip.slot = null;
            _chip = value;
            value.transform.SetParent(transform, true);
            var previous = value.slot;
            if (previous != null && previous != this && previous._chip == value) previous._chip = null;
            value.slot = this;
        }
    }

    /// <summary>
    /// Exchanges the chips of two cells as far as the board's bookkeeping goes (cell to chip and chip to cell), leaving
    /// the scene objects where they are: what a trial swap needs, undone by a second call. The chips keep their
    /// parents and world positions, so nothing is recomputed and nothing moves.
    /// </summary>
    public static void ExchangeForTrial(Slot a, Slot b)
    {
        var chipA = a._chip;
        var chipB = b._chip;
        if (chipA == null || chipB == null || a == b) return;
        a._chip = chipB;
        b._chip = chipA;
        chipA.slot = b;
        chipB.slot = a;
    }

    /// <summary>Links every cell to its neighbours, sets falling directions, teleport targets and the checkerboard.</summary>
    public static void Initialize()
    {
        foreach (var s in FindObjectsOfType<Slot>())
            if (!all.ContainsKey(s.coord)) all[s.coord] = s;

        foreach (var s in all.Values)
        {
            s.nearSlot.Clear();
            s.wallMask.Clear();
            foreach (var side in Utils.allSides) s.nearSlot[side] = GetSlot(s.coord + side);
            if (s.slotGravity != null) s.slotGravity.fallingDirection = Side.Null;
        }

        foreach (var c in all.Values)
        {
            if (c.slotGravity == null) continue;
            var d = c.slotGravity.gravityDirection;
            var n = c[d];
            if (n != null && n.slotGravity != null) n.slotGravity.fallingDirection = Utils.MirrorSide(d);
        }
        foreach (var c in all.Values)
            c.slotTeleport?.Initialize();

        foreach (var s in all.Values)
        {
            if (s.SlotSpriteRenderer == null) continue;
            s.SlotSpriteRenderer.sprite = s.tile[((s.x + s.y) & 1) == 1 ? 1 : 0];
        }
    }

    /// <summary>Marks a wall on <paramref name="side"/> and cuts the links it closes, in both directions.</summary>
    public void SetWall(Side side)
    {
        wallMask[side] = true;
        foreach (var k in Utils.straightSides)
            if (wallMask[k]) Cut(k);
        foreach (var d in Utils.slantedSides)
            if (wallMask[Utils.SideHorizontal(d)] && wallMask[Utils.SideVertical(d)]) Cut(d);
    }

    void Cut(Side k)
    {
        var n = nearSlot[k];
        if (n != null) n.nearSlot[Utils.MirrorSide(k)] = null;
        nearSlot[k] = null;
    }

    /// <summary>Awards points for something destroyed on this cell.</summary>
    public void SetScore(float s)
    {
        ScoreBubble.Bubbling(ScorePoints.Award(s), transform);
    }

    /// <summary>No generator reaches the cell by straight falling: it accepts diagonal slides.</summary>
    public bool GetShadow() => slotGravity != null && slotGravity.shadow;

    /// <summary>
    /// Whether a chip upstream is already on its way into this cell: walking against the flow, the first cell that
    /// holds a chip sends it our way (its gravity points back along the step just taken).
    /// </summary>
    public bool GetChipShadow()
    {
        if (slotGravity == null) return false;
        var key = slotGravity.fallingDirection;
        var u = this[key];
        for (int i = 0; i < 40; i++)
        {
            if (u == null || u.block != null) return false;
            if (u.chip != null && u.slotGravity != null && u.slotGravity.gravityDirection == Utils.MirrorSide(key)) return true;
            if (u.slotGravity == null) return false;
            key = u.slotGravity.fallingDirection;
            u = u[key];
        }
        return false;
    }
}

using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Session;

/// <summary>
/// The keyboard's hand on the board: a cell cursor moved by the arrows (holes are skipped, the edge stops it).
/// Space or Enter picks up the chip under it and an arrow then swaps it with that neighbour; Space on a power-up sets
/// it off; Escape or a second press drops it. Swaps and taps go to the same entries a drag and a click use
/// (<see cref="ControlAssistant.swap"/> and <see cref="SessionAssistant.TapOnBooster"/>), so every rule and
/// refusal of the mouse holds here too. The cursor shows from the first key and hides on a mouse press.
/// </summary>
public class BoardCursor : MonoBehaviour
{
    public static BoardCursor? main { get; private set; }

    /// <summary>The cell under the cursor.</summary>
    public int2 cell;

    /// <summary>Whether the cursor is in use (and drawn).</summary>
    public bool shown;

    /// <summary>The cell whose chip is picked up, waiting for a direction.</summary>
    public int2? picked;

    /// <summary>The frame drawn over the cell (scene data); none in tests.</summary>
    public SpriteRenderer? marker;
    public Color idleColor = Color.white;
    public Color pickedColor = new(1f, 0.84f, 0.25f, 1f);

    /// <summary>Off: the picked frame does not pulse (reduced motion).</summary>
    public static bool pulse = true;

    public static void ResetStatics() => pulse = true;

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public override void Start()
    {
        var session = SessionAssistant.main;
        if (session != null) session.onHint += OnHint;
    }

    static bool HasBoard => Slot.all.Count > 0;

    // false until the cursor has been shown on this board: a new board starts it in the middle
    bool _placed;

    /// <summary>Shows the cursor on a cell of the board; false when there is no board.</summary>
    public bool Reveal()
    {
        if (!HasBoard) return false;
        shown = true;
        if (!_placed || Slot.GetSlot(cell) == null) cell = CentreCell();
        _placed = true;
        return true;
    }

    /// <summary>An arrow: swaps the picked chip that way, or moves the cursor to the next cell that way.</summary>
    public void Move(Side side)
    {
        if (!shown) { Reveal(); return; }
        if (picked is { } from)
        {
            picked = null;
            var chip = Slot.GetSlot(from)?.chip;
            var to = from + Utils.SideOffset(side);
            if (chip == null || Slot.GetSlot(to) == null) return;
            ControlAssistant.Swap(chip, side);
            cell = to;
            return;
        }
        cell = Step(cell, side);
    }

    /// <summary>Space (<paramref name="fire"/>) or Enter: picks up or drops; Space sets a power-up off.</summary>
    public void Press(bool fire)
    {
        if (!shown) { Reveal(); return; }
        if (picked != null) { picked = null; return; }
        var chip = Slot.GetSlot(cell)?.chip;
        if (chip == null || chip.destroying) return;
        var session = SessionAssistant.main;
        if (fire && session != null && IsPowerUp(session, chip))
        {
            session.TapOnBooster(chip);
            return;
        }
        picked = cell;
    }

    /// <summary>Escape: drops a picked chip; false when nothing was picked.</summary>
    public bool Drop()
    {
        if (picked == null) return false;
        picked = null;
        return true;
    }

    public void Hide()
    {
        shown = false;
        picked = null;
    }

    static bool IsPowerUp(SessionAssistant session, Chip chip)
    {
        foreach (var info in session.chipInfos)
            if (info.name == chip.chipType) return info.booster;
        return false;
    }

    /// <summary>The next cell of the board from <paramref name="from"/> toward a side; holes are jumped, the edge stops.</summary>
    public static int2 Step(int2 from, Side side)
    {
        var offset = Utils.SideOffset(side);
        if (offset.x == 0 && offset.y == 0) return from;
        Bounds(out var min, out var max);
        var p = from + offset;
        while (p.x >= min.x && p.y >= min.y && p.x <= max.x && p.y <= max.y)
        {
            if (Slot.GetSlot(p) != null) return p;
            p += offset;
        }
        return from;
    }

    static void Bounds(out int2 min, out int2 max)
    {
        min = new int2(int.MaxValue, int.MaxValue);
        max = new int2(int.MinValue, int.MinValue);
        foreach (var c in Slot.all.Keys)
        {
            min = new int2(Math.Min(min.x, c.x), Math.Min(min.y, c.y));
            max = new int2(Math.Max(max.x, c.x), Math.Max(max.y, c.y));
        }
    }

    /// <summary>Where the cursor first shows on a board: the cell nearest the middle.</summary>
    public static int2 CentreCell()
    {
        Bounds(out var min, out var max);
        float cx = (min.x + max.x) / 2f, cy = (min.y + max.y) / 2f;
        int2 best = min;
        float bestD = float.MaxValue;
        foreach (var c in Slot.all.Keys)
        {
            float d = (c.x - cx) * (c.x - cx) + (c.y - cy) * (c.y - cy);
            if (d < bestD || (d == bestD && (c.y > best.y || (c.y == best.y && c.x < best.x)))) { bestD = d; best = c; }
        }
        return best;
    }

    // the hint points the cursor at the move, for a player who plays by keys
    void OnHint(SessionAssistant.Move move)
    {
        if (shown && picked == null && Slot.GetSlot(move.from) != null) cell = move.from;
    }

    public override void LateUpdate()
    {
        if (!HasBoard)
        {
            Hide();
            _placed = false;
        }
        if (Input.GetMouseButtonDown(0)) Hide();
        if (picked is { } p && Slot.GetSlot(p)?.chip == null) picked = null;
        if (marker == null) return;
        var slot = shown ? Slot.GetSlot(cell) : null;
        bool visible = slot != null && UI.UIAssistant.main?.GetCurrentPage() == UI.PageNames.Field;
        if (marker.gameObject.activeSelf != visible) marker.gameObject.SetActive(visible);
        if (!visible) return;
        var t = marker.transform;
        t.position = slot!.transform.position;
        float s = slot.transform.lossyScale.X;
        if (picked != null && pulse) s *= 1f + 0.06f * MathF.Sin(Time.unscaledTime * 9f);
        t.localScale = new Vector3(s, s, 1f);
        marker.color = picked != null ? pickedColor : idleColor;
    }
}

using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Session;

/// <summary>
/// Turns presses on the board into game actions: a short drag from a cell asks for a swap toward a neighbour,
/// a press and release on a cell is a tap on its chip, and any release during the end-of-level bonus skips it.
/// Desktop: the left mouse button. Phones: the first touch.
/// </summary>
public class ControlAssistant : MonoBehaviour
{
    public static ControlAssistant? main { get; private set; }

    /// <summary>
    /// Set by a booster that takes the drag gesture over while it is in use; otherwise a drag asks the session
    /// for a player swap.
    /// </summary>
    public static Action<Chip, Side>? takeOverDrag;

    public static void ResetStatics()
    {
        main = null;
        takeOverDrag = null;
    }

    /// <summary>A player's swap gesture (a drag, or the keyboard cursor): a booster that took it over gets it, else the session.</summary>
    public static void Swap(Chip chip, Side side)
    {
        if (takeOverDrag != null) takeOverDrag(chip, side);
        else SessionAssistant.main?.SwapToward(chip, side);
    }

    /// <summary>The collider found by the latest board hit test.</summary>
    public Collider2D? hit;

    /// <summary>The camera through which screen points are mapped to the board; the main camera when not set.</summary>
    public Camera? controlCamera;

    public Slot? pressedSlot;
    public Vector2 pressPoint;
    public bool isMobilePlatform;

    /// <summary>Share of the screen height a drag must cover to become a swap.</summary>
    public const float DragThreshold = 0.03f;

    public override void Awake()
    {
        main = this;
        isMobilePlatform = Application.isMobilePlatform;
    }

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    Camera? ControlCamera => controlCamera != null && controlCamera ? controlCamera : Camera.main;

    public override void Update()
    {
        if (Time.timeScale == 0f) return;
        var session = SessionAssistant.main;
        var point = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);

        if (Input.GetMouseButtonDown(0))
        {
            pressedSlot = null;
            if (Vostra.Engine.UI.EventSystem.current.IsPointerOverGameObject(point)) return;
            var slot = SlotAt(point);
            if (slot == null) return;
            pressedSlot = slot;
            pressPoint = point;
        }

        bool released = Input.GetMouseButtonUp(0);
        if (released && pressedSlot != null)
        {
            var chip = pressedSlot.chip;
            if (chip != null && session != null) session.TapOnBooster(chip);
            pressedSlot = null;
        }

        if (Input.GetMouseButton(0) && pressedSlot != null) Drag(point, session);

        if (released && session != null && session.BurnMovesStart)
        {
            session.BurnMovesSkip = true;
            UIAssistant.main?.SetPanelVisible("SpeedupHintPopup", false, false);
        }
    }

    void Drag(Vector2 point, SessionAssistant? session)
    {
        var delta = point - pressPoint;
        if (delta.Length() <= Screen.height * DragThreshold) return;
        bool diagonal = session != null && session.diagonalBoosterActivate;
        var sides = diagonal ? Utils.allSides : Utils.straightSides;
        float cone = diagonal ? 20f : 45f;
        var cell = pressedSlot!;
        foreach (var side in sides)
        {
            var direction = new Vector2(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
            if (AngleBetween(delta, direction) > cone) continue;
            var chip = cell.chip;
            if (chip == null) continue;
            Swap(chip, side);
        }
        pressedSlot = null;
    }

    static float AngleBetween(Vector2 a, Vector2 b)
    {
        float d = a.Length() * b.Length();
        if (d <= 0f) return 180f;
        float cos = Math.Clamp(Vector2.Dot(a, b) / d, -1f, 1f);
        // a hair of tolerance keeps an exact diagonal inside both 45° cones
        return MathF.Acos(cos) * 180f / MathF.PI - 1e-3f;
    }

    /// <summary>The cell under the mouse (under the first touch on phones), or none. Interface elements are not looked at.</summary>
    public static Slot? GetSlotFromTouch()
    {
        var m = main;
        var point = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        return m != null ? m.SlotAt(point) : SlotAt(Camera.main, point, out _);
    }

    Slot? SlotAt(Vector2 screen)
    {
        var slot = SlotAt(ControlCamera, screen, out var collider);
        hit = collider;
        return slot;
    }

    static Slot? SlotAt(Camera? camera, Vector2 screen, out Collider2D? collider)
    {
        collider = null;
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var p = new Vector2(world.X, world.Y);
        collider = Physics2D.OverlapPoint(p);
        if (collider != null)
        {
            var s = collider.GetComponent<Slot>() ?? collider.GetComponentInParent<Slot>();
            if (s != null) return s;
        }
        return NearestCell(p);
    }

    // Cells without colliders are still found: the cell whose square contains the point.
    static Slot? NearestCell(Vector2 p)
    {
        float half = (ProjectParameters.main?.slot_offset ?? 0.7f) / 2f;
        foreach (var s in Slot.all.Values)
        {
            var c = s.transform.position;
            float scale = s.transform.lossyScale.X;
            if (MathF.Abs(p.X - c.X) <= half * scale && MathF.Abs(p.Y - c.Y) <= half * scale) return s;
        }
        return null;
    }
}

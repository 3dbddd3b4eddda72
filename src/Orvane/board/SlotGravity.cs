using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;
using Vostra.Utils;

namespace Orvane.Board;

/// <summary>
/// Pulls the cell's chip on in the gravity direction as soon as the way is free, and slides it diagonally into
/// cells that straight falling never reaches (cells in shadow).
/// </summary>
public class SlotGravity : MonoBehaviour
{
    public Slot slot = null!;
    public Side gravityDirection = Side.Bottom;

    /// <summary>The side from which chips arrive; Null when no cell points here.</summary>
    public Side fallingDirection = Side.Null;

    /// <summary>No generator reaches the cell by straight falling and teleports.</summary>
    public bool shadow;

    public override void Awake() => slot = GetComponent<Slot>()!;

    public override void Update()
    {
        var c = slot.chip;
        if (c != null && !c.busy) GravityReaction();
    }

    public void GravityReaction()
    {
        if (!enabled) return;
        var session = SessionAssistant.main;
        if (session == null || !session.isPlaying) return;
        var k = slot.chip;
        if (k == null || Chip.gravityBlockers.Count > 0) return;
        if ((k.transform.position - transform.position).LengthSquared() >= 1e-10f) return;
        var n = slot[gravityDirection];
        if (n == null || n.block != null) return;
        var below = n.chip;
        if (below != null && below.busy) return;
        if (below == null)
        {
            n.chip = k;
            GravityReaction();
            return;
        }
        if (Random.value > 0.5f)
        {
            if (!SlideLeft()) SlideRight();
        }
        else
        {
            if (!SlideRight()) SlideLeft();
        }
    }

    public bool SlideLeft() => Slide(1);

    public bool SlideRight() => Slide(-1);

    bool Slide(int turn)
    {
        var k = slot.chip;
        if (k == null) return false;
        var g = gravityDirection;
        var d = Utils.RotateSide(g, turn);
        var s = Utils.RotateSide(g, 2 * turn);
        var t = slot[d];
        // a taken target is the usual answer on a full board: ruled out before the corner walk
        if (t == null || t.block != null || t.chip != null) return false;
        var viaFall = slot[g];
        var viaSide = slot[s];
        bool corner = (viaFall != null && viaFall[s] != null) || (viaSide != null && viaSide[g] != null);
        if (!corner) return false;
        if (!t.GetShadow() || t.GetChipShadow()) return false;
        t.chip = k;
        return true;
    }

    /// <summary>Recomputes which cells are in shadow: those no generator reaches by straight falling or teleports.</summary>
    public static void Reshading()
    {
        foreach (var s in Slot.all.Values)
            if (s.slotGravity != null) s.slotGravity.shadow = true;

        var generators = new List<Slot>();
        bool anyTeleport = false;
        foreach (var s in Slot.all.Values)
        {
            if (s.generator) generators.Add(s);
            if (s.slotTeleport != null) anyTeleport = true;
        }

        var visited = new HashSet<Slot>();
        foreach (var g in generators)
        {
            visited.Clear();
            Slot? u = g;
            while (u != null)
            {
                if (u.block != null || u.slotGravity == null || !u.slotGravity.shadow || !visited.Add(u)) break;
                u.slotGravity.shadow = false;
                u = u[u.slotGravity.gravityDirection];
            }
            if (g.slotGravity != null) g.slotGravity.shadow = false;
        }

        if (!anyTeleport) return;
        foreach (var g in generators)
        {
            visited.Clear();
            Slot? u = g;
            while (u != null && u.block == null && u.slotGravity != null && visited.Add(u))
            {
                u.slotGravity.shadow = false;
                u = u.slotTeleport != null ? u.slotTeleport.target : u[u.slotGravity.gravityDirection];
            }
            if (g.slotGravity != null) g.slotGravity.shadow = false;
        }
    }
}

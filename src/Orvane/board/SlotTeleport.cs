using Orvane.Chips;
using Orvane.Grid;
using Orvane.Session;

namespace Orvane.Board;

/// <summary>Passes a resting chip to a distant cell, at most one per <see cref="delay"/>.</summary>
public class SlotTeleport : MonoBehaviour
{
    public Slot slot = null!;
    public int2 target_postion;
    public Slot? target;
    public float lastTime = -10f;
    public float delay = 0.15f;

    public override void Awake() => slot = GetComponent<Slot>()!;

    bool _removed;

    // Initialize may already have removed the teleport (its destruction is queued, so Start still runs):
    // it must not put itself back into a cell that it cannot lead out of.
    public override void Start()
    {
        if (!_removed) slot.slotTeleport = this;
    }

    /// <summary>Finds the target cell; without one the teleport removes itself.</summary>
    public void Initialize()
    {
        if (!enabled) return;
        target = Slot.GetSlot(target_postion);
        if (target == null)
        {
            _removed = true;
            if (slot.slotTeleport == this) slot.slotTeleport = null;
            Destroy(this);
            return;
        }
        target.teleportTarget = true;
    }

    public override void Update()
    {
        if (target == null) return;
        var session = SessionAssistant.main;
        if (session == null || !session.isPlaying || Chip.gravityBlockers.Count > 0) return;
        var chip = slot.chip;
        if (chip == null || chip.busy || target.chip != null || slot.block != null || target.block != null) return;
        if ((chip.transform.position - slot.transform.position).LengthSquared() >= 1e-10f) return;
        if (Time.time < lastTime + delay) return;
        lastTime = Time.time;
        AnimationAssistant.main?.TeleportChip(chip, target);
    }
}

using Orvane.Session;

namespace Orvane.Board;

/// <summary>
/// Base of the blockers: a scene object on a cell, the cell's <see cref="Slot.block"/>.
/// An unforced hit lands at most once per value of the session's event counter.
/// </summary>
public abstract class IBlock : MonoBehaviour
{
    public Slot slot = null!;
    public int level = 1;
    public int eventCountBorn;
    public bool destroying;
    public string crush_effect = "";
    public Vostra.Engine.Animation? anim;

    public abstract void BlockCrush(bool force);
    public abstract bool CanBeCrushedByNearSlot();
    public abstract void Initialize();
    public abstract bool CanItContainChip();
    public abstract int GetLevels();

    protected static int CurrentEvent => SessionAssistant.main?.eventCount ?? 0;

    /// <summary>The shared hit rule; records the event when the hit lands.</summary>
    protected bool TakeHit(bool force)
    {
        if (destroying) return false;
        int now = CurrentEvent;
        if (!force && eventCountBorn == now) return false;
        eventCountBorn = now;
        return true;
    }
}

namespace Orvane.Board;

/// <summary>Holds the chip of its cell fixed in place; broken by one hit on its own cell.</summary>
public class Branch : IBlock
{
    public SlotGravity? gravity;

    public override bool CanBeCrushedByNearSlot() => false;
    public override bool CanItContainChip() => true;
    public override int GetLevels() => 1;

    public override void Start() => transform.Rotate(Random.Range(0f, 360f));

    public override void Initialize()
    {
        gravity = slot.slotGravity;
        if (gravity != null) gravity.enabled = false;
        eventCountBorn = CurrentEvent;
    }

    public override void BlockCrush(bool force)
    {
        if (!TakeHit(force)) return;
        destroying = true;
        ContentAssistant.main?.GetItem("BranchCrush", transform.position);
        slot.SetScore(1);
        if (slot.block == this) slot.block = null;
        Release();
        SlotGravity.Reshading();
        Destroy(gameObject);
    }

    // The chip may fall the moment the branch breaks, not only when its object leaves the scene.
    void Release()
    {
        if (gravity != null) gravity.enabled = true;
        gravity = null;
    }

    public override void OnDestroy() => Release();
}

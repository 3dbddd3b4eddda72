/*
 * Reads the Slot on its own object once, at Start, and adds a child sprite for each role the cell
 * has. The slot's fields must be set by then, as later changes add or move no mark.
 */
using Orvane.Board;
using Vostra.Utils;

namespace Orvane.Scene.Templates;

/// <summary>Adds the marks of a built cell: a generator lip upstream, portal rims on teleport cells and targets.</summary>
public sealed class SlotDecor : MonoBehaviour
{
    public override void Start()
    {
        var slot = GetComponent<Slot>();
        if (slot == null) return;
        var gravity = slot.slotGravity != null ? slot.slotGravity.gravityDirection : Orvane.Grid.Side.Bottom;
        float angle = Utils.SideToAngle(gravity) + 90f;
        // With gravity Bottom the mirrored side is Top, so generator and exit marks sit 0.3
        // upstream and the entry mark 0.3 downstream. The tests are independent: a cell can carry
        // several marks.
        if (slot.generator) Mark("GeneratorMark", "Generator", angle, 0.3f, Utils.MirrorSide(gravity), 6);
        if (slot.slotTeleport != null) Mark("TeleportEntryMark", "TeleportEntry", angle, 0.3f, gravity, 11);
        if (slot.teleportTarget) Mark("TeleportExitMark", "TeleportExit", angle, 0.3f, Utils.MirrorSide(gravity), 11);
    }

    void Mark(string name, string sprite, float angle, float distance, Orvane.Grid.Side side, int order)
    {
        var go = new GameObject(name, transform);
        var o = Utils.SideOffset(side);
        go.transform.localPosition = new Vector3(o.x * distance, o.y * distance, 0);
        go.transform.localRotation = angle;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = BoardArt.Get(sprite);
        sr.sortingOrder = order;
    }
}

using Orvane.Chips;
using Orvane.Levels;
using Orvane.Session;
using Vostra.Utils;

namespace Orvane.Board;

/// <summary>Makes a new chip in its empty cell, at most one per <see cref="delay"/>; paces sugar drops by the limit left.</summary>
public class SlotGenerator : MonoBehaviour
{
    public Slot slot = null!;
    public Chip? chip;
    public float lastTime = -10f;
    public float delay = 0.15f;

    public override void Awake()
    {
        slot = GetComponent<Slot>()!;
        slot.generator = true;
    }

    public override void Update()
    {
        var session = SessionAssistant.main;
        if (session == null || !session.isActiveAndEnabled || !session.isPlaying) return;
        if (slot.chip != null || slot.block != null || Chip.gravityBlockers.Count > 0) return;
        if (Time.time < lastTime + delay) return;
        lastTime = Time.time;

        var field = FieldAssistant.main;
        if (field == null) return;
        var p = slot.transform.position + 0.4f * Offset(Utils.MirrorSide(slot.slotGravity.gravityDirection));

        var level = LevelProfile.main;
        if (level.target == FieldTarget.SugarDrop && SugarChip.live_count == 0 && SugarDue(session, level))
        {
            session.creatingSugarDropsCount--;
            field.GetSugarChip(slot.coord, p);
            return;
        }
        if (Random.value > level.stonePortion) field.GetNewSimpleChip(slot.coord, p);
        else field.GetNewStone(slot.coord, p);
    }

    /// <summary>
    /// The next drop comes once no more than 0.4 + 0.6·m/N of the limit is left (m drops still to make, N in all),
    /// so the first comes at once and the last when 40% + one share remain.
    /// </summary>
    public static bool SugarDue(SessionAssistant session, LevelProfile level)
    {
        int m = session.creatingSugarDropsCount;
        if (m < 1 || session.targetSugarDropsCount < 1) return false;
        int n = Math.Max(level.targetSugarDropsCount, m);
        // a small tolerance keeps "at once" true when the rounding of 0.6·m/N + 0.4 falls just under 1
        return session.GetResource() <= m * 0.6f / n + 0.4f + 1e-5f;
    }

    static Vector3 Offset(Orvane.Grid.Side side)
    {
        var o = Utils.SideOffset(side);
        return new Vector3(o.x, o.y, 0);
    }
}

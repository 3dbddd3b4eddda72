using System.Collections;
using Orvane.Board;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// A power-up that flies in an arc from its cell to a target the level goal picks (a crate on block levels, the
/// most valuable chip otherwise) and destroys what it lands on. Ladybirds in flight reserve their targets, so
/// simultaneous ladybirds pick different cells; the mix releases a swarm (<see cref="LadybirdsMix"/>).
/// </summary>
public partial class Ladybird : PowerUp
{
    static readonly string[] ClipNames = { "Destroying", "Flying" };

    /// <summary>Cells chosen by a flying ladybird and not reached yet.</summary>
    public static readonly List<Slot> targetStack = new();

    public static void ResetStatics()
    {
        targetStack.Clear();
        flightSpeedScale = 1f;
    }

    /// <summary>Flight speed in world units per second.</summary>
    public const float speed = 3.5f;

    /// <summary>Flights go this much faster (reduced motion shortens them).</summary>
    public static float flightSpeedScale = 1f;

    bool _reserved;

    /// <summary>The body part that turns toward the flight direction.</summary>
    public Transform? directionSprite;

    /// <summary>The cell to fly to; chosen when the flight starts unless already set.</summary>
    public Slot? target;

    /// <summary>Kind of a power-up to plant in the target cell before crushing it (set by the mix).</summary>
    public string seed = "";

    protected override string CreationSound => "LadybirdCreate";

    public override void OnDestroy() => Release();

    void Release()
    {
        if (_reserved && target != null) targetStack.Remove(target);
        _reserved = false;
    }

    public override string GetChipType() => "Ladybird";
    public override int GetPotencial() => 15;
    public override string[] GetClipNames() => ClipNames;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        return stack;
    }

    /// <summary>
    /// Picks and reserves a target cell by the level goal. When every cell is already reserved the ladybird shares
    /// a random cell with another one; only a board without cells leaves it without a target (null).
    /// </summary>
    public Slot? FindTarget()
    {
        Slot? found = null;
        switch (LevelProfile.main.target)
        {
            case FieldTarget.Block:
                var crates = new List<Slot>();
                foreach (var s in Slot.all.Values)
                    if (s.block is Block && !targetStack.Contains(s)) crates.Add(s);
                found = Utils.GetRandom(crates);
                break;
            case FieldTarget.None:
            case FieldTarget.Jelly:
            case FieldTarget.Color:
            case FieldTarget.SugarDrop:
            case FieldTarget.Jam:
            case FieldTarget.Duel:
                found = BestChipCell();
                break;
        }
        if (found == null)
        {
            var free = new List<Slot>();
            foreach (var s in Slot.all.Values)
                if (!targetStack.Contains(s)) free.Add(s);
            found = Utils.GetRandom(free) ?? Utils.GetRandom(Slot.all.Values);
        }
        if (found != null) targetStack.Add(found);
        return found;
    }

    Slot? BestChipCell()
    {
        var best = new List<Chip>();
        int bestPotencial = int.MinValue;
        foreach (var c in FindObjectsOfType<Chip>())
        {
            if (c.busy || c.chipType == "Ladybird" || !c.destroyable || c.destroying || c.slot == null) continue;
            if (targetStack.Contains(c.slot)) continue;
            int p = c.GetPotencial();
            if (p > bestPotencial)
            {
                bestPotencial = p;
                best.Clear();
            }
            if (p == bestPotencial) best.Add(c);
        }
        if (!string.IsNullOrEmpty(chip.jamType))
            best.RemoveAll(c => Jam.GetType(c.slot) == chip.jamType);
        return Utils.GetRandom(best)?.slot;
    }

    /// <summary>Hits what stands at <paramref name="coord"/>; answers whether it lies inside the board.</summary>
    public bool Crush(int2 coord)
    {
        CrushBlock(coord, false, false);
        CrushJelly(coord);
        var cell = Slot.GetSlot(coord);
        var c = cell?.chip;
        if (c != null)
        {
            c.SetScore(3.0f);
            c.jamType = chip.jamType;
            c.DestroyChip();
            Push(cell!.transform.position, 3f, 7f);
        }
        return Inside(coord);
    }

    /// <summary>Longest wait for the target's chip to finish going off before a seed is planted there.</summary>
    const float MaxPlantWait = 2f;

    public override IEnumerator Destroying()
    {
        if (RefusedByBirth()) yield break;
        chip.busy = true;
        chip.gravity = false;
        chip.Play("Flying");
        AudioAssistant.Shot("LadybirdCreate");
        foreach (var sr in GetComponentsInChildren<SpriteRenderer>()) sr.sortingLayerName = "Foreground";

        if (chip.slot != null)
        {
            CrushBlock(chip.slot.coord, false, false);
            CrushJelly(chip.slot.coord);
        }
        chip.ParentRemove();

        if (target == null) target = FindTarget();
        else if (!targetStack.Contains(target)) targetStack.Add(target);
        _reserved = target != null;

        if (target != null)
        {
            yield return Fly(target.transform.position);

            PowerUpKit.EventCounter();
            Chip? planted = null;
            // A chip already going off keeps its cell until it is done: replaced at once, a bomb's blast would
            // stop halfway and leave the chips it holds busy. Gravity is held meanwhile, so the cell stays free.
            for (float waited = 0f; seed.Length > 0 && target.chip is { destroying: true } && waited < MaxPlantWait; waited += Time.deltaTime)
                yield return null;
            // a seed needs a cell that can hold it; a crate cell would keep the power-up and hold the board busy
            if (seed.Length > 0 && (target.block == null || target.block.CanItContainChip()) && target.chip is not { destroying: true })
            {
                planted = FieldAssistant.main?.AddPowerup(target.coord, seed);
                if (planted != null)
                {
                    planted.busy = true;
                    target.chip = planted;
                    PowerUpKit.EventCounter();
                    yield return null;
                }
            }

            Crush(target.coord);
            // a planted power-up that refused the hit (a blocker took it) must not stay busy for ever
            if (planted != null && planted && !planted.destroying) planted.busy = false;
        }

        chip.busy = false;
        chip.gravity = true;
        AudioAssistant.Shot("LadybirdCrush");
        PowerUpKit.EventCounter();
        Release();
        yield return new WaitForSeconds(0.1f);

        chip.Stop("Flying");
        chip.Play("Destroying");
        Push(transform.position, 5f, 7f);
        while (chip.IsPlaying("Destroying")) yield return null;
    }

    /// <summary>The arc: an eased blend toward the target bent to one side, the body turning into the flight.</summary>
    IEnumerator Fly(Vector3 end)
    {
        var start = transform.position;
        var last = start;
        float d = (end - start).Length();
        if (d < 0.0001f)
        {
            transform.position = end;
            yield break;
        }
        float rate = speed * flightSpeedScale / d;
        var n = (end - start) / d;
        var side = new Vector3(-n.Y, n.X, 0) * d * Random.Range(0.2f, 0.4f);
        if (Random.value > 0.5f) side = -side;
        float t = 0f;
        while (t < 1f)
        {
            t = Math.Min(1f, t + Time.deltaTime * rate);
            var position = Vector3.Lerp(start, end + side * MathF.Sin(MathF.PI * t), EasingFunctions.easeInOutQuad(t));
            transform.position = position;
            Turn(position - last);
            last = position;
            yield return null;
        }
    }

    void Turn(Vector3 displacement)
    {
        if (directionSprite == null || displacement.LengthSquared() < 1e-12f) return;
        float theta = Angle(directionSprite.up, displacement);
        if (Angle(-directionSprite.right, displacement) > 90f) theta = -theta;
        directionSprite.localRotation += theta * Time.deltaTime * 15f;
    }

    static float Angle(Vector3 from, Vector3 to)
    {
        float den = from.Length() * to.Length();
        if (den < 1e-12f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / den, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }
}

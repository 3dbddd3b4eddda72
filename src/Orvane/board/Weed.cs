/*
 * Keeps a static list of weeds, joined in Initialize and left in OnDestroy, from which Grow
 * spreads new ones. A hit enters through BlockCrush, where the inherited TakeHit decides whether
 * it lands; Destroying then plays the animation, frees the cell and destroys the object. Grow
 * spends the static seed count on cells beside listed weeds, and ResetStatics empties this shared
 * state.
 */
using System.Collections;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Board;

/// <summary>A blocker that spreads: after every swap that crushed no weed, one weed grows onto a neighbour's chip.</summary>
public class Weed : IBlock
{
    public static readonly List<Weed> all = new();

    /// <summary>Weeds still to grow in the next <see cref="Grow"/>.</summary>
    public static int seed;

    /// <summary>The session's swap count when a weed was last crushed.</summary>
    public static int lastWeedCrush;

    public static void ResetStatics()
    {
        all.Clear();
        seed = 0;
        lastWeedCrush = 0;
    }

    public override bool CanBeCrushedByNearSlot() => true;
    public override bool CanItContainChip() => false;
    public override int GetLevels() => 1;

    public override void Initialize()
    {
        // Counts the birth as a hit: a weed born at event 7 ignores unforced hits until the
        // counter changes.
        eventCountBorn = CurrentEvent;
        anim ??= GetComponent<Vostra.Engine.Animation>();
        if (!all.Contains(this)) all.Add(this);
    }

    public override void OnDestroy() => all.Remove(this);

    public override void BlockCrush(bool force)
    {
        if (!TakeHit(force)) return;
        lastWeedCrush = SessionAssistant.main?.swapEvent ?? 0;
        slot.SetScore(1);
        StartCoroutine(Destroying());
    }

    IEnumerator Destroying()
    {
        destroying = true;
        if (crush_effect.Length > 0) ContentAssistant.main?.GetItem(crush_effect, transform.position);
        AudioAssistant.Shot("WeedCrush");
        anim?.Play("JellyDestroy");
        while (anim != null && anim.IsPlaying("JellyDestroy")) yield return null;
        if (slot.block == this) slot.block = null;
        // Must follow the clearing of the block, because the shadow walk stops at a blocked cell.
        SlotGravity.Reshading();
        Destroy(gameObject);
    }

    /// <summary>Grows up to <see cref="seed"/> weeds from the weeds that exist now onto neighbouring chips.</summary>
    public static void Grow()
    {
        // Collected once, so weeds grown in this call do not spread further in it. A cell touching
        // two weeds is listed twice and is twice as likely to be drawn.
        var candidates = new List<Slot>();
        foreach (var w in all)
        {
            if (w.slot == null) continue;
            foreach (var side in Utils.straightSides)
            {
                var n = w.slot[side];
                if (n != null && n.block == null && n.chip?.chipType != "Sugar") candidates.Add(n);
            }
        }

        var withChip = new List<Slot>();
        while (seed >= 1 && candidates.Count > 0)
        {
            withChip.Clear();
            // Drops empty cells, which pass the test above, and second entries of cells that have
            // just received a weed.
            foreach (var c in candidates)
                if (c.chip != null && c.block == null) withChip.Add(c);
            if (withChip.Count == 0) return;
            var cell = withChip[Random.Range(0, withChip.Count)];
            candidates.Remove(cell);
            cell.chip!.HideChip(false);

            var go = ContentAssistant.main?.GetItem("Weed", cell.transform.position);
            var weed = go?.GetComponent<Weed>();
            if (go != null && weed != null)
            {
                go.name = "New_Weed";
                go.transform.SetParent(cell.transform, true);
                cell.block = weed;
                weed.slot = cell;
                AudioAssistant.Shot("WeedCreate");
                weed.Initialize();
            }
            // Spent even when no weed could be made; seeds left when the cells run out stay for a
            // later call.
            seed--;
        }
    }
}

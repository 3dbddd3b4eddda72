/*
 * Handles a sugar drop from creation to its exit. Awake counts it as live and locks it against
 * destruction; Update waits for a still board and an exit cell, then unlocks it, lowers the
 * session's goal count and calls DestroyChip. Destroying then takes it off its cell and tosses it
 * until it has dropped below the screen.
 */
using System.Collections;
using Orvane.Session;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// A sugar drop: indestructible while it travels; collected when it rests on an exit cell of a still board,
/// then thrown off the screen.
/// </summary>
public class SugarChip : MonoBehaviour, IChipLogic, IAnimateChip
{
    /// <summary>Sugar chips whose <see cref="live"/> flag is set; generators make a new one only at 0.</summary>
    public static int live_count;

    public static void ResetStatics() => live_count = 0;

    Chip _chip = null!;
    bool _live;

    public Chip chip => _chip;

    public bool live
    {
        get => _live;
        set
        {
            // Setting the same value twice must not count twice, or live_count would drift from
            // the real number.
            if (_live == value) return;
            _live = value;
            live_count += value ? 1 : -1;
        }
    }

    public override void Awake()
    {
        _chip = GetComponent<Chip>()!;
        live = true;
        _chip.destroyable = false;
        AudioAssistant.Shot("SugarCreate");
    }

    public override void OnDestroy()
    {
        // Nothing else in this class clears the flag, so a collected drop still counts as live
        // until its toss is over.
        if (live) live = false;
    }

    public string GetChipType() => "Sugar";
    public bool IsMatchable() => false;
    public int GetPotencial() => 0;
    public string[] GetClipNames() => Array.Empty<string>();
    public List<Chip> GetDangeredChips(List<Chip> stack) => stack;

    public override void Update()
    {
        var session = SessionAssistant.main;
        var cell = chip.slot;
        if (chip.destroying || cell == null || session == null || !session.CanIWait()) return;
        // A local position of zero means the chip has come to rest on its parent, not merely
        // entered the cell.
        if (!cell.sugarDropSlot || transform.localPosition != Vector3.Zero) return;
        chip.destroyable = true;
        session.targetSugarDropsCount--;
        chip.DestroyChip();
    }

    public IEnumerator Destroying()
    {
        chip.busy = true;
        AudioAssistant.Shot("SugarCrush");
        yield return new WaitForSeconds(0.2f);
        chip.busy = false;
        chip.ParentRemove();

        float v = 0f;
        var toss = new Vector3(Random.Range(-3f, 3f), Random.Range(1f, 5f), 0f) + chip.impulse;
        chip.impulse = Vector3.Zero;
        foreach (var sr in GetComponentsInChildren<SpriteRenderer>()) sr.sortingLayerName = "UI";
        float spin = Random.Range(-30f, 30f);
        float growth = Random.Range(0.2f, 0.8f);
        while (transform.position.Y > -10f)
        {
            float dt = Time.deltaTime;
            float scale = transform.localScale.X;
            // Fall speed grows by 20 per second and reaches its cap of 40 after 2 s. Both moves
            // below are multiplied by the scale, so the drop speeds up as it grows.
            v = MathF.Min(v + 20f * dt, 40f);
            transform.position += toss * dt * scale;
            transform.position += new Vector3(0, -v * dt * scale, 0);
            transform.Rotate(spin * dt);
            transform.localScale += new Vector3(growth * dt, growth * dt, growth * dt);
            yield return null;
        }
        Destroy(gameObject);
    }
}

using System.Collections;
using Orvane.Board;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// What every power-up kind shares: its chip, the birth rule, the tap that spends a move and sets it off,
/// and the board geometry its blasts use. A new kind derives from it and names its mix operations in the table.
/// </summary>
public abstract class PowerUp : MonoBehaviour, IChipLogic, IAnimateChip, IBomb
{
    static readonly string[] ClipNames = { "Destroying" };

    protected Chip _chip = null!;

    public Chip chip => _chip;

    public int birth { get; set; }

    /// <summary>The sound played when the power-up is made.</summary>
    protected abstract string CreationSound { get; }

    public override void Awake()
    {
        _chip = GetComponent<Chip>()!;
        birth = SessionAssistant.main?.eventCount ?? 0;
        AudioAssistant.Shot(CreationSound);
        _chip.onUnpress += DestroyOnTap;
    }

    public abstract IEnumerator Destroying();
    public abstract string GetChipType();
    public abstract List<Chip> GetDangeredChips(List<Chip> stack);
    public virtual bool IsMatchable() => true;
    public abstract int GetPotencial();
    public virtual string[] GetClipNames() => ClipNames;

    /// <summary>A tap spends one move and sets the power-up off at once.</summary>
    public void DestroyOnTap()
    {
        var session = SessionAssistant.main;
        if (session != null) session.movesCount--;
        birth--;
        chip.DestroyChip();
    }

    /// <summary>
    /// The birth rule: a power-up never goes off in the session event in which it was made.
    /// True when the destruction is refused (the chip then stays, untouched).
    /// </summary>
    protected bool RefusedByBirth()
    {
        var session = SessionAssistant.main;
        if (session == null || birth != session.eventCount) return false;
        chip.destroying = false;
        return true;
    }

    /// <summary>The bomb's cell, or the cell its object is attached to once it has left it.</summary>
    protected int2? Origin()
    {
        if (chip.slot != null) return chip.slot.coord;
        var parent = transform.parent?.GetComponent<Slot>();
        return parent != null ? parent.coord : null;
    }

    protected static int Width => LevelProfile.main.width;
    protected static int Height => LevelProfile.main.height;

    /// <summary>Inside the level's rectangle, whether or not a cell exists there.</summary>
    public static bool Inside(int2 c) => c.x >= 0 && c.y >= 0 && c.x < Width && c.y < Height;

    protected static void Push(Vector3 center, float radius, float force) => AnimationAssistant.main?.Explode(center, radius, force);

    protected static void CrushBlock(int2 coord, bool radius, bool force) => FieldAssistant.main?.BlockCrush(coord, radius, force);

    protected static void CrushJelly(int2 coord) => FieldAssistant.main?.JellyCrush(coord);

    /// <summary>Creates a mix effect on the board at the bomb's position.</summary>
    protected GameObject? Effect(string name)
    {
        var go = ContentAssistant.main?.GetItem(name, transform.position);
        if (go != null && Slot.folder != null) go.transform.SetParent(Slot.folder.transform, true);
        return go;
    }

    /// <summary>The common start of a pair mix: the bomb holds the board, counts an event, shows its effect and sounds.</summary>
    protected void BeginMix(string effect, string sound)
    {
        chip.busy = true;
        chip.destroyable = false;
        SessionAssistant.main?.EventCounter();
        Effect(effect);
        AudioAssistant.Shot(sound);
    }
}

using System.Collections;
using Orvane.Board;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>
/// The shared part of every piece on the board: colour, cell, the flags gravity and the session watch,
/// the destruction pipeline, hiding, score, clips and the potential used to rank moves.
/// The kind component (<see cref="IChipLogic"/>) on the same object says how the chip behaves.
/// </summary>
public partial class Chip : MonoBehaviour
{
    /// <summary>Every busy chip, in the order it became busy. Empty means the board is still.</summary>
    public static readonly BusyChips busyList = new();

    // links of busyList
    internal Chip? busyPrev, busyNext;
    internal bool inBusyList;

    /// <summary>Every chip holding gravity off. While not empty nothing falls and no generator produces.</summary>
    public static readonly List<Chip> gravityBlockers = new();

    public static void ResetStatics()
    {
        busyList.Clear();
        gravityBlockers.Clear();
        s_dangered.Clear();
    }

    public const int universalColorId = 10;
    public const int uncoloredId = -1;

    public static readonly Color[] colors =
    {
        new(0.75f, 0.3f, 0.3f, 1f), new(0.3f, 0.75f, 0.3f, 1f), new(0.3f, 0.5f, 0.75f, 1f),
        new(0.75f, 0.75f, 0.3f, 1f), new(0.75f, 0.3f, 0.75f, 1f), new(0.75f, 0.5f, 0.3f, 1f),
    };

    public static readonly string[] chipTypes = { "Red", "Green", "Blue", "Yellow", "Purple", "Orange" };

    public Slot? slot;
    public string chipType = "None";
    public int id;
    public bool destroyable = true;
    public int movementID;
    public Vector3 impulse;
    public float velocity;
    public string jamType = "";
    public bool destroying;
    public Vector3 lastPosition;
    public Vector3 zVector;

    /// <summary>The kind component; set when the chip is created.</summary>
    public IChipLogic logic = null!;

    /// <summary>Called when the player taps the chip.</summary>
    public Action? onUnpress;

    public List<Clip> clips_serialized = new();
    public Vostra.Engine.Animation anim = null!;
    public readonly Dictionary<string, AnimationClip> clips = new();

    bool _busy;
    bool _gravity = true;

    public bool busy
    {
        get => _busy;
        set
        {
            if (_busy == value) return;
            _busy = value;
            if (value) busyList.Add(this);
            else busyList.Remove(this);
        }
    }

    public bool gravity
    {
        get => _gravity;
        set
        {
            if (_gravity == value) return;
            _gravity = value;
            if (value) gravityBlockers.Remove(this);
            else gravityBlockers.Add(this);
        }
    }

    public override void Awake()
    {
        anim = GetComponent<Vostra.Engine.Animation>() ?? gameObject.AddComponent<Vostra.Engine.Animation>();
        clips.Clear();
        foreach (var c in clips_serialized)
            if (c.clip != null) clips[c.name] = c.clip;
        foreach (var kv in clips) anim.AddClip(kv.Value, kv.Key);
        logic = GetComponent<IChipLogic>()!;
        if (logic != null) chipType = logic.GetChipType();
        Play("Awake");
    }

    // The falling routine starts on the first frame rather than at creation: the factory hands the chip
    // its cell only after the template has been built, and a chip without a cell removes itself.
    public override void Start() => StartCoroutine(ChipPhysics());

    public override void OnDestroy()
    {
        busy = false;
        gravity = true;
        if (slot != null && slot.chip == this) slot.chip = null;
    }

    public bool IsUniversalColor() => id == universalColorId;
    public bool IsUncolored() => id == uncoloredId;
    public bool IsColored() => id >= 0 && id < colors.Length;

    /// <summary>Whether the chip can take part in a line or square match now.</summary>
    public bool IsMatcheble()
    {
        if (logic == null || !logic.IsMatchable() || IsUncolored() || destroying) return false;
        if (busyList.Count == 0) return true;
        return slot != null && (transform.position - slot.transform.position).Length() < 0.00001f;
    }

    public List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (stack.Contains(this)) return stack;
        return logic.GetDangeredChips(stack);
    }

    /// <summary>Empties the chip's cell.</summary>
    public void ParentRemove()
    {
        if (slot == null) return;
        slot.chip = null;
        slot = null;
    }

    /// <summary>Requests destruction: a blocker on the cell takes the hit instead; kinds may refuse.</summary>
    public void DestroyChip()
    {
        if (!destroyable || destroying) return;
        if (slot != null && slot.block != null)
        {
            slot.block.BlockCrush(false);
            return;
        }
        destroying = true;
        StartCoroutine(DestroyChipRoutine());
    }

    IEnumerator DestroyChipRoutine()
    {
        if (string.IsNullOrEmpty(jamType)) jamType = Jam.GetType(slot);
        Jam.JamIt(slot, jamType);
        yield return logic.Destroying();
        if (!destroying) yield break;
        var session = SessionAssistant.main;
        if (IsColored() && session != null) session.CollectColor(id, transform.position);
        Destroy(gameObject);
    }

    /// <summary>Removes the chip quietly: no destruction sequence and no score.</summary>
    public void HideChip() => HideChip(false);

    /// <summary>
    /// Removes the chip quietly. With <paramref name="countAsDestroyed"/> its colour still counts toward a colour goal.
    /// </summary>
    public void HideChip(bool countAsDestroyed)
    {
        if (destroying) return;
        destroying = true;
        ParentRemove();
        StartCoroutine(HideRoutine(countAsDestroyed));
    }

    IEnumerator HideRoutine(bool countAsDestroyed)
    {
        yield return Shrinking();
        var session = SessionAssistant.main;
        if (countAsDestroyed && IsColored() && session != null) session.CollectColor(id, transform.position);
        Destroy(gameObject);
    }

    /// <summary>Shrinks the chip to nothing; it stays in its cell.</summary>
    public void Minimize() => StartCoroutine(Shrinking());

    IEnumerator Shrinking()
    {
        while (transform.localScale.X > 0f)
        {
            transform.localScale = MoveTowards(transform.localScale, Vector3.Zero, 6f * Time.deltaTime);
            yield return null;
        }
    }

    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float length = d.Length();
        if (length <= maxDelta || length == 0f) return target;
        return current + d / length * maxDelta;
    }

    /// <summary>Awards points for this chip and shows them in a bubble tinted by its colour.</summary>
    public void SetScore(float s)
    {
        ScoreBubble.Bubbling(ScorePoints.Award(s), transform, id);
    }

    public void Reset()
    {
        transform.localScale = Vector3.One;
        transform.localRotation = 0f;
        movementID = 0;
        impulse = Vector3.Zero;
        destroying = false;
    }

    /// <summary>Landing reaction of the falling routine.</summary>
    public void OnHit()
    {
        AudioAssistant.Shot("ChipHit");
        if (IsPlaying()) return;
        Play("Hit", SessionAssistant.main?.BurnMovesStart == true);
    }

    /// <summary>Hint flash: pulses until the session's event counter moves on.</summary>
    public void Flashing(int eventCount) => StartCoroutine(FlashingRoutine(eventCount));

    IEnumerator FlashingRoutine(int eventCount)
    {
        Play("Flashing");
        while (SessionAssistant.main != null && SessionAssistant.main.eventCount == eventCount) yield return null;
        if (this) Complete("Flashing");
    }

    public void Play(string name)
    {
        if (clips.ContainsKey(name)) anim.Play(name);
    }

    public void Play(string name, bool ignoreTimeScale)
    {
        if (ignoreTimeScale && clips.ContainsKey(name)) StartCoroutine(Utils.Play(anim, name, false));
        else anim.Play(name);
    }

    public void Stop(string name)
    {
        if (clips.ContainsKey(name)) anim.Stop(name);
    }

    /// <summary>Lets a looping clip finish its cycle, then stops it.</summary>
    public void Complete(string name)
    {
        if (clips.ContainsKey(name)) StartCoroutine(CompleteRoutine(name));
    }

    IEnumerator CompleteRoutine(string name)
    {
        while (true)
        {
            var state = anim[name];
            if (state == null) yield break;
            float length = state.length;
            float phase = length > 0 ? state.time % length : 0f;
            if (phase <= 0.1f) break;
            yield return null;
        }
        var s = anim[name];
        if (s != null) s.time = 0f;
        anim.Sample();
        yield return null;
        anim.Stop(name);
    }

    public bool IsPlaying(string name) => clips.ContainsKey(name) && anim.IsPlaying(name);

    public bool IsPlaying() => anim.isPlaying;
}

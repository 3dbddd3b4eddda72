using Orvane.Board;
using Orvane.Chips;
using Orvane.Profile;
using Orvane.Session;
using Orvane.Tests.Board;

namespace Orvane.Tests.Session;

/// <summary>
/// A board with a running session, built from a few text lines, in empty in-memory storage.
/// Frames advance with the fixed step of 1/60 s, so timing rules can be checked frame by frame.
/// </summary>
public abstract class SessionFixture : BoardFixture
{
    protected const float Frame = 1f / 60f;

    readonly IKeyValueStorage _previousStorage;
    protected readonly List<string> logs = new();
    readonly Action<LogLevel, string> _logListener;

    protected SessionFixture(int seed = 12345) : base(seed)
    {
        _previousStorage = PlayerPrefs.storage;
        PlayerPrefs.storage = new MemoryStorage();
        PlayerPrefsExtend.ResetStatics();
        _logListener = (_, message) => logs.Add(message);
        Debug.logged += _logListener;
    }

    public override void Dispose()
    {
        Debug.logged -= _logListener;
        PlayerPrefs.storage = _previousStorage;
        base.Dispose();
    }

    protected static Chip ChipAt(int x, int y) => Cell(x, y).chip ?? throw new InvalidOperationException($"no chip at ({x}, {y})");

    /// <summary>A player's drag of the chip at (ax, ay) onto its neighbour at (bx, by).</summary>
    protected static void Swap(int ax, int ay, int bx, int by) => Session.SwapByPlayer(ChipAt(ax, ay), ChipAt(bx, by), false, false);

    protected void Seconds(float s) => host.RunSeconds(s);

    /// <summary>Replaces a cell's chip by a power-up of the given kind and colour, made in an earlier event.</summary>
    protected Chip PutPowerup(int x, int y, string kind, int colorId = 0)
    {
        var old = Cell(x, y).chip;
        if (old != null)
        {
            old.ParentRemove();
            EngineObject.DestroyImmediate(old.gameObject);
        }
        var chip = FieldBuilder.GetNewBomb(new Orvane.Grid.int2(x, y), kind, Cell(x, y).transform.position, colorId)!;
        chip.transform.localPosition = Vector3.Zero;
        Session.EventCounter();
        return chip;
    }

    /// <summary>A player profile that the session pays into.</summary>
    protected UserProfile MakeProfile()
    {
        var go = new GameObject("ProfileAssistant");
        var assistant = go.AddComponent<ProfileAssistant>();
        host.Step();
        assistant.StopAllCoroutines();
        var profile = new UserProfile();
        profile.inventory["Coin"] = 0;
        profile.inventory["Star"] = 0;
        profile.inventory["Life"] = 3;
        assistant.local_profile = profile;
        return profile;
    }

    protected static int CountChips(Func<Chip, bool> predicate) => Slot.all.Values.Count(s => s.chip != null && predicate(s.chip));
}

using Orvane.Board;
using Orvane.Chips;
using Orvane.Tests.Board;

namespace Orvane.Tests.PowerUps;

/// <summary>A board with the full catalogues; helpers to watch bolts and destructions frame by frame.</summary>
public abstract class PowerUpFixture : BoardFixture
{
    protected PowerUpFixture(int seed = 12345) : base(seed) => Ladybird.targetStack.Clear();

    public override void Dispose()
    {
        Ladybird.targetStack.Clear();
        base.Dispose();
    }

    /// <summary>Builds the level and leaves the board to its chips: no match loop, hints or shuffles.</summary>
    protected void BuildAlone(string levelText)
    {
        Build(levelText);
        Session.StopAllCoroutines();
    }

    protected static IEnumerable<Chip> BoardChips() => Slot.all.Values.Where(s => s.chip != null).Select(s => s.chip!);

    protected static List<T> Kinds<T>() where T : class => BoardChips().Select(c => c.logic).OfType<T>().ToList();

    /// <summary>
    /// The board is still and every power-up has finished: nothing busy, nothing holding gravity, no ladybird target
    /// reserved, no chip in the middle of its destruction (a landed ladybird plays its clip after it lets go).
    /// </summary>
    protected static bool Still() => Chip.busyList.Count == 0 && Chip.gravityBlockers.Count == 0 && Ladybird.targetStack.Count == 0
        && !EngineObject.FindObjectsOfType<Chip>().Any(c => c.destroying);

    /// <summary>The chip at the far end of each bolt <see cref="Watch"/> saw, in the same order.</summary>
    protected readonly List<Chip?> boltChips = new();

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, recording, in the order they appeared, every bolt's far end
    /// and every chip that started being destroyed.
    /// </summary>
    protected (List<Transform> bolts, List<Chip> destroyed) Watch(Func<bool> done, int maxFrames)
    {
        var bolts = new List<Transform>();
        var destroyed = new List<Chip>();
        var seenBolts = new HashSet<Lightning>();
        var seenChips = new HashSet<Chip>();
        void Look()
        {
            foreach (var l in EngineObject.FindObjectsOfType<Lightning>())
                if (seenBolts.Add(l) && l.end != null)
                {
                    bolts.Add(l.end);
                    boltChips.Add(l.end.GetComponent<Chip>());
                }
            foreach (var c in EngineObject.FindObjectsOfType<Chip>())
                if (c.destroying && seenChips.Add(c)) destroyed.Add(c);
        }
        Look();
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            host.Step();
            Look();
        }
        Assert.True(done(), "the board did not settle in time");
        return (bolts, destroyed);
    }
}

using Vostra.Engine;

namespace Vostra.Engine.Tests.Animation;

/// <summary>
/// Clip players with nothing playing leave the tick list and come back when a clip starts: they must tick in the
/// same order, and in the same frames, as if every player were ticked every frame.
/// </summary>
public class SleepingPlayerTests : EngineFixture
{
    // a loop one frame long with an event half-way: each tick of a playing player fires it once
    static AnimationClip Beat() =>
        new AnimationClip("Beat") { wrapMode = WrapMode.Loop }
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 1, 1f / 60f, 2))
            .AddEvent(0.5f / 60f, nameof(Beats.Mark));

    sealed class Beats : MonoBehaviour
    {
        public List<string> sink = null!;
        public Action? onMark;

        public void Mark()
        {
            sink.Add($"{name}@{Time.frameCount}");
            onMark?.Invoke();
        }
    }

    Vostra.Engine.Animation Player(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Beats>().sink = log;
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(Beat());
        return anim;
    }

    List<string> Frame()
    {
        log.Clear();
        host.Step();
        return log.Select(s => s[..s.IndexOf('@')]).ToList();
    }

    [Fact]
    public void APlayerThatSleptTicksInItsOwnPlaceWhenItPlaysAgain()
    {
        var a = Player("a");
        var b = Player("b");
        var c = Player("c");
        a.Play("Beat");
        b.Play("Beat");
        c.Play("Beat");
        Assert.Equal(new[] { "a", "b", "c" }, Frame());

        b.Stop();
        Assert.Equal(new[] { "a", "c" }, Frame());
        Assert.Equal(new[] { "a", "c" }, Frame());

        // started from outside a clip (the state's own switch): back between a and c, not after them
        b["Beat"]!.enabled = true;
        Assert.Equal(new[] { "a", "b", "c" }, Frame());
    }

    [Fact]
    public void AClipStartedDuringTheTicksPlaysThisFrameOnlyIfItsPlayerComesLater()
    {
        var early = Player("early");
        var middle = Player("middle");
        var late = Player("late");
        bool start = false;
        middle.GetComponent<Beats>()!.onMark = () =>
        {
            if (!start) return;
            start = false;
            early.Play("Beat");
            late.Play("Beat");
        };
        middle.Play("Beat");
        host.Run(3);
        start = true;
        Assert.Equal(new[] { "middle", "late" }, Frame());
        Assert.Equal(new[] { "early", "middle", "late" }, Frame());
    }

    [Fact]
    public void AnOnceClipEndsAndItsPlayerWakesForTheNextPlay()
    {
        var anim = Player("once");
        anim["Beat"]!.wrapMode = WrapMode.Once;
        anim.Play("Beat");
        host.Run(5);
        Assert.False(anim.isPlaying);
        Assert.Equal(2f, anim.transform.localScale.X, 3);

        anim.Play("Beat");
        Assert.Equal(1f, anim.transform.localScale.X, 3);
        host.Step();
        Assert.Equal(2f, anim.transform.localScale.X, 3);
    }

    [Fact]
    public void ADestroyedPlayerNeverTicksAgain()
    {
        var a = Player("a");
        var b = Player("b");
        a.Play("Beat");
        b.Play("Beat");
        EngineObject.Destroy(a.gameObject);
        host.Step();
        Assert.Equal(new[] { "b" }, Frame());
        a["Beat"]!.enabled = true;
        Assert.Equal(new[] { "b" }, Frame());
    }
}

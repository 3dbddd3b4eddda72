/*
 * Checks the coroutine helpers frame by frame: waiting until a condition has held for some time,
 * and playing an animation clip. Each test starts a routine on a bare Runner component and steps
 * the host, which advances 1/60 s a frame, then looks at isDone. StartCoroutine already runs the
 * routine up to its first yield, so some checks come before any step. The fixture resets the
 * statics, so tests may leave the time scale at 0.
 */
using System.Collections;
using Vostra.Utils;

namespace Orvane.Tests.Grid;

public class UtilsRoutineTests : GameFixture
{
    sealed class Runner : MonoBehaviour { }

    static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    /// <summary>
    /// The time held must exceed the delay, not just reach it, so even a zero delay needs a frame
    /// whose time has been counted.
    /// </summary>
    [Fact]
    public void WaitForWithAnAlwaysTrueConditionAndNoDelayEndsOnTheSecondFrame()
    {
        var c = NewRunner().StartCoroutine(Utils.WaitFor(() => true, 0f));
        Assert.False(c.isDone);
        host.Step();
        Assert.False(c.isDone);
        host.Step();
        Assert.True(c.isDone);
    }

    /// <summary>
    /// Every second check fails and clears the count, so it never gets past one frame, about 0.017
    /// s, which is below the delay of 0.02 s.
    /// </summary>
    [Fact]
    public void WaitForNeverEndsWhileTheConditionBreaksEveryOtherFrame()
    {
        int checks = 0;
        var c = NewRunner().StartCoroutine(Utils.WaitFor(() => checks++ % 2 == 0, 0.02f));
        host.Run(300);
        Assert.False(c.isDone);
    }

    [Fact]
    public void WaitForEndsOnlyAfterTheConditionHeldLongerThanTheDelay()
    {
        bool still = false;
        var c = NewRunner().StartCoroutine(Utils.WaitFor(() => still, 0.5f));
        host.Run(10);
        still = true;
        host.Run(30); // 0.5 s held: not more than the delay yet
        Assert.False(c.isDone);
        host.Run(2);
        Assert.True(c.isDone);
    }

    // what a wait does, written out as a fresh iterator
    static IEnumerator FreshWait(Func<bool> condition, float delay)
    {
        float held = 0f;
        while (held <= delay)
        {
            // A single failed check discards all the time gathered so far.
            if (condition()) held += Time.deltaTime;
            else held = 0f;
            yield return null;
        }
    }

    [Fact]
    public void AHoldYieldedAgainEndsOnTheSameFramesAsAFreshWaitEachTime()
    {
        bool still = true;
        var reused = new List<int>();
        var fresh = new List<int>();
        float[] delays = { 0.25f, 0.1f, 0.25f, 0f };
        IEnumerator Loop(bool reuse, List<int> ends)
        {
            var hold = new Utils.Hold(() => still);
            foreach (var delay in delays)
            {
                // The reused branch yields the same Hold object on every pass, so each For call
                // has to clear what the previous wait left behind.
                yield return reuse ? hold.For(delay) : FreshWait(() => still, delay);
                ends.Add(Time.frameCount);
            }
        }
        NewRunner().StartCoroutine(Loop(true, reused));
        NewRunner().StartCoroutine(Loop(false, fresh));
        // The first wait of 0.25 s takes a little over 15 frames, so frame 20 falls inside the
        // second one.
        host.Run(20);
        // breaks the second wait half-way: it must count again from nothing, and so must the ones after it
        still = false;
        host.Run(3);
        still = true;
        host.Run(60);
        // Without this check, two loops that were both stuck at the same point would pass as
        // equal.
        Assert.Equal(delays.Length, fresh.Count);
        Assert.Equal(fresh, reused);
    }

    /// <summary>
    /// The clip moves the x scale from 0 to 1 in 0.5 s, so the scale shows how far it has played:
    /// 15 frames are 0.25 s and give 0.5.
    /// </summary>
    static Vostra.Engine.Animation Clip(GameObject go, WrapMode mode)
    {
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(new AnimationClip("Show") { wrapMode = mode }.SetCurve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 0, 0.5f, 1)));
        return anim;
    }

    [Fact]
    public void PlayWithoutTimeScaleRunsWhileGameTimeStandsStillAndEndsAFrameAfterTheClip()
    {
        var runner = NewRunner();
        var anim = Clip(runner.gameObject, WrapMode.Once);
        Time.timeScale = 0;
        var c = runner.StartCoroutine(Utils.Play(anim, "Show", useTimeScale: false));
        host.Run(15);
        Assert.Equal(0.5f, runner.transform.localScale.X, 2);
        host.Run(15);
        Assert.Equal(1f, runner.transform.localScale.X, 3);
        Assert.False(anim.isPlaying);
        Assert.False(c.isDone);
        host.Step();
        Assert.True(c.isDone);
    }

    /// <summary>
    /// On game time the routine only starts the clip, so yielding it does not wait for the clip to
    /// finish.
    /// </summary>
    [Fact]
    public void PlayWithTimeScaleHandsTheClipToThePlayerAndEndsAtOnce()
    {
        var runner = NewRunner();
        var anim = Clip(runner.gameObject, WrapMode.Once);
        var c = runner.StartCoroutine(Utils.Play(anim, "Show", useTimeScale: true));
        Assert.True(c.isDone);
        Assert.True(anim.IsPlaying("Show"));
    }

    [Fact]
    public void PlayOfALoopingClipKeepsGoing()
    {
        var runner = NewRunner();
        var anim = Clip(runner.gameObject, WrapMode.Loop);
        Time.timeScale = 0;
        var c = runner.StartCoroutine(Utils.Play(anim, "Show", useTimeScale: false));
        // 120 frames are 2 s, four times the length of the clip.
        host.Run(120);
        Assert.False(c.isDone);
        Assert.True(anim.isPlaying);
    }
}

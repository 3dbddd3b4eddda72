/*
 * Pins down when coroutines start, resume and end, by stepping the fixture's host frame by frame.
 * Most tests start an iterator on a Runner, advance a known number of frames, then check isDone or
 * the shared log. Log entries carry Time.frameCount, so they prove the frame in which a step ran
 * as well as its order. The fixed step of 1/60 second turns each wait into a frame count, such as
 * 30 frames for half a second.
 */
using System.Collections;
using Vostra.Engine;

namespace Vostra.Engine.Tests.Routines;

public class RoutineTests : EngineFixture
{
    /// <summary>
    /// Empty on purpose: the tests only need a component that can own routines.
    /// </summary>
    sealed class Runner : MonoBehaviour { }

    Runner NewRunner(string name = "r") => new GameObject(name).AddComponent<Runner>();

    /// <summary>
    /// Yields each given object in turn and logs around it. Two yields give begin, after, after,
    /// end, and the last "after" shares its frame with "end" because nothing is yielded between
    /// them.
    /// </summary>
    IEnumerator Steps(List<string> sink, params object?[] yields)
    {
        sink.Add("begin@" + Time.frameCount);
        foreach (var y in yields)
        {
            yield return y;
            sink.Add("after@" + Time.frameCount);
        }
        sink.Add("end@" + Time.frameCount);
    }

    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceAndResumesNextFrame()
    {
        var r = NewRunner();
        // The cast makes one null element. A bare null would be taken as the params array itself,
        // and the foreach would throw.
        r.StartCoroutine(Steps(log, (object?)null));
        Assert.Equal(new[] { "begin@0" }, log);
        host.Step();
        Assert.Equal(new[] { "begin@0", "after@1", "end@1" }, log);
    }

    [Fact]
    public void WaitForSecondsCountsGameTimeAndNeverEndsWhileTimeIsStopped()
    {
        var r = NewRunner();
        var c = r.StartCoroutine(Steps(log, new WaitForSeconds(0.5f)));
        // 29 frames are 29/60 second, one frame short of the wait. The 600 frames at scale zero
        // add nothing, so a single frame at normal speed completes it.
        host.Run(29);
        Assert.False(c.isDone);
        Time.timeScale = 0;
        host.Run(600);
        Assert.False(c.isDone);
        Time.timeScale = 1;
        host.Run(1);
        Assert.True(c.isDone);
    }

    [Fact]
    public void WaitForSecondsRealtimeIgnoresTheTimeScale()
    {
        var r = NewRunner();
        // With the scale at zero, only unscaled time can bring this wait to its end, on frame 30
        // as at normal speed.
        Time.timeScale = 0;
        var c = r.StartCoroutine(Steps(log, new WaitForSecondsRealtime(0.5f)));
        host.Run(29);
        Assert.False(c.isDone);
        host.Run(1);
        Assert.True(c.isDone);
    }

    [Fact]
    public void HalfSpeedDoublesTheFramesAWaitTakes()
    {
        var r = NewRunner();
        Time.timeScale = 0.5f;
        var c = r.StartCoroutine(Steps(log, new WaitForSeconds(0.5f)));
        // At half scale each frame counts 1/120 second, so 0.5 seconds take 60 frames and 59 are
        // not enough.
        host.Run(59);
        Assert.False(c.isDone);
        host.Run(1);
        Assert.True(c.isDone);
    }

    IEnumerator Outer(List<string> sink)
    {
        sink.Add("outer-begin");
        // Yields the bare enumerator without StartCoroutine, so the engine itself has to run it as
        // a nested routine.
        yield return Inner(sink);
        sink.Add("outer-end@" + Time.frameCount);
    }

    IEnumerator Inner(List<string> sink)
    {
        sink.Add("inner-begin");
        yield return null;
        yield return null;
        sink.Add("inner-end@" + Time.frameCount);
    }

    [Fact]
    public void NestedRoutineIsWaitedFor()
    {
        NewRunner().StartCoroutine(Outer(log));
        Assert.Equal(new[] { "outer-begin", "inner-begin" }, log);
        host.Run(2);
        // Both ends carry frame 2: the outer routine resumes in the same frame in which the inner
        // one finishes, with no extra frame between.
        Assert.Equal(new[] { "outer-begin", "inner-begin", "inner-end@2", "outer-end@2" }, log);
    }

    [Fact]
    public void YieldingAStartedRoutineWaitsForItsEnd()
    {
        var r = NewRunner();
        var inner = r.StartCoroutine(Steps(log, new WaitForSeconds(0.1f)));
        var outer = r.StartCoroutine(WaitOn(inner));
        // Six frames make up 0.1 second and end the inner routine. The outer one is checked a
        // frame later, so the test leaves open whether it resumes in frame 6 or 7.
        host.Run(6);
        Assert.True(inner.isDone);
        host.Run(1);
        Assert.True(outer.isDone);
    }

    static IEnumerator WaitOn(Coroutine c)
    {
        yield return c;
    }

    [Fact]
    public void WaitUntilAndWaitWhileFollowTheirCondition()
    {
        bool flag = false;
        var r = NewRunner();
        var until = r.StartCoroutine(Steps(log, new WaitUntil(() => flag)));
        // Logs into a throwaway list. The condition is negated, so both routines wait for the same
        // flag to turn true.
        var whileRoutine = r.StartCoroutine(Steps(new List<string>(), new WaitWhile(() => !flag)));
        host.Run(10);
        Assert.False(until.isDone);
        Assert.False(whileRoutine.isDone);
        flag = true;
        host.Step();
        Assert.True(until.isDone);
        Assert.True(whileRoutine.isDone);
    }

    IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void DeactivatingTheObjectEndsItsRoutines()
    {
        var r = NewRunner();
        var c = r.StartCoroutine(Forever());
        host.Step();
        r.gameObject.SetActive(false);
        // Ends at once, without waiting for a step. Activating the object again must not revive
        // the routine.
        Assert.True(c.isDone);
        r.gameObject.SetActive(true);
        host.Step();
        Assert.True(c.isDone);
    }

    [Fact]
    public void DisablingTheBehaviourKeepsItsRoutinesRunning()
    {
        var r = NewRunner();
        // Three nulls need three frames, all of them run after the behaviour is disabled.
        var c = r.StartCoroutine(Steps(log, null, null, null));
        r.enabled = false;
        host.Run(3);
        Assert.True(c.isDone);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsRoutinesAtTheEndOfTheFrame()
    {
        var r = NewRunner();
        var c = r.StartCoroutine(Forever());
        EngineObject.Destroy(r.gameObject);
        // Destroy is deferred, so the routine is still alive until the frame has been stepped.
        Assert.False(c.isDone);
        host.Step();
        Assert.True(c.isDone);
    }

    [Fact]
    public void StartingOnAnInactiveObjectReturnsAFinishedRoutine()
    {
        var r = NewRunner();
        r.gameObject.SetActive(false);
        var c = r.StartCoroutine(Forever());
        Assert.True(c.isDone);
    }

    [Fact]
    public void RoutineStartedByARoutineFirstResumesNextFrame()
    {
        var r = NewRunner();
        r.StartCoroutine(Spawner(r, log));
        host.Step();
        // The new routine runs to its first yield inside StartCoroutine, during frame 1. It must
        // not be resumed again in that same frame, although it was added while routines were being
        // run.
        Assert.Equal(new[] { "spawned-begin@1" }, log);
        host.Step();
        Assert.Equal(new[] { "spawned-begin@1", "spawned-after@2" }, log);
    }

    static IEnumerator Spawner(Runner r, List<string> sink)
    {
        yield return null;
        r.StartCoroutine(Spawned(sink));
    }

    static IEnumerator Spawned(List<string> sink)
    {
        sink.Add("spawned-begin@" + Time.frameCount);
        yield return null;
        sink.Add("spawned-after@" + Time.frameCount);
    }

    [Fact]
    public void RoutineThatThrowsEndsAndIsLogged()
    {
        var errors = new List<string>();
        Debug.logged += (level, msg) => { if (level == LogLevel.Error) errors.Add(msg); };
        var c = NewRunner().StartCoroutine(Throws());
        // The exception is raised while the host steps. It must not escape from Step, but end the
        // routine and reach the log as an error that holds its message.
        host.Step();
        Assert.True(c.isDone);
        Assert.Contains(errors, e => e.Contains("routine failed"));
    }

    static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }
}

using System.Collections;
using Vostra.Utils;

namespace Orvane.Tests.Grid;

public class UtilsRoutineTests : GameFixture
{
    sealed class Runner : MonoBehaviour { }

    static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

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
        host.Run(120);
        Assert.False(c.isDone);
        Assert.True(anim.isPlaying);
    }
}

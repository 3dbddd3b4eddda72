/*
 * Checks that clips pose objects at the right time, both when sampled directly and when an
 * Animation component plays them frame by frame. Rig builds an object with one child and a player
 * holding the Grow clip, and tests then step the host and compare scale or alpha with values
 * worked out from the linear curves. The frame counts rest on 60 frames to the second. The last
 * two tests use their own clip or curve, for events and for key interpolation.
 */
using Vostra.Engine;

namespace Vostra.Engine.Tests.Animation;

public class ClipTests : EngineFixture
{
    /// <summary>
    /// Over one second the object's X scale runs from 0 to 2 while the child's alpha runs from 1 to
    /// 0, so at 0.25 s they are 0.5 and 0.75.
    /// </summary>
    static AnimationClip Grow(WrapMode mode) =>
        new AnimationClip("Grow") { wrapMode = mode }
            .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 0, 1, 2))
            .SetCurve("Child", ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0));

    (GameObject go, Vostra.Engine.Animation anim, SpriteRenderer child) Rig(WrapMode mode)
    {
        var go = new GameObject("rig");
        var child = new GameObject("Child", go.transform).AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        anim.AddClip(Grow(mode));
        return (go, anim, child);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 0.75f)]
    [InlineData(0.5f, 1.0f, 0.5f)]
    [InlineData(1.0f, 2.0f, 0.0f)]
    public void SampleAnimationPosesTheObjectAndItsNamedChild(float time, float scale, float alpha)
    {
        var (go, _, child) = Rig(WrapMode.Once);
        Grow(WrapMode.Once).SampleAnimation(go, time);
        Assert.Equal(scale, go.transform.localScale.X, 3);
        Assert.Equal(alpha, child.color.a, 3);
    }

    [Fact]
    public void OnceClipStopsAtItsEndAndLeavesTheLastPose()
    {
        var (go, anim, _) = Rig(WrapMode.Once);
        anim.Play("Grow");
        host.Run(30);
        Assert.True(anim.IsPlaying("Grow"));
        Assert.Equal(1f, go.transform.localScale.X, 1);
        // Makes 61 frames in all, one more than the clip's 60, so rounding in the summed time
        // cannot leave it just short of its end.
        host.Run(31);
        Assert.False(anim.isPlaying);
        Assert.Equal(2f, go.transform.localScale.X, 3);
    }

    [Fact]
    public void LoopingClipWrapsAroundAndKeepsPlaying()
    {
        var (go, anim, _) = Rig(WrapMode.Loop);
        anim.Play("Grow");
        host.Run(60 + 15); // 1.25 s
        Assert.True(anim.isPlaying);
        // 1.25 s wraps to 0.25 s, where the scale is 2 * 0.25 = 0.5.
        Assert.Equal(0.5f, go.transform.localScale.X, 2);
    }

    [Fact]
    public void NormalisedTimeAndSampleDriveTheClipByHandWhileTimeIsStopped()
    {
        var (go, anim, _) = Rig(WrapMode.Once);
        Time.timeScale = 0;
        anim.Play("Grow");
        var state = anim["Grow"]!;
        // Three quarters of a one-second clip gives 2 * 0.75 = 1.5, and the ten frames at time
        // scale 0 must not move it.
        state.normalizedTime = 0.75f;
        anim.Sample();
        Assert.Equal(1.5f, go.transform.localScale.X, 3);
        host.Run(10);
        Assert.Equal(1.5f, go.transform.localScale.X, 3);
    }

    sealed class EventSink : MonoBehaviour
    {
        public readonly List<string> calls = new();
        void Boom(string what) => calls.Add(what + "@" + Time.frameCount);
    }

    [Fact]
    public void ClipEventsCallTheNamedMethodOncePerPass()
    {
        var go = new GameObject("e");
        var sink = go.AddComponent<EventSink>();
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        // There is no curve here, so the length is given outright. Sixty frames cover two passes
        // of 0.5 s, with the event due at 0.25 s and 0.75 s.
        var clip = new AnimationClip("Pulse") { wrapMode = WrapMode.Loop, length = 0.5f }.AddEvent(0.25f, "Boom", "hit");
        anim.AddClip(clip);
        anim.Play("Pulse");
        host.Run(60);
        Assert.Equal(2, sink.calls.Count);
    }

    [Fact]
    public void CurvesHoldTheirEndValuesOutsideTheKeys()
    {
        var curve = AnimationCurve.Polyline((0, 1), (1, 3), (2, 0));
        Assert.Equal(1, curve.Evaluate(-5));
        // Halfway between the keys (0, 1) and (1, 3) the value is 2.
        Assert.Equal(2, curve.Evaluate(0.5f), 3);
        Assert.Equal(0, curve.Evaluate(9));
    }
}

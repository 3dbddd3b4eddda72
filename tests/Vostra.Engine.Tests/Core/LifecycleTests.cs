using System.Collections;
using Vostra.Engine;

namespace Vostra.Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    sealed class Ordered : MonoBehaviour
    {
        public List<string> sink = null!;
        public override void Start() => sink.Add("Start");
        public override void Update()
        {
            sink.Add("Update");
            // Starts the routine in the first frame only; a second start would put another
            // RoutineBegin into frame 2.
            if (Time.frameCount == 1) StartCoroutine(Routine());
        }
        IEnumerator Routine()
        {
            sink.Add("RoutineBegin");
            yield return null;
            sink.Add("RoutineResume");
            yield return WaitForEndOfFrame.instance;
            sink.Add("EndOfFrame");
        }
        public override void LateUpdate() => sink.Add("LateUpdate");
    }

    [Fact]
    public void FrameRunsStartUpdateRoutinesLateUpdateDrawEndOfFrameInOrder()
    {
        var sink = new List<string>();
        var go = new GameObject("o");
        go.AddComponent<Ordered>().sink = sink;
        World.current.onRender = () => sink.Add("Draw");

        host.Step();
        host.Step();

        // The null yield resumes in the next frame between Update and LateUpdate, while the
        // end-of-frame wait resumes in the same frame, after Draw.
        Assert.Equal(new[]
        {
            "Start", "Update", "RoutineBegin", "LateUpdate", "Draw",
            "Update", "RoutineResume", "LateUpdate", "Draw", "EndOfFrame",
        }, sink);
    }

    [Fact]
    public void AwakeAndOnEnableRunAtCreationAndStartBeforeFirstUpdate()
    {
        var t = new Template("T", () =>
        {
            var g = new GameObject("t");
            // The builder sets the sink before Awake runs, which is how Awake can appear in the
            // log.
            g.AddComponent<Probe>().sink = log;
            return g;
        });
        EngineObject.Instantiate(t);
        Assert.Equal(new[] { "p.Awake@0", "p.OnEnable@0" }, log);

        host.Step();
        Assert.Equal(new[] { "p.Awake@0", "p.OnEnable@0", "p.Start@1", "p.Update@1", "p.LateUpdate@1" }, log);
    }

    [Fact]
    public void InactiveObjectAwakesOnlyWhenActivated()
    {
        var go = new GameObject("o");
        // The object must be inactive before the component is added, so that Awake is held back.
        // Activation then runs Awake and OnEnable within the call, still in frame 1, and Start
        // waits for the step to frame 2.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.sink = log;
        host.Step();
        Assert.Empty(log);

        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake@1", "p.OnEnable@1" }, log);
        host.Step();
        Assert.Contains("p.Start@2", log);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingEnablesThem()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var p = child.AddComponent<Probe>();
        p.sink = log;
        host.Step();
        log.Clear();

        parent.SetActive(false);
        // The child keeps its own flag and is inactive only through its parent, which is why
        // switching the parent back on is enough to enable it.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        host.Step();
        parent.SetActive(true);

        // The step between gives no Update entry, and enabling again does not repeat Awake.
        Assert.Equal(new[] { "p.OnDisable@1", "p.OnEnable@2" }, log);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrame()
    {
        var go = new GameObject("o");
        var p = go.AddComponent<Probe>();
        p.sink = log;
        host.Step();
        log.Clear();

        EngineObject.Destroy(go);
        // Destroy only marks the object: it can still be found, and it gets one more full frame of
        // updates and drawing before OnDisable and OnDestroy.
        Assert.False(go.destroyed);
        Assert.Same(go, GameObject.Find("o"));

        World.current.onRender = () => log.Add("draw");
        host.Step();
        Assert.Equal(new[] { "p.Update@2", "p.LateUpdate@2", "draw", "p.OnDisable@2", "p.OnDestroy@2" }, log);
        Assert.True(go.destroyed);
        Assert.Null(GameObject.Find("o"));
        // A destroyed object converts to false, though the reference itself is not null.
        Assert.False(go);
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdateButItsObjectStaysActive()
    {
        var go = new GameObject("o");
        var p = go.AddComponent<Probe>();
        p.sink = log;
        host.Step();
        log.Clear();
        p.enabled = false;
        host.Step();
        p.enabled = true;
        host.Step();
        // Disabling and enabling report at once, in frames 1 and 2. Frame 2 has no Update, and
        // Start does not run again in frame 3.
        Assert.Equal(new[] { "p.OnDisable@1", "p.OnEnable@2", "p.Update@3", "p.LateUpdate@3" }, log);
    }

    [Fact]
    public void TemplateComponentsAwakeAfterTheBuilderSetTheirFields()
    {
        string? seen = null;
        var t = new Template("Chip", () =>
        {
            var g = new GameObject("Chip");
            var c = g.AddComponent<AwakeReader>();
            c.value = "set by builder";
            // If Awake ran inside AddComponent, report would still be null and seen would stay
            // null.
            c.report = v => seen = v;
            return g;
        });
        EngineObject.Instantiate(t);
        Assert.Equal("set by builder", seen);
    }

    sealed class AwakeReader : MonoBehaviour
    {
        public string value = "unset";
        public Action<string>? report;
        public override void Awake() => report?.Invoke(value);
    }

    [Fact]
    public void BehavioursUpdateInCreationOrder()
    {
        for (int i = 0; i < 5; i++)
        {
            var go = new GameObject("o" + i);
            var p = go.AddComponent<Probe>();
            p.sink = log;
            p.label = i.ToString();
        }
        host.Step();
        // "LateUpdate@" also contains "Update@", so those entries need a filter of their own.
        var updates = log.Where(l => l.Contains("Update@") && !l.Contains("Late")).ToList();
        Assert.Equal(new[] { "0.Update@1", "1.Update@1", "2.Update@1", "3.Update@1", "4.Update@1" }, updates);
    }

    [Fact]
    public void ExceptionInOneBehaviourDoesNotStopTheOthers()
    {
        // The thrower is created first, so its Update fails before the probe's turn in the same
        // frame.
        new GameObject("bad").AddComponent<Thrower>();
        var p = new GameObject("good").AddComponent<Probe>();
        p.sink = log;
        host.Step();
        Assert.Contains("p.Update@1", log);
    }

    sealed class Thrower : MonoBehaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void SetParentKeepsWorldPlacementWhenAsked()
    {
        var a = new GameObject("a");
        a.transform.position = new System.Numerics.Vector3(2, 3, 0);
        a.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        a.transform.localRotation = 90;
        var b = new GameObject("b");
        b.transform.position = new System.Numerics.Vector3(5, 5, 0);

        // Keeping the world placement means new local values. The offset (5,5) - (2,3) = (3,2),
        // turned back 90° to (2,-3) and divided by 2, gives a local position of (1,-1.5).
        b.transform.SetParent(a.transform, true);
        Assert.Equal(5, b.transform.position.X, 4);
        Assert.Equal(5, b.transform.position.Y, 4);

        var c = new GameObject("c");
        c.transform.localPosition = new System.Numerics.Vector3(1, 0, 0);
        // Here the local values stay, so the world position changes.
        c.transform.SetParent(a.transform, false);
        // (1,0) scaled by 2, turned 90° → (0,2), moved by (2,3)
        Assert.Equal(2, c.transform.position.X, 4);
        Assert.Equal(5, c.transform.position.Y, 4);
        Assert.Same(c.transform, a.transform.Find("c"));
    }
}

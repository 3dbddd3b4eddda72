/*
 * Steps the host over small behaviours that write to one shared list, then compares the list with
 * the expected call order. The behaviours differ in what they override: Update directly, Update
 * through a base class, LateUpdate, or nothing. One test uses a fixed set for a single frame; the
 * other changes the set, by spawning inside an Update and by destroying between frames.
 */
using Vostra.Engine;

namespace Vostra.Engine.Tests.Core;

/// <summary>Update and LateUpdate reach exactly the behaviours whose types override them, in creation order.</summary>
public class CallbackListTests : EngineFixture
{
    class OnlyLate : MonoBehaviour
    {
        public List<string> sink = null!;
        public override void LateUpdate() => sink.Add("late");
    }

    class Base : MonoBehaviour
    {
        public List<string> sink = null!;
        public string label = "";
        public override void Update() => sink.Add(label);
    }

    // overrides nothing itself: inherits Update from Base
    sealed class Derived : Base { }

    sealed class Spawner : MonoBehaviour
    {
        public List<string> sink = null!;
        public override void Update()
        {
            sink.Add("spawner@" + Time.frameCount);
            if (Time.frameCount == 1)
            {
                var b = new GameObject("late-born").AddComponent<Base>();
                // Setting the fields after AddComponent is early enough only because the
                // newcomer's first Update waits for the next frame; before that its sink is null.
                b.sink = sink;
                b.label = "born@";
            }
        }
    }

    sealed class Silent : MonoBehaviour { }

    [Fact]
    public void InheritedAndOwnOverridesAreCalledInCreationOrder()
    {
        var sink = new List<string>();
        var a = new GameObject("a").AddComponent<Derived>();
        a.sink = sink; a.label = "derived";
        new GameObject("s").AddComponent<Silent>();
        var l = new GameObject("l").AddComponent<OnlyLate>();
        l.sink = sink;
        var b = new GameObject("b").AddComponent<Base>();
        b.sink = sink; b.label = "base";

        host.Step();

        // LateUpdate comes after both Updates although its object was made between them, and the
        // Silent behaviour adds nothing.
        Assert.Equal(new[] { "derived", "base", "late" }, sink);
    }

    [Fact]
    public void ABehaviourMadeDuringUpdateWaitsForTheNextFrameAndADestroyedOneStops()
    {
        var sink = new List<string>();
        new GameObject("spawner").AddComponent<Spawner>().sink = sink;
        host.Step();
        host.Step();
        Assert.Equal(new[] { "spawner@1", "spawner@2", "born@" }, sink);

        sink.Clear();
        var born = EngineObject.FindObjectsOfType<Base>().Single();
        EngineObject.Destroy(born.gameObject);
        host.Step();
        host.Step();
        // Destruction takes effect at the end of a frame, so the newcomer still updates in frame 3
        // and is gone in frame 4.
        Assert.Equal(new[] { "spawner@3", "born@", "spawner@4" }, sink);
    }
}

using System.Collections;

namespace Vostra.Engine;

/// <summary>A running routine. Yielding it from another routine waits for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { None, Frame, Seconds, Realtime, EndOfFrame, Custom, Routine }

    /// <summary>A routine that never ran (its owner was inactive).</summary>
    public static readonly Coroutine Finished = new(null, null) { done = true };

    internal readonly MonoBehaviour? owner;
    internal readonly IEnumerator? root;
    internal readonly Stack<IEnumerator> stack = new();
    internal Wait wait;
    internal double waitUntilTime;
    internal CustomYieldInstruction? custom;
    internal Coroutine? waitingOn;
    internal int startedFrame;
    internal bool done;

    internal Coroutine(MonoBehaviour? owner, IEnumerator? root)
    {
        this.owner = owner;
        this.root = root;
        if (root != null) stack.Push(root);
    }

    public bool isDone => done;
}

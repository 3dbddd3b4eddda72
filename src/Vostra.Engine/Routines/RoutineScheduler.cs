/*
 * Runs coroutines by stepping their enumerators and recording what each one waits for. Start and
 * the two resume passes all go through Advance, which runs a routine until it yields something
 * that really has to wait, ends or throws. Ending goes through Finish, which only marks the entry;
 * Compact removes marked entries after a pass, so indexes stay valid while routines start or stop
 * others.
 */
using System.Collections;

namespace Vostra.Engine;

/// <summary>
/// Advances routines. New routines run to their first yield at once and are first resumed on the next frame;
/// finished ones leave the list after the pass, never during it.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly List<Coroutine> _routines = new();
    bool _hasFinished;

    /// <summary>
    /// Includes finished routines that have not been compacted away yet.
    /// </summary>
    public int count => _routines.Count;

    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine) { startedFrame = Time.frameCount };
        // Counted and listed before the first step, because the routine may end within Advance and
        // Finish then lowers the count again.
        owner.routineCount++;
        _routines.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine c)
    {
        // Without this check a second Stop would lower the owner's routineCount twice.
        if (c.done) return;
        Finish(c);
    }

    public void Stop(MonoBehaviour owner, IEnumerator routine)
    {
        // Matches the enumerator instance passed to Start; a fresh call of the same iterator
        // method gives another object and stops nothing. Finish leaves the list alone, so
        // enumerating it here is valid.
        foreach (var c in _routines)
            if (!c.done && c.owner == owner && c.root == routine) Finish(c);
    }

    public void StopAll(MonoBehaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var c = _routines[i];
            if (!c.done && c.owner == owner) Finish(c);
        }
    }

    void Finish(Coroutine c)
    {
        // Stopping and failing also set this flag, so a routine waiting on this one resumes in
        // those cases too.
        c.done = true;
        c.stack.Clear();
        c.custom = null;
        c.waitingOn = null;
        if (c.owner != null) c.owner.routineCount--;
        _hasFinished = true;
    }

    /// <summary>Step 4 of the frame: resume every routine whose wait is over.</summary>
    public void ResumeAll()
    {
        int frame = Time.frameCount;
        // Routines started during the pass are appended beyond n and are not visited in it.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _routines[i];
            if (c.done || c.startedFrame == frame || c.wait == Coroutine.Wait.EndOfFrame) continue;
            if (IsReady(c)) Advance(c);
        }
        Compact();
    }

    /// <summary>Step 7 of the frame: resume routines that wait for the end of the frame.</summary>
    public void ResumeEndOfFrame()
    {
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _routines[i];
            // There is no startedFrame check here, so a routine started this frame can resume at
            // the end of the same frame.
            if (!c.done && c.wait == Coroutine.Wait.EndOfFrame) Advance(c);
        }
        Compact();
    }

    static bool IsReady(Coroutine c)
    {
        switch (c.wait)
        {
            case Coroutine.Wait.Frame: return true;
            case Coroutine.Wait.Seconds: return Time.timeAsDouble >= c.waitUntilTime;
            case Coroutine.Wait.Realtime: return Time.unscaledTimeAsDouble >= c.waitUntilTime;
            case Coroutine.Wait.Custom: return !c.custom!.keepWaiting;
            // The pass goes in list order: a waiter listed after the awaited routine can resume in
            // the same pass, one listed before it resumes a frame later.
            case Coroutine.Wait.Routine: return c.waitingOn!.done;
            default: return true;
        }
    }

    void Advance(Coroutine c)
    {
        c.wait = Coroutine.Wait.None;
        c.custom = null;
        c.waitingOn = null;
        while (!c.done)
        {
            var top = c.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (e is not FatalException)
            {
                Debug.LogException(e);
                // An exception in a nested enumerator ends the whole routine; the outer ones do
                // not get to continue.
                Finish(c);
                return;
            }
            // Finish has emptied the stack by then, so going on would pop or peek an empty stack.
            if (c.done) return; // stopped from inside itself
            if (!more)
            {
                // A nested enumerator has ended; its parent continues at once, without losing a
                // frame.
                c.stack.Pop();
                if (c.stack.Count == 0) { Finish(c); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    c.wait = Coroutine.Wait.Frame;
                    return;
                case WaitForSeconds w:
                    c.wait = Coroutine.Wait.Seconds;
                    // A yield at time 10 for 0.5 seconds resumes in the first pass at or after
                    // 10.5, so the real wait is rounded up to a frame.
                    c.waitUntilTime = Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    c.wait = Coroutine.Wait.Realtime;
                    c.waitUntilTime = Time.unscaledTimeAsDouble + r.seconds;
                    return;
                case WaitForEndOfFrame:
                    c.wait = Coroutine.Wait.EndOfFrame;
                    return;
                case CustomYieldInstruction custom:
                    // A condition that is already met costs no frame; the same goes for a finished
                    // Coroutine below.
                    if (!custom.keepWaiting) continue;
                    c.wait = Coroutine.Wait.Custom;
                    c.custom = custom;
                    return;
                case Coroutine other:
                    if (other.done) continue;
                    c.wait = Coroutine.Wait.Routine;
                    c.waitingOn = other;
                    return;
                case IEnumerator nested:
                    // The nested enumerator takes its first step right away, while its parent
                    // waits beneath it on the stack.
                    c.stack.Push(nested);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame like null.
                    c.wait = Coroutine.Wait.Frame;
                    return;
            }
        }
    }

    void Compact()
    {
        if (!_hasFinished) return;
        _hasFinished = false;
        _routines.RemoveAll(static c => c.done);
    }

    public void Clear()
    {
        // Marked done so that Coroutine handles kept elsewhere report isDone after the list is
        // emptied.
        foreach (var c in _routines) c.done = true;
        _routines.Clear();
    }
}

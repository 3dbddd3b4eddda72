using System.Collections;

namespace Vostra.Engine;

/// <summary>
/// A scripted component. Execution order: Awake (once, when first active) → OnEnable (each time it becomes active and
/// enabled) → Start (once, at step 2 of the first frame it is active and enabled) → Update / LateUpdate every frame →
/// OnDisable (each time it stops being active and enabled) → OnDestroy (once, at the end of the frame it was destroyed in).
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal int routineCount;
    internal int creationIndex;
    internal bool deferred;
    internal bool queuedStart;

    /// <summary>Once, when the object is first active: at creation, or after the template that made it has been built.</summary>
    public virtual void Awake() { }

    /// <summary>Each time the behaviour becomes active and enabled.</summary>
    public virtual void OnEnable() { }

    /// <summary>Once, before the first Update.</summary>
    public virtual void Start() { }

    /// <summary>Every frame while active and enabled.</summary>
    public virtual void Update() { }

    /// <summary>Every frame after routines have resumed.</summary>
    public virtual void LateUpdate() { }

    /// <summary>Each time the behaviour stops being active and enabled.</summary>
    public virtual void OnDisable() { }

    /// <summary>Once, when the behaviour leaves the scene.</summary>
    public virtual void OnDestroy() { }

    /// <summary>The window lost focus or was minimised (true), or came back (false); also raised before quitting.</summary>
    public virtual void OnApplicationPause(bool paused) { }

    /// <summary>Raised once when the application quits.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; it runs up to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy || destroyed)
        {
            Debug.LogWarning($"Routine not started: object \"{name}\" is inactive.");
            return Coroutine.Finished;
        }
        return World.current.routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.owner == this) World.current.routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => World.current.routines.Stop(this, routine);

    public void StopAllCoroutines()
    {
        if (routineCount > 0) World.current.routines.StopAll(this);
    }

    /// <summary>Calls a method of this behaviour by name after a delay in game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        StartCoroutine(InvokeLater(methodName, delay));
    }

    IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        MessageDispatch.Invoke(this, methodName, null);
    }

    internal override void OnEnabledChanged(bool nowEnabled)
    {
        World.current.OnBehaviourEnabledChanged(this, nowEnabled);
    }
}

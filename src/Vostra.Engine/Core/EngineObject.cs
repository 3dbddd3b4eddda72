namespace Vostra.Engine;

/// <summary>Base of scene objects and components: naming, destruction and template instantiation.</summary>
public abstract class EngineObject
{
    public virtual string name { get; set; } = "";

    /// <summary>True until the object has been destroyed (after the end of the frame in which Destroy was called).</summary>
    public bool destroyed { get; internal set; }

    /// <summary>Destroys an object or component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj == null) return;
        World.current.QueueDestroy(obj, 0f);
    }

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj == null) return;
        World.current.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys at once, without waiting for the end of the frame (tools and tests).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null) return;
        World.current.DestroyNow(obj);
    }

    /// <summary>Builds a fresh object tree from a template. Awake and OnEnable run once the whole tree exists.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null)
    {
        return World.current.Instantiate(template, parent, null);
    }

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, Transform? parent = null)
    {
        return World.current.Instantiate(template, parent, position);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
        => World.current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
        => World.current.FindObjectsOfType<T>(includeInactive);

    /// <summary>A destroyed object compares as absent, as game code expects.</summary>
    public static bool IsAlive(EngineObject? obj) => obj != null && !obj.destroyed;

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override string ToString() => name;
}

using System.Numerics;

namespace Vostra.Engine;

/// <summary>Internal per-frame tick of engine components (clip players, emitters), run after LateUpdate.</summary>
internal interface IEngineTick
{
    void EngineTick();

    /// <summary>
    /// True while a tick would do nothing (a clip player with no clip playing). The frame passes over a sleeping
    /// component without calling it until it sets <see cref="Component.ticking"/> again.
    /// </summary>
    bool asleep => false;
}

/// <summary>
/// The scene: every object, the behaviours in creation order, routines and the queues that apply changes at
/// fixed steps of the frame. One world is current; tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed partial class World
{
    public static World current { get; private set; } = new();

    internal readonly List<Transform> rootList = new();
    internal readonly RoutineScheduler routines = new();
    readonly List<MonoBehaviour> _behaviours = new();
    // Only the behaviours whose types override the callback, in creation order: most bodies are empty.
    readonly List<MonoBehaviour> _updaters = new();
    readonly List<MonoBehaviour> _lateUpdaters = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool update, bool lateUpdate)> s_overrides = new();
    readonly List<MonoBehaviour> _pendingStart = new();
    readonly List<MonoBehaviour> _deferredAwake = new();
    readonly List<EngineObject> _pendingDestroy = new();
    readonly List<(EngineObject obj, double time)> _delayedDestroy = new();
    // the components to tick, in the order they joined; a sleeping one is passed over without a call
    readonly List<Component> _tickers = new();
    readonly List<Camera> _cameras = new();
    int _buildDepth;
    int _creationCounter;
    bool _behavioursDirty;

    /// <summary>Drawing happens here (step 6); the host sets it.</summary>
    public Action? onRender;

    /// <summary>UI layout and pointer events: after input and posted actions, before Start. The UI system sets it.</summary>
    public static Action? uiUpdate;

    /// <summary>Raised before each frame with its number and real frame time (recorders listen).</summary>
    public static event Action<int, float>? frameStarting;

    /// <summary>UI layout before drawing: after LateUpdate and clip players. The UI system sets it.</summary>
    public static Action? uiLateUpdate;

    /// <summary>Makes a fresh, empty world and resets the clock, input and screen. For tests and tools.</summary>
    public static World Reset()
    {
        // the old scene leaves properly, so that singletons forget themselves in OnDestroy
        var old = current;
        foreach (var root in old.rootList.ToArray())
        {
            if (!root.destroyed) old.DestroyNow(root.gameObject);
        }
        current.routines.Clear();
        current = new World();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        MainThread.Clear();
        Application.Reset();
        Physics2D.Reset();
        Audio.AudioSystem.Reset();
        RenderSettings.highContrast = false;
        UI.Text.sizeScale = 1f;
        UI.InputField.Reset();
        ScreenSaver.Reset();
        return current;
    }

    public int behaviourCount => _behaviours.Count;
    public int routineCount => routines.count;
    public IReadOnlyList<Transform> roots => rootList;
    public IReadOnlyList<Camera> cameras => _cameras;

    internal void Register(GameObject go) => rootList.Add(go.transform);
    internal void AddRoot(Transform t) => rootList.Add(t);
    internal void RemoveRoot(Transform t) => rootList.Remove(t);
    internal int RootIndex(Transform t) => rootList.IndexOf(t);

    internal void ReplaceRoot(Transform old, Transform replacement)
    {
        int i = rootList.IndexOf(old);
        if (i >= 0) rootList[i] = replacement;
    }

    internal void RegisterCamera(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void UnregisterCamera(Camera c) => _cameras.Remove(c);

    // ---- creation and activation ----

    internal GameObject Instantiate(Template template, Transform? parent, Vector3? position)
    {
        _buildDepth++;
        GameObject go;
        try
        {
            go = template.Build();
            if (parent != null) go.transform.SetParent(parent, false);
            if (position.HasValue) go.transform.position = position.Value;
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) FlushDeferredAwake();
        return go;
    }

    void FlushDeferredAwake()
    {
        // Awake calls may instantiate more templates; those flush themselves.
        var batch = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        foreach (var mb in batch)
        {
            mb.deferred = false;
            if (!mb.destroyed && mb.gameObject.activeInHierarchy) Awaken(mb);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        c.OnAttached();
        if (c is IEngineTick tick)
        {
            _tickers.Add(c);
            c.ticking = !tick.asleep;
        }
        if (c is MonoBehaviour mb)
        {
            mb.creationIndex = _creationCounter++;
            _behaviours.Add(mb);
            var (update, lateUpdate) = s_overrides.GetOrAdd(mb.GetType(), static t => (Overrides(t, nameof(MonoBehaviour.Update)), Overrides(t, nameof(MonoBehaviour.LateUpdate))));
            if (update) _updaters.Add(mb);
            if (lateUpdate) _lateUpdaters.Add(mb);
            if (_buildDepth > 0)
            {
                mb.deferred = true;
                _deferredAwake.Add(mb);
            }
            else if (c.gameObject.activeInHierarchy)
            {
                Awaken(mb);
            }
        }
        else if (c.gameObject.activeInHierarchy)
        {
            c.OnBecameActive();
        }
    }

    void Awaken(MonoBehaviour mb)
    {
        if (!mb.awoken)
        {
            mb.awoken = true;
            Call(mb, static b => b.Awake());
        }
        if (mb.destroyed || !mb.gameObject.activeInHierarchy) return;
        if (mb.enabled && !mb.enableCalled)
        {
            mb.enableCalled = true;
            Call(mb, static b => b.OnEnable());
        }
        if (!mb.started && !mb.queuedStart)
        {
            mb.queuedStart = true;
            _pendingStart.Add(mb);
        }
    }

    internal void Activate(GameObject go)
    {
        var list = new List<Component>();
        SetActiveFlags(go, true, list);
        foreach (var c in list)
        {
            if (c.destroyed) continue;
            if (c is MonoBehaviour mb)
            {
                if (!mb.deferred && mb.gameObject.activeInHierarchy) Awaken(mb);
            }
            else c.OnBecameActive();
        }
    }

    internal void Deactivate(GameObject go)
    {
        var list = new List<Component>();
        SetActiveFlags(go, false, list);
        foreach (var c in list) Disable(c);
    }

    void Disable(Component c)
    {
        if (c is MonoBehaviour mb)
        {
            if (mb.enableCalled)
            {
                mb.enableCalled = false;
                Call(mb, static b => b.OnDisable());
            }
            mb.StopAllCoroutines();
        }
        else c.OnBecameInactive();
    }

    static void SetActiveFlags(GameObject go, bool active, List<Component> changed)
    {
        var parent = go.transform._parent;
        bool now = active && go.activeSelf && (parent == null || parent.gameObject._activeInHierarchy);
        if (go._activeInHierarchy == now) return;
        go._activeInHierarchy = now;
        changed.AddRange(go.components);
        foreach (var child in go.transform._children)
        {
            if (child.gameObject.activeSelf) SetActiveFlags(child.gameObject, now, changed);
        }
    }

    internal void OnBehaviourEnabledChanged(MonoBehaviour mb, bool nowEnabled)
    {
        if (nowEnabled)
        {
            if (!mb.deferred) Awaken(mb);
        }
        else if (mb.enableCalled)
        {
            mb.enableCalled = false;
            Call(mb, static b => b.OnDisable());
        }
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (obj.destroyed) return;
        if (delay > 0) _delayedDestroy.Add((obj, Time.timeAsDouble + delay));
        else if (!_pendingDestroy.Contains(obj)) _pendingDestroy.Add(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                if (go.transform._parent != null) go.transform._parent._children.Remove(go.transform);
                else rootList.Remove(go.transform);
                go.transform._parent = null;
                go.transform.InvalidateWorld();
                break;
            case Transform t:
                DestroyNow(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                if (c.gameObject.components.Remove(c)) c.gameObject.CountUIPart(c, -1);
                break;
        }
    }

    void DestroyObject(GameObject go)
    {
        for (int i = go.transform._children.Count - 1; i >= 0; i--) DestroyObject(go.transform._children[i].gameObject);
        foreach (var c in go.components.ToArray()) DestroyComponent(c);
        go.destroyed = true;
        go._activeInHierarchy = false;
    }

    void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.gameObject.activeInHierarchy) Disable(c);
        if (c is MonoBehaviour mb)
        {
            mb.StopAllCoroutines();
            if (mb.awoken) Call(mb, static b => b.OnDestroy());
            _behavioursDirty = true;
        }
        c.OnRemoved();
        if (c is IEngineTick) _tickers.Remove(c);
        c.destroyed = true;
    }

    // ---- the frame ----

    /// <summary>
    /// Runs one frame: clock and input, posted actions, Start, Update, routines, LateUpdate and clip players,
    /// drawing, end-of-frame routines and destruction.
    /// </summary>
    public void Frame(float realDeltaTime)
    {
        frameStarting?.Invoke(Time.frameCount + 1, realDeltaTime);
        Time.Advance(realDeltaTime);
        Input.BeginFrame();
        MainThread.RunPending();
        uiUpdate?.Invoke();

        RunStarts();

        // behaviours made during the pass wait for the next frame
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = _updaters[i];
            if (!mb.started || !mb.isActiveAndEnabled) continue;
            try { mb.Update(); }
            catch (Exception e) when (e is not FatalException) { Debug.LogException(e); }
        }

        routines.ResumeAll();

        n = _lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = _lateUpdaters[i];
            if (!mb.started || !mb.isActiveAndEnabled) continue;
            try { mb.LateUpdate(); }
            catch (Exception e) when (e is not FatalException) { Debug.LogException(e); }
        }
        for (int i = 0; i < _tickers.Count; i++)
        {
            var c = _tickers[i];
            if (!c.ticking) continue;
            var tick = (IEngineTick)c;
            if (!c.destroyed && c.gameObject.activeInHierarchy) tick.EngineTick();
            if (tick.asleep) c.ticking = false;
        }

        uiLateUpdate?.Invoke();
        onRender?.Invoke();

        routines.ResumeEndOfFrame();
        ProcessDestroys();
    }

    void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        int kept = 0;
        // Objects made inside Start join this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var mb = _pendingStart[i];
            if (mb.destroyed || mb.started) { mb.queuedStart = false; continue; }
            if (mb.isActiveAndEnabled)
            {
                mb.started = true;
                mb.queuedStart = false;
                Call(mb, static b => b.Start());
            }
            else
            {
                _pendingStart[kept++] = mb;
            }
        }
        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    void ProcessDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (Time.timeAsDouble >= _delayedDestroy[i].time)
                {
                    QueueDestroy(_delayedDestroy[i].obj, 0);
                    _delayedDestroy.RemoveAt(i);
                }
            }
        }
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        if (_behavioursDirty)
        {
            _behavioursDirty = false;
            _behaviours.RemoveAll(static b => b.destroyed);
            _updaters.RemoveAll(static b => b.destroyed);
            _lateUpdaters.RemoveAll(static b => b.destroyed);
        }
    }

    static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(MonoBehaviour);

    static void Call(MonoBehaviour mb, Action<MonoBehaviour> callback)
    {
        try
        {
            callback(mb);
        }
        catch (Exception e) when (e is not FatalException)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Tells every active behaviour that the app was paused or resumed.</summary>
    public void BroadcastPause(bool paused)
    {
        Application.isFocused = !paused;
        foreach (var mb in _behaviours.ToArray())
            if (mb.isActiveAndEnabled) Call(mb, b => b.OnApplicationPause(paused));
    }

    public void BroadcastQuit()
    {
        foreach (var mb in _behaviours.ToArray())
            if (!mb.destroyed) Call(mb, static b => b.OnApplicationQuit());
    }
}

namespace Vostra.Engine.UI;

/// <summary>A list of listeners, as widgets expose for clicks. Listeners may add or remove listeners while it runs.</summary>
public class UIEvent
{
    readonly List<Action> _listeners = new();
    Action[]? _snapshot;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _snapshot = null;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var list = _snapshot ??= _listeners.ToArray();
        foreach (var l in list)
        {
            try { l(); }
            catch (Exception e) when (e is not FatalException) { Debug.LogException(e); }
        }
    }
}

/// <summary>A list of listeners that receive a value (a toggle's state, a slider's value, a field's text).</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[]? _snapshot;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _snapshot = null;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Invoke(T value)
    {
        var list = _snapshot ??= _listeners.ToArray();
        foreach (var l in list)
        {
            try { l(value); }
            catch (Exception e) when (e is not FatalException) { Debug.LogException(e); }
        }
    }
}

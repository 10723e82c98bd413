namespace Engine;

/// <summary>A list of listeners a control calls (a button's click): add, remove, remove all, invoke. A listener that throws is logged and the others still run.</summary>
public class UIEvent
{
    private readonly List<Action> _Listeners = new();

    public int ListenerCount => _Listeners.Count;

    public void AddListener(Action listener) => _Listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _Listeners.LastIndexOf(listener);
        if (i >= 0)
            _Listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _Listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _Listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { World.TryGetCurrent()?.Log.Exception(e); }
        }
    }
}

/// <summary>A list of listeners that take a value (a toggle's new state, a dropdown's index).</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _Listeners = new();

    public int ListenerCount => _Listeners.Count;

    public void AddListener(Action<T> listener) => _Listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener)
    {
        var i = _Listeners.LastIndexOf(listener);
        if (i >= 0)
            _Listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _Listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _Listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) { World.TryGetCurrent()?.Log.Exception(e); }
        }
    }
}

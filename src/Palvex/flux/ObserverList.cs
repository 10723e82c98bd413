namespace Palvex.Flux;

/// <summary>The observers of a store, in registration order, each at most once, and the walk that tells them of a change.</summary>
/// <remarks>
/// <para>One rule holds for changes made while an emission runs, also from inside a nested emission: an observer
/// removed is not told again, not even later in the same emission; an observer added is told too, after the ones
/// registered before it; no other observer is skipped or told twice.</para>
/// <para>A removal during an emission leaves a gap instead of shifting the later observers under the walk; the gaps
/// close when the outermost emission ends. An error raised by an observer ends the walk and reaches the caller.</para>
/// <para>Main thread only, like every store.</para>
/// </remarks>
public sealed class ObserverList
{
    private readonly List<IObserver?> _Observers = new();
    private int _EmissionDepth;
    private bool _HasGaps;

    /// <summary>How many observers are registered.</summary>
    public int Count { get; private set; }

    /// <summary>Whether <paramref name="observer"/> is registered.</summary>
    public bool Contains(IObserver observer) => _Observers.Contains(observer);

    /// <summary>Appends <paramref name="observer"/> and at once refreshes it with no action, so that it draws the current state.</summary>
    /// <remarks>Null, or an observer already registered, is ignored: nothing is added and nothing is called.</remarks>
    public void Register(IObserver? observer)
    {
        if (observer is null || Contains(observer))
            return;
        _Observers.Add(observer);
        Count++;
        observer.Refresh(null);
    }

    /// <summary>Removes <paramref name="observer"/>; null, or one that is not registered, is ignored.</summary>
    public void Unregister(IObserver? observer)
    {
        int at = observer is null ? -1 : _Observers.IndexOf(observer);
        if (at < 0)
            return;
        if (_EmissionDepth > 0)
        {
            _Observers[at] = null;
            _HasGaps = true;
        }
        else
        {
            _Observers.RemoveAt(at);
        }
        Count--;
    }

    /// <summary>Refreshes every observer with <paramref name="fluxEvent"/>, in registration order.</summary>
    public void Emit(IFluxEvent? fluxEvent)
    {
        _EmissionDepth++;
        try
        {
            // The length is read at every step, so observers added by a refresh are reached in this walk.
            for (int i = 0; i < _Observers.Count; i++)
                _Observers[i]?.Refresh(fluxEvent);
        }
        finally
        {
            _EmissionDepth--;
            if (_EmissionDepth == 0 && _HasGaps)
            {
                _Observers.RemoveAll(observer => observer is null);
                _HasGaps = false;
            }
        }
    }
}

namespace Engine;

/// <summary>
/// The things a frame used and when each was last used, so that what has not been used for a while can be let go:
/// textures no screen draws any more are freed, and loaded again the next time one does.
/// </summary>
public sealed class LingeringSet<T> where T : notnull
{
    private readonly Dictionary<T, double> _LastUsed;
    private readonly double _Linger;
    private readonly List<T> _Stale = new();

    /// <summary>A set that lets go of what has not been used for <paramref name="lingerSeconds"/>.</summary>
    public LingeringSet(double lingerSeconds, IEqualityComparer<T>? comparer = null)
    {
        _Linger = lingerSeconds;
        _LastUsed = new Dictionary<T, double>(comparer);
    }

    public int Count => _LastUsed.Count;

    /// <summary>Notes that <paramref name="item"/> was used at <paramref name="now"/> seconds.</summary>
    public void Use(T item, double now) => _LastUsed[item] = now;

    /// <summary>Forgets <paramref name="item"/> without letting it go through <see cref="TakeStale"/>.</summary>
    public void Forget(T item) => _LastUsed.Remove(item);

    /// <summary>What was last used more than the linger time before <paramref name="now"/>, removed from the set; the list is reused by the next call.</summary>
    public IReadOnlyList<T> TakeStale(double now)
    {
        _Stale.Clear();
        foreach (var (item, used) in _LastUsed)
            if (now - used > _Linger)
                _Stale.Add(item);
        foreach (var item in _Stale)
            _LastUsed.Remove(item);
        return _Stale;
    }
}

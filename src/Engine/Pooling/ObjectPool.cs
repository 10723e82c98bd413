namespace Engine;

/// <summary>
/// A stack of reusable objects. <see cref="Get"/> hands out a waiting object (or makes one with the create callback)
/// and runs the take callback on it; <see cref="Release"/> runs the return callback and keeps the object for reuse,
/// unless <c>maxSize</c> objects already wait, in which case the destroy callback disposes of it.
/// <c>defaultCapacity</c> only reserves room: nothing is made ahead of use.
/// With the collection check on, returning an object that already waits is an error.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : class
{
    private readonly Stack<T> _Waiting;
    private readonly HashSet<T>? _WaitingSet;
    private readonly Func<T> _Create;
    private readonly Action<T>? _OnTake;
    private readonly Action<T>? _OnReturn;
    private readonly Action<T>? _OnDestroy;
    private readonly int _MaxSize;

    public ObjectPool(
        Func<T> createFunc,
        Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = 10,
        int maxSize = 10_000)
    {
        ArgumentNullException.ThrowIfNull(createFunc);
        if (maxSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(maxSize), "The pool's maximum size must be above 0.");
        _Create = createFunc;
        _OnTake = actionOnGet;
        _OnReturn = actionOnRelease;
        _OnDestroy = actionOnDestroy;
        _MaxSize = maxSize;
        _Waiting = new Stack<T>(Math.Max(defaultCapacity, 0));
        if (collectionCheck)
            _WaitingSet = new HashSet<T>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>Every object the pool made and has not destroyed: handed out plus waiting.</summary>
    public int CountAll { get; private set; }

    /// <summary>Objects handed out and not yet returned.</summary>
    public int CountActive => CountAll - CountInactive;

    /// <summary>Objects waiting in the pool.</summary>
    public int CountInactive => _Waiting.Count;

    /// <summary>Hands out the most recently returned object, or a new one when none waits.</summary>
    public T Get()
    {
        T item;
        if (_Waiting.Count == 0)
        {
            item = _Create() ?? throw new InvalidOperationException("The pool's create callback returned null.");
            CountAll++;
        }
        else
        {
            item = _Waiting.Pop();
            _WaitingSet?.Remove(item);
        }
        _OnTake?.Invoke(item);
        return item;
    }

    /// <summary>Gives an object back: it waits for reuse, or is destroyed when the pool is full.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_WaitingSet is not null && _WaitingSet.Contains(item))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        _OnReturn?.Invoke(item);
        if (_Waiting.Count < _MaxSize)
        {
            _Waiting.Push(item);
            _WaitingSet?.Add(item);
        }
        else
        {
            CountAll--;
            _OnDestroy?.Invoke(item);
        }
    }

    /// <summary>Destroys every waiting object; objects handed out are forgotten by the pool.</summary>
    public void Clear()
    {
        while (_Waiting.Count > 0)
            _OnDestroy?.Invoke(_Waiting.Pop());
        _WaitingSet?.Clear();
        CountAll = 0;
    }

    public void Dispose() => Clear();
}

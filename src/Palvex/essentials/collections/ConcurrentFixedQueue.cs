namespace Palvex.Essentials;

/// <summary>Ring of fixed capacity that keeps the most recent items; once full, each add overwrites the oldest.</summary>
/// <remarks>Adds take a write lock, snapshots a read lock, so any thread may call both.</remarks>
public sealed class ConcurrentFixedQueue<T>
{
    private readonly ReaderWriterLockSlim _Lock = new();
    private readonly T[] _Buffer;
    private readonly uint _MaxSize;
    // Stops at _MaxSize: only "full or not" matters, and a free-running counter would wrap after 2^32 adds.
    private uint _Count;
    private int _Position;

    public ConcurrentFixedQueue(uint maxSize)
    {
        _MaxSize = maxSize;
        _Buffer = new T[maxSize];
    }

    /// <summary>Stores <paramref name="obj"/>, overwriting the oldest item when the ring is full.</summary>
    /// <exception cref="IndexOutOfRangeException">The ring has capacity 0.</exception>
    public void Enqueue(T obj)
    {
        _Lock.EnterWriteLock();
        try
        {
            _Buffer[_Position] = obj;
            if (_Count < _MaxSize)
                _Count++;
            _Position++;
            if (_Position == _MaxSize)
                _Position = 0;
        }
        finally
        {
            _Lock.ExitWriteLock();
        }
    }

    /// <summary>A new array of the kept items, oldest first.</summary>
    public T[] GetArray()
    {
        _Lock.EnterReadLock();
        try
        {
            var result = new T[Math.Min(_Count, _MaxSize)];
            if (_Count < _MaxSize)
            {
                Array.Copy(_Buffer, 0, result, 0, _Position);
            }
            else
            {
                int olderPart = (int)_MaxSize - _Position;
                Array.Copy(_Buffer, _Position, result, 0, olderPart);
                Array.Copy(_Buffer, 0, result, olderPart, _Position);
            }
            return result;
        }
        finally
        {
            _Lock.ExitReadLock();
        }
    }
}

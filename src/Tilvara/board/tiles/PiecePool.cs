namespace Quenloft.Tilvara;

/// <summary>
/// The pool of tile objects: made once and reused, so a game instantiates nothing once the pool holds enough tiles.
/// Giving back a tile already in the pool is an error; a tile given back to a full pool is destroyed.
/// </summary>
/// <remarks>Shaped like a general object pool (create, take, give back and destroy callbacks, capacity, maximum size).</remarks>
public sealed class PiecePool
{
    private readonly Func<Piece> _Create;
    private readonly Action<Piece> _OnTake;
    private readonly Action<Piece> _OnRelease;
    private readonly Action<Piece> _OnDestroy;
    private readonly int _MaxSize;
    private readonly Stack<Piece> _Inactive;
    private readonly HashSet<Piece> _InPool;

    public PiecePool(Func<Piece> create, Action<Piece> onTake, Action<Piece> onRelease, Action<Piece> onDestroy,
        int defaultCapacity, int maxSize)
    {
        _Create = create;
        _OnTake = onTake;
        _OnRelease = onRelease;
        _OnDestroy = onDestroy;
        _MaxSize = maxSize;
        _Inactive = new Stack<Piece>(defaultCapacity);
        _InPool = new HashSet<Piece>(defaultCapacity, ReferenceEqualityComparer.Instance);
    }

    /// <summary>Tiles made by the pool and not destroyed, in use or waiting.</summary>
    public int CountAll { get; private set; }

    /// <summary>Tiles waiting in the pool.</summary>
    public int CountInactive => _Inactive.Count;

    /// <summary>A waiting tile, or a new one when none waits.</summary>
    public Piece Get()
    {
        Piece piece;
        if (_Inactive.Count > 0)
        {
            piece = _Inactive.Pop();
            _InPool.Remove(piece);
        }
        else
        {
            piece = _Create();
            CountAll++;
        }
        _OnTake(piece);
        return piece;
    }

    /// <summary>Gives a tile back; one already in the pool is an error.</summary>
    public void Release(Piece piece)
    {
        if (_InPool.Contains(piece))
            throw new InvalidOperationException($"Tile {piece.Name} was given back to the pool twice");

        _OnRelease(piece);
        if (_Inactive.Count < _MaxSize)
        {
            _Inactive.Push(piece);
            _InPool.Add(piece);
        }
        else
        {
            CountAll--;
            _OnDestroy(piece);
        }
    }
}

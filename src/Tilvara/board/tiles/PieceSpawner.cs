using Engine;

namespace Quenloft.Tilvara;

/// <summary>The tile pool of the board: tile objects made from the tile template under <see cref="Container"/> and reused from game to game.</summary>
public class PieceSpawner : Component
{
    public const int DefaultCapacity = 150;
    public const int MaxSize = 500;

    /// <summary>The pool, from the spawner's first frame on.</summary>
    public ObjectPool<Piece>? _PiecePool;

    /// <summary>Where tile objects are created.</summary>
    public Transform? Container;

    public Template? _PieceTemplate;

    protected override void Start()
    {
        _PiecePool = new ObjectPool<Piece>(CreatePiece, OnTakePieceFromPool, OnReturnPieceToPool, OnDestroyPiece,
            collectionCheck: true, defaultCapacity: DefaultCapacity, maxSize: MaxSize);
    }

    private Piece CreatePiece()
    {
        var template = _PieceTemplate ?? throw new InvalidOperationException("The tile spawner has no tile template");
        var piece = Instantiate<Piece>(template, Container)
            ?? throw new InvalidOperationException($"The tile template {template.Name} has no tile component");
        piece.SetPool(_PiecePool!);
        piece.GameObject.SetActive(false);
        return piece;
    }

    // A tile taken from the pool stays hidden until it is dealt and revealed.
    private static void OnTakePieceFromPool(Piece piece) => piece.GameObject.SetActive(false);

    private static void OnReturnPieceToPool(Piece piece)
    {
        piece.Reset();
        piece.GameObject.SetActive(false);
    }

    private static void OnDestroyPiece(Piece piece) => Destroy(piece.GameObject);
}

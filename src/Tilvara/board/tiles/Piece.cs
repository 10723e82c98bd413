using System.Globalization;
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// One tile on the board: its kind, the slot it lies on, the tiles around it that are still on the board, and
/// whether it is free, selected or released. It places itself from its slot's coordinates and forwards taps and
/// drags to whoever set its callbacks.
/// </summary>
/// <remarks>
/// The tile's looks (colours, clips, sprites of the tile theme, the release wait) hang on the partial hooks at the
/// end of this class and live in its looks part.
/// </remarks>
public partial class Piece : Component, ILinkedTile<Piece>, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The name a tile object takes back when it returns to the pool.</summary>
    public const string PooledName = "Piece_Master(Clone)";

    public const string AppearClip = "Piece_Appear";

    public int ID;

    public OnPieceClickedDelegate? OnPieceClicked;
    public OnPieceBeginDragDelegate? OnPieceBeginDrag;
    public OnPieceDragDelegate? OnPieceDrag;
    public OnPieceEndDragDelegate? OnPieceEndDrag;

    private TileType? _TileType;

    /// <summary>World width of one column.</summary>
    public float XOffset = 3.7f;

    /// <summary>World height of one row.</summary>
    public float YOffset = 4.9f;

    /// <summary>Horizontal shift per floor.</summary>
    public float XOffsetByFloor = -0.3f;

    /// <summary>Vertical shift per floor.</summary>
    public float YOffsetByFloor = 0.3f;

    internal ObjectPool<Piece>? _PiecePool;

    private BoardPosition? _TilePosition;

    /// <summary>Tiles still on the board on the right-hand slots.</summary>
    public List<Piece> Right = new();

    /// <summary>Tiles still on the board on the left-hand slots.</summary>
    public List<Piece> Left = new();

    /// <summary>Tiles still on the board on the slots above.</summary>
    public List<Piece> Top = new();

    /// <summary>Tiles still on the board on the slots below.</summary>
    public List<Piece> Bottom = new();

    public bool Selected;

    /// <summary>Whether the tile may be taken: nothing on it and one of its sides open.</summary>
    public bool IsFree;

    /// <summary>Whether the tile has been removed from the board (matched), until it is returned.</summary>
    public bool Released;

    private int _SortValue;

    /// <summary>The kind of the tile, or none before it is dealt.</summary>
    public TileType? TileType => _TileType;

    /// <summary>The slot the tile lies on; setting a slot places the tile on it, setting none only clears it.</summary>
    public BoardPosition? TablePositionValue
    {
        get => _TilePosition;
        set
        {
            _TilePosition = value;
            if (value != null)
                Place();
        }
    }

    /// <summary>Sorting order of the tile body (and of its outline).</summary>
    public int BackgroundOrder
    {
        get => _BackgroundOrder;
        private set
        {
            _BackgroundOrder = value;
            if (_Background != null)
                _Background.SortingOrder = value;
            if (_Outline_Outer != null)
                _Outline_Outer.SortingOrder = value;
        }
    }

    /// <summary>Sorting order of the kind's symbol, just above its body.</summary>
    public int SymbolOrder
    {
        get => _SymbolOrder;
        private set
        {
            _SymbolOrder = value;
            if (_Symbol != null)
                _Symbol.SortingOrder = value;
        }
    }

    /// <summary>Whether the tile takes pointer input.</summary>
    public bool ColliderEnabled
    {
        get => _ColliderEnabled;
        private set
        {
            _ColliderEnabled = value;
            if (_BoxCollider != null)
                _BoxCollider.Enabled = value;
        }
    }

    /// <summary>The clip the tile played last.</summary>
    public string? LastClip { get; private set; }

    // ---- set-up ----

    /// <summary>Gives the tile its kind and number, names its object "{id}_{group}_{name}" and applies the tile theme.</summary>
    public void Set(TileType tileType, int id)
    {
        ID = id;
        Set(tileType);
    }

    /// <summary>Gives the tile a kind, keeping its number (a change of tile theme during a game).</summary>
    public void Set(TileType tileType)
    {
        _TileType = tileType;
        Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", ID, tileType.TileGroup, tileType.TileName);
        ApplyTileTheme();
    }

    /// <summary>Restores the flags of a tile from a saved game; a released tile is hidden.</summary>
    public void SetData(bool isFree, bool isReleased)
    {
        Selected = false;
        IsFree = isFree;
        Released = isReleased;
        if (isReleased)
            GameObject.SetActive(false);
    }

    /// <summary>Stores the pool the tile returns to.</summary>
    public void SetPool(ObjectPool<Piece> pool) => _PiecePool = pool;

    /// <summary>Puts the tile on its slot: shifted left and up by floor, nearer the camera the higher it lies.</summary>
    public void Place()
    {
        if (_TilePosition is not { } slot)
            return;
        var (c, f, r) = (slot.Position.X, slot.Position.Y, slot.Position.Z);
        Transform.LocalPosition = new Vector3(c * XOffset + f * XOffsetByFloor, r * YOffset + f * YOffsetByFloor, f / -1000f);
        PlayClip(AppearClip);
        SymbolOrder = (int)(2 * f + 4);
        BackgroundOrder = (int)(2 * f + 3);
        ColliderEnabled = true;
        ResetLookScale();
    }

    /// <summary>Sets the tile's world position, while it is dragged.</summary>
    public void MovePiece(Vector3 position) => Transform.Position = position;

    /// <summary>Raises a free tile above all others while it is dragged; a blocked tile is left as it is.</summary>
    public void StartMoving(float floor)
    {
        if (!IsFree)
            return;
        _SortValue = BackgroundOrder;
        BackgroundOrder = 1000;
        SymbolOrder = 1001;
    }

    /// <summary>Puts a dragged tile back on its slot and at its sorting order.</summary>
    public void PlaceBack()
    {
        Place();
        BackgroundOrder = _SortValue;
        SymbolOrder = _SortValue + 1;
    }

    // ---- rules and bookkeeping ----

    /// <summary>Rebuilds the four neighbour lists from the slot: the tiles on its linked slots that are not released.</summary>
    public void GetAround()
    {
        if (_TilePosition is not { } slot)
            return;
        Left = TilesOn(slot.Left);
        Right = TilesOn(slot.Right);
        Top = TilesOn(slot.Top);
        Bottom = TilesOn(slot.Bottom);
    }

    /// <summary>Sets <see cref="IsFree"/>: nothing on top, and the left or the right side open.</summary>
    public void CheckFreedom()
    {
        IsFree = TileFreedom.IsFree(this);
        ApplyFreedomLook();
    }

    /// <summary>Whether two different free tiles of matching kinds may be taken as a pair.</summary>
    public static bool Compare(Piece t1, Piece t2) => OpenPairs.CanPair(t1, t2);

    /// <summary>Selects or unselects the tile.</summary>
    public void Select(bool select)
    {
        Selected = select;
        ApplySelectLook(select);
    }

    /// <summary>Takes the tile off the board: its neighbours forget it and recheck their freedom; its own lists stay for <see cref="Return"/>.</summary>
    public void Release(float delay)
    {
        TileFreedom.Detach(this, RecheckFreedom);
        Released = true;
        StartReleaseWait(delay);
    }

    /// <summary>Puts a released tile back on the board and into its neighbours' lists.</summary>
    public void Return()
    {
        StopClips();
        Released = false;
        Place();
        TileFreedom.Attach(this, RecheckFreedom);
        GameObject.SetActive(true);
        ShowReturned();
    }

    /// <summary>Gives the tile back to its pool.</summary>
    public void Despawn() => _PiecePool?.Release(this);

    /// <summary>Clears a tile that goes back into the pool.</summary>
    public void Reset()
    {
        Name = PooledName;
        _TilePosition = null;
        ID = 0;
        Transform.LocalEulerAngles = Vector3.Zero;

        // The kind object is blanked in place; a saved game keeps its own copy of the kind.
        if (_TileType != null)
        {
            _TileType.CompareTag = "";
            _TileType.TileName = "";
        }

        Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(false);
        Right.Clear();
        Left.Clear();
        Top.Clear();
        Bottom.Clear();

        // The drag callbacks stay until the tile is next dealt, which sets all four.
        OnPieceClicked = null;
        OnPieceBeginDrag = null;
        Selected = false;
        IsFree = false;
        Released = false;
    }

    // ---- input ----

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => OnBeginDrag();

    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag();

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => OnEndDrag();

    /// <summary>A tap on the tile.</summary>
    public virtual void OnPointerClick() => OnPieceClicked?.Invoke(this);

    public virtual void OnPointerDown()
    {
    }

    public virtual void OnPointerUp()
    {
    }

    public virtual void OnBeginDrag() => OnPieceBeginDrag?.Invoke(this);

    public virtual void OnDrag() => OnPieceDrag?.Invoke(this);

    public virtual void OnEndDrag() => OnPieceEndDrag?.Invoke(this);

    // ---- looks ----

    private void PlayClip(string clip)
    {
        LastClip = clip;
        _PieceAnimation?.Play(clip);
    }

    private void StopClips()
    {
        LastClip = null;
        _PieceAnimation?.Stop();
    }

    /// <summary>Takes the sprites of the current tile theme for the tile's kind (read when the theme arrives).</summary>
    partial void ApplyTileTheme();

    /// <summary>The normal or the locked look, after <see cref="IsFree"/> changed.</summary>
    partial void ApplyFreedomLook();

    /// <summary>The selection sound and the selected or the normal look.</summary>
    partial void ApplySelectLook(bool select);

    /// <summary>Starts the wait after which a released tile vanishes.</summary>
    partial void StartReleaseWait(float delay);

    /// <summary>Shows a returned tile growing back.</summary>
    partial void ShowReturned();

    /// <summary>Sets the body's and the symbol's scale back to 1.</summary>
    partial void ResetLookScale();

    private static void RecheckFreedom(Piece tile) => tile.CheckFreedom();

    int IBoardTile.ID => ID;

    bool IBoardTile.IsFree => IsFree;

    bool IBoardTile.Released => Released;

    List<Piece> ILinkedTile<Piece>.Left => Left;

    List<Piece> ILinkedTile<Piece>.Right => Right;

    List<Piece> ILinkedTile<Piece>.Top => Top;

    List<Piece> ILinkedTile<Piece>.Bottom => Bottom;

    private static List<Piece> TilesOn(List<BoardPosition> slots)
    {
        var tiles = new List<Piece>(slots.Count);
        foreach (var slot in slots)
        {
            if (slot.Piece is { Released: false } tile)
                tiles.Add(tile);
        }
        return tiles;
    }
}

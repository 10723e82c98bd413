using System.Numerics;

namespace Quenloft.Tilvara;

/// <summary>
/// One slot of a layout on the board. Its link lists make the slots a graph: the slots directly to the left and
/// right on the same floor, the slots of the floor above that overlap it and those of the floor below it overlaps.
/// </summary>
public class BoardPosition
{
    /// <summary>How far apart, in tile units, two slots' rows (and, across floors, columns) may lie and still touch.</summary>
    public const float Overlap = 0.6f;

    public int ID;

    /// <summary>x = column, y = floor number, z = row.</summary>
    public Vector3 Position;

    public int Floor;

    /// <summary>The tile lying on the slot, or none; the tile pool owns it.</summary>
    public Piece? Piece;

    /// <summary>The slots directly to the left, on the same floor.</summary>
    public List<BoardPosition> Left = new();

    /// <summary>The slots directly to the right, on the same floor.</summary>
    public List<BoardPosition> Right = new();

    /// <summary>The slots of the floor above that overlap this one.</summary>
    public List<BoardPosition> Top = new();

    /// <summary>The slots of the floor below that this one overlaps.</summary>
    public List<BoardPosition> Bottom = new();

    /// <summary>For an empty slot, whether a tile may be dealt on it now; false for a slot holding a tile.</summary>
    public bool IsEdge;

    /// <summary>The graph of a level, every slot empty, in <see cref="ID"/> order.</summary>
    public static List<BoardPosition> GetBoardPositions(LevelInfo board)
    {
        var result = new List<BoardPosition>();
        var n = 0;
        for (var f = 0; f < board.Board.Count; f++)
        {
            foreach (var t in board.Board[f].BoardFloor)
                Link(result, Create(n++, t.Position.X, f, t.Position.Y));
        }

        foreach (var slot in result)
            slot.CheckEdge();
        return result;
    }

    /// <summary>
    /// A fresh graph over copies of the given slots only (identity, column, row and floor; no tile, no links),
    /// linked among themselves and flagged, returned in ascending <see cref="ID"/> order. The given slots are left unchanged.
    /// </summary>
    public static List<BoardPosition> GetBoardPositions(List<BoardPosition> board)
    {
        var result = new List<BoardPosition>(board.Count);
        foreach (var p in board)
            Link(result, Create(p.ID, p.Position.X, p.Floor, p.Position.Z));

        foreach (var slot in result)
            slot.CheckEdge();

        // Links are made in the given order; only the returned list is sorted (stable, identifiers are unique).
        return result.OrderBy(slot => slot.ID).ToList();
    }

    /// <summary>Recomputes <see cref="IsEdge"/> of an empty slot; a slot holding a tile keeps its flag.</summary>
    public void CheckEdge()
    {
        if (Piece != null)
            return;

        if (Top.Count > 0 && !AllHoldTiles(Top))
            IsEdge = false;
        else if (Left.Count == 0 || AllHoldTiles(Left))
            IsEdge = true;
        else
            IsEdge = Right.Count == 0 || AllHoldTiles(Right);
    }

    /// <summary>Puts a tile on this slot and places the tile on <paramref name="position"/> (callers pass this slot).</summary>
    public void SetPiece(Piece piece, BoardPosition position, bool fromShuffle = false)
    {
        Piece = piece;
        IsEdge = false;
        piece.TablePositionValue = position;
        piece.Released = false;
    }

    /// <summary>As <see cref="SetPiece"/>, and unless <paramref name="fromShuffle"/> also shows the tile.</summary>
    public void SetTile(Piece tile, BoardPosition position, bool fromShuffle = false)
    {
        SetPiece(tile, position, fromShuffle);
        if (!fromShuffle)
            tile.GameObject.SetActive(true);
    }

    /// <summary>Whether <paramref name="x"/> lies directly left of <paramref name="a"/>: one column less exactly, same floor, rows under 0.6 apart.</summary>
    public static bool IsLeftNeighbour(BoardPosition x, BoardPosition a) =>
        x.Position.X == (float)(a.Position.X - 1f) && SameFloor(x, a) && Near(x.Position.Z, a.Position.Z);

    /// <summary>Whether <paramref name="x"/> lies directly right of <paramref name="a"/>: one column more exactly, same floor, rows under 0.6 apart.</summary>
    public static bool IsRightNeighbour(BoardPosition x, BoardPosition a) =>
        x.Position.X == (float)(a.Position.X + 1f) && SameFloor(x, a) && Near(x.Position.Z, a.Position.Z);

    /// <summary>Whether <paramref name="x"/> lies under <paramref name="a"/>: one floor lower exactly, column and row each under 0.6 apart.</summary>
    public static bool LiesUnder(BoardPosition x, BoardPosition a) =>
        Near(x.Position.X, a.Position.X) && x.Position.Y == (float)(a.Position.Y - 1f) && Near(x.Position.Z, a.Position.Z);

    private static BoardPosition Create(int id, float column, int floor, float row) => new()
    {
        ID = id,
        Position = new Vector3(column, floor, row),
        Floor = floor,
    };

    // Each pair is examined once, from the later slot; the mutual appends complete the earlier slot's lists.
    private static void Link(List<BoardPosition> built, BoardPosition a)
    {
        foreach (var x in built)
        {
            if (IsLeftNeighbour(x, a))
                a.Left.Add(x);
        }
        foreach (var x in a.Left)
            x.Right.Add(a);

        foreach (var x in built)
        {
            if (IsRightNeighbour(x, a))
                a.Right.Add(x);
        }
        foreach (var x in a.Right)
            x.Left.Add(a);

        foreach (var x in built)
        {
            if (LiesUnder(x, a))
                a.Bottom.Add(x);
        }
        foreach (var x in a.Bottom)
            x.Top.Add(a);

        built.Add(a);
    }

    private static bool SameFloor(BoardPosition x, BoardPosition a) => x.Position.Y == a.Position.Y;

    private static bool Near(float u, float v) => MathF.Abs((float)(u - v)) < Overlap;

    private static bool AllHoldTiles(List<BoardPosition> slots)
    {
        foreach (var slot in slots)
        {
            if (slot.Piece == null)
                return false;
        }
        return true;
    }
}

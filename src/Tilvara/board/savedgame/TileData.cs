/*
 * Carries one tile's state as plain serializable data, listed in BoardData and paired in
 * RemovedTileData.
 */
using System.Numerics;

namespace Quenloft.Tilvara;

/// <summary>One tile of a saved game.</summary>
[Serializable]
public class TileData
{
    public int ID;
    public TileType? TileType;
    public Vector3 RealPosition;
    public Vector3 Position;
    public bool Selected;
    public bool IsFree;
    public bool Released;

    public TileData()
    {
    }

    /// <summary>
    /// Leaves RealPosition at zero.
    /// </summary>
    public TileData(int id, TileType tileType, Vector3 position, bool selected, bool isFree, bool released)
    {
        ID = id;
        // Stored by reference; Piece.Reset blanks its kind in place, so a live tile's kind needs
        // copying first.
        TileType = tileType;
        Position = position;
        Selected = selected;
        IsFree = isFree;
        Released = released;
    }
}

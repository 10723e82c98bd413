using System.Numerics;

namespace Quenloft.Tilvara;

/// <summary>One tile of a saved game: its number, its kind, the coordinates of its slot and its flags at the save.</summary>
[Serializable]
public class TileData
{
    public int ID;

    /// <summary>The kind, stored with its four fields whatever its kind class.</summary>
    public TileType TileType = new();

    /// <summary>Always (0, 0, 0); kept for the stored form.</summary>
    public Vector3 RealPosition;

    /// <summary>The slot's column, floor and row.</summary>
    public Vector3 Position;

    public bool Selected;
    public bool IsFree;
    public bool Released;

    /// <summary>An empty tile record, for the serializer.</summary>
    public TileData()
    {
    }

    public TileData(int id, TileType tileType, Vector3 position, bool selected, bool isFree, bool released)
    {
        ID = id;
        TileType = tileType;
        Position = position;
        Selected = selected;
        IsFree = isFree;
        Released = released;
    }
}

/// <summary>One removed pair that can still be undone: the tile taken first (for a drag, the tile dropped on), then the other.</summary>
[Serializable]
public class RemovedTileData
{
    public TileData Tile1 = new();
    public TileData Tile2 = new();

    /// <summary>An empty pair, for the serializer.</summary>
    public RemovedTileData()
    {
    }

    public RemovedTileData(TileData tile1, TileData tile2)
    {
        Tile1 = tile1;
        Tile2 = tile2;
    }
}

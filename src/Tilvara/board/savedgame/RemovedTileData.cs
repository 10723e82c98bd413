namespace Quenloft.Tilvara;

/// <summary>A removed pair: the tile taken first, then the other.</summary>
[Serializable]
public class RemovedTileData
{
    public TileData? Tile1;
    public TileData? Tile2;

    public RemovedTileData()
    {
    }

    public RemovedTileData(TileData tile1, TileData tile2)
    {
        Tile1 = tile1;
        Tile2 = tile2;
    }
}

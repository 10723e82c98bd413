namespace Quenloft.Tilvara;

/// <summary>The tiles of a saved game: those in play, in the board's order, and the removed pairs that can still be undone.</summary>
[Serializable]
public class BoardData
{
    public List<TileData> TileData = new();
    public List<RemovedTileData> RemovedStack = new();

    /// <summary>Whether the record holds no tile in play (a missing record counts as empty too).</summary>
    public static bool HasNoTiles(BoardData? data) => data == null || data.TileData.Count == 0;
}

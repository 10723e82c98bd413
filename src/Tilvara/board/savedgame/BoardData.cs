namespace Quenloft.Tilvara;

/// <summary>The tiles of a saved game: those in play and the removed pairs that can still be undone, oldest first.</summary>
[Serializable]
public class BoardData
{
    public List<TileData> TileData = new();
    public List<RemovedTileData> RemovedStack = new();
}

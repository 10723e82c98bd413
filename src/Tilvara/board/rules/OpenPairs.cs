namespace Quenloft.Tilvara;

/// <summary>Which tiles may be taken together.</summary>
public static class OpenPairs
{
    /// <summary>Whether two different free tiles of matching kinds may be taken as a pair.</summary>
    public static bool CanPair<T>(T first, T second) where T : class, IBoardTile =>
        first != second && first.TileType is { } a && second.TileType is { } b && a.Matches(b) && first.IsFree && second.IsFree;

    /// <summary>
    /// Every open pair among the tiles in play, as new arrays: both free, not released, of matching kinds and
    /// different numbers, the earlier tile of the list first. A tile may take part in several pairs.
    /// </summary>
    public static List<T[]> Find<T>(IReadOnlyList<T> tilesInPlay) where T : class, IBoardTile
    {
        var free = tilesInPlay.Where(tile => tile.IsFree && !tile.Released).ToList();
        var pairs = new List<T[]>();
        for (var i = 0; i < free.Count; i++)
        {
            for (var j = i + 1; j < free.Count; j++)
            {
                if (free[i].TileType!.Matches(free[j].TileType!) && free[i].ID != free[j].ID)
                    pairs.Add([free[i], free[j]]);
            }
        }
        return pairs;
    }
}

namespace Quenloft.Tilvara;

/// <summary>The tiles a level asks for, as (group, kind number) pairs in the order the dealer creates them.</summary>
public static class LevelTiles
{
    /// <summary>
    /// One entry per tile: for each group in piece-set order, for each kind with a count of at least one,
    /// that many tiles; a count of 0 or less creates nothing and gives its number to the next kind with tiles.
    /// </summary>
    public static IEnumerable<(int TileGroup, int ID)> InCreationOrder(LevelInfo info)
    {
        for (var group = 0; group < info.LevelPiecesSet.Count; group++)
        {
            var kind = 0;
            foreach (var count in info.LevelPiecesSet[group].Set)
            {
                if (count < 1)
                    continue;
                for (var n = 0; n < count; n++)
                    yield return (group, kind);
                kind++;
            }
        }
    }

    /// <summary>A fresh kind for every tile of the level, in creation order.</summary>
    public static List<TileType> CreateKinds(LevelInfo info)
    {
        var kinds = new List<TileType>();
        foreach (var (group, id) in InCreationOrder(info))
            kinds.Add(TileType.Create(group, id));
        return kinds;
    }
}

using System.Numerics;

namespace Quenloft.Tilvara;

/// <summary>
/// Whether a saved game can be rebuilt on its level: every saved tile, in play or removed, lies on a slot of its own
/// in the layout, and is of a kind of the tile set.
/// </summary>
public static class SavedBoardCheck
{
    /// <summary>What keeps <paramref name="data"/> from being rebuilt on <paramref name="level"/>, or none when it can be.</summary>
    public static string? FindFault(LevelInfo level, BoardData data)
    {
        var slots = BoardPosition.GetBoardPositions(level).Select(slot => slot.Position).ToHashSet();
        var taken = new HashSet<Vector3>();
        var tiles = data.TileData.Concat(data.RemovedStack.SelectMany(pair => new[] { pair.Tile1, pair.Tile2 }));
        foreach (var tile in tiles)
        {
            if (tile?.TileType is not { } kind)
                return "a tile has no kind";
            if (!TileSet.HasKind(kind.TileGroup, kind.ID))
                return $"tile {tile.ID} is of kind {kind.ID} of group {(int)kind.TileGroup}, which the tile set does not hold";
            if (!slots.Contains(tile.Position))
                return $"tile {tile.ID} lies at {tile.Position}, which is no slot of the layout";
            if (!taken.Add(tile.Position))
                return $"two tiles lie at {tile.Position}";
        }
        return null;
    }
}

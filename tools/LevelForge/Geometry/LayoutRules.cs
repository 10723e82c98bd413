namespace LevelForge.Geometry;

/// <summary>
/// The physical rules every shipped layout keeps: no two tiles of a floor share area, and every tile above the
/// table rests wholly on tiles of the floor under it, so whatever covers a tile is also linked to it as lying on it.
/// </summary>
public static class LayoutRules
{
    /// <summary>Every broken rule, one line each; empty for a sound layout.</summary>
    public static List<string> Problems(Layout layout)
    {
        var problems = new List<string>();
        var byFloor = layout.Tiles.GroupBy(t => t.Floor).ToDictionary(g => g.Key, g => g.ToArray());

        foreach (var (floor, tiles) in byFloor)
        {
            for (var i = 0; i < tiles.Length; i++)
            {
                for (var j = i + 1; j < tiles.Length; j++)
                {
                    if (tiles[i].Overlaps(tiles[j]))
                        problems.Add($"floor {floor}: tiles at {Describe(tiles[i])} and {Describe(tiles[j])} share area");
                }
            }

            if (floor == 0)
                continue;
            if (!byFloor.TryGetValue(floor - 1, out var below))
            {
                problems.Add($"floor {floor} has no floor under it");
                continue;
            }
            foreach (var t in tiles)
            {
                if (!IsSupported(t, below))
                    problems.Add($"floor {floor}: the tile at {Describe(t)} does not rest wholly on floor {floor - 1}");
            }
        }

        if (layout.Count % 2 != 0)
            problems.Add($"{layout.Count} tiles cannot pair up");
        return problems;
    }

    /// <summary>Whether each quarter of the tile's footprint lies on some tile of <paramref name="below"/>.</summary>
    public static bool IsSupported(GridTile tile, IReadOnlyCollection<GridTile> below)
    {
        for (var dy = 0; dy < 2; dy++)
        {
            for (var dx = 0; dx < 2; dx++)
            {
                var u = tile.X + dx;
                var v = tile.Y + dy;
                if (!below.Any(b => b.X <= u && u < b.X + 2 && b.Y <= v && v < b.Y + 2))
                    return false;
            }
        }
        return true;
    }

    private static string Describe(GridTile t) => $"column {t.Column}, row {t.Row}";
}

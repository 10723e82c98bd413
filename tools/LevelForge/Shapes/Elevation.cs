/*
 * Turns a mask of cell heights into tiles on numbered floors, by one of two routes chosen in
 * Build. Styles that only change heights derive a new mask and stack it straight up. Caps, Bricks
 * and Crowned stack a base first, then let Raise lay further floors, each computed from the tile
 * positions of the floor below. Positions are in half tiles, so side-by-side tiles lie two units
 * apart and an offset of one is half a tile.
 */
using LevelForge.Geometry;

namespace LevelForge.Shapes;

/// <summary>Raises a shape into a layout of at most a given number of floors.</summary>
public static class Elevation
{
    public static Layout Build(Mask mask, Style style, int floors)
    {
        // WithHeights calls its function only for filled cells, so each depth read below is at
        // least 1 and empty cells stay empty.
        var depth = mask.Depths();
        // Terrace's integer division gives depths 1 and 2 one floor, and 3 and 4 two. Crowned
        // holds its hill to floors - 1, which leaves room for a course of caps.
        return style switch
        {
            Style.AsDrawn => Stacked(mask.WithHeights((_, _, h) => Math.Min(h, floors))),
            Style.Flat => Stacked(mask.WithHeights((_, _, _) => 1)),
            Style.Pyramid => Stacked(mask.WithHeights((r, c, _) => Math.Min(floors, depth[r, c]))),
            Style.Terrace => Stacked(mask.WithHeights((r, c, _) => Math.Min(floors, 1 + (depth[r, c] - 1) / 2))),
            Style.Caps => Raise(Stack(mask.WithHeights((_, _, _) => 1)), floors, CapsOver),
            Style.Bricks => Raise(Stack(mask.WithHeights((_, _, _) => 1)), floors, BricksOver),
            Style.Walls => Stacked(mask.WithHeights((r, c, _) => depth[r, c] == 1 ? floors : 1)),
            Style.Courtyard => Stacked(mask.WithHeights((r, c, _) => depth[r, c] >= 3 ? 0 : Math.Min(floors, depth[r, c]))),
            Style.Crowned => Raise(Stack(mask.WithHeights((r, c, _) => Math.Min(floors - 1, depth[r, c]))), floors, CapsOver),
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
    }

    private static Layout Stacked(Mask mask) => new(Stack(mask));

    /// <summary>Every cell's tiles stacked straight up.</summary>
    public static List<GridTile> Stack(Mask mask)
    {
        var tiles = new List<GridTile>();
        for (var r = 0; r < mask.Rows; r++)
        {
            for (var c = 0; c < mask.Columns; c++)
            {
                for (var f = 0; f < mask[r, c]; f++)
                    tiles.Add(new GridTile(f, 2 * c + (mask.IsShifted(r) ? 1 : 0), 2 * r));
            }
        }
        return tiles;
    }

    /// <summary>Adds floors made by <paramref name="over"/> from the current top floor until <paramref name="floors"/> or nothing fits.</summary>
    private static Layout Raise(List<GridTile> tiles, int floors, Func<HashSet<(int, int)>, int, IEnumerable<GridTile>> over)
    {
        var all = new List<GridTile>(tiles);
        // Max throws on an empty sequence, so -1 stands for "no tiles"; the loop is then skipped
        // and an empty layout returned.
        var top = all.Count == 0 ? -1 : all.Max(t => t.Floor);
        while (top >= 0 && top + 1 < floors)
        {
            // Only the topmost floor carries the next one. A set makes the neighbour lookups in
            // the over functions cheap.
            var current = all.Where(t => t.Floor == top).Select(t => (t.X, t.Y)).ToHashSet();
            var next = over(current, top + 1).ToList();
            if (next.Count == 0)
                break;
            all.AddRange(next);
            top++;
        }
        return new Layout(all);
    }

    // A tile centred over every square of four touching tiles.
    private static IEnumerable<GridTile> CapsOver(HashSet<(int X, int Y)> below, int floor) =>
        below.Where(p => below.Contains((p.X + 2, p.Y)) && below.Contains((p.X, p.Y + 2)) && below.Contains((p.X + 2, p.Y + 2)))
            .OrderBy(p => p.Y).ThenBy(p => p.X)
            .Select(p => new GridTile(floor, p.X + 1, p.Y + 1));

    // A tile centred over every two side by side.
    private static IEnumerable<GridTile> BricksOver(HashSet<(int X, int Y)> below, int floor) =>
        below.Where(p => below.Contains((p.X + 2, p.Y)))
            .OrderBy(p => p.Y).ThenBy(p => p.X)
            .Select(p => new GridTile(floor, p.X + 1, p.Y));
}

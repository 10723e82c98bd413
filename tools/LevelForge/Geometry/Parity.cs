namespace LevelForge.Geometry;

/// <summary>Brings a layout to an even number of tiles without breaking its symmetry.</summary>
public static class Parity
{
    /// <summary>
    /// The layout itself when its count is even; otherwise without one uncovered tile: the highest one nearest the
    /// centre line. A symmetric layout with an odd count always has an odd number of tiles on that line.
    /// </summary>
    public static Layout MakeEven(Layout layout)
    {
        if (layout.Count % 2 == 0 || layout.Count == 0)
            return layout;
        var axis = layout.Width - 2; // twice the centre line's X, in half steps
        var midY = layout.Height - 2;
        var tiles = layout.Tiles;
        var uncovered = tiles.Where(t => !tiles.Any(o => o.Floor == t.Floor + 1 && o.Overlaps(t))).ToList();
        var pick = uncovered
            .OrderBy(t => Math.Abs(2 * t.X - axis))
            .ThenByDescending(t => t.Floor)
            .ThenBy(t => Math.Abs(2 * t.Y - midY))
            .ThenBy(t => t.Y)
            .First();
        return new Layout(tiles.Where(t => t != pick));
    }
}

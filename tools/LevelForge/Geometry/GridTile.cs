namespace LevelForge.Geometry;

/// <summary>
/// One tile of a layout in half-tile steps: <see cref="X"/> is twice the column, <see cref="Y"/> twice the row.
/// Whole numbers keep every coordinate exact when it becomes a float, so side neighbours lie exactly one column apart.
/// </summary>
public readonly record struct GridTile(int Floor, int X, int Y) : IComparable<GridTile>
{
    /// <summary>Slot order: floors bottom up, then rows top down, then columns left to right.</summary>
    public int CompareTo(GridTile other)
    {
        var c = Floor.CompareTo(other.Floor);
        if (c != 0)
            return c;
        c = Y.CompareTo(other.Y);
        return c != 0 ? c : X.CompareTo(other.X);
    }

    /// <summary>The column in tile units.</summary>
    public float Column => X / 2f;

    /// <summary>The row in tile units.</summary>
    public float Row => Y / 2f;

    /// <summary>Whether the two tiles' footprints share area (a tile is two half steps wide and two high).</summary>
    public bool Overlaps(GridTile other) => Math.Abs(X - other.X) < 2 && Math.Abs(Y - other.Y) < 2;
}

namespace LevelForge.Shapes;

/// <summary>
/// Turns a figure given as a test on points into a mask. Points are in tile widths around the figure's centre,
/// x to the right and y downwards; a row is <see cref="RowHeight"/> tile widths tall, as tiles are taller than wide.
/// Only the distance from the centre line is passed as x, so every figure comes out exactly mirror-symmetric.
/// </summary>
public static class Raster
{
    /// <summary>How many tile widths one row of tiles is tall.</summary>
    public const double RowHeight = 1.3;

    /// <summary>
    /// A mask of <paramref name="columns"/> by <paramref name="rows"/> cells holding the cells whose centre passes
    /// <paramref name="inside"/>(|x|, y); with <paramref name="offsetRows"/> every other row is pushed half a tile right
    /// and holds one cell fewer, the way tiles are laid in a honeycomb.
    /// </summary>
    public static Mask Figure(int columns, int rows, Func<double, double, bool> inside, bool offsetRows = false)
    {
        var heights = new int[rows, columns];
        var shifted = new bool[rows];
        var axis = columns / 2.0;
        for (var r = 0; r < rows; r++)
        {
            shifted[r] = offsetRows && (r % 2 != rows / 2 % 2);
            var cells = shifted[r] ? columns - 1 : columns;
            for (var c = 0; c < cells; c++)
            {
                var x = c + 0.5 + (shifted[r] ? 0.5 : 0) - axis;
                var y = (r + 0.5 - rows / 2.0) * RowHeight;
                if (inside(Math.Abs(x), y))
                    heights[r, c] = 1;
            }
        }
        return new Mask(heights, shifted).Trimmed();
    }

    /// <summary>A mask made half-turn symmetric: a cell is kept when it or its partner across the centre passes.</summary>
    public static Mask HalfTurn(int columns, int rows, Func<double, double, bool> inside)
    {
        var heights = new int[rows, columns];
        var axis = columns / 2.0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var x = c + 0.5 - axis;
                var y = (r + 0.5 - rows / 2.0) * RowHeight;
                if (inside(x, y) || inside(-x, -y))
                    heights[r, c] = 1;
            }
        }
        return new Mask(heights).Trimmed();
    }
}
